using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// Which fields of a type are stored (the rule Instantiate copies by), and which value types can be stored at all.
/// </summary>
internal static class RecordFields
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> ByNameCache = new();

    /// <summary>Stored fields in declaration order, base class first.</summary>
    public static FieldInfo[] Of(Type type) => ObjectCloner.StoredFields(type);

    /// <summary>Forgets every type's fields by name; the next read of a type looks them up again.</summary>
    public static void Forget() => ByNameCache.Clear();

    public static FieldInfo? Find(Type type, string name) => ByName(type).GetValueOrDefault(name);

    /// <summary>The field a JSON key names, matched on the document's text without making the name.</summary>
    public static FieldInfo? Find(Type type, JsonProperty property)
    {
        var raw = JsonMarshal.GetRawUtf8PropertyName(property);
        // An escaped name, or one longer than fields are named, is unescaped into a string as before.
        if (raw.Length > 128 || raw.IndexOf((byte)'\\') >= 0) return Find(type, property.Name);
        Span<char> name = stackalloc char[128];
        int length = Encoding.UTF8.GetChars(raw, name);
        return ByName(type).GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name[..length], out var field) ? field : null;
    }

    private static Dictionary<string, FieldInfo> ByName(Type type) => ByNameCache.GetOrAdd(type, static t =>
    {
        var map = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in Of(t)) map.TryAdd(field.Name, field);
        return map;
    });

    public static bool IsNumber(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Byte or TypeCode.SByte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
            or TypeCode.Int64 or TypeCode.UInt64 or TypeCode.Single or TypeCode.Double or TypeCode.Decimal => !type.IsEnum,
        _ => false,
    };

    /// <summary>The element type of a T[] or List&lt;T&gt;, else null.</summary>
    public static Type? ElementOf(Type type)
    {
        if (type.IsArray) return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>Types written as a fixed set of named members rather than their fields.</summary>
    public static bool IsSpecialValue(Type type) => type == typeof(Rect) || type == typeof(Bounds);

    /// <summary>A class or struct stored as a JSON object of its stored fields.</summary>
    public static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(decimal)) return false;
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters) return false;
        if (typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type)) return false;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Nullable<>)) return false;
        if (type == typeof(object) || IsSpecialValue(type)) return false;
        // Collections other than lists and arrays (dictionaries, sets, ...) and framework types (dates, ...) are not stored.
        if (typeof(System.Collections.IEnumerable).IsAssignableFrom(type)) return false;
        if (type.Namespace != null && type.Namespace.StartsWith("System", StringComparison.Ordinal)) return false;
        return type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;
    }

    /// <summary>Whether values of the type are written and read; engine objects only where references can be resolved.</summary>
    public static bool IsStorable(Type type, bool withReferences)
    {
        if (type == typeof(string) || type == typeof(bool) || type.IsEnum || IsNumber(type) || IsSpecialValue(type)) return true;
        // An untyped slot (a frame of a frame sequence) holds an engine object named with its type.
        if (typeof(EngineObject).IsAssignableFrom(type) || type == typeof(object)) return withReferences;
        var element = ElementOf(type);
        if (element != null) return ElementOf(element) == null && IsStorable(element, withReferences);
        return IsRecord(type);
    }

    public static bool IsMarkedSerializable(Type type) => type.IsDefined(typeof(SerializableAttribute), inherit: false);

    public static object CreateRecord(Type type)
        => type.IsValueType ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, nonPublic: true)!;
}
