namespace Homeday.Game.Services;

/// <summary>
/// The level scene's UI as the advertising facade sees it: the one thing a paid rewarded video
/// does to a level is revive it. The facade looks it up on the active objects when the reward
/// arrives, so a UI of a scene already gone is never called.
/// </summary>
public interface IRevivable
{
    /// <summary>Called by the advertising facade when a rewarded video pays out.</summary>
    void Revive();
}
