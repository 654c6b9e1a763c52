/*
 * Holds a colour as four floats and gives it arithmetic, blending, HSV conversion and sRGB/linear
 * conversion, the last through Mathf. Channels are never clamped here, so sums, products and
 * unclamped blends can leave [0, 1] and keep their excess for later steps. Operators and
 * conversions return new values; only the fields and the indexer setter change a colour in place.
 * Both equality operators and the object overload end in the typed Equals, which keeps them in
 * agreement.
 */
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>RGBA colour with float channels, nominally in [0, 1]. Equality is exact.</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    /// <summary>
    /// Alpha defaults to opaque only when this constructor runs; default(Color) and new Color() are
    /// all zeros, the same as Clear.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);

    /// <summary>A warm yellow, (255, 235, 4) in bytes.</summary>
    public static Color Yellow => new(1f, 235f / 255f, 4f / 255f, 1f);
    public static Color Cyan => new(0f, 1f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color Grey => Gray;
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new IndexOutOfRangeException($"Color index {index} is out of range."),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException($"Color index {index} is out of range.");
            }
        }
    }

    /// <summary>Perceived brightness (Rec. 601 weights).</summary>
    public readonly float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>
    /// Alpha takes no part; a result above 1 means the colour is brighter than the nominal range.
    /// </summary>
    public readonly float MaxColorComponent => MathF.Max(MathF.Max(R, G), B);

    /// <summary>This sRGB colour converted to linear space; alpha unchanged.</summary>
    public readonly Color Linear => new(
        Mathf.GammaToLinearSpace(R), Mathf.GammaToLinearSpace(G), Mathf.GammaToLinearSpace(B), A);

    /// <summary>This linear colour converted to sRGB space; alpha unchanged.</summary>
    public readonly Color Gamma => new(
        Mathf.LinearToGammaSpace(R), Mathf.LinearToGammaSpace(G), Mathf.LinearToGammaSpace(B), A);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>
    /// Clamping t keeps the blend between a and b: t = 1.5 gives the same result as t = 1.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Alpha blends like the other channels, and t outside [0, 1] extrapolates: from 0.2 to 0.6 at
    /// t = 2 gives 1.0.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    /// <summary>Opaque colour from hue, saturation and value, all in [0, 1]; hue wraps.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // Without saturation the hue has no effect, so the result is a grey of brightness v.
        if (s <= 0f) return new Color(v, v, v);
        // The hue circle splits into six sectors: h = 1.25 wraps to 0.25 and gives 1.5, which is
        // sector 1 with f = 0.5.
        float sector = Mathf.Repeat(h, 1f) * 6f;
        int i = (int)MathF.Floor(sector);
        float f = sector - i;
        // Within a sector one channel stays at v and one at the floor p, while the third either
        // falls (q) or rises (t) as f grows.
        float p = v * (1f - s);
        float q = v * (1f - s * f);
        float t = v * (1f - s * (1f - f));
        // With h = 0.25 and s = v = 1, sector 1 has q = 0.5 and p = 0, giving (0.5, 1, 0).
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    /// <summary>Hue, saturation and value of the colour, each in [0, 1]; alpha is ignored.</summary>
    public static void RGBToHSV(Color color, out float h, out float s, out float v)
    {
        float max = MathF.Max(MathF.Max(color.R, color.G), color.B);
        float min = MathF.Min(MathF.Min(color.R, color.G), color.B);
        float delta = max - min;
        v = max;
        // Black has max = 0, so the test avoids dividing by zero.
        s = max > 0f ? delta / max : 0f;
        // Greys have no hue; returning 0 here also keeps delta out of the divisions below.
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }

        // The largest channel picks the offset, 0, 2 or 4 sectors, and the other two move the hue
        // by up to one sector either way. For (0.5, 1, 0) green wins: (0 - 0.5) / 1 + 2 = 1.5,
        // which becomes 0.25.
        if (max == color.R) h = (color.G - color.B) / delta;
        else if (max == color.G) h = (color.B - color.R) / delta + 2f;
        else h = (color.R - color.G) / delta + 4f;
        h /= 6f;
        // Only the red case can go negative: magenta gives -1, then -1/6, and wraps to 5/6.
        if (h < 0f) h += 1f;
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Alpha is scaled too; to dim a colour but keep its opacity, follow with WithAlpha.
    /// </summary>
    public static Color operator *(Color c, float d) => new(c.R * d, c.G * d, c.B * d, c.A * d);
    public static Color operator *(float d, Color c) => new(c.R * d, c.G * d, c.B * d, c.A * d);
    public static Color operator /(Color c, float d) => new(c.R / d, c.G / d, c.B / d, c.A / d);

    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Uses float.Equals rather than ==, so a NaN channel equals another NaN and a colour always
    /// equals itself.
    /// </summary>
    public readonly bool Equals(Color other)
        => R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() => ToString("F3");

    public readonly string ToString(string? format)
    {
        var culture = CultureInfo.InvariantCulture;
        return $"RGBA({R.ToString(format, culture)}, {G.ToString(format, culture)}, {B.ToString(format, culture)}, {A.ToString(format, culture)})";
    }
}
