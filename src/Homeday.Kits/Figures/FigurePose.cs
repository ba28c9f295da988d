namespace Homeday.Kits.Figures;

/// <summary>
/// One pose of a figure's joints, in degrees (and fractions for the body's drop, the eyes and the
/// mouth). Signs read the way a person moves: forward swings an arm or leg to the front, out lifts
/// it away from the body, a bend folds the elbow forward or the knee back.
/// </summary>
public struct FigurePose
{
    /// <summary>How far the hips sink towards the feet, as a fraction of the hip height (0 standing, 0.5 sitting).</summary>
    public float BodyDrop;

    /// <summary>Hips moved forward, in body heights (small shifts while bending or kneeling).</summary>
    public float BodyShift;

    /// <summary>Whole-body lean forward; -90 lies on the back.</summary>
    public float BodyPitch;

    /// <summary>Whole-body sway to the right.</summary>
    public float BodyRoll;

    /// <summary>Whole-body turn to the right.</summary>
    public float BodyYaw;

    /// <summary>Upper body bends forward at the waist.</summary>
    public float SpinePitch;

    /// <summary>Upper body twists to the right.</summary>
    public float SpineYaw;

    /// <summary>Upper body leans to the right.</summary>
    public float SpineRoll;

    /// <summary>Head nods down.</summary>
    public float HeadPitch;

    /// <summary>Head turns to the right.</summary>
    public float HeadYaw;

    /// <summary>Head tilts to the right.</summary>
    public float HeadRoll;

    /// <summary>Left arm swings forward (90 points it ahead, 180 straight up).</summary>
    public float ArmLForward;

    /// <summary>Left arm lifts out to the side.</summary>
    public float ArmLOut;

    /// <summary>Left elbow bends the forearm forward.</summary>
    public float ElbowL;

    /// <summary>Right arm swings forward.</summary>
    public float ArmRForward;

    /// <summary>Right arm lifts out to the side.</summary>
    public float ArmROut;

    /// <summary>Right elbow bends the forearm forward.</summary>
    public float ElbowR;

    /// <summary>Left leg swings forward at the hip.</summary>
    public float LegLForward;

    /// <summary>Left leg spreads out to the side.</summary>
    public float LegLOut;

    /// <summary>Left knee bends the shin back.</summary>
    public float KneeL;

    /// <summary>Right leg swings forward at the hip.</summary>
    public float LegRForward;

    /// <summary>Right leg spreads out to the side.</summary>
    public float LegROut;

    /// <summary>Right knee bends the shin back.</summary>
    public float KneeR;

    /// <summary>How open the eyes are: 1 open, 0 shut.</summary>
    public float Eyes;

    /// <summary>How open the mouth is: 0 a closed smile, 1 wide open.</summary>
    public float Mouth;

    /// <summary>Standing straight, arms relaxed at the sides, eyes open.</summary>
    public static FigurePose Standing => new() { ArmLOut = 6f, ArmROut = 6f, ElbowL = 8f, ElbowR = 8f, Eyes = 1f };

    /// <summary>Blends every joint from a to b by t in [0, 1].</summary>
    public static FigurePose Lerp(in FigurePose a, in FigurePose b, float t)
    {
        FigurePose p;
        p.BodyDrop = a.BodyDrop + ((b.BodyDrop - a.BodyDrop) * t);
        p.BodyShift = a.BodyShift + ((b.BodyShift - a.BodyShift) * t);
        p.BodyPitch = a.BodyPitch + ((b.BodyPitch - a.BodyPitch) * t);
        p.BodyRoll = a.BodyRoll + ((b.BodyRoll - a.BodyRoll) * t);
        p.BodyYaw = a.BodyYaw + ((b.BodyYaw - a.BodyYaw) * t);
        p.SpinePitch = a.SpinePitch + ((b.SpinePitch - a.SpinePitch) * t);
        p.SpineYaw = a.SpineYaw + ((b.SpineYaw - a.SpineYaw) * t);
        p.SpineRoll = a.SpineRoll + ((b.SpineRoll - a.SpineRoll) * t);
        p.HeadPitch = a.HeadPitch + ((b.HeadPitch - a.HeadPitch) * t);
        p.HeadYaw = a.HeadYaw + ((b.HeadYaw - a.HeadYaw) * t);
        p.HeadRoll = a.HeadRoll + ((b.HeadRoll - a.HeadRoll) * t);
        p.ArmLForward = a.ArmLForward + ((b.ArmLForward - a.ArmLForward) * t);
        p.ArmLOut = a.ArmLOut + ((b.ArmLOut - a.ArmLOut) * t);
        p.ElbowL = a.ElbowL + ((b.ElbowL - a.ElbowL) * t);
        p.ArmRForward = a.ArmRForward + ((b.ArmRForward - a.ArmRForward) * t);
        p.ArmROut = a.ArmROut + ((b.ArmROut - a.ArmROut) * t);
        p.ElbowR = a.ElbowR + ((b.ElbowR - a.ElbowR) * t);
        p.LegLForward = a.LegLForward + ((b.LegLForward - a.LegLForward) * t);
        p.LegLOut = a.LegLOut + ((b.LegLOut - a.LegLOut) * t);
        p.KneeL = a.KneeL + ((b.KneeL - a.KneeL) * t);
        p.LegRForward = a.LegRForward + ((b.LegRForward - a.LegRForward) * t);
        p.LegROut = a.LegROut + ((b.LegROut - a.LegROut) * t);
        p.KneeR = a.KneeR + ((b.KneeR - a.KneeR) * t);
        p.Eyes = a.Eyes + ((b.Eyes - a.Eyes) * t);
        p.Mouth = a.Mouth + ((b.Mouth - a.Mouth) * t);
        return p;
    }

