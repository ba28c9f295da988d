/*
 * Checks the two tables that decide what follows a finished task: Activities and NextTask. The
 * theory looks up single pairs of level and task through TaskFlowRows.Find and compares them as
 * text made by Describe. The remaining tests go over whole tables, to keep pairs unique, to keep a
 * task from being advanced twice, and to tie rows to the points and placed objects of their
 * layouts. A new row therefore usually needs a matching layout entry.
 */
using Homeday.Game.Life.Level.Tables;

namespace Homeday.Game.Tests.Life.Level.Tables;

public sealed class TaskFlowTableTests
{
    /// <summary>
    /// A string starts with "advance: " when the row moves the flow on itself and with "hold: "
    /// when it does not; "none" means that the pair has no row at all.
    /// </summary>
    [Theory]
    [InlineData("activities", 1, 0, "advance: PlacedObjectsRoutine, PlacedOff 0, WaitingChildrenOn, HideBoyAndGirl")]
    [InlineData("activities", 1, 1, "advance: Complete")]
    [InlineData("activities", 3, 0, "advance: BagsRoutine")]
    [InlineData("activities", 6, 0, "advance: PhysicalEducationKitRoutine")]
    [InlineData("activities", 2, 0, "none")]
    [InlineData("next", 1, 1, "advance: Log Kids Uniform, KidsUniform, PlacedOn 1")]
    [InlineData("next", 1, 2, "advance: KidsUniform")]
    [InlineData("next", 2, 1, "advance: PlacedOn 0")]
    [InlineData("next", 3, 2, "advance: PlacedOff 0, PlacedOff 1")]
    [InlineData("next", 5, 3, "advance: PlacedOn 0")]
    [InlineData("next", 6, 1, "advance: FadePanel")]
    [InlineData("next", 6, 2, "advance: FadePanel")]
    [InlineData("next", 8, 0, "advance: PlacedOn 0")]
    [InlineData("next", 8, 1, "hold: ")]
    [InlineData("next", 8, 2, "hold: SuperMarketChecklist")]
    [InlineData("next", 8, 3, "hold: SuperMarketChecklist")]
    [InlineData("next", 8, 4, "advance: FadePanel, PlacedOff 0, Log Car DisActive")]
    [InlineData("next", 8, 5, "advance: FadePanel, PlacedOn 1, Log Car Active")]
    [InlineData("next", 13, 1, "hold: RoomCleaningChecklist")]
    [InlineData("next", 17, 3, "hold: RoomCleaningChecklist")]
    [InlineData("next", 14, 0, "advance: RoomCleaningChecklist")]
    [InlineData("next", 14, 1, "hold: ")]
    [InlineData("next", 15, 2, "hold: ")]
    [InlineData("next", 16, 3, "hold: ")]
    [InlineData("next", 18, 1, "hold: ")]
    [InlineData("next", 18, 2, "hold: GuestDialogue")]
    [InlineData("next", 19, 1, "hold: HotelKitchenChecklist")]
    [InlineData("next", 19, 3, "hold: HotelKitchenChecklist")]
    [InlineData("next", 20, 2, "hold: StoreroomChecklist")]
    [InlineData("next", 20, 5, "hold: StoreroomChecklist")]
    [InlineData("next", 21, 1, "hold: AttendanceChecklist")]
    [InlineData("next", 21, 2, "hold: GuestDialogue")]
    [InlineData("next", 22, 2, "hold: StoreroomChecklist")]
    [InlineData("next", 22, 4, "hold: StoreroomChecklist")]
    [InlineData("next", 22, 5, "none")]
    [InlineData("next", 0, 0, "none")]
    [InlineData("next", 23, 2, "none")]
    public void A_finished_task_runs_the_rows_of_the_rules(string table, int level, int task, string expected)
    {
        // Any name other than "next" selects Activities, so a misspelt table name in the data
        // would quietly test the wrong table.
        var row = TaskFlowRows.Find(table == "next" ? TaskFlowRows.NextTask : TaskFlowRows.Activities, level, task);
        Assert.Equal(expected, Describe(row));
    }

