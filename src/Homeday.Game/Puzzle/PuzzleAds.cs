using Homeday.Engine.Core;
using Homeday.Game.Services;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Puzzle;

/// <summary>
/// Hands the puzzle kit's turning points to the advertising facade: an interstitial is asked for
/// when the kit leaves its scene and when it deals a board. Without a facade nothing is asked.
/// </summary>
public sealed class PuzzleAds : Component
{
    /// <summary>The round whose scene changes are told (scene data).</summary>
    public PuzzleRound? round;

    /// <summary>The board whose deals are told (scene data).</summary>
    public PuzzleBoard? board;

    /// <summary>Runs when the scene is built, before the board deals: hooks on to both.</summary>
    protected override void OnCreated()
    {
        if (round != null)
        {
            round.SceneChanging += ShowAd;
        }

        if (board != null)
        {
            board.BoardMade += ShowAd;
        }
    }

    private static void ShowAd() => AdsManager.instance?.ShowInterstitial();
}
