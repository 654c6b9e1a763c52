using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Gates the developer tools by test mode: the drawn controls panel, the framework's console commands and samples, and the
/// developer console's open button, shown while test mode is enabled (allowed for this device and switched on)
/// and hidden when it is switched off or the panel is closed. Call once after test mode has been initialised.
/// </summary>
public static class KezBaseTestModeDeveloperTools
{
    private static readonly PerEngineState<Flag> _attached = new();

    public static void Attach()
    {
        var testMode = KezBaseTestMode.Instance;
        if (_attached.Value.Value || !testMode) return;
        _attached.Value.Value = true;
        var controls = testMode!.Controls;
        if (controls) controls!.BuildPanel();
        KezBaseConsoleCommands.Initialize();
        DevCommandConsole.Instance?.RegisterCommands(typeof(KezDeveloperSampleCommands));
        testMode.OnTestModeToggled += HandleOnTestModeToggled;
        testMode.OnTestModeHidden += HandleOnTestModeHidden;
        if (testMode.IsEnabled) KezConsole.Toggle(true);
    }

    // The event carries the saved switch; the open button also needs this device to be allowed.
    private static void HandleOnTestModeToggled(bool isOn) => KezConsole.Toggle(isOn && KezBaseTestMode.Instance?.IsEnabled == true);

    private static void HandleOnTestModeHidden() => KezConsole.Toggle(false);

    private sealed class Flag
    {
        public bool Value;
    }
}
