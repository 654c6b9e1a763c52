/*
 * Recolours a button's graphics between press and release. Initialize must run first: it finds the
 * button, switches its built-in transition off, routes pointer presses and releases to the two
 * handlers, and records each graphic's resting colour, which a release restores. Both handlers
 * ignore a button that is not interactable.
 */
using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>A toolkit button whose graphics change colour while it is held, instead of the toolkit's tint.</summary>
public sealed class KezAnalyticsUIButton : Behaviour
{
    public PressedEffect[] _pressedEffects = Array.Empty<PressedEffect>();

    private Button? _button;
    private KezAnalyticsPointerEventTrigger? _eventTrigger;

    public Button? Button => _button;

    public void Initialize()
    {
        _button = GameObject.GetComponentInChildren<Button>(includeInactive: true)
            ?? throw new InvalidOperationException("KezAnalyticsUIButton on '" + GameObject.Name + "' has no Button under it.");
        _button.Transition = Transition.None;
        _eventTrigger = _button.GameObject.GetComponent<KezAnalyticsPointerEventTrigger>() ?? _button.GameObject.AddComponent<KezAnalyticsPointerEventTrigger>();
        _eventTrigger.SetEntries(OnPressed, OnReleased);
        foreach (var effect in _pressedEffects) effect.Remember();
    }

    /// <summary>
    /// _button is null until Initialize has run, so a listener added before that is dropped without
    /// an error.
    /// </summary>
    public void AddOnClickListener(Action action) => _button?.OnClick.AddListener(action);

    private void OnPressed()
    {
        if (_button == null || !_button.IsInteractable()) return;
        foreach (var effect in _pressedEffects) effect.Press();
    }

    private void OnReleased()
    {
        if (_button == null || !_button.IsInteractable()) return;
        foreach (var effect in _pressedEffects) effect.Release();
    }
}
