/*
 * Looks up by reflection which per-frame methods a type overrides, once per type, and shares the
 * cached answer between instances.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace BravikWorld.Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, so only those are dispatched each frame.</summary>
internal sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool FixedUpdate { get; private init; }

    public static HookSet For(Type type) => Cache.GetOrAdd(type, t => new HookSet
    {
        Update = Overrides(t, "Update"),
        LateUpdate = Overrides(t, "LateUpdate"),
        FixedUpdate = Overrides(t, "FixedUpdate"),
    });

    /// <summary>
    /// Only a parameterless method counts, so an Update taking arguments is ignored.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
        // An override inherited from a class between Behaviour and the type counts as well.
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
