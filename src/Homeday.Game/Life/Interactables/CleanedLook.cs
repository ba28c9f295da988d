using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Life.Interactables;

/// <summary>
/// Feedback of a cleaning prop: while the mother stands in it, its mess (the child "Mess") fades
/// out over <see cref="Seconds"/> and then goes with a sparkle. The trigger stays, so walking in
/// again still sets her cleaning.
/// </summary>
public sealed class CleanedLook : Component
{
    /// <summary>Seconds of cleaning that take the mess away.</summary>
    public float Seconds { get; init; } = 2.5f;

    private readonly List<MeshRenderer> parts = new();
    private Color[] colours = [];
    private SceneObject? mess;
    private int inside;

    /// <summary>How much of the mess is gone: 0 untouched, 1 clean.</summary>
    public float Progress { get; private set; }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        mess = SceneObject.Child("Mess");
        mess?.GetComponentsInChildren(parts, includeInactive: true);
        colours = new Color[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            colours[i] = parts[i].Material.Color;
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
        {
            inside++;
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerLeft(Collider other)
    {
        if (other.SceneObject.Tag == "Player" && inside > 0)
        {
            inside--;
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (inside == 0 || Progress >= 1f || mess == null)
        {
            return;
        }

        Progress = MathF.Min(1f, Progress + (Time.DeltaTime / Seconds));
        for (int i = 0; i < parts.Count; i++)
        {
            var c = colours[i];
            parts[i].Material.Color = c.WithAlpha(c.A * (1f - Progress));
        }

        if (Progress >= 1f)
        {
            mess.SetActive(false);
            (GetComponent<AudioSource>() ?? SceneObject.Add(new AudioSource())).PlayOneShot(PropSounds.Sparkle);
        }
    }
}
