using Homeday.Engine.Audio;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// Plays a clip through the global listener when its object is shown: a panel opening, a bubble
/// appearing, a tick mark. With <see cref="once"/> it sounds only the first time, so a checklist
/// shown again later stays quiet about the items ticked before. Silent while sound is off.
/// </summary>
public sealed class ShowSound : Component
{
    /// <summary>The clip.</summary>
    public AudioClip? clip;

    /// <summary>Whether only the first showing sounds.</summary>
    public bool once;

    private bool played;

    /// <summary>Called when shown.</summary>
    protected override void OnActivated()
    {
        if (clip == null || (once && played))
        {
            return;
        }

        played = true;
        if (!Listener.Paused)
        {
            Listener.Device.Play(clip, Listener.Volume, false);
        }
    }
}
