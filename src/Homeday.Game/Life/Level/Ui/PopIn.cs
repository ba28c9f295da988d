using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// Makes the UI element on its object pop in each time it is shown: it grows past its size and
/// settles, on real time, so it also plays on panels that open while the level is frozen.
/// </summary>
public sealed class PopIn : Component
{
    /// <summary>Real seconds of the pop.</summary>
    public float seconds = 0.3f;

    /// <summary>Real seconds to wait after being shown before popping (a row of stars pops one by one).</summary>
    public float delay;

    /// <summary>Whether only the first showing pops (a tick mark stays put when its list opens again).</summary>
    public bool once;

    private UiElement? element;
    private float elapsed;
    private bool popped;

    /// <summary>Called when shown: starts small.</summary>
    protected override void OnActivated()
    {
        element ??= GetComponent<UiElement>();
        if (once && popped)
        {
            return;
        }

        popped = true;
        elapsed = 0f;
        if (element != null)
        {
            element.Scale = 0.01f;
        }
    }

    /// <summary>Called every frame while shown, on real time, until the pop has settled.</summary>
    protected override void OnFrame()
    {
        if (element == null || elapsed > delay + seconds)
        {
            return;
        }

        elapsed += Time.UnscaledDeltaTime;
        float t = Math.Clamp((elapsed - delay) / seconds, 0f, 1f);

        // An overshoot ease: up to about 1.1 and back to 1.
        float s = 1f + (2.7f * MathF.Pow(t - 1f, 3)) + (1.7f * MathF.Pow(t - 1f, 2));
        element.Scale = t <= 0f ? 0.01f : MathF.Max(0.01f, s);
    }
}
