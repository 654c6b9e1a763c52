/*
 * Keeps the touch that went down on the object and raises one event at the press and another at
 * the release. A release comes in by two ways: from the receiver's own OnRelease, or from the
 * input's OnTouchUp, which is not tied to this object and so catches a finger lifted elsewhere.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>Press and hold: reports the touch going down and coming up, also when the finger is lifted elsewhere.</summary>
public class BcTouchable : Behaviour
{
    public GameEvent OnTouchEvent = new();
    public GameEvent OnReleaseEvent = new();
    protected KezRaycastReceiver? _receiver;
    protected KezTouch? _currentTouch;

    public bool IsPressed => _currentTouch != null;

    protected override void Start()
    {
        InitializeTouch();
        KezInput.Instance.OnTouchUp += HandleOnInputTouchUp;
    }

    protected virtual void InitializeTouch()
    {
        _receiver = GetComponent<KezRaycastReceiver>();
        if (_receiver == null) return;
        _receiver.OnTouch -= OnTouch;
        _receiver.OnTouch += OnTouch;
        _receiver.OnRelease -= OnRelease;
        _receiver.OnRelease += OnRelease;
    }

    protected virtual void OnTouch(KezRaycastHit hit)
    {
        // Set before the event, so listeners already see IsPressed as true; both release paths
        // likewise clear it before they raise theirs.
        _currentTouch = hit.touch;
        OnTouchEvent.Invoke();
    }

    protected virtual void OnRelease(KezRaycastHit hit)
    {
        _currentTouch = null;
        OnReleaseEvent.Invoke();
    }

    protected virtual void HandleOnInputTouchUp(KezTouch touch)
    {
        // Compares by reference, so lifting a second finger does not release this one. After
        // OnRelease the field is null and the lift raises nothing more.
        if (_currentTouch == null || !ReferenceEquals(touch, _currentTouch)) return;
        _currentTouch = null;
        OnReleaseEvent.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_receiver != null)
        {
            _receiver.OnTouch -= OnTouch;
            _receiver.OnRelease -= OnRelease;
        }
        var input = KezInput.Existing;
        if (input != null) input.OnTouchUp -= HandleOnInputTouchUp;
    }
}
