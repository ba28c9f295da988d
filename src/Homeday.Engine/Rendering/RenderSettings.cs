using Homeday.Engine.Core;

namespace Homeday.Engine.Rendering;

/// <summary>What the renderer reads each frame: the drawable components and the ambient light.</summary>
public sealed class RenderSettings
{
    /// <summary>Every mesh renderer in the world (skip those not live).</summary>
    public List<MeshRenderer> Renderers { get; } = new();

    /// <summary>Every 3D text label.</summary>
    public List<TextLabel> Labels { get; } = new();

    /// <summary>Every camera.</summary>
    public List<Camera> Cameras { get; } = new();

    /// <summary>Every directional light.</summary>
    public List<DirectionalLight> Lights { get; } = new();

    /// <summary>Whether the 3D pass's edges are smoothed; read by the renderer each frame it draws (off is cheaper on a slow machine).</summary>
    public bool EdgeSmoothing { get; set; } = true;

    /// <summary>Set by the window's backend once its GL context is up: true where a software rasteriser draws, so smoothing left to the renderer is off.</summary>
    public bool SoftwareRenderer { get; set; }

    /// <summary>Light that reaches every surface.</summary>
    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>The first live camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (c.IsLive && c.SceneObject.Tag == "MainCamera")
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>Drops renderers and labels whose objects were removed; the world calls it after each end-of-frame flush.</summary>
    internal void CompactRemoved()
    {
        Renderers.RemoveAll(static r => r.SceneObject.IsRemoved);
        Labels.RemoveAll(static l => l.SceneObject.IsRemoved);
    }

    /// <summary>The first live directional light, or null.</summary>
    public DirectionalLight? Sun
    {
        get
        {
            for (int i = 0; i < Lights.Count; i++)
            {
                if (Lights[i].IsLive)
                {
                    return Lights[i];
                }
            }

            return null;
        }
    }
}
