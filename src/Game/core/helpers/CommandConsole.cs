/*
 * Connects the developer console to one game-side listener. Toggle finds or loads the console,
 * configures it once and sets its button; visibility changes then reach the listener through
 * OnVisibilityChanged. Console and listener are remembered per engine state.
 */
namespace BravikWorld.Core;

/// <summary>The game side's one switch for the developer command console's open button.</summary>
public static class CommandConsole
{
    private static readonly BravikWorld.Framework.PerEngineState<State> _state = new();

    private sealed class State
    {
        public ICommandConsoleListener? Listener;
        public DevCommandConsole? SetUp;
    }

    /// <summary>Shows or hides the open button; hiding also closes the window, showing never opens it.</summary>
    public static void Toggle(bool show)
    {
        DevCommandConsole console = DevCommandConsole.Instance ?? DevCommandConsole.Load() ?? throw new ConsoleFailedLoadingException();
        // Runs once per console object; repeating it would subscribe the handler twice and notify
        // the listener twice.
        if (_state.Value.SetUp != console)
        {
            _state.Value.SetUp = console;
            console.AutoOpenEnabled = true;
            console.AutoOpenOnException = true;
            console.AutoOpenOnError = false;
            console.OpenButtonCorner = DevConsoleCorner.BottomLeft;
            console.VisibilityChanged += OnVisibilityChanged;
        }
        console.ShowOpenButton = show;
        console.IsVisible = show && console.IsVisible;
    }

    /// <summary>
    /// Replaces any earlier listener. It may come after Toggle, since the listener is looked up at
    /// each change.
    /// </summary>
    public static void RegisterListener(ICommandConsoleListener consoleListener) => _state.Value.Listener = consoleListener;

    private static void OnVisibilityChanged(bool visible)
    {
        ICommandConsoleListener? listener = _state.Value.Listener;
        if (listener == null) return;
        if (visible) listener.DoOpenedConsole();
        else listener.DoClosedConsole();
    }
}
