/*
 * Stores wins through LevelRecords and checks both the records read back and the raw keys behind
 * them. Stars and seconds are kept separately, so a record can combine the stars of one win with
 * the time of another. The bool argument picks the challenge records over the normal ones, which
 * use different key names. Reads hold values to their range without writing to the store.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Services;

namespace Homeday.Game.Tests.Services;

public sealed class LevelRecordsTests
{
    [Fact]
    public void A_win_keeps_the_most_stars_and_the_fewest_seconds_and_is_a_new_best_only_when_it_beats_an_earlier_win()
    {
        var p = Preferences.InMemory(new Log());

        // The arguments after the store are level, challenge flag, stars and seconds. With no
        // earlier win there is nothing to beat, so a first win is stored but not reported as a new
        // best.
        var first = LevelRecords.Store(p, 5, false, 2, 40);
        Assert.False(first.Beaten);
        Assert.False(first.Before.Won);
        Assert.Equal(new LevelRecord(2, 40), LevelRecords.Read(p, 5, false));

        // Fewer stars but faster: only the time is a record.
        Assert.True(LevelRecords.Store(p, 5, false, 1, 35).Beaten);
        Assert.Equal(new LevelRecord(2, 35), LevelRecords.Read(p, 5, false));

        // More stars but slower: only the stars are.
        Assert.True(LevelRecords.Store(p, 5, false, 3, 50).Beaten);
        Assert.Equal(new LevelRecord(3, 35), LevelRecords.Read(p, 5, false));

        // Neither: nothing changes.
        var same = LevelRecords.Store(p, 5, false, 3, 35);
        Assert.False(same.Beaten);
        Assert.Equal(new LevelRecord(3, 35), same.Before);
        Assert.Equal(3, p.GetInt("LevelStars-5"));
        Assert.Equal(35, p.GetInt("LevelBestTime-5"));
    }

    [Fact]
    public void Challenge_records_are_kept_apart_from_the_normal_ones_and_each_setting_totals_its_own_stars()
    {
        var p = Preferences.InMemory(new Log());
        LevelRecords.Store(p, 0, false, 3, 12);
        // Level 23 is the last one with records, so the normal total of 3 + 1 = 4 also shows that
        // the sum reaches the end of the range.
        LevelRecords.Store(p, 23, false, 1, 90);
        LevelRecords.Store(p, 0, true, 2, 9);

        Assert.Equal(2, p.GetInt("ChallengeStars-0"));
        Assert.Equal(9, p.GetInt("ChallengeBestTime-0"));
        Assert.Equal(3, p.GetInt("LevelStars-0"));
        Assert.Equal(12, p.GetInt("LevelBestTime-0"));
        Assert.Equal(4, LevelRecords.TotalStars(p, false));
        Assert.Equal(2, LevelRecords.TotalStars(p, true));
        Assert.False(LevelRecords.Read(p, 23, true).Won);
    }

    [Fact]
    public void Edited_records_are_read_through_their_ranges_logged_once_and_mended_only_by_a_win()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var p = Preferences.InMemory(log);
        p.SetInt("LevelStars-2", 9);
        p.SetInt("LevelBestTime-2", -4);
        p.SetText("LevelStars-3", "three");

        // Nine stars are held to 3, and -4 seconds reads as 0, meaning no time.
        Assert.Equal(new LevelRecord(3, 0), LevelRecords.Read(p, 2, false));
        Assert.Equal(3, LevelRecords.TotalStars(p, false));
        Assert.Equal(3, LevelRecords.TotalStars(p, false));
        // One line for each of the three bad values: two for level 2 and one for level 3, whose
        // text adds no stars to the total. Totalling a second time logs nothing new.
        Assert.Equal(3, lines.Lines.Count);
        Assert.Equal(9, p.GetInt("LevelStars-2"));

        // The time read as none, so any win is the best; the stars read as three stay.
        LevelRecords.Store(p, 2, false, 1, 0);
        // The win took 0 seconds but is stored as 1, since a stored 0 would read as no time. One
        // star does not beat the three that were read, so the raw 9 is not rewritten.
        Assert.Equal(1, p.GetInt("LevelBestTime-2"));
        Assert.Equal(9, p.GetInt("LevelStars-2"));
    }

    /// <summary>
    /// The two values just outside the range 0 to 23. Storing there must neither report a best nor
    /// create a key.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(24)]
    public void A_level_without_a_layout_has_no_records_and_stores_none(int level)
    {
        var p = Preferences.InMemory(new Log());
        Assert.False(LevelRecords.Store(p, level, false, 3, 10).Beaten);
        Assert.False(LevelRecords.Read(p, level, false).Won);
        Assert.False(p.HasKey("LevelStars-" + level));
    }
}
