namespace BravikWorld.Engine;

/// <summary>
/// Draws a <see cref="SplinePath"/> as a band of <see cref="Width"/>, clipped between two percents, in
/// <see cref="Color"/> times the material's "_Color"; texture u runs along the drawn part, v across it.
/// </summary>
public sealed class SplinePathRenderer : Renderer
{
    public SplinePath? Path;
    public float Width = 0.1f;
    public Color Color = Color.White;
    public Texture2D? Texture;
    public float ClipFrom;
    public float ClipTo = 1f;
    /// <summary>Quads per spline segment.</summary>
    public int SamplesPerSegment = 10;

    // Kept between draws and grown as needed, so a steady band draws without garbage.
    private Vector3[] _points = [];
    private Vector2[] _positions = [];
    private Vector2[] _uvs = [];
    private Color32[] _colors = [];
    private int[] _indices = [];

    public override Bounds Bounds
    {
        get
        {
            var path = Path != null ? Path : GetComponent<SplinePath>();
            if (path == null) return new Bounds(Transform.Position, Vector3.Zero);
            var bounds = new Bounds(path.EvaluatePosition(ClipFrom), Vector3.Zero);
            int n = Sample(path);
            for (int i = 0; i < n; i++) bounds.Encapsulate(_points[i]);
            bounds.Expand(Width);
            return bounds;
        }
    }

    /// <summary>Fills the start of <see cref="_points"/> with the drawn part's samples; returns how many.</summary>
    private int Sample(SplinePath path)
    {
        int count = Math.Max(2, path.Spline.SegmentCount * SamplesPerSegment + 1);
        if (_points.Length < count) _points = new Vector3[count];
        float from = Mathf.Clamp01(ClipFrom), to = Mathf.Clamp01(ClipTo);
        for (int i = 0; i < count; i++) _points[i] = path.EvaluatePosition(from + (to - from) * i / (count - 1));
        return count;
    }

    public override void Draw(RenderContext context)
    {
        var path = Path != null ? Path : GetComponent<SplinePath>();
        var tint = Tint(Color);
        if (path == null || tint.A <= 0f || ClipTo <= ClipFrom) return;
        int n = Sample(path);
        var points = _points;
        if (_positions.Length < n * 2)
        {
            _positions = new Vector2[n * 2];
            _uvs = new Vector2[n * 2];
            _colors = new Color32[n * 2];
            _indices = new int[(n - 1) * 6];
        }
        var positions = _positions;
        var uvs = _uvs;
        var colors = _colors;
        var indices = _indices;
        float half = Width * 0.5f;
        for (int i = 0; i < n; i++)
        {
            var ahead = points[Math.Min(n - 1, i + 1)] - points[Math.Max(0, i - 1)];
            var normal = new Vector3(-ahead.Y, ahead.X, 0f).Normalized * half;
            positions[i * 2] = context.WorldToDevice(points[i] + normal);
            positions[i * 2 + 1] = context.WorldToDevice(points[i] - normal);
            float u = (float)i / (n - 1);
            uvs[i * 2] = new Vector2(u, 1f);
            uvs[i * 2 + 1] = new Vector2(u, 0f);
            colors[i * 2] = colors[i * 2 + 1] = tint;
        }
        for (int i = 0; i < n - 1; i++)
        {
            int k = i * 6, v = i * 2;
            indices[k] = v; indices[k + 1] = v + 1; indices[k + 2] = v + 2;
            indices[k + 3] = v + 2; indices[k + 4] = v + 1; indices[k + 5] = v + 3;
        }
        context.Device.DrawTriangles(Texture, positions.AsSpan(0, n * 2), uvs.AsSpan(0, n * 2), colors.AsSpan(0, n * 2), indices.AsSpan(0, (n - 1) * 6));
    }
}
