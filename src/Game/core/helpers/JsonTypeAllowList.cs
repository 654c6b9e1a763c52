using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// The types a "$type" may name: the system's own record types, that is [Serializable] classes and structs of the
/// BravikWorld assemblies that are not engine objects. A name is only ever matched against this list for a member
/// whose declared type the named type derives from; nothing else is built from text.
/// </summary>
public static class JsonTypeAllowList
{
    private const string OwnAssemblyPrefix = "BravikWorld";

    private static readonly ConcurrentDictionary<Type, Type[]> DerivedCache = new();

    /// <summary>The name written as "$type": the full type name, a comma and a blank, and the assembly name.</summary>
    public static string TypeName(Type type) => type.FullName + ", " + type.Assembly.GetName().Name;

    public static bool IsAllowed(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters) return false;
        if (!type.IsDefined(typeof(SerializableAttribute), inherit: false)) return false;
        if (typeof(EngineObject).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)) return false;
        string? assembly = type.Assembly.GetName().Name;
        return assembly != null && assembly.StartsWith(OwnAssemblyPrefix, StringComparison.Ordinal);
    }

    /// <summary>The allowed types that a member declared as <paramref name="baseType"/> may hold, by name.</summary>
    public static IReadOnlyList<Type> DerivedTypesOf(Type baseType)
        => DerivedCache.GetOrAdd(baseType, static b => OwnTypes().Where(t => t != b && b.IsAssignableFrom(t) && IsAllowed(t))
            .OrderBy(static t => t.FullName, StringComparer.Ordinal).ToArray());

    internal static void AddAllowedDerivedTypes(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var type = info.Type;
        if (type.IsValueType || type.IsSealed || type == typeof(object)) return;
        var derived = DerivedTypesOf(type);
        if (derived.Count == 0) return;
        var options = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = "$type",
            UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization,
            IgnoreUnrecognizedTypeDiscriminators = false,
        };
        foreach (var t in derived) options.DerivedTypes.Add(new JsonDerivedType(t, TypeName(t)));
        info.PolymorphismOptions = options;
    }

    private static IEnumerable<Type> OwnTypes()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            string? name = assembly.GetName().Name;
            if (name == null || !name.StartsWith(OwnAssemblyPrefix, StringComparison.Ordinal) || assembly.IsDynamic) continue;
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(static t => t != null).ToArray()!; }
            foreach (var t in types) yield return t;
        }
    }
}
