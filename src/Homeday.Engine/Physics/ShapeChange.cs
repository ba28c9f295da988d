namespace Homeday.Engine.Physics;

/// <summary>What happened to a collider's placed shape since it was last built.</summary>
internal enum ShapeChange
{
    None,
    Placed,
    Moved,
    Reshaped,
}
