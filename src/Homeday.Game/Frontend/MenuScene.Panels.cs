/*
 * Builds the settings, rate-us and exit dialogs, each a full layer with a veil, a card and a
 * ribbon, and binds their controls to MenuManager. The builders return panels that are still
 * active; MenuScene.Build stores them in the manager and then hides them. Settings controls are
 * also stored one by one, because MenuManager.ShowSettings later writes the saved state into them.
 * Positions within the settings card come from the column constants, RowY and SwitchAt, so a row
 * moves as a whole.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Frontend;

/// <summary>The main menu's dialogs: settings, rate us and the exit confirmation.</summary>
public static partial class MenuScene
{
    /// <summary>
    /// Music and sound each use a pair of buttons and a slider; the remaining settings use a single
    /// button that ShowSwitch relabels and recolours.
    /// </summary>
    private static SceneObject BuildSettingPanel(SceneObject canvas, MenuManager menu)
    {
        var panel = MenuStyle.Layer(canvas, "SettingPanel");
        panel.GetComponent<Panel>()!.OnBack = menu.Back;
        MenuStyle.Veil(panel, "SettingVeil");
        var card = MenuStyle.Card(panel, "SettingCard", UiPlace.Centre(0, 22, 940, 650));
        Ribbon(card, "Settings", FrontendPalette.Teal);

        // Each off button lies exactly over its on button: hiding it reveals the other.
        var musicRow = SwitchAt(RowY(0));
        SettingLabel(card, "MusicLabel", "Music", LeftColumn, RowY(0));
        // The name and the callback say what a press does, the label what is in force now:
        // MusicOnBtn reads "Off" and turns the music on. It has to be built before its twin, which
        // must lie on top of it.
        var musicOn = MenuStyle.Button(card, "MusicOnBtn", "Off", Icons.NoteOff, FrontendPalette.Off, musicRow, SwitchFont).Then(menu.MusicOn);
        var musicOff = MenuStyle.Button(card, "MusicOffBtn", "On", Icons.Note, FrontendPalette.Play, musicRow, SwitchFont).Then(menu.MusicOff);
        // Shares the row with the switch, standing in the right half where the lower rows have a
        // second switch.
        menu.musicSlider = Slider(card, "MusicVolumeSlider", RowY(0), menu.MusicVolume);

        var soundRow = SwitchAt(RowY(1));
        SettingLabel(card, "SoundLabel", "Sound", LeftColumn, RowY(1));
        var soundOn = MenuStyle.Button(card, "SoundOnBtn", "Off", Icons.SpeakerOff, FrontendPalette.Off, soundRow, SwitchFont).Then(menu.SoundOn);
        var soundOff = MenuStyle.Button(card, "SoundOffBtn", "On", Icons.Speaker, FrontendPalette.Play, soundRow, SwitchFont).Then(menu.SoundOff);
        menu.soundSlider = Slider(card, "SoundVolumeSlider", RowY(1), menu.SoundVolume);

        SettingLabel(card, "FullScreenLabel", "Full screen", LeftColumn, RowY(2));
        // The label, icon and colour given here are only a start. ShowSettings replaces them with
        // the stored state, and MenuManager.Setting calls it before the panel is shown.
        menu.fullScreenBtn = MenuStyle.Button(card, "FullScreenBtn", "Off", Icons.Cross, FrontendPalette.Off, SwitchAt(RowY(2)), SwitchFont).Then(menu.ToggleFullScreen);
        SettingLabel(card, "AdsLabel", "Adverts", RightColumn, RowY(2));
        menu.adsBtn = MenuStyle.Button(card, "AdsBtn", "On", Icons.Tick, FrontendPalette.Play, SwitchAt(RowY(2), RightSwitch), SwitchFont).Then(menu.ToggleAds);

        SettingLabel(card, "SticksLabel", "Touch sticks", LeftColumn, RowY(3));
        menu.sticksBtn = MenuStyle.Button(card, "SticksBtn", "Hidden", Icons.Cross, FrontendPalette.Off, SwitchAt(RowY(3)), SwitchFont).Then(menu.ToggleSticks);
        SettingLabel(card, "TextSizeLabel", "Text size", RightColumn, RowY(3));
        // Built without an icon, in keeping with ShowSettings, which passes ticks as false for
        // this switch: 100 % and 125 % are two sizes, not on and off.
        menu.textSizeBtn = MenuStyle.Button(card, "TextSizeBtn", "100 %", null, FrontendPalette.Off, SwitchAt(RowY(3), RightSwitch), SwitchFont).Then(menu.ToggleTextSize);

        SettingLabel(card, "SmoothingLabel", "Smooth edges", LeftColumn, RowY(4));
        menu.smoothingBtn = MenuStyle.Button(card, "SmoothingBtn", "On", Icons.Tick, FrontendPalette.Play, SwitchAt(RowY(4)), SwitchFont).Then(menu.ToggleSmoothing);
        SettingLabel(card, "ChallengeLabel", "Challenge", RightColumn, RowY(4));
        menu.challengeBtn = MenuStyle.Button(card, "ChallengeBtn", "Off", Icons.Cross, FrontendPalette.Off, SwitchAt(RowY(4), RightSwitch), SwitchFont).Then(menu.ToggleChallenge);

        // Opens the controls page without closing this panel, so going back from there only has to
        // hide that page.
        MenuStyle.Button(card, "ControlsBtn", "Controls", Icons.Gear, FrontendPalette.Plum, UiPlace.Bottom(150, 30, 280, 76), 32).Then(menu.OpenControls);
        MenuStyle.Button(card, "BackBtn", "Back", Icons.Back, FrontendPalette.Teal, UiPlace.Bottom(-150, 30, 250, 76)).Then(menu.Back);

        // A twin's own shadow would lie over the button under it once the twin hides; one shadow serves both.
        card.Transform.Find("MusicOffBtnShadow")?.SceneObject.SetActive(false);
        card.Transform.Find("SoundOffBtnShadow")?.SceneObject.SetActive(false);

        // Only the off buttons are switched on and off by MenuManager: hiding musicOffBtn uncovers
        // musicOnBtn, which stays active underneath.
        menu.musicOnBtn = musicOn.SceneObject;
        menu.musicOffBtn = musicOff.SceneObject;
        menu.soundOnBtn = soundOn.SceneObject;
        menu.soundOffBtn = soundOff.SceneObject;
        // These replace the manager's default colours; the two icons have no default, so without
        // them the switches would show none.
        menu.switchOnColor = FrontendPalette.Play;
        menu.switchOffColor = FrontendPalette.Off;
        menu.switchOnIcon = Icons.Tick;
        menu.switchOffIcon = Icons.Cross;
        return panel;
    }

    /// <summary>
    /// A label 240 wide at 50 ends at 290, just before the left switch at 296; that switch ends at
    /// 486, clear of the right column at 512.
    /// </summary>
    private const float LeftColumn = 50f, RightColumn = 512f, LeftSwitch = 296f, RightSwitch = 722f, SwitchFont = 30f;

    /// <summary>
    /// Rows are 86 apart and switches 72 high, leaving 14 between them. RowY(4) is 78 + 4 * 86 =
    /// 422, so the fifth row ends at 494, above the bottom buttons, which begin at 650 - 30 - 76 =
    /// 544.
    /// </summary>
    private static float RowY(int row) => 78f + (row * 86f);

    private static UiPlace SwitchAt(float y, float x = LeftSwitch) => UiPlace.TopLeft(x, y, 190, 72);

    private static void SettingLabel(SceneObject card, string name, string text, float x, float y) =>
        MenuStyle.Text(card, name, text, 34, FrontendPalette.Ink, UiPlace.TopLeft(x, y, 240, 72), TextAlign.Left);

    /// <summary>
    /// Sets no Value; ShowSettings fills it in from the store, which is why the caller has to keep
    /// the returned slider.
    /// </summary>
    private static UiSlider Slider(SceneObject card, string name, float y, Action<float> changed)
    {
        var o = card.CreateChild(name);
        // Lowered by 12 so that its height of 48 sits in the middle of the 72 high row.
        return o.Add(UiPlace.TopLeft(522, y + 12, 370, 48).Apply(new UiSlider
        {
            Fill = FrontendPalette.Teal,
            Track = FrontendPalette.CardRim.WithAlpha(0.7f),
            OnChanged = changed,
        }));
    }

    /// <summary>
    /// Unlike the settings and exit dialogs, this one opens with the menu panel still active behind
    /// it. Going back counts as "Later".
    /// </summary>
    private static SceneObject BuildRateUsPanel(SceneObject canvas, MenuManager menu)
    {
        var panel = MenuStyle.Layer(canvas, "RateUsPanel");
        panel.GetComponent<Panel>()!.OnBack = menu.RateLater;
        MenuStyle.Veil(panel, "RateUsVeil");
        var card = MenuStyle.Card(panel, "RateUsCard", UiPlace.Centre(0, 10, 640, 440));
        Ribbon(card, "Rate Us", FrontendPalette.Sun);

        for (int i = 0; i < 5; i++)
        {
            // Subtracting 2 centres the five stars on the card: the offsets are -172, -86, 0, 86
            // and 172, with 6 between stars 80 wide.
            MenuStyle.Image(card, "RateStar", Icons.GoldStar, UiPlace.Top((i - 2) * 86, 108, 80, 80));
        }

        MenuStyle.Text(card, "RateText", "Enjoying Homeday?\nA kind rating helps other families find it!", 30, FrontendPalette.Ink, UiPlace.Top(0, 200, 560, 100));
        MenuStyle.Button(card, "RateBtn", "Rate", Icons.Star, FrontendPalette.Play, UiPlace.Bottom(-140, 36, 240, 80)).Then(menu.Rate);
        MenuStyle.Button(card, "LaterBtn", "Later", Icons.Clock, FrontendPalette.Off, UiPlace.Bottom(140, 36, 240, 80)).Then(menu.RateLater);
        return panel;
    }

    /// <summary>
    /// Going back answers "No", so only the Yes button reaches ExitYes.
    /// </summary>
    private static SceneObject BuildExitPanel(SceneObject canvas, MenuManager menu)
    {
        var panel = MenuStyle.Layer(canvas, "ExitPanel");
        panel.GetComponent<Panel>()!.OnBack = menu.ExitNo;
        MenuStyle.Veil(panel, "ExitVeil");
        var card = MenuStyle.Card(panel, "ExitCard", UiPlace.Centre(0, 10, 580, 360));
        Ribbon(card, "Exit", FrontendPalette.Brick);
        MenuStyle.Text(card, "ExitText", "Leave Homeday for now?", 38, FrontendPalette.Ink, UiPlace.Top(0, 122, 520, 80));
        MenuStyle.Button(card, "YesBtn", "Yes", Icons.Tick, FrontendPalette.Brick, UiPlace.Bottom(-135, 36, 230, 80)).Then(menu.ExitYes);
        // Kept in the manager because Exit moves the focus to this button once the panel is
        // active.
        menu.exitNoBtn = MenuStyle.Button(card, "NoBtn", "No", Icons.Cross, FrontendPalette.Play, UiPlace.Bottom(135, 36, 230, 80)).Then(menu.ExitNo);
        return panel;
    }

    /// <summary>
    /// Also used by the controls page. The negative offset lifts the band 30 above the card's top
    /// edge, so 46 of its 76 lie on the card and content has to start below that.
    /// </summary>
    private static void Ribbon(SceneObject card, string title, Color color)
    {
        var band = MenuStyle.Band(card, "Ribbon", UiPlace.Top(0, -30, 340, 76), color);
        MenuStyle.Text(band, "RibbonText", title, 42, Color.White, UiPlace.Centre(0, 0, 320, 60)).Shadow = new Color(0, 0, 0, 0.25f);
    }
}
