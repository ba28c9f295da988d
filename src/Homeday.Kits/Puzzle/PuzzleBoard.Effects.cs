/*
 * Keeps the board's short-lived visuals moving from per-frame clocks instead of routines, so they
 * carry on while a swap plays out. OnCreated builds a fixed pool of sparkle pictures, PlaySwap
 * throws them and sets the cheer text, and OnFrame then ages both through StepSparkles and
 * StepCombo. The hint is stepped just while the board accepts input and is not busy, and PlaySwap
 * clears it before any tile moves.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Puzzle;

/// <summary>The board's feedback: sparkles thrown by cleared tiles and a nudge towards a move after a while of idling.</summary>
public sealed partial class PuzzleBoard
{
    private const int SparkleCount = 96, SparklesPerTile = 3;
    private const float SparkleLife = 0.5f, ComboLife = 0.9f, RingPulse = 6f;

    private const string ShuffleWords = "Shuffle!";

    private static readonly string[] ComboWords = { "Nice!", "Great!", "Amazing!", "Fantastic!" };

    /// <summary>
    /// The three arrays share one index per sparkle; they stay empty without a Sparkle texture,
    /// which turns throwing and stepping into no-ops.
    /// </summary>
    private UiImage[] sparkles = Array.Empty<UiImage>();
    private Vector2[] sparkleVelocity = Array.Empty<Vector2>();
    private float[] sparkleAge = Array.Empty<float>();
    private int nextSparkle;
    private bool hinting;
    /// <summary>
    /// Starting at full age means no cheer is running until Say sets it to zero.
    /// </summary>
    private float comboAge = ComboLife;
    private float ringClock;

    private void CreateSparkles()
    {
        if (Sparkle == null)
        {
            return;
        }

        sparkles = new UiImage[SparkleCount];
        sparkleVelocity = new Vector2[SparkleCount];
        sparkleAge = new float[SparkleCount];
        for (int i = 0; i < SparkleCount; i++)
        {
            var o = TilePool!.CreateChild("Sparkle");
            sparkles[i] = o.Add(new UiImage { Texture = Sparkle, Anchor = Vector2.Zero, Size = new Vector2(CellSize * 0.4f, CellSize * 0.4f) });
            // An age of SparkleLife marks a sparkle as spent, so StepSparkles skips it until it is
            // thrown.
            sparkleAge[i] = SparkleLife;
            o.SetActive(false);
        }
    }

    /// <summary>
    /// Reads the board's marks, so it has to run before ClearMarked empties those cells.
    /// </summary>
    private void ThrowSparkles()
    {
        if (sparkles.Length == 0)
        {
            return;
        }

        for (int i = 0; i < tiles.Length; i++)
        {
            if (!Board!.IsMarked(i % Columns, i / Columns))
            {
                continue;
            }

            var at = LocalCentre(i % Columns, i / Columns);
            for (int k = 0; k < SparklesPerTile; k++)
            {
                int n = nextSparkle;
                // The pool is used as a ring: 96 sparkles serve 32 tiles at three each, and a
                // larger clear takes back the earliest thrown.
                nextSparkle = (nextSparkle + 1) % sparkles.Length;
                // The angle varies by tile and sparkle without a random source: tile 10 with k = 1
                // gives 26.1, which wraps to about 0.97 radians.
                float angle = ((i * 2.4f) + (k * 2.1f)) % MathF.Tau;
                float speed = CellSize * (2.2f + (k * 0.7f));
                sparkleVelocity[n] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
                sparkleAge[n] = 0f;
                sparkles[n].Position = at;
                sparkles[n].Color = Color.White;
                sparkles[n].SceneObject.SetActive(true);
            }
        }
    }

    private void StepSparkles()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < sparkles.Length; i++)
        {
            if (sparkleAge[i] >= SparkleLife)
            {
                continue;
            }

            sparkleAge[i] += dt;
            var s = sparkles[i];
            if (sparkleAge[i] >= SparkleLife)
            {
                s.SceneObject.SetActive(false);
                continue;
            }

            float life = sparkleAge[i] / SparkleLife;
            // Drag takes four times dt off the speed, so a 0.02 s frame keeps 92%; the cap stops a
            // frame over 0.25 s from reversing the flight.
            sparkleVelocity[i] *= 1f - MathF.Min(1f, dt * 4f);
            s.Position += sparkleVelocity[i] * dt;
            s.Scale = 1f - (life * 0.6f);
            s.Color = Color.White.WithAlpha(1f - (life * life));
        }
    }

    // After a while without a swap, the two tiles of a possible move pulse gently.
    private void StepHint()
    {
        idle += Time.DeltaTime;
        if (idle < HintAfter || Board == null)
        {
            return;
        }

        if (!hinting)
        {
            // A failed search leaves hinting false, so it is tried again next frame; a found pair
            // is kept until ClearHint.
            if (!Board.FindMove(out hintA, out hintB))
            {
                return;
            }

            hinting = true;
        }

        // Measuring from HintAfter starts the sine near zero, so the tiles swell from normal size
        // without a jump, then swing between 0.91 and 1.09.
        float pulse = 1f + (0.09f * MathF.Sin((idle - HintAfter) * 7f));
        tiles[Index(hintA)].Scale = pulse;
        tiles[Index(hintB)].Scale = pulse;
    }

    /// <summary>
    /// Finds the pictures through their cells, so it must run before the swap changes which picture
    /// a cell holds.
    /// </summary>
    private void ClearHint()
    {
        if (hinting)
        {
            tiles[Index(hintA)].Scale = 1f;
            tiles[Index(hintB)].Scale = 1f;
            hinting = false;
        }
    }

    // Each further step of a cascade cheers a little louder.
    private void Cheer(int step)
    {
        if (ComboText == null || step < 2)
        {
            return;
        }

        // Step 2 takes the first word and step 5 the fourth; longer cascades repeat the last.
        Say(ComboWords[Math.Min(step - 2, ComboWords.Length - 1)]);
    }

    // The same cheer text tells of a reshuffle.
    private void Say(string words)
    {
        if (ComboText == null)
        {
            return;
        }

        ComboText.Text = words;
        ComboText.SceneObject.SetActive(true);
        comboAge = 0f;
    }

    private void StepCombo()
    {
        if (ring != null && ring.SceneObject.ActiveSelf)
        {
            ringClock += Time.DeltaTime;
            ring.Scale = 1f + (0.05f * MathF.Sin(ringClock * RingPulse));
        }

        if (ComboText == null || comboAge >= ComboLife)
        {
            return;
        }

        comboAge += Time.DeltaTime;
        float t = Math.Min(1f, comboAge / ComboLife);
        // Grows from 0.6 to 1.1 over the first fifth, then eases down to 0.98 at the end.
        ComboText.Scale = t < 0.2f ? 0.6f + (t / 0.2f * 0.5f) : 1.1f - ((t - 0.2f) * 0.15f);
        // Opaque until t = 0.6, then fading evenly: t = 0.8 gives half alpha.
        ComboText.Color = ComboText.Color.WithAlpha(t < 0.6f ? 1f : 1f - ((t - 0.6f) / 0.4f));
        if (comboAge >= ComboLife)
        {
            ComboText.SceneObject.SetActive(false);
        }
    }
}
