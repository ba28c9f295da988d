using System.Globalization;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Puzzle;

/// <summary>
/// One puzzle level played on a <see cref="PuzzleBoard"/>: takes the level from the shared
/// manager's counter, counts the swaps left and the goal tiles cleared, shows the HUD, and opens the
/// win panel when every goal is met or the lose panel when the swaps run out, once the board is still.
/// Its buttons start the next level, try again, or go home. Sets the time scale to 1 when its scene starts.
/// </summary>
public sealed class PuzzleRound : Component
{
    private const float PanelDelay = 0.6f, PanelDrop = 0.45f;
    private const int LowMoves = 3;

    private int[] collected = Array.Empty<int>();
    private bool over;

    /// <summary>The board the round is played on (scene data).</summary>
    public PuzzleBoard? Board { get; set; }

    /// <summary>The level for a value of the manager's counter (the game's level table).</summary>
    public Func<int, PuzzleLevel>? Levels { get; set; }

    /// <summary>HUD: the level's number and the swaps left.</summary>
    public UiText? LevelText { get; set; }

    /// <summary>HUD: the swaps left.</summary>
    public UiText? MovesText { get; set; }

    /// <summary>HUD: one row per goal slot, its picture, its "cleared / wanted" text and its done tick.</summary>
    public SceneObject[] GoalRows { get; set; } = Array.Empty<SceneObject>();

    /// <summary>The goal rows' pictures.</summary>
    public UiImage[] GoalIcons { get; set; } = Array.Empty<UiImage>();

    /// <summary>The goal rows' counts.</summary>
    public UiText[] GoalTexts { get; set; } = Array.Empty<UiText>();

    /// <summary>The goal rows' bars, filling as the tiles are cleared.</summary>
    public ProgressBar[] GoalBars { get; set; } = Array.Empty<ProgressBar>();

    /// <summary>Each tile kind's colour, for its goal bar (scene data, may be empty).</summary>
    public Color[] KindColors { get; set; } = Array.Empty<Color>();

    /// <summary>The badge behind the swaps left, turned <see cref="LowMovesColor"/> for the last few.</summary>
    public Panel? MovesBadge { get; set; }

    /// <summary>The badge's warning colour.</summary>
    public Color LowMovesColor { get; set; } = new(0.94f, 0.42f, 0.36f);

    /// <summary>The goal rows' ticks, shown when the goal is met.</summary>
    public SceneObject[] GoalTicks { get; set; } = Array.Empty<SceneObject>();

    /// <summary>Panels opened when the level is won or lost (scene data); their cards drop in.</summary>
    public SceneObject? WinPanel { get; set; }

    /// <summary>The lose panel.</summary>
    public SceneObject? LosePanel { get; set; }

    /// <summary>The part of each panel that drops in.</summary>
    public UiElement? WinCard { get; set; }

    /// <summary>The lose panel's card.</summary>
    public UiElement? LoseCard { get; set; }

    /// <summary>The win panel's three stars; those not earned are dimmed to <see cref="DimStar"/>.</summary>
    public UiImage[] WinStars { get; set; } = Array.Empty<UiImage>();

    /// <summary>Tint of a star not earned.</summary>
    public Color DimStar { get; set; } = new(0.3f, 0.25f, 0.2f, 0.3f);

    /// <summary>Texts on the panels naming the level.</summary>
    public UiText? WinText { get; set; }

    /// <summary>The lose panel's text.</summary>
    public UiText? LoseText { get; set; }

    /// <summary>The scene Home leads to, and the puzzle's own scene that Next and Retry load.</summary>
    public string HomeScene { get; set; } = string.Empty;

    /// <summary>The puzzle's own scene.</summary>
    public string PuzzleScene { get; set; } = string.Empty;

    /// <summary>Plays the win and lose jingles (scene data).</summary>
    public AudioSource? Sound { get; set; }

    /// <summary>The win jingle.</summary>
    public AudioClip? WinSound { get; set; }

    /// <summary>The lose jingle.</summary>
    public AudioClip? LoseSound { get; set; }

    /// <summary>Raised just before the round loads another scene (next level, retry, home).</summary>
    public event Action? SceneChanging;

    /// <summary>The level being played.</summary>
    public PuzzleLevel? Level { get; private set; }

    /// <summary>The manager's counter when the round started.</summary>
    public int Counter { get; private set; }

    /// <summary>Swaps left.</summary>
    public int MovesLeft { get; private set; }

    /// <summary>Whether the round was won; false while playing or after a loss.</summary>
    public bool Won { get; private set; }

    /// <summary>Whether the round has ended either way.</summary>
    public bool IsOver => over;

    /// <summary>Stars earned by the swaps left over: three for two fifths of them or more, two for a sixth or more, else one.</summary>
    public static int StarsFor(int movesLeft, int moves)
    {
        if (moves <= 0)
        {
            return 1;
        }

        // Whole-number comparisons, so 8 left of 20 is exactly two fifths.
        if (movesLeft * 5 >= moves * 2)
        {
            return 3;
        }

        return movesLeft * 6 >= moves ? 2 : 1;
    }

    /// <summary>Stars of the won round (0 until won).</summary>
    public int Stars { get; private set; }

    /// <summary>Tiles of goal slot i cleared so far (capped at the goal).</summary>
    public int Collected(int i) => collected[i];

    /// <summary>Runs when the scene is built: time runs again, the level is read and the HUD filled.</summary>
    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        WinPanel?.SetActive(false);
        LosePanel?.SetActive(false);
        if (Board == null || Levels == null)
        {
            Log.Error("PuzzleRound: no board or level table is set; the round does not start.");
            return;
        }

        var manager = PuzzleManager.Find(World);
        if (manager == null)
        {
            Log.Warning("PuzzleRound: no PuzzleManager in the world; the first puzzle level is played and Next will not count.");
        }

