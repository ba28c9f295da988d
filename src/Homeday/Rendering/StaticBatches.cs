using System.Numerics;
using Homeday.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Homeday.Engine.Rendering.Material;
using EngineTexture = Homeday.Engine.Rendering.Texture;

namespace Homeday.Rendering;

/// <summary>
/// Merges the scenery that never moves into one mesh per look (texture, tiling, lighting,
/// sidedness) and area, so draw calls grow with materials rather than props; lit props of any
/// colour share a mesh, each vertex carrying its prop's colour (unlit ones are merged by colour). The rule is automatic:
/// an opaque renderer that is live on the first two frames after a scene load and unchanged between
/// them joins a batch; anything that later moves, changes its material, hides or is destroyed
/// leaves its batch for good (the batch is rebuilt without it, at most once a frame) and is drawn
/// on its own from then on, as is everything made after the scene was built.
/// </summary>
internal sealed unsafe class StaticBatches : IDisposable
{
    private const float CellSize = 16f;
    private const int MaxVertices = 60000;

    private readonly MeshLibrary meshes;
    private readonly Dictionary<MeshRenderer, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GroupKey, Group> groupsByKey = new();
    private readonly List<Group> groups = new();
    private int loadCount = -1;
    private int framesSinceLoad;
    private int frame;
    private bool enabled = true;

    /// <summary>Works on the given primitives' CPU copies.</summary>
    public StaticBatches(MeshLibrary meshes)
    {
        this.meshes = meshes;
    }

