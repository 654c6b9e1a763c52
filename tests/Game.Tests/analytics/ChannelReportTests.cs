/*
 * Follows the channel report from GameDataArrives, which starts the fetch, through the HTTP
 * request to the test backend and back to the fetcher's state and events. Each test maps the reply
 * first, then lets the game data arrive, and only then takes the fetcher from BackendData.Channel.
 * The reply is handled while StepUntil advances the engine, so results may be asserted only after
 * it returns true. The backend records its requests, which lets the tests check their number and
 * content.
 */
using System.Text.Json.Nodes;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Tests.Analytics;

[Collection("Engine")]
public sealed class ChannelReportTests
{
    /// <summary>
    /// Columns are HTTP status, body, final state, failure code (null for success) and channel. A
    /// 200 reply with code 3 still ends as Completed but reports failure 3. An unreadable body
    /// gives -1, also as Completed. The 500 row carries a valid body to show that the status
    /// decides first: "never" must not become the channel.
    /// </summary>
    public static TheoryData<int, string, SensorsDataBackendDataChannelsState, int?, string> Replies => new()
    {
        { 200, """{"code":0,"msg":"","data":{"channel":"huawei-kids"}}""", SensorsDataBackendDataChannelsState.Completed, null, "huawei-kids" },
        { 200, """{"code":3,"msg":"no such user"}""", SensorsDataBackendDataChannelsState.Completed, 3, "" },
        { 200, "<html>gateway</html>", SensorsDataBackendDataChannelsState.Completed, -1, "" },
        { 500, """{"code":0,"data":{"channel":"never"}}""", SensorsDataBackendDataChannelsState.Failed, -1, "" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_channel_report_ends_in_the_state_the_reply_gives(int status, string body, SensorsDataBackendDataChannelsState state, int? failure, string channel)
    {
        using var scope = new AnalyticsTestScope();
        // The route has to exist before GameDataArrives, since that call sends the fetcher on its
        // way.
        scope.Backend.Map(SensorsDataBackendDataChannel.Path, status, body);
        var completed = new List<string>();
        var failed = new List<int>();

        scope.GameDataArrives();
        var fetcher = scope.Module!.SensorsData.BackendData.Channel!;
        // Handlers attached after the start still hear the outcome, as the IsFetching check
        // confirms that the fetch has not ended yet.
        fetcher.OnFetchChannelDataCompleted += data => completed.Add(data.channel);
        fetcher.OnFetchChannelDataFailed += code => failed.Add(code);
        Assert.True(fetcher.IsFetching);
        Assert.True(scope.StepUntil(() => !fetcher.IsFetching));

        Assert.Equal(state, fetcher.State);
        // Exactly one of the two events fires, and once: a null failure code fills completed, any
        // other value fills failed.
        Assert.Equal(failure == null ? [channel] : [], completed);
        Assert.Equal(failure == null ? [] : [failure.Value], failed);
        Assert.Equal(channel, scope.Module.SensorsData.BackendData.GetChannelData());
        // A failed request is not tried again by the report itself (the request layer retries server errors).
        Assert.Equal(status == 500 ? 3 : 1, scope.Backend.Requests.Count(static r => r.Path == SensorsDataBackendDataChannel.Path));
        if (body.StartsWith('<')) Assert.Contains(scope.Engine.Log.Errors, static e => e.Contains("Error trying to parse response from backend: "));
    }

    [Fact]
    public void The_request_posts_the_distinct_id_with_the_apps_identity_headers()
    {
        using var scope = new AnalyticsTestScope();
        scope.Backend.Map(SensorsDataBackendDataChannel.Path, 200, """{"code":0,"data":{"channel":"x"}}""");

        scope.GameDataArrives();
        var fetcher = scope.Module!.SensorsData.BackendData.Channel!;
        Assert.True(scope.StepUntil(() => fetcher.IsCompleted));

        // Single covers the whole backend, so a request to any other path would fail the test too.
        var request = Assert.Single(scope.Backend.Requests);
        string id = scope.Module.SensorsData.GetDistinctId();
        Assert.True(Guid.TryParse(id, out _));
        // The body is compared as raw text, including the space after the colon, so a serializer
        // that writes compact JSON would break this line.
        Assert.Equal(("POST", "{\"distinctId\": \"" + id + "\"}"), (request.Method, request.Body));
        Assert.Equal(("google", "1.0.0", "com.bravikworld.game", "1"),
            (request.Headers["x-app-platform"], request.Headers["x-app-version"], request.Headers["x-app-identifier"], request.Headers["x-app-api-version"]));
        Assert.StartsWith("application/json", request.ContentType);
        Assert.EndsWith(SensorsDataBackendDataChannel.Path, fetcher.FetchedDataUrl);
        Assert.Single(EngineObject.FindObjectsByType<SensorsDataBackendDataChannel>());
    }

    [Fact]
    public void A_fetch_while_one_runs_starts_nothing_and_keeps_the_new_id_for_later()
    {
        using var scope = new AnalyticsTestScope();
        // Holds the first reply back until SetResult, which keeps the fetcher busy for as long as
        // the test needs. Later requests find the task already finished and are answered at once.
        var release = new TaskCompletionSource();
        scope.Backend.Map(SensorsDataBackendDataChannel.Path, async context =>
        {
            await release.Task;
            await context.Response.WriteAsync("""{"code":0,"data":{"channel":"x"}}""");
        });
        scope.GameDataArrives();
        var fetcher = scope.Module!.SensorsData.BackendData.Channel!;
        // Waits until the first request has reached the server, so its body is fixed before the
        // second id is handed over.
        Assert.True(scope.StepUntil(() => scope.Backend.Requests.Count == 1));

        fetcher.FetchData("another-id");
        release.SetResult();
        Assert.True(scope.StepUntil(() => fetcher.IsCompleted));
        // Now that the first fetch has completed, the same call does send a request, and its body
        // carries the new id.
        fetcher.FetchData("another-id");
        Assert.True(scope.StepUntil(() => scope.Backend.Requests.Count == 2));

        var bodies = scope.Backend.Requests.Select(static r => JsonNode.Parse(r.Body)!["distinctId"]!.GetValue<string>()).ToList();
        Assert.Equal([scope.Module.SensorsData.GetDistinctId(), "another-id"], bodies);
    }
}
