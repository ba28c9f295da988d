using Homeday.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Homeday.Desktop.Tests.Rendering;

/// <summary>
/// What the UI leaves undrawn under its opaque panels: every pixel still seen is drawn exactly once,
/// and what a panel hides (a shadow's middle, a veil behind a card, a page's covered labels) is not.
/// </summary>
public sealed class UiCoverTests
{
    private static readonly Color Shadow = new((byte)64, (byte)31, (byte)13, (byte)71);
    private static readonly Color Veil = new((byte)76, (byte)46, (byte)26, (byte)97);
    private static readonly Color Card = new((byte)255, (byte)248, (byte)236, (byte)255);

    private static UiCommand Rounded(float x, float y, float w, float h, Color c, float roundness = 0.15f) =>
        new() { Kind = UiCommandKind.Rounded, Rect = new Rectangle(x, y, w, h), Color = c, Roundness = roundness };

    public static TheoryData<string> Screens => new(Fixtures.Keys);

    private static readonly Dictionary<string, (UiCommand[] Ui, long LeastSaved)> Fixtures = new()
    {
        // A card's shadow, 7 px below it: only the strip under the card and its lower corners is drawn.
        ["shadow under its card"] = ([Rounded(170, 64, 940, 650, Shadow, 0.12f), Rounded(170, 57, 940, 650, Card, 0.12f)], 940L * 650 * 80 / 100),

        // The dimming veil of a dialog: drawn around the card only, in disjoint bands.
        ["veil behind a card"] = ([Rounded(0, 0, 1280, 720, Veil, 0f), Rounded(300, 190, 680, 340, Card)], 680L * 340 * 80 / 100),

        // A label and a button under a full page are left out whole.
        ["hud under a page"] = ([Rounded(20, 20, 300, 80, Shadow), Rounded(40, 40, 200, 60, Card, 0.5f), Rounded(0, 0, 1280, 720, Card, 0.05f)], 300L * 80),

        // Nothing hides under a see-through card, and an opaque card drawn first hides nothing drawn after it.
        ["translucent or earlier cards"] = ([Rounded(100, 100, 400, 300, Card), Rounded(0, 0, 1280, 720, Veil, 0f), Rounded(120, 120, 300, 200, Shadow)], 0L),

        // A sliver of overlap is not worth the extra draws: the command stays whole.
        ["small overlap"] = ([Rounded(100, 100, 400, 300, Shadow), Rounded(460, 100, 400, 300, Card)], 0L),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_seen_pixel_is_drawn_once_and_hidden_ones_are_saved(string what)
    {
        var (ui, leastSaved) = Fixtures[what];
        var cover = new UiCover();
        cover.Compute(ui);
        long saved = 0;
        for (int i = 0; i < ui.Length; i++)
        {
            var r = ui[i].Rect;
            for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
            {
                for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
                {
                    int drawn = DrawnTimes(cover, i, x, y);
                    bool hidden = ui.Skip(i + 1).Any(later => later.Color.A == 255 && SurelyInside(later, x + 0.5f, y + 0.5f));
                    Assert.True(drawn == 1 || (hidden && drawn == 0), $"{what}: command {i} pixel ({x}, {y}) drawn {drawn} times, hidden {hidden}");
                    saved += 1 - drawn;
                }
            }
        }

        Assert.True(saved >= leastSaved, $"{what}: {saved} pixels saved, expected at least {leastSaved}");
        Assert.True(leastSaved > 0 || saved == 0, $"{what}: {saved} pixels left out");
    }

    [Fact]
    public void Text_is_left_out_only_when_a_panel_hides_it_all()
    {
        var text = new UiCommand { Kind = UiCommandKind.Text, Rect = new Rectangle(400, 300, 200, 40), Color = Color.Black };
        var cover = new UiCover();

        cover.Compute([text, Rounded(380, 100, 600, 220, Card, 0f)]);
        Assert.Equal(UiCover.Whole, cover.Count(0));

        cover.Compute([text, Rounded(0, 0, 1280, 720, Card, 0f)]);
        Assert.Equal(0, cover.Count(0));
    }

    private static int DrawnTimes(UiCover cover, int index, int x, int y)
    {
        int n = cover.Count(index);
        if (n == UiCover.Whole)
        {
            return 1;
        }

        int times = 0;
        foreach (var p in cover.Pieces(index))
        {
            times += x >= p.X0 && x < p.X1 && y >= p.Y0 && y < p.Y1 ? 1 : 0;
        }

        return times;
    }

    // Inside the rounded rectangle by more than half a pixel, so any rasteriser fills it.
    private static bool SurelyInside(in UiCommand u, float px, float py)
    {
        var r = u.Rect;
        float radius = u.Roundness * MathF.Min(r.Width, r.Height) * 0.5f;
        float qx = MathF.Abs(px - (r.X + (r.Width * 0.5f))) - ((r.Width * 0.5f) - radius);
        float qy = MathF.Abs(py - (r.Y + (r.Height * 0.5f))) - ((r.Height * 0.5f) - radius);
        float outside = MathF.Sqrt((MathF.Max(qx, 0f) * MathF.Max(qx, 0f)) + (MathF.Max(qy, 0f) * MathF.Max(qy, 0f))) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        return outside < -0.5f;
    }
}
