using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using static Homeday.Game.Scenes.Frontend.IconPainter;

namespace Homeday.Game.Scenes.Puzzle;

/// <summary>White button icons the puzzle adds to the front end's set: pause and play again.</summary>
public static class PuzzleIcons
{
    private static Texture? pause;
    private static Texture? again;

    /// <summary>Two upright bars.</summary>
    public static Texture Pause => pause ??= new Frontend.IconPainter(96, 96)
        .Fill(RoundRect(24, 18, 17, 60, 6), Color.White)
        .Fill(RoundRect(55, 18, 17, 60, 6), Color.White)
        .ToTexture("icon.pause");

    /// <summary>A circular arrow.</summary>
    public static Texture Again => again ??= new Frontend.IconPainter(96, 96)
        .Fill(Ring(new Vector2(48, 52), 28, 11), Color.White)
        .Erase(Polygon(new(48, 52), new(96, 10), new(96, 52)))
        .Fill(Polygon(new(62, 10), new(86, 30), new(58, 40)), Color.White)
        .ToTexture("icon.again");
}
