using BravikWorld.Core;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

/// <summary>A headless engine with the request manager running against a fresh fake backend.</summary>
public sealed class HttpLayerScope : IDisposable
{
    private readonly KezLogLevel _previousLevel;

    public HttpLayerScope(bool trustCertificate = true, HttpDnsSettings? dns = null)
    {
        Backend = new FakeBackend();
        Engine = new TestEngine();
        KezWebTransport.HandlerSetup = handler => Backend.ConfigureHandler(handler, trustCertificate);
        HttpDns.SettingsOverride = dns ?? new HttpDnsSettings();
        _previousLevel = KezLogger.SetLogLevel(KezLogLevel.Brief);
        KezWebRequestManager.Initialize();
    }

    public FakeBackend Backend { get; }

    public TestEngine Engine { get; }

    public IEnumerable<string> Lines => Engine.Log.Entries.Select(static e => e.Text);

    /// <summary>Sends a request and steps until it reports; the record, or null when it never did.</summary>
    public KezWebRequestResponseData? Send(KezWebRequest.Configuration configuration, double seconds = 10)
    {
        KezWebRequestResponseData? result = null;
        var request = new KezWebRequest(configuration);
        request.OnRequestDone += r => result = r;
        Engine.StepUntil(() => result != null, seconds);
        return result;
    }

    public void Dispose()
    {
        KezWebRequestManager.Dispose();
        KezWebTransport.HandlerSetup = null;
        KezWebRequestManager.AttemptDelay = static (span, token) => Task.Delay(span, token);
        KezWebRequest.ForcedRegionProvider = null;
        HttpDns.SettingsOverride = null;
        KezLogger.SetLogLevel(_previousLevel);
        Engine.Dispose();
        Backend.Dispose();
    }
}
