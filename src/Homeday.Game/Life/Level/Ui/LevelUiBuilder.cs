using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Services;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// Lays out the level scene's user interface: the HUD (countdown, level title, task, pause button,
/// mission story), the intro, complete, failed, pause and revive panels, the fade, the cooking
/// wait, the checklists and the speech bubbles, all wired to one <see cref="UIManagerGame"/> on
/// the object "UIManagerGame". The level scene's builder calls <see cref="Build"/> once and then
/// wires the returned parts into its own components: <c>GameManager.timeText</c> :=
/// <see cref="LevelUiParts.TimeText"/>; the task instructions' title and task texts; each task
/// point's cooking wait objects; and the UI's <c>gamemanager</c> and <c>player</c>.
/// </summary>
public static partial class LevelUiBuilder
{
    /// <summary>Name of the object carrying the level UI.</summary>
    public const string ManagerName = "UIManagerGame";

    /// <summary>Canvas order of the HUD.</summary>
    public const int HudOrder = 10;

    /// <summary>Canvas order of the checklists, bubbles and cooking wait: over the HUD, under the panels.</summary>
    public const int OverlayOrder = 12;

    /// <summary>Canvas order of the intro and outcome panels.</summary>
    public const int PanelOrder = 20;

    /// <summary>Canvas order of the fade: over everything the level draws.</summary>
    public const int FadeOrder = 30;

    /// <summary>Builds the level UI into the world; every panel starts switched off except the intro.</summary>
    public static LevelUiParts Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var ui = world.Create(ManagerName).Add(new UIManagerGame());

        var hud = MenuStyle.Canvas(world, "LevelHudCanvas", HudOrder);
        var (timeText, title, task, mission, pause) = BuildHud(hud, ui);
        var hint = BuildKeysHint(hud);

        var overlay = MenuStyle.Canvas(world, "LevelOverlayCanvas", OverlayOrder);
        int level = Math.Clamp(LevelProgress.Current(world.Prefs), 0, LevelLayouts.Levels.Length - 1);
        BuildChecklists(overlay, ui, LevelLayouts.Levels[level].Place);
        BuildDialogues(overlay, ui);
        var (cooking, bar) = BuildCookingWait(overlay);
        ui.cookingWaitPanel = cooking;
        ui.foodMakeBar = bar;

        var panels = MenuStyle.Canvas(world, "LevelPanelCanvas", PanelOrder);
        ui.TextPanel = BuildIntroPanel(panels, ui);
        ui.completePanel = BuildCompletePanel(panels, ui);
        ui.failedPanel = BuildFailedPanel(panels, ui);
        ui.pausedPanel = BuildPausePanel(panels, ui);
        ui.revivePanel = BuildRevivePanel(panels, ui);

        var fade = MenuStyle.Canvas(world, "LevelFadeCanvas", FadeOrder);
        ui.fadePanel = BuildFadePanel(fade);

