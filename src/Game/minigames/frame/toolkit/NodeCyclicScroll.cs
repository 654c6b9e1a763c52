/*
 * Turns one scroll offset into a position for every node: nodes are laid end to end by width, and
 * each is folded into the span from minus half to plus half the total width. Callers drive it
 * through SetOffset.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Scrolls a row of nodes endlessly along an axis, each wrapped into a window of the row's width around the object.</summary>
public class NodeCyclicScroll : Behaviour
{
    [SerializeField] private LoopNodeAnimationNode[] _nodes = Array.Empty<LoopNodeAnimationNode>();
    [SerializeField] private Vector3 _direction = new(1, 0, 0);
    [SerializeField] private float _offsetScale = 1f;
    private float _totalWidth;

    [Serializable]
    public class LoopNodeAnimationNode
    {
        public Transform? Node;
        public float NodeWidth;
    }

    public float TotalWidth => _totalWidth;

    /// <summary>
    /// Summed once, so widths changed later do not count.
    /// </summary>
    protected override void Awake() => _totalWidth = _nodes.Sum(static n => n.NodeWidth);

    public void SetOffsetScale(float offsetScale) => _offsetScale = offsetScale;

    public void SetOffset(float offset)
    {
        if (_nodes.Length == 0 || _totalWidth <= 0f) return;
        float s = _offsetScale * offset % _totalWidth;
        foreach (var node in _nodes)
        {
            float e = s % _totalWidth;
            // Four nodes of width 1 at offset 3 land at -1, 0, 1 and 2.
            if (e > _totalWidth / 2f) e -= _totalWidth;
            else if (e < -_totalWidth / 2f) e += _totalWidth;
            if (node.Node != null) node.Node.LocalPosition = _direction * e;
            // Advances even when the node is missing, which keeps its gap in the row.
            s += node.NodeWidth;
        }
    }
}
