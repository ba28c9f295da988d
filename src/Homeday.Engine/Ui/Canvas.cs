using Homeday.Engine.Core;

namespace Homeday.Engine.Ui;

/// <summary>Marks the root of a screen UI tree; canvases draw in ascending <see cref="SortOrder"/>.</summary>
public sealed class Canvas : Component
{
    /// <summary>Draw order among canvases: higher draws on top and gets the pointer first.</summary>
    public int SortOrder { get; set; }
}
