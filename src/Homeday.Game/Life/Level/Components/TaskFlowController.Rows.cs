/*
 * Carries out the flow's table rows, from both doLevelActivities and goToNextTask. Both run before
 * nextTask raises activeTaskNumber, so the actions see the task just finished. Delays and
 * checklists are started as routines and play on after the call returns, so a row that must hold
 * the flow does so through its Advance flag, not by blocking here.
 */
using Homeday.Engine.Core;
using Homeday.Game.Life.Level.Tables;

namespace Homeday.Game.Life.Level.Components;

/// <summary>Carrying out a row of the task-flow tables.</summary>
public sealed partial class TaskFlowController
{
    /// <summary>Log line when a row names a placed object the layout does not have.</summary>
    public const string MissingPlacedLine = "TaskFlowController: level {0} has no placed object {1}";

    private void Run(FlowRow row)
    {
        for (int i = 0; i < row.Actions.Length; i++)
        {
            Run(row.Actions[i]);
        }
    }

    private void Run(FlowAction a)
    {
        // Read before the flow advances: when task 2 is finished, a checklist gets 2, even if
        // nextTask then moves the flow to 3.
        int T = activeTaskNumber;
        var ui = uiManager;
        switch (a.Do)
        {
            case FlowDo.PlacedObjectsRoutine: StartRoutine(PlacedObjects()); break;
            case FlowDo.BagsRoutine: StartRoutine(Bags()); break;
            case FlowDo.PhysicalEducationKitRoutine: StartRoutine(PhysicalEducationKit()); break;
            case FlowDo.PlacedOn: Placed(a.Index, true); break;
            case FlowDo.PlacedOff: Placed(a.Index, false); break;
            case FlowDo.WaitingChildrenOn:
                boyWaitingForUniform?.SetActive(true);
                girlWaitingForUniform?.SetActive(true);
                break;
            case FlowDo.HideBoyAndGirl: gameManager?.hideBoyAndGirl(); break;
            case FlowDo.KidsUniform: gameManager?.KidsUniform(); break;
            case FlowDo.Log: Log.Info(a.Text ?? string.Empty); break;
            case FlowDo.Complete: Complete(); break;
            // The explicit null check, here and in the checklist cases, keeps StartRoutine from
            // being handed a null routine when there is no level UI.
            case FlowDo.FadePanel: if (ui != null) { StartRoutine(ui.FadePanel()); } break;
            case FlowDo.RoomCleaningChecklist: if (ui != null) { StartRoutine(ui.startRoomCleaningChecklist(T)); } break;
            case FlowDo.HotelKitchenChecklist: if (ui != null) { StartRoutine(ui.startHotelKitchenCleaningChecklist(T)); } break;
            case FlowDo.SuperMarketChecklist: if (ui != null) { StartRoutine(ui.startSuperMarketChecklist(T)); } break;
            case FlowDo.StoreroomChecklist: if (ui != null) { StartRoutine(ui.startstoreroomChecklist(T)); } break;
            case FlowDo.AttendanceChecklist: if (ui != null) { StartRoutine(ui.startOfficeroomAttendenceChecklist(T)); } break;
            case FlowDo.GuestDialogue: if (ui != null) { StartRoutine(ui.startGuestDialogue()); } break;
        }
    }

    private void Placed(int index, bool on)
    {
        // An index outside the list and an empty entry both end as null: with three objects, index
        // 3 logs the warning and the rest of the row still runs.
        var obj = index >= 0 && index < placedObject.Count ? placedObject[index] : null;
        if (obj == null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingPlacedLine, LevelNumber, index));
            return;
        }

        obj.SetActive(on);
    }

    /// <summary>
    /// Reached from a row's action and from nextTask once the last task is passed.
    /// </summary>
    private void Complete() => uiManager?.Complete();
}