    [Fact]
    public void No_pair_has_two_rows_and_a_held_task_advances_only_by_its_routine_or_not_at_all()
    {
        foreach (var table in new[] { TaskFlowRows.Activities, TaskFlowRows.NextTask })
        {
            // The set is made anew for each table, so the same pair may stand once in Activities
            // and once in NextTask, as level 1 task 1 does.
            var seen = new HashSet<(int, int)>();
            foreach (var row in table)
            {
                foreach (int L in row.Levels)
                {
                    foreach (int T in row.Tasks)
                    {
                        // Add returns false for a pair already present. The pairs are spread out
                        // from each row's levels and tasks, so a row for levels 13 and 17 with
                        // tasks 1 to 3 would claim six of them.
                        Assert.True(seen.Add((L, T)), "two rows for level " + L + " task " + T);
                    }
                }

                // Some actions start a routine that advances the flow when it is done. Two of them
                // in one row, or one beside Advance, would move the flow on twice for a single
                // task.
                int routines = row.Actions.Count(a => a.AdvancesLater);
                Assert.True(routines <= 1, "a row starting two advancing routines");
                if (routines == 1 && row.Advance)
                {
                    // The one double advance of the rules: level 14's first task.
                    Assert.Equal([14], row.Levels);
                    Assert.Equal([0], row.Tasks);
                }
            }
        }

        // Holding a task back is left to NextTask; a row in Activities that does not advance fails
        // here.
        Assert.All(TaskFlowRows.Activities, r => Assert.True(r.Advance));
    }

    [Fact]
    public void Every_task_and_placed_object_a_row_names_is_in_its_levels_layout()
    {
        foreach (var row in TaskFlowRows.Activities.Concat(TaskFlowRows.NextTask))
        {
            foreach (int L in row.Levels)
            {
                var layout = LevelLayouts.Levels[L];
                // Each level of a row is checked with all of the row's tasks, so a row shared by
                // several levels can use no task number beyond the shortest of their layouts.
                Assert.All(row.Tasks, T => Assert.True(T < layout.Points.Length, "level " + L + " has no task point " + T));
                foreach (var a in row.Actions.Where(a => a.Do is FlowDo.PlacedOn or FlowDo.PlacedOff))
                {
                    // The action's Index is matched with the Index of a FlowPlaced prop, not with
                    // its position in the layout's prop list.
                    Assert.True(layout.Props.Any(p => p.Kind == PropKind.FlowPlaced && p.Index == a.Index), "level " + L + " has no placed object " + a.Index);
                }
            }
        }
    }

    [Fact]
    public void A_placed_object_starts_hidden_exactly_when_the_first_row_that_touches_it_shows_it()
    {
        foreach (var layout in LevelLayouts.Levels)
        {
            foreach (var prop in layout.Props.Where(p => p.Kind == PropKind.FlowPlaced))
            {
                // Rows are read in task order, with Activities before NextTask for the same task,
                // and First takes the earliest action on this object. The index test applies to
                // PlacedOn and PlacedOff alike, because the pattern is read whole before the &&.
                // First throws if no row touches the prop, so an unused placed object fails too.
                var first = Enumerable.Range(0, layout.Points.Length)
                    .SelectMany(T => new[] { TaskFlowRows.Find(TaskFlowRows.Activities, layout.Level, T), TaskFlowRows.Find(TaskFlowRows.NextTask, layout.Level, T) })
                    .Where(r => r != null)
                    .SelectMany(r => r!.Actions)
                    .First(a => a.Do is FlowDo.PlacedOn or FlowDo.PlacedOff && a.Index == prop.Index);
                // In level 1 the first action on object 0 is the PlacedOff of task 0, so that
                // object must start in view. Later actions may turn it either way and have no say
                // here.
                Assert.True((first.Do == FlowDo.PlacedOn) == prop.Hidden, "level " + layout.Level + " placed object " + prop.Index);
            }
        }
    }

    private static string Describe(FlowRow? row)
    {
        if (row == null)
        {
            return "none";
        }

        var parts = row.Actions.Select(a => a.Do switch
        {
            FlowDo.PlacedOn or FlowDo.PlacedOff => a.Do + " " + a.Index,
            FlowDo.Log => "Log " + a.Text,
            _ => a.Do.ToString(),
        });
        // A row without actions leaves just the prefix with its trailing space, so "hold: " in the
        // data is a row that does nothing and waits, which differs from "none".
        return (row.Advance ? "advance: " : "hold: ") + string.Join(", ", parts);
    }
}
