/*
 * Signs accounts in and out and switches children against a fake backend, then checks which
 * progress and rewards are downloaded, merged, uploaded and kept on the device. Most tests call
 * Start, map the backend's answers with ServeCloud, ServeRewards or handlers of their own, act on
 * the account, and step the engine until the awaited state appears. Answers have to be mapped
 * before the sign-in, since that sets off the requests. ZunRemoteData, DataManager and Preferences
 * are shared state reached through statics, so the tests run inside a disposable scope.
 */
using BravikWorld.Tests.PopupService;
using System.Text.Json.Nodes;
using BravikWorld.Account;
using BravikWorld.Analytics;
using Microsoft.AspNetCore.Http;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.House;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Tests.House;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.Account;

namespace BravikWorld.Tests.ShellData;

public sealed class PerChildDataTests
{
    /// <summary>
    /// These paths serve both to map answers and to pick out recorded requests, so the two uses
    /// have to name the same address.
    /// </summary>
    private const string Upsert = "/pelvo-api/s/decorate/upsert";
    private const string List = "/pelvo-api/s/decorate/list";

    [Fact]
    public void Logging_in_downloads_the_childs_progress_and_keeps_it_per_account_and_child()
    {
        using var scope = Start(out var account);
        // The course stands at F2 1 with F3 2. The lookup further down asks with F3 0 and still
        // finds it, then reads the 2 back as proof that the cloud's progress arrived.
        ServeCloud(scope, "{\"LE\":{\"F1\":0,\"F2\":1,\"F3\":0,\"F4\":0},\"RDS\":{\"CS\":[{\"CI\":{\"F1\":0,\"F2\":1,\"F3\":2,\"F4\":0},\"STS\":7}],\"ER\":0}}");
        ServeRewards(scope, "[]");
        int changed = 0;
        // Subscribes before the sign-in, so that the one change raised by the download is counted.
        MessageCenter.Instance.AddEventListener(MessageID.Common_RemoteDataChanged, () => changed++);

        AccountSignIn.Phone(scope.Backend, scope.Engine, account, "u1", "token-1", 42);

        Assert.Single(KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "Pelvo_Login_Success");
        Assert.True(scope.Engine.StepUntil(() => ZunRemoteData.Instance.IsRemoteDataAlready));
        // The cloud's lesson progress is merged into the child's own and the merged record handed back.
        Assert.Equal(2, IV_RemoteDataController.Instance.GetCourseRecordData(new IV_ContentIndex(0, 1, 0, 0))!.CI.F3);
        Assert.Equal(IV_RemoteDataController.Instance.GetRecordJSON(), ZunRemoteData.Instance.InteractVideoData);
        Assert.Equal(1, changed);
        // The key joins the account id and the child id with an underscore, which keeps two
        // children of one account apart in the preferences.
        Assert.Equal("u1_42", ZunRemoteData.Instance.GetRecordDataKey());
        Assert.Contains("STS", Preferences.GetString(ZunRemoteData.REMOTE_DATA_PREFERENCE_KEY + "u1_42"));
        var download = scope.Backend.Requests.First(r => r.Path == KezAccountGameDataManager.DownloadPath);
        Assert.Equal("token-1", download.Headers["Authorization"]);
        Assert.Equal(42, (long)JsonNode.Parse(download.Body)!["childID"]!);

        ZunRemoteData.Instance.SetInteractVideoData("{\"lesson\":8}");
        // The merged lesson progress was uploaded when the cloud copy arrived; this upload carries the new text.
        Assert.True(scope.Engine.StepUntil(() => scope.Backend.Requests.Any(r => r.Path == KezAccountGameDataManager.UploadPath && r.Body.Contains("lesson"))));
        var upload = scope.Backend.Requests.Last(r => r.Path == KezAccountGameDataManager.UploadPath && r.Body.Contains("lesson"));
        // The upload nests JSON as text: gameData is a string that parses to an object with a type
        // and a data string, and the progress is a further string inside that. This is why the
        // quote after lesson is still escaped once in the expected text.
        var outer = JsonNode.Parse((string)JsonNode.Parse(upload.Body)!["gameData"]!)!;
        Assert.Equal(12, (int)outer["type"]!);
        Assert.Contains("lesson\\\":8", (string)outer["data"]!);
    }