    /// <summary>Whether static props are merged; turning it either way starts over with the next frame.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Clear();
        }
    }

    /// <summary>Renderers drawn through a batch.</summary>
    public int MergedCount { get; private set; }

    /// <summary>Merged meshes on the GPU.</summary>
    public int MeshCount { get; private set; }

    /// <summary>Faces of merged boxes left out because another box of their batch hides them.</summary>
    public int HiddenFaceCount { get; private set; }

    /// <summary>Batches built since the renderer started (a steady scene builds none).</summary>
    public int Builds { get; private set; }

    /// <summary>Starts a collected frame; a new scene load starts over.</summary>
    public void BeginFrame(int sceneLoadCount)
    {
        frame++;
        if (sceneLoadCount != loadCount)
        {
            Clear();
            loadCount = sceneLoadCount;
            framesSinceLoad = 0;
        }
        else
        {
            framesSinceLoad++;
        }
    }

    /// <summary>Offers a live renderer with its material; true when a batch draws it (the caller then skips it).</summary>
    public bool Absorb(MeshRenderer r, EngineMaterial m)
    {
        if (!enabled)
        {
            return false;
        }

        if (!entries.TryGetValue(r, out var e))
        {
            // Only what the scene was built with is a candidate; later clones are simply drawn
            // on their own, and nothing is kept for them (a long session would pile them up).
            if (framesSinceLoad > 0)
            {
                return false;
            }

            e = new Entry();
            entries[r] = e;
            e.Remember(r, m);
            e.Dynamic = m.IsTransparent;
            e.World = e.Dynamic ? default : Handedness.Convert(r.Transform.LocalToWorld);
            e.Detail = MeshLibrary.DetailForMetres(MeshLibrary.RoundRadius(r.Mesh, e.World));
            e.SeenFrame = frame;
            return false;
        }

        e.SeenFrame = frame;
        if (e.Dynamic)
        {
            return false;
        }

        if (!e.Matches(r, m))
        {
            e.Dynamic = true;
            e.Group?.Leave(e);
            return false;
        }

        if (e.Group == null)
        {
            Join(e, m);
        }

        return true;
    }

    /// <summary>Drops renderers no longer drawn, rebuilds changed batches and adds the visible ones to the list; called after every renderer was offered.</summary>
    public void Emit(DrawList list, in Frustum frustum, TextureCache textures, Texture2D white)
    {
        if (!enabled || groups.Count == 0)
        {
            return;
        }

        MergedCount = 0;
        MeshCount = 0;
        HiddenFaceCount = 0;
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            group.DropUnseen(frame);
            if (group.Dirty)
            {
                group.Build(meshes);
                Builds++;
            }

            MergedCount += group.Members.Count;
            HiddenFaceCount += group.HiddenCount;
            MeshCount += group.Chunks.Count;
            if (group.Chunks.Count == 0)
            {
                continue;
            }

            var key = group.Key;
            bool seeThrough = false;
            var texture = key.Texture != null ? textures.Get(key.Texture, out seeThrough) : white;
            for (int c = 0; c < group.Chunks.Count; c++)
            {
                var chunk = group.Chunks[c];
                if (!frustum.Sees(chunk.Centre, chunk.Radius))
                {
                    continue;
                }

                list.AddMesh(
                    new MeshCommand
                    {
                        Geometry = chunk.Mesh,
                        Transform = Matrix4x4.Identity,
                        Color = key.Color,
                        Texture = texture,
                        Textured = key.Texture != null,
                        SeeThrough = seeThrough,
                        TexTransform = key.TexTransform,
                        Unlit = key.Unlit,
                        TwoSided = key.TwoSided,
                        Depth = MathF.Max(0f, -Vector3.Transform(chunk.Centre, list.View).Z - chunk.Radius),
                    },
                    false);
            }
        }
    }

    /// <inheritdoc />
    public void Dispose() => Clear();

    private void Join(Entry e, EngineMaterial m)
    {
        var p = e.World.Translation;
        var colour = ColorConvert.ToVector(m.Color);
        var key = new GroupKey(
            m.MainTexture,
            m.Unlit ? colour : new Vector4(1f, 1f, 1f, colour.W),
            new Vector4(m.TextureOffset.X, m.TextureOffset.Y, m.TextureScale.X, m.TextureScale.Y),
            m.Unlit,
            MeshLibrary.IsTwoSided(e.Mesh),
            (int)MathF.Floor(p.X / CellSize),
            (int)MathF.Floor(p.Z / CellSize));
        if (!groupsByKey.TryGetValue(key, out var group))
        {
            group = new Group(key);
            groupsByKey[key] = group;
            groups.Add(group);
        }

        group.Members.Add(e);
        group.Dirty = true;
        e.Group = group;
    }

    private void Clear()
    {
        for (int i = 0; i < groups.Count; i++)
        {
            groups[i].Unload();
        }

        groups.Clear();
        groupsByKey.Clear();
        entries.Clear();
        loadCount = -1;
        MergedCount = 0;
        MeshCount = 0;
    }

    private readonly record struct GroupKey(EngineTexture? Texture, Vector4 Color, Vector4 TexTransform, bool Unlit, bool TwoSided, int CellX, int CellZ);

    private readonly record struct Chunk(Mesh Mesh, Vector3 Centre, float Radius);

    private sealed class Entry
    {
        public int Version;
        public EngineMaterial? Material;
        public Engine.Core.Color Color;
        public EngineTexture? Texture;
        public Vector2 Offset;
        public Vector2 Scale;
        public bool Unlit;
        public PrimitiveMesh Mesh;
        public int Detail;
        public Matrix4x4 World;
        public bool Dynamic;
        public int SeenFrame;
        public Group? Group;

        public void Remember(MeshRenderer r, EngineMaterial m)
        {
            Version = r.Transform.Version;
            Material = m;
            Color = m.Color;
            Texture = m.MainTexture;
            Offset = m.TextureOffset;
            Scale = m.TextureScale;
            Unlit = m.Unlit;
            Mesh = r.Mesh;
        }

        public bool Matches(MeshRenderer r, EngineMaterial m) =>
            Version == r.Transform.Version && ReferenceEquals(Material, m) && Color.Equals(m.Color) && ReferenceEquals(Texture, m.MainTexture)
            && Offset == m.TextureOffset && Scale == m.TextureScale && Unlit == m.Unlit && Mesh == r.Mesh;
    }

    private sealed class Group(GroupKey key)
    {
        public GroupKey Key { get; } = key;

        public List<Entry> Members { get; } = new();

        public List<Chunk> Chunks { get; } = new();

        public bool Dirty { get; set; }

        public int HiddenCount { get; private set; }

        private byte[] hidden = [];

        public void Leave(Entry e)
        {
            Members.Remove(e);
            e.Group = null;
            Dirty = true;
        }

        // A renderer not offered this frame was hidden or destroyed: it leaves for good.
        public void DropUnseen(int frame)
        {
            for (int i = Members.Count - 1; i >= 0; i--)
            {
                var e = Members[i];
                if (e.SeenFrame != frame)
                {
                    e.Dynamic = true;
                    e.Group = null;
                    Members.RemoveAt(i);
                    Dirty = true;
                }
            }
        }

        public void Build(MeshLibrary meshes)
        {
            Unload();
            Dirty = false;
            FindHiddenFaces();
            int start = 0;
            while (start < Members.Count)
            {
                int vertices = 0, indices = 0, end = start;
                while (end < Members.Count)
                {
                    var shape = meshes.Shape(Members[end].Mesh, Members[end].Detail);
                    if (end > start && vertices + shape.VertexCount > MaxVertices)
                    {
                        break;
                    }

                    vertices += shape.VertexCount;
                    indices += shape.Indices.Count - (6 * System.Numerics.BitOperations.PopCount(hidden[end]));
                    end++;
                }

                Chunks.Add(Merge(meshes, start, end, vertices, indices));
                start = end;
            }
        }

        // A bit per face of each box member that another box of the batch hides (its two triangles are left
        // out); only where the batch has no texture, whose see-through texels could show what lies behind.
        private void FindHiddenFaces()
        {
            hidden = new byte[Members.Count];
            if (Key.Texture != null)
            {
                return;
            }

            var boxes = new List<Matrix4x4>();
            var at = new List<int>();
            for (int i = 0; i < Members.Count; i++)
            {
                if (Members[i].Mesh == PrimitiveMesh.Cube)
                {
                    boxes.Add(Members[i].World);
                    at.Add(i);
                }
            }

            var faces = HiddenFaces.Of(boxes);
            for (int b = 0; b < faces.Length; b++)
            {
                hidden[at[b]] = faces[b];
            }

            HiddenCount = faces.Sum(f => System.Numerics.BitOperations.PopCount(f));
        }

        public void Unload()
        {
            for (int i = 0; i < Chunks.Count; i++)
            {
                Raylib.UnloadMesh(Chunks[i].Mesh);
            }

            Chunks.Clear();
        }

        // The prop's colour in the bytes a draw's colour becomes (white where the group's colour is drawn instead).
        private static uint VertexTint(Engine.Core.Color colour, bool unlit)
        {
            if (unlit)
            {
                return uint.MaxValue;
            }

            var c = ColorConvert.ToVector(colour);
            return (byte)(c.X * 255f) | ((uint)(byte)(c.Y * 255f) << 8) | ((uint)(byte)(c.Z * 255f) << 16) | (255u << 24);
        }

        private Chunk Merge(MeshLibrary meshes, int start, int end, int vertexCount, int indexCount)
        {
            var mesh = new Mesh
            {
                VertexCount = vertexCount,
                TriangleCount = indexCount / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
                Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4)),
                Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort))),
            };
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            int v = 0, n = 0;
            for (int i = start; i < end; i++)
            {
                var e = Members[i];
                var shape = meshes.Shape(e.Mesh, e.Detail);
                var world = e.World;
                var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
                int first = v;
                var positions = shape.Positions;
                var normals = shape.Normals;
                var uvs = shape.Uvs;
                var tint = VertexTint(e.Color, Key.Unlit);
                for (int k = 0; k < positions.Count; k++, v++)
                {
                    var p = Vector3.Transform(positions[k], world);
                    var nn = Vector3.Normalize(Vector3.TransformNormal(normals[k], normalMatrix));
                    mesh.Vertices[(v * 3) + 0] = p.X;
                    mesh.Vertices[(v * 3) + 1] = p.Y;
                    mesh.Vertices[(v * 3) + 2] = p.Z;
                    mesh.Normals[(v * 3) + 0] = nn.X;
                    mesh.Normals[(v * 3) + 1] = nn.Y;
                    mesh.Normals[(v * 3) + 2] = nn.Z;
                    mesh.TexCoords[(v * 2) + 0] = uvs[k].X;
                    mesh.TexCoords[(v * 2) + 1] = uvs[k].Y;
                    *(uint*)(mesh.Colors + (v * 4)) = tint;
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }

                var indices = shape.Indices;
                int faces = hidden[i];
                for (int k = 0; k < indices.Count; k++)
                {
                    if ((faces & (1 << (k / 6))) == 0)
                    {
                        mesh.Indices[n++] = (ushort)(first + indices[k]);
                    }
                }
            }

            Raylib.UploadMesh(ref mesh, false);
            return new Chunk(MeshBuilder.ReleaseCpuCopy(mesh), (min + max) * 0.5f, (max - min).Length() * 0.5f);
        }
    }
}
