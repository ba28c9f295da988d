using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Components;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// Sits on a level's intro text: when it shows, its clock chip tells the countdown the level will
/// run on, and the challenge tag shows while the challenge is on (its chip then in the tag's colour).
/// </summary>
public sealed class IntroClock : Component
{
    public UiText? seconds;
    public Panel? chip;
    public Color challengeColor = Color.White;
    public SceneObject? challengeTag;

    /// <summary>Called when the intro text is switched on.</summary>
    protected override void OnActivated()
    {
        var rules = LevelRun.Of(World).Rules;
        if (seconds != null)
        {
            seconds.Text = rules.Countdown.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";
        }

        if (chip != null && rules.Challenge)
        {
            chip.Color = challengeColor;
        }

        challengeTag?.SetActive(rules.Challenge);
    }
}
