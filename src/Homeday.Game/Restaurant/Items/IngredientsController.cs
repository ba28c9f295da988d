using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// An ingredient dispenser: a press on it makes one ingredient that goes straight into the hand, raw
/// for the grill or ready for the plate. It owns the one-item-in-hand flag, and every dispenser clears
/// that flag once the pointer is let go.
/// </summary>
public sealed class IngredientsController : ItemDispenser
{
    /// <summary>Scale every new ingredient takes.</summary>
    public static readonly Vector3 spawnScale = new(0.17f, 0.01f, 0.135f);

    /// <summary>Turn every new ingredient takes, so it faces the camera.</summary>
    public static readonly Quaternion spawnRotation = MathX.Euler(90f, 180f, 0f);

    /// <summary>Some restaurant item is being dragged: only one may be in hand at a time.</summary>
    public static bool itemIsInHand { get => RestaurantShift.Current.itemIsInHand; set => RestaurantShift.Current.itemIsInHand = value; }

    /// <summary>The ingredient templates; id n is entry n − 1.</summary>
    public List<Template> ingredientsArray = new();

    /// <summary>Id of the ingredient this dispenser makes, from 1.</summary>
    public int factoryID;

    /// <summary>This dispenser makes raw ingredients that must be cooked on the grill.</summary>
    public bool needsProcess;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        base.OnCreated();
        itemIsInHand = false;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        managePlayerDrag();
        if (ItemPress.released(World))
        {
            itemIsInHand = false;
        }
    }

    /// <summary>On a press on this dispenser with nothing in hand, makes its ingredient.</summary>
    public void managePlayerDrag()
    {
        if (!pressedOnMe("ingredient"))
        {
            return;
        }

        if (needsProcess)
        {
            createRawIngredient();
        }
        else
        {
            createIngredient();
        }
    }

    /// <summary>Makes a ready-to-use ingredient for the plate, unless locked, the game is over or the plate is full.</summary>
    public void createIngredient()
    {
        if (!canCreate || MainGameController.gameIsFinished || MainGameController.deliveryQueueIsFull || !hasTemplate())
        {
            return;
        }

        var template = ingredientsArray[factoryID - 1];
        var copy = spawn(template, spawnRotation);
        copy.Name = template.Name;
        copy.Tag = "deliveryQueueItem";
        setCollider(copy, false);
        var mover = copy.GetComponent<ProductMover>();
        if (mover != null)
        {
            mover.factoryID = factoryID;
            mover.needsProcess = false;
        }

        copy.Transform.LocalScale = spawnScale;
        finishCreation();
    }

    /// <summary>Makes a raw ingredient for the grill, unless locked or the game is over; a full plate does not stop it.</summary>
    public void createRawIngredient()
    {
        if (!canCreate || MainGameController.gameIsFinished || !hasTemplate())
        {
            return;
        }

        var template = ingredientsArray[factoryID - 1];
        var copy = spawn(template, spawnRotation);
        copy.Name = rawName ??= template.Name + "-RAW";
        copy.Tag = "rawIngredient";
        setCollider(copy, true);
        var mover = copy.GetComponent<ProductMover>();
        if (mover != null)
        {
            mover.factoryID = factoryID;
            mover.needsProcess = true;
        }

        copy.Transform.LocalScale = spawnScale;
        finishCreation();
    }

    /// <inheritdoc />
    protected override Template? madeKind => factoryID >= 1 && factoryID <= ingredientsArray.Count ? ingredientsArray[factoryID - 1] : null;

    // The name a raw copy goes by, made once.
    private string? rawName;

    private bool hasTemplate()
    {
        if (factoryID >= 1 && factoryID <= ingredientsArray.Count)
        {
            return true;
        }

        Log.Warning("Dispenser " + SceneObject.Name + " has no ingredient template for id " + factoryID);
        return false;
    }
}
