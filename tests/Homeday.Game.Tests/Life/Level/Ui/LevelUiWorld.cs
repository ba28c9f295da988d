using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Ads;

namespace Homeday.Game.Tests.Life.Level.Ui;

/// <summary>
/// A level scene reduced to what its UI talks to: the level setup with its music, the mother's
/// carried objects, the advertising facade (adverts off: each request logs its two lines and a
/// rewarded video pays at once), the puzzle kit's manager and the real HUD and panels. The scenes
/// the outcome buttons lead to are stand-ins, so a load shows up as the active scene.
/// </summary>
internal sealed class LevelUiWorld
{
    public const string SceneName = "LevelUiTest";

    private LevelUiWorld(GameHarness game)
    {
        Game = game;
    }

    public GameHarness Game { get; }

    public UIManagerGame Ui => UIManagerGame.instance ?? throw new InvalidOperationException("no level UI");

    public GameManager Level => GameManager.instance ?? throw new InvalidOperationException("no level setup");

    public AudioSource Music => Level.gameplaysound!;

    public TaskFlowController Flow => Game.World.FindInstance<TaskFlowController>()!;

    public PlayerController Player => Game.World.FindInstance<PlayerController>()!;

    public float TimeScale => Game.World.Time.TimeScale;

    public int Interstitials => Game.Lines.Count(LogLevel.Error, "bbbbbb") / 2;

    /// <summary>Builds the scene for a stored level and runs its first frame; the intro is still up.</summary>
    public static LevelUiWorld Open(int level = 3, Action<Engine.Storage.Preferences>? seed = null, AdMode ads = AdMode.Off)
    {
        var game = new GameHarness(p =>
        {
            AdNetwork.SetMode(p, ads);
            p.SetInt(Keys.Music, 1);
            p.SetInt(Keys.Sound, 1);
            p.SetInt(Keys.Level, level);
            seed?.Invoke(p);
        });
        foreach (var name in new[] { SceneNames.GamePlay, SceneNames.Menu, SceneNames.Puzzle })
        {
            game.World.Scenes.Catalogue.Register(name, w => w.Create(name + " stand-in"));
        }

        game.World.Scenes.Catalogue.Register(SceneName, Build);
        game.Load(SceneName);
        return new LevelUiWorld(game);
    }

    /// <summary>Builds the scene, closes the intro with a click and runs a frame of play.</summary>
    public static LevelUiWorld Playing(int level = 3, Action<Engine.Storage.Preferences>? seed = null, AdMode ads = AdMode.Off)
    {
        var w = Open(level, seed, ads);
        w.Click("TextOKBtn");
        return w;
    }

    /// <summary>Clicks a button once the panel it is on has popped in (panels grow into place for 0.3 s of real time).</summary>
    public void Click(string button)
    {
        Game.Run(0.4f);
        Game.ClickButton(button);
    }

    public bool Shown(string name) => Game.World.Find(name) != null;

    public int StarsShown()
    {
        int n = 0;
        foreach (var star in Ui.stars)
        {
            n += star.SceneObject.ActiveInHierarchy ? 1 : 0;
        }

        return n;
    }

    private static void Build(World w)
    {
        ServiceObjects.AddAdsManager(w);
        ServiceObjects.AddPuzzleManager(w);

        var levelObject = w.Create("GameManager");
        var music = levelObject.Add(new AudioSource { Clip = Sounds.MenuTune, Loop = true, PlayOnCreate = true });
        var level = levelObject.Add(new GameManager { gameplaysound = music });

        var mother = w.Create("Mother");
        var player = mother.Add(new PlayerController());
        for (int slot = 0; slot < PlayerController.SlotCount; slot++)
        {
            player.objects[slot] = mother.CreateChild("Carried" + slot);
        }

        var parts = LevelUiBuilder.Build(w);
        parts.Manager.gamemanager = level;
        parts.Manager.player = player;
        level.timeText = parts.TimeText;
        level.uiManager = parts.Manager;
        // A flow of eight plain points, with no level rows of its own, to be advanced by the routines.
        var flowObject = w.Create("Flow");
        var flow = flowObject.Add(new TaskFlowController { LevelNumber = 99, uiManager = parts.Manager });
        for (int t = 0; t < 8; t++)
        {
            var point = flowObject.CreateChild("Point" + t);
            point.SetActive(t == 0);
            flow.taskPoints.Add(point);
        }

        parts.Manager.obj.Add(w.Create("Level2Table"));
        parts.Manager.obj[0].SetActive(false);
    }
}
