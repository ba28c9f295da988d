/*
 * Checks that the physics step finds the right pairs without testing everything against
 * everything. One test counts pair tests on a small and a large grid, and the others set a cell
 * size of 1 and look for missed or doubled trigger events in a shared journal. Objects are moved
 * by hand, and each move needs a step before its result can be read.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Physics;

public class BroadPhaseTests
{
    [Fact]
    public void Work_per_step_follows_what_moves_not_the_number_of_static_colliders()
    {
        // Builds a side by side grid of boxes, moves one sphere through it and returns the pair
        // tests summed over 20 moving steps. Side 10 gives 100 static colliders and side 70 gives
        // 4900.
        int Tests(int side)
        {
            var t = new TestWorld();
            for (int x = 0; x < side; x++)
            {
                for (int z = 0; z < side; z++)
                {
                    var o = t.Create("s", new Vector3(x * 2f, 0, z * 2f));
                    o.Add(new BoxCollider { IsTrigger = (x + z) % 2 == 0 });
                }
            }

            // Boxes stand 2 apart, so (1, 0, 1) is the middle of four of them, and the radius of
            // 0.6 reaches past the gap to their bounds.
            var mover = t.Create("mover", new Vector3(1, 0, 1));
            mover.Add(new SphereCollider { Radius = 0.6f, IsBody = true });
            t.Step();
            Assert.InRange(t.World.Physics.PairTestsLastStep, 1, 9);

            // Nothing moves: nothing is tested.
            t.Step();
            Assert.Equal(0, t.World.Physics.PairTestsLastStep);

            int total = 0;
            for (int i = 0; i < 20; i++)
            {
                // Twenty moves of 0.1 take the sphere from (1, 1) to (3, 3) in x and z. That is
                // well inside even the small grid, so both runs meet the same neighbourhood and
                // their totals can be compared.
                mover.Transform.Position += new Vector3(0.1f, 0, 0.1f);
                t.Step();
                total += t.World.Physics.PairTestsLastStep;
            }

            return total;
        }

        int small = Tests(10);
        int large = Tests(70);
        Assert.InRange(large, 1, small * 2);
        Assert.InRange(large, 1, 20 * 9);
    }

    [Fact]
    public void A_body_crossing_many_cells_enters_and_leaves_each_trigger_once()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        t.World.Physics.CellSize = 1f;
        for (int i = 0; i < 30; i++)
        {
            var o = t.Create("g" + i, new Vector3(i * 3f, 0, 0));
            o.Add(new BoxCollider { IsTrigger = true });
            o.Add(new Probe(journal, "g" + i));
        }

        var mover = t.Create("mover", new Vector3(-3, 0, 0));
        mover.Add(new SphereCollider { Radius = 0.25f });
        // 300 moves of 0.31 cover 93 units, from x = -3 to 90. The last trigger stands at 87 and
        // is left at 87.75, so the run is long enough for the final leave event.
        for (int f = 0; f < 300; f++)
        {
            mover.Transform.Position += new Vector3(0.31f, 0, 0);
            t.Step();
        }

        for (int i = 0; i < 30; i++)
        {
            Assert.Equal(1, journal.Count(j => j == "g" + i + ":entered mover"));
            Assert.Equal(1, journal.Count(j => j == "g" + i + ":left mover"));
        }
    }

    [Fact]
    public void A_collider_too_large_for_cells_still_meets_everything()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        t.World.Physics.CellSize = 1f;
        var field = t.Create("field");
        // With cells of 1 this field would cover about 160,000 of them. The mover starts 5 above
        // it and is then lowered, so the entry has to come from the second step.
        field.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(400, 1, 400) });
        field.Add(new Probe(journal, "field"));
        var mover = t.Create("mover", new Vector3(150, 5, -150));
        mover.Add(new SphereCollider { IsBody = true });
        t.Step();
        mover.Transform.Position = new Vector3(150, 0, -150);
        t.Step();
        Assert.Contains("field:entered mover", journal);
        Assert.True(t.World.Physics.Raycast(new Ray(new Vector3(-190, 10, 190), -Vector3.UnitY), out var hit));
        Assert.Same(field, hit.SceneObject);
    }
}
