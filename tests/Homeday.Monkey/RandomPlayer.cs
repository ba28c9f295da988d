using System.Numerics;
using Homeday.Engine.Input;

namespace Homeday.Monkey;

/// <summary>
/// An impatient player made of a seeded random source: presses, holds, drags and releases the
/// pointer (mouse or a finger) anywhere on the screen, taps and holds random keys (Escape, F11 and
/// F12 more often than most), and sometimes holds a walking key for a while. It acts only through
/// the scripted input, one frame at a time.
/// </summary>
internal sealed class RandomPlayer
{
    private static readonly Key[] Favourites = [Key.Escape, Key.Escape, Key.F11, Key.F12, Key.Enter, Key.Space];
    private static readonly Key[] Walking = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right];

    private readonly Random random;
    private readonly ScriptedInput input;
    private Vector2 pointer = new(640, 360);
    private Vector2 velocity;
    private int pointerFrames;
    private bool pointerDown;
    private bool touching;
    private bool touchBegan;
    private Key tapped;
    private int tapFrames;
    private Key walking;
    private int walkFrames;

    /// <summary>Makes a player on the given input; the same seed plays the same game.</summary>
    public RandomPlayer(int seed, ScriptedInput input)
    {
        random = new Random(seed);
        this.input = input;
    }

    /// <summary>Chooses what the next frame's input holds; called once before each frame.</summary>
    public void Act()
    {
        ActPointer();
        ActKeys();
    }

    /// <summary>Lets go of everything (before a restart or a scene the monkey returns to).</summary>
    public void Release()
    {
        input.Next.Clear();
        pointerDown = touching = false;
        tapped = walking = Key.None;
        tapFrames = walkFrames = pointerFrames = 0;
    }

    private void ActPointer()
    {
        var touches = input.Next.Touches;
        touches.Clear();
        if (!pointerDown)
        {
            double roll = random.NextDouble();
            if (roll < 0.06)
            {
                pointer = RandomPoint();
                pointerDown = true;
                touching = random.NextDouble() < 0.2;
                touchBegan = true;
                pointerFrames = random.Next(1, 45);
                velocity = random.NextDouble() < 0.5 ? Vector2.Zero : new Vector2(random.Next(-25, 26), random.Next(-25, 26));
                if (!touching)
                {
                    input.MoveMouse(pointer);
                    input.SetMouse(MouseButton.Primary, true);
                }
                else
                {
                    touches.Add(new Touch(0, pointer, TouchPhase.Began));
                }
            }
            else if (roll < 0.09)
            {
                pointer = RandomPoint();
                input.MoveMouse(pointer);
            }

            if (random.NextDouble() < 0.002)
            {
                // Now and then another button, which the game should simply ignore.
                input.SetMouse(random.NextDouble() < 0.5 ? MouseButton.Secondary : MouseButton.Middle, random.NextDouble() < 0.5);
            }

            return;
        }

        var before = pointer;
        pointer = Vector2.Clamp(pointer + velocity, Vector2.Zero, new Vector2(1279, 719));
        if (--pointerFrames > 0)
        {
            if (touching)
            {
                touches.Add(new Touch(0, pointer, touchBegan ? TouchPhase.Began : pointer == before ? TouchPhase.Stationary : TouchPhase.Moved, pointer - before));
                touchBegan = false;
            }
            else
            {
                input.MoveMouse(pointer);
            }

            return;
        }

        pointerDown = false;
        if (touching)
        {
            touches.Add(new Touch(0, pointer, random.NextDouble() < 0.05 ? TouchPhase.Canceled : TouchPhase.Ended, pointer - before));
            touching = false;
        }
        else
        {
            input.MoveMouse(pointer);
            input.SetMouse(MouseButton.Primary, false);
        }
    }

    private void ActKeys()
    {
        if (tapped != Key.None && --tapFrames <= 0)
        {
            input.SetKey(tapped, false);
            tapped = Key.None;
        }
        else if (tapped == Key.None && random.NextDouble() < 0.02)
        {
            tapped = random.NextDouble() < 0.5 ? Favourites[random.Next(Favourites.Length)] : (Key)random.Next(1, (int)Key.Count);
            tapFrames = random.Next(1, 12);
            input.SetKey(tapped, true);
        }

        if (walking != Key.None && --walkFrames <= 0)
        {
            input.SetKey(walking, false);
            walking = Key.None;
        }
        else if (walking == Key.None && random.NextDouble() < 0.01)
        {
            walking = Walking[random.Next(Walking.Length)];
            walkFrames = random.Next(20, 240);
            input.SetKey(walking, true);
        }
    }

    private Vector2 RandomPoint() => new(random.Next(0, 1280), random.Next(0, 720));
}
