using Homeday.Engine.Core;
using Homeday.Engine.Input;

namespace Homeday.Kits.Touch;

/// <summary>
/// What the mouse cursor does while the view turns: it is hidden only while the secondary button
/// drags the view, with the game running (time scale above 0, so no paused panel is waiting for a
/// click) and a press that did not begin over a button; otherwise it is shown, so every button can
/// be clicked. It is never locked: a locked cursor reports no movement on some X servers, and a
/// free one keeps the mouse for every panel.
/// </summary>
public static class CursorRule
{
    /// <summary>Whether the mouse is turning the view this frame.</summary>
    public static bool IsMouseLooking(World world)
    {
        var input = world.Input;
        if (!input.IsDeviceMouseDown(MouseButton.Secondary) || world.Time.TimeScale <= 0f)
        {
            return false;
        }

        // Once looking it goes on for the whole press, wherever the hidden cursor wanders; the look
        // area is screen UI that is meant to be dragged, so it does not count as a button.
        var hovered = world.Ui.Hovered;
        return !input.CursorVisible || hovered == null || hovered.SceneObject.Has<LookArea>();
    }

    /// <summary>Hides the cursor while the mouse turns the view and shows it otherwise (never locked); call it once per frame.</summary>
    public static bool Apply(World world)
    {
        bool looking = IsMouseLooking(world);
        world.Input.CursorLocked = false;
        world.Input.CursorVisible = !looking;
        return looking;
    }
}
