using System.Collections.Concurrent;
using System.Reflection;

namespace BravikWorld.Engine;

/// <summary>Creates state behaviours, timeline behaviours and mixers named by type in data files.</summary>
internal static class BehaviourTypes
{
    private static readonly ConcurrentDictionary<(Type Base, string Name), Type?> Found = new();

    /// <summary>A new instance of the concrete <typeparamref name="TBase"/> with that simple or full name; null and an error when there is none, or several.</summary>
    public static TBase? Create<TBase>(string typeName, string owner) where TBase : class
    {
        var type = Found.GetOrAdd((typeof(TBase), typeName), static key => Find(key.Base, key.Name));
        if (type == null)
        {
            EngineLog.Error($"{owner}: no single {typeof(TBase).Name} type named '{typeName}'.");
            return null;
        }
        try
        {
            return (TBase)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException)
        {
            EngineLog.Error($"{owner}: cannot create a {type.FullName}: {(e.InnerException ?? e).Message}");
            return null;
        }
    }

    private static Type? Find(Type baseType, string name)
    {
        var matches = new List<Type>();
        foreach (var assembly in EngineAssemblies.Loaded())
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(static t => t != null).ToArray()!; }
            foreach (var type in types)
                if ((type.FullName == name || type.Name == name) && baseType.IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters)
                    matches.Add(type);
        }
        return matches.Count == 1 ? matches[0] : null;
    }
}
