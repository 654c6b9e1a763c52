/*
 * Finds the button beneath its object, forwards clicks to it and drives a list of pressed effects
 * from pointer down and up. Initialize must run before AddOnClickListener, because without a
 * button found the listener is silently dropped.
 */
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The page's close button: its graphics take their pressed colours while a finger holds it.</summary>
public sealed class KezGameSettingsUIButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField] private List<KezGameSettingsUIButtonPressedEffect> _pressedEffects = new();

    private Button? _button;

    public void Initialize()
    {
        _button = GetComponentInChildren<Button>(includeInactive: true);
        // Turns off the button's built-in state transition, so that only the pressed effects
        // change its look.
        if (_button != null) _button.Transition = Transition.None;
        foreach (var effect in _pressedEffects) effect.Initialize();
    }

    public void AddOnClickListener(Action action) => _button?.OnClick.AddListener(action);

    public void OnPointerDown(PointerEventData eventData)
    {
        // A disabled button shows no pressed look.
        if (_button == null || !_button.Interactable) return;
        foreach (var effect in _pressedEffects) effect.Press();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_button == null || !_button.Interactable) return;
        foreach (var effect in _pressedEffects) effect.Release();
    }

    internal void Tap() => _button?.OnClick.Invoke();
}
