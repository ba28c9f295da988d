using Homeday.Engine.Animation;
using Homeday.Engine.Core;

namespace Homeday.Kits.Walker;

/// <summary>
/// Swings a <see cref="StandInFigure"/>'s arms and legs in a walk cycle whose speed and reach follow
/// the animation float "Forward" of the character's animator; standing still, the limbs hang. It
/// poses in the after-frame step, after the walker has written "Forward".
/// </summary>
public sealed class StandInPose : Component
{
    private Animator? animator;
    private float phase;

    /// <summary>Left leg pivot.</summary>
    public Transform? LeftLeg { get; set; }

    /// <summary>Right leg pivot.</summary>
    public Transform? RightLeg { get; set; }

    /// <summary>Left arm pivot.</summary>
    public Transform? LeftArm { get; set; }

    /// <summary>Right arm pivot.</summary>
    public Transform? RightArm { get; set; }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        for (var t = Transform; t != null && animator == null; t = t.Parent)
        {
            animator = t.SceneObject.GetComponent<Animator>();
        }
    }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        float forward = animator?.GetFloat(ThirdPersonWalker.ForwardParameter) ?? 0f;
        phase += Time.DeltaTime * (4f + (6f * forward));
        float swing = MathF.Sin(phase) * 55f * Math.Clamp(forward * 1.6f, 0f, 1f);
        Swing(LeftLeg, swing);
        Swing(RightLeg, -swing);
        Swing(LeftArm, -swing * 0.8f);
        Swing(RightArm, swing * 0.8f);
    }

    private static void Swing(Transform? limb, float degrees)
    {
        if (limb != null)
        {
            limb.LocalRotation = MathX.Euler(degrees, 0f, 0f);
        }
    }
}
