using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Interactables;

namespace Homeday.Game.Life.Places;

/// <summary>
/// On a task point: when the point is switched off after its task was done, a ring of gold sparks
/// bursts from where it stood with a chime. The sparks are built once, inactive, beside the point;
/// only a point that has been seen in play bursts, so switching a whole layout off does not.
/// </summary>
public sealed class TaskDoneBurst : Component
{
    /// <summary>The burst beside the point (switched on to play).</summary>
    public SparkBurst? burst;

    private bool seen;

    /// <summary>Builds the burst for a point under the layout's root and puts this component on the point.</summary>
    public static TaskDoneBurst Add(SceneObject point, SceneObject layoutRoot)
    {
        var b = layoutRoot.CreateChild(point.Name + "Burst", point.Transform.LocalPosition);
        var sparks = b.Add(new SparkBurst());
        b.Add(new AudioSource { Clip = PropSounds.Sparkle, Volume = 0.5f });
        for (int i = 0; i < SparkBurst.Count; i++)
        {
            var s = b.CreateChild("Spark", new Vector3(0f, 0.3f, 0f));
            s.Transform.LocalScale = new Vector3(0.18f, 0.18f, 0.18f);
            s.Add(new MeshRenderer { Mesh = i % 2 == 0 ? PrimitiveMesh.Cube : PrimitiveMesh.Sphere, Material = new Material(i % 3 == 0 ? Color.FromHex(0xFFFFFF) : Color.FromHex(0xFFC93C)) { Unlit = true } });
            sparks.sparks[i] = s.Transform;
        }

        b.SetActive(false);
        return point.Add(new TaskDoneBurst { burst = sparks });
    }

    /// <summary>Called before the point's first frame in play.</summary>
    protected override void OnFirstFrame() => seen = true;

    /// <summary>Called when the point is switched off: its task is done while the level plays.</summary>
    protected override void OnDeactivated()
    {
        if (seen && burst != null && burst.Transform.Parent?.SceneObject.ActiveInHierarchy == true)
        {
            seen = false;
            burst.Burst();
        }
    }
}
