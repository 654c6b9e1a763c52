using System.Net;
using BravikWorld.Core;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

public sealed class KezWebRequestTests
{
    [Fact]
    public void A_get_reaches_the_backend_and_reports_on_the_main_thread()
    {
        using var scope = new HttpLayerScope();
        scope.Backend.Map("/hello", 200, "{\"a\":1}");
        int mainThread = Environment.CurrentManagedThreadId;
        int reportedOn = -1;
        KezWebRequestResponseData? result = null;
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/hello"),
            new Dictionary<string, string> { ["X-Probe"] = "1" })
        { CustomData = "mine" });
        request.OnRequestDone += r => { result = r; reportedOn = Environment.CurrentManagedThreadId; };

        Assert.True(scope.Engine.StepUntil(() => result != null));
        Assert.Equal(mainThread, reportedOn);
        Assert.False(result!.HasError);
        Assert.Equal(200, result.ResponseCode);
        Assert.Equal("{\"a\":1}", result.TextData);
        Assert.Equal("mine", result.CustomData);
        Assert.Equal(KezWebRequestState.Completed, request.CurrentState);
        Assert.Null(request.Configs);
        var received = Assert.Single(scope.Backend.Requests);
        Assert.Equal("1", received.Headers["X-Probe"]);
        Assert.Equal(FakeBackend.HostName, scope.Backend.ServerNames.First());
    }

    [Fact]
    public void A_running_request_counts_as_work_out_so_one_settled_frame_sees_its_answer()
    {
        using var scope = new HttpLayerScope();
        scope.Backend.Map("/hello", 200, "{\"a\":1}");
        int before = BravikWorld.Engine.WorkInFlight.Count;
        KezWebRequestResponseData? result = null;
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/hello")));
        request.OnRequestDone += r => result = r;
        Assert.True(scope.Engine.StepUntil(() => KezWebRequestManager.Instance!.RunningCount == 1));
        Assert.Equal(before + 1, BravikWorld.Engine.WorkInFlight.Count);

        scope.Engine.StepSettled();

        Assert.NotNull(result);
        Assert.Equal(200, result!.ResponseCode);
        Assert.Equal(before, BravikWorld.Engine.WorkInFlight.Count);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(201)]
    [InlineData(204)]
    public void Every_2xx_is_one_successful_attempt_with_its_own_status(int status)
    {
        using var scope = new HttpLayerScope();
        scope.Backend.Map("/save", status, status == 204 ? "" : "{\"ok\":true}");
        var result = scope.Send(new KezWebRequest.PostRequestConfiguration(scope.Backend.Url("/save"), "{\"n\":1}", "text/plain"));

        Assert.NotNull(result);
        Assert.False(result!.HasError);
        Assert.Equal(status, result.ResponseCode);
        scope.Engine.StepFor(0.2);
        // A POST that succeeded is never repeated.
        var received = Assert.Single(scope.Backend.Requests);
        Assert.Equal("POST", received.Method);
        Assert.Equal("{\"n\":1}", received.Body);
        Assert.StartsWith("application/json", received.ContentType);
    }

    /// <summary>The lines each attempt logs at the full level, word for word, as the request manager puts them together.</summary>
    [Fact]
    public void Each_attempt_of_a_failing_get_logs_its_lines_word_for_word()
    {
        using var scope = new HttpLayerScope();
        KezLogger.SetLogLevel(KezLogLevel.Full);
        scope.Backend.Map("/broken", 500, "{\"error\":1}");
        string url = scope.Backend.Url("/broken");
        KezWebRequestResponseData? result = null;
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url));
        request.OnRequestDone += r => result = r;
        Assert.True(scope.Engine.StepUntil(() => result != null));

        const string tag = "<color=teal>KezWebRequestManager</color>: ";
        string id = "<request-" + request.RequestId;
        var lines = scope.Lines.ToList();
        foreach (var line in new[]
        {
            id + "-1> add get: " + url + "\nheader:{}",
            "check running count: 0, pending count: 1",
            id + "-1> start: " + url + " for the 1 time",
            id + "-1> failed. Url: " + url + ", plan to retry for the 0 time.",
            id + "-2> add get: " + url + "\nheader:{}",
            id + "-2> start: " + url + " for the 2 time",
            id + "-2> failed. Url: " + url + ", plan to retry for the 1 time.",
            id + "-3> start: " + url + " for the 3 time",
            "check running count: 0, pending count: 0",
        })
            Assert.Contains(tag + line, lines);
    }

    [Fact]
    public void A_failing_status_is_retried_then_reported_once_with_the_failure_record()
    {
        using var scope = new HttpLayerScope();
        scope.Backend.Map("/broken", 500, "{\"error\":1}");
        var restarts = new List<int>();
        int done = 0;
        KezWebRequestResponseData? result = null;
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/broken")) { CustomData = "c" });
        request.OnRequestWillRestart += restarts.Add;
        request.OnRequestDone += r => { result = r; done++; };

        Assert.True(scope.Engine.StepUntil(() => result != null));
        scope.Engine.StepFor(0.2);
        Assert.Equal(1, done);
        Assert.Equal(new[] { 2, 3 }, restarts);
        Assert.Equal(3, scope.Backend.Requests.Count);
        Assert.Equal(-1, result!.ResponseCode);
        Assert.True(result.HasError);
        Assert.Equal("", result.TextData);
        Assert.Equal(scope.Backend.Url("/broken"), result.RequestUrl);
        Assert.Equal("c", result.CustomData);
        Assert.Contains(scope.Lines, l => l.Contains("failed. can't retry"));
    }

    [Fact]
    public void With_no_retries_a_failure_completes_at_once()
    {
        using var scope = new HttpLayerScope();
        scope.Backend.Map("/broken", 503);
        var restarts = new List<int>();
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/broken")) { RetryCount = 0 });
        KezWebRequestResponseData? result = null;
        request.OnRequestWillRestart += restarts.Add;
        request.OnRequestDone += r => result = r;

        Assert.True(scope.Engine.StepUntil(() => result != null));
        Assert.Empty(restarts);
        Assert.Single(scope.Backend.Requests);
    }

    [Theory]
    [InlineData("http://api.fake-backend.test/x", "http is not supported")]
    [InlineData("ftp://api.fake-backend.test/x", "ftp is not supported")]
    [InlineData("wss://api.fake-backend.test/x", "wss is not supported")]
    [InlineData("file:///etc/passwd", "file is not supported")]
    [InlineData("/api/x", "Invalid URI: The format of the URI could not be determined.")]
    [InlineData("//api.fake-backend.test/x", "Invalid URI: The format of the URI could not be determined.")]
    [InlineData("https://127.0.0.1/x", "is not valid host")]
    [InlineData("https://backend/x", "is not valid host")]
    [InlineData("", "Invalid URI: The URI is empty.")]
    [InlineData("https://a\ufffd.fake-backend.test/x", "is not valid host")]
    [InlineData("https://bob:PW@api.fake-backend.test/x", "has a user part")]
    public void Addresses_that_are_not_https_to_a_named_host_are_refused_with_the_reason(string url, string reason)
    {
        using var scope = new HttpLayerScope();
        KezWebRequestResponseData? result = null;
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url) { CustomData = "d" });
        request.OnRequestDone += r => result = r;
        scope.Engine.Step(2);

        Assert.NotNull(result);
        Assert.Equal(-1, result!.ResponseCode);
        Assert.True(result.HasError);
        Assert.Equal(url, result.RequestUrl);
        Assert.Equal("d", result.CustomData);
        Assert.NotNull(result.UriData);
        Assert.Equal(0u, request.RequestId);
        Assert.Equal(0, request.RequestAttempts);
        Assert.Equal(KezWebRequestState.Pending, request.CurrentState);
        Assert.Contains(scope.Engine.Log.Errors, l => l.Contains("is invalid, " + reason + "."));
        Assert.Empty(scope.Backend.Requests);
    }

    [Fact]
    public void A_request_that_cannot_be_queued_still_reports_once_as_a_failure()
    {
        using var engine = new TestEngine();
        int done = 0;
        KezWebRequestResponseData? result = null;
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration("https://api.fake-backend.test/x") { CustomData = "e" });
        request.OnRequestDone += r => { result = r; done++; };

        engine.Step(3);

        Assert.Equal(1, done);
        Assert.True(result!.HasError);
        Assert.Equal(-1, result.ResponseCode);
        Assert.Equal("e", result.CustomData);
        Assert.Contains(engine.Log.Errors, static l => l.Contains("could not be started", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_stopped_before_its_deferred_start_never_runs_nor_reports()
    {
        using var scope = new HttpLayerScope();
        scope.Backend.Map("/x", 200, "ok");
        bool reported = false;
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/x")));
        request.OnRequestDone += _ => reported = true;
        request.StopRequest();
        scope.Engine.StepFor(0.3);

        Assert.False(reported);
        Assert.Empty(scope.Backend.Requests);
        Assert.Equal(KezWebRequestState.Idle, request.CurrentState);
    }

    [Fact]
    public void A_request_starts_once_however_often_it_is_started_and_not_before_the_next_update()
    {
        using var scope = new HttpLayerScope();
        scope.Backend.Map("/x", 200, "ok");
        var manual = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/x")) { AutoStart = false });
        scope.Engine.StepFor(0.2);
        Assert.Empty(scope.Backend.Requests);
        Assert.Equal(KezWebRequestState.Idle, manual.CurrentState);

        int done = 0;
        var auto = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/x")));
        auto.OnRequestDone += _ => done++;
        Assert.Equal(KezWebRequestState.Idle, auto.CurrentState);
        auto.StartRequest();
        auto.StartRequest();
        Assert.True(scope.Engine.StepUntil(() => done == 1));
        scope.Engine.StepFor(0.2);
        Assert.Equal(1, done);
        Assert.Single(scope.Backend.Requests);
    }

    [Fact]
    public void At_most_twelve_requests_run_and_the_rest_wait_first_in_first_out()
    {
        using var scope = new HttpLayerScope();
        var gate = new SemaphoreSlim(0);
        scope.Backend.Map("/slow", async context =>
        {
            // Only the test's releases end a request: a loaded machine can take many seconds to open twelve connections.
            await gate.WaitAsync(TimeSpan.FromSeconds(180));
            context.Response.StatusCode = 200;
        });
        int done = 0;
        for (int i = 0; i < 14; i++)
        {
            // A long time-out: on a loaded machine the frames stepped while twelve connections open must not end an attempt.
            var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/slow?n=" + i)) { Timeout = 60 });
            request.OnRequestDone += _ => done++;
        }

        // Twelve TLS handshakes at once can take far longer than a request on a loaded machine.
        Assert.True(scope.Engine.StepUntil(() => scope.Backend.Requests.Count == 12, 90));
        scope.Engine.StepFor(0.3);
        Assert.Equal(12, scope.Backend.Requests.Count);
        Assert.Equal(12, KezWebRequestManager.Instance!.RunningCount);
        Assert.Equal(2, KezWebRequestManager.Instance.PendingCount);

        gate.Release();
        Assert.True(scope.Engine.StepUntil(() => scope.Backend.Requests.Count == 13, 60));
        Assert.Equal("?n=12", scope.Backend.Requests.Last().Query);
        gate.Release(13);
        Assert.True(scope.Engine.StepUntil(() => done == 14, 60));
        Assert.Equal("?n=13", scope.Backend.Requests.Last().Query);
        Assert.Equal(12, scope.Backend.MaxInFlight);
    }

    [Fact]
    public void Time_outs_grow_per_attempt_and_a_timed_out_request_makes_three_attempts()
    {
        using var scope = new HttpLayerScope();
        var asked = new List<double>();
        // A compressed clock: each second of time-out lasts 100 ms (long enough for a busy machine's request to
        // reach the server before its attempt times out).
        KezWebRequestManager.AttemptDelay = (span, token) =>
        {
            lock (asked) asked.Add(span.TotalSeconds);
            return Task.Delay(TimeSpan.FromMilliseconds(span.TotalSeconds * 100), token);
        };
        scope.Backend.Map("/hang", async context => await Task.Delay(TimeSpan.FromSeconds(30), context.RequestAborted));

        var started = DateTime.UtcNow;
        var result = scope.Send(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/hang")));

        Assert.NotNull(result);
        Assert.Equal(-1, result!.ResponseCode);
        Assert.Equal(new[] { 9.0, 12.0, 15.0 }, asked);
        Assert.True(scope.Engine.StepUntil(() => scope.Backend.Requests.Count == 3));
        // Uncompressed, the three attempts would wait 36 s.
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(30));
    }

    [Theory]
    [InlineData(6, new[] { 9, 12, 15 })]
    [InlineData(10, new[] { 15, 20, 25 })]
    [InlineData(12, new[] { 18, 24, 30 })]
    [InlineData(5, new[] { 7, 9, 11 })]
    public void The_attempt_time_out_is_the_base_plus_half_of_it_per_attempt(int timeout, int[] expected)
        => Assert.Equal(expected, new[] { 1, 2, 3 }.Select(n => KezWebRequestManager.AttemptTimeout(timeout, n)));

    [Fact]
    public void A_certificate_that_the_handler_does_not_trust_is_refused_and_logged()
    {
        using var scope = new HttpLayerScope(trustCertificate: false);
        scope.Backend.Map("/x", 200, "ok");
        var result = scope.Send(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/x")) { RetryCount = 0 });

        Assert.NotNull(result);
        Assert.True(result!.HasError);
        Assert.Contains(scope.Engine.Log.Errors, l => l.Contains("SslPolicyErrors: RemoteCertificateChainErrors"));
        Assert.Empty(scope.Backend.Requests);
    }

    [Fact]
    public void Http_dns_replaces_the_host_by_its_address_and_keeps_the_configured_name_for_tls()
    {
        using var scope = new HttpLayerScope(dns: new HttpDnsSettings { HttpDnsId = "123456", HttpDnsKey = "k" });
        KezWebRequestManager.Dispose();
        HttpDns.Plugin.Resolver = (host, _) => Task.FromResult(host == FakeBackend.HostName ? new[] { IPAddress.Loopback } : Array.Empty<IPAddress>());
        KezWebRequestManager.Initialize();
        Assert.True(HttpDns.IsHttpDnsInitialized);
        scope.Backend.Map("/path/" + FakeBackend.HostName, 200, "ok");
        // The first lookup starts resolving in the background; once resolved, the host is replaced.
        HttpDns.GetIP(FakeBackend.HostName);
        Assert.True(scope.Engine.StepUntil(() => HttpDns.GetIP(FakeBackend.HostName).Found));

        var result = scope.Send(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/path/" + FakeBackend.HostName)));

        Assert.NotNull(result);
        Assert.False(result!.HasError, string.Join("\n", scope.Engine.Log.Errors));
        Assert.Equal("https://127.0.0.1:" + scope.Backend.Port + "/path/" + FakeBackend.HostName, result.RequestUrl);
        var received = Assert.Single(scope.Backend.Requests);
        Assert.Equal(FakeBackend.HostName + ":" + scope.Backend.Port, received.Host);
        Assert.All(scope.Backend.ServerNames, name => Assert.Equal(FakeBackend.HostName, name));
    }

    [Fact]
    public void Http_dns_without_an_account_reports_that_it_is_disabled_and_replaces_nothing()
    {
        using var scope = new HttpLayerScope();
        Assert.False(HttpDns.IsHttpDnsInitialized);
        Assert.Contains(scope.Lines, l => l.Contains("HttpDns is disabled"));
        Assert.False(KezWebRequestManager.CheckDNS("https://api.fake-backend.test/x").Replaced);
    }

    [Fact]
    public void At_level_full_bodies_and_headers_are_logged_with_credentials_masked()
    {
        using var scope = new HttpLayerScope();
        KezLogger.SetLogLevel(KezLogLevel.Full);
        scope.Backend.Map("/login", 200, "{\"token\":\"tok-999\",\"name\":\"Mia\"}");
        var headers = new Dictionary<string, string> { ["Authorization"] = "Bearer sec-123", ["X-Sign"] = "sig-456", ["X-Plain"] = "visible" };
        var result = scope.Send(new KezWebRequest.PostRequestConfiguration(scope.Backend.Url("/login?code=cq-777"), headers,
            "{\"phone\":\"13800000000\",\"password\":\"hunter2\",\"kid\":3}", "application/json"));

        Assert.NotNull(result);
        Assert.Equal("tok-999", System.Text.Json.JsonDocument.Parse(result!.TextData).RootElement.GetProperty("token").GetString());
        var log = string.Join("\n", scope.Lines);
        Assert.Contains("add post:", log);
        Assert.Contains("visible", log);
        Assert.Contains("\"kid\":3", log);
        Assert.Contains("Mia", log);
        foreach (var secret in new[] { "sec-123", "sig-456", "hunter2", "13800000000", "tok-999", "cq-777" })
            Assert.DoesNotContain(secret, log);
    }

    [Fact]
    public void A_forced_region_is_added_to_the_address_sent()
    {
        using var scope = new HttpLayerScope();
        KezWebRequest.ForcedRegionProvider = static () => "CN";
        scope.Backend.Map("/x", 200, "ok");
        var result = scope.Send(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/x?a=1&forcedregion=us")));

        Assert.NotNull(result);
        Assert.Equal("?forcedregion=cn&a=1", Assert.Single(scope.Backend.Requests).Query);
    }

    [Fact]
    public void The_engine_transport_reports_an_error_status_with_its_code_and_body()
    {
        using var scope = new HttpLayerScope();
        scope.Backend.Map("/missing", 404, "{\"why\":\"gone\"}");
        var result = scope.Send(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/missing")) { IsHttpClient = false, RetryCount = 0 });

        Assert.NotNull(result);
        Assert.Equal(404, result!.ResponseCode);
        Assert.True(result.HasError);
        Assert.Contains("404", result.ErrorMessage);
        Assert.Equal("{\"why\":\"gone\"}", result.TextData);
    }

    [Fact]
    public void A_handler_that_throws_does_not_keep_the_slot()
    {
        using var scope = new HttpLayerScope();
        scope.Backend.Map("/x", 200, "ok");
        var first = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/x")));
        first.OnRequestDone += _ => throw new InvalidOperationException("handler broke");
        var result = scope.Send(new KezWebRequest.GetRequestConfiguration(scope.Backend.Url("/x")));

        Assert.NotNull(result);
        Assert.True(scope.Engine.StepUntil(() => KezWebRequestManager.Instance!.RunningCount == 0));
        Assert.Equal(KezWebRequestState.Completed, first.CurrentState);
    }
}
