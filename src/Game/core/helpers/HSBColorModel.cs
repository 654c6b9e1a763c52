/*
 * Converts a hue in degrees with saturation and lightness into an engine colour. FromAhsb checks
 * the ranges, finds the largest, smallest and middle channel values, then assigns them to red,
 * green and blue by the hue's 60-degree sector.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Colours from alpha, hue, saturation and brightness (brightness in the lightness sense of HSL).</summary>
public static class HSBColorModel
{
    public static Color FromAhsb(int alpha, float hue, float saturation, float brightness)
    {
        if (alpha is < 0 or > 255) throw new ArgumentOutOfRangeException(nameof(alpha), alpha, "Value must be within a range of 0 - 255.");
        if (hue is < 0f or > 360f) throw new ArgumentOutOfRangeException(nameof(hue), hue, "Value must be within a range of 0 - 360.");
        if (saturation is < 0f or > 1f) throw new ArgumentOutOfRangeException(nameof(saturation), saturation, "Value must be within a range of 0 - 1.");
        if (brightness is < 0f or > 1f) throw new ArgumentOutOfRangeException(nameof(brightness), brightness, "Value must be within a range of 0 - 1.");

        // Without saturation the hue has no effect, so all three channels take the brightness, cut
        // to a whole byte: 0.5 gives 127.
        if (saturation == 0f)
        {
            int v = (int)(brightness * 255);
            return FromBytes(alpha, v, v, v);
        }

        float b = brightness, s = saturation;
        float max, min;
        // The spread around the brightness shrinks towards white as well as black, keeping both
        // values within 0 to 1: brightness 0.75 at full saturation gives 1 and 0.5.
        if (b > 0.5f)
        {
            max = b - b * s + s;
            min = b + b * s - s;
        }
        else
        {
            max = b + b * s;
            min = b - b * s;
        }

        // The shift leaves h between -1 and 1, its distance from the nearest primary hue. Hue 90
        // has k = 1 and h = 1.5 - 2 = -0.5, so the middle value lies halfway. Hue 360 has k = 6
        // and h = 0, and the default case below makes it equal to hue 0.
        int k = (int)MathF.Floor(hue / 60f);
        float h = (hue >= 300f ? hue - 360f : hue) / 60f;
        h -= 2f * MathF.Floor((k + 1) % 6 / 2f);
        float mid = k % 2 == 0 ? min + h * (max - min) : min - h * (max - min);

        int hi = ToByte(max), md = ToByte(mid), lo = ToByte(min);
        return k switch
        {
            1 => FromBytes(alpha, md, hi, lo),
            2 => FromBytes(alpha, lo, hi, md),
            3 => FromBytes(alpha, lo, md, hi),
            4 => FromBytes(alpha, md, lo, hi),
            5 => FromBytes(alpha, hi, lo, md),
            _ => FromBytes(alpha, hi, md, lo),
        };
    }

    private static int ToByte(float value) => (int)MathF.Floor(value * 255f);

    private static Color FromBytes(int alpha, int red, int green, int blue)
        => new(red / 255f, green / 255f, blue / 255f, alpha / 255f);
}
