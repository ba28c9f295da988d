using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Puzzle;

/// <summary>
/// The match-3 board on screen: one picture per tile in the tile pool, swapped by a click on two
/// neighbours or a drag from one tile towards another with the primary pointer. A kept swap plays
/// as one routine: clear the runs with a pop and sparkles, let the tiles fall, deal new ones, repeat
/// while runs form, then reshuffle a board left without a move. Reads the pointer in its Frame step.
/// </summary>
public sealed partial class PuzzleBoard : Component
{
    /// <summary>The board's backing panel: presses on it (and not on something above it) reach the tiles.</summary>
    public UiElement? Frame { get; set; }

    /// <summary>Parent of every tile picture; hidden while the game is paused (scene data).</summary>
    public SceneObject? TilePool { get; set; }

    /// <summary>One picture per tile kind (scene data).</summary>
    public Texture[] Faces { get; set; } = Array.Empty<Texture>();

    /// <summary>The ring drawn round a chosen tile (scene data).</summary>
    public Texture? SelectionRing { get; set; }

    /// <summary>The little star thrown out by a cleared tile (scene data).</summary>
    public Texture? Sparkle { get; set; }

    /// <summary>Side of a cell in reference pixels.</summary>
    public float CellSize { get; set; } = 72f;

    /// <summary>Columns and Rows.</summary>
    public int Columns { get; set; } = 8;

    /// <summary>Rows.</summary>
    public int Rows { get; set; } = 8;

    /// <summary>Seed of the dealer; 0 deals differently each time.</summary>
    public int Seed { get; set; }

    /// <summary>Plays the board's sounds (scene data).</summary>
    public AudioSource? Sound { get; set; }

    /// <summary>Sound of a swap (scene data).</summary>
    public AudioClip? SwapSound { get; set; }

    /// <summary>Sound of a tile chosen by a click.</summary>
    public AudioClip? SelectSound { get; set; }

    /// <summary>Sound of a swap slid back.</summary>
    public AudioClip? RefuseSound { get; set; }

    /// <summary>Sound of a reshuffle.</summary>
    public AudioClip? ShuffleSound { get; set; }

    /// <summary>Text that cheers a cascade ("Nice!", "Great!" ...) and fades (scene data, may be empty).</summary>
    public UiText? ComboText { get; set; }

    /// <summary>Clear sounds, rising with each step of a cascade (the last repeats).</summary>
    public AudioClip[] ClearSounds { get; set; } = Array.Empty<AudioClip>();

    private const float SwapSeconds = 0.13f, PopSeconds = 0.2f, FallSpeed = 30f, ShuffleSeconds = 0.45f;
    private const float DragReach = 0.35f, HintAfter = 6f, ChosenScale = 1.1f;

    private readonly int[] clearedByKind = new int[16];
    private UiImage[] tiles = Array.Empty<UiImage>();
    private UiImage[] spare = Array.Empty<UiImage>();
    private Vector2[] tweenFrom = Array.Empty<Vector2>();
    private int spareCount;
    private UiImage? ring;
    private Cell? selected;
    private Cell pressed;
    private bool pressOnBoard, pressUsed;
    private float idle;
    private Cell hintA, hintB;

    /// <summary>Raised when a fresh board has been dealt (the scene start, a level started again).</summary>
    public event Action? BoardMade;

    /// <summary>Raised when a swap is kept, before its tiles clear.</summary>
    public event Action? MoveMade;

    /// <summary>Raised for each kind of tile a clear took, with how many went.</summary>
    public event Action<int, int>? Cleared;

    /// <summary>Raised when a kept swap has played out and the board is still again.</summary>
    public event Action? Settled;

    /// <summary>Raised when a board without a move is dealt again.</summary>
    public event Action? Shuffled;

    /// <summary>How many of the faces the next deal uses (the first ones); 0 for all. Set by the round before the deal.</summary>
    public int KindsInPlay { get; set; }

    /// <summary>The rules and the kinds in play, from the first deal on.</summary>
    public Match3Board? Board { get; private set; }

    /// <summary>Whether the board takes the player's swaps (the round turns it off when won or lost).</summary>
    public bool Accepting { get; set; } = true;

    /// <summary>Whether a swap is playing out.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>How many steps the last kept swap's cascade took.</summary>
    public int LastCascade { get; private set; }

    /// <summary>The tile picture in a cell (what the player sees there), or null before the deal.</summary>
    public UiImage? TileAt(Cell c) => tiles.Length == 0 ? null : tiles[(c.Y * Columns) + c.X];

    /// <summary>The kind a tile picture shows, or -1.</summary>
    public int KindOf(UiImage? tile) => tile?.Texture == null ? -1 : Array.IndexOf(Faces, tile.Texture);

    /// <summary>The screen centre of a cell, in reference pixels.</summary>
    public Vector2 CellCentre(Cell c)
    {
        var r = Frame?.ScreenRect ?? default;
        return new Vector2(r.X + Inset(r.Width, Columns) + ((c.X + 0.5f) * CellSize), r.Y + Inset(r.Height, Rows) + ((c.Y + 0.5f) * CellSize));
    }

