/*
 * Works the kitchen's machines with a real pointer and judges the outcome purely by colour. Pixel
 * turns KitchenLayout's world positions into picture coordinates, Drag or single mouse steps move
 * things, and WaitFor holds the test until a small patch shows the expected state. Cooking and
 * brewing take their own time, so each step waits on what is visible and not on a fixed delay.
 * Keep stores the pictures of the states reached.
 */
using System.Numerics;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Scene;

namespace Homeday.Desktop.Tests;

/// <summary>The restaurant's grill and coffee maker worked with real X pointer drags in the real window.</summary>
public sealed class RestaurantItemsDesktopTests
{
    // The restaurant's orthographic camera shows 10 world units over the picture's 720 pixels, centred on the origin.
    private const double PixelsPerUnit = 72.0;

    [DesktopFact]
    public void A_patty_dragged_onto_the_grill_cooks_brown_under_a_green_light_and_a_mug_brews_into_coffee()
    {
        using var game = DesktopHarness.Launch("--scene", "Game-ck", "--ads", "off");
        var cooler = Pixel(KitchenLayout.IngredientDispenser(1));
        var seat = Pixel(KitchenLayout.Grill + ProductMover.grillSeat);
        // Half a unit right of the grill's position and 0.12 below it: 36 pixels across and about
        // 9 down.
        var light = Pixel(KitchenLayout.Grill + new Vector3(0.5f, -0.12f, 0f));
        var shelf = Pixel(KitchenLayout.SideRequestDispenser(1));
        var mug = Pixel(KitchenLayout.CoffeeMaker + SideRequestMover.makerSeat);
        // The cooler being drawn shows that the scene is up; a drag started earlier could find
        // nothing to pick up.
        game.WaitFor(p => IsTeal(p.Mean(cooler.X - 44, cooler.Y + 12, 14, 6)), "the patty cooler's teal band");

        Drag(game, cooler, seat);
        // Proves the drop landed before the pointer goes elsewhere. Raw pink needs blue above 100
        // and brown needs it below 70, so the two stages cannot be confused.
        game.WaitFor(p => IsRawPink(p.Mean(seat.X - 20, seat.Y - 3, 40, 6)), "a raw pink patty on the grill");
        Drag(game, shelf, mug);
        // Both conditions are tested on one and the same picture, so the light must be green while
        // the patty is brown.
        Keep(game.WaitFor(p => IsGreen(p.Mean(light.X - 3, light.Y - 3, 6, 6)) && IsBrown(p.Mean(seat.X - 20, seat.Y - 3, 40, 6)), "the patty cooked brown under the grill's green light"), "cooked");
        Keep(game.WaitFor(p => IsBrown(p.Mean(mug.X - 4, mug.Y - 4, 8, 8)), "the mug in the coffee maker full of coffee"), "brewed");
    }

    [StartsFirst]
    [DesktopFact]
    public void A_burnt_patty_held_over_the_bin_opens_its_door_and_let_go_there_is_thrown_away()
    {
        using var game = DesktopHarness.Launch("--scene", "Game-ck", "--ads", "off");
        var cooler = Pixel(KitchenLayout.IngredientDispenser(1));
        var seat = Pixel(KitchenLayout.Grill + ProductMover.grillSeat);
        var bin = Pixel(KitchenLayout.TrashBin);
        var door = Pixel(KitchenLayout.TrashBin + new Vector3(0f, 0.4f, 0f));
        game.WaitFor(p => IsTeal(p.Mean(cooler.X - 44, cooler.Y + 12, 14, 6)), "the patty cooler's teal band");
        // Rules out a patch that is dark from the start, which would make the open-door check
        // below pass without a patty.
        Assert.False(IsDark(game.Capture().Mean(door.X - 10, door.Y - 2, 20, 4)), "the bin's door shut");

        Drag(game, cooler, seat);
        game.WaitFor(p => IsDark(p.Mean(seat.X - 20, seat.Y - 3, 40, 6)), "the patty burnt black on the grill");

        // Done step by step because Drag ends by letting go, and the door has to be looked at
        // while the button is still down. The short waits let the game see the pointer arrive
        // before the press, and the press before the move.
        game.MoveMouse(seat.X, seat.Y);
        game.WaitFrames(2, 100);
        game.MouseDown();
        game.WaitFrames(2, 100);
        game.MoveMouse(bin.X, bin.Y);
        Keep(game.WaitFor(p => IsDark(p.Mean(door.X - 10, door.Y - 2, 20, 4)), "the bin's door open under the burnt patty"), "bin-open");
        game.MouseUp();
        // The seat is checked as well as the door: a burnt patty back on the grill would leave it
        // dark.
        Keep(game.WaitFor(p => !IsDark(p.Mean(door.X - 10, door.Y - 2, 20, 4)) && !IsDark(p.Mean(seat.X - 20, seat.Y - 3, 40, 6)), "the patty gone and the door shut"), "discarded");
    }

    // Saved for a person to look at.
    private static readonly string Shots = DesktopHarness.PictureFolder("restaurant-items");

    private static void Keep(Picture p, string name) => p.Keep(Shots, name);

    /// <summary>
    /// World y points up and picture y down, hence the minus. The origin lands on (640, 360), and
    /// (0.5, -0.12) on (676, 369).
    /// </summary>
    private static (int X, int Y) Pixel(Vector3 world) =>
        ((int)Math.Round(640 + (world.X * PixelsPerUnit)), (int)Math.Round(360 - (world.Y * PixelsPerUnit)));

    // Button down over one point, ten moves to the other, a rest there, button up: the way a hand drags.
    private static void Drag(GameWindow game, (int X, int Y) from, (int X, int Y) to) => game.Drag(from.X, from.Y, to.X, to.Y, steps: 10);

    private static bool IsTeal((double R, double G, double B) c) => c.R < 110 && c.G > 130 && c.B > 140;

    private static bool IsRawPink((double R, double G, double B) c) => c.R > 200 && c.G > 100 && c.G < 170 && c.B > 100 && c.B < 170;

    private static bool IsBrown((double R, double G, double B) c) => c.R > 80 && c.R < 170 && c.G > 30 && c.G < 100 && c.B < 70;

    /// <summary>
    /// Adds the channels up, so any hue counts as long as it is dark: a mean of 50, 50, 50 passes
    /// and 60, 60, 60 does not.
    /// </summary>
    private static bool IsDark((double R, double G, double B) c) => c.R + c.G + c.B < 180;

    private static bool IsGreen((double R, double G, double B) c) => c.G > 180 && c.R < 140 && c.B < 160;
}
