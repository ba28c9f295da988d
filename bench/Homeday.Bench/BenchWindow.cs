using Homeday.Cli;
using Homeday.Desktop;
using Homeday.Engine.Audio;
using Homeday.Engine.Platform;
using Homeday.Game.Services;
using Homeday.Hosting;
using Homeday.Rendering;

namespace Homeday.Bench;

/// <summary>
/// One scene opened in the bench's window as the game opens it: its host (with the level stored
/// first, when given), the renderer, real input or, on a level, the walking bot over it.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private BenchWindow(GameHost host, Renderer renderer, RaylibInputSource input, WalkingBot? bot)
    {
        Host = host;
        Renderer = renderer;
        Input = input;
        Bot = bot;
    }

    public GameHost Host { get; }

    public Renderer Renderer { get; }

    public RaylibInputSource Input { get; }

    /// <summary>The walking bot on a level scene, else null.</summary>
    public WalkingBot? Bot { get; }

    /// <summary>Opens the scene; the window is open. Throws on a scene the catalogue does not know.</summary>
    public static BenchWindow Open(string scene, int? level, string dataDir, string? ads = null, IAudioDevice? audio = null)
    {
        var host = GameHost.Create(new LaunchOptions { Scene = scene, DataDirectory = dataDir, Ads = ads }, _ => new NullPlatform(), logToConsole: false);
        host.World.Scenes.Catalogue.Register(PropField.Name, PropField.Build);
        if (level is int l && scene == SceneNames.Restaurant)
        {
            // A career shift of that level, as the career map hands it over.
            var c = Game.RestaurantFrontend.CareerLevels.Levels[Math.Clamp(l, 1, Game.RestaurantFrontend.CareerLevels.Levels.Length) - 1];
            CareerHandOver.Write(host.Prefs, c.Id, c.Prize, c.Goal, c.Seconds, c.Dishes, c.Candy);
        }
        else if (level is int l2)
        {
            host.Prefs.SetInt(Keys.Level, l2);
        }

        // The restaurant's chance seeded, so two builds show the same customers at the same moment.
        Game.Restaurant.Shift.RestaurantRandom.source = new Random(22);

        var renderer = new Renderer(host.Log);
        var world = host.World;
        var input = new RaylibInputSource();
        var bot = scene == "GamePlay" ? new WalkingBot(input, world) : null;
        world.Input.Source = bot ?? (Engine.Input.IInputSource)input;
        if (audio != null)
        {
            world.Audio.Device = audio;
        }

        world.Rendering.SoftwareRenderer = renderer.SoftwareGl;
        DisplaySettings.Apply(world);
        var window = new BenchWindow(host, renderer, input, bot);
        if (!host.LoadFirstScene(new LaunchOptions { Scene = scene }))
        {
            window.Dispose();
            throw new InvalidOperationException("Unknown scene " + scene);
        }

        return window;
    }

    public void Deconstruct(out GameHost host, out Renderer renderer, out RaylibInputSource input, out WalkingBot? bot)
    {
        host = Host;
        renderer = Renderer;
        input = Input;
        bot = Bot;
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Host.Dispose();
    }
}
