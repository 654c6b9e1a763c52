using System.Diagnostics;

namespace BravikWorld.Engine;

/// <summary>
/// Shared deterministic generator (xorshift128). <see cref="InitState"/> makes every later draw
/// reproducible; the seed at start-up is time based.
/// </summary>
public static class Random
{
    private static readonly object _lock = new();
    private static uint _s0, _s1, _s2, _s3;

    static Random()
    {
        long ticks = Stopwatch.GetTimestamp() ^ Environment.TickCount64 ^ ((long)Environment.ProcessId << 32);
        Seed((ulong)ticks);
    }

    /// <summary>Re-seeds the generator; the same seed always yields the same sequence.</summary>
    public static void InitState(int seed)
    {
        lock (_lock) Seed((uint)seed);
    }

    public static RandomState State
    {
        get
        {
            lock (_lock) return new RandomState(_s0, _s1, _s2, _s3);
        }
        set
        {
            if (!value.IsValid) throw new ArgumentException("A random state with all words zero is invalid.", nameof(value));
            lock (_lock)
            {
                _s0 = value.S0;
                _s1 = value.S1;
                _s2 = value.S2;
                _s3 = value.S3;
            }
        }
    }

    // Caller holds the lock (or is the static constructor).
    private static void Seed(ulong seed)
    {
        // SplitMix64 spreads nearby seeds over the whole state.
        ulong x = seed;
        ulong a = SplitMix(ref x), b = SplitMix(ref x);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s3 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static uint NextUInt()
    {
        lock (_lock)
        {
            uint t = _s0 ^ (_s0 << 11);
            _s0 = _s1;
            _s1 = _s2;
            _s2 = _s3;
            _s3 = _s3 ^ (_s3 >> 19) ^ t ^ (t >> 8);
            return _s3;
        }
    }

    /// <summary>Maps 32 random bits onto [0, 1] with both ends reachable.</summary>
    internal static float UnitFromBits(uint bits) => (bits >> 8) / 16777215f;

    /// <summary>Uniform in [0, 1], both ends inclusive.</summary>
    public static float Value => UnitFromBits(NextUInt());

    /// <summary>
    /// Integer in [min, max). Returns min when min == max, and a value in (max, min] when max &lt; min.
    /// </summary>
    public static int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max) return (int)(min + (long)Below((uint)((long)max - min)));
        return (int)(min - (long)Below((uint)((long)min - max)));
    }

    // Uniform in [0, range) by the multiply-shift method.
    private static uint Below(uint range) => (uint)(((ulong)NextUInt() * range) >> 32);

    /// <summary>Float in [min, max] with both ends inclusive; the arguments may be in either order.</summary>
    public static float Range(float min, float max)
    {
        float t = Value;
        float result = min * (1f - t) + max * t;
        return Mathf.Clamp(result, MathF.Min(min, max), MathF.Max(min, max));
    }

    /// <summary>Uniform point inside (or on) the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            float radius = MathF.Sqrt(Value);
            float angle = Value * 2f * MathF.PI;
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>Uniform point on the unit sphere surface.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = Value * 2f * MathF.PI;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring, z);
        }
    }

    /// <summary>Uniform point inside (or on) the unit sphere.</summary>
    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>Uniformly distributed rotation.</summary>
    public static Quaternion Rotation
    {
        get
        {
            // Shoemake's subgroup algorithm.
            float u1 = Value, u2 = Value * 2f * MathF.PI, u3 = Value * 2f * MathF.PI;
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
        }
    }

    public static Quaternion RotationUniform => Rotation;

    public static Color ColorHSV() => ColorHSV(0f, 1f, 0f, 1f, 0f, 1f, 1f, 1f);

    public static Color ColorHSV(float hueMin, float hueMax) => ColorHSV(hueMin, hueMax, 0f, 1f, 0f, 1f, 1f, 1f);

    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax)
        => ColorHSV(hueMin, hueMax, saturationMin, saturationMax, 0f, 1f, 1f, 1f);

    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax)
        => ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, 1f, 1f);

    /// <summary>Random colour with hue, saturation, value and alpha each drawn from its range.</summary>
    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax, float alphaMin, float alphaMax)
    {
        float h = Mathf.Lerp(hueMin, hueMax, Value);
        float s = Mathf.Lerp(saturationMin, saturationMax, Value);
        float v = Mathf.Lerp(valueMin, valueMax, Value);
        Color color = Color.HSVToRGB(h, s, v);
        color.A = Mathf.Lerp(alphaMin, alphaMax, Value);
        return color;
    }
}
