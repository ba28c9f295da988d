namespace Homeday.Engine.Animation;

/// <summary>
/// A move from one state (null: any) to another. It fires when every part it has holds: its
/// condition, its trigger being set (which it then consumes) and, with an exit time, the state
/// having played that fraction of its length.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, Func<Animator, bool>? Condition, string? Trigger)
{
    /// <summary>Fraction of the source state's length that must have played (1: the state has finished); null for none.</summary>
    public float? ExitTime { get; init; }
}
