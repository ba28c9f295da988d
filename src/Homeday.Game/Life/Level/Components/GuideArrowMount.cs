using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// Keeps the guide arrow at the feet of whoever the player moves: the mother on foot, or the car
/// while she drives. It moves in the after-frame step, after the walker and the car.
/// </summary>
public sealed class GuideArrowMount : Component
{
    public SceneObject? mother;
    public SceneObject? car;
    public float height = 0.12f;
    public float carHeight = 1.85f;

    /// <summary>Called after every frame: the arrow goes where the active mover stands.</summary>
    protected override void OnAfterFrame()
    {
        // Over the roof while she drives, so the car does not hide it.
        if (mother != null && mother.ActiveInHierarchy)
        {
            Transform.Position = mother.Transform.Position + new Vector3(0f, height, 0f);
        }
        else if (car != null && car.ActiveInHierarchy)
        {
            Transform.Position = car.Transform.Position + new Vector3(0f, carHeight, 0f);
        }
    }
}
