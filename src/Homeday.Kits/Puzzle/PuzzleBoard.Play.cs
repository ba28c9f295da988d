/*
 * Runs one swap from the first slide to the settled board, keeping the pictures in tiles in step
 * with the cells of the Match3Board. PlaySwap changes the rules board first and then has the
 * helpers move, recycle or retexture pictures to match, yielding a frame between drawing steps.
 * Within a cascade step the order is fixed: pop and sparkles read the marks, ClearMarked empties
 * cells, Recycle collects their pictures, CollapseAndRefill sets the new kinds, and Refill hands
 * the pictures out again for Fall to animate.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Puzzle;

/// <summary>A swap played out: its steps are the routine's states, each animated Frame by Frame.</summary>
public sealed partial class PuzzleBoard
{
    /// <summary>
    /// Both callers pass a cell on the board and a neighbour of it, and start this just when IsBusy
    /// is false.
    /// </summary>
    private IEnumerator<Wait> PlaySwap(Cell a, Cell b)
    {
        // OnFrame ignores the pointer while this is set, so each way out of the routine has to
        // clear it.
        IsBusy = true;
        idle = 0f;
        ClearHint();
        var board = Board!;
        int ia = Index(a), ib = Index(b);
        Play(SwapSound);

        // 1. The two tiles change places on screen.
        for (float t = 0f; t < 1f; t += Time.DeltaTime / SwapSeconds)
        {
            // Just the positions move here; the tiles array stays as it was, so a refused swap has
            // nothing to undo but the slide.
            SlidePair(ia, LocalCentre(a), LocalCentre(b), ib, t);
            yield return Wait.Frame;
        }

        // 2. A swap that makes no run slides back and costs nothing.
        if (!board.TrySwap(a, b))
        {
            Play(RefuseSound);
            for (float t = 0f; t < 1f; t += Time.DeltaTime / SwapSeconds)
            {
                SlidePair(ia, LocalCentre(b), LocalCentre(a), ib, t);
                yield return Wait.Frame;
            }

            // The loop ends before drawing t = 1, so this last call puts both tiles exactly home.
            SlidePair(ia, LocalCentre(b), LocalCentre(a), ib, 1f);
            IsBusy = false;
            yield break;
        }

        (tiles[ia], tiles[ib]) = (tiles[ib], tiles[ia]);
        tiles[ia].Position = LocalCentre(a);
        tiles[ib].Position = LocalCentre(b);
        // Raised before any clear, so PuzzleRound has already taken the move off when Settled
        // makes it judge the round.
        MoveMade?.Invoke();

        // 3. Runs clear, the tiles above fall and new ones drop in, while new runs form.
        LastCascade = 0;
        do
        {
            LastCascade++;
            Cheer(LastCascade);
            // Step 1 plays the first sound; with four sounds, step 6 still plays the fourth.
            Play(ClearSounds.Length == 0 ? null : ClearSounds[Math.Min(LastCascade, ClearSounds.Length) - 1]);
            for (float t = 0f; t < 1f; t += Time.DeltaTime / PopSeconds)
            {
                Pop(t);
                yield return Wait.Frame;
            }

            ThrowSparkles();
            // The array is reused by each step, so it is zeroed to keep earlier counts out of the
            // Cleared events.
            Array.Clear(clearedByKind);
            board.ClearMarked(clearedByKind);
            // Must come before CollapseAndRefill, while the cleared cells still read as Empty.
            Recycle();
            for (int k = 0; k < board.KindCount; k++)
            {
                if (clearedByKind[k] > 0)
                {
                    Cleared?.Invoke(k, clearedByKind[k]);
                }
            }

            board.CollapseAndRefill();
            float longest = Refill();
            for (float t = 0f; t < 1f; t += Time.DeltaTime / longest)
            {
                Fall(t, longest);
                yield return Wait.Frame;
            }

            // Draws the exact end of the fall, which the loop stops short of, before the board is
            // searched for new runs.
            Fall(1f, longest);
        }
        while (board.FindMatches() > 0);

        // 4. A board left without a move is dealt again from its own tiles.
        if (!board.HasMove())
        {
            Log.Info("PuzzleBoard: no move is left; the tiles are shuffled.");
            Play(ShuffleSound);
            Say(ShuffleWords);
            Shuffled?.Invoke();
            for (float t = 0f; t < 1f; t += Time.DeltaTime / (ShuffleSeconds * 0.5f))
            {
                ScaleAll(1f - t);
                yield return Wait.Frame;
            }

            // Dealt while the pictures are shrunk almost to nothing, so the change of faces is not
            // seen.
            board.Shuffle();
            ShowAll();
            for (float t = 0f; t < 1f; t += Time.DeltaTime / (ShuffleSeconds * 0.5f))
            {
                ScaleAll(t);
                yield return Wait.Frame;
            }

            ScaleAll(1f);
        }

        // Cleared before Settled is raised, so listeners find the board no longer busy.
        IsBusy = false;
        Settled?.Invoke();
    }

    private void SlidePair(int ia, Vector2 pa, Vector2 pb, int ib, float t)
    {
        float s = Ease(t);
        tiles[ia].Position = Vector2.Lerp(pa, pb, s);
        tiles[ib].Position = Vector2.Lerp(pb, pa, s);
    }

    private void Pop(float t)
    {
        // Swells to 1.25 at t = 0.35, then shrinks to nothing: t = 0.675 gives 0.625.
        float grow = t < 0.35f ? 1f + (t / 0.35f * 0.25f) : 1.25f * (1f - ((t - 0.35f) / 0.65f));
        for (int i = 0; i < tiles.Length; i++)
        {
            if (Board!.IsMarked(i % Columns, i / Columns))
            {
                tiles[i].Scale = Math.Max(0f, grow);
            }
        }
    }

    // Cleared pictures go to the spare stack; the cells wait empty for the fall.
    private void Recycle()
    {
        for (int i = 0; i < tiles.Length; i++)
        {
            if (tiles[i] != null && Board![i % Columns, i / Columns] == Match3Board.Empty)
            {
                tiles[i].SceneObject.SetActive(false);
                spare[spareCount++] = tiles[i];
                // The slot stays null until Refill fills it; Fall and ScaleAll use each slot
                // unchecked, so they can't run in between.
                tiles[i] = null!;
            }
        }
    }

    // Moves each picture to its new cell and deals spares above the top; returns the longest fall in seconds.
    private float Refill()
    {
        var board = Board!;
        // The floor keeps the duration above zero, as PlaySwap divides by it.
        float longest = 0.05f;
        for (int x = 0; x < Columns; x++)
        {
            // Goes bottom up because tiles drop from higher rows: top down would overwrite a
            // picture that a lower cell still needs.
            for (int y = Rows - 1; y >= 0; y--)
            {
                // A row of zero or more is where the tile now in this cell came from; a negative
                // one is a new tile starting above the top.
                int from = board.DropSource(x, y);
                int to = (y * Columns) + x;
                UiImage tile;
                if (from >= 0)
                {
                    tile = tiles[(from * Columns) + x];
                    tiles[(from * Columns) + x] = null!;
                }
                else
                {
                    tile = spare[--spareCount];
                    tile.Texture = Faces[board[x, y]];
                    // Pop left this picture shrunk, so its size is restored before it is used
                    // again.
                    tile.Scale = 1f;
                    tile.SceneObject.SetActive(true);
                }

                tiles[to] = tile;
                tweenFrom[to] = LocalCentre(x, from);
                // Solves Fall's rule for time: a drop of 3 rows takes the root of 3 / 30, about
                // 0.32 s.
                longest = MathF.Max(longest, MathF.Sqrt((y - from) / FallSpeed));
            }
        }

        return longest;
    }

    private void Fall(float t, float longest)
    {
        // Tiles share one clock in seconds, so those with shorter drops land first and wait.
        float elapsed = Math.Clamp(t, 0f, 1f) * longest;
        float top = LocalCentre(0, 0).Y - (CellSize * 0.5f);
        for (int i = 0; i < tiles.Length; i++)
        {
            var end = LocalCentre(i % Columns, i / Columns);
            var start = tweenFrom[i];

            // Falling with gravity: Rows covered grow with the square of the time.
            float rowsDown = FallSpeed * elapsed * elapsed;
            // The minimum stops a tile at its own cell; after 0.2 s it has dropped at most 1.2
            // rows.
            float y = MathF.Min(end.Y, start.Y + (rowsDown * CellSize));
            var tile = tiles[i];
            tile.Position = new Vector2(end.X, y);

            // New tiles fade in as they enter through the top edge: unseen while more than half out.
            float inside = Math.Clamp((y - top) / (CellSize * 0.5f), 0f, 1f);
            // A centre a quarter cell below the top edge gives half alpha; a tile at rest in the
            // top row is fully opaque.
            tile.Color = Color.White.WithAlpha(inside);
        }
    }

    private void ScaleAll(float s)
    {
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].Scale = s;
        }
    }

    /// <summary>
    /// Leaves the scale alone, since ScaleAll grows the pictures back straight after.
    /// </summary>
    private void ShowAll()
    {
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].Texture = Faces[Board![i % Columns, i / Columns]];
            tiles[i].Position = LocalCentre(i % Columns, i / Columns);
        }
    }

    /// <summary>
    /// Row by row, matching the i % Columns and i / Columns used in the loops: with 8 columns, cell
    /// (3, 2) is 19.
    /// </summary>
    private int Index(Cell c) => (c.Y * Columns) + c.X;

    private static float Ease(float t) => MathX.SmoothStep(0f, 1f, t);
}
