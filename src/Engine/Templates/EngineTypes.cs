using System.Reflection;

namespace BravikWorld.Engine;

/// <summary>Finds engine types (components, assets) by simple or full name among the loaded assemblies.</summary>
internal static class EngineTypes
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Indexed = new();

    // Names found while no assembly has loaded since: a template names the same few types again and again, and a
    // level's template is read during play.
    private static readonly Dictionary<Type, Dictionary<string, Type>> Found = new();
    private static int _assemblyLoads;
    private static int _foundAtLoads;

    static EngineTypes() => AppDomain.CurrentDomain.AssemblyLoad += static (_, _) => Interlocked.Increment(ref _assemblyLoads);

    /// <summary>The one concrete subclass of <typeparamref name="TBase"/> with that name; throws when none or several.</summary>
    public static Type Resolve<TBase>(string name, string kind)
    {
        int loads = Volatile.Read(ref _assemblyLoads);
        lock (Gate)
        {
            if (FoundNames<TBase>(loads).TryGetValue(name, out var known)) return known;
        }
        var candidates = Candidates(name).Where(static t => typeof(TBase).IsAssignableFrom(t) && !t.IsAbstract).ToList();
        if (candidates.Count == 0) throw new ArgumentException($"unknown {kind} type '{name}'");
        if (candidates.Count > 1)
            throw new ArgumentException($"{kind} type '{name}' is ambiguous: use the full name ({string.Join(", ", candidates.Select(static t => t.FullName))})");
        // Kept only while the assemblies are those it was found among.
        lock (Gate)
            if (_foundAtLoads == loads) FoundNames<TBase>(loads)[name] = candidates[0];
        return candidates[0];
    }

    /// <summary>A name <see cref="Resolve"/> has found already, looked up without making a string of it.</summary>
    public static bool TryFound<TBase>(ReadOnlySpan<char> name, out Type type)
    {
        int loads = Volatile.Read(ref _assemblyLoads);
        lock (Gate)
            return FoundNames<TBase>(loads).GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out type!);
    }

    // Under the gate.
    private static Dictionary<string, Type> FoundNames<TBase>(int loads)
    {
        if (_foundAtLoads != loads)
        {
            Found.Clear();
            _foundAtLoads = loads;
        }
        if (!Found.TryGetValue(typeof(TBase), out var names)) Found[typeof(TBase)] = names = new Dictionary<string, Type>(StringComparer.Ordinal);
        return names;
    }

    private static int _warmedUp;

    /// <summary>Once a process, a worker indexes the assemblies loaded so far, so the first scene's build finds its types indexed.</summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref _warmedUp, 1) == 1) return;
        Task.Run(static () => Candidates(""));
    }

    private static IReadOnlyList<Type> Candidates(string name)
    {
        lock (Gate)
        {
            // Assemblies load as the game runs; only the new ones are read.
            foreach (var assembly in EngineAssemblies.Loaded())
                if (Indexed.Add(assembly)) Index(assembly);
            return ByName.TryGetValue(name, out var list) ? list.ToArray() : Array.Empty<Type>();
        }
    }

    private static void Index(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(static t => t != null).ToArray()!; }
        foreach (var type in types)
        {
            if (!typeof(EngineObject).IsAssignableFrom(type) || type.ContainsGenericParameters) continue;
            Add(ByName, type.Name, type);
            if (type.FullName != null) Add(ByName, type.FullName, type);
        }
    }

    private static void Add(Dictionary<string, List<Type>> map, string key, Type type)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<Type>();
        if (!list.Contains(type)) list.Add(type);
    }
}
