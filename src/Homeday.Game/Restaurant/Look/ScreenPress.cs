using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant.Look;

/// <summary>A part of a restaurant screen that answers keyboard and gamepad presses on its 3D buttons.</summary>
public interface IScreenButtons
{
    /// <summary>Answers a press on the button as a tap on it would; returns whether the button was this part's.</summary>
    bool press(SceneObject button);
}

/// <summary>Where a keyboard or gamepad press on a restaurant screen's 3D button goes: to the first part of the screen that answers it (the screen's tap handling, the back pill, the restaurant's pause and end panels).</summary>
public static class ScreenPress
{
    /// <summary>Presses the button as a tap on it would; a button no part of the screen answers is left alone.</summary>
    public static void press(SceneObject button)
    {
        var parts = new List<IScreenButtons>();
        button.World.FindAll(parts);
        foreach (var part in parts)
        {
            if (part.press(button))
            {
                return;
            }
        }
    }
}
