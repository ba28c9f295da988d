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
    private int walked;
    private System.Numerics.Vector2 target;

    /// <summary>Whether the intro card has been answered and the bot walks.</summary>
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

    // Press the button for two frames and let go on the third (a click the UI sees as one).
    private void Answer(InputFrame frame)
    {
        var button = pressFrames == 0 ? world.Find(IntroButton)?.GetComponent<UiButton>() : null;
        if (pressFrames == 0 && button == null)
        {
            return;
        }

        if (button != null)
        {
            target = button.ScreenRect.Center;
        }

        frame.MousePosition = target;
        frame.MouseDown[(int)MouseButton.Primary] = ++pressFrames <= 2;
        Walking = pressFrames > 2;
    }
}
