namespace Homeday.Engine.Physics;

/// <summary>Which hook a physics event calls on the components of the receiving object.</summary>
internal enum PhysicsEventKind
{
    TriggerEntered,
    TriggerLeft,
    Collided,
}
