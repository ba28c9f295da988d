using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// A thing of a layout that a task leaves changed: once the level's flow has passed its task, it
/// shrinks away (tidied toys, picked-up clothes, dust and suds), or, given someone to go with, goes
/// along at their side (the cleaning cart she pushes from room to room). It checks in the frame step.
/// </summary>
public sealed class TaskResult : Component
{
    private const float ShrinkSeconds = 0.45f;

    private TaskFlowController? flow;
    private Vector3 fullScale;
    private float shrinking = -1f;

    public int task;
    public SceneObject? goesWith;
    public Vector3 besideThem = new(0f, 0f, 1.3f);

    /// <summary>Whether the task is done and the change has begun.</summary>
    public bool Done { get; private set; }

    /// <summary>Called before the first frame: the flow of the layout it stands in.</summary>
    protected override void OnFirstFrame()
    {
        for (var t = Transform.Parent; t != null && flow == null; t = t.Parent)
        {
            flow = t.SceneObject.GetComponent<TaskFlowController>();
        }
    }

    /// <summary>Called every frame: the change starts once the flow is past the task, and a shrink plays out.</summary>
    protected override void OnFrame()
    {
        if (!Done && flow != null && flow.activeTaskNumber > task)
        {
            Done = true;
            Begin();
        }

        if (shrinking < 0f)
        {
            return;
        }

        shrinking += Time.DeltaTime;
        float left = 1f - Math.Clamp(shrinking / ShrinkSeconds, 0f, 1f);
        Transform.LocalScale = fullScale * left;
        if (left <= 0f)
        {
            shrinking = -1f;
            SceneObject.SetActive(false);
        }
    }

    private void Begin()
    {
        if (goesWith == null)
        {
            fullScale = Transform.LocalScale;
            shrinking = 0f;
            return;
        }

        // Pushed along, it no longer stands in her way.
        var colliders = new List<Collider>();
        SceneObject.GetComponentsInChildren(colliders, true);
        foreach (var c in colliders)
        {
            c.Enabled = false;
        }

        Transform.SetParent(goesWith.Transform);
        Transform.LocalPosition = besideThem;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
