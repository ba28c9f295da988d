using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>How a customer judges what it is handed: a plate, a side request, a candy.</summary>
public sealed partial class CustomerController
{
    /// <summary>
    /// Judges a plate: right only when its ingredient ids equal the recipe, in order. The list is the
    /// plate's own and is emptied right after, so it is judged now and not kept.
    /// </summary>
    public void receiveOrder(List<int> delivered)
    {
        // Someone walking in, paid up or walking out takes nothing, so a plate cannot be paid for twice.
        if (!takesDeliveries)
        {
            return;
        }

        if (matchesRecipe(delivered))
        {
            orderIsCorrect();
        }
        else
        {
            OrderIsIncorrect();
        }
    }

    /// <summary>Whether a plate's ids are exactly the recipe: same count, same ids, same order.</summary>
    public bool matchesRecipe(IReadOnlyList<int> delivered)
    {
        if (delivered.Count != productIngredients)
        {
            return false;
        }

        for (int i = 0; i < productIngredients; i++)
        {
            if (delivered[i] != productIngredientsIDs[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The right dish: pays at once, or waits for the side request with the dish ticked off.</summary>
    public void orderIsCorrect()
    {
        Log.Info("Order is correct.");
        if (customerSideReq < 0)
        {
            settle();
            return;
        }

        productImage?.SetActive(false);
        foreach (var icon in helperIngredients)
        {
            icon.SetActive(false);
        }

        shrinkBubble();

        mainOrderIsFulfilled = true;
        playSfx(receivedSomethingGoodSfx);
    }

    // A served dish leaves only the drink in the bubble, so the card shrinks to it instead of standing mostly empty.
    private void shrinkBubble()
    {
        recipeColumn?.SetActive(false);
        if (bubbleBody == null || sideReq == null)
        {
            return;
        }

        var t = bubbleBody.Transform;
        var drink = sideReq.Transform.Position;
        t.Position = new System.Numerics.Vector3(drink.X, drink.Y, t.Position.Z);
        t.LocalScale *= 0.45f;
    }

    /// <summary>A wrong dish or side request: cross, the grumble, and out without paying.</summary>
    public void OrderIsIncorrect()
    {
        Log.Info("Order is not correct.");
        moodIndex = 3;
        playSfx(orderIsNotOkSfx);
        leave();
    }

    /// <summary>Judges a side request by its id (from 1): id n is side request n − 1.</summary>
    public void receiveSideRequest(int n)
    {
        if (!takesDeliveries)
        {
            return;
        }

        ShiftLog.Info(Log, $"{customerName} received a side-request, ID: {n - 1} - Original request ID was: {customerSideReq}");
        if (n - 1 == customerSideReq)
        {
            sideReq?.SetActive(false);
            playSfx(receivedSomethingGoodSfx);
            sideRequestIsFulfilled = true;
        }
        else
        {
            OrderIsIncorrect();
        }
    }

    /// <summary>A candy: the patience bar is full again (the tip is not).</summary>
    public void receiveCandy()
    {
        if (!takesDeliveries)
        {
            return;
        }

        Log.Info(lines.Candy);
        playSfx(receivedSomethingGoodSfx);
        fillCustomerPatience();
    }

    /// <summary>Refills the patience and its bar.</summary>
    public void fillCustomerPatience()
    {
        currentCustomerPatience = customerPatience;
        if (patienceBarFG != null)
        {
            var t = patienceBarFG.Transform;
            t.LocalScale = t.LocalScale with { X = 1f };
            t.LocalPosition = t.LocalPosition with { X = 0f };
        }
    }
}
