using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Physics;
using Homeday.Engine.Timing;
using Homeday.Game.Restaurant.Look;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// A restaurant screen's way back: a press on the object named "BackButton", or the Escape key (the
/// device's back key), opens the scene named in <see cref="backTo"/>.
/// </summary>
public sealed class BackButton : Component, IScreenButtons
{
    /// <summary>The scene to go back to (scene data).</summary>
    public string backTo = string.Empty;

    /// <summary>The click sound.</summary>
    public AudioClip? menuClickSfx;

    /// <summary>What the last press's ray hit.</summary>
    public RaycastHit hitInfo;

    /// <summary>The last press's ray.</summary>
    public Ray ray;

    /// <summary>Every frame: a press starts a tap routine, and Escape goes back at once.</summary>
    protected override void OnFrame()
    {
        // The tap routine ends at once without a press; only starting it on one keeps idle frames cheap.
        if (TapInput.TryPressed(Input, out _))
        {
            StartRoutine(tapManager());
        }

        if (Input.WasBackPressed)
        {
            Scenes.Load(backTo);
        }
    }

    /// <summary>A press from the keyboard or gamepad on the back pill: the tap's sound, swell and wait, then back.</summary>
    public bool press(SceneObject button)
    {
        if (button.Name != FrontendScenes.BackButtonName)
        {
            return false;
        }

        StartRoutine(goBack(button));
        return true;
    }

    private IEnumerator<Wait> tapManager()
    {
        if (!TapInput.TryPressed(Input, out Vector2 point))
        {
            yield break;
        }

        var camera = World.MainCamera;
        if (camera == null)
        {
            yield break;
        }

        ray = camera.ScreenPointToRay(point);
        if (!Physics.Raycast(ray, out hitInfo) || hitInfo.SceneObject.Name != FrontendScenes.BackButtonName)
        {
            yield break;
        }

        var back = goBack(hitInfo.SceneObject);
        while (back.MoveNext())
        {
            yield return back.Current;
        }
    }

    private IEnumerator<Wait> goBack(SceneObject button)
    {
        FrontendSound.play(GetComponent<AudioSource>(), menuClickSfx);
        var t = button.Transform;
        t.LocalScale += new Vector3(0.25f, 0f, 0.25f * MathF.Sign(t.LocalScale.Z));
        yield return Wait.ForSeconds(0.15f);
        Scenes.Load(backTo);
    }
}
