using System.Globalization;
using Homeday.Engine.Scenes;
using Homeday.Game;
using Homeday.Monkey;

// Random play of the game's scenes, headless. Exit code 0 when no fault was found, 1 when one was,
// 2 for arguments that cannot be used.
//   --list                 print the scene catalogue, one name a line, and exit
//   --scene NAME           a scene to play (repeat for more; default: every scene of the catalogue)
//   --frames N             frames to spend in each scene (default 100000; millions for a long soak)
//   --seed S               the seed; each scene plays with a seed made from it and its name (default: random)
//   --data-dir DIR         where the game keeps its files (default: a new temporary folder per scene)
//   --trace                print every scene change with its frame
//   --strict               fail on the known lines too (see FaultSink)
//   --hostile-save         start from hand-edited saves with odd values under every key the game reads: one
//                          round per odd value, so every key gets every one, the frames shared among them
//   --hostile-round R      only round R of those (to replay a fault)
//   --watch KEY            print KEY=value whenever that stored integer changes (the kill test reads it)
var catalogue = new SceneCatalogue();
GameScenes.Register(catalogue);
var names = catalogue.Names.OrderBy(n => n, StringComparer.Ordinal).ToList();
var scenes = new List<string>();
long frames = 100_000;
int seed = Random.Shared.Next();
string? dataRoot = null;
bool trace = false;
bool strict = false;
bool hostile = false;
int? onlyRound = null;
string? watch = null;
for (int i = 0; i < args.Length; i++)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--watch" when value != null:
            watch = value;
            i++;
            break;
        case "--hostile-save":
            hostile = true;
            break;
        case "--hostile-round" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int r) && r < HostileSave.Rounds:
            (hostile, onlyRound) = (true, r);
            i++;
            break;
        case "--strict":
            strict = true;
            break;
        case "--trace":
            trace = true;
            break;
        case "--list":
            names.ForEach(Console.WriteLine);
            return 0;
        case "--scene" when value != null:
            scenes.Add(value);
            i++;
            break;
        case "--frames" when long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0:
            i++;
            break;
        case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
            i++;
            break;
        case "--data-dir" when value != null:
            dataRoot = value;
            i++;
            break;
        default:
            Console.Error.WriteLine("monkey: cannot use " + args[i] + (value != null ? " " + value : string.Empty) + "; see the comment at the top of Program.cs");
            return 2;
    }
}

if (scenes.Count == 0)
{
    scenes = names;
}

foreach (var s in scenes.Where(s => !catalogue.Contains(s)))
{
    Console.Error.WriteLine("monkey: no scene '" + s + "' in the catalogue: " + string.Join(", ", names));
    return 2;
}

bool failed = false;
int?[] rounds = !hostile ? [null] : onlyRound is { } only ? [only] : Enumerable.Range(0, HostileSave.Rounds).Select(r => (int?)r).ToArray();
foreach (var scene in scenes)
{
    int sceneSeed = SceneSeed(seed, scene);
    string dataDir = dataRoot != null ? Path.Combine(dataRoot, scene) : Path.Combine(Path.GetTempPath(), "homeday-monkey-" + Guid.NewGuid().ToString("N")[..12]);
    Directory.CreateDirectory(dataDir);
    Console.WriteLine($"monkey: '{scene}' seed {seed} (scene seed {sceneSeed}), {frames} frames{(hostile ? $" over {rounds.Length} hostile save(s)" : string.Empty)}, data in {dataDir}");
    var clock = System.Diagnostics.Stopwatch.StartNew();
    var perScene = new Dictionary<string, long>(StringComparer.Ordinal);
    var known = new Dictionary<string, int>(StringComparer.Ordinal);
    long total = 0;
    int restarts = 0;
    double bytesPerFrame = 0;
    bool sceneFailed = false;
    for (int k = 0; k < rounds.Length && !sceneFailed; k++)
    {
        // The frames shared out so that the rounds add up to the asked-for count.
        long share = (frames / rounds.Length) + (k < frames % rounds.Length ? 1 : 0);
        string roundDir = rounds[k] is { } round && rounds.Length > 1 ? Path.Combine(dataDir, "round-" + round) : dataDir;
        Directory.CreateDirectory(roundDir);
        var run = new MonkeyRun(scene, sceneSeed, roundDir, strict, rounds[k]) { Trace = trace, WatchKey = watch };
        run.Run(share, Console.Out);
        foreach (var (name, count) in run.FramesPerScene)
        {
            perScene[name] = perScene.GetValueOrDefault(name) + count;
        }

        foreach (var (reason, count) in run.Known)
        {
            known[reason] = known.GetValueOrDefault(reason) + count;
        }

        (total, restarts, bytesPerFrame) = (total + run.TotalFrames, restarts + run.Restarts, Math.Max(bytesPerFrame, run.BytesPerFrame));
        if (run.Problems.Count > 0)
        {
            (failed, sceneFailed) = (true, true);
            Console.WriteLine($"monkey: FAULT in '{scene}'{(rounds[k] is { } r ? " from hostile save round " + r : string.Empty)}:");
            foreach (var p in run.Problems)
            {
                Console.WriteLine("  " + p);
            }

            string replay = rounds[k] is { } again ? " --hostile-round " + again : string.Empty;
            Console.WriteLine($"monkey: replay with: dotnet run -c Release --project tests/Homeday.Monkey -- --scene {scene} --seed {seed} --frames {share}{(strict ? " --strict" : string.Empty)}{replay} --trace");
        }
    }

    string visited = string.Join(", ", perScene.OrderByDescending(kv => kv.Value).Select(kv => $"'{kv.Key}' {kv.Value}"));
    Console.WriteLine($"monkey: '{scene}' played {perScene.GetValueOrDefault(scene)} frames in the scene, {total} in all ({visited}); {restarts} restarts; {bytesPerFrame:0.0} bytes allocated per quiet frame; {clock.Elapsed.TotalSeconds:0.0} s");
    foreach (var (reason, count) in known)
    {
        Console.WriteLine($"monkey: '{scene}' let through {count} known line(s): {reason}");
    }

    if (!sceneFailed && dataRoot == null)
    {
        Directory.Delete(dataDir, recursive: true);
    }
}

return failed ? 1 : 0;

// Stable across runs and machines (string hashes are randomised per process).
static int SceneSeed(int seed, string scene)
{
    uint h = 2166136261u ^ (uint)seed;
    foreach (char c in scene)
    {
        h = (h ^ c) * 16777619u;
    }

    return (int)(h & 0x7fffffff);
}
