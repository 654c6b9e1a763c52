/*
 * Turns alpha, hue, saturation and brightness into an engine colour by the usual lightness
 * formula: brightness 0 gives black, 1 gives white, and 0.5 with full saturation the purest hue.
 */
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Colours from alpha, hue, saturation and brightness.</summary>
public static class HSBColorModel
{
    /// <summary>Alpha 0 … 255, hue 0 … 360 degrees, saturation and brightness 0 … 1.</summary>
    public static Color FromAhsb(int alpha, float hue, float saturation, float brightness)
    {
        // Input out of range throws instead of being clamped; hue 360 is allowed and gives the
        // same colour as 0.
        if (alpha < 0 || alpha > 255) throw new ArgumentOutOfRangeException(nameof(alpha), alpha, "Value must be within a range of 0 - 255.");
        if (hue < 0f || hue > 360f) throw new ArgumentOutOfRangeException(nameof(hue), hue, "Value must be within a range of 0 - 360.");
        if (saturation < 0f || saturation > 1f) throw new ArgumentOutOfRangeException(nameof(saturation), saturation, "Value must be within a range of 0 - 1.");
        if (brightness < 0f || brightness > 1f) throw new ArgumentOutOfRangeException(nameof(brightness), brightness, "Value must be within a range of 0 - 1.");

        float a = alpha / 255f;
        if (saturation == 0f)
        {
            float grey = (int)(brightness * 255f) / 255f;
            return new Color(grey, grey, grey, a);
        }

        float max, min;
        // Both branches centre max and min on brightness: at saturation 1, 0.25 gives 0.5 and 0,
        // while 0.75 gives 1 and 0.5.
        if (brightness <= 0.5f)
        {
            max = brightness + brightness * saturation;
            min = brightness - brightness * saturation;
        }
        else
        {
            max = brightness - brightness * saturation + saturation;
            min = brightness + brightness * saturation - saturation;
        }

        int sextant = (int)MathF.Floor(hue / 60f);
        // Signed distance to the nearest even multiple of 60 degrees: hue 90 gives 1.5 - 2 = -0.5,
        // and the odd case below subtracts it, so mid lies halfway between min and max.
        float h = (hue >= 300f ? hue - 360f : hue) / 60f - 2f * MathF.Floor(((sextant + 1) % 6) / 2f);
        float mid = sextant % 2 == 0 ? min + h * (max - min) : min - h * (max - min);

        int m = (int)MathF.Floor(max * 255f), d = (int)MathF.Floor(mid * 255f), n = (int)MathF.Floor(min * 255f);
        // Hue 360 makes sextant 6, which takes the default arm together with 0.
        var (r, g, b) = sextant switch
        {
            1 => (d, m, n),
            2 => (n, m, d),
            3 => (n, d, m),
            4 => (d, n, m),
            5 => (m, n, d),
            _ => (m, d, n),
        };
        return new Color(r / 255f, g / 255f, b / 255f, a);
    }
}
