using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Life.Level.Components;

/// <summary>Smoke rising from a stove or coffee machine while a cooking wait runs: puffs climb, grow and fade in turn, on scaled time.</summary>
public sealed class StoveSmoke : Component
{
    /// <summary>Scaled seconds a puff takes from the pan to gone.</summary>
    public float cycle = 1.6f;

    /// <summary>World units a puff climbs over its cycle.</summary>
    public float rise = 1.4f;

    /// <summary>The puffs, each starting a share of the cycle after the one before.</summary>
    public List<MeshRenderer> puffs = new();

    private float clock;

    /// <summary>Builds the smoke (switched off) on a parent at a local spot: the top of the stove.</summary>
    public static SceneObject Build(SceneObject parent, Vector3 local)
    {
        var o = parent.CreateChild("StoveSmoke", local);
        var smoke = o.Add(new StoveSmoke());
        for (int i = 0; i < 4; i++)
        {
            var puff = o.CreateChild("Puff");
            puff.Transform.LocalScale = new Vector3(0.3f);
            smoke.puffs.Add(puff.Add(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material(Color.FromHex(0xF4F1EC, 0.8f)) { Unlit = true } }));
        }

        o.SetActive(false);
        return o;
    }

    /// <summary>Called when shown: every puff back at the pan.</summary>
    protected override void OnActivated() => clock = 0f;

    /// <summary>Called every frame while shown.</summary>
    protected override void OnFrame()
    {
        clock += Time.DeltaTime;
        for (int i = 0; i < puffs.Count; i++)
        {
            float t = ((clock / cycle) + ((float)i / puffs.Count)) % 1f;
            var puff = puffs[i];
            puff.Transform.LocalPosition = new Vector3(MathF.Sin((t * 6f) + i) * 0.15f, rise * t, 0f);
            puff.Transform.LocalScale = new Vector3(0.25f + (0.45f * t));
            puff.Material.Color = puff.Material.Color.WithAlpha(0.8f * (1f - t));
        }
    }
}
