namespace Homeday.Game.Life.Level.Tables;

/// <summary>
/// The task flow's per-level rows. <see cref="Activities"/> run first for every finished task;
/// <see cref="NextTask"/> then decides the task's own actions and whether the flow advances at once
/// ("stays" rows hold the task; checklist and dialogue rows leave the advance to their routine).
/// Pairs without a row advance and do nothing else.
/// </summary>
public static class TaskFlowRows
{
    private const bool Advance = true, Hold = false;

    /// <summary>Rows that run first, before the task's own row.</summary>
    public static readonly FlowRow[] Activities =
    {
        //   levels tasks  actions
        Row(L(1), T(0), Advance, Do(FlowDo.PlacedObjectsRoutine), Off(0), Do(FlowDo.WaitingChildrenOn), Do(FlowDo.HideBoyAndGirl)),
        Row(L(1), T(1), Advance, Do(FlowDo.Complete)),
        Row(L(3), T(0), Advance, Do(FlowDo.BagsRoutine)),
        Row(L(6), T(0), Advance, Do(FlowDo.PhysicalEducationKitRoutine)),
    };

    /// <summary>The task's own rows.</summary>
    public static readonly FlowRow[] NextTask =
    {
        //   levels      tasks          then     actions
        Row(L(1),      T(1),          Advance, Log("Kids Uniform"), Do(FlowDo.KidsUniform), On(1)),
        Row(L(1),      T(2),          Advance, Do(FlowDo.KidsUniform)),
        Row(L(2),      T(1),          Advance, On(0)),
        Row(L(3),      T(2),          Advance, Off(0), Off(1)),
        Row(L(5),      T(3),          Advance, On(0)),
        Row(L(6),      T(1, 2),       Advance, Do(FlowDo.FadePanel)),
        Row(L(8),      T(0),          Advance, On(0)),
        Row(L(8),      T(1),          Hold),
        Row(L(8),      T(2, 3),       Hold,    Do(FlowDo.SuperMarketChecklist)),
        Row(L(8),      T(4),          Advance, Do(FlowDo.FadePanel), Off(0), Log("Car DisActive")),
        Row(L(8),      T(5),          Advance, Do(FlowDo.FadePanel), On(1), Log("Car Active")),
        Row(L(13, 17), T(1, 2, 3),    Hold,    Do(FlowDo.RoomCleaningChecklist)),
        Row(L(14),     T(0),          Advance, Do(FlowDo.RoomCleaningChecklist)),
        Row(L(14),     T(1),          Hold),
        Row(L(15, 16), T(1, 2, 3),    Hold),
        Row(L(18),     T(1),          Hold),
        Row(L(18),     T(2),          Hold,    Do(FlowDo.GuestDialogue)),
        Row(L(19),     T(1, 2, 3),    Hold,    Do(FlowDo.HotelKitchenChecklist)),
        Row(L(20),     T(2, 3, 4, 5), Hold,    Do(FlowDo.StoreroomChecklist)),
        Row(L(21),     T(1),          Hold,    Do(FlowDo.AttendanceChecklist)),
        Row(L(21),     T(2),          Hold,    Do(FlowDo.GuestDialogue)),
        Row(L(22),     T(2, 3, 4),    Hold,    Do(FlowDo.StoreroomChecklist)),
    };

    /// <summary>The first row of a table for a level and task, or null.</summary>
    public static FlowRow? Find(FlowRow[] table, int level, int task)
    {
        for (int i = 0; i < table.Length; i++)
        {
            if (Array.IndexOf(table[i].Levels, level) >= 0 && Array.IndexOf(table[i].Tasks, task) >= 0)
            {
                return table[i];
            }
        }

        return null;
    }

    private static FlowRow Row(int[] levels, int[] tasks, bool advance, params FlowAction[] actions) => new(levels, tasks, advance, actions);

    private static int[] L(params int[] levels) => levels;

    private static int[] T(params int[] tasks) => tasks;

    private static FlowAction Do(FlowDo what) => new(what);

    private static FlowAction On(int index) => new(FlowDo.PlacedOn, index);

    private static FlowAction Off(int index) => new(FlowDo.PlacedOff, index);

    private static FlowAction Log(string text) => new(FlowDo.Log, 0, text);
}
