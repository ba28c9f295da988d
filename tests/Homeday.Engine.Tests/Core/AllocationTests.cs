/*
 * Builds a scene that uses physics, animation, audio, routines and UI together, warms it up, and
 * requires that 100 further frames allocate nothing on this thread. Walker circles through trigger
 * boxes and does typical per-frame work, while Counter gives each box callbacks to run. Warm-up
 * has to come before the measurement, because first-time work may allocate. Anything added to the
 * per-frame methods here is measured too.
 */
using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Engine.Tests.Fixtures;
using Homeday.Engine.Timing;
using Homeday.Engine.Ui;

namespace Homeday.Engine.Tests.Core;

public class AllocationTests
{
    [Fact]
    public void A_small_busy_scene_allocates_nothing_per_frame_once_warmed_up()
    {
        var t = new TestWorld().Scene(w =>
        {
            var cam = w.Create("camera");
            cam.Tag = "MainCamera";
            cam.Transform.Position = new Vector3(0, 5, -10);
            cam.Add(new Camera());
            w.Create("sun").Add(new DirectionalLight());
            var floor = w.Create("floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.Add(new BoxCollider { Size = new Vector3(30, 1, 30) });
            floor.Add(new MeshRenderer { Material = new Material(Color.Green) });
            // The index is used as an angle in radians on a circle of radius 3, the same one
            // Walker follows, so its path leads through the boxes.
            for (int i = 0; i < 8; i++)
            {
                var point = w.Create("point");
                point.Transform.Position = new Vector3(MathF.Cos(i) * 3, 0.5f, MathF.Sin(i) * 3);
                point.Add(new BoxCollider { IsTrigger = true });
                point.Add(new MeshRenderer());
                point.Add(new Counter());
            }

            var walker = w.Create("walker");
            walker.Add(new CharacterMotor { Radius = 0.3f, Height = 1.6f, Center = new Vector3(0, 0.8f, 0) });
            walker.Add(new Walker());
            walker.Add(new Animator
            {
                Controller = new AnimatorController("walk")
                    .State("Idle", (o, time) => o.Transform.LocalScale = Vector3.One)
                    .State("Walk", (o, time) => o.Transform.LocalScale = new Vector3(1, 1 + (0.05f * MathF.Sin(time * 6)), 1))
                    .Transition("Idle", "Walk", a => a.GetFloat("Forward") > 0.1f),
            });
            walker.Add(new AudioSource { Clip = new AudioClip("steps", new float[2205]), Loop = true, PlayOnCreate = true });
            var canvas = w.Create("ui");
            canvas.Add(new Canvas());
            w.Create("button", canvas.Transform).Add(new UiButton { Label = "Go" });
            w.Create("bar", canvas.Transform).Add(new ProgressBar { Position = new Vector2(0, 100) });
            w.Create("text", canvas.Transform).Add(new UiText { Text = "Hello", Position = new Vector2(0, -100) });
            w.Create("volume", canvas.Transform).Add(new UiSlider { Position = new Vector2(0, 200) });
        });
        t.Input.MoveMouse(new Vector2(640, 360));

        // The keyboard focus ring showing on the button, as after an arrow key.
        t.World.Ui.Focus(t.World.Find("button")!.GetComponent<UiButton>(), true);

        // One whole lap, so every trigger point has been met once (first meetings size their lists).
        t.Step(330);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // These 100 steps cover about 2 more radians, enough to pass further trigger points, so
        // entering them is measured as well.
        t.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: a walker that met nothing would also allocate nothing.
        Assert.True(t.World.FindInstance<Walker>()!.Entered > 0, "the walker should pass through the trigger points");
    }

    private sealed class Walker : Component
    {
        private CharacterMotor motor = null!;
        private Animator animator = null!;
        private Func<bool> halfway = null!;
        private float angle;

        public int Entered { get; private set; }

        protected override void OnFirstFrame()
        {
            motor = GetComponent<CharacterMotor>()!;
            animator = GetComponent<Animator>()!;
            // Kept in a field so that the delegate is created once, during warm-up.
            halfway = () => angle > 0.5f;
            StartRoutine(Pace());
            CallRepeating(Tick, 0.1f, 0.1f);
        }

        protected override void OnFrame()
        {
            angle += Time.DeltaTime;
            var target = new Vector3(MathF.Cos(angle) * 3, 0, MathF.Sin(angle) * 3);
            var delta = target - Transform.Position;
            // Height is left to the motor's gravity; only the horizontal way to the target is
            // asked for.
            delta.Y = 0;
            // Dividing by the frame time gives the speed that covers the distance in one frame.
            // The lower bound avoids dividing by zero when no time passes.
            motor.MoveWithGravity(delta / MathF.Max(Time.DeltaTime, 1e-3f));
            // The first frames see a distance near 3, which starts Walk. Later it is about 3 x
            // 0.02 = 0.06, below the 0.1 limit, but no transition leads back, so Walk goes on.
            animator.SetFloat("Forward", delta.Length());
            World.Physics.Raycast(World.MainCamera!.ScreenPointToRay(Input.MousePosition), out _);
        }

        protected override void OnTriggerEntered(Collider other) => Entered++;

        /// <summary>
        /// Adds nothing, so the repeating call runs without disturbing the path.
        /// </summary>
        private void Tick() => angle += 0f;

        /// <summary>
        /// Passes the halfway wait early in the warm-up, then alternates a timed wait and a
        /// one-frame wait for ever, so both kinds are resumed during the measured frames.
        /// </summary>
        private IEnumerator<Wait> Pace()
        {
            yield return Wait.Until(halfway);
            while (true)
            {
                yield return Wait.ForSeconds(0.05f);
                yield return Wait.Frame;
            }
        }
    }

    private sealed class Counter : Component
    {
        protected override void OnTriggerEntered(Collider other) => Count++;

        /// <summary>
        /// Leaves the count as it is; the override is there so that each box has a callback to run
        /// every frame.
        /// </summary>
        protected override void OnAfterFrame() => Count += 0;

        private int Count { get; set; }
    }
}
