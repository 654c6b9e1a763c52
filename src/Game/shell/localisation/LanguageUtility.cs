/*
 * Holds the two current languages in one shared state that is filled lazily: the first read or
 * write of either goes through Detected, which asks the device and then LanguageSaver. Reads may
 * bend the stored UI language by build country or Chinese variant without changing it. The Change
 * methods set, save and then raise OnChangeBookLanguage, on which the text loaders reload. The
 * country code is separate and raises its own event.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;

namespace BravikWorld.Shell;

/// <summary>
/// The UI language (game texts) and the book language (books, voice lists, localised timelines), and the questions
/// of whether the language is Chinese that switch content and features. The UI language is detected afresh at each
/// start; the book language comes from the "UserLanguage" file.
/// </summary>
public static class LanguageUtility
{
    private static readonly PerEngineState<State> _state = new();

    /// <summary>The build's configured country; the framework's runtime configuration unless replaced.</summary>
    internal static Func<KezBaseCountryCode> BuildCountrySource { get; set; } = DefaultBuildCountry;

    public static event Action? OnChangeBookLanguage
    {
        add => _state.Value.OnChangeBookLanguage += value;
        remove => _state.Value.OnChangeBookLanguage -= value;
    }

    public static event Action? OnCompleteSetLanguage
    {
        add => _state.Value.OnCompleteSetLanguage += value;
        remove => _state.Value.OnCompleteSetLanguage -= value;
    }

    public static bool IsLoadedLanguage
    {
        get => _state.Value.IsLoadedLanguage;
        set => _state.Value.IsLoadedLanguage = value;
    }

    public static KezBaseLanguage CurrentLanguage
    {
        get
        {
            var state = Detected();
            // The override is worked out on each read and leaves the state alone, so the answer
            // can change during a run once UseNativeUI is switched on. A stored English then reads
            // as ChineseSimplified in a CN build.
            if (RemoteGameStateManager.Instance.UseNativeUI && BuildCountrySource() == KezBaseCountryCode.CN)
                return KezBaseLanguage.ChineseSimplified;
            return state.CurrentLanguage;
        }
    }

    public static KezBaseLanguage CurrentLanguageExceptTraditionalChinese
    {
        get
        {
            // Reads the stored language directly, so the native UI override of CurrentLanguage has
            // no effect here or in IsChinese.
            var language = Detected().CurrentLanguage;
            return language == KezBaseLanguage.ChineseTraditional ? KezBaseLanguage.ChineseSimplified : language;
        }
    }

    public static bool IsChinese => CurrentLanguageExceptTraditionalChinese == KezBaseLanguage.ChineseSimplified;

    /// <summary>
    /// With ChineseTraditional stored and a build country other than CN this is false while
    /// IsChinese is true. In a CN build it is true whatever the language, even English.
    /// </summary>
    public static bool IsChineseExceptTraditional
        => CurrentLanguage == KezBaseLanguage.ChineseSimplified || BuildCountrySource() == KezBaseCountryCode.CN;

    public static KezBaseLanguage MiniBookLanguage => Detected().CurrentBookLanguage;

    public static KezBaseLanguage FeedbackLanguage => Database.Resource.LanguageDatabase?.FallBackLanguage ?? KezBaseLanguage.English;

    public static KezBaseCountryCode CountryCode
    {
        get => _state.Value.CountryCode;
        set
        {
            KezLogger.Log("region code = " + value);
            _state.Value.CountryCode = value;
            // Set before the event is raised, so that subscribers already find the language marked
            // as loaded. Assigning the same code again raises the event again.
            IsLoadedLanguage = true;
            _state.Value.RaiseCompleteSetLanguage();
        }
    }

    /// <summary>
    /// Detected runs before the assignment; otherwise the first later read would detect the device
    /// language and overwrite this choice.
    /// </summary>
    public static void SetLanguage(KezBaseLanguage language) => Detected().CurrentLanguage = SpecificFallbackLanguage(language);

    public static KezBaseLanguage SpecificFallbackLanguage(KezBaseLanguage language)
    {
        var database = Database.Resource.LanguageDatabase;
        // Without a database nothing can be checked, so the language passes unchanged. With one,
        // an unsupported language becomes the database's FallBackLanguage.
        if (database == null) return language;
        return database.SupportsLanguage(language) ? language : database.FallBackLanguage;
    }

    public static void SetBookLanguage(KezBaseLanguage language) => Detected().CurrentBookLanguage = language;

    public static void ChangeBookLanguage(KezBaseLanguage language)
    {
        // Handlers of the event read MiniBookLanguage again, and Save takes its values from the
        // state, so the new language must be in place before both.
        SetBookLanguage(language);
        Save();
        _state.Value.RaiseChangeBookLanguage();
    }

    /// <summary>Sets the UI language, saves, and raises <see cref="OnChangeBookLanguage"/> (there is no separate UI event).</summary>
    public static void ChangeLanguage(KezBaseLanguage language)
    {
        SetLanguage(language);
        Save();
        _state.Value.RaiseChangeBookLanguage();
    }

    public static void Save() => LanguageSaver.Instance.SaveData();

    private static State Detected()
    {
        var state = _state.Value;
        if (state.HasDetectedCurrentLanguage) return state;
        // Raised before the work, so a nested call gets the state as it stands instead of starting
        // detection again.
        state.HasDetectedCurrentLanguage = true;
        var device = KezBaseLanguageChecker.GetLanguage();
        state.CurrentLanguage = SpecificFallbackLanguage(device);
        var saver = LanguageSaver.Instance;
        saver.LoadData();
        // The book language skips the support check. If the database lacks the device language,
        // the UI takes FallBackLanguage while the books keep the device language, unless a file
        // supplies another.
        state.CurrentBookLanguage = saver.HasFile ? saver.CachedGameData.BookLanguage : device;
        return state;
    }

    private static KezBaseCountryCode DefaultBuildCountry()
    {
        var root = KezBase.Instance;
        // With no live root object the country is Unknown, which fails the comparisons with CN and
        // leaves those rules off.
        return EngineObject.IsAlive(root) ? root!.RuntimeCoreData.GameInformationData.CountryCode : KezBaseCountryCode.Unknown;
    }

    private sealed class State
    {
        public bool HasDetectedCurrentLanguage;
        public KezBaseLanguage CurrentLanguage = KezBaseLanguage.English;
        public KezBaseLanguage CurrentBookLanguage = KezBaseLanguage.English;
        public KezBaseCountryCode CountryCode;
        public bool IsLoadedLanguage;
        public event Action? OnChangeBookLanguage;
        public event Action? OnCompleteSetLanguage;

        public void RaiseChangeBookLanguage() => OnChangeBookLanguage?.Invoke();

        public void RaiseCompleteSetLanguage() => OnCompleteSetLanguage?.Invoke();
    }
}
