using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// The engine's JSON for plain records. Keys are the exact names of public and [SerializeField] fields, in
/// declaration order, base class first (no properties, no dictionaries). Enums are integers, a null text is written
/// as "", a null nested record as a default one; lists and arrays are JSON arrays. Numbers use the invariant culture
/// and floats round-trip. Reading keeps the value of every absent key, ignores unknown keys and never leaves a nested
/// record, list or array null. Only JSON objects are records: top-level arrays are refused. Engine-object fields
/// (assets, components) are not stored here; templates and data assets resolve those.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 128 };

    /// <summary>The record as one JSON object, compact or indented; null gives "".</summary>
    public static string ToJson(object? record, bool pretty = false)
    {
        if (record is null) return "";
        var type = record.GetType();
        if (!RecordFields.IsRecord(type) && record is not EngineObject)
            throw new ArgumentException($"A {type.Name} is not a record: only objects with fields are written (no top-level arrays or plain values).", nameof(record));
        return RecordWriter.Write(record, pretty);
    }

    /// <summary>A new record read from text; empty text gives null (default), malformed text throws <see cref="ArgumentException"/>.</summary>
    public static T? FromJson<T>(string? text) => (T?)FromJson(text, typeof(T));

    public static object? FromJson(string? text, Type type)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (typeof(Component).IsAssignableFrom(type) || type == typeof(GameObject))
            throw new ArgumentException($"A {type.Name} cannot be created from JSON; use {nameof(FromJsonOverwrite)} on an existing one.", nameof(type));
        if (!RecordFields.IsRecord(type) && !(typeof(EngineObject).IsAssignableFrom(type) && !type.IsAbstract))
            throw new ArgumentException($"A {type.Name} is not a record: only objects with fields can be read.", nameof(type));
        return Read(text, RecordFields.CreateRecord(type));
    }

    /// <summary>Reads text over an existing record: present keys replace values, absent keys keep them. Empty text changes nothing.</summary>
    public static void FromJsonOverwrite(string? text, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (string.IsNullOrWhiteSpace(text)) return;
        if (record.GetType().IsValueType)
            throw new ArgumentException("A struct cannot be overwritten in place; use FromJson.", nameof(record));
        Read(text, record);
    }

    private static object Read(string text, object record)
    {
        JsonDocument document;
        try
        {
            document = JsonTextCheck.Parse(text, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"JSON parse error: {e.Message}", nameof(text), e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new ArgumentException($"JSON must be an object to read a {record.GetType().Name}, not {RecordReader.Describe(root)}.", nameof(text));
            try
            {
                return RecordReader.Populate(record, root, RecordReadOptions.Lenient);
            }
            catch (RecordFieldException e)
            {
                throw new ArgumentException($"Cannot read a {record.GetType().Name}: {e.Message}.", nameof(text), e);
            }
        }
    }
}
