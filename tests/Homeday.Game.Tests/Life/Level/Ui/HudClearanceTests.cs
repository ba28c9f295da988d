/*
 * Measures the laid-out level screen to prove that the HUD leaves task points and its own text
 * visible. One test lets a bot play each level and, whenever a new point becomes active, projects
 * its ring and number through the camera and compares them with the screen edges and the live HUD
 * panels. The other two compare rectangles only: the share of the screen a checklist card takes,
 * and on-screen controls against HUD text. Findings are collected first and asserted at the end,
 * so one failure lists several problems.
 */
using System.Numerics;
using System.Text;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Life.Level.Ui;

/// <summary>What the player must reach is never hidden by the HUD, and the HUD's own parts never hide each other's text.</summary>
public sealed class HudClearanceTests
{
    /// <summary>
    /// The gap kept around panels and inside the screen edges, in the units of the projected screen
    /// points.
    /// </summary>
    private const float Margin = 6f;

    public static TheoryData<int> AllLevels()
    {
        // Built from the level count, so a level added to the table is tested without a change
        // here.
        var data = new TheoryData<int>();
        for (int L = 0; L < LevelStarts.Count; L++)
        {
            data.Add(L);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Each_point_as_it_becomes_active_shows_its_ring_and_number_on_screen_clear_of_every_hud_panel(int level)
    {
        var game = LevelWorld.Play(level);
        var bot = new LevelBot(game) { Run = false };
        var flow = game.Flow();
        var faults = new StringBuilder();
        int task = -1;
        // Ends when the level is decided, when the bot fails a task, or after 12 rounds, so a flow
        // that stops moving can't hang the test.
        for (int guard = 0; guard < 12 && !game.Ui().IsDecided; guard++)
        {
            // Checks a point once, when the flow first reaches it. After the last task the number
            // can equal the point count, and the second condition keeps the index in range.
            if (flow.activeTaskNumber != task && flow.activeTaskNumber < flow.taskPoints.Count)
            {
                task = flow.activeTaskNumber;

                // Standing where the last task left her, once the camera has caught up.
                game.Run(1.2f);
                Check(game, flow.taskPoints[task]!, level, task, faults);
            }

            if (!bot.DoTask(40f))
            {
                break;
            }
        }

        Assert.True(faults.Length == 0, faults.ToString());
    }

    [Fact]
    public void Every_checklist_takes_at_most_a_fifth_of_the_screen()
    {
        var game = LevelWorld.Play(0);
        // The cards sit on panels that may be closed, so the search has to include inactive
        // objects.
        var overlay = game.World.FindIncludingInactive("LevelOverlayCanvas")!;
        var panels = new List<string>();
        foreach (var name in new[] { "cleaningCheckListCard", "KitchenCheckListCard", "storeCheckListCard", "supermarketchecklistCard", "attendenceCheckListCard", "theifImgListCard" })
        {
            var o = Find(overlay, name);
            Assert.True(o != null, name + " is built");
            var r = o!.GetComponent<UiElement>()!.ScreenRect;
            // A card half as wide and two fifths as high as the screen takes 0.5 x 0.4 = 0.2,
            // which is right at the limit.
            float share = r.Width * r.Height / (Screen.Width * Screen.Height);
            if (share > 0.2f)
            {
                panels.Add(name + " covers " + share.ToString("P0", System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        Assert.Empty(panels);
    }

    [Fact]
    public void The_on_screen_sticks_and_buttons_cover_no_text_of_the_hud()
    {
        // The preference is set through the seeding callback, so that the level is played with
        // touch controls shown.
        var game = LevelWorld.Play(3, p => p.SetInt(Homeday.Game.Services.Keys.ShowTouchControls, 1));
        game.Run(0.5f);
        var hud = game.World.Find("LevelHudCanvas")!;
        var texts = new List<UiElement>();
        hud.GetComponentsInChildren(texts, false);
        var overlaps = new List<string>();
        foreach (var (control, rect) in Controls(game))
        {
            foreach (var text in texts)
            {
                if (text is UiText && text.IsLive && Overlaps(rect, text.ScreenRect))
                {
                    overlaps.Add(control + " over " + text.SceneObject.Name);
                }
            }
        }

        Assert.Empty(overlaps);
    }

    // Every on-screen stick and button, on foot and in the car, with its rect.
    private static List<(string Name, RectF Rect)> Controls(GameHarness game)
    {
        var list = new List<(string, RectF)>();
        var found = new List<UiElement>();
        foreach (var name in new[] { "FootControls", "CarControls", "MoveStick" })
        {
            var root = game.World.FindIncludingInactive(name)!;
            bool was = root.ActiveSelf;
            // The foot and car controls are switched on in turn, whatever state the level has them
            // in, because only live elements are listed. The earlier state is put back afterwards,
            // so measuring one set doesn't leave it on for the next.
            root.SetActive(true);
            root.GetComponentsInChildren(found, false);
            foreach (var e in found)
            {
                // The layers' own stretched, see-through holders cover nothing.
                if (e is not Panel { Stretch: true } && e.IsLive)
                {
                    list.Add((e.SceneObject.Name, e.ScreenRect));
                }
            }

            root.SetActive(was);
        }

        return list;
    }

    /// <summary>
    /// Adds at most one fault per point: it returns at the first sample that is off screen or under
    /// a panel. The ring is sampled before the number, so a fault in both is reported for the ring.
    /// </summary>
    private static void Check(GameHarness game, SceneObject point, int level, int task, StringBuilder faults)
    {
        var camera = game.World.MainCamera!;
        var at = point.Transform.Position;
        var shapes = new List<(string What, Vector2 Screen)>();
        // Twelve samples, 30 degrees apart, on a circle half of PointSize from the centre. For i =
        // 3 the angle is 90 degrees, which puts the sample straight along Z.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            var rim = at + new Vector3(MathF.Cos(a) * GamePlayScene.PointSize / 2f, -0.09f, MathF.Sin(a) * GamePlayScene.PointSize / 2f);
            shapes.Add(("ring", Flat(camera.WorldToScreenPoint(rim))));
        }

        var number = point.Transform.Find("Number")!.Position;
        // Half the width and height of a box around the number, 0.6 by 0.8 world units, laid along
        // the camera's own axes so that its corners face the viewer.
        var right = camera.Transform.Right * 0.3f;
        var up = camera.Transform.Up * 0.4f;
        foreach (var corner in new[] { number - right - up, number - right + up, number + right - up, number + right + up })
        {
            shapes.Add(("number", Flat(camera.WorldToScreenPoint(corner))));
        }

        var panels = HudPanels(game);
        foreach (var (what, p) in shapes)
        {
            if (p.X < Margin || p.Y < Margin || p.X > Screen.Width - Margin || p.Y > Screen.Height - Margin)
            {
                faults.AppendLine($"level {level} point {task + 1}: its {what} leaves the screen at {p}");
                return;
            }

            foreach (var (name, r) in panels)
            {
                // The panel is grown by the margin on each side: one from X 100 with width 200
                // rejects samples between 94 and 306.
                if (p.X > r.X - Margin && p.X < r.X + r.Width + Margin && p.Y > r.Y - Margin && p.Y < r.Y + r.Height + Margin)
                {
                    faults.AppendLine($"level {level} point {task + 1}: its {what} is under {name} at {p}");
                    return;
                }
            }
        }
    }

    private static List<(string Name, RectF Rect)> HudPanels(GameHarness game)
    {
        var all = new List<UiElement>();
        game.World.Find("LevelHudCanvas")!.GetComponentsInChildren(all, false);
        game.World.Find("LevelOverlayCanvas")!.GetComponentsInChildren(all, false);
        var panels = new List<(string, RectF)>();
        foreach (var e in all)
        {
            // The "or" belongs to the type pattern, so the live and width conditions apply to
            // panels and buttons alike. Stretched panels and anything as wide as the screen are
            // left out, as they would count as covering every point.
            if (e.IsLive && e is Panel { Stretch: false } or UiButton && e.ScreenRect.Width < Screen.Width)
            {
                panels.Add((e.SceneObject.Name, e.ScreenRect));
            }
        }

        return panels;
    }

    /// <summary>
    /// A point level with or behind the camera has no usable screen position. It becomes (-1, -1),
    /// which the edge check then reports as off screen.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => p.Z <= 0f ? new Vector2(-1f, -1f) : new Vector2(p.X, p.Y);

    /// <summary>
    /// Strict comparisons, so rectangles that merely share an edge don't overlap: one ending at X
    /// 100 and one starting there pass.
    /// </summary>
    private static bool Overlaps(RectF a, RectF b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Depth first, starting with the root itself and walking the children whether active or not;
    /// null when no name matches.
    /// </summary>
    private static SceneObject? Find(SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            if (Find(root.Transform.GetChild(i).SceneObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
