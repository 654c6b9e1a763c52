using System.Reflection;

namespace BravikWorld.Engine;

/// <summary>
/// The loaded assemblies that can hold engine types: the engine itself and those built on it. The .NET libraries and
/// third-party packages never do, and scanning their types is most of what a type lookup costs at start-up.
/// </summary>
internal static class EngineAssemblies
{
    private static readonly Assembly Engine = typeof(EngineObject).Assembly;
    private static readonly string EngineName = Engine.GetName().Name!;
    private static readonly Dictionary<Assembly, bool> Known = new();
    private static readonly object Gate = new();

    /// <summary>The loaded, non-dynamic assemblies that are or reference the engine.</summary>
    public static List<Assembly> Loaded()
    {
        var result = new List<Assembly>();
        lock (Gate)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (assembly.IsDynamic) continue;
                if (!Known.TryGetValue(assembly, out bool holds)) Known[assembly] = holds = CanHoldEngineTypes(assembly);
                if (holds) result.Add(assembly);
            }
        }
        return result;
    }

    // Deriving from an engine type needs a reference to the engine, or to one of our assemblies built on it.
    private static bool CanHoldEngineTypes(Assembly assembly)
    {
        if (assembly == Engine) return true;
        foreach (var reference in assembly.GetReferencedAssemblies())
        {
            string? name = reference.Name;
            if (name == null) continue;
            if (name == EngineName || name.StartsWith("BravikWorld.", StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
