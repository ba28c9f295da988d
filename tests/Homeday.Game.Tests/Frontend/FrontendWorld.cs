using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Ui;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Ads;

namespace Homeday.Game.Tests.Frontend;

/// <summary>
/// The front-end tests' harness: adverts switched off (the facade still logs its two lines per
/// request, and no card covers the buttons), and stand-in scenes for the places the front end leads
/// to, so a load shows up as the active scene whether or not those scenes exist yet.
/// </summary>
internal static class FrontendWorld
{
    public const string Interstitial = "bbbbbb";

    public static GameHarness Make(Action<Engine.Storage.Preferences>? seed = null)
    {
        var game = new GameHarness(p =>
        {
            AdNetwork.SetMode(p, AdMode.Off);
            seed?.Invoke(p);
        });
        foreach (var name in new[] { "GamePlay", "Menu-ck" })
        {
            game.World.Scenes.Catalogue.Register(name, w => w.Create(name + " stand-in"));
        }

        return game;
    }

    public static int Interstitials(this GameHarness game) => game.Lines.Count(LogLevel.Error, Interstitial);

    public static bool Shown(this GameHarness game, string name) => game.World.Find(name) != null;

    public static UiButton Button(this GameHarness game, string name) =>
        game.World.FindIncludingInactive(name)?.GetComponent<UiButton>() ?? throw new InvalidOperationException("No button " + name);

    public static SceneObject Object(this GameHarness game, string name) =>
        game.World.FindIncludingInactive(name) ?? throw new InvalidOperationException("No object " + name);
}
