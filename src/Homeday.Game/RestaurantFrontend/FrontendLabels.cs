using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>Writes the text of the 3D label carried by a scene object.</summary>
internal static class FrontendLabels
{
    /// <summary>A balance short enough for the coins badge: in full up to 999,999, then as millions or billions ("2.15B" for the 32-bit limit).</summary>
    public static string coins(int amount)
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        long a = amount;
        if (Math.Abs(a) < 1_000_000)
        {
            return amount.ToString(c);
        }

        // Rounded down, so a badge never shows more coins than there are.
        return Math.Abs(a) < 1_000_000_000
            ? (Math.Truncate(a / 10_000.0) / 100.0).ToString("0.##", c) + "M"
            : (Math.Truncate(a / 10_000_000.0) / 100.0).ToString("0.##", c) + "B";
    }

    /// <summary>Sets the label's text; an object without a label (or no object) is a gap in the scene and is left alone.</summary>
    public static void show(SceneObject? holder, string text)
    {
        var label = holder?.GetComponent<TextLabel>();
        if (label != null)
        {
            label.Text = text;
        }
    }
}
