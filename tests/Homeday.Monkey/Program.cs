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
//   --hostile-save         start from a hand-edited save with odd values under every key the game reads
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
foreach (var scene in scenes)
{
    int sceneSeed = SceneSeed(seed, scene);
    string dataDir = dataRoot != null ? Path.Combine(dataRoot, scene) : Path.Combine(Path.GetTempPath(), "homeday-monkey-" + Guid.NewGuid().ToString("N")[..12]);
    Directory.CreateDirectory(dataDir);
    Console.WriteLine($"monkey: '{scene}' seed {seed} (scene seed {sceneSeed}), {frames} frames, data in {dataDir}");
    var run = new MonkeyRun(scene, sceneSeed, dataDir, strict, hostile) { Trace = trace, WatchKey = watch };
    var clock = System.Diagnostics.Stopwatch.StartNew();
    run.Run(frames, Console.Out);
    string visited = string.Join(", ", run.FramesPerScene.OrderByDescending(kv => kv.Value).Select(kv => $"'{kv.Key}' {kv.Value}"));
    Console.WriteLine($"monkey: '{scene}' played {run.FramesPerScene.GetValueOrDefault(scene)} frames in the scene, {run.TotalFrames} in all ({visited}); {run.Restarts} restarts; {run.BytesPerFrame:0.0} bytes allocated per quiet frame; {clock.Elapsed.TotalSeconds:0.0} s");
    foreach (var (reason, count) in run.Known)
    {
        Console.WriteLine($"monkey: '{scene}' let through {count} known line(s): {reason}");
    }

    if (run.Problems.Count > 0)
    {
        failed = true;
        Console.WriteLine($"monkey: FAULT in '{scene}':");
        foreach (var p in run.Problems)
        {
            Console.WriteLine("  " + p);
        }

        Console.WriteLine($"monkey: replay with: dotnet run -c Release --project tests/Homeday.Monkey -- --scene {scene} --seed {seed} --frames {frames}{(strict ? " --strict" : string.Empty)}{(hostile ? " --hostile-save" : string.Empty)} --trace");
    }
    else if (dataRoot == null)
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
