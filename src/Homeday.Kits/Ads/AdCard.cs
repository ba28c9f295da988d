using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Ads;

/// <summary>
/// Runs one full-window advert on real time: shows its close control after a moment, counts down,
/// and closes itself (a rewarded video paying when its countdown runs out).
/// </summary>
internal sealed class AdCard : Component
{
    private bool closed;

    /// <summary>Whether this is a rewarded video (pays when the countdown ends) rather than an interstitial.</summary>
    public bool Rewarded { get; init; }

    /// <summary>Real seconds the card stays up.</summary>
    public float Duration { get; init; }

    /// <summary>Real seconds before the close control appears.</summary>
    public float CloseDelay { get; init; }

    /// <summary>The close control, hidden until <see cref="CloseDelay"/> has passed.</summary>
    public SceneObject? CloseControl { get; set; }

    /// <summary>Text told the seconds left ("Reward in 4 s"), or null.</summary>
    public UiText? Countdown { get; set; }

    /// <summary>Bar filling up as the card runs, or null.</summary>
    public ProgressBar? Progress { get; set; }

    /// <summary>Starts the card's clock; called once the card's tree is built.</summary>
    public void Begin() => StartRoutine(Run());

    /// <summary>Closes the card now: by its close control, or paying when a rewarded countdown has run out.</summary>
    public void Close(bool paid)
    {
        if (closed)
        {
            return;
        }

        closed = true;
        World.Destroy(SceneObject);
        AdNetwork.CardClosed(this, paid && Rewarded);
    }

    /// <summary>Called when the card's object goes; a card removed from outside still reports closed.</summary>
    protected override void OnDestroyed()
    {
        if (!closed)
        {
            closed = true;
            AdNetwork.CardClosed(this, false);
        }
    }

    private IEnumerator<Wait> Run()
    {
        double start = Time.RealTime;
        while (true)
        {
            double elapsed = Time.RealTime - start;
            if (CloseControl != null && !CloseControl.ActiveSelf && elapsed >= CloseDelay)
            {
                CloseControl.SetActive(true);
            }

            double left = Math.Max(0, Duration - elapsed);
            if (Countdown != null)
            {
                Countdown.Text = CountdownText(left);
            }

            if (Progress != null)
            {
                Progress.Value = Duration > 0 ? (float)(elapsed / Duration) : 1f;
            }

            if (left <= 0)
            {
                Close(true);
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private string CountdownText(double left)
    {
        string s = Math.Ceiling(left).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        return Rewarded ? "Reward in " + s + " s" : "Closes in " + s + " s";
    }
}
