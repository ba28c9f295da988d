using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Game.Life.Level.Ui;

namespace Homeday.Game.Life.Level.Components;

/// <summary>The level's finish line: when armed, the mother reaching it wins the level.</summary>
public sealed class FinishPointScript : Component
{
    /// <summary>Whether reaching the point wins; set at the start of levels 2, 4 and 16, otherwise as built.</summary>
    public bool canFinish;

    public UIManagerGame? uiManager;
    public GameManager? gamemanager;

    /// <summary>Called when a collider enters: the mother at an armed finish wins the level and the point goes.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (!canFinish || other.SceneObject.Tag != "Player")
        {
            return;
        }

        uiManager?.Complete();
        SceneObject.SetActive(false);
    }
}
