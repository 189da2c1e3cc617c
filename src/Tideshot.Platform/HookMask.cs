/*
 * Finds by reflection which per-frame hooks a component type overrides and caches the answer per
 * type, so the reflection cost is not paid on later lookups.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tideshot.Platform;

/// <summary>Which per-frame hooks a component type overrides, so the frame loop skips the rest.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    Pause = 4,
}

internal static class HookMasks
{
    public const DynamicallyAccessedMemberTypes LOOKED_UP = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    /// <summary>
    /// Threads racing on a new type may each run Compute, but they get equal masks and GetOrAdd
    /// keeps one.
    /// </summary>
    public static HookMask For([DynamicallyAccessedMembers(LOOKED_UP)] Type t) => Cache.TryGetValue(t, out var m) ? m : Cache.GetOrAdd(t, Compute(t));

    private static HookMask Compute([DynamicallyAccessedMembers(LOOKED_UP)] Type t)
    {
        var m = HookMask.None;
        if (Overrides(t, "OnUpdate", Type.EmptyTypes)) m |= HookMask.Update;
        if (Overrides(t, "OnLateUpdate", Type.EmptyTypes)) m |= HookMask.LateUpdate;
        if (Overrides(t, "OnApplicationPause", [typeof(bool)])) m |= HookMask.Pause;
        return m;
    }

    private static bool Overrides([DynamicallyAccessedMembers(LOOKED_UP)] Type t, string name, Type[] args)
    {
        // The lookup returns the most derived match. If that is still declared by Component,
        // nothing overrides it and the bit stays clear; an override in an intermediate base class
        // counts too.
        var mi = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, args);
        return mi is not null && mi.DeclaringType != typeof(Component);
    }
}
