using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;

namespace Homeday.Kits.Figures;

/// <summary>
/// The joints of a figure and the pose they show. The animator's current state samples its pose
/// function into the rig every frame (while the animator runs, in the frame step); after all frame
/// steps the rig cross-fades from the pose it showed when the state began (or restarted) to the
/// sampled one over <see cref="FadeSeconds"/>, so no state change snaps, and turns the joints.
/// While the figure moves, states that allow it take their legs from the walk cycle.
/// </summary>
public sealed class FigureRig : Component
{
    /// <summary>Seconds a change of state takes to blend in.</summary>
    public const float FadeSeconds = 0.3f;

    private FigurePose shown = FigurePose.Standing;
    private FigurePose fadeFrom = FigurePose.Standing;
    private FigurePose target = FigurePose.Standing;
    private string sampledState = string.Empty;
    private float sampledTime;
    private long sampledFrame = -1;
    private float fade = 1f;
    private Animator? animator;

    /// <summary>Hips' height above the feet when standing, in world units.</summary>
    public float HipHeight { get; init; } = 0.8f;

    /// <summary>The hips: carries the legs and the spine; drops and leans as one.</summary>
    public Transform? Body { get; init; }

    /// <summary>The waist joint of the upper body.</summary>
    public Transform? Spine { get; init; }

    /// <summary>The neck joint.</summary>
    public Transform? Head { get; init; }

    /// <summary>Left shoulder.</summary>
    public Transform? ArmL { get; init; }

    /// <summary>Left elbow.</summary>
    public Transform? ElbowL { get; init; }

    /// <summary>Right shoulder.</summary>
    public Transform? ArmR { get; init; }

    /// <summary>Right elbow.</summary>
    public Transform? ElbowR { get; init; }

    /// <summary>Left hip joint.</summary>
    public Transform? LegL { get; init; }

    /// <summary>Left knee.</summary>
    public Transform? KneeL { get; init; }

    /// <summary>Right hip joint.</summary>
    public Transform? LegR { get; init; }

    /// <summary>Right knee.</summary>
    public Transform? KneeR { get; init; }

    /// <summary>Left eye, squashed to blink and sleep.</summary>
    public Transform? EyeL { get; init; }

    /// <summary>Right eye.</summary>
    public Transform? EyeR { get; init; }

    /// <summary>The mouth, opened to talk, eat and yawn.</summary>
    public Transform? Mouth { get; init; }

    /// <summary>Where carried things go: in front of the chest, between the hands; moves with the upper body.</summary>
    public Transform? HoldPoint { get; init; }

    /// <summary>The left hand (small things held in one hand are parented here).</summary>
    public Transform? HandL { get; init; }

    /// <summary>The right hand.</summary>
    public Transform? HandR { get; init; }

    /// <summary>The pose shown after the last frame.</summary>
    public FigurePose Shown => shown;

    /// <summary>The pose the current state asked for in the last frame.</summary>
    public FigurePose Target => target;

    /// <summary>How far the last change of state has blended in (1: done).</summary>
    public float Fade => fade;

    /// <summary>Smoothed walking speed: 0 standing, about 0.5 walking, 1 running.</summary>
    public float Speed { get; private set; }

    /// <summary>Which way the legs walk: 0 forward, 1 back, 2 right, 3 left.</summary>
    public int Direction { get; private set; }

    /// <summary>Phase of the walk cycle in radians; advances faster the quicker the figure goes.</summary>
    public float Phase { get; private set; }

    /// <summary>Seconds of scaled time since the figure was made; idle breathing and blinks follow it.</summary>
    public float Clock { get; private set; }

    /// <summary>The animator driving the rig (on the same object), once found.</summary>
    public Animator? Animator => animator ??= GetComponent<Animator>();

    /// <summary>
    /// Called by a state's pose function in the animator's frame step: samples the state's pose and
    /// starts a cross-fade when the state changed or restarted since the last frame.
    /// </summary>
    public void Sample(PoseFunction pose, float time, bool legsFollowWalk)
    {
        var anim = Animator;
        string state = anim?.CurrentState ?? string.Empty;
        float stateTime = anim?.StateTime ?? time;
        long frame = World.Time.FrameCount;
        bool first = sampledFrame < 0;
        if (!string.Equals(state, sampledState, StringComparison.Ordinal) || stateTime < sampledTime)
        {
            fadeFrom = shown;
            fade = 0f;
            sampledState = state;
        }

        sampledTime = stateTime;
        if (sampledFrame != frame)
        {
            sampledFrame = frame;
            Advance(anim);
        }

        target = FigurePose.Standing;
        pose(this, time, ref target);
        float legs = Math.Clamp((Speed - 0.06f) * 5f, 0f, 1f);
        if (legsFollowWalk && legs > 0f)
        {
            var walk = FigurePose.Standing;
            FigurePoses.Locomotion(this, time, ref walk);
            target.BlendLegs(walk, legs);
        }

        if (first)
        {
            // A figure first seen in a state shows it at once, even in a frozen (paused) scene.
            fadeFrom = target;
            fade = 1f;
        }
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (sampledFrame != World.Time.FrameCount)
        {
            // No state sampled this frame (no controller, or a state without a pose): stand at ease.
            Advance(Animator);
            target = FigurePose.Standing;
            FigurePoses.Idle(this, Clock, ref target);
        }

        float dt = World.Time.DeltaTime;
        if (fade < 1f)
        {
            fade = MathF.Min(1f, fade + (dt / FadeSeconds));
        }

        float s = MathX.SmoothStep(0f, 1f, fade);
        shown = s >= 1f ? target : FigurePose.Lerp(fadeFrom, target, s);
        Apply(shown);
    }

