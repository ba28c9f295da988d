/*
 * Plays the sandbox from start to finish with simulated input: walking into the house, sliding
 * along a wall, getting into the car and driving it. PlaygroundBot steers by keys or by the
 * on-screen stick and returns the frames used, or -1 when time runs out, which is why its results
 * are asserted. The last test leaves the mother out and measures that walking and driving allocate
 * no memory per frame.
 */
using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Game.Life.Playground;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Car;
using Homeday.Kits.Walker;

namespace Homeday.Game.Tests.Life.Playground;

public class PlaygroundPlaythroughTests
{
    // From the front lawn through the front doorway, across the living room and into the kitchen.
    private static readonly Vector3[] ToKitchen =
    [
        new(0f, 0f, 0.5f), new(0f, 0f, 3.5f), new(-3f, 0f, 5f), new(-3f, 0f, 8f), PlaygroundScene.WalkTarget,
    ];

    [Fact]
    public void A_bot_walks_the_mother_by_the_keyboard_through_the_front_door_into_the_kitchen()
    {
        var h = new GameHarness().Load(PlaygroundScene.Name);
        var bot = new PlaygroundBot(h);
        var forward = new List<float>();
        var animator = bot.Mother.GetComponent<Animator>()!;

        // The front door stands in the doorway; it must swing open for her as she comes.
        var hinge = h.World.Find("FrontDoor")!.GetComponent<Homeday.Game.Life.Interactables.HouseDoor>()!.door!.Transform;
        // Kept before she moves, as the closed position that each later angle is measured from.
        var shut = hinge.LocalRotation;
        float widest = 0f;
        // The angle between two rotations is twice the arc cosine of their dot product: a door
        // open by 90 degrees gives 0.707, so 45 degrees doubled. Abs is needed because a
        // quaternion and its negative are the same rotation, and Min because rounding just above 1
        // would make Acos return NaN.
        bot.Watch = () => widest = MathF.Max(widest, 2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(shut, hinge.LocalRotation)))) * MathX.Rad2Deg);
        int frames = bot.WalkByKeys(30f, ToKitchen[0], ToKitchen[1]);
        Assert.True(frames > 0, "she never got through the front door");
        // The walk is split here to read the animator. The bot has released the keys and run one
        // frame by now, so Forward must still be above 0.1 one frame after the input ends.
        forward.Add(animator.GetFloat("Forward"));
        Assert.True(bot.WalkByKeys(30f, ToKitchen[2..]) > 0, "she never reached the kitchen");
        Assert.True(forward[0] > 0.1f, "walking shows as Forward above 0.1");
        Assert.True(widest > 30f, "the front door opened for her only " + widest + " degrees");
        // Sixty frames let the walking value die down before the standing check.
        h.Step(60);
        Assert.True(animator.GetFloat("Forward") <= 0.1f, "standing shows as Forward at most 0.1");
        Assert.True(Vector3.Distance(bot.Mother.Transform.Position, PlaygroundScene.WalkTarget) < 0.6f);
        Assert.InRange(bot.Mother.Transform.Position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void A_bot_walks_the_mother_by_dragging_the_on_screen_stick_into_the_kitchen()
    {
        var h = new GameHarness(p => p.SetInt(Keys.ShowTouchControls, 1)).Load(PlaygroundScene.Name);
        Assert.True(h.World.Find("MoveStick") != null, "the stored setting shows the stick");
        var bot = new PlaygroundBot(h);
        // The stick gets twice the time limit of a keyboard walk.
        Assert.True(bot.WalkByStick(60f, ToKitchen) > 0, "the stick never brought her to the kitchen");
    }

    [Fact]
    public void Walking_into_a_wall_slides_along_it_instead_of_passing_through()
    {
        var h = new GameHarness().Load(PlaygroundScene.Name);
        var bot = new PlaygroundBot(h);

        // Straight at the front wall left of the doorway: she stops at the wall.
        bot.WalkByKeys(4f, new Vector3(-3f, 0f, 1.2f), new Vector3(-3f, 0f, 4f));
        // The second waypoint lies behind the wall, so the walk is meant to use up its 4 s and its
        // -1 is not checked. What counts is where she ended.
        var at = bot.Mother.Transform.Position;
        Assert.True(at.Z < PlaygroundScene.House.FrontZ - 0.3f, "she went through the wall: " + at);

        // Pressed diagonally into it (forward and left), she slides along it to the left instead of stopping.
        h.Input.SetKey(Engine.Input.Key.W, true);
        h.Input.SetKey(Engine.Input.Key.A, true);
        h.Run(1f);
        var slid = bot.Mother.Transform.Position;
        // Left is towards lower X here, so X must fall by more than 1 within the second.
        Assert.True(slid.X < at.X - 1f, "she stuck to the wall: " + slid);
        Assert.True(slid.Z < PlaygroundScene.House.FrontZ - 0.3f, "she went through the wall: " + slid);
    }

    [Fact]
    public void A_bot_walks_to_the_car_gets_in_and_drives_it_along_the_street_to_the_target()
    {
        var h = new GameHarness().Load(PlaygroundScene.Name);
        var bot = new PlaygroundBot(h);
        // The walk ends early when the mother is switched off, which is how getting into the car
        // shows. Any frame count will do, and only -1 means that she did not arrive.
        Assert.True(bot.WalkByKeys(30f, new Vector3(0f, 0f, -5.2f), new Vector3(-8f, 0f, -5.8f), PlaygroundScene.CarDoorPoint) >= 0, "she never reached the car");
        h.Step(2);
        Assert.False(bot.Mother.ActiveSelf);
        Assert.Equal("Player", bot.Car.Tag);
        Assert.Equal("CarCamera", h.World.MainCamera!.SceneObject.Name);
        // This game does not ask for touch controls, so the pedal may be missing; if it exists, it
        // must be visible while driving.
        Assert.True(h.World.Find("GasPedal") == null || h.World.Find("GasPedal")!.ActiveInHierarchy);

        // A task point on the road: the driven car enters it as "Player", as the level's points expect.
        var point = h.World.Create("RoadPoint");
        point.Transform.Position = PlaygroundScene.DriveTarget + new Vector3(-6f, 0f, 0f);
        // The trigger is thin along the street and 6 wide across it, so the car meets it even when
        // it does not keep to the middle.
        point.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1f, 2f, 6f) });
        var seen = point.Add(new TagWatch());

        Assert.True(bot.DriveByKeys(PlaygroundScene.DriveTarget, 30f) > 0, "the car never got to the target");
        // The list must hold exactly one entry, so the car has to enter once and already carry the
        // "Player" tag.
        Assert.Equal(["Player"], seen.Tags);
        // The bot lets go of the keys within 1.5 of the target. These frames let the car roll out,
        // which is why the distance allowed below is 3.
        h.Step(120);
        var car = bot.Car.GetComponent<CarController>()!;
        Assert.True(Vector3.Distance(bot.Car.Transform.Position, PlaygroundScene.DriveTarget) < 3f, bot.Car.Transform.Position.ToString());
        Assert.Equal(0f, car.Speed, 2);
    }

    [Fact]
    public void The_car_stops_at_a_kerb_instead_of_driving_through_it()
    {
        var h = new GameHarness().Load(PlaygroundScene.Name);
        var bot = new PlaygroundBot(h);
        bot.WalkByKeys(30f, new Vector3(0f, 0f, -5.2f), new Vector3(-8f, 0f, -5.8f), PlaygroundScene.CarDoorPoint);
        h.Step(2);

        // Full throttle, steering right, towards the far kerb.
        h.Input.SetKey(Engine.Input.Key.W, true);
        h.Input.SetKey(Engine.Input.Key.D, true);
        h.Run(6f);
        // Steering right from the street's direction leads to lower Z. The car's centre must stay
        // above -12.7, half a unit short of the kerb line at -13.2.
        Assert.True(bot.Car.Transform.Position.Z > -13.2f + 0.5f, "the car went through the kerb: " + bot.Car.Transform.Position);
    }

    [Fact]
    public void Walking_looking_and_driving_allocate_nothing_per_frame_once_warmed_up()
    {
        var h = new GameHarness(p => p.SetInt(Keys.ShowTouchControls, 1)).Load(PlaygroundScene.Name);

        // The figure kit's posing is measured by its own side; here a stand-in body takes the mother's
        // place so this counts the input layer, the walker, the motor and the cameras.
        h.World.Find("Player")!.SetActive(false);
        var walker = h.World.Create("Walker");
        walker.Transform.Position = PlaygroundScene.MotherStart;
        walker.Add(new CharacterMotor { Radius = 0.32f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        walker.Add(new Animator());
        var cam = h.World.Find("Main Camera")!;
        walker.Add(new ThirdPersonWalker { View = cam.Transform });
        StandInFigure.Build(walker, Color.FromHex(0xE86A8E), Color.FromHex(0x6B3E26));
        cam.GetComponent<FollowCamera>()!.Target = walker.Transform;

        // Walk up the path and back with the keys (running on the way back) while the right button turns the view.
        h.Input.SetMouse(Engine.Input.MouseButton.Secondary, true);
        // In 240 frames she walks forward for 120, back for 60, then back with Shift held for 60,
        // while the mouse sweeps 40 pixels again and again.
        long walking = AllocatedOver(h, 240, i =>
        {
            h.Input.SetKey(Engine.Input.Key.W, i % 240 < 120);
            h.Input.SetKey(Engine.Input.Key.S, i % 240 >= 120);
            h.Input.SetKey(Engine.Input.Key.LeftShift, i % 240 >= 180);
            h.Input.MoveMouse(new Vector2(640 + (i % 40), 360));
        });
        h.Input.SetMouse(Engine.Input.MouseButton.Secondary, false);

        // Driving gets a game of its own, because the first one no longer has its mother to get
        // into the car.
        var h2 = new GameHarness().Load(PlaygroundScene.Name);
        var bot2 = new PlaygroundBot(h2);
        bot2.WalkByKeys(30f, new Vector3(0f, 0f, -5.2f), new Vector3(-8f, 0f, -5.8f), PlaygroundScene.CarDoorPoint);
        long driving = AllocatedOver(h2, 240, i =>
        {
            h2.Input.SetKey(Engine.Input.Key.W, i % 240 < 120);
            h2.Input.SetKey(Engine.Input.Key.S, i % 240 >= 120);
        });
        // Comparing both as a pair puts the two byte counts into one failure message.
        Assert.Equal((0L, 0L), (walking, driving));
    }

    /// <summary>
    /// Plays the same input twice and counts only the second pass, so one-time costs such as
    /// compiling methods and growing buffers fall in the first. The counter covers the current
    /// thread and only grows, so a garbage collection cannot hide anything. The callback is counted
    /// too and must not allocate itself.
    /// </summary>
    private static long AllocatedOver(GameHarness h, int frames, Action<int> each)
    {
        for (int i = 0; i < frames; i++)
        {
            each(i);
            h.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            each(i);
            h.Step();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class TagWatch : Component
    {
        public List<string> Tags { get; } = new();

        /// <summary>
        /// The tag is read at the moment of entry, so a later change of the car's tag does not
        /// alter the record.
        /// </summary>
        protected override void OnTriggerEntered(Collider other) => Tags.Add(other.SceneObject.Tag);
    }
}
