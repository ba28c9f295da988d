using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Life.Level;

/// <summary>
/// Plays a level as a player would: it looks at where the active task point is (the spot the arrow
/// points at), where the mother or the car stands and where the camera looks, and answers only with
/// keys (W, A, S, D, Left Shift) and clicks on the panels' buttons. It waits on a point while a
/// checklist, a dialogue or the cooking plays, and never walks back into a point it has just used.
/// </summary>
internal sealed class LevelBot(GameHarness h)
{
    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D, Key.LeftShift];

    private const float Arrive = 0.35f;

    /// <summary>Called after every frame the bot plays, to watch what the screen shows.</summary>
    public Action? Watch { get; init; }

    /// <summary>Whether it holds Left Shift to run (a hurried player) or walks.</summary>
    public bool Run { get; init; } = true;

    public SceneObject Mother => h.World.FindIncludingInactive(GamePlayScene.MotherName)!;

    public SceneObject Car => h.World.FindIncludingInactive(GamePlayScene.CarName)!;

    public bool Shown(string name) => h.World.Find(name) != null;

    /// <summary>Plays until the complete panel shows (true) or the failed panel, or the seconds run out (false).</summary>
    public bool PlayToWin(float seconds) => Play(seconds, () => false);

    /// <summary>Plays until the level UI has a decided outcome (true), the failed panel shows, or the seconds run out (false).</summary>
    public bool PlayToDecision(float seconds) => Play(seconds, () => UIManagerGame.instance?.IsDecided == true);

    /// <summary>Plays until the flow leaves its current task or the level ends; true when it moved on or was won.</summary>
    public bool DoTask(float seconds = 20f)
    {
        var flow = h.World.FindInstance<TaskFlowController>()!;
        int task = flow.activeTaskNumber;
        return Play(seconds, () => flow.activeTaskNumber != task) || flow.activeTaskNumber != task;
    }

    private bool Play(float seconds, Func<bool> done)
    {
        int limit = (int)(seconds / GameHarness.FrameTime);
        SceneObject? waitingOn = null;
        int waited = 0, stuck = 0, dodge = 0;
        Vector3 last = Vector3.Zero;
        for (int f = 0; f < limit; f++)
        {
            if (done())
            {
                Hold();
                return true;
            }

            if (Shown("CompletePanel"))
            {
                Hold();
                return true;
            }

            if (Shown("FailedPanel"))
            {
                Hold();
                return false;
            }

            var target = h.World.FindInstance<TaskFlowController>()?.activeTask_Obj;
            if (target == null || !target.ActiveInHierarchy || Shown("cookingWaitPanel") || Shown("FadePanel"))
            {
                // Past the last task, a cooking wait or a fade: stand and watch.
                Hold();
                Step();
                continue;
            }

            if (target == waitingOn)
            {
                // On the point whose checklist or dialogue plays: wait for it, and step out and back after a long wait.
                if (++waited < 600)
                {
                    Hold();
                    Step();
                    continue;
                }

                waitingOn = null;
                waited = 0;
                dodge = 45;
            }

            bool driving = Car.ActiveInHierarchy && !Mother.ActiveInHierarchy;
            var mover = driving ? Car.Transform : Mother.Transform;
            var to = target.Transform.Position - mover.Position;
            to.Y = 0f;
            if (!driving && to.Length() < Arrive)
            {
                waitingOn = target;
                waited = 0;
                Hold();
                Step();
                continue;
            }

            stuck = Vector3.Distance(mover.Position, last) < 0.01f ? stuck + 1 : 0;
            last = mover.Position;
            if (stuck > 30)
            {
                dodge = 30;
                stuck = 0;
            }

            if (driving)
            {
                Drive(mover, to);
            }
            else
            {
                Walk(dodge-- > 0 ? new Vector3(-to.Z, 0f, to.X) : to);
            }

            Step();
        }

        Hold();
        return false;
    }

    /// <summary>Stands still for the seconds (the clock runs on).</summary>
    public void Idle(float seconds)
    {
        Hold();
        h.Run(seconds);
    }

    private void Step()
    {
        h.Step();
        Watch?.Invoke();
    }

    private void Walk(Vector3 to)
    {
        var cam = h.World.MainCamera!.Transform.Forward;
        var forward = Vector3.Normalize(new Vector3(cam.X, 0f, cam.Z));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float angle = MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward)) * 180f / MathF.PI;
        Set(Key.W, MathF.Abs(angle) < 67.5f);
        Set(Key.S, MathF.Abs(angle) > 112.5f);
        Set(Key.D, angle > 22.5f && angle < 157.5f);
        Set(Key.A, angle < -22.5f && angle > -157.5f);
        Set(Key.LeftShift, Run);
    }

    private void Drive(Transform car, Vector3 to)
    {
        var fwd = car.Forward;
        float side = Vector3.Dot(Vector3.Normalize(to), new Vector3(fwd.Z, 0f, -fwd.X));
        Set(Key.W, true);
        Set(Key.S, false);
        Set(Key.D, side > 0.05f);
        Set(Key.A, side < -0.05f);
        Set(Key.LeftShift, false);
    }

    private void Hold()
    {
        foreach (var k in Keys)
        {
            h.Input.SetKey(k, false);
        }
    }

    private void Set(Key key, bool down) => h.Input.SetKey(key, down);
}
