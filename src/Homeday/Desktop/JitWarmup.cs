using System.Diagnostics.CodeAnalysis;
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
    private const DynamicallyAccessedMemberTypes Code = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    /// <summary>Compiles the first frame's types' own methods; called once, on a worker thread, at start-up (a native build has nothing to compile).</summary>
    public static void Run()
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            return;
        }

        Compile(typeof(World)); Compile(typeof(Component)); Compile(typeof(Transform)); Compile(typeof(Engine.Input.InputState)); Compile(typeof(Engine.Input.InputFrame));
        Compile(typeof(Engine.Ui.UiSystem)); Compile(typeof(Engine.Ui.UiElement)); Compile(typeof(Engine.Physics.PhysicsWorld)); Compile(typeof(Engine.Timing.Clock));
        Compile(typeof(Engine.Timing.RoutineScheduler)); Compile(typeof(Engine.Timing.DelayedCalls)); Compile(typeof(Engine.Audio.AudioListener));
        Compile(typeof(Engine.Rendering.RenderSettings)); Compile(typeof(Engine.Scenes.SceneLoader));
        Compile(typeof(Renderer)); Compile(typeof(DrawList)); Compile(typeof(TextBlock)); Compile(typeof(FontLibrary)); Compile(typeof(FontFace)); Compile(typeof(FontAtlas));
        Compile(typeof(TextureCache)); Compile(typeof(LitShader)); Compile(typeof(PictureChange)); Compile(typeof(ColorConvert)); Compile(typeof(Letterbox));
        Compile(typeof(RaylibInputSource)); Compile(typeof(CaptureKeyGuard)); Compile(typeof(RaylibTrace)); Compile(typeof(ClickLatch));
        Compile(typeof(Handedness));
    }

    private static void Compile([DynamicallyAccessedMembers(Code)] Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(all))
        {
            Prepare(method);
        }

        foreach (var ctor in type.GetConstructors(all))
        {
            Prepare(ctor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        // Only methods with IL of their own: not abstract, open generic, native imports or runtime-made.
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
            || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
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
