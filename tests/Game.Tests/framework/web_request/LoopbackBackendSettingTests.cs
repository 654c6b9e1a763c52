/*
 * Runs real requests against an account backend started on this machine, to pin down when a
 * loopback address is accepted. Each test writes a settings file into the engine's data directory
 * first, then either sends a request through Send or reads the addresses KezBaseDataFetcherUrl
 * builds. The request manager, the DNS override and the log level are static, so Dispose has to
 * put them back between tests.
 */
using System.Text.Json.Nodes;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;
using BravikWorld.Tools.AccountBackend;

namespace BravikWorld.Tests.Framework;

/// <summary>
/// The request layer against the loopback account backend tool, with no test hooks on the connection: a loopback
/// address passes only when the data folder's setting names it with the pin of the certificate it presents.
/// </summary>
[Collection("Engine")]
public sealed class LoopbackBackendSettingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so each one gets its own server and no setting
    /// file from another row is carried over.
    /// </summary>
    private readonly AccountBackendServer _server = AccountBackendServer.Start(AccountRegion.Global, static _ => { });
    private readonly TestEngine _engine = new();
    /// <summary>
    /// SetLogLevel hands back the level it replaces, which Dispose restores.
    /// </summary>
    private readonly KezLogLevel _previousLevel = KezLogger.SetLogLevel(KezLogLevel.Brief);

    /// <summary>
    /// The request manager is shut down first, while the engine and the server it works with still
    /// exist.
    /// </summary>
    public void Dispose()
    {
        KezWebRequestManager.Dispose();
        HttpDns.SettingsOverride = null;
        KezLogger.SetLogLevel(_previousLevel);
        _engine.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Makes a new certificate on each read, so the pin is well formed but differs from that of the
    /// running server.
    /// </summary>
    private static string OtherPin => LoopbackCertificate.Pin(LoopbackCertificate.Create());

    // The setting written, the address asked, and whether the backend's answer arrives.
    [Theory]
    [InlineData("none", "server", false)]
    [InlineData("tool", "server", true)]
    [InlineData("tool", "other port", false)]
    [InlineData("tool", "localhost", false)]
    [InlineData("other pin", "server", false)]
    [InlineData("no pin", "server", false)]
    [InlineData("remote host", "server", false)]
    [InlineData("plain http", "server", false)]
    public void Only_the_address_and_certificate_the_data_folders_setting_names_are_reached(string setting, string asked, bool answered)
    {
        string address = _server.Address;
        int port = new Uri(address).Port;
        // "none" matches no case, so no file is written. The other rows spoil one thing at a time:
        // "remote host" and "plain http" keep the server's port and pin, so only the host or the
        // scheme can be the cause of a refusal.
        switch (setting)
        {
            case "tool": _server.WriteSetting(_engine.DataDirectory); break;
            case "other pin": LoopbackSettingFile.Write(_engine.DataDirectory, address, OtherPin); break;
            case "no pin": WriteRaw(new JsonObject { ["Address"] = address }); break;
            case "remote host": LoopbackSettingFile.Write(_engine.DataDirectory, "https://203.0.113.7:" + port, _server.Pin); break;
            case "plain http": LoopbackSettingFile.Write(_engine.DataDirectory, "http://127.0.0.1:" + port, _server.Pin); break;
        }
        // The other port is the next one up, such as 50001 for 50000, except that 65535 is the
        // highest port and steps down to 65534. "localhost" reaches the same machine, but is not
        // the address as the setting writes it.
        string url = asked switch
        {
            "other port" => "https://127.0.0.1:" + (port == 65535 ? port - 1 : port + 1) + "/",
            "localhost" => "https://localhost:" + port + "/",
            _ => address + "/",
        };

        var result = Send(url);

        Assert.NotNull(result);
        Assert.Equal(answered, !result!.HasError);
        if (answered) Assert.Contains("\"regionsEndpoints\"", result.TextData, StringComparison.Ordinal);
        else Assert.NotEqual(200, result.ResponseCode);
        // These three settings are unacceptable in themselves, so an error must name the file.
        // "other pin" is a valid setting that fails only against the certificate, and no log line
        // is required for it.
        if (setting is "no pin" or "remote host" or "plain http")
            Assert.Contains(_engine.Log.Errors, static e => e.Contains(LoopbackSettingFile.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void The_setting_makes_the_loopback_backend_the_start_up_configurations_address_in_every_region()
    {
        _server.WriteSetting(_engine.DataDirectory);

        Assert.StartsWith(_server.Address + "/?", KezBaseDataFetcherUrl.GetUrl(isCN: true, null, null), StringComparison.Ordinal);
        Assert.StartsWith(_server.Address + "/?", KezBaseDataFetcherUrl.GetUrl(isCN: false, null, null), StringComparison.Ordinal);
        Assert.Equal([_server.Address, _server.Address, _server.Address], KezBaseDataFetcherUrl.OSUrls);
    }

    [Fact]
    public void Without_the_setting_a_loopback_address_in_the_backend_settings_stays_refused()
    {
        // The same three-entry list serves both regions, so every tier holds the loopback address.
        var tiers = new JsonArray(_server.Address, _server.Address, _server.Address).ToJsonString();
        Directory.CreateDirectory(Path.Combine(_engine.DataDirectory, "Settings"));
        File.WriteAllText(Path.Combine(_engine.DataDirectory, "Settings", KezBaseBackendSettings.FileName), "{\"China\": " + tiers + ", \"Global\": " + tiers + "}");

        // The addresses are read before the log is searched, as this is the test's only call into
        // the code that judges the hosts.
        Assert.DoesNotContain(_server.Address, KezBaseDataFetcherUrl.OSUrls);
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("is not valid host", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes the JSON as given, which allows a setting without a pin.
    /// </summary>
    private void WriteRaw(JsonObject setting)
    {
        string path = LoopbackSettingFile.PathIn(_engine.DataDirectory);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, setting.ToJsonString());
    }

    /// <summary>
    /// Returns null if no reply comes before StepUntil reaches its limit of 20; callers must check
    /// for that. With no retries, the first failure is the result.
    /// </summary>
    private KezWebRequestResponseData? Send(string url)
    {
        HttpDns.SettingsOverride = new HttpDnsSettings();
        KezWebRequestManager.Initialize();
        KezWebRequestResponseData? result = null;
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url) { RetryCount = 0 });
        request.OnRequestDone += r => result = r;
        _engine.StepUntil(() => result != null, 20);
        return result;
    }
}
