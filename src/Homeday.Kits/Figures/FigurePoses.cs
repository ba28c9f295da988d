namespace Homeday.Kits.Figures;

/// <summary>
/// The pose functions of the figures' animation states, one per state. Each reads the state's time
/// in seconds and, for the walk, the rig's smoothed speed and cycle phase (driven by the animator's
/// "Forward", "Estado", "Walking", "Waking" and "walk" parameters, see <see cref="FigureRig"/>).
/// </summary>
public static partial class FigurePoses
{
    /// <summary>Standing at ease: slow breathing, a glance around, weight shifting.</summary>
    public static void Idle(FigureRig rig, float time, ref FigurePose p)
    {
        float t = rig.Clock;
        float breathe = MathF.Sin(t * MathF.Tau / 3.6f);
        p.SpinePitch = (1.2f * breathe) - 1f;
        p.ArmLOut = 6f + breathe;
        p.ArmROut = 6f + breathe;
        p.HeadYaw = 9f * MathF.Sin(t * 0.45f);
        p.HeadRoll = 2.5f * MathF.Sin(t * 0.31f);
        p.HeadPitch = 1.5f * MathF.Sin(t * 0.23f);
        p.BodyRoll = 1.2f * MathF.Sin(t * 0.5f);
    }

    /// <summary>
    /// The walk cycle blended with standing by speed: 0 stands, 0.5 walks, 1 runs; the rig's
    /// direction walks back or steps sideways ("Estado" 3 to 5).
    /// </summary>
    public static void Locomotion(FigureRig rig, float time, ref FigurePose p)
    {
        Idle(rig, time, ref p);
        float s = rig.Speed;
        if (s <= 0f)
        {
            return;
        }

        float walk = Math.Clamp(s * 2f, 0f, 1f);
        float run = Math.Clamp((s - 0.5f) * 2f, 0f, 1f);
        float sw = MathF.Sin(rig.Phase);
        float cw = MathF.Cos(rig.Phase);
        float legAmp = (26f * walk) + (16f * run);
        float armAmp = (24f * walk) + (30f * run);
        float swingL = MathF.Max(0f, cw);
        float swingR = MathF.Max(0f, -cw);

        // Idle glances fade out as she gets going.
        p.HeadYaw *= 1f - walk;
        p.HeadRoll *= 1f - walk;
        switch (rig.Direction)
        {
            case 2:
            case 3:
                float side = rig.Direction == 2 ? 1f : -1f;
                p.LegLOut = 4f + (MathF.Max(0f, -sw * side) * 16f * walk);
                p.LegROut = 4f + (MathF.Max(0f, sw * side) * 16f * walk);
                p.KneeL = swingL * 18f * walk;
                p.KneeR = swingR * 18f * walk;
                p.ArmLOut += 6f * walk;
                p.ArmROut += 6f * walk;
                p.BodyRoll = sw * 3f * walk;
                p.BodyDrop = 0.015f * walk * MathF.Abs(sw);
                return;
            case 1:
                sw = -sw;
                break;
        }

        p.LegLForward = sw * legAmp;
        p.LegRForward = -sw * legAmp;
        p.KneeL = (swingL * ((30f * walk) + (55f * run))) + (4f * walk);
        p.KneeR = (swingR * ((30f * walk) + (55f * run))) + (4f * walk);
        p.ArmLForward = -sw * armAmp;
        p.ArmRForward = sw * armAmp;
        p.ElbowL = 12f + (10f * walk) + (60f * run) + (MathF.Max(0f, -sw) * 12f * walk);
        p.ElbowR = 12f + (10f * walk) + (60f * run) + (MathF.Max(0f, sw) * 12f * walk);
        p.ArmLOut = 7f + (4f * run);
        p.ArmROut = 7f + (4f * run);
        p.BodyDrop = ((0.012f * walk) + (0.035f * run)) * MathF.Abs(sw);
        p.BodyPitch = rig.Direction == 1 ? -3f * walk : (3f * walk) + (9f * run);
        p.BodyRoll = sw * 2.2f * walk;
        p.SpineYaw = -sw * ((5f * walk) + (6f * run));
        p.HeadPitch = -2f * run;
        p.Mouth = 0.15f * run;
    }

    /// <summary>The walk with both hands held in front of the chest, carrying something.</summary>
    public static void CarryLocomotion(FigureRig rig, float time, ref FigurePose p)
    {
        Locomotion(rig, time, ref p);
        p.ArmLForward = 50f;
        p.ArmRForward = 50f;
        p.ElbowL = 62f;
        p.ElbowR = 62f;
        p.ArmLOut = 5f;
        p.ArmROut = 5f;
        p.SpineYaw *= 0.3f;
        p.HeadPitch = 6f;
    }

    /// <summary>At the stove: the left hand holds the pan, the right stirs in circles, head bent over the pot.</summary>
    public static void Cooking(FigureRig rig, float time, ref FigurePose p)
    {
        float a = time / 1.6f * MathF.Tau;
        p.HeadPitch = 22f;
        p.HeadRoll = 3f * MathF.Sin(a * 0.5f);
        p.SpinePitch = 9f;
        p.ArmLForward = 42f;
        p.ElbowL = 68f;
        p.ArmLOut = 12f;
        p.ArmRForward = 46f + (9f * MathF.Sin(a));
        p.ArmROut = 16f + (12f * MathF.Cos(a));
        p.ElbowR = 72f + (10f * MathF.Sin(a));
        p.BodyRoll = 1.5f * MathF.Sin(a);
        p.Mouth = 0.1f;
    }

    /// <summary>Talking with someone: open-hand gestures, nods and tilts, the mouth moving.</summary>
    public static void Talking(FigureRig rig, float time, ref FigurePose p)
    {
        float a = time / 2.4f * MathF.Tau;
        float lift = MathF.Max(0f, MathF.Sin(a + 2f));
        p.ArmRForward = 28f + (14f * MathF.Sin(a));
        p.ArmROut = 14f + (6f * MathF.Sin(a * 2f));
        p.ElbowR = 72f + (16f * MathF.Sin(2f * a));
        p.ArmLForward = 14f + (18f * lift);
        p.ArmLOut = 10f + (8f * lift);
        p.ElbowL = 30f + (45f * lift);
        p.HeadPitch = (4f * MathF.Sin(2f * a)) - 3f;
        p.HeadRoll = 6f * MathF.Sin(a);
        p.HeadYaw = 5f * MathF.Sin(a * 0.5f);
        p.SpineYaw = 5f * MathF.Sin(a);
        p.Mouth = Math.Clamp(0.35f + (0.45f * MathF.Sin(time * 13f)) + (0.2f * MathF.Sin(time * 5.3f)), 0f, 1f);
    }

    /// <summary>Eating standing at the table: the left hand holds the bowl, the right brings the spoon to the mouth; chewing.</summary>
    public static void Eating(FigureRig rig, float time, ref FigurePose p)
    {
        float k = 0.5f - (0.5f * MathF.Cos(time / 2.2f * MathF.Tau));
        p.ArmLForward = 42f;
        p.ElbowL = 72f;
        p.ArmLOut = 10f;
        p.ArmRForward = 22f + (42f * k);
        p.ElbowR = 45f + (95f * k);
        p.ArmROut = 12f;
        p.HeadPitch = 14f - (10f * k);
        p.SpinePitch = 4f;
        p.Mouth = k > 0.75f ? 0.6f : 0.35f * MathF.Abs(MathF.Sin(time * 9f));
    }
}
