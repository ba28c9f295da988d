using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;

namespace Homeday.Game.Services;

/// <summary>
/// Says on screen, for a few seconds, that a screen asked for could not be opened (the scene is not
/// in the catalogue), so a button that leads nowhere is never silent. It watches the scene loader's
/// count of refused requests; the screen stays as it was and usable.
/// </summary>
public sealed class LoadFailureNote : Component
{
    /// <summary>What the note says.</summary>
    public const string Text = "That screen could not be opened. Please try again.";

    /// <summary>Seconds the note stays.</summary>
    public float seconds = 4f;

    /// <summary>The object shown while the note stays (scene data).</summary>
    public SceneObject? note;

    private int seen;

    /// <summary>When created the note hides and refusals before now are not this screen's.</summary>
    protected override void OnCreated()
    {
        seen = Scenes.RefusedCount;
        note?.SetActive(false);
    }

    /// <summary>Every frame: a new refusal shows the note.</summary>
    protected override void OnFrame()
    {
        if (Scenes.RefusedCount == seen || note == null)
        {
            return;
        }

        seen = Scenes.RefusedCount;
        var text = note.GetComponentInChildren<UiText>(true);
        if (text != null)
        {
            text.Text = Text;
        }

        var label = note.GetComponentInChildren<TextLabel>(true);
        if (label != null)
        {
            label.Text = Text;
        }

        note.SetActive(true);
        CancelCalls(hide);
        CallLater(hide, seconds);
    }

    private void hide() => note?.SetActive(false);
}
