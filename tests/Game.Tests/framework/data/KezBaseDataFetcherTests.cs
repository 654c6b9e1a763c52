/*
 * Checks the fetch that asks the China and the Global server at the same time and keeps the first
 * valid reply. ConnectionTestScope supplies both servers. A test maps their answers, calls
 * StartRequests, subscribes through Listen, starts FetchData and then steps the engine until an
 * outcome arrives. A reply is valid when it parses and its code is 0; only when both regions fail
 * is a failure raised. The remaining tests cover the stored region, merging with earlier data and
 * restarting a running fetch.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Framework.ConnectionPhase;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Tests.Framework.BackendData;

[Collection("Engine")]
public sealed class KezBaseDataFetcherTests
{
    /// <summary>
    /// Builds a server handler whose delay runs in real milliseconds on the server side, while the
    /// test goes on stepping the engine. The delays decide which region answers first.
    /// </summary>
    private static Func<HttpContext, Task> Reply(int status, string body, int delayMs = 0) => async context =>
    {
        if (delayMs > 0) await Task.Delay(delayMs);
        // Status and content type have to be set before the body is written, because the headers
        // are sent with the first write and cannot change afterwards.
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(body);
    };

    /// <summary>
    /// Returns the two lists while they are still empty; the event handlers fill them later. Call
    /// it before FetchData, so that no outcome is missed.
    /// </summary>
    private static (List<IReadOnlyDictionary<string, JsonNode?>> Completed, List<int> Failed) Listen(KezBaseDataFetcher fetcher)
    {
        var completed = new List<IReadOnlyDictionary<string, JsonNode?>>();
        var failed = new List<int>();
        fetcher.OnDataFetchComplete += completed.Add;
        fetcher.OnDataFetchFailure += failed.Add;
        return (completed, failed);
    }

    /// <summary>
    /// Being first is not enough; the reply must also be valid. In row two China answers at once
    /// but with code 1, so Global wins 300 ms later. In row four Global's "not json" comes first
    /// and China's later reply is taken. Global's success is reported as region "US".
    /// </summary>
    [Theory]
    [InlineData(200, """{"code":0,"from":"cn"}""", 0, 200, """{"code":0,"from":"global"}""", 2000, "CN", "cn")]
    [InlineData(200, """{"code":1,"from":"cn"}""", 0, 200, """{"code":0,"from":"global"}""", 300, "US", "global")]
    [InlineData(503, "", 0, 200, """{"code":0,"from":"global"}""", 0, "US", "global")]
    [InlineData(200, """{"code":0,"from":"cn"}""", 300, 200, "not json", 0, "CN", "cn")]
    public void The_first_valid_reply_of_the_two_regions_wins_and_the_stored_region_is_left_alone(int cnStatus, string cnBody, int cnDelay,
        int osStatus, string osBody, int osDelay, string region, string from)
    {
        using var scope = new ConnectionTestScope();
        scope.China.Map("/", Reply(cnStatus, cnBody, cnDelay));
        scope.Global.Map("/", Reply(osStatus, osBody, osDelay));
        scope.StartRequests();
        var fetcher = KezBaseDataFetcher.Instance;
        var (completed, failed) = Listen(fetcher);

        fetcher.FetchData(false);
        Assert.True(scope.StepUntil(() => completed.Count > 0 || failed.Count > 0));
        // Runs on for half a second after the outcome, so a second completion or a late failure in
        // that time would break the checks below.
        scope.Engine.StepFor(0.5);

        var tree = Assert.Single(completed);
        Assert.Empty(failed);
        Assert.Equal(from, tree["from"]!.GetValue<string>());
        Assert.True(fetcher.IsCompleted());
        Assert.Equal(region, fetcher.SucceededRegionCode);
        // The fetch neither reads nor writes the stored region.
        Assert.Equal("", KezBaseDataFetcherUrlManager.GetCachedRegionCode());
        Assert.Equal("", KezBaseDataFetcherUrlManager.GetCachedFirstSucceedRequestUrl());
    }

    [Fact]
    public void A_stored_region_neither_steers_nor_follows_the_fetch()
    {
        using var scope = new ConnectionTestScope();
        scope.China.Map("/", 503, "");
        scope.Global.Map("/", 200, """{"code":0,"from":"global"}""");
        scope.StartRequests();
        // China answers 503 here, so a fetch that obeyed the stored "CN" could never complete.
        KezBaseDataFetcherUrlManager.CacheFirstSucceedRequestUrl("CN");
        var fetcher = KezBaseDataFetcher.Instance;
        var (completed, _) = Listen(fetcher);

        fetcher.FetchData(false);
        // The stored "CN" would have kept the fetch to China; the losing region's request is not checked, since it
        // may be stopped before it reaches its server once the winner answers.
        Assert.True(scope.StepUntil(() => completed.Count > 0));

        Assert.NotEmpty(scope.Global.Requests);
        Assert.Equal("US", fetcher.SucceededRegionCode);
        // Global won, yet the stored code is still "CN": success does not write the region back.
        Assert.Equal("CN", KezBaseDataFetcherUrlManager.GetCachedRegionCode());
    }

    [Fact]
    public void Both_regions_failing_reports_minus_one_once_after_the_second_outcome_with_the_reasons_logged()
    {
        using var scope = new ConnectionTestScope();
        // The two failures differ on purpose. China sends readable JSON with a non-zero code,
        // while Global sends text that cannot be parsed.
        scope.China.Map("/", 200, """{"code":1,"msg":"first","message":"second"}""");
        scope.Global.Map("/", 200, "not json");
        scope.StartRequests();
        var fetcher = KezBaseDataFetcher.Instance;
        var (completed, failed) = Listen(fetcher);

        fetcher.FetchData(false);
        Assert.True(scope.StepUntil(() => failed.Count > 0));
        scope.Engine.StepFor(0.3);

        // One -1 stands for the whole fetch: neither one report per region nor the backend's own
        // code 1.
        Assert.Equal([-1], failed);
        Assert.Empty(completed);
        Assert.Equal(KezBaseDataFetcherState.Failed, fetcher.State);
        // The line joins code, msg and message with " - ". A reply that could not be parsed has
        // none of them, so it is logged further down as code -1 with two blank texts.
        Assert.Contains(scope.Lines, l => l.EndsWith("Error received from backend data: 1 - first - second", StringComparison.Ordinal));
        Assert.Contains(scope.Lines, l => l.Contains("Error trying to parse response from backend: ", StringComparison.Ordinal));
        Assert.Contains(scope.Lines, l => l.EndsWith("Error received from backend data: -1 -  - ", StringComparison.Ordinal));
        Assert.Equal("", KezBaseDataFetcherUrlManager.GetCachedFirstSucceedRequestUrl());
    }

    [Fact]
    public void A_later_fetch_hands_out_a_new_merged_tree_and_leaves_the_tree_handed_out_before_unchanged()
    {
        using var scope = new ConnectionTestScope();
        scope.BothAnswer(200, """{"code":0,"accountData":{"v":1}}""");
        scope.StartRequests();
        var fetcher = KezBaseDataFetcher.Instance;
        var (completed, _) = Listen(fetcher);
        fetcher.FetchData(false);
        Assert.True(scope.StepUntil(() => completed.Count == 1));
        var first = completed[0];
        // Keeps the tree as text, because a reference would change along with the tree and hide a
        // later edit.
        string firstText = KezBaseDataTree.ToIndentedText(first);

        scope.BothAnswer(200, """{"code":0,"accountData":{"v":2},"wechatData":"new"}""");
        fetcher.FetchData(true);
        Assert.True(scope.StepUntil(() => completed.Count == 2));

        var second = completed[1];
        Assert.NotSame(first, second);
        Assert.Equal(firstText, KezBaseDataTree.ToIndentedText(first));
        Assert.False(first.ContainsKey("wechatData"));
        // In the merge, data already held wins: accountData keeps v = 1 although the second reply
        // says 2, while wechatData, missing before, is added.
        Assert.Equal(1, second["accountData"]!["v"]!.GetValue<int>());
        Assert.Equal("new", second["wechatData"]!.GetValue<string>());
    }

    [Fact]
    public void An_unforced_fetch_while_fetching_does_nothing_and_a_forced_one_restarts_both_requests()
    {
        using var scope = new ConnectionTestScope();
        // The 600 ms delay keeps both requests open while the unforced and the forced calls are
        // made below.
        scope.China.Map("/", Reply(200, """{"code":0}""", 600));
        scope.Global.Map("/", Reply(200, """{"code":0}""", 600));
        scope.StartRequests();
        var fetcher = KezBaseDataFetcher.Instance;
        var (completed, _) = Listen(fetcher);

        fetcher.FetchData(false);
        scope.Engine.Step(2);
        fetcher.FetchData(false);
        Assert.Contains(scope.Lines, l => l.EndsWith("start data requests.", StringComparison.Ordinal));
        Assert.Single(scope.Lines, l => l.EndsWith("start data requests.", StringComparison.Ordinal));
        fetcher.FetchData(true);
        Assert.True(scope.StepUntil(() => completed.Count > 0));
        // One more second is longer than the 600 ms delay, so a stopped request that still
        // reported would show up as a second completion.
        scope.Engine.StepFor(1);

        // Stopped once by the forced restart and once at success; the stopped requests never report.
        Assert.Equal(2, scope.Lines.Count(l => l.EndsWith("stop separate requests.", StringComparison.Ordinal)));
        Assert.Equal(2, scope.Lines.Count(l => l.EndsWith("start data requests.", StringComparison.Ordinal)));
        Assert.Single(completed);
    }
}
