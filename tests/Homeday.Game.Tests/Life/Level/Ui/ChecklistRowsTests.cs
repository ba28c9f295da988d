/*
 * Checks the table that says which marks a checklist ticks for a task. The theory looks up one row
 * per case and compares its groups and log line with the design. The fact then looks at the whole
 * table, so a row added without a case fails, and ties the mark counts of four lists to the
 * lengths of their label arrays.
 */
using Homeday.Game.Life.Level.Ui;

namespace Homeday.Game.Tests.Life.Level.Ui;

public sealed class ChecklistRowsTests
{
    // The tick groups of each checklist by task, written out the way the design gives them:
    // groups split by '|', marks of one group by '+', marks counted from 1 as on the panels.
    [Theory]
    [InlineData(Checklist.RoomCleaning, 0, "1|2|3|4")]
    [InlineData(Checklist.RoomCleaning, 1, "1|2")]
    [InlineData(Checklist.RoomCleaning, 2, "3")]
    [InlineData(Checklist.RoomCleaning, 3, "4")]
    [InlineData(Checklist.RoomCleaning, 4, "5")]
    [InlineData(Checklist.RoomCleaning, 5, "6")]
    [InlineData(Checklist.HotelCleaning, 1, "6")]
    [InlineData(Checklist.HotelCleaning, 2, "1")]
    [InlineData(Checklist.HotelCleaning, 3, "5")]
    [InlineData(Checklist.HotelKitchen, 1, "1")]
    [InlineData(Checklist.HotelKitchen, 2, "2")]
    [InlineData(Checklist.HotelKitchen, 3, "3")]
    [InlineData(Checklist.Storeroom, 2, "1")]
    [InlineData(Checklist.Storeroom, 3, "2")]
    [InlineData(Checklist.Storeroom, 4, "3")]
    [InlineData(Checklist.Storeroom, 5, "4")]
    [InlineData(Checklist.Supermarket, 1, "1+2")]
    [InlineData(Checklist.Supermarket, 2, "3+4+5")]
    [InlineData(Checklist.Supermarket, 3, "")]
    public void Each_task_ticks_its_groups_in_order(Checklist list, int task, string groups)
    {
        var row = ChecklistRows.Find(list, task);
        Assert.NotNull(row);
        // Marks are stored from 0, so each gets 1 added before the comparison: a group of 0 and 1
        // followed by a group of 2 would read "1+2|3". Empty text means the row ticks nothing.
        Assert.Equal(groups, string.Join('|', row!.Groups.Select(g => string.Join('+', g.Select(m => m + 1)))));
        Assert.Equal(list == Checklist.Supermarket && task == 3 ? "Bill Paid" : null, row.Log);
    }

    [Fact]
    public void The_table_has_no_other_rows_and_every_mark_it_names_is_on_its_panel_with_a_label()
    {
        // Equals the number of theory cases above. Together with the distinct pairs checked next,
        // it leaves no row uncovered, so a new row needs a new case and a higher count here.
        Assert.Equal(19, ChecklistRows.All.Length);
        Assert.Equal(ChecklistRows.All.Length, ChecklistRows.All.Select(r => (r.List, r.Task)).Distinct().Count());
        Assert.All(ChecklistRows.All, r => Assert.All(r.Groups.SelectMany(g => g), m => Assert.InRange(m, 0, ChecklistRows.MarkCount(r.List) - 1)));
        Assert.All(ChecklistRows.All, r => Assert.True(r.Groups.All(g => g.Length > 0) || r.Log != null, "an empty group logs"));
        // A task without a row gives null, not an exception.
        Assert.Null(ChecklistRows.Find(Checklist.RoomCleaning, 7));

        Assert.Equal(ChecklistRows.MarkCount(Checklist.RoomCleaning), ChecklistItems.Cleaning.Length);
        Assert.Equal(ChecklistRows.MarkCount(Checklist.HotelKitchen), ChecklistItems.Kitchen.Length);
        Assert.Equal(ChecklistRows.MarkCount(Checklist.Storeroom), ChecklistItems.Store.Length);
        Assert.Equal(ChecklistRows.MarkCount(Checklist.Supermarket), ChecklistItems.Market.Length);
        Assert.Equal(6, ChecklistItems.Attendance.Length);
    }
}
