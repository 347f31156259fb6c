/*
 * Looks up by reflection which of the three per-frame hooks a component type overrides, and caches
 * the answer per type so that later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CashRoute.Engine;

/// <summary>Which per-frame hooks a component type overrides, so empty ones cost nothing each frame.</summary>
internal static class HookMask
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Late, bool Gui)> Cache = new();

    public static (bool Frame, bool Late, bool Gui) For(Type type) =>
        Cache.GetOrAdd(type, t => (Overrides(t, nameof(Component.OnFrame)), Overrides(t, nameof(Component.OnLateFrame)), Overrides(t, nameof(Component.OnImmediateGui))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Component's own virtual, so a same-named method declared
        // with "new" does not count; an override inherited from an intermediate class does.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