    /// <summary>Turns the joints to a pose now (builders use it for the first picture).</summary>
    public void Apply(in FigurePose p)
    {
        if (Body != null)
        {
            Body.LocalPosition = new Vector3(0f, HipHeight * (1f - p.BodyDrop), p.BodyShift * HipHeight * 2f);
            Body.LocalRotation = MathX.Euler(p.BodyPitch, p.BodyYaw, -p.BodyRoll);
        }

        Turn(Spine, MathX.Euler(p.SpinePitch, p.SpineYaw, -p.SpineRoll));
        Turn(Head, MathX.Euler(p.HeadPitch, p.HeadYaw, -p.HeadRoll));
        Turn(ArmL, MathX.Euler(-p.ArmLForward, 0f, -p.ArmLOut));
        Turn(ArmR, MathX.Euler(-p.ArmRForward, 0f, p.ArmROut));
        Turn(ElbowL, MathX.Euler(-p.ElbowL, 0f, 0f));
        Turn(ElbowR, MathX.Euler(-p.ElbowR, 0f, 0f));
        Turn(LegL, MathX.Euler(-p.LegLForward, 0f, -p.LegLOut));
        Turn(LegR, MathX.Euler(-p.LegRForward, 0f, p.LegROut));
        Turn(KneeL, MathX.Euler(p.KneeL, 0f, 0f));
        Turn(KneeR, MathX.Euler(p.KneeR, 0f, 0f));

        float blink = Blink();
        float eyes = Math.Clamp(p.Eyes * blink, 0.08f, 1f);
        if (EyeL != null)
        {
            EyeL.LocalScale = new Vector3(1f, eyes, 1f);
        }

        if (EyeR != null)
        {
            EyeR.LocalScale = new Vector3(1f, eyes, 1f);
        }

        if (Mouth != null)
        {
            float m = Math.Clamp(p.Mouth, 0f, 1f);
            Mouth.LocalScale = new Vector3(1f - (0.3f * m), 1f + (3.2f * m), 1f);
        }
    }

    private static void Turn(Transform? joint, Quaternion rotation)
    {
        if (joint != null)
        {
            joint.LocalRotation = rotation;
        }
    }

    private void Advance(Animator? anim)
    {
        float dt = World.Time.DeltaTime;
        Clock += dt;
        float wanted = 0f;
        int direction = 0;
        if (anim != null)
        {
            wanted = Math.Clamp(anim.GetFloat(FigureAnimations.Forward), 0f, 1f);
            if (wanted <= 0.1f)
            {
                wanted = 0f;
                int estado = anim.GetInteger(FigureAnimations.Estado);
                switch (estado)
                {
                    case 1:
                        wanted = 0.5f;
                        break;
                    case 2:
                        wanted = 1f;
                        break;
                    case 3:
                    case 4:
                    case 5:
                        wanted = 0.45f;
                        direction = estado - 2;
                        break;
                }

                if (wanted == 0f && (anim.GetBool(FigureAnimations.Walking) || anim.GetBool(FigureAnimations.WakingWalk) || anim.GetBool(FigureAnimations.Walk)))
                {
                    wanted = 0.5f;
                }
            }
        }

        if (direction != Direction && wanted > 0f)
        {
            Direction = direction;
        }

        Speed += (wanted - Speed) * (1f - MathF.Exp(-8f * dt));
        if (Speed < 0.002f && wanted == 0f)
        {
            Speed = 0f;
        }

        float cadence = 1.55f + (1.1f * Speed);
        Phase = (Phase + (dt * cadence * MathF.Tau)) % (MathF.Tau * 64f);
    }

    private float Blink()
    {
        // A quick blink every few seconds, offset per figure so a line-up does not blink in step.
        float period = 3.4f;
        float t = (Clock + (Transform.Position.X * 0.37f)) % period;
        if (t < 0f)
        {
            t += period;
        }

        return t < 0.13f ? MathF.Abs((t / 0.065f) - 1f) : 1f;
    }
}
