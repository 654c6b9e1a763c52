using System.Collections.Concurrent;
using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// The "$asset" references of each JSON asset file and whether it is a template, read once and read again only when
/// the file's length or time of writing changes: the references are followed again at each level and switch, which
/// read every file of the chain as text each time. The files of scenes left behind are forgotten on the way home
/// (<see cref="ForgetUnaskedSince"/>). Any thread may ask.
/// </summary>
internal static class AssetReferenceCache
{
    private sealed class Entry(long length, DateTime writtenUtc, string[] keys, bool isTemplate)
    {
        public readonly long Length = length;
        public readonly DateTime WrittenUtc = writtenUtc;
        public readonly string[] Keys = keys;
        public readonly bool IsTemplate = isTemplate;

        // The frame the entry was last asked for in; workers write it.
        public int AskedFrame = Time.FrameCount;
    }

    private static ConcurrentDictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    /// <summary>The resource names <paramref name="jsonFile"/> refers to, in order (see <see cref="SvgPreparation.AssetKeys"/>); empty when there is no such file.</summary>
    public static string[] Keys(string jsonFile) => Get(jsonFile)?.Keys ?? [];

    /// <summary>The file is an object with a "components" or "children" list; data assets hold fields.</summary>
    public static bool IsTemplate(string jsonFile) => Get(jsonFile)?.IsTemplate ?? false;

    /// <summary>Files read so far (tests read it).</summary>
    internal static int Count => _entries.Count;

    /// <summary>The files whose references are kept (tests read it).</summary>
    internal static IReadOnlyList<string> Files() => [.. _entries.Keys];

    /// <summary>
    /// Forgets the files no one asked about since frame <paramref name="frame"/>; a later ask reads such a file
    /// again. Gives how many were forgotten.
    /// </summary>
    public static int ForgetUnaskedSince(int frame)
    {
        // The kept ones go into a table of their size: a table does not shrink as entries leave it. A file a worker
        // adds to the old one meanwhile is read again at its next ask.
        var entries = _entries;
        var kept = new ConcurrentDictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var (file, entry) in entries)
            if (Volatile.Read(ref entry.AskedFrame) >= frame) kept[file] = entry;
        Volatile.Write(ref _entries, kept);
        return entries.Count - kept.Count;
    }

    private static Entry? Get(string file)
    {
        var info = new FileInfo(file);
        if (!info.Exists) return null;
        long length = info.Length;
        var written = info.LastWriteTimeUtc;
        if (_entries.TryGetValue(file, out var entry) && entry.Length == length && entry.WrittenUtc == written)
        {
            Volatile.Write(ref entry.AskedFrame, Time.FrameCount);
            return entry;
        }
        var text = File.ReadAllText(file);
        entry = new Entry(length, written, [.. SvgPreparation.AssetKeys(text)], IsTemplateText(text));
        _entries[file] = entry;
        return entry;
    }

    private static bool IsTemplateText(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            foreach (var property in root.EnumerateObject())
                if (property.Name is "components" or "children" && property.Value.ValueKind == JsonValueKind.Array) return true;
            return false;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
