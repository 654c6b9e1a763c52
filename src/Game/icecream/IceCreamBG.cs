using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// The endless background: two tiles that stand still in the world while the camera travels and leapfrog by one
/// tile width whenever the camera has gone more than a width away.
/// </summary>
public sealed class IceCreamBG : Behaviour
{
    public float _xPosition;
    public GameObject? _bgPiece1;
    public GameObject? _bgPiece2;
    public Transform? _followNode1;
    public Transform? _followNode2;
    public Vector2 _scrollLimit;

    private readonly List<Transform> _followNodes = new();
    private float _currentOffset;

    public float CurrentOffset => _currentOffset;

    /// <summary>The leading follow node first.</summary>
    public IReadOnlyList<Transform> FollowNodes => _followNodes;

    protected override void Start() => EnsureFollowNodes();

    public void SetXPositoin(float xPos) => _xPosition = xPos;

    public void SetScrollPosition(float pos)
    {
        _xPosition = pos;
        LayOutTiles();
    }

    /// <summary>Places the two tiles for the current x position.</summary>
    public void LayOutTiles()
    {
        EnsureFollowNodes();
        if (_followNodes.Count < 2) return;
        float width = _scrollLimit.Y - _scrollLimit.X;
        float x = _xPosition;
        if (Math.Abs(x - _currentOffset) > width)
        {
            (_followNodes[0], _followNodes[1]) = (_followNodes[1], _followNodes[0]);
            if (x > _currentOffset) _currentOffset += width;
            else if (x < _currentOffset) _currentOffset -= width;
        }
        SetLocalX(_followNodes[0], x - _currentOffset);
        SetLocalX(_followNodes[1], width + (x - _currentOffset));
    }

    private void EnsureFollowNodes()
    {
        if (_followNodes.Count > 0) return;
        if (_followNode1 != null) _followNodes.Add(_followNode1);
        if (_followNode2 != null) _followNodes.Add(_followNode2);
    }

    private static void SetLocalX(Transform node, float x)
    {
        var local = node.LocalPosition;
        node.LocalPosition = new Vector3(x, local.Y, local.Z);
    }
}
