namespace BravikWorld.Device;

/// <summary>The facade over its module's proxy. No implementation is present yet, so it answers as "none installed".</summary>
public sealed class KezBaseXiaomiProxyManager
{
    private static KezBaseXiaomiProxyManager? _instance;

    public static KezBaseXiaomiProxyManager Instance => _instance ??= new KezBaseXiaomiProxyManager();

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
