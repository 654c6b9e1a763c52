/*
 * Turns a list of points into a flat ribbon of triangles and sends it to the render device in a
 * single call. Drawing first brings the points into world space, then measures the running length
 * along them, and uses each point's share of the total to blend width, colour and texture
 * position. Every point becomes two vertices, pushed apart along a join normal, and neighbouring
 * pairs are linked by two triangles. The bounds query and drawing fill the same scratch arrays, so
 * what those hold lasts only until the next call of either.
 */
namespace BravikWorld.Engine;

/// <summary>
/// A strip through a list of points, in world space or the transform's local space, with widths and colours
/// blended from start to end along its length, optionally closed into a loop and textured by the material's
/// "_MainTex". The strip lies in the XY plane; joins are mitred (bounded for sharp turns).
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// Floor for the divisor in JoinNormal, so a join reaches at most 1 / 0.3, about 3.33 half
    /// widths, from its point.
    /// </summary>
    private const float MinimumMiter = 0.3f;

    [SerializeField] private List<Vector3> _positions = new();
    [SerializeField] private bool _useWorldSpace = true;
    [SerializeField] private bool _loop;
    [SerializeField] private float _startWidth = 1f;
    [SerializeField] private float _endWidth = 1f;
    [SerializeField] private float _widthMultiplier = 1f;
    [SerializeField] private Color _startColor = Color.White;
    [SerializeField] private Color _endColor = Color.White;
    [SerializeField] private LineTextureMode _textureMode;

    /// <summary>
    /// Scratch buffers, replaced together by Grow and often longer than the line needs; only the
    /// leading entries written during the current call have meaning.
    /// </summary>
    private Vector3[] _world = Array.Empty<Vector3>();
    private float[] _distance = Array.Empty<float>();
    private Vector2[] _devicePositions = Array.Empty<Vector2>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private Color32[] _colors = Array.Empty<Color32>();
    private int[] _indices = Array.Empty<int>();

    public bool UseWorldSpace { get => _useWorldSpace; set => _useWorldSpace = value; }
    public bool Loop { get => _loop; set => _loop = value; }
    public float StartWidth { get => _startWidth; set => _startWidth = value; }
    public float EndWidth { get => _endWidth; set => _endWidth = value; }
    public float WidthMultiplier { get => _widthMultiplier; set => _widthMultiplier = value; }
    public Color StartColor { get => _startColor; set => _startColor = value; }
    public Color EndColor { get => _endColor; set => _endColor = value; }
    public LineTextureMode TextureMode { get => _textureMode; set => _textureMode = value; }

    /// <summary>Number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < _positions.Count) _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    /// <summary>
    /// The index must already exist, so raise PositionCount first; this never adds a point.
    /// </summary>
    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>
    /// Room for <paramref name="points"/> points, in the point list and the strip's buffers, so a line later given
    /// up to that many grows nothing when it is set or drawn.
    /// </summary>
    public void Reserve(int points)
    {
        if (points <= 0) return;
        _positions.EnsureCapacity(points);
        // The extra slot is for the repeated first point of a closed loop, the same room
        // FillWorldPoints asks for.
        Grow(points + 1);
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(Vector3[] positions)
    {
        _positions.Clear();
        _positions.AddRange(positions);
    }

    /// <summary>Copies the points into <paramref name="into"/>; gives how many were copied.</summary>
    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, _positions.Count);
        _positions.CopyTo(0, into, 0, n);
        return n;
    }

    public override Bounds Bounds
    {
        get
        {
            int n = FillWorldPoints();
            if (n == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var bounds = new Bounds(_world[0], Vector3.Zero);
            for (int i = 1; i < n; i++) bounds.Encapsulate(_world[i]);
            bounds.Expand(MathF.Max(_startWidth, _endWidth) * _widthMultiplier);
            return bounds;
        }
    }

    public override void Draw(RenderContext context)
    {
        int points = FillWorldPoints();
        if (points < 2) return;
        // A loop repeats its first point at the end, so 3 points give 4 entries and 3 segments,
        // the last one closing the shape.
        int count = _loop ? points + 1 : points;
        if (_loop) _world[points] = _world[0];
        _distance[0] = 0f;
        for (int i = 1; i < count; i++) _distance[i] = _distance[i - 1] + Vector3.Distance(_world[i - 1], _world[i]);
        float total = _distance[count - 1];
        // All points coincide, so there is no length to divide by below.
        if (total <= 0f) return;

        var material = SharedMaterial;
        var tint = material.DrawTint;
        var texture = material.DrawTexture;
        float tiling = material.MainTextureScale.X;
        for (int i = 0; i < count; i++)
        {
            float t = _distance[i] / total;
            float halfWidth = Mathf.Lerp(_startWidth, _endWidth, t) * _widthMultiplier * 0.5f;
            var offset = JoinNormal(i, count) * halfWidth;
            _devicePositions[i * 2] = context.WorldToDevice(_world[i] - offset);
            _devicePositions[i * 2 + 1] = context.WorldToDevice(_world[i] + offset);
            float u = _textureMode == LineTextureMode.Tile ? _distance[i] * tiling : t;
            _uvs[i * 2] = new Vector2(u, 0f);
            _uvs[i * 2 + 1] = new Vector2(u, 1f);
            Color32 color = Color.Lerp(_startColor, _endColor, t) * tint;
            _colors[i * 2] = color;
            _colors[i * 2 + 1] = color;
        }
        int segments = count - 1;
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2, k = s * 6;
            // Even vertices lie on the minus side and odd ones on the plus side. Segment 1 starts
            // at vertex 2 and gives triangles 2, 3, 5 and 2, 5, 4.
            _indices[k] = a; _indices[k + 1] = a + 1; _indices[k + 2] = a + 3;
            _indices[k + 3] = a; _indices[k + 4] = a + 3; _indices[k + 5] = a + 2;
        }
        context.Device.DrawTriangles(texture, _devicePositions.AsSpan(0, count * 2), _uvs.AsSpan(0, count * 2),
            _colors.AsSpan(0, count * 2), _indices.AsSpan(0, segments * 6));
    }

    /// <summary>The left-hand side normal at a point, mitred between its two segments.</summary>
    private Vector3 JoinNormal(int i, int count)
    {
        bool closed = _loop;
        // In a loop the last entry equals the first, so both ends blend segment count - 2 with
        // segment 0 and meet without a gap.
        Vector3 before = i > 0 ? SegmentNormal(i - 1) : closed ? SegmentNormal(count - 2) : SegmentNormal(0);
        Vector3 after = i < count - 1 ? SegmentNormal(i) : closed ? SegmentNormal(0) : SegmentNormal(count - 2);
        var sum = before + after;
        // Opposite normals, as when the line doubles back on itself, cancel out and leave no
        // direction to normalise.
        if (sum.SqrMagnitude < 1e-12f) return after;
        var join = sum.Normalized;
        float cos = Vector3.Dot(join, after);
        // Lengthening by 1 / cos keeps the strip's width across its segments: a right-angle turn
        // has cos 0.707 and a join 1.414 long.
        return join / MathF.Max(cos, MinimumMiter);
    }

    private Vector3 SegmentNormal(int s)
    {
        // Z is left out, so a segment running only along Z has a zero normal. A direction of (1,
        // 0) gives (0, 1).
        var d = _world[s + 1] - _world[s];
        float length = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        return length < 1e-9f ? Vector3.Zero : new Vector3(-d.Y / length, d.X / length, 0f);
    }

    private int FillWorldPoints()
    {
        int n = _positions.Count;
        // Must come before the fill, because growing replaces the arrays without keeping their
        // contents.
        Grow(n + 1);
        if (_useWorldSpace)
        {
            for (int i = 0; i < n; i++) _world[i] = _positions[i];
        }
        else
        {
            var m = Transform.LocalToWorldMatrix;
            for (int i = 0; i < n; i++) _world[i] = m.MultiplyPoint3x4(_positions[i]);
        }
        return n;
    }

    private void Grow(int points)
    {
        if (_world.Length >= points) return;
        // At least doubling keeps reallocations rare when points are added one by one: from 5
        // slots, a request for 6 makes 10.
        int size = Math.Max(points, _world.Length * 2);
        _world = new Vector3[size];
        _distance = new float[size];
        _devicePositions = new Vector2[size * 2];
        _uvs = new Vector2[size * 2];
        _colors = new Color32[size * 2];
        _indices = new int[size * 6];
    }
}
