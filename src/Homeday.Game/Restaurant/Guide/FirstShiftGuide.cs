using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services;

namespace Homeday.Game.Restaurant.Guide;

/// <summary>
/// The first shift's guide: the first time a player opens the restaurant, a strip along the bar says
/// what to do next for the first seated customer's order and a glow marks where (the next crate, the
/// grill, the plate, the customer); it says why a dropped item vanished. It ends after the first paid
/// order or on "Skip", and is stored as seen so it never shows again. Hooks: created (shown or gone),
/// after every frame (the next step, the glow's pulse).
/// </summary>
public sealed class FirstShiftGuide : Component
{
    /// <summary>Name of the guide's skip button, which the pause controller answers like its own.</summary>
    public const string SkipName = "Guide-Skip";

    /// <summary>Seconds a note about a vanished item or the closing word stays up.</summary>
    public const float NoteSeconds = 4f;

    /// <summary>The strip along the bar and its text.</summary>
    public SceneObject? strip, text;

    /// <summary>The glow laid behind the thing to use next.</summary>
    public SceneObject? glow;

    private readonly List<IngredientsController> crates = new();
    private readonly List<SideRequestsController> drinks = new();
    private readonly List<ProductMover> movers = new();
    private readonly List<SceneObject> found = new();
    private readonly Dictionary<int, string> said = new();
    private string shown = string.Empty;
    private string? note;
    private float noteLeft;
    private bool finishing;
    private int paidBefore;

    /// <summary>The guide of the world's restaurant, if it shows.</summary>
    public static FirstShiftGuide? of(World world) => world.FindInstance<FirstShiftGuide>();

    /// <summary>When created: gone at once for a player who has seen it, else shown on the first step.</summary>
    protected override void OnCreated()
    {
        if (Prefs.GetInt(Keys.RestaurantGuideSeen) == 1)
        {
            SceneObject.SetActive(false);
            return;
        }

        World.FindAll(crates);
        World.FindAll(drinks);
        show("Customers sit at the bar; their bubble shows the dish, bottom layer first, and maybe a drink.", null, Vector2.Zero);
    }

    /// <summary>The skip button: the guide goes for good.</summary>
    public void skip() => finish();

    /// <summary>
    /// Called by an ingredient that vanished on its first release: a raw one (it belongs on the grill
    /// first), or one let go away from where it goes.
    /// </summary>
    public void vanished(bool raw, bool overPlate)
    {
        if (!SceneObject.ActiveSelf || finishing)
        {
            return;
        }

        note = raw && overPlate
            ? "That raw item vanished: raw items go on the grill first, then onto the plate."
            : raw ? "That item vanished: let raw items go right over an empty grill." : "That item vanished: let it go right over the plate.";
        noteLeft = NoteSeconds;
    }

    /// <summary>After every frame, so it reads what the frame's drags and drops did: the next step of the first seated customer's order, or the note of the moment; the glow pulses.</summary>
    protected override void OnAfterFrame()
    {
        if (finishing || note != null)
        {
            noteLeft -= Time.DeltaTime;
            if (noteLeft <= 0f)
            {
                note = null;
                if (finishing)
                {
                    SceneObject.SetActive(false);
                    return;
                }
            }
            else
            {
                show(note!, null, Vector2.Zero);
                pulse();
                return;
            }
        }

        if (MainGameController.totalMoneyMade > paidBefore && paidCustomer())
        {
            note = "Well done! That is the whole job: keep serving to reach the goal.";
            noteLeft = NoteSeconds;
            finishing = true;
            Prefs.SetInt(Keys.RestaurantGuideSeen, 1);
            show(note, null, Vector2.Zero);
            return;
        }

        paidBefore = MainGameController.totalMoneyMade;
        nextStep();
        pulse();
    }

