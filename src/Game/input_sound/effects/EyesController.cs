/*
 * Update drives the eyes from two countdowns: the first is the wait for a blink, the second the
 * time the lids stay shut, and reopening picks a new wander target and rearms both. After the
 * blink step it moves the pupils toward one goal, with LookTarget ahead of the finger and the
 * finger ahead of wandering. The touch callbacks only record state for Update to read. The first
 * OnEnable creates the touch input and subscribes to the level end, which ends finger following
 * while blinking goes on.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Core.Effects;

/// <summary>
/// Living eyes: they blink at random intervals, the pupils wander to a new spot after each blink and follow the
/// child's finger while it is down.
/// </summary>
public partial class EyesController : Behaviour, IInitializable, IUserInputListener
{
    /// <summary>A turn about the vertical axis larger than this mirrors the finger-following.</summary>
    private const float TurnedThreshold = 0.05f;

    public GameObject? _checkDisabled;
    public EyeStructure[] _eyes = [];
    public float _eyeLerpSpeed = 4f;
    public float _minBlinkTime = 1f;
    public float _maxBlinkTime = 4f;
    public float _closedTime = 0.15f;
    public float _maxDistanceFromCenter = 0.15f;
    private float _forceCloseTime;
    private bool _isOpen;
    private float _currentTimeBeforeClose;
    /// <summary>
    /// Copied from _closedTime only in CacheTimer, so a new closed time counts from the next
    /// reopening on.
    /// </summary>
    private float _currentTimeBeforeOpen;
    private bool _isTouching;
    private Vector2 _lastTouchPosition;
    private UserInput? _userInput;
    private MinigameController? _minigame;

    public bool IsInitialized { get; private set; }

    public bool IsOpen => _isOpen;

    public bool IsFollowingFinger => _isTouching;

    /// <summary>How far the pupils may move, in percent of their full range; wandering uses this share.</summary>
    public float RangeOfMotion { get; set; } = 100f;

    /// <summary>An object the pupils follow instead of wandering, or none.</summary>
    public Transform? LookTarget { get; set; }

    public void Initialize() => IsInitialized = true;

    public void DoTouchDown(Vector2 position)
    {
        _isTouching = true;
        _lastTouchPosition = position;
    }

    /// <summary>
    /// Moves arrive as deltas, so the position is summed from the point given by DoTouchDown.
    /// </summary>
    public void DoTouching(Vector2 delta) => _lastTouchPosition += delta;

    public void DoTouchUp() => _isTouching = false;

    public void SetEyeLerpSpeed(float speed) => _eyeLerpSpeed = speed;

    public void SetEyeCloseTime(float time) => _closedTime = time;

    public void SetCloseTime(float length) => _closedTime = length;

    /// <summary>
    /// Replaces a hold still running rather than adding to it; zero or less ends it.
    /// </summary>
    public void ForceClose(float length) => _forceCloseTime = length;

    public void SetEyeCloseColor(Color color)
    {
        foreach (var eye in _eyes)
        {
            var renderer = eye.ClosedEye != null ? eye.ClosedEye.GetComponent<SvgRenderer>() : null;
            if (renderer != null) renderer.Color = color;
        }
    }

    public float GetRandomBlinkTime() => Random.Range(_minBlinkTime, _maxBlinkTime);

    /// <summary>
    /// At the defaults the offset lies within 0.15 of the centre; a RangeOfMotion of 50 halves that
    /// to 0.075.
    /// </summary>
    public Vector2 GetRandomOffsetPositionVector2() => Random.InsideUnitCircle * _maxDistanceFromCenter * (RangeOfMotion / 100f);

    public void CacheTimer()
    {
        _currentTimeBeforeClose = GetRandomBlinkTime();
        _currentTimeBeforeOpen = _closedTime;
    }

    protected override void OnEnable()
    {
        // Setup runs once; without this guard each re-enable would add another touch input and
        // another OnEndLevel handler.
        if (IsInitialized) return;
        IsInitialized = true;
        // One finger anywhere on screen, not over the user interface, is followed.
        _userInput = new UserInput(null, new StandartTouchValidator(0f)) { Listener = this };
        _minigame = MinigameController.Instance;
        if (_minigame != null) _minigame.OnEndLevelAction += OnEndLevel;
        foreach (var eye in _eyes)
            if (eye.ClosedEye != null) eye.ClosedEye.SetActive(false);
    }

    private void OnEndLevel()
    {
        StopFollowingFingers();
        if (_minigame != null) _minigame.OnEndLevelAction -= OnEndLevel;
    }

    /// <summary>The eyes stop following fingers for good.</summary>
    private void StopFollowingFingers()
    {
        _userInput?.Dispose();
        _userInput = null;
        // No touch-up arrives once the input is gone, so a finger still down would otherwise hold
        // the pupils at its last point.
        _isTouching = false;
    }

    protected override void OnDestroy()
    {
        StopFollowingFingers();
        if (_minigame != null) _minigame.OnEndLevelAction -= OnEndLevel;
    }

    protected override void Update()
    {
        // While this object is active the countdowns and pupils freeze, and later resume where
        // they were.
        if (_checkDisabled != null && _checkDisabled.ActiveInHierarchy) return;
        float dt = Time.DeltaTime;
        // The hold only shuts the eyes; reopening is left to the blink step below, once both
        // countdowns have run out.
        if (_forceCloseTime > 0f)
        {
            _forceCloseTime -= dt;
            if (_isOpen) SetEyeState(false);
        }
        _currentTimeBeforeClose -= dt;
        // Both countdowns start at zero with the eyes marked closed, so the first Update in which
        // time passes opens them. Later, with a wait of 2 s and a closed time of 0.15 s, the lids
        // shut after about 2 s and open about 0.15 s after that.
        if (_currentTimeBeforeClose < 0f)
        {
            if (_isOpen) SetEyeState(false);
            _currentTimeBeforeOpen -= dt;
            if (_currentTimeBeforeOpen < 0f && !_isOpen)
            {
                SetPupilPosition();
                SetEyeState(true);
                CacheTimer();
            }
        }
        if (LookTarget != null) FollowPoint(LookTarget.Position, dt);
        else if (_isTouching) FollowFinger(dt);
        else MoveToTargets(dt);
    }

    private void SetEyeState(bool open)
    {
        _isOpen = open;
        foreach (var eye in _eyes)
        {
            if (eye.Globe != null) eye.Globe.SetActive(open);
            if (eye.Pupil != null) eye.Pupil.SetActive(open);
            if (eye.ClosedEye != null) eye.ClosedEye.SetActive(!open);
        }
    }

    private void SetPupilPosition()
    {
        // One offset is shared by all eyes so that they look the same way.
        var target = GetRandomOffsetPositionVector2();
        foreach (var eye in _eyes) eye.TargetPosition = target;
    }

    private void MoveToTargets(float dt)
    {
        foreach (var eye in _eyes)
            if (eye.Pupil != null) MovePupil(eye.Pupil.Transform, eye.TargetPosition, dt);
    }

    private void FollowFinger(float dt)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        FollowPoint(camera.ScreenToWorldPoint(new Vector3(_lastTouchPosition.X, _lastTouchPosition.Y, 0f)), dt);
    }

    private void FollowPoint(Vector3 finger, float dt)
    {
        bool turned = Math.Abs(Transform.Rotation.Y) > TurnedThreshold;
        foreach (var eye in _eyes)
        {
            if (eye.Pupil == null || eye.Globe == null) continue;
            var globe = eye.Globe.Transform.Position;
            var offset = new Vector2(finger.X - globe.X, finger.Y - globe.Y);
            if (turned) offset = new Vector2(-Math.Abs(offset.X), offset.Y);
            // A mirrored face (turned by a negative scale) moves its pupils in mirrored local space.
            if (eye.Globe.Transform.LossyScale.X < 0f) offset = new Vector2(-offset.X, offset.Y);
            // A followed point may pull a pupil twice as far as wandering does, 0.3 against 0.15
            // at the defaults.
            offset = Vector2.ClampMagnitude(offset, 2f * _maxDistanceFromCenter);
            MovePupil(eye.Pupil.Transform, offset, dt);
        }
    }

    private void MovePupil(Transform pupil, Vector2 target, float dt)
    {
        var current = new Vector2(pupil.LocalPosition.X, pupil.LocalPosition.Y);
        // The speed is constant, without easing: at speed 4 and a dt of 0.02 the pupil moves at
        // most 0.08, and MoveTowards stops at the target instead of overshooting.
        var next = Vector2.MoveTowards(current, target, _eyeLerpSpeed * dt);
        pupil.LocalPosition = new Vector3(next.X, next.Y, 0f);
    }
}
