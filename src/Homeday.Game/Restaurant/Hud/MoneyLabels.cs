using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant.Hud;

/// <summary>The shift's floating money labels, made with the scene, lent for one rise each and given back when they go.</summary>
public sealed class MoneyLabels
{
    private readonly List<TextMeshController> labels = new();
    private int last;

    /// <summary>Makes the scene's shelf, if it has none, with this many labels of each kind, hidden.</summary>
    public static MoneyLabels Stock(World world, int gains, int losses)
    {
        var shelf = world.Services.Get<MoneyLabels>();
        if (shelf == null)
        {
            shelf = new MoneyLabels();
            world.Services.Add(shelf);
            for (int i = 0; i < gains; i++)
            {
                shelf.Make(world, FloatingMoney.Gain).SceneObject.SetActive(false);
            }

            for (int i = 0; i < losses; i++)
            {
                shelf.Make(world, FloatingMoney.Loss).SceneObject.SetActive(false);
            }
        }

        return shelf;
    }

    /// <summary>Shows a label of the kind at the point with the text: a resting one from the scene's shelf, or, with no shelf, a new one that removes itself.</summary>
    public static TextMeshController? Show(World world, Template kind, Vector3 at, string text)
    {
        var shelf = world.Services.Get<MoneyLabels>();
        if (shelf == null)
        {
            var label = world.Clone(kind, at, Quaternion.Identity).GetComponent<TextMeshController>();
            if (label != null)
            {
                label.myText = text;
            }

            return label;
        }

        return shelf.Lend(world, kind, at, text);
    }

    private TextMeshController? Lend(World world, Template kind, Vector3 at, string text)
    {
        // Looked for from the one after the last lent, so every label takes its turn early in a shift and none rises for the first time late.
        TextMeshController? free = null;
        for (int k = 1; k <= labels.Count && free == null; k++)
        {
            var label = labels[(last + k) % labels.Count];
            if (label.shelfKind == kind && !label.SceneObject.ActiveSelf && !label.SceneObject.IsRemoved)
            {
                free = label;
            }
        }

        // More at once than the shelf was stocked for: it keeps one more from now on.
        free ??= Make(world, kind);
        last = labels.IndexOf(free);
        free.show(at, text);
        return free;
    }

    private TextMeshController Make(World world, Template kind)
    {
        var obj = world.Clone(kind, Vector3.Zero, Quaternion.Identity);
        var label = obj.GetComponent<TextMeshController>() ?? obj.Add(new TextMeshController());
        label.shelfKind = kind;
        labels.Add(label);
        return label;
    }
}
