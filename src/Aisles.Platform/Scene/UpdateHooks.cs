namespace Aisles.Platform.Scene;

using System.Collections.Concurrent;
using System.Reflection;

/// <summary>
/// Which per-frame calls a behaviour type overrides, so the loop skips the others, and whether it
/// takes pointer presses. Both are read off the type when a behaviour is added, never mid-play:
/// the reflection behind them allocates.
/// </summary>
[Flags]
internal enum UpdateHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Pointer = 8,
}

internal static class UpdateHookCache
{
    // What a type overrides is the same in every world and on every thread.
    static readonly ConcurrentDictionary<Type, UpdateHooks> Cache = new();

    public static UpdateHooks For(Type type)
    {
        if (Cache.TryGetValue(type, out var hooks)) return hooks;
        hooks = UpdateHooks.None;
        if (Overrides(type, "Update")) hooks |= UpdateHooks.Update;
        if (Overrides(type, "FixedUpdate")) hooks |= UpdateHooks.FixedUpdate;
        if (Overrides(type, "LateUpdate")) hooks |= UpdateHooks.LateUpdate;
        if (Overrides(type, "OnPointerDown") || Overrides(type, "OnPointerUp") || Overrides(type, "OnPointerExit")) hooks |= UpdateHooks.Pointer;
        Cache[type] = hooks;
        return hooks;
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate class counts too, because its declaring type
        // is that class and not Behaviour.
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
