using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Timing;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// A heartbeat on a button: it swells quickly to <see cref="intensity"/> times its size, eases back,
/// rests a tenth of a second and beats again, for as long as the component is on.
/// </summary>
public sealed class HeartBeatAnimationEffect : Component
{
    /// <summary>How much bigger the button gets at the top of a beat.</summary>
    public float intensity = 1.1f;

    /// <summary>How fast a beat runs.</summary>
    public float animSpeed = 1f;

    /// <summary>Set when the next frame should start a beat.</summary>
    public bool animationFlag;

    /// <summary>The resting x scale.</summary>
    public float startScaleX;

    /// <summary>The resting y scale.</summary>
    public float startScaleY;

    /// <summary>The x scale at the top of a beat.</summary>
    public float endScaleX;

    /// <summary>The y scale at the top of a beat.</summary>
    public float endScaleY;

    /// <summary>Before its first frame it takes the resting size and asks for the first beat.</summary>
    protected override void OnFirstFrame()
    {
        animationFlag = true;
        var s = Transform.LocalScale;
        startScaleX = s.X;
        startScaleY = s.Y;
        endScaleX = startScaleX * intensity;
        endScaleY = startScaleY * intensity;
    }

    /// <summary>Every frame a beat was asked for, it starts one: the component's one routine goes on to it (or starts, the first time).</summary>
    protected override void OnFrame()
    {
        if (animationFlag)
        {
            animationFlag = false;
            beatAsked = true;
            if (beating == null || beating.IsDone)
            {
                beating = StartRoutine(beat());
            }
        }
    }

    // The beats, one after another in one routine; between two it waits for the frame hook to ask, so a switched-off button rests.
    private Routine? beating;
    private bool beatAsked;
    private Func<bool>? askedCheck;

    private IEnumerator<Wait> beat()
    {
        askedCheck ??= () => beatAsked;
        while (true)
        {
            beatAsked = false;
            yield return Wait.ForSeconds(0.1f);
            float t = 0f;
            do
            {
                t += Time.DeltaTime * 5.5f * animSpeed;
                setFlat(t >= 1f ? endScaleX : MathX.SmoothStep(startScaleX, endScaleX, t), t >= 1f ? endScaleY : MathX.SmoothStep(startScaleY, endScaleY, t));
                yield return Wait.Frame;
            }
            while (t <= 1f);

            if (Transform.LocalScale.X >= endScaleX)
            {
                float r = 0f;
                do
                {
                    r += 2f * Time.DeltaTime * animSpeed;
                    setFlat(r >= 1f ? startScaleX : MathX.SmoothStep(endScaleX, startScaleX, r), r >= 1f ? startScaleY : MathX.SmoothStep(endScaleY, startScaleY, r));
                    yield return Wait.Frame;
                }
                while (r <= 1f);
            }

            // Something else left the button bigger than at rest (a press swell): the beat stops for good.
            if (Transform.LocalScale.X > startScaleX)
            {
                yield break;
            }

            yield return Wait.ForSeconds(0.1f);
            animationFlag = true;
            yield return Wait.Until(askedCheck);
        }
    }

    private void setFlat(float x, float y)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(x, y, s.Z);
    }
}
