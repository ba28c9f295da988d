using System.Numerics;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Scene;
using Homeday.Game.Services;

namespace Homeday.Desktop.Tests;

/// <summary>The restaurant game in the real window: a shift mid-service, a dish built and served with real X drags, and the end panels.</summary>
public sealed class RestaurantDesktopTests
{
    // The restaurant's orthographic camera shows 10 world units over the picture's 720 pixels, centred on the origin.
    private const double PixelsPerUnit = 72.0;

    [StartsFirst]
    [DesktopFact]
    public void A_burger_built_and_served_with_real_drags_is_paid_and_wins_a_one_dish_level()
    {
        // Career level 1's only dish, with a goal the first payment meets.
        string dataDir = Seed(goal: 1, seconds: 240);
        using var game = DesktopHarness.Launch("--scene", "Game-ck", "--data-dir", dataDir, "--ads", "off");

        WaitingSeat(game);
        var plate = Pixel(KitchenLayout.Plate);
        var grillSeat = Pixel(KitchenLayout.Grill + ProductMover.grillSeat);

        Drag(game, Pixel(KitchenLayout.IngredientDispenser(Homeday.Game.Restaurant.Items.Ingredients.Patty - 1)), grillSeat);
        Drag(game, Pixel(KitchenLayout.IngredientDispenser(Homeday.Game.Restaurant.Items.Ingredients.BottomBun - 1)), plate);
        var midService = game.WaitFor(p => IsBrown(p.Mean(grillSeat.X - 20, grillSeat.Y - 3, 40, 6)), "the patty cooked on the grill");
        Keep(midService, "mid-service");
        Assert.True(SeatWithBubble(midService) >= 0, "a bubble over a seated customer");
        Assert.True(midService.Count(plate.X - 60, plate.Y - 14, 120, 20, c => c.R > 200 && c.G > 130 && c.G < 200 && c.B < 110) > 150, "a bun stacked on the plate");

        // A drag that a slow frame missed leaves the cooked patty on the grill: the hand tries again.
        for (int tries = 0; tries < 3 && IsBrown(game.Capture().Mean(grillSeat.X - 20, grillSeat.Y - 3, 40, 6)); tries++)
        {
            Drag(game, grillSeat, plate);
            game.WaitFrames(10, 200);
        }

        Drag(game, Pixel(KitchenLayout.IngredientDispenser(Homeday.Game.Restaurant.Items.Ingredients.TopBun - 1)), plate);
        Keep(game.Capture(), "burger-ready");

        // A loaded machine's slow hand can outlast the first customer's patience: drink and dish go to
        // whoever waits with a bubble once the burger is ready (this level's customers all order it).
        // A drag that a slow frame missed leaves the burger on the plate: the hand tries again.
        int served = -1;
        var bubble = (X: 0, Y: 0);
        for (int tries = 0; tries < 3 && !game.Lines.Any(l => l.Contains("FinalMoney", StringComparison.Ordinal)) && HasBurger(game.Capture(), plate); tries++)
        {
            int seat = WaitingSeat(game);
            bubble = Pixel(KitchenLayout.Seats[seat] + CustomerTemplates.BubbleOffset);
            if (seat != served)
            {
                ServeDrink(game, bubble);
                served = seat;
            }

            Drag(game, plate, bubble);
            game.WaitFrames(10, 200);
        }

        // A drink missed before the plate is still wished for in the bubble.
        if (!game.WaitForLog("FinalMoney", TimeSpan.FromSeconds(2)))
        {
            ServeDrink(game, bubble);
        }

        Assert.True(game.WaitForLog("Order is correct.", TimeSpan.FromSeconds(20)), "the customer judged the burger right:\n" + string.Join('\n', game.Lines));
        Assert.True(game.WaitForLog("Wow, You beat the level! :)", TimeSpan.FromSeconds(20)), "the payment met the goal");
        var won = game.WaitFor(p => p.Count(560, 150, 160, 140, c => c.R > 230 && c.G > 170 && c.B < 90) > 1500, "the end panel's golden trophy");
        Keep(won, "won");

        var next = Pixel(new Vector3(0f, 0.35f - 2.5f, 0f));
        game.Click(next.X, next.Y);

        // The main game's level selection, with level 1's orange button.
        Keep(game.WaitFor(p => Math.Abs(p.Mean(186, 208, 30, 14).R - 0xF2) < 40 && Math.Abs(p.Mean(186, 208, 30, 14).G - 0x8C) < 40, "the main game's level selection after End-Next"), "after-next");
    }

    [DesktopFact]
    public void Time_running_out_shows_the_alarm_clock_over_the_diner()
    {
        string dataDir = Seed(goal: 5000, seconds: 2);
        using var game = DesktopHarness.Launch("--scene", "Game-ck", "--data-dir", dataDir, "--ads", "off");
        Assert.True(game.WaitForLog("Time is up! You have failed :(", TimeSpan.FromSeconds(10)));
        var shown = game.WaitFor(p => p.Count(560, 150, 160, 140, c => c.R > 200 && c.G < 110 && c.B < 100) > 1500, "the red alarm clock");
        Keep(shown, "time-up");
    }

