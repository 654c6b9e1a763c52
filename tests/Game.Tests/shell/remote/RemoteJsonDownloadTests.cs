/*
 * Checks when GenericDownload asks the content server for the remote JSON and what
 * RemoteJsonDataManager holds afterwards. Each test prepares the server's answers or the stored
 * copy first, then calls HandleOnAllDataReceived, and steps the engine where an answer or a stray
 * request has to be given time.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.ShellData;

public sealed class RemoteJsonDownloadTests
{
    [Fact]
    public void The_remote_json_then_the_review_json_come_from_the_content_server()
    {
        using var scope = new ShellHttpScope();
        scope.Backend.Map(GenericDownload.RemoteJsonPath, 200, "{\"VersionNumber\":3,\"ColorWorldOpenAnimalsName\":\"Fox\"}");
        scope.Backend.Map(GenericDownload.RemoteReviewJsonPath, 200, "{\"BuildVersionNumber\":\"9.0.0\"}");
        int loads = 0;
        RemoteJsonDataManager.OnCompleteLoadData += () => loads++;

        new GenericDownload().HandleOnAllDataReceived();

        Assert.True(scope.Engine.StepUntil(() => loads == 2));
        Assert.Equal("Fox", RemoteJsonDataManager.GetColorWorldOpenAnimalsName("k", ""));
        // Comparing the whole sequence fixes the order and also rules out a repeated or third
        // request.
        Assert.Equal(new[] { GenericDownload.RemoteJsonPath, GenericDownload.RemoteReviewJsonPath }, scope.Backend.Requests.Select(r => r.Path));
    }

    [Fact]
    public void A_failed_download_calls_nothing_back()
    {
        using var scope = new ShellHttpScope();
        scope.Backend.Map(GenericDownload.RemoteJsonPath, 404);
        int loads = 0;
        RemoteJsonDataManager.OnCompleteLoadData += () => loads++;

        new GenericDownload().HandleOnAllDataReceived();

        Assert.True(scope.Engine.StepUntil(() => scope.Backend.Requests.Count >= 1));
        // Keeps running after the request was seen, so that a late callback would still be
        // counted.
        scope.Engine.StepFor(0.3);
        Assert.Equal(0, loads);
        Assert.False(RemoteJsonDataManager.HasData);
    }

    [Fact]
    public void Offline_the_stored_copy_is_used_without_a_request()
    {
        using var scope = new ShellHttpScope();
        // The network state is replaced before the call, since it decides between downloading and
        // reading the stored copy.
        Application.ReachabilitySource = () => NetworkReachability.NotReachable;
        Preferences.SetString(RemoteJsonDataManager.RemoteJsonDataKey, "{\"VersionNumber\":1,\"ColorWorldOpenAnimalsName\":\"Owl\"}");

        new GenericDownload().HandleOnAllDataReceived();

        // No engine step comes before this line, so the stored copy has to be read within the call
        // itself.
        Assert.Equal("Owl", RemoteJsonDataManager.GetColorWorldOpenAnimalsName("k", ""));
        Assert.Contains(scope.Lines, l => l == "[!!!!] NO INTERNET");
        scope.Engine.StepFor(0.1);
        Assert.Empty(scope.Backend.Requests);
    }
}
