/*
 * Loads one store from its preference when constructed and keeps the entries in memory from then
 * on. Adding looks for an entry with the same event and classification, raises it or creates a new
 * one, and then writes the whole list back. The writing is done by hand into buffers shared by all
 * writes of the instance, so two writes must not overlap. Its property names have to stay equal to
 * those that loading expects.
 */
using System.Buffers;
using System.Text;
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
    private readonly ArrayBufferWriter<byte> _bytes = new(512);
    private Utf8JsonWriter? _writer;
    private char[] _chars = new char[512];

    public CumulativeData(CumulativeDataType type)
    {
        Type = type;
        // Named once: every change writes the store under it.
        PreferenceKey = type.ToString();
        _entries = Load(type);
    }

    public CumulativeDataType Type { get; }

    public IReadOnlyList<CumulativeDataEntry> Entries => _entries;

    public string PreferenceKey { get; }

    /// <summary>
    /// With an entry found, the value is added to it under the entry's own rules; otherwise a new
    /// entry starts with this value. The store is written in both cases, even if the entry refused
    /// the value.
    /// </summary>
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
            // The classification is copied into new parameters, so raising a figure later cannot
            // alter the caller's list. These parameters stay in the entry beside the figures, and
            // that is how the next search recognises it.
            if (classification != null) created.Params.AddRange(classification.Select(static c => new ParamEntry(c.AnalParam, c.Value)));
            created.Params.Add(new ParamEntry(parameterName, KezAnalyticsRuntimeUtils.TextOf(value)));
            _entries.Add(created);
        }
        Write();
    }

    /// <summary>Takes the event's first entry out; none when the event has no entry.</summary>
    public CumulativeDataEntry? Remove(string eventName)
    {
        // Entries of the same event with another classification stay behind, so a caller that
        // wants them all repeats the call until it returns null.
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

    /// <summary>
    /// The oldest match wins. Without a classification this is the event's first entry, whatever
    /// classification that entry was created with.
    /// </summary>
    private CumulativeDataEntry? Find(string eventName, IReadOnlyList<ParamEntry>? classification)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Event == eventName && Matches(_entries[i], classification)) return _entries[i];
        return null;
    }

    /// <summary>
    /// The entry may hold more than is asked for, as it also carries the figures: a wanted Level=3
    /// matches an entry with Level=3 and Count=7. An empty classification matches like a null one.
    /// </summary>
    private static bool Matches(CumulativeDataEntry entry, IReadOnlyList<ParamEntry>? classification)
    {
        if (classification == null) return true;
        for (int i = 0; i < classification.Count; i++)
            if (!Has(entry, classification[i])) return false;
        return true;
    }

    private static bool Has(CumulativeDataEntry entry, ParamEntry wanted)
    {
        for (int i = 0; i < entry.Params.Count; i++)
            if (entry.Params[i].AnalParam == wanted.AnalParam && entry.Params[i].Value == wanted.Value) return true;
        return false;
    }

    // The serialiser's form of the stored object, written member by member into buffers kept from write to write.
    private void Write()
    {
        _bytes.ResetWrittenCount();
        var writer = _writer ??= new Utf8JsonWriter(_bytes);
        // The reset lets the kept writer begin a new document; without it, a second root object
        // would be refused.
        writer.Reset(_bytes);
        writer.WriteStartObject();
        writer.WritePropertyName("_entries"u8);
        writer.WriteStartArray();
        for (int i = 0; i < _entries.Count; i++) WriteEntry(writer, _entries[i]);
        writer.WriteEndArray();
        writer.WriteEndObject();
        // The writer hands over its last bytes only on a flush, so the span must be read after it.
        writer.Flush();
        var bytes = _bytes.WrittenSpan;
        // The bound is taken from the byte count before decoding, so the characters are sure to
        // fit. For 600 bytes it is 601, more than the first 512, and the buffer grows to the
        // larger of 601 and 1024. Doubling keeps new allocations rare as the store grows.
        int most = Encoding.UTF8.GetMaxCharCount(bytes.Length);
        if (_chars.Length < most) _chars = new char[Math.Max(most, _chars.Length * 2)];
        int length = Encoding.UTF8.GetChars(bytes, _chars);
        // Only the decoded length is passed on, because the rest of the buffer may hold characters
        // of an earlier, longer write.
        Preferences.SetString(PreferenceKey, _chars.AsSpan(0, length));
        Preferences.Save();
    }

    private static void WriteEntry(Utf8JsonWriter writer, CumulativeDataEntry? entry)
    {
        if (entry == null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteString("_event"u8, entry.Event);
        writer.WritePropertyName("_params"u8);
        if (entry.Params == null) writer.WriteNullValue();
        else
        {
            writer.WriteStartArray();
            for (int i = 0; i < entry.Params.Count; i++) WriteParam(writer, entry.Params[i]);
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }

    private static void WriteParam(Utf8JsonWriter writer, ParamEntry? param)
    {
        if (param == null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteString("AnalParam"u8, param.AnalParam);
        writer.WriteString("Value"u8, param.Value);
        writer.WritePropertyName("ListValue"u8);
        if (param.ListValue == null) writer.WriteNullValue();
        else
        {
            writer.WriteStartArray();
            for (int i = 0; i < param.ListValue.Count; i++) writer.WriteStringValue(param.ListValue[i]);
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }

    // A value that does not read back starts the store empty (and says so) rather than stopping the game.
    private static List<CumulativeDataEntry> Load(CumulativeDataType type)
    {
        string json = Preferences.GetString(type.ToString(), "");
        if (string.IsNullOrWhiteSpace(json)) return new List<CumulativeDataEntry>();
        try
        {
            // A JSON null, or a null list inside the object, also gives an empty list, so the
            // result is never null.
            return JsonSerializer.Deserialize<Stored>(json)?.Entries ?? new List<CumulativeDataEntry>();
        }
        catch (JsonException e)
        {
            // The unreadable text stays in the preference until the next write or clear replaces
            // it.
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
