using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Homeday.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides; only those get called.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    AfterFrame = 2,
    Physics = 4,
}

/// <summary>
/// Finds, once per component type, which frame hooks it overrides. Component types keep their
/// methods in a trimmed native build (see the annotation on <see cref="Component"/>).
/// </summary>
internal static class HookScanner
{
    internal const DynamicallyAccessedMemberTypes Hooks = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask For([DynamicallyAccessedMembers(Hooks)] Type type)
    {
        if (!Cache.TryGetValue(type, out var mask))
        {
            mask = Scan(type);
            Cache[type] = mask;
        }

        return mask;
    }

    private static HookMask Scan([DynamicallyAccessedMembers(Hooks)] Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "OnFrame"))
        {
            mask |= HookMask.Frame;
        }

        if (Overrides(type, "OnAfterFrame"))
        {
            mask |= HookMask.AfterFrame;
        }

        if (Overrides(type, "OnPhysicsStep"))
        {
            mask |= HookMask.Physics;
        }

        return mask;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Hooks)] Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
