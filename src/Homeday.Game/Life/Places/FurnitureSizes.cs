using System.Numerics;

namespace Homeday.Game.Life.Places;

/// <summary>How big a piece of furniture is, by its label: beds and tables have their own shapes, the rest is a 1.8 by 1 block.</summary>
public static class FurnitureSizes
{
    /// <summary>The block most furniture is.</summary>
    public static readonly Vector3 Default = new(1.8f, 1f, 1f);

    private static readonly Dictionary<string, Vector3> Special = new(StringComparer.Ordinal)
    {
        //  label          width  height depth
        ["Bed"] = new(2.0f, 0.5f, 2.4f),
        ["Bunk bed"] = new(2.0f, 1.4f, 1.6f),
        ["Table"] = new(1.8f, 0.75f, 1.1f),
        ["Meeting table"] = new(2.4f, 0.75f, 1.2f),
        ["Sofa"] = new(2.2f, 0.8f, 0.9f),
        ["Flower bed"] = new(2.4f, 0.35f, 1.0f),
        ["Garden bench"] = new(1.6f, 0.5f, 0.6f),
    };

    /// <summary>The size of the furniture with a label.</summary>
    public static Vector3 Of(string label) => Special.TryGetValue(label, out var size) ? size : Default;
}
