/*
 * Checks how ShiftSettings.Read turns stored preferences into a shift. Each case edits an empty
 * in-memory Preferences, the settings are read once, and the outcome is classed as free, career or
 * refused. A log sink catches what the read reports, so a case also states the text its one
 * warning must contain, or that no warning may appear. An unknown mode falls back to free play,
 * while a bad career value refuses the shift rather than being corrected.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services;

namespace Homeday.Game.Tests.Restaurant.Shift;

/// <summary>The shift's settings read once, each key through its range: what each hand-edited value makes of the shift, and what it says.</summary>
public sealed class ShiftSettingsTests
{
    // A valid career hand-over (level 3, goal 290, 240 s, prize 70, dishes 1 and 2, candy) that each case then spoils.
    private static void Valid(Preferences p) => CareerHandOver.Write(p, 3, 70, 290, 240, new[] { 1, 2 }, true);

    /// <summary>
    /// Spoiled career cases call Valid first and then break one key, so the single warning can be
    /// tied to that key. In "more dishes than stored" the count becomes 3 while only
    /// careerProduct_0 and careerProduct_1 exist, so the read stops at index 2. "mode only" lacks
    /// all the career keys, yet just careerLevelID is named: the first failure ends the reporting.
    /// </summary>
    public static TheoryData<string, Action<Preferences>, string, string?> Cases => new()
    {
        // case, edit, outcome (free / career / refused), what the one warning names (null: none)
        { "no mode", p => { }, "free", null },
        { "free play", p => p.SetText(Keys.GameMode, Keys.FreePlay), "free", null },
        { "lower-case mode", p => p.SetText(Keys.GameMode, "career"), "free", "\"career\"" },
        { "empty mode", p => p.SetText(Keys.GameMode, string.Empty), "free", "\"\"" },
        { "numeric mode", p => p.SetInt(Keys.GameMode, 2), "free", "\"2\"" },
        { "long mode", p => p.SetText(Keys.GameMode, new string('x', 500)), "free", "(500 characters)" },
        { "valid career", Valid, "career", null },
        { "mode only", p => p.SetText(Keys.GameMode, Keys.Career), "refused", "\"careerLevelID\" is missing" },
        { "level 0", p => { Valid(p); p.SetInt(Keys.CareerLevelID, 0); }, "refused", "\"careerLevelID\" holds 0, out of range" },
        { "level int max", p => { Valid(p); p.SetInt(Keys.CareerLevelID, int.MaxValue); }, "refused", "\"careerLevelID\" holds 2147483647, out of range" },
        { "goal 0", p => { Valid(p); p.SetInt(Keys.CareerGoalBallance, 0); }, "refused", "\"careerGoalBallance\" holds 0, out of range" },
        { "goal negative", p => { Valid(p); p.SetInt(Keys.CareerGoalBallance, -5); }, "refused", "\"careerGoalBallance\" holds -5" },
        { "goal as text", p => { Valid(p); p.SetText(Keys.CareerGoalBallance, "lots"); }, "refused", "\"careerGoalBallance\" holds the text \"lots\"" },
        { "time 0", p => { Valid(p); p.SetInt(Keys.CareerAvailableTime, 0); }, "refused", "\"careerAvailableTime\" holds 0, out of range" },
        { "time two hours", p => { Valid(p); p.SetInt(Keys.CareerAvailableTime, 7200); }, "refused", "\"careerAvailableTime\" holds 7200, out of range" },
        { "prize negative", p => { Valid(p); p.SetInt(Keys.CareerPrize, -1); }, "refused", "\"careerPrize\" holds -1, out of range" },
        { "prize missing", p => { Valid(p); p.DeleteKey(Keys.CareerPrize); }, "refused", "\"careerPrize\" is missing" },
        { "no dishes", p => { Valid(p); p.SetInt(Keys.AvailableProducts, 0); }, "refused", "\"availableProducts\" holds 0, out of range" },
        { "dish 7", p => { Valid(p); p.SetInt(Keys.CareerProduct(1), 7); }, "refused", "\"careerProduct_1\" holds 7, out of range" },
        { "dish 0", p => { Valid(p); p.SetInt(Keys.CareerProduct(0), 0); }, "refused", "\"careerProduct_0\" holds 0, out of range" },
        { "more dishes than stored", p => { Valid(p); p.SetInt(Keys.AvailableProducts, 3); }, "refused", "\"careerProduct_2\" is missing" },
        { "candy 0", p => { Valid(p); p.SetInt(Keys.CanUseCandy, 0); }, "career", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_key_is_read_through_its_range(string name, Action<Preferences> edit, string outcome, string? warning)
    {
        _ = name;
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var p = Preferences.InMemory(log);
        edit(p);

        // The 1500 comes back as the goal of a free shift. With 6 as the last argument, dish 7 is
        // out of range.
        var s = ShiftSettings.Read(p, log, 1500, 6);

        // A refused shift still has Career set; Refusal is what tells it from a playable one, so
        // Career has to be tested first.
        Assert.Equal(outcome, !s.Career ? "free" : s.Refusal == null ? "career" : "refused");
        var warnings = lines.Lines.Where(l => l.Level >= LogLevel.Warning).ToList();
        if (warning == null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            // Exactly one line at warning level or above: a second message for the same bad value
            // would fail the case too.
            Assert.Single(warnings);
            Assert.Contains(warning, warnings[0].Line, StringComparison.Ordinal);
        }

        if (outcome == "free")
        {
            // Free play has no time limit or prize to read, so both stay 0, candy is allowed and
            // the dish list is empty.
            Assert.Equal((1500, 0, 0, true), (s.Goal, s.Seconds, s.Prize, s.Candy));
            Assert.Empty(s.Dishes);
        }
        else if (outcome == "career")
        {
            Assert.Equal((3, 290, 240, 70), (s.LevelId, s.Goal, s.Seconds, s.Prize));
            Assert.Equal(new[] { 1, 2 }, s.Dishes);
            // The case name decides the expected candy value, so renaming "candy 0" in the table
            // breaks this check.
            Assert.Equal(name != "candy 0", s.Candy);
        }
    }
}
