using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.RestaurantFrontend;

/// <summary>
/// The restaurant front end's tests' harness: stand-ins for the scenes these screens lead out to (the
/// restaurant and the main menu), so a load shows up as the active scene whether or not those scenes
/// are built yet, and small readers of what a player sees.
/// </summary>
internal static class RestaurantFrontendWorld
{
    public static GameHarness Make(string scene, Action<Engine.Storage.Preferences>? seed = null)
    {
        var game = new GameHarness(seed);
        foreach (var name in new[] { "Game-ck", "Menu" })
        {
            game.World.Scenes.Catalogue.Register(name, w => w.Create(name + " stand-in"));
        }

        return game.Load(scene);
    }

    public static SceneObject Object(this GameHarness game, string name) =>
        game.World.FindIncludingInactive(name) ?? throw new InvalidOperationException("No object " + name);

    public static T Component<T>(this GameHarness game, string objectName)
        where T : class => game.Object(objectName).GetComponent<T>() ?? throw new InvalidOperationException(objectName + " has no " + typeof(T).Name);

    public static T Only<T>(this GameHarness game)
        where T : class => game.World.FindInstance<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name);

    /// <summary>The text of the 3D label on the object, or of the first one under it.</summary>
    public static string Text(this GameHarness game, string objectName) =>
        game.Object(objectName).GetComponentInChildren<TextLabel>(true)?.Text ?? throw new InvalidOperationException(objectName + " shows no label");

    public static Color Colour(this GameHarness game, string objectName) => game.Component<MeshRenderer>(objectName).Material.Color;

    public static bool Hittable(this GameHarness game, string objectName) => game.Component<BoxCollider>(objectName).Enabled;

    /// <summary>Whether the object carrying the named screen's audio source is sounding.</summary>
    public static bool Sounding(this GameHarness game, string objectName) => game.Component<AudioSource>(objectName).IsPlaying;
}
