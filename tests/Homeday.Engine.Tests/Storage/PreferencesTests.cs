/*
 * Checks the preferences store in normal use: typed values across reopening, background writing,
 * concurrent setters, ranged reads and the choice of data folder. Tests that touch the disk close
 * the store and open the file again, or poll it through WaitForDisk while the store stays open.
 * NewLog and ReadFile are also used by the recovery tests: one gives a log whose lines can be
 * counted, the other decodes a file without a store.
 */
using System.Diagnostics;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Xunit.Abstractions;

namespace Homeday.Engine.Tests.Storage;

public sealed class PreferencesTests(ITestOutputHelper output)
{
    [Fact]
    public void ValuesKeepTheirTypeAcrossReopeningAndReadsFallBackToDefaults()
    {
        using var folder = new TempFolder();
        var (log, lines) = NewLog();
        // Mixes quotes, a backslash, non-ASCII letters, a line break, a tab and a control
        // character, all of which must survive the encoding.
        const string awkward = "Ann \"the\" \\ 日本 é\n\ttab \u0001";

        // Closed without Save: disposing must write.
        using (var store = Preferences.Open(folder.File, log))
        {
            store.SetInt("coins", 120);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetText("name", awkward);
            store.SetText("empty", string.Empty);
            store.SetText("digits", "42");
            store.SetInt("Key", 1);
            store.SetInt("key", 2);
            store.SetText("swapped", "text first");
            // Setting a key with another type replaces both value and type, so this key must come
            // back as a number.
            store.SetInt("swapped", 7);
            store.SetInt("gone", 5);
            store.DeleteKey("gone");
            Assert.True(store.IsPersistent);
        }

        using (var store = Preferences.Open(folder.File, log))
        {
            Assert.Equal(120, store.GetInt("coins"));
            Assert.Equal(int.MinValue, store.GetInt("min"));
            Assert.Equal(int.MaxValue, store.GetInt("max"));
            Assert.Equal(awkward, store.GetText("name"));
            Assert.True(store.HasKey("empty"));
            // An empty text is a stored value, so the default must not take its place.
            Assert.Equal(string.Empty, store.GetText("empty", "default"));
            Assert.Equal(7, store.GetInt("swapped"));
            Assert.Equal((1, 2), (store.GetInt("Key"), store.GetInt("key")));
            // Keys are case-sensitive: Key and key hold separate values, and KEY is absent.
            Assert.False(store.HasKey("KEY"));
            Assert.False(store.HasKey("gone"));

            // Wrong type and absent key both give the default, and the stored value is untouched.
            Assert.Equal(-1, store.GetInt("digits", -1));
            // The repeat is deliberate. The log check at the end expects one line for this key,
            // not two.
            Assert.Equal(-1, store.GetInt("digits", -1));
            Assert.Equal("42", store.GetText("digits"));
            Assert.Equal("fallback", store.GetText("coins", "fallback"));
            Assert.Equal(9, store.GetInt("absent", 9));
            Assert.Equal("d", store.GetText("absent", "d"));

            store.DeleteAll();
            store.Save();
        }

        using (var store = Preferences.Open(folder.File, log))
        {
            // Shows that the removal itself was saved, rather than only applied in memory.
            Assert.False(store.HasKey("coins"));
            Assert.False(store.HasKey("name"));
        }

        // Each wrong-type read is logged once, and nothing else is.
        Assert.Equal(
            new[] { "\"digits\" holds a text where a whole number belongs", "\"coins\" holds a number where a text belongs" },
            lines.Lines.Select(l => l.Line["Preferences: ".Length..l.Line.IndexOf(';', StringComparison.Ordinal)]));
    }

    [Fact]
    public void ChangesReachTheDiskWithoutSave()
    {
        using var folder = new TempFolder();
        var (log, lines) = NewLog();
        using var store = Preferences.Open(folder.File, log);

        // A first value, a changed value and a removal each show up on their own; the writer keeps running.
        store.SetInt("coins", 1);
        WaitForDisk(folder.File, "first value", v => v.TryGetValue("coins", out var c) && c.Number == 1);
        store.SetInt("coins", 2);
        store.SetText("name", "Ann");
        WaitForDisk(folder.File, "changed value", v => v.TryGetValue("coins", out var c) && c.Number == 2 && v.ContainsKey("name"));
        store.DeleteKey("name");
        WaitForDisk(folder.File, "removal", v => !v.ContainsKey("name"));
        Assert.Empty(lines.Lines);
    }

