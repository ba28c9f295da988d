namespace Homeday.Desktop.Tests;

/// <summary>
/// Plays a level as someone who only looks at the guide arrow: holds the keys of the screen
/// direction it points in, on foot or at the wheel, until the complete panel shows. It decides on
/// what it sees a few times a game second, however slowly a loaded machine draws, so it plays as a
/// person would where a late look changes the path: it lets go under the fade into the car, backs
/// out of a hedge the car is nosed into, and drives on when a tree hides the car. What it did last
/// is told in <see cref="Story"/> for a failure message.
/// </summary>
internal sealed class ArrowWalker(GameWindow game)
{
    // Game seconds she keeps walking the arrow's last way once it is out of sight: about two steps.
    private const double ArrowLostSeconds = 0.6;

    // Game seconds at the wheel she drives on, or backs, with the arrow out of sight before she tries the other way.
    private const double CarLostSeconds = 1.2;

    // Game seconds the car may stand with the gas held before she backs, and how long she backs.
    private const double StuckSeconds = 1.0, BackSeconds = 2.0;

    // Where the mother stands on screen: the follow camera keeps her just below the middle.
    private const int MotherX = 640, MotherY = 385;

    private readonly HashSet<string> held = new();
    private readonly Queue<string> story = new();
    private double seen, driving = double.NegativeInfinity, movedAt, backUntil = double.NegativeInfinity;
    private string[] back = [];
    private int backs;
    private Picture? still;

    /// <summary>Its last decisions, one a line: game seconds, what it saw, the keys it held.</summary>
    public string Story => string.Join('\n', story);

    /// <summary>Walks for at most the given seconds of the game's clock; the complete panel's picture, or null.</summary>
    public Picture? Walk(double seconds)
    {
        double until = game.GameSeconds + seconds;
        seen = movedAt = game.GameSeconds;
        var cap = DateTime.UtcNow.AddSeconds(seconds * 6);
        try
        {
            while (game.GameSeconds < until && DateTime.UtcNow < cap && !game.Process.HasExited)
            {
                var p = game.Capture();
                if (LevelPicturesDesktopTests.IsComplete(p))
                {
                    return p;
                }

                Hold(Decide(p, game.GameSeconds));
                game.WaitFrames(2, 60);
            }

            return null;
        }
        finally
        {
            Hold([]);
        }
    }

    /// <summary>Gold pixels of the arrow around the mother.</summary>
    public static int ArrowPixels(Picture p) => p.Count(MotherX - 130, MotherY - 110, 260, 220, IsArrow);

    private ICollection<string> Decide(Picture p, double now)
    {
        var want = KeysTowardArrow(p);
        bool car = InTheCar(p);
        driving = car ? now : driving;

        // Measured against the picture when it last moved on: a car that only bumps shakes the picture a little.
        double change = still == null ? 99 : Change(still, p);
        if (!car || !held.Contains("w") || change > 20)
        {
            (still, movedAt) = (p, now);
        }

        string saw = want.Count > 0 ? "arrow" : "no arrow";
        if (Faded(p))
        {
            // Under the fade into or out of the car nothing can be seen: she lets go and waits for the picture.
            (seen, saw) = (now, "fade");
            want.Clear();
        }
        else if (now < backUntil)
        {
            (want, saw) = (new HashSet<string>(back), "backing");
        }
        else if (now - movedAt > StuckSeconds)
        {
            // Nosed into a hedge or a wall, the car only bumps: she backs away, straight, then the other way
            // round, then the same way (a car in a corner may have no room to swing its tail one way).
            string side = held.Contains("d") ? "d" : held.Contains("a") ? "a" : string.Empty, other = side == "d" ? "a" : side == "a" ? "d" : string.Empty;
            string turn = (backs++ % 3) switch { 0 => string.Empty, 1 => other, _ => side };
            backUntil = now + BackSeconds;
            back = turn.Length > 0 ? ["s", turn] : ["s"];
            (want, saw) = (new HashSet<string>(back), "stuck");
        }
        else if (want.Count > 0)
        {
            seen = now;
        }
        else if (now - seen < ArrowLostSeconds)
        {
            want = new HashSet<string>(held);
        }
        else if (now - driving < CarLostSeconds)
        {
            // At the wheel with the arrow out of sight (a tree between the chase camera and the car), she drives on a moment, then backs a moment.
            want = [(int)((now - seen - ArrowLostSeconds) / CarLostSeconds) % 2 == 0 ? "w" : "s"];
        }

        Tell(now.ToString("0.00") + " s: " + saw + (car ? " at the wheel" : string.Empty) + ", picture moved " + change.ToString("0") + ", keys " + (want.Count > 0 ? string.Join('+', want) : "none"));
        return want;
    }