    private void nextStep()
    {
        var c = firstSeated();
        if (c == null)
        {
            show("Customers sit at the bar; their bubble shows the dish, bottom layer first, and maybe a drink.", null, Vector2.Zero);
            return;
        }

        var recipe = c.productIngredientsIDs;
        var plate = MainGameController.deliveryQueueItemsContent;
        for (int i = 0; i < plate.Count; i++)
        {
            if (i >= recipe.Length || plate[i] != recipe[i])
            {
                show("That layer is not in the recipe: drag the plate to the trash and start again.", World.FindWithTag("trashbin"), new Vector2(1.5f, 1.8f));
                return;
            }
        }

        if (!c.mainOrderIsFulfilled && plate.Count == recipe.Length)
        {
            show("The dish is ready: drag the plate onto the customer.", c.requestBubble, new Vector2(3.2f, 2.6f));
            return;
        }

        if (!c.mainOrderIsFulfilled)
        {
            int id = recipe[plate.Count];
            var kind = Ingredients.ById(id);
            if (kind.NeedsGrill)
            {
                var cooked = cookedOnGrill();
                if (cooked != null)
                {
                    show(words(100 + id, "Cooked! Drag the ", kind.Name, " from the grill onto the plate before it burns."), cooked.SceneObject, new Vector2(1.6f, 1.2f));
                }
                else if (World.FindInstance<GrillController>() is { isEmpty: false } grill)
                {
                    show("It cooks on the grill: wait for the green light.", grill.SceneObject, new Vector2(2.2f, 1.6f));
                }
                else
                {
                    show(words(200 + id, "Raw items go on the grill first: drag the ", kind.Name, " onto the grill."), crate(id), new Vector2(1.75f, 1.75f));
                }
            }
            else
            {
                show(words(300 + id, "Drag the ", kind.Name, " onto the plate: the next layer of the recipe."), crate(id), new Vector2(1.75f, 1.75f));
            }

            return;
        }

        if (c.customerSideReq >= 0 && !c.sideRequestIsFulfilled)
        {
            var drink = SideRequests.ById(c.customerSideReq + 1);
            show(drink.NeedsCoffeeMaker ? "Coffee brews first: drag it into the coffee maker, then onto the customer." : words(400 + drink.Id, "Now the drink: drag the ", drink.Name, " onto the customer."), drinkDispenser(drink.Id), new Vector2(1.4f, 1.5f));
        }
    }

    private void finish()
    {
        Prefs.SetInt(Keys.RestaurantGuideSeen, 1);
        SceneObject.SetActive(false);
    }

    private bool paidCustomer()
    {
        found.Clear();
        World.FindAllWithTag(CustomerController.Tag, found);
        foreach (var obj in found)
        {
            if (obj.GetComponent<CustomerController>() is { moodIndex: 2 })
            {
                return true;
            }
        }

        return false;
    }

    private CustomerController? firstSeated()
    {
        CustomerController? first = null;
        found.Clear();
        World.FindAllWithTag(CustomerController.Tag, found);
        foreach (var obj in found)
        {
            var c = obj.GetComponent<CustomerController>();
            if (c != null && c.takesDeliveries && (first == null || c.creationTime < first.creationTime))
            {
                first = c;
            }
        }

        return first;
    }

    private ProductMover? cookedOnGrill()
    {
        movers.Clear();
        World.FindAll(movers);
        foreach (var m in movers)
        {
            if (m.needsProcess && m.isProcessed && !m.isOverburned && m.Enabled && m.SceneObject.Tag == "ingredient")
            {
                return m;
            }
        }

        return null;
    }

    private SceneObject? crate(int id)
    {
        foreach (var d in crates)
        {
            if (d.factoryID == id)
            {
                return d.SceneObject;
            }
        }

        return null;
    }

    private SceneObject? drinkDispenser(int id)
    {
        foreach (var d in drinks)
        {
            if (d.sideReqID == id)
            {
                return d.SceneObject;
            }
        }

        return null;
    }

    // Each step's sentence is put together once and kept, so a frame that shows it again builds nothing.
    private string words(int key, string head, string name, string tail)
    {
        if (!said.TryGetValue(key, out var w))
        {
            w = head + name + tail;
            said[key] = w;
        }

        return w;
    }

    // The text changes only when the step does; the glow sits behind the target, sized to it.
    private void show(string words, SceneObject? target, Vector2 size)
    {
        if (!ReferenceEquals(words, shown) && words != shown)
        {
            shown = words;
            var label = text?.GetComponent<TextLabel>();
            if (label != null)
            {
                label.Text = words;
            }
        }

        if (glow == null)
        {
            return;
        }

        glow.SetActive(target != null);
        if (target != null)
        {
            // A crate's look stands above its own point, so its glow is lifted to it.
            var at = target.Transform.Position;
            float lift = target.GetComponent<IngredientsController>() != null || target.GetComponent<SideRequestsController>() != null ? 0.3f : 0f;
            glow.Transform.Position = new Vector3(at.X, at.Y + lift, glow.Transform.Position.Z);
            glow.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        }
    }

    private void pulse()
    {
        var look = glow?.GetComponent<MeshRenderer>();
        if (look != null && glow!.ActiveSelf)
        {
            float a = 0.7f + (0.25f * MathF.Sin((float)Time.RealTime * 6f));
            look.Material.Color = look.Material.Color.WithAlpha(a);
        }
    }
}
