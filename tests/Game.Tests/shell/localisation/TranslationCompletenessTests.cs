/*
 * Checks the language files in the assets folder through two theories whose rows are read from
 * those same assets, so a language or module added there gains a test without a change here.
 * GameLanguages and ModuleLanguages build the rows, ReadGameTexts and ReadModuleTexts parse the
 * row's file and its English counterpart into key-to-text maps, and AssertTranslated compares the
 * two maps. The assets are looked up beside the test binaries, so they must be in the output
 * folder before the tests run. A separate fact pins Traditional Chinese, because a theory fed from
 * data cannot notice a row that is no longer there.
 */
using System.Text.Json.Nodes;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

/// <summary>
/// Every language the game offers reads every text in its own words: the game texts in each language the language
/// database enables, the framework modules' texts in each language the build supports.
/// </summary>
public sealed class TranslationCompletenessTests
{
    /// <summary>Texts that are rightly the English wording in these languages: names, loanwords, units and formats.</summary>
    private static readonly Dictionary<string, string[]> SameAsEnglish = new(StringComparer.Ordinal)
    {
        ["GameTangram"] = ["Danish", "Dutch", "Finnish", "French", "German", "Indonesian", "Italian", "Norwegian", "Polish", "Portuguese", "Spanish", "Swedish", "Turkish"],
        ["MoboTimeTv"] = ["Danish", "Dutch", "Finnish", "French", "Indonesian", "Italian", "Norwegian", "Polish", "Portuguese", "Russian", "Spanish", "Swedish", "Turkish"],
        ["MenuCategory_ChineseVideos"] = ["Danish", "Dutch", "Finnish", "French", "Indonesian", "Italian", "Norwegian", "Polish", "Portuguese", "Russian", "Spanish", "Swedish", "Turkish"],
        ["JobPizzeria"] = ["Danish", "Dutch", "Finnish", "French", "German", "Italian", "Norwegian", "Polish", "Swedish"],
        ["GameMemory"] = ["Dutch", "German", "Italian", "Norwegian", "Polish", "Swedish"],
        ["GamePuzzle"] = ["French", "German", "Indonesian", "Italian"],
        ["JobGarage"] = ["Dutch", "French"],
        ["OverSeaVideo"] = ["German"],
        ["MenuCategory_OverSeaVideos"] = ["German"],
        ["BookLetters"] = ["Dutch"],
        ["CategoryTag_Letters"] = ["Dutch"],
        ["Password"] = ["Italian"],
        ["WeChat"] = ["French", "German", "Italian", "Portuguese", "Spanish"],
        ["ID:"] = ["German", "Italian", "Portuguese", "Spanish"],
        ["Account:"] = ["Italian"],
        ["OK"] = ["Danish", "Dutch", "Finnish", "French", "German", "Indonesian", "Italian", "Japanese", "Norwegian", "Polish", "Portuguese", "Swedish"],
        ["Ok"] = ["Danish", "Dutch", "Finnish", "French", "German", "Indonesian", "Italian", "Japanese", "Norwegian", "Polish", "Portuguese", "Swedish"],
        ["OverseaCategory_ABC"] = ["Danish", "Dutch", "French", "German", "Indonesian", "Italian", "Norwegian", "Polish", "Portuguese", "Spanish", "Swedish", "Turkish"],
        ["AdventureButtonCoolDown"] = ["Danish", "Dutch", "Finnish", "French", "German", "Indonesian", "Italian", "Norwegian", "Polish", "Portuguese", "Russian", "Spanish", "Swedish", "Thai", "Turkish"],
        ["Hours"] = ["French", "Italian", "Portuguese", "Spanish"],
        ["否"] = ["Italian", "Spanish"],
        ["IV_No"] = ["Italian", "Spanish"],
        ["IV_Step_Video"] = ["Danish", "Dutch", "Finnish", "German", "Indonesian", "Italian", "Norwegian", "Swedish", "Turkish"],
        ["IV_Step_Questions"] = ["French"],
        ["Minutes"] = ["Danish", "Dutch", "Finnish", "French", "Italian", "Norwegian", "Polish", "Portuguese", "Spanish", "Swedish"],
        ["ColorWorld_Animal_Tiger"] = ["German", "Danish", "Norwegian", "Swedish"],
        ["ColorWorld_Animal_Toucan"] = ["French"],
        ["ColorWorld_Animal_Pigeon"] = ["French"],
        ["ColorWorld_Animal_Crocodile"] = ["French"],
        ["ColorWorld_Kind_Reptile"] = ["French"],
        ["ColorWorld_Animal_Walrus"] = ["Dutch", "Indonesian"],
        ["ColorWorld_Food_Fruit"] = ["Dutch"],
        ["ColorWorld_Animal_Penguin"] = ["Indonesian"],
        ["ColorWorld_Animal_Narwhal"] = ["Indonesian"],
        ["LimitActivity_Minutes"] = ["French"],
        ["LimitActivity_MinutesOne"] = ["French"],
    };

    public static TheoryData<string> GameLanguages()
    {
        var database = JsonNode.Parse(File.ReadAllText(Asset("language_database.json")))!;
        var data = new TheoryData<string>();
        // The enum member's name becomes both the test argument and the file name that
        // ReadGameTexts opens. A Value without an enum member would turn into its digits, for
        // which a file would then be looked up.
        foreach (var entry in database["Database"]!.AsArray())
            if ((bool)entry!["Enabled"]!) data.Add(((KezBaseLanguage)(int)entry["Value"]!).ToString());
        return data;
    }

