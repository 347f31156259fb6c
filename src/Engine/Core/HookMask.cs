using System.Collections.Concurrent;
using System.Reflection;

namespace CashRoute.Engine;

/// <summary>Which per-frame hooks a component type overrides, so empty ones cost nothing each frame.</summary>
internal static class HookMask
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Late, bool Gui)> Cache = new();

    public static (bool Update, bool Late, bool Gui) For(Type type) =>
        Cache.GetOrAdd(type, t => (Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate)), Overrides(t, nameof(Component.OnGUI))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
