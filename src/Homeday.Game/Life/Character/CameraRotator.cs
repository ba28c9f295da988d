using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Kits.Touch;

namespace Homeday.Game.Life.Character;

/// <summary>
/// A free-look camera: the player's look turns it (yaw) and tilts it (pitch) while the pitch is within
/// ±50 degrees; a pitch that reaches ±50 is set back to ±49 after the frame's rotation is applied. It
/// turns in the cameras' band, after the input writers and movers of the frame.
/// </summary>
public sealed class CameraRotator : Component
{
    /// <summary>Yaw speed, degrees per unit of the look's turn.</summary>
    public float speedH = 2f;

    /// <summary>Pitch speed, degrees per unit of the look's tilt.</summary>
    public float speedV = 2f;

    /// <summary>Turn about the vertical axis, degrees.</summary>
    public float yaw;

    /// <summary>Tilt, degrees.</summary>
    public float pitch;

    /// <summary>Makes the rotator a camera of the frame order.</summary>
    public CameraRotator()
    {
        UpdateOrder = FrameOrder.Cameras;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var look = World.Services.Get<PlayerInput>()?.Look ?? Vector2.Zero;
        yaw += speedH * look.X;
        if (pitch >= -50f && pitch <= 50f)
        {
            pitch -= speedV * look.Y;
        }

        Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        if (pitch >= 50f)
        {
            pitch = 49f;
        }

        if (pitch <= -50f)
        {
            pitch = -49f;
        }
    }
}
