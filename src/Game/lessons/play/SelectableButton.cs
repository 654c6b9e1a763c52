/*
 * Connects an engine button's click to the tap handling of the base class and keeps the button's
 * interactable state equal to the tap lock.
 */
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A choice that is tapped.</summary>
public sealed class SelectableButton : SelectableBaseButton
{
    [SerializeField] private Button? _button;

    public override void Initialize(Action<SelectableBaseButton, bool>? onStateChange)
    {
        base.Initialize(onStateChange);
        // Removed first so that a repeated Initialize leaves one listener; two would handle a
        // single click twice.
        _button?.OnClick.RemoveListener(HandleOnButtonClick);
        _button?.OnClick.AddListener(HandleOnButtonClick);
    }

    public override void Uninitialize()
    {
        base.Uninitialize();
        _button?.OnClick.RemoveListener(HandleOnButtonClick);
    }

    public override void SetClickable(bool clickable)
    {
        base.SetClickable(clickable);
        if (_button != null) _button.Interactable = clickable;
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(HandleOnButtonClick);
}
