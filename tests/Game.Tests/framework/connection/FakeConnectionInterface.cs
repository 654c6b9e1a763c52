/*
 * Stands in for a module in connection tests: each method raises one event of
 * IConnectionInterface, passing this instance where the event identifies its sender. Nothing is
 * raised by itself, so the test decides the order of reports.
 */
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework.ConnectionPhase;

/// <summary>A module's connection interface that reports when the test says so.</summary>
public sealed class FakeConnectionInterface(string key = KezBaseModuleKeys.KezAccount) : IConnectionInterface
{
    public event Action<IConnectionInterface>? OnReadyToGoOnline;

    public event Action<string>? OnConnectionErrorOccurred;

    public event Action<IConnectionInterface, TryAgainConnectionPopupConfig>? OnTryAgainPopupRequested;

    public event Action<IConnectionInterface, string>? OnFailedToConnectOnline;

    public event Action<string>? OnConnectionDurationAfterBackendDataEventRequested;

    public string TargetModuleKey { get; } = key;

    /// <summary>
    /// Without a subscriber the call does nothing, so register the object with the manager before
    /// reporting.
    /// </summary>
    public void ReportOnline() => OnReadyToGoOnline?.Invoke(this);

    public void ReportFailed(string reason) => OnFailedToConnectOnline?.Invoke(this, reason);

    public void ReportError(string error) => OnConnectionErrorOccurred?.Invoke(error);

    public void RequestTryAgain(TryAgainConnectionPopupConfig configuration) => OnTryAgainPopupRequested?.Invoke(this, configuration);

    public void RequestDurationEvent(string name) => OnConnectionDurationAfterBackendDataEventRequested?.Invoke(name);
}
