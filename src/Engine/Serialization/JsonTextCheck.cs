using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// Finds texts that cannot be read as strings: an escaped lone surrogate ("\ud800") parses as JSON but fails
/// when the text is taken out. Readers check the whole tree once, so such a text fails with their own error.
/// </summary>
public static class JsonTextCheck
{
    /// <summary>Parses text and checks every key and text in it; both kinds of failure are a <see cref="JsonException"/>.</summary>
    public static JsonDocument Parse(string text, JsonDocumentOptions options = default) => Checked(JsonDocument.Parse(text, options));

    /// <inheritdoc cref="Parse(string, JsonDocumentOptions)"/>
    public static JsonDocument Parse(ReadOnlyMemory<byte> utf8, JsonDocumentOptions options = default) => Checked(JsonDocument.Parse(utf8, options));

    /// <summary>The path ("a.b[2]") of the first unreadable key or text, or null when every one reads.</summary>
    public static string? FindUnreadableText(JsonElement element) => Find(element, "");

    /// <summary>Throws <see cref="JsonException"/> naming the first unreadable key or text.</summary>
    public static void ThrowIfUnreadable(JsonElement element)
    {
        var path = FindUnreadableText(element);
        if (path != null) throw new JsonException(Describe(path));
    }

    private static JsonDocument Checked(JsonDocument document)
    {
        try
        {
            ThrowIfUnreadable(document.RootElement);
            return document;
        }
        catch
        {
            document.Dispose();
            throw;
        }
    }

    public static string Describe(string path) => $"the text at '{path}' holds an unpaired surrogate escape";

    private static string? Find(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return Readable(element) ? null : Shown(path);
            case JsonValueKind.Array:
                int index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    var found = Find(item, $"{path}[{index++}]");
                    if (found != null) return found;
                }
                return null;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    string name;
                    try { name = property.Name; }
                    catch (InvalidOperationException) { return Shown(path.Length == 0 ? "(a key)" : path + ".(a key)"); }
                    var found = Find(property.Value, path.Length == 0 ? name : path + "." + name);
                    if (found != null) return found;
                }
                return null;
            default:
                return null;
        }
    }

    private static bool Readable(JsonElement text)
    {
        try
        {
            _ = text.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static string Shown(string path) => path.Length == 0 ? "(top level)" : path;
}
