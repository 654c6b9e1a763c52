namespace BravikWorld.Device;

/// <summary>
/// The facade over the settings module's proxy. No implementation is selected yet, so queries answer false and no
/// setting changes are relayed until one is given.
/// </summary>
public sealed class KezGameSettingsProxyManager
{
    public const string ClassName = "KezGameSettingsProxyManager";

    private static KezGameSettingsProxyManager? _instance;
    private IKezGameSettingsProxy? _implementation;

    public static KezGameSettingsProxyManager Instance => _instance ??= new KezGameSettingsProxyManager();

    public bool IsInitialized { get; private set; }

    /// <summary>Raised with the setting and its new state when the settings module reports a change.</summary>
    public static event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged;

    public void Initialize() => IsInitialized = true;

    /// <summary>The state of a core setting; false without a settings module.</summary>
    public static bool GetSettingState(KezGameSettingsProxySetting setting) => Instance._implementation?.GetSettingState(setting) ?? false;

    /// <summary>Uses this implementation and relays its changes (the settings module's proxy, or a test's).</summary>
    internal static void SetImplementation(IKezGameSettingsProxy? implementation)
    {
        var manager = Instance;
        if (manager._implementation != null) manager._implementation.OnSettingChanged -= Relay;
        manager._implementation = implementation;
        if (implementation != null) implementation.OnSettingChanged += Relay;
    }

    private static void Relay(KezGameSettingsProxySetting setting, bool state) => OnSettingChanged?.Invoke(setting, state);
}
