using Homeday.Engine.Core;

namespace Homeday.Engine.Rendering;

/// <summary>Sunlight along the object's +z axis; the first live one lights the scene.</summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Colour of the light.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Strength multiplier.</summary>
    public float Intensity { get; set; } = 1f;

    internal override void Register(World world) => world.Rendering.Lights.Add(this);

    internal override void Unregister(World world) => world.Rendering.Lights.Remove(this);
}
