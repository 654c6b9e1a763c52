using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace BravikWorld.Core;

/// <summary>
/// Makes what a type's first JSON read and write make: the descriptions of it and of every type its members reach,
/// and the compiled accessors of its members. Safe on any thread, so a worker can do it before the launch needs it.
/// </summary>
public static class JsonWarmUp
{
    public static void Prepare(JsonSerializerOptions options, Type type)
    {
        // Options take the default resolver at their first use; asked for a type before that they know none and throw.
        options.MakeReadOnly(populateMissingResolver: true);
        Describe(options, type, new HashSet<Type>());
        // A default value written and read back runs each member's accessors once: the first call is what compiles them.
        if (type.IsAbstract || type.IsArray || type.GetConstructor(Type.EmptyTypes) == null) return;
        var utf8 = JsonSerializer.SerializeToUtf8Bytes(Activator.CreateInstance(type), type, options);
        JsonSerializer.Deserialize(utf8, type, options);
    }

    // A member's type is otherwise described only when a value of it is first met, on whichever thread meets it.
    private static void Describe(JsonSerializerOptions options, Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type)) return;
        JsonTypeInfo info;
        try
        {
            info = options.GetTypeInfo(type);
        }
        catch (NotSupportedException)
        {
            return;
        }
        if (info.ElementType != null) Describe(options, info.ElementType, seen);
        if (info.KeyType != null) Describe(options, info.KeyType, seen);
        foreach (var property in info.Properties) Describe(options, property.PropertyType, seen);
    }
}
