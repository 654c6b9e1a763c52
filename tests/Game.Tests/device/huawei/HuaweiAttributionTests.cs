/*
 * Tests the upload of Huawei attribution data against a fake HTTP backend, from the token request
 * to the behaviour upload. The constructor writes the client settings, points the uploader's
 * static endpoints at the backend, and replaces its clock and the plugin factory before
 * KezHuawei.Initialize runs. Tests then map replies, trigger an upload and step the engine until
 * the requests arrive. Because endpoints, clock and factory are static, Dispose must put them back
 * for other tests.
 */
using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Framework;
using BravikWorld.Platform.Huawei;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class HuaweiAttributionTests : IDisposable
{
    /// <summary>
    /// The quote and backslash need escaping in JSON, so this value shows that it survives both the
    /// settings file and the token request unchanged.
    /// </summary>
    private const string Secret = "s3cr\"et\\value";
    private readonly HttpLayerScope _scope;
    private readonly RecordingHuaweiPlugin _plugin = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the endpoints before
    /// they are redirected.
    /// </summary>
    private readonly (string Auth, string Live, string Staging) _endpoints
        = (KezHuaweiUserActionUploader.AuthHost, KezHuaweiUserActionUploader.LiveURl, KezHuaweiUserActionUploader.StagingURl);
    /// <summary>
    /// In Unix time this is 1798363815 seconds, the base of the action time and token expiry
    /// checked below.
    /// </summary>
    private DateTime _now = new(2026, 12, 27, 9, 30, 15, DateTimeKind.Utc);

    public HuaweiAttributionTests()
    {
        FrameworkTestState.Reset();
        _scope = new HttpLayerScope();
        // Full logging gives the check that neither token nor secret is logged the most lines to
        // search.
        KezLogger.SetLogLevel(KezLogLevel.Full);
        Directory.CreateDirectory(Path.GetDirectoryName(KezHuaweiAttributionData.SettingsPath)!);
        // The settings file, endpoints, clock and plugin must all be in place before
        // KezHuawei.Initialize at the end.
        File.WriteAllText(KezHuaweiAttributionData.SettingsPath, JsonSerializer.Serialize(new { clientId = "client-7", clientSecret = Secret }));
        KezHuaweiUserActionUploader.AuthHost = _scope.Backend.Url("/api/oauth2/v1/token");
        KezHuaweiUserActionUploader.LiveURl = _scope.Backend.Url("/live" + KezHuaweiUserActionUploader.UploadPath);
        KezHuaweiUserActionUploader.StagingURl = _scope.Backend.Url("/staging" + KezHuaweiUserActionUploader.UploadPath);
        // The lambda reads the field on each call, so a test moves the uploader's time just by
        // assigning _now.
        KezHuaweiUserActionUploader.UtcNow = () => _now;
        _plugin.TextAnswers["GetAppId"] = "app-42";
        HuaweiPlugin.Factory = _ => _plugin;
        KezHuawei.Initialize();
    }

    public void Dispose()
    {
        KezHuaweiUserActionUploader.UtcNow = static () => DateTime.UtcNow;
        HuaweiPlugin.Factory = static _ => null;
        (KezHuaweiUserActionUploader.AuthHost, KezHuaweiUserActionUploader.LiveURl, KezHuaweiUserActionUploader.StagingURl) = _endpoints;
        _scope.Dispose();
        FrameworkTestState.Reset();
    }

    private KezHuaweiAttribution Attribution => KezHuawei.Instance!.HuaweiAttribution!;

    private FakeBackend.Received[] Received(string pathPart) => _scope.Backend.Requests.Where(r => r.Path.Contains(pathPart, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// The count is the total since the test began, not the number for this call. The wait ends
    /// when the request reaches the backend, so a further 0.1 seconds lets the reply be handled
    /// before the next step.
    /// </summary>
    private void Upload(int expectedUploads)
    {
        Attribution.TryUploadUserAction(AttributionUserAction.Activation);
        Assert.True(_scope.Engine.StepUntil(() => Received("/behavior").Length >= expectedUploads, 10));
        _scope.Engine.StepFor(0.1);
    }

    [Fact]
    public void The_activation_gets_a_token_with_the_client_credentials_and_goes_out_with_the_bearer_header()
    {
        _scope.Backend.Map("/api/oauth2/v1/token", 200, "{\"access_token\":\"tok-1\",\"expires_in\":3600}");
        _scope.Backend.Map("/live/shop-api/ns/app/huawei/behavior", 200, "{\"code\":0,\"msg\":\"ok\"}");
        int succeeded = 0;
        Attribution.Uploader.OnActivationUploadSuccess += () => succeeded++;
        Attribution.Callback = "cb-9";
        // Setting the OAID is what starts the activation upload, so the callback has to be set
        // first to be part of the body.
        Attribution.SetOAID("oaid-1");
        Assert.True(_scope.Engine.StepUntil(() => succeeded == 1, 10));

        var token = Assert.Single(Received("/token"));
        var fields = JsonSerializer.Deserialize<Dictionary<string, string>>(token.Body)!;
        Assert.Equal(["grant_type", "client_id", "client_secret"], fields.Keys);
        Assert.Equal(("client_credentials", "client-7", Secret), (fields["grant_type"], fields["client_id"], fields["client_secret"]));
        var upload = Assert.Single(Received("/behavior"));
        Assert.Equal(("Bearer tok-1", "client-7"), (upload.Headers["HUAWEI-Authorization"], upload.Headers["client_id"]));
        Assert.StartsWith("application/json", upload.ContentType);
        // The action time is in milliseconds: 1798363815 x 1000.
        Assert.Equal("{\"appId\":\"app-42\",\"deviceIdType\":\"OAID\",\"deviceId\":\"oaid-1\",\"actionType\":\"1\",\"actionTime\":1798363815000,\"callBack\":\"cb-9\"}", upload.Body);
        // The reply gives a lifetime of 3600 seconds, but the stored value is the moment of
        // expiry, 1798367415.
        Assert.Equal(1798363815L + 3600, Attribution.Uploader.TokenData!.Value.expires_in);
        Assert.DoesNotContain(_scope.Lines, l => l.Contains("tok-1", StringComparison.Ordinal) || l.Contains("s3cr", StringComparison.Ordinal));
        Assert.Contains(_scope.Lines, l => l.EndsWith("Upload huawei attribution data succeed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(31, 1)]
    [InlineData(30, 2)]
    public void A_cached_token_is_reused_only_with_more_than_30_seconds_left(int secondsLeft, int tokenRequests)
    {
        _scope.Backend.Map("/api/oauth2/v1/token", 200, "{\"access_token\":\"tok-1\",\"expires_in\":100}");
        _scope.Backend.Map("/live/shop-api/ns/app/huawei/behavior", 200, "{\"code\":0}");
        Upload(1);
        // The token lives for 100 seconds. With 31 left the clock moves on 69 and the token is
        // reused; with 30 left it moves 70 and a second token is requested.
        _now = _now.AddSeconds(100 - secondsLeft);
        Upload(2);
        Assert.Equal(tokenRequests, Received("/token").Length);
    }

    [Fact]
    public void A_token_reply_without_a_token_sends_an_empty_bearer_and_the_next_upload_asks_again()
    {
        _scope.Backend.Map("/api/oauth2/v1/token", 200, "{\"expires_in\":3600}");
        _scope.Backend.Map("/live/shop-api/ns/app/huawei/behavior", 200, "{\"code\":5,\"msg\":\"no\"}");
        Upload(1);
        Assert.Equal("Bearer", Received("/behavior")[0].Headers["HUAWEI-Authorization"].Trim());
        // The HTTP status is 200, so the failure is recognised by the non-zero code in the reply
        // body.
        Assert.Contains(_scope.Engine.Log.Errors, l => l.Contains("Upload data fail: {\"code\":5,\"msg\":\"no\"}", StringComparison.Ordinal));
        Upload(2);
        // The reply had a valid lifetime but no token, and it is not reused: the second upload
        // makes its own token request.
        Assert.Equal(2, Received("/token").Length);
    }

    [Fact]
    public void A_failed_token_request_drops_the_upload()
    {
        _scope.Backend.Map("/api/oauth2/v1/token", 401, "{}");
        Attribution.TryUploadUserAction(AttributionUserAction.Activation);
        Assert.True(_scope.Engine.StepUntil(() => _scope.Engine.Log.Errors.Any(), 15));
        // The error ends the wait; the extra time gives an unwanted upload the chance to arrive
        // before its absence is checked.
        _scope.Engine.StepFor(0.2);
        Assert.Empty(Received("/behavior"));
    }

    /// <summary>
    /// Both sides are read after the constructor has redirected the endpoints, so the comparison
    /// uses the backend's live address, and no request is sent.
    /// </summary>
    [Fact]
    public void With_test_mode_off_the_live_endpoint_is_used_whatever_tier_was_saved()
        => Assert.Equal(KezHuaweiUserActionUploader.LiveURl, KezHuaweiUserActionUploader.GetUploadUrl());
}
