/*
 * Works out by reflection which hooks a component class overrides and returns them as combined
 * flags. For answers from a cache keyed by type, so Scan's reflection is not repeated once a
 * type's mask is stored.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace HorseSiege.Platform.Scenes;

/// <summary>Which per-frame hooks a component class overrides, found once per class.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    LateFrame = 4,
    Start = 8,
}

internal static class HookScan
{
    private static readonly ConcurrentDictionary<Type, HookMask> _cache = new();

    public static HookMask For(Type type) => _cache.GetOrAdd(type, Scan);

    private static HookMask Scan(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, nameof(Component.OnFrame))) mask |= HookMask.Frame;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) mask |= HookMask.PhysicsStep;
        if (Overrides(type, nameof(Component.OnLateFrame))) mask |= HookMask.LateFrame;
        if (Overrides(type, nameof(Component.OnStart))) mask |= HookMask.Start;
        return mask;
    }

    private static bool Overrides(Type type, string method)
    {
        // The lookup returns the most derived version, so a hook overridden in an intermediate
        // base class counts too: if A overrides OnFrame and B extends A, B's declaring type is A
        // and Frame is set.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
