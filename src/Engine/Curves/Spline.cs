namespace BravikWorld.Engine;

/// <summary>
/// A curve through control points. Percents run 0..1 along the curve's length (not its parameter), so a follower
/// at constant percent speed moves at constant speed. Call <see cref="Rebuild"/> after changing the points.
/// </summary>
[Serializable]
public sealed class Spline
{
    public const int DefaultResolution = 10;

    public List<Vector3> Points = new();
    public SplineType Type = SplineType.CatmullRom;
    public bool Closed;
    /// <summary>Samples per segment for the length table.</summary>
    public int Resolution = DefaultResolution;

    private float[] _lengths = Array.Empty<float>();
    private float[] _parameters = Array.Empty<float>();
    private int _builtVersion = -1;
    private int _version;

    public Spline() { }

    public Spline(IEnumerable<Vector3> points, SplineType type = SplineType.CatmullRom, bool closed = false, int resolution = DefaultResolution)
    {
        Points = points.ToList();
        Type = type;
        Closed = closed;
        Resolution = Math.Max(1, resolution);
    }

    public int SegmentCount
    {
        get
        {
            int n = Points.Count;
            if (n < 2) return 0;
            return Type == SplineType.Bezier ? (n - 1) / 3 : Closed ? n : n - 1;
        }
    }

    /// <summary>Marks the points as changed so the length table is rebuilt on next use.</summary>
    public void Rebuild() => _version++;

    public float Length
    {
        get
        {
            EnsureTable();
            return _lengths.Length == 0 ? 0f : _lengths[^1];
        }
    }

    public Vector3 Evaluate(float percent) => EvaluateParameter(PercentToParameter(percent));

    /// <summary>Unit direction of travel at <paramref name="percent"/>.</summary>
    public Vector3 EvaluateDirection(float percent)
    {
        float u = PercentToParameter(percent);
        var d = DerivativeAt(u);
        if (d.SqrMagnitude < 1e-12f)
        {
            // Degenerate tangent (doubled end points): look at a nearby point instead.
            float p = Mathf.Clamp01(percent);
            var a = Evaluate(Mathf.Max(0f, p - 0.001f));
            var b = Evaluate(Mathf.Min(1f, p + 0.001f));
            d = b - a;
        }
        return d.Normalized;
    }

    /// <summary>Percent of knot <paramref name="knot"/> (0 the start, <see cref="SegmentCount"/> the end).</summary>
    public float KnotPercent(int knot)
    {
        EnsureTable();
        if (_lengths.Length < 2 || _lengths[^1] <= 0f) return 0f;
        int index = Math.Clamp(knot, 0, SegmentCount) * Math.Max(1, Resolution);
        return _lengths[index] / _lengths[^1];
    }

    /// <summary>
    /// Whether the curve turns sharply at an inner knot: the way in and the way out differ (a linear spline's bend, a
    /// Bezier anchor with broken handles). A Catmull-Rom curve runs smoothly through its knots.
    /// </summary>
    public bool IsCorner(int knot)
    {
        if (knot <= 0 || knot >= SegmentCount) return false;
        Vector3 into, outOf;
        switch (Type)
        {
            case SplineType.Linear:
                into = Point(knot) - Point(knot - 1);
                outOf = Point(knot + 1) - Point(knot);
                break;
            case SplineType.Bezier:
                into = Points[knot * 3] - Points[knot * 3 - 1];
                outOf = Points[knot * 3 + 1] - Points[knot * 3];
                break;
            default:
                return false;
        }
        if (into.SqrMagnitude < 1e-12f || outOf.SqrMagnitude < 1e-12f) return false;
        return Vector3.Dot(into.Normalized, outOf.Normalized) < CornerCosine;
    }

    // Knots whose two ways differ by less than about half a degree are not corners.
    private const float CornerCosine = 0.99996f;

    /// <summary>Length of the curve between two percents.</summary>
    public float CalculateLength(float fromPercent = 0f, float toPercent = 1f)
        => MathF.Abs(Mathf.Clamp01(toPercent) - Mathf.Clamp01(fromPercent)) * Length;

    /// <summary>Percent at which the curve travels <paramref name="distance"/> from <paramref name="fromPercent"/>.</summary>
    public float Travel(float fromPercent, float distance)
    {
        float length = Length;
        return length <= 0f ? fromPercent : Mathf.Clamp01(fromPercent + distance / length);
    }

