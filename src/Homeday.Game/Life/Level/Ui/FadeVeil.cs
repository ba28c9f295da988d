using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// Shades the fade panel in and out over the second it is shown, on scaled time: quickly to full
/// cover, a hold, and back, so the switch into or out of the car happens out of sight.
/// </summary>
public sealed class FadeVeil : Component
{
    /// <summary>Scaled seconds of the whole fade (the time it is shown).</summary>
    public float seconds = 1f;

    /// <summary>The colour at full cover.</summary>
    public Color color = LevelPalette.Fade;

    private Panel? panel;
    private float elapsed;

    /// <summary>Called when shown: starts clear.</summary>
    protected override void OnActivated()
    {
        panel ??= GetComponent<Panel>();
        elapsed = 0f;
        Apply();
    }

    /// <summary>Called every frame while shown.</summary>
    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (panel == null)
        {
            return;
        }

        float t = seconds > 0f ? elapsed / seconds : 1f;
        float cover = Math.Clamp(MathF.Min(t / 0.3f, (1f - t) / 0.3f), 0f, 1f);
        panel.Color = color.WithAlpha(cover);
    }
}
