using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework;

public sealed class KezWebRequestRedirectTests
{
    private static Dictionary<string, string> Credentials() => new()
    {
        ["X-Auth-Token"] = "tok",
        ["Cookie"] = "c=1",
        ["Authorization"] = "Bearer b",
        ["X-Plain"] = "visible",
    };

    private static KezWebRequest.Configuration Get(string url, bool httpClient)
        => new KezWebRequest.GetRequestConfiguration(url, Credentials()) { IsHttpClient = httpClient, RetryCount = 0 };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_redirect_on_the_same_host_keeps_the_headers_and_succeeds(bool httpClient)
    {
        using var scope = new HttpLayerScope();
        scope.Backend.MapRedirect("/old", 302, "/new");
        scope.Backend.Map("/new", 200, "{\"here\":1}");

        var result = scope.Send(Get(scope.Backend.Url("/old"), httpClient));

        Assert.Equal(200, result!.ResponseCode);
        Assert.Equal("{\"here\":1}", result.TextData);
        var arrived = scope.Backend.Requests.Last();
        Assert.Equal("/new", arrived.Path);
        Assert.Equal("tok", arrived.Headers["X-Auth-Token"]);
        Assert.Equal("c=1", arrived.Headers["Cookie"]);
    }

    [Theory]
    [InlineData(true, 302)]
    [InlineData(true, 307)]
    [InlineData(false, 301)]
    [InlineData(false, 308)]
    public void A_redirect_to_another_host_leaves_the_credential_headers_behind(bool httpClient, int status)
    {
        using var scope = new HttpLayerScope();
        scope.Backend.MapRedirect("/old", status, scope.Backend.OtherHostUrl("/new"));
        scope.Backend.Map("/new", 200, "ok", "text/plain");

        var result = scope.Send(Get(scope.Backend.Url("/old"), httpClient));

        Assert.Equal(200, result!.ResponseCode);
        var arrived = scope.Backend.Requests.Last();
        Assert.Equal("/new", arrived.Path);
        Assert.StartsWith(FakeBackend.OtherHostName, arrived.Host);
        Assert.False(arrived.Headers.ContainsKey("X-Auth-Token"));
        Assert.False(arrived.Headers.ContainsKey("Cookie"));
        Assert.False(arrived.Headers.ContainsKey("Authorization"));
        Assert.Equal("visible", arrived.Headers["X-Plain"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Endless_redirects_stop_after_a_few_and_report_a_failure(bool httpClient)
    {
        using var scope = new HttpLayerScope();
        scope.Backend.MapRedirect("/loop", 302, "/loop");

        var result = scope.Send(Get(scope.Backend.Url("/loop"), httpClient));

        Assert.True(result!.HasError);
        Assert.NotEqual(200, result.ResponseCode);
        Assert.Equal(KezWebTransport.UsualRedirectLimit + 1, scope.Backend.Requests.Count);
    }

    [Theory]
    [InlineData(true, "http://api.fake-backend.test/plain")]
    [InlineData(false, "http://api.fake-backend.test/plain")]
    [InlineData(false, "https://bob:pw@api.fake-backend.test/new")]
    public void A_redirect_that_is_not_followed_is_a_failure_not_a_success(bool httpClient, string location)
    {
        using var scope = new HttpLayerScope();
        scope.Backend.MapRedirect("/old", 302, location);
        scope.Backend.Map("/new", 200, "ok");

        var result = scope.Send(Get(scope.Backend.Url("/old"), httpClient));

        Assert.True(result!.HasError);
        Assert.Single(scope.Backend.Requests);
    }
}
