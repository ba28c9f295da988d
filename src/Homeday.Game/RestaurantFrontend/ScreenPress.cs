using Homeday.Engine.Core;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>Where a keyboard or gamepad press on a restaurant screen's 3D button goes: the screen's tap handling, the back pill's, or the restaurant's pause and end panels.</summary>
public static class ScreenPress
{
    /// <summary>Presses the button as a tap on it would; a button no screen answers is left alone.</summary>
    public static void press(SceneObject button)
    {
        var world = button.World;
        if (world.FindInstance<TapScreenController>()?.press(button) == true)
        {
            return;
        }

        if (button.Name == FrontendScenes.BackButtonName && world.FindInstance<BackButton>() is { } back)
        {
            back.press(button);
            return;
        }

        // The restaurant's own pause page and end panel answer their buttons by name.
        world.FindInstance<Restaurant.PauseManager>()?.press(button);
    }
}
