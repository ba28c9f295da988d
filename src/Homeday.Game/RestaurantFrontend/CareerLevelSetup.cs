using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// One level button of the career map: holds the level's goal, time, prize, candy rule and dishes,
/// and shows the button locked (see-through, not hittable), open, or open and pulsing when it is
/// the next level to play.
/// </summary>
public sealed class CareerLevelSetup : Component
{
    /// <summary>The object whose 3D label shows the level's number.</summary>
    public SceneObject? label;

    /// <summary>Career level number, from 1.</summary>
    public int levelID;

    /// <summary>Coins awarded for winning the level.</summary>
    public int levelPrize = 150;

    /// <summary>Money the player must earn to win.</summary>
    public int careerGoalBallance = 1500;

    /// <summary>Time allowed, in seconds.</summary>
    public int careerAvailableTime = 300;

    /// <summary>Whether candy may be given in the level.</summary>
    public bool canUseCandy = true;

    /// <summary>Dishes customers may order, as product numbers counting from 1.</summary>
    public int[] availableProducts = Array.Empty<int>();

    /// <summary>What the map's info strip says of the level: its goal, time and prize (and no candy, where there is none).</summary>
    public string summary => cachedSummary ??= describe();

    private string? cachedSummary;

    /// <summary>Whether the career progress still keeps this level shut.</summary>
    public bool isLocked => CareerMapManager.userLevelAdvance < (long)levelID - 1;

    private string describe()
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        string time = (careerAvailableTime / 60).ToString(c) + ":" + (careerAvailableTime % 60).ToString("00", c);
        string text = "Level " + levelID.ToString(c) + ": earn $" + careerGoalBallance.ToString(c) + " in " + time + ", prize " + levelPrize.ToString(c) + " coins";
        if (!canUseCandy)
        {
            text += ", no candy";
        }

        return isLocked ? text + " (locked)" : text;
    }

    /// <summary>Before its first frame the button takes the look of its state.</summary>
    protected override void OnFirstFrame()
    {
        var box = GetComponent<BoxCollider>();
        var renderer = GetComponent<MeshRenderer>();
        var pulse = GetComponent<HeartBeatAnimationEffect>();
        if (isLocked)
        {
            if (box != null)
            {
                box.Enabled = false;
            }

            FrontendLabels.show(label, "Locked");
            if (renderer != null)
            {
                renderer.Material.Color = new Color(1f, 1f, 1f, 0.5f);
            }

            if (pulse != null)
            {
                pulse.Enabled = false;
            }

            return;
        }

        if (box != null)
        {
            box.Enabled = true;
        }

        FrontendLabels.show(label, levelID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (renderer != null)
        {
            renderer.Material.Color = Color.White;
        }

        if (pulse != null && (long)levelID == (long)CareerMapManager.userLevelAdvance + 1)
        {
            pulse.Enabled = true;
        }
    }
}