    [Fact]
    public void Progress_made_before_the_download_is_kept_locally_but_not_uploaded()
    {
        using var scope = Start(out var account);
        // The failed download leaves IsRemoteDataAlready false, and that is the state in which an
        // upload must be held back.
        scope.Backend.Map(KezAccountGameDataManager.DownloadPath, 500);
        ServeRewards(scope, "[]");
        AccountSignIn.Phone(scope.Backend, scope.Engine, account, "u1", "t", 5);

        ZunRemoteData.Instance.SetInteractVideoData("{\"mine\":1}");

        Assert.Contains("mine", Preferences.GetString(ZunRemoteData.REMOTE_DATA_PREFERENCE_KEY + "u1_5"));
        // An upload that must not happen cannot be waited for, so the engine runs for half a
        // second to give a wrong one time to show up.
        scope.Engine.StepFor(0.5);
        Assert.DoesNotContain(scope.Backend.Requests, r => r.Path == KezAccountGameDataManager.UploadPath);
        Assert.False(ZunRemoteData.Instance.IsRemoteDataAlready);
    }

    /// <summary>
    /// The device starts with rewards 1, 2 and 3 and the server with 2 to 6 and 77. The union of
    /// the known ones is 1 to 6, and reward 1 is the only one the server lacks.
    /// </summary>
    [Fact]
    public void The_servers_rewards_and_the_devices_are_merged_and_the_difference_uploaded()
    {
        using var scope = Start(out var account);
        // The remainder puts odd ids under 1 and even ids under 0, which matches the first
        // argument of the AddActorReward calls below.
        foreach (int id in new[] { 1, 2, 3, 4, 5, 6 })
            RewardFixtures.AddReward(id % 2, RewardType.Furniture, id);
        var record = DataManager.Instance.CachedGameData;
        record.AddActorReward(1, RewardType.Furniture, 1);
        record.AddActorReward(0, RewardType.Furniture, 2);
        record.AddActorReward(1, RewardType.Furniture, 3);
        ServeCloud(scope, "");
        // Reward 77 has no fixture on the device, so it must not appear among the unlocked rewards
        // in the end.
        var server = new List<int> { 2, 3, 4, 5, 6, 77 };
        int upserts = 0;
        scope.Backend.Map(List, async context =>
        {
            string list;
            // Both handlers share the server list and may run on other threads than the test, so
            // reading and adding take the same lock.
            lock (server) list = string.Join(",", server.Select(id => "{\"kid\":9,\"decorateId\":" + id + "}"));
            await context.Response.WriteAsync("{\"code\":0,\"data\":{\"decorateList\":[" + list + "]}}");
        });
        scope.Backend.Map(Upsert, async context =>
        {
            // Takes the newest recorded upload, which relies on the backend recording a request
            // before it calls the handler.
            var body = scope.Backend.Requests.Last(r => r.Path == Upsert).Body;
            // The first upload is answered but lost on the server, so the merge finds reward 1 missing there.
            if (Interlocked.Increment(ref upserts) > 1)
                lock (server) server.AddRange(JsonNode.Parse(body)!.AsArray().Select(n => (int)n!["decorateId"]!));
            await context.Response.WriteAsync("{\"code\":0}");
        });

        AccountSignIn.Phone(scope.Backend, scope.Engine, account, "u1", "t", 9);

        // Waits for the six rewards, an empty upload queue and a second list request together, so
        // that the assertions do not run while the upload of reward 1 is still outstanding.
        Assert.True(scope.Engine.StepUntil(() => record.GetUnlockedActorRewardIDs().Count == 6 && ZunRemoteData.Instance.UserRewardData.UploadCount == 0
            && scope.Backend.Requests.Count(r => r.Path == List) >= 2));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, record.GetUnlockedActorRewardIDs().OrderBy(i => i));
        var uploads = scope.Backend.Requests.Where(r => r.Path == Upsert).ToList();
        // The first upload is the device's whole list; after the merge only the reward the server lacked.
        Assert.Equal(new[] { 1, 2, 3 }, Ids(uploads[0].Body));
        Assert.Equal(new[] { 1 }, Ids(uploads[1].Body));
        Assert.Equal("t", uploads[0].Headers["Authorization"]);
        Assert.Equal("?kid=9", scope.Backend.Requests.First(r => r.Path == List).Query);
        // Reads the rewards back from storage, which shows that the merged set was saved and not
        // just held in memory.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, Reloaded().GetUnlockedActorRewardIDs().OrderBy(i => i));
    }

    [Fact]
    public void A_failing_reward_upload_is_tried_a_bounded_number_of_times()
    {
        using var scope = Start(out var account);
        RewardFixtures.AddReward(0, RewardType.Hat, 8);
        DataManager.Instance.CachedGameData.AddActorReward(0, RewardType.Hat, 8);
        ServeCloud(scope, "");
        // The HTTP status is 200 and the failure sits in the body's code 5, so the uploader has to
        // judge the answer by its code.
        scope.Backend.Map(Upsert, 200, "{\"code\":5,\"message\":\"busy\"}");

        AccountSignIn.Phone(scope.Backend, scope.Engine, account, "u1", "t", 9);

        Assert.True(scope.Engine.StepUntil(() => scope.Lines.Any(l => l.Contains("could not be uploaded after"))));
        // Runs on after the giving-up message, for many times the 0.01 second retry delay, so that
        // an extra attempt would be counted below.
        scope.Engine.StepFor(0.3);
        Assert.Equal(ZunUserRewardData.MaxUploadAttempts, scope.Backend.Requests.Count(r => r.Path == Upsert));
        // Giving up on the upload must not take the reward away from the child on the device.
        Assert.Equal(new[] { 8 }, DataManager.Instance.CachedGameData.GetUnlockedActorRewardIDs());
    }

    [Fact]
    public void An_email_account_never_calls_the_reward_service()
    {
        using var scope = Start(out var account);
        RewardFixtures.AddReward(0, RewardType.Hat, 8);
        DataManager.Instance.CachedGameData.AddActorReward(0, RewardType.Hat, 8);
        ServeCloud(scope, "");
        ServeRewards(scope, "[]");

        AccountSignIn.Email(scope.Backend, scope.Engine, account, "u2", "t", 3);
        // Asks for a reward upload directly as well, so that both the sign-in and an explicit call
        // are shown to stay away from the reward service.
        ZunRemoteData.Instance.UploadRewardData(8);

        // Waits for the cloud progress first. Otherwise the missing reward requests could simply
        // mean that the sign-in had not got that far.
        Assert.True(scope.Engine.StepUntil(() => ZunRemoteData.Instance.IsRemoteDataAlready));
        scope.Engine.StepFor(0.3);
        Assert.DoesNotContain(scope.Backend.Requests, r => r.Path.StartsWith("/pelvo-api", StringComparison.Ordinal));
    }

    [Fact]
    public void Logging_out_of_a_phone_account_resets_the_rewards_and_the_queue()
    {
        using var scope = Start(out var account);
        RewardFixtures.AddReward(0, RewardType.Hat, 8);
        var record = DataManager.Instance.CachedGameData;
        record.AddActorReward(0, RewardType.Hat, 8);
        // Puts an entry in the queue, so that the count of zero after the log-out means it was
        // emptied.
        record.RemainRewardData.AddRemainRewardId(8);
        ServeCloud(scope, "");
        ServeRewards(scope, "[{\"kid\":9,\"decorateId\":8}]");
        AccountSignIn.Phone(scope.Backend, scope.Engine, account, "u1", "t", 9);
        Assert.True(scope.Engine.StepUntil(() => ZunRemoteData.Instance.IsRemoteDataAlready));

        account.AccountManager.LogOut();

        // Fetches the data again instead of reusing record, so the checks hold whether the reset
        // clears the object or replaces it.
        var after = DataManager.Instance.CachedGameData;
        Assert.Empty(after.GetUnlockedActorRewardIDs());
        // The actors themselves stay after the reset; only their rewards are gone.
        Assert.Equal(new[] { "Bravik", "Mobo" }, after.Rewards.Select(r => r.ActorName));
        Assert.Equal(0, after.RemainRewardData.RemainRewardCount);
        // The reset has to reach the storage too, or the old rewards would come back with the next
        // load.
        Assert.Empty(Reloaded().GetUnlockedActorRewardIDs());
        Assert.Equal("", ZunRemoteData.Instance.GetRecordDataKey());
    }

    [Fact]
    public void A_change_of_child_downloads_the_new_childs_progress()
    {
        using var scope = Start(out var account);
        // Answers by the childID in the request, so child 1 gets course 1 and child 2 gets course
        // 2. A download made for the wrong child would show up as the wrong course.
        scope.Backend.Map(KezAccountGameDataManager.DownloadPath, async context =>
        {
            var body = scope.Backend.Requests.Last(r => r.Path == KezAccountGameDataManager.DownloadPath).Body;
            long child = (long)JsonNode.Parse(body)!["childID"]!;
            var text = ZunRemoteData.GetSaveDataJSON(new ZunRemoteDataContent { IV = CourseRecord(child) });
            // JsonValue quotes and escapes the record, because gameData is a string that contains
            // JSON and not a nested object.
            await context.Response.WriteAsync("{\"code\":0,\"data\":{\"gameData\":" + JsonValue.Create(text).ToJsonString() + "}}");
        });
        ServeRewards(scope, "[]");
        // The trailing numbers are the account's children. Course 1 arriving after the sign-in
        // shows that the first of them starts as the active one.
        AccountSignIn.Phone(scope.Backend, scope.Engine, account, "u1", "t", 1, 2);
        Assert.True(scope.Engine.StepUntil(() => HasCourse(1)));

        account.AccountManager.SetActiveKid(2);

        Assert.True(scope.Engine.StepUntil(() => HasCourse(2)));
        // The second child's progress does not take the first child's courses.
        Assert.False(HasCourse(1));
        // In English the switch happens without a popup, unlike in the Simplified Chinese test
        // below.
        Assert.Null(GenericPopupDriver.Current);
    }

    [Fact]
    public void In_Simplified_Chinese_a_change_of_child_clears_the_data_and_says_so()
    {
        using var scope = Start(out var account, "Chinese", "zh_CN");
        // The popup is checked by its wording, so the language texts must be loaded before the
        // child is changed.
        LocalizeStringManager.Initialize();
        Assert.True(scope.Engine.StepUntil(() => LocalizeStringManager.IsLoaded));
        ServeCloud(scope, "{\"a\":1}");
        ServeRewards(scope, "[]");
        AccountSignIn.Phone(scope.Backend, scope.Engine, account, "u1", "t", 1, 2);
        Assert.True(scope.Engine.StepUntil(() => ZunRemoteData.Instance.IsRemoteDataAlready));

        account.AccountManager.SetActiveKid(2);

        // No engine step lies between the change of child and this line, so the popup has to be
        // raised within SetActiveKid itself.
        var popup = GenericPopupDriver.Current;
        Assert.NotNull(popup);
        Assert.Equal("孩子的资料已更换，游戏将从头开始。", popup!.MessageText);
        Assert.Equal("好的", popup.RightButtonText);
        Assert.Equal(HeaderIcons.Mobo_Annoyed, popup.HeaderIcon);
    }

    /// <summary>
    /// The rows change one thing at a time: type 11 with subtype 0 and type 12 with subtype 1 are
    /// both turned down, and only type 12 with subtype 0 gets through. Unreadable and empty texts
    /// leave the content as it was, without an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":\"{\\\"data\\\":{\\\"IV\\\":\\\"x\\\"},\\\"subtype\\\":0}\",\"type\":11}", "kept")]
    [InlineData("{\"data\":\"{\\\"data\\\":{\\\"IV\\\":\\\"x\\\"},\\\"subtype\\\":1}\",\"type\":12}", "kept")]
    [InlineData("{\"data\":\"{\\\"data\\\":{\\\"IV\\\":\\\"x\\\"},\\\"subtype\\\":0}\",\"type\":12}", "x")]
    [InlineData("not json", "kept")]
    [InlineData("", "kept")]
    public void Only_a_record_of_the_right_type_and_subtype_replaces_the_content(string text, string expected)
    {
        using var state = new ShellTestState();
        var content = new ZunRemoteDataContent { IV = "kept" };

        ZunRemoteData.GetDataContentByJSON(text, content);

        Assert.Equal(expected, content.IV);
        // Writes a record and reads it back, which ties GetSaveDataJSON to the type and subtype
        // that GetDataContentByJSON accepts.
        var written = ZunRemoteData.GetSaveDataJSON(new ZunRemoteDataContent { IV = "y" });
        var back = new ZunRemoteDataContent();
        ZunRemoteData.GetDataContentByJSON(written, back);
        Assert.Equal("y", back.IV);
    }

    [Fact]
    public void Nobody_logged_in_means_no_request_and_the_empty_key()
    {
        using var scope = Start(out _);

        ZunRemoteData.Instance.SetInteractVideoData("{\"guest\":1}");
        ZunRemoteData.Instance.UploadRewardData(3);

        scope.Engine.StepFor(0.2);
        Assert.Empty(scope.Backend.Requests);
        // With nobody logged in, nothing is appended to the preference key, so a guest's progress
        // is stored under the bare prefix.
        Assert.Contains("guest", Preferences.GetString(ZunRemoteData.REMOTE_DATA_PREFERENCE_KEY));
    }

    /// <summary>
    /// Sets up a device with nobody signed in. The default language is English; a test that needs
    /// the Simplified Chinese behaviour passes its own system language and locale.
    /// </summary>
    private static ShellHttpScope Start(out KezAccount account, string system = "English", string locale = "en_US")
    {
        var scope = new ShellHttpScope();
        RewardFixtures.WithoutDefaultRewards();
        ShellTestState.SetDeviceLanguage(system, locale);
        // Shortens the wait between reward upload attempts, so that all of them fit into a brief
        // run of the engine.
        ZunUserRewardData.RetryDelaySeconds = 0.01f;
        account = KezAccount.StartModule();
        ZunRemoteData.CreateSingleton();
        // Published last, once the account module and the ZunRemoteData singleton exist, so that
        // whatever subscribed during the set-up receives it.
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Publish();
        return scope;
    }

    /// <summary>
    /// Puts the course number in the second index field, the same place HasCourse looks in.
    /// </summary>
    private static string CourseRecord(long course)
    {
        var record = new IV_RemoteData();
        record.GetCourseDataByIndexOrAdd(new IV_ContentIndex(0, (int)course, 0, 0)).CI.F3 = 1;
        return JsonRecords.ToJson(record);
    }

    private static bool HasCourse(int course) => IV_RemoteDataController.Instance.GetCourseRecordData(new IV_ContentIndex(0, course, 0, 0)) != null;

    /// <summary>
    /// Empty progress is sent as an empty gameData string, which stands for a child with nothing
    /// saved; other text is wrapped in a full record first. Uploads are accepted but not stored, so
    /// a later download still gives the same progress.
    /// </summary>
    private static void ServeCloud(ShellHttpScope scope, string progress)
    {
        string gameData = progress.Length == 0 ? "" : ZunRemoteData.GetSaveDataJSON(new ZunRemoteDataContent { IV = progress });
        scope.Backend.Map(KezAccountGameDataManager.DownloadPath, 200, "{\"code\":0,\"data\":{\"gameData\":" + JsonValue.Create(gameData).ToJsonString() + "}}");
        scope.Backend.Map(KezAccountGameDataManager.UploadPath, 200, "{\"code\":0,\"data\":{}}");
    }

    /// <summary>
    /// The list must be the text of a JSON array, because it is pasted into the answer unescaped.
    /// Uploads are accepted without changing that list.
    /// </summary>
    private static void ServeRewards(ShellHttpScope scope, string list)
    {
        scope.Backend.Map(List, 200, "{\"code\":0,\"data\":{\"decorateList\":" + list + "}}");
        scope.Backend.Map(Upsert, 200, "{\"code\":0}");
    }

    /// <summary>
    /// Sorts the ids, so that comparisons do not depend on the order in which rewards were
    /// uploaded.
    /// </summary>
    private static int[] Ids(string body) => JsonNode.Parse(body)!.AsArray().Select(n => (int)n!["decorateId"]!).OrderBy(i => i).ToArray();

    /// <summary>
    /// Builds a second DataManager over the default storage, so the result holds what was saved and
    /// not what the singleton has in memory.
    /// </summary>
    private static SavableData Reloaded()
    {
        var manager = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        manager.LoadData();
        return manager.CachedGameData;
    }
}
