using Homeday.Engine.Rendering;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>The GPU copies of the engine's primitive meshes, generated and uploaded once.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[6];
    private readonly MeshBuilder[] shapes;
    private readonly float[] radii = new float[6];

    /// <summary>Uploads every primitive (built here unless built beforehand); needs the window's GL context.</summary>
    public MeshLibrary(MeshBuilder[]? built = null)
    {
        shapes = built ?? PrimitiveShapes.BuildAll();
        for (int i = 0; i < meshes.Length; i++)
        {
            meshes[i] = shapes[i].Upload();
            radii[i] = shapes[i].Radius;
        }
    }

    /// <summary>The mesh of a primitive.</summary>
    public Mesh this[PrimitiveMesh kind] => meshes[(int)kind];

    /// <summary>The CPU copy of a primitive, for merging static props.</summary>
    public MeshBuilder Shape(PrimitiveMesh kind) => shapes[(int)kind];

    /// <summary>The radius of the primitive's bounding sphere about its origin.</summary>
    public float Radius(PrimitiveMesh kind) => radii[(int)kind];

    /// <summary>Whether the primitive is open (seen from both sides, so drawn without back-face culling).</summary>
    public static bool IsTwoSided(PrimitiveMesh kind) => kind is PrimitiveMesh.Plane or PrimitiveMesh.Quad;

    /// <inheritdoc />
    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++)
        {
            Raylib.UnloadMesh(meshes[i]);
        }
    }
}
