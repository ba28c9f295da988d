using System.Globalization;
using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Timing;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Services;

namespace Homeday.Game.Restaurant.Shift;

/// <summary>
/// The game controller of the restaurant scene: reads the mode and career keys, runs the clock and
/// labels, seats customers at a fixed pace and decides a career game's end. Hooks: created (start-up),
/// first frame (the opening wait), every frame (plate, clock, labels, end test, arrivals).
/// </summary>
public sealed partial class MainGameController : Component
{
    /// <summary>Frames per second the customers' patience drain is scaled by.</summary>
    public const int TargetFrameRate = 50;

    /// <summary>Tag of the controller's object; leaving customers find it by this.</summary>
    public const string Tag = "GameController";

    /// <summary>Where every customer appears, left of the screen.</summary>
    public static readonly Vector3 CustomerEntry = new(-11f, 0.8f, 0.2f);

    /// <summary>Money goal in free play.</summary>
    public int freeplayGoalBallance = 10000;

    /// <summary>Customer templates; one is picked at random per arrival.</summary>
    public Template[] customers = Array.Empty<Template>();

    /// <summary>One entry per seat, true while the seat is free.</summary>
    public bool[] availableSeatForCustomers = Array.Empty<bool>();

    /// <summary>Walking destination of each seat.</summary>
    public Vector3[] seatPositions = Array.Empty<Vector3>();

    /// <summary>Shop decorations; entry i shows when "shopItem-(i+1)" holds 1.</summary>
    public SceneObject[] additionalItems = Array.Empty<SceneObject>();

    /// <summary>The end-of-level panel.</summary>
    public SceneObject? endGamePlane;

    /// <summary>The picture on the end panel.</summary>
    public SceneObject? endGameStatus;

    /// <summary>Pictures of the end panel: 0 level won, 1 time up.</summary>
    public Texture[] endGameTextures = Array.Empty<Texture>();

    /// <summary>The end panel's next button, shown after a career win.</summary>
    public SceneObject? nextButton;

    /// <summary>The end panel's way on to the next career level (the career map), shown after a career win.</summary>
    public SceneObject? careerButton;

    /// <summary>The note that free play is practice and earns no coins, shown while the diner opens (may be absent).</summary>
    public SceneObject? freePlayNote;

    /// <summary>The end panel's Replay, which takes the focus after a lost shift.</summary>
    public SceneObject? replayButton;

    /// <summary>The end panel's Menu; after a lost shift it closes up beside Replay.</summary>
    public SceneObject? menuButton;

    /// <summary>The end panel's line saying what the shift came to: the prize paid, or earned against the goal.</summary>
    public SceneObject? endResultText;

    /// <summary>Labels of the money made, the goal and the clock.</summary>
    public SceneObject? moneyText, missionText, timeText;

    /// <summary>Time-up, win and lose sounds.</summary>
    public AudioClip? timeEndSfx, winSfx, loseSfx;

    /// <summary>"CAREER" or "FREEPLAY".</summary>
    public string gameMode = string.Empty;

    /// <summary>Money goal of this game.</summary>
    public int requiredBalance;

    /// <summary>Career time limit in seconds.</summary>
    public int availableTime;

    /// <summary>The clock label's text.</summary>
    public string remainingTime = string.Empty;

    /// <summary>The clock's two displayed numbers.</summary>
    public int minutes, seconds;

    /// <summary>Seconds between two customer arrivals.</summary>
    public int delay = 11;

    /// <summary>A customer may be created in the next frame that finds a free seat.</summary>
    public bool canCreateNewCustomer;

    /// <summary>Indices of the free seats, rebuilt whenever a customer may be created.</summary>
    public readonly List<int> freeSeatIndex = new();

    // The labels show these; they are re-formatted only when they change.
    private int shownMoney = int.MinValue;
    private int shownGoal = int.MinValue;
    private int shownClock = int.MinValue;

    /// <summary>Whether free play's goal has been celebrated in this game; it is celebrated once.</summary>
    public bool freeplayGoalCelebrated { get; private set; }

    /// <summary>Plays a clip on the controller's own source unless that source is already playing.</summary>
    public void playNormalSfx(AudioClip? clip) => RestaurantSound.play(GetComponent<AudioSource>(), clip);

    /// <summary>Start-up, when the scene is built: the shared state reset, the seats freed, decorations, mode and career settings read.</summary>
    protected override void OnCreated() => Init();

    /// <summary>The opening wait (customers start coming 2 s after the scene starts) and the wait between arrivals.</summary>
    protected override void OnFirstFrame()
    {
        StartRoutine(openRestaurant());
        StartRoutine(reactiveCustomerCreation());
    }