    private static string Seed(int goal, int seconds)
    {
        string dataDir = DesktopHarness.NewTempFolder();
        using var prefs = Preferences.Open(Path.Combine(dataDir, Preferences.FileName), new Log());
        CareerHandOver.Write(prefs, 1, 50, goal, seconds, new[] { 1 }, true);

        // These shifts are not about the first-shift guide: its strip and glow stay out of the pictures.
        prefs.SetInt(Keys.RestaurantGuideSeen, 1);
        prefs.Save();
        return dataDir;
    }

    // The drink, if this customer wished one, told by the colour of the cup under the dish in its bubble.
    private static void ServeDrink(GameWindow game, (int X, int Y) bubble)
    {
        var p = game.Capture();
        int soda = p.Count(bubble.X - 45, bubble.Y + 22, 40, 50, c => c.R > 200 && c.G < 110 && c.B < 110);
        int juice = p.Count(bubble.X - 45, bubble.Y + 22, 40, 50, c => c.R > 220 && c.G > 150 && c.B < 90);
        int coffee = p.Count(bubble.X - 45, bubble.Y + 22, 40, 50, c => c.R is > 60 and < 150 && c.G < 90 && c.B < 70);
        int most = Math.Max(soda, Math.Max(juice, coffee));
        if (most < 60)
        {
            return;
        }

        string name = most == soda ? "Soda" : most == juice ? "Juice" : "Coffee";

        var kind = Array.Find(Homeday.Game.Restaurant.Items.SideRequests.All, k => k.Name == name)!;
        var shelf = Pixel(KitchenLayout.SideRequestDispenser(kind.Id - 1));
        if (!kind.NeedsCoffeeMaker)
        {
            Drag(game, shelf, bubble);
            return;
        }

        var mug = Pixel(KitchenLayout.CoffeeMaker + SideRequestMover.makerSeat);
        if (!IsBrown(game.Capture().Mean(mug.X - 4, mug.Y - 4, 8, 8)))
        {
            Drag(game, shelf, mug);
            game.WaitFor(p => IsBrown(p.Mean(mug.X - 4, mug.Y - 4, 8, 8)), "the coffee brewed");
        }

        // A drag that a slow frame missed leaves the mug in the maker: the hand tries again.
        for (int tries = 0; tries < 3 && IsBrown(game.Capture().Mean(mug.X - 4, mug.Y - 4, 8, 8)); tries++)
        {
            Drag(game, mug, bubble);
            game.WaitFrames(10, 200);
        }
    }

    // The burger's golden bun still on the plate.
    private static bool HasBurger(Picture p, (int X, int Y) plate) => p.Count(plate.X - 60, plate.Y - 60, 120, 60, c => c.R > 200 && c.G > 130 && c.G < 200 && c.B < 110) > 400;

    private static int WaitingSeat(GameWindow game)
    {
        int seat = -1;
        game.WaitFor(p => (seat = SeatWithBubble(p)) >= 0, "a customer seated with a bubble");
        return seat;
    }

    private static int SeatWithBubble(Picture p)
    {
        for (int s = 0; s < KitchenLayout.Seats.Length; s++)
        {
            var b = Pixel(KitchenLayout.Seats[s] + CustomerTemplates.BubbleOffset);
            if (IsBubble(p, b))
            {
                return s;
            }
        }

        return -1;
    }

    // Saved for a person to look at: pictures/restaurant/*.png beside the binaries.
    private static readonly string Shots = DesktopHarness.PictureFolder("restaurant");

    private static void Keep(Picture p, string name) => p.Keep(Shots, name);

    private static (int X, int Y) Pixel(Vector3 world) =>
        ((int)Math.Round(640 + (world.X * PixelsPerUnit)), (int)Math.Round(360 - (world.Y * PixelsPerUnit)));

    // Button down over one point, ten moves to the other, a rest there, button up: the way a hand drags.
    private static void Drag(GameWindow game, (int X, int Y) from, (int X, int Y) to) => game.Drag(from.X, from.Y, to.X, to.Y, steps: 10);

    // Pure white beside the dish, well inside the bubble's left edge (a drink wished widens it), down
    // most of its height: where the window's clouds overlap they are as white, but never half as tall.
    private static bool IsBubble(Picture p, (int X, int Y) b)
    {
        var white = p.Mean(b.X - 85, b.Y - 55, 12, 110);
        return white.R > 252 && white.G > 252 && white.B > 252;
    }

    private static bool IsWhite((double R, double G, double B) c) => c.R > 235 && c.G > 235 && c.B > 225;

    private static bool IsBrown((double R, double G, double B) c) => c.R > 80 && c.R < 170 && c.G > 30 && c.G < 100 && c.B < 70;
}
