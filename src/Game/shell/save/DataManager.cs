using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// The save record in memory and its one file. Created on first use, it loads the file once; callers change
/// <see cref="CachedGameData"/> in place and then call <see cref="SaveData"/>, which rewrites the whole file
/// atomically (a write that fails keeps the previous file).
/// </summary>
public sealed class DataManager
{
    public const string FileName = "UserSavableData";
    private static readonly PerEngineState<Holder> _holder = new();

    private readonly IStorage _dataStorage;
    private bool _isLoaded;

    public DataManager(IStorage storage)
    {
        _dataStorage = storage ?? throw new ArgumentNullException(nameof(storage));
        CachedGameData = new SavableData();
        _dataStorage.SetPath(FilePath);
        if (!FileHelper.IsFileExist(FilePath)) SaveData();
    }

    /// <summary>The save folder in the data folder, ending with "/".</summary>
    public static string DataPath => DataPaths.PersistentDataPath + "/SaveData/";

    public static string FilePath => DataPath + FileName;

    public static DataManager Instance
    {
        get
        {
            var holder = _holder.Value;
            if (holder.Instance != null) return holder.Instance;
            holder.Instance = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
            holder.Instance.LoadData();
            return holder.Instance;
        }
    }

    public static bool HasInstance => _holder.Value.Instance != null;

    public SavableData CachedGameData { get; private set; }

    public void LoadData()
    {
        if (_isLoaded) return;
        _isLoaded = true;
        var loaded = _dataStorage.Load<SavableData>();
        if (loaded == null) return;
        loaded.FillMissingSections();
        CachedGameData = loaded;
    }

    public void SaveData() => _dataStorage.Save(CachedGameData);

    /// <summary>Deletes the save folder (the save and the language file) and resets the record in memory without writing it.</summary>
    public static void DeleteData()
    {
        try
        {
            FileHelper.DeleteFileOrDirectory(DataPath.TrimEnd('/'));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KezLogger.LogError(nameof(DataManager), "The save folder could not be deleted: " + e.Message);
        }
        var instance = _holder.Value.Instance;
        if (instance != null) instance.CachedGameData = new SavableData();
    }

    private sealed class Holder
    {
        public DataManager? Instance;
    }
}
