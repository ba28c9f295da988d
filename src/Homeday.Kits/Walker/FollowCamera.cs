using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Kits.Touch;

namespace Homeday.Kits.Walker;

/// <summary>
/// An orbiting third-person camera: it keeps <see cref="Distance"/> behind and above
/// <see cref="Target"/>, turns with the player's look (<see cref="PlayerInput.Look"/>; pitch held between
/// <see cref="MinPitch"/> and <see cref="MaxPitch"/>), eases after the target and pulls in where a
/// solid wall would come between. Given a spot to keep in view (<see cref="Keep"/>), it backs off,
/// up to <see cref="MaxDistance"/>, until every one of <see cref="KeepPoints"/> shows inside
/// <see cref="SafeArea"/> and outside every rect of <see cref="Covered"/>, leaning towards the spot
/// by up to <see cref="EasyLean"/> at each distance (none by default, so she stays in the middle) and
/// further only where backing off will not do, and eases back in as the spot comes closer. It moves in the after-frame
/// step, so it follows every mover of the frame.
/// </summary>
public sealed class FollowCamera : Component
{
    private readonly RaycastHit[] hits = new RaycastHit[8];
    private bool placed;
    private Vector3 focus;
    private float zoom;
    private float lean;
    private Vector3 leanTowards;
    private Camera? lens;

    /// <summary>The transform followed (the mother, the car).</summary>
    public Transform? Target { get; set; }

    /// <summary>Height above the target's origin that the camera looks at.</summary>
    public float FocusHeight { get; set; } = 1.4f;

    /// <summary>Distance from the focus point, in world units.</summary>
    public float Distance { get; set; } = 6f;

    /// <summary>Turn about the vertical axis, in degrees (0 looks along +z).</summary>
    public float Yaw { get; set; }

    /// <summary>Look-down angle in degrees.</summary>
    public float Pitch { get; set; } = 24f;

    /// <summary>Lowest pitch.</summary>
    public float MinPitch { get; set; } = 5f;

    /// <summary>Highest pitch.</summary>
    public float MaxPitch { get; set; } = 65f;

    /// <summary>Degrees turned per unit of look axis per frame.</summary>
    public float LookSpeed { get; set; } = 3f;

    /// <summary>How quickly the focus catches up with the target (per second; higher is stiffer).</summary>
    public float Stiffness { get; set; } = 10f;

    /// <summary>A second transform kept in view with the target (the spot the player heads for), or null.</summary>
    public Transform? Keep { get; set; }

    /// <summary>Offsets from <see cref="Keep"/> in world units that must all show inside <see cref="SafeArea"/>.</summary>
    public Vector3[] KeepPoints { get; set; } = { Vector3.Zero };

