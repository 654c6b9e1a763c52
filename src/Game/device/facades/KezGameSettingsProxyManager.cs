using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// The facade over the game-settings module's sound-effect and music switches. Without the module both switches
/// read as off and no change is relayed.
/// </summary>
public sealed class KezGameSettingsProxyManager
{
    public const string ClassName = "KezGameSettingsProxyManager";

    private static readonly PerEngineState<Holder> _holder = new();

    private IKezGameSettingsProxy? _settingsProxy;
    private bool _isInitialized;

    public static KezGameSettingsProxyManager Instance => _holder.Value.Instance;

    /// <summary>Raised with the switch and its new state when the settings module reports a change.</summary>
    public event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged;

    public bool IsInitialized => _isInitialized;

    /// <summary>Whether a settings module answers; without one the switches read as off.</summary>
    public bool HasSettingsProxy => _settingsProxy != null;

    public void Initialize()
    {
        if (_isInitialized) return;
        Initialize(KezBaseReflectionHelper.CreateInstance<IKezGameSettingsProxy>());
    }

    internal void Initialize(IReadOnlyList<IKezGameSettingsProxy> found)
    {
        if (_isInitialized) return;
        if (found.Count > 0)
        {
            var proxy = found[0];
            _settingsProxy = proxy;
            proxy.OnSettingChanged += RelaySettingChanged;
            KezLogger.Log(ClassName, "Selected settings proxy: " + proxy.GetType().Name);
            if (found.Count > 1)
            {
                KezLogger.LogError(ClassName, "More than 1 IKezGameSettingsProxy exists.");
                for (int i = 1; i < found.Count; i++) found[i].Dispose();
            }
        }
        _isInitialized = true;
    }

    public bool GetSettingState(KezGameSettingsProxySetting setting) => _settingsProxy?.GetSettingState(setting) ?? false;

    private void RelaySettingChanged(KezGameSettingsProxySetting setting, bool state) => OnSettingChanged?.Invoke(setting, state);

    private sealed class Holder
    {
        public readonly KezGameSettingsProxyManager Instance = new();
    }
}
