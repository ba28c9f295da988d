/*
 * Plays tasks with a LevelBot and then looks at the objects they should have removed, moved or
 * attached, and inspects the models and checklists of freshly opened levels. Objects are found by
 * name below a level's layout, through Layout and FindDeep, and are held by reference so that they
 * can still be read once switched off. DustOf picks out pieces by their distance from a task
 * point. Renaming a layout object therefore breaks these tests as surely as changing its
 * behaviour.
 */
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Life.Level;

/// <summary>What a task leaves in the world, the things it handles, and the checklists that name the place's things.</summary>
public sealed class TaskResultTests
{
    [Fact]
    public void Tidied_toys_go_dust_goes_with_its_cleaning_and_the_cleaning_cart_goes_along_with_her()
    {
        var home = LevelWorld.Play(23);
        var homeBot = new LevelBot(home) { Run = false };
        // Fetched and seen active before any task is done, so that the later check proves a change
        // and not an object that was off from the start.
        var toys = Layout(home, 23, "ScatteredToys");
        Assert.True(toys.ActiveInHierarchy);
        for (int t = 0; t < 3; t++)
        {
            Assert.True(homeBot.DoTask(), "task " + t + " of level 23");
        }

        // Some time passes after the last task, so the toys may take a moment to go.
        home.Run(0.6f);
        Assert.False(toys.ActiveInHierarchy, "the toys are tidied away");

        var hotel = LevelWorld.Play(17);
        var bot = new LevelBot(hotel) { Run = false };
        var cart = Layout(hotel, 17, "Cleaning cart");
        Assert.True(bot.DoTask(), "she fetched the cart");
        hotel.Run(0.2f);
        // Being a child of her transform is what makes the cart follow her; the distance check at
        // the end shows that it still does after the cleaning.
        Assert.Same(bot.Mother.Transform, cart.Transform.Parent);
        // The dust is collected before the cleaning, so the same pieces are examined again
        // afterwards. The check for an empty list matters because Assert.All passes when there is
        // nothing to look at.
        var dust = DustOf(hotel, 17, 1);
        Assert.NotEmpty(dust);
        Assert.All(dust, d => Assert.True(d.ActiveInHierarchy));
        Assert.True(bot.DoTask(40f), "she cleaned the bedroom");
        hotel.Run(0.6f);
        Assert.All(dust, d => Assert.False(d.ActiveInHierarchy, "the dust round the bedroom point is gone"));
        Assert.True(Vector3Near(cart.Transform.Position, bot.Mother.Transform.Position, 2f), "the cart is still at her side");
    }

    [Fact]
    public void Every_thing_a_layout_shows_is_a_prop_and_no_text_label_stands_in_for_it()
    {
        var game = LevelWorld.Play(0);
        // The scene warns when it has no model for a named prop; none of these warnings may appear
        // in the whole game, not just for the five things below.
        Assert.Equal(0, game.Warnings("No prop looks like"));
        foreach (var label in new[] { "Trolley", "Breakfast plate", "Apron on the hook", "Boy's lunch box", "Parcel on the desk" })
        {
            var thing = game.World.FindIncludingInactive(label)!;
            var labels = new List<Engine.Rendering.TextLabel>();
            thing.GetComponentsInChildren(labels, true);
            Assert.Empty(labels);
            var parts = new List<Engine.Rendering.MeshRenderer>();
            thing.GetComponentsInChildren(parts, true);
            // Three mesh parts is the least accepted, so a single plain block standing in for the
            // thing would fail.
            Assert.True(parts.Count >= 3, label + " is built from " + parts.Count + " parts");
        }
    }

    [Theory]
    [InlineData(13, "cleaningCheckList", "Make the bed")]
    [InlineData(14, "cleaningCheckList", "Straighten the chairs")]
    [InlineData(20, "storeCheckList", "Towels")]
    [InlineData(22, "storeCheckList", "Storeroom")]
    public void A_checklist_names_the_things_of_the_place_being_played(int level, string list, string first)
    {
        var game = LevelWorld.Play(level);
        // The checklist need not be open: its root is found even when inactive, and the card and
        // first item are then reached by name from there. The card's name is the list's name
        // followed by "Card".
        var item = game.World.FindIncludingInactive(list)!.Transform.Find(list + "Card")!.Find("Item0")!;
        Assert.Equal(first, item.SceneObject.GetComponent<UiText>()!.Text);
    }

    private static Engine.Core.SceneObject Layout(GameHarness game, int level, string name) =>
        FindDeep(game.World.FindIncludingInactive(GamePlayScene.LayoutName(level))!.Transform, name)!.SceneObject;

    /// <summary>
    /// Searches depth first: a child is compared, then everything below it, before the next
    /// sibling, so the first match in that order wins when names repeat. The starting transform
    /// itself is not compared. Null means no match, and in Layout that ends the test with an
    /// exception.
    /// </summary>
    private static Engine.Core.Transform? FindDeep(Engine.Core.Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.SceneObject.Name == name)
            {
                return c;
            }

            if (FindDeep(c, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // The dust strewn round a cleaning point: the layout's "Dust" pieces nearest the point.
    private static List<Engine.Core.SceneObject> DustOf(GameHarness game, int level, int task)
    {
        var root = game.World.FindIncludingInactive(GamePlayScene.LayoutName(level))!.Transform;
        // Position is compared with the positions of the pieces, so it has to be read from the
        // point of this same layout; a wrong task number would gather the dust of another spot or
        // none.
        var point = root.Find(GamePlayScene.PointName(level, task))!.Position;
        var dust = new List<Engine.Core.SceneObject>();
        for (int i = 0; i < root.ChildCount; i++)
        {
            var c = root.GetChild(i);
            // Only direct children of the layout are looked at, and the distance counts height as
            // well as the floor plane. A piece exactly 1.6 away is left out.
            if (c.SceneObject.Name == "Dust" && System.Numerics.Vector3.Distance(c.Position, point) < 1.6f)
            {
                dust.Add(c.SceneObject);
            }
        }

        return dust;
    }

    private static bool Vector3Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b, float d) => System.Numerics.Vector3.Distance(a, b) < d;
}
