/*
 * Runs a free-play shift and reads the guide's text after each action, to see that it follows the
 * first order and reacts to mistakes. The actions are real drags and clicks, and only the
 * customer's order is set by hand. Whether the guide has been seen is kept in the preferences, so
 * it outlasts the scene, which one test reloads to prove it.
 */
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Restaurant.Guide;

/// <summary>The first shift's guide: it walks the first order step by step, explains a vanished raw item, ends after the first paid order or on Skip, and never shows again.</summary>
public sealed class FirstShiftGuideTests
{
    private static string Words(GameHarness game) => game.Named("GuideText").GetComponent<TextLabel>()!.Text;

    [Fact]
    public void The_guide_walks_the_first_order_and_goes_for_good_after_it_is_paid()
    {
        var game = RestaurantWorld.FreePlay();
        Assert.True(game.Named("FirstShiftGuide").ActiveSelf);
        Assert.StartsWith("Customers sit at the bar", Words(game), StringComparison.Ordinal);

        var c = game.SeatedCustomer();
        c.customerSideReq = -1;
        c.productIngredients = 2;
        // Two buns need no grilling, so the order can be finished with two drags and the exact
        // wording is known in advance.
        c.productIngredientsIDs = new[] { Ingredients.BottomBun, Ingredients.TopBun };
        game.Step();
        Assert.Equal("Drag the Bottom Bun onto the plate: the next layer of the recipe.", Words(game));
        // The glow has to stand over the crate of the next ingredient; only the sideways position
        // is compared, to three decimals.
        Assert.Equal(game.Crate(Ingredients.BottomBun).X, game.Named("GuideGlow").Transform.Position.X, 3);

        game.Drag(game.Crate(Ingredients.BottomBun), game.PlateHome());
        Assert.Equal("Drag the Top Bun onto the plate: the next layer of the recipe.", Words(game));
        game.Drag(game.Crate(Ingredients.TopBun), game.PlateHome());
        Assert.Equal("The dish is ready: drag the plate onto the customer.", Words(game));

        game.Drag(game.PlateHome(), c.requestBubble!.Transform.Position);
        Assert.StartsWith("Well done!", Words(game), StringComparison.Ordinal);
        // The flag is already stored while the closing note is still showing, before the guide
        // hides itself.
        Assert.Equal(1, game.Prefs.GetInt(Keys.RestaurantGuideSeen));
        game.Run(FirstShiftGuideSeconds);
        Assert.False(game.Named("FirstShiftGuide").ActiveSelf);

        // A new scene with the same preferences shows that the guide stays away because of the
        // stored flag, not because of an object that was switched off.
        game.World.Scenes.LoadNow(RestaurantWorld.Scene);
        game.Step();
        Assert.False(game.Named("FirstShiftGuide").ActiveSelf);
    }

    /// <summary>
    /// The time the note stays up, plus 0.2 seconds of margin so that the check does not fall on
    /// the very frame it ends.
    /// </summary>
    private const float FirstShiftGuideSeconds = Homeday.Game.Restaurant.Guide.FirstShiftGuide.NoteSeconds + 0.2f;

    [Fact]
    public void Raw_bacon_let_go_on_the_plate_vanishes_and_the_guide_says_why()
    {
        var game = RestaurantWorld.FreePlay();
        game.Drag(game.Crate(Ingredients.Bacon), game.PlateHome());

        // The queue must stay empty: the guide explains the loss, but the bacon never counts as a
        // layer.
        Assert.Empty(MainGameController.deliveryQueueItemsContent);
        Assert.Equal("That raw item vanished: raw items go on the grill first, then onto the plate.", Words(game));
    }

    [Fact]
    public void Skip_hides_the_guide_and_keeps_it_hidden()
    {
        var game = RestaurantWorld.FreePlay();
        game.ClickObject("Guide-Skip");
        game.Step();

        Assert.False(game.Named("FirstShiftGuide").ActiveSelf);
        Assert.Equal(1, game.Prefs.GetInt(Keys.RestaurantGuideSeen));
    }
}
