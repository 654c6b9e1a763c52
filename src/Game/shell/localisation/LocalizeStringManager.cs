/*
 * Loads the common text folder twice through LanguageManager, once for the UI language and once
 * for the book language, and reports each arrival by its own event. Initialize starts both loads
 * and subscribes to language changes, which repeat them. Translate then only looks up what
 * LanguageManager holds.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>The game's texts of "ContentLocalization/", in the UI language and in the book language.</summary>
public static class LocalizeStringManager
{
    public const string LANGUAGE_PATH = "ContentLocalization/";
    private static readonly PerEngineState<State> _state = new();

    public static bool IsLoaded => _state.Value.IsLoaded;

    public static event Action? OnCompleteLoadLanguage
    {
        add => _state.Value.OnCompleteLoadLanguage += value;
        remove => _state.Value.OnCompleteLoadLanguage -= value;
    }

    public static event Action? OnCompleteLoadBookLanguage
    {
        add => _state.Value.OnCompleteLoadBookLanguage += value;
        remove => _state.Value.OnCompleteLoadBookLanguage -= value;
    }

    public static void Initialize()
    {
        var state = _state.Value;
        // A second call would subscribe OnChangeLanguage again and double the loads after each
        // change.
        if (state.Initialized) return;
        state.Initialized = true;
        LanguageManager.Instance.LoadDeviceLanguage(LANGUAGE_PATH, OnLoadDeviceLanguage);
        LanguageManager.Instance.LoadDeviceLanguage(LanguageUtility.MiniBookLanguage, LANGUAGE_PATH, OnLoadBookLanguage);
        LanguageUtility.OnChangeBookLanguage += OnChangeLanguage;
    }

    public static string Translate(string key) => LanguageManager.Instance.Translate(LANGUAGE_PATH, key);

    /// <summary>
    /// Looks up by language alone, without the folder path that the UI version passes.
    /// </summary>
    public static string Translate(KezBaseLanguage language, string key) => LanguageManager.Instance.Translate(language, key);

    private static void OnLoadDeviceLanguage()
    {
        // Set before the event so that handlers see IsLoaded as true. It is not reset while a
        // later change reloads, so it means that UI texts have arrived at least once.
        _state.Value.IsLoaded = true;
        _state.Value.RaiseLoadLanguage();
        EngineLog.Info("changed language is " + LanguageUtility.CurrentLanguage);
    }

    private static void OnLoadBookLanguage() => _state.Value.RaiseLoadBookLanguage();

    // A changed UI language is loaded as well, so the game's texts follow it.
    private static void OnChangeLanguage()
    {
        // LanguageUtility raises the same event for UI and book changes, so the handler cannot
        // tell which one moved and requests both.
        LanguageManager.Instance.LoadDeviceLanguage(LANGUAGE_PATH, OnLoadDeviceLanguage);
        LanguageManager.Instance.LoadDeviceLanguage(LanguageUtility.MiniBookLanguage, LANGUAGE_PATH, OnLoadBookLanguage);
    }

    private sealed class State
    {
        public bool Initialized;
        public bool IsLoaded;
        public event Action? OnCompleteLoadLanguage;
        public event Action? OnCompleteLoadBookLanguage;

        public void RaiseLoadLanguage() => OnCompleteLoadLanguage?.Invoke();

        public void RaiseLoadBookLanguage() => OnCompleteLoadBookLanguage?.Invoke();
    }
}
