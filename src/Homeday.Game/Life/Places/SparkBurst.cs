using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Places;

/// <summary>Throws its sparks out and up in a ring for under a second, shrinking them, then switches itself off.</summary>
public sealed class SparkBurst : Component
{
    /// <summary>Number of sparks in the ring.</summary>
    public const int Count = 10;

    /// <summary>The sparks, children of this object.</summary>
    public readonly Transform?[] sparks = new Transform?[Count];

    /// <summary>How long the burst lasts in seconds.</summary>
    public float duration = 0.8f;

    private float t;
    private bool playing;

    /// <summary>Whether the burst is playing.</summary>
    public bool Playing => playing;

    /// <summary>Switches the burst on from the middle with its chime.</summary>
    public void Burst()
    {
        t = 0f;
        playing = true;
        SceneObject.SetActive(true);
        GetComponent<AudioSource>()?.Play();
        Place();
    }

    /// <summary>Called every frame: moves the sparks on, and ends the burst.</summary>
    protected override void OnFrame()
    {
        t += Time.DeltaTime;
        if (!playing || t >= duration)
        {
            playing = false;
            SceneObject.SetActive(false);
            return;
        }

        Place();
    }

    private void Place()
    {
        float k = t / duration, r = 0.4f + (1.6f * k), y = 0.3f + (1.8f * k) - (1.4f * k * k), size = 0.2f * (1f - k);
        for (int i = 0; i < Count; i++)
        {
            if (sparks[i] is not { } s)
            {
                continue;
            }

            float a = i * (MathF.PI * 2f / Count);
            s.LocalPosition = new Vector3(r * MathF.Cos(a), y + (0.25f * (i % 2)), r * MathF.Sin(a));
            s.LocalScale = new Vector3(size, size, size);
        }
    }
}
