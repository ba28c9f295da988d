namespace Homeday.Game.Life.Level.Tables;

/// <summary>The level-specific things a layout places besides its task points.</summary>
public enum PropKind
{
    /// <summary>The boy asleep in bed (level 0; the layout's first child).</summary>
    SleepingBoy,

    /// <summary>The girl asleep in bed (level 0; the layout's second child).</summary>
    SleepingGirl,

    /// <summary>A child standing in the room (the boy when Index is 0, the girl when 1).</summary>
    Child,

    /// <summary>The boy waiting for his uniform (level 1, shown by the flow).</summary>
    WaitingBoy,

    /// <summary>The girl waiting for her uniform (level 1, shown by the flow).</summary>
    WaitingGirl,

    /// <summary>An object the flow shows or hides (its placed object number Index).</summary>
    FlowPlaced,

    /// <summary>The object of task point Index that its task shows or hides.</summary>
    PointPlaced,

    /// <summary>Where the mother stands after leaving the car.</summary>
    SkatePos,

    /// <summary>The drivable family car's parking place.</summary>
    Car,

    /// <summary>A piece of furniture: a solid block named by the label.</summary>
    Furniture,

    /// <summary>A way-marker on the route, switched off when she reaches it (levels 1, 6, 7, 9).</summary>
    StepArrow,

    /// <summary>What the level UI shows when the level is won (level 2: the family at breakfast).</summary>
    ShownOnWin,
}