    /// <summary>The percent of the curve point nearest to <paramref name="point"/>, searched between two percents.</summary>
    public float Project(Vector3 point, float fromPercent = 0f, float toPercent = 1f)
    {
        float from = Mathf.Clamp01(Mathf.Min(fromPercent, toPercent)), to = Mathf.Clamp01(Mathf.Max(fromPercent, toPercent));
        int steps = Math.Max(8, SegmentCount * Resolution * 4);
        float best = from, bestDistance = float.MaxValue;
        for (int i = 0; i <= steps; i++)
        {
            float p = from + (to - from) * i / steps;
            float d = (Evaluate(p) - point).SqrMagnitude;
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        // Refine around the best sample by bisection of the neighbourhood.
        float step = (to - from) / steps;
        for (int i = 0; i < 20; i++)
        {
            step *= 0.5f;
            float left = Mathf.Max(from, best - step), right = Mathf.Min(to, best + step);
            float dl = (Evaluate(left) - point).SqrMagnitude, dr = (Evaluate(right) - point).SqrMagnitude;
            if (dl < bestDistance) { bestDistance = dl; best = left; }
            if (dr < bestDistance) { bestDistance = dr; best = right; }
        }
        return best;
    }

    /// <summary>Creates <paramref name="count"/> copies of <paramref name="template"/> evenly along the curve, under <paramref name="parent"/>.</summary>
    public List<GameObject> SpawnAlong(GameObject template, int count, Transform? parent = null, bool orient = false, float fromPercent = 0f, float toPercent = 1f)
    {
        var spawned = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            float p = count == 1 ? fromPercent : fromPercent + (toPercent - fromPercent) * i / (count - 1);
            var copy = EngineObject.Instantiate(template, parent);
            copy.Transform.Position = Evaluate(p);
            if (orient)
            {
                var d = EvaluateDirection(p);
                copy.Transform.Rotation = Quaternion.Euler(0f, 0f, Mathf.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
            }
            spawned.Add(copy);
        }
        return spawned;
    }

    /// <summary>The parameter value (segment index + local t) at a length percent.</summary>
    private float PercentToParameter(float percent)
    {
        EnsureTable();
        if (_lengths.Length < 2) return 0f;
        float target = Mathf.Clamp01(percent) * _lengths[^1];
        int hi = Search(_lengths, target);
        if (hi >= 0) return _parameters[hi];
        hi = ~hi;
        if (hi <= 0) return _parameters[0];
        if (hi >= _lengths.Length) return _parameters[^1];
        int lo = hi - 1;
        float span = _lengths[hi] - _lengths[lo];
        float f = span <= 0f ? 0f : (target - _lengths[lo]) / span;
        return Mathf.LerpUnclamped(_parameters[lo], _parameters[hi], f);
    }

    /// <summary>
    /// <see cref="Array.BinarySearch(Array, object)"/>'s answer for a sorted table, without the process-wide sort
    /// helper its first call makes, so the first curve a thing follows makes no garbage in that frame.
    /// </summary>
    internal static int Search(float[] table, float value)
    {
        int lo = 0, hi = table.Length - 1;
        while (lo <= hi)
        {
            int i = lo + ((hi - lo) >> 1);
            int order = table[i].CompareTo(value);
            if (order == 0) return i;
            if (order < 0) lo = i + 1;
            else hi = i - 1;
        }
        return ~lo;
    }

    private void EnsureTable()
    {
        if (_builtVersion == _version && _lengths.Length == SegmentCount * Math.Max(1, Resolution) + 1) return;
        _builtVersion = _version;
        int segments = SegmentCount;
        if (segments == 0)
        {
            _lengths = Points.Count == 1 ? new[] { 0f } : Array.Empty<float>();
            _parameters = Points.Count == 1 ? new[] { 0f } : Array.Empty<float>();
            return;
        }
        int resolution = Math.Max(1, Resolution);
        int samples = segments * resolution + 1;
        // A curve rebuilt with as many points keeps its tables.
        if (_lengths.Length != samples)
        {
            _lengths = new float[samples];
            _parameters = new float[samples];
        }
        _lengths[0] = 0f;
        _parameters[0] = 0f;
        var previous = EvaluateParameter(0f);
        for (int i = 1; i < samples; i++)
        {
            float u = (float)i / resolution;
            var p = EvaluateParameter(u);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            _parameters[i] = u;
            previous = p;
        }
    }

    private Vector3 EvaluateParameter(float u)
    {
        int segments = SegmentCount;
        if (segments == 0) return Points.Count > 0 ? Points[0] : Vector3.Zero;
        int segment = Math.Clamp((int)MathF.Floor(u), 0, segments - 1);
        float t = Mathf.Clamp01(u - segment);
        switch (Type)
        {
            case SplineType.Bezier:
                {
                    int i = segment * 3;
                    return Bezier(Points[i], Points[i + 1], Points[i + 2], Points[i + 3], t);
                }
            case SplineType.Linear:
                return Vector3.LerpUnclamped(Point(segment), Point(segment + 1), t);
            default:
                return CatmullRom.Evaluate(Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2), t);
        }
    }

    private Vector3 DerivativeAt(float u)
    {
        int segments = SegmentCount;
        if (segments == 0) return Vector3.Zero;
        int segment = Math.Clamp((int)MathF.Floor(u), 0, segments - 1);
        float t = Mathf.Clamp01(u - segment);
        switch (Type)
        {
            case SplineType.Bezier:
                {
                    int i = segment * 3;
                    Vector3 a = Points[i], b = Points[i + 1], c = Points[i + 2], d = Points[i + 3];
                    float s = 1f - t;
                    return 3f * s * s * (b - a) + 6f * s * t * (c - b) + 3f * t * t * (d - c);
                }
            case SplineType.Linear:
                return Point(segment + 1) - Point(segment);
            default:
                return CatmullRom.Derivative(Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2), t);
        }
    }

    /// <summary>A control point by index; open curves repeat their end points, closed ones wrap.</summary>
    private Vector3 Point(int index)
    {
        int n = Points.Count;
        if (Closed) return Points[((index % n) + n) % n];
        return Points[Math.Clamp(index, 0, n - 1)];
    }

    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        float s = 1f - t;
        return s * s * s * a + 3f * s * s * t * b + 3f * s * t * t * c + t * t * t * d;
    }
}
