/*
 * Shows a message popup built from a one-button or two-button template and reports how it closed.
 * The static Show methods go through SetUp, which creates the popup and records it as the current
 * one, and then animate it in. A tap reported by the UI, a call to Close or the back button leads
 * to CloseWith, which animates out, frees the current slot and raises a close event.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>The module's message popup, one at a time, with one button or two.</summary>
public sealed class KezWeChatCustomPopup : Behaviour
{
    public const string oneButtonPopupResourcePath = "KezWeChatCustomOneButtonPopup";
    public const string twoButtonPopupResourcePath = "KezWeChatCustomTwoButtonPopup";

    private static readonly PerEngineState<Holder> _holder = new();

    [SerializeField] private KezWeChatCustomPopupUI? popupUI = null;

    private bool _isShowing;
    /// <summary>
    /// Keeps a repeated Show on the same popup from subscribing to the buttons twice.
    /// </summary>
    private bool _isListening;

    public event Action? OnOneButtonPopupClose;
    public event Action<bool>? OnTwoButtonPopupClose;

    /// <summary>The popup on screen, if any.</summary>
    public static KezWeChatCustomPopup? Current => EngineObject.IsAlive(_holder.Value.Instance) ? _holder.Value.Instance : null;

    public KezWeChatCustomPopupUI? PopupUI => popupUI;

    public bool IsShowing => _isShowing;

    public bool IsTwoButton { get; private set; }

    public static void ShowOneButton(string message, string okText, Action? callback = null)
    {
        var popup = SetUp(oneButtonPopupResourcePath, message, okText, "");
        if (popup == null) return;
        if (callback != null) popup.OnOneButtonPopupClose += callback;
        popup._isShowing = true;
        popup.Show();
    }

    public static void ShowTwoButton(string message, string okText, string cancelText, Action<bool>? callback = null)
    {
        var popup = SetUp(twoButtonPopupResourcePath, message, okText, cancelText);
        if (popup == null) return;
        if (callback != null) popup.OnTwoButtonPopupClose += callback;
        popup._isShowing = true;
        popup.Show();
    }

    /// <summary>
    /// Does nothing when no popup is current; otherwise closes without a button result.
    /// </summary>
    public static void Close()
    {
        var popup = Current;
        if (popup == null) return;
        popup._isShowing = false;
        popup.CloseWith(null);
    }

    private static KezWeChatCustomPopup? SetUp(string template, string message, string okText, string cancelText)
    {
        // A popup already on screen is returned unchanged: the new template and texts are ignored,
        // and the caller's callback joins those already waiting.
        if (Current != null) return Current;
        var copy = Resources.Load<Template>(template)?.Instantiate();
        var popup = copy?.GetComponent<KezWeChatCustomPopup>();
        // Covers a missing template, a missing component and an unset UI reference; a copy already
        // made is destroyed so it does not linger.
        if (popup?.popupUI == null)
        {
            KezWeChatLogger.LogError(KezWeChat.ClassName, "The message popup template " + template + " is missing.");
            if (copy != null) EngineObject.Destroy(copy);
            return null;
        }
        // Lets the popup survive a scene change while it waits for an answer.
        DontDestroyOnLoad(copy!);
        _holder.Value.Instance = popup;
        popup.IsTwoButton = template == twoButtonPopupResourcePath;
        // Initialize must come before SetTexts, as it verifies the widgets that SetTexts uses
        // unchecked.
        popup.popupUI.Initialize();
        popup.popupUI.SetTexts(message, okText, cancelText);
        return popup;
    }

    private void Show()
    {
        popupUI!.AnimateIn();
        if (_isListening) return;
        _isListening = true;
        if (IsTwoButton) popupUI.OnTwoButtonPopupButtonTapped += HandleTwoButtonTapped;
        else popupUI.OnOneButtonPopupButtonTapped += HandleOneButtonTapped;
    }

    private void HandleOneButtonTapped()
    {
        // Unsubscribing first means one popup reports at most one tap.
        popupUI!.OnOneButtonPopupButtonTapped -= HandleOneButtonTapped;
        CloseWith(null);
    }

    private void HandleTwoButtonTapped(bool okTapped)
    {
        popupUI!.OnTwoButtonPopupButtonTapped -= HandleTwoButtonTapped;
        CloseWith(okTapped);
    }

    private void CloseWith(bool? result)
    {
        popupUI!.ToggleButtons(false);
        popupUI.AnimateOut();
        // The slot is freed before the events are raised and while the animation still runs, so a
        // close callback can open a new popup. The comparison keeps a newer popup from being
        // cleared.
        if (_holder.Value.Instance == this) _holder.Value.Instance = null;
        // A true or false result goes to the two-button listeners, and null goes to the one-button
        // listeners.
        if (result.HasValue) OnTwoButtonPopupClose?.Invoke(result.Value);
        else OnOneButtonPopupClose?.Invoke();
    }

    protected override void Update()
    {
        if (Input.BackPressed && _isShowing) Close();
    }

    private sealed class Holder
    {
        public KezWeChatCustomPopup? Instance;
    }
}