    /// <summary>Runs when the scene is built: makes the tile pictures, the selection ring and the sparkles.</summary>
    protected override void OnCreated()
    {
        if (Frame == null || TilePool == null || Faces.Length < Match3Board.MinRun)
        {
            Log.Error("PuzzleBoard: the board has no frame, tile pool or three tile faces; nothing is dealt.");
            Accepting = false;
            return;
        }

        int n = Columns * Rows;
        tiles = new UiImage[n];
        spare = new UiImage[n];
        tweenFrom = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var o = TilePool.CreateChild("Tile");
            tiles[i] = o.Add(new UiImage { Anchor = Vector2.Zero, Size = new Vector2(CellSize * 0.92f, CellSize * 0.92f) });
        }

        var ringObject = TilePool.CreateChild("Selection");
        ring = ringObject.Add(new UiImage { Texture = SelectionRing, Anchor = Vector2.Zero, Size = new Vector2(CellSize * 1.08f, CellSize * 1.08f) });
        ringObject.SetActive(false);
        CreateSparkles();
    }

    /// <summary>Runs before the first frame, once every listener has hooked on: deals the first board.</summary>
    protected override void OnFirstFrame() => Deal();

    /// <summary>Deals a fresh board of <see cref="KindsInPlay"/> kinds and tells <see cref="BoardMade"/>.</summary>
    public void Deal()
    {
        if (tiles.Length == 0)
        {
            return;
        }

        int kinds = KindsInPlay <= 0 ? Faces.Length : Math.Clamp(KindsInPlay, Match3Board.MinRun, Faces.Length);
        Board = new Match3Board(Columns, Rows, kinds, Seed == 0 ? new Random() : new Random(Seed));
        Board.Fill();
        for (int y = 0; y < Rows; y++)
        {
            for (int x = 0; x < Columns; x++)
            {
                Show(tiles[(y * Columns) + x], new Cell(x, y));
            }
        }

        BoardMade?.Invoke();
    }

    /// <summary>Reads the pointer: a press on a tile, a drag past a third of a cell, or a release that chooses.</summary>
    protected override void OnFrame()
    {
        var pointer = Input.Pointer;
        StepSparkles();
        StepCombo();
        if (Board == null || !Accepting || IsBusy)
        {
            pressOnBoard = false;
            return;
        }

        StepHint();
        if (Frame == null)
        {
            return;
        }

        // The board's frame owns the presses that land on it; one that lands on an advert or panel never reaches it.
        if (pointer.WentDownOn(Frame))
        {
            pressOnBoard = TryCellAt(pointer.Position, out pressed);
            pressUsed = false;
        }
        else if (!ReferenceEquals(pointer.PressTarget, Frame))
        {
            pressOnBoard = false;
        }

        if (!pressOnBoard)
        {
            return;
        }

        if (pointer.IsDownOn(Frame) && !pressUsed)
        {
            var d = pointer.Position - pointer.PressPosition;
            if (MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)) > CellSize * DragReach)
            {
                pressUsed = true;
                var to = MathF.Abs(d.X) >= MathF.Abs(d.Y)
                    ? new Cell(pressed.X + Math.Sign(d.X), pressed.Y)
                    : new Cell(pressed.X, pressed.Y + Math.Sign(d.Y));
                Select(null);
                if (Board.Contains(to))
                {
                    StartRoutine(PlaySwap(pressed, to));
                }
            }
        }

        if (pointer.WentUpOn(Frame))
        {
            pressOnBoard = false;
            if (!pressUsed)
            {
                Choose(pressed);
            }
        }
    }

    private void Choose(Cell c)
    {
        if (selected is Cell s && s.IsNeighbourOf(c))
        {
            Select(null);
            StartRoutine(PlaySwap(s, c));
        }
        else
        {
            Select(selected == c ? null : c);
            Play(SelectSound);
        }
    }

    private void Select(Cell? c)
    {
        // The chosen tile stands a little larger inside its ring.
        if (selected is Cell old)
        {
            tiles[Index(old)].Scale = 1f;
        }

        selected = c;
        if (c is Cell now)
        {
            tiles[Index(now)].Scale = ChosenScale;
        }

        if (ring == null)
        {
            return;
        }

        ring.SceneObject.SetActive(c != null);
        if (c is Cell cell)
        {
            ring.Position = LocalCentre(cell);
        }
    }

    private bool TryCellAt(Vector2 point, out Cell cell)
    {
        var r = Frame!.ScreenRect;
        float left = r.X + Inset(r.Width, Columns), top = r.Y + Inset(r.Height, Rows);
        int x = (int)MathF.Floor((point.X - left) / CellSize), y = (int)MathF.Floor((point.Y - top) / CellSize);
        cell = new Cell(x, y);
        return Board!.Contains(cell);
    }

    private void Show(UiImage tile, Cell c)
    {
        tile.Texture = Faces[Board![c]];
        tile.Position = LocalCentre(c);
        tile.Scale = 1f;
        tile.Color = Color.White;
        tile.SceneObject.SetActive(true);
    }

    // Tiles hang from the pool's top left; the pool covers the Frame, so cells sit inside its border.
    private Vector2 LocalCentre(Cell c) => LocalCentre(c.X, c.Y);

    private Vector2 LocalCentre(float x, float y)
    {
        var r = Frame?.ScreenRect ?? default;
        return new Vector2(Inset(r.Width, Columns) + ((x + 0.5f) * CellSize), Inset(r.Height, Rows) + ((y + 0.5f) * CellSize));
    }

    private float Inset(float side, int cells) => (side - (cells * CellSize)) * 0.5f;

    private void Play(AudioClip? clip)
    {
        if (clip != null && Sound != null)
        {
            Sound.PlayOneShot(clip);
        }
    }
}
