namespace Homeday.Engine.Rendering;

/// <summary>The built-in meshes, each one unit across and centred on its object.</summary>
public enum PrimitiveMesh
{
    /// <summary>A 1x1x1 cube.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A cylinder of diameter 1 and height 2 along y.</summary>
    Cylinder,

    /// <summary>A capsule of diameter 1 and height 2 along y.</summary>
    Capsule,

    /// <summary>A 10x10 ground plane facing +y.</summary>
    Plane,

    /// <summary>A 1x1 quad facing -z (towards a camera that looks along +z).</summary>
    Quad,
}
