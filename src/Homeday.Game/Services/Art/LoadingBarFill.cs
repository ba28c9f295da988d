using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Game.Services.Art;

/// <summary>
/// Fills the progress bar on its object over <see cref="seconds"/> of scaled time, starting empty
/// each time the loading panel is shown, so the bar keeps pace with the load it stands for.
/// </summary>
public sealed class LoadingBarFill : Component
{
    /// <summary>Scaled seconds from empty to full.</summary>
    public float seconds = 2.5f;

    private ProgressBar? bar;
    private float elapsed;

    /// <summary>Called when the panel is shown: the bar starts empty.</summary>
    protected override void OnActivated()
    {
        bar ??= GetComponent<ProgressBar>();
        elapsed = 0f;
        if (bar != null)
        {
            bar.Value = 0f;
        }
    }

    /// <summary>Called every frame while shown, on scaled time.</summary>
    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        if (bar != null)
        {
            bar.Value = seconds > 0f ? elapsed / seconds : 1f;
        }
    }
}
