/*
 * Checks how the UI language and the book language are chosen from the device language, the build
 * country and the saved language file, and how translated texts and fonts then reach labels. Each
 * test creates a ShellTestState with a system language name and a locale, then sets overrides or
 * writes files, and only then reads the static LanguageUtility or LocalizeStringManager. That
 * order matters, because the first read after the setup must already see it. Text loads end in a
 * later frame, so those tests step the engine until a callback or a label shows the result.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.ShellData;

public sealed class LanguageChoiceTests
{
    /// <summary>
    /// The two zh_TW rows differ only in the build country: with Unknown the device is Chinese but
    /// not "Chinese except Traditional", with CN both answers are true, while the current language
    /// stays ChineseTraditional in both.
    /// </summary>
    [Theory]
    [InlineData("Chinese", "zh_TW", KezBaseCountryCode.Unknown, true, false, KezBaseLanguage.ChineseTraditional)]
    [InlineData("Chinese", "zh_TW", KezBaseCountryCode.CN, true, true, KezBaseLanguage.ChineseTraditional)]
    [InlineData("Chinese", "zh_CN", KezBaseCountryCode.Unknown, true, true, KezBaseLanguage.ChineseSimplified)]
    [InlineData("English", "en_GB", KezBaseCountryCode.Unknown, false, false, KezBaseLanguage.EnglishGB)]
    [InlineData("German", "de_DE", KezBaseCountryCode.Unknown, false, false, KezBaseLanguage.German)]
    public void The_device_language_decides_the_chinese_questions(string system, string locale, KezBaseCountryCode country,
        bool isChinese, bool isChineseExceptTraditional, KezBaseLanguage current)
    {
        using var state = new ShellTestState(system, locale);
        LanguageUtility.BuildCountrySource = () => country;

        Assert.Equal(current, LanguageUtility.CurrentLanguage);
        Assert.Equal(isChinese, LanguageUtility.IsChinese);
        Assert.Equal(isChineseExceptTraditional, LanguageUtility.IsChineseExceptTraditional);
        // Only the Chinese rows are checked here. For zh_TW this is where the two properties part:
        // CurrentLanguage gives ChineseTraditional and this one gives ChineseSimplified.
        if (isChinese) Assert.Equal(KezBaseLanguage.ChineseSimplified, LanguageUtility.CurrentLanguageExceptTraditionalChinese);
    }

    [Fact]
    public void A_build_for_China_with_the_native_ui_shows_Simplified_Chinese_on_an_English_device()
    {
        using var state = new ShellTestState();
        LanguageUtility.BuildCountrySource = () => KezBaseCountryCode.CN;
        // The country is already CN at this point and the language is still English, so the switch
        // below comes from the UpdateGameStorePlanState call and not from the country alone.
        Assert.Equal(KezBaseLanguage.English, LanguageUtility.CurrentLanguage);

        RemoteGameStateManager.Instance.UpdateGameStorePlanState();

        Assert.Equal(KezBaseLanguage.ChineseSimplified, LanguageUtility.CurrentLanguage);
        // The switch reaches CurrentLanguage only; this property still answers with the language
        // of the device.
        Assert.Equal(KezBaseLanguage.English, LanguageUtility.CurrentLanguageExceptTraditionalChinese);
    }

    [Fact]
    public void A_language_the_game_does_not_offer_becomes_the_fallback_language()
    {
        using var state = new ShellTestState("Thai", "th_TH");
        // Thai is turned off before any language is read, so the fallback rule already applies at
        // the first read. First throws if the database has no Thai entry.
        Database.Resource.LanguageDatabase!.Database.First(l => l.Value == KezBaseLanguage.Thai).Enabled = false;

        Assert.Equal(KezBaseLanguage.English, LanguageUtility.CurrentLanguage);
        // The book language is the device language as detected, before the fallback rule.
        Assert.Equal(KezBaseLanguage.Thai, LanguageUtility.MiniBookLanguage);
    }

    [Fact]
    public void Choosing_a_book_language_saves_the_language_file_and_tells_listeners_once()
    {
        using var state = new ShellTestState("French", "fr_FR");
        int told = 0;
        // The listener is added before the choice and counts calls, so an event raised twice fails
        // the test just as a missing one does.
        LanguageUtility.OnChangeBookLanguage += () => told++;

        new GameObject("Picker").AddComponent<UiLanguageSwitcher>().OnDropDownUpdate(KezBaseLanguage.Japanese);

        Assert.Equal(1, told);
        var file = JsonNode.Parse(File.ReadAllText(DataManager.DataPath + LanguageSaver.FileName))!;
        // The file holds the enum values as numbers. Picking Japanese for the books must leave the
        // UI entry at French, so both entries are compared.
        Assert.Equal((int)KezBaseLanguage.Japanese, (int)file["BookLanguage"]!);
        Assert.Equal((int)KezBaseLanguage.French, (int)file["Language"]!);
    }

    [Fact]
    public void The_book_language_comes_back_from_the_language_file_and_the_ui_language_is_detected_again()
    {
        using var state = new ShellTestState("French", "fr_FR");
        Directory.CreateDirectory(DataManager.DataPath);
        // Written before any language is read, so the first read finds the file. The saved book
        // number comes back as Korean, while the UI language is the French of the device.
        File.WriteAllText(DataManager.DataPath + LanguageSaver.FileName, "{\"Language\": 13, \"BookLanguage\": 14}");

        Assert.Equal(KezBaseLanguage.Korean, LanguageUtility.MiniBookLanguage);
        Assert.Equal(KezBaseLanguage.French, LanguageUtility.CurrentLanguage);
    }

    [Fact]
    public void A_damaged_language_file_is_kept_aside_and_the_device_language_is_used()
    {
        using var state = new ShellTestState("French", "fr_FR");
        Directory.CreateDirectory(DataManager.DataPath);
        File.WriteAllText(DataManager.DataPath + LanguageSaver.FileName, "{oops");

        // This read makes the game open the file, which does not parse as JSON. It has to come
        // before the search for the kept copy, whose name gets a ".corrupt-" suffix with a varying
        // end, hence the wildcard.
        Assert.Equal(KezBaseLanguage.French, LanguageUtility.MiniBookLanguage);
        Assert.Single(Directory.GetFiles(DataManager.DataPath, LanguageSaver.FileName + ".corrupt-*"));
    }

    [Fact]
    public void The_game_texts_load_in_the_ui_and_the_book_language()
    {
        using var state = new ShellTestState("Chinese", "zh_CN");
        // A book language different from the UI language makes two tables necessary, so the test
        // can tell the two loads and their events apart.
        LanguageUtility.SetBookLanguage(KezBaseLanguage.English);
        int loaded = 0, bookLoaded = 0;
        LocalizeStringManager.OnCompleteLoadLanguage += () => loaded++;
        LocalizeStringManager.OnCompleteLoadBookLanguage += () => bookLoaded++;
        // Before any table is loaded, a lookup returns the key itself.
        Assert.Equal("GameTangram", LocalizeStringManager.Translate("GameTangram"));

        // Initialize is called twice on purpose: the pair must still raise each completion event
        // once. The wait below asks for exactly 1, so a counter that jumps from 0 to 2 in one
        // frame never satisfies it.
        LocalizeStringManager.Initialize();
        LocalizeStringManager.Initialize();

        Assert.True(state.Engine.StepUntil(() => loaded == 1 && bookLoaded == 1));
        Assert.True(LocalizeStringManager.IsLoaded);
        Assert.Equal("七巧板", LocalizeStringManager.Translate("GameTangram"));
        // The overload with a language reads the English book table, while the call above, without
        // one, uses the Simplified Chinese UI table.
        Assert.Equal("Tangram", LocalizeStringManager.Translate(KezBaseLanguage.English, "GameTangram"));
        Assert.Contains(state.Lines, l => l == "changed language is ChineseSimplified");
    }

    [Fact]
    public void A_localised_text_switches_language_live()
    {
        using var state = new ShellTestState();
        LocalizeStringManager.Initialize();
        var label = new GameObject("Title");
        // The label stays inactive until its path, key and target are set, so the component first
        // becomes active with everything it needs to fill the text.
        label.SetActive(false);
        var text = label.AddComponent<TextMesh>();
        var localized = label.AddComponent<LocalizeTextMesh>();
        localized.LanguagePath = LocalizeStringManager.LANGUAGE_PATH;
        localized.TranslationKey = "JobBakery";
        localized.TextMesh = text;
        label.SetActive(true);

        Assert.True(state.Engine.StepUntil(() => text.Text == "Bakery"));

        // Nothing touches the label after this call; the component has to pick up the new language
        // by itself within the following frames.
        LanguageUtility.ChangeLanguage(KezBaseLanguage.ChineseSimplified);

        Assert.True(state.Engine.StepUntil(() => text.Text == "面包店"));
        Assert.Equal("面包店", LocalizeStringManager.Translate("JobBakery"));
    }

    [Fact]
    public void Line_marks_in_a_translation_become_line_breaks()
    {
        var assets = Directory.CreateTempSubdirectory("bw-line-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(assets, "Texts"));
            // The file must exist before the ShellTestState is created with this folder. Its name
            // is the language name plus ".po", which together with the path "Texts/" gives
            // Texts/English.po.
            File.WriteAllText(Path.Combine(assets, "Texts", "English.po"), "msgid \"Two\"\nmsgstr \"Hello[line]world\"\n");
            using var state = new ShellTestState(assetsDirectory: assets);
            var label = new GameObject("Label");
            label.SetActive(false);
            var text = label.AddComponent<TextMesh>();
            var localized = label.AddComponent<LocalizeTextMesh>();
            localized.LanguagePath = "Texts/";
            localized.TranslationKey = "Two";
            localized.TextMesh = text;
            label.SetActive(true);

            Assert.True(state.Engine.StepUntil(() => text.Text.Length > 0));
            Assert.Equal("Hello\nworld", text.Text);
        }
        finally
        {
            // The state is declared inside the try block, so it is disposed before this delete
            // runs and the engine is finished with the folder by then.
            Directory.Delete(assets, true);
        }
    }

    [Fact]
    public void The_font_follows_the_chinese_question()
    {
        using var state = new ShellTestState("Chinese", "zh_TW");
        var chinese = Font.Load("Noto Sans CJK SC");
        var other = Font.Load("DejaVu Sans");
        var label = new GameObject("Label");
        label.SetActive(false);
        var text = label.AddComponent<TextMesh>();
        var fonts = label.AddComponent<FontLocalizer>();
        fonts.ChineseFont = chinese;
        fonts.OtherFont = other;
        label.SetActive(true);

        // Called directly, so the test needs no text load. A Traditional Chinese device must get
        // ChineseFont too, not only a Simplified one.
        fonts.ApplyLocalization("");

        Assert.Same(chinese, text.Font);
    }
}
