namespace BravikWorld.Device;

/// <summary>The facade over its module's proxy. No implementation is present yet, so it answers as "none installed".</summary>
public sealed class KezBaseWeChatProxyManager
{
    private static KezBaseWeChatProxyManager? _instance;

    public static KezBaseWeChatProxyManager Instance => _instance ??= new KezBaseWeChatProxyManager();

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
