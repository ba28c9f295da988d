using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Restaurant.Shift;

/// <summary>Scrolls the main texture of its object's material along v without end, after every frame step.</summary>
public sealed class TextureScroller : Component
{
    /// <summary>Current vertical texture offset.</summary>
    public float offset;

    /// <summary>Scrolling speed in texture units per second.</summary>
    public float damper = 5f;

    private MeshRenderer? meshRenderer;

    /// <summary>When created it finds its renderer.</summary>
    protected override void OnCreated() => meshRenderer = GetComponent<MeshRenderer>();

    /// <summary>After every frame step: the offset moves on by damper × frame time.</summary>
    protected override void OnAfterFrame()
    {
        offset += damper * Time.DeltaTime;
        if (meshRenderer != null)
        {
            meshRenderer.Material.TextureOffset = new Vector2(0f, offset);
        }
    }
}
