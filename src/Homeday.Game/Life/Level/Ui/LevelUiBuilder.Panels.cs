/*
 * Builds the panels that stop play with a card over a veil: the level intro, and the complete,
 * failed, pause and revive panels. The intro holds one hidden text per level inside a shared card,
 * while the other four start from OutcomeCard, add their own content and are switched off last.
 * Buttons call straight into UIManagerGame, which must therefore exist before these methods run.
 * Small components on the panels, such as StarsCaption and ReviveOffer, are given the texts and
 * objects they work on here, so names and list orders set here matter to them.
 */
using System.Globalization;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Places;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The intro panel and the outcome panels: complete, failed, pause and revive.</summary>
public static partial class LevelUiBuilder
{
    // The complete panel's praise by stars won (0 to 3), and after the last level.
    private static readonly string[] Praise =
    {
        "Done! The next level is open.",
        "Phew, just in time! The next level is open.",
        "Well done, Mum! The next level is open.",
        "A perfect day, Mum! The next level is open.",
    };

    /// <summary>
    /// Serves both as the hint's first text and as the ReviveOffer's offer text, so the two can't
    /// drift apart. The 30 is also written out on the revive button and in the revive panel; change
    /// all of them together.
    /// </summary>
    private const string ReviveOfferText = "Watch a short video for 30 more seconds.";

    /// <summary>
    /// Kept apart from Praise because those four lines all promise a next level.
    /// </summary>
    private const string LastLevelPraise = "Every level done. What a week, Mum!";

    /// <summary>
    /// The only panel here returned switched on. Its level texts are all off, so the card shows
    /// just its button until one entry of ui.levelText is switched on.
    /// </summary>
    private static SceneObject BuildIntroPanel(SceneObject canvas, UIManagerGame ui)
    {
        var panel = MenuStyle.Layer(canvas, "TextPanel");
        MenuStyle.Veil(panel, "IntroVeil");
        var card = MenuStyle.Card(panel, "IntroCard", UiPlace.Centre(0, 10, 780, 470));
        card.Add(new PopIn());
        // One tag is shared by all the levels: it is built once on the card, and each level's
        // IntroClock gets the same object.
        var challengeTag = ChallengeTag(card);

        // One intro per level, with its place, title and countdown; the UI switches on the stored level's.
        for (int level = 0; level < IntroTexts.All.Length; level++)
        {
            // IntroTexts sets how many intros there are, and the other two tables may be shorter.
            // A level without a layout gets the Home icon and an empty title; one without a start
            // row shows DefaultSeconds.
            var layout = level < LevelLayouts.Levels.Length ? LevelLayouts.Levels[level] : null;
            int seconds = level < LevelStarts.Rows.Length ? LevelStarts.Rows[level].Seconds : LevelStarts.DefaultSeconds;
            var text = card.CreateChild("LevelText" + level.ToString(CultureInfo.InvariantCulture));
            text.Add(new Panel { Stretch = true, Color = Color.Clear, BlocksPointer = false });
            // The number shown is the index plus one, and the colour changes every six levels,
            // starting over when the colours run out. Index 13 reads "Level 14" and has 13 / 6 =
            // 2, so it takes the third colour if there are at least three.
            Ribbon(text, "Level " + (level + 1).ToString(CultureInfo.InvariantCulture), FrontendPalette.LevelRows[(level / 6) % FrontendPalette.LevelRows.Length]);
            MenuStyle.Image(text, "IntroPlace", LevelIcons.PlaceIcon(layout?.Place ?? Place.Home), UiPlace.Top(0, 56, 88, 88));
            var title = MenuStyle.Text(text, "IntroTitle", layout?.Title ?? string.Empty, 38, FrontendPalette.Ink, UiPlace.Top(0, 146, 700, 48));
            title.Shadow = FrontendPalette.CardRim;
            MenuStyle.Text(text, "IntroText", IntroTexts.All[level], 28, FrontendPalette.InkSoft, UiPlace.Top(0, 198, 680, 80));

            var chip = MenuStyle.Band(text, "IntroTime", UiPlace.Top(0, 284, 190, 52), LevelPalette.Clock);
            MenuStyle.Image(chip, "IntroTimeIcon", Icons.Clock, UiPlace.TopLeft(12, 6, 40, 40));
            var time = MenuStyle.Text(chip, "IntroTimeText", seconds.ToString(CultureInfo.InvariantCulture) + " s", 32, Color.White, UiPlace.TopLeft(56, 4, 124, 44));
            time.Wrap = false;
            // The time written above is the table's own countdown. IntroClock holds the text, the
            // chip, the challenge colour and the shared tag, so what the challenge changes goes
            // through it.
            text.Add(new IntroClock { seconds = time, chip = chip.GetComponent<Panel>(), challengeColor = FrontendPalette.Plum, challengeTag = challengeTag });
            text.SetActive(false);
            // Added in level order, so the index in ui.levelText is the level's index, counted
            // from 0.
            ui.levelText.Add(text);
        }

        // The button belongs to the card and not to a level text, so one button serves every
        // intro.
        MenuStyle.Button(card, "TextOKBtn", "Let's go!", Icons.Play, FrontendPalette.Play, UiPlace.Bottom(0, 30, 300, 84), 36).Then(ui.TextOK);
        return panel;
    }

