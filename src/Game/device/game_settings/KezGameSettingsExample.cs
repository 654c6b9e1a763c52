/*
 * Starts the framework when the component awakes and fills the settings page once the launch is
 * announced. HandleOnLaunched follows the facade's switch changes and adds a plain button, a
 * toggle and a three-option entry; OnDestroy removes both subscriptions.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>A scene component for trying the settings page out: starts the framework and adds one entry of each kind.</summary>
public sealed class KezGameSettingsExample : Behaviour
{
    protected override void Awake()
    {
        // Subscribed ahead of the launch call below, so an event published during that call is not
        // missed.
        KezBaseEventAggregator.GetEvent<OnUtilitiesAndModulesLaunchedEvent>().Subscribe(HandleOnLaunched);
        KezBase.Initialize();
        KezBase.InitializeModules();
        KezBase.LaunchUtilitiesAndModules();
    }

    protected override void OnDestroy()
    {
        KezBaseEventAggregator.GetEvent<OnUtilitiesAndModulesLaunchedEvent>().Unsubscribe(HandleOnLaunched);
        // Removing a handler that was never added does nothing, so this also holds when the launch
        // event never came.
        KezGameSettingsProxyManager.Instance.OnSettingChanged -= HandleOnSettingChanged;
    }

    private void HandleOnLaunched()
    {
        KezGameSettingsProxyManager.Instance.OnSettingChanged += HandleOnSettingChanged;
        // Entries are ignored until the module is initialised, which is why they wait for the
        // launch event.
        var settings = KezGameSettings.Instance;
        settings.AddCustomSettingButton("ResetProgress", "Reset Progress", "");
        settings.AddCustomToggleableSettingButton("Vegetarian", "Vegetarian", false, "Vegetarian");
        settings.AddCustomMultiOptionSettingToggle(new KezGameSettingsMutiOptionConfig
        {
            Id = "Eye Protection",
            Title = "Eye Protection",
            IconPathInResources = "Eye Protection",
            Settings = ["45分钟", "15分钟", "无"],
            DefaultSelectedSettingIndex = 1,
        });
    }

    private static void HandleOnSettingChanged(KezGameSettingsProxySetting setting, bool state)
    {
    }
}