    [Fact]
    public void ConcurrentSettersLoseNothing()
    {
        using var folder = new TempFolder();
        var (log, lines) = NewLog();
        const int threads = 4;
        const int rounds = 5000;
        using (var store = Preferences.Open(folder.File, log))
        {
            var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
            {
                for (int i = 1; i <= rounds; i++)
                {
                    // Each thread has 50 numbered keys of its own and overwrites each one 100
                    // times in 5000 rounds.
                    store.SetInt($"t{t}-{i % 50}", i);
                    store.SetText($"t{t}-text", "at " + i);
                    // Reads a key the neighbouring thread is writing, so that reads and writes
                    // overlap as well.
                    _ = store.GetInt($"t{(t + 1) % threads}-0");
                }
            })).ToList();
            workers.ForEach(w => w.Start());
            // All setters must be done before the store is closed, since closing writes the final
            // state.
            workers.ForEach(w => w.Join());
        }

        using (var store = Preferences.Open(folder.File, log))
        {
            for (int t = 0; t < threads; t++)
            {
                for (int k = 0; k < 50; k++)
                {
                    // The last i up to 5000 that leaves remainder k. For k = 0 that is 5000; for k
                    // = 1 it is 5000 - (4999 % 50) = 4951; for k = 49 it is 4999.
                    Assert.Equal(rounds - ((rounds - k) % 50), store.GetInt($"t{t}-{k}"));
                }

                Assert.Equal("at " + rounds, store.GetText($"t{t}-text"));
            }
        }

        Assert.Empty(lines.Lines);
    }

    /// <summary>
    /// The Windows and Mac rows pass an XDG folder too, to show that only Linux looks at it. On
    /// Linux it counts only when it is an absolute path.
    /// </summary>
    [Theory]
    [InlineData("override wins", "/games/mine", "Linux", "/xdg", "/games/mine")]
    [InlineData("xdg", null, "Linux", "/xdg", "/xdg/homeday")]
    [InlineData("relative xdg ignored", null, "Linux", "relative/dir", "/home/ann/.local/share/homeday")]
    [InlineData("no xdg", null, "Linux", null, "/home/ann/.local/share/homeday")]
    [InlineData("empty override ignored", "", "Linux", null, "/home/ann/.local/share/homeday")]
    [InlineData("windows", null, "Windows", "/xdg", "/appdata/Homeday")]
    [InlineData("mac", null, "MacOS", "/xdg", "/home/ann/Library/Application Support/Homeday")]
    public void DataDirectoryFollowsOverrideThenPlatform(string name, string? overridden, string platform, string? xdg, string expected)
    {
        // The name only labels the row in the test results; the discard counts as a use of the
        // parameter.
        _ = name;
        var env = new Dictionary<string, string?> { ["HOMEDAY_DATA_DIR"] = overridden, ["XDG_DATA_HOME"] = xdg };
        string result = Preferences.DefaultDataDirectory(
            k => env.GetValueOrDefault(k), Enum.Parse<Preferences.DataPlatform>(platform), "/home/ann", "/appdata");
        // The expected paths are written with forward slashes and adapted to the platform that
        // runs the test.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), result);
    }

    /// <summary>
    /// The wording depends on which bounds are real. An int.MaxValue maximum gives "below", an
    /// int.MinValue minimum gives "above", and two real bounds give "outside 1..6". The value read
    /// is the nearest bound, so 7 becomes 6.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 5, null)]
    [InlineData(-1, 0, int.MaxValue, 0, "holds -1, below 0; it is read as 0")]
    [InlineData(99, int.MinValue, 3, 3, "holds 99, above 3; it is read as 3")]
    [InlineData(7, 1, 6, 6, "holds 7, outside 1..6; it is read as 6")]
    public void ARangedReadMendsWhatItReadsLogsItOnceAndLeavesTheStoredValue(int stored, int min, int max, int read, string? logged)
    {
        var (log, lines) = NewLog();
        var store = Preferences.InMemory(log);
        store.SetInt("mark", stored);

        Assert.Equal(read, store.GetInt("mark", 0, min, max));
        // The second read must give the same value without adding a line to the log.
        Assert.Equal(read, store.GetInt("mark", 0, min, max));
        // A read without a range still sees the original number, so mending changes the result and
        // not the store.
        Assert.Equal(stored, store.GetInt("mark"));
        if (logged == null)
        {
            Assert.Empty(lines.Lines);
        }
        else
        {
            Assert.Contains(logged, Assert.Single(lines.Lines).Line, StringComparison.Ordinal);

            // A change by play clears the report; a new bad value is reported afresh.
            store.SetInt("mark", stored);
            store.SetInt("mark", read);
            // In the row with 99 the key goes from 99 to 3 and back to 99, and the next ranged
            // read adds the second line.
            store.SetInt("mark", stored);
            store.GetInt("mark", 0, min, max);
            Assert.Equal(2, lines.Lines.Count);
        }
    }

    [Fact]
    public void WithoutAHomeFolderTheDataFolderIsNamedWithAWarningAndIsNotBesideTheGame()
    {
        // Every environment lookup gives null and no home folder is passed, so only the last
        // resort is left.
        var choice = Preferences.ChooseDataDirectory(_ => null, Preferences.DataPlatform.Linux, string.Empty, string.Empty);

        Assert.NotNull(choice.Warning);
        Assert.StartsWith(Environment.CurrentDirectory, choice.Path, StringComparison.Ordinal);
    }

    /// <summary>
    /// A new pair for each call lets a test count the lines of one opening apart from those of
    /// another.
    /// </summary>
    internal static (Log Log, MemoryLogSink Lines) NewLog()
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        return (log, sink);
    }

    /// <summary>
    /// Goes through the decoder directly, so callers see what is on disk and not what a store holds
    /// in memory. A file that does not decode fails the test with the decoder's own message.
    /// </summary>
    internal static Dictionary<string, PreferenceValue> ReadFile(string path)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        Assert.True(PreferencesFile.Decode(File.ReadAllBytes(path), values, out string problem) == PreferencesFile.DecodeOutcome.Ok, problem);
        return values;
    }

    // Polls the file as another reader would; the deadline is generous so a busy machine does not fail the test,
    // and the observed delay is printed (it is bounded by the writer's 250 ms tick).
    private void WaitForDisk(string path, string what, Func<Dictionary<string, PreferenceValue>, bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            // The file may not exist before the first write. Once it does, ReadFile requires every
            // poll to find a complete file, so a half-written one fails the test instead of being
            // polled past.
            if (File.Exists(path) && done(ReadFile(path)))
            {
                output.WriteLine($"{what}: on disk after {clock.ElapsedMilliseconds} ms");
                return;
            }

            Thread.Sleep(10);
        }

        Assert.Fail($"{what} never reached {path}");
    }
}
