/*
 * Evaluates a chain of cubic curves, open or looped, in the space of its own transform. The
 * average-range and disp-range methods each turn a 0 to 1 position into a curve index and a local
 * t, which GetPositionByCurveIndex evaluates; their non-local versions then convert the result to
 * world space. Disp-range look-ups rely on the length shares RefreshDispRange stores in the nodes,
 * computed on waking, so it must run again after nodes or handles change.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables.BezierCurve;

/// <summary>
/// A path of cubic Bezier curves through nodes; positions along it by equal shares per curve or by travelled length.
/// </summary>
public class BezierCurvePath : Behaviour
{
    private const int LengthPieces = 10;

    [SerializeField] private List<BezierCurveNode> _nodes = new();
    [SerializeField] private bool _isLoop = true;
    [SerializeField] private Color _lineColor = new(1, 1, 1, 1);
    [SerializeField] private bool _lockXControl;
    [SerializeField] private bool _lockYControl;
    [SerializeField] private bool _lockZControl = true;

    public class BezierCurveNode
    {
        public Vector3 _position;
        /// <summary>
        /// Offset of the handle leaving the node; the arriving handle is its mirror image, so the
        /// path keeps its direction through the node.
        /// </summary>
        public Vector3 _curvity;
        /// <summary>
        /// Share of the whole path's length travelled on reaching this node, 0 at the first.
        /// </summary>
        public float _dispRange;
    }

    public IReadOnlyList<BezierCurveNode> Nodes => _nodes;

    public bool IsLoop => _isLoop;

    /// <summary>The line colour and the locked handle axes while a path is drawn by hand.</summary>
    public (Color Line, bool X, bool Y, bool Z) EditingSettings => (_lineColor, _lockXControl, _lockYControl, _lockZControl);

    public int CurveCount => _nodes.Count < 2 ? 0 : _nodes.Count - 1;

    // Curves actually walked: one more for a loop, which joins the last node to the first.
    private int WalkedCurves => _nodes.Count < 2 ? 0 : _nodes.Count - 1 + (_isLoop ? 1 : 0);

    protected override void Awake() => RefreshDispRange();

    public BezierCurveNode? GetCurveNodeByIndex(int index)
    {
        if (_nodes.Count == 0 || index < 0) return null;
        // On a loop of 4 nodes, index 4 wraps to node 0, which gives the closing curve its end
        // node.
        if (_isLoop) index %= _nodes.Count;
        return index < _nodes.Count ? _nodes[index] : null;
    }

    public Vector3 GetPositionByCurveIndex(int curveIndex, float t)
    {
        if (_nodes.Count == 0 || curveIndex < 0 || curveIndex > CurveCount) return Vector3.Zero;
        var from = GetCurveNodeByIndex(curveIndex);
        var to = GetCurveNodeByIndex(curveIndex + 1);
        if (from == null || to == null) return Vector3.Zero;
        t = Math.Clamp(t, 0f, 1f);
        var p0 = from._position;
        var p1 = p0 + from._curvity;
        var p3 = to._position;
        var p2 = p3 - to._curvity;
        float u = 1f - t;
        return p0 * (u * u * u) + p1 * (3f * u * u * t) + p2 * (3f * u * t * t) + p3 * (t * t * t);
    }

    public Vector3 GetLocalPositoinByAverageRange(float t)
    {
        int curves = WalkedCurves;
        if (curves == 0) return Vector3.Zero;
        t = Math.Clamp(t, 0f, 1f);
        // Each curve gets an equal share of t whatever its length. With 4 curves, t = 0.6 gives
        // index 2 and local (0.6 - 0.5) * 4 = 0.4. At t = 1 the floor gives 4, so the clamp to 3
        // keeps the end on the last curve.
        int index = Math.Clamp((int)MathF.Floor(t * curves), 0, curves - 1);
        float local = Math.Clamp((t - index / (float)curves) * curves, 0f, 1f);
        return GetPositionByCurveIndex(index, local);
    }

    public Vector3 GetPositionByAverageRange(float range) => Transform.TransformPoint(GetLocalPositoinByAverageRange(range));

    public Vector3 GetLocalPositionByDispRange(float t)
    {
        if (WalkedCurves == 0) return Vector3.Zero;
        t = Math.Clamp(t, 0f, 1f);
        int index = 0;
        // Picks the last node whose share lies below t. For an open path with curve lengths 3 and
        // 1, the shares are 0, 0.75 and 1, so t = 0.9 picks node 1 and local 0.15 / 0.25 = 0.6.
        for (int i = 0; i < _nodes.Count; i++)
            if (_nodes[i]._dispRange < t) index = i;
        // An open path has no curve leaving its last node, which could be picked if its summed
        // share rounds to just under 1.
        if (!_isLoop) index = Math.Min(index, _nodes.Count - 2);
        float start = _nodes[index]._dispRange;
        // On a loop, the closing curve has no next node in the list, so it ends at 1.
        float end = index + 1 < _nodes.Count ? _nodes[index + 1]._dispRange : 1f;
        float local = end > start ? (t - start) / (end - start) : 0f;
        return GetPositionByCurveIndex(index, local);
    }

    public Vector3 GetPositionByDispRange(float range) => Transform.TransformPoint(GetLocalPositionByDispRange(range));

    public void RefreshDispRange()
    {
        int curves = WalkedCurves;
        if (curves == 0)
        {
            foreach (var node in _nodes) node._dispRange = 0f;
            return;
        }
        // A loop's closing curve counts in the total though no node stores its end, so the last
        // node's share stays below 1 when that curve has length.
        var lengths = new float[curves];
        for (int c = 0; c < curves; c++) lengths[c] = CurveLength(c);
        float total = lengths.Sum();
        _nodes[0]._dispRange = 0f;
        for (int i = 1; i < _nodes.Count; i++)
            _nodes[i]._dispRange = _nodes[i - 1]._dispRange + (total > 0f ? lengths[i - 1] / total : 0f);
    }

    private float CurveLength(int curve)
    {
        float length = 0f;
        var previous = GetPositionByCurveIndex(curve, 0f);
        for (int piece = 1; piece <= LengthPieces; piece++)
        {
            // Sums 10 straight chords, so a bent curve measures slightly short.
            var next = GetPositionByCurveIndex(curve, piece / (float)LengthPieces);
            length += Vector3.Distance(previous, next);
            previous = next;
        }
        return length;
    }
}
