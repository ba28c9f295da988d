using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit.</summary>
    public Collider Collider { get; set; }

    /// <summary>The scene object of the collider hit.</summary>
    public readonly SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The object's transform.</summary>
    public readonly Transform Transform => Collider.Transform;

    /// <summary>The world point hit.</summary>
    public Vector3 Point { get; set; }

    /// <summary>The surface normal at the point.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>Distance from the ray's origin.</summary>
    public float Distance { get; set; }
}
