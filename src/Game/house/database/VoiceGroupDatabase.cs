/*
 * Finds recorded voice lines by key and picks the clip for a language. GetCacheEntry builds a
 * group's key table on first use, and the entry it returns builds its own table of clips by
 * language on the first GetLocalizedClip call. Neither table is serialized. Once filled, they do
 * not follow later edits to VoiceList or Clips, so edits belong before the first lookup.
 */
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Recorded voice lines of one group, per language.</summary>
public sealed class VoiceGroupDatabase : GenericDatabase<VoiceGroup>
{
    public void PrintEntryNames()
    {
        var text = new StringBuilder();
        foreach (var key in Database.EntryNames()) text.Append(key).Append('\n');
        EngineLog.Info(text.ToString());
    }
}

/// <summary>Voice group databases grouped for the authoring tool.</summary>
public sealed class VoiceCategoryDatabase : ListGenericDatabase<VoiceGroupDatabase>
{
    public override string ObjectName() => "Group";
}

[Serializable]
public class VoiceGroup
{
    public List<VoiceEntry> VoiceList = new();

    [NonSerialized] private Dictionary<string, VoiceEntry>? _cachedEntries;

    public VoiceEntry? GetCacheEntry(string key)
    {
        CheckCache();
        return _cachedEntries!.TryGetValue(key, out var entry) ? entry : null;
    }

    /// <summary>Builds the key table once; two entries with one key fail here.</summary>
    public void CheckCache()
    {
        // Tests for a filled table rather than just an existing one, so a group looked up while
        // its list was empty is still built after entries arrive.
        if (_cachedEntries is { Count: > 0 }) return;
        _cachedEntries ??= new Dictionary<string, VoiceEntry>();
        foreach (var entry in VoiceList) _cachedEntries.Add(entry.Key, entry);
    }

    /// <summary>
    /// Reads the list itself, not the table, so it keeps list order and also shows repeated keys.
    /// </summary>
    public List<string> EntryNames() => VoiceList.Select(static e => e.Key).ToList();
}

[Serializable]
public class VoiceEntry
{
    public string Key = "";
    public List<int> Tags = new();
    public List<LocalizedEntry> Clips = new();
    public int Index;

    [NonSerialized] private Dictionary<KezBaseLanguage, AudioClip?>? _cachedClipsInternal;

    public VoiceEntry()
    {
    }

    public VoiceEntry(string key) => Key = key;

    /// <summary>The clip of the language, else of the language database's fallback language, else none.</summary>
    public AudioClip? GetLocalizedClip(KezBaseLanguage language)
    {
        if (_cachedClipsInternal == null)
        {
            _cachedClipsInternal = new Dictionary<KezBaseLanguage, AudioClip?>();
            // Each language may occur only once in Clips, because Dictionary.Add throws on a
            // second one.
            foreach (var clip in Clips) _cachedClipsInternal.Add(clip.Language, clip.Clip);
        }
        // An entry without a clip counts as missing. If the requested language has a null clip and
        // the fallback is English, the English clip is returned, or null if that is absent too.
        if (_cachedClipsInternal.TryGetValue(language, out var found) && found != null) return found;
        // Without a language database, English serves as the fallback.
        var fallback = House.Database.Resource.LanguageDatabase?.FallBackLanguage ?? KezBaseLanguage.English;
        return _cachedClipsInternal.TryGetValue(fallback, out var fallbackClip) ? fallbackClip : null;
    }

    public AudioClip? GetLocalizedClip() => GetLocalizedClip(LanguageUtility.CurrentLanguageExceptTraditionalChinese);

    /// <summary>Authoring normaliser: one clip entry per language of the language database, in its order.</summary>
    public void ApplyLanguage()
    {
        // Padding comes first so that Clips[i] exists for every language index in the loop.
        var languages = House.Database.Resource.LanguageDatabase?.Database ?? new List<Language>();
        while (Clips.Count < languages.Count) Clips.Add(new LocalizedEntry());
        for (int i = 0; i < languages.Count; i++)
        {
            int found = Math.Max(0, Clips.FindIndex(c => c.Language == languages[i].Value));
            (Clips[i], Clips[found]) = (Clips[found], Clips[i]);
        }
        while (Clips.Count > languages.Count) Clips.RemoveAt(Clips.Count - 1);
    }
}

[Serializable]
public class LocalizedEntry
{
    public KezBaseLanguage Language;
    public AudioClip? Clip;
}
