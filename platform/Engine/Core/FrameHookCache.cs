/*
 * Works out by reflection which per-frame methods a behaviour type overrides, and keeps the flags
 * per type so the lookup is not repeated for each instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Finds once per type which per-frame methods a script overrides.</summary>
internal static class FrameHookCache
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> Cache = new();

    public static FrameHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static FrameHooks Compute(Type type)
    {
        var hooks = FrameHooks.None;
        if (Overrides(type, "Update")) hooks |= FrameHooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= FrameHooks.LateUpdate;
        if (Overrides(type, "FixedUpdate")) hooks |= FrameHooks.FixedUpdate;
        if (Overrides(type, "OnGUI")) hooks |= FrameHooks.OnGUI;
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The method must originate in MonoBehaviour and be overridden below it, so one that
        // merely hides Update with "new" does not count. A script overriding Update and OnGUI gets
        // 1 | 8 = 9.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour) && info.DeclaringType != typeof(MonoBehaviour);
    }
}
