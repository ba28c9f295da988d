using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.RestaurantFrontend;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Restaurant;

/// <summary>
/// The restaurant game's tests' harness: the real "Game-ck" in free play or a career level, with the
/// restaurant's chance seeded, and readers and pointer gestures the way a player sees and plays.
/// </summary>
internal static class RestaurantWorld
{
    public const string Scene = "Game-ck";

    /// <summary>Free play (or the given seed of the store), started and run for its first frame.</summary>
    public static GameHarness FreePlay(Action<Engine.Storage.Preferences>? seed = null, int chance = 7)
    {
        var game = new GameHarness(p =>
        {
            p.SetText(Keys.GameMode, Keys.FreePlay);
            seed?.Invoke(p);
        });
        RestaurantRandom.source = new Random(chance);
        return game.Load(Scene);
    }

    /// <summary>A career level from the game's own table, handed over as the career map does.</summary>
    public static GameHarness Career(int level, Action<Engine.Storage.Preferences>? seed = null, int chance = 7)
    {
        var row = CareerLevels.Levels[level - 1];
        var game = new GameHarness(p =>
        {
            CareerHandOver.Write(p, row.Id, row.Prize, row.Goal, row.Seconds, row.Dishes, row.Candy);
            seed?.Invoke(p);
        });
        RestaurantRandom.source = new Random(chance);
        return game.Load(Scene);
    }

    public static MainGameController Controller(this GameHarness game) =>
        game.World.FindInstance<MainGameController>() ?? throw new InvalidOperationException("No game controller");

    public static SceneObject Named(this GameHarness game, string name) =>
        game.World.FindIncludingInactive(name) ?? throw new InvalidOperationException("No object " + name);

    public static string Label(this GameHarness game, SceneObject? holder) =>
        holder?.GetComponent<Engine.Rendering.TextLabel>()?.Text ?? throw new InvalidOperationException("No label");

    /// <summary>The customers in the scene, in the tag search's order.</summary>
    public static List<CustomerController> Customers(this GameHarness game)
    {
        var list = new List<CustomerController>();
        foreach (var obj in game.World.FindAllWithTag(CustomerController.Tag))
        {
            var c = obj.GetComponent<CustomerController>();
            if (c != null)
            {
                list.Add(c);
            }
        }

        return list;
    }

    /// <summary>Runs until a customer sits down (at most the given seconds) and returns it.</summary>
    public static CustomerController SeatedCustomer(this GameHarness game, float within = 20f)
    {
        for (int i = 0; i < within / GameHarness.FrameTime; i++)
        {
            foreach (var c in game.Customers())
            {
                if (c.isOnSeat && !c.isLeaving)
                {
                    return c;
                }
            }

            game.Step();
        }

        throw new InvalidOperationException("Nobody sat down");
    }

    /// <summary>Where the plate rests between drags.</summary>
    public static Vector3 PlateHome(this GameHarness game) => game.Named("ServingPlate").GetComponent<Homeday.Game.Restaurant.Customers.PlateController>()!.initialPosition;

    /// <summary>Where the crate of an ingredient (id from 1) stands.</summary>
    public static Vector3 Crate(this GameHarness game, int id)
    {
        var list = new List<Homeday.Game.Restaurant.Items.IngredientsController>();
        game.World.FindAll(list);
        return list.First(d => d.factoryID == id).Transform.Position;
    }

    /// <summary>Where the main camera shows a world point.</summary>
    public static Vector2 Screen(this GameHarness game, Vector3 world)
    {
        var p = game.World.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses at one point, moves in steps to another (re-read each step), holds there a frame and lets go.</summary>
    public static void Drag(this GameHarness game, Vector2 from, Func<Vector2> to, int steps = 6)
    {
        game.Input.MoveMouse(from);
        game.Step();
        game.Input.SetMouse(MouseButton.Primary, true);
        game.Step();
        for (int i = 1; i <= steps; i++)
        {
            game.Input.MoveMouse(Vector2.Lerp(from, to(), i / (float)steps));
            game.Step();
        }

        game.Step();
        game.Input.SetMouse(MouseButton.Primary, false);
        game.Step();
    }

    /// <summary>Drags between two world points as the camera shows them.</summary>
    public static void Drag(this GameHarness game, Vector3 from, Vector3 to, int steps = 6) =>
        game.Drag(game.Screen(from), () => game.Screen(to), steps);
}
