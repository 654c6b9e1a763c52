/*
 * Builds the shell's test state with its web requests routed to a fake backend, for as long as one
 * test holds the scope. The constructor sets static hooks and writes a settings file naming the
 * backend's address; Dispose clears the transport and DNS hooks and puts the log level back. Those
 * hooks are shared by the whole process, so two scopes alive at once would overwrite each other's.
 */
using BravikWorld.Core;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.ShellData;

/// <summary>The shell's test state with the request manager talking to a fresh fake backend, which the shell's settings point at.</summary>
public sealed class ShellHttpScope : IDisposable
{
    private readonly ShellTestState _state;
    private readonly KezLogLevel _previousLevel;

    public ShellHttpScope()
    {
        Backend = new FakeBackend();
        _state = new ShellTestState();
        KezWebTransport.HandlerSetup = handler => Backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        _previousLevel = KezLogger.SetLogLevel(KezLogLevel.Brief);
        KezWebRequestManager.Initialize();
        Directory.CreateDirectory(Path.GetDirectoryName(ShellSettings.FilePath)!);
        // The reward service is a list, and each of its three entries is the backend, so whichever
        // entry is picked the request arrives there.
        File.WriteAllText(ShellSettings.FilePath, "{\"ContentServer\":\"" + Backend.BaseUrl + "\",\"RewardService\":[\""
            + Backend.BaseUrl + "\",\"" + Backend.BaseUrl + "\",\"" + Backend.BaseUrl + "\"]}");
        KezBaseUIS.GameDataSource = () => new GameInformationData
        {
            Region = KezBaseRegion.China,
            RegionsEndpoints = { new RegionData { Region = "China", Url = Backend.BaseUrl }, new RegionData { Region = "Global", Url = Backend.BaseUrl } },
        };
    }

    public FakeBackend Backend { get; }

    public ShellTestState State => _state;

    public TestEngine Engine => _state.Engine;

    public IEnumerable<string> Lines => _state.Lines;

    public void Dispose()
    {
        // The request manager goes first, while the state and backend it may still be using exist.
        KezWebRequestManager.Dispose();
        KezWebTransport.HandlerSetup = null;
        HttpDns.SettingsOverride = null;
        KezLogger.SetLogLevel(_previousLevel);
        _state.Dispose();
        Backend.Dispose();
    }
}
