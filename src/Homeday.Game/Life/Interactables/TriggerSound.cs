using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

/// <summary>Feedback of a prop: plays its clip once each time something with the tag walks in (and, if set, walks out).</summary>
public sealed class TriggerSound : Component
{
    /// <summary>The clip played on entry.</summary>
    public AudioClip? Clip { get; init; }

    /// <summary>The clip played on leaving, or none.</summary>
    public AudioClip? LeaveClip { get; init; }

    /// <summary>The tag that sounds it; empty for anything.</summary>
    public string Tag { get; init; } = "Player";

    private AudioSource? source;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        source = GetComponent<AudioSource>() ?? SceneObject.Add(new AudioSource());
    }

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (Clip != null && Matches(other))
        {
            source?.PlayOneShot(Clip);
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerLeft(Collider other)
    {
        if (LeaveClip != null && Matches(other))
        {
            source?.PlayOneShot(LeaveClip);
        }
    }

    private bool Matches(Collider other) => Tag.Length == 0 || other.SceneObject.Tag == Tag;
}
