using System.Text;
using System.Text.Json;

namespace BravikWorld.Colouring;

/// <summary>
/// Reads the stored record, and from a damaged one every animal entry that is complete up to the damage,
/// so a broken byte never costs the child the animals finished before it.
/// </summary>
public static class ColorWorldSaveDataReader
{
    /// <summary>The record read from <paramref name="text"/>; <paramref name="damaged"/> tells that only part of it could be read.</summary>
    public static ColorWorldSaveData Read(string text, out bool damaged)
    {
        var record = new ColorWorldSaveData();
        damaged = false;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("not an object");
            ReadRoot(ref reader, record, ref damaged);
            if (reader.Read()) throw new JsonException("text after the record");
        }
        catch (JsonException)
        {
            damaged = true;
        }
        return record;
    }

    private static void ReadRoot(ref Utf8JsonReader reader, ColorWorldSaveData record, ref bool damaged)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            if (name == "MRD" && reader.TokenType == JsonTokenType.StartArray) ReadEntries(ref reader, record, ref damaged);
            else if (name == "_lastPaintAnimalName" && reader.TokenType == JsonTokenType.String) record.LastPaintAnimalName = reader.GetString() ?? "";
            else if (name is "MRD" or "_lastPaintAnimalName") { damaged = true; reader.Skip(); }
            else reader.Skip();
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the record ends early");
    }

    private static void ReadEntries(ref Utf8JsonReader reader, ColorWorldSaveData record, ref bool damaged)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject) { damaged = true; reader.Skip(); continue; }
            var entry = new ColorWorldModelRecordData();
            bool entryDamaged = false;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var name = reader.GetString();
                reader.Read();
                switch (name)
                {
                    case "N" when reader.TokenType == JsonTokenType.String: entry.N = reader.GetString() ?? ""; break;
                    case "ST" when reader.TokenType == JsonTokenType.Number && reader.TryGetByte(out var shown) && shown <= (byte)ColorWorldPaintType.Free: entry.ST = shown; break;
                    case "CS" when reader.TokenType is JsonTokenType.True or JsonTokenType.False: entry.CS = reader.GetBoolean(); break;
                    case "N" or "ST" or "CS": entryDamaged = true; reader.Skip(); break;
                    default: reader.Skip(); break;
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("an entry ends early");
            damaged |= entryDamaged;
            // An entry without a name belongs to no animal; the first entry of a name is the one the game reads.
            if (entry.N.Length == 0) { damaged = true; continue; }
            if (!record.MRD.Exists(e => e.N == entry.N)) record.MRD.Add(entry);
        }
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("the list ends early");
    }
}
