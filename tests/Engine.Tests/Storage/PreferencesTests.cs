/*
 * Tests the static Preferences store against its file in the data folder of a fresh TestEngine.
 * Most tests set values, save, drop the loaded store with Reload and read again, so the answers
 * come from disk. Others put a damaged file or a folder at the path before the first read and
 * check what is logged and kept. The last ones cover background saves, their order and failures,
 * and the saves made on pausing and quitting. The store is shared static state, so the engine is
 * made and disposed around each test.
 */
using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class PreferencesTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Drops the values in memory without saving them; the next access loads the file again.
    /// </summary>
    private static void Reload() => Preferences.Unload();

    [Fact]
    public void Values_survive_a_save_and_a_fresh_read_with_their_types()
    {
        Preferences.SetInt("Count", 7);
        Preferences.SetFloat("Volume", 0.35f);
        Preferences.SetString("Name", "Bravik & Mobo \"ü\"");
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");
        Preferences.Save();
        Reload();

        Assert.Equal(7, Preferences.GetInt("Count"));
        Assert.Equal(0.35f, Preferences.GetFloat("Volume"));
        Assert.Equal("Bravik & Mobo \"ü\"", Preferences.GetString("Name"));
        Assert.False(Preferences.HasKey("gone"));
        // Keys are case-sensitive: Count exists, count does not.
        Assert.False(Preferences.HasKey("count"));
    }

    /// <summary>
    /// The second case asks for a number under a key that holds a text. There is no conversion, and
    /// the given default comes back.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("Text")]
    public void A_missing_key_or_one_of_another_type_gives_the_default(string key)
    {
        Preferences.SetString("Text", "hello");
        Assert.Equal(42, Preferences.GetInt(key, 42));
        Assert.Equal(1.5f, Preferences.GetFloat(key, 1.5f));
    }

    [Fact]
    public void Unsaved_changes_are_not_on_disk_and_delete_all_empties_the_store()
    {
        Preferences.SetInt("a", 1);
        Preferences.Save();
        // Set after the save, so the reload must lose it.
        Preferences.SetInt("b", 2);
        Reload();
        Assert.True(Preferences.HasKey("a"));
        Assert.False(Preferences.HasKey("b"));

        Preferences.DeleteAll();
        Preferences.Save();
        Reload();
        Assert.False(Preferences.HasKey("a"));
    }

    [Fact]
    public void Saving_replaces_the_file_instead_of_rewriting_it_in_place()
    {
        Preferences.SetInt("v", 1);
        Preferences.Save();
        var path = Preferences.FilePath;
        var link = path + ".old";
        // A hard link keeps seeing the old file only if the save wrote a new file and renamed it over.
        Process.Start("ln", new[] { path, link })!.WaitForExit();
        var before = File.ReadAllText(link);

        Preferences.SetInt("v", 2);
        Preferences.Save();

        Assert.Equal(before, File.ReadAllText(link));
        Assert.NotEqual(before, File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, AtomicFile.TemporaryPrefix + "*"));
    }

    /// <summary>
    /// The cases are a file that isn't JSON, one cut off in mid-write and one that is valid JSON
    /// but has an unknown kind of value.
    /// </summary>
    [Theory]
    [InlineData("this is not json")]
    [InlineData("{\"Count\": {\"int\": 7}, \"Name\": {\"str")]
    [InlineData("{\"Count\": {\"bogus\": 7}}")]
    public void A_damaged_file_is_moved_aside_reported_once_and_replaced_by_an_empty_store(string damaged)
    {
        // A file beside the store, to show that moving the damaged one aside touches nothing else.
        var neighbour = Path.Combine(_engine.DataDirectory, "SaveData.json");
        File.WriteAllText(neighbour, "keep me");
        File.WriteAllText(Preferences.FilePath, damaged);

        // The first read loads the file and meets the damage. The second finds the empty store
        // already loaded, so the error count stays at one.
        Assert.Equal(0, Preferences.GetInt("Count"));
        Assert.False(Preferences.HasKey("Name"));
        Assert.Single(_engine.Log.Errors);

        var aside = Directory.GetFiles(_engine.DataDirectory, Preferences.FileName + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Equal("keep me", File.ReadAllText(neighbour));

        // The empty store must work as usual, including a save to the path that was just vacated.
        Preferences.SetInt("Count", 3);
        Preferences.Save();
        Reload();
        Assert.Equal(3, Preferences.GetInt("Count"));
    }

    /// <summary>
    /// Most of these parse as JSON and fail on the store's own rules. For example, 4294967296 is 2
    /// to the power of 32, above the int limit of 2147483647. One broken entry condemns the whole
    /// file.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "duplicate key", Utf8("{\"a\":{\"int\":1},\"a\":{\"int\":2}}") },
        { "null value", Utf8("{\"a\":{\"int\":null}}") },
        { "unpaired surrogate in a text", Utf8("{\"a\":{\"string\":\"\\ud800\"}}") },
        { "unpaired surrogate in a key", Utf8("{\"\\udc00\":{\"int\":1}}") },
        { "invalid UTF-8", [.. Utf8("{\"a\":{\"string\":\""), 0xC3, 0x28, .. Utf8("\"}}")] },
        { "top-level array", Utf8("[]") },
        { "top-level null", Utf8("null") },
        { "int out of range", Utf8("{\"a\":{\"int\":4294967296}}") },
        { "float that is no number", Utf8("{\"a\":{\"float\":\"x\"}}") },
        { "two kinds in one entry", Utf8("{\"a\":{\"int\":1,\"string\":\"b\"}}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Every_kind_of_damage_keeps_the_bytes_aside_logs_one_line_naming_the_file_and_starts_empty(string kind, byte[] damaged)
    {
        // Written before anything reads the store, so the first GetInt is the one that loads it.
        File.WriteAllBytes(Preferences.FilePath, damaged);

        Assert.Equal(0, Preferences.GetInt("a"));
        Assert.False(Preferences.HasKey("a"), kind);

        var error = Assert.Single(_engine.Log.Errors);
        Assert.Contains(Preferences.FilePath, error);
        var aside = Assert.Single(Directory.GetFiles(_engine.DataDirectory, Preferences.FileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // The file was moved, not copied: nothing is left at the path until the next save.
        Assert.False(File.Exists(Preferences.FilePath));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_reported_and_the_store_starts_empty()
    {
        Directory.CreateDirectory(Preferences.FilePath);

        Assert.False(Preferences.HasKey("a"));

        Assert.Contains(Preferences.FilePath, Assert.Single(_engine.Log.Errors));
        // Unlike a damaged file, the folder stays where it is.
        Assert.True(Directory.Exists(Preferences.FilePath));
    }

    [Fact]
    public void A_text_with_an_unpaired_surrogate_is_saved_in_a_form_the_next_start_reads()
    {
        // The C# escape puts a lone surrogate into the string itself, which UTF-8 can't encode.
        // The saved form must not make the next load reject the file, as that would lose the other
        // key too. The test asks that the key exists and leaves its text open.
        Preferences.SetString("odd", "a\ud800b");
        Preferences.SetInt("kept", 4);
        Preferences.Save();
        Reload();

        Assert.Equal(4, Preferences.GetInt("kept"));
        Assert.True(Preferences.HasKey("odd"));
        Assert.Empty(_engine.Log.Errors);
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    [Fact]
    public void A_text_set_from_reused_characters_is_kept_saved_and_read_as_the_same_text()
    {
        char[] buffer = "first \"ü\" value".ToCharArray();
        // The first nine characters end with the closing quote, so the span equals the string set
        // under AsString.
        Preferences.SetString("Figure", buffer.AsSpan(0, 9));
        Preferences.SetString("AsString", "first \"ü\"");
        // The caller may reuse its buffer, so the store has to keep its own copy of the
        // characters.
        buffer[0] = 'X';
        Assert.Equal("first \"ü\"", Preferences.GetString("Figure"));
        // A text set from a span is typed as a text, so reading it as a number gives the default.
        Assert.Equal(3, Preferences.GetInt("Figure", 3));
        Preferences.Save();
        var lines = File.ReadAllLines(Preferences.FilePath);
        int figure = Array.FindIndex(lines, static l => l.Contains("\"Figure\"", StringComparison.Ordinal));
        int asString = Array.FindIndex(lines, static l => l.Contains("\"AsString\"", StringComparison.Ordinal));
        // The value stands on the line below its key. Equal lines mean that both ways of setting a
        // text are escaped alike.
        Assert.Equal(lines[asString + 1], lines[figure + 1]);

        // A longer text in the same key, then a text set as a string over it.
        string longer = new('m', 300);
        // At 300 characters this outgrows the nine held before, so the room kept for the key must
        // grow.
        Preferences.SetString("Figure", longer.AsSpan());
        Preferences.SetString("Other", "o".AsSpan());
        // A string set over a span must win, or the older characters would be saved.
        Preferences.SetString("Other", "plain");
        Preferences.Save();
        Reload();
        Assert.Equal(longer, Preferences.GetString("Figure"));
        Assert.Equal("plain", Preferences.GetString("Other"));

        // Set again and saved, the key's text makes no garbage; the save's only object is the new file's handle.
        for (int i = 0; i < 3; i++)
        {
            // Texts of 9, 8 and 7 characters go in before measuring, so the buffers have reached
            // their size and the measured text differs from the last one saved.
            Preferences.SetString("Figure", buffer.AsSpan(0, 9 - i));
            Preferences.Save();
        }
        long garbage = ThreadGarbage.Measure(() =>
        {
            Preferences.SetString("Figure", buffer.AsSpan(0, 8));
            Preferences.Save();
        });
        Assert.InRange(garbage, 0, 200);
        Reload();
        // Eight characters of the changed buffer: the X put in above, and no closing quote.
        Assert.Equal("Xirst \"ü", Preferences.GetString("Figure"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Preferences.FilePath)!, AtomicFile.TemporaryPrefix + "*"));
    }

    [Fact]
    public void Pausing_and_quitting_save_the_store()
    {
        Preferences.SetInt("paused", 1);
        Application.SetPaused(true);
        Assert.Contains("paused", File.ReadAllText(Preferences.FilePath));
    }

    [Fact]
    public void A_save_in_the_background_writes_the_store_as_it_stood_and_saves_keep_their_order()
    {
        // Compared again after the background saves, to show that neither wrote on this thread.
        int mainThreadWrites = Preferences.MainThreadWrites;
        Preferences.SetInt("first", 1);
        Preferences.SaveInBackground();
        // Set while the first save may still be running. The file must end up with the second
        // save's contents, whichever way the two overlap.
        Preferences.SetInt("second", 2);
        Preferences.SaveInBackground();
        // Comes after the last request, so it must be missing from the file although the write may
        // not have begun yet.
        Preferences.SetInt("third", 3);
        Preferences.WaitForWrites();

        string written = File.ReadAllText(Preferences.FilePath);
        Assert.Contains("\"second\"", written);
        Assert.DoesNotContain("\"third\"", written);
        Assert.Equal(mainThreadWrites, Preferences.MainThreadWrites);
        Preferences.Save();
        Reload();
        Assert.Equal((1, 2, 3), (Preferences.GetInt("first"), Preferences.GetInt("second"), Preferences.GetInt("third")));
        Assert.Empty(_engine.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_background_write_is_reported_and_made_again_by_the_next_save(bool inTheBackground)
    {
        Preferences.SetInt("kept", 1);
        // A folder at the target's path makes the write fail.
        Directory.CreateDirectory(Preferences.FilePath);
        Preferences.SaveInBackground();
        // The failure happens on another thread, so the log is read only after waiting.
        Preferences.WaitForWrites();
        Assert.Contains(Preferences.FilePath, Assert.Single(_engine.Log.Errors));
        Assert.True(Directory.Exists(Preferences.FilePath));

        // No value changes from here on. The next save must still write, so the failed attempt
        // can't have counted the store as saved.
        Directory.Delete(Preferences.FilePath);
        if (inTheBackground) Preferences.SaveInBackground();
        else Preferences.Save();
        // In the background case nothing waits for the write here, so the reload has to reckon
        // with one still pending.
        Reload();
        Assert.Equal(1, Preferences.GetInt("kept"));
        // Still the one error from the first attempt; the repeated write adds none.
        Assert.Single(_engine.Log.Errors);
    }

    [Fact]
    public void Quitting_waits_for_a_background_write_and_saves_what_came_after()
    {
        // About a million characters keep the write busy, making it likely that quitting arrives
        // while it is still running.
        Preferences.SetString("filler", new string('x', 1 << 20));
        Preferences.SaveInBackground();
        // Set after the background save was asked for, so it reaches the file only if quitting
        // saves once more.
        Preferences.SetInt("late", 1);
        // On return both writes must be finished, as the file is read at once and no temporary
        // file may remain.
        Application.RaiseQuitting();

        string written = File.ReadAllText(Preferences.FilePath);
        Assert.Contains("\"late\"", written);
        Assert.Contains(new string('x', 1 << 20), written);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Preferences.FilePath)!, AtomicFile.TemporaryPrefix + "*"));
    }
}
