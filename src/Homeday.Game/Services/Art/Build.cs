using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Services.Art;

/// <summary>
/// The building steps of the place kits: shapes under a parent, with one shared material per colour
/// so a dressed room of hundreds of parts keeps few distinct materials.
/// </summary>
internal static class Build
{
    private static readonly Dictionary<Color, Material> Lit = new();
    private static readonly Dictionary<Color, Material> Glow = new();

    /// <summary>A box from its centre and size, local to the parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 centre, Vector3 size, Color color) =>
        Shape(parent, name, PrimitiveMesh.Cube, centre, size, color);

    /// <summary>A box standing on the floor: x and z of its centre, its size.</summary>
    public static SceneObject Block(SceneObject parent, string name, float x, float z, Vector3 size, Color color) =>
        Shape(parent, name, PrimitiveMesh.Cube, new Vector3(x, size.Y / 2f, z), size, color);

    /// <summary>An upright cylinder standing on a height: its diameter and height.</summary>
    public static SceneObject Post(SceneObject parent, string name, Vector3 foot, float diameter, float height, Color color) =>
        Shape(parent, name, PrimitiveMesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(diameter, height / 2f, diameter), color);

    /// <summary>A ball by its centre and diameters.</summary>
    public static SceneObject Ball(SceneObject parent, string name, Vector3 centre, Vector3 size, Color color) =>
        Shape(parent, name, PrimitiveMesh.Sphere, centre, size, color);

    /// <summary>A flat patch lying on the floor (a rug, a zone of tiles), just above it.</summary>
    public static SceneObject Patch(SceneObject parent, string name, float x, float z, float width, float depth, Color color, float lift = 0.012f) =>
        Shape(parent, name, PrimitiveMesh.Cube, new Vector3(x, lift, z), new Vector3(width, 0.012f, depth), color);

    /// <summary>A shape with a mesh, turned by euler degrees when given.</summary>
    public static SceneObject Shape(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 local, Vector3 scale, Color color, Vector3 euler = default, bool unlit = false)
    {
        var o = parent.CreateChild(name, local);
        o.Transform.LocalScale = scale;
        if (euler != Vector3.Zero)
        {
            o.Transform.LocalEulerAngles = euler;
        }

        o.Add(new MeshRenderer { Mesh = mesh, Material = MaterialOf(color, unlit) });
        return o;
    }

    /// <summary>A sign of 3D text facing the camera side (-z), or turning to it when billboarded.</summary>
    public static SceneObject Sign(SceneObject parent, string name, Vector3 local, string text, float size, Color color, bool billboard = false)
    {
        var o = parent.CreateChild(name, local);
        o.Add(new TextLabel { Text = text, CharacterSize = size, Color = color, Billboard = billboard });
        return o;
    }

    private static Material MaterialOf(Color color, bool unlit)
    {
        var cache = unlit ? Glow : Lit;
        lock (cache)
        {
            if (!cache.TryGetValue(color, out var m))
            {
                m = new Material(color) { Unlit = unlit };
                cache[color] = m;
            }

            return m;
        }
    }
}
