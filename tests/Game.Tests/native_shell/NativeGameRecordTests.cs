/*
 * Drives the running bridge with shell messages and checks the three places a study record can end
 * up: the "sendLocalGameRecord" calls, the stored preference and the upload requests at the
 * loopback backend. A test sets up the account, the backend's reply or the stored text, calls
 * StartBridge so that the catalogue has been answered, and then sends a message or a finished
 * item. The preference key and the clock are static state that outlives a test, so the constructor
 * sets them and Dispose puts them back.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.NativeShell;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Tests.NativeShell.Calendar;

namespace BravikWorld.Tests.NativeShell;

/// <summary>Study records: kept and handed to the shell while signed out, sent to the loopback backend while signed in.</summary>
[Collection("Engine")]
public sealed class NativeGameRecordTests : IDisposable
{
    /// <summary>
    /// Holds GameMemory only; GamePuzzle is left out so that its catalogue lookups miss.
    /// </summary>
    private const string Catalogue = "{\"code\":0,\"data\":[{\"bundleId\":\"bundle-games\",\"courseList\":["
        + "{\"resourceId\":\"GameMemory\",\"title\":\"Memory\",\"iconUrl\":\"https://img.example/memory.png\"}]}]}";

    /// <summary>
    /// Comes before _shell, which is built on it. The account starts signed out, and a test that
    /// needs a sign-in sets LoggedIn itself.
    /// </summary>
    private readonly CalendarBackendScope _scope = new(loggedIn: false);
    private readonly NativeShellBackendScope _shell;

    public NativeGameRecordTests()
    {
        // The bridge reads this list at start, so a leftover from another test would show up among
        // the records.
        Preferences.DeleteKey(NativeGameRecord.NativeGameRecordKey);
        _shell = new NativeShellBackendScope(_scope) { Catalogue = Catalogue };
        // A fixed clock lets createTime be compared exactly.
        NativeGameRecord.UtcMilliseconds = static () => 1_700_000_000_123;
    }

    public void Dispose()
    {
        NativeGameRecord.UtcMilliseconds = static () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        Preferences.DeleteKey(NativeGameRecord.NativeGameRecordKey);
        _shell.Dispose();
        _scope.Dispose();
    }

    /// <summary>
    /// Each call carries the whole kept list as JSON in its first argument, so the last entry is
    /// the current list.
    /// </summary>
    private static List<string> LocalRecords() => EngineMsgHandler.Calls.Where(static c => c.Method == "sendLocalGameRecord").Select(static c => (string)c.Arguments[0]!).ToList();

    private static JsonArray Parse(string json) => JsonNode.Parse(json)!.AsArray();

    /// <summary>
    /// Waits until at least that many uploads have arrived and no request is still in flight; a
    /// surplus does not fail here, so tests that need an exact count check it afterwards.
    /// </summary>
    private void WaitForUploads(int count)
        => Assert.True(_scope.Engine.Host.StepSettledUntil(() => _scope.Backend.Requests.Count(static r => r.Path == ServerConnectManager.StudyUploadPath) >= count && _scope.Backend.InFlight == 0, 3000));

    [Fact]
    public void Signed_out_the_shells_games_are_kept_one_per_series_newest_first_and_handed_to_the_shell()
    {
        // No episode replies are needed, but StartBridge still waits for the catalogue, from which
        // the bundle, icon and title are looked up.
        _shell.StartBridge(episodeReplies: 0);
        EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoGame", "GameMemory");
        EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoGame", "GamePuzzle");
        // Repeating the first series moves it to the front instead of adding a third entry:
        // [Memory], then [Puzzle, Memory], then [Memory, Puzzle].
        EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoGame", "GameMemory");

        var handed = LocalRecords();
        Assert.Equal(3, handed.Count);
        var last = Parse(handed[^1]);
        Assert.Equal(["GameMemory", "GamePuzzle"], last.Select(static r => (string)r!["resourceId"]!));
        var memory = last[0]!.AsObject();
        // Compares the key order too. There is no "isFinish" here, because the item was only
        // opened.
        Assert.Equal(["evaluate", "chapterIndex", "createTime", "resourceId", "bundleId", "sectionId", "resourceType", "iconUrl", "title"], memory.Select(static p => p.Key));
        Assert.Equal((-1, 1, 1_700_000_000_123L, "bundle-games", 2, "https://img.example/memory.png", "Memory"),
            ((int)memory["evaluate"]!, (int)memory["chapterIndex"]!, (long)memory["createTime"]!, (string)memory["bundleId"]!, (int)memory["resourceType"]!, (string)memory["iconUrl"]!, (string)memory["title"]!));
        // A game missing from the catalogue has empty lookups.
        Assert.Equal(("", "", ""), ((string)last[1]!["bundleId"]!, (string)last[1]!["iconUrl"]!, (string)last[1]!["title"]!));
        Assert.Equal(handed[^1], Preferences.GetString(NativeGameRecord.NativeGameRecordKey));

        // The return to the shell hands the kept list over again.
        EngineMsgHandler.ClearCalls();
        NativeUIManager.GotoNativeUI();
        Assert.Equal(handed[^1], Assert.Single(LocalRecords()));
    }

    [Theory]
    [InlineData(200, "")]
    [InlineData(500, "GameMemory")]
    public void At_sign_in_the_kept_records_are_uploaded_and_kept_again_only_when_the_backend_refuses_them(int status, string keptAfter)
    {
        // The body reports code 0 in both rows, so the HTTP status alone decides whether the
        // records are kept.
        _scope.Backend.Map(ServerConnectManager.StudyUploadPath, status, "{\"code\":0}");
        _shell.StartBridge(episodeReplies: 0);
        EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoGame", "GameMemory");

        // The record was kept while signed out; signing in and then sending the user token is what
        // sets off its upload.
        _scope.Account.LoggedIn = true;
        NativeUIManager.SendUserToken();
        WaitForUploads(1);
        // An idle backend has sent its reply, but the bridge still needs a few steps to act on it.
        _scope.Engine.Host.StepSettled(3);

        var upload = _scope.Backend.Requests.First(static r => r.Path == ServerConnectManager.StudyUploadPath);
        Assert.Equal("GameMemory", (string)Parse(upload.Body)[0]!["resourceId"]!);
        Assert.Equal(_scope.Account.GetAccountToken(), upload.Headers["Authorization"]);
        // The joined ids are an empty string when no record is kept.
        Assert.Equal(keptAfter, string.Join(",", NativeUIManager.Instance.GameRecord.Records.Select(static r => r.ResourceId)));
        string stored = Preferences.GetString(NativeGameRecord.NativeGameRecordKey);
        Assert.Equal(keptAfter.Length == 0, stored.Length == 0);

        // With nothing kept, a later sign-in uploads nothing more.
        if (keptAfter.Length == 0)
        {
            NativeUIManager.SendUserToken();
            // Gives an unwanted second upload time to start before the count is checked.
            _scope.Engine.Host.StepSettled(10);
            Assert.Single(_scope.Backend.Requests, static r => r.Path == ServerConnectManager.StudyUploadPath);
        }
    }

    [Fact]
    public void Signed_in_a_finished_item_goes_straight_up_without_the_members_left_at_their_defaults()
    {
        _scope.Account.LoggedIn = true;
        _scope.Backend.Map(ServerConnectManager.StudyUploadPath, 200, "{\"code\":0}");
        _shell.StartBridge(episodeReplies: 0);
        NativeUIManager.SendGameDataToService("GameMemory", "s-1", 0, true, false);
        WaitForUploads(1);

        var record = Parse(_scope.Backend.Requests.Single(static r => r.Path == ServerConnectManager.StudyUploadPath).Body)[0]!.AsObject();
        // Unlike the signed-out record, this one has no "chapterIndex" or "resourceType" and does
        // have "isFinish".
        Assert.Equal(["evaluate", "createTime", "resourceId", "bundleId", "sectionId", "isFinish", "iconUrl", "title"], record.Select(static p => p.Key));
        // The catalogue has an icon and a title for GameMemory, yet on this path both go out as
        // empty strings.
        Assert.Equal(("", ""), ((string)record["iconUrl"]!, (string)record["title"]!));
        Assert.Empty(LocalRecords());
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("not json", 0)]
    [InlineData("[{\"resourceId\":\"a\"},{\"resourceId\":\"b\"}]", 2)]
    public void The_kept_list_is_read_back_at_start_and_an_unreadable_one_starts_empty(string stored, int count)
    {
        // Must be stored before StartBridge, since the list is read while the bridge starts.
        Preferences.SetString(NativeGameRecord.NativeGameRecordKey, stored);
        _shell.StartBridge(episodeReplies: 0);
        Assert.Equal(count, NativeUIManager.Instance.GameRecord.Records.Count);
    }
}
