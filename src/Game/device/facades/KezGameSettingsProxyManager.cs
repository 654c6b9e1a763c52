namespace BravikWorld.Device;

/// <summary>The facade over its module's proxy. No implementation is present yet, so it answers as "none installed".</summary>
public sealed class KezGameSettingsProxyManager
{
    private static KezGameSettingsProxyManager? _instance;

    public static KezGameSettingsProxyManager Instance => _instance ??= new KezGameSettingsProxyManager();

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
