using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Timing;
using Homeday.Game.Restaurant.Look;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// The button handling every restaurant screen shares: a released tap is turned into a ray from the
/// main camera, the object hit is matched against the screen's own targets, and the pressed button
/// swells by a tenth and settles back. Each screen says which objects it answers, whether it logs the
/// name of what was hit and whether the press animation holds further taps off while it runs.
/// </summary>
public abstract class TapScreenController : Component, IScreenButtons
{
    /// <summary>Taps are read only while this is set.</summary>
    public bool canTap = true;

    /// <summary>How fast a pressed button swells and settles (the swell takes 1 / speed seconds).</summary>
    public float buttonAnimationSpeed = 9f;

    /// <summary>What the last tap's ray hit.</summary>
    public RaycastHit hitInfo;

    /// <summary>The last tap's ray.</summary>
    public Ray ray;

    /// <summary>Whether the name of every object a tap hits goes to the log.</summary>
    protected abstract bool logsHitName { get; }

    /// <summary>Whether <see cref="animateButton"/> clears <see cref="canTap"/> while it runs.</summary>
    protected abstract bool animationGuardsTaps { get; }

    /// <summary>Plays a clip on this screen's own audio source unless that source is already playing.</summary>
    public void playSfx(AudioClip? clip) => FrontendSound.play(GetComponent<AudioSource>(), clip);

    /// <summary>
    /// One tap: reads a lifted finger or a released mouse button, casts the ray, and hands the hit object
    /// to the screen; the screen's answer (sound, animation, keys, wait, next scene) runs inside this routine.
    /// </summary>
    public IEnumerator<Wait> tapManager()
    {
        if (!TapInput.TryReleased(Input, out Vector2 point))
        {
            yield break;
        }

        var camera = World.MainCamera;
        if (camera == null)
        {
            yield break;
        }

        ray = camera.ScreenPointToRay(point);
        if (!Physics.Raycast(ray, out hitInfo))
        {
            yield break;
        }

        var hit = hitInfo.SceneObject;
        if (logsHitName)
        {
            Log.Info(hit.Name);
        }

        var answer = onTarget(hit);
        if (answer == null)
        {
            yield break;
        }

        while (answer.MoveNext())
        {
            yield return answer.Current;
        }
    }

    /// <summary>
    /// A press from the keyboard or gamepad on one of the screen's buttons: answered as a tap that hit
    /// it would be, while taps are read. Returns whether the screen answered.
    /// </summary>
    public bool press(SceneObject target)
    {
        if (!canTap)
        {
            return false;
        }

        if (logsHitName)
        {
            Log.Info(target.Name);
        }

        var answer = onTarget(target);
        if (answer == null)
        {
            return false;
        }

        StartRoutine(answer);
        return true;
    }

    /// <summary>
    /// The press feedback: the button's x and y scale ease up to 1.1 times their size and back, z kept.
    /// Screens that guard with it take no taps until it has settled.
    /// </summary>
    public IEnumerator<Wait> animateButton(SceneObject button)
    {
        bool guard = animationGuardsTaps;
        if (guard)
        {
            canTap = false;
        }

        var t = button.Transform;
        Vector3 start = t.LocalScale;
        Vector3 destination = start * 1.1f;
        float grow = 0f;
        do
        {
            grow += Time.DeltaTime * buttonAnimationSpeed;
            easeFlat(t, start, destination, grow);
            yield return Wait.Frame;
        }
        while (grow <= 1f);

        if (t.LocalScale.X >= destination.X)
        {
            float shrink = 0f;
            do
            {
                shrink += Time.DeltaTime * buttonAnimationSpeed;
                easeFlat(t, destination, start, shrink);
                if (shrink > 1f && guard)
                {
                    canTap = true;
                }

                yield return Wait.Frame;
            }
            while (shrink <= 1f);
        }

        // Something else may have been scaling the button too (a pulse); the screen must not stay deaf.
        if (guard)
        {
            canTap = true;
        }
    }

    /// <summary>The back button's answer on every screen of the family: its sound, the press animation, 1 s, then the restaurant's menu.</summary>
    protected IEnumerator<Wait> goBack(SceneObject button, AudioClip? sound)
    {
        playSfx(sound);
        StartRoutine(animateButton(button));
        yield return Wait.ForSeconds(1f);
        Scenes.Load(FrontendScenes.Menu);
    }

    /// <summary>
    /// The screen's answer to a hit object, or null when it is none of its targets (or the screen's own
    /// tests refuse it); the answer's first step runs inside the tap's frame.
    /// </summary>
    protected abstract IEnumerator<Wait>? onTarget(SceneObject hit);

    /// <summary>Every frame a tap can come in, a new tap routine starts.</summary>
    protected override void OnFrame()
    {
        // The tap routine ends at once when nothing was released, so it is only started when something
        // was: idle frames then cost no routine.
        if (canTap && TapInput.TryReleased(Input, out _))
        {
            StartRoutine(tapManager());
        }
    }

    /// <summary>
    /// Smooth-steps x and y from one scale to another, z kept; the step that passes the end lands on
    /// the end exactly, so the tests against it that follow hold.
    /// </summary>
    internal static void easeFlat(Transform t, Vector3 from, Vector3 to, float p)
    {
        var s = t.LocalScale;
        if (p >= 1f)
        {
            t.LocalScale = new Vector3(to.X, to.Y, s.Z);
            return;
        }

        t.LocalScale = new Vector3(MathX.SmoothStep(from.X, to.X, p), MathX.SmoothStep(from.Y, to.Y, p), s.Z);
    }
}