    /// <summary>Start-up (see <see cref="OnCreated"/>).</summary>
    public void Init()
    {
        Time.TargetFrameRate = TargetFrameRate;
        resetSharedState();

        nextButton?.SetActive(false);
        careerButton?.SetActive(false);

        seconds = 0;
        minutes = 0;
        delay = 11;
        canCreateNewCustomer = false;
        for (int i = 0; i < availableSeatForCustomers.Length; i++)
        {
            availableSeatForCustomers[i] = true;
        }

        for (int i = 0; i < additionalItems.Length; i++)
        {
            additionalItems[i]?.SetActive(Prefs.GetInt(Keys.ShopItem(i + 1)) == 1);
        }

        // The shift's settings were read once, through their ranges, when the scene was built.
        var settings = RestaurantShift.Current.Settings;
        gameMode = settings.Mode;
        if (!settings.Career)
        {
            requiredBalance = freeplayGoalBallance;
            gameTime = 0;
            canUseCandy = true;
        }
        else if (settings.Refusal != null)
        {
            gameIsFinished = true;
            Scenes.Load(SceneNames.CareerMap);
        }
        else
        {
            requiredBalance = settings.Goal;
            availableTime = settings.Seconds;
            canUseCandy = settings.Candy;
            gameTime = availableTime;
        }

        if (!gameIsFinished)
        {
            ClockFaces.Prepare();
            fillCustomerPool();

            // Enough labels for all that may float at once (a payment, the three decorations' shares, a penalty), and the texts of every money total up to well past the goal.
            MoneyLabels.Stock(World, gains: 5, losses: 3);

            // The dispensers stock it with their items on their first frame.
            if (Items.ItemShelf.of(World) == null)
            {
                World.Services.Add(new Items.ItemShelf());
            }
            MoneyTexts.Prepare("$", (requiredBalance * 2) + 2000);
            MoneyTexts.Prepare("FinalMoney: ", 500);
            MoneyTexts.Prepare("x", 100);
        }
    }

    // As many of each look as there are seats, and a set of bubble pictures per seat, made while the
    // scene loads, so an arrival clones nothing.
    private void fillCustomerPool()
    {
        if (World.Services.Get<BubblePictures>() == null)
        {
            World.Services.Add(new BubblePictures());
        }

        var stocking = new List<CustomerController>();
        foreach (var template in customers)
        {
            var idle = poolOf(template);
            while (idle.Count < availableSeatForCustomers.Length)
            {
                var controller = Clone(template, CustomerEntry, MathX.Euler(0f, 180f, 0f)).GetComponent<CustomerController>();
                if (controller == null)
                {
                    break;
                }

                controller.template = template;
                if (stocking.Count < availableSeatForCustomers.Length)
                {
                    controller.stockPictures();
                    stocking.Add(controller);
                }

                idle.Push(controller);
            }
        }

        foreach (var controller in stocking)
        {
            controller.returnPictures();
        }

        // Every other customer holds a whole set once too (borrowed, nothing made), so a first visit late in the shift finds its bubble ready.
        foreach (var idle in idleCustomers.Values)
        {
            foreach (var controller in idle)
            {
                if (!stocking.Contains(controller))
                {
                    controller.stockPictures();
                    controller.returnPictures();
                }
            }
        }

        foreach (var idle in idleCustomers.Values)
        {
            foreach (var controller in idle)
            {
                controller.SceneObject.SetActive(false);
            }
        }
    }

    private Stack<CustomerController> poolOf(Template template)
    {
        if (!idleCustomers.TryGetValue(template, out var idle))
        {
            idle = new Stack<CustomerController>();
            idleCustomers[template] = idle;
        }

        return idle;
    }

    /// <summary>Waits 2 s, then lets the first customer come.</summary>
    public IEnumerator<Wait> openRestaurant()
    {
        freePlayNote?.SetActive(gameMode == Keys.FreePlay);
        yield return Wait.Seconds(2f);
        canCreateNewCustomer = true;

        // The note stays until the first customer is about to sit down and show a bubble under it.
        yield return Wait.Seconds(1.5f);
        freePlayNote?.SetActive(false);
    }

    /// <summary>For the whole shift: after each arrival, waits the arrival delay, then lets the next customer come.</summary>
    public IEnumerator<Wait> reactiveCustomerCreation()
    {
        while (true)
        {
            yield return Wait.Until(arrived);
            customerArrived = false;
            yield return Wait.Seconds(delay);
            canCreateNewCustomer = true;
        }
    }

    // Set by each arrival; the arrivals routine starts the delay from it, in the same frame.
    private bool customerArrived;
    private Func<bool>? arrivedCheck;

    private Func<bool> arrived => arrivedCheck ??= () => customerArrived;

    /// <summary>Every frame: the plate's fullness, then clock, labels and end test, then arrivals.</summary>
    protected override void OnFrame()
    {
        deliveryQueueIsFull = deliveryQueueItems >= maxSlotState;
        if (!gameIsFinished)
        {
            manageClock();
            manageGuiTexts();

            // The end test ends at once unless an end applies, so it is started only when one does.
            if (endIsDue())
            {
                StartRoutine(checkGameWinState());
            }
        }

        if (canCreateNewCustomer && !gameIsFinished)
        {
            monitorAvailableSeats();
            if (freeSeatIndex.Count > 0)
            {
                createCustomer(freeSeatIndex[RestaurantRandom.source.Next(freeSeatIndex.Count)]);
            }
        }
    }

