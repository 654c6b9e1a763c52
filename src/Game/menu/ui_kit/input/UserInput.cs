using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Menu;

/// <summary>
/// A one-finger touch listener: adopts the first touch-down its validator accepts, follows only that finger,
/// and hands its down, movement and release to a client and a gesture detector. Dispose it with its owner.
/// </summary>
public sealed class UserInput : IDisposable
{
    /// <summary>A client that ignores everything.</summary>
    public sealed class NullListener : IUserInputListener
    {
        public void DoTouchDown(Vector2 position) { }

        public void DoTouching(Vector2 delta) { }

        public void DoTouchUp() { }
    }

    private readonly IGestureDetector _gestureDetector;
    private readonly ITouchValidator _validator;
    private int? _touchID;
    private IUserInputListener? _listener;
    private readonly NullListener _nullListener = new();
    private bool _activated = true;
    private Vector2 _oldPosition;
    private readonly KezInput _source;
    // Made once, so following and letting go of a finger makes no delegate.
    private readonly KezInputHandler _onTouchDown;
    private readonly KezInputHandler _onTouching;
    private readonly KezInputHandler _onTouchUp;

    private bool _listening;

    public UserInput(IGestureDetector? gestureDetector, ITouchValidator validator) : this(gestureDetector, validator, true)
    {
    }

    private UserInput(IGestureDetector? gestureDetector, ITouchValidator validator, bool listen)
    {
        _gestureDetector = gestureDetector ?? new NullGestureDetector();
        _validator = validator ?? throw new ArgumentNullException(nameof(validator), "A touch listener needs a validator to judge touches.");
        _onTouchDown = HandleTouchDown;
        _onTouching = HandleTouching;
        _onTouchUp = HandleTouchUp;
        _source = KezInput.Instance;
        if (listen) Listen();
    }

    /// <summary>A listener made ahead: it takes no touch until <see cref="Listen"/>.</summary>
    public static UserInput Idle(IGestureDetector? gestureDetector, ITouchValidator validator) => new(gestureDetector, validator, false);

    /// <summary>Starts taking touch-downs, called after the listeners already there; a second call does nothing.</summary>
    public void Listen()
    {
        if (_listening) return;
        _listening = true;
        _source.OnTouchDown += _onTouchDown;
    }

    public IUserInputListener Listener
    {
        get => _listener ?? _nullListener;
        set => _listener = value;
    }

    public void Activate() => _activated = true;

    public bool IsActivated() => _activated;

    /// <summary>Stops adopting fingers; a followed finger ends now at its last known position.</summary>
    public void Deactivate()
    {
        _activated = false;
        if (_touchID is not { } finger) return;
        HandleTouchUp(new KezTouch(finger, TouchPhase.Ended, _oldPosition, Vector2.Zero, Time.DeltaTime, false, false));
    }

    public void Dispose()
    {
        if (_source == null) return;
        _source.OnTouchDown -= _onTouchDown;
        _source.OnTouching -= _onTouching;
        _source.OnTouchUp -= _onTouchUp;
    }

    private void HandleTouchDown(KezTouch touch)
    {
        if (!_activated || _touchID.HasValue || !_validator.TouchDownIsValid(touch)) return;
        _source.OnTouchDown -= _onTouchDown;
        _source.OnTouching += _onTouching;
        _source.OnTouchUp += _onTouchUp;
        _touchID = touch.fingerId;
        _gestureDetector.TouchDown(touch.touchPosition);
        _oldPosition = touch.touchPosition;
        Listener.DoTouchDown(touch.touchPosition);
    }

    private void HandleTouching(KezTouch touch)
    {
        if (!_activated || _touchID != touch.fingerId) return;
        var delta = touch.touchPosition - _oldPosition;
        _oldPosition = touch.touchPosition;
        if (!_validator.TouchingIsValid(touch, delta)) return;
        _gestureDetector.Touching(touch.touchPosition, Time.DeltaTime);
        Listener.DoTouching(delta);
    }

    private void HandleTouchUp(KezTouch touch)
    {
        if (_touchID != touch.fingerId) return;
        _gestureDetector.TouchUp(touch.touchPosition, Time.DeltaTime);
        _touchID = null;
        Listener.DoTouchUp();
        _source.OnTouching -= _onTouching;
        _source.OnTouchUp -= _onTouchUp;
        _source.OnTouchDown += _onTouchDown;
    }
}
