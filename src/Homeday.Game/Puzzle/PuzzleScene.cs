using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Frontend;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;
using Homeday.Game.Services.Art;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Puzzle;

/// <summary>
/// Lays out the scene "GameScene": the house backdrop, the HUD card on the left (level, swaps left,
/// goals, pause), the 8x8 board card on the right, and the pause, win and lose panels.
/// </summary>
public static partial class PuzzleScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = SceneNames.Puzzle;

    /// <summary>Side of a board cell in reference pixels.</summary>
    public const float Cell = 74f;

    /// <summary>Most goals a level can have (one HUD row each).</summary>
    public const int GoalSlots = 2;

    /// <summary>Object names the tests and the pause control look for.</summary>
    public const string BoardName = "Board", TilePoolName = "TilePool", PauseButtonName = "PauseBtn";

    private const float BoardInset = 14f;

    /// <summary>Seed of the next boards' dealer; 0 (the game's) deals differently each time. Tests fix it.</summary>
    public static int BoardSeed { get; set; }

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        // Placed here too, so the puzzle scene opened first still counts its levels.
        ServiceObjects.AddPuzzleManager(world);
        HomeBackdrop.Build(world, -18f);

        var music = world.Create("PuzzleMusic");
        var tune = music.Add(new AudioSource { Clip = PuzzleSounds.Tune, Loop = true, IsMusic = true, PlayOnCreate = true, Volume = 0.6f });
        music.Add(new MusicSwitch { music = tune });
        var sfx = world.Create("PuzzleSounds").Add(new AudioSource());

        var canvas = MenuStyle.Canvas(world, "PuzzleCanvas", 0);
        var play = MenuStyle.Layer(canvas, "PlayLayer");

        // The round and the advert hand-over hook on to the board before it deals.
        var round = world.Create("PuzzleRound").Add(new PuzzleRound
        {
            Levels = PuzzleLevels.ForCounter,
            HomeScene = SceneNames.Menu,
            PuzzleScene = Name,
            Sound = sfx,
            WinSound = PuzzleSounds.Win,
            LoseSound = PuzzleSounds.Lose,
            KindColors = TileArt.KindColors,
        });
        var ads = round.SceneObject.Add(new PuzzleAds { round = round });

        var board = BuildBoard(play, sfx);
        round.Board = board;
        ads.board = board;

        var pause = world.Create("PauseManager").Add(new pausemanager { tilePool = board.TilePool });
        BuildHud(play, round, pause);

        pause.pausePanel = BuildPausePanel(canvas, pause);
        (round.WinPanel, round.WinCard, round.WinText) = BuildEndPanel(canvas, "WinPanel", "Well done!", FrontendPalette.Play, true, round);
        (round.LosePanel, round.LoseCard, round.LoseText) = BuildEndPanel(canvas, "LosePanel", "Out of moves", FrontendPalette.Coral, false, round);
        pause.SceneObject.Add(new PauseKey { pause = pause, canPause = () => !round.IsOver });
    }

    private static PuzzleBoard BuildBoard(SceneObject layer, AudioSource sfx)
    {
        float side = (Cell * 8) + (2 * BoardInset);
        var card = MenuStyle.Card(layer, BoardName, UiPlace.TopLeft(1280 - 36 - side, (720 - side) / 2, side, side), 0.06f);

        // Soft checks under the tiles, so the grid stays readable where tiles are falling in.
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                var shade = (x + y) % 2 == 0 ? Color.FromHex(0xFBE9CF) : Color.FromHex(0xF6DDBA);
                var cell = card.CreateChild("Check");
                cell.Add(UiPlace.TopLeft(BoardInset + (x * Cell) + 2, BoardInset + (y * Cell) + 2, Cell - 4, Cell - 4)
                    .Apply(new Panel { Color = shade, Roundness = 0.25f, BlocksPointer = false }));
            }
        }

        var pool = card.CreateChild(TilePoolName);
        pool.Add(new Panel { Stretch = true, Color = Color.Clear, BlocksPointer = false });

        // Drawn after the pool, so the cheer of a cascade sits over the tiles.
        var combo = MenuStyle.Text(card, "ComboText", string.Empty, 72, FrontendPalette.Star, UiPlace.Centre(0, -20, 560, 90));
        combo.Shadow = FrontendPalette.Ink.WithAlpha(0.9f);
        combo.SceneObject.SetActive(false);

        return card.Add(new PuzzleBoard
        {
            Frame = card.GetComponent<Panel>(),
            TilePool = pool,
            Faces = TileArt.Faces,
            SelectionRing = TileArt.SelectionRing,
            Sparkle = TileArt.Sparkle,
            CellSize = Cell,
            Seed = BoardSeed,
            Sound = sfx,
            SwapSound = PuzzleSounds.Swap,
            SelectSound = Sounds.Click,
            RefuseSound = PuzzleSounds.Refuse,
            ShuffleSound = PuzzleSounds.Shuffle,
            ClearSounds = PuzzleSounds.Clears,
            ComboText = combo,
        });
    }

    private static void BuildHud(SceneObject layer, PuzzleRound round, pausemanager pause)
    {
        var card = MenuStyle.Card(layer, "HudCard", UiPlace.TopLeft(44, 70, 500, 600), 0.1f);
        var band = MenuStyle.Band(card, "LevelRibbon", UiPlace.Top(0, -32, 340, 76), FrontendPalette.LevelRows[0]);
        round.LevelText = MenuStyle.Text(band, "LevelText", "Level 1", 42, Color.White, UiPlace.Centre(0, 0, 320, 60));
        round.LevelText.Shadow = new Color(0, 0, 0, 0.25f);

        MenuStyle.Text(card, "MovesLabel", "Moves left", 30, FrontendPalette.InkSoft, UiPlace.TopLeft(40, 78, 240, 40), TextAlign.Left);
        var badge = MenuStyle.Band(card, "MovesBadge", UiPlace.TopLeft(300, 60, 150, 76), FrontendPalette.Teal);
        round.MovesBadge = badge.GetComponent<Panel>();
        round.LowMovesColor = FrontendPalette.Coral;
        round.MovesText = MenuStyle.Text(badge, "MovesText", "20", 50, Color.White, UiPlace.Centre(0, 0, 140, 64));
        round.MovesText.Shadow = new Color(0, 0, 0, 0.2f);

        MenuStyle.Text(card, "GoalLabel", "Collect", 30, FrontendPalette.InkSoft, UiPlace.TopLeft(40, 162, 400, 40), TextAlign.Left);
        round.GoalRows = new SceneObject[GoalSlots];
        round.GoalIcons = new UiImage[GoalSlots];
        round.GoalTexts = new UiText[GoalSlots];
        round.GoalTicks = new SceneObject[GoalSlots];
        round.GoalBars = new ProgressBar[GoalSlots];
        for (int i = 0; i < GoalSlots; i++)
        {
            var row = MenuStyle.Band(card, "GoalRow" + (i + 1), UiPlace.TopLeft(34, 208 + (i * 112), 432, 98), FrontendPalette.CardRim.WithAlpha(0.35f), 0.3f);
            round.GoalRows[i] = row;
            round.GoalIcons[i] = MenuStyle.Image(row, "GoalIcon", TileArt.Faces[0], UiPlace.TopLeft(14, 9, 80, 80));
            round.GoalTexts[i] = MenuStyle.Text(row, "GoalText", "0 / 0", 40, FrontendPalette.Ink, UiPlace.TopLeft(112, 10, 230, 50), TextAlign.Left);
            var bar = row.CreateChild("GoalBar");
            round.GoalBars[i] = bar.Add(UiPlace.TopLeft(112, 62, 226, 18).Apply(new ProgressBar
            {
                Track = FrontendPalette.CardRim.WithAlpha(0.7f),
                Fill = TileArt.KindColors[0],
            }));
            var tick = MenuStyle.Band(row, "GoalTick", UiPlace.TopLeft(356, 19, 60, 60), FrontendPalette.Play, 1f);
            MenuStyle.Image(tick, "TickIcon", Icons.Tick, UiPlace.Centre(0, 0, 44, 44));
            round.GoalTicks[i] = tick;
        }

        MenuStyle.Text(card, "Hint", "Swap neighbours to line up three of a kind!", 24, FrontendPalette.InkSoft, UiPlace.TopLeft(30, 446, 440, 36));
        MenuStyle.Button(card, PauseButtonName, "Pause", LevelIcons.Pause, FrontendPalette.Sun, UiPlace.Bottom(0, 26, 300, 78), 34).Then(pause.gamePause);
    }
}
