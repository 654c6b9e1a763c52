/*
 * Remembers when cached files were last used, so that stale ones can be found and dropped.
 * LoadRegistry fills the in-memory map from the preferences, the UpdateEntry and RemoveEntry
 * overloads change that map alone, and SaveRegistry writes it back, so a change lasts only once it
 * is saved. ClearOutdatedEntries drops the stale names and hands them to the caller; it touches no
 * file itself. Write and Parse are a pair and must agree on the stored form.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// When each cached file was last written or read, per cache key, kept as JSON in the preferences. Entries not
/// used for 14 days before the registry was created are outdated.
/// </summary>
public sealed class KezBaseCacherRegistry
{
    /// <summary>
    /// Stored data is found by this exact text; with another value, an existing registry would no
    /// longer be loaded.
    /// </summary>
    public const string PrefsKey = "Kez.Base.Caching.Services.KezBaseCacherRegistry";
    public static readonly TimeSpan OutdatedAfter = TimeSpan.FromDays(14);

    private static readonly PerEngineState<Holder> _holder = new();
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Cache key, then file name, then time of last use. Both levels compare ordinally, so "A.png"
    /// and "a.png" are separate entries.
    /// </summary>
    private Dictionary<string, Dictionary<string, DateTime>> registryCollection = NewMap();
    /// <summary>
    /// Fixed at construction and not moved while the game runs: a registry created on 20 March
    /// treats times before the same hour on 6 March as outdated.
    /// </summary>
    private readonly DateTime dateOutdated;
    /// <summary>
    /// Starts true because a new, empty map holds nothing to save.
    /// </summary>
    private bool isRegistrySaved = true;

    private KezBaseCacherRegistry() => dateOutdated = WallClock.Now - OutdatedAfter;

    /// <summary>
    /// Created on first access, which is also the moment the outdated limit is counted from.
    /// </summary>
    public static KezBaseCacherRegistry Instance => _holder.Value.Instance ??= new KezBaseCacherRegistry();

    public bool IsRegistrySaved() => isRegistrySaved;

    public string GetPrefsKey() => PrefsKey;

    /// <summary>False when nothing is stored (flag kept) or the stored text is damaged (logged, erased, flag cleared).</summary>
    public bool LoadRegistry()
    {
        // With nothing stored, the map in memory stays as it was.
        if (!Preferences.HasKey(PrefsKey)) return false;
        if (!JsonFileGuard.TryReadText(Preferences.GetString(PrefsKey), $"cache registry (key \"{PrefsKey}\" of '{Preferences.FilePath}')",
                Parse, out var loaded))
        {
            // Deleting the damaged text means the next load finds no key instead of failing on the
            // same text again.
            EraseRegistry();
            isRegistrySaved = false;
            return false;
        }
        // The loaded map replaces the current one whole; nothing is merged, so load before
        // recording updates.
        registryCollection = loaded!;
        KezBaseCacherLogHelper.Log("Registry loaded", registryCollection);
        return true;
    }

    public bool SaveRegistry()
    {
        KezBaseCacherLogHelper.Log("Saving registry", registryCollection);
        string json;
        try
        {
            // The text is built before the preferences are touched, so a failure here returns
            // false with the stored registry and the flag unchanged.
            json = Write(registryCollection);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
        Preferences.SetString(PrefsKey, json);
        Preferences.Save();
        isRegistrySaved = true;
        return true;
    }

    public void EraseRegistry()
    {
        registryCollection = NewMap();
        Preferences.DeleteKey(PrefsKey);
    }

    public void EraseRegistryKey(string key) => registryCollection.Remove(key);

    /// <summary>
    /// Adds the key and the name when they are missing and overwrites an earlier time when they are
    /// not.
    /// </summary>
    public void UpdateEntry(string cacheKey, string fileName)
    {
        NamesOf(cacheKey)[fileName] = WallClock.Now;
        isRegistrySaved = false;
    }

    public void UpdateEntry(string cacheKey, List<string> fileNames)
    {
        KezBaseCacherLogHelper.Log("Updating registry.\n Cache key: " + cacheKey + "\n File names: ", fileNames);
        var names = NamesOf(cacheKey);
        // The clock is read once, so all names of a batch carry the same time.
        var now = WallClock.Now;
        foreach (var name in fileNames) names[name] = now;
        isRegistrySaved = false;
    }

    public void UpdateEntry(Dictionary<string, List<string>> entries)
    {
        foreach (var (key, names) in entries) UpdateEntry(key, names);
    }

    /// <summary>
    /// An unknown cache key changes nothing, not even the flag. Removing a key's last name removes
    /// the key too, so GetRegisteredCacheKeys does not list it with no files.
    /// </summary>
    public void RemoveEntry(string cacheKey, string fileName)
    {
        if (!registryCollection.TryGetValue(cacheKey, out var names)) return;
        names.Remove(fileName);
        if (names.Count == 0) registryCollection.Remove(cacheKey);
        isRegistrySaved = false;
    }

    public void RemoveEntry(string cacheKey, List<string> fileNames)
    {
        KezBaseCacherLogHelper.Log("Removing from registry.\n Cache key: " + cacheKey + "\n File names: ", fileNames);
        if (!registryCollection.TryGetValue(cacheKey, out var names)) return;
        foreach (var name in fileNames) names.Remove(name);
        if (names.Count == 0) registryCollection.Remove(cacheKey);
        isRegistrySaved = false;
    }

    public void RemoveEntry(Dictionary<string, List<string>> entries)
    {
        foreach (var (key, names) in entries) RemoveEntry(key, names);
    }

    public bool IsEntryRegistered(string cacheKey, string fileName)
        => registryCollection.TryGetValue(cacheKey, out var names) && names.ContainsKey(fileName);

    /// <summary>
    /// With a and b registered, asking for b and c returns false and reports c. An unknown cache
    /// key returns false even for an empty list of names.
    /// </summary>
    public bool IsEntryRegistered(string cacheKey, List<string> fileNames, out List<string> notRegisteredFileNames)
    {
        if (!registryCollection.TryGetValue(cacheKey, out var names))
        {
            // A copy, so the caller can change the result without altering the list it passed in.
            notRegisteredFileNames = new List<string>(fileNames);
            return false;
        }
        notRegisteredFileNames = fileNames.Where(name => !names.ContainsKey(name)).ToList();
        return notRegisteredFileNames.Count == 0;
    }

    /// <summary>
    /// Only keys whose own check failed appear in the result, each with its missing names.
    /// </summary>
    public bool IsEntryRegistered(Dictionary<string, List<string>> entries, out Dictionary<string, List<string>> notRegisteredEntries)
    {
        notRegisteredEntries = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (key, names) in entries)
            if (!IsEntryRegistered(key, names, out var missing)) notRegisteredEntries[key] = missing;
        return notRegisteredEntries.Count == 0;
    }

    public void ClearOutdatedEntries(out Dictionary<string, List<string>> removedOutdatedEntries)
    {
        removedOutdatedEntries = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        // Emptied keys are collected here and removed after the loop, so the outer dictionary is
        // not changed while it is being enumerated.
        var emptied = new List<string>();
        foreach (var (key, names) in registryCollection)
        {
            // ToList finishes the query first; a lazy one would still be reading names while the
            // loop below removes from it.
            var outdated = names.Where(pair => AssertDateOutdated(pair.Value)).Select(static pair => pair.Key).ToList();
            if (outdated.Count == 0) continue;
            removedOutdatedEntries[key] = new List<string>(outdated);
            foreach (var name in outdated) names.Remove(name);
            if (names.Count == 0) emptied.Add(key);
            isRegistrySaved = false;
        }
        foreach (var key in emptied) registryCollection.Remove(key);
        KezBaseCacherLogHelper.Log("Removed outdated entries", removedOutdatedEntries);
    }

    /// <summary>Strictly earlier than the limit, comparing clock values alone.</summary>
    public bool AssertDateOutdated(DateTime date) => date < dateOutdated;

    /// <summary>
    /// A snapshot, so callers may remove entries while going through it.
    /// </summary>
    public List<string> GetRegisteredCacheKeys() => registryCollection.Keys.ToList();

    public List<string> GetRegisteredFileNames(string cacheKey)
        => registryCollection.TryGetValue(cacheKey, out var names) ? names.Keys.ToList() : new List<string>();

    /// <summary>
    /// Gets the names of a key or creates an empty set for it. The lookups use TryGetValue instead,
    /// so that asking about a key does not add it.
    /// </summary>
    private Dictionary<string, DateTime> NamesOf(string cacheKey)
    {
        if (!registryCollection.TryGetValue(cacheKey, out var names))
            registryCollection[cacheKey] = names = new Dictionary<string, DateTime>(StringComparer.Ordinal);
        return names;
    }

    private static Dictionary<string, Dictionary<string, DateTime>> NewMap() => new(StringComparer.Ordinal);

    // Stored form: { key: { name: "o"-formatted local time } }.
    private static string Write(Dictionary<string, Dictionary<string, DateTime>> map)
    {
        var root = new JsonObject();
        foreach (var (key, names) in map)
        {
            var entry = new JsonObject();
            foreach (var (name, time) in names) entry[name] = time.ToString("o", CultureInfo.InvariantCulture);
            root[key] = entry;
        }
        return root.ToJsonString(Indented);
    }

    /// <summary>
    /// Strict: one value of the wrong kind throws and rejects the whole text, not just that entry.
    /// If a key or name occurs twice, the later one wins.
    /// </summary>
    private static Dictionary<string, Dictionary<string, DateTime>> Parse(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the stored registry is not a JSON object");
        var map = NewMap();
        foreach (var key in root.EnumerateObject())
        {
            if (key.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"the entry '{key.Name}' is not an object");
            var names = new Dictionary<string, DateTime>(StringComparer.Ordinal);
            foreach (var name in key.Value.EnumerateObject())
            {
                if (name.Value.ValueKind != JsonValueKind.String) throw new InvalidDataException($"the time of '{name.Name}' is not a text");
                // RoundtripKind brings back the ticks and the kind that the "o" format wrote.
                // GetString cannot return null here, since the value was just checked to be a
                // string.
                names[name.Name] = DateTime.Parse(name.Value.GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            }
            map[key.Name] = names;
        }
        return map;
    }

    private sealed class Holder
    {
        public KezBaseCacherRegistry? Instance;
    }
}
