using System.Globalization;
using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Timing;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>
/// The serving plate: a press on it, once something is stacked and nothing is in hand, drags the whole
/// stack; let go on a customer it is delivered, let go by the bin it is thrown away for a penalty, and
/// either way it jumps home and rests for 0.25 s. Hooks: created (home and bin found), every frame (the press).
/// </summary>
public sealed partial class PlateController : Component
{
    /// <summary>Tag of the plate's object.</summary>
    public const string Tag = "serverPlate";

    /// <summary>Tag of every ingredient stacked on the plate.</summary>
    public const string StackTag = "deliveryQueueItem";

    /// <summary>The plate may be dragged and delivered; the customers and the bin measure their distance to it only while set.</summary>
    public static bool canDeliverOrder { get => RestaurantShift.Current.canDeliverOrder; set => RestaurantShift.Current.canDeliverOrder = value; }

    /// <summary>The plate's home.</summary>
    public Vector3 initialPosition;

    /// <summary>The trash bin.</summary>
    public SceneObject? trashbin;

    /// <summary>Played when the plate's content is thrown away.</summary>
    public AudioClip? trashSfx;

    /// <summary>The floating money label.</summary>
    public Template? money3dText;

    private readonly List<SceneObject> found = new();
    private MeshRenderer? look;

    /// <summary>Plays a clip on the plate's own source unless that source is already playing.</summary>
    public void playSfx(AudioClip? _sfx) => RestaurantSound.play(GetComponent<AudioSource>(), _sfx);

    /// <summary>When created: deliverable, home taken, the bin found.</summary>
    protected override void OnCreated()
    {
        canDeliverOrder = true;
        initialPosition = Transform.Position;
        trashbin = World.FindWithTag("trashbin");
        look = GetComponent<MeshRenderer>() ?? SceneObject.GetComponentInChildren<MeshRenderer>();
    }

    /// <summary>Every frame: the press that picks the plate up.</summary>
    protected override void OnFrame() => manageDeliveryDrag();

    /// <summary>Starts dragging on a press on the plate while nothing else is in hand.</summary>
    public void manageDeliveryDrag()
    {
        if (!RestaurantPointer.pressed(Input, out var point) || IngredientsController.itemIsInHand)
        {
            return;
        }

        var hit = RestaurantPointer.hitAt(World, point);
        if (hit != null && hit.Tag == Tag && hit.Name == SceneObject.Name)
        {
            StartRoutine(createDeliveryPackage());
        }
    }

    /// <summary>
    /// The drag: the plate (and the stack on it) follows the pointer, half see-through; on release it
    /// is handed to the last customer in reach, then goes home.
    /// </summary>
    public IEnumerator<Wait> createDeliveryPackage()
    {
        while (canDeliverOrder && MainGameController.deliveryQueueItems > 0)
        {
            var camera = World.MainCamera;
            if (camera != null)
            {
                Transform.Position = RestaurantPointer.followPoint(camera, Input);
            }

            setAlpha(0.5f);
            if (RestaurantPointer.released(Input))
            {
                found.Clear();
                World.FindAllWithTag(CustomerController.Tag, found);
                if (found.Count == 0)
                {
                    resetPosition();
                    yield break;
                }

                CustomerController? receiver = null;
                foreach (var obj in found)
                {
                    var c = obj.GetComponent<CustomerController>();
                    if (c != null && c.isCloseEnoughToDelivery)
                    {
                        receiver = c;
                    }
                }

                if (receiver != null)
                {
                    var content = MainGameController.deliveryQueueItemsContent;
                    for (int i = 0; i < content.Count; i++)
                    {
                        Log.Info("Delivery Items ID " + i.ToString(CultureInfo.InvariantCulture) + " = " + content[i].ToString(CultureInfo.InvariantCulture));
                    }

                    receiver.receiveOrder(content);
                    emptyPlate();
                }

                resetPosition();
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Home again: a full plate let go by the bin is thrown away first (sound, penalty, label); then
    /// it goes home opaque and rests for 0.25 s. An empty plate (just delivered) costs nothing.
    /// </summary>
    public void resetPosition()
    {
        var bin = trashbin?.GetComponent<TrashBinController>();
        if (bin != null && bin.isCloseEnoughToTrashbin && MainGameController.deliveryQueueItems > 0)
        {
            playSfx(trashSfx);
            MainGameController.totalMoneyMade -= MainGameController.globalTrashLoss;
            if (money3dText != null)
            {
                MoneyLabels.Show(World, money3dText, trashbin!.Transform.Position + new Vector3(0f, 0f, -0.8f), MoneyTexts.Of("- $", MainGameController.globalTrashLoss));
            }

            emptyPlate();
        }

        Log.Info("Back to where we belong");
        Transform.Position = initialPosition;
        setAlpha(1f);
        canDeliverOrder = false;
        StartRoutine(reactivate());
    }

    /// <summary>Waits 0.25 s, then lets the plate be dragged again.</summary>
    public IEnumerator<Wait> reactivate()
    {
        yield return Wait.Seconds(0.25f);
        canDeliverOrder = true;
    }

    private void emptyPlate()
    {
        MainGameController.deliveryQueueItems = 0;
        MainGameController.deliveryQueueIsFull = false;
        MainGameController.deliveryQueueItemsContent.Clear();
        found.Clear();
        World.FindAllWithTag(StackTag, found);
        foreach (var item in found)
        {
            ItemShelf.giveBack(World, item);
        }
    }

    private void setAlpha(float a)
    {
        if (look != null)
        {
            look.Material.Color = look.Material.Color.WithAlpha(a);
        }
    }
}
