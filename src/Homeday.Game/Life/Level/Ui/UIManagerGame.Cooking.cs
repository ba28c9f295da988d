using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// The cooking wait of the level UI: a panel with a filling bar and rising smoke, which a task
/// point switches on when a cooking scene begins and off when it ends 5 s later. The scene hands
/// these objects to its task points; the UI itself never opens them.
/// </summary>
public sealed partial class UIManagerGame
{
    /// <summary>The cooking wait's panel.</summary>
    public SceneObject? cookingWaitPanel;

    /// <summary>The smoke rising above the pan.</summary>
    public SceneObject? smoke;

    /// <summary>The bar that fills while the food cooks.</summary>
    public SceneObject? foodMakeBar;
}
