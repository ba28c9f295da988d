using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Services;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>A win's record: kept under the setting it was played with, and told on the complete panel.</summary>
public sealed partial class UIManagerGame
{
    /// <summary>What the complete panel's record line starts with when the win beats an earlier one.</summary>
    public const string NewBestText = "New best!";

    /// <summary>The complete panel's record line, on a band that takes <see cref="newBestColor"/> for a new best.</summary>
    public UiText? recordText;
    public Panel? recordBand;
    public Color newBestColor = Color.White;

    /// <summary>The record line for a win: its time, the best one beside it when that is better, "New best!" first when it beat one.</summary>
    public static string RecordLine(int seconds, LevelRecord before, bool beaten)
    {
        string line = "Time " + LevelRecords.FormatTime(seconds);
        if (before.Won && before.BestSeconds < seconds)
        {
            line += ", best " + LevelRecords.FormatTime(before.BestSeconds);
        }

        return beaten ? NewBestText + " " + line : line;
    }

    // Called once at the win, after its stars are known.
    private void KeepRecord()
    {
        int seconds = Math.Max(1, Run.SecondsPlayed);
        var (before, beaten) = LevelRecords.Store(Prefs, Run.Level, Run.Rules.Challenge, Run.Stars, seconds);
        if (recordText != null)
        {
            recordText.Text = RecordLine(seconds, before, beaten);
        }

        if (beaten && recordText != null && recordBand != null)
        {
            recordBand.Color = newBestColor;
            recordText.Color = Color.White;
        }
    }
}
