/*
 * Checks the shell's backend client against a loopback HTTP backend, first the signature of a
 * request and then the device report. Both tests write the settings file first, since it supplies
 * the hosts, the echo address and the salt. The signing test fixes the static clock, while the
 * report test steps the engine until the client says it has reported and then inspects the request
 * the backend received.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.NativeShell;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.NativeShell;

/// <summary>The shell's backend client against a loopback backend: the signature, and the device report.</summary>
[Collection("Engine")]
public sealed class NativeBackendTests : IDisposable
{
    private readonly HttpLayerScope _http = new();

    public void Dispose()
    {
        // The fixed clock is static and would otherwise stay in force for later tests.
        ServerConnectManager.UtcMilliseconds = static () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        _http.Dispose();
    }

    /// <summary>
    /// Must run before the client signs or connects. China and Oversea get different host addresses
    /// of the same loopback backend.
    /// </summary>
    private void WriteSettings()
    {
        string folder = Path.Combine(DataPaths.PersistentDataPath, "Settings");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, NativeBackendSettings.FileName), new JsonObject
        {
            ["China"] = new JsonArray(_http.Backend.BaseUrl, _http.Backend.BaseUrl, _http.Backend.BaseUrl),
            ["Oversea"] = new JsonArray(_http.Backend.OtherHostUrl(""), _http.Backend.OtherHostUrl(""), _http.Backend.OtherHostUrl("")),
            ["IpEcho"] = _http.Backend.Url("/echo"),
            ["SigningSalt"] = "0123456789abcdef0123456789abcdef",
        }.ToJsonString());
    }

    /// <summary>
    /// Items without a value, such as "a=" or "flag", are left out, and "k=x=y" keeps just "k=x".
    /// The rest are sorted by name and joined without separators, so both orders of resourceId and
    /// version sign alike.
    /// </summary>
    [Theory]
    [InlineData("/pelvo-api/ns/animation/category", "/pelvo-api/ns/animation/category1700000000000")]
    [InlineData("/p?a=&b=1", "/p1700000000000b=1")]
    [InlineData("/p?flag&k=x=y", "/p1700000000000k=x")]
    [InlineData("/p?version=v3&resourceId=7", "/p1700000000000resourceId=7version=v3")]
    [InlineData("/p?resourceId=7&version=v3", "/p1700000000000resourceId=7version=v3")]
    public void A_request_is_signed_over_its_path_time_sorted_items_and_the_salt(string pathAndQuery, string signed)
    {
        WriteSettings();
        ServerConnectManager.UtcMilliseconds = static () => 1_700_000_000_000;
        var (sign, timestamp) = ServerConnectManager.GenerateSign(pathAndQuery);
        Assert.Equal(1_700_000_000_000, timestamp);
        Assert.Equal(BravikWorld.Framework.KezBaseCryptoHelper.MD5Hash(signed + "0123456789abcdef0123456789abcdef"), sign);
    }

    /// <summary>
    /// A trailing line break is trimmed from the echoed address. When the echo fails with 500 the
    /// report is still sent, with an empty ip.
    /// </summary>
    [Theory]
    [InlineData(200, "203.0.113.7\n", "203.0.113.7")]
    [InlineData(200, "203.0.113.7\r\n", "203.0.113.7")]
    [InlineData(500, "", "")]
    public void The_device_report_carries_the_echoed_address_alone(int status, string echo, string ip)
    {
        WriteSettings();
        _http.Backend.Map("/echo", status, echo, "text/plain");
        _http.Backend.Map(ASOManager.ReportPath, 200, "{\"code\":0}");
        var client = new ServerConnectManager();
        client.Initialize();
        Assert.True(_http.Engine.StepUntil(() => client.DeviceReporter!.Reported, 20), string.Join("\n", _http.Lines.TakeLast(10)));
        var report = _http.Backend.Requests.Last(static r => r.Path == ASOManager.ReportPath);
        var body = JsonNode.Parse(report.Body)!.AsObject();
        // Compares names and order together, so an additional field in the report would fail here.
        Assert.Equal(new[] { "ip", "devicemodel", "systemversion" }, body.Select(static p => p.Key));
        Assert.Equal(ip, (string)body["ip"]!);
        Assert.StartsWith("application/json", report.ContentType, StringComparison.Ordinal);
    }
}
