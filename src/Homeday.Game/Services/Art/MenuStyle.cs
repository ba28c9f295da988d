using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;

namespace Homeday.Game.Services.Art;

/// <summary>
/// Builds the front end's UI pieces in one look: cream cards with a warm rim, big rounded buttons
/// with an icon, soft drop shadows under both, and a veil behind dialogs.
/// </summary>
public static class MenuStyle
{
    /// <summary>Offset of drop shadows, in reference pixels.</summary>
    public const float ShadowDrop = 7f;

    /// <summary>A screen UI root drawn at the given canvas order.</summary>
    public static SceneObject Canvas(World world, string name, int order)
    {
        var root = world.Create(name);
        root.Add(new Canvas { SortOrder = order });
        return root;
    }

    /// <summary>A full-screen, see-through layer that groups a screen's elements (a panel to show or hide).</summary>
    public static SceneObject Layer(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.Add(new Panel { Stretch = true, Color = Color.Clear, BlocksPointer = false });
        return o;
    }

    /// <summary>A full-screen dimming veil that keeps clicks from the screen behind a dialog.</summary>
    public static SceneObject Veil(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.Add(new Panel { Stretch = true, Color = FrontendPalette.Veil, Roundness = 0f });
        return o;
    }

    /// <summary>A cream card with a rim and a drop shadow.</summary>
    public static SceneObject Card(SceneObject parent, string name, UiPlace place, float roundness = 0.12f)
    {
        var shadow = DropShadow(parent, name, place, roundness);
        var o = parent.CreateChild(name);
        shadow.ScaleOf = o.Add(place.Apply(new Panel
        {
            Color = FrontendPalette.Cream,
            Roundness = roundness,
            Outline = FrontendPalette.CardRim,
            OutlineWidth = 4f,
        }));
        return o;
    }

    /// <summary>A coloured band inside a card (headers, ribbons).</summary>
    public static SceneObject Band(SceneObject parent, string name, UiPlace place, Color color, float roundness = 0.5f)
    {
        var o = parent.CreateChild(name);
        o.Add(place.Apply(new Panel { Color = color, Roundness = roundness, BlocksPointer = false }));
        return o;
    }

    /// <summary>A rounded button with an optional icon, white label, click sound and drop shadow.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Texture? icon, Color color, UiPlace place, float fontSize = 34f)
    {
        var shadow = DropShadow(parent, name, place, 0.5f);
        var o = parent.CreateChild(name);
        var button = o.Add(place.Apply(new UiButton
        {
            Label = label,
            Icon = icon,
            Color = color,
            FontSize = fontSize,
            LabelColor = Color.White,
            Roundness = 0.5f,
            ClickSound = Sounds.Click,
        }));
        shadow.ScaleOf = button;
        return button;
    }

    /// <summary>Text in a rect.</summary>
    public static UiText Text(SceneObject parent, string name, string text, float size, Color color, UiPlace place, TextAlign align = TextAlign.Center)
    {
        var o = parent.CreateChild(name);
        return o.Add(place.Apply(new UiText { Text = text, FontSize = size, Color = color, Align = align, Wrap = true }));
    }

    /// <summary>A picture in a rect, keeping its aspect.</summary>
    public static UiImage Image(SceneObject parent, string name, Texture texture, UiPlace place)
    {
        var o = parent.CreateChild(name);
        return o.Add(place.Apply(new UiImage { Texture = texture }));
    }

    private static Panel DropShadow(SceneObject parent, string name, UiPlace place, float roundness)
    {
        var o = parent.CreateChild(name + "Shadow");
        return o.Add(place.Moved(0, ShadowDrop).Apply(new Panel { Color = FrontendPalette.Shadow, Roundness = roundness, BlocksPointer = false }));
    }
}
