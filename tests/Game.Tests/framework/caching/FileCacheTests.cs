/*
 * Runs the disk cache and its registry inside a headless engine, on a real temporary folder and a
 * clock the test controls. Each test arranges files and a stored registry, first touches
 * KezBaseCacher.Instance, which is when the registry is compared with the disk, and then looks at
 * the files, the registry in memory and the text kept in Preferences. These three can differ:
 * writes and clears change memory and disk at once, while Preferences is only updated on a pause.
 * Calling StartApp again on the same folder plays a restart. Clock, log handler and logger are
 * static state, so Dispose puts them back and the class runs in the Engine collection.
 */
using System.Text.Json.Nodes;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.Caching;

/// <summary>A device whose data folder outlives engine restarts, so a test can start the app several times.</summary>
[Collection("Engine")]
public sealed class FileCacheTests : IDisposable
{
    /// <summary>
    /// The Local kind matters: the "o" format then writes a UTC offset, which is the form the
    /// stored registry uses.
    /// </summary>
    private static readonly DateTime Start = new(2024, 3, 20, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// A new GUID for each test instance keeps one test's files out of the next test's start-up
    /// clean-up.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "bw-tests", Guid.NewGuid().ToString("N"));
    private readonly RecordingLog _log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the handler in place
    /// before StartApp swaps in _log.
    /// </summary>
    private readonly ILogHandler _previousHandler = EngineLog.Handler;
    private EngineHost? _host;

    public FileCacheTests()
    {
        Directory.CreateDirectory(_dataDirectory);
        KezLogger.ResetForTests();
        StartApp(Start);
    }

    /// <summary>
    /// The host goes first, while its folder, the fixed clock and the recording handler are still
    /// there. A folder that can't be removed because of an IOException must not fail a test that
    /// passed.
    /// </summary>
    public void Dispose()
    {
        _host?.Dispose();
        WallClock.Reset();
        EngineLog.Handler = _previousHandler;
        KezLogger.ResetForTests();
        try { Directory.Delete(_dataDirectory, recursive: true); }
        catch (IOException) { }
    }

    private string Root => Path.Combine(_dataDirectory, KezBaseCacher.CacherName);

    /// <summary>
    /// Expects the name in its unescaped form, since that is how it stands on disk: "icon one.png"
    /// gives "icon one.png.kezc" in the key's folder.
    /// </summary>
    private string FileOf(string key, string name) => Path.Combine(Root, key, name + ".kezc");

    /// <summary>
    /// Plays an app start at a fixed local time, ending the previous run first. The clock is set
    /// before the host starts, so nothing in the new run sees the real time. The log handler is set
    /// last, so _log receives what follows whatever handler the start left in place.
    /// </summary>
    private void StartApp(DateTime localNow)
    {
        _host?.Dispose();
        WallClock.Set(() => localNow.ToUniversalTime());
        _host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = _dataDirectory });
        EngineLog.Handler = _log;
    }

    /// <summary>
    /// Reads the persisted text, not the live registry, so it shows only what has been saved. It
    /// throws if nothing valid is stored, which fails the test.
    /// </summary>
    private static JsonObject StoredRegistry()
        => (JsonObject)JsonNode.Parse(Preferences.GetString(KezBaseCacherRegistry.PrefsKey))!;

    /// <summary>
    /// Call this before the test's first use of KezBaseCacher.Instance; the stored text is read and
    /// checked when that instance comes into being.
    /// </summary>
    private static void StoreRegistry(string json)
    {
        Preferences.SetString(KezBaseCacherRegistry.PrefsKey, json);
        Preferences.Save();
    }

    /// <summary>
    /// Yields seven fraction digits and an offset, so a difference of a single tick survives the
    /// round trip.
    /// </summary>
    private static string Stamp(DateTime local) => local.ToString("o");

    [Fact]
    public void An_escaped_name_is_stored_unescaped_and_found_by_either_form()
    {
        var cacher = KezBaseCacher.Instance;
        Assert.True(cacher.WriteToCache("News", "icon%20one.png", new byte[] { 1, 2, 3 }));

        Assert.True(File.Exists(FileOf("News", "icon one.png")));
        Assert.True(cacher.IsCached("News", "icon one.png"));
        Assert.True(cacher.IsCached("News", "icon%20one.png"));
        // A plus sign also unescapes to a space, so "icon+one.png" leads to the same file as
        // "icon%20one.png".
        Assert.True(cacher.ReadFromCacheNonAsync("News", "icon+one.png", out var bytes));
        Assert.Equal(new byte[] { 1, 2, 3 }, bytes);
        Assert.False(cacher.IsCached("Other", "icon one.png"));
        Assert.Equal(KezBaseCacher.CacherName, cacher.GameObject.Name);
    }

    [Fact]
    public void Reading_calls_back_later_with_the_bytes_and_a_missing_file_gives_no_call()
    {
        var cacher = KezBaseCacher.Instance;
        cacher.WriteToCache("News", "a", new byte[] { 9 });
        byte[]? received = null;
        int calls = 0;

        Assert.True(cacher.ReadFromCache("News", "a", b => { received = b; calls++; }));
        // True only means that the read was accepted. The callback must not run inside the call;
        // it comes during a later engine step.
        Assert.Equal(0, calls);
        Assert.True(_host!.StepWhileWaiting(() => calls > 0), "the read never called back");
        Assert.Equal(new byte[] { 9 }, received);

        File.Delete(FileOf("News", "a"));
        Assert.False(cacher.ReadFromCache("News", "a", _ => calls++));
        // After a refused read a few frames are stepped to catch a late callback; the count has to
        // stay at the 1 of the first read.
        _host!.Step(3);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[0])]
    public void Nothing_to_write_is_refused(byte[]? bytes)
    {
        Assert.False(KezBaseCacher.Instance.WriteToCache("News", "a", bytes));
        // The refusal comes before any folder is made, so an empty write leaves no trace on disk.
        Assert.False(Directory.Exists(Path.Combine(Root, "News")));
    }

    [Fact]
    public void Writing_twice_replaces_the_file_and_the_pause_saves_the_registry_in_its_stored_format()
    {
        var cacher = KezBaseCacher.Instance;
        cacher.WriteToCache("News", "a", new byte[] { 1, 1, 1, 1 });
        // Moving the clock from 12:00 to 12:05 between the writes lets the stored time prove that
        // the second write refreshed the entry.
        var later = Start.AddMinutes(5);
        WallClock.Set(() => later.ToUniversalTime());
        cacher.WriteToCache("News", "a", new byte[] { 2 });

        // Pausing is what saves the registry; before it the new entry is only in memory.
        Application.SetPaused(true);

        Assert.Equal(new byte[] { 2 }, File.ReadAllBytes(FileOf("News", "a")));
        // One file in the folder shows that the write left no temporary file beside the result.
        Assert.Single(Directory.GetFiles(Path.Combine(Root, "News")));
        var stored = StoredRegistry();
        string time = stored["News"]!["a"]!.GetValue<string>();
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}[+-]\d\d:\d\d$", time);
        Assert.Equal(later, DateTime.Parse(time, null, System.Globalization.DateTimeStyles.RoundtripKind));
        Assert.True(KezBaseCacherRegistry.Instance.IsRegistrySaved());
    }

    [Fact]
    public void Entries_unused_for_more_than_14_days_are_deleted_at_the_next_start()
    {
        Directory.CreateDirectory(Path.Combine(Root, "News"));
        foreach (var name in new[] { "edge", "old", "fresh" }) File.WriteAllBytes(FileOf("News", name), new byte[] { 1 });
        // The limit is exactly 14 days back, 6 March 12:00. An entry at that instant stays, and
        // one a single tick older is deleted, so the comparison has to be strict.
        var limit = Start - TimeSpan.FromDays(14);
        StoreRegistry($$"""
            { "News": { "edge": "{{Stamp(limit)}}", "old": "{{Stamp(limit.AddTicks(-1))}}", "fresh": "{{Stamp(Start.AddDays(-1))}}" } }
            """);

        var cacher = KezBaseCacher.Instance;

        Assert.False(File.Exists(FileOf("News", "old")));
        Assert.False(cacher.IsCached("News", "old"));
        Assert.True(cacher.IsCached("News", "edge"));
        Assert.True(cacher.IsCached("News", "fresh"));
        // Sorted because the registry's own order is not part of what is tested.
        Assert.Equal(new[] { "edge", "fresh" }, KezBaseCacherRegistry.Instance.GetRegisteredFileNames("News").Order());
    }

    [Fact]
    public void The_start_drops_entries_whose_files_are_gone_registers_stray_files_and_tidies_empty_folders()
    {
        Directory.CreateDirectory(Path.Combine(Root, "News"));
        Directory.CreateDirectory(Path.Combine(Root, "Empty"));
        Directory.CreateDirectory(Path.Combine(Root, "Notes"));
        // This file lacks the cache extension, so its folder does not count as empty and must
        // survive the tidying.
        File.WriteAllText(Path.Combine(Root, "Notes", "readme.txt"), "keep");
        File.WriteAllBytes(FileOf("News", "kept"), new byte[] { 1 });
        File.WriteAllBytes(FileOf("News", "stray"), new byte[] { 1 });
        var yesterday = Start.AddDays(-1);
        // Sets up both mismatches: "gone" and the whole key "Lost" have entries without files,
        // while "stray" is a file without an entry. Only "kept" agrees on both sides.
        StoreRegistry($$"""
            { "News": { "kept": "{{Stamp(yesterday)}}", "gone": "{{Stamp(yesterday)}}" }, "Lost": { "x": "{{Stamp(yesterday)}}" } }
            """);

        _ = KezBaseCacher.Instance;
        Application.SetPaused(true);

        var stored = StoredRegistry();
        Assert.Equal(new[] { "News" }, stored.Select(p => p.Key));
        var news = stored["News"]!.AsObject();
        Assert.Equal(new[] { "kept", "stray" }, news.Select(p => p.Key).Order());
        // An entry that matched keeps its time of yesterday, while the stray file counts as used
        // now, at Start. Restamping everything would mean that no entry ever grew old.
        Assert.Equal(yesterday, DateTime.Parse(news["kept"]!.GetValue<string>(), null, System.Globalization.DateTimeStyles.RoundtripKind));
        Assert.Equal(Start, DateTime.Parse(news["stray"]!.GetValue<string>(), null, System.Globalization.DateTimeStyles.RoundtripKind));
        Assert.False(Directory.Exists(Path.Combine(Root, "Empty")));
        Assert.True(Directory.Exists(Path.Combine(Root, "Notes")));
    }

    [Fact]
    public void A_consistent_cache_restarts_without_changes()
    {
        KezBaseCacher.Instance.WriteToCache("News", "a b", new byte[] { 1 });
        Application.SetPaused(true);
        string before = Preferences.GetString(KezBaseCacherRegistry.PrefsKey);

        // One day is well inside the 14, so nothing expires and the start has no reason to mark
        // the registry as changed.
        StartApp(Start.AddDays(1));
        _ = KezBaseCacher.Instance;

        Assert.True(KezBaseCacherRegistry.Instance.IsRegistrySaved());
        Assert.Equal(before, Preferences.GetString(KezBaseCacherRegistry.PrefsKey));
        Assert.True(KezBaseCacher.Instance.IsCached("News", "a b"));
    }

    [Fact]
    public void An_unreadable_stored_registry_is_erased_and_every_file_on_disk_registered_afresh()
    {
        Directory.CreateDirectory(Path.Combine(Root, "News"));
        File.WriteAllBytes(FileOf("News", "a"), new byte[] { 1 });
        StoreRegistry("{ broken");

        var cacher = KezBaseCacher.Instance;

        Assert.True(cacher.IsCached("News", "a"));
        // The rebuilt entries live only in memory until a pause, and the broken text is already
        // gone from Preferences.
        Assert.False(KezBaseCacherRegistry.Instance.IsRegistrySaved());
        Assert.False(Preferences.HasKey(KezBaseCacherRegistry.PrefsKey));
    }

    /// <summary>
    /// Only the first case is broken syntax. The others are a repeated key, a time that is null, a
    /// number or no date, a name with a lone surrogate, and an array or null where an object
    /// belongs. All must end in the same recovery, not in an exception.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"News":{"a":"2024-03-19T12:00:00.0000000+00:00"},"News":{}}""")]
    [InlineData("""{"News":{"a":null}}""")]
    [InlineData("""{"News":{"a":5}}""")]
    [InlineData("""{"News":{"a":"yesterday"}}""")]
    [InlineData("""{"News":{"\ud800":"2024-03-19T12:00:00.0000000+00:00"}}""")]
    [InlineData("""{"News":[]}""")]
    [InlineData("[]")]
    [InlineData("null")]
    public void A_damaged_stored_registry_is_logged_once_erased_and_the_files_on_disk_registered_afresh(string damaged)
    {
        Directory.CreateDirectory(Path.Combine(Root, "News"));
        File.WriteAllBytes(FileOf("News", "a"), new byte[] { 1 });
        StoreRegistry(damaged);

        var cacher = KezBaseCacher.Instance;

        Assert.True(cacher.IsCached("News", "a"));
        // Assert.Single also returns the one element, so this checks both that there is exactly
        // one error and that it names the preference key.
        Assert.Contains(KezBaseCacherRegistry.PrefsKey, Assert.Single(_log.Errors));
        Assert.False(Preferences.HasKey(KezBaseCacherRegistry.PrefsKey));
    }

    [Fact]
    public void A_name_holding_an_escape_sequence_after_unescaping_is_deleted_and_found_again_by_that_name()
    {
        var cacher = KezBaseCacher.Instance;
        // Unescaping must happen exactly once: "a%2541" becomes "a%41". A second pass would turn
        // that into "aA", a different file.
        Assert.True(cacher.WriteToCache("k", "a%2541", new byte[] { 1 }));
        Assert.True(File.Exists(FileOf("k", "a%41")));
        Application.SetPaused(true);

        StartApp(Start.AddDays(1));
        Assert.True(KezBaseCacher.Instance.IsCached("k", "a%2541"));

        // Clearing works from the registered name "a%41"; if that were unescaped again, the file
        // on disk would be missed.
        KezBaseCacher.Instance.ClearCache("k");
        Assert.False(File.Exists(FileOf("k", "a%41")));
    }

    [Fact]
    public void A_write_that_fails_is_logged_as_an_error_and_reported_false()
    {
        Directory.CreateDirectory(Root);
        // A plain file at the folder's path makes it impossible to create the key folder, which
        // forces a real I/O failure.
        File.WriteAllText(Path.Combine(Root, "News"), "a file where the key folder belongs");

        Assert.False(KezBaseCacher.Instance.WriteToCache("News", "a", new byte[] { 1 }));

        Assert.Contains(_log.Errors, e => e.Contains("Could not write", StringComparison.Ordinal) && e.Contains(FileOf("News", "a"), StringComparison.Ordinal));
        Assert.False(KezBaseCacher.Instance.IsCached("News", "a"));
    }

    [Fact]
    public void A_name_as_long_as_the_file_system_allows_is_written_through_its_temporary_file()
    {
        // Name and extension together make 255 characters, a common limit for one path component.
        // A temporary file named by adding to the full name would be too long.
        string name = new('n', 255 - KezBaseCacher.CacheFileExtension.Length);

        Assert.True(KezBaseCacher.Instance.WriteToCache("News", name, new byte[] { 7 }));

        Assert.Equal(new byte[] { 7 }, File.ReadAllBytes(FileOf("News", name)));
        Assert.Single(Directory.GetFiles(Path.Combine(Root, "News")));
    }

    [Fact]
    public void Clearing_a_key_deletes_its_files_but_alone_does_not_make_the_pause_save()
    {
        var cacher = KezBaseCacher.Instance;
        cacher.WriteToCache("News", "a", new byte[] { 1 });
        Application.SetPaused(true);
        // Resuming makes the next SetPaused(true) a fresh pause.
        Application.SetPaused(false);

        cacher.ClearCache("News");
        Application.SetPaused(true);

        Assert.False(File.Exists(FileOf("News", "a")));
        Assert.False(cacher.IsCached("News", "a"));
        // The stored text still lists the key because clearing alone does not mark the registry
        // for saving. The next start repairs this by dropping the entry whose file is gone.
        Assert.True(StoredRegistry().ContainsKey("News"));

        StartApp(Start.AddDays(1));
        _ = KezBaseCacher.Instance;
        Assert.Empty(KezBaseCacherRegistry.Instance.GetRegisteredCacheKeys());
    }

    /// <summary>
    /// Covers separators in plain and escaped form, a drive prefix, an absolute path and "..", in
    /// the name and in the key. "a%2Fb" looks harmless until it is unescaped to "a/b", so the check
    /// has to see the unescaped form.
    /// </summary>
    [Theory]
    [InlineData("News", "../escape")]
    [InlineData("News", "..%2F..%2Fescape")]
    [InlineData("News", "a%2Fb")]
    [InlineData("News", "a%5Cb")]
    [InlineData("News", "a\\b")]
    [InlineData("News", "C:x")]
    [InlineData("News", "%2Fetc%2Fpasswd")]
    [InlineData("News", "..")]
    [InlineData("..", "x")]
    [InlineData("a/b", "x")]
    public void Names_or_keys_that_could_leave_their_folder_are_refused_and_logged(string key, string name)
    {
        var cacher = KezBaseCacher.Instance;
        // Taken once the cacher exists, so whatever its creation does on disk is not mistaken for
        // an effect of the refused calls.
        var before = Directory.GetFileSystemEntries(_dataDirectory, "*", SearchOption.AllDirectories).Order().ToList();

        Assert.False(cacher.WriteToCache(key, name, new byte[] { 1 }));
        Assert.False(cacher.IsCached(key, name));
        Assert.False(cacher.ReadFromCache(key, name, _ => Assert.Fail("no read")));

        var after = Directory.GetFileSystemEntries(_dataDirectory, "*", SearchOption.AllDirectories).Order().ToList();
        Assert.Equal(before, after);
        Assert.Contains(_log.Errors, e => e.StartsWith(KezBaseCacherLogHelper.CacherLogName + ": Refused", StringComparison.Ordinal));
        Assert.Empty(KezBaseCacherRegistry.Instance.GetRegisteredCacheKeys());
    }

    [Fact]
    public void A_stray_file_whose_name_unescapes_to_a_path_is_not_registered()
    {
        Directory.CreateDirectory(Path.Combine(Root, "News"));
        // On disk this is an ordinary file name, but unescaped it reads "../x", so the start-up
        // scan has to apply the same refusal as a write.
        File.WriteAllBytes(Path.Combine(Root, "News", "..%2Fx.kezc"), new byte[] { 1 });

        _ = KezBaseCacher.Instance;

        Assert.Empty(KezBaseCacherRegistry.Instance.GetRegisteredFileNames("News"));
    }

    [Fact]
    public void Registry_lookups_report_what_is_missing()
    {
        var registry = KezBaseCacherRegistry.Instance;
        registry.UpdateEntry("K", new List<string> { "a", "b" });

        // Only the absent names come back: "a" is known, so "c" and "d" remain. For an unknown key
        // the whole list is returned.
        Assert.False(registry.IsEntryRegistered("K", new List<string> { "a", "c", "d" }, out var missing));
        Assert.Equal(new[] { "c", "d" }, missing);
        Assert.False(registry.IsEntryRegistered("Z", new List<string> { "a" }, out missing));
        Assert.Equal(new[] { "a" }, missing);
        Assert.False(registry.IsEntryRegistered(new Dictionary<string, List<string>> { ["K"] = new() { "a" }, ["Q"] = new() { "q" } }, out var missingMap));
        Assert.Equal(new[] { "Q" }, missingMap.Keys);

        // Removing the last names of a key removes the key too, so no empty key stays behind.
        registry.RemoveEntry("K", new List<string> { "a", "b" });
        Assert.Empty(registry.GetRegisteredCacheKeys());
    }

    [Fact]
    public void Maintenance_deletes_are_refused_in_the_running_app()
    {
        Directory.CreateDirectory(Path.Combine(Root, "News"));
        KezBaseCacher.DeleteAllCache();
        KezBaseCacher.DeleteCacheForKey("News");
        Assert.True(Directory.Exists(Path.Combine(Root, "News")));
        // One error for each of the two refused calls.
        Assert.Equal(2, _log.Errors.Count());
    }
}
