namespace BravikWorld.Engine;

/// <summary>
/// Draws a <see cref="SplinePath"/> as a band of <see cref="Width"/>, clipped between two percents, in
/// <see cref="Color"/> times the material's "_Color"; texture u runs along the drawn part, v across it. The band's
/// ends are flat; where the spline has a corner the band's edges meet in a mitre, or in a bevel when the angle is so
/// sharp that the mitre's point would stand out more than <see cref="MitreLimit"/> half widths.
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

    /// <summary>How far a mitre's point may stand from its corner, in half widths; sharper corners are bevelled.</summary>
    public const float MitreLimit = 4f;

    // Kept between draws and grown as needed, so a steady band draws without garbage.
    private Vector3[] _points = [];
    private float[] _percents = [];
    private bool[] _corners = [];
    private Vector3[] _left = [];
    private Vector3[] _right = [];
    private Vector3[] _secondLeft = [];
    private Vector3[] _secondRight = [];
    private bool[] _twins = [];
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
            bounds.Expand(Width * MitreLimit);
            return bounds;
        }
    }

    /// <summary>
    /// Fills the start of <see cref="_points"/> with the drawn part's samples, evenly by percent plus every corner
    /// knot inside the drawn part, so no sample rounds a corner off; returns how many.
    /// </summary>
    private int Sample(SplinePath path)
    {
        var spline = path.Spline;
        int segments = spline.SegmentCount;
        int even = Math.Max(2, segments * SamplesPerSegment + 1);
        int capacity = even + Math.Max(0, segments - 1);
        if (_points.Length < capacity)
        {
            _points = new Vector3[capacity];
            _percents = new float[capacity];
            _corners = new bool[capacity];
        }
        float from = Mathf.Clamp01(ClipFrom), to = Mathf.Clamp01(ClipTo);
        int n = 0, knot = 1;
        for (int i = 0; i < even; i++)
        {
            float p = from + (to - from) * i / (even - 1);
            // Corner knots between the previous sample and this one go in first; a sample on a knot becomes the knot.
            for (; knot < segments; knot++)
            {
                float k = spline.KnotPercent(knot);
                if (k > p + 1e-6f) break;
                if (!spline.IsCorner(knot) || k <= from + 1e-6f || k >= to - 1e-6f) continue;
                if (n > 0 && _percents[n - 1] >= k - 1e-6f) continue;
                Add(path, ref n, k, true);
                if (Math.Abs(k - p) <= 1e-6f) goto next;
            }
            Add(path, ref n, p, false);
        next:;
        }
        return n;
    }

    private void Add(SplinePath path, ref int n, float percent, bool corner)
    {
        _points[n] = path.EvaluatePosition(percent);
        _percents[n] = percent;
        _corners[n] = corner;
        n++;
    }

    public override void Draw(RenderContext context)
    {
        var path = Path != null ? Path : GetComponent<SplinePath>();
        var tint = Tint(Color);
        if (path == null || tint.A <= 0f || ClipTo <= ClipFrom) return;
        int n = Sample(path);
        // Sized for every corner at once, so a fill growing past corners keeps its arrays.
        int capacity = _points.Length;
        if (_left.Length < capacity)
        {
            _left = new Vector3[capacity];
            _right = new Vector3[capacity];
            _secondLeft = new Vector3[capacity];
            _secondRight = new Vector3[capacity];
            _twins = new bool[capacity];
        }
        float half = Width * 0.5f;
        var points = _points;
        for (int i = 0; i < n; i++)
        {
            var ahead = points[Math.Min(n - 1, i + 1)] - points[Math.Max(0, i - 1)];
            var normal = new Vector3(-ahead.Y, ahead.X, 0f).Normalized * half;
            _left[i] = points[i] + normal;
            _right[i] = points[i] - normal;
            _twins[i] = false;
        }
        float length = path.CalculateLength();
        int previousEnd = 0;
        for (int i = 1; i < n - 1; i++)
        {
            if (!_corners[i]) continue;
            int nextEnd = i + 1;
            while (nextEnd < n - 1 && !_corners[nextEnd]) nextEnd++;
            Join(path, i, previousEnd, nextEnd, half, length);
            previousEnd = i;
        }

        int pairs = n;
        for (int i = 0; i < n; i++) if (_twins[i]) pairs++;
        if (_positions.Length < pairs * 2)
        {
            int most = Math.Max(pairs, capacity * 2);
            _positions = new Vector2[most * 2];
            _uvs = new Vector2[most * 2];
            _colors = new Color32[most * 2];
            _indices = new int[(most - 1) * 6];
        }
        var positions = _positions;
        var uvs = _uvs;
        var colors = _colors;
        var indices = _indices;
        float from = _percents[0], span = Math.Max(1e-6f, _percents[n - 1] - _percents[0]);
        int v = 0;
        for (int i = 0; i < n; i++)
        {
            float u = (_percents[i] - from) / span;
            Pair(context, ref v, _left[i], _right[i], u, tint);
            if (_twins[i]) Pair(context, ref v, _secondLeft[i], _secondRight[i], u, tint);
        }
        for (int i = 0; i < pairs - 1; i++)
        {
            int k = i * 6, a = i * 2;
            indices[k] = a; indices[k + 1] = a + 1; indices[k + 2] = a + 2;
            indices[k + 3] = a + 2; indices[k + 4] = a + 1; indices[k + 5] = a + 3;
        }
        context.Device.DrawTriangles(Texture, positions.AsSpan(0, pairs * 2), uvs.AsSpan(0, pairs * 2), colors.AsSpan(0, pairs * 2), indices.AsSpan(0, (pairs - 1) * 6));
    }

    private void Pair(RenderContext context, ref int v, Vector3 left, Vector3 right, float u, Color32 tint)
    {
        _positions[v] = context.WorldToDevice(left);
        _positions[v + 1] = context.WorldToDevice(right);
        _uvs[v] = new Vector2(u, 1f);
        _uvs[v + 1] = new Vector2(u, 0f);
        _colors[v] = _colors[v + 1] = tint;
        v += 2;
    }

    /// <summary>
    /// Mitres the corner sample <paramref name="i"/>: its outer edge point goes where the two outer edges meet (or, past
    /// the limit, both sides' outer corners as two edge pairs: a bevel), its inner one where the inner edges cross, no farther
    /// along either side than the band reaches; the samples near it whose inner points would fold past that point
    /// take it, so no triangle laps over another.
    /// </summary>
    private void Join(SplinePath path, int i, int previousEnd, int nextEnd, float half, float length)
    {
        var p = _points[i];
        float side = Side(path, i, out var into, out var outOf);
        if (side == 0f) return;
        var outerIn = new Vector3(-into.Y, into.X, 0f) * side;
        var outerOut = new Vector3(-outOf.Y, outOf.X, 0f) * side;
        var bisector = outerIn + outerOut;
        bisector = bisector.SqrMagnitude < 1e-12f ? into : bisector.Normalized;
        float cos = Vector3.Dot(outerIn, bisector), sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));

        // The inner point may go back along each side only as far as that side's part of the band.
        float reach = float.MaxValue;
        reach = Math.Min(reach, Room(path, previousEnd, i, previousEnd, length, side));
        reach = Math.Min(reach, Room(path, i, nextEnd, nextEnd, length, side));
        float inner = cos > 1e-6f ? half / cos : float.MaxValue;
        if (sin > 1e-6f) inner = Math.Min(inner, reach / sin);
        if (inner == float.MaxValue) inner = half;
        var innerPoint = p - bisector * inner;

        Vector3 outer, secondOuter = default;
        bool bevel = cos < 1f / MitreLimit;
        if (!bevel) outer = p + bisector * (half / cos);
        else
        {
            // Too sharp for a mitre: a bevel across the two outer corners.
            outer = p + outerIn * half;
            secondOuter = p + outerOut * half;
        }
        ref var innerSlot = ref side > 0f ? ref _right[i] : ref _left[i];
        ref var outerSlot = ref side > 0f ? ref _left[i] : ref _right[i];
        innerSlot = innerPoint;
        outerSlot = outer;
        if (bevel)
        {
            _twins[i] = true;
            _secondLeft[i] = side > 0f ? secondOuter : innerPoint;
            _secondRight[i] = side > 0f ? innerPoint : secondOuter;
        }

        var innerSide = side > 0f ? _right : _left;
        for (int j = i - 1; j > previousEnd && Vector3.Dot(innerSide[j] - innerPoint, into) > 0f; j--) innerSide[j] = innerPoint;
        for (int j = i + 1; j < nextEnd && Vector3.Dot(innerSide[j] - innerPoint, outOf) < 0f; j++) innerSide[j] = innerPoint;
    }

    /// <summary>
    /// How far a corner's inner point may go back along the band between samples <paramref name="a"/> and
    /// <paramref name="b"/>: all of it to a flat end or to a corner turning the other way, half of it when the corner
    /// at the far end (<paramref name="other"/>) turns the same way and so wants the same side.
    /// </summary>
    private float Room(SplinePath path, int a, int b, int other, float length, float side)
    {
        float room = (_percents[b] - _percents[a]) * length;
        return _corners[other] && Side(path, other, out _, out _) == side ? room * 0.5f : room;
    }

    /// <summary>
    /// The ways into and out of corner sample <paramref name="i"/>, read from the spline just either side of it, and
    /// its outer side: 1 the left (a right turn), -1 the right (a left turn), 0 when it does not turn.
    /// </summary>
    private float Side(SplinePath path, int i, out Vector3 into, out Vector3 outOf)
    {
        const float Beside = 1e-4f;
        into = path.EvaluateDirection(Math.Max(0f, _percents[i] - Beside));
        outOf = path.EvaluateDirection(Math.Min(1f, _percents[i] + Beside));
        float turn = into.X * outOf.Y - into.Y * outOf.X;
        if (into.SqrMagnitude < 0.5f || outOf.SqrMagnitude < 0.5f || (MathF.Abs(turn) < 1e-6f && Vector3.Dot(into, outOf) > 0f)) return 0f;
        return turn > 0f ? -1f : 1f;
    }
}
