using System.Diagnostics;
using System.Globalization;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Xunit.Abstractions;

namespace Homeday.Desktop.Tests.RandomPlay;

/// <summary>
/// SIGKILL while the game itself writes: the monkey buys coin packs, shops and plays the restaurant
/// (real game writes through the store's background writer) and is killed at a random moment; the
/// file it leaves must load cleanly and hold what the game held moments before.
/// </summary>
public sealed class KillDuringPlayTests(ITestOutputHelper output)
{
    // The store promises every change on disk within a second; a busy test machine gets a wide margin.
    private static readonly TimeSpan Durable = TimeSpan.FromSeconds(3);

    [Fact]
    public void Killing_the_game_at_random_while_it_plays_never_leaves_an_unreadable_or_stale_store()
    {
        string root = Path.Combine(Path.GetTempPath(), "homeday-kill-" + Guid.NewGuid().ToString("N")[..12]);
        string file = Path.Combine(root, "BuyCoinPack-ck", Preferences.FileName);
        var random = new Random();
        try
        {
            for (int round = 0; round < 6; round++)
            {
                int delay = random.Next(300, 2500);
                var (seen, killedAt) = RunAndKill(root, round, delay);

                var log = new Log();
                var lines = new MemoryLogSink();
                log.AddSink(lines);
                int coins;
                using (var store = Preferences.Open(file, log))
                {
                    coins = store.GetInt("PlayerMoney", -1);
                }

                output.WriteLine($"round {round}: killed {delay} ms in, {seen.Count} balances seen, file holds {coins}");
                Assert.True(lines.Lines.Count == 0, "the store did not load cleanly after a kill: " + string.Join(" | ", lines.Lines.Select(l => l.Line)));

                // What the file holds is a balance the game held lately: not torn, not older than the promise.
                if (seen.Count > 0)
                {
                    // Every balance of the last moments, and the one that stood when they began.
                    var recent = seen.Where(s => killedAt - s.At <= Durable).Select(s => s.Coins).ToHashSet();
                    int older = seen.FindLastIndex(s => killedAt - s.At > Durable);
                    if (older >= 0)
                    {
                        recent.Add(seen[older].Coins);
                    }
                    else
                    {
                        // Killed within the promise of the first balance: the file may not hold one yet.
                        recent.Add(-1);
                    }

                    Assert.True(recent.Contains(coins), $"round {round}: the file holds {coins}, not a balance of the last {Durable.TotalSeconds} s ({string.Join(", ", recent.Take(20))})");
                }
            }

            Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(file)!), f => f.Contains(".corrupt-", StringComparison.Ordinal));
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    // Plays the coin packs scene until killed; returns each balance the game held, with when it was
    // printed, and when the kill came.
    private static (List<(TimeSpan At, int Coins)> Seen, TimeSpan KilledAt) RunAndKill(string root, int round, int delayMs)
    {
        var seen = new List<(TimeSpan At, int Coins)>();
        var clock = Stopwatch.StartNew();
        using var started = new ManualResetEventSlim();
        var info = MonkeyProcess.StartInfo("--scene", "BuyCoinPack-ck", "--frames", "2000000000", "--seed", round.ToString(CultureInfo.InvariantCulture), "--data-dir", root, "--watch", "PlayerMoney");
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }

            if (e.Data.StartsWith("PlayerMoney=", StringComparison.Ordinal)
                && int.TryParse(e.Data.AsSpan("PlayerMoney=".Length), CultureInfo.InvariantCulture, out int coins))
            {
                lock (seen)
                {
                    seen.Add((clock.Elapsed, coins));
                }
            }

            started.Set();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        TimeSpan killedAt;
        try
        {
            Assert.True(started.Wait(TimeSpan.FromSeconds(60)), "the monkey never started");
            Thread.Sleep(delayMs);
        }
        finally
        {
            killedAt = clock.Elapsed;
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        lock (seen)
        {
            return (seen.ToList(), killedAt);
        }
    }
}
