using System.Globalization;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Services;

namespace Homeday.Game.Frontend;

/// <summary>The level selection's records: the stars collected, the challenge badge, and the best win of the level pointed at.</summary>
public sealed partial class LevelManager
{
    /// <summary>The level buttons, in level order.</summary>
    public List<Levelscript> levelButtons = new();

    /// <summary>Shows the stars collected out of all there are ("12 / 72").</summary>
    public UiText? totalText;

    /// <summary>Shown while the challenge is on, whose records the screen then shows.</summary>
    public SceneObject? challengeBadge;

    /// <summary>The hint line while the challenge is on, in place of the scene's own.</summary>
    public string challengeHint = string.Empty;

    private string hint = string.Empty;
    private int hintLevel = -1;
    private bool challenge;

    /// <summary>What the hint line says for an open level: its stars and best time, or that it waits for a win.</summary>
    public static string RecordLine(int levelNo, LevelRecord record)
    {
        string level = "Level " + (levelNo + 1).ToString(CultureInfo.InvariantCulture);
        if (!record.Won)
        {
            return level + ": not won yet";
        }

        string stars = record.Stars == 1 ? "1 star" : record.Stars.ToString(CultureInfo.InvariantCulture) + " stars";
        return level + ": " + stars + ", best time " + LevelRecords.FormatTime(record.BestSeconds);
    }

    /// <summary>Called every frame: the hint line follows the open level button under the pointer, else the focused one.</summary>
    protected override void OnFrame()
    {
        if (levelPanel == null || !levelPanel.ActiveSelf)
        {
            return;
        }

        int level = PointedLevel();
        if (level == hintLevel)
        {
            return;
        }

        hintLevel = level;
        if (message != null)
        {
            message.Text = level < 0 ? hint : RecordLine(level, LevelRecords.Read(Prefs, level, challenge));
        }
    }

    private void ShowRecords()
    {
        challenge = ChallengeSetting.On(Prefs);
        challengeBadge?.SetActive(challenge);
        if (challenge && challengeHint.Length > 0)
        {
            ShowHint(challengeHint);
        }

        hint = message?.Text ?? string.Empty;
        if (totalText != null)
        {
            int all = LevelProgress.LevelCount * LevelRecords.MaxStars;
            totalText.Text = LevelRecords.TotalStars(Prefs, challenge).ToString(CultureInfo.InvariantCulture) + " / " + all.ToString(CultureInfo.InvariantCulture);
        }
    }

    // Stays up until the pointer or the focus moves off the level button that was chosen.
    private void ShowHint(string text)
    {
        hint = text;
        if (message != null)
        {
            message.Text = text;
        }
    }

    private int PointedLevel()
    {
        var ui = World.Ui;
        foreach (var script in levelButtons)
        {
            var button = script.GetComponent<UiButton>();
            if (button != null && button.Interactable && (button.IsHovered || (ui.FocusVisible && ui.Focused == button)))
            {
                return script.levelNo;
            }
        }

        return -1;
    }
}
