using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Kits.Figures;

/// <summary>
/// Keeps a figure's clothes matching the texture on its outfit mesh: when a level gives that
/// material another outfit's top texture (see <see cref="FigureOutfits"/>), the lower half, sleeves,
/// skirt and tie follow in the same frame step. Textures of other making leave the rest as it is.
/// </summary>
public sealed class FigureOutfit : Component
{
    private Texture? applied;

    /// <summary>The material the outfit mesh, the upper arms and a dress's skirt share.</summary>
    public Material Clothes { get; init; } = new();

    /// <summary>The material of the lower half: shorts, skirt or trousers.</summary>
    public Material Bottom { get; init; } = new();

    /// <summary>The figure's skin.</summary>
    public Material Skin { get; init; } = new();

    /// <summary>Forearms: sleeves or bare.</summary>
    public MeshRenderer[] Forearms { get; init; } = [];

    /// <summary>Thighs and shins: trousers or bare legs.</summary>
    public MeshRenderer[] Legs { get; init; } = [];

    /// <summary>The skirt, shown with skirts.</summary>
    public SceneObject? Skirt { get; init; }

    /// <summary>The tie or bow, shown when the outfit has one.</summary>
    public MeshRenderer[] Tie { get; init; } = [];

    /// <summary>The look currently worn, or null before the first match.</summary>
    public OutfitLook? Worn { get; private set; }

    /// <summary>Dresses the figure in a look now.</summary>
    public void Wear(OutfitLook look)
    {
        Worn = look;
        Clothes.MainTexture = look.Top;
        applied = look.Top;
        Bottom.Color = look.Bottom;
        Bottom.MainTexture = look.BottomPattern;
        foreach (var r in Forearms)
        {
            r.Material = look.LongSleeves ? Clothes : Skin;
        }

        for (int i = 0; i < Legs.Length; i++)
        {
            // Shorts cover the thighs; trousers the whole leg.
            bool thigh = i % 2 == 0;
            bool covered = look.Lower == LowerWear.Trousers || (thigh && look.Lower == LowerWear.Shorts);
            Legs[i].Material = covered ? Bottom : Skin;
        }

        Skirt?.SetActive(look.Lower == LowerWear.Skirt);
        foreach (var t in Tie)
        {
            t.SceneObject.SetActive(look.Tie != null);
            if (look.Tie is Color c)
            {
                t.Material.Color = c;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var top = Clothes.MainTexture;
        if (!ReferenceEquals(top, applied))
        {
            applied = top;
            var look = FigureOutfits.LookOf(top);
            if (look != null)
            {
                Wear(look);
            }
        }
    }
}
