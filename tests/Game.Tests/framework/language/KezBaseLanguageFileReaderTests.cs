/*
 * Exercises the reader of .po translation text at two levels: parsing strings into a dictionary,
 * and reading a module's files from a temporary asset folder. The parsing tests start an engine as
 * well, because parse errors are read back from its log. The file tests write their assets first,
 * start the engine on that folder and step frames until the completion callback has run. The
 * folder helper at the end is declared before the engine in each test, so the engine is disposed
 * before its files are deleted.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

public sealed class KezBaseLanguageFileReaderTests
{
    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "plain entry", "msgid \"Hi\"\nmsgstr \"Hallo\"\n", new[] { "Hi=Hallo" } },
        { "header and comments are skipped", "# c\n#, fuzzy\nmsgid \"\"\nmsgstr \"\"\n\"Language: de\\n\"\n\n#: src\nmsgid \"A\"\nmsgstr \"B\"", new[] { "A=B" } },
        { "escapes are decoded in the translation only", "msgid \"L1\\nL2\"\nmsgstr \"Z1\\nZ2 \\\"q\\\" \\\\ \\t\\x41\\u00e9\\101\"", new[] { "L1\\nL2=Z1\nZ2 \"q\" \\ \tAéA" } },
        { "plural entries are not stored", "msgid \"apple\"\nmsgid_plural \"apples\"\nmsgstr[0] \"Apfel\"\nmsgstr[1] \"Äpfel\"", Array.Empty<string>() },
        { "multi-line strings keep their first line", "msgid \"long\"\nmsgstr \"first \"\n\"second\"", new[] { "long=first " } },
        { "an empty first translation line is not stored", "msgid \"long\"\nmsgstr \"\"\n\"second\"", Array.Empty<string>() },
        { "blank translations are not stored", "msgid \"k\"\nmsgstr \"   \"", Array.Empty<string>() },
        { "a key line right after a key line is consumed", "msgid \"a\"\nmsgid \"b\"\nmsgstr \"B\"", Array.Empty<string>() },
        { "windows line ends", "msgid \"a\"\r\nmsgstr \"A\"\r\nmsgid \"b\"\r\nmsgstr \"B\"\r\n", new[] { "a=A", "b=B" } },
        { "old mac line ends", "msgid \"a\"\rmsgstr \"A\"", new[] { "a=A" } },
        { "a short key line is skipped", "msgid \"\nmsgid \"ok\"\nmsgstr \"fine\"", new[] { "ok=fine" } },
        { "a short translation line is skipped", "msgid \"a\"\nmsgstr \"\nmsgid \"ok\"\nmsgstr \"fine\"", new[] { "ok=fine" } },
        { "an unknown escape skips its entry", "msgid \"a\"\nmsgstr \"bad \\q\"\nmsgid \"ok\"\nmsgstr \"fine\"", new[] { "ok=fine" } },
        { "a short hex escape skips its entry", "msgid \"a\"\nmsgstr \"bad \\x4\"\nmsgid \"ok\"\nmsgstr \"fine\"", new[] { "ok=fine" } },
        { "a control escape needs a letter", "msgid \"a\"\nmsgstr \"\\cA\"\nmsgid \"b\"\nmsgstr \"\\c1\"", new[] { "a=\u0001" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Po_text_is_read_as_the_subset_says(string name, string text, string[] expected)
    {
        using var engine = new TestEngine();
        var map = new Dictionary<string, string>();
        KezBaseLanguageFileReader.ParseLanguageText(text, map);
        // SequenceEqual compares order too, so a row with two results needs the map to list
        // entries as they were added.
        Assert.True(expected.SequenceEqual(map.Select(static p => p.Key + "=" + p.Value)), name + ": " + string.Join(" | ", map));
    }

    /// <summary>
    /// In the second row the key line is too short, which leaves the msgstr after it without a key.
    /// That orphan must not log a second "Skipped line".
    /// </summary>
    [Theory]
    [InlineData("msgid \"a\"\nmsgstr \"bad \\q\"")]
    [InlineData("msgid \"\nmsgstr \"x\"")]
    public void A_malformed_line_is_logged_once(string text)
    {
        using var engine = new TestEngine();
        KezBaseLanguageFileReader.ParseLanguageText(text, new Dictionary<string, string>());
        Assert.Single(engine.Log.Errors, static e => e.Contains("Skipped line"));
    }

    [Fact]
    public void A_duplicate_key_keeps_the_first_translation_and_names_the_second()
    {
        using var engine = new TestEngine();
        var map = new Dictionary<string, string>();
        KezBaseLanguageFileReader.ParseLanguageText("msgid \"k\"\nmsgstr \"one\"\nmsgid \"k\"\nmsgstr \"two\"", map);
        Assert.Equal("one", map["k"]);
        // The message quotes the rejected value "two", while the map still holds "one".
        Assert.Contains(engine.Log.Errors, static e => e.Contains("The msgid \"k\" already exists with a value of \"two\""));
    }

    [Fact]
    public void Platform_entries_win_over_global_ones_without_an_error()
    {
        using var engine = new TestEngine();
        var map = new Dictionary<string, string>();
        // The platform text goes first and keeps "a"; the global text only fills in "b". Unlike a
        // key repeated within one text, this overlap must not be logged.
        KezBaseLanguageFileReader.ParsePlatformAndGlobalLanguageText("msgid \"a\"\nmsgstr \"P\"", "msgid \"a\"\nmsgstr \"G\"\nmsgid \"b\"\nmsgstr \"GB\"", ref map);
        Assert.Equal("P", map["a"]);
        Assert.Equal("GB", map["b"]);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Paths_follow_the_module_folders()
    {
        using var engine = new TestEngine();
        // The source is static and outlives the test, hence the reset in the finally block. Its
        // value becomes the folder name under PlatformSpecific.
        RuntimeBuildInformation.PlatformSource = static () => "Google";
        try
        {
            Assert.Equal("KezBase/Language/German.po", KezBaseLanguageFileReader.GetLanguageFilePath("KezBase", KezBaseLanguage.German, false, false));
            Assert.Equal("KezBase/LanguageCustom/PlatformSpecific/Google/German.po", KezBaseLanguageFileReader.GetLanguageFilePath("KezBase", KezBaseLanguage.German, true, true));
        }
        finally { RuntimeBuildInformation.ResetSources(); }
    }

    [Fact]
    public void Files_are_parsed_off_the_main_thread_and_the_completion_comes_back_on_it()
    {
        using var assets = new LanguageAssets();
        assets.Write("Mod/Language/English.po", "msgid \"a\"\nmsgstr \"global\"\nmsgid \"b\"\nmsgstr \"B\"");
        assets.Write("Mod/Language/PlatformSpecific/Google/English.po", "msgid \"a\"\nmsgstr \"platform\"");
        // The translation of "x" is an unknown escape, so this entry must be missing from the
        // custom map while "c" before it is kept.
        assets.Write("Mod/LanguageCustom/English.po", "msgid \"c\"\nmsgstr \"custom\"\nmsgid \"x\"\nmsgstr \"\\q\"");
        using var engine = new TestEngine(assets.Root);
        RuntimeBuildInformation.PlatformSource = static () => "Google";
        try
        {
            var reader = new KezBaseLanguageFileReader();
            Dictionary<string, string>[]? result = null;
            int completions = 0, thread = -1;
            reader.ReadLanguageFile("Mod", KezBaseLanguage.English, (_, _, maps) => { result = maps; completions++; thread = Environment.CurrentManagedThreadId; });
            // The read is still pending when the call returns; the completion needs the frames
            // stepped below.
            Assert.True(reader.IsReadingLanguageFile("Mod"));
            Assert.True(engine.StepUntil(() => completions > 0));

            Assert.Equal(1, completions);
            // The callback must run on the thread that steps the engine, which here is the test's
            // own thread.
            Assert.Equal(Environment.CurrentManagedThreadId, thread);
            Assert.False(reader.IsReadingLanguageFile("Mod"));
            // Index 0 holds the module's standard texts with platform entries laid over global
            // ones, and index 1 holds the LanguageCustom texts.
            Assert.Equal("platform", result![0]["a"]);
            Assert.Equal("B", result[0]["b"]);
            Assert.Equal("custom", result[1]["c"]);
            Assert.False(result[1].ContainsKey("x"));
        }
        finally { RuntimeBuildInformation.ResetSources(); }
    }

    [Fact]
    public void A_module_without_its_own_global_file_reads_as_none()
    {
        using var assets = new LanguageAssets();
        // Only the platform file exists. Without the global file beside it the whole result is
        // null, even though this file could be parsed.
        assets.Write("Mod/Language/PlatformSpecific/Google/German.po", "msgid \"a\"\nmsgstr \"A\"");
        using var engine = new TestEngine(assets.Root);
        var reader = new KezBaseLanguageFileReader();
        bool done = false;
        // Starts as a non-null array, so that the final null can only have come from the callback.
        Dictionary<string, string>[]? result = new Dictionary<string, string>[0];
        reader.ReadLanguageFile("Mod", KezBaseLanguage.German, (_, _, maps) => { result = maps; done = true; });
        Assert.True(engine.StepUntil(() => done));
        Assert.Null(result);
    }
}

/// <summary>A temporary assets folder with translation files written by a test.</summary>
public sealed class LanguageAssets : IDisposable
{
    /// <summary>
    /// The GUID gives each instance its own folder, so tests running side by side do not share
    /// files. Nothing exists on disk until the first Write.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "bw-lang", Guid.NewGuid().ToString("N"));

    public void Write(string path, string text)
    {
        var file = Path.Combine(Root, path);
        // Creates the root and the nested module folders as needed; existing folders are left as
        // they are.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Dispose()
    {
        // Cleanup must not fail a test that passed. DirectoryNotFoundException is an IOException,
        // so an instance that never wrote a file is disposed quietly too.
        try { Directory.Delete(Root, true); }
        catch (IOException) { }
    }
}
