using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Engine.Ui;

/// <summary>
/// A rectangle of the screen UI laid out on the 1280x720 reference: an anchor point in the parent's
/// rect (0..1, y down), a pivot in its own rect, an offset and a size in pixels; or stretched over
/// the parent with a margin. Elements draw parents first, then children in creation order.
/// </summary>
public abstract class UiElement : Component
{
    /// <summary>Point of the parent's rect the element hangs from (0,0 top left; 1,1 bottom right).</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Point of the element's own rect placed at the anchor.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset from the anchor in pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Size in pixels (ignored when stretched).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Whether the element fills its parent's rect less <see cref="Margin"/>.</summary>
    public bool Stretch { get; set; }

    /// <summary>Inset from the parent's edges when stretched.</summary>
    public float Margin { get; set; }

    /// <summary>Whether the element takes pointer presses, hiding what lies under it from them.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// Raised in the UI step at the start of a frame, before every-frame hooks, when a press that began
    /// on this element (and it blocks the pointer) drags: once as it passes the drag threshold, every
    /// frame while held, and once when it ends. The pointer carries the position and delta.
    /// </summary>
    public event Action<UiDragPhase, Input.PrimaryPointer>? Dragged;

    private float scale = 1f;

    /// <summary>Extra scale about the element's centre (button feedback, pulses, pop-ins); what the element holds scales with it.</summary>
    public float Scale
    {
        get => ScaleOf?.Scale ?? scale;
        set => scale = value;
    }

    /// <summary>Another element whose scale this one takes instead of its own (a card's drop shadow pops with the card).</summary>
    public UiElement? ScaleOf { get; set; }

    /// <summary>The scale the element is drawn at: its own times every element's above it, so a popping card's contents pop with it.</summary>
    public float DrawnScale => Scale * InheritedScale;

    // The product of the scales of the elements above this one.
    private float InheritedScale
    {
        get
        {
            float s = 1f;
            for (var e = ParentElement; e != null; e = e.ParentElement)
            {
                s *= e.Scale;
            }

            return s;
        }
    }

    /// <summary>The laid-out rect on the reference screen, computed from the parents on each read.</summary>
    public virtual RectF ScreenRect
    {
        get
        {
            var parent = ParentRect();

            // Offsets, sizes and margins are in the parent's scaled pixels.
            float k = InheritedScale;
            RectF r;
            if (Stretch)
            {
                float m = Margin * k;
                r = new RectF(parent.X + m, parent.Y + m, parent.Width - (2 * m), parent.Height - (2 * m));
            }
            else
            {
                float ax = parent.X + (parent.Width * Anchor.X) + (Position.X * k);
                float ay = parent.Y + (parent.Height * Anchor.Y) + (Position.Y * k);
                float w = Size.X * k, h = Size.Y * k;
                r = new RectF(ax - (w * Pivot.X), ay - (h * Pivot.Y), w, h);
            }

            if (Scale != 1f)
            {
                var c = r.Center;
                r = new RectF(c.X - (r.Width * Scale * 0.5f), c.Y - (r.Height * Scale * 0.5f), r.Width * Scale, r.Height * Scale);
            }

            return r;
        }
    }

    /// <summary>The nearest UI element above this one, or null.</summary>
    public UiElement? ParentElement
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var e = t.SceneObject.GetComponent<UiElement>();
                if (e != null)
                {
                    return e;
                }
            }

            return null;
        }
    }

    /// <summary>The sort order of the canvas this element belongs to (0 without one).</summary>
    public int CanvasOrder
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c != null)
                {
                    return c.SortOrder;
                }
            }

            return 0;
        }
    }

    /// <summary>
    /// What Back (Escape, a gamepad's B) does while this element is live: the UI step of the frame
    /// calls the handler of the topmost live element that has one, so an open dialog closes before the
    /// screen under it goes back.
    /// </summary>
    public Action? OnBack { get; set; }

    /// <summary>Whether the keyboard and gamepad focus can rest on the element now.</summary>
    public virtual bool CanFocus => false;

    /// <summary>Whether a pointer press at the element's centre would reach it, given the UI element on top there (null for none).</summary>
    internal virtual bool ReachedBy(UiElement? top)
    {
        for (var t = top?.Transform; t != null; t = t.Parent)
        {
            if (t == Transform)
            {
                return true;
            }
        }

        return false;
    }

    internal bool HasDragHandlers => Dragged != null;

    internal void RaiseDrag(UiDragPhase phase, Input.PrimaryPointer pointer) => Dragged?.Invoke(phase, pointer);

    /// <summary>Place in the hierarchy walk of the last draw-order rebuild.</summary>
    internal int HierarchyIndex { get; set; }

    internal override void Register(World world) => world.Ui.Add(this);

    internal override void Unregister(World world) => world.Ui.Remove(this);

    private RectF ParentRect() => ParentElement?.ScreenRect ?? new RectF(0, 0, Rendering.Screen.Width, Rendering.Screen.Height);
}
