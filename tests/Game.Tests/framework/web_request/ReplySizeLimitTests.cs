using System.Collections.Concurrent;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Tests.NativeShell.Calendar;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Tests.Framework;

/// <summary>
/// A hostile backend answers with a 30 MB body, or one that never ends: every client refuses it with an error once
/// its cap is passed (an endless body would otherwise run into the time-out), and hangs up on the server; a reply
/// within a client's own cap reads whole.
/// </summary>
[Collection("Engine")]
public sealed class ReplySizeLimitTests
{
    private const long Hostile = 30L * 1024 * 1024;
    private const long Endless = long.MaxValue;

    /// <summary>
    /// Writes <paramref name="size"/> bytes in 64 KB pieces: <paramref name="head"/>, letters, <paramref name="tail"/>
    /// (so a reply of a readable size is valid JSON), noting per request how many went out before the client left.
    /// </summary>
    private static Func<HttpContext, Task> Huge(long size, bool declareLength, ConcurrentBag<long> sent, string head = "", string tail = "") => async context =>
    {
        context.Response.ContentType = "application/json";
        if (declareLength && size != Endless) context.Response.ContentLength = size;
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        long written = 0;
        try
        {
            await context.Response.Body.WriteAsync(System.Text.Encoding.UTF8.GetBytes(head), context.RequestAborted);
            long letters = size == Endless ? Endless : size - head.Length - tail.Length;
            for (long at = 0; at < letters; at += chunk.Length, written = at)
                await context.Response.Body.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, letters - at)), context.RequestAborted);
            await context.Response.Body.WriteAsync(System.Text.Encoding.UTF8.GetBytes(tail), context.RequestAborted);
            written = size;
        }
        catch (Exception)
        {
            // The client hung up: that is what is measured.
        }
        finally
        {
            sent.Add(written);
        }
    };

    // The server's writes end only when the whole body went out or the client hung up.
    private static void AssertServerDone(ConcurrentBag<long> sent, FakeBackend backend, BravikWorld.Testing.TestEngine engine)
    {
        Assert.True(engine.StepUntil(() => backend.InFlight == 0 && !sent.IsEmpty, 10), "the server is still sending");
    }

    [Theory]
    [InlineData(Hostile, true, true)]
    [InlineData(Hostile, false, true)]
    [InlineData(Hostile, true, false)]
    [InlineData(Endless, false, true)]
    [InlineData(Endless, false, false)]
    public void A_reply_past_the_cap_is_refused_with_an_error_before_the_time_out(long size, bool declareLength, bool httpClient)
    {
        using var scope = new HttpLayerScope();
        var sent = new ConcurrentBag<long>();
        scope.Backend.Map("/huge", Huge(size, declareLength, sent));

        var result = scope.Send(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/huge")) { RetryCount = 0, IsHttpClient = httpClient, Timeout = 30 }, seconds: 20);

        Assert.NotNull(result);
        Assert.True(result!.HasError || result.ResponseCode is < 200 or > 299, "the reply was taken");
        Assert.Empty(result.BinaryData);
        Assert.Contains(scope.Lines, static l => l.Contains("larger than the " + KezWebRequest.DefaultMaxResponseBytes + " bytes", StringComparison.Ordinal));
        AssertServerDone(sent, scope.Backend, scope.Engine);
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    public void A_client_sets_its_own_cap_and_a_reply_up_to_it_reads_whole(int size, bool taken)
    {
        using var scope = new HttpLayerScope();
        var sent = new ConcurrentBag<long>();
        scope.Backend.Map("/sized", Huge(size, declareLength: false, sent));

        var result = scope.Send(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/sized")) { RetryCount = 0, MaxResponseBytes = 1000 });

        Assert.NotNull(result);
        Assert.Equal(taken, !result!.HasError);
        Assert.Equal(taken ? size : 0, result.BinaryData.Length);
    }

    private const string DetailHead = "{\"code\":0,\"data\":{\"punchCode\":\"CODE\",\"open\":true,\"detailList\":[],\"title\":\"";
    private const string DetailTail = "\"}}";

    [Theory]
    [InlineData(2000, false)]
    [InlineData(Hostile, true)]
    [InlineData(Hostile, false)]
    [InlineData(Endless, false)]
    public void A_calendar_detail_reply_past_the_cap_reports_the_detail_as_failed(long size, bool declareLength)
    {
        using var scope = new CalendarBackendScope();
        var sent = new ConcurrentBag<long>();
        scope.Backend.Map(CalendarActivityServerConnect.ActivityDetailAPI, Huge(size, declareLength, sent, DetailHead, DetailTail));
        var client = new CalendarActivityServerConnect();
        client.Initialize();
        var seen = new List<string>();
        client.ActivityDetailEvent = _ => seen.Add("detail");
        client.RequestFailedEvent = path => seen.Add("failed " + path);

        client.GetActivityDetail("X");

        Assert.True(scope.Engine.StepUntil(() => seen.Count > 0, 40), "the detail request never reported");
        Assert.Equal([size < KezWebRequest.DefaultMaxResponseBytes ? "detail" : "failed " + CalendarActivityServerConnect.ActivityDetailAPI], seen);
        Assert.True(scope.Backend.Requests.Any(static r => r.Path == CalendarActivityServerConnect.ActivityDetailAPI), string.Join("\n", scope.Http.Lines));
        AssertServerDone(sent, scope.Backend, scope.Engine);
    }
}
