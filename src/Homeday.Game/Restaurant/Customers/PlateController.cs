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

    /// <summary>Before its first frame: the plate's one routine for the whole shift starts.</summary>
    protected override void OnFirstFrame() => StartRoutine(createDeliveryPackage());

    /// <summary>Picks the plate up (the drag begins in this frame) on a press on it while nothing else is in hand.</summary>
    public void manageDeliveryDrag()
    {
        if (!RestaurantPointer.pressed(Input, out var point) || IngredientsController.itemIsInHand)
        {
            return;
        }

        var hit = RestaurantPointer.hitAt(World, point);
        if (hit != null && hit.Tag == Tag && hit.Name == SceneObject.Name)
        {
            pickedUp = true;
        }
    }

    // Set by a press on the plate; the plate's routine drags it from then on.
    private bool pickedUp;
    private Func<bool>? pickedUpCheck;

    private Func<bool> picked => pickedUpCheck ??= () => pickedUp;

    /// <summary>
    /// The plate's shift, drag after drag: once picked up, the plate (and the stack on it) follows the
    /// pointer, half see-through; on release it is handed to the last customer in reach, then goes home.
    /// </summary>
    public IEnumerator<Wait> createDeliveryPackage()
    {
        while (true)
        {
            yield return Wait.Until(picked);
            pickedUp = false;
            while (drag())
            {
                yield return Wait.Frame;
            }
        }
    }

    // One frame of the drag; false once it is over (nothing to deliver, or let go with nobody there).
    private bool drag()
    {
        if (!canDeliverOrder || MainGameController.deliveryQueueItems <= 0)
        {
            return false;
        }

        var camera = World.MainCamera;
        if (camera != null)
        {
            Transform.Position = RestaurantPointer.followPoint(camera, Input);
        }

        setAlpha(0.5f);
        if (!RestaurantPointer.released(Input))
        {
            return true;
        }

        found.Clear();
        World.FindAllWithTag(CustomerController.Tag, found);
        if (found.Count == 0)
        {
            resetPosition();
            return false;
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
                ShiftLog.Info(Log, $"Delivery Items ID {i} = {content[i]}");
            }

            receiver.receiveOrder(content);
            emptyPlate();
        }

        resetPosition();
        return true;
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
        CallLater(reactivation ??= reactivate, 0.25f);
    }

    /// <summary>Lets the plate be dragged again; called 0.25 s after it went home.</summary>
    public void reactivate() => canDeliverOrder = true;

    // Made once, so going home schedules it without making a new call.
    private Action? reactivation;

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