    /// <summary>
    /// Pairs each module found with each supported language, so two modules and three languages
    /// give six rows. A module is discovered by its English.po, so a folder without that file
    /// yields no rows at all.
    /// </summary>
    public static TheoryData<string, string> ModuleLanguages()
    {
        var build = JsonNode.Parse(File.ReadAllText(Asset("KezBaseRuntimeData.json")))!["buildInformationData"]!;
        var data = new TheoryData<string, string>();
        // This filter and the Split below both look for '/', so they rely on paths written with
        // forward slashes.
        foreach (var english in Directory.EnumerateFiles(Asset(""), "English.po", SearchOption.AllDirectories).Where(static f => f.Contains("/Language/", StringComparison.Ordinal)))
        {
            // The module is the first folder below assets: KezBase/Language/English.po would give
            // KezBase.
            string module = Path.GetRelativePath(Asset(""), english).Split('/')[0];
            foreach (var language in build["supportedLanguages"]!.AsArray()) data.Add(module, (string)language!);
        }
        return data;
    }

    /// <summary>
    /// An English row compares English with itself, which AssertTranslated allows by stopping after
    /// its check for missing texts.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameLanguages))]
    public void Each_offered_language_has_every_game_text_in_its_own_words(string language)
    {
        var english = ReadGameTexts("English");
        var texts = ReadGameTexts(language);
        AssertTranslated(language, english, texts);
    }

    [Theory]
    [MemberData(nameof(ModuleLanguages))]
    public void Each_supported_language_has_every_text_of_every_framework_module(string module, string language)
    {
        var english = ReadModuleTexts(module, "English");
        var texts = ReadModuleTexts(module, language);
        AssertTranslated(module + "/" + language, english, texts);
    }

    /// <summary>
    /// Reads the same rows the theories use. In the module rows the first value is the module and
    /// the second the language, hence the different indexes.
    /// </summary>
    [Fact]
    public void Traditional_Chinese_is_offered_by_the_game_and_the_framework()
    {
        Assert.Contains(GameLanguages().Cast<object[]>(), static row => (string)row[0] == "ChineseTraditional");
        Assert.Contains(ModuleLanguages().Cast<object[]>(), static row => (string)row[0] == "KezBase" && (string)row[1] == "ChineseTraditional");
    }

    /// <summary>
    /// Makes two passes: first every English key must have a text, then no text may equal the
    /// English one unless SameAsEnglish lists that key for the language. The name is used in
    /// failure messages and is either "German" or "KezBase/German".
    /// </summary>
    private static void AssertTranslated(string name, Dictionary<string, string> english, Dictionary<string, string> texts)
    {
        // An English file that parsed to nothing would let both passes succeed without comparing a
        // single text.
        Assert.NotEmpty(english);
        // Takes the part after the last slash, so both forms of the name give the bare language
        // that SameAsEnglish is keyed on.
        string language = name.Split('/').Last();
        // A key that is present with an empty or blank text counts as missing too.
        var missing = english.Keys.Where(k => !texts.TryGetValue(k, out var t) || string.IsNullOrWhiteSpace(t)).ToList();
        Assert.True(missing.Count == 0, name + " has no text for " + string.Join(", ", missing));
        if (language.StartsWith("English", StringComparison.Ordinal)) return;
        // The indexer finds every key here because the assertion on missing texts has already
        // passed. Equality is exact, so a text that differs only in case counts as translated.
        // With JobPizzeria, the English wording passes in German, which is listed, and fails in
        // Spanish, which is not. Exemptions go by key alone, so they hold for game and module
        // texts alike.
        var untranslated = english.Where(e => texts[e.Key] == e.Value && !(SameAsEnglish.TryGetValue(e.Key, out var allowed) && allowed.Contains(language)))
            .Select(static e => e.Key + " (\"" + e.Value + "\")").ToList();
        Assert.True(untranslated.Count == 0, name + " shows English for " + string.Join(", ", untranslated));
    }

    private static Dictionary<string, string> ReadGameTexts(string language)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        string file = Asset(LocalizeStringManager.LANGUAGE_PATH + language + ResourceFileLocator.FileExtension);
        // Fails with the language's name in the message, where reading a missing file would only
        // throw.
        Assert.True(File.Exists(file), language + " has no game text file");
        LanguageFileReader.ParseLanguageText(File.ReadAllText(file), map);
        return map;
    }

    /// <summary>
    /// Works like ReadGameTexts, but with the framework's own path parts and parser, because module
    /// texts lie in a folder for each module.
    /// </summary>
    private static Dictionary<string, string> ReadModuleTexts(string module, string language)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        string file = Asset(module + "/" + KezBaseLanguageFileReader.LanguageFileDirectory + language + KezBaseLanguageFileReader.LanguageFileExtension);
        Assert.True(File.Exists(file), module + " has no " + language + " file");
        KezBaseLanguageFileReader.ParseLanguageText(File.ReadAllText(file), map);
        return map;
    }

    private static string Asset(string path) => Path.Combine(AppContext.BaseDirectory, "assets", path);
}
