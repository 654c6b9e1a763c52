using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Unicode;

namespace BravikWorld.Engine;

/// <summary>
/// Finds texts that cannot be read as strings: an escaped lone surrogate ("\ud800") or raw bytes that are not
/// UTF-8 parse as JSON but fail when the text is taken out. Readers check the whole tree once, so such a text fails
/// with their own error, which says which of the two it holds.
/// </summary>
public static class JsonTextCheck
{
    /// <summary>Parses text and checks every key and text in it; both kinds of failure are a <see cref="JsonException"/>.</summary>
    public static JsonDocument Parse(string text, JsonDocumentOptions options = default) => Checked(JsonDocument.Parse(text, options));

    /// <inheritdoc cref="Parse(string, JsonDocumentOptions)"/>
    public static JsonDocument Parse(ReadOnlyMemory<byte> utf8, JsonDocumentOptions options = default) => Checked(JsonDocument.Parse(utf8, options));

    /// <summary>What keeps a text from being read.</summary>
    public enum Fault
    {
        None = 0,
        UnpairedSurrogate,
        InvalidUtf8,
    }

    /// <summary>The path ("a.b[2]") of the first unreadable key or text and its fault, or null when every one reads.</summary>
    public static (string Path, Fault Fault)? FindUnreadableText(JsonElement element) => AllReadable(element) ? null : Find(element, "");

    /// <summary>Throws <see cref="JsonException"/> naming the first unreadable key or text and what is wrong with it.</summary>
    public static void ThrowIfUnreadable(JsonElement element)
    {
        if (FindUnreadableText(element) is { } found) throw new JsonException(Describe(found.Path, found.Fault));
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

    public static string Describe(string path, Fault fault) => fault == Fault.InvalidUtf8
        ? $"the text at '{path}' holds bytes that are not valid UTF-8"
        : $"the text at '{path}' holds an unpaired surrogate escape";

    private static (string, Fault)? Find(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return Readable(element) ? null : (Shown(path), FaultOf(JsonMarshal.GetRawUtf8Value(element)));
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
                    catch (InvalidOperationException)
                    {
                        return (Shown(path.Length == 0 ? "(a key)" : path + ".(a key)"), FaultOf(JsonMarshal.GetRawUtf8PropertyName(property)));
                    }
                    var found = Find(property.Value, path.Length == 0 ? name : path + "." + name);
                    if (found != null) return found;
                }
                return null;
            default:
                return null;
        }
    }

    // The same walk with no path and no text made: every document a reader opens is checked, and nearly all read.
    private static bool AllReadable(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return ReadsAsItStands(JsonMarshal.GetRawUtf8Value(element)) ?? Readable(element);
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (!AllReadable(item)) return false;
                return true;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    if (!(ReadsAsItStands(JsonMarshal.GetRawUtf8PropertyName(property)) ?? NameReadable(property)) || !AllReadable(property.Value)) return false;
                return true;
            default:
                return true;
        }
    }

    // Without an escape the text is its raw bytes, readable when they are UTF-8; with one, unknown (taken out to see).
    private static bool? ReadsAsItStands(ReadOnlySpan<byte> raw) => raw.IndexOf((byte)'\\') >= 0 ? null : Utf8.IsValid(raw);

    private static bool NameReadable(JsonProperty property)
    {
        try
        {
            _ = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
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

    // The raw bytes are checked as they stand: escapes are plain ASCII, so only raw bytes can be invalid UTF-8.
    private static Fault FaultOf(ReadOnlySpan<byte> raw) => Utf8.IsValid(raw) ? Fault.UnpairedSurrogate : Fault.InvalidUtf8;

    private static string Shown(string path) => path.Length == 0 ? "(top level)" : path;
}
