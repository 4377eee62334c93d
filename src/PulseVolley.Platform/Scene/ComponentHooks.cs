/*
 * Reflects over a component type once, through For, and caches which hooks it overrides, so later
 * instances of that type reuse the shared, immutable result.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PulseVolley.Platform.Scene;

/// <summary>Which frame hooks a component type overrides, so the world only ticks what does work.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasStart { get; private init; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, static t => new ComponentHooks
    {
        HasUpdate = Overrides(t, "Update"),
        HasLateUpdate = Overrides(t, "LateUpdate"),
        HasStart = Overrides(t, "Start"),
    });

    private static bool Overrides(Type t, string name)
    {
        // The hooks are protected, so NonPublic is needed to find them; EmptyTypes selects the
        // parameterless overload.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate base class counts too; only Component's own
        // empty body gives false.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
