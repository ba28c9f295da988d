namespace Homeday.Game.Life.Level.Tables;

/// <summary>A step of a task-flow row: what to do, with the placed object's index or the log text it needs.</summary>
public readonly record struct FlowAction(FlowDo Do, int Index = 0, string? Text = null)
{
    /// <summary>Whether the step starts a level-UI routine that advances the flow when it ends.</summary>
    public bool AdvancesLater => Do is FlowDo.RoomCleaningChecklist or FlowDo.HotelKitchenChecklist or FlowDo.SuperMarketChecklist
        or FlowDo.StoreroomChecklist or FlowDo.AttendanceChecklist or FlowDo.GuestDialogue;
}
