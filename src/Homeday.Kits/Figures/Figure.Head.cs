/*
 * Builds the head on top of the spine and returns the joints the rig needs: head, both eyes and
 * mouth. BuildHead sizes the face from the head's diameter d and radius r, then calls Hair, which
 * adds the hairdo and any hat or glasses to the same face object. Facial features are mostly
 * placed in r and hair in d, so check the unit before comparing offsets. Scaling d resizes the
 * whole head in proportion.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Kits.Figures;

/// <summary>The head of a figure: face, hair and headwear, big enough to read from the level camera.</summary>
public static partial class Figure
{
    private static (SceneObject Head, SceneObject EyeL, SceneObject EyeR, SceneObject Mouth) BuildHead(SceneObject spine, FigureKind kind, FigureStyle style, Material skin, float k)
    {
        float d = 0.30f * k * style.HeadScale;
        float r = d * 0.5f;
        var hair = new Material(style.Hair);
        var eyeColor = new Material(Color.FromHex(0x2B2735));
        var shine = new Material(Color.White) { Unlit = true };

        var head = Joint(spine, "Head", new Vector3(0f, 0.56f * k, 0f));
        // The head joint stays at the neck and the face is raised by a radius plus 0.02k, so a nod
        // pivots at the neck and not at the middle of the skull.
        var face = head.CreateChild("Face", new Vector3(0f, r + (0.02f * k), 0f));
        // The skin material is the one the limbs use, so face and body keep the same colour.
        Part(face, "Skull", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(d, d * 1.04f, d * 0.98f), skin);
        Part(face, "EarL", PrimitiveMesh.Sphere, new Vector3(-r * 0.97f, -0.02f * d, 0f), new Vector3(d * 0.13f, d * 0.18f, d * 0.12f), skin);
        Part(face, "EarR", PrimitiveMesh.Sphere, new Vector3(r * 0.97f, -0.02f * d, 0f), new Vector3(d * 0.13f, d * 0.18f, d * 0.12f), skin);

        var eyes = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? -1f : 1f;
            string side = i == 0 ? "L" : "R";
            // The eye is an unscaled joint just inside the skull's surface, so the pupil's front
            // shows; moving or squashing it takes pupil and shine along.
            var eye = face.CreateChild("Eye" + side, new Vector3(s * 0.34f * r, 0.1f * r, 0.9f * r));
            Part(eye, "Pupil" + side, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(d * 0.16f, d * 0.21f, d * 0.09f), eyeColor);
            // The x offset is not multiplied by s: both highlights sit on the same side of their
            // pupils, as if lit by one lamp.
            Part(eye, "Shine" + side, PrimitiveMesh.Sphere, new Vector3(d * 0.035f, d * 0.055f, d * 0.04f), new Vector3(d * 0.04f, d * 0.04f, d * 0.03f), shine);
            eyes[i] = eye;
            // Multiplying by s mirrors the tilt, +8 degrees on the left and -8 on the right. The
            // hair material keeps brows and hair the same colour.
            Part(face, "Brow" + side, PrimitiveMesh.Cube, new Vector3(s * 0.34f * r, 0.44f * r, 0.86f * r), new Vector3(d * 0.17f, d * 0.04f, d * 0.05f), hair, new Vector3(0f, 0f, s * -8f));
            Part(face, "Cheek" + side, PrimitiveMesh.Sphere, new Vector3(s * 0.56f * r, -0.24f * r, 0.78f * r), new Vector3(d * 0.15f, d * 0.09f, d * 0.06f), new Material(Color.FromHex(0xF49A9E)));
        }

        // The nose needs its own material, because darkening the shared skin would darken the
        // whole figure.
        Part(face, "Nose", PrimitiveMesh.Sphere, new Vector3(0f, -0.08f * r, 0.98f * r), new Vector3(d * 0.08f, d * 0.07f, d * 0.07f), new Material(style.Skin.Scaled(0.93f)));
        var mouthJoint = face.CreateChild("Mouth", new Vector3(0f, -0.4f * r, 0.91f * r));
        Part(mouthJoint, "Lips", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(d * 0.2f, d * 0.045f, d * 0.06f), new Material(Color.FromHex(0xB3434F)));

        Hair(face, style, hair, d);
        return (head, eyes[0], eyes[1], mouthJoint);
    }

    /// <summary>
    /// Adds the parts for one hairdo, with offsets from the centre of the skull in units of its
    /// diameter. Styles without a case of their own take the default short hair, where Grey and
    /// Glasses add their extras.
    /// </summary>
    private static void Hair(SceneObject face, FigureStyle style, Material hair, float d)
    {
        switch (style.Hairdo)
        {
            case HairStyle.Bun:
                // The hair is a ball bigger than the skull, pushed up and back. Its front reaches
                // 0.53d - 0.09d = 0.44d against the skull's 0.49d, so the face stays uncovered
                // while the back is hidden. The other styles work the same way.
                Part(face, "Hair", PrimitiveMesh.Sphere, new Vector3(0f, 0.16f * d, -0.09f * d), new Vector3(d * 1.08f, d * 1.02f, d * 1.06f), hair);
                Part(face, "HairBack", PrimitiveMesh.Sphere, new Vector3(0f, -0.12f * d, -0.22f * d), new Vector3(d * 1.02f, d * 0.95f, d * 0.6f), hair);
                Part(face, "Bun", PrimitiveMesh.Sphere, new Vector3(0f, 0.44f * d, -0.34f * d), new Vector3(d * 0.42f, d * 0.42f, d * 0.42f), hair);
                Part(face, "Fringe", PrimitiveMesh.Sphere, new Vector3(0.1f * d, 0.36f * d, 0.26f * d), new Vector3(d * 0.6f, d * 0.22f, d * 0.3f), hair, new Vector3(10f, 0f, -14f));
                break;
            case HairStyle.Pigtails:
                Part(face, "Hair", PrimitiveMesh.Sphere, new Vector3(0f, 0.15f * d, -0.08f * d), new Vector3(d * 1.08f, d * 1.02f, d * 1.06f), hair);
                Part(face, "Fringe", PrimitiveMesh.Sphere, new Vector3(0f, 0.36f * d, 0.26f * d), new Vector3(d * 0.75f, d * 0.2f, d * 0.3f), hair);
                for (int i = 0; i < 2; i++)
                {
                    float s = i == 0 ? -1f : 1f;
                    // The centre at 0.6d lies outside the hair's half width of 0.54d, so the
                    // pigtail stands out from the head.
                    Part(face, i == 0 ? "PigtailL" : "PigtailR", PrimitiveMesh.Sphere, new Vector3(s * 0.6f * d, -0.02f * d, -0.12f * d), new Vector3(d * 0.34f, d * 0.46f, d * 0.34f), hair);
                    Part(face, i == 0 ? "RibbonL" : "RibbonR", PrimitiveMesh.Sphere, new Vector3(s * 0.5f * d, 0.2f * d, -0.1f * d), new Vector3(d * 0.2f, d * 0.14f, d * 0.14f), new Material(Color.FromHex(0xFF5F9E)));
                }

                break;
            case HairStyle.SunHat:
                Part(face, "Hair", PrimitiveMesh.Sphere, new Vector3(0f, 0.14f * d, -0.08f * d), new Vector3(d * 1.06f, d * 0.98f, d * 1.04f), hair);
                var straw = new Material(Color.FromHex(0xF2D289));
                Part(face, "HatBrim", PrimitiveMesh.Cylinder, new Vector3(0f, 0.36f * d, 0f), new Vector3(d * 1.6f, d * 0.02f, d * 1.6f), straw);
                Part(face, "HatCrown", PrimitiveMesh.Cylinder, new Vector3(0f, 0.5f * d, 0f), new Vector3(d * 0.86f, d * 0.14f, d * 0.86f), straw);
                // At 0.88d against the crown's 0.86d, the band shows as a thin ring around it.
                Part(face, "HatBand", PrimitiveMesh.Cylinder, new Vector3(0f, 0.42f * d, 0f), new Vector3(d * 0.88f, d * 0.05f, d * 0.88f), new Material(Color.FromHex(0xE2574C)));
                break;
            default:
                Part(face, "Hair", PrimitiveMesh.Sphere, new Vector3(0f, 0.15f * d, -0.07f * d), new Vector3(d * 1.06f, d * 0.96f, d * 1.04f), hair);
                Part(face, "Tuft", PrimitiveMesh.Sphere, new Vector3(0.12f * d, 0.4f * d, 0.24f * d), new Vector3(d * 0.45f, d * 0.18f, d * 0.28f), hair, new Vector3(0f, 0f, -18f));
                if (style.Hairdo == HairStyle.Grey)
                {
                    // At -0.12d it fits between the nose at -0.04d and the mouth at -0.2d (-0.08r
                    // and -0.4r).
                    Part(face, "Moustache", PrimitiveMesh.Sphere, new Vector3(0f, -0.12f * d, 0.47f * d), new Vector3(d * 0.34f, d * 0.08f, d * 0.08f), hair);
                }
                else if (style.Hairdo == HairStyle.Glasses)
                {
                    var rim = new Material(Color.FromHex(0x1F2430));
                    var lens = new Material(Color.FromHex(0xDDEFFF, 0.35f));
                    for (int i = 0; i < 2; i++)
                    {
                        float s = i == 0 ? -1f : 1f;
                        // The lens centre matches the eye's, since 0.17d is 0.34r and 0.05d is
                        // 0.1r, but it sits at 0.5d, in front of the eye's 0.45d. Move the eyes
                        // and the lenses must follow.
                        Part(face, i == 0 ? "LensL" : "LensR", PrimitiveMesh.Cube, new Vector3(s * 0.17f * d, 0.05f * d, 0.5f * d), new Vector3(d * 0.24f, d * 0.17f, d * 0.02f), lens);
                        // The rim runs along the lens's top edge, at 0.05d + 0.085d = 0.135d.
                        Part(face, i == 0 ? "RimL" : "RimR", PrimitiveMesh.Cube, new Vector3(s * 0.17f * d, 0.14f * d, 0.5f * d), new Vector3(d * 0.26f, d * 0.03f, d * 0.03f), rim);
                    }

                    // The lenses' inner edges are 0.05d either side of the middle, so a 0.1d
                    // bridge just spans the gap.
                    Part(face, "Bridge", PrimitiveMesh.Cube, new Vector3(0f, 0.1f * d, 0.51f * d), new Vector3(d * 0.1f, d * 0.025f, d * 0.025f), rim);
                }

                break;
        }
    }
}