    /// <summary>
    /// The clock: free play counts up, career counts down; the label shows whole seconds rounded up as
    /// "mm : ss". In career <see cref="gameTime"/> is the number the label shows, never below 0, so the
    /// game ends when the label reads 00 : 00.
    /// </summary>
    public void manageClock()
    {
        float t = Time.TimeSinceSceneLoad;
        int c;
        if (gameMode == Keys.FreePlay)
        {
            gameTime = (int)t;
            c = (int)MathF.Ceiling(t);
        }
        else if (gameMode == Keys.Career)
        {
            c = Math.Max(0, (int)MathF.Ceiling(availableTime - t));
            gameTime = c;
        }
        else
        {
            return;
        }

        seconds = c % 60;
        minutes = c / 60;
        if (c != shownClock)
        {
            shownClock = c;
            remainingTime = ClockFaces.Of(c);
            showText(timeText, remainingTime);
        }
    }

    /// <summary>The money label ("$" and the money made) and the goal label ("$" and the goal).</summary>
    public void manageGuiTexts()
    {
        if (totalMoneyMade != shownMoney)
        {
            shownMoney = totalMoneyMade;
            showText(moneyText, MoneyTexts.Of("$", totalMoneyMade));
        }

        if (requiredBalance != shownGoal)
        {
            shownGoal = requiredBalance;
            showText(missionText, MoneyTexts.Of("$", requiredBalance));
        }
    }

    /// <summary>Rebuilds <see cref="freeSeatIndex"/> from the free seats, in seat order.</summary>
    public void monitorAvailableSeats()
    {
        freeSeatIndex.Clear();
        for (int i = 0; i < availableSeatForCustomers.Length; i++)
        {
            if (availableSeatForCustomers[i])
            {
                freeSeatIndex.Add(i);
            }
        }
    }

    /// <summary>Seats a new customer at seat s and starts the wait before the next one.</summary>
    public void createCustomer(int s)
    {
        canCreateNewCustomer = false;
        customerArrived = true;
        if (customers.Length == 0 || s < 0 || s >= availableSeatForCustomers.Length || s >= seatPositions.Length)
        {
            return;
        }

        var template = customers[RestaurantRandom.source.Next(customers.Length)];
        availableSeatForCustomers[s] = false;
        var idle = poolOf(template);
        CustomerController? customer;
        if (idle.Count > 0)
        {
            customer = idle.Pop();
            customer.Transform.Position = CustomerEntry;
            customer.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
            customer.SceneObject.SetActive(true);
        }
        else
        {
            // Only a pool emptied by hand gets here: the pool holds a look for every seat.
            customer = Clone(template, CustomerEntry, MathX.Euler(0f, 180f, 0f)).GetComponent<CustomerController>();
            if (customer == null)
            {
                availableSeatForCustomers[s] = true;
                return;
            }

            customer.template = template;
        }

        customer.mySeat = s;
        customer.destination = seatPositions[s];
        customer.beginVisit();
    }

    // Customers who walked out, by the template they came from, waiting to be seated again.
    private readonly Dictionary<Template, Stack<CustomerController>> idleCustomers = new();

    /// <summary>Called by a customer who has walked out: its seat is free, and it waits hidden in the pool for a later arrival.</summary>
    public void releaseCustomer(CustomerController customer)
    {
        freeSeat(customer.mySeat);
        customer.SceneObject.SetActive(false);
        if (customer.template == null)
        {
            Destroy(customer.SceneObject);
            return;
        }

        poolOf(customer.template).Push(customer);
    }

    /// <summary>
    /// Called by the first customer of the shift who pays a decoration bonus: each shown decoration
    /// floats its share ("+2") once, so the player sees where the extra coins come from.
    /// </summary>
    public void showDecorationBonus(Template? label)
    {
        if (decorationBonusShown || label == null)
        {
            return;
        }

        decorationBonusShown = true;
        for (int i = 0; i < additionalItems.Length && i < CustomerController.DecorationBonuses.Length; i++)
        {
            var item = additionalItems[i];
            if (item == null || !item.ActiveSelf)
            {
                continue;
            }

            MoneyLabels.Show(World, label, item.Transform.Position + new Vector3(0f, 1.1f, -1.2f), MoneyTexts.Of("+", CustomerController.DecorationBonuses[i]));
        }
    }

    /// <summary>Whether the decorations have shown their bonus in this shift.</summary>
    public bool decorationBonusShown { get; private set; }

    /// <summary>Frees a seat again; a customer that has walked out calls it.</summary>
    public void freeSeat(int s)
    {
        if (s >= 0 && s < availableSeatForCustomers.Length)
        {
            availableSeatForCustomers[s] = true;
        }
    }

    private static void showText(SceneObject? holder, string text)
    {
        var label = holder?.GetComponent<TextLabel>();
        if (label != null)
        {
            label.Text = text;
        }
    }
}
