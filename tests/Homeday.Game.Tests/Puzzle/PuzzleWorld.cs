using Homeday.Engine.Diagnostics;
using Homeday.Game.Puzzle;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Ads;

namespace Homeday.Game.Tests.Puzzle;

/// <summary>The puzzle tests' harness: adverts off (the facade still logs two lines per request), a fixed deal.</summary>
internal static class PuzzleWorld
{
    public const string Interstitial = "bbbbbb";

    public static GameHarness Make(int seed = 4242, Action<Engine.Storage.Preferences>? prefs = null)
    {
        var game = new GameHarness(p =>
        {
            AdNetwork.SetMode(p, AdMode.Off);
            prefs?.Invoke(p);
        });
        PuzzleScene.BoardSeed = seed;
        return game;
    }

    /// <summary>Interstitials asked for so far (each request logs the line twice).</summary>
    public static int Interstitials(this GameHarness game) => game.Lines.Count(LogLevel.Error, Interstitial) / 2;

    public static bool Shown(this GameHarness game, string name) => game.World.Find(name) != null;
}
