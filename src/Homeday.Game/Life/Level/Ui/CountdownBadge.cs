using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// Colours the HUD's countdown badge from the number its text shows: calm while time is
/// plentiful, red and pulsing in the last <see cref="UrgentSeconds"/>, red and still at 0. Reads
/// the text the level setup writes, so it needs nothing else from the level.
/// </summary>
public sealed class CountdownBadge : Component
{
    /// <summary>Seconds left from which the badge is urgent.</summary>
    public const int UrgentSeconds = 10;

    /// <summary>The badge's background.</summary>
    public Panel? badge;

    /// <summary>The countdown text.</summary>
    public UiText? time;

    private string? lastText;
    private int seconds = int.MaxValue;
    private float pulse;

    /// <summary>Whether the badge shows the urgent look (the last 10 s, and 0).</summary>
    public bool IsUrgent => seconds <= UrgentSeconds;

    /// <summary>
    /// After every frame's steps and routines, so it reads the number the frame wrote (the level's
    /// first picture would show its 80 on the red of the "0" it was built with): re-reads it only
    /// when the text changed, then colours and pulses on real time.
    /// </summary>
    protected override void OnAfterFrame()
    {
        if (badge == null || time == null)
        {
            return;
        }

        if (!ReferenceEquals(lastText, time.Text))
        {
            lastText = time.Text;
            seconds = int.TryParse(lastText, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int s) ? s : int.MaxValue;
        }

        badge.Color = IsUrgent ? LevelPalette.Urgent : LevelPalette.Clock;

        // The pulse beats twice a second while time is still running out; frozen time holds it.
        if (IsUrgent && seconds > 0 && Time.DeltaTime > 0f)
        {
            pulse += Time.UnscaledDeltaTime * MathF.PI * 4f;
            badge.Scale = 1f + (0.09f * MathF.Abs(MathF.Sin(pulse)));
        }
        else
        {
            pulse = 0f;
            badge.Scale = 1f;
        }
    }
}
