using Homeday.Engine.Core;
using Homeday.Kits.Touch;

namespace Homeday.Game.Life.Character;

/// <summary>
/// A tilting camera pivot: the look's tilt tilts it about its X axis, held between -30 and 60 degrees. It
/// turns in the cameras' band, after the input writers and movers of the frame.
/// </summary>
public sealed class ControleOrbital : Component
{
    /// <summary>Tilt in degrees.</summary>
    public float vertical;

    /// <summary>Tilt speed, degrees per unit of the look's tilt.</summary>
    public float velcoidadeDeGiro = 4f;

    /// <summary>Makes the pivot a camera of the frame order.</summary>
    public ControleOrbital()
    {
        UpdateOrder = FrameOrder.Cameras;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => vertical = Transform.EulerAngles.X;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        float lookUp = World.Services.Get<PlayerInput>()?.Look.Y ?? 0f;
        vertical = (vertical - (lookUp * velcoidadeDeGiro)) % 360f;
        vertical = Math.Clamp(vertical, -30f, 60f);
        Transform.LocalRotation = MathX.Euler(vertical, 0f, 0f);
    }
}
