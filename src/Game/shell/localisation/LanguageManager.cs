using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// Translators per folder in the UI language, and per language for texts asked in a given language. Callers asking
/// for a folder that is loading wait together and are called back in order when it arrives. A folder loaded in
/// an earlier UI language is loaded again when asked for after the language changed, so texts follow the choice.
/// </summary>
public sealed class LanguageManager
{
    private static readonly PerEngineState<Holder> _holder = new();

    private readonly Dictionary<string, Translator> _loadedTranslators = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action?>> _waitingClients = new(StringComparer.Ordinal);
    private readonly Dictionary<KezBaseLanguage, Translator> _loadedLanguageTranslators = new();

    public static LanguageManager Instance => _holder.Value.Manager ??= new LanguageManager();

    public IReadOnlyDictionary<KezBaseLanguage, Translator> LoadedLanguageTranslators => _loadedLanguageTranslators;

    public static Translator GetResourceTranslator(string folder) => new(new ResourceFileLocator(folder), new ResourceFileContentProvider());

    public void LoadDeviceLanguage(string folder, Action? onComplete)
    {
        var language = LanguageUtility.CurrentLanguage;
        if (_loadedTranslators.TryGetValue(folder, out var loaded) && loaded.Language == language)
        {
            onComplete?.Invoke();
            return;
        }
        if (_waitingClients.TryGetValue(folder, out var waiting))
        {
            waiting.Add(onComplete);
            return;
        }
        _waitingClients[folder] = new List<Action?> { onComplete };
        var translator = GetResourceTranslator(folder);
        translator.Load(language, () =>
        {
            _loadedTranslators[folder] = translator;
            if (!_waitingClients.Remove(folder, out var clients)) return;
            foreach (var client in clients) client?.Invoke();
        });
    }

    public void LoadDeviceLanguage(KezBaseLanguage language, string folder, Action? onComplete)
    {
        if (_loadedLanguageTranslators.ContainsKey(language))
        {
            onComplete?.Invoke();
            return;
        }
        var translator = GetResourceTranslator(folder);
        translator.Load(language, () =>
        {
            _loadedLanguageTranslators[language] = translator;
            onComplete?.Invoke();
        });
    }

    public void LoadDeviceLanguage(KezBaseLanguage language, string folder) => LoadDeviceLanguage(language, folder, null);

    public string Translate(string folder, string key)
        => _loadedTranslators.TryGetValue(folder, out var translator) ? translator.Translate(key) : key;

    public string Translate(KezBaseLanguage language, string key)
        => _loadedLanguageTranslators.TryGetValue(language, out var translator) ? translator.Translate(key) : key;

    public bool IsFolderLoaded(string folder) => _loadedTranslators.ContainsKey(folder);

    public void ClearCache()
    {
        _loadedTranslators.Clear();
        _waitingClients.Clear();
        _loadedLanguageTranslators.Clear();
    }

    /// <summary>Writes every language's texts back into its file (an authoring aid).</summary>
    public void Save()
    {
        foreach (var (language, translator) in _loadedLanguageTranslators) translator.SaveToFile(language);
    }

    private sealed class Holder
    {
        public LanguageManager? Manager;
    }
}
