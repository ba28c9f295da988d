using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// What the ingredient and side-request dispensers share: the one-second lock after each creation,
/// the pick sound, and the copy that appears in front of the dispenser and goes straight into the hand.
/// </summary>
public abstract class ItemDispenser : Component
{
    /// <summary>Where a new item appears, seen from the dispenser.</summary>
    public static readonly Vector3 spawnOffset = new(0f, 0f, -1f);

    /// <summary>Lock time after each creation; set to 1 s when the component is created.</summary>
    public float delayTime = 1f;

    /// <summary>The dispenser is ready to create.</summary>
    public bool canCreate = true;

    /// <summary>Sound of taking an item.</summary>
    public AudioClip? itemPick;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        delayTime = 1f;
    }

    /// <summary>Lets the dispenser create again; called <see cref="delayTime"/> seconds after each creation.</summary>
    public void reactivate() => canCreate = true;

    // The call made once, so a creation schedules it without making a new one.
    private Action? reactivation;

    /// <summary>Plays a clip on the dispenser's own audio source unless it is already playing.</summary>
    public void playSfx(AudioClip? _sfx) => RestaurantSound.play(GetComponent<AudioSource>(), _sfx);

    /// <summary>Locks the dispenser, puts an item in hand and copies the template in front of the dispenser.</summary>
    protected SceneObject spawn(Template template, Quaternion rotation)
    {
        canCreate = false;
        IngredientsController.itemIsInHand = true;
        var at = Transform.Position + spawnOffset;
        return ItemShelf.of(World)?.lend(World, template, at, rotation) ?? Clone(template, at, rotation);
    }

    /// <summary>Copies of this dispenser's item kept on the scene's shelf: one in hand, one on the plate, one in its appliance.</summary>
    public const int Stocked = 3;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        var kind = madeKind;
        if (kind != null)
        {
            ItemShelf.of(World)?.stock(World, kind, Stocked);
        }
    }

    /// <summary>The template this dispenser makes, or null if it has none.</summary>
    protected abstract Template? madeKind { get; }

    /// <summary>Plays the pick sound and starts the lock's countdown.</summary>
    protected void finishCreation()
    {
        playSfx(itemPick);
        CallLater(reactivation ??= reactivate, delayTime);
    }

    /// <summary>This frame's press lands on this dispenser, found by its tag and its exact name, with nothing in hand.</summary>
    protected bool pressedOnMe(string tag) =>
        !IngredientsController.itemIsInHand && ItemPress.on(World, tag, SceneObject.Name);

    /// <summary>Switches the copy's collider on or off (the ray cast finds only enabled ones).</summary>
    protected static void setCollider(SceneObject copy, bool on)
    {
        var c = copy.GetComponent<Engine.Physics.Collider>();
        if (c != null)
        {
            c.Enabled = on;
        }
    }
}
