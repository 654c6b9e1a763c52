/*
 * Checks how the device language is chosen and how a module's texts are loaded and looked up. The
 * tests steer this through static sources for system language, locale, platform and supported
 * languages, then read the manager's singleton. These sources must be set before the manager is
 * first used in a test, since its language is expected to follow from them. Loading is
 * asynchronous: a test requests a module, steps the engine until it counts as loaded and only then
 * asks for texts.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

public sealed class KezBaseLanguageManagerTests : IDisposable
{
    /// <summary>
    /// Taken before the test changes it, because Application.SystemLanguage is static; Dispose puts
    /// it back.
    /// </summary>
    private readonly string _systemLanguage = Application.SystemLanguage;

    public void Dispose()
    {
        Application.SystemLanguage = _systemLanguage;
        // Puts back a source based on the current UI culture, with "de-DE" turned into "de_DE",
        // the underscore form used by the rows below.
        KezBaseLanguageChecker.LocaleSource = static () => System.Globalization.CultureInfo.CurrentUICulture.Name.Replace('-', '_');
        RuntimeBuildInformation.ResetSources();
    }

    /// <summary>
    /// The locale refines the system language: English becomes EnglishGB for en_IN and EnglishAU
    /// for en_NZ, but stays English for en_US or an empty locale. Hungarian has no match, so it
    /// ends as English and leaves a log entry.
    /// </summary>
    [Theory]
    [InlineData("ChineseSimplified", "zh_CN_#Hans", KezBaseLanguage.ChineseSimplified)]
    [InlineData("Chinese", "zh_HK", KezBaseLanguage.ChineseTraditional)]
    [InlineData("ChineseTraditional", "zh_TW", KezBaseLanguage.ChineseTraditional)]
    [InlineData("English", "en_IN", KezBaseLanguage.EnglishGB)]
    [InlineData("English", "en_NZ", KezBaseLanguage.EnglishAU)]
    [InlineData("English", "en_US", KezBaseLanguage.English)]
    [InlineData("English", "", KezBaseLanguage.English)]
    [InlineData("Norwegian", "nb_NO", KezBaseLanguage.Norwegian)]
    [InlineData("German", "de_DE", KezBaseLanguage.German)]
    [InlineData("Hungarian", "hu_HU", KezBaseLanguage.English)]
    public void The_device_locale_maps_to_a_framework_language(string system, string locale, KezBaseLanguage expected)
    {
        using var engine = new TestEngine();
        Application.SystemLanguage = system;
        KezBaseLanguageChecker.LocaleSource = () => locale;
        Assert.Equal(expected, KezBaseLanguageChecker.GetLanguage());
        if (system == "Hungarian") Assert.Contains(engine.Log.Entries, static e => e.Text.Contains("Unable to parse language string. Setting language to: English"));
    }

    [Fact]
    public void Module_texts_merge_platform_over_global_and_fall_back_to_english()
    {
        using var assets = new LanguageAssets();
        assets.Write("Mod/Language/English.po", "msgid \"Hello\"\nmsgstr \"Hello!\"\nmsgid \"Bye\"\nmsgstr \"Bye!\"");
        assets.Write("Mod/Language/PlatformSpecific/Google/English.po", "msgid \"Hello\"\nmsgstr \"Hello from the store\"");
        // The blank "Bye" is not stored, which lets the custom lookup below fall through to the
        // standard text.
        assets.Write("Mod/LanguageCustom/English.po", "msgid \"Bye\"\nmsgstr \"   \"\nmsgid \"Hello\"\nmsgstr \"Game hello\"");
        using var engine = new TestEngine(assets.Root);
        RuntimeBuildInformation.PlatformSource = static () => "Google";
        Application.SystemLanguage = "German";
        RuntimeBuildInformation.SupportedLanguagesSource = static () => new[] { "German", "English" };
        try
        {
            var manager = KezBaseLanguageManager.Instance;
            // German is a supported language, so it stays the manager's language although the
            // module has no German file.
            Assert.Equal(KezBaseLanguage.German, manager.Language);
            var calls = new List<string>();
            var raised = new List<string>();
            manager.OnModuleLanguageLoaded += raised.Add;
            manager.LoadModuleLanguage("Mod", () => calls.Add("first"));
            // A second request while the first is still loading must keep its own callback without
            // causing a second load event.
            manager.LoadModuleLanguage("Mod", () => calls.Add("second"));
            Assert.True(engine.StepUntil(() => manager.IsModuleLanguageLoaded("Mod")));
            // Extra frames give a repeated callback or event time to show up before the counts are
            // checked.
            engine.Step(3);

            Assert.Equal(new[] { "first", "second" }, calls);
            Assert.Equal(new[] { "Mod" }, raised);
            // The fallback is per module: Mod was loaded in English, so it does not count as
            // supporting the current language, German.
            Assert.True(manager.IsModuleLanguage("Mod", KezBaseLanguage.English));
            Assert.False(manager.IsModuleLanguageSupported("Mod"));
            Assert.Equal("Hello from the store", manager.GetModuleLocalizedText("Mod", "Hello"));
            Assert.Equal("Game hello", manager.GetModuleLocalizedText("Mod", "Hello", isCustom: true));
            Assert.Equal("Bye!", manager.GetModuleLocalizedText("Mod", "Bye", isCustom: true));
            // A key without a translation comes back unchanged, and so does one from a module that
            // was never loaded.
            Assert.Equal("Unknown key", manager.GetModuleLocalizedText("Mod", "Unknown key"));
            Assert.Equal("Hello", manager.GetModuleLocalizedText("NeverLoaded", "Hello"));

            manager.LoadModuleLanguage("Mod", () => calls.Add("loaded"));
            // For a loaded module the callback runs before the call returns, so no frame is
            // stepped here.
            Assert.Equal("loaded", calls.Last());
        }
        finally { RuntimeBuildInformation.ResetSources(); }
    }

    [Fact]
    public void A_language_the_build_does_not_support_switches_to_the_default()
    {
        using var engine = new TestEngine();
        Application.SystemLanguage = "German";
        RuntimeBuildInformation.SupportedLanguagesSource = static () => new[] { "English", "ChineseSimplified" };
        // The lower-case name must still match ChineseSimplified. It is used because German is
        // missing from the supported list.
        RuntimeBuildInformation.DefaultLanguageSource = static () => "chinesesimplified";
        Assert.Equal(KezBaseLanguage.ChineseSimplified, KezBaseLanguageManager.Instance.Language);
        Assert.True(KezBaseLanguageManager.Instance.IsCurrentLanguageChinese);
    }

    [Theory]
    [InlineData("ChineseSimplified", "离线玩")]
    [InlineData("English", "Play Offline")]
    public void The_framework_ships_its_own_texts(string system, string expected)
    {
        // No temporary root is passed, so the texts must be found among the assets the engine uses
        // by default.
        using var engine = new TestEngine();
        Application.SystemLanguage = system;
        KezBaseLanguageChecker.LocaleSource = static () => "";
        var manager = KezBaseLanguageManager.Instance;
        manager.LoadModuleLanguage("KezBase", null);
        Assert.True(engine.StepUntil(() => manager.IsModuleLanguageLoaded("KezBase")));
        Assert.True(manager.IsModuleLanguageSupported("KezBase"));
        Assert.Equal(expected, manager.GetModuleLocalizedText("KezBase", "Play Offline"));
        Assert.Empty(engine.Log.Errors);
    }
}
