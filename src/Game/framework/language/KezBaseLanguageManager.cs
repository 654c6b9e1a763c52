/*
 * Keeps each module's texts in memory and serves them by module and message key. The constructor
 * fixes the language for the manager's lifetime, checking the detected one against the build's
 * supported list. LoadModuleLanguage queues the caller and starts at most one read per module; the
 * reader's completion either retries in English or stores the maps, then calls the queued callers
 * and lastly raises OnModuleLanguageLoaded. Look-ups before that point return the message key, so
 * code that needs real texts waits for the callback or the event.
 */
using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>
/// Per-module localised texts: decides the current language once, loads a module's translation files on
/// request (English when the module has none for the current language), and answers look-ups by module key
/// and message key, the key itself when there is no text. Main thread.
/// </summary>
public sealed class KezBaseLanguageManager
{
    public const string languageManagerLogTag = "<color=magenta>" + "KezBaseLanguageManager" + "</color>";

    private static readonly PerEngineState<Holder> _holder = new();

    /// <summary>
    /// The language whose files were used, which is English after a fallback and so can differ from
    /// the current language.
    /// </summary>
    private readonly Dictionary<string, KezBaseLanguage> moduleLanguageLookup = new();
    /// <summary>
    /// A key's presence here is what marks a module as loaded, even when its map is empty.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> moduleLanguageDictionaryLookup = new();
    private readonly Dictionary<string, Dictionary<string, string>> moduleLanguageDictionaryLookupCustom = new();
    /// <summary>
    /// Callers waiting for a module's read; the entry lives until the texts are stored and stays in
    /// place through the English retry.
    /// </summary>
    private readonly Dictionary<string, List<Action?>> languageLoadCallbackLookup = new();
    private readonly KezBaseLanguage language;
    private readonly KezBaseLanguageFileReader languageFileReader;
    private bool _isGameAllowToOverride;
    private Action<string>? _onModuleLanguageLoaded;

    private KezBaseLanguageManager()
    {
        LogBrief("Initializing");
        languageFileReader = new KezBaseLanguageFileReader();
        language = KezBaseLanguageChecker.GetLanguage();
        var supported = RuntimeBuildInformation.SupportedLanguagesSource();
        if (!supported.Contains(language.ToString()))
        {
            LogBrief(language + " is not supported, switching to Default Language");
            // Enum.Parse throws when the default is not the name of a language, and the manager is
            // then not created.
            language = Enum.Parse<KezBaseLanguage>(RuntimeBuildInformation.DefaultLanguageSource(), ignoreCase: true);
        }
        LogBrief("Language is set to " + language);
    }

    /// <summary>
    /// Created on first use, so language detection runs at that moment.
    /// </summary>
    public static KezBaseLanguageManager Instance => _holder.Value.Instance ??= new KezBaseLanguageManager();

    public event Action<string> OnModuleLanguageLoaded
    {
        add => _onModuleLanguageLoaded += value;
        remove => _onModuleLanguageLoaded -= value;
    }

    public KezBaseLanguage Language => language;

    public bool IsCurrentLanguageEnglish => language is KezBaseLanguage.English or KezBaseLanguage.EnglishAU or KezBaseLanguage.EnglishGB;

    public bool IsCurrentLanguageChinese => language is KezBaseLanguage.ChineseSimplified or KezBaseLanguage.ChineseTraditional;

    /// <summary>
    /// Loads the module's texts and calls <paramref name="onComplete"/> once they are stored (at once when they
    /// already are). Every caller that asks while the read runs is called back, each once.
    /// </summary>
    public void LoadModuleLanguage(string moduleKey, Action? onComplete)
    {
        LogFull("Loading language files for module with key " + moduleKey);
        if (IsModuleLanguageLoaded(moduleKey))
        {
            onComplete?.Invoke();
            return;
        }
        if (!languageLoadCallbackLookup.TryGetValue(moduleKey, out var waiting))
            languageLoadCallbackLookup[moduleKey] = waiting = new List<Action?>();
        waiting.Add(onComplete);
        // Only the first waiting caller starts a read; later ones just join the list, because a
        // second ReadLanguageFile for the same key would throw.
        if (!languageFileReader.IsReadingLanguageFile(moduleKey) && waiting.Count == 1)
            languageFileReader.ReadLanguageFile(moduleKey, language, HandleOnLoadModuleLanguageComplete);
    }

