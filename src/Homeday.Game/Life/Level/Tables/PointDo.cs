namespace Homeday.Game.Life.Level.Tables;

/// <summary>One thing a task point does when the mother walks into it.</summary>
public enum PointDo
{
    /// <summary>Plays the row's animation state on the entering player's animator.</summary>
    Play,

    /// <summary>Sets the trigger "Awake" on the level-0 girl.</summary>
    GirlAwake,

    /// <summary>Sets the trigger "Awake" on the level-0 boy.</summary>
    BoyAwake,

    /// <summary>Writes the row's text as a log line.</summary>
    Log,

    /// <summary>Shows a carried slot of the entering player's holder.</summary>
    CarriedOn,

    /// <summary>Hides a carried slot of the entering player's holder.</summary>
    CarriedOff,

    /// <summary>Shows a carried slot of the holder the point found before its first frame.</summary>
    FoundCarriedOn,

    /// <summary>Hides a carried slot of the holder the point found before its first frame.</summary>
    FoundCarriedOff,

    /// <summary>The 5 s cooking scene.</summary>
    Cooking,

    /// <summary>Plays the cooking sound once.</summary>
    CookSound,

    /// <summary>Switches on the point's placed object.</summary>
    PlacedOn,

    /// <summary>Switches off the point's placed object.</summary>
    PlacedOff,

    /// <summary>Switches off the point's own object.</summary>
    SelfOff,

    /// <summary>Shows the bags on the girl, then on the boy.</summary>
    ChildrenBagsOn,

    /// <summary>Switches on the two children who walk along in level 4.</summary>
    Level4ChildrenOn,

    /// <summary>The level UI wins the level.</summary>
    Complete,

    /// <summary>The object named "GameManager" dresses the mother for the office.</summary>
    OfficeDress,

    /// <summary>Gives the entering player's animator the point's second controller.</summary>
    SecondController,

    /// <summary>Sets the row's trigger on the entering player's animator.</summary>
    Trigger,

    /// <summary>The mother gets into the family car.</summary>
    IntoCar,

    /// <summary>The mother gets out of the car at the point's standing place.</summary>
    OutOfCar,

    /// <summary>The investor stands up ("standUp" on the animator of the object named "investorWalk").</summary>
    InvestorStandUp,

    /// <summary>The walking investor is switched on.</summary>
    InvestorWalkOn,

    /// <summary>Arms the level's finish point: from now on reaching it wins.</summary>
    ArmFinish,
}
