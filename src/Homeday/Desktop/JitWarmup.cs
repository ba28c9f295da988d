using System.Reflection;
using System.Runtime.CompilerServices;
using Homeday.Engine.Core;
using Homeday.Rendering;

namespace Homeday.Desktop;

/// <summary>
/// Compiles the methods of the first frame (the world's step, collecting and drawing) on a worker
/// thread while the window opens, so the first frame does not wait for the JIT. Only compiles:
/// nothing runs.
/// </summary>
internal static class JitWarmup
{
    private static readonly Type[] Types =
    [
        typeof(World), typeof(Component), typeof(Transform), typeof(Engine.Input.InputState), typeof(Engine.Input.InputFrame),
        typeof(Engine.Ui.UiSystem), typeof(Engine.Ui.UiElement), typeof(Engine.Physics.PhysicsWorld), typeof(Engine.Timing.Clock),
        typeof(Engine.Timing.RoutineScheduler), typeof(Engine.Timing.DelayedCalls), typeof(Engine.Audio.AudioListener),
        typeof(Engine.Rendering.RenderSettings), typeof(Engine.Scenes.SceneLoader),
        typeof(Renderer), typeof(DrawList), typeof(TextBlock), typeof(TextDrawer), typeof(FontLibrary), typeof(FontFace), typeof(FontAtlas),
        typeof(TextureCache), typeof(LitShader), typeof(Handedness), typeof(ColorConvert), typeof(Letterbox),
        typeof(RaylibInputSource), typeof(CaptureKeyGuard), typeof(RaylibTrace), typeof(ClickLatch),
    ];

    /// <summary>Compiles the listed types' own methods; called once, on a worker thread, at start-up.</summary>
    public static void Run()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in Types)
        {
            foreach (var method in type.GetMethods(all))
            {
                Prepare(method);
            }

            foreach (var ctor in type.GetConstructors(all))
            {
                Prepare(ctor);
            }
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null)
        {
            return;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or BadImageFormatException)
        {
        }
    }
}
