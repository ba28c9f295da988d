using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Services;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// Words the complete panel's praise by the stars won, when the panel opens (the stars are set at
/// the win, before it): one star is a close call, three a perfect day. The last level says so.
/// </summary>
public sealed class StarsCaption : Component
{
    /// <summary>The star images of the panel.</summary>
    public List<UiImage> stars = new();

    /// <summary>The praise for 0, 1, 2 and 3 stars.</summary>
    public string[] captions = Array.Empty<string>();

    /// <summary>The praise after the last level.</summary>
    public string lastLevel = string.Empty;

    /// <summary>Called when the panel opens.</summary>
    protected override void OnActivated()
    {
        var text = GetComponent<UiText>();
        if (text == null)
        {
            return;
        }

        int won = 0;
        foreach (var star in stars)
        {
            won += star.SceneObject.ActiveSelf ? 1 : 0;
        }

        if (Components.LevelRun.Of(World).Level >= LevelProgress.LastLevel && lastLevel.Length > 0)
        {
            text.Text = lastLevel;
        }
        else if (won < captions.Length)
        {
            text.Text = captions[won];
        }
    }
}
