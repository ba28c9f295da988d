using Homeday.Engine.Core;
using Homeday.Engine.Input;

namespace Homeday.Game.Puzzle;

/// <summary>Escape pauses the puzzle scene, and resumes it from the pause panel, as the pause button and Resume do.</summary>
public sealed class PauseKey : Component
{
    /// <summary>The pause control (scene data).</summary>
    public pausemanager? pause;

    /// <summary>Whether Escape may pause now (off once the level is won or lost).</summary>
    public Func<bool>? canPause;

    /// <summary>Reads Escape each frame.</summary>
    protected override void OnFrame()
    {
        if (pause == null || !Input.WasBackPressed)
        {
            return;
        }

        if (pause.IsPaused)
        {
            pause.resume();
        }
        else if (canPause == null || canPause())
        {
            pause.gamePause();
        }
    }
}
