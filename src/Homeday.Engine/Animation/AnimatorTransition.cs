namespace Homeday.Engine.Animation;

/// <summary>A move from one state (null: any) to another when the condition holds; a trigger named is consumed.</summary>
public sealed record AnimatorTransition(string? From, string To, Func<Animator, bool> Condition, string? Trigger);
