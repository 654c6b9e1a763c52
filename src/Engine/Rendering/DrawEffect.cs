namespace BravikWorld.Engine;

/// <summary>
/// Per-draw shading beyond the tint: <see cref="Gray"/> blends towards the luminance (0 none, 1 fully grey),
/// <see cref="Light"/> adds that much white light to the colour.
/// </summary>
public readonly record struct DrawEffect(float Gray, float Light)
{
    public static DrawEffect None => default;

    public bool IsNone => Gray == 0f && Light == 0f;

    /// <summary>The shaded colour of one texel; alpha is kept.</summary>
    public Color Apply(Color c)
    {
        if (IsNone) return c;
        if (Gray != 0f)
        {
            float g = c.Grayscale;
            c = new Color(c.R + (g - c.R) * Gray, c.G + (g - c.G) * Gray, c.B + (g - c.B) * Gray, c.A);
        }
        if (Light != 0f) c = new Color(MathF.Min(1f, c.R + Light), MathF.Min(1f, c.G + Light), MathF.Min(1f, c.B + Light), c.A);
        return c;
    }
}
