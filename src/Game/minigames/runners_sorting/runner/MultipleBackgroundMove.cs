using BravikWorld.Engine;

namespace BravikWorld.Minigames.Runner;

/// <summary>
/// One scenery layer moving at its own speed. A looping layer keeps two copies of its picture side by side so the
/// picture never ends; a bounded layer stays within its width either side of the origin.
/// </summary>
public class MultipleBackgroundMove : Behaviour
{
    [SerializeField] protected Transform? _targetRoot;
    [SerializeField] protected BoxCollider2D? _planeArea;
    [SerializeField] protected float _moveSpeed;
    [SerializeField] protected bool _isLoopBySelf;
    [SerializeField] protected float _offset = 1f;
    protected Transform? _nextCreatedRoot;
    protected float _edgeX;
    protected Vector2 _miniEdgePosition;
    protected Vector2 _maxEdgePosition;

    public Transform? TargetRoot => _targetRoot;

    /// <summary>The copy that follows the picture, when the layer loops.</summary>
    public virtual Transform? FollowingRoot => _nextCreatedRoot;

    public float Width => _edgeX;

    public void Configure(Transform? targetRoot, BoxCollider2D planeArea, float moveSpeed, bool isLoopBySelf, float offset = 1f)
    {
        _targetRoot = targetRoot;
        _planeArea = planeArea;
        _moveSpeed = moveSpeed;
        _isLoopBySelf = isLoopBySelf;
        _offset = offset;
    }

    public virtual void Initialize()
    {
        _targetRoot ??= Transform;
        float width = _planeArea == null ? 0f : _planeArea.Size.X;
        _edgeX = width;
        _miniEdgePosition = new Vector2(-width, 0f);
        _maxEdgePosition = new Vector2(width, 0f);
        if (!_isLoopBySelf || _nextCreatedRoot != null) return;
        var copy = Instantiate(_targetRoot.GameObject, _targetRoot.Parent);
        copy.Name = _targetRoot.GameObject.Name + "Copy";
        _nextCreatedRoot = copy.Transform;
        _nextCreatedRoot.LocalPosition = _targetRoot.LocalPosition + new Vector3(width, 0f, 0f);
    }

    public virtual void UpdateMove(Vector2 value)
    {
        if (_targetRoot == null) return;
        float d = value.X * _moveSpeed * Time.DeltaTime;
        var picture = _targetRoot.LocalPosition;
        if (_isLoopBySelf && _nextCreatedRoot != null)
        {
            var copy = _nextCreatedRoot.LocalPosition;
            float x = picture.X, cx = copy.X;
            if (-_edgeX + _offset <= x && x < _edgeX - _offset) UpdateRootPosition(ref x, ref cx, d);
            else UpdateRootPosition(ref cx, ref x, d);
            _targetRoot.LocalPosition = new Vector3(x, picture.Y, 0f);
            _nextCreatedRoot.LocalPosition = new Vector3(cx, copy.Y, 0f);
            return;
        }
        float moved = Math.Clamp(picture.X + d, _miniEdgePosition.X, _maxEdgePosition.X);
        _targetRoot.LocalPosition = new Vector3(moved, picture.Y, 0f);
    }

    /// <summary>
    /// Moves the leading copy, and sends the following one to the far side when both stand on one side of 0,
    /// exactly one width from the leader so no seam opens by a frame's movement.
    /// </summary>
    protected void UpdateRootPosition(ref float leading, ref float following, float d)
    {
        leading += d;
        if (leading > 0f && following > 0f) following = leading - _edgeX;
        else if (leading < 0f && following < 0f) following = leading + _edgeX;
        else following += d;
    }
}
