/*
 * Checks the arithmetic of LevelRules without loading a scene: countdown, stars and revives, with
 * the challenge off and on. The first two tests pin the static formulas with fixed numbers; the
 * last goes through the level table and checks that an instance picks the right formula for its
 * mode.
 */
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Tables;

namespace Homeday.Game.Tests.Life.Level;

public sealed class LevelRulesTests
{
    /// <summary>
    /// Par times 1.5, then up to the next multiple of five: 3 gives 4.5 and so 5, while 10 gives
    /// exactly 15 and stays. Par 0 still gets 5, so the countdown is never zero.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(4, 10)] // 6 s rounds up to 10
    [InlineData(10, 15)] // exactly 15
    [InlineData(11, 20)] // 16.5 s
    [InlineData(22, 35)] // 33 s
    [InlineData(0, 5)]
    public void The_challenge_countdown_is_par_and_a_half_rounded_up_to_five_seconds(int par, int countdown) =>
        Assert.Equal(countdown, LevelRules.ChallengeCountdown(par));

    /// <summary>
    /// Both limits are inclusive: 10 of 25 is 40 % and earns three stars, 9 of 25 is 36 % and earns
    /// two, 4 of 25 is 16 % and earns one.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 3)] // 40 %
    [InlineData(9, 25, 2)]
    [InlineData(5, 25, 2)] // 20 %
    [InlineData(4, 25, 1)]
    [InlineData(0, 25, 1)]
    [InlineData(2, 5, 3)]
    [InlineData(1, 5, 2)]
    [InlineData(40, 25, 3)] // a revive can leave more than the countdown
    public void With_the_challenge_on_stars_go_by_the_share_of_the_countdown_left(int left, int countdown, int stars)
    {
        Assert.Equal(stars, LevelRules.ShareStars(left, countdown));
    }

    [Fact]
    public void Off_every_level_keeps_its_own_countdown_star_rule_and_unlimited_revives_and_on_it_takes_its_par_clock_and_one_revive()
    {
        for (int L = 0; L < LevelStarts.Count; L++)
        {
            var normal = new LevelRules(L, false);
            Assert.Equal(LevelStarts.Rows[L].Seconds, normal.Countdown);
            // Apart from 0, the values come in neighbouring pairs, so a limit that moved by one
            // second in only one of the two methods would show.
            foreach (int left in new[] { 0, 30, 31, 50, 51, 140, 141 })
            {
                Assert.Equal(LevelRules.SecondsStars(left), normal.StarsFor(left));
            }

            Assert.True(normal.MayRevive(100));

            var challenge = new LevelRules(L, true);
            Assert.Equal(LevelRules.ChallengeCountdown(LevelPar.Seconds[L]), challenge.Countdown);
            Assert.True(challenge.Countdown <= normal.Countdown, "level " + L + "'s challenge clock is longer than its own");
            // The argument counts the revives already used: with none the challenge allows one,
            // after one it refuses.
            Assert.True(challenge.MayRevive(0));
            Assert.False(challenge.MayRevive(1));
        }
    }
}
