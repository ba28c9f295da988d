namespace Homeday.Game.Life.Level.Tables;

/// <summary>What a level's start does to the finish point's <c>canFinish</c> flag.</summary>
public enum FinishArming
{
    /// <summary>The flag stays as the scene set it.</summary>
    AsBuilt,

    /// <summary>The finish point is disarmed.</summary>
    Disarm,

    /// <summary>The finish point wins the level when the mother reaches it.</summary>
    Arm,
}
