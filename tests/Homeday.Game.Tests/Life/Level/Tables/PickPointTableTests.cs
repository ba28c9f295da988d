/*
 * Checks the table that says what happens when she enters a task point, and the carried slots its
 * actions refer to. Rows are picked with PickPointRows.Matches, their actions are run together in
 * table order, and Describe turns them into the text the theory compares. The other tests tie the
 * same rows to the layouts: the points must exist, the slots must hold a prop, and an object's
 * starting visibility must suit the action that later changes it.
 */
using Homeday.Game.Life.Level.Tables;

namespace Homeday.Game.Tests.Life.Level.Tables;

public sealed class PickPointTableTests
{
    /// <summary>
    /// The order of the actions in a string is part of the expectation. An empty string means that
    /// nothing matches, which is also what levels outside the table, 24 and -1, must give instead
    /// of an error.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "GirlAwake")]
    [InlineData(0, 1, "BoyAwake")]
    [InlineData(1, 0, "Play Pick, Log Placed Object")]
    [InlineData(1, 1, "Play Put, FoundCarriedOff 0")]
    [InlineData(2, 0, "Cooking")]
    [InlineData(2, 1, "FoundCarriedOff 1")]
    [InlineData(2, 3, "Complete")]
    [InlineData(3, 0, "Play Pick, PlacedOn")]
    [InlineData(3, 1, "SelfOff, FoundCarriedOff 6, FoundCarriedOff 7, ChildrenBagsOn")]
    [InlineData(3, 2, "Play Pick, FoundCarriedOn 14, FoundCarriedOn 15")]
    [InlineData(3, 3, "FoundCarriedOff 14, FoundCarriedOff 15")]
    [InlineData(4, 0, "Play Pick, CarriedOn 13")]
    [InlineData(4, 1, "PlacedOff, Level4ChildrenOn, SelfOff, ArmFinish")]
    [InlineData(4, 2, "SelfOff, Complete")]
    [InlineData(5, 0, "OfficeDress")]
    [InlineData(5, 1, "Cooking")]
    [InlineData(5, 2, "CarriedOff 1, PlacedOn, SecondController, Trigger Eating")]
    [InlineData(6, 0, "Play Pick")]
    [InlineData(6, 1, "IntoCar")]
    [InlineData(6, 2, "OutOfCar")]
    [InlineData(7, 0, "Cooking")]
    [InlineData(7, 1, "FoundCarriedOff 1")]
    [InlineData(7, 3, "Complete")]
    [InlineData(8, 0, "CarriedOn 5")]
    [InlineData(8, 1, "Complete")]
    [InlineData(8, 3, "Complete")]
    [InlineData(9, 0, "CookSound, Cooking")]
    [InlineData(9, 1, "CookSound, FoundCarriedOff 5")] // the cooking of level 9 filled slot 5: that is what leaves her hands
    [InlineData(9, 2, "CookSound")]
    [InlineData(9, 3, "CookSound, Complete")]
    [InlineData(10, 0, "Play Pick, CarriedOn 0, Log Placed Object")]
    [InlineData(10, 1, "Play Put, FoundCarriedOff 0")]
    [InlineData(11, 0, "Play Pick, CarriedOn 5, Log Placed Object")]
    [InlineData(11, 1, "Play Put, FoundCarriedOff 5, Complete")] // task 0 filled slot 5
    [InlineData(12, 0, "Play Pick, PlacedOff, CarriedOn 4")]
    [InlineData(13, 0, "Complete")]
    [InlineData(14, 1, "InvestorStandUp")]
    [InlineData(14, 2, "PlacedOff, InvestorWalkOn")]
    [InlineData(15, 0, "Play Pick, CarriedOn 8")]
    [InlineData(15, 1, "Play Pick, CarriedOn 13, Complete")]
    [InlineData(16, 0, "PlacedOff, Play Pick, CarriedOn 10, ArmFinish")]
    [InlineData(16, 3, "CarriedOff 10")]
    [InlineData(18, 0, "CarriedOn 8")]
    [InlineData(18, 1, "Play Gardening, Complete")]
    [InlineData(19, 0, "PlacedOff, Play Pick")]
    [InlineData(19, 1, "Complete")]
    [InlineData(20, 0, "CarriedOn 8")]
    [InlineData(21, 0, "CarriedOn 8")]
    [InlineData(22, 0, "InvestorStandUp")]
    [InlineData(22, 1, "PlacedOff, InvestorWalkOn")]
    [InlineData(22, 2, "Play Talking")]
    [InlineData(17, 1, "")]
    [InlineData(23, 0, "")]
    [InlineData(24, 0, "")]
    [InlineData(-1, 0, "")]
    [InlineData(2, 2, "")]
    public void Entering_a_task_point_plays_the_row_of_its_level_and_task(int level, int task, string expected)
    {
        // More than one row may match a pair, and their actions are then joined in table order, so
        // moving a row in the table can change the result.
        var actions = PickPointRows.Rows.Where(r => PickPointRows.Matches(r, level, task)).SelectMany(r => r.Actions);
        Assert.Equal(expected, string.Join(", ", actions.Select(Describe)));
    }

