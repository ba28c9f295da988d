namespace Homeday.Game.Life.LevelUi;

/// <summary>What the level UI reads and changes in the level setup, the task flow and the mother's hands.</summary>
public sealed partial class UIManagerGame
{
    // Placeholder links until the level setup, task flow and carried objects are in the scene.
    private int SecondsLeft() => 0;

    private void AddSeconds(int seconds) => Log.Info("UIManagerGame: +" + seconds + " s (no countdown in this scene).");

    private void WakeLevel4Children()
    {
    }

    private void HideCarried(int slot) => Log.Info("UIManagerGame: carried slot " + slot + " would be hidden.");

    private void StopMusic()
    {
    }

    private void PlayMusic()
    {
    }

    private void Advance() => Log.Info("UIManagerGame: the task flow would advance.");
}
