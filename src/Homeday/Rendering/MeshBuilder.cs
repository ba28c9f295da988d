using System.Numerics;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>Collects vertices and triangles of one primitive, then hands them to the GPU once.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<ushort> indices = new();

    /// <summary>Number of vertices so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>The vertex positions (merging static props reads them).</summary>
    public IReadOnlyList<Vector3> Positions => positions;

    /// <summary>The vertex normals.</summary>
    public IReadOnlyList<Vector3> Normals => normals;

    /// <summary>The texture coordinates.</summary>
    public IReadOnlyList<Vector2> Uvs => uvs;

    /// <summary>The triangle corners, three per triangle.</summary>
    public IReadOnlyList<ushort> Indices => indices;

    /// <summary>Distance of the farthest vertex from the origin: the bounding sphere culling tests.</summary>
    public float Radius
    {
        get
        {
            float r = 0f;
            for (int i = 0; i < positions.Count; i++)
            {
                r = MathF.Max(r, positions[i].Length());
            }

            return r;
        }
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, turned so it faces the way its vertex normals point (front faces wind counter-clockwise).</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }

        var n = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, n) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Adds a quad of four vertex indices in ring order as two triangles.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// Frees the CPU vertex arrays of an uploaded mesh: drawing reads the GPU buffers, and UnloadMesh
    /// skips null arrays. The indices stay, since DrawMesh chooses indexed drawing by them.
    /// </summary>
    public static unsafe Mesh ReleaseCpuCopy(Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }

    /// <summary>Copies the data into raylib-owned memory and uploads it; the mesh is unloaded with UnloadMesh.</summary>
    public unsafe Mesh Upload()
    {
        var mesh = new Mesh
        {
            VertexCount = positions.Count,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(positions.Count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(positions.Count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(positions.Count * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < positions.Count; i++)
        {
            mesh.Vertices[(i * 3) + 0] = positions[i].X;
            mesh.Vertices[(i * 3) + 1] = positions[i].Y;
            mesh.Vertices[(i * 3) + 2] = positions[i].Z;
            mesh.Normals[(i * 3) + 0] = normals[i].X;
            mesh.Normals[(i * 3) + 1] = normals[i].Y;
            mesh.Normals[(i * 3) + 2] = normals[i].Z;
            mesh.TexCoords[(i * 2) + 0] = uvs[i].X;
            mesh.TexCoords[(i * 2) + 1] = uvs[i].Y;
        }

        for (int i = 0; i < indices.Count; i++)
        {
            mesh.Indices[i] = indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return ReleaseCpuCopy(mesh);
    }
}