    [Fact]
    public void Every_row_is_for_a_task_point_the_layout_has_and_its_carried_slots_are_real_props()
    {
        foreach (var row in PickPointRows.Rows)
        {
            var layout = LevelLayouts.Levels[row.Level];
            // Tasks can be null; such a row names no task number, so there is nothing to hold
            // against the layout's points.
            Assert.All(row.Tasks ?? [], T => Assert.True(T < layout.Points.Length, "level " + row.Level + " has no task point " + T));
            foreach (var a in row.Actions.Where(a => a.IsCarried))
            {
                Assert.InRange(a.Slot, 0, CarriedSlots.Count - 1);
                // A size of zero marks a slot with no prop, so an action pointing at slot 2 or 3
                // would have nothing to show.
                Assert.NotEqual(System.Numerics.Vector3.Zero, CarriedSlots.Slots[a.Slot].Size);
            }

            if (row.Actions.Any(a => a.Do is PointDo.PlacedOn or PointDo.PlacedOff))
            {
                // A row that shows or hides a point's object has to list its tasks, since the
                // object is found by task number; a null list fails the test here.
                Assert.All(row.Tasks!, T => Assert.Contains(layout.Props, p => p.Kind == PropKind.PointPlaced && p.Index == T));
            }
        }
    }

    [Fact]
    public void A_points_object_starts_hidden_exactly_when_its_row_shows_it()
    {
        foreach (var layout in LevelLayouts.Levels)
        {
            foreach (var prop in layout.Props.Where(p => p.Kind == PropKind.PointPlaced))
            {
                // Single throws unless exactly one action shows or hides this object, so a prop
                // that no row touches, or that two actions touch, fails before the comparison.
                var a = PickPointRows.Rows.Where(r => PickPointRows.Matches(r, layout.Level, prop.Index)).SelectMany(r => r.Actions)
                    .Single(x => x.Do is PointDo.PlacedOn or PointDo.PlacedOff);
                // Point 0 of level 3 has PlacedOn, so its object must start hidden; point 0 of
                // level 12 has PlacedOff, so its object must start in view. Otherwise the action
                // would change nothing the player can see.
                Assert.True((a.Do == PointDo.PlacedOn) == prop.Hidden, "level " + layout.Level + " point " + prop.Index);
            }
        }
    }

    [Fact]
    public void The_slots_are_numbered_in_order_with_2_and_3_free_and_every_slot_a_rule_uses_holds_a_prop()
    {
        Assert.Equal(16, CarriedSlots.Count);
        for (int i = 0; i < CarriedSlots.Count; i++)
        {
            // Actions name a slot by number and the array is read by index, so the two must stay
            // the same; inserting a slot in the middle would shift the props behind it.
            Assert.Equal(i, CarriedSlots.Slots[i].Slot);
            bool used = i is not (2 or 3);
            Assert.True(used == (CarriedSlots.Slots[i].Size != System.Numerics.Vector3.Zero), "slot " + i);
        }
    }

    /// <summary>
    /// The carried test comes first so that those actions are written with their slot, as in
    /// "CarriedOn 13". Play, Trigger and Log carry a text instead, and what is left is written by
    /// name alone.
    /// </summary>
    private static string Describe(PointAction a) => a.Do switch
    {
        _ when a.IsCarried => a.Do + " " + a.Slot,
        PointDo.Play or PointDo.Trigger or PointDo.Log => a.Do + " " + a.Text,
        _ => a.Do.ToString(),
    };
}
