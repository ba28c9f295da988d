namespace Homeday.Game.Life.Level.Tables;

/// <summary>One thing the task flow does when a task of its level is finished.</summary>
public enum FlowDo
{
    /// <summary>Starts the flow's routine that shows carried slot 0 after 1 s.</summary>
    PlacedObjectsRoutine,

    /// <summary>Starts the flow's routine that shows the children's bags (slots 6 and 7) after 1 s.</summary>
    BagsRoutine,

    /// <summary>Starts the flow's routine that shows the physical-education kit (slot 11) after 1 s.</summary>
    PhysicalEducationKitRoutine,

    /// <summary>Switches on the flow's placed object with the row's index.</summary>
    PlacedOn,

    /// <summary>Switches off the flow's placed object with the row's index.</summary>
    PlacedOff,

    /// <summary>Switches on the two children waiting for their uniforms.</summary>
    WaitingChildrenOn,

    /// <summary>The manager hides the level-0 children.</summary>
    HideBoyAndGirl,

    /// <summary>The manager dresses the children in uniform.</summary>
    KidsUniform,

    /// <summary>Writes the row's text as a log line.</summary>
    Log,

    /// <summary>The level UI wins the level.</summary>
    Complete,

    /// <summary>Starts the level UI's one-second fade.</summary>
    FadePanel,

    /// <summary>Starts the room-cleaning checklist for the current task; it advances the flow when it ends.</summary>
    RoomCleaningChecklist,

    /// <summary>Starts the hotel-kitchen checklist for the current task; it advances the flow when it ends.</summary>
    HotelKitchenChecklist,

    /// <summary>Starts the supermarket shopping list for the current task; it advances the flow when it ends.</summary>
    SuperMarketChecklist,

    /// <summary>Starts the storeroom checklist for the current task; it advances the flow when it ends.</summary>
    StoreroomChecklist,

    /// <summary>Starts the office attendance sheet for the current task; it advances the flow when it ends.</summary>
    AttendanceChecklist,

    /// <summary>Starts the guest dialogue; it advances the flow when it ends.</summary>
    GuestDialogue,
}
