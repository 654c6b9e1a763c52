using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>The framework's handle on the developer command console: its open button and who hears it open and close.</summary>
public static class KezConsole
{
    public interface IKezConsoleListener
    {
        void HandleOnConsoleToggled(bool visible);
    }

    private static readonly PerEngineState<State> _state = new();

    private sealed class State
    {
        public readonly List<IKezConsoleListener> Listeners = new();
        public DevCommandConsole? Connected;
    }

    public static List<IKezConsoleListener> ConsoleListeners => _state.Value.Listeners;

    public static bool IsVisible => DevCommandConsole.Instance is { IsVisible: true };

    public static bool IsVisibleAndMaximized => IsVisible && DevCommandConsole.Instance!.IsMaximized;

    /// <summary>Loads the console with its open button "Open Console" in the bottom-left corner.</summary>
    public static void Load()
    {
        DevCommandConsole? console = DevCommandConsole.Load();
        if (console == null) return;
        console.OpenButtonCorner = DevConsoleCorner.BottomLeft;
        console.OpenButtonText = "Open Console";
        if (_state.Value.Connected == console) return;
        _state.Value.Connected = console;
        console.VisibilityChanged += FanOut;
    }

    /// <summary>Shows or hides the open button; hiding closes the window, showing never opens it.</summary>
    public static void Toggle(bool visible)
    {
        if (DevCommandConsole.Instance == null && visible) Load();
        DevCommandConsole? console = DevCommandConsole.Instance;
        if (console == null) return;
        console.ShowOpenButton = visible;
        console.IsVisible = visible && console.IsVisible;
        console.AutoOpenEnabled = visible;
        console.AutoOpenOnException = false;
        console.AutoOpenOnError = false;
    }

    public static void RegisterListener(IKezConsoleListener listener)
    {
        if (!ConsoleListeners.Contains(listener)) ConsoleListeners.Add(listener);
    }

    public static void UnregisterListener(IKezConsoleListener listener) => ConsoleListeners.Remove(listener);

    // The last registered hears it first.
    private static void FanOut(bool visible)
    {
        foreach (IKezConsoleListener listener in ConsoleListeners.AsEnumerable().Reverse().ToList()) listener.HandleOnConsoleToggled(visible);
    }
}
