using System.Numerics;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>
/// The see-through full-screen fills that dim the screen behind a dialog. Instead of being blended
/// over the whole screen, each is folded into what lies under it: whatever is drawn before a veil
/// has its colour mixed towards it (and towards every veil after it) as it is drawn.
/// </summary>
internal sealed class UiVeil
{
    private int[] at = new int[4];
    private Vector4[] under = new Vector4[4];
    private int count;

    /// <summary>The mix for whatever is drawn before the first veil (the clear, the 3D pass); alpha 0 for none.</summary>
    public Vector4 First => count == 0 ? Vector4.Zero : under[0];

    /// <summary>Whether the list has a veil.</summary>
    public bool Any => count > 0;

    /// <summary>Finds the veils of a list: see-through, untextured, square-cornered fills over the whole screen.</summary>
    public void Find(ReadOnlySpan<UiCommand> ui, float width, float height)
    {
        count = 0;
        for (int i = 0; i < ui.Length; i++)
        {
            ref readonly var u = ref ui[i];
            if (u.Kind == UiCommandKind.Rounded && u.Roundness <= 0f && u.Color.A is > 0 and < 255
                && u.Rect.X <= 0f && u.Rect.Y <= 0f && u.Rect.X + u.Rect.Width >= width && u.Rect.Y + u.Rect.Height >= height)
            {
                if (count == at.Length)
                {
                    Array.Resize(ref at, count * 2);
                    Array.Resize(ref under, count * 2);
                }

                at[count] = i;
                under[count++] = Of(u.Color);
            }
        }

        // Each veil with every one after it, as one: the last counts in full, the ones before through it.
        for (int k = count - 2; k >= 0; k--)
        {
            under[k] = Over(under[k], under[k + 1]);
        }
    }

    /// <summary>Whether the command is a veil, and then the mix for what is drawn after it up to the next one (alpha 0 after the last).</summary>
    public bool IsVeil(int index, out Vector4 after)
    {
        for (int k = 0; k < count; k++)
        {
            if (at[k] == index)
            {
                after = k + 1 < count ? under[k + 1] : Vector4.Zero;
                return true;
            }
        }

        after = default;
        return false;
    }

    /// <summary>What a colour looks like under a mix (its own alpha kept).</summary>
    public static Color Mix(Color c, Vector4 veil) => veil.W <= 0f ? c : new(
        Channel(c.R, veil.X, veil.W),
        Channel(c.G, veil.Y, veil.W),
        Channel(c.B, veil.Z, veil.W),
        c.A);

    /// <summary>The veil's colour and strength, each 0 to 1.</summary>
    private static Vector4 Of(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>The first veil seen through the second: one mix giving the same colour as the two in turn.</summary>
    public static Vector4 Over(Vector4 first, Vector4 second)
    {
        float a = 1f - ((1f - first.W) * (1f - second.W));
        var rgb = ((new Vector3(first.X, first.Y, first.Z) * first.W * (1f - second.W)) + (new Vector3(second.X, second.Y, second.Z) * second.W)) / a;
        return new Vector4(rgb, a);
    }

    private static byte Channel(byte c, float v, float a) => (byte)Math.Clamp(MathF.Round((c * (1f - a)) + (v * 255f * a)), 0f, 255f);
}
