namespace BravikWorld.Framework;

/// <summary>Finds the empty marker classes of one namespace by class name.</summary>
internal static class MarkerTypes
{
    public static T? Create<T>(string nameSpace, string? name, bool ignoreCase) where T : class
    {
        if (string.IsNullOrEmpty(name)) return null;
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var type = typeof(T).Assembly.GetTypes()
            .Where(t => t.Namespace == nameSpace && typeof(T).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .OrderBy(static t => t.Name, StringComparer.Ordinal)
            .FirstOrDefault(t => string.Equals(t.Name, name, comparison));
        return type == null ? null : (T)Activator.CreateInstance(type)!;
    }
}
