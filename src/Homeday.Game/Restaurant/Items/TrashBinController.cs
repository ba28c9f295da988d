using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// The trash bin: its door opens as a hint while the plate is near enough to dump, or while a burnt
/// ingredient is dragged over it; it sounds the discard of a burnt ingredient.
/// </summary>
public sealed class TrashBinController : Component
{
    /// <summary>Radius within which the plate counts as over the bin.</summary>
    public const float dumpRadius = 2f;

    /// <summary>Sound of a burnt ingredient thrown away.</summary>
    public AudioClip? deleteSfx;

    /// <summary>The serving plate.</summary>
    public SceneObject? deliveryPlate;

    /// <summary>Door looks: 0 closed, 1 open.</summary>
    public List<Texture> state = new();

    /// <summary>The plate is within <see cref="dumpRadius"/> of the bin.</summary>
    public bool isCloseEnoughToTrashbin;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        deliveryPlate = World.FindWithTag("serverPlate");
        isCloseEnoughToTrashbin = false;
        showDoor(0);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (PlateController.canDeliverOrder)
        {
            checkDistanceToDelivery();
        }
    }

    /// <summary>Opens the door while the plate is within reach, and records whether it is.</summary>
    public void checkDistanceToDelivery()
    {
        if (deliveryPlate == null || deliveryPlate.IsRemoved)
        {
            return;
        }

        float d = System.Numerics.Vector3.Distance(Transform.Position, deliveryPlate.Transform.Position);
        isCloseEnoughToTrashbin = d < dumpRadius;
        showDoor(isCloseEnoughToTrashbin ? 1 : 0);
    }

    /// <summary>Shows the door open for 1, closed for anything else.</summary>
    public void updateDoorState(int _state) => showDoor(_state == 1 ? 1 : 0);

    /// <summary>Plays a clip on the bin's own audio source unless it is already playing.</summary>
    public void playSfx(AudioClip? _sfx) => RestaurantSound.play(GetComponent<AudioSource>(), _sfx);

    private void showDoor(int entry)
    {
        var r = RestaurantItem.lookOf(SceneObject);
        if (r != null && entry < state.Count)
        {
            r.Material.MainTexture = state[entry];
        }
    }
}
