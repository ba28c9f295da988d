/*
 * Checks the built level scenery in two ways. The first test goes through every layout and
 * compares the places where the player must stand with the solid colliders around them, so that
 * new furniture cannot block a task. The second finishes one task with LevelBot and follows the
 * sparks at its point from start to end.
 */
using System.Numerics;
using Homeday.Engine.Physics;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Places;
using Homeday.Game.Tests.Life.Level;

namespace Homeday.Game.Tests.Life.Places;

public sealed class LevelPlacesTests
{
    [Fact]
    public void No_solid_furniture_or_decor_stands_where_she_starts_finishes_or_does_a_task()
    {
        var game = LevelWorld.Make(0);
        game.Load(Homeday.Game.Services.SceneNames.GamePlay);
        var solids = new List<Collider>();
        foreach (var layout in LevelLayouts.Levels)
        {
            // Inactive objects are searched too, here and for the components below, so a layout is
            // checked whether or not it is the one switched on.
            var root = game.World.FindIncludingInactive(GamePlayScene.LayoutName(layout.Level))!;
            // Emptied for each level, so no collider of the previous layout is tested against this
            // one.
            solids.Clear();
            root.GetComponentsInChildren(solids, includeInactive: true);
            // Spots are stored relative to their layout, so the origin is added to compare them
            // with world bounds. In the Vector2 of a spot, Y holds the world's Z.
            var origin = LevelLayouts.Origin(layout.Level);
            var spots = new List<(string Name, Vector2 At)> { ("spawn", layout.Spawn), ("finish", layout.Finish) };
            spots.AddRange(layout.Points.Select((p, t) => ("point " + t + " (" + p.Instruction + ")", new Vector2(p.X, p.Z))));
            foreach (var (name, at) in spots)
            {
                // Her body where she stands: about a shoulder's width each way, from the ankles to the head.
                var body = new Bounds(origin + new Vector3(at.X, 0.9f, at.Y), new Vector3(0.35f, 0.7f, 0.35f));
                foreach (var c in solids)
                {
                    // What a task point carries (the parked car she gets into) is the task's own.
                    Assert.False(
                        !c.IsTrigger && c.Enabled && !OfAPoint(c.SceneObject) && c.WorldBounds.Intersects(body),
                        "level " + layout.Level + " " + name + " is inside the solid " + c.SceneObject.Name);
                }
            }

            // The place is dressed: far more than a floor, walls and blocks.
            var renderers = new List<Engine.Rendering.MeshRenderer>();
            root.GetComponentsInChildren(renderers, includeInactive: true);
            Assert.True(renderers.Count > 120, "level " + layout.Level + " has only " + renderers.Count + " shapes");
        }
    }

    [Fact]
    public void A_done_task_bursts_into_sparks_where_its_point_stood_and_the_sparks_are_gone_within_a_second()
    {
        var game = LevelWorld.Play(0);
        var bursts = new List<Homeday.Game.Life.Places.SparkBurst>();
        game.World.FindIncludingInactive(GamePlayScene.LayoutName(0))!.GetComponentsInChildren(bursts, includeInactive: true);
        // There is one burst for each task point, and all start switched off.
        Assert.Equal(LevelLayouts.Levels[0].Points.Length, bursts.Count);
        Assert.DoesNotContain(bursts, b => b.SceneObject.ActiveSelf);

        Assert.True(new LevelBot(game).DoTask(), "the first task of level 0 is done");
        var first = bursts[0];
        Assert.True(first.Playing && first.SceneObject.ActiveInHierarchy, "the first point's sparks fly");
        // The position ties the first burst in the list to point 0, and the next check makes sure
        // that no other point's sparks went off with it.
        Assert.Equal(game.World.FindIncludingInactive(GamePlayScene.PointName(0, 0))!.Transform.Position, first.Transform.Position);
        Assert.DoesNotContain(bursts.Skip(1), b => b.SceneObject.ActiveSelf);

        for (int f = 0; f < 60; f++)
        {
            game.Step();
        }

        Assert.False(first.SceneObject.ActiveSelf, "the sparks are gone");
    }

    /// <summary>
    /// Climbs from the object to the root and accepts a name containing "Task", case-sensitive, at
    /// any step, the object itself included. Everything below such an object is therefore exempt
    /// from the standing-room check, so scenery given that word in its name would no longer be
    /// tested.
    /// </summary>
    private static bool OfAPoint(Engine.Core.SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.Name.Contains("Task", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