    /// <summary>The part of the reference screen the kept points must show in.</summary>
    public RectF SafeArea { get; set; } = new(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>Parts of the screen that hide what lies under them (panels, cards), kept points stay out of; the list is read, never changed.</summary>
    public IReadOnlyList<RectF> Covered { get; set; } = Array.Empty<RectF>();

    /// <summary>Farthest the camera backs off to keep <see cref="Keep"/> in view.</summary>
    public float MaxDistance { get; set; } = 36f;

    /// <summary>Share of the way towards the kept spot the view may lean at a distance before it backs off further.</summary>
    public float EasyLean { get; set; }

    /// <summary>How quickly the distance follows what keeping the spot in view asks (per second).</summary>
    public float ZoomStiffness { get; set; } = 4f;

    /// <summary>Distance before a wall pulls the camera in: <see cref="Distance"/>, or more while it keeps a far spot in view.</summary>
    public float CurrentDistance => zoom;

    /// <summary>Puts the camera straight at its place behind the target (after a scene switch or a teleport).</summary>
    public void Snap()
    {
        placed = false;
        Place(0f);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame() => Snap();

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        var look = World.Services.Get<PlayerInput>()?.Look ?? Vector2.Zero;
        Yaw = MathX.Wrap360(Yaw + (look.X * LookSpeed));
        Pitch = Math.Clamp(Pitch - (look.Y * LookSpeed), MinPitch, MaxPitch);
        Place(Time.DeltaTime);
    }

    /// <inheritdoc />
    protected override void OnActivated() => placed = false;

    private void Place(float dt)
    {
        if (Target == null)
        {
            return;
        }

        var goal = Target.Position + new Vector3(0f, FocusHeight, 0f);
        focus = placed ? Vector3.Lerp(focus, goal, 1f - MathF.Exp(-Stiffness * dt)) : goal;

        var rotation = MathX.Euler(Pitch, Yaw, 0f);
        var back = Vector3.Transform(-Vector3.UnitZ, rotation);
        var (wanted, leaning) = Fit(back, rotation);
        float k = placed ? 1f - MathF.Exp(-ZoomStiffness * dt) : 1f;
        zoom += (wanted - zoom) * k;
        lean += (leaning - lean) * k;
        placed = true;
        if (Keep != null)
        {
            leanTowards = Keep.Position + new Vector3(0f, FocusHeight, 0f);
        }

        // Without a spot the lean eases back to her from the last one.
        var centre = Vector3.Lerp(focus, leanTowards, lean);

        // Pulled in where a solid stands between her and the camera, so she is never hidden.
        var at = centre + (back * zoom);
        var way = at - focus;
        float length = way.Length();
        if (length > 1e-3f)
        {
            at = focus + (way * (ClearDistance(focus, way / length, length) / length));
        }

        Transform.Position = at;
        Transform.Rotation = rotation;
    }

    // The nearest distance, in half-unit steps, from which every kept point shows inside the safe area;
    // where even the farthest will not do (a card covers her side of the screen), the view leans towards the spot.
    private (float Distance, float Lean) Fit(Vector3 back, Quaternion rotation)
    {
        lens ??= GetComponent<Camera>();
        if (Keep == null || Target == null || lens == null || KeepPoints.Length == 0)
        {
            return (Distance, 0f);
        }

        var spot = Keep.Position;
        var towards = spot + new Vector3(0f, FocusHeight, 0f);
        Transform.Rotation = rotation;

        // First the nearest distance at which a little lean will do, then any lean at all.
        for (int pass = 0; pass < 2; pass++)
        {
            for (float d = Distance; d < MaxDistance; d += 0.5f)
            {
                for (float leaning = pass == 0 ? 0f : EasyLean + 0.1f; leaning <= (pass == 0 ? EasyLean : 1f) + 1e-3f; leaning += 0.1f)
                {
                    var centre = Vector3.Lerp(focus, towards, leaning);
                    var from = centre + (back * d);
                    if (Shows(spot, from) && InSight(from))
                    {
                        return (d, leaning);
                    }
                }
            }
        }

        return (MaxDistance, 0f);
    }

    private bool Shows(Vector3 spot, Vector3 from)
    {
        Transform.Position = from;
        var safe = SafeArea;

        // She stays in the picture too, head and feet.
        for (int k = 0; k < 2; k++)
        {
            var me = lens!.WorldToScreenPoint(Target!.Position + new Vector3(0f, k * 1.7f, 0f));
            if (me.Z <= 0f || !safe.Contains(new Vector2(me.X, me.Y)))
            {
                return false;
            }
        }

        for (int i = 0; i < KeepPoints.Length; i++)
        {
            var p = lens!.WorldToScreenPoint(spot + KeepPoints[i]);
            var at = new Vector2(p.X, p.Y);
            if (p.Z <= 0f || !safe.Contains(at))
            {
                return false;
            }

            var covered = Covered;
            for (int c = 0; c < covered.Count; c++)
            {
                if (covered[c].Contains(at))
                {
                    return false;
                }
            }
        }

        return true;
    }

    // Whether nothing solid stands between her and a place for the camera.
    private bool InSight(Vector3 from)
    {
        var way = from - focus;
        float length = way.Length();
        return length < 1e-3f || ClearDistance(focus, way / length, length) >= length;
    }

    // The nearest solid that is not the target itself, less a little room.
    private float ClearDistance(Vector3 from, Vector3 direction, float distance)
    {
        int n = World.Physics.RaycastAll(new Ray(from, direction), hits, distance, includeTriggers: false);
        float best = distance;
        for (int i = 0; i < n; i++)
        {
            var c = hits[i].Collider;
            if (c != null && (Target == null || !c.Transform.IsWithin(Target)) && hits[i].Distance < best)
            {
                best = hits[i].Distance;
            }
        }

        return best < distance ? Math.Max(best - 0.3f, 0.8f) : distance;
    }
}
