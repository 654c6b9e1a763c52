/*
 * Runs CreateRemoteJsonTool on source folders and checks the files it writes or the error it
 * reports. The main test carries the output on through a fake content server, GenericDownload and
 * RemoteJsonDataManager, so the tool and the game's reader are held to the same format. xUnit
 * creates a new instance for each test, which gives each its own pair of temporary folders, and
 * Dispose deletes them afterwards.
 */
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;
using BravikWorld.Tools.Content;

namespace BravikWorld.Tests.ShellData;

/// <summary>The content tools' remote JSON command: what it writes is what the game downloads and reads.</summary>
public sealed class RemoteJsonAuthoringTests : IDisposable
{
    private readonly string _source = Directory.CreateTempSubdirectory("bw-remote-json-src-").FullName;
    private readonly string _output = Directory.CreateTempSubdirectory("bw-remote-json-out-").FullName;

    public void Dispose()
    {
        Directory.Delete(_source, recursive: true);
        Directory.Delete(_output, recursive: true);
    }

    private void Source(string file, string text) => File.WriteAllText(Path.Combine(_source, file), text);

    [Fact]
    public void The_written_files_are_what_the_game_downloads_and_reads()
    {
        // The record holds neither the overrides nor the animal names. They come from the two
        // files written next, and the tool has to fold them into the one remote JSON.
        Source(CreateRemoteJsonTool.RemoteJsonFile, "{\"VersionNumber\":4,\"FestivalType\":1,\"CanShowAirPlayKey\":false}");
        Source("GameContentOverrides.json", "{\"Featured\":[\"GameMemory\"],\"Hidden\":[\"GameTangram\"]}\n");
        Source("ColorWorldOpenAnimalsName.txt", "小熊猫\n");
        // A review JSON for a later version than this build's stays unused.
        Source(CreateRemoteJsonTool.RemoteReviewJsonFile, "{\"VersionNumber\":9,\"BuildVersionNumber\":\"99.0.0\",\"FestivalType\":2}");

        var written = new CreateRemoteJsonTool(_source).Create(_output, out var error);

        Assert.Null(error);
        Assert.Equal(2, written!.Count);
        using var scope = new ShellHttpScope();
        scope.Backend.Map(GenericDownload.RemoteJsonPath, 200, File.ReadAllText(Path.Combine(_output, "bwv", "RemoteJson.json")));
        scope.Backend.Map(GenericDownload.RemoteReviewJsonPath, 200, File.ReadAllText(Path.Combine(_output, "bwv", "RemoteReviewJson.json")));
        int loads = 0;
        RemoteJsonDataManager.OnCompleteLoadData += () => loads++;
        new GenericDownload().HandleOnAllDataReceived();
        // Each of the two answers raises the event once, the review JSON included, although its
        // contents are not used.
        Assert.True(scope.Engine.StepUntil(() => loads == 2));
        Assert.Equal("小熊猫", RemoteJsonDataManager.GetColorWorldOpenAnimalsName("k", ""));
        // The remote JSON says festival type 1 and the review JSON says 2, so Christmas also
        // proves that the review JSON was passed over.
        Assert.Equal(FestivalType.Christmas, RemoteJsonDataManager.GetFestivalType("k", FestivalType.None));
        Assert.False(RemoteJsonDataManager.GetCanShowAirPlayKey("k", true));
        Assert.Contains("GameTangram", RemoteJsonDataManager.GetGameContentOverrides("k", ""));
        // No notification content was authored, so the game keeps its own.
        var own = new BravikWorld.NativeShell.NotificationContent();
        // Compares by reference: the caller must get back its own plan and not an equal copy or an
        // empty one.
        Assert.Same(own, RemoteJsonDataManager.GetNewNotificationContentPlan(own));
    }

    // A broken source names what is wrong and writes nothing.
    [Theory]
    [InlineData("", "", "has no RemoteJson.json")]
    [InlineData("{\"VersionNumber\":", "", "is not a JSON record")]
    [InlineData("{\"VersionNumber\":1}", "[1,2]", "content overrides")]
    public void A_broken_source_is_named_and_nothing_is_written(string record, string overrides, string reason)
    {
        // An empty argument means the file is not created at all, which is how the first row tests
        // a missing record. The last row has a valid record, so its error can only come from the
        // overrides.
        if (record.Length > 0) Source(CreateRemoteJsonTool.RemoteJsonFile, record);
        if (overrides.Length > 0) Source("GameContentOverrides.json", overrides);

        var written = new CreateRemoteJsonTool(_source).Create(_output, out var error);

        Assert.Null(written);
        Assert.Contains(reason, error);
        // The output subfolder must not exist either, so the sources have to be checked before
        // anything is created.
        Assert.False(Directory.Exists(Path.Combine(_output, "bwv")));
    }

    [Fact]
    public void A_review_json_without_a_dotted_version_is_refused()
    {
        Source(CreateRemoteJsonTool.RemoteJsonFile, "{\"VersionNumber\":1}");
        Source(CreateRemoteJsonTool.RemoteReviewJsonFile, "{\"BuildVersionNumber\":\"latest\"}");

        // The record beside it is valid, so the null result is down to the review JSON alone.
        Assert.Null(new CreateRemoteJsonTool(_source).Create(_output, out var error));
        Assert.Contains("BuildVersionNumber", error);
    }

    [Fact]
    public void The_shipped_authoring_folder_makes_a_remote_json()
    {
        var shipped = Path.Combine(RepositoryRoot(), "tools", "content-tools", "RemoteJson");
        var written = new CreateRemoteJsonTool(shipped).Create(_output, out var error);
        Assert.Null(error);
        // A single file is written because this folder yields a remote JSON without a review JSON.
        Assert.Single(written!);
    }

    /// <summary>
    /// Climbs from the test binaries towards the root until a folder holds the solution file. Above
    /// the root the parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BravikWorld.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository is not above the tests.");
    }
}
