/*
 * Finds the touch receiver on its own object at Start, then hooks the base's touch handlers to it
 * and the touching handler to the global input. Enabling later subscribes again through the same
 * path.
 */
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>A tappable listening on its own object's touch receiver.</summary>
public class BcTappable : BcTappableBase
{
    protected KezRaycastReceiver? _receiver;
    /// <summary>
    /// False until InitializeTap has looked up the receiver, so an earlier OnEnable subscribes
    /// nothing.
    /// </summary>
    protected bool _initialized;

    protected override void InitializeTap()
    {
        _receiver = GetComponent<KezRaycastReceiver>();
        Subscribe();
        _initialized = true;
    }

    protected override void OnEnable()
    {
        if (_initialized) Subscribe();
    }

    protected override void OnDisable()
    {
        if (_receiver != null) Unsubscribe();
    }

    private void Subscribe()
    {
        // Clears first, so Start and OnEnable can both run without doubling a handler.
        Unsubscribe();
        if (_receiver != null)
        {
            _receiver.OnTouch += OnTouch;
            _receiver.OnTouchAndRelease += OnTouchAndRelease;
        }
        KezInput.Instance.OnTouching += OnKezInputTouching;
    }

    private void Unsubscribe()
    {
        if (_receiver != null)
        {
            _receiver.OnTouch -= OnTouch;
            _receiver.OnTouchAndRelease -= OnTouchAndRelease;
        }
        // Subscribe goes through Instance, but here Existing is read and checked for null, as
        // there may be no input object left to leave.
        var input = KezInput.Existing;
        if (input != null) input.OnTouching -= OnKezInputTouching;
    }

    protected override void OnDestroy()
    {
        if (_receiver != null) Unsubscribe();
    }
}
