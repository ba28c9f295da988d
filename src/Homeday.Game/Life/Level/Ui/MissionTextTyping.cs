using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Engine.Ui;
using Homeday.Game.Services;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// Types the stored level's mission story into the text element on its object, one character
/// about every 0.125 s plus a frame, with a key-stroke sound. Waits are scaled, so a paused level
/// pauses the typing. A level without a story leaves the text empty and logs one line.
/// </summary>
public sealed class MissionTextTyping : Component
{
    /// <summary>Scaled seconds after each character (plus one frame).</summary>
    public const float CharacterDelay = 0.125f;

    /// <summary>The text element on this object; taken when created.</summary>
    public UiText? txt;

    /// <summary>The mission story of each level, by stored level.</summary>
    public string[] story = Array.Empty<string>();

    /// <summary>One key stroke; may be empty, then the source plays whatever clip it has.</summary>
    public AudioClip? typeSound;

    /// <summary>The source that plays the key stroke.</summary>
    public AudioSource? Typesoundsource;

    /// <summary>Called when created: empties the text and starts typing.</summary>
    protected override void OnCreated()
    {
        txt = GetComponent<UiText>();
        if (txt != null)
        {
            txt.Text = string.Empty;
        }

        StartRoutine(PlayText());
    }

    /// <summary>Types the story one character at a time.</summary>
    public IEnumerator<Wait> PlayText()
    {
        int level = Components.LevelRun.Of(World).Level;
        if (level < 0 || level >= story.Length || story[level] == null)
        {
            Log.Info("MissionTextTyping: no story for level " + level + "; the mission text stays empty.");
            yield break;
        }

        string[] typed = Prefixes(story[level]);
        for (int i = 0; i < typed.Length; i++)
        {
            if (txt != null)
            {
                txt.Text = typed[i];
            }

            if (Typesoundsource != null)
            {
                if (typeSound != null)
                {
                    Typesoundsource.Clip = typeSound;
                }

                Typesoundsource.Play();
            }

            yield return Wait.Frame;
            yield return Wait.Seconds(CharacterDelay);
        }
    }

    // Every prefix is made before the first character shows, so the typing itself allocates
    // nothing from frame to frame.
    private static string[] Prefixes(string text)
    {
        var prefixes = new string[text.Length];
        for (int i = 0; i < text.Length; i++)
        {
            prefixes[i] = text.Substring(0, i + 1);
        }

        return prefixes;
    }
}
