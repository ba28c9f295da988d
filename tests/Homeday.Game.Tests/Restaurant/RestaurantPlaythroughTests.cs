/*
 * Drives whole restaurant shifts with a bot and checks the results in the log, the saved
 * preferences and the end panel. A test loads a scene through the harness, fixes the chance with a
 * seed, and hands control to `RestaurantBot.Play`, which gets a stop condition and a limit in
 * seconds. The outcome is then read from the static fields of `MainGameController` and from the
 * bot's own tallies. The allocation test puts a counting sink in place of the harness's
 * line-keeping one, so that only the frames' own memory use is measured.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.RestaurantFrontend;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Restaurant;

/// <summary>The bot plays whole shifts through the pointer only: a career level won from the restaurant's menu, a late level with every dish, free play past its goal.</summary>
public sealed class RestaurantPlaythroughTests
{
    [Fact]
    public void From_the_menu_through_the_career_map_the_bot_wins_level_1_with_the_grill_coffee_and_candy()
    {
        var game = new GameHarness();
        game.Load(SceneNames.RestaurantMenu);
        game.ClickObject("Button-02");
        game.Run(1.2f);
        Assert.Equal(SceneNames.CareerMap, game.Scene);
        game.ClickObject("Level-1");
        game.Run(0.5f);
        Assert.Equal(SceneNames.Restaurant, game.Scene);
        // The source is static and shared with the other tests, so it is set here before the bot
        // starts. A fixed seed keeps the customers and their orders the same from run to run.
        RestaurantRandom.source = new Random(11);

        // A first-timer's kindness: candy for anyone whose bar has started to drain.
        var bot = new RestaurantBot(game) { CandyBelow = 0.9f };
        // The stop condition never holds, so the limit bounds the play. Five seconds more than the
        // level's clock is enough to see the shift end, won or lost.
        bot.Play(() => false, CareerLevels.Levels[0].Seconds + 5f);
        float left = MainGameController.gameTime;

        Assert.True(MainGameController.gameIsFinished);
        Assert.Contains(game.Lines.Lines, l => l.Line.Contains("Wow, You beat the level! :)", StringComparison.Ordinal));
        Assert.Equal(1, game.Prefs.GetInt(Keys.UserLevelAdvance));
        Assert.Equal(CareerLevels.Levels[0].Prize, game.Prefs.GetInt(Keys.PlayerMoney));
        Assert.True(game.Named("End-Next").ActiveSelf);
        Assert.True(left > 0, "won with " + left + " s left");
        Assert.True(bot.PattiesGrilled > 0 && bot.CoffeesBrewed > 0 && bot.CandiesGiven > 0, $"grill {bot.PattiesGrilled}, coffee {bot.CoffeesBrewed}, candy {bot.CandiesGiven}");
    }

    [Fact]
    public void The_bot_wins_a_late_career_level_serving_all_six_dishes()
    {
        var level = CareerLevels.Levels[19];
        // `Career` looks its row up as `Levels[level - 1]`, so the bot plays the row read above
        // only if the `Id` of `Levels[19]` is 20.
        var game = RestaurantWorld.Career(level.Id, chance: 4);
        Assert.Equal(CareerLevels.DishCount, level.Dishes.Length);

        var bot = new RestaurantBot(game);
        bot.Play(() => false, level.Seconds + 5f);

        Assert.True(MainGameController.gameIsFinished);
        Assert.True(MainGameController.totalMoneyMade >= level.Goal, "made " + MainGameController.totalMoneyMade + " of " + level.Goal);
        Assert.True(MainGameController.gameTime > 0);
        // Sorting makes the order of serving irrelevant. A dish that was never served, or one
        // listed twice, would break the match with 1 to 6.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, bot.DishesServed.Order().ToArray());
        Assert.False(game.Named("CandyDispenser").ActiveSelf);
    }

    [Fact]
    public void Free_play_goes_on_past_its_goal_and_celebrates_it_once()
    {
        var game = RestaurantWorld.FreePlay(chance: 5);
        var controller = game.Controller();
        var bot = new RestaurantBot(game);
        // With free play's goal of $1500 the bot stops at $1650, well after the celebration, so a
        // shift that ended at the goal would fail the checks below.
        bot.Play(() => MainGameController.totalMoneyMade >= controller.requiredBalance + 150, 900f);

        Assert.True(MainGameController.totalMoneyMade >= controller.requiredBalance + 150, "made " + MainGameController.totalMoneyMade);
        Assert.False(MainGameController.gameIsFinished);
        Assert.False(game.Named("EndPanel").ActiveSelf);
        Assert.Single(game.Lines.Lines, l => l.Line == "Wow, You beat the goal in freeplay mode. But You can continue... :)");
        int orders = game.Lines.Lines.Count(l => l.Line.Contains(" would like a ", StringComparison.Ordinal));
        // Nobody plays during these 25 seconds. At one customer every 11 s there is time for two
        // arrivals, and a single new order is enough.
        game.Run(25f);
        Assert.True(game.Lines.Lines.Count(l => l.Line.Contains(" would like a ", StringComparison.Ordinal)) > orders, "customers stopped coming");
    }

    [Fact]
    public void After_a_warm_up_no_frame_of_a_busy_shift_allocates_while_customers_come_order_pay_and_leave_and_things_are_picked()
    {
        var game = RestaurantWorld.FreePlay(chance: 5);

        // The harness's own keeping (every log line, every sound started) is not the game's.
        var lines = new CountingSink();
        game.Log.RemoveSink(game.Lines);
        game.Log.AddSink(lines);
        // Room is reserved up front because a list that grows during a measured frame would count
        // as an allocation.
        game.Audio.Played.Capacity = 100_000;
        var bot = new RestaurantBot(game) { CandyBelow = 0.95f };
        // The warm-up lasts until the goal has been celebrated and then 120 s more, so one-time
        // work such as that message falls before the measurement.
        bot.Play(() => game.Controller().freeplayGoalCelebrated, 900f);
        bot.Play(() => false, 120f);

        // Clearing the byte count starts the measured window. The tallies still include the
        // warm-up, so their values are noted here and the checks compare differences.
        game.ClearFrameBytes();
        int served = bot.Served, grilled = bot.PattiesGrilled, brewed = bot.CoffeesBrewed, candies = bot.CandiesGiven;
        int arrivals = lines.Arrivals, payments = lines.Payments;
        bot.Play(() => false, 240f);

        // Zero bytes in an idle diner would prove nothing, so the window has to be busy. At one
        // customer every 11 s, 240 s bring about 21 arrivals, and asking for 15 leaves some slack.
        Assert.True(lines.Arrivals - arrivals >= 15 && lines.Payments - payments >= 10, $"{lines.Arrivals - arrivals} arrivals, {lines.Payments - payments} payments");
        Assert.True(bot.Served - served >= 10 && bot.PattiesGrilled > grilled && bot.CoffeesBrewed > brewed && bot.CandiesGiven > candies, $"served {bot.Served - served}, grilled {bot.PattiesGrilled - grilled}, brewed {bot.CoffeesBrewed - brewed}, candy {bot.CandiesGiven - candies}");
        Assert.True(game.FrameBytes == 0, $"{game.FrameBytes} bytes in {game.AllocatingFrames} frames");
    }

    // Counts arrivals and payments without keeping (or making) a string of any line.
    private sealed class CountingSink : ILogSink
    {
        public int Arrivals { get; private set; }

        public int Payments { get; private set; }

        /// <summary>
        /// Both overloads end in the span version, so a line is counted once whichever way it was
        /// logged.
        /// </summary>
        public void Write(LogLevel level, string line) => Write(level, line.AsSpan());

        public void Write(LogLevel level, ReadOnlySpan<char> line)
        {
            // An arrival is counted by its order line and a payment by its opening words. Ordinal
            // searches on a span create no strings, which keeps the sink out of the byte count.
            Arrivals += line.Contains(" would like a ", StringComparison.Ordinal) ? 1 : 0;
            Payments += line.StartsWith("FinalMoney: ", StringComparison.Ordinal) ? 1 : 0;
        }
    }
}
