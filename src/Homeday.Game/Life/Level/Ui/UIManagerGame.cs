using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Services;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// The level scene's user interface: the intro text, the win and fail paths with their panels,
/// pause, the rewarded-video revive, and the checklist, dialogue and fade routines the task flow
/// starts. Registers itself as <see cref="instance"/> before its first frame and opens the level
/// frozen on its intro text; its after-frame step keeps the level frozen while the intro or the
/// revive panel shows, whatever another component did to the time scale in that frame.
/// Split by concern: outcome, pause, revive, checklists, dialogues, fades and the cooking wait.
/// </summary>
public sealed partial class UIManagerGame : Component, IRevivable
{
    /// <summary>The scene's level UI; set before its first frame, cleared when its object goes.</summary>
    public static UIManagerGame? instance;

    public SceneObject? completePanel;
    public SceneObject? failedPanel;
    public SceneObject? pausedPanel;
    public SceneObject? revivePanel;

    /// <summary>The intro panel, closed by <see cref="TextOK"/>.</summary>
    public SceneObject? TextPanel;

    /// <summary>The intro text of each level, by level 0..23; only the stored level's is switched on.</summary>
    public List<SceneObject> levelText = new();

    /// <summary>Source of the remaining time and of the level-4 children.</summary>
    public GameManager? gamemanager;

    /// <summary>The mother's carried objects.</summary>
    public PlayerController? player;

    /// <summary>The three star images of the complete panel.</summary>
    public List<UiImage> stars = new();

    /// <summary>Objects of the level that a win shows; [0] appears when level 2 is won.</summary>
    public List<SceneObject> obj = new();

    // Configured in the scene but used by no operation.
    public int AdsCounter;
    public int AdsCounter1;
    public SceneObject? lev5AnimControler;
    public SceneObject? p;
    public SceneObject? r;
    public bool editor;

    private LevelRun? run;

    /// <summary>The level being played, its countdown and how it stands.</summary>
    public LevelRun Run => run ??= LevelRun.Of(World);

    /// <summary>Runs before the first frame: registers, shows the level's intro text and freezes the level.</summary>
    protected override void OnFirstFrame()
    {
        instance = this;
        gamemanager ??= GameManager.instance;
        player ??= World.FindInstance<PlayerController>();

        // A level without an intro shows none; the level still opens.
        int level = Run.Level;
        if (level >= 0 && level < levelText.Count)
        {
            levelText[level].SetActive(true);
        }
        else
        {
            Log.Warning("UIManagerGame: no intro text for level " + level + ".");
        }

        Time.TimeScale = 0f;
    }

    /// <summary>
    /// Runs after every frame: the level stays frozen behind the intro, the pause panel, a loss and
    /// the revive panel even when the level setup (which starts in no fixed order) or the advert
    /// facade set the time scale back.
    /// </summary>
    protected override void OnAfterFrame()
    {
        if (Time.TimeScale != 0f && Run.Frozen)
        {
            Time.TimeScale = 0f;
        }
    }

    /// <summary>Called when the UI's object is removed.</summary>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The intro panel's OK button: the level starts running.</summary>
    public void TextOK()
    {
        Run.Start();
        Time.TimeScale = 1f;
        TextPanel?.SetActive(false);
    }

    /// <summary>Requests an interstitial when the advertising facade exists; never while the level's clock runs.</summary>
    public void ShowAd()
    {
        if (Run.ClockRuns)
        {
            Log.Warning("UIManagerGame: no advert while the level's clock runs.");
            return;
        }

        AdsManager.instance?.ShowInterstitial();
    }

    /// <summary>Whether the level has been won or lost and not revived since.</summary>
    public bool IsDecided => Run.IsDecided;

    private static bool IsOn(SceneObject? o) => o != null && o.ActiveSelf && !o.IsRemoved;
}
