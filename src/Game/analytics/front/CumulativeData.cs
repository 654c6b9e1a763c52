using System.Text.Json;
using System.Text.Json.Serialization;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>
/// One store of accumulated figures, kept as JSON in the preference named after its type; every change rewrites
/// it and saves the preferences.
/// </summary>
public sealed class CumulativeData
{
    public const string LogOwner = "CumulativeData";

    private readonly List<CumulativeDataEntry> _entries;
    // The stored form around the entries, made once.
    private readonly Stored _stored = new();

    public CumulativeData(CumulativeDataType type)
    {
        Type = type;
        _entries = Load(type);
    }

    public CumulativeDataType Type { get; }

    public IReadOnlyList<CumulativeDataEntry> Entries => _entries;

    public string PreferenceKey => Type.ToString();

    public void Add(string eventName, string parameterName, object? value, IReadOnlyList<ParamEntry>? classification)
    {
        var entry = Find(eventName, classification);
        if (entry != null)
        {
            entry.IncreaseValue(parameterName, value);
        }
        else
        {
            var created = new CumulativeDataEntry { Event = eventName };
            if (classification != null) created.Params.AddRange(classification.Select(static c => new ParamEntry(c.AnalParam, c.Value)));
            created.Params.Add(new ParamEntry(parameterName, KezAnalyticsRuntimeUtils.TextOf(value)));
            _entries.Add(created);
        }
        Write();
    }

    /// <summary>Takes the event's first entry out; none when the event has no entry.</summary>
    public CumulativeDataEntry? Remove(string eventName)
    {
        var entry = _entries.FirstOrDefault(e => e.Event == eventName);
        if (entry == null) return null;
        _entries.Remove(entry);
        if (_entries.Count > 0) Write();
        else
        {
            Preferences.SetString(PreferenceKey, "");
            Preferences.Save();
        }
        return entry;
    }

    public void Clear()
    {
        _entries.Clear();
        Preferences.SetString(PreferenceKey, "");
        Preferences.Save();
    }

    private CumulativeDataEntry? Find(string eventName, IReadOnlyList<ParamEntry>? classification)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Event == eventName && Matches(_entries[i], classification)) return _entries[i];
        return null;
    }

    private static bool Matches(CumulativeDataEntry entry, IReadOnlyList<ParamEntry>? classification)
        => classification == null || classification.All(c => entry.Params.Any(p => p.AnalParam == c.AnalParam && p.Value == c.Value));

    private void Write()
    {
        _stored.Entries = _entries;
        Preferences.SetString(PreferenceKey, JsonSerializer.Serialize(_stored));
        Preferences.Save();
    }

    // A value that does not read back starts the store empty (and says so) rather than stopping the game.
    private static List<CumulativeDataEntry> Load(CumulativeDataType type)
    {
        string json = Preferences.GetString(type.ToString(), "");
        if (string.IsNullOrWhiteSpace(json)) return new List<CumulativeDataEntry>();
        try
        {
            return JsonSerializer.Deserialize<Stored>(json)?.Entries ?? new List<CumulativeDataEntry>();
        }
        catch (JsonException e)
        {
            KezLogger.LogError(LogOwner, "The stored " + type + " could not be read and starts empty: " + e.Message);
            return new List<CumulativeDataEntry>();
        }
    }

    private sealed class Stored
    {
        [JsonPropertyName("_entries")]
        public List<CumulativeDataEntry> Entries { get; set; } = new();
    }
}
