using Homeday.Engine.Core;

namespace Homeday.Engine.Rendering;

/// <summary>Draws a primitive mesh with the object's transform and the renderer's own material.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>Which primitive to draw.</summary>
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    /// <summary>This renderer's own material instance.</summary>
    public Material Material { get; set; } = new();

    internal override void Register(World world) => world.Rendering.Renderers.Add(this);

    // Removed in bulk after the frame's destructions (see RenderSettings.CompactRemoved).
    internal override void Unregister(World world)
    {
    }
}
