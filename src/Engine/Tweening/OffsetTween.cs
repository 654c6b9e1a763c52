namespace BravikWorld.Engine;

/// <summary>
/// Moves a value through offsets from its start, evenly spaced in time and joined by straight lines
/// (shakes and punches); it ends back on the start value.
/// </summary>
public sealed class OffsetTween : ProgressTween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Func<Vector3[]> _makeOffsets;
    private Vector3[] _offsets = Array.Empty<Vector3>();
    private Vector3 _start;

    internal bool Snapping;

    public OffsetTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Func<Vector3[]> makeOffsets)
    {
        _getter = getter;
        _setter = setter;
        _makeOffsets = makeOffsets;
        DurationValue = Math.Max(0f, duration);
    }

    protected override bool Startup()
    {
        if (Target is EngineObject target && target == null) return false;
        _start = _getter();
        _offsets = _makeOffsets();
        return true;
    }

    protected override void Evaluate(float eased, int loop)
    {
        var value = _start + OffsetAlong(_offsets, eased);
        if (Snapping) value = new Vector3(Mathf.Round(value.X), Mathf.Round(value.Y), Mathf.Round(value.Z));
        _setter(value);
    }

    /// <summary>The offset at <paramref name="t"/> (0..1) along straight lines from 0 through each of <paramref name="offsets"/> and back to 0, evenly spaced.</summary>
    public static Vector3 OffsetAlong(Vector3[] offsets, float t)
    {
        // Points: start (0), each offset, then back to 0.
        int segments = offsets.Length + 1;
        float scaled = Mathf.Clamp01(t) * segments;
        int index = Math.Min(segments - 1, (int)MathF.Floor(scaled));
        float f = scaled - index;
        var a = index == 0 ? Vector3.Zero : offsets[index - 1];
        var b = index >= offsets.Length ? Vector3.Zero : offsets[index];
        return Vector3.LerpUnclamped(a, b, f);
    }

    /// <summary>Random offsets of a shake: <paramref name="vibrato"/> a second, each turned at most <paramref name="randomness"/>° away from reversing the last.</summary>
    internal static Vector3[] ShakeOffsets(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, bool planar)
    {
        int count = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector3[count];
        float angle = Random.Range(0f, 360f);
        for (int i = 0; i < count; i++)
        {
            float fade = fadeOut ? 1f - (float)i / count : 1f;
            if (i > 0) angle = angle - 180f + Random.Range(-randomness, randomness);
            var direction = planar
                ? new Vector3(MathF.Cos(angle * Mathf.Deg2Rad), MathF.Sin(angle * Mathf.Deg2Rad), 0f)
                : Quaternion.AngleAxis(Random.Range(-randomness, randomness), Random.OnUnitSphere) * new Vector3(MathF.Cos(angle * Mathf.Deg2Rad), MathF.Sin(angle * Mathf.Deg2Rad), 0f);
            offsets[i] = Vector3.Scale(direction, strength) * fade;
        }
        return offsets;
    }

    /// <summary>Offsets of a punch: out along <paramref name="punch"/>, back past the start by <paramref name="elasticity"/>, decaying.</summary>
    public static Vector3[] PunchOffsets(float duration, Vector3 punch, int vibrato, float elasticity)
    {
        int count = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector3[count];
        elasticity = Mathf.Clamp01(elasticity);
        for (int i = 0; i < count; i++)
        {
            float decay = 1f - (float)i / count;
            offsets[i] = i % 2 == 0 ? punch * decay : -punch * (decay * elasticity);
        }
        return offsets;
    }
}
