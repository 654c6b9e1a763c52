using System.Collections.Concurrent;

namespace BravikWorld.Framework;

/// <summary>Finds the empty marker classes of one namespace by class name.</summary>
internal static class MarkerTypes
{
    // A loaded unit's types never change: the launch asks for the channel, plan and environment markers many times.
    private static readonly ConcurrentDictionary<(Type Marker, string NameSpace), Type[]> _byNamespace = new();

    public static T? Create<T>(string nameSpace, string? name, bool ignoreCase) where T : class
    {
        if (string.IsNullOrEmpty(name)) return null;
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var type in Markers(typeof(T), nameSpace))
            if (string.Equals(type.Name, name, comparison)) return (T)Activator.CreateInstance(type)!;
        return null;
    }

    /// <summary>Lists the namespace's markers as the first <see cref="Create"/> would; safe on any thread.</summary>
    public static void Prepare<T>(string nameSpace) where T : class => Markers(typeof(T), nameSpace);

    // In name order, so a name matched without case finds the same class every time.
    private static Type[] Markers(Type marker, string nameSpace) => _byNamespace.GetOrAdd((marker, nameSpace), static key => key.Marker.Assembly.GetTypes()
        .Where(t => t.Namespace == key.NameSpace && key.Marker.IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
        .OrderBy(static t => t.Name, StringComparer.Ordinal)
        .ToArray());
}
