using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// Leans a task point's trigger volume towards the camera. The camera looks down from behind her,
/// so her body is drawn over a ring while her feet are still short of it on the camera's side; the
/// leaning volume takes her there too, and still reaches past the drawn ring's far rim.
/// </summary>
public sealed class TriggerLean : Component
{
    /// <summary>World units the volume's centre moves towards the camera.</summary>
    public float lean = 0.5f;

    /// <summary>Height of the volume's centre above the point.</summary>
    public float height = 0.9f;

    private BoxCollider? box;

    /// <summary>Called before the first frame: takes the point's trigger volume.</summary>
    protected override void OnFirstFrame() => box = GetComponent<BoxCollider>();

    /// <summary>Called every frame: the volume's centre sits on the camera's side of the point.</summary>
    protected override void OnFrame()
    {
        var cam = World.MainCamera;
        if (box == null || cam == null)
        {
            return;
        }

        var towards = cam.Transform.Position - Transform.Position;
        towards.Y = 0f;
        var centre = new Vector3(0f, height, 0f);
        if (towards.LengthSquared() > 1e-4f)
        {
            centre += Vector3.Normalize(towards) * lean;
        }

        if (box.Center != centre)
        {
            box.Center = centre;
        }
    }
}
