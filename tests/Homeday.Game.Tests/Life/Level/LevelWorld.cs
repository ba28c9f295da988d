using Homeday.Engine.Diagnostics;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Ads;

namespace Homeday.Game.Tests.Life.Level;

/// <summary>The level scene with a stored level, adverts off, and a stand-in puzzle scene for Next to land in.</summary>
internal static class LevelWorld
{
    public static GameHarness Make(int? level, Action<Engine.Storage.Preferences>? seed = null)
    {
        var game = new GameHarness(p =>
        {
            AdNetwork.SetMode(p, AdMode.Off);
            if (level is int l)
            {
                p.SetInt(Keys.Level, l);
            }

            seed?.Invoke(p);
        });

        // The advertising facade the main menu would have placed: it pays a rewarded video at once while adverts are off.
        Homeday.Game.Services.ServiceObjects.AddAdsManager(game.World);
        game.Step();
        return game;
    }

    /// <summary>Loads "GamePlay" and closes the intro with its OK button, the way a player does.</summary>
    public static GameHarness Play(int level, Action<Engine.Storage.Preferences>? seed = null)
    {
        var game = Make(level, seed);
        game.Load(SceneNames.GamePlay);
        game.Click("TextOKBtn");
        return game;
    }

    /// <summary>Clicks a button once its panel has popped in (panels grow into place for 0.3 s of real time).</summary>
    public static void Click(this GameHarness game, string button)
    {
        game.Run(0.4f);
        game.ClickButton(button);
    }

    public static GameManager Manager(this GameHarness game) => GameManager.instance ?? throw new InvalidOperationException("No GameManager");

    public static TaskFlowController Flow(this GameHarness game) =>
        game.World.FindInstance<TaskFlowController>() ?? throw new InvalidOperationException("No active task flow");

    public static UIManagerGame Ui(this GameHarness game) => UIManagerGame.instance ?? throw new InvalidOperationException("No level UI");

    public static int Warnings(this GameHarness game, string part) => game.Lines.Count(LogLevel.Warning, part);
}
