using Homeday.Engine.Core;
using Homeday.Game.Services;

namespace Homeday.Game.Life.Character;

/// <summary>Switches on the step arrows in the levels that have stairs to climb (stored "Level" 1, 6, 7 or 9).</summary>
public sealed class ArrowRotator : Component
{
    /// <summary>The step arrows (scene data).</summary>
    public SceneObject? stepPoint;

    /// <summary>Set when the arrows were switched on.</summary>
    public bool stepTrigger;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        int level = LevelProgress.Current(Prefs);
        if (level is 1 or 6 or 7 or 9)
        {
            stepPoint?.SetActive(true);
            stepTrigger = true;
        }
    }
}
