using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Kits.Figures;

/// <summary>
/// Builds people from primitive meshes: a root at the feet (facing +z) carrying an <see cref="Animator"/>
/// with a <see cref="FigureAnimations.Person"/> controller, a <see cref="FigureRig"/> and a
/// <see cref="FigureOutfit"/>; under it the hips, legs with shoes, torso, arms with hands and a head
/// with hair and a face. Children named "Torso" (the outfit mesh), "Badge" (the mother's office
/// badge), "HoldPoint", "HandL" and "HandR" are there for the levels to use.
/// </summary>
public static partial class Figure
{
    /// <summary>The name of the outfit mesh, whose material a level re-textures to dress the figure.</summary>
    public const string OutfitMeshName = "Torso";

    /// <summary>The name of the mother's office badge (shown with the office dress).</summary>
    public const string BadgeName = "Badge";

    /// <summary>Builds a figure in its kind's default outfit.</summary>
    public static SceneObject Build(World world, FigureKind kind, Transform? parent = null) =>
        Build(world, kind, FigureOutfits.Default(kind), parent);

    /// <summary>Builds a figure of a kind in an outfit, standing (children: start it "Asleep" with <paramref name="startState"/>).</summary>
    public static SceneObject Build(World world, FigureKind kind, Outfit outfit, Transform? parent = null, string startState = FigureAnimations.Locomotion)
    {
        var root = world.Create(kind.ToString(), parent);
        Dress(root, kind, outfit, startState);
        return root;
    }

    /// <summary>
    /// Fills an existing object (a template's root, or a walker's body) with a figure; an animator
    /// already on it is kept and given the figure's controller unless it has one.
    /// </summary>
    public static void Dress(SceneObject root, FigureKind kind, Outfit outfit, string startState = FigureAnimations.Locomotion)
    {
        var animator = root.GetComponent<Animator>() ?? root.Add(new Animator());
        animator.Controller ??= FigureAnimations.Person(kind.ToString(), startState);
        var rig = BuildBody(root, kind, outfit);
        rig.Apply(FigurePose.Standing);
    }

    /// <summary>The mesh whose material carries the outfit's top texture.</summary>
    public static SceneObject? OutfitMesh(SceneObject figure) => figure.Child(OutfitMeshName);

    /// <summary>The mother's badge object, or null for figures without one.</summary>
    public static SceneObject? Badge(SceneObject figure) => figure.Child(BadgeName);

    private static MeshRenderer Part(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material material, Vector3 euler = default)
    {
        var o = parent.CreateChild(name, position);
        o.Transform.LocalScale = scale;
        if (euler != Vector3.Zero)
        {
            o.Transform.LocalEulerAngles = euler;
        }

        return o.Add(new MeshRenderer { Mesh = mesh, Material = material });
    }

    private static SceneObject Joint(SceneObject parent, string name, Vector3 position) => parent.CreateChild(name, position);
}
