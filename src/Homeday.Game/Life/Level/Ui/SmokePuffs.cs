using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>Lets the puff images under its object rise, grow and fade in turn, on scaled time, while the food cooks.</summary>
public sealed class SmokePuffs : Component
{
    /// <summary>Scaled seconds a puff takes from the pan to gone.</summary>
    public float cycle = 1.6f;

    /// <summary>Pixels a puff rises over its cycle.</summary>
    public float rise = 90f;

    /// <summary>The puffs, each starting a share of the cycle after the one before.</summary>
    public List<UiImage> puffs = new();

    private readonly List<Vector2> starts = new();
    private float clock;

    /// <summary>Called when shown: every puff back at the pan.</summary>
    protected override void OnActivated()
    {
        clock = 0f;
        if (starts.Count == 0)
        {
            foreach (var puff in puffs)
            {
                starts.Add(puff.Position);
            }
        }
    }

    /// <summary>Called every frame while shown.</summary>
    protected override void OnFrame()
    {
        clock += Time.DeltaTime;
        for (int i = 0; i < puffs.Count && i < starts.Count; i++)
        {
            float t = ((clock / cycle) + ((float)i / puffs.Count)) % 1f;
            var puff = puffs[i];
            puff.Position = starts[i] + new Vector2(MathF.Sin((t * 6f) + i) * 8f, -rise * t);
            puff.Scale = 0.55f + (0.7f * t);
            puff.Color = LevelPalette.Smoke.WithAlpha(0.9f * (1f - t));
        }
    }
}
