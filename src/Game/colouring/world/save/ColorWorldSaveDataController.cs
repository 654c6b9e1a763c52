/*
 * Keeps the colouring record in memory and mirrors it as JSON under one preference key. ReadData
 * fills it at start-up, lookups go by exact name through Find, and the two setters for an animal
 * write the whole record back at once. A texture made on demand and three names held for the run
 * live here too, outside the stored record.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// The colouring world's memory: per animal how its picture is shown and whether its card opened once after
/// painting, the animal painted last, and the run-time names passed between the map, the pages and the book.
/// </summary>
public sealed class ColorWorldSaveDataController : Singleton<ColorWorldSaveDataController>
{
    public const string ColorWorldRecordDataKey = "ColorWorldRecordData";
    public const int ShardChannelTextureSize = 1024;
    private const string LogTag = "ColorWorldSaveData";

    /// <summary>
    /// These three names are not part of ColorWorldSaveData, so they start empty in each run; the
    /// stored name is LastPaintAnimalName.
    /// </summary>
    public string LastPaintModelName = "";
    public string LastFinishModelName = "";
    public string SelectModelName = "";
    private Texture2D? _shardChannelTexture;
    private ColorWorldSaveData? _saveData;

    protected override void Initialize() => ReadData();

    protected override void Unintialize()
    {
        DestroyShardChannelTexture();
        SaveData();
    }

    public void ReadData()
    {
        var text = Preferences.GetString(ColorWorldRecordDataKey, "");
        if (string.IsNullOrWhiteSpace(text))
        {
            // With nothing stored the record stays null, and SaveData writes nothing until Data
            // has created one.
            _saveData = null;
            return;
        }
        _saveData = ColorWorldSaveDataReader.Read(text, out bool damaged);
        if (!damaged) return;
        // The old text is copied out before SaveData overwrites the key, so an exception while
        // copying leaves the stored text in place.
        var aside = MoveAside(text);
        KezLogger.LogError(LogTag, $"The stored colouring record was damaged; kept {_saveData.MRD.Count} animals, the old text is in {aside}.");
        SaveData();
    }

    /// <summary>Writes the record to the preference store and the store to disk (atomically, by the store).</summary>
    public void SaveData()
    {
        if (_saveData == null) return;
        Preferences.SetString(ColorWorldRecordDataKey, JsonRecords.ToJson(_saveData));
        Preferences.Save();
    }

    public bool GetClickState(string modelName) => Find(modelName)?.CS ?? false;

    public void SetClickState(string modelName, bool state)
    {
        var record = Find(modelName);
        if (record != null) record.CS = state;
        else Data.MRD.Add(new ColorWorldModelRecordData { N = modelName, ST = 0, CS = state });
        SaveData();
    }

    /// <summary>
    /// An animal without an entry gives 0, which is None; a stored ST of 2 gives Free.
    /// </summary>
    public ColorWorldPaintType GetShownPointType(string modelName) => (ColorWorldPaintType)(Find(modelName)?.ST ?? 0);

    public void SetModelShownPaintType(string modelName, ColorWorldPaintType type)
    {
        // Sets the type on each entry of this name and adds a new one, with its click state false,
        // only when none matched.
        bool found = false;
        foreach (var record in Data.MRD)
        {
            if (record.N != modelName) continue;
            record.ST = (byte)type;
            found = true;
        }
        if (!found) Data.MRD.Add(new ColorWorldModelRecordData { N = modelName, ST = (byte)type, CS = false });
        SaveData();
    }

    public string? GetLastPaintAnimalName() => Data.LastPaintAnimalName;

    /// <summary>Reaches the store with the next save.</summary>
    public void SetLastPaintAnimalName(string modelName) => Data.LastPaintAnimalName = modelName;

    public Texture2D GetShardChannelTexture()
        => _shardChannelTexture ??= new Texture2D(ShardChannelTextureSize, ShardChannelTextureSize);

    public void DestroyShardChannelTexture()
    {
        if (_shardChannelTexture != null) EngineObject.Destroy(_shardChannelTexture);
        // The ??= in GetShardChannelTexture tests this field for null, so clearing it makes the
        // next call create a new texture instead of returning the destroyed one.
        _shardChannelTexture = null;
    }

    /// <summary>
    /// Created on first use, by a lookup as well as by a setter, so callers need no null check.
    /// </summary>
    private ColorWorldSaveData Data => _saveData ??= new ColorWorldSaveData();

    private ColorWorldModelRecordData? Find(string modelName) => Data.MRD.Find(r => r.N == modelName);

    private static string MoveAside(string text)
    {
        var folder = ColorWorldUtility.GetDataStoragePath("");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, ColorWorldRecordDataKey + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".json");
        AtomicFile.WriteAllText(path, text);
        return path;
    }
}