    public bool IsModuleLanguageLoaded(string moduleKey) => moduleLanguageDictionaryLookup.ContainsKey(moduleKey);

    public bool IsModuleLanguage(string moduleKey, KezBaseLanguage moduleLanguage)
        => IsModuleLanguageLoaded(moduleKey) && moduleLanguageLookup.TryGetValue(moduleKey, out var loaded) && loaded == moduleLanguage;

    /// <summary>
    /// False until the module is loaded, and also after a fallback: with French current and only
    /// English files, the loaded language is English and this returns false.
    /// </summary>
    public bool IsModuleLanguageSupported(string moduleKey) => IsModuleLanguage(moduleKey, language);

    /// <summary>The module's text for the message key (the override first when asked or allowed), else the key.</summary>
    public string GetModuleLocalizedText(string moduleKey, string text, bool isCustom = false)
    {
        string? result = null;
        // Overrides are consulted when this call asks for them or the game-wide switch is on; a
        // blank or missing override leaves the module's own text to answer below.
        if ((isCustom || _isGameAllowToOverride) && moduleLanguageDictionaryLookupCustom.TryGetValue(moduleKey, out var custom))
            custom.TryGetValue(text, out result);
        if (string.IsNullOrWhiteSpace(result) && moduleLanguageDictionaryLookup.TryGetValue(moduleKey, out var own))
            own.TryGetValue(text, out result);
        return string.IsNullOrWhiteSpace(result) ? text : result;
    }

    /// <summary>
    /// Takes effect at the next look-up for all modules without a reload, since override texts are
    /// loaded whether or not they are allowed. Texts already shown are not refreshed.
    /// </summary>
    public void ToggleIsGameAllowToOverrideLocalization(bool canOverride)
    {
        LogBrief("game is " + (canOverride ? "" : "not ") + "allowed to override localization.");
        _isGameAllowToOverride = canOverride;
    }

    private void HandleOnLoadModuleLanguageComplete(string moduleKey, KezBaseLanguage loadedLanguage, Dictionary<string, string>[]? maps)
    {
        // Variants retry too: a module without an EnglishGB file is read again as English. The
        // retry arrives here with English, so it cannot loop.
        if (maps == null && loadedLanguage != KezBaseLanguage.English)
        {
            LogFull("No language files loaded for module with key " + moduleKey + " for " + loadedLanguage);
            languageFileReader.ReadLanguageFile(moduleKey, KezBaseLanguage.English, HandleOnLoadModuleLanguageComplete);
            return;
        }
        // No English file either: empty maps mark the module as loaded, so waiting callers are
        // still released, look-ups return their keys and no further read is started.
        maps ??= new[] { new Dictionary<string, string>(), new Dictionary<string, string>() };
        // The three stores come before any callback, so a callback can look up texts straight
        // away.
        ModifyLoadedValueInDictionary(moduleLanguageLookup, moduleKey, loadedLanguage);
        ModifyLoadedValueInDictionary(moduleLanguageDictionaryLookup, moduleKey, maps[0]);
        ModifyLoadedValueInDictionary(moduleLanguageDictionaryLookupCustom, moduleKey, maps[1]);
        TriggerLanguageLoadCallback(moduleKey);
        KezBaseActionCleaner.CleanAction(ref _onModuleLanguageLoaded);
        _onModuleLanguageLoaded?.Invoke(moduleKey);
    }

    private static void ModifyLoadedValueInDictionary<T>(Dictionary<string, T> map, string key, T value) => map[key] = value;

    private void TriggerLanguageLoadCallback(string moduleKey)
    {
        // The list is taken out before the calls, so a callback that asks for the same module
        // again does not change the list being walked; it finds the module loaded and is called at
        // once.
        if (!languageLoadCallbackLookup.Remove(moduleKey, out var waiting)) return;
        foreach (var callback in waiting)
        {
            // One failing callback is logged and does not keep the others from being called.
            try { callback?.Invoke(); }
            catch (Exception e) { KezLogger.LogException(e); }
        }
    }

    private static void LogBrief(string message)
    {
        if (KezLogger.IsEnabled) KezLogger.Log(languageManagerLogTag, message);
    }

    private static void LogFull(string message)
    {
        if (KezLogger.LogLevel == KezLogLevel.Full) KezLogger.Log(languageManagerLogTag, message);
    }

    private sealed class Holder
    {
        public KezBaseLanguageManager? Instance;
    }
}
