using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Touch;

namespace Homeday.Game.Tests.Life.Playground;

/// <summary>
/// Plays the sandbox as a player would: it looks at where the mother (or the car) is and where the
/// camera looks, and answers only with keys or a drag of the on-screen stick.
/// </summary>
internal sealed class PlaygroundBot(GameHarness h)
{
    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D];
    private bool stickHeld;

    /// <summary>Called after every frame the bot plays, to watch the scene as it goes.</summary>
    public Action? Watch { get; set; }

    public SceneObject Mother => h.World.FindIncludingInactive("Player")!;

    public SceneObject Car => h.World.FindIncludingInactive("FamilyCar")!;

    /// <summary>Walks through the waypoints in turn by keys; returns the frames it took, or -1 when the time ran out.</summary>
    public int WalkByKeys(float seconds, params Vector3[] waypoints) => Walk(seconds, waypoints, PressKeys);

    /// <summary>Walks through the waypoints in turn by dragging the on-screen move stick.</summary>
    public int WalkByStick(float seconds, params Vector3[] waypoints)
    {
        int frames = Walk(seconds, waypoints, DragStick);
        ReleaseStick();
        return frames;
    }

    /// <summary>Drives the car to a point by keys (W, S to brake, A and D to steer) and stops there; returns the frames it took, or -1.</summary>
    public int DriveByKeys(Vector3 target, float seconds)
    {
        int limit = (int)(seconds / GameHarness.FrameTime);
        for (int f = 0; f < limit; f++)
        {
            var t = Car.Transform;
            var to = target - t.Position;
            to.Y = 0f;
            float distance = to.Length();
            if (distance < 1.5f)
            {
                HoldOnly();
                return f;
            }

            var fwd = t.Forward;
            float side = Vector3.Dot(Vector3.Normalize(to), new Vector3(fwd.Z, 0f, -fwd.X));

            // Ease off as the target nears: about a car length per unit of speed to stop in.
            float speed = Vector3.Dot(fwd, Velocity(t));
            bool brake = distance < speed * 0.9f;
            HoldOnly(brake ? Key.S : Key.W, side > 0.05f ? Key.D : side < -0.05f ? Key.A : Key.None);
            h.Step();
        }

        HoldOnly();
        return -1;
    }

    private Vector3 lastCar;

    private Vector3 Velocity(Transform t)
    {
        var v = (t.Position - lastCar) / GameHarness.FrameTime;
        lastCar = t.Position;
        return v;
    }

    private int Walk(float seconds, Vector3[] waypoints, Action<Vector2> steer)
    {
        int limit = (int)(seconds / GameHarness.FrameTime);
        int next = 0;
        for (int f = 0; f < limit; f++)
        {
            if (!Mother.ActiveInHierarchy)
            {
                // Switched off: she got into the car.
                steer(Vector2.Zero);
                return f;
            }

            var at = Mother.Transform.Position;
            var to = waypoints[next] - at;
            to.Y = 0f;
            if (to.Length() < 0.45f)
            {
                if (++next == waypoints.Length)
                {
                    steer(Vector2.Zero);
                    h.Step();
                    return f;
                }

                continue;
            }

            // The walker goes where the camera looks, so the bot turns the way into the camera's frame.
            var cam = h.World.MainCamera!.Transform;
            var fwd = cam.Forward;
            fwd.Y = 0f;
            fwd = Vector3.Normalize(fwd);
            var right = new Vector3(fwd.Z, 0f, -fwd.X);
            var dir = Vector3.Normalize(to);
            steer(new Vector2(Vector3.Dot(dir, right), Vector3.Dot(dir, fwd)));
            h.Step();
            Watch?.Invoke();
        }

        steer(Vector2.Zero);
        return -1;
    }

    private void PressKeys(Vector2 d)
    {
        HoldOnly(d.Y > 0.38f ? Key.W : d.Y < -0.38f ? Key.S : Key.None, d.X > 0.38f ? Key.D : d.X < -0.38f ? Key.A : Key.None);
    }

    private void HoldOnly(Key first = Key.None, Key second = Key.None)
    {
        foreach (var k in MoveKeys)
        {
            h.Input.SetKey(k, k == first || k == second);
        }
    }

    private void DragStick(Vector2 d)
    {
        var centre = TouchControlsLayout.StickCentre;
        if (d == Vector2.Zero)
        {
            ReleaseStick();
            return;
        }

        if (!stickHeld)
        {
            // Press on the stick's centre; the next frames drag away from it.
            h.Input.MoveMouse(centre);
            h.Input.SetMouse(MouseButton.Primary, true);
            h.Step();
            stickHeld = true;
        }

        h.Input.MoveMouse(centre + (new Vector2(d.X, -d.Y) * 70f));
    }

    private void ReleaseStick()
    {
        if (stickHeld)
        {
            h.Input.SetMouse(MouseButton.Primary, false);
            stickHeld = false;
        }
    }
}
