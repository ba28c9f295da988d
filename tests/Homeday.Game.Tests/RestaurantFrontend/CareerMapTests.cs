/*
 * Plays the career map scene through simulated frames, clicks, pointer moves and keys, then reads
 * back labels, colliders, positions and preferences. Stored progress (UserLevelAdvance) decides
 * which plates are open, which one beats and which page shows first. Tapping an open plate writes
 * the level into the preferences and loads the restaurant after a short delay.
 * CareerMapManager.canTap shows whether the map takes taps, and the tests follow it through
 * slides, level taps and failed loads.
 */
using System.Globalization;
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Game.RestaurantFrontend;
using Homeday.Game.Services;

namespace Homeday.Game.Tests.RestaurantFrontend;

public sealed class CareerMapTests
{
    private const string Map = "LevelSelection-ck";

    private static string Plate(int id) => "Level-" + id.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void The_info_strip_tells_the_goal_time_and_prize_of_the_next_level_the_hovered_one_and_the_focused_one()
    {
        // Progress 3 means three levels are done, so with nothing hovered the strip describes
        // level 4.
        var game = RestaurantFrontendWorld.Make(Map, p => p.SetInt(Keys.UserLevelAdvance, 3));
        game.Run(0.1f);
        Assert.Equal("Level 4: earn $310 in 3:45, prize 80 coins", game.Text("LevelInfo"));

        var cam = game.World.MainCamera!;
        // The plate's world position is projected through the main camera, so the pointer lands on
        // it wherever the layout puts it.
        var over2 = cam.WorldToScreenPoint(game.Object(Plate(2)).Transform.Position);
        game.Input.MoveMouse(new Vector2(over2.X, over2.Y));
        game.Step();
        Assert.Equal("Level 2: earn $270 in 4:00, prize 60 coins", game.Text("LevelInfo"));

        // The focus ring, once a key shows it, wins over the pointer.
        game.World.Ui.Focus(game.Object(Plate(1)).GetComponent<Engine.Ui.UiWorldTarget>(), true);
        // The pointer still rests on plate 2 here. Moving the focus from plate 1 to 2 and then to
        // 3 must change the strip to level 3, which shows that focus outranks hovering.
        game.PressKey(Engine.Input.Key.Right);
        Assert.Equal(Plate(2), game.World.Ui.Focused?.SceneObject.Name);
        game.PressKey(Engine.Input.Key.Right);
        game.Step();
        Assert.Equal("Level 3: earn $290 in 4:00, prize 70 coins", game.Text("LevelInfo"));

        // A setup built by hand, without a scene, is enough for the summary: 190 seconds reads as
        // 3:10, and a level without candy gets the extra note.
        var late = new CareerLevelSetup { levelID = 15, careerGoalBallance = 530, careerAvailableTime = 190, levelPrize = 190, canUseCandy = false };
        Assert.Equal("Level 15: earn $530 in 3:10, prize 190 coins, no candy (locked)", late.summary);
    }

