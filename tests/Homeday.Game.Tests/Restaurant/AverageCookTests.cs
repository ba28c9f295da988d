using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services;
using Homeday.Game.Tests.RestaurantFrontend;
using Xunit.Abstractions;

namespace Homeday.Game.Tests.Restaurant;

/// <summary>
/// The career against an average cook: the bot at three quarters of its speed, getting one plate wrong
/// a minute, plays every career level once through the pointer. The first twelve levels must be within
/// its reach; the table it prints says which of the rest it wins.
/// </summary>
public sealed class AverageCookTests(ITestOutputHelper output)
{
    /// <summary>Levels an average cook must be able to win.</summary>
    public const int WithinReach = 12;

    [Fact]
    public void An_average_cook_wins_the_first_twelve_career_levels()
    {
        var lost = new List<int>();
        output.WriteLine("level  goal  time  made  left  wrong  won");
        foreach (var level in Homeday.Game.RestaurantFrontend.CareerLevels.Levels)
        {
            var game = RestaurantWorld.Career(level.Id, p => p.SetInt(Keys.RestaurantGuideSeen, 1), chance: 40 + level.Id);
            var cook = new RestaurantBot(game) { Pace = 0.75f, WrongPlateEvery = 60f };
            string note = string.Empty;
            try
            {
                cook.Play(() => false, level.Seconds + 5f);
            }
            catch (InvalidOperationException e) when (!MainGameController.gameIsFinished)
            {
                // A slower hand can fumble past the bot's patience; the shift then counts as lost.
                note = " (stuck: " + e.Message + ")";
            }
            catch (InvalidOperationException)
            {
                // The clock ran out with a dish half built: the dispensers give nothing more.
            }

            bool won = MainGameController.gameIsFinished && MainGameController.totalMoneyMade >= level.Goal;
            output.WriteLine($"{level.Id,5} {level.Goal,5} {level.Seconds,5} {MainGameController.totalMoneyMade,5} {MainGameController.gameTime,5} {cook.WrongPlates,6}  {(won ? "yes" : "no")}{note}");
            if (!won && level.Id <= WithinReach)
            {
                lost.Add(level.Id);
            }
        }

        Assert.Empty(lost);
    }
}
