/*
 * Links a raycast receiver to an effect controller: Awake looks on its own object for whichever is
 * not assigned and subscribes, each release plays the effect and raises the event, and OnDestroy
 * unsubscribes.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Core.Effects;

/// <summary>Plays an effect when its object is tapped (a touch released on it).</summary>
public class EffectPlayOnClick : Behaviour
{
    public EffectController? _effectController;
    public KezRaycastReceiver? _raycastReceiver;
    public EditorEvent onClicked = new();

    protected override void Awake()
    {
        if (_effectController == null) _effectController = GetComponent<EffectController>();
        if (_raycastReceiver == null) _raycastReceiver = GetComponent<KezRaycastReceiver>();
        if (_raycastReceiver != null) _raycastReceiver.OnTouchAndRelease += OnTapped;
    }

    protected override void OnDestroy()
    {
        if (_raycastReceiver != null) _raycastReceiver.OnTouchAndRelease -= OnTapped;
    }

    private void OnTapped(KezRaycastHit hit)
    {
        if (_effectController != null) _effectController.Play(0f);
        // The event is raised even when there is no effect controller, so listeners work without
        // an effect.
        onClicked.SafeInvoke();
    }
}
