/*
 * Drives the car of level 6 by key presses and checks how it steers, brakes and reverses, and
 * where its camera goes. The constructor has the bot do the first two tasks, which puts her in the
 * car, so each test starts seated at the wheel. Keys stay down until they are released, and that
 * lets a test steer or brake with one key while Hold works another or the game steps frame by
 * frame.
 */
using System.Numerics;
using Homeday.Engine.Input;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Car;

namespace Homeday.Game.Tests.Life.Level;

/// <summary>The school run's car as a player drives it with the keys: on the road, braking and reversing as expected, its camera never behind a solid.</summary>
public sealed class CarDrivingTests
{
    /// <summary>
    /// All three are Z values: the road runs from -4.7 to -0.3, and BackHedge is compared with a
    /// position relative to the level's origin.
    /// </summary>
    private const float RoadMiddle = -2.5f, RoadHalfWidth = 2.2f, BackHedge = 9f;

    private readonly GameHarness game = LevelWorld.Play(6);
    private readonly LevelBot bot;

    public CarDrivingTests()
    {
        bot = new LevelBot(game) { Run = false };
        // The order counts: the second task is tried only if the first succeeded, and a failure
        // stops the test here instead of in a drive without a driver.
        Assert.True(bot.DoTask() && bot.DoTask(), "she got into the car");
        game.Run(0.5f);
    }

    private CarController Car => bot.Car.GetComponent<CarController>()!;

    [Fact]
    public void At_speed_a_short_tap_of_steering_keeps_the_car_on_the_road()
    {
        Hold(Key.W, 2.2f);
        float heading = Heading();
        game.Input.SetKey(Key.D, true);
        // Hold lets go of W at its end and the next call presses it again with no frame in
        // between, so the gas is never off while the steering is tapped.
        Hold(Key.W, 0.2f);
        game.Input.SetKey(Key.D, false);
        Hold(Key.W, 0.6f);
        Assert.True(MathF.Abs(Heading() - heading) < 15f, "a tap turned the car by " + (Heading() - heading));
        Assert.True(MathF.Abs(bot.Car.Transform.Position.Z - RoadMiddle) < RoadHalfWidth, "the car left the road at " + bot.Car.Transform.Position);
    }

    [Fact]
    public void A_held_brake_stops_the_car_within_a_few_lengths_and_holds_it_before_it_reverses()
    {
        Hold(Key.W, 2f);
        Assert.True(Car.Speed > 8f);
        float from = bot.Car.Transform.Position.X;
        int frames = 0;
        game.Input.SetKey(Key.S, true);
        // The count ends the loop after 300 frames if the car does not stop, so a broken brake
        // fails the test instead of hanging it.
        while (Car.Speed > 0f && frames++ < 300)
        {
            game.Step();
        }

        float stoppedAt = bot.Car.Transform.Position.X;
        Assert.True(stoppedAt - from < 5f, "braking took " + (stoppedAt - from) + " units");
        // The brake key is still down: the car must stand at exactly 0 after 0.3 s and be
        // reversing a second after that.
        game.Run(0.3f);
        Assert.Equal(0f, Car.Speed);
        game.Run(1f);
        Assert.True(Car.Speed < -1f, "the held brake reverses once the car has stood a moment");
        game.Input.SetKey(Key.S, false);

        // Let go, the car rolls to a stop within a length; the gas takes it forward at once.
        game.Run(1f);
        Assert.Equal(0f, Car.Speed);
        Hold(Key.W, 0.1f);
        Assert.True(Car.Speed > 0f);
    }

    [Fact]
    public void Reversing_into_the_hedge_and_the_houses_never_puts_the_camera_inside_a_solid_or_behind_one()
    {
        // Nose to the road's far side, then back up to the hedge and the houses behind it.
        game.Input.SetKey(Key.D, true);
        Hold(Key.W, 1.6f);
        game.Input.SetKey(Key.D, false);
        // A dot above 0.5 means within 60 degrees of -Z, so reversing from here takes the car
        // towards the hedge on the +Z side.
        Assert.True(Vector3.Dot(bot.Car.Transform.Forward, -Vector3.UnitZ) > 0.5f, "the car faces the road: " + bot.Car.Transform.Forward);
        var overlaps = new Engine.Physics.Collider[8];
        var hits = new Engine.Physics.RaycastHit[8];
        game.Input.SetKey(Key.S, true);
        float deepest = 0f;
        for (int f = 0; f < 360; f++)
        {
            game.Step();
            var at = game.World.MainCamera!.Transform.Position;
            var car = bot.Car.Transform.Position + new Vector3(0f, 1.1f, 0f);
            // Keeps the farthest Z the camera reaches, measured from the level's origin so that it
            // can be compared with BackHedge.
            deepest = MathF.Max(deepest, at.Z - Homeday.Game.Life.Level.Tables.LevelLayouts.Origin(6).Z);
            int inside = game.World.Physics.OverlapSphere(at, 0.15f, overlaps, includeTriggers: false);
            Assert.True(inside == 0, "the camera is inside " + (inside > 0 ? overlaps[0].SceneObject.Name : "") + " at " + at);
            // The ray runs from the camera to a point 1.1 above the car's position and no farther.
            // Hits on the car's own parts are allowed; any other solid on the way blocks the view.
            int n = game.World.Physics.RaycastAll(new Engine.Physics.Ray(at, Vector3.Normalize(car - at)), hits, Vector3.Distance(at, car), includeTriggers: false);
            for (int i = 0; i < n; i++)
            {
                Assert.True(hits[i].Collider!.Transform.IsWithin(bot.Car.Transform), hits[i].Collider!.SceneObject.Name + " stands between the camera and the car");
            }
        }

        game.Input.SetKey(Key.S, false);
        // Guards the test itself: unless the camera got to at least 8, it was never pressed
        // against the hedge and the checks in the loop proved little.
        Assert.True(deepest > BackHedge - 1f, "the camera was pressed against the hedge, reaching only " + deepest);
    }

    private void Hold(Key key, float seconds)
    {
        game.Input.SetKey(key, true);
        game.Run(seconds);
        game.Input.SetKey(key, false);
    }

    /// <summary>
    /// Degrees about the vertical axis from the car's forward direction, between -180 and 180: 0
    /// faces +Z and 90 faces +X.
    /// </summary>
    private float Heading()
    {
        var f = bot.Car.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }
}
