/*
 * Checks the rules that turn stored integers into progress, coins, audio switches, advert timing
 * and the career hand-over. Most tests seed a key, call one rule and compare its result with what
 * is then stored. The cases sit at the edges of those rules: absent keys, negative values, the
 * last level and the 32-bit limits. One test uses a real file instead, to show what reaches the
 * disk and when.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Services;

namespace Homeday.Game.Tests.Services;

public sealed class SavedProgressTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with an
    /// empty store.
    /// </summary>
    private readonly Preferences p = Preferences.InMemory(new Log());

    [Fact]
    public void First_run_opens_level_zero_only_switches_audio_on_and_flushes_the_unlock_mark()
    {
        // The random folder name keeps runs apart, since this test needs a real file.
        var folder = Path.Combine(Path.GetTempPath(), "homeday-services-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, Preferences.FileName);
        try
        {
            using (var store = Preferences.Open(file, new Log()))
            {
                Assert.Equal(0, LevelProgress.Current(store));
                Assert.Equal(0, Coins.Balance(store));
                Assert.Equal(string.Empty, store.GetText(Keys.GameMode));

                Assert.True(LevelProgress.EnsureUnlockKey(store));

                // The one explicit flush: the mark is on disk before the writer's own schedule.
                using (var reread = Preferences.Open(file, new Log()))
                {
                    Assert.True(reread.HasKey(Keys.ULockLevel));
                }

                Assert.True(LevelProgress.IsUnlocked(store, 0));
                Assert.False(LevelProgress.IsUnlocked(store, 1));

                Assert.True(AudioSettings.ApplyFirstRunDefaults(store));
                Assert.True(AudioSettings.MusicOn(store));
                Assert.True(AudioSettings.SoundOn(store));
            }
        }
        finally
        {
            // The using block has closed the store by now, so the folder is deleted only after the
            // last write.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Unlock_key_is_only_created_when_absent()
    {
        p.SetInt(Keys.ULockLevel, 7);
        Assert.False(LevelProgress.EnsureUnlockKey(p));
        Assert.Equal(7, LevelProgress.Unlocked(p));
    }

    /// <summary>
    /// The mark goes up by one when the level played is at or above it: level 3 with mark 3 gives
    /// 4, while level 5 with mark 9 changes nothing. At int.MaxValue the mark stays put and does
    /// not wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(1, 4, 4)]
    [InlineData(23, 23, 24)]
    [InlineData(5, 9, 9)]
    [InlineData(8, 2, 3)] // one more than the stored mark, not the level + 1
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void A_win_raises_the_unlock_mark_by_one_only_from_the_mark_or_above(int level, int unlocked, int expected)
    {
        p.SetInt(Keys.Level, level);
        p.SetInt(Keys.ULockLevel, unlocked);

        LevelProgress.UnlockAfterWin(p);

        Assert.Equal(expected, LevelProgress.Unlocked(p));
    }

    /// <summary>
    /// Levels run from 0 to 23, so 22 leads to 23 and 23 stays. The extremes must stay in that
    /// range as well: int.MaxValue must not overflow, and -3 ends at 0.
    /// </summary>
    [Theory]
    [InlineData(22, 23)]
    [InlineData(23, 23)]
    [InlineData(int.MaxValue, 23)]
    [InlineData(-3, 0)]
    public void Next_stores_the_following_level_held_at_the_last(int level, int next)
    {
        p.SetInt(Keys.Level, level);
        Assert.Equal(next, LevelProgress.Advance(p));
        Assert.Equal(next, LevelProgress.Current(p));
    }

    [Fact]
    public void Audio_defaults_look_at_sound_alone()
    {
        p.SetInt(Keys.Music, 0);
        p.SetInt(Keys.Sound, 1);
        // Whether this is a first run depends on the Sound key being present, not on its value or
        // on Music, so a player's silenced music is left alone.
        Assert.False(AudioSettings.ApplyFirstRunDefaults(p));
        Assert.False(AudioSettings.MusicOn(p));

        // Sound present without music: still not a first run.
        p.DeleteKey(Keys.Music);
        Assert.False(AudioSettings.ApplyFirstRunDefaults(p));
        Assert.False(p.HasKey(Keys.Music));

        p.SetInt(Keys.Music, 0);
        p.DeleteKey(Keys.Sound);
        // With Sound absent both switches are written, and the stored Music 0 is overwritten with
        // 1.
        Assert.True(AudioSettings.ApplyFirstRunDefaults(p));
        Assert.Equal(1, p.GetInt(Keys.Music));
        Assert.Equal(1, p.GetInt(Keys.Sound));
    }

    [Fact]
    public void Audio_switches_count_only_one_as_on()
    {
        p.SetInt(Keys.Music, 2);
        p.SetInt(Keys.Sound, -1);
        Assert.False(AudioSettings.MusicOn(p));
        Assert.False(AudioSettings.SoundOn(p));
    }

    [Fact]
    public void Advert_counter_cycles_two_one_zero_and_resets_on_the_first_fourth_and_seventh_step()
    {
        var stored = new List<int>();
        var resets = new List<int>();
        for (int press = 1; press <= 7; press++)
        {
            // Step returns true when it finds the counter at 0 or below and sets it back to 2;
            // otherwise it takes one off. The absent key reads as 0, so the first press is a
            // reset, and so is every third one after it.
            if (AdCounter.Step(p, Keys.NextAdCount))
            {
                resets.Add(press);
            }

            stored.Add(p.GetInt(Keys.NextAdCount));
        }

        Assert.Equal(new[] { 2, 1, 0, 2, 1, 0, 2 }, stored);
        Assert.Equal(new[] { 1, 4, 7 }, resets);
    }

    /// <summary>
    /// Values above 2 are not pulled down to the cycle but count down by one, so 10 becomes 9.
    /// int.MinValue must reset as well, with no wrap from subtracting first.
    /// </summary>
    [Theory]
    [InlineData(-5, true, 2)]
    [InlineData(int.MinValue, true, 2)]
    [InlineData(3, false, 2)]
    [InlineData(10, false, 9)]
    public void Advert_counter_treats_zero_or_less_as_a_reset(int start, bool reset, int expected)
    {
        p.SetInt(Keys.WinAdCount, start);
        Assert.Equal(reset, AdCounter.Step(p, Keys.WinAdCount));
        Assert.Equal(expected, p.GetInt(Keys.WinAdCount));
    }

    [Fact]
    public void Career_hand_over_writes_the_chosen_level_and_leaves_older_dishes_unread()
    {
        CareerHandOver.Write(p, 2, 100, 300, 90, new[] { 1, 2, 3, 4, 5 }, canUseCandy: true);
        // The second hand-over has two dishes against the first one's five. It overwrites slots 0
        // and 1 and sets the count to 2.
        CareerHandOver.Write(p, 5, 250, 800, 120, new[] { 4, 1 }, canUseCandy: false);

        Assert.Equal(Keys.Career, p.GetText(Keys.GameMode));
        Assert.Equal(
            new[] { 5, 250, 800, 120, 2, 4, 1, 0 },
            new[] { Keys.CareerLevelID, Keys.CareerPrize, Keys.CareerGoalBallance, Keys.CareerAvailableTime, Keys.AvailableProducts, Keys.CareerProduct(0), Keys.CareerProduct(1), Keys.CanUseCandy }
                .Select(k => p.GetInt(k)));
        // Slot 2 still holds the first call's dish, so readers must go by AvailableProducts and
        // not by which slots exist.
        Assert.Equal(3, p.GetInt(Keys.CareerProduct(2)));
    }

    /// <summary>
    /// Progress becomes the higher of the level won and the stored progress: level 5 over 4 gives
    /// 5, over 7 it stays 7.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 7)]
    [InlineData(5, 4, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(1, 0, 1)]
    public void Career_win_advances_progress_only_below_the_level_and_pays_the_prize(int levelId, int advance, int expected)
    {
        p.SetInt(Keys.UserLevelAdvance, advance);
        p.SetInt(Keys.PlayerMoney, 40);

        Assert.Equal(expected, CareerProgress.RecordWin(p, levelId, 150));

        Assert.Equal(expected, p.GetInt(Keys.UserLevelAdvance));
        // The prize is paid in all four cases, 40 + 150 = 190, even when the win does not move
        // progress.
        Assert.Equal(190, Coins.Balance(p));
    }

    /// <summary>
    /// A sum past the limit stops at int.MaxValue, and 10 - 50 ends at 0 instead of -40. Add
    /// returns the balance it stored.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, 1500, int.MaxValue)]
    [InlineData(int.MaxValue, 250, int.MaxValue)]
    [InlineData(100, 600, 700)]
    [InlineData(10, -50, 0)]
    public void Coins_saturate_instead_of_wrapping_and_never_go_below_zero(int start, int amount, int expected)
    {
        p.SetInt(Keys.PlayerMoney, start);
        Assert.Equal(expected, Coins.Add(p, amount));
        Assert.Equal(expected, Coins.Balance(p));
    }

    /// <summary>
    /// A price equal to the balance is accepted and leaves 0. A price of -1 is refused, as
    /// subtracting it would add a coin, and a refusal leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, 0)]
    [InlineData(499, 500, false, 499)]
    [InlineData(500, -1, false, 500)]
    public void Spending_needs_the_coins_to_cover_the_price(int start, int price, bool bought, int left)
    {
        p.SetInt(Keys.PlayerMoney, start);
        Assert.Equal(bought, Coins.Spend(p, price));
        Assert.Equal(left, Coins.Balance(p));
    }
}
