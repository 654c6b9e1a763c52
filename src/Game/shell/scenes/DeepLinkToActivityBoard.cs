using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>The access point the deep-link dispatcher finds for the activity board; the checker does the switch.</summary>
public sealed class DeepLinkToActivityBoard : IKezDeepLinker
{
    public const string AccessPointKey = "ActivityBoard";

    public string AccessPoint => AccessPointKey;

    public void OnAccessPointTriggered() => EngineLog.Info("AccessPoint of ActivityBoard received");
}
