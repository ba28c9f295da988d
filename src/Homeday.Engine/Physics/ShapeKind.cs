namespace Homeday.Engine.Physics;

/// <summary>Which narrow-phase shape a collider has in the world.</summary>
internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
