using System.Numerics;
using Homeday.Engine.Rendering;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>The GPU copies of the engine's primitive meshes at each level of detail, generated and uploaded once.</summary>
internal sealed class MeshLibrary : IDisposable
{
    /// <summary>Finest level: the shape as close up as it is ever seen.</summary>
    public const int Fine = 0;

    private const int Kinds = 6;
    private const int Details = PrimitiveShapes.Details;

    // Round shapes whose round outline (see RoundRadius) is at least this many pixels in radius
    // get the fine mesh, then the medium, coarse and small ones; smaller ones (a figure's eyes and
    // fingers across the room) the tiny one. Each level's outline stays within half a pixel of a circle's.
    private const float FinePixels = 48f;
    private const float MediumPixels = 14f;
    private const float CoarsePixels = 6f;
    private const float SmallPixels = 4f;

    // Merged scenery is judged by its size in the world: a prop whose round outline is this big
    // (radius, metres) or more is seen close enough to want the fine mesh, then the medium one.
    private const float FineMetres = 0.5f;
    private const float MediumMetres = 0.12f;

    private readonly Mesh[] meshes = new Mesh[Kinds * Details];
    private readonly MeshBuilder[] shapes;
    private readonly float[] radii = new float[Kinds];

    /// <summary>Uploads every primitive at every level (built here unless built beforehand); needs the window's GL context.</summary>
    public MeshLibrary(MeshBuilder[]? built = null)
    {
        shapes = built ?? PrimitiveShapes.BuildAll();
        for (int i = 0; i < meshes.Length; i++)
        {
            // Shapes without levels (cube, plane, quad) share one builder and so one upload.
            int same = Array.IndexOf(shapes, shapes[i]);
            meshes[i] = same < i ? meshes[same] : shapes[i].Upload();
        }

        for (int k = 0; k < Kinds; k++)
        {
            radii[k] = shapes[k * Details].Radius;
        }
    }

    /// <summary>The finest mesh of a primitive.</summary>
    public Mesh this[PrimitiveMesh kind] => meshes[(int)kind * Details];

    /// <summary>The mesh of a primitive at a level of detail.</summary>
    public Mesh Get(PrimitiveMesh kind, int detail) => meshes[((int)kind * Details) + detail];

    /// <summary>The CPU copy of a primitive at a level of detail, for merging static props.</summary>
    public MeshBuilder Shape(PrimitiveMesh kind, int detail) => shapes[((int)kind * Details) + detail];

    /// <summary>The radius of the primitive's bounding sphere about its origin.</summary>
    public float Radius(PrimitiveMesh kind) => radii[(int)kind];

    /// <summary>Whether the primitive is open (seen from both sides, so drawn without back-face culling).</summary>
    public static bool IsTwoSided(PrimitiveMesh kind) => kind is PrimitiveMesh.Plane or PrimitiveMesh.Quad;

    /// <summary>The level of detail for a shape whose round outline has this radius on screen, in pixels.</summary>
    public static int DetailForPixels(float radius) =>
        radius >= FinePixels ? Fine : radius >= MediumPixels ? 1 : radius >= CoarsePixels ? 2 : radius >= SmallPixels ? 3 : 4;

    /// <summary>
    /// The radius of a primitive's round outline under a world matrix (row-vector layout), in metres:
    /// half the longest axis of a sphere or capsule (a capsule's ends are its rounds), half the wider
    /// axis across a cylinder; 0 for flat shapes. A figure's limb is judged by its width, not its length.
    /// </summary>
    public static float RoundRadius(PrimitiveMesh kind, in Matrix4x4 world) => kind switch
    {
        PrimitiveMesh.Sphere or PrimitiveMesh.Capsule => 0.5f * Renderer.LargestScale(world),
        PrimitiveMesh.Cylinder => 0.5f * MathF.Sqrt(MathF.Max(
            (world.M11 * world.M11) + (world.M12 * world.M12) + (world.M13 * world.M13),
            (world.M31 * world.M31) + (world.M32 * world.M32) + (world.M33 * world.M33))),
        _ => 0f,
    };

    /// <summary>The level of detail for merged scenery of this bounding radius in the world, in metres.</summary>
    public static int DetailForMetres(float radius) => radius >= FineMetres ? Fine : radius >= MediumMetres ? 1 : 2;

    /// <inheritdoc />
    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++)
        {
            if (Array.IndexOf(shapes, shapes[i]) == i)
            {
                Raylib.UnloadMesh(meshes[i]);
            }
        }
    }
}
