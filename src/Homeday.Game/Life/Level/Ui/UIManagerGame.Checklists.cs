using Homeday.Engine.Core;
using Homeday.Engine.Timing;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// The checklist routines the task flow starts when a task ends with one: a panel shows, ticks
/// off what the mother has just done, closes and advances the flow. The flow owns each routine;
/// all waits are scaled, so a paused level holds them. Tick marks are only ever switched on.
/// </summary>
public sealed partial class UIManagerGame
{
    /// <summary>Seconds between the steps of a checklist.</summary>
    public const float TickStep = 0.5f;

    /// <summary>Seconds the last attendance mark and a list without marks stay on screen.</summary>
    public const float HoldStep = 1.5f;

    public SceneObject? cleaningCheckList;
    public SceneObject? check1;
    public SceneObject? check2;
    public SceneObject? check3;
    public SceneObject? check4;
    public SceneObject? check5;
    public SceneObject? check6;

    public SceneObject? KitchenCheckList;
    public List<SceneObject> kitchenCheck = new();

    public SceneObject? storeCheckList;
    public List<SceneObject> storeCheck = new();

    public SceneObject? supermarketchecklist;
    public List<SceneObject> MarketCheck = new();

    public SceneObject? attendenceCheckList;
    public List<SceneObject> officeCheck = new();

    public SceneObject? theifImgListPanel;
    public List<SceneObject> theifImg = new();

    /// <summary>Room-cleaning checklist for task T (levels 13, 14 and 17).</summary>
    public IEnumerator<Wait> startRoomCleaningChecklist(int T) => TickChecklist(Checklist.RoomCleaning, cleaningCheckList, CleaningMarks(), T);

    /// <summary>Hotel-room cleaning checklist for task T; the scene may start it.</summary>
    public IEnumerator<Wait> startHotelCleaningChecklist(int T) => TickChecklist(Checklist.HotelCleaning, cleaningCheckList, CleaningMarks(), T);

    /// <summary>Hotel kitchen checklist for task T (level 19).</summary>
    public IEnumerator<Wait> startHotelKitchenCleaningChecklist(int T) => TickChecklist(Checklist.HotelKitchen, KitchenCheckList, kitchenCheck, T);

    /// <summary>Storeroom checklist for task T (levels 20 and 22).</summary>
    public IEnumerator<Wait> startstoreroomChecklist(int T) => TickChecklist(Checklist.Storeroom, storeCheckList, storeCheck, T);

    /// <summary>Supermarket shopping list for task T; task 3 pays the bill.</summary>
    public IEnumerator<Wait> startSuperMarketChecklist(int T) => TickChecklist(Checklist.Supermarket, supermarketchecklist, MarketCheck, T);

    /// <summary>
    /// Office attendance for task T (level 21): on task 1 the six names are ticked half a second
    /// apart and the last held for 1.5 s (5 s in all); on any other task the sheet shows for 2 s.
    /// </summary>
    public IEnumerator<Wait> startOfficeroomAttendenceChecklist(int T)
    {
        attendenceCheckList?.SetActive(true);
        yield return Wait.Seconds(TickStep);

        if (T == 1)
        {
            yield return Wait.Seconds(TickStep);
            for (int k = 0; k <= 4; k++)
            {
                SwitchOn(officeCheck, k);
                yield return Wait.Seconds(TickStep);
            }

            SwitchOn(officeCheck, 5);
            yield return Wait.Seconds(HoldStep);
        }
        else
        {
            yield return Wait.Seconds(HoldStep);
        }

        attendenceCheckList?.SetActive(false);
        Advance();
    }

    // The shape shared by the five tick lists.
    private IEnumerator<Wait> TickChecklist(Checklist list, SceneObject? panel, IReadOnlyList<SceneObject?> marks, int T)
    {
        panel?.SetActive(true);
        yield return Wait.Seconds(TickStep);

        yield return Wait.Seconds(TickStep);

        var row = ChecklistRows.Find(list, T);
        if (row != null)
        {
            foreach (var group in row.Groups)
            {
                if (group.Length == 0 && row.Log != null)
                {
                    Log.Info(row.Log);
                }

                foreach (int mark in group)
                {
                    SwitchOn(marks, mark);
                }

                yield return Wait.Seconds(TickStep);
            }
        }

        panel?.SetActive(false);
        Advance();
    }

    private SceneObject?[] CleaningMarks() => new[] { check1, check2, check3, check4, check5, check6 };

    private void SwitchOn(IReadOnlyList<SceneObject?> marks, int index)
    {
        if (index < marks.Count && marks[index] != null)
        {
            marks[index]!.SetActive(true);
        }
        else
        {
            Log.Warning("UIManagerGame: the checklist has no tick mark " + index + ".");
        }
    }
}
