using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Components;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// Sits on the failed panel: when it opens, the revive button shows only while the run may still
/// be revived, and the hint under the title says which.
/// </summary>
public sealed class ReviveOffer : Component
{
    /// <summary>The revive button and its shadow.</summary>
    public List<SceneObject> revive = new();

    /// <summary>The note shown in the button's place when no revive is left.</summary>
    public SceneObject? noRevive;

    public UiText? hint;
    public string offerText = string.Empty;
    public string noneText = string.Empty;

    /// <summary>Called when the failed panel opens.</summary>
    protected override void OnActivated()
    {
        bool may = LevelRun.Of(World).MayRevive;
        foreach (var o in revive)
        {
            o.SetActive(may);
        }

        noRevive?.SetActive(!may);
        if (hint != null)
        {
            hint.Text = may ? offerText : noneText;
        }
    }
}
