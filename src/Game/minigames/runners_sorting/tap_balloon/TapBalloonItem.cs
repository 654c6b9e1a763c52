using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// A rising balloon: a touch on its centre pops it (its tap action says whether it was a target), a touch on its
/// rim pushes it away from the finger; it drifts up with a faint random sway. A balloon its level keeps is hidden
/// when its pop is over instead of destroyed, and can rise again as a new one.
/// </summary>
public sealed class TapBalloonItem : Behaviour
{
    public delegate void TapHandler(bool isTarget, int id);

    public const float MOVE_OUTSIDE_VELOCITY = 10f;
    private const float MinDirectionLength = 0.00001f;
    private const float SwayImpulse = 0.001f;

    [SerializeField] private bool _isTargetBalloon;
    [SerializeField] private KezRaycastReceiver? _tapEdgeReceiver;
    [SerializeField] private KezRaycastReceiver? _tapCenterReceiver;
    [SerializeField] private SvgRenderer? _appearSVG;
    [SerializeField] private bool _needChangeColor = true;
    [SerializeField] private MinMaxRange _moveHorizontalSpeed = new(1f, 1f);
    [SerializeField] private MinMaxRange _startMovingSpeed = new(1f, 1f);
    [SerializeField] private MinMaxRange _moveSpeedWhenClick = new(1f, 1f);
    [SerializeField] private Rigidbody2D? _rigidbody;
    [SerializeField] private Invokable?[] _destroyEvent = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _startMoveEvent = Array.Empty<Invokable?>();
    // How long the pop shows before the balloon's node goes.
    [SerializeField] private float _destroyDelay = 0.3f;
    public int TeamId = -1;
    private int _id;
    public TapHandler? OnTapAction;
    private bool _initialize;
    private Collider2D? _tapCenter;
    private Vector2 _upForce;
    private bool _popped;
    private bool _listening;
    private RigidbodyType2D _madeBodyType = RigidbodyType2D.Dynamic;
    // The pop's time shown, counted as a delayed call counts it; negative while no pop is showing.
    private float _popShown = -1f;
    private float _popLength;
    // A balloon back from its level's pool pushes from the fixed step a new one would have started by.
    private int _restartFrame = -1;
    private bool _started;

    public int Id => _id;

    public bool IsInitialized => _initialize;

    public bool IsPopped => _popped;

    public Collider2D? TapCenter => _tapCenter;

    public SvgRenderer? AppearSvg => _appearSVG;

    public Rigidbody2D? Body => _rigidbody;

    /// <summary>Told, instead of a destroy, when the pop is over and the balloon has been hidden; unset, the balloon is destroyed.</summary>
    public Action<TapBalloonItem>? OnPopOver;

    /// <summary>Set by a level that steps its balloons' rise itself.</summary>
    internal bool RisesWithLevel { get; set; }

    public void Initialize(int id)
    {
        _id = id;
        if (!_listening)
        {
            _listening = true;
            if (_rigidbody != null) _madeBodyType = _rigidbody.BodyType;
            if (_tapEdgeReceiver != null) _tapEdgeReceiver.OnTouch += OnTapEdge;
            if (_tapCenterReceiver != null)
            {
                _tapCenterReceiver.OnTouch += OnTapCenter;
                _tapCenter = _tapCenterReceiver.GetComponent<Collider2D>();
            }
        }
        MoveUp();
        _initialize = true;
    }

    /// <summary>
    /// Shown again after its pop was over (its nodes already as made): not popped, at rest, and pushing from the
    /// fixed step a balloon made now would start pushing at.
    /// </summary>
    internal void Revive()
    {
        _popped = false;
        _popShown = -1f;
        if (_rigidbody != null)
        {
            _rigidbody.BodyType = _madeBodyType;
            _rigidbody.Velocity = Vector2.Zero;
            _rigidbody.AngularVelocity = 0f;
        }
        // A new one starts in the frame's start pass, this frame's if that is still to come, and pushes from the next fixed step.
        _restartFrame = Time.FrameCount + (FrameLoop.Current.Phase < FramePhase.Starts ? 0 : 1);
        GameObject.SetActive(true);
    }

    public void SetColor(Color color)
    {
        if (_needChangeColor && _appearSVG != null) _appearSVG.Color = color;
    }

    public void SetTargetBalloonState(bool isTarget)
    {
        _isTargetBalloon = isTarget;
        if (_initialize && isTarget) HintSystem.Instance?.AddHintTap(_tapCenter);
    }

