using Homeday.Engine.Core;

namespace Homeday.Kits.Figures;

/// <summary>The pose functions of the one-off task motions and of lying, sitting and getting up.</summary>
public static partial class FigurePoses
{
    /// <summary>Bending down to pick something up (1.8 s): down, grab, up with it held in front.</summary>
    public static void Pick(FigureRig rig, float time, ref FigurePose p)
    {
        var stand = p;
        if (time < 0.9f)
        {
            p = FigurePose.Lerp(stand, Crouch(stand), Ease(time / 0.6f));
        }
        else
        {
            p = FigurePose.Lerp(Crouch(stand), Holding(stand), Ease((time - 0.9f) / 0.9f));
        }
    }

    /// <summary>Putting something down (1.8 s): from holding it, down, let go, back up with empty hands.</summary>
    public static void Put(FigureRig rig, float time, ref FigurePose p)
    {
        var stand = p;
        if (time < 1f)
        {
            var low = Crouch(stand);
            low.ArmLOut = 18f + (8f * Ease((time - 0.7f) / 0.3f));
            low.ArmROut = low.ArmLOut;
            p = FigurePose.Lerp(Holding(stand), low, Ease(time / 0.7f));
        }
        else
        {
            var low = Crouch(stand);
            low.ArmLOut = 26f;
            low.ArmROut = 26f;
            p = FigurePose.Lerp(low, stand, Ease((time - 1f) / 0.8f));
        }
    }

    /// <summary>Kneeling on the right knee in a flower bed, digging with the right hand.</summary>
    public static void Gardening(FigureRig rig, float time, ref FigurePose p)
    {
        float a = time / 1.4f * MathF.Tau;
        p.BodyDrop = 0.42f;
        p.BodyShift = 0.02f;
        p.LegLForward = 85f;
        p.KneeL = 92f;
        p.LegRForward = -2f;
        p.KneeR = 92f;
        p.LegLOut = 6f;
        p.LegROut = 4f;
        p.SpinePitch = 34f + (4f * MathF.Sin(a));
        p.HeadPitch = 18f;
        p.ArmRForward = 58f + (16f * MathF.Sin(a));
        p.ElbowR = 28f + (22f * MathF.Cos(a));
        p.ArmROut = 8f;
        p.ArmLForward = 38f;
        p.ElbowL = 42f;
        p.ArmLOut = 14f;
    }

    /// <summary>Cleaning the floor (3 s): bent over the mop, sweeping it from side to side three times.</summary>
    public static void Cleaning(FigureRig rig, float time, ref FigurePose p)
    {
        float a = time * MathF.Tau;
        p.SpinePitch = 36f;
        p.SpineYaw = 20f * MathF.Sin(a);
        p.HeadPitch = 14f;
        p.HeadYaw = -8f * MathF.Sin(a);
        p.ArmLForward = 62f;
        p.ElbowL = 30f;
        p.ArmLOut = 8f;
        p.ArmRForward = 68f;
        p.ElbowR = 52f;
        p.ArmROut = 12f + (8f * MathF.Sin(a));
        p.BodyDrop = 0.05f;
        p.KneeL = 16f;
        p.KneeR = 16f;
        p.LegLForward = 10f;
        p.LegRForward = -6f;
        p.BodyRoll = 3f * MathF.Sin(a);
    }

    /// <summary>Scrubbing a wall (3 s): the right hand raised in small circles, the left on the hip, looking up.</summary>
    public static void WallClean(FigureRig rig, float time, ref FigurePose p)
    {
        float c = time / 0.8f * MathF.Tau;
        p.ArmRForward = 122f + (12f * MathF.Sin(c));
        p.ArmROut = 18f + (16f * MathF.Cos(c));
        p.ElbowR = 24f + (8f * MathF.Sin(c));
        p.ArmLForward = 12f;
        p.ArmLOut = 32f;
        p.ElbowL = 85f;
        p.HeadPitch = -16f;
        p.SpineRoll = -4f;
        p.BodyRoll = 2f * MathF.Sin(c);
        p.LegROut = 6f;
        p.LegLOut = 6f;
    }

    /// <summary>Asleep on the back (head towards the figure's -z), eyes shut, breathing slowly, one hand on the belly.</summary>
    public static void Asleep(FigureRig rig, float time, ref FigurePose p)
    {
        Lying(ref p);
        float breathe = MathF.Sin(time * MathF.Tau / 4f);
        p.SpinePitch = breathe * 1.8f;
        p.HeadRoll = 16f + (2f * breathe);
        p.ArmROut = 10f;
        p.ArmRForward = 28f;
        p.ElbowR = 95f;
        p.ArmLOut = 12f;
        p.ElbowL = 15f;
        p.KneeL = 12f;
        p.LegLOut = 4f;
        p.LegROut = 3f;
        p.Eyes = 0f;
        p.Mouth = 0.1f + (0.1f * breathe);
    }

