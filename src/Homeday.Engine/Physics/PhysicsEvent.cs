namespace Homeday.Engine.Physics;

/// <summary>One hook call waiting to be delivered: to the components carrying Self, about Other.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider Self, Collider Other);
