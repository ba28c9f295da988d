using Homeday.Engine.Diagnostics;

namespace Homeday.Monkey;

/// <summary>
/// Collects every warning and error the game logs during random play, with the frame it came on.
/// Lines the game writes by design, and known open faults with the reason they are let through,
/// are counted apart and do not fail the run unless it is strict.
/// </summary>
internal sealed class FaultSink : ILogSink
{
    private const int Kept = 20;

    // Error-level lines written by design: the ad facade's two lines before every interstitial request.
    private static readonly HashSet<string> ByDesign = new(StringComparer.Ordinal) { "bbbbbb" };

    // Warnings that random play provokes and that are not faults of the game (or known open faults,
    // listed here until they are mended); each says why it is let through. Run with --strict to fail on them as well.
    private static readonly (string Contains, string Reason)[] Known =
    [
        ("is already loading this frame; the first request wins.",
            "two inputs that each change scene in the same frame (a tap and Escape); the engine keeps the first and says so, by design"),
    ];

    /// <summary>
    /// Whether the run started from a hostile save: then warnings are what the game should say about
    /// the odd values it met, and only errors count as faults.
    /// </summary>
    public bool HostileSave { get; init; }

    // Said when the monkey itself opens a scene (as --scene would) in a state the game's own buttons never lead to it in.
    private static readonly (string Contains, string Reason)[] KnownOnDirectLoad =
    [
        ("is missing from the store; back to the career map, and no prize is paid.",
            "the monkey opened the restaurant directly (as --scene does) while \"gameMode\" said CAREER and no career level was chosen; the restaurant refuses and says so, by design"),
    ];

    /// <summary>Whether the monkey is opening a scene itself, not through the game's buttons.</summary>
    public bool DirectLoad { get; set; }

    /// <summary>Whether known lines count as faults too.</summary>
    public bool Strict { get; init; }

    /// <summary>The frame number stamped on the next line; set by the run before each frame.</summary>
    public long Frame { get; set; }

    /// <summary>The scene stamped on the next line.</summary>
    public string Scene { get; set; } = string.Empty;

    /// <summary>How many faults came, in all.</summary>
    public int Count { get; private set; }

    /// <summary>The first ones, in order, with their frame and scene.</summary>
    public List<string> First { get; } = new();

    /// <summary>How often each known line came, by its reason.</summary>
    public Dictionary<string, int> KnownSeen { get; } = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Info || ByDesign.Contains(line))
        {
            return;
        }

        if (HostileSave && level == LogLevel.Warning)
        {
            const string Reported = "warnings about the odd values of the hand-edited save";
            KnownSeen[Reported] = KnownSeen.GetValueOrDefault(Reported) + 1;
            return;
        }

        if (!Strict)
        {
            foreach (var (contains, reason) in DirectLoad ? KnownOnDirectLoad : [])
            {
                if (line.Contains(contains, StringComparison.Ordinal))
                {
                    KnownSeen[reason] = KnownSeen.GetValueOrDefault(reason) + 1;
                    return;
                }
            }

            foreach (var (contains, reason) in Known)
            {
                if (line.Contains(contains, StringComparison.Ordinal))
                {
                    KnownSeen[reason] = KnownSeen.GetValueOrDefault(reason) + 1;
                    return;
                }
            }
        }

        Count++;
        if (First.Count < Kept)
        {
            First.Add("frame " + Frame + " in '" + Scene + "': " + ConsoleLogSink.Format(level, line));
        }
    }
}
