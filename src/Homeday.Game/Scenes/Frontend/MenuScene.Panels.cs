/*
 * Builds three dialogs of the main menu, each as a layer on the given canvas holding a veil, a
 * card with a ribbon title, and buttons that call MenuManager. Each builder returns its layer to
 * the caller and leaves open whether it is shown. The settings builder also stores its four switch
 * buttons on the manager, so it has to run before code there uses them.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Frontend;

namespace Homeday.Game.Scenes.Frontend;

/// <summary>The main menu's dialogs: settings, rate us and the exit confirmation.</summary>
public static partial class MenuScene
{
    private static SceneObject BuildSettingPanel(SceneObject canvas, MenuManager menu)
    {
        var panel = MenuStyle.Layer(canvas, "SettingPanel");
        MenuStyle.Veil(panel, "SettingVeil");
        var card = MenuStyle.Card(panel, "SettingCard", UiPlace.Centre(0, 10, 580, 420));
        Ribbon(card, "Settings", FrontendPalette.Teal);

        // Each off button lies exactly over its on button: hiding it reveals the other.
        var musicRow = UiPlace.TopLeft(300, 98, 210, 84);
        MenuStyle.Text(card, "MusicLabel", "Music", 40, FrontendPalette.Ink, UiPlace.TopLeft(70, 98, 210, 84), TextAlign.Left);
        // The caption gives the present state and the handler the change: the button reading "Off"
        // turns music on, and the one reading "On" turns it off.
        var musicOn = MenuStyle.Button(card, "MusicOnBtn", "Off", Icons.NoteOff, FrontendPalette.Off, musicRow).Then(menu.MusicOn);
        var musicOff = MenuStyle.Button(card, "MusicOffBtn", "On", Icons.Note, FrontendPalette.Play, musicRow).Then(menu.MusicOff);

        // The second row starts 104 lower, 84 for the row and 20 for the gap. Label and button
        // together leave 70 free on both sides of the 580 wide card.
        var soundRow = UiPlace.TopLeft(300, 202, 210, 84);
        MenuStyle.Text(card, "SoundLabel", "Sound", 40, FrontendPalette.Ink, UiPlace.TopLeft(70, 202, 210, 84), TextAlign.Left);
        var soundOn = MenuStyle.Button(card, "SoundOnBtn", "Off", Icons.SpeakerOff, FrontendPalette.Off, soundRow).Then(menu.SoundOn);
        var soundOff = MenuStyle.Button(card, "SoundOffBtn", "On", Icons.Speaker, FrontendPalette.Play, soundRow).Then(menu.SoundOff);

        MenuStyle.Button(card, "BackBtn", "Back", Icons.Back, FrontendPalette.Teal, UiPlace.Bottom(0, 34, 250, 80)).Then(menu.Back);

        menu.musicOnBtn = musicOn.SceneObject;
        menu.musicOffBtn = musicOff.SceneObject;
        menu.soundOnBtn = soundOn.SceneObject;
        menu.soundOffBtn = soundOff.SceneObject;
        return panel;
    }

    private static SceneObject BuildRateUsPanel(SceneObject canvas, MenuManager menu)
    {
        var panel = MenuStyle.Layer(canvas, "RateUsPanel");
        MenuStyle.Veil(panel, "RateUsVeil");
        var card = MenuStyle.Card(panel, "RateUsCard", UiPlace.Centre(0, 10, 640, 440));
        Ribbon(card, "Rate Us", FrontendPalette.Sun);

        for (int i = 0; i < 5; i++)
        {
            // The offsets run -172, -86, 0, 86, 172, which centres the row and leaves 6 between
            // stars 80 wide. The stars are plain images without a handler; only the buttons below
            // respond.
            MenuStyle.Image(card, "RateStar", Icons.GoldStar, UiPlace.Top((i - 2) * 86, 108, 80, 80));
        }

        MenuStyle.Text(card, "RateText", "Enjoying Homeday?\nA kind rating helps other families find it!", 30, FrontendPalette.Ink, UiPlace.Top(0, 200, 560, 100));
        MenuStyle.Button(card, "RateBtn", "Rate", Icons.Star, FrontendPalette.Play, UiPlace.Bottom(-140, 36, 240, 80)).Then(menu.Rate);
        MenuStyle.Button(card, "LaterBtn", "Later", Icons.Clock, FrontendPalette.Off, UiPlace.Bottom(140, 36, 240, 80)).Then(menu.RateLater);
        return panel;
    }

    private static SceneObject BuildExitPanel(SceneObject canvas, MenuManager menu)
    {
        var panel = MenuStyle.Layer(canvas, "ExitPanel");
        MenuStyle.Veil(panel, "ExitVeil");
        var card = MenuStyle.Card(panel, "ExitCard", UiPlace.Centre(0, 10, 580, 360));
        Ribbon(card, "Exit", FrontendPalette.Brick);
        MenuStyle.Text(card, "ExitText", "Leave Homeday for now?", 38, FrontendPalette.Ink, UiPlace.Top(0, 122, 520, 80));
        // Offsets of 135 either way with a width of 230 keep 40 clear between Yes and No.
        MenuStyle.Button(card, "YesBtn", "Yes", Icons.Tick, FrontendPalette.Brick, UiPlace.Bottom(-135, 36, 230, 80)).Then(menu.ExitYes);
        MenuStyle.Button(card, "NoBtn", "No", Icons.Cross, FrontendPalette.Play, UiPlace.Bottom(135, 36, 230, 80)).Then(menu.ExitNo);
        return panel;
    }

    private static void Ribbon(SceneObject card, string title, Color color)
    {
        // The negative offset lifts the 76 high band 30 above the card's top edge, so 46 of it
        // covers the card. Content placed higher than that would collide with it.
        var band = MenuStyle.Band(card, "Ribbon", UiPlace.Top(0, -30, 340, 76), color);
        MenuStyle.Text(band, "RibbonText", title, 42, Color.White, UiPlace.Centre(0, 0, 320, 60)).Shadow = new Color(0, 0, 0, 0.25f);
    }
}
