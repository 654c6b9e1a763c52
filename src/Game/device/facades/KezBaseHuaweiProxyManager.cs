namespace BravikWorld.Device;

/// <summary>The facade over its module's proxy. No implementation is present yet, so it answers as "none installed".</summary>
public sealed class KezBaseHuaweiProxyManager
{
    private static KezBaseHuaweiProxyManager? _instance;

    public static KezBaseHuaweiProxyManager Instance => _instance ??= new KezBaseHuaweiProxyManager();

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
