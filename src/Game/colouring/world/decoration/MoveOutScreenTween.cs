/*
 * Moves its object right at a constant speed and sends it round a track again and again. Update
 * runs one of two phases, chosen by _isAppear: Move drifts until the object passes the right end,
 * and Wait counts time until the next drift. The jump to the left end comes before the wait, so
 * the object waits there, not on the right.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// A decoration that drifts to the right along a track, waits off screen past its right end, then comes back in
/// from beyond the left end, at a speed drawn once.
/// </summary>
public sealed class MoveOutScreenTween : Behaviour
{
    [SerializeField] private float _disappearDuration = 5f;
    [SerializeField] private Vector2 _moveSpeedRange = new(1f, 10f);
    [SerializeField] private BoxCollider2D? _moveArea;
    [SerializeField] private float _offset = 5f;
    private float _currentTime;
    private bool _isAppear;
    private Vector3 _direction = Vector3.Right;
    private float _moveSpeed;

    public BoxCollider2D? MoveArea { get => _moveArea; set => _moveArea = value; }

    public float DisappearDuration { get => _disappearDuration; set => _disappearDuration = value; }

    public float Offset { get => _offset; set => _offset = value; }

    public Vector2 MoveSpeedRange { get => _moveSpeedRange; set => _moveSpeedRange = value; }

    public float MoveSpeed => _moveSpeed;

    /// <summary>Moving rather than waiting off screen.</summary>
    public bool IsAppear => _isAppear;

    protected override void Awake()
    {
        _currentTime = 0f;
        _isAppear = true;
        _direction = Vector3.Right;
        Transform.Rotation = Quaternion.FromToRotation(Vector3.Right, _direction);
        // Only Awake reads the range, so changing MoveSpeedRange later leaves this speed as it is.
        // It must be positive, because Move checks the right end alone.
        _moveSpeed = Random.Range(_moveSpeedRange.X, _moveSpeedRange.Y);
    }

    protected override void Update()
    {
        if (_isAppear) Move();
        else Wait();
    }

    private void Move()
    {
        Transform.Position += _direction * (_moveSpeed * Time.DeltaTime);
        // Without a track the object keeps drifting and never waits.
        if (_moveArea == null) return;
        var track = _moveArea.Bounds;
        if (Transform.Position.X <= track.Max.X + _offset) return;
        var position = Transform.Position;
        // With a track from -20 to 20 and an offset of 5, passing 25 puts it at -25; height and
        // depth stay.
        Transform.Position = new Vector3(track.Min.X - _offset, position.Y, position.Z);
        _currentTime = 0f;
        _isAppear = false;
    }

    private void Wait()
    {
        _currentTime += Time.DeltaTime;
        if (_currentTime <= _disappearDuration) return;
        _currentTime = 0f;
        Transform.Rotation = Quaternion.FromToRotation(Vector3.Right, _direction);
        _isAppear = true;
    }
}
