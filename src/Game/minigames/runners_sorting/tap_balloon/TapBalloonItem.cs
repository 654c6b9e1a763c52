using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// A rising balloon: a touch on its centre pops it (its tap action says whether it was a target), a touch on its
/// rim pushes it away from the finger; it drifts up with a faint random sway.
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

    public int Id => _id;

    public bool IsInitialized => _initialize;

    public bool IsPopped => _popped;

    public Collider2D? TapCenter => _tapCenter;

    public SvgRenderer? AppearSvg => _appearSVG;

    public Rigidbody2D? Body => _rigidbody;

    public void Initialize(int id)
    {
        _id = id;
        if (_tapEdgeReceiver != null) _tapEdgeReceiver.OnTouch += OnTapEdge;
        if (_tapCenterReceiver != null)
        {
            _tapCenterReceiver.OnTouch += OnTapCenter;
            _tapCenter = _tapCenterReceiver.GetComponent<Collider2D>();
        }
        MoveUp();
        _initialize = true;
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

    protected override void FixedUpdate()
    {
        if (_rigidbody == null || !_initialize) return;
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

    public void DestroyItem(float delay)
    {
        if (delay <= 0f) Destroy(GameObject);
        else Tween.DelayedCall(delay, () => { if (EngineObject.IsAlive(this)) Destroy(GameObject); }).SetTarget(this);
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
