/*
 * Puts the player on ten spots around each task ring of a level and checks that the ring is free
 * of solid things and that its trigger notices her. An EntryProbe on the point counts entries in
 * place of the game's own script, and Blocked samples her capsule with spheres. For each spot the
 * point is switched off, she is moved, and it is switched on again, in that order, so each spot
 * gets an entry of its own. Faults are collected and reported together at the end.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Level.Tables;

namespace Homeday.Game.Tests.Life.Level;

public sealed class TaskRingTests
{
    [Theory]
    [MemberData(nameof(LevelPlaythroughTests.AllLevels), MemberType = typeof(LevelPlaythroughTests))]
    public void Every_ring_is_clear_floor_and_standing_anywhere_on_it_triggers_its_point(int level)
    {
        var game = LevelWorld.Play(level);
        var mother = new LevelBot(game).Mother;
        var motor = mother.GetComponent<CharacterMotor>()!;
        var flow = game.Flow();
        var buffer = new Collider[16];
        var faults = new List<string>();
        var layout = LevelLayouts.Levels[level];
        for (int t = 0; t < flow.taskPoints.Count; t++)
        {
            var point = flow.taskPoints[t]!;
            float radius = layout.Points[t].Size / 2f;
            // With the point's own script off, an entry is counted without playing the task, which
            // would otherwise move the level on in the middle of the measurements.
            point.GetComponent<PickPointScript>()!.Enabled = false;
            var probe = point.Add(new EntryProbe());
            foreach (var spot in Spots(radius))
            {
                // The point goes off before she is moved. If it stayed on, going from one spot to
                // the next inside the ring would be no new entry, and the later spots would seem
                // dead.
                point.SetActive(false);
                var at = point.Transform.Position + new Vector3(spot.X, 0f, spot.Y);
                string where = point.Name + " at " + spot;
                // The small margin absorbs rounding in the cosine and sine of the rim spots. For a
                // radius of 1 the last spot lies 1.7 out, so it need not be clear of solids, but
                // it still has to trigger.
                bool onRing = spot.Length() <= radius + 0.01f;
                if (onRing && Blocked(game, motor, at, mother, buffer) is { } solid)
                {
                    faults.Add(where + " is under " + solid);
                }

                // Her height is kept and just X and Z are set, so she stays at the level she was
                // standing on.
                mother.Transform.Position = new Vector3(at.X, mother.Transform.Position.Y, at.Z);
                game.Step();

                // Cleared after the step that settles her in place, so what is counted comes from
                // switching the point on around her.
                probe.Entered = 0;
                point.SetActive(true);
                game.Step();
                if (probe.Entered == 0)
                {
                    faults.Add(where + " does not trigger");
                }
            }

            // Left off so that a finished ring cannot be entered while the next one is measured.
            point.SetActive(false);
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    // The solid collider (not hers, not a trigger) her capsule would overlap standing on the floor there, if any.
    private static string? Blocked(Homeday.Game.Tests.Fixtures.GameHarness game, CharacterMotor motor, Vector3 at, SceneObject mother, Collider[] buffer)
    {
        var feet = new Vector3(at.X, 0f, at.Z);
        // Walks sphere centres up her capsule. With a radius of 0.3 and a height of 1.8 they lie
        // at 0.35, 0.65, 0.95 and 1.25, and 1.55 is past the limit of 1.5. The extra 0.05 and the
        // slightly smaller sphere keep the lowest one off the floor, which would otherwise count
        // as an obstacle.
        for (float h = motor.Radius + 0.05f; h <= motor.Height - motor.Radius; h += motor.Radius)
        {
            int n = game.World.Physics.OverlapSphere(feet + new Vector3(0f, h, 0f), motor.Radius * 0.95f, buffer, includeTriggers: false);
            for (int i = 0; i < n; i++)
            {
                // She already stands near the spot or on it, so colliders anywhere below her own
                // transform are passed over.
                if (!buffer[i].Transform.IsWithin(mother.Transform))
                {
                    return buffer[i].SceneObject.Name;
                }
            }
        }

        return null;
    }

    // The centre and eight spots on the rim of the gold ring drawn on the floor, and one short of it
    // towards the camera, where her body is drawn over the ring.
    private static Vector2[] Spots(float r)
    {
        var spots = new List<Vector2> { Vector2.Zero };
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees, so i = 2 gives (0, r). The Y of these vectors becomes the
            // world's Z in the caller.
            float a = i * MathF.PI / 4f;
            spots.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }

        spots.Add(new Vector2(0f, -r - 0.7f));

        return spots.ToArray();
    }

    private sealed class EntryProbe : Component
    {
        public int Entered;

        /// <summary>
        /// Counts by tag, so another body touching the trigger does not pass for her.
        /// </summary>
        protected override void OnTriggerEntered(Collider other)
        {
            if (other.SceneObject.Tag == PickPointScript.PlayerTag)
            {
                Entered++;
            }
        }
    }
}
