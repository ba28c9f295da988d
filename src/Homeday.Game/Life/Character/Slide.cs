using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Character;

/// <summary>
/// Glides <see cref="obj1"/> towards <see cref="Right"/>: every frame it covers the frame time's
/// fraction of the remaining way, so it eases in and settles there. The two button targets only
/// count clicks and set flags that nothing reads.
/// </summary>
public sealed class Slide : Component
{
    /// <summary>Right clicks less left clicks.</summary>
    public int count;

    /// <summary>Set by every frame step.</summary>
    public bool check;

    /// <summary>Set by the last right click, cleared by a left click.</summary>
    public bool check1;

    /// <summary>Set by the last left click, cleared by a right click.</summary>
    public bool check2;

    /// <summary>Where the sliding object goes (scene data).</summary>
    public SceneObject? Right;

    /// <summary>The sliding object (scene data).</summary>
    public SceneObject? obj1;

    /// <summary>Button target: counts a right click.</summary>
    public void RightClick()
    {
        count++;
        check1 = true;
        check2 = false;
    }

    /// <summary>Button target: counts a left click.</summary>
    public void LeftClick()
    {
        count--;
        check1 = false;
        check2 = true;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        check = true;
        if (obj1 == null || Right == null)
        {
            return;
        }

        var from = obj1.Transform.Position;
        obj1.Transform.Position = from + ((Right.Transform.Position - from) * Time.DeltaTime);
    }
}
