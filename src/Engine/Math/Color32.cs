/*
 * Stores a colour in four bytes and converts implicitly to and from the float Color. Going to
 * Color divides by 255; coming back clamps and rounds, so values outside [0, 1] and fine steps
 * between bytes are lost. A byte colour survives the trip to Color and back unchanged. Blending
 * works on the bytes directly and rounds each channel once, at the end.
 */
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>RGBA colour with byte channels.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public byte this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new IndexOutOfRangeException($"Color32 index {index} is out of range."),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException($"Color32 index {index} is out of range.");
            }
        }
    }

    /// <summary>Channel-wise interpolation with t clamped to [0, 1], rounded half to even.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        // The clamp also keeps each blended channel between its two ends, so the cast to byte
        // cannot overflow.
        t = Mathf.Clamp01(t);
        return new Color32(
            LerpChannel(a.R, b.R, t),
            LerpChannel(a.G, b.G, t),
            LerpChannel(a.B, b.B, t),
            LerpChannel(a.A, b.A, t));
    }

    /// <summary>
    /// The subtraction is done in int, so b may be smaller than a. From 10 to 13 at t = 0.5 gives
    /// 11.5, which rounds to 12.
    /// </summary>
    private static byte LerpChannel(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t, MidpointRounding.ToEven);

    /// <summary>Clamps to [0, 1], scales by 255 and rounds half to even (0.5 → 128).</summary>
    private static byte ToByte(float channel)
    {
        // Out-of-range channels saturate: 2 becomes 255 and -1 becomes 0.
        float scaled = Mathf.Clamp01(channel) * 255f;
        // NaN fails both comparisons in Clamp01 and comes through unchanged; it is mapped to 0
        // because casting NaN to byte has no defined result.
        return float.IsNaN(scaled) ? (byte)0 : (byte)MathF.Round(scaled, MidpointRounding.ToEven);
    }

    /// <summary>
    /// The float divisor avoids integer division; 128 becomes about 0.502, not exactly 0.5.
    /// </summary>
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"RGBA({R}, {G}, {B}, {A})");
}
