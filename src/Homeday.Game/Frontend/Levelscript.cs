using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Services;

namespace Homeday.Game.Frontend;

/// <summary>
/// Sits on one level button of the level selection. The button starts disabled under its padlock;
/// before its first frame it opens itself when the player has reached its level.
/// </summary>
public sealed class Levelscript : Component
{
    public int levelNo;
    public SceneObject? lockimage;

    /// <summary>Called before the first frame: creates the unlock mark on a first run, then opens the button if it is reached.</summary>
    protected override void OnFirstFrame()
    {
        LevelProgress.EnsureUnlockKey(Prefs);
        if (LevelProgress.IsUnlocked(Prefs, levelNo))
        {
            var button = GetComponent<UiButton>();
            if (button != null)
            {
                button.Interactable = true;
            }

            lockimage?.SetActive(false);
        }
    }
}
