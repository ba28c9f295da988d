using System.Numerics;

namespace Homeday.Kits.Touch;

/// <summary>
/// The player's input as actions, the one thing the game's movers and cameras read: whether each
/// action is held, was pressed or was released this frame, and the move and look values. The touch
/// layer writes it first in every frame from the bindings table, the on-screen controls and the
/// gamepad, and adds it to the scene's services; bots and tests press actions through that same
/// layer. A reader can consume a press so no other reader acts on it in the same frame, and a
/// locked input reads as nothing held and no movement (a panel or a scripted moment owns the player).
/// </summary>
public sealed class PlayerInput
{
    private static readonly int Count = Enum.GetValues<InputAction>().Length;

    private readonly bool[] held = new bool[Count];
    private readonly bool[] before = new bool[Count];
    private readonly bool[] consumed = new bool[Count];
    private Vector2 move;
    private Vector2 look;

    /// <summary>While true, every action reads as let go and the move and look values as zero.</summary>
    public bool Locked { get; set; }

    /// <summary>Where the player leans: x to the right, y forward, each between -1 and 1.</summary>
    public Vector2 Move => Locked ? Vector2.Zero : move;

    /// <summary>This frame's turn of the view: x to the right, y up, each between -1 and 1.</summary>
    public Vector2 Look => Locked ? Vector2.Zero : look;

    /// <summary>Whether the action is held this frame.</summary>
    public bool IsHeld(InputAction action) => !Locked && held[(int)action];

    /// <summary>Whether the action went down this frame and no reader has consumed the press.</summary>
    public bool WasPressed(InputAction action) => IsHeld(action) && !before[(int)action] && !consumed[(int)action];

    /// <summary>Whether the action was let go this frame.</summary>
    public bool WasReleased(InputAction action) => !Locked && !held[(int)action] && before[(int)action];

    /// <summary>Takes this frame's press of the action: true once, and no later reader of the frame sees it.</summary>
    public bool Consume(InputAction action)
    {
        if (!WasPressed(action))
        {
            return false;
        }

        consumed[(int)action] = true;
        return true;
    }

    /// <summary>Called once a frame by the touch layer: the actions held now (indexed by action) and the move and look values, each held within -1 and 1.</summary>
    public void Update(ReadOnlySpan<bool> nowHeld, Vector2 moveNow, Vector2 lookNow)
    {
        held.CopyTo(before, 0);
        Array.Clear(consumed);
        for (int i = 0; i < Count; i++)
        {
            held[i] = i < nowHeld.Length && nowHeld[i];
        }

        move = Vector2.Clamp(moveNow, -Vector2.One, Vector2.One);
        look = Vector2.Clamp(lookNow, -Vector2.One, Vector2.One);
    }
}
