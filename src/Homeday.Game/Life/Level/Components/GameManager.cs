using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// The level scene's main controller: switches on the stored level's layout, places the mother and
/// the finish point, dresses her, sets and runs the countdown and reports a timeout to the level UI.
/// Dress and mother/car switches live in GameManager.Switches.cs, the side walkers in
/// GameManager.Walkers.cs.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>Log line when the stored level has no layout and the scene plays another.</summary>
    public const string UnknownLevelLine = "GamePlay: stored Level {0} has no layout; playing level {1}";

    /// <summary>The scene's manager; set before its first frame.</summary>
    public static GameManager? instance;

    public List<SceneObject?> levels = new();
    public List<SceneObject?> momSpawner = new();
    public List<SceneObject?> momPlayerControllers = new();
    public SceneObject? momPlayer;
    public SceneObject? momPlayerCamera;
    public List<Texture?> playerTextures = new();
    public List<Texture?> kidsTextures = new();
    public SceneObject? badge;
    public SceneObject? carPlayer;
    public SceneObject? carCamera;
    public SceneObject? carCanvas;
    public SceneObject? momPlayerManager;
    public SceneObject? boyPlayerManager;
    public SceneObject? girlPlayerManager;
    public MeshRenderer? playerRenderer;
    public MeshRenderer? boyRenderer;
    public MeshRenderer? girlRenderer;
    public FinishPointScript? finishPoint;
    public List<SceneObject?> FinishPointSpawner = new();
    public SceneObject? investorWalk;
    public SceneObject? boy;
    public SceneObject? girl;
    public SceneObject? lev4Boy;
    public SceneObject? lev4girl;

    /// <summary>Remaining seconds of the countdown; the level run keeps it.</summary>
    public int timeCount
    {
        get => Run.SecondsLeft;
        set => Run.SecondsLeft = value;
    }

    public UiText? timeText;

    /// <summary>Set when the timeout of the current run-out has been reported.</summary>
    public bool failBool;

    public UIManagerGame? uiManager;

    public AudioSource? gameplaysound;
    public SceneObject? car;
    public SceneObject? husband;
    public SceneObject? endLevelNextBtn;

    private int shownTime = int.MinValue;

    // The countdown's numbers, made as the level starts, so a second ticking off builds no text.
    private string[] clockTexts = [];
    private LevelRun? run;

    /// <summary>The level this scene plays: the stored "Level", or the nearest layout when it has none.</summary>
    public int level => Run.Level;

    /// <summary>The level being played, its countdown and how it stands.</summary>
    public LevelRun Run => run ??= LevelRun.Of(World);

    /// <summary>Called when created: the level run is taken (a stored level without a layout is clamped and stored back); music and sound follow the settings.</summary>
    protected override void OnCreated()
    {
        run = LevelRun.Of(World);
        var source = GetComponent<AudioSource>();
        if (source != null)
        {
            source.Mute = !AudioSettings.MusicOn(Prefs);
        }

        Listener.Paused = !AudioSettings.SoundOn(Prefs);
    }

    /// <summary>Called before the first frame: claims the instance, switches on the level and starts the countdown.</summary>
    protected override void OnFirstFrame()
    {
        instance = this;

        // The children wait in a layout still switched off, so the lookup takes switched-off objects too.
        playerRenderer = momPlayerManager?.GetComponentInChildren<MeshRenderer>(true);
        boyRenderer = boyPlayerManager?.GetComponentInChildren<MeshRenderer>(true);
        girlRenderer = girlPlayerManager?.GetComponentInChildren<MeshRenderer>(true);

        int L = level;
        if (L > LevelStarts.LastCasualLevel)
        {
            OfficeDress();
        }
        else
        {
            casualDress();
        }

        Time.TimeScale = 1f;

        var root = At(levels, L);
        root?.SetActive(true);

        var spawn = At(momSpawner, L);
        if (momPlayer != null && spawn != null)
        {
            momPlayer.Transform.Position = spawn.Transform.Position;
            momPlayer.Transform.Rotation = spawn.Transform.Rotation;
        }

        var finishSpawn = At(FinishPointSpawner, L);
        if (finishPoint != null && finishSpawn != null)
        {
            finishPoint.Transform.Position = finishSpawn.Transform.Position;
        }

        ApplyLevelStart(LevelStarts.Rows[L], root);

        clockTexts = new string[Math.Max(timeCount, UIManagerGame.ReviveSeconds) + 1];
        for (int i = 0; i < clockTexts.Length; i++)
        {
            clockTexts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        CallRepeating(TimeCounter, 1f, 1f);
    }

    /// <summary>Called every frame: shows the time, reports a run-out once, drives the side walkers.</summary>
    protected override void OnFrame()
    {
        // A revive puts time back on the clock; the next run-out is a fresh one to report.
        if (timeCount > 0)
        {
            failBool = false;
        }

        ShowTime();
        if (timeCount == 0 && !failBool)
        {
            uiManager?.Failed();
            failBool = true;
        }

        if (timeCount <= 0)
        {
            timeCount = 0;
            ShowTime();
        }

        DriveWalkers();
    }

    /// <summary>Called when the manager's object is removed: the class-wide pointer goes with it.</summary>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Takes one second off the countdown while the level is being played; called by name once a second of scaled time.</summary>
    public void TimeCounter() => Run.Tick();

    private void ApplyLevelStart(LevelStart row, SceneObject? root)
    {
        if (row.BindChildren && root != null && root.Transform.ChildCount >= 2)
        {
            boy = root.Transform.GetChild(0).SceneObject;
            girl = root.Transform.GetChild(1).SceneObject;
        }

        if (row.CarOff)
        {
            carPlayer?.SetActive(false);
        }

        if (finishPoint != null && row.Finish != FinishArming.AsBuilt)
        {
            finishPoint.canFinish = row.Finish == FinishArming.Arm;
        }
    }

    private void ShowTime()
    {
        if (timeText == null || shownTime == timeCount)
        {
            return;
        }

        shownTime = timeCount;
        timeText.Text = timeCount >= 0 && timeCount < clockTexts.Length ? clockTexts[timeCount] : timeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static SceneObject? At(List<SceneObject?> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}
