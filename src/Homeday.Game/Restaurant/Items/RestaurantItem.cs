using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// What an ingredient and a side request share once they exist: the drag flags, following the
/// pointer, the drop radius, the grey-or-white drop hint on a target, seating on an appliance and
/// the look whose material changes as the item is processed.
/// </summary>
public abstract class RestaurantItem : Component
{
    /// <summary>Hint colour of a target that the item is close enough to drop on.</summary>
    public static readonly Color hintNear = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Hint colour of a target out of reach.</summary>
    public static readonly Color hintFar = new(1f, 1f, 1f, 1f);

    /// <summary>A raw item that must go through its appliance first.</summary>
    public bool needsProcess;

    /// <summary>Processing has started.</summary>
    public bool processFlag;

    /// <summary>Processing is complete.</summary>
    public bool isProcessed;

    /// <summary>The first release has been handled.</summary>
    public bool isFinished;

    /// <summary>The first drag is still on.</summary>
    public bool canGetDragged;

    /// <summary>Where the item is heading: the drop test and the colour hint use it.</summary>
    public SceneObject? target;

    /// <summary>Drop radius in world units.</summary>
    public float minDeliveryDistance = 1f;

    /// <summary>The looks the item takes as it is processed; which entry means what is the item's own.</summary>
    public List<Material> beforeAfterMat = new();

    /// <summary>Puts the item under the pointer at drag depth.</summary>
    public void followInputPosition() => ItemPress.follow(World, Transform);

    /// <summary>While an item is in hand, greys the target when this item is within its radius, else whitens it.</summary>
    public void changeTargetsColor(SceneObject? _target)
    {
        if (!IngredientsController.itemIsInHand || _target == null)
        {
            return;
        }

        setColor(_target, distanceTo(_target) < minDeliveryDistance ? hintNear : hintFar);
    }

    /// <summary>Shows the item in another material: every part drawn in the look's current material takes the new one.</summary>
    public void setMaterial(Material _mat)
    {
        var r = lookOf(SceneObject);
        if (r != null)
        {
            swapMaterial(Transform, r.Material, _mat);
        }
    }

    /// <summary>The renderer that shows an object's look: its own, else the first one among its children.</summary>
    public static MeshRenderer? lookOf(SceneObject obj) =>
        obj.GetComponent<MeshRenderer>() ?? obj.GetComponentInChildren<MeshRenderer>(true);

    /// <summary>Sets the colour of an object's look.</summary>
    public static void setColor(SceneObject? obj, Color color)
    {
        var r = obj == null ? null : lookOf(obj);
        if (r != null)
        {
            r.Material.Color = color;
        }
    }

    private static void swapMaterial(Transform t, Material from, Material to)
    {
        var r = t.SceneObject.GetComponent<MeshRenderer>();
        if (r != null && ReferenceEquals(r.Material, from))
        {
            r.Material = to;
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            swapMaterial(t.GetChild(i), from, to);
        }
    }

    /// <summary>Straight-line distance between this item and another object.</summary>
    protected float distanceTo(SceneObject other) => Vector3.Distance(other.Transform.Position, Transform.Position);

    /// <summary>This frame's press lands on this item, found by the tag and its own name.</summary>
    protected bool pressedOnMe(string tag) => ItemPress.on(World, tag, SceneObject.Name);

    /// <summary>Parents the item to a holder and puts it at a world offset from the holder.</summary>
    protected void seatOn(SceneObject holder, Vector3 offset)
    {
        Transform.SetParent(holder.Transform);
        Transform.Position = holder.Transform.Position + offset;
    }

    /// <summary>
    /// The first release of a raw item: seated in the appliance when it is there, empty and within
    /// reach (true); otherwise the item is gone. applianceEmpty is null when the appliance has no
    /// controller. A full appliance loses its drop hint either way.
    /// </summary>
    protected bool dropInAppliance(SceneObject? appliance, bool? applianceEmpty, Vector3 seat)
    {
        isFinished = true;
        if (appliance == null || applianceEmpty == null)
        {
            giveBack();
            return false;
        }

        if (applianceEmpty == true && distanceTo(appliance) < minDeliveryDistance)
        {
            seatOn(appliance, seat);
            setColor(appliance, hintFar);
            return true;
        }

        if (applianceEmpty == false)
        {
            setColor(appliance, hintFar);
        }

        giveBack();
        return false;
    }

    /// <summary>The item is used up or lost: back on the scene's shelf, or removed where there is none.</summary>
    protected void giveBack() => ItemShelf.giveBack(World, SceneObject);

    /// <summary>
    /// Lent again from the shelf: back to the state a new copy starts in (unprocessed, in its first
    /// look, taking part in the frame again); the dispenser then sets what it sets on a new copy.
    /// </summary>
    internal virtual void restock()
    {
        needsProcess = false;
        processFlag = false;
        isProcessed = false;
        isFinished = false;
        canGetDragged = true;
        target = null;
        Enabled = true;
        if (beforeAfterMat.Count > 0)
        {
            setMaterial(beforeAfterMat[0]);
        }
    }

    /// <summary>Switches the item's collider on or off.</summary>
    protected void setCollider(bool on)
    {
        var c = GetComponent<Engine.Physics.Collider>();
        if (c != null)
        {
            c.Enabled = on;
        }
    }
}
