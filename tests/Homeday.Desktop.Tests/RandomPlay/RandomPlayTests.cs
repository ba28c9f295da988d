using System.Collections.Concurrent;
using System.Globalization;
using Xunit.Abstractions;

namespace Homeday.Desktop.Tests.RandomPlay;

/// <summary>
/// Random play of every scene in the game's catalogue, each in a process of its own and side by
/// side: scenes that later work adds are played as soon as they are registered. HOMEDAY_MONKEY_FRAMES
/// sets the frames per scene (the run from a hand-edited save plays a fifth of them) and
/// HOMEDAY_MONKEY_SEED the seed; a failure prints the seed and the command that replays it.
/// </summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int DefaultFrames = 100_000;

    [BesideTheWindows]
    [Fact]
    public void Every_scene_survives_random_play_without_a_fault() => PlayEveryScene(DefaultFrames);

    [BesideTheWindows]
    [Fact]
    public void Every_scene_survives_random_play_from_a_hand_edited_save_full_of_odd_values() => PlayEveryScene(DefaultFrames / 5, "--hostile-save");

    [Fact]
    public void A_fault_fails_the_run_with_its_frame_the_seed_and_the_command_that_replays_it()
    {
        // A folder where the save file belongs: the store says so, and the monkey must call that a fault.
        string root = Path.Combine(Path.GetTempPath(), "homeday-monkey-fault-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Path.Combine(root, "Menu", "preferences.json"));
        try
        {
            var (code, text) = MonkeyProcess.Run(TimeSpan.FromMinutes(2), "--scene", "Menu", "--frames", "500", "--seed", "77", "--data-dir", root);

            Assert.Equal(1, code);
            Assert.Contains("monkey: FAULT in 'Menu':", text, StringComparison.Ordinal);
            Assert.Contains("is a folder, not a file", text, StringComparison.Ordinal);
            Assert.Contains("-- --scene Menu --seed 77 --frames 500", text, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private void PlayEveryScene(int defaultFrames, params string[] extra)
    {
        var list = MonkeyProcess.Run(TimeSpan.FromMinutes(1), "--list");
        Assert.True(list.ExitCode == 0, list.Output);
        string[] scenes = list.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.NotEmpty(scenes);

        int frames = int.TryParse(Environment.GetEnvironmentVariable("HOMEDAY_MONKEY_FRAMES"), CultureInfo.InvariantCulture, out int f) && f > 0 ? (int)Math.Max(1, (long)f * defaultFrames / DefaultFrames) : defaultFrames;
        int seed = int.TryParse(Environment.GetEnvironmentVariable("HOMEDAY_MONKEY_SEED"), CultureInfo.InvariantCulture, out int s) ? s : Random.Shared.Next();
        output.WriteLine($"seed {seed}, {frames} frames per scene {string.Join(' ', extra)}, scenes: {string.Join(", ", scenes)}");

        var results = new ConcurrentDictionary<string, (int ExitCode, string Output)>();
        Parallel.ForEach(scenes, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, scene =>
            results[scene] = MonkeyProcess.Run(
                TimeSpan.FromMinutes(10),
                ["--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture), .. extra]));

        var failed = new List<string>();
        foreach (var scene in scenes)
        {
            var (code, text) = results[scene];
            output.WriteLine(text.TrimEnd());
            if (code != 0 || !text.Contains($"'{scene}' played {frames} frames in the scene", StringComparison.Ordinal))
            {
                failed.Add($"'{scene}' (exit {code}):\n{text}");
            }
        }

        Assert.True(failed.Count == 0, $"random play with seed {seed} found faults in {failed.Count} scene(s):\n" + string.Join("\n", failed));
    }
}
