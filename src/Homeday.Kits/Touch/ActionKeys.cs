using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Kits.Touch;

/// <summary>
/// The input layer of a scene without on-screen controls or a view to turn (the diner): an input
/// writer that runs first in every frame and turns the keys and gamepad buttons of <see cref="Bindings"/>
/// into the actions of <see cref="Player"/>, which it adds to the scene's services.
/// </summary>
public sealed class ActionKeys : Component
{
    private readonly bool[] heldNow = new bool[InputBindings.Count];
    private readonly bool[] scripted = new bool[InputBindings.Count];

    /// <summary>Makes the layer an input writer.</summary>
    public ActionKeys()
    {
        UpdateOrder = FrameOrder.InputWriters;
    }

    /// <summary>The player's input as actions, written first in every frame.</summary>
    public PlayerInput Player { get; } = new();

    /// <summary>The controls table: which keys and gamepad buttons mean which action.</summary>
    public InputBindings Bindings { get; set; } = new();

    /// <summary>Holds or lets go of an action as a player's key would (bots and tests).</summary>
    public void Hold(InputAction action, bool held) => scripted[(int)action] = held;

    /// <inheritdoc />
    protected override void OnCreated() => World.Services.Add(Player);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        for (int i = 0; i < heldNow.Length; i++)
        {
            heldNow[i] = scripted[i] || Bindings.IsHeld(Input, (InputAction)i);
        }

        Player.Update(heldNow, Vector2.Zero, Vector2.Zero);
    }

    /// <inheritdoc />
    protected override void OnDeactivated() => Player.Update([], Vector2.Zero, Vector2.Zero);
}
