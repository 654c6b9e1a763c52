/*
 * Keeps one language record on disk and in memory for LanguageUtility. Detection there calls
 * LoadData and then asks HasFile whether the cached record may supply the book language.
 * ChangeLanguage and ChangeBookLanguage end in SaveData, which reads both languages back from
 * LanguageUtility, so the new choice must be set before the save. The single instance and its
 * storage are created on first access.
 */
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>The language choice in "UserLanguage" beside the save record: the UI language and the book language.</summary>
public sealed class LanguageSaver
{
    public const string FileName = "UserLanguage";
    private static readonly PerEngineState<Holder> _holder = new();

    private readonly DataStorage _dataStorage;

    private LanguageSaver()
    {
        _dataStorage = DataStorageBuilder.GetDefaultDataStorage();
        _dataStorage.SetPath(DataPath + FileName);
    }

    public static LanguageSaver Instance => _holder.Value.Saver ??= new LanguageSaver();

    public static string DataPath => DataManager.DataPath;

    public LocalizationSave CachedGameData { get; private set; } = new(KezBaseLanguage.English, KezBaseLanguage.English);

    /// <summary>Whether a readable file gave the record.</summary>
    public bool HasFile { get; private set; }

    public void LoadData()
    {
        if (!File.Exists(DataPath + FileName)) return;
        var loaded = _dataStorage.Load<LocalizationSave>();
        // A record that fails to load, or whose book language is not a defined enum value, is
        // dropped whole: the cached record and HasFile stay as they were. Language itself is not
        // checked.
        if (loaded == null || !Enum.IsDefined(loaded.BookLanguage)) return;
        CachedGameData = loaded;
        HasFile = true;
    }

    public void SaveData()
    {
        CachedGameData = new LocalizationSave(LanguageUtility.CurrentLanguage, LanguageUtility.MiniBookLanguage);
        _dataStorage.Save(CachedGameData);
    }

    [Serializable]
    public sealed class LocalizationSave
    {
        public KezBaseLanguage Language;
        public KezBaseLanguage BookLanguage;

        public LocalizationSave()
        {
        }

        public LocalizationSave(KezBaseLanguage language, KezBaseLanguage bookLanguage)
        {
            Language = language;
            BookLanguage = bookLanguage;
        }
    }

    private sealed class Holder
    {
        public LanguageSaver? Saver;
    }
}
