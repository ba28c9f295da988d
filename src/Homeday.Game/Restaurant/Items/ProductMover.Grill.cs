using Homeday.Engine.Timing;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Items;

/// <summary>Cooking on the grill, and the drags of a cooked or a burnt ingredient off it.</summary>
public sealed partial class ProductMover
{
    // The keep-warm log line is written when its tenth changes, not in every frame, from lines made once.
    private static readonly string[] overburnLines = makeOverburnLines();

    private int lastOverburnTenths = -1;

    private static string[] makeOverburnLines()
    {
        var lines = new string[11];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = "Time to OverBurn: " + (i / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        }

        return lines;
    }

    /// <summary>
    /// The ingredient's time on the grill, one routine for the copy's whole life, started the first
    /// time it goes on the grill (it sleeps while the copy rests on the shelf): it cooks for
    /// <see cref="GrillController.grillTimer"/> seconds, keeps warm for
    /// <see cref="GrillController.grillKeepWarmTimer"/> seconds of nothing in hand, then burns unless
    /// it has reached the plate or something is in hand at that moment; the drags off the grill (to
    /// the plate, or burnt to the bin) run in its frames until the copy goes back to the shelf.
    /// </summary>
    public IEnumerator<Wait> processRawIngredient()
    {
        while (true)
        {
            onGrill = false;
            int use = uses;
            processFlag = true;
            isProcessed = false;
            isOverburned = false;
            float processTime = GrillController.grillTimer;
            float keepWarmTime = GrillController.grillKeepWarmTimer;
            var g = grillController;
            if (g != null)
            {
                g.isEmpty = false;
                g.playSfx(g.frySfx);
            }

            float t = 0f;
            do
            {
                t += Time.DeltaTime / processTime;
                yield return Wait.Frame;
            }
            while (t < 1f && use == uses);

            if (use == uses)
            {
                cooked();
                float v = 0f;
                do
                {
                    if (!IngredientsController.itemIsInHand)
                    {
                        v += Time.DeltaTime / keepWarmTime;
                    }

                    logTimeToOverburn(1f - v);
                    dragStep();
                    yield return Wait.Frame;
                }
                while (v < 1f && use == uses);

                if (use == uses && SceneObject.Tag != "deliveryQueueItem" && !IngredientsController.itemIsInHand)
                {
                    burn();
                }
            }

            while (use == uses)
            {
                dragStep();
                yield return Wait.Frame;
            }

            // Back on the shelf, or lent again as a ready one: it waits until it goes on the grill again.
            yield return Wait.Until(grilled);
        }
    }

    // Set when the copy is seated on the grill; counted up each time the shelf lends it, which ends its last time on the grill.
    private bool onGrill;
    private int uses;
    private Engine.Timing.Routine? grilling;
    private Func<bool>? grilledCheck;

    // Made with the copy, not on its first wait, which may come late in a shift.
    private Func<bool> grilled => grilledCheck!;

    // Which drag off the grill is under way, stepped in the grill routine's frames.
    private GrillDrag drag;

    private enum GrillDrag
    {
        None,
        ToPlate,
        ToBin,
    }

    // Seated on the grill: it cooks, in the routine it has had since its first time there.
    private void startGrilling()
    {
        onGrill = true;
        grilling ??= StartLastingRoutine(processRawIngredient());
    }

    private void cooked()
    {
        isProcessed = true;
        isOverburned = false;
        var g = grillController;
        if (g != null)
        {
            g.isWarm = true;
            g.playSfx(g.readySfx);
        }

        SceneObject.Tag = "ingredient";
        SceneObject.Name = cookedName(SceneObject.Name);
        if (beforeAfterMat.Count > 1)
        {
            setMaterial(beforeAfterMat[1]);
        }

        target = serverPlate;
    }

