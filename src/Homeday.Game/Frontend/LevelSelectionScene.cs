/*
 * Builds the level selection as a tree of scene objects wired to one LevelManager. Build makes the
 * manager first, then the level panel and the loading panel, because button callbacks are bound to
 * the manager while the panels are laid out; the finished panels are then handed back to it.
 * Nothing here reads the player's progress: every button starts locked, and the Levelscript placed
 * on it opens it before its first frame. Positions are fixed numbers measured inside a card 1040
 * wide and 580 high, so a change of size in one place has to be carried through the others.
 */
using System.Globalization;
using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Services;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Frontend;

/// <summary>
/// Lays out the scene "LevelSelection": the house backdrop, a card with the 24 level buttons (each
/// starting disabled under its padlock, with a strip for its best stars), the stars collected, the
/// challenge badge, a back button, and the loading panel with its progress bar.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = SceneNames.LevelSelection;

    /// <summary>Number of level buttons (levels 0 to 23).</summary>
    public const int Levels = 24;

    private const int Columns = 6;
    /// <summary>
    /// With these sizes a column step is 158 (132 + 26) and a row step is 116 (96 + 20). The row
    /// gap must also leave room for the star strip, which hangs 13 below each button.
    /// </summary>
    private const float ButtonW = 132f, ButtonH = 96f, GapX = 26f, GapY = 20f;

    /// <summary>The object name of the button for a level number.</summary>
    public static string ButtonName(int levelNo) => "LevelBtn" + levelNo.ToString(CultureInfo.InvariantCulture);

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        HomeBackdrop.Build(world, 4f);

        var managerObject = world.Create("LevelManager");
        managerObject.Add(new AudioSource { Clip = Sounds.LevelSelectionTune, Loop = true, IsMusic = true, PlayOnCreate = true, Volume = 0.7f });
        var manager = managerObject.Add(new LevelManager());

        var canvas = MenuStyle.Canvas(world, "LevelCanvas", 0);
        manager.levelPanel = BuildLevelPanel(canvas, manager);
        manager.loadingPanel = BuildLoadingPanel(canvas);
    }

    /// <summary>
    /// Needs the manager to exist already, since it fills the manager's button list, message, total
    /// and badge as well as returning the panel.
    /// </summary>
    private static SceneObject BuildLevelPanel(SceneObject canvas, LevelManager manager)
    {
        var panel = MenuStyle.Layer(canvas, "LevelPanel");
        // Relies on MenuStyle.Layer having put a Panel on the object; the back action and the Back
        // button lead to the same method.
        panel.GetComponent<Panel>()!.OnBack = manager.BackBtn;
        MenuStyle.Button(panel, "BackBtn", "Back", Icons.Back, FrontendPalette.Teal, UiPlace.TopLeft(32, 22, 190, 66), 30).Then(manager.BackBtn);

        var card = MenuStyle.Card(panel, "LevelCard", UiPlace.Centre(0, 50, 1040, 580), 0.08f);
        // Takes the first row colour, so LevelRows must hold at least one entry; the modulo for
        // the button colours below needs that too.
        var band = MenuStyle.Band(card, "Ribbon", UiPlace.Top(0, -34, 440, 78), FrontendPalette.LevelRows[0]);
        MenuStyle.Text(band, "RibbonText", "Choose a level", 42, Color.White, UiPlace.Centre(0, 0, 420, 60)).Shadow = new Color(0, 0, 0, 0.25f);
        BuildRecordChips(card, manager);

        // Six buttons and five gaps make 792 + 130 = 922, which leaves a margin of 59 on either
        // side of the card. The 1040 below repeats the card's width and must change with it.
        float gridW = (Columns * ButtonW) + ((Columns - 1) * GapX);
        float left = (1040f - gridW) / 2f;
        for (int n = 0; n < Levels; n++)
        {
            // Integer division gives the row and the remainder the column. For n = 8 that is row
            // 1, column 2, so the button stands at x = 59 + 2 * 158 = 375 and y = 82 + 116 = 198,
            // is named LevelBtn8 and reads "9".
            int row = n / Columns, col = n % Columns;
            var place = UiPlace.TopLeft(left + (col * (ButtonW + GapX)), 82 + (row * (ButtonH + GapY)), ButtonW, ButtonH);
            var label = (n + 1).ToString(CultureInfo.InvariantCulture);
            // Object names and level numbers count from 0, the visible label from 1. The modulo
            // starts the row colours again when the palette has fewer entries than the grid has
            // rows.
            var button = MenuStyle.Button(card, ButtonName(n), label, null, FrontendPalette.LevelRows[row % FrontendPalette.LevelRows.Length], place, 46);
            button.Roundness = 0.35f;
            // Levelscript sets this back to true only for a level that is unlocked, so a level
            // whose script does not open it stays closed.
            button.Interactable = false;

            // The lambda needs a copy made inside the loop: the for variable is shared by all
            // passes, so capturing n would make every button ask for level 24 once the loop has
            // ended.
            int levelNo = n;
            button.Then(() => manager.Level(levelNo));

            // Centred 16 in from the button's lower right corner; being 58 wide, the padlock
            // reaches 13 past both edges.
            var padlock = MenuStyle.Image(button.SceneObject, "Lock", Icons.Padlock,
                new UiPlace(new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-16, -16), new Vector2(58, 58)));
            // The script finds the UiButton on its own object, so it must sit on the button; the
            // padlock is passed in because it is a child that the script hides.
            var script = button.SceneObject.Add(new Levelscript { levelNo = levelNo, lockimage = padlock.SceneObject });
            StarStrip(button.SceneObject, script);
            // Added in ascending order, so the entries run in the order of levelNo.
            manager.levelButtons.Add(script);
        }

        // The last row ends at 82 + 3 * 116 + 96 = 526 and its star strips at 539, which is just
        // where this line of text begins (580 - 7 - 34).
        manager.message = MenuStyle.Text(card, "LevelHint", "Finish a level to open the next one", 26, FrontendPalette.InkSoft, UiPlace.Bottom(0, 7, 900, 34));
        return panel;
    }

    // The stars collected at the card's top right; the challenge badge, shown while it is on, at its top left.
    private static void BuildRecordChips(SceneObject card, LevelManager manager)
    {
        // Runs from 810 to 1010, which leaves 30 to the card's right edge, the same inset as the
        // badge has on the left.
        var total = MenuStyle.Band(card, "StarsTotal", UiPlace.TopLeft(1040 - 230, -24, 200, 58), FrontendPalette.Sun);
        MenuStyle.Image(total, "StarsTotalIcon", Icons.GoldStar, UiPlace.TopLeft(10, 3, 52, 52));
        // 72 is 24 levels times three stars, written out by hand, so it does not follow a change
        // of Levels.
        manager.totalText = MenuStyle.Text(total, "StarsTotalText", "0 / 72", 32, Color.White, UiPlace.TopLeft(62, 6, 128, 46));
        manager.totalText.Wrap = false;
        manager.totalText.Shadow = new Color(0, 0, 0, 0.25f);

        var badge = MenuStyle.Band(card, "ChallengeBadge", UiPlace.TopLeft(30, -24, 220, 58), FrontendPalette.Plum);
        MenuStyle.Image(badge, "ChallengeBadgeIcon", Icons.Clock, UiPlace.TopLeft(12, 7, 44, 44));
        var label = MenuStyle.Text(badge, "ChallengeBadgeText", "Challenge", 30, Color.White, UiPlace.TopLeft(60, 6, 150, 46));
        label.Wrap = false;
        label.Shadow = new Color(0, 0, 0, 0.25f);
        // Starts hidden; the manager gets the reference and with it the means to show it.
        badge.SetActive(false);
        manager.challengeBadge = badge;
        manager.challengeHint = "Challenge: tighter clocks set by each level's par, one revive a level";
    }

    // A cream pill across the button's lower edge with three star places, lit by the level's best win.
    private static void StarStrip(SceneObject button, Levelscript script)
    {
        var strip = button.CreateChild("Stars");
        // Centred 2 above the button's lower edge and 30 high, so 13 of it hang below. It lies
        // over the button, hence BlocksPointer is off to keep it from taking the button's clicks.
        strip.Add(new UiPlace(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0, -2), new Vector2(92, 30)).Apply(new Panel
        {
            Color = FrontendPalette.Cream,
            Roundness = 1f,
            Outline = FrontendPalette.CardRim,
            OutlineWidth = 2f,
            BlocksPointer = false,
        }));
        for (int i = 0; i < 3; i++)
        {
            // The stars start at 6, 33 and 60, and the last ends at 86, which leaves 6 free at
            // both ends of the 92 wide strip.
            var star = MenuStyle.Image(strip, "Star" + i.ToString(CultureInfo.InvariantCulture), Icons.Star, UiPlace.TopLeft(6 + (i * 27), 2, 26, 26));
            // Order matters: ShowStars lights the entries whose index is below the number won, so
            // two stars light the left and the middle one.
            script.stars.Add(star);
        }

        script.starStrip = strip;
        script.wonStar = Icons.GoldStar;
        script.emptyStar = Icons.Star;
        script.emptyStarColor = FrontendPalette.StarSlot;
    }

    private static SceneObject BuildLoadingPanel(SceneObject canvas)
    {
        var panel = MenuStyle.Layer(canvas, "LoadingPanel");
        MenuStyle.Veil(panel, "LoadingVeil");
        var card = MenuStyle.Card(panel, "LoadingCard", UiPlace.Centre(0, 0, 680, 340), 0.15f);
        MenuStyle.Image(card, "LoadingHouse", Icons.House, UiPlace.Top(0, 28, 110, 110));
        MenuStyle.Text(card, "LoadingText", "Getting the day ready...", 40, FrontendPalette.Ink, UiPlace.Top(0, 142, 620, 56));

        var barObject = card.CreateChild("LoadingBar");
        barObject.Add(UiPlace.Bottom(0, 58, 560, 34).Apply(new ProgressBar
        {
            Track = FrontendPalette.CardRim.WithAlpha(0.6f),
            Fill = FrontendPalette.Play,
        }));
        // Takes its duration from LevelManager's own constant, so the bar and the manager work
        // from one number.
        barObject.Add(new LoadingBarFill { seconds = LevelManager.LoadingSeconds });
        MenuStyle.Text(card, "LoadingTip", "Tip: finish every task before the clock runs out!", 24, FrontendPalette.InkSoft, UiPlace.Bottom(0, 14, 620, 34));
        return panel;
    }
}
