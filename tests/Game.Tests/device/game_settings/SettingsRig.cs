using BravikWorld.Analytics;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.DeviceServices;

/// <summary>
/// A headless engine with the settings facade over a fresh settings proxy and, once started, the settings module
/// launched (its page loaded and hidden), as the framework's start-up leaves them.
/// </summary>
public sealed class SettingsRig : IDisposable
{
    public SettingsRig(Action? beforeStart = null)
    {
        FrameworkTestState.Reset();
        Engine = new TestEngine();
        beforeStart?.Invoke();
        Proxy = new KezGameSettingsProxy();
        KezGameSettingsProxyManager.Instance.Initialize([Proxy]);
        KezGameSettingsAudioMixer.Attach();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Subscribe((id, order, content, tap) => Services.Add((id, order, content, tap)));
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe((key, shown) => Journal.Add($"on screen {key} {shown}"));
        Module = new KezGameSettings();
    }

    public TestEngine Engine { get; }

    public KezGameSettingsProxy Proxy { get; }

    public KezGameSettings Module { get; }

    public List<string> Journal { get; } = new();

    public List<(string Id, int Order, RectTransform? Content, Action Tap)> Services { get; } = new();

    public KezGameSettingsOverlay Page => Module.Overlay ?? throw new InvalidOperationException("The page is not loaded.");

    public IEnumerable<string> Lines => Engine.Log.Entries.Select(static e => e.Text);

    /// <summary>The analytics events given so far (held in the cache while the analytics module is not running).</summary>
    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, object?>? Parameters)> Analytics
        => KezAnalyticsEventsCacher.CachedEvents.Select(static e => (e.EventName, e.EventParameters)).ToList();

    /// <summary>Initialises and launches the module, recording what it announces.</summary>
    public SettingsRig Start()
    {
        Module.OnCoreSettingToggled += (type, on) => Journal.Add($"module {type} {on} (facade {KezGameSettingsProxyManager.Instance.GetSettingState(Facade(type))})");
        Module.OnCustomButtonTapped += id => Journal.Add("tapped " + id);
        Module.OnCustomSettingToggled += (id, on) => Journal.Add($"toggled {id} {on}");
        Module.OnCustomMultiOptionToggleToggled += (id, index) => Journal.Add($"chose {id} {index}");
        KezGameSettingsProxyManager.Instance.OnSettingChanged += (setting, on) => Journal.Add($"facade {setting} {on}");
        Module.Initialize();
        Module.Launch();
        Step();
        return this;
    }

    public void Step(int frames = 1) => Engine.Step(frames);

    public static KezGameSettingsProxySetting Facade(KezCoreGameSettingType type)
        => type == KezCoreGameSettingType.SFX ? KezGameSettingsProxySetting.SFX : KezGameSettingsProxySetting.Music;

    public void Dispose()
    {
        Engine.Dispose();
        FrameworkTestState.Reset();
    }
}
