using Homeday.Engine.Core;

namespace Homeday.Engine.Physics;

/// <summary>
/// A shape for trigger events, collisions and ray casts. A trigger reports overlaps; two solid
/// colliders report collisions and block character motors. Disabled colliders and colliders of
/// inactive objects take no part. Events are only made for pairs where at least one collider is a
/// moving body (see <see cref="IsBody"/>), so scenery that rests against scenery stays quiet, and
/// never between colliders of the same object or of an object and its descendants.
/// </summary>
public abstract partial class Collider : Component
{
    private bool isTrigger;
    private bool isBody;
    private int layer;

    /// <summary>Whether this collider only reports overlaps instead of blocking; read on every physics step.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>
    /// Whether the collider counts as a moving body for events, read on every physics step: character
    /// motors always do, any other collider from the first time its object moves after it was placed;
    /// set it to make one count from the start.
    /// </summary>
    public bool IsBody
    {
        get => isBody || HasMoved || AlwaysBody;
        set
        {
            if (isBody != value)
            {
                isBody = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The collider's layer (0 to 31), read by every ray cast and overlap query from the moment it is set; default 0.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    /// <summary>Whether the collider's layer is in the mask (bit n stands for layer n); the queries call it for each candidate, at any time.</summary>
    public bool InLayers(int layerMask) => (layerMask & (1 << layer)) != 0;

    /// <summary>Bounds of the shape in world space now (recomputed when the object or the shape changed).</summary>
    public Bounds WorldBounds
    {
        get
        {
            EnsureShape();
            return shape.Bounds;
        }
    }

    internal virtual bool AlwaysBody => false;

    internal abstract WorldShape BuildShape();

    internal override void Register(World world) => world.Physics.Add(this);

    internal override void Unregister(World world) => world.Physics.Remove(this);

    /// <summary>Called by the shape's own settings when they change, so the next step re-tests it.</summary>
    private protected void ShapeChanged()
    {
        shapeVersion++;
        MarkDirty();
    }
}
