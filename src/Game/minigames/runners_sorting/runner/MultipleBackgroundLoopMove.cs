/*
 * Loops a layer with two roots that both stand in the scene, reusing the base class's width and
 * its leader-and-follower step. Initialize must run first, as it sets the width and puts the
 * second root one width to the right.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Runner;

/// <summary>A looping layer whose second copy is placed in the scene rather than made at start.</summary>
public sealed class MultipleBackgroundLoopMove : MultipleBackgroundMove
{
    [SerializeField] private Transform? _nextRoot;
    private Vector2 _deltaMove;

    public override Transform? FollowingRoot => _nextRoot;

    /// <summary>
    /// The last movement value times the layer's speed, in units per second; frame time is not
    /// applied.
    /// </summary>
    public Vector2 DeltaMove => _deltaMove * _moveSpeed;

    public void SetNextRoot(Transform nextRoot) => _nextRoot = nextRoot;

    public override void Initialize()
    {
        // Cleared before the base call, which then sets the width without instantiating a copy.
        _isLoopBySelf = false;
        base.Initialize();
        _deltaMove = Vector2.Zero;
        if (_nextRoot != null && _targetRoot != null) _nextRoot.LocalPosition = _targetRoot.LocalPosition + new Vector3(_edgeX, 0f, 0f);
    }

    public override void UpdateMove(Vector2 value)
    {
        _deltaMove = value;
        if (_targetRoot == null || _nextRoot == null) return;
        float d = value.X * _moveSpeed * Time.DeltaTime;
        var picture = _targetRoot.LocalPosition;
        var copy = _nextRoot.LocalPosition;
        float x = picture.X, cx = copy.X;
        // The root nearer the middle leads. With width 10 and offset 1, a picture at -9 is outside
        // the range, so the copy at 1 leads; once the copy reaches -0.1, the picture is put at
        // 9.9.
        if (-_edgeX + _offset < x && x <= _edgeX - _offset) UpdateRootPosition(ref x, ref cx, d);
        else UpdateRootPosition(ref cx, ref x, d);
        _targetRoot.LocalPosition = new Vector3(x, picture.Y, 0f);
        _nextRoot.LocalPosition = new Vector3(cx, copy.Y, 0f);
    }
}
