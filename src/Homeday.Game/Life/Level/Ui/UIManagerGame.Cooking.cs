using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// The cooking wait of the level UI: a panel with a filling bar, which a task point switches on
/// when a cooking scene begins and off when it ends 5 s later (the smoke rises from the stove in
/// the room). The scene hands these objects to its task points; the UI itself never opens them.
/// </summary>
public sealed partial class UIManagerGame
{
    /// <summary>The cooking wait's panel.</summary>
    public SceneObject? cookingWaitPanel;

    /// <summary>The bar that fills while the food cooks.</summary>
    public SceneObject? foodMakeBar;
}
