/*
 * Checks pausing in the puzzle scene: the panel, the hidden tiles, the time scale and the
 * interstitials asked for along the way. Tests click buttons by name or press Escape, then read
 * the state from the harness. Most enter through the menu, which puts the advertising facade in
 * place, while others load the puzzle directly and so run without it. A log sink records what was
 * on screen at the moment an advert was asked for, which cannot be seen after the click has
 * returned.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Input;
using Homeday.Game.Puzzle;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Puzzle;

public sealed class PauseManagerTests
{
    /// <summary>From the menu (which places the facade) into the puzzle scene.</summary>
    private static GameHarness FromMenu()
    {
        // The order matters: loading the puzzle alone leaves no facade, and then no interstitial
        // is counted.
        var game = PuzzleWorld.Make();
        game.Load(SceneNames.Menu);
        game.Load(SceneNames.Puzzle);
        return game;
    }

    [Fact]
    public void Pausing_asks_for_an_interstitial_before_the_panel_opens_hides_the_tiles_and_stops_time_and_resuming_asks_for_none()
    {
        var game = FromMenu();
        var watch = new PanelAtAdvert(game);
        // The sink is added after the scenes have loaded, so adverts asked for on the way in are
        // not among its notes.
        game.Log.AddSink(watch);
        // Counts are compared with a value taken just before the click, because entering the
        // scenes may already have raised them.
        int before = game.Interstitials();
        Assert.True(game.Shown(PuzzleScene.TilePoolName));
        Assert.False(game.Shown("PausePanel"));

        game.ClickButton(PuzzleScene.PauseButtonName);

        Assert.Equal(before + 1, game.Interstitials());
        // Both notes must be false: the panel was still hidden each time the line was logged,
        // although it is open once the click is done.
        Assert.Equal(new[] { false, false }, watch.PanelShown);
        Assert.True(game.Shown("PausePanel"));
        Assert.False(game.Shown(PuzzleScene.TilePoolName));
        Assert.Equal(0f, game.World.Time.TimeScale);

        game.ClickButton("ResumeBtn");

        Assert.Equal(before + 1, game.Interstitials());
        Assert.False(game.Shown("PausePanel"));
        Assert.True(game.Shown(PuzzleScene.TilePoolName));
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Restarting_from_the_pause_reloads_the_puzzle_scene_running_and_home_goes_to_the_menu_running()
    {
        var game = FromMenu();
        game.ClickButton(PuzzleScene.PauseButtonName);
        int before = game.Interstitials();

        game.ClickButton("RestartBtn");
        // The scene change is checked after a further step, not straight after the click.
        game.Step();

        Assert.Equal(SceneNames.Puzzle, game.Scene);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.False(game.Shown("PausePanel"));
        Assert.True(game.Shown(PuzzleScene.TilePoolName));
        // Restarting only has to raise the count, whereas going home below must add exactly one.
        Assert.True(game.Interstitials() > before);

        game.ClickButton(PuzzleScene.PauseButtonName);
        before = game.Interstitials();
        game.ClickButton("HomeBtn");
        game.Step();

        Assert.Equal(SceneNames.Menu, game.Scene);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(before + 1, game.Interstitials());
    }

    [Fact]
    public void Without_the_advertising_facade_no_advert_is_asked_for_and_pause_restart_and_home_work_the_same()
    {
        var game = PuzzleWorld.Make();
        game.Load(SceneNames.Puzzle);
        // Confirms the precondition; with a facade in place the zero count at the end would prove
        // nothing.
        Assert.Null(AdsManager.instance);

        game.ClickButton(PuzzleScene.PauseButtonName);
        Assert.True(game.Shown("PausePanel"));
        Assert.Equal(0f, game.World.Time.TimeScale);
        game.ClickButton("RestartBtn");
        game.Step();
        Assert.Equal(1f, game.World.Time.TimeScale);
        game.ClickButton(PuzzleScene.PauseButtonName);
        game.ClickButton("HomeBtn");
        game.Step();

        Assert.Equal(SceneNames.Menu, game.Scene);
        Assert.Equal(0, game.Interstitials());
    }

    [Fact]
    public void Escape_pauses_and_resumes_like_the_buttons_and_a_paused_board_takes_no_swap()
    {
        var game = FromMenu();
        var bot = new PuzzleBot(game);
        var seen = bot.Look();

        game.PressKey(Key.Escape);
        Assert.True(game.Shown("PausePanel"));
        // The bot still reads the tiles while they are hidden, so it picks a swap that would clear
        // on a running board.
        Assert.True(bot.Choose(Array.Empty<int>(), out var a, out var b));
        var board = bot.Board;
        bot.Drag(board.CellCentre(a), board.CellCentre(b));
        // Thirty steps give a swap time to show if the drag had been taken.
        game.Step(30);
        Assert.Equal(seen, bot.Look());

        game.PressKey(Key.Escape);
        Assert.False(game.Shown("PausePanel"));
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void The_puzzle_scene_starts_running_with_the_panel_hidden_and_the_screen_kept_awake()
    {
        var game = PuzzleWorld.Make();
        // Time is stopped before loading, so the 1 below can only come from the scene starting up.
        game.World.Time.TimeScale = 0f;
        game.Load(SceneNames.Puzzle);

        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(-1, game.World.App.SleepTimeout);
        Assert.False(game.Shown("PausePanel"));
    }

    /// <summary>Notes, at each interstitial line, whether the pause panel already shows.</summary>
    private sealed class PanelAtAdvert : ILogSink
    {
        private readonly GameHarness game;

        public PanelAtAdvert(GameHarness game) => this.game = game;

        /// <summary>
        /// One entry for each matching log line, in the order they were written.
        /// </summary>
        public List<bool> PanelShown { get; } = new();

        public void Write(LogLevel level, string line)
        {
            // The whole line must match, and the panel is read while the line is being written,
            // before the click handler goes on.
            if (line == PuzzleWorld.Interstitial)
            {
                PanelShown.Add(game.Shown("PausePanel"));
            }
        }
    }
}
