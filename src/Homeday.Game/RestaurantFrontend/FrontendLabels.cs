using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>Writes the text of the 3D label carried by a scene object.</summary>
internal static class FrontendLabels
{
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
