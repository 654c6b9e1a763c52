using System.Reflection;

namespace BravikWorld.Engine;

/// <summary>Finds engine types (components, assets) by simple or full name among the loaded assemblies.</summary>
internal static class EngineTypes
{
    private static readonly object Gate = new();
    private static Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);
    private static int _assemblyCount;

    /// <summary>The one concrete subclass of <typeparamref name="TBase"/> with that name; throws when none or several.</summary>
    public static Type Resolve<TBase>(string name, string kind)
    {
        var candidates = Candidates(name).Where(static t => typeof(TBase).IsAssignableFrom(t) && !t.IsAbstract).ToList();
        if (candidates.Count == 0) throw new ArgumentException($"unknown {kind} type '{name}'");
        if (candidates.Count > 1)
            throw new ArgumentException($"{kind} type '{name}' is ambiguous: use the full name ({string.Join(", ", candidates.Select(static t => t.FullName))})");
        return candidates[0];
    }

    private static IReadOnlyList<Type> Candidates(string name)
    {
        lock (Gate)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (assemblies.Length != _assemblyCount) Index(assemblies);
            return _byName.TryGetValue(name, out var list) ? list : Array.Empty<Type>();
        }
    }

    private static void Index(Assembly[] assemblies)
    {
        var byName = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            if (assembly.IsDynamic) continue;
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(static t => t != null).ToArray()!; }
            foreach (var type in types)
            {
                if (!typeof(EngineObject).IsAssignableFrom(type) || type.ContainsGenericParameters) continue;
                Add(byName, type.Name, type);
                if (type.FullName != null) Add(byName, type.FullName, type);
            }
        }
        _byName = byName;
        _assemblyCount = assemblies.Length;
    }

    private static void Add(Dictionary<string, List<Type>> map, string key, Type type)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<Type>();
        if (!list.Contains(type)) list.Add(type);
    }
}
