using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace BravikWorld.Framework;

/// <summary>
/// Reply trees that workers may read while the main thread builds the next one: every node is fully built up front
/// (no lazily filled members left), never attached to a parent, and only read afterwards.
/// </summary>
internal static class KezBaseDataTree
{
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonWriterOptions Indented = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = true };

    /// <summary>The top-level members of a JSON object text, or null when it is not one.</summary>
    public static Dictionary<string, JsonNode?>? Read(string body)
    {
        try
        {
            if (JsonNode.Parse(body) is not JsonObject root) return null;
            var tree = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
            foreach (var (name, value) in root) tree[name] = Materialize(value);
            return tree;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static JsonNode? Materialize(JsonNode? node)
    {
        switch (node)
        {
            case null:
                return null;
            case JsonObject source:
                {
                    var copy = new JsonObject();
                    foreach (var (name, value) in source) copy[name] = Materialize(value);
                    _ = copy.Count;
                    return copy;
                }
            case JsonArray source:
                {
                    var copy = new JsonArray();
                    foreach (var value in source) copy.Add(Materialize(value));
                    _ = copy.Count;
                    return copy;
                }
            default:
                return node.DeepClone();
        }
    }

    /// <summary>The node as compact JSON text; null nodes give "null".</summary>
    public static string ToCompactText(JsonNode? node)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Compact))
        {
            if (node == null) writer.WriteNullValue();
            else node.WriteTo(writer);
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The whole tree as one indented JSON object, without attaching its nodes anywhere.</summary>
    public static string ToIndentedText(IReadOnlyDictionary<string, JsonNode?> tree)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Indented))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in tree)
            {
                writer.WritePropertyName(name);
                if (value == null) writer.WriteNullValue();
                else value.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
