namespace Homeday.Game.Life.Level.Tables;

/// <summary>
/// What a task point shows when the mother walks into it, by level and by the task the flow was on.
/// Every matching row runs, in table order (level 9 plays the cooking sound on every entry first).
/// Levels 17 and 23 have no rows. The finish points of levels 4 and 16 are armed by a task
/// (armed from the start they let the level be won by walking straight to them). Where a level's food or item would stay in her hands for good,
/// the row hides the slot the level showed (levels 9 and 11).
/// </summary>
public static class PickPointRows
{
    /// <summary>Every row, in the order they run.</summary>
    public static readonly PointRow[] Rows =
    {
        //   level task   actions
        Row(0, T(0), Do(PointDo.GirlAwake)),
        Row(0, T(1), Do(PointDo.BoyAwake)),
        Row(1, T(0), Play("Pick"), Log("Placed Object")),
        Row(1, T(1), Play("Put"), FoundOff(0)),
        Row(2, T(0), Do(PointDo.Cooking)),
        Row(2, T(1), FoundOff(1)),
        Row(2, T(3), Do(PointDo.Complete)),
        Row(3, T(0), Play("Pick"), Do(PointDo.PlacedOn)),
        Row(3, T(1), Do(PointDo.SelfOff), FoundOff(6), FoundOff(7), Do(PointDo.ChildrenBagsOn)),
        Row(3, T(2), Play("Pick"), FoundOn(14), FoundOn(15)),
        Row(3, T(3), FoundOff(14), FoundOff(15)),
        Row(4, T(0), Play("Pick"), On(13)),
        Row(4, T(1), Do(PointDo.PlacedOff), Do(PointDo.Level4ChildrenOn), Do(PointDo.SelfOff), Do(PointDo.ArmFinish)), // armed once the children walk with her
        Row(4, T(2), Do(PointDo.SelfOff), Do(PointDo.Complete)),
        Row(5, T(0), Do(PointDo.OfficeDress)),
        Row(5, T(1), Do(PointDo.Cooking)),
        Row(5, T(2), Off(1), Do(PointDo.PlacedOn), Do(PointDo.SecondController), Trigger("Eating")),
        Row(6, T(0), Play("Pick")),
        Row(6, T(1), Do(PointDo.IntoCar)),
        Row(6, T(2), Do(PointDo.OutOfCar)),
        Row(7, T(0), Do(PointDo.Cooking)),
        Row(7, T(1), FoundOff(1)),
        Row(7, T(3), Do(PointDo.Complete)),
        Row(8, T(0), On(5)),
        Row(8, T(1, 3), Do(PointDo.Complete)),
        Row(9, null, Do(PointDo.CookSound)),
        Row(9, T(0), Do(PointDo.Cooking)),
        Row(9, T(1), FoundOff(5)), // the cooking of levels 8 to 10 fills slot 5, not 1
        Row(9, T(3), Do(PointDo.Complete)),
        Row(10, T(0), Play("Pick"), On(0), Log("Placed Object")),
        Row(10, T(1), Play("Put"), FoundOff(0)),
        Row(11, T(0), Play("Pick"), On(5), Log("Placed Object")),
        Row(11, T(1), Play("Put"), FoundOff(5), Do(PointDo.Complete)), // task 0 filled slot 5
        Row(12, T(0), Play("Pick"), Do(PointDo.PlacedOff), On(4)),
        Row(13, T(0), Do(PointDo.Complete)),
        Row(14, T(1), Do(PointDo.InvestorStandUp)),
        Row(14, T(2), Do(PointDo.PlacedOff), Do(PointDo.InvestorWalkOn)),
        Row(15, T(0), Play("Pick"), On(8)),
        Row(15, T(1), Play("Pick"), On(13), Do(PointDo.Complete)),
        Row(16, T(0), Do(PointDo.PlacedOff), Play("Pick"), On(10), Do(PointDo.ArmFinish)), // armed once she has the parcel
        Row(16, T(3), Off(10)),
        Row(18, T(0), On(8)),
        Row(18, T(1), Play("Gardening"), Do(PointDo.Complete)),
        Row(19, T(0), Do(PointDo.PlacedOff), Play("Pick")),
        Row(19, T(1), Do(PointDo.Complete)),
        Row(20, T(0), On(8)),
        Row(21, T(0), On(8)),
        Row(22, T(0), Do(PointDo.InvestorStandUp)),
        Row(22, T(1), Do(PointDo.PlacedOff), Do(PointDo.InvestorWalkOn)),
        Row(22, T(2), Play("Talking")),
    };

    /// <summary>Whether a row is for a level and task.</summary>
    public static bool Matches(PointRow row, int level, int task) =>
        row.Level == level && (row.Tasks == null || Array.IndexOf(row.Tasks, task) >= 0);

    private static PointRow Row(int level, int[]? tasks, params PointAction[] actions) => new(level, tasks, actions);

    private static int[] T(params int[] tasks) => tasks;

    private static PointAction Do(PointDo what) => new(what);

    private static PointAction Play(string state) => new(PointDo.Play, 0, state);

    private static PointAction Trigger(string name) => new(PointDo.Trigger, 0, name);

    private static PointAction Log(string text) => new(PointDo.Log, 0, text);

    private static PointAction On(int slot) => new(PointDo.CarriedOn, slot);

    private static PointAction Off(int slot) => new(PointDo.CarriedOff, slot);

    private static PointAction FoundOn(int slot) => new(PointDo.FoundCarriedOn, slot);

    private static PointAction FoundOff(int slot) => new(PointDo.FoundCarriedOff, slot);
}
