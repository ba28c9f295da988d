/*
 * Builds the puzzle's three dialogs, each a full layer with a veil and a card on it. Build calls
 * these methods once the pause control and the round exist, because the buttons are wired straight
 * to their methods. It then stores the returned objects on those two, which is how they reach the
 * panels later. The win and lose panels share one method and differ by its won flag.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services.Art;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Puzzle;

/// <summary>The puzzle's dialogs: the pause panel, and the win and lose panels whose cards drop in.</summary>
public static partial class PuzzleScene
{
    private static SceneObject BuildPausePanel(SceneObject canvas, pausemanager pause)
    {
        var panel = MenuStyle.Layer(canvas, "PausePanel");
        // The veil is added before the card, so the card is drawn over it.
        MenuStyle.Veil(panel, "PauseVeil");
        var card = MenuStyle.Card(panel, "PauseCard", UiPlace.Centre(0, 10, 560, 470), 0.12f);
        var band = MenuStyle.Band(card, "PauseRibbon", UiPlace.Top(0, -34, 320, 78), FrontendPalette.Sun);
        MenuStyle.Text(band, "PauseTitle", "Paused", 44, Color.White, UiPlace.Centre(0, 0, 300, 60)).Shadow = new Color(0, 0, 0, 0.25f);
        // The three buttons are 94 high and start 116 apart, leaving 22 between them. The last
        // ends at 404 in a card 470 high, so a fourth would need a taller card.
        MenuStyle.Button(card, "ResumeBtn", "Resume", Icons.Play, FrontendPalette.Play, UiPlace.Top(0, 78, 420, 94), 40).Then(pause.resume);
        MenuStyle.Button(card, "RestartBtn", "Restart", LevelIcons.Restart, FrontendPalette.Teal, UiPlace.Top(0, 194, 420, 94), 36).Then(pause.restart);
        MenuStyle.Button(card, "HomeBtn", "Home", Icons.House, FrontendPalette.Plum, UiPlace.Top(0, 310, 420, 94), 36).Then(pause.home);
        return panel;
    }

    private static (SceneObject Panel, UiElement Card, UiText Text) BuildEndPanel(SceneObject canvas, string name, string title, Color color, bool won, PuzzleRound round)
    {
        var panel = MenuStyle.Layer(canvas, name);
        MenuStyle.Veil(panel, name + "Veil");

        // The card and its shadow ride on one see-through holder, so they drop in together.
        var holder = panel.CreateChild(name + "Holder");
        // This element, not the visible card, is what the caller gets as Card, so moving it moves
        // everything on it. It spans the whole 1280 by 720 reference screen, hence the clear
        // colour and the pointer blocking turned off.
        var slide = holder.Add(UiPlace.Centre(0, 0, 1280, 720).Apply(new Panel { Color = Color.Clear, BlocksPointer = false }));
        var card = MenuStyle.Card(holder, name + "Card", UiPlace.Centre(0, 10, 600, 430), 0.12f);
        var band = MenuStyle.Band(card, name + "Ribbon", UiPlace.Top(0, -34, 380, 78), color);
        MenuStyle.Text(band, name + "Title", title, 42, Color.White, UiPlace.Centre(0, 0, 360, 60)).Shadow = new Color(0, 0, 0, 0.25f);

        if (won)
        {
            // Filled only in the call for the win panel; the lose call leaves the round's stars
            // alone.
            round.WinStars = new UiImage[3];
            for (int i = 0; i < 3; i++)
            {
                // The middle star is larger and set higher, so the three nearly share a bottom
                // line: 62 + 110 = 172 against 84 + 86 = 170, clear of the text at 190.
                float size = i == 1 ? 110 : 86;
                round.WinStars[i] = MenuStyle.Image(card, "WinStar" + (i + 1), Icons.GoldStar, UiPlace.Top((i - 1) * 120, i == 1 ? 62 : 84, size, size));
            }
        }
        else
        {
            MenuStyle.Image(card, "LoseClock", Icons.Clock, UiPlace.Top(0, 70, 96, 96)).Color = FrontendPalette.Coral;
        }

        // Starts empty and is returned, so the round can hold it as its WinText or LoseText.
        var text = MenuStyle.Text(card, name + "Text", string.Empty, 32, FrontendPalette.Ink, UiPlace.Top(0, 190, 540, 50));
        if (won)
        {
            MenuStyle.Button(card, "NextBtn", "Next", Icons.Play, FrontendPalette.Play, UiPlace.Bottom(-135, 40, 250, 90), 38).Then(round.NextLevel);
        }
        else
        {
            MenuStyle.Button(card, "RetryBtn", "Retry", LevelIcons.Restart, FrontendPalette.Sun, UiPlace.Bottom(-135, 40, 250, 90), 38).Then(round.Retry);
        }

        // The name carries the panel's name, which keeps it apart from the other end panel's
        // button and from the pause panel's HomeBtn.
        MenuStyle.Button(card, name + "HomeBtn", "Home", Icons.House, FrontendPalette.Teal, UiPlace.Bottom(135, 40, 250, 90), 36).Then(round.Home);
        return (panel, slide, text);
    }
}
