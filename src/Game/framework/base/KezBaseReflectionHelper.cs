using System.Reflection;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Finds and creates the implementations of the framework's interfaces in the code units of "KezAssemblyData".</summary>
public static class KezBaseReflectionHelper
{
    public const string AssemblyDataResource = "KezAssemblyData";
    private const string LogTag = "KezBaseReflectionHelper";

    private static bool _assemblyDataLoaded;
    private static readonly List<string> RuntimeAssemblies = new();

    // A loaded unit's types never change: the launch asks for a dozen interfaces' implementers in the same units.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Assembly, Type[]> _concrete = new();

    public static List<Type> GetInterfaceImplementers(Type interfaceType, bool runtimeOnly = true, bool forceReload = false)
    {
        TryLoadAssemblyData(runtimeOnly, forceReload);
        var ownUnit = typeof(KezBaseReflectionHelper).Assembly;
        if (!_assemblyDataLoaded) return ImplementersIn(ownUnit, interfaceType);

        var found = new List<Type>();
        foreach (string unitName in RuntimeAssemblies)
        {
            try
            {
                found.AddRange(ImplementersIn(Assembly.Load(unitName), interfaceType));
            }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException or ReflectionTypeLoadException)
            {
                KezLogger.LogError(LogTag, $"Error with reflection: {e.Message}");
                found.AddRange(ImplementersIn(ownUnit, interfaceType));
            }
        }
        return found;
    }

    public static List<T> CreateInstance<T>(bool runtimeOnly = true, bool forceReload = false) where T : class
        => CreateInstance<T>(GetInterfaceImplementers(typeof(T), runtimeOnly, forceReload));

    public static List<T> CreateInstance<T>(IEnumerable<Type> implementers) where T : class
        => implementers.Select(static t => (T)Activator.CreateInstance(t)!).ToList();

    private static void TryLoadAssemblyData(bool runtimeOnly, bool forceReload)
    {
        if (_assemblyDataLoaded && !forceReload) return;
        if (!Resources.Exists<TextAsset>(AssemblyDataResource)) return;
        var asset = Resources.Load<TextAsset>(AssemblyDataResource);
        if (asset == null) return;
        try
        {
            var data = KezBaseJson.FromJson<KezAssemblyData>(asset.Text) ?? new KezAssemblyData();
            RuntimeAssemblies.Clear();
            RuntimeAssemblies.AddRange(data.RuntimeAssemblies);
            if (!runtimeOnly) RuntimeAssemblies.AddRange(data.EditorAssemblies);
            _assemblyDataLoaded = true;
        }
        catch (System.Text.Json.JsonException e)
        {
            _assemblyDataLoaded = false;
            KezLogger.LogError(LogTag, $"Error loading assembly data: {e.Message}");
        }
    }

    /// <summary>Lists the concrete types of the game's own code unit, as the launch's first lookup would; safe on any thread.</summary>
    public static void PrepareTypes() => ConcreteTypes(typeof(KezBaseReflectionHelper).Assembly);

    private static List<Type> ImplementersIn(Assembly unit, Type interfaceType) => ConcreteTypes(unit)
        .Where(t => t != interfaceType && interfaceType.IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
        .OrderBy(static t => t.GetCustomAttribute<KezBaseRegistrationOrderAttribute>()?.Order ?? int.MaxValue)
        .ThenBy(static t => t.FullName, StringComparer.Ordinal)
        .ToList();

    // Whether a type has a constructor is asked only of the few that implement the interface: asked of every type it
    // costs more than the whole lookup.
    private static Type[] ConcreteTypes(Assembly unit) => _concrete.GetOrAdd(unit, static unit => unit.GetTypes()
        .Where(static t => !t.IsAbstract && !t.ContainsGenericParameters)
        .ToArray());

    internal static void ResetForTests()
    {
        _assemblyDataLoaded = false;
        RuntimeAssemblies.Clear();
    }
}
