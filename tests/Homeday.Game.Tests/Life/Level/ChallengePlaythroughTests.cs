/*
 * Has a bot that walks and never runs win each level under the challenge rules, and holds its time
 * against the level's par. The bot first plays to the decision, where time and countdown are read,
 * and then on to the complete panel, after which the stored record is checked.
 */
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;
using Xunit.Abstractions;

namespace Homeday.Game.Tests.Life.Level;

public sealed class ChallengePlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(LevelPlaythroughTests.AllLevels), MemberType = typeof(LevelPlaythroughTests))]
    public void With_the_challenge_on_the_walking_bot_wins_each_level_within_its_par_and_the_win_is_kept_as_a_challenge_record(int level)
    {
        // The callback writes the preferences the level is to start with: this level unlocked and
        // the challenge switched on.
        var game = LevelWorld.Play(level, p =>
        {
            p.SetInt(Keys.ULockLevel, level);
            ChallengeSetting.Set(p, true);
        });
        var bot = new LevelBot(game) { Run = false };
        int countdown = new LevelRules(level, true).Countdown;
        Assert.Equal(countdown, game.Manager().timeCount);

        long start = game.World.Time.FrameCount;
        Assert.True(bot.PlayToDecision(countdown + 2f), "level " + level + " task " + game.Flow().activeTaskNumber + " time " + game.Manager().timeCount + " of " + countdown);
        // Counts simulated frames rather than clock time, so the result does not depend on how
        // fast the machine runs the test.
        float took = (game.World.Time.FrameCount - start) * GameHarness.FrameTime;
        // Taken at the decision, before the bot plays on to the panel, because the expected stars
        // are worked out from it.
        int left = game.Manager().timeCount;
        output.WriteLine("level " + level + ": won walking in " + took.ToString("0.00") + " s, par " + LevelPar.Seconds[level] + " s, " + left + " s left of " + countdown + " s");

        Assert.True(took <= LevelPar.Seconds[level], "level " + level + " took " + took.ToString("0.00") + " s, over its par of " + LevelPar.Seconds[level] + " s");

        // The par is this walk rounded up, with half a second to 1.5 s to spare: a win well under it is a step skipped or a point counted without walking to it.
        Assert.True(took > LevelPar.Seconds[level] - 1.5f, "level " + level + " was won in " + took.ToString("0.00") + " s, well under its par of " + LevelPar.Seconds[level] + " s");
        Assert.True(bot.PlayToWin(3f), "the complete panel of level " + level);
        var record = LevelRecords.Read(game.Prefs, level, true);
        Assert.Equal(new LevelRules(level, true).StarsFor(left), record.Stars);
        Assert.InRange(record.BestSeconds, 1, LevelPar.Seconds[level]);
        // Records are kept apart by mode, so a challenge win must leave the ordinary record of the
        // same level unwon.
        Assert.False(LevelRecords.Read(game.Prefs, level, false).Won);
    }
}
