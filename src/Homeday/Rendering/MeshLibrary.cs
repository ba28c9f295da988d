using Homeday.Engine.Rendering;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>The GPU copies of the engine's primitive meshes, generated and uploaded once.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[6];

    /// <summary>Builds and uploads every primitive; needs the window's GL context.</summary>
    public MeshLibrary()
    {
        meshes[(int)PrimitiveMesh.Cube] = PrimitiveShapes.Cube().Upload();
        meshes[(int)PrimitiveMesh.Sphere] = PrimitiveShapes.Sphere().Upload();
        meshes[(int)PrimitiveMesh.Cylinder] = PrimitiveShapes.Cylinder().Upload();
        meshes[(int)PrimitiveMesh.Capsule] = PrimitiveShapes.Capsule().Upload();
        meshes[(int)PrimitiveMesh.Plane] = PrimitiveShapes.Plane().Upload();
        meshes[(int)PrimitiveMesh.Quad] = PrimitiveShapes.Quad().Upload();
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
