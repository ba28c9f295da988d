using Homeday.Engine.Core;

namespace Homeday.Engine.Ui;

/// <summary>Marks the root of a screen UI tree; canvases draw in ascending <see cref="SortOrder"/>.</summary>
public sealed class Canvas : Component
{
    private int sortOrder;

    /// <summary>Draw order among canvases: higher draws on top and gets the pointer first; a change counts from the next frame's UI step.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder != value)
            {
                sortOrder = value;
                if (IsAttached)
                {
                    World.Ui.MarkOrderDirty();
                }
            }
        }
    }

    internal override void Register(World world) => world.Ui.MarkOrderDirty();
}
