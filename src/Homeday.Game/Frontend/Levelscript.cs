using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Services;

namespace Homeday.Game.Frontend;

/// <summary>
/// Sits on one level button of the level selection. The button starts disabled under its padlock;
/// before its first frame it opens itself when the player has reached its level and lights the
/// stars of its best win under the challenge setting in force.
/// </summary>
public sealed class Levelscript : Component
{
    public int levelNo;
    public SceneObject? lockimage;

    /// <summary>The strip of three stars under the button, shown once the level is open.</summary>
    public SceneObject? starStrip;

    public List<UiImage> stars = new();
    public Texture? wonStar;
    public Texture? emptyStar;
    public Color emptyStarColor = Color.White;

    /// <summary>Called before the first frame: creates the unlock mark on a first run, then opens the button if it is reached.</summary>
    protected override void OnFirstFrame()
    {
        LevelProgress.EnsureUnlockKey(Prefs);
        bool open = LevelProgress.IsUnlocked(Prefs, levelNo);
        if (open)
        {
            var button = GetComponent<UiButton>();
            if (button != null)
            {
                button.Interactable = true;
            }

            lockimage?.SetActive(false);
            ShowStars(LevelRecords.Read(Prefs, levelNo, ChallengeSetting.On(Prefs)).Stars);
        }

        starStrip?.SetActive(open);
    }

    private void ShowStars(int won)
    {
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].Texture = i < won ? wonStar : emptyStar;
            stars[i].Color = i < won ? Color.White : emptyStarColor;
        }
    }
}
