/*
 * Assembles the advert cards and the banner strip as trees of scene objects, each under its own
 * canvas root that survives scene loads. The two full-window builders share one path: Root makes
 * the canvas and backdrop, an AdCard on the root receives the timings, Box, Text and Badge fill in
 * the card, and CloseButton adds the way out. The AdCard is handed its countdown, progress bar and
 * close control before Begin starts its clock. The banner has no AdCard and no clock; PlaceBanner
 * positions it and can move it later. Anchors and pivots are fractions, from (0, 0) at the top
 * left to (1, 1) at the bottom right.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Ads;

/// <summary>
/// Builds the house adverts the offline network shows: friendly cards for the game's own modes,
/// drawn on canvases above every game screen and kept across scene loads.
/// </summary>
internal static partial class HouseAds
{
    /// <summary>Canvas order of full-window cards: above anything the game draws.</summary>
    public const int CardOrder = 30000;

    /// <summary>Canvas order of the banner strip: above the game, below full-window cards.</summary>
    public const int BannerOrder = 29000;

    /// <summary>Name of the close control on full-window cards.</summary>
    public const string CloseName = "AdClose";

    /// <summary>
    /// Ink and Cream are also used by the drawing methods in the other part of the class, so a
    /// change here recolours the pictures too.
    /// </summary>
    private static readonly Color Ink = Color.FromHex(0x3A2A20);
    private static readonly Color Cream = Color.FromHex(0xFFF7E8);
    private static readonly Color Shadow = new(0, 0, 0, 0.35f);

    /// <summary>
    /// Counts the interstitials built. The value before the increment, modulo the number of
    /// campaigns, picks the card: with three campaigns, 0, 1, 2, 3 give the first, second, third
    /// and first again.
    /// </summary>
    private static int nextCampaign;

    /// <summary>Builds an interstitial card (the next of the house campaigns) and starts its clock.</summary>
    public static AdCard BuildInterstitial(World world)
    {
        var campaign = Campaigns[nextCampaign++ % Campaigns.Length];
        var root = Root(world, "HomedayAd.Interstitial", CardOrder);
        // The timings are read from AdNetwork when the card is built, so settings must be changed
        // before the advert is shown to affect it.
        var ad = root.Add(new AdCard { Duration = AdNetwork.InterstitialDuration, CloseDelay = AdNetwork.CloseControlDelay });

        var card = Box(root, "AdCard", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940, 540), Cream, 0.12f);
        // The lookup cannot return null here, because Box has just added a Panel to the object.
        card.GetComponent<Panel>()!.Outline = campaign.Accent;
        card.GetComponent<Panel>()!.OutlineWidth = 6f;

        // Anchor and pivot are both top centre, so the header hangs 18 below the card's top edge;
        // 900 of the card's 940 units leaves 20 on each side.
        var header = Box(card, "AdHeader", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(900, 150), campaign.Accent, 0.3f);
        Text(header, "AdTitle", campaign.Title, 50, Color.White, new Vector2(0, -22), new Vector2(860, 64)).Shadow = Shadow;
        Text(header, "AdTagline", campaign.Tagline, 32, Color.White.WithAlpha(0.95f), new Vector2(0, 34), new Vector2(860, 44));
        Badge(card, new Vector2(34, 30));

        // The box spans x 60 to 340 and y 200 to 460 on the card. The campaign's delegate draws
        // into it around its centre.
        campaign.Picture(Box(card, "AdPicture", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(60, 200), new Vector2(280, 260), campaign.Accent.WithAlpha(0.14f), 0.2f));

        // Placed from the card's centre: 470 + 175 puts the middle at x 645, so the text runs from
        // 385 to 905 and clears the picture, which ends at 340.
        var body = Text(card, "AdBody", campaign.Body, 30, Ink, new Vector2(175, 10), new Vector2(520, 170));
        body.Align = Engine.Rendering.TextAlign.Left;

        var play = Child(card, "AdPlay").Add(new UiButton
        {
            Label = campaign.Button,
            Color = Color.FromHex(0x2FB36B),
            FontSize = 34,
            Anchor = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            Position = new Vector2(170, -42),
            Size = new Vector2(300, 78),
        });
        // Pressing the button just closes the card, with the same call as the close control.
        // Unlike that control, it is not hidden when the card is built.
        play.Then(() => ad.Close(false));

        // Starts empty, as the card holds the reference and owns the text from here on. The centre
        // placement given by Text is then replaced by the bottom left corner, in line with the
        // picture's left edge at 60.
        ad.Countdown = Text(card, "AdCountdown", string.Empty, 22, Ink.WithAlpha(0.6f), Vector2.Zero, new Vector2(220, 30));
        ad.Countdown.Anchor = new Vector2(0f, 1f);
        ad.Countdown.Pivot = new Vector2(0f, 1f);
        ad.Countdown.Position = new Vector2(60, -20);
        ad.Countdown.Align = Engine.Rendering.TextAlign.Left;

        ad.CloseControl = CloseButton(card, ad, "X");
        // Comes last, so the clock starts on a card that already has its countdown and close
        // control.
        ad.Begin();
        return ad;
    }

    /// <summary>Builds a rewarded video card with its countdown and starts its clock.</summary>
    public static AdCard BuildRewarded(World world)
    {
        var accent = Color.FromHex(0x7B5CFF);
        var root = Root(world, "HomedayAd.Rewarded", CardOrder);
        // The Rewarded flag sets this card apart from an interstitial; the close delay is the same
        // setting for both.
        var ad = root.Add(new AdCard { Rewarded = true, Duration = AdNetwork.RewardedDuration, CloseDelay = AdNetwork.CloseControlDelay });

        var card = Box(root, "AdCard", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 500), Cream, 0.12f);
        card.GetComponent<Panel>()!.Outline = accent;
        card.GetComponent<Panel>()!.OutlineWidth = 6f;
        var header = Box(card, "AdHeader", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(820, 120), accent, 0.3f);
        Text(header, "AdTitle", "Reward video", 50, Color.White, Vector2.Zero, new Vector2(780, 64)).Shadow = Shadow;
        Badge(card, new Vector2(34, 30));

        Gift(Box(card, "AdPicture", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(60, 170), new Vector2(240, 220), accent.WithAlpha(0.14f), 0.2f));
        var body = Text(card, "AdBody", "Homeday thanks you for watching!\nStay to the end to earn your reward.", 30, Ink, new Vector2(150, -20), new Vector2(500, 150));
        body.Align = Engine.Rendering.TextAlign.Left;

        // The bar's lower edge is 70 above the card's bottom and the countdown's upper edge is 22
        // + 40 = 62 above it, which leaves 8 between them.
        ad.Progress = Child(card, "AdProgress").Add(new ProgressBar
        {
            Anchor = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            Position = new Vector2(0, -70),
            Size = new Vector2(740, 30),
            Track = accent.WithAlpha(0.2f),
            Fill = Color.FromHex(0xFFB020),
        });
        ad.Countdown = Text(card, "AdCountdown", string.Empty, 30, Ink, new Vector2(0, 0), new Vector2(740, 40));
        ad.Countdown.Anchor = new Vector2(0.5f, 1f);
        ad.Countdown.Pivot = new Vector2(0.5f, 1f);
        ad.Countdown.Position = new Vector2(0, -22);

        ad.CloseControl = CloseButton(card, ad, "X");
        ad.Begin();
        return ad;
    }

    /// <summary>Builds the banner strip at an alignment.</summary>
    public static SceneObject BuildBanner(World world, BannerAlignment alignment)
    {
        var accent = Color.FromHex(0xFF7A45);
        var root = world.Create("HomedayAd.Banner");
        root.SurvivesLoads = true;
        root.Add(new Canvas { SortOrder = BannerOrder });
        // The strip's panel sits on the root itself, where PlaceBanner looks for it, so it has to
        // be added before that call.
        root.Add(new Panel { Size = new Vector2(728, 90), Color = accent, Roundness = 0.35f, Outline = Color.White, OutlineWidth = 3f, BlocksPointer = false });
        PlaceBanner(root, alignment);

        var icon = Box(root, "AdIcon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(76, 76), Cream, 1f);
        // At 0.32 the widest layer, the lettuce, shrinks from 196 to about 63 units and fits the
        // 76-unit icon.
        Burger(icon, 0.32f);
        var title = Text(root, "AdTitle", "Homeday Restaurant", 30, Color.White, new Vector2(100, -16), new Vector2(430, 36));
        title.Anchor = new Vector2(0f, 0.5f);
        title.Pivot = new Vector2(0f, 0.5f);
        title.Align = Engine.Rendering.TextAlign.Left;
        title.Shadow = Shadow;
        var line = Text(root, "AdLine", "Cook, serve and earn tips!", 24, Cream, new Vector2(100, 18), new Vector2(430, 30));
        line.Anchor = new Vector2(0f, 0.5f);
        line.Pivot = new Vector2(0f, 0.5f);
        line.Align = Engine.Rendering.TextAlign.Left;

        var play = Box(root, "AdPlay", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(150, 56), Color.FromHex(0x2FB36B), 1f);
        Text(play, "AdPlayLabel", "Play", 28, Color.White, Vector2.Zero, new Vector2(150, 56));
        var badge = Badge(root, new Vector2(0, 0));
        // Badge pins itself to the top left corner, so it is moved here to the right edge: its
        // right side ends 182 from that edge, 16 short of the button, which takes up 16 + 150.
        badge.Anchor = new Vector2(1f, 0.5f);
        badge.Pivot = new Vector2(1f, 0.5f);
        badge.Position = new Vector2(-182, 0);
        // Box and Text leave pointer blocking at its default, so it is cleared over the finished
        // tree to let clicks reach the game below. Elements added after this loop would not be
        // covered.
        foreach (var e in AllElements(root))
        {
            e.BlocksPointer = false;
        }

        return root;
    }

    /// <summary>Moves the banner strip to an alignment of the window's edges.</summary>
    public static void PlaceBanner(SceneObject banner, BannerAlignment alignment)
    {
        var strip = banner.GetComponent<Panel>();
        // An object without a panel is left as it is.
        if (strip == null)
        {
            return;
        }

        // Left wins over Right, and with neither the strip is centred, so HorizontalCenter is
        // never tested. Likewise Bottom wins over Top, and no vertical flag means the top.
        float x = alignment.HasFlag(BannerAlignment.Left) ? 0f : alignment.HasFlag(BannerAlignment.Right) ? 1f : 0.5f;
        float y = alignment.HasFlag(BannerAlignment.Bottom) ? 1f : 0f;
        strip.Anchor = new Vector2(x, y);
        strip.Pivot = new Vector2(x, y);
        // Keeps a margin of 8 inside each edge the strip touches: Bottom with Right gives anchor
        // (1, 1) and position (-8, -8), Top with HorizontalCenter gives (0.5, 0) and (0, 8). The
        // exact float comparisons hold because x and y are assigned from these same literals.
        strip.Position = new Vector2(x == 0f ? 8 : x == 1f ? -8 : 0, y == 0f ? 8 : -8);
    }

    /// <summary>
    /// Shared base of the full-window cards: a canvas with a dark, partly transparent panel
    /// stretched behind the card. The banner builds its own root because it must not dim the game.
    /// </summary>
    private static SceneObject Root(World world, string name, int order)
    {
        var root = world.Create(name);
        root.SurvivesLoads = true;
        root.Add(new Canvas { SortOrder = order });
        root.Add(new Panel { Stretch = true, Color = new Color(0.06f, 0.05f, 0.14f, 0.78f), Roundness = 0f });
        return root;
    }

    /// <summary>
    /// Centred 6 units in from the card's top right corner, so the 64-unit button sticks out 26
    /// beyond both edges. The object is returned for the card to keep as its CloseControl.
    /// </summary>
    private static SceneObject CloseButton(SceneObject card, AdCard ad, string label)
    {
        var obj = Child(card, CloseName);
        var b = obj.Add(new UiButton
        {
            Label = label,
            FontSize = 34,
            Color = new Color(0.15f, 0.12f, 0.2f, 0.8f),
            Roundness = 1f,
            Anchor = new Vector2(1f, 0f),
            Pivot = new Vector2(0.5f, 0.5f),
            Position = new Vector2(-6, 6),
            Size = new Vector2(64, 64),
        });
        b.Then(() => ad.Close(false));

        // Back on a card closes it once its close button shows, and never reaches the screen under it.
        card.GetComponent<Panel>()!.OnBack = () => { if (obj.ActiveInHierarchy) { ad.Close(false); } };
        // Hidden from the start; the Back handler above tests this same state, so Back does
        // nothing until the control is activated.
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The new object joins the parent's own world, so callers need not pass the world down.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name) => parent.World.Create(name, parent.Transform);

    private static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color color, float roundness)
    {
        var obj = Child(parent, name);
        obj.Add(new Panel { Anchor = anchor, Pivot = pivot, Position = position, Size = size, Color = color, Roundness = roundness });
        return obj;
    }

    /// <summary>
    /// Sets neither anchor nor pivot; callers that need an edge or a corner change them on the
    /// returned element.
    /// </summary>
    private static UiText Text(SceneObject parent, string name, string text, float size, Color color, Vector2 position, Vector2 box) =>
        Child(parent, name).Add(new UiText { Text = text, FontSize = size, Color = color, Position = position, Size = box });

    /// <summary>
    /// Returns the panel rather than the scene object so that the banner can place it again.
    /// </summary>
    private static UiElement Badge(SceneObject parent, Vector2 position)
    {
        var badge = Box(parent, "AdBadge", new Vector2(0f, 0f), new Vector2(0f, 0f), position, new Vector2(52, 28), Color.FromHex(0xFFD23F), 0.5f);
        Text(badge, "AdBadgeText", "AD", 20, Ink, Vector2.Zero, new Vector2(52, 28));
        return badge.GetComponent<Panel>()!;
    }

    /// <summary>
    /// The list is complete before it is returned, so the caller walks a fixed set of elements.
    /// </summary>
    private static IEnumerable<UiElement> AllElements(SceneObject root)
    {
        var list = new List<UiElement>();
        root.GetComponentsInChildren(list, true);
        return list;
    }
}
