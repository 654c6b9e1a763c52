/*
 * Draws authored vertices as a closed strip on the node's LineRenderer, and does nothing without
 * one. Enabling the node runs ApplyVertexs, which finds the level scale and passes it to
 * RefreshLineStrip; that sets the style and takes the positions from BuildPoints. The property
 * setters only store values, so a change made while enabled shows after the next ApplyVertexs or
 * RefreshLineStrip call.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tangram;

/// <summary>Draws the contour of a tangram picture as a closed line through authored points.</summary>
public sealed class TangramOutline : Behaviour
{
    [SerializeField] private TangramConfiguration? _configuration;
    [SerializeField] private Vector3[] _vertexs = Array.Empty<Vector3>();
    [SerializeField] private bool _useSpecialWidth;
    [SerializeField] private float _specialWidth = 0.2f;

    public TangramConfiguration? Configuration { get => _configuration; set => _configuration = value; }

    public Vector3[] Vertexs { get => _vertexs; set => _vertexs = value ?? Array.Empty<Vector3>(); }

    public bool UseSpecialWidth { get => _useSpecialWidth; set => _useSpecialWidth = value; }

    public float SpecialWidth { get => _specialWidth; set => _specialWidth = value; }

    protected override void OnEnable() => ApplyVertexs();

    public void ApplyVertexs()
    {
        float levelScale = 1f;
        if (!_useSpecialWidth)
        {
            // The special width is used as it stands, so the level scale is looked up only for the
            // configured width.
            var level = GetComponentInParent<TangramLevel>();
            if (level != null) levelScale = level.ShapeScale;
        }
        RefreshLineStrip(levelScale);
    }

    public void RefreshLineStrip(float levelScale)
    {
        var line = GetComponent<LineRenderer>();
        if (line == null) return;
        // A scale of 0 would make the division below yield an infinite width.
        if (levelScale == 0f) levelScale = 1f;
        float outlineWidth = _configuration?.OutlineWidth ?? 0.2f;
        // Dividing by the level scale widens the line in smaller levels: 0.2 at scale 0.5 gives
        // 0.4.
        float width = _useSpecialWidth ? _specialWidth : outlineWidth / levelScale;
        if (_configuration?.MaterialOf(_configuration.InnerLineMaterial) is { } inner) line.SharedMaterial = inner;
        line.WidthMultiplier = 1f;
        line.StartWidth = width;
        line.EndWidth = width;
        var color = _configuration?.OutlineColor ?? new Color(0.5f, 0.5f, 0.5f, 1f);
        line.StartColor = color;
        line.EndColor = color;
        line.UseWorldSpace = false;
        line.SortingLayerName = "Default";
        line.SortingOrder = _configuration?.InnerLineSortingOrder ?? 1;
        // Set after the inner-line material so that it wins; the inner one stays when this one is
        // missing.
        if (_configuration?.MaterialOf(_configuration.OutLineMaterial) is { } outline) line.SharedMaterial = outline;

        var points = BuildPoints(_vertexs, width);
        line.PositionCount = points.Count;
        line.SetPositions(points.ToArray());
        line.Loop = true;
    }

    /// <summary>
    /// The strip's points: vertices closer than two widths to the last point alternate their depth between 0 and
    /// minus two widths, and long edges get a point every two widths. A width of 0 or less adds no points.
    /// </summary>
    public static List<Vector3> BuildPoints(IReadOnlyList<Vector3> vertexs, float width)
    {
        var points = new List<Vector3>();
        if (vertexs.Count == 0) return points;
        float s = 2f * width;
        float s2 = s * s;
        // Starting from the last vertex treats the closing edge like the others.
        var previous = vertexs[^1];
        foreach (var v in vertexs)
        {
            float dx = v.X - previous.X, dy = v.Y - previous.Y;
            float planar = dx * dx + dy * dy;
            var flatPrevious = new Vector3(previous.X, previous.Y, 0f);
            if (planar < s2)
            {
                // With width 0.2, a run of close vertices after a point at depth 0 gets depths
                // -0.4, 0, -0.4.
                points.Add(new Vector3(v.X, v.Y, previous.Z == 0f ? -s : 0f));
            }
            else if (planar > 2f * s2 && (v - flatPrevious).SqrMagnitude > 2f * s2 && s > 0f)
            {
                var direction = new Vector2(dx, dy) / MathF.Sqrt(planar);
                var step = flatPrevious;
                // With s = 0.4, the edge from (0,0) to (2,0) gets points at 0.4, 0.8 and 1.2; the
                // step at 1.6 is within 1.41 s of the end and is dropped.
                while (true)
                {
                    step += new Vector3(direction.X * s, direction.Y * s, 0f);
                    if ((v - step).SqrMagnitude <= 2f * s2) break;
                    points.Add(step);
                }
                points.Add(v);
            }
            else
            {
                points.Add(v);
            }
            // Takes the point as added, not the vertex, because the next close vertex picks its
            // depth from it.
            previous = points[^1];
        }
        return points;
    }

    /// <summary>Appends one vertex to the outline (an authoring aid).</summary>
    public void AddVertex(Vector3 point) => _vertexs = _vertexs.Append(point).ToArray();
}
