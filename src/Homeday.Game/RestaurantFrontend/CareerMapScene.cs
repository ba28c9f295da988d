/*
 * Builds the career map as a tree: one holder at the origin, pages as its children, and each
 * level's placemat and plate under its page. Moving the holder's x therefore brings another page
 * into view, which is how CareerMapManager slides between pages. Build must create the pages
 * before the plates, since a plate finds its page by child index, and the holder before the
 * manager, which is given it. A tapped plate is recognised by its tag and read through its
 * CareerLevelSetup.
 */
using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Services.Art;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// Lays out "LevelSelection-ck": 24 plates on placemats, eight to a page, three pages side by side
/// under one sliding holder, the two arrows and the back button.
/// </summary>
public static class CareerMapScene
{
    /// <summary>World units between two pages.</summary>
    public const float PageStep = 20f;

    /// <summary>
    /// Slots 0 to 7 read four columns across, then the second row down; a PerPage above 8 would
    /// index past the end of Rows.
    /// </summary>
    private static readonly float[] Columns = { -5.0f, -1.67f, 1.67f, 5.0f };
    private static readonly float[] Rows = { 1.25f, -1.3f };

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        DinerBackdrop.Build(world);
        Buttons.Sign(world, "Career", new Vector3(0, 3.25f, 1), 4.2f);

        var holder = world.Create("LevelHolder");
        holder.Transform.Position = Vector3.Zero;
        // Rounds up, so a part-filled last page still counts: 24 levels at 8 a page give 31 / 8 =
        // 3, and 25 would give 4.
        int pages = (CareerLevels.Levels.Length + CareerLevels.PerPage - 1) / CareerLevels.PerPage;
        for (int p = 0; p < pages; p++)
        {
            var page = world.Create("Page-" + (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), holder.Transform);
            page.Transform.LocalPosition = new Vector3(p * PageStep, 0, 0);
            var badge = Buttons.Pill(world, page, "PageBadge", new Vector3(0, -4.05f, -0.5f), 2.8f, 0.7f, RestaurantPalette.Cream, collider: false);
            Props.Label(world, badge, "PageNumber", "Page " + (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " of " + pages.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.36f, RestaurantPalette.Ink, new Vector3(0, 0.01f, -0.3f), room: 2.5f);
        }

        for (int i = 0; i < CareerLevels.Levels.Length; i++)
        {
            // Relies on the pages being the holder's only children, in creation order. Index 13
            // goes to page child 1, slot 5, so column 1 and row 1: x -1.67, y -1.3.
            var page = holder.Transform.GetChild(i / CareerLevels.PerPage).SceneObject;
            int slot = i % CareerLevels.PerPage;
            LevelButton(world, page, CareerLevels.Levels[i], new Vector3(Columns[slot % 4], Rows[slot / 4], 0));
        }

        var mapObject = world.Create("CareerMapManager");
        mapObject.Add(new AudioSource());
        mapObject.Add(new EscapeKeyBack { backTo = FrontendScenes.Menu });
        // The slide starts from masterHolderX, not from the holder's actual position, so a
        // different value here would make the map jump when a slide begins. The step must equal
        // the page spacing for pages to land centred.
        mapObject.Add(new CareerMapManager
        {
            masterHolder = holder,
            masterHolderX = holder.Transform.Position.X,
            transitionAmount = PageStep,
            totalButtonHolders = pages,
            menuTap = RestaurantSounds.Tap,
            loadNote = Buttons.NoteStrip(world, "LoadNote"),
            levelInfo = LevelInfo(world),
        });

        // The manager matches the arrows by these names, and they stay outside the holder so they
        // do not slide away with the pages.
        Buttons.Arrow(world, null, "ArrowPrev", new Vector3(-7.95f, -0.05f, 0), -1, RestaurantPalette.Mustard);
        Buttons.Arrow(world, null, "ArrowNext", new Vector3(7.95f, -0.05f, 0), 1, RestaurantPalette.Mustard);

        // The map's own tap handling takes the back button to the restaurant's menu.
        RestaurantMenuScene.BackPill(world);
    }

    // The strip over the counter that tells a level's goal, time and prize before it is played.
    private static SceneObject LevelInfo(World world)
    {
        var pill = Buttons.Pill(world, null, "LevelInfoPill", new Vector3(0, -3.05f, -0.6f), 12.6f, 0.8f, RestaurantPalette.Cream, collider: false);
        // Starts empty because the manager writes it, taking the TextLabel it finds under the
        // pill; a second label there could be picked instead.
        Props.Label(world, pill, "LevelInfo", string.Empty, 0.4f, RestaurantPalette.Ink, new Vector3(0, 0.01f, -0.3f), room: 12.2f);
        return pill;
    }

    private static void LevelButton(World world, SceneObject page, CareerLevel level, Vector3 at)
    {
        // Ids must start at 1: id 1 takes the first colour, while id 0 would give index -1 and
        // throw.
        var matColour = RestaurantPalette.Placemats[(level.Id - 1) % RestaurantPalette.Placemats.Length];
        Buttons.RoundedRect(world, page, "Placemat", at + new Vector3(0, 0, 0.6f), 3.05f, 2.35f, 0.45f, matColour, unlit: true);

        var plate = Buttons.Plate(world, page, "Level-" + level.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), at);
        plate.Tag = FrontendScenes.LevelButtonTag;
        var number = Props.Label(world, plate, "LevelNumber", string.Empty, 0.5f, RestaurantPalette.Red, new Vector3(0, 0.12f, -0.3f), room: 2.1f);
        Props.Label(world, plate, "LevelGoal", "Goal " + level.Goal.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.25f, RestaurantPalette.InkSoft, new Vector3(0, -0.45f, -0.3f), room: 2.0f);
        // Added switched off, so the plate does not beat until something enables it.
        plate.Add(new HeartBeatAnimationEffect { Enabled = false });
        // The dishes are cloned so that a change made through one plate cannot reach the shared
        // level table. An empty list builds a plate, but the manager refuses to play it.
        plate.Add(new CareerLevelSetup
        {
            label = number,
            levelID = level.Id,
            levelPrize = level.Prize,
            careerGoalBallance = level.Goal,
            careerAvailableTime = level.Seconds,
            canUseCandy = level.Candy,
            availableProducts = (int[])level.Dishes.Clone(),
        });

    }
}
