using Homeday.Engine.Rendering;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>The GPU copies of the engine's primitive meshes, generated and uploaded once.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[6];

    /// <summary>Uploads every primitive (built here unless built beforehand); needs the window's GL context.</summary>
    public MeshLibrary(MeshBuilder[]? built = null)
    {
        built ??= PrimitiveShapes.BuildAll();
        for (int i = 0; i < meshes.Length; i++)
        {
            meshes[i] = built[i].Upload();
        }
    }

    /// <summary>The mesh of a primitive.</summary>
    public Mesh this[PrimitiveMesh kind] => meshes[(int)kind];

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
