/*
 * Seeds preferences with bad values, then reads them either through a loaded front-end scene or
 * directly through the rule classes. The checks cover three things: the value the game acts on,
 * the number of log lines, and the raw value left in the store. GetInt and GetText show the raw
 * value, while calls such as Coins.Balance show it after the rule's range is applied.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Frontend;
using Homeday.Game.Services;
using Homeday.Game.Tests.Frontend;
using Homeday.Game.Tests.RestaurantFrontend;

namespace Homeday.Game.Tests.Services;

/// <summary>
/// A save file edited by hand, or damaged into values play never stores: every stored value is read
/// through its rule's range, what is out of range or of the wrong type is logged once, and the
/// stored value is left as it is until play changes it.
/// </summary>
public sealed class HostileSaveTests
{
    /// <summary>
    /// Pairs a seeding action with a check that the raw value is still there. The text case checks
    /// with GetText, because a text read as a number would come back as 0 and hide what is stored.
    /// </summary>
    public static TheoryData<string, Action<Preferences>, Func<Preferences, bool>> BadUnlockMarks => new()
    {
        { "negative", p => p.SetInt(Keys.ULockLevel, -1), p => p.GetInt(Keys.ULockLevel) == -1 },
        { "lowest number", p => p.SetInt(Keys.ULockLevel, int.MinValue), p => p.GetInt(Keys.ULockLevel) == int.MinValue },
        { "text", p => p.SetText(Keys.ULockLevel, "five"), p => p.GetText(Keys.ULockLevel) == "five" },
    };

    [Theory]
    [MemberData(nameof(BadUnlockMarks))]
    public void A_bad_unlock_mark_still_opens_the_first_level_only_logs_once_and_is_not_written_back(string what, Action<Preferences> seed, Func<Preferences, bool> unchanged)
    {
        // Only names the case in the test list; the discard marks it as used on purpose.
        _ = what;
        var game = FrontendWorld.Make(seed);
        game.Load("LevelSelection");
        // Thirty frames give the scene room to read the mark again, so the single warning below
        // also covers repeated reads.
        game.Step(30);

        Assert.True(game.Button(LevelSelectionScene.ButtonName(0)).Interactable);
        Assert.False(game.Button(LevelSelectionScene.ButtonName(1)).Interactable);
        Assert.Single(game.Lines.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("\"ULockLevel\"", StringComparison.Ordinal));
        Assert.True(unchanged(game.Prefs));
    }

    [Fact]
    public void Winning_the_first_level_over_a_negative_mark_stores_the_mark_play_earns()
    {
        var p = Preferences.InMemory(new Log());
        // The mark is read as 0, which level 0 reaches, so the win stores 0 + 1 = 1 and not -7 + 1
        // = -6.
        p.SetInt(Keys.ULockLevel, -7);
        p.SetInt(Keys.Level, 0);

        Assert.True(LevelProgress.UnlockAfterWin(p));

        Assert.Equal(1, p.GetInt(Keys.ULockLevel));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_negative_career_progress_still_opens_the_first_career_level_and_is_not_written_back(int stored)
    {
        // Career progress below zero must act like no progress: level 1 can be tapped and shows
        // its number, while level 2 stays shut.
        var game = RestaurantFrontendWorld.Make("LevelSelection-ck", p => p.SetInt(Keys.UserLevelAdvance, stored));
        game.Run(0.5f);

        Assert.True(game.Hittable("Level-1"));
        Assert.Equal("1", game.Text("Level-1"));
        Assert.False(game.Hittable("Level-2"));
        Assert.Single(game.Lines.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("\"userLevelAdvance\"", StringComparison.Ordinal));
        Assert.Equal(stored, game.Prefs.GetInt(Keys.UserLevelAdvance));
    }

    [Fact]
    public void A_negative_balance_reads_as_no_coins_and_buys_nothing()
    {
        var game = RestaurantFrontendWorld.Make("Shop-ck", p => p.SetInt(Keys.PlayerMoney, -500));
        game.Run(0.5f);

        Assert.Equal(0, Coins.Balance(game.Prefs));
        // A refused purchase must not write the balance, so the raw -500 is still stored
        // afterwards.
        Assert.False(Coins.Spend(game.Prefs, 1));
        Assert.Equal(-500, game.Prefs.GetInt(Keys.PlayerMoney));
        // Adding starts from the balance as read, 0, and not from the stored one: the result is
        // 250, not -250.
        Assert.Equal(250, Coins.Add(game.Prefs, 250));
    }

    [Fact]
    public void Text_where_a_number_belongs_is_logged_once_and_a_change_makes_it_a_number_again()
    {
        var (log, lines) = NewLog();
        var p = Preferences.InMemory(log);
        p.SetText(Keys.Music, "loud");

        Assert.False(AudioSettings.MusicOn(p));
        // The second read gives the same answer but must add no second line. The text reads as 0,
        // and that counts as off.
        Assert.False(AudioSettings.MusicOn(p));
        var line = Assert.Single(lines.Lines);
        Assert.Equal("Preferences: \"Music\" holds a text where a whole number belongs; it is read as 0 and stays stored until play changes it.", line.Line);

        AudioSettings.SetMusic(p, true);
        Assert.True(AudioSettings.MusicOn(p));
        // Storing a real number and reading it back logs nothing more, so the count stays at the
        // one earlier line.
        Assert.Single(lines.Lines);
    }

    private static (Log, MemoryLogSink) NewLog()
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        return (log, sink);
    }
}
