using Homeday.Engine.Physics;

namespace Homeday.Engine.Ui;

/// <summary>
/// Lets the keyboard and gamepad focus rest on a 3D button (an object with a collider that the screen
/// answers taps on): its screen rect is the collider's box as the main camera sees it, it can be
/// focused while a tap at its centre would hit it, and pressing it calls <see cref="OnPress"/> in the
/// frame's UI step. It draws nothing itself and leaves pointer taps to the screen.
/// </summary>
public sealed class UiWorldTarget : UiElement
{
    /// <summary>Makes a target that lets pointer presses through.</summary>
    public UiWorldTarget()
    {
        BlocksPointer = false;
    }

    /// <summary>What Enter, Space or the gamepad's A does while the target is focused.</summary>
    public Action? OnPress { get; set; }

    /// <inheritdoc />
    public override bool CanFocus => OnPress != null && Collider is { Enabled: true };

    /// <summary>The collider's box on the reference screen, from the main camera (empty without one).</summary>
    public override RectF ScreenRect
    {
        get
        {
            var c = Collider;
            var camera = IsAttached ? World.MainCamera : null;
            if (c == null || camera == null)
            {
                return default;
            }

            var b = c.WorldBounds;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int i = 0; i < 8; i++)
            {
                var corner = b.Center + new System.Numerics.Vector3(
                    (i & 1) == 0 ? -b.Extents.X : b.Extents.X,
                    (i & 2) == 0 ? -b.Extents.Y : b.Extents.Y,
                    (i & 4) == 0 ? -b.Extents.Z : b.Extents.Z);
                var p = camera.WorldToScreenPoint(corner);
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }

            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }

    private Collider? Collider => GetComponent<Collider>();

    internal override bool ReachedBy(UiElement? top)
    {
        // Nothing of the screen UI may lie over it, and a tap's ray must hit this object first.
        var camera = World.MainCamera;
        if (top != null || camera == null)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(ScreenRect.Center);
        if (!World.Physics.Raycast(ray, out var hit))
        {
            return false;
        }

        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (t == Transform)
            {
                return true;
            }
        }

        return false;
    }
}
