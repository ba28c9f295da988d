/*
 * Keeps a world's screen elements in draw order and turns each frame's pointer state into hover,
 * press, drag, slider and click effects. Registration and order changes only set a dirty flag; the
 * next DrawList read rebuilds the list. ProcessPointer picks the topmost blocking element,
 * refreshes button states, then steps the drag, the keys and finally the click. The press and the
 * drag source live across frames, so Remove has to clear them along with the focus.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;

namespace Homeday.Engine.Ui;

/// <summary>The screen UI of a world: the draw order of its elements and the pointer's clicks.</summary>
public sealed partial class UiSystem
{
    private readonly World world;
    private readonly List<UiElement> elements = new();
    private readonly List<UiElement> drawList = new();
    private readonly List<Transform> roots = new();
    private bool orderDirty = true;
    /// <summary>
    /// The button the current press began on; it stays set while the pointer slides off, so
    /// returning and releasing there still clicks.
    /// </summary>
    private UiButton? pressed;
    private UiElement? dragSource;
    private bool dragging;

    internal UiSystem(World world)
    {
        this.world = world;
    }

    /// <summary>Whether the pointer is over a live element that blocks it (world taps may ignore it).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The element the pointer is over this frame, or null.</summary>
    public UiElement? Hovered { get; private set; }

    /// <summary>Elements in draw order (canvas order, then the hierarchy: parents first, children in order); rebuilt when elements, parents or canvas orders change.</summary>
    public IReadOnlyList<UiElement> DrawList
    {
        get
        {
            if (orderDirty)
            {
                RebuildOrder();
            }

            return drawList;
        }
    }

    internal void Add(UiElement e)
    {
        elements.Add(e);
        orderDirty = true;
    }

    /// <summary>
    /// Drops every reference to the element, so a later frame cannot click, drag or focus something
    /// that has left the UI. Clearing the drag here sends no Ended.
    /// </summary>
    internal void Remove(UiElement e)
    {
        elements.Remove(e);
        if (pressed == e)
        {
            pressed = null;
        }

        if (Focused == e)
        {
            Focused = null;
        }

        Forget(e);

        if (dragSource == e)
        {
            dragSource = null;
            dragging = false;
        }

        orderDirty = true;
    }

    internal void ProcessPointer()
    {
        var pointer = world.Input.Pointer;
        var point = pointer.Position;
        bool down = pointer.RawIsDown, went = pointer.RawWentDown, came = pointer.RawWentUp;

        var list = DrawList;
        UiElement? hit = null;
        // The list runs back to front, so the scan starts at the end and the first match is the
        // topmost.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (e.BlocksPointer && e.IsLive && e.ScreenRect.Contains(point))
            {
                hit = e;
                break;
            }
        }

        Hovered = hit;
        PointerOverUi = hit != null;
        // Both loops finish before any handler below runs, because a rebuild refills this same
        // list in place.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is UiButton b)
            {
                b.IsHovered = b == hit && b.Interactable;
                b.IsPressed = b == pressed && down && b == hit;
            }
        }

        if (went)
        {
            PointerPressed(hit);
            dragSource = hit;
            dragging = false;
            if (hit != null)
            {
                pointer.Claim(hit);
            }

            // Runs before the release check, so a press and release within one frame still click.
            if (hit is UiButton hb && hb.Interactable)
            {
                pressed = hb;
                hb.IsPressed = true;
            }

            if (hit is UiSlider slider && slider.Interactable)
            {
                slider.SetFromPoint(point.X);
            }
        }

        StepDrag(pointer, came);
        StepKeys();

        if (came)
        {
            var target = pressed;
            pressed = null;
            // Checked again because the drag and key handlers above may have hidden or disabled
            // the button since the hit was found.
            if (target != null && target == hit && target.IsLive && target.Interactable)
            {
                Click(target);
            }
        }
    }

    private void StepDrag(PrimaryPointer pointer, bool came)
    {
        var source = dragSource;
        if (source == null)
        {
            return;
        }

        // A source that is no longer live loses its drag without an Ended call.
        if (!source.IsLive)
        {
            dragSource = null;
            dragging = false;
            return;
        }

        // Each frame sends Began or Moved, not both. If the threshold is passed in the release
        // frame, the handler gets Began and then Ended at once.
        if (!dragging && pointer.RawIsDragging && source.HasDragHandlers)
        {
            dragging = true;
            Guard(source, UiDragPhase.Began, pointer);
        }
        else if (dragging && !came)
        {
            Guard(source, UiDragPhase.Moved, pointer);
        }

        if (came)
        {
            if (dragging)
            {
                Guard(source, UiDragPhase.Ended, pointer);
            }

            dragSource = null;
            dragging = false;
        }
    }

    private void Guard(UiElement source, UiDragPhase phase, PrimaryPointer pointer)
    {
        try
        {
            source.RaiseDrag(phase, pointer);
        }
        catch (Exception e)
        {
            world.Log.Error("Drag on \"" + source.SceneObject.Name + "\" failed: " + e);
        }
    }

    /// <summary>
    /// Shared by the pointer and by key or gamepad activation.
    /// </summary>
    private void Click(UiButton b)
    {
        b.IsPressed = false;
        if (b.ClickSound != null && !world.Audio.Paused)
        {
            world.Audio.Device.Play(b.ClickSound, world.Audio.Volume, false);
        }

        // The count is read on each pass, so a target may add another during the click and it runs
        // too. A target that throws is logged and the next one still runs.
        for (int i = 0; i < b.OnClick.Count; i++)
        {
            try
            {
                b.OnClick[i]();
            }
            catch (Exception e)
            {
                world.Log.Error("Button \"" + b.SceneObject.Name + "\" click target failed: " + e);
            }
        }
    }

    /// <summary>Asks for the draw order to be rebuilt before its next use (the hierarchy or a canvas order changed).</summary>
    internal void MarkOrderDirty() => orderDirty = true;

    private void RebuildOrder()
    {
        // Number the elements in hierarchy order: roots in creation order, each tree parents first and
        // children in their order, so an element re-parented into a later popup still draws above it.
        roots.Clear();
        for (int i = 0; i < elements.Count; i++)
        {
            var root = elements[i].Transform;
            while (root.Parent != null)
            {
                root = root.Parent;
            }

            if (!roots.Contains(root))
            {
                roots.Add(root);
            }
        }

        roots.Sort(static (a, b) => a.SceneObject.Serial.CompareTo(b.SceneObject.Serial));
        int index = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            Number(roots[i], ref index);
        }

        roots.Clear();
        drawList.Clear();
        drawList.AddRange(elements);
        // The sort is not stable, so ties within a canvas order rely on the distinct hierarchy
        // indexes. With A (0), its child B (1) and C (2), where A's canvas order is 1 and C's is
        // 0, the result is C, A, B.
        drawList.Sort(static (a, b) =>
        {
            int c = a.CanvasOrder.CompareTo(b.CanvasOrder);
            return c != 0 ? c : a.HierarchyIndex.CompareTo(b.HierarchyIndex);
        });
        orderDirty = false;
    }

    /// <summary>
    /// Numbers an object's own elements before going into its children, passing one running index
    /// by reference so numbers never repeat across trees.
    /// </summary>
    private static void Number(Transform t, ref int index)
    {
        var obj = t.SceneObject;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is UiElement e)
            {
                e.HierarchyIndex = index++;
            }
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            Number(t.GetChild(i), ref index);
        }
    }
}
