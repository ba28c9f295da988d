using System.Numerics;
using Homeday.Engine.Ui;

namespace Homeday.Game.Services.Art;

/// <summary>Where a UI element sits in its parent: anchor, pivot, offset and size, in reference pixels.</summary>
public readonly record struct UiPlace(Vector2 Anchor, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    /// <summary>A rect given by its top-left corner inside the parent.</summary>
    public static UiPlace TopLeft(float x, float y, float w, float h) => new(Vector2.Zero, Vector2.Zero, new(x, y), new(w, h));

    /// <summary>A rect centred on the parent's centre plus an offset.</summary>
    public static UiPlace Centre(float dx, float dy, float w, float h) => new(new(0.5f, 0.5f), new(0.5f, 0.5f), new(dx, dy), new(w, h));

    /// <summary>A rect hanging from the parent's top edge, centred horizontally plus an offset.</summary>
    public static UiPlace Top(float dx, float y, float w, float h) => new(new(0.5f, 0f), new(0.5f, 0f), new(dx, y), new(w, h));

    /// <summary>A rect standing on the parent's bottom edge, centred horizontally plus an offset.</summary>
    public static UiPlace Bottom(float dx, float y, float w, float h) => new(new(0.5f, 1f), new(0.5f, 1f), new(dx, -y), new(w, h));

    /// <summary>The same place moved by an offset.</summary>
    public UiPlace Moved(float dx, float dy) => this with { Position = Position + new Vector2(dx, dy) };

    /// <summary>Copies the place onto an element.</summary>
    public T Apply<T>(T element)
        where T : UiElement
    {
        element.Anchor = Anchor;
        element.Pivot = Pivot;
        element.Position = Position;
        element.Size = Size;
        return element;
    }
}
