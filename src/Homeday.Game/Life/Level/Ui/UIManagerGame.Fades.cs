using Homeday.Engine.Core;
using Homeday.Engine.Timing;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The one-second fade that covers the switch into and out of the car.</summary>
public sealed partial class UIManagerGame
{
    /// <summary>Seconds the fade panel covers the screen.</summary>
    public const float FadeSeconds = 1f;

    /// <summary>The full-screen fade panel.</summary>
    public SceneObject? fadePanel;

    /// <summary>Covers the screen for a second (levels 6 and 8); does not advance the flow.</summary>
    public IEnumerator<Wait> FadePanel()
    {
        fadePanel?.SetActive(true);
        yield return Wait.Seconds(FadeSeconds);
        fadePanel?.SetActive(false);
    }
}
