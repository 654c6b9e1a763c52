/*
 * Checks the reading and writing of .po texts by LanguageFileReader, the loading and sharing of
 * language folders by LanguageManager, and the completeness of the shipped files. The reader tests
 * pass text straight in, while the folder tests first write small files with WritePo and then
 * start a ShellTestState on that assets folder. Loads and parses finish on later frames, so the
 * tests step the engine or settle its workers before they look at results. Until a table is
 * loaded, and for keys it lacks, a lookup answers with the key.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellData;

public sealed class LanguageFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share this folder.
    /// </summary>
    private readonly string _assets = Directory.CreateTempSubdirectory("bw-po-").FullName;

    public void Dispose()
    {
        // An IOException, for instance from a file still held open, is swallowed so that cleanup
        // cannot fail a test that passed.
        try { Directory.Delete(_assets, true); }
        catch (IOException) { }
    }

    [Fact]
    public void The_reader_takes_translated_entries_and_skips_the_header_empty_texts_and_lone_keys()
    {
        var map = new Dictionary<string, string>();
        LanguageFileReader.ParseLanguageText(string.Join("\n",
            "# comment", "msgid \"\"", "msgstr \"\"", "", "msgid \"Hello\"", "msgstr \"Hallo\"", "",
            "msgid \"Bye\"", "msgstr \"\"", "", "msgid \"Lonely\"", "", "msgid \"Tab\\n\"", "msgstr \"a\\nb \\\"c\\\" \\u00e9\\\\\"",
            "msgctxt \"x\"", "msgid_plural \"Hellos\""), map);

        // Values are unescaped but keys are not: the key keeps its backslash and n as two
        // characters, while the same pair in the value becomes a real line break. The msgctxt and
        // msgid_plural lines add no entry.
        Assert.Equal(new Dictionary<string, string> { ["Hello"] = "Hallo", ["Tab\\n"] = "a\nb \"c\" é\\" }, map);
    }

    [Fact]
    public void A_parse_is_work_in_flight_until_a_later_frame_hands_it_over_however_soon_the_worker_is_done()
    {
        using var state = new ShellTestState();
        Dictionary<string, string>? parsed = null;
        // Taken as a baseline, so work that was already running does not disturb the comparisons
        // below.
        int before = WorkInFlight.Count;

        new LanguageFileReader().Parse("msgid \"Hello\"\nmsgstr \"Hallo\"\n", d => parsed = d);
        state.Engine.Step(1, 0.0);
        Assert.Equal(before + 1, WorkInFlight.Count);
        // The worker has long finished: the hand-over still waits for the next frame, never the frame that saw it done.
        Thread.Sleep(200);
        Assert.Null(parsed);
        double at = Time.TimeSinceStart;
        // Settling delivers the result without advancing game time, which the comparison with the
        // stored time confirms.
        Assert.True(state.Engine.Host.SettleWorkers());

        Assert.Equal("Hallo", parsed!["Hello"]);
        Assert.Equal(before, WorkInFlight.Count);
        Assert.Equal(at, Time.TimeSinceStart);
    }

    [Fact]
    public void Written_values_are_escaped_and_read_back_the_same()
    {
        using var state = new ShellTestState();
        var reader = new LanguageFileReader();
        var values = new Dictionary<string, string> { ["Quote"] = "say \"hi\"\nnow \\ then", ["Kept"] = "new" };

        // The given values decide what remains: "Kept" gets its new value, "Quote" is added, and
        // "Gone" is dropped because the dictionary lacks it.
        string text = reader.SaveLanguageText("ContentLocalization/English.po", "msgid \"\"\nmsgstr \"\"\n\nmsgid \"Kept\"\nmsgstr \"old\"\n\nmsgid \"Gone\"\nmsgstr \"x\"\n", values);

        var back = new Dictionary<string, string>();
        LanguageFileReader.ParseLanguageText(text, back);
        Assert.Equal(values, back);
        Assert.DoesNotContain("Gone", text);
        // Besides returning the text, the call writes it under the persistent data path and adds
        // ".txt" to the given name.
        Assert.True(File.Exists(DataPaths.PersistentDataPath + "/Content/Resources/ContentLocalization/English.po.txt"));
    }

    [Fact]
    public void Callers_asking_for_one_folder_together_share_one_load_and_are_called_in_order()
    {
        WritePo("Texts/English.po", ("Hello", "Hello there"));
        using var state = new ShellTestState(assetsDirectory: _assets);
        var order = new List<int>();
        var manager = LanguageManager.Instance;

        for (int i = 1; i <= 3; i++)
        {
            // The copy is needed because a for loop has one shared variable: callbacks capturing i
            // would run after the loop and each add 4.
            int caller = i;
            manager.LoadDeviceLanguage("Texts/", () => order.Add(caller));
        }
        Assert.Equal("Hello", manager.Translate("Texts/", "Hello"));

        Assert.True(state.Engine.StepUntil(() => order.Count == 3));
        Assert.Equal(new[] { 1, 2, 3 }, order);
        Assert.Equal("Hello there", manager.Translate("Texts/", "Hello"));
        Assert.Equal("Missing", manager.Translate("Texts/", "Missing"));
        // The folder is loaded by now, so the callback runs inside the call; no frame is stepped
        // before the check for 4.
        manager.LoadDeviceLanguage("Texts/", () => order.Add(4));
        Assert.Equal(4, order.Last());
    }

    [Fact]
    public void A_missing_language_file_falls_back_to_the_folders_English_file_once()
    {
        WritePo("Texts/English.po", ("Hello", "Hello there"));
        // The folder holds only English.po, so the French load has to take the fallback.
        using var state = new ShellTestState("French", "fr_FR", _assets);
        bool done = false;

        LanguageManager.Instance.LoadDeviceLanguage("Texts/", () => done = true);

        Assert.True(state.Engine.StepUntil(() => done));
        Assert.Equal("Hello there", LanguageManager.Instance.Translate("Texts/", "Hello"));
        Assert.Single(state.Lines, l => l == ResourceFileContentProvider.FallbackLogLine);
    }

    [Fact]
    public void Without_an_English_file_either_the_load_still_ends_and_keys_show_as_themselves()
    {
        using var state = new ShellTestState("French", "fr_FR", _assets);
        bool done = false;

        LanguageManager.Instance.LoadDeviceLanguage("Nothing/", () => done = true);

        Assert.True(state.Engine.StepUntil(() => done));
        Assert.Equal("Hello", LanguageManager.Instance.Translate("Nothing/", "Hello"));
        Assert.Contains(state.Lines, l => l.Contains("Nothing/English.po") && l.Contains("missing"));
    }

    [Fact]
    public void Every_shipped_language_file_has_every_key_the_game_asks_for()
    {
        using var state = new ShellTestState();
        var keys = GameTextKeys.AskedKeys().ToList();
        // These two keys guard the key collection itself: without them, a scan that found nothing
        // would let the loop below pass with little to check.
        Assert.Contains("LogoutSuccessAlert", keys);
        Assert.Contains("GameTangram", keys);
        // The list comes from the enum, so a newly added language fails here until it has a file
        // with all the keys.
        var files = Enum.GetValues<KezBaseLanguage>().ToList();

        foreach (var language in files)
        {
            var asset = Resources.Load<TextAsset>(LocalizeStringManager.LANGUAGE_PATH + language + ResourceFileLocator.FileExtension);
            Assert.True(asset != null, language + " has no language file");
            var map = new Dictionary<string, string>();
            LanguageFileReader.ParseLanguageText(asset!.Text, map);
            var missing = keys.Where(k => !map.ContainsKey(k)).ToList();
            Assert.True(missing.Count == 0, language + " lacks " + string.Join(", ", missing));
            // The parser's log must not report a key that occurs twice in a file.
            Assert.DoesNotContain(state.Lines, l => l.Contains("already exists"));
        }
    }

    /// <summary>
    /// Writes an empty header entry and then the pairs. Keys and values go in unescaped, so callers
    /// must pass text without quotes or backslashes.
    /// </summary>
    private void WritePo(string path, params (string Key, string Value)[] entries)
    {
        var file = Path.Combine(_assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "msgid \"\"\nmsgstr \"\"\n\n" + string.Concat(entries.Select(e => $"msgid \"{e.Key}\"\nmsgstr \"{e.Value}\"\n\n")));
    }
}