    /// <summary>Waking up (2.6 s): sits up in bed, opens the eyes, stretches both arms up with a yawn, arms down.</summary>
    public static void Waking(FigureRig rig, float time, ref FigurePose p)
    {
        var lying = p;
        Asleep(rig, 0f, ref lying);
        var sitting = SittingUpPose(p);
        if (time < 0.9f)
        {
            p = FigurePose.Lerp(lying, sitting, Ease(time / 0.9f));
            p.Eyes = Ease((time - 0.3f) / 0.5f);
            return;
        }

        var stretch = sitting;
        stretch.ArmLForward = 165f;
        stretch.ArmRForward = 165f;
        stretch.ArmLOut = 18f;
        stretch.ArmROut = 18f;
        stretch.ElbowL = 10f;
        stretch.ElbowR = 10f;
        stretch.HeadPitch = -16f;
        stretch.SpinePitch = -8f;
        stretch.Mouth = 1f;
        stretch.Eyes = 0.3f;
        p = time < 1.9f
            ? FigurePose.Lerp(sitting, stretch, Ease((time - 0.9f) / 0.45f))
            : FigurePose.Lerp(stretch, sitting, Ease((time - 1.9f) / 0.7f));
    }

    /// <summary>Sitting up in bed awake, legs stretched out under the blanket, looking around.</summary>
    public static void SittingUp(FigureRig rig, float time, ref FigurePose p)
    {
        var idle = p;
        Idle(rig, time, ref idle);
        p = SittingUpPose(p);
        p.HeadYaw = idle.HeadYaw * 2f;
        p.HeadRoll = idle.HeadRoll;
        p.SpinePitch += idle.SpinePitch;
    }

    /// <summary>Sitting on a chair (seat under the thighs, just ahead of the feet' line), hands on the knees.</summary>
    public static void Sit(FigureRig rig, float time, ref FigurePose p)
    {
        var idle = p;
        Idle(rig, time, ref idle);
        p = Seated(p);
        p.HeadYaw = idle.HeadYaw;
        p.HeadRoll = idle.HeadRoll;
        p.SpinePitch += idle.SpinePitch;
    }

    /// <summary>Getting up from a chair (1.4 s): leans forward, pushes on the knees and rises.</summary>
    public static void StandUp(FigureRig rig, float time, ref FigurePose p)
    {
        var stand = p;
        var seated = Seated(p);
        var lean = seated;
        lean.SpinePitch = 32f;
        lean.HeadPitch = -6f;
        lean.ArmLForward = 45f;
        lean.ArmRForward = 45f;
        lean.BodyShift = 0.03f;
        p = time < 0.5f
            ? FigurePose.Lerp(seated, lean, Ease(time / 0.5f))
            : FigurePose.Lerp(lean, stand, Ease((time - 0.5f) / 0.9f));
    }

    private static float Ease(float t) => MathX.SmoothStep(0f, 1f, t);

    private static FigurePose Crouch(FigurePose p)
    {
        p.BodyDrop = 0.16f;
        p.BodyShift = -0.02f;
        p.SpinePitch = 52f;
        p.HeadPitch = 8f;
        p.ArmLForward = 72f;
        p.ArmRForward = 72f;
        p.ElbowL = 14f;
        p.ElbowR = 14f;
        p.ArmLOut = 14f;
        p.ArmROut = 14f;
        p.LegLForward = 30f;
        p.LegRForward = 30f;
        p.KneeL = 52f;
        p.KneeR = 52f;
        return p;
    }

    private static FigurePose Holding(FigurePose p)
    {
        p.ArmLForward = 50f;
        p.ArmRForward = 50f;
        p.ElbowL = 62f;
        p.ElbowR = 62f;
        p.ArmLOut = 5f;
        p.ArmROut = 5f;
        p.HeadPitch = 6f;
        return p;
    }

    private static void Lying(ref FigurePose p)
    {
        p.BodyPitch = -90f;
        p.BodyDrop = 0.84f;
    }

    private static FigurePose SittingUpPose(FigurePose p)
    {
        p.BodyDrop = 0.84f;
        p.BodyPitch = -6f;
        p.LegLForward = 88f;
        p.LegRForward = 88f;
        p.KneeL = 6f;
        p.KneeR = 6f;
        p.ArmLForward = 22f;
        p.ArmRForward = 22f;
        p.ArmLOut = 14f;
        p.ArmROut = 14f;
        p.ElbowL = 20f;
        p.ElbowR = 20f;
        p.SpinePitch = 6f;
        return p;
    }

    private static FigurePose Seated(FigurePose p)
    {
        p.BodyDrop = 0.5f;
        p.LegLForward = 86f;
        p.LegRForward = 86f;
        p.KneeL = 86f;
        p.KneeR = 86f;
        p.LegLOut = 5f;
        p.LegROut = 5f;
        p.SpinePitch = 4f;
        p.ArmLForward = 38f;
        p.ArmRForward = 38f;
        p.ElbowL = 36f;
        p.ElbowR = 36f;
        p.ArmLOut = 8f;
        p.ArmROut = 8f;
        return p;
    }
}