    private void burn()
    {
        isProcessed = true;
        isOverburned = true;
        if (beforeAfterMat.Count > 2)
        {
            setMaterial(beforeAfterMat[2]);
        }

        var g = grillController;
        if (g != null)
        {
            g.playSfx(g.overburnSfx);
            g.isEmpty = false;
            g.isWarm = false;
            g.isOverburned = true;
        }

        SceneObject.Tag = "overburnedIngredient";
        target = trashBin;
    }

    private void dragStep()
    {
        if (drag == GrillDrag.ToPlate && !followInputTimeIndependent())
        {
            drag = GrillDrag.None;
        }
        else if (drag == GrillDrag.ToBin && !discardIngredient())
        {
            drag = GrillDrag.None;
        }
    }

    /// <summary>One frame of the second drag: follows the pointer and, on release, lands on the plate within reach or goes back on the grill; false once over.</summary>
    public bool followInputTimeIndependent()
    {
        if (!(IngredientsController.itemIsInHand || (target == serverPlate && serverPlate != null)))
        {
            return false;
        }

        followInputPosition();
        if (ItemPress.released(World))
        {
            if (serverPlate != null && distanceTo(serverPlate) <= minDeliveryDistance)
            {
                ShiftLog.Info(Log, $"Landed on Plate in: {Time.GameTime:0.00}");
                var g = grillController;
                if (g != null)
                {
                    g.isEmpty = true;
                    g.isWarm = false;
                }

                SceneObject.Tag = "deliveryQueueItem";
                setCollider(false);
                Transform.Position = serverPlate.Transform.Position + plateSlot(MainGameController.deliveryQueueItems);
                Transform.SetParent(serverPlate.Transform);
                landOnPlate();
                return false;
            }

            target = grill;
            if (grill != null)
            {
                seatOn(grill, grillSeat);
            }
        }

        return true;
    }

    /// <summary>One frame of the discard drag: follows the pointer with the bin's door as the hint and, on release over the bin, throws the ingredient away at the penalty; else back on the grill, still burnt. False once over.</summary>
    public bool discardIngredient()
    {
        if (!(IngredientsController.itemIsInHand || (target == trashBin && trashBin != null)))
        {
            return false;
        }

        followInputPosition();
        var bin = trashBin?.GetComponent<TrashBinController>();
        float d = trashBin == null ? float.PositiveInfinity : distanceTo(trashBin);
        bool over = d <= minDeliveryDistance;
        bin?.updateDoorState(over ? 1 : 0);
        if (ItemPress.released(World))
        {
            if (over && trashBin != null)
            {
                bin?.playSfx(bin.deleteSfx);
                MainGameController.totalMoneyMade -= MainGameController.globalTrashLoss;
                showPenalty(trashBin);
                var g = grillController;
                if (g != null)
                {
                    g.isEmpty = true;
                    g.isWarm = false;
                    g.isOverburned = false;
                }

                giveBack();
                return false;
            }

            target = grill;
            if (grill != null)
            {
                seatOn(grill, grillSeat);
            }
        }

        return true;
    }

    private void showPenalty(Engine.Core.SceneObject bin)
    {
        if (money3dText == null)
        {
            return;
        }

        MoneyLabels.Show(World, money3dText, bin.Transform.Position + new System.Numerics.Vector3(0f, 0f, -0.8f), MoneyTexts.Of("- $", MainGameController.globalTrashLoss));
    }

    // The raw name less its "-RAW", made once for the name the dispenser gives every raw copy.
    private string? rawName, readyName;

    private string cookedName(string raw)
    {
        if (!ReferenceEquals(raw, rawName))
        {
            rawName = raw;
            readyName = raw.Length >= 4 ? raw[..^4] : string.Empty;
        }

        return readyName!;
    }

    private void logTimeToOverburn(float left)
    {
        int tenths = Math.Clamp((int)MathF.Ceiling(left * 10f), 0, 10);
        if (tenths != lastOverburnTenths)
        {
            lastOverburnTenths = tenths;
            Log.Info(overburnLines[tenths]);
        }
    }
}
