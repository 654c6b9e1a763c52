/*
 * Keeps one numeric keyboard per engine instance and relays its keys to whichever fields are
 * subscribed. OpenNumericKeyboard instantiates the template and wires its controller to the shared
 * State; CloseNumericKeyboard starts the slide out, whose end calls Dispose. Visibility and
 * lifetime therefore differ: IsActiveAndVisible turns false when closing is asked, while the
 * object lives on until the slide has finished.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>The on-screen numeric keyboard: opened by a numeric input field, its keys reach the field through these events.</summary>
public static class KezNumericKeyboard
{
    public const string KezNumericKeyboardResourcePath = "KezNumericKeyboard";

    private static readonly PerEngineState<State> _state = new();

    public static event Action? OnNumericKeyboardOpen { add => _state.Value.Open += value; remove => _state.Value.Open -= value; }

    public static event Action<string>? OnReceivedKeyboardInputValue { add => _state.Value.Key += value; remove => _state.Value.Key -= value; }

    public static event Action? OnReceivedDeleteInputValue { add => _state.Value.Delete += value; remove => _state.Value.Delete -= value; }

    public static event Action? OnTakeOverKeyboard { add => _state.Value.TakeOver += value; remove => _state.Value.TakeOver -= value; }

    /// <summary>True from opening until closing is asked.</summary>
    public static bool IsActiveAndVisible { get => _state.Value.Visible; private set => _state.Value.Visible = value; }

    /// <summary>The keyboard's controller while its object exists.</summary>
    internal static KezNumericKeyboardController? Controller => EngineObject.IsAlive(_state.Value.Controller) ? _state.Value.Controller : null;

    public static void OpenNumericKeyboard()
    {
        var state = _state.Value;
        // Also true while an old keyboard slides out, so a request made then is dropped and
        // IsActiveAndVisible stays false.
        if (EngineObject.IsAlive(state.Keyboard)) return;
        IsActiveAndVisible = true;
        // Raised before the keyboard is built, so handlers cannot reach a new Controller yet.
        state.Open?.Invoke();
        SetupPopup(state);
    }

    public static void CloseNumericKeyboard()
    {
        var state = _state.Value;
        if (!EngineObject.IsAlive(state.Keyboard)) return;
        // Must precede Close, which returns without doing anything while the keyboard still counts
        // as visible.
        IsActiveAndVisible = false;
        if (EngineObject.IsAlive(state.Controller)) state.Controller!.Close();
        else Dispose(state);
    }

    /// <summary>
    /// Only tells the current field to end its edit; the keyboard itself stays open for the caller.
    /// </summary>
    public static void TakeOverKeyboard() => _state.Value.TakeOver?.Invoke();

    public static bool IsPointerOnKeyboard() => Controller?.IsPointerOnKeyboard() ?? false;

    public static float GetKeyboardHeightPosition() => Controller?.GetKeyboardHeightPosition() ?? 0f;

    private static void SetupPopup(State state)
    {
        var template = Resources.Load<Template>(KezNumericKeyboardResourcePath);
        if (template == null)
        {
            Core.KezLogger.LogError(nameof(KezNumericKeyboard), "The template " + KezNumericKeyboardResourcePath + " could not be loaded.");
            return;
        }
        state.Keyboard = template.Instantiate();
        // Keeps the keyboard through scene loads, so it must be removed by Dispose.
        EngineObject.DontDestroyOnLoad(state.Keyboard);
        var controller = state.Keyboard.GetComponent<KezNumericKeyboardController>();
        state.Controller = controller;
        if (controller == null) return;
        controller.Setup();
        controller.CloseFinished = () => Dispose(state);
        // State.Key is read at each press, so fields that subscribe after opening are reached too.
        controller.OnReceivedKeyboardInputValue += value => state.Key?.Invoke(value);
        controller.OnReceivedDeleteInputValue += () => state.Delete?.Invoke();
    }

    private static void Dispose(State state)
    {
        // Detached first, so a late slide callback from this controller cannot dispose of a
        // keyboard opened afterwards.
        if (state.Controller != null) state.Controller.CloseFinished = null;
        state.Controller = null;
        if (EngineObject.IsAlive(state.Keyboard)) EngineObject.Destroy(state.Keyboard);
        state.Keyboard = null;
        Resources.UnloadUnusedAssets();
    }

    private sealed class State
    {
        public GameObject? Keyboard;
        public KezNumericKeyboardController? Controller;
        public bool Visible;
        public Action? Open;
        public Action<string>? Key;
        public Action? Delete;
        public Action? TakeOver;
    }
}
