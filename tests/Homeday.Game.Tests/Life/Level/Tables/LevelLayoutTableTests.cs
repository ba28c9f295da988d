/*
 * Checks the layout table against the other tables it has to agree with: level starts, place looks
 * and furniture sizes. The tests walk the levels in turn and build the level number into most
 * messages, so a failure points at the entry to edit. Geometry is tested on the floor plane, with
 * Vector2.Y holding the world's Z. Moving a prop, point or finish can break the spacing rules here
 * as well as the per-level rules in the last test.
 */
using System.Numerics;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Places;

namespace Homeday.Game.Tests.Life.Level.Tables;

public sealed class LevelLayoutTableTests
{
    [Fact]
    public void There_are_24_layouts_in_order_each_with_a_title_of_its_own_and_an_instruction_for_every_point()
    {
        var levels = LevelLayouts.Levels;
        Assert.Equal(LevelStarts.Count, levels.Length);
        for (int L = 0; L < levels.Length; L++)
        {
            // The table is indexed by level number elsewhere in these tests, so an entry's
            // position and its Level must agree.
            Assert.Equal(L, levels[L].Level);
            Assert.False(string.IsNullOrWhiteSpace(levels[L].Title));
            Assert.True(levels[L].Points.Length >= 2, "level " + L + " needs a real task list");
            Assert.All(levels[L].Points, p => Assert.False(string.IsNullOrWhiteSpace(p.Instruction)));
            // Instructions may repeat between levels but not within one; comparing the distinct
            // count with the length catches a repeat without naming it.
            Assert.Equal(levels[L].Points.Length, levels[L].Points.Select(p => p.Instruction).Distinct().Count());
        }

        Assert.Equal(levels.Length, levels.Select(l => l.Title).Distinct().Count());
    }

    [Fact]
    public void Spawns_points_and_finishes_lie_on_the_floor_clear_of_the_furniture_and_of_each_other()
    {
        foreach (var layout in LevelLayouts.Levels)
        {
            var look = PlaceLooks.Of(layout.Place);
            var spots = new List<(string Name, Vector2 At)> { ("spawn", layout.Spawn), ("finish", layout.Finish) };
            spots.AddRange(layout.Points.Select((p, t) => ("point " + t, new Vector2(p.X, p.Z))));
            foreach (var (name, at) in spots)
            {
                string where = "level " + layout.Level + " " + name;
                // HalfWidth and HalfDepth are measured from the centre, so with a half width of 6
                // a spot may have X from -6 to 6, edges included.
                Assert.True(MathF.Abs(at.X) <= look.HalfWidth && MathF.Abs(at.Y) <= look.HalfDepth, where + " is off the floor");
                foreach (var f in layout.Props.Where(p => p.Kind == PropKind.Furniture))
                {
                    // A spot needs half a unit clear of the block on one side.
                    var size = FurnitureSizes.Of(f.Label);
                    // For a block 2 wide and 1 deep at the origin, (1.5, 0) passes on X because 2
                    // / 2 + 0.5 = 1.5, while (1.4, 0.9) fails on both axes, since Z asks for 1.0.
                    bool clear = MathF.Abs(at.X - f.X) >= (size.X / 2f) + 0.5f || MathF.Abs(at.Y - f.Z) >= (size.Z / 2f) + 0.5f;
                    Assert.True(clear, where + " is inside the " + f.Label);
                }
            }

            for (int a = 0; a < layout.Points.Length; a++)
            {
                // Starting at a + 1 takes each pair once and keeps a point from being measured
                // against itself, which would give a distance of 0. Spawn and finish stay out of
                // this check, as the finish of level 16 shares its place with a point.
                for (int b = a + 1; b < layout.Points.Length; b++)
                {
                    float d = Vector2.Distance(new(layout.Points[a].X, layout.Points[a].Z), new(layout.Points[b].X, layout.Points[b].Z));
                    Assert.True(d >= 2.5f, "level " + layout.Level + " points " + a + " and " + b + " overlap");
                }
            }
        }
    }

    [Fact]
    public void The_levels_people_arrows_and_car_are_where_the_rules_need_them()
    {
        var levels = LevelLayouts.Levels;
        var first = levels[0].Props.Where(p => p.Kind is PropKind.SleepingBoy or PropKind.SleepingGirl).Select(p => p.Kind).ToArray();
        // The order counts here: the boy must come before the girl among the props of level 0,
        // with no second sleeper of either kind.
        Assert.Equal([PropKind.SleepingBoy, PropKind.SleepingGirl], first);
        for (int L = 0; L < levels.Length; L++)
        {
            bool steps = levels[L].Props.Any(p => p.Kind == PropKind.StepArrow);
            // Comparing two booleans checks both directions, so an arrow missing from level 7
            // fails just as an arrow added to level 8 does.
            Assert.True((L is 1 or 6 or 7 or 9) == steps, "step arrows of level " + L);
            Assert.True((L == 6) == levels[L].Props.Any(p => p.Kind == PropKind.Car), "car of level " + L);
            Assert.True((L == 6) == levels[L].Props.Any(p => p.Kind == PropKind.SkatePos), "car stop of level " + L);
        }

        Assert.Contains(levels[1].Props, p => p.Kind == PropKind.WaitingBoy);
        Assert.Contains(levels[1].Props, p => p.Kind == PropKind.WaitingGirl);
        Assert.Equal(2, levels[3].Props.Count(p => p.Kind == PropKind.Child));

        // Level 16 is won at its armed finish, which stands on the second task point.
        var l16 = levels[16];
        Assert.Equal(new Vector2(l16.Points[1].X, l16.Points[1].Z), l16.Finish);
    }
}
