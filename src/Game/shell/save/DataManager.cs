using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// The save record in memory and its one file. Created on first use, it loads the file once; callers change
/// <see cref="CachedGameData"/> in place and then call <see cref="SaveData"/>, which rewrites the whole file
/// atomically (a write that fails keeps the previous file, reports false and leaves the record dirty: it is
/// written by the next save, or when the game is sent away or quits).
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
            return holder.Instance ?? Create(holder);
        }
    }

    // Apart from the getter: the pause handler's captured state would otherwise be made on every read.
    private static DataManager Create(Holder holder)
    {
        var manager = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        holder.Instance = manager;
        manager.LoadData();
        Application.Quitting += manager.SaveIfDirty;
        Application.PauseChanged += paused => { if (paused) manager.SaveIfDirty(); };
        return manager;
    }

    public static bool HasInstance => _holder.Value.Instance != null;

    public SavableData CachedGameData { get; private set; }

    /// <summary>The record in memory holds changes that no save has written yet (the last save failed).</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Raised after every save with whether the file now holds the record.</summary>
    public event Action<bool>? OnSaveDataResult;

    public void LoadData()
    {
        if (_isLoaded) return;
        _isLoaded = true;
        var loaded = _dataStorage.Load<SavableData>();
        if (loaded == null) return;
        loaded.FillMissingSections();
        CachedGameData = loaded;
    }

    /// <summary>Writes the record; false when the file could not be written (the old file stays as it was).</summary>
    public bool SaveData()
    {
        _saves++;
        _failedOnWorker = false;
        bool saved = _dataStorage.Save(CachedGameData);
        Written(saved);
        return saved;
    }

    /// <summary>
    /// Takes the record's text now and writes it on a worker, so the frame does not wait for the disk (a tap that
    /// leaves a game). Its result is told at a later frame, as <see cref="SaveData"/> tells its own; a later save or the
    /// quit lands after it.
    /// </summary>
    public void SaveDataInBackground()
    {
        // The engine's frames run what is posted to it; without them the save is written here.
        if (SynchronizationContext.Current is not { } frames)
        {
            SaveData();
            return;
        }
        int save = ++_saves;
        _failedOnWorker = false;
        if (!_dataStorage.SaveInBackground(CachedGameData, saved =>
            {
                if (!saved) _failedOnWorker = true;
                frames.Post(static state => ((Action)state!)(), (Action)(() => WrittenOnWorker(save, saved)));
            }))
            Written(false);
    }

    // A result that a later save has overtaken is not told.
    private void WrittenOnWorker(int save, bool saved)
    {
        if (save == _saves) Written(saved);
    }

    private void Written(bool saved)
    {
        IsDirty = !saved;
        OnSaveDataResult?.Invoke(saved);
    }

    private int _saves;
    // Set on the worker, so a quit right after a failed write on a worker writes again before its result is told.
    private volatile bool _failedOnWorker;

    /// <summary>Writes the record again when the last save failed.</summary>
    public void SaveIfDirty()
    {
        _dataStorage.WaitForWrites();
        if (IsDirty || _failedOnWorker) SaveData();
    }

    /// <summary>Deletes the save folder (the save and the language file) and resets the record in memory without writing it.</summary>
    public static void DeleteData()
    {
        // A write still on its worker would bring the file back.
        _holder.Value.Instance?._dataStorage.WaitForWrites();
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
