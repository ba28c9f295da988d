using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Ui;

namespace Homeday.Bench;

/// <summary>
/// A player for the level scene's bench: it presses the intro card's button as soon as the card
/// shows, then walks a square with the movement keys (forward, right, back, left) so the mother,
/// the camera and the picture keep moving. Only input: keys and the pointer, laid over the window's.
/// </summary>
internal sealed class WalkingBot(IInputSource window, World world) : IInputSource
{
    private const string IntroButton = "TextOKBtn";
    private const int Leg = 90;
    private static readonly Key[] Legs = [Key.W, Key.D, Key.S, Key.A];

    private int pressFrames;
    private int steadyFrames;
    private int walked;
    private System.Numerics.Vector2 target;

    /// <summary>Whether the intro card has been answered and closed, and the bot walks.</summary>
    public bool Walking { get; private set; }

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        window.Poll(frame);
        if (!Walking)
        {
            Answer(frame);
            return;
        }

        frame.KeysDown[(int)Legs[(walked++ / Leg) % Legs.Length]] = true;
    }

    // Once the card has slid into place (its button still for a few frames), press the button for
    // two frames and let go on the third (a click the UI sees as one); walk once the card is gone.
    private void Answer(InputFrame frame)
    {
        var found = world.Find(IntroButton);
        if (pressFrames > 2)
        {
            Walking = found == null || !found.ActiveInHierarchy;
            pressFrames = Walking ? pressFrames : 0;
            return;
        }

        var button = found?.GetComponent<UiButton>();
        if (button == null || !found!.ActiveInHierarchy)
        {
            return;
        }

        var centre = button.ScreenRect.Center;
        steadyFrames = centre == target ? steadyFrames + 1 : 0;
        target = centre;
        frame.MousePosition = target;
        if (steadyFrames >= 3)
        {
            frame.MouseDown[(int)MouseButton.Primary] = ++pressFrames <= 2;
        }
    }
}
