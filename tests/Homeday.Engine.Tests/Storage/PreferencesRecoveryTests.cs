/*
 * Checks what the preferences store does when its file is damaged, edited, replaced by a folder or
 * cut off by a killed process. Most tests call WriteTwoSaves, which leaves coins at 2 in the
 * current file and 1 in the .bak copy, so the value read back tells which of them was used. Damage
 * then spoils the bytes, and a fresh log counts the warnings of the next opening. The kill test
 * instead runs a writer process through RunAndKill and checks the state it leaves.
 */
using System.Diagnostics;
using System.Text;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Xunit.Abstractions;

namespace Homeday.Engine.Tests.Storage;

public sealed class PreferencesRecoveryTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each name selects a case in Damage. The checksum case is left out because such a file is
    /// loaded rather than set aside.
    /// </summary>
    public static TheoryData<string> Damages => new() { "truncated", "empty", "future version", "not json", "invalid text", "not a number" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedFileIsSetAsideAndThePreviousCopyIsUsed(string damage)
    {
        using var folder = new TempFolder();
        WriteTwoSaves(folder);
        byte[] damaged = Damage(File.ReadAllBytes(folder.File), damage);
        File.WriteAllBytes(folder.File, damaged);

        var (log, lines) = PreferencesTests.NewLog();
        using (var store = Preferences.Open(folder.File, log))
        {
            // 1 is the value of the first save, so it can only have come from the previous copy.
            Assert.Equal(1, store.GetInt("coins"));
            Assert.True(store.IsPersistent);
        }

        var line = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("set aside", line.Line, StringComparison.Ordinal);
        output.WriteLine(line.Line);

        // The damaged bytes are kept verbatim, and the current file is whole again after closing.
        string aside = Assert.Single(folder.Names(), n => n.StartsWith("preferences.json.corrupt-", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder.Path, aside)));
        Assert.Equal(1, PreferencesTests.ReadFile(folder.File)["coins"].Number);
    }

    /// <summary>
    /// The count is the number of files set aside: just the current one when the backup is missing,
    /// both when the backup is damaged as well.
    /// </summary>
    [Theory]
    [InlineData("missing", 1)]
    [InlineData("damaged", 2)]
    public void WithoutAUsablePreviousCopyTheStoreStartsEmpty(string backup, int setAside)
    {
        using var folder = new TempFolder();
        WriteTwoSaves(folder);
        string backupPath = folder.File + ".bak";
        if (backup == "missing")
        {
            File.Delete(backupPath);
        }
        else
        {
            File.WriteAllBytes(backupPath, Damage(File.ReadAllBytes(backupPath), "truncated"));
        }

        File.WriteAllBytes(folder.File, Damage(File.ReadAllBytes(folder.File), "not json"));

        var (log, lines) = PreferencesTests.NewLog();
        using (var store = Preferences.Open(folder.File, log))
        {
            // Neither 2 nor 1 may show up, as both copies are unusable or gone.
            Assert.False(store.HasKey("coins"));
            store.SetInt("coins", 5);
        }

        // One line covers the whole recovery, even when two files were set aside.
        output.WriteLine(Assert.Single(lines.Lines).Line);
        Assert.Equal(setAside, folder.Names().Count(n => n.Contains(".corrupt-", StringComparison.Ordinal)));
        Assert.Equal(5, PreferencesTests.ReadFile(folder.File)["coins"].Number);
    }

    [Fact]
    public void AFileEditedByHandIsLoadedAsItIsWithOneWarningAndACopyKept()
    {
        using var folder = new TempFolder();
        WriteTwoSaves(folder);
        // Puts a 9 before the stored 2, which makes 92. The result is still a well-formed file
        // with a whole number, so the edit can be honoured.
        byte[] edited = Damage(File.ReadAllBytes(folder.File), "checksum");
        File.WriteAllBytes(folder.File, edited);

        var (log, lines) = PreferencesTests.NewLog();
        using (var store = Preferences.Open(folder.File, log))
        {
            Assert.Equal(92, store.GetInt("coins"));
            Assert.True(store.IsPersistent);
        }

        var line = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("edited by hand", line.Line, StringComparison.Ordinal);
        output.WriteLine(line.Line);
        string copy = Assert.Single(folder.Names(), n => n.StartsWith("preferences.json.edited-", StringComparison.Ordinal));
        Assert.Equal(edited, File.ReadAllBytes(Path.Combine(folder.Path, copy)));
        Assert.DoesNotContain(folder.Names(), n => n.Contains(".corrupt-", StringComparison.Ordinal));

        // Signed by the store now, so the next start reads it quietly.
        Assert.Equal(92, PreferencesTests.ReadFile(folder.File)["coins"].Number);
        var (again, againLines) = PreferencesTests.NewLog();
        // Opening and closing are enough here; a leftover problem would be logged to the new sink.
        using (Preferences.Open(folder.File, again))
        {
        }

        Assert.Empty(againLines.Lines);
    }

    [Fact]
    public void AByteOrderMarkBeforeAGoodFileIsAccepted()
    {
        using var folder = new TempFolder();
        WriteTwoSaves(folder);
        // These three bytes are the UTF-8 byte order mark, which some editors put at the start of
        // a file.
        File.WriteAllBytes(folder.File, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(folder.File)]);

        var (log, lines) = PreferencesTests.NewLog();
        using var store = Preferences.Open(folder.File, log);

        Assert.Equal(2, store.GetInt("coins"));
        Assert.Empty(lines.Lines);
    }

    [Fact]
    public void APreferencesFileThatIsAFolderIsReportedAsSuchAndLeftAlone()
    {
        using var folder = new TempFolder();
        WriteTwoSaves(folder);
        // Only the current file goes; the backup with coins at 1 stays and supplies the value read
        // below.
        File.Delete(folder.File);
        Directory.CreateDirectory(folder.File);
        File.WriteAllText(Path.Combine(folder.File, "keep.txt"), "mine");

        var (log, lines) = PreferencesTests.NewLog();
        using (var store = Preferences.Open(folder.File, log))
        {
            Assert.Equal(1, store.GetInt("coins"));
            Assert.False(store.IsPersistent);
            // Gives the store something to write on closing, so the last check shows that the
            // folder and its content survive that too.
            store.SetInt("coins", 7);
        }

        var line = Assert.Single(lines.Lines);
        Assert.Contains("is a folder", line.Line, StringComparison.Ordinal);
        Assert.DoesNotContain("missing", line.Line, StringComparison.Ordinal);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(folder.File, "keep.txt")));
    }

    [Fact]
    public void KillingTheProcessWhileItSavesNeverLeavesAnUnreadableStore()
    {
        using var folder = new TempFolder();
        const int keys = 500;
        // Unseeded, so the moments of the kill differ from run to run. The context string records
        // the delay for a failing round.
        var random = new Random();
        for (int round = 0; round < 8; round++)
        {
            int delay = random.Next(0, 250);
            int lastSaved = RunAndKill(folder.Path, keys, delay);

            var (log, lines) = PreferencesTests.NewLog();
            using var store = Preferences.Open(folder.File, log);
            // A kill must leave a file that opens without any warning, not merely one that can be
            // recovered.
            Assert.Empty(lines.Lines);
            int counter = store.GetInt("counter", -1);
            string context = $"round {round}, killed {delay} ms after the first save, last reported save {lastSaved}, counter {counter}";
            output.WriteLine(context);

            // Durable: everything reported saved is there. Consistent: one round's writes form a prefix,
            // because the background writer may snapshot while a round is being set.
            Assert.InRange(counter, lastSaved, lastSaved + 1);
            // Counts how many leading keys already hold the newest round. With counter 12 and
            // changed 300, k0 to k299 are 12 and k300 to k499 must all be 11.
            int changed = 0;
            while (changed < keys && store.GetInt("k" + changed) == counter)
            {
                changed++;
            }

            for (int k = changed; k < keys; k++)
            {
                Assert.True(store.GetInt("k" + k) == counter - 1, $"k{k} = {store.GetInt("k" + k)}; {context}");
            }

            // The default lets a text that was not stored yet count as round 0.
            string text = store.GetText("text", "round 0");
            // The text is expected to change last in a round, so the new text is accepted only
            // when all keys are new.
            Assert.True(text == "round " + (counter - 1) || (changed == keys && text == "round " + counter), $"text '{text}'; {context}");
        }

        Assert.DoesNotContain(folder.Names(), n => n.Contains(".corrupt-", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two saves are needed because the second turns the first into the backup. Both use the same
    /// key, so the value identifies the copy.
    /// </summary>
    private static void WriteTwoSaves(TempFolder folder)
    {
        using var store = Preferences.Open(folder.File, new Log());
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.Save();
    }

    private static byte[] Damage(byte[] good, string how)
    {
        string text = Encoding.UTF8.GetString(good);
        // Each case breaks a different layer. Truncated keeps the first half of the bytes, invalid
        // text inserts 0xFF, which never occurs in UTF-8, and the number case turns 2 into 2.5.
        // The replacements depend on the exact spacing the store writes.
        return how switch
        {
            "truncated" => good[..(good.Length / 2)],
            "empty" => [],
            "checksum" => Encoding.UTF8.GetBytes(Replace(text, "\"coins\": ", "\"coins\": 9")),
            "not a number" => Encoding.UTF8.GetBytes(Replace(text, "\"coins\": 2", "\"coins\": 2.5")),
            "future version" => Encoding.UTF8.GetBytes(Replace(text, "\"version\": 1", "\"version\": 99")),
            "not json" => Encoding.UTF8.GetBytes("coins=2\n"),
            "invalid text" => [.. good[..good.AsSpan().IndexOf("preferences\""u8)], 0xFF, .. good[good.AsSpan().IndexOf("preferences\""u8)..]],
            _ => throw new ArgumentOutOfRangeException(nameof(how)),
        };
    }

    private static string Replace(string text, string what, string with)
    {
        // Without this check a change in the file layout would make the replacement do nothing,
        // and the test would run on an undamaged file.
        Assert.Contains(what, text, StringComparison.Ordinal);
        return text.Replace(what, with, StringComparison.Ordinal);
    }

    // Starts a writer on the folder, kills it some time after its first completed save and returns the
    // last round it reported as saved.
    private static int RunAndKill(string folder, int keys, int delayMs)
    {
        using var process = new Process { StartInfo = StoreWriterProcess.StartInfo("loop", folder, keys.ToString(System.Globalization.CultureInfo.InvariantCulture)) };
        int lastSaved = -1;
        using var firstSave = new ManualResetEventSlim();
        var errors = new StringBuilder();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && e.Data.StartsWith("saved ", StringComparison.Ordinal))
            {
                // A kill can cut the last line short; keeping the maximum ignores such a fragment.
                int saved = int.Parse(e.Data.AsSpan(6), System.Globalization.CultureInfo.InvariantCulture);
                // The output handler runs on another thread than the test, hence the volatile
                // access. If "saved 12" is cut to "saved 1", the maximum stays at 11.
                Volatile.Write(ref lastSaved, Math.Max(Volatile.Read(ref lastSaved), saved));
                firstSave.Set();
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Assert.True(firstSave.Wait(TimeSpan.FromSeconds(60)), "the writer never saved: " + errors);
            // The delay counts from the first reported save, so process start-up does not use it
            // up and there is at least one save to check.
            Thread.Sleep(delayMs);
        }
        finally
        {
            // Also reached when the wait fails, so that no writer keeps running on the folder.
            process.Kill(entireProcessTree: true);
            // Without a timeout this also waits until the redirected output has been handled, so
            // late "saved" lines still count in the result.
            process.WaitForExit();
        }

        return Volatile.Read(ref lastSaved);
    }
}