        Counter = manager?.LastSelectedLevel ?? 0;
        Level = Levels(Counter);
        MovesLeft = Level.Moves;
        Board.KindsInPlay = Level.Kinds;
        collected = new int[Level.Goals.Length];
        Board.MoveMade += OnMoveMade;
        Board.Cleared += OnCleared;
        Board.Settled += OnSettled;
        ShowLevel();
    }

    /// <summary>Win panel's Next: the counter moves past the level just won and the puzzle scene loads again.</summary>
    public void NextLevel()
    {
        var manager = PuzzleManager.Find(World);
        if (manager != null && Level != null)
        {
            // Counter 0 plays level 1 too, so the next level follows the one played, not the counter.
            manager.LastSelectedLevel = Level.Number == int.MaxValue ? int.MaxValue : Level.Number + 1;
        }

        Leave(PuzzleScene);
    }

    /// <summary>Lose panel's Retry: the same level again.</summary>
    public void Retry() => Leave(PuzzleScene);

    /// <summary>Either panel's Home.</summary>
    public void Home() => Leave(HomeScene);

    private void Leave(string scene)
    {
        SceneChanging?.Invoke();
        World.Time.TimeScale = 1f;
        Scenes.Load(scene);
    }

    private void OnMoveMade()
    {
        if (over)
        {
            return;
        }

        MovesLeft--;
        SetText(MovesText, MovesLeft);
        if (MovesLeft <= LowMoves && MovesBadge != null)
        {
            MovesBadge.Color = LowMovesColor;
        }
    }

    private void OnCleared(int kind, int count)
    {
        var goals = Level!.Goals;
        for (int i = 0; i < goals.Length; i++)
        {
            if (goals[i].Kind == kind && collected[i] < goals[i].Count)
            {
                collected[i] = Math.Min(goals[i].Count, collected[i] + count);
                ShowGoal(i);
            }
        }
    }

    private void OnSettled()
    {
        if (over)
        {
            return;
        }

        if (AllMet())
        {
            over = true;
            Won = true;
            Board!.Accepting = false;
            Stars = StarsFor(MovesLeft, Level!.Moves);
            for (int i = 0; i < WinStars.Length; i++)
            {
                WinStars[i].Color = i < Stars ? Color.White : DimStar;
            }

            Log.Info("PuzzleRound: level " + Level.Number + " won with " + MovesLeft + " moves left, " + Stars + " stars.");
            StartRoutine(Open(WinPanel, WinCard, WinSound));
        }
        else if (MovesLeft <= 0)
        {
            over = true;
            Board!.Accepting = false;
            Log.Info("PuzzleRound: level " + Level!.Number + " lost: the moves ran out.");
            StartRoutine(Open(LosePanel, LoseCard, LoseSound));
        }
    }

    private bool AllMet()
    {
        var goals = Level!.Goals;
        for (int i = 0; i < goals.Length; i++)
        {
            if (collected[i] < goals[i].Count)
            {
                return false;
            }
        }

        return true;
    }

    private IEnumerator<Wait> Open(SceneObject? panel, UiElement? card, AudioClip? jingle)
    {
        yield return Wait.Seconds(PanelDelay);
        if (jingle != null && Sound != null)
        {
            Sound.PlayOneShot(jingle);
        }

        if (card != null)
        {
            card.Position = new System.Numerics.Vector2(card.Position.X, -720f);
        }

        panel?.SetActive(true);
        if (card == null)
        {
            yield break;
        }

        for (float t = 0f; t < 1f; t += Time.DeltaTime / PanelDrop)
        {
            // The card drops from above and lands with a little bounce.
            float drop = t < 0.7f ? 1f - (t / 0.7f) : -0.06f * MathF.Sin((t - 0.7f) / 0.3f * MathF.PI);
            card.Position = new System.Numerics.Vector2(card.Position.X, -drop * 720f);
            yield return Wait.Frame;
        }

        card.Position = new System.Numerics.Vector2(card.Position.X, 0f);
    }

    private void ShowLevel()
    {
        string number = Level!.Number.ToString(CultureInfo.InvariantCulture);
        if (LevelText != null)
        {
            LevelText.Text = "Level " + number;
        }

        if (WinText != null)
        {
            WinText.Text = "Level " + number + " complete!";
        }

        if (LoseText != null)
        {
            LoseText.Text = "So close! Try level " + number + " again.";
        }

        SetText(MovesText, MovesLeft);
        for (int i = 0; i < GoalRows.Length; i++)
        {
            bool used = i < Level.Goals.Length;
            GoalRows[i].SetActive(used);
            if (used)
            {
                if (i < GoalIcons.Length && Board!.Faces.Length > Level.Goals[i].Kind)
                {
                    GoalIcons[i].Texture = Board.Faces[Level.Goals[i].Kind];
                }

                if (i < GoalBars.Length && Level.Goals[i].Kind < KindColors.Length)
                {
                    GoalBars[i].Fill = KindColors[Level.Goals[i].Kind];
                }

                ShowGoal(i);
            }
        }
    }

    private void ShowGoal(int i)
    {
        if (i < GoalTexts.Length)
        {
            GoalTexts[i].Text = collected[i].ToString(CultureInfo.InvariantCulture) + " / " + Level!.Goals[i].Count.ToString(CultureInfo.InvariantCulture);
        }

        if (i < GoalBars.Length)
        {
            GoalBars[i].Value = (float)collected[i] / Level!.Goals[i].Count;
        }

        if (i < GoalTicks.Length)
        {
            GoalTicks[i].SetActive(collected[i] >= Level!.Goals[i].Count);
        }
    }

    private static void SetText(UiText? text, int value)
    {
        if (text != null)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
