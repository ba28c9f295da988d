using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// How an ingredient or a drink looks: the colours of its body as it comes, once processed and once
/// burnt, and the low-poly parts it is made of, laid out in world units facing the camera. Parts drawn
/// in the body material change with it as the item cooks; the others keep their own colour.
/// </summary>
public sealed class ItemLook
{
    private readonly Action<Parts> build;

    /// <summary>A look from its body colours and its parts.</summary>
    public ItemLook(Color body, Color? processed, Color? burnt, Action<Parts> build)
    {
        Body = body;
        Processed = processed;
        Burnt = burnt;
        this.build = build;
    }

    /// <summary>The body's colour as the item comes.</summary>
    public Color Body { get; }

    /// <summary>The body's colour once cooked or brewed, if it changes.</summary>
    public Color? Processed { get; }

    /// <summary>The body's colour once burnt, if it can burn.</summary>
    public Color? Burnt { get; }

    /// <summary>The body materials in the order the item's movers expect: as it comes, processed, burnt.</summary>
    public List<Material> Materials()
    {
        var list = new List<Material> { new(Body) };
        if (Processed is { } p)
        {
            list.Add(new Material(p));
        }

        if (Burnt is { } b)
        {
            list.Add(new Material(b));
        }

        return list;
    }

    /// <summary>Builds the parts under a look object whose frame is world-aligned and one unit to the unit; the body parts share the material given.</summary>
    public void Build(World world, SceneObject look, Material body) => build(new Parts(world, look, body));

    /// <summary>Lays out an item's parts.</summary>
    public readonly struct Parts
    {
        private readonly World world;
        private readonly SceneObject look;
        private readonly Material body;

        internal Parts(World world, SceneObject look, Material body)
        {
            this.world = world;
            this.look = look;
            this.body = body;
        }

        /// <summary>A part in the body material, which changes as the item is processed.</summary>
        public void Body(PrimitiveMesh mesh, Vector3 at, Vector3 size, float turnZ = 0f) => Add("Body", mesh, body, at, size, turnZ);

        /// <summary>A part in its own colour.</summary>
        public void Detail(PrimitiveMesh mesh, Color color, Vector3 at, Vector3 size, float turnZ = 0f) => Add("Detail", mesh, new Material(color), at, size, turnZ);

        /// <summary>A rounded bar lying along x (a capsule on its side): length, thickness and depth.</summary>
        public void BodyBar(Vector3 at, float length, float thickness, float depth, float turnZ = 0f) =>
            Add("Body", PrimitiveMesh.Capsule, body, at, new Vector3(thickness, length / 2f, depth), 90f + turnZ);

        /// <summary>A rounded bar lying along x in its own colour.</summary>
        public void DetailBar(Color color, Vector3 at, float length, float thickness, float depth, float turnZ = 0f) =>
            Add("Detail", PrimitiveMesh.Capsule, new Material(color), at, new Vector3(thickness, length / 2f, depth), 90f + turnZ);

        private void Add(string name, PrimitiveMesh mesh, Material material, Vector3 at, Vector3 size, float turnZ)
        {
            var part = world.Create(name, look.Transform);
            part.Transform.LocalPosition = at;
            part.Transform.LocalRotation = MathX.Euler(0f, 0f, turnZ);
            part.Transform.LocalScale = size;
            part.Add(new MeshRenderer { Mesh = mesh, Material = material });
        }
    }
}
