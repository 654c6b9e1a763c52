using BravikWorld.Core;
using BravikWorld.Device;

namespace BravikWorld.Framework;

/// <summary>A developer access point: a deep link naming "TestAccessPoint" logs the link that opened it, its query masked.</summary>
public sealed class KezDeepLinkerTestAccessPoint : IKezDeepLinker
{
    private const string _accesspoint = "TestAccessPoint";

    public KezDeepLinkerTestAccessPoint() => AccessPoint = _accesspoint;

    public string AccessPoint { get; }

    public void OnAccessPointTriggered()
        => KezLogger.Log("OnAccessPointTriggered: TestAccessPoint " + (KezDeepLinkAddress.ReadStored(AccessPoint)?.LogUrl ?? ""));
}