    /// <summary>Takes the legs and the hips' height from another pose by weight t (walking under an upper-body action).</summary>
    public void BlendLegs(in FigurePose legs, float t)
    {
        BodyDrop += (legs.BodyDrop - BodyDrop) * t;
        BodyPitch += (legs.BodyPitch - BodyPitch) * t;
        BodyRoll += (legs.BodyRoll - BodyRoll) * t;
        LegLForward += (legs.LegLForward - LegLForward) * t;
        LegLOut += (legs.LegLOut - LegLOut) * t;
        KneeL += (legs.KneeL - KneeL) * t;
        LegRForward += (legs.LegRForward - LegRForward) * t;
        LegROut += (legs.LegROut - LegROut) * t;
        KneeR += (legs.KneeR - KneeR) * t;
    }

    /// <summary>The largest joint difference between two poses, in degrees (drop, eyes and mouth counted as 100 per unit).</summary>
    public static float Distance(in FigurePose a, in FigurePose b)
    {
        float d = 0f;
        d = MathF.Max(d, MathF.Abs(a.BodyDrop - b.BodyDrop) * 100f);
        d = MathF.Max(d, MathF.Abs(a.BodyShift - b.BodyShift) * 100f);
        d = MathF.Max(d, MathF.Abs(a.BodyPitch - b.BodyPitch));
        d = MathF.Max(d, MathF.Abs(a.BodyRoll - b.BodyRoll));
        d = MathF.Max(d, MathF.Abs(a.BodyYaw - b.BodyYaw));
        d = MathF.Max(d, MathF.Abs(a.SpinePitch - b.SpinePitch));
        d = MathF.Max(d, MathF.Abs(a.SpineYaw - b.SpineYaw));
        d = MathF.Max(d, MathF.Abs(a.SpineRoll - b.SpineRoll));
        d = MathF.Max(d, MathF.Abs(a.HeadPitch - b.HeadPitch));
        d = MathF.Max(d, MathF.Abs(a.HeadYaw - b.HeadYaw));
        d = MathF.Max(d, MathF.Abs(a.HeadRoll - b.HeadRoll));
        d = MathF.Max(d, MathF.Abs(a.ArmLForward - b.ArmLForward));
        d = MathF.Max(d, MathF.Abs(a.ArmLOut - b.ArmLOut));
        d = MathF.Max(d, MathF.Abs(a.ElbowL - b.ElbowL));
        d = MathF.Max(d, MathF.Abs(a.ArmRForward - b.ArmRForward));
        d = MathF.Max(d, MathF.Abs(a.ArmROut - b.ArmROut));
        d = MathF.Max(d, MathF.Abs(a.ElbowR - b.ElbowR));
        d = MathF.Max(d, MathF.Abs(a.LegLForward - b.LegLForward));
        d = MathF.Max(d, MathF.Abs(a.LegLOut - b.LegLOut));
        d = MathF.Max(d, MathF.Abs(a.KneeL - b.KneeL));
        d = MathF.Max(d, MathF.Abs(a.LegRForward - b.LegRForward));
        d = MathF.Max(d, MathF.Abs(a.LegROut - b.LegROut));
        d = MathF.Max(d, MathF.Abs(a.KneeR - b.KneeR));
        d = MathF.Max(d, MathF.Abs(a.Eyes - b.Eyes) * 100f);
        d = MathF.Max(d, MathF.Abs(a.Mouth - b.Mouth) * 100f);
        return d;
    }
}
