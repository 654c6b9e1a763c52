using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Registers the game's developer command groups with the console while test mode is on: at once when test mode
/// is enabled as it starts, otherwise whenever test mode is switched on (and off again when it is switched off).
/// The groups are the game's command classes, in registration order.
/// </summary>
public sealed class HouseCommandsLoader : Behaviour
{
    private readonly List<Type> _commandGroups = new();
    private bool _listening;

    public List<Type> CommandGroups => _commandGroups;

    protected override void Start()
    {
        var testMode = KezBaseTestMode.Instance;
        if (!testMode) return;
        if (testMode!.IsEnabled) RegisterGroups();
        else
        {
            testMode.OnTestModeToggled += HandleOnTestModeToggled;
            _listening = true;
        }
    }

    protected override void OnDestroy()
    {
        var testMode = KezBaseTestMode.Instance;
        if (!testMode) return;
        if (_listening) testMode!.OnTestModeToggled -= HandleOnTestModeToggled;
        if (testMode!.IsEnabled) UnregisterGroups();
    }

    private void HandleOnTestModeToggled(bool isOn)
    {
        if (isOn) RegisterGroups();
        else UnregisterGroups();
    }

    private void RegisterGroups()
    {
        var console = DevCommandConsole.Instance;
        if (console == null) return;
        foreach (var group in _commandGroups) console.RegisterCommands(group, Activator.CreateInstance(group));
    }

    private void UnregisterGroups()
    {
        var console = DevCommandConsole.Instance;
        if (console == null) return;
        foreach (var group in _commandGroups) console.UnregisterCommands(group);
    }
}