    /// <summary>
    /// Pages hold eight levels and lie 20 units apart. Progress 7 makes level 8 next, still on page
    /// 1; progress 8 makes level 9 next, so page 2 opens with the holder at -20. Progress 24 has no
    /// next level and opens page 1 again. The -1 stands for no stored progress.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0f)]
    [InlineData(7, 1, 0f)]
    [InlineData(8, 2, -20f)]
    [InlineData(15, 2, -20f)]
    [InlineData(16, 3, -40f)]
    [InlineData(23, 3, -40f)]
    [InlineData(24, 1, 0f)]
    public void The_map_opens_at_once_on_the_next_levels_page_with_only_reached_levels_open(int advance, int page, float holderX)
    {
        var game = RestaurantFrontendWorld.Make(Map, advance < 0 ? null : p => p.SetInt(Keys.UserLevelAdvance, advance));
        game.Run(0.15f);

        var map = game.Only<CareerMapManager>();
        Assert.Equal(page, map.currentHolderIndex);
        Assert.Equal(holderX, game.Object("LevelHolder").Transform.Position.X, 3);
        Assert.Equal(holderX, map.masterHolderX, 3);
        Assert.True(map.canTap);

        // Missing progress counts as 0, so level 1 is next. With progress 24 this gives 25: all
        // plates are open and none matches the next level, so none may beat.
        int next = Math.Max(advance, 0) + 1;
        for (int id = 1; id <= 24; id++)
        {
            bool open = id <= next;
            // A locked plate has its collider switched off, which is why taps go through it.
            Assert.Equal(open, game.Hittable(Plate(id)));
            Assert.Equal(open ? id.ToString(CultureInfo.InvariantCulture) : "Locked", game.Text(Plate(id)));
            Assert.Equal(open ? Color.White : new Color(1f, 1f, 1f, 0.5f), game.Colour(Plate(id)));
            Assert.Equal(id == next, game.Component<HeartBeatAnimationEffect>(Plate(id)).Enabled);
        }
    }

    [Fact]
    public void The_next_level_keeps_beating_and_settles_back_to_its_exact_size_between_beats()
    {
        var game = RestaurantFrontendWorld.Make(Map);
        var pulsing = game.Object(Plate(1)).Transform;
        var locked = game.Object(Plate(2)).Transform;
        var rest = pulsing.LocalScale;
        var lockedRest = locked.LocalScale;

        int beats = 0;
        bool up = false;
        float biggest = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            float x = pulsing.LocalScale.X;
            biggest = MathF.Max(biggest, x);
            // Counts only the moment the plate grows past its rest size. A second beat is counted
            // only after the width has come back to rest or below, so drift that never settles
            // would fail the count.
            if (!up && x > rest.X)
            {
                beats++;
            }

            up = x > rest.X;
            // The beat leaves depth alone; Z must match exactly on each frame.
            Assert.Equal(rest.Z, pulsing.LocalScale.Z);
        }

