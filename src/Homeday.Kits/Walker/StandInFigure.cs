using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Kits.Walker;

/// <summary>
/// A simple body of primitives (legs, dress, arms, head, hair) for a character until the proper
/// figures are in place, with <see cref="StandInPose"/> swinging its limbs from the animation float
/// "Forward". The body is a child "Body" of the object; its feet stand on the object's origin.
/// </summary>
public static class StandInFigure
{
    /// <summary>Builds the body under the character object; returns its pose.</summary>
    public static StandInPose Build(SceneObject character, Color clothes, Color hair)
    {
        var skin = Color.FromHex(0xF3C9A5);
        var body = character.CreateChild("Body");
        var pose = body.Add(new StandInPose());
        pose.LeftLeg = Limb(body, "LeftLeg", new Vector3(-0.12f, 0.8f, 0f), new Vector3(0.16f, 0.8f, 0.16f), skin.Scaled(0.95f));
        pose.RightLeg = Limb(body, "RightLeg", new Vector3(0.12f, 0.8f, 0f), new Vector3(0.16f, 0.8f, 0.16f), skin.Scaled(0.95f));
        Part(body, "Dress", PrimitiveMesh.Cylinder, new Vector3(0f, 0.95f, 0f), new Vector3(0.56f, 0.3f, 0.42f), clothes);
        Part(body, "Top", PrimitiveMesh.Capsule, new Vector3(0f, 1.28f, 0f), new Vector3(0.44f, 0.28f, 0.3f), clothes.Scaled(1.08f));
        pose.LeftArm = Limb(body, "LeftArm", new Vector3(-0.3f, 1.45f, 0f), new Vector3(0.12f, 0.62f, 0.12f), skin);
        pose.RightArm = Limb(body, "RightArm", new Vector3(0.3f, 1.45f, 0f), new Vector3(0.12f, 0.62f, 0.12f), skin);
        Part(body, "Head", PrimitiveMesh.Sphere, new Vector3(0f, 1.72f, 0f), new Vector3(0.3f, 0.34f, 0.3f), skin);
        Part(body, "Hair", PrimitiveMesh.Sphere, new Vector3(0f, 1.78f, -0.04f), new Vector3(0.34f, 0.32f, 0.34f), hair);
        Part(body, "Bun", PrimitiveMesh.Sphere, new Vector3(0f, 1.86f, -0.18f), new Vector3(0.16f, 0.16f, 0.16f), hair);
        Part(body, "Nose", PrimitiveMesh.Sphere, new Vector3(0f, 1.7f, 0.15f), new Vector3(0.05f, 0.06f, 0.05f), skin.Scaled(0.92f));
        return pose;
    }

    // A limb hangs from a pivot at its top, so turning the pivot swings it.
    private static Transform Limb(SceneObject parent, string name, Vector3 top, Vector3 size, Color color)
    {
        var pivot = parent.CreateChild(name, top);
        Part(pivot, name + "Mesh", PrimitiveMesh.Capsule, new Vector3(0f, -size.Y / 2f, 0f), new Vector3(size.X, size.Y / 2f, size.Z), color);
        return pivot.Transform;
    }

    private static SceneObject Part(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 local, Vector3 scale, Color color)
    {
        var o = parent.CreateChild(name, local);
        o.Transform.LocalScale = scale;
        o.Add(new MeshRenderer { Mesh = mesh, Material = new Material(color) });
        return o;
    }
}