    // The tag on the intro card's corner while the challenge is on: the tighter clock and its one revive.
    private static SceneObject ChallengeTag(SceneObject card)
    {
        // The 780 is the intro card's width, repeated from BuildIntroPanel. The tag starts at 526
        // and ends at 756, 24 short of the right edge; change both numbers if the card's width
        // changes.
        var tag = MenuStyle.Band(card, "IntroChallenge", UiPlace.TopLeft(780 - 254, 62, 230, 70), FrontendPalette.Plum, 0.45f);
        MenuStyle.Image(tag, "IntroChallengeIcon", Icons.Clock, UiPlace.TopLeft(12, 13, 44, 44));
        var name = MenuStyle.Text(tag, "IntroChallengeText", "Challenge", 28, Color.White, UiPlace.TopLeft(62, 4, 160, 36));
        name.Wrap = false;
        name.Shadow = new Color(0, 0, 0, 0.25f);
        MenuStyle.Text(tag, "IntroChallengeRevives", "one revive", 20, Color.White, UiPlace.TopLeft(62, 38, 160, 26)).Wrap = false;
        tag.SetActive(false);
        return tag;
    }

    /// <summary>
    /// All three gold stars are left on here, and ui.stars holds them from left to right. Hiding a
    /// gold star uncovers the faded slot at the same place.
    /// </summary>
    private static SceneObject BuildCompletePanel(SceneObject canvas, UIManagerGame ui)
    {
        var (panel, card) = OutcomeCard(canvas, "Complete", 700, 470, "Level complete!", FrontendPalette.Play, 440);
        panel.Add(new ShowSound { clip = LevelUiSounds.Win });

        // The middle star sits higher and larger, as on a podium; faded slots show the stars not won.
        float[] x = { -160f, 0f, 160f };
        float[] y = { 84f, 60f, 84f };
        float[] size = { 126f, 150f, 126f };
        for (int i = 0; i < 3; i++)
        {
            var place = UiPlace.Top(x[i], y[i], size[i], size[i]);
            MenuStyle.Image(card, "StarSlot" + i.ToString(CultureInfo.InvariantCulture), Icons.Star, place).Color = LevelPalette.StarSlot;
            var star = MenuStyle.Image(card, "Star" + i.ToString(CultureInfo.InvariantCulture), Icons.GoldStar, place);
            // The stars pop in one after another, at 0.25, 0.47 and 0.69 seconds; the last one is
            // done after about 1.04 seconds.
            star.SceneObject.Add(new PopIn { delay = 0.25f + (0.22f * i), seconds = 0.35f });
            ui.stars.Add(star);
        }

        // The three-star line is only the starting text. StarsCaption gets the stars and the
        // captions, whose index is the number of stars won, so Praise must keep its four entries
        // in order.
        var praise = MenuStyle.Text(card, "CompleteText", Praise[3], 30, FrontendPalette.Ink, UiPlace.Top(0, 234, 620, 80));
        praise.SceneObject.Add(new StarsCaption { stars = ui.stars, captions = Praise, lastLevel = LastLevelPraise });
        // The band starts clear and its text empty, so nothing shows of the record until the
        // manager fills in recordText and colours recordBand.
        var band = MenuStyle.Band(card, "RecordBand", UiPlace.Top(0, 298, 460, 44), Color.Clear);
        ui.recordBand = band.GetComponent<Panel>();
        ui.recordText = MenuStyle.Text(band, "RecordText", string.Empty, 26, FrontendPalette.InkSoft, UiPlace.Centre(0, 0, 440, 40));
        ui.recordText.Wrap = false;
        ui.newBestColor = FrontendPalette.Sun;
        OutcomeButtons(card, ui, "Complete", next: true);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Shows either the revive button or a note that no revive is left; ReviveOffer holds both
    /// sides of that choice, along with the hint text for each.
    /// </summary>
    private static SceneObject BuildFailedPanel(SceneObject canvas, UIManagerGame ui)
    {
        var (panel, card) = OutcomeCard(canvas, "Failed", 700, 470, "Time's up!", FrontendPalette.Brick);
        panel.Add(new ShowSound { clip = LevelUiSounds.Lose });

        var clock = MenuStyle.Band(card, "FailedClock", UiPlace.Top(0, 60, 96, 96), LevelPalette.Urgent);
        MenuStyle.Image(clock, "FailedClockIcon", Icons.Clock, UiPlace.Centre(0, 0, 78, 78));
        MenuStyle.Text(card, "FailedText", "So close!", 38, FrontendPalette.Ink, UiPlace.Top(0, 162, 600, 46)).Shadow = FrontendPalette.CardRim;
        var hint = MenuStyle.Text(card, "FailedHint", ReviveOfferText, 26, FrontendPalette.InkSoft, UiPlace.Top(0, 210, 600, 36));
        var revive = MenuStyle.Button(card, "ReviveBtn", "Revive +30 s", LevelIcons.Video, FrontendPalette.Plum, UiPlace.Top(0, 258, 420, 84), 34).Then(ui.ReviveCall);
        // The note lies in the button's place, 262 to 334 against 258 to 342, so only one of them
        // may be on. The note starts off.
        var none = MenuStyle.Band(card, "NoReviveNote", UiPlace.Top(0, 262, 500, 72), FrontendPalette.Plum.WithAlpha(0.16f), 0.4f);
        MenuStyle.Image(none, "NoReviveIcon", Icons.Clock, UiPlace.TopLeft(18, 14, 44, 44)).Color = FrontendPalette.Plum;
        MenuStyle.Text(none, "NoReviveText", "The challenge allows one revive a level.", 24, FrontendPalette.Plum, UiPlace.TopLeft(70, 6, 416, 60));
        none.SetActive(false);
        panel.Add(new ReviveOffer
        {
            revive = { revive.SceneObject, card.Transform.Find("ReviveBtnShadow")!.SceneObject },
            noRevive = none,
            hint = hint,
            offerText = ReviveOfferText,
            noneText = "Restart and beat the clock this time!",
        });
        OutcomeButtons(card, ui, "Failed", next: false);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Lays out its own buttons instead of calling OutcomeButtons, since Resume takes the main
    /// place above Restart and Home.
    /// </summary>
    private static SceneObject BuildPausePanel(SceneObject canvas, UIManagerGame ui)
    {
        var (panel, card) = OutcomeCard(canvas, "Paused", 620, 400, "Paused", FrontendPalette.Teal);
        MenuStyle.Text(card, "PausedText", "Take a breath. The clock waits for you.", 30, FrontendPalette.Ink, UiPlace.Top(0, 78, 560, 48));
        MenuStyle.Button(card, "ResumeBtn", "Resume", Icons.Play, FrontendPalette.Play, UiPlace.Top(0, 146, 380, 92), 40).Then(ui.Resume);
        MenuStyle.Button(card, "PausedRestartBtn", "Restart", LevelIcons.Restart, FrontendPalette.Sun, UiPlace.Bottom(-130, 34, 230, 80), 30).Then(ui.Restart);
        MenuStyle.Button(card, "PausedHomeBtn", "Home", LevelIcons.Home, FrontendPalette.Teal, UiPlace.Bottom(130, 34, 230, 80), 30).Then(ui.Home);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The second step of a revive: the failed panel's button calls ui.ReviveCall, and the OK
    /// button here calls ui.ReviveOkBtn.
    /// </summary>
    private static SceneObject BuildRevivePanel(SceneObject canvas, UIManagerGame ui)
    {
        var (panel, card) = OutcomeCard(canvas, "Revive", 620, 400, "Back in the game!", FrontendPalette.Plum, 440);
        panel.Add(new ShowSound { clip = LevelUiSounds.Revive });
        var plus = MenuStyle.Text(card, "ReviveSeconds", "+30 seconds", 72, FrontendPalette.Play, UiPlace.Top(0, 70, 560, 96));
        plus.Shadow = FrontendPalette.CardRim;
        MenuStyle.Text(card, "ReviveText", "Finish your tasks before the clock runs out again.", 28, FrontendPalette.Ink, UiPlace.Top(0, 178, 540, 80));
        MenuStyle.Button(card, "ReviveOkBtn", "OK", Icons.Tick, FrontendPalette.Play, UiPlace.Bottom(0, 34, 260, 84), 38).Then(ui.ReviveOkBtn);
        panel.SetActive(false);
        return panel;
    }

    // A full-screen layer named prefix + "Panel" with its veil and a centred card that pops in under a ribbon.
    private static (SceneObject Panel, SceneObject Card) OutcomeCard(SceneObject canvas, string prefix, float width, float height, string title, Color ribbon, float ribbonWidth = 380)
    {
        var panel = MenuStyle.Layer(canvas, prefix + "Panel");
        MenuStyle.Veil(panel, prefix + "Veil");
        var card = MenuStyle.Card(panel, prefix + "Card", UiPlace.Centre(0, 10, width, height));
        card.Add(new PopIn());
        // The ribbon reaches from 30 above the card's top edge to 46 below it, so callers start
        // their content lower than that, at 60 or more. Longer titles pass a wider ribbon than the
        // default 380.
        Ribbon(card, title, ribbon, ribbonWidth);
        // The panel is still on at this point; each caller switches it off once its content is in
        // place.
        return (panel, card);
    }

    /// <summary>
    /// Adds the bottom row: Home, Restart and Next when next is true, otherwise Restart and Home.
    /// The prefix keeps the names of the shared buttons distinct between panels.
    /// </summary>
    private static void OutcomeButtons(SceneObject card, UIManagerGame ui, string prefix, bool next)
    {
        if (next)
        {
            // Three buttons of 200 at -220, 0 and 220 span 640 of the 700-wide card, with gaps of
            // 20.
            MenuStyle.Button(card, prefix + "HomeBtn", "Home", LevelIcons.Home, FrontendPalette.Teal, UiPlace.Bottom(-220, 34, 200, 84), 30).Then(ui.Home);
            MenuStyle.Button(card, prefix + "RestartBtn", "Restart", LevelIcons.Restart, FrontendPalette.Sun, UiPlace.Bottom(0, 34, 200, 84), 30).Then(ui.Restart);
            MenuStyle.Button(card, "NextBtn", "Next", Icons.Play, FrontendPalette.Play, UiPlace.Bottom(220, 34, 200, 84), 34).Then(ui.Next);
        }
        else
        {
            // Two buttons leave room for a width of 230: centred at -130 and 130, they have a gap
            // of 30 between them.
            MenuStyle.Button(card, prefix + "RestartBtn", "Restart", LevelIcons.Restart, FrontendPalette.Sun, UiPlace.Bottom(-130, 30, 230, 80), 30).Then(ui.Restart);
            MenuStyle.Button(card, prefix + "HomeBtn", "Home", LevelIcons.Home, FrontendPalette.Teal, UiPlace.Bottom(130, 30, 230, 80), 30).Then(ui.Home);
        }
    }
}
