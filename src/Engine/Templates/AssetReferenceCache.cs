using System.Collections.Concurrent;
using System.Text.Json;

namespace BravikWorld.Engine;

/// <summary>
/// The "$asset" references of each JSON asset file and whether it is a template, read once and read again only when
/// the file's length or time of writing changes: the references are followed again at each level and switch, which
/// read every file of the chain as text each time. The files each reference names are looked for once with it, as
/// the assets stand. The files of scenes left behind are forgotten on the way home (<see cref="ForgetUnaskedSince"/>).
/// Any thread may ask.
/// </summary>
internal static class AssetReferenceCache
{
    // ReadAgain: the file had been read before and changed since.
    private sealed class Entry(long length, DateTime writtenUtc, string[] keys, bool isTemplate, bool readAgain)
    {
        public readonly long Length = length;
        public readonly DateTime WrittenUtc = writtenUtc;
        public readonly string[] Keys = keys;
        public readonly bool IsTemplate = isTemplate;
        public readonly bool ReadAgain = readAgain;

        // The files the keys name under the assets folder last asked for, looked for once for the file as it stands.
        public volatile Targets? Found;

        // The frame the entry was last asked for in; workers write it.
        public int AskedFrame = Time.FrameCount;
    }

    /// <summary>The files of the references under one assets folder, one for each key in order.</summary>
    private sealed record Targets(string AssetsRoot, Target[] Items);

    /// <summary>
    /// What a reference names: its key, the picture and the JSON file there (null where there is none) and whether a
    /// sound is there. One for each asset named, whichever files name it; looked for again when a file naming it is
    /// read again.
    /// </summary>
    internal sealed record Target(string Key, string? Picture, string? Json, bool HasSound);

    private static readonly string[] SoundExtensions = [".ogg", ".wav"];

    private static ConcurrentDictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private static ConcurrentDictionary<(string Root, string Key), Target> _targets = new();

    /// <summary>
    /// The references of <paramref name="jsonFile"/> (its resource names, in order, see
    /// <see cref="SvgPreparation.AssetKeys"/>) with the files they name under <paramref name="assetsRoot"/>; empty when
    /// there is no such file. Looked for again only when the file changes or another folder is asked for, so following
    /// a chain again makes no paths.
    /// </summary>
    public static Target[] TargetsOf(string assetsRoot, string jsonFile)
    {
        var entry = Get(jsonFile);
        if (entry == null) return [];
        var found = entry.Found;
        if (found != null && string.Equals(found.AssetsRoot, assetsRoot, StringComparison.Ordinal)) return found.Items;
        var items = new Target[entry.Keys.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var at = (assetsRoot, entry.Keys[i]);
            items[i] = !entry.ReadAgain && _targets.TryGetValue(at, out var known) ? known : _targets[at] = LookFor(assetsRoot, entry.Keys[i]);
        }
        entry.Found = new Targets(assetsRoot, items);
        return items;
    }

    private static Target LookFor(string assetsRoot, string key)
    {
        var basePath = Path.Combine(assetsRoot, key.Replace('/', Path.DirectorySeparatorChar));
        string picture = basePath + ".svg", json = basePath + ".json";
        return new Target(key, File.Exists(picture) ? picture : null, File.Exists(json) ? json : null, Array.Exists(SoundExtensions, e => File.Exists(basePath + e)));
    }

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
        // The kept files hold their own targets; the others' are looked for again as their files are read again.
        Volatile.Write(ref _targets, new ConcurrentDictionary<(string Root, string Key), Target>());
        return entries.Count - kept.Count;
    }

    private static Entry? Get(string file)
    {
        var info = new FileInfo(file);
        if (!info.Exists) return null;
        long length = info.Length;
        var written = info.LastWriteTimeUtc;
        bool known = _entries.TryGetValue(file, out var entry);
        if (known && entry!.Length == length && entry.WrittenUtc == written)
        {
            Volatile.Write(ref entry.AskedFrame, Time.FrameCount);
            return entry;
        }
        var text = File.ReadAllText(file);
        entry = new Entry(length, written, [.. SvgPreparation.AssetKeys(text)], IsTemplateText(text), known);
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
