/*
 * Connects a touch receiver to three lists of invokables, one per event. Start subscribes and
 * OnDestroy unsubscribes, so the receiver in _raycast has to stay the same in between. The
 * handlers read their list at each event, so a list replaced at run time is used from the next
 * touch on.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Runs a list of invokables on the touch, the release and the tap of a receiver.</summary>
public sealed class TouchTriggerInvokable : Behaviour
{
    public KezRaycastReceiver? _raycast;
    public Invokable?[] _onTouch = Array.Empty<Invokable?>();
    public Invokable?[] _onRelease = Array.Empty<Invokable?>();
    public Invokable?[] _onTouchAndRelease = Array.Empty<Invokable?>();

    protected override void Start()
    {
        // Without a receiver the component stays idle, and one assigned after Start is not
        // subscribed.
        if (_raycast == null) return;
        _raycast.OnTouch += OnTouch;
        _raycast.OnRelease += OnRelease;
        _raycast.OnTouchAndRelease += OnTouchAndRelease;
    }

    protected override void OnDestroy()
    {
        if (_raycast == null) return;
        _raycast.OnTouch -= OnTouch;
        _raycast.OnRelease -= OnRelease;
        _raycast.OnTouchAndRelease -= OnTouchAndRelease;
    }

    private void OnTouch(KezRaycastHit hit) => _onTouch.InvokeArray();

    private void OnRelease(KezRaycastHit hit) => _onRelease.InvokeArray();

    private void OnTouchAndRelease(KezRaycastHit hit) => _onTouchAndRelease.InvokeArray();
}
