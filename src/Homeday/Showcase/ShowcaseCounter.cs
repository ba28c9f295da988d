using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Showcase;

/// <summary>The showcase's one bit of logic: each click of its button fills the bar a step and counts.</summary>
internal sealed class ShowcaseCounter : Component
{
    /// <summary>How much of the bar one click fills.</summary>
    public const float Step = 0.2f;

    /// <summary>The bar that fills.</summary>
    public ProgressBar? Bar { get; set; }

    /// <summary>The button whose label counts.</summary>
    public UiButton? Button { get; set; }

    /// <summary>Clicks so far.</summary>
    public int Clicks { get; private set; }

    /// <summary>Click target of the showcase button; runs in the frame's UI step.</summary>
    public void Click()
    {
        Clicks++;
        if (Bar != null)
        {
            Bar.Value = Math.Min(1f, Step * (Clicks + 1));
        }

        if (Button != null)
        {
            Button.Label = "Clicked " + Clicks;
            Button.Color = Clicks % 2 == 1 ? new Color(0.98f, 0.55f, 0.2f) : new Color(0.25f, 0.6f, 0.95f);
        }
    }
}
