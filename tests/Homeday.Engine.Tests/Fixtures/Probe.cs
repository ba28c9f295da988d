/*
 * Turns hook calls into text that tests can compare: the engine calls an override, which adds an
 * entry through Note to the list the test handed in. Several probes can share one list, so it
 * shows how their hooks interleave.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Engine.Tests.Fixtures;

/// <summary>Writes "label:hook" for every hook it gets into a shared journal.</summary>
internal sealed class Probe(List<string> journal, string label) : Component
{
    public Action<Probe>? WhenCreated { get; set; }

    public Action<Probe>? EveryFrame { get; set; }

    public void Note(string what) => journal.Add(label + ":" + what);

    protected override void OnCreated()
    {
        Note("created");
        // Runs after the note, so entries the delegate adds follow "created".
        WhenCreated?.Invoke(this);
    }

    protected override void OnActivated() => Note("activated");

    protected override void OnDeactivated() => Note("deactivated");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame()
    {
        Note("frame");
        // The frame is noted first, so the entry is there even if the delegate throws.
        EveryFrame?.Invoke(this);
    }

    protected override void OnAfterFrame() => Note("after");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnTriggerEntered(Collider other) => Note("entered " + other.SceneObject.Name);

    protected override void OnTriggerLeft(Collider other) => Note("left " + other.SceneObject.Name);

    protected override void OnCollided(Collider other) => Note("collided " + other.SceneObject.Name);
}
