using Homeday.Engine.Core;
using Homeday.Engine.Input;

namespace Homeday.Kits.Touch;

/// <summary>
/// When the mouse cursor is locked and hidden: only while the secondary button drags the view, with
/// the game running (time scale above 0, so no paused panel is waiting for a click) and a press that
/// did not begin over screen UI. Otherwise it is free and shown, so every button can be clicked.
/// </summary>
public static class CursorRule
{
    /// <summary>Whether the mouse is turning the view this frame (and the cursor is locked).</summary>
    public static bool IsMouseLooking(World world)
    {
        var input = world.Input;
        if (!input.IsDeviceMouseDown(MouseButton.Secondary) || world.Time.TimeScale <= 0f)
        {
            return false;
        }

        // Once locked it stays for the whole press, wherever the hidden cursor wanders; the look area is
        // screen UI that is meant to be dragged, so it does not count as a button under the pointer.
        var hovered = world.Ui.Hovered;
        return input.CursorLocked || hovered == null || hovered.SceneObject.Has<LookArea>();
    }

    /// <summary>Locks and hides the cursor while the mouse turns the view, frees and shows it otherwise; call it once per frame.</summary>
    public static bool Apply(World world)
    {
        bool looking = IsMouseLooking(world);
        world.Input.CursorLocked = looking;
        world.Input.CursorVisible = !looking;
        return looking;
    }
}