    public bool IsTargetBalloon() => _isTargetBalloon;

    /// <summary>A steady force straight up, of a random strength.</summary>
    public void MoveUp() => _upForce = new Vector2(0f, _startMovingSpeed.GetRandomValue());

    protected override void Start() => _started = true;

    protected override void FixedUpdate()
    {
        if (!RisesWithLevel) Rise();
    }

    /// <summary>
    /// One fixed step's lift and sway. A level that keeps its balloons steps them itself, in the order they rose,
    /// so that a balloon risen again draws its sway where a new one would.
    /// </summary>
    internal void Rise()
    {
        if (_rigidbody == null || !_initialize || !_started || Time.FrameCount <= _restartFrame) return;
        float step = Time.FixedDeltaTime;
        _rigidbody.AddForce(_upForce);
        _rigidbody.AddForce(new Vector2(0f, Engine.Random.Range(0.5f, 1f) * step));
        float sway = Engine.Random.Range(-SwayImpulse, SwayImpulse) * _moveHorizontalSpeed.GetRandomValue();
        _rigidbody.AddForce(new Vector2(sway, 0f), ForceMode2D.Impulse);
    }

    public void MoveFarAway(Vector2 direction)
    {
        if (_rigidbody == null) return;
        float speed = _moveSpeedWhenClick.GetRandomValue();
        _rigidbody.Velocity = new Vector2(direction.X * speed, direction.Y * speed);
        _startMoveEvent.InvokeArray();
    }

    /// <summary>Flies straight up and out, through everything.</summary>
    public void MoveToOutSide()
    {
        if (_rigidbody == null) return;
        _rigidbody.Velocity = new Vector2(0f, MOVE_OUTSIDE_VELOCITY);
        _rigidbody.BodyType = RigidbodyType2D.Kinematic;
        _startMoveEvent.InvokeArray();
    }

    /// <summary>Ends the balloon after <paramref name="delay"/> seconds of game time: hidden for its level's pool, else destroyed.</summary>
    public void DestroyItem(float delay)
    {
        if (delay <= 0f)
        {
            PopOver();
            return;
        }
        _popLength = delay;
        _popShown = 0f;
    }

    protected override void LateUpdate()
    {
        if (_popShown < 0f) return;
        // Counted as a delayed call counts: this frame's step included, done once the sum reaches the length.
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        _popShown += dt;
        if (_popShown >= _popLength) PopOver();
    }

    private void PopOver()
    {
        _popShown = -1f;
        if (OnPopOver == null)
        {
            Destroy(GameObject);
            return;
        }
        // What the pop started stops here, as the destroy would have stopped it; its sound plays on.
        StopScaling(_destroyEvent);
        StopScaling(_startMoveEvent);
        GameObject.SetActive(false);
        OnPopOver(this);
    }

    private static void StopScaling(Invokable?[] actions)
    {
        foreach (var action in actions)
            if (action is CurveScaleInvokable scaling) scaling.Stop();
    }

    private void OnTapEdge(KezRaycastHit hit)
    {
        if (_popped) return;
        // The rim's area holds the centre's: a touch there is the centre's, whichever collider the ray met first.
        if (_tapCenter != null && _tapCenter.OverlapPoint(new Vector2(hit.worldPosition.X, hit.worldPosition.Y)))
        {
            OnTapCenter(hit);
            return;
        }
        var offset = Transform.Position - hit.worldPosition;
        var flat = new Vector2(offset.X, offset.Y);
        var direction = flat.Magnitude <= MinDirectionLength ? Vector2.Zero : flat / flat.Magnitude;
        MoveFarAway(direction);
    }

    private void OnTapCenter(KezRaycastHit hit)
    {
        if (_popped) return;
        _popped = true;
        OnTapAction?.Invoke(_isTargetBalloon, _id);
        _destroyEvent.InvokeArray();
        DestroyItem(_destroyDelay);
        if (_initialize && _isTargetBalloon) HintSystem.Instance?.ClearHints();
    }

    protected override void OnDestroy()
    {
        if (_tapEdgeReceiver != null) _tapEdgeReceiver.OnTouch -= OnTapEdge;
        if (_tapCenterReceiver != null) _tapCenterReceiver.OnTouch -= OnTapCenter;
        OnTapAction = null;
    }
}
