using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// Keeps the guide arrow at the feet of whoever the player moves: the mother on foot, or the car
/// while she drives. It moves in the after-frame step, after the walker and the car, and grows as her
/// camera backs off to show a far point, so it keeps its size on screen.
/// </summary>
public sealed class GuideArrowMount : Component
{
    public SceneObject? mother;
    public SceneObject? car;
    public float height = 0.12f;
    public float carHeight = 1.85f;
    public Homeday.Kits.Walker.FollowCamera? view;

    /// <summary>Called after every frame: the arrow goes where the active mover stands.</summary>
    protected override void OnAfterFrame()
    {
        // Over the roof while she drives, so the car does not hide it.
        if (mother != null && mother.ActiveInHierarchy)
        {
            Transform.Position = mother.Transform.Position + new Vector3(0f, height, 0f);
            float grow = view != null && view.Distance > 0f ? Math.Clamp(view.CurrentDistance / view.Distance, 1f, 2.2f) : 1f;
            Transform.LocalScale = new Vector3(grow, 1f, grow);
        }
        else if (car != null && car.ActiveInHierarchy)
        {
            Transform.Position = car.Transform.Position + new Vector3(0f, carHeight, 0f);
            Transform.LocalScale = Vector3.One;
        }
    }
}
