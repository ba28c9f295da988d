using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Character;

/// <summary>
/// A free-look camera: "Mouse X" turns it (yaw), "Mouse Y" tilts it (pitch) while the pitch is within
/// ±50 degrees; a pitch that reaches ±50 is set back to ±49 after the frame's rotation is applied. It
/// turns in the cameras' band, after the input writers and movers of the frame.
/// </summary>
public sealed class CameraRotator : Component
{
    /// <summary>Yaw speed, degrees per unit of "Mouse X".</summary>
    public float speedH = 2f;

    /// <summary>Pitch speed, degrees per unit of "Mouse Y".</summary>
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
        yaw += speedH * Input.GetAxis("Mouse X");
        if (pitch >= -50f && pitch <= 50f)
        {
            pitch -= speedV * Input.GetAxis("Mouse Y");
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