        Assert.True(beats >= 2, "the beat stopped after " + beats);
        Assert.Equal(rest.X * 1.1f, biggest, 4);
        Assert.Equal(lockedRest, locked.LocalScale);
    }

    [Fact]
    public void Once_open_the_maps_frames_allocate_nothing_while_the_next_level_beats_and_the_pointer_crosses_the_plates()
    {
        var game = RestaurantFrontendWorld.Make(Map, p => p.SetInt(Keys.UserLevelAdvance, 3));
        // Two seconds let the opening work finish before the counter is cleared, so just the
        // steady frames are measured.
        game.Run(2f);
        game.ClearFrameBytes();
        string before = game.Text("LevelInfo");
        var texts = new HashSet<string>();
        for (int i = 0; i < 300; i++)
        {
            // The two sines run at different rates, so the pointer sweeps an area from 80 to 1200
            // across and 60 to 660 down instead of retracing one line.
            game.Input.MoveMouse(new Vector2(640 + (560 * MathF.Sin(i * 0.065f)), 360 + (300 * MathF.Sin(i * 0.085f))));
            game.Step();
            texts.Add(game.Text("LevelInfo"));
        }

        // Proves that the strip really changed during the run. Without it, zero bytes could simply
        // mean that the pointer never met a plate.
        Assert.True(texts.Count > 2, "the pointer crossed " + (texts.Count - 1) + " plates besides " + before);
        Assert.True(game.FrameBytes == 0, $"{game.FrameBytes} bytes in {game.AllocatingFrames} frames");
    }

    [Fact]
    public void Arrows_slide_a_page_in_under_half_a_second_and_do_nothing_past_either_end()
    {
        var game = RestaurantFrontendWorld.Make(Map);
        var map = game.Only<CareerMapManager>();
        var holder = game.Object("LevelHolder").Transform;

        var prevRest = game.Object("ArrowPrev").Transform.LocalScale;
        // On page 1 the back arrow is dead: no swell, no sound, no page change, and taps stay
        // open.
        game.ClickObject("ArrowPrev");
        Assert.Equal(prevRest, game.Object("ArrowPrev").Transform.LocalScale);
        Assert.False(game.Sounding("CareerMapManager"));
        Assert.Equal(1, map.currentHolderIndex);
        Assert.True(map.canTap);

        game.ClickObject("ArrowNext");
        Assert.True(game.Sounding("CareerMapManager"));
        // The page index moves at the click, but taps stay closed until the holder arrives. That
        // keeps a second arrow tap from starting a slide in the middle of this one.
        Assert.False(map.canTap);
        Assert.Equal(2, map.currentHolderIndex);
        game.Run(0.2f);
        // After 0.2 s the holder must be strictly between the pages, which rules out a jump; by
        // 0.45 s it has to rest at -20.
        Assert.InRange(holder.Position.X, -19.9f, -0.1f);
        game.Run(0.25f);
        Assert.Equal(-20f, holder.Position.X, 3);
        Assert.True(map.canTap);

        game.ClickObject("ArrowNext");
        game.Run(0.45f);
        Assert.Equal(3, map.currentHolderIndex);
        Assert.Equal(-40f, holder.Position.X, 3);

        var nextRest = game.Object("ArrowNext").Transform.LocalScale;
        game.ClickObject("ArrowNext");
        Assert.Equal(nextRest, game.Object("ArrowNext").Transform.LocalScale);
        Assert.False(game.Sounding("CareerMapManager"));
        Assert.Equal(3, map.currentHolderIndex);
        // Waits a full slide time, so a move that started late past the last page would still be
        // caught.
        game.Run(0.45f);
        Assert.Equal(-40f, holder.Position.X, 3);

        game.ClickObject("ArrowPrev");
        game.Run(0.45f);
        Assert.Equal(2, map.currentHolderIndex);
        Assert.Equal(-20f, holder.Position.X, 3);
    }

    /// <summary>
    /// In both rows the tapped level is the newest open one, on the page the map opens with, so no
    /// arrow is needed first.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(20, 21)]
    public void Tapping_an_open_level_hands_it_to_the_restaurant_and_opens_it_a_quarter_second_later(int advance, int id)
    {
        var game = RestaurantFrontendWorld.Make(Map, p =>
        {
            p.SetInt(Keys.UserLevelAdvance, advance);
            p.SetText(Keys.GameMode, Keys.FreePlay);
            // Fills the eight dish slots with recognisable leftovers, 90 to 97, to show later
            // which slots the tap wrote.
            for (int k = 0; k < 8; k++)
            {
                p.SetInt(Keys.CareerProduct(k), 90 + k);
            }
        });
        game.Run(0.15f);
        var level = CareerLevels.Levels[id - 1];

        game.ClickObject(Plate(id));

        var p = game.Prefs;
        Assert.Equal(Keys.Career, p.GetText(Keys.GameMode));
        Assert.Equal(id, p.GetInt(Keys.CareerLevelID));
        Assert.Equal(level.Prize, p.GetInt(Keys.CareerPrize));
        Assert.Equal(level.Goal, p.GetInt(Keys.CareerGoalBallance));
        Assert.Equal(level.Seconds, p.GetInt(Keys.CareerAvailableTime));
        Assert.Equal(level.Dishes.Length, p.GetInt(Keys.AvailableProducts));
        for (int k = 0; k < 8; k++)
        {
            // Only the level's own dishes are written. With three dishes, slots 0 to 2 hold them
            // and slots 3 to 7 keep 93 to 97, so a reader must go by AvailableProducts and not by
            // which keys exist.
            Assert.Equal(k < level.Dishes.Length ? level.Dishes[k] : 90 + k, p.GetInt(Keys.CareerProduct(k)));
        }

        Assert.Equal(level.Candy ? 1 : 0, p.GetInt(Keys.CanUseCandy));
        Assert.True(game.Lines.Contains(Plate(id)));
        // Taps stay closed while the load is pending, so a second plate cannot overwrite the
        // stored level.
        Assert.False(game.Only<CareerMapManager>().canTap);

        // Still on the map at 0.2 s and in the restaurant by 0.3 s, which brackets the quarter
        // second.
        game.Run(0.2f);
        Assert.Equal(Map, game.Scene);
        game.Run(0.1f);
        Assert.Equal("Game-ck", game.Scene);
    }

    [Fact]
    public void A_tap_on_a_locked_level_passes_through_to_whatever_lies_behind_it()
    {
        var game = RestaurantFrontendWorld.Make(Map);
        var plate = game.Object(Plate(2));
        // A bare box with the arrow's name, larger than a plate and placed behind it. The page
        // turning to 2 proves that the tap reached it and that the map acts on the name of the
        // object hit.
        var behind = game.World.Create("ArrowNext");
        behind.Transform.Position = plate.Transform.Position + new Vector3(0, 0, 3f);
        behind.Add(new BoxCollider { Size = new Vector3(4f, 4f, 1f) });

        game.ClickObject(Plate(2));

        Assert.Equal(2, game.Only<CareerMapManager>().currentHolderIndex);
        Assert.False(game.Prefs.HasKey(Keys.CareerLevelID));
        Assert.False(game.Lines.Contains(Plate(2)));
    }

    [Fact]
    public void A_level_without_dishes_is_refused_with_a_log_line_and_the_map_stays()
    {
        var game = RestaurantFrontendWorld.Make(Map);
        // Emptied on the loaded plate's own component, after Make, since the scene has to exist
        // first.
        game.Component<CareerLevelSetup>(Plate(1)).availableProducts = Array.Empty<int>();

        game.ClickObject(Plate(1));
        game.Run(0.5f);

        Assert.Equal(1, game.Lines.Count(Engine.Diagnostics.LogLevel.Error, "Career level 1 has no dishes to order; it cannot be played."));
        // The refusal comes before anything is stored, so no half-written level is left for the
        // restaurant to read.
        Assert.False(game.Prefs.HasKey(Keys.CareerLevelID));
        Assert.Equal(Map, game.Scene);
        Assert.True(game.Only<CareerMapManager>().canTap);
    }

    [Fact]
    public void Back_returns_to_the_restaurant_menu_after_a_second()
    {
        var game = RestaurantFrontendWorld.Make(Map);
        game.ClickObject("BackButton");
        // Unlike a level tap, Back leaves taps open during its one-second wait.
        Assert.True(game.Only<CareerMapManager>().canTap);
        game.Run(0.9f);
        Assert.Equal(Map, game.Scene);
        game.Run(0.15f);
        Assert.Equal("Menu-ck", game.Scene);
    }

    [Fact]
    public void A_restaurant_that_cannot_load_leaves_the_map_taking_taps_and_saying_so()
    {
        var game = RestaurantFrontendWorld.Make(Map, p => p.SetInt(Keys.UserLevelAdvance, 3));
        // Make registers a restaurant scene, so it has to be removed afterwards for the load to
        // fail.
        game.World.Scenes.Catalogue.Remove("Game-ck");
        game.Run(0.15f);

        game.ClickObject(Plate(2));
        // Longer than the quarter-second delay, so the load has been tried and has failed by now.
        game.Run(0.4f);

        Assert.Equal(Map, game.Scene);
        Assert.True(game.Only<CareerMapManager>().canTap);
        Assert.Equal("The restaurant could not be opened. Please try again.", game.Text("LoadNote"));
        // Leaving by Back proves that the failed load left no state that blocks the next one.
        game.ClickObject("BackButton");
        game.Run(1.1f);
        Assert.Equal("Menu-ck", game.Scene);
    }
}