    // Mean colour distance over the middle of two pictures, every eighth pixel.
    private static double Change(Picture a, Picture b)
    {
        double sum = 0;
        int n = 0;
        for (int y = 160; y < 560; y += 8)
        {
            for (int x = 320; x < 960; x += 8)
            {
                var (c, d) = (a[x, y], b[x, y]);
                sum += Math.Abs(c.R - d.R) + Math.Abs(c.G - d.G) + Math.Abs(c.B - d.B);
                n++;
            }
        }

        return sum / n;
    }

    private void Hold(ICollection<string> want)
    {
        foreach (var k in held.Where(k => !want.Contains(k)).ToList())
        {
            game.KeyUp(k);
            held.Remove(k);
        }

        foreach (var k in want.Where(k => !held.Contains(k)))
        {
            game.KeyDown(k);
            held.Add(k);
        }
    }


    private void Tell(string line)
    {
        story.Enqueue(line);
        while (story.Count > 40)
        {
            story.Dequeue();
        }
    }

    private static HashSet<string> KeysTowardArrow(Picture p)
    {
        var keys = new HashSet<string>();
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = MotherY - 110; y < MotherY + 110; y++)
        {
            for (int x = MotherX - 130; x < MotherX + 130; x++)
            {
                if (IsArrow(p[x, y]))
                {
                    sx += x - MotherX;
                    sy += y - MotherY;
                    n++;
                }
            }
        }

        if (n < 25)
        {
            return keys;
        }

        double dx = sx / n, dy = sy / n, len = Math.Sqrt((dx * dx) + (dy * dy));
        if (len < 4)
        {
            return keys;
        }

        dx /= len;
        dy /= len;
        if (dy < -0.38)
        {
            keys.Add("w");
        }
        else if (dy > 0.38)
        {
            keys.Add("s");
        }

        if (dx > 0.38)
        {
            keys.Add("d");
        }
        else if (dx < -0.38)
        {
            keys.Add("a");
        }

        // Straight sideways in the car, go forward as well: a car only turns while it moves (on foot she steps sideways).
        if (keys.Count == 1 && (keys.Contains("a") || keys.Contains("d")) && InTheCar(p))
        {
            keys.Add("w");
        }

        return keys;
    }

    // The fade that covers the switch into and out of the car dims the pause button's orange towards its dark blue.
    private static bool Faded(Picture p)
    {
        var (r, g, _) = p.Mean(1196, 42, 8, 8);
        double byRed = (0xF5 - r) / (0xF5 - 0x1E), byGreen = (0xA6 - g) / (0xA6 - 0x1A);
        return byRed > 0.08 && Math.Abs(byRed - byGreen) < 0.06;
    }

    // The chase camera shows the red car large in the middle of the picture.
    private static bool InTheCar(Picture p) => p.Count(MotherX - 160, MotherY - 40, 320, 220, c => Math.Abs(c.R - 0xE8) < 30 && Math.Abs(c.G - 0x50) < 30 && Math.Abs(c.B - 0x4A) < 30) > 2500;

    // The arrow's unlit gold, told apart from the task ring's deeper orange and the street's yellow gem.
    private static bool IsArrow((byte R, byte G, byte B) c) => c.R > 248 && c.G > 188 && c.G < 214 && c.B > 35 && c.B < 82;
}