        return new LevelUiParts
        {
            Manager = ui,
            TimeText = timeText,
            LevelTitleText = title,
            InstructionText = task,
            MissionText = mission,
            PauseButton = pause,
            CookingWaitPanel = cooking,
            FoodMakeBar = bar,
            ScreenCards = Cards(hud, overlay),
            KeysHint = hint,
        };
    }

    // The HUD's cards and buttons (not their shadows), and each overlay's card: the named child of its full-screen holder.
    private static List<UiElement> Cards(SceneObject hud, SceneObject overlay)
    {
        var cards = new List<UiElement>();
        for (int i = 0; i < hud.Transform.ChildCount; i++)
        {
            var top = hud.Transform.GetChild(i);
            AddCard(cards, top.SceneObject);
            for (int j = 0; j < top.ChildCount; j++)
            {
                AddCard(cards, top.GetChild(j).SceneObject);
            }
        }

        for (int i = 0; i < overlay.Transform.ChildCount; i++)
        {
            var holder = overlay.Transform.GetChild(i);
            for (int j = 0; j < holder.ChildCount; j++)
            {
                var o = holder.GetChild(j).SceneObject;
                if (o.Name.EndsWith("Card", StringComparison.Ordinal) && o.GetComponent<UiElement>() is { } card)
                {
                    cards.Add(card);
                }
            }
        }

        return cards;
    }

    private static void AddCard(List<UiElement> cards, SceneObject o)
    {
        if (!o.Name.EndsWith("Shadow", StringComparison.Ordinal) && o.GetComponent<UiElement>() is { Stretch: false } card)
        {
            cards.Add(card);
        }
    }

    private static (UiText Time, UiText Title, UiText Task, MissionTextTyping Mission, UiButton Pause) BuildHud(SceneObject canvas, UIManagerGame ui)
    {
        var hud = MenuStyle.Layer(canvas, "Hud");

        // The task card stays small in its corner and the story runs along the bottom, so the room's
        // far side (where many first task points stand) stays in view.
        var card = HudCard(hud, "TaskCard", UiPlace.TopLeft(18, 16, 430, 96));
        var title = MenuStyle.Text(card, "LevelTitle", string.Empty, 25, FrontendPalette.Ink, UiPlace.TopLeft(20, 10, 390, 32), TextAlign.Left);
        title.Wrap = false;
        var task = MenuStyle.Text(card, "TaskText", string.Empty, 21, FrontendPalette.InkSoft, UiPlace.TopLeft(20, 46, 390, 44), TextAlign.Left);

        var story = HudCard(hud, "MissionCard", UiPlace.Bottom(0, 14, 700, 62));
        var missionText = MenuStyle.Text(story, "MissionText", string.Empty, 20, FrontendPalette.Ink, UiPlace.TopLeft(20, 8, 660, 48), TextAlign.Left);
        var typing = missionText.SceneObject.Add(new MissionTextTyping
        {
            story = MissionStories.All,
            typeSound = LevelUiSounds.KeyStroke,
        });
        typing.Typesoundsource = missionText.SceneObject.Add(new AudioSource { Volume = 0.5f });

        var badgeShadow = hud.CreateChild("TimeBadgeShadow");
        badgeShadow.Add(UiPlace.Top(0, 18 + MenuStyle.ShadowDrop, 190, 78).Apply(new Panel { Color = FrontendPalette.Shadow, Roundness = 0.5f, BlocksPointer = false }));
        var badgeObject = hud.CreateChild("TimeBadge");
        var badge = badgeObject.Add(UiPlace.Top(0, 18, 190, 78).Apply(new Panel
        {
            Color = LevelPalette.Clock,
            Roundness = 0.5f,
            Outline = Color.White,
            OutlineWidth = 4f,
            BlocksPointer = false,
        }));
        MenuStyle.Image(badgeObject, "TimeIcon", Icons.Clock, UiPlace.TopLeft(14, 11, 56, 56));
        var time = MenuStyle.Text(badgeObject, "TimeText", "0", 46, Color.White, UiPlace.TopLeft(70, 8, 104, 62));
        time.Wrap = false;
        time.Shadow = new Color(0, 0, 0, 0.25f);
        badgeObject.Add(new CountdownBadge { badge = badge, time = time });

        var pause = MenuStyle.Button(hud, "PauseBtn", string.Empty, LevelIcons.Pause, FrontendPalette.Sun,
            new UiPlace(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-20, 18), new Vector2(84, 84)));
        pause.Then(ui.Paused);
        pause.Focusable = false; // the arrow keys walk her here; Escape or Start pauses

        return (time, title, task, typing, pause);
    }

    // The keys reminder in the corner left of the story, under the on-screen stick's place.
    private static KeysHint BuildKeysHint(SceneObject canvas)
    {
        var card = HudCard(canvas, "KeysCard", new UiPlace(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(18, -14), new System.Numerics.Vector2(254, 62)));
        var text = MenuStyle.Text(card, "KeysText", string.Empty, 17, FrontendPalette.InkSoft, UiPlace.TopLeft(12, 6, 230, 50), TextAlign.Left);
        return canvas.Add(new KeysHint { text = text, card = card, shadow = canvas.Transform.Find("KeysCardShadow")?.SceneObject });
    }

    private static SceneObject HudCard(SceneObject parent, string name, UiPlace place)
    {
        var shadow = parent.CreateChild(name + "Shadow");
        shadow.Add(place.Moved(0, 5).Apply(new Panel { Color = FrontendPalette.Shadow, Roundness = 0.22f, BlocksPointer = false }));
        var o = parent.CreateChild(name);
        o.Add(place.Apply(new Panel
        {
            Color = LevelPalette.HudCard,
            Roundness = 0.22f,
            Outline = FrontendPalette.CardRim,
            OutlineWidth = 3f,
            BlocksPointer = false,
        }));
        return o;
    }

    private static SceneObject BuildFadePanel(SceneObject canvas)
    {
        var o = canvas.CreateChild("FadePanel");
        o.Add(new Panel { Stretch = true, Color = LevelPalette.Fade, Roundness = 0f });
        o.Add(new FadeVeil { seconds = UIManagerGame.FadeSeconds });
        o.SetActive(false);
        return o;
    }

    private static void Ribbon(SceneObject card, string title, Color color, float width = 380)
    {
        var band = MenuStyle.Band(card, "Ribbon", UiPlace.Top(0, -30, width, 76), color);
        MenuStyle.Text(band, "RibbonText", title, 40, Color.White, UiPlace.Centre(0, 0, width - 20, 60)).Shadow = new Color(0, 0, 0, 0.25f);
    }

    /// <summary>Scaled seconds of a cooking scene, over which the cooking bar fills.</summary>
    public const float CookingSeconds = 5f;
}
