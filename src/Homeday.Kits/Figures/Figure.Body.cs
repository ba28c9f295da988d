/*
 * Builds the jointed body below the neck and ties the whole figure together. BuildBody works from
 * the hips outward, with Leg, Arm and BuildHead adding their branches, then attaches a FigureRig
 * holding the joints and a FigureOutfit holding the materials and renderers that clothing
 * concerns. Dress calls it and poses the returned rig. Joints are left unscaled and meshes hang
 * from them as scaled children, so turning a joint swings the limb below it without stretching it.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Kits.Figures;

/// <summary>The body of a figure: joints, limbs, torso and clothes.</summary>
public static partial class Figure
{
    // Sizes are the mother's in world units; k scales a whole kind, w its width, hs its head.
    private static FigureRig BuildBody(SceneObject root, FigureKind kind, Outfit outfit)
    {
        var look = FigureOutfits.Look(kind, outfit);
        var style = FigureStyle.Of(kind);
        float k = style.Height;
        float w = style.Width;
        var skin = new Material(style.Skin);
        // The torso, shoulders and upper arms share this one material, so a new texture on it
        // changes them together. White is the neutral tint for that texture.
        var clothes = new Material(Color.White) { MainTexture = look.Top };
        var bottom = new Material(look.Bottom) { MainTexture = look.BottomPattern };
        var shoes = new Material(style.Shoes);

        // The hip height equals the straight leg: thigh 0.40k, shin 0.34k, shoe centre 0.015k
        // lower and half the shoe's height 0.045k add up to 0.80k. Changing one of these alone
        // lifts the soles off the floor or sinks them.
        float hip = 0.80f * k;
        var body = Joint(root, "Hips", new Vector3(0f, hip, 0f));
        Part(body, "Pelvis", PrimitiveMesh.Cylinder, new Vector3(0f, -0.02f * k, 0f), new Vector3(0.33f * w * k, 0.09f * k, 0.23f * w * k), bottom);
        // A skirt flares in five thin tiers, a low-poly cone.
        var skirt = Joint(body, "Skirt", Vector3.Zero);
        for (int i = 0; i < 5; i++)
        {
            // With k and w at 1, the tiers widen from 0.36 at the top to 0.472 at the fifth, while
            // their centres drop from -0.05 to -0.23.
            float width = (0.36f + (0.028f * i)) * w * k;
            Part(skirt, "Tier" + i, PrimitiveMesh.Cylinder, new Vector3(0f, (-0.05f - (0.045f * i)) * k, 0f), new Vector3(width, 0.03f * k, width * 0.8f), bottom);
        }

        // Legs hang from the hips: thigh, knee, shin and a shoe pointing forward.
        var legs = new MeshRenderer[4];
        // The last argument is the first of two slots the leg fills, so legs ends up as left
        // thigh, left shin, right thigh, right shin.
        var (legL, kneeL) = Leg(body, "L", -1f, k, w, skin, shoes, legs, 0);
        var (legR, kneeR) = Leg(body, "R", 1f, k, w, skin, shoes, legs, 2);

        var spine = Joint(body, "Spine", new Vector3(0f, 0.02f * k, 0f));
        // OutfitMesh finds this part by its name, so it has to keep the shared constant.
        Part(spine, OutfitMeshName, PrimitiveMesh.Capsule, new Vector3(0f, 0.27f * k, 0f), new Vector3(0.34f * w * k, 0.28f * k, 0.23f * w * k), clothes);
        Part(spine, "Neck", PrimitiveMesh.Cylinder, new Vector3(0f, 0.54f * k, 0f), new Vector3(0.09f * k, 0.05f * k, 0.09f * k), skin);

        var forearms = new MeshRenderer[2];
        var (armL, elbowL, handL) = Arm(spine, "L", -1f, k, w, skin, clothes, forearms, 0);
        var (armR, elbowR, handR) = Arm(spine, "R", 1f, k, w, skin, clothes, forearms, 1);

        // The torso is 0.23wk deep, so its front lies at 0.115wk; 0.118wk centres the tie, bow and
        // badge just proud of the cloth.
        float front = 0.118f * w * k;
        var tie = new List<MeshRenderer>(2);
        if (kind == FigureKind.Girl)
        {
            // A ribbon bow at the collar.
            tie.Add(Part(spine, "Bow", PrimitiveMesh.Sphere, new Vector3(0f, 0.47f * k, front), new Vector3(0.11f * k, 0.05f * k, 0.03f * k), new Material(Color.White)));
        }
        else
        {
            tie.Add(Part(spine, "Tie", PrimitiveMesh.Cube, new Vector3(0f, 0.33f * k, front), new Vector3(0.045f * k, 0.22f * k, 0.02f * k), new Material(Color.White)));
        }

        if (kind == FigureKind.Mother)
        {
            // The badge is built for the mother whatever she wears and only switched off below, so
            // the object exists in other outfits too.
            var badge = Part(spine, BadgeName, PrimitiveMesh.Cube, new Vector3(-0.085f * k, 0.36f * k, front), new Vector3(0.075f * k, 0.095f * k, 0.018f), new Material(Color.FromHex(0xFFFFFF)));
            // The stripe and clip are children of a scaled mesh, so their numbers are fractions of
            // the badge: a width of 1.02 overhangs it by 1% a side, and y = 0.55 centres the clip
            // just above the top edge at 0.5.
            Part(badge.SceneObject, "Stripe", PrimitiveMesh.Cube, new Vector3(0f, 0.3f, -0.3f), new Vector3(1.02f, 0.3f, 1f), new Material(Color.FromHex(0x3F8EF0)));
            Part(badge.SceneObject, "Clip", PrimitiveMesh.Cube, new Vector3(0f, 0.55f, 0f), new Vector3(0.35f, 0.2f, 1.2f), new Material(Color.FromHex(0xB9C2D0)));
            badge.SceneObject.SetActive(outfit == Outfit.OfficeDress);
        }

        // Between the hands as the carrying poses hold them (arms 50 degrees forward, elbows bent 62).
        var hold = Joint(spine, "HoldPoint", new Vector3(0f, 0.34f * k, 0.41f * k));
        var (head, eyeL, eyeR, mouth) = BuildHead(spine, kind, style, skin, k);

        // The rig gets the joints, not the meshes, so posing acts on unscaled objects.
        var rig = root.Add(new FigureRig
        {
            HipHeight = hip,
            Body = body.Transform,
            Spine = spine.Transform,
            Head = head.Transform,
            ArmL = armL.Transform,
            ElbowL = elbowL.Transform,
            ArmR = armR.Transform,
            ElbowR = elbowR.Transform,
            LegL = legL.Transform,
            KneeL = kneeL.Transform,
            LegR = legR.Transform,
            KneeR = kneeR.Transform,
            EyeL = eyeL.Transform,
            EyeR = eyeR.Transform,
            Mouth = mouth.Transform,
            HoldPoint = hold.Transform,
            HandL = handL.Transform,
            HandR = handR.Transform,
        });

        var outfitSync = root.Add(new FigureOutfit
        {
            Clothes = clothes,
            Bottom = bottom,
            Skin = skin,
            Forearms = forearms,
            Legs = legs,
            Skirt = skirt,
            Tie = tie.ToArray(),
        });
        // Wear comes last because it needs the materials, limb renderers, skirt and tie set above.
        outfitSync.Wear(look);
        return rig;
    }

    /// <summary>
    /// Builds one leg under the hips; sign is -1 for left and 1 for right. It writes the renderers
    /// to legs[slot] and legs[slot + 1], so slots must be two apart, and returns the two joints
    /// that bend.
    /// </summary>
    private static (SceneObject Leg, SceneObject Knee) Leg(SceneObject body, string side, float sign, float k, float w, Material skin, Material shoes, MeshRenderer[] legs, int slot)
    {
        float thigh = 0.40f * k;
        float shin = 0.34f * k;
        var leg = Joint(body, "Leg" + side, new Vector3(sign * 0.085f * w * k, 0f, 0f));
        // The mesh is centred halfway down the bone, and the extra 0.03k makes it overlap its
        // neighbours so no gap opens when the knee bends.
        legs[slot] = Part(leg, "Thigh" + side, PrimitiveMesh.Capsule, new Vector3(0f, -thigh * 0.5f, 0f), new Vector3(0.135f * w * k, (thigh * 0.5f) + (0.03f * k), 0.135f * w * k), skin);
        var knee = Joint(leg, "Knee" + side, new Vector3(0f, -thigh, 0f));
        legs[slot + 1] = Part(knee, "Shin" + side, PrimitiveMesh.Capsule, new Vector3(0f, -shin * 0.5f, 0f), new Vector3(0.11f * w * k, (shin * 0.5f) + (0.02f * k), 0.11f * w * k), skin);
        Part(knee, "Shoe" + side, PrimitiveMesh.Sphere, new Vector3(0f, -shin - (0.015f * k), 0.04f * k), new Vector3(0.12f * w * k, 0.09f * k, 0.22f * k), shoes);
        return (leg, knee);
    }

    private static (SceneObject Arm, SceneObject Elbow, SceneObject Hand) Arm(SceneObject spine, string side, float sign, float k, float w, Material skin, Material clothes, MeshRenderer[] forearms, int slot)
    {
        float upper = 0.26f * k;
        float lower = 0.23f * k;
        // The torso's half width is 0.17w, so the shoulder sits 0.03 outside it before scaling by
        // k: 0.20 from the middle when both are 1.
        var arm = Joint(spine, "Arm" + side, new Vector3(sign * ((0.17f * w) + 0.03f) * k, 0.44f * k, 0f));
        // A ball centred on the pivot looks the same however the arm turns, so it keeps the
        // shoulder closed.
        Part(arm, "Shoulder" + side, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.105f * k, 0.105f * k, 0.105f * k), clothes);
        Part(arm, "UpperArm" + side, PrimitiveMesh.Capsule, new Vector3(0f, -upper * 0.5f, 0f), new Vector3(0.1f * k, (upper * 0.5f) + (0.02f * k), 0.1f * k), clothes);
        var elbow = Joint(arm, "Elbow" + side, new Vector3(0f, -upper, 0f));
        forearms[slot] = Part(elbow, "Forearm" + side, PrimitiveMesh.Capsule, new Vector3(0f, -lower * 0.5f, 0f), new Vector3(0.085f * k, (lower * 0.5f) + (0.02f * k), 0.085f * k), skin);
        var hand = Joint(elbow, "Hand" + side, new Vector3(0f, -lower - (0.02f * k), 0f));
        Part(hand, "Palm" + side, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.1f * k, 0.11f * k, 0.09f * k), skin);
        return (arm, elbow, hand);
    }
}
