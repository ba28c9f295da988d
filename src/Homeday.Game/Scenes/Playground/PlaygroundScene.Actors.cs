/*
 * Creates the sandbox's tagged main camera and player object, both placed from MotherStart, so
 * moving that point shifts the two together.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Scenes.Playground;

/// <summary>The sandbox's mother, car, cameras and on-screen controls.</summary>
public static partial class PlaygroundScene
{
    private static void BuildActors(World world)
    {
        var cam = world.Create("Main Camera");
        cam.Tag = "MainCamera";
        // Starts 6 up and 9 behind; aiming 1 up and 3 ahead drops 5 over 12, a tilt of about 23
        // degrees.
        cam.Transform.Position = MotherStart + new Vector3(0f, 6f, -9f);
        cam.Transform.LookAt(MotherStart + new Vector3(0f, 1f, 3f));
        cam.Add(new Camera { FieldOfView = 55f, Background = PlaygroundPalette.Sky, Far = 200f });

        var mother = world.Create("Player");
        mother.Tag = "Player";
        mother.Transform.Position = MotherStart;
        Deco(mother, "Body", MotherStart + new Vector3(0f, 0.8f, 0f), new Vector3(0.6f, 0.8f, 0.45f), Color.FromHex(0xE86A8E));
    }
}
