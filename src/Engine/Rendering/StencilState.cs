namespace BravikWorld.Engine;

/// <summary>
/// The stencil test and write of the draws that follow, as an 8-bit stencil buffer has them: a pixel is drawn
/// when <see cref="Compare"/> holds between <see cref="Reference"/> and the stored value, and then the stored value
/// takes <see cref="Pass"/>. A draw that writes the stencil writes it only where its texels are at least half
/// opaque, so a mask takes its picture's shape; with <see cref="HideColor"/> it leaves the colours alone.
/// <see cref="None"/> (the default) neither tests nor writes.
/// </summary>
public readonly record struct StencilState(StencilCompare Compare, byte Reference, StencilOperation Pass = StencilOperation.None, bool HideColor = false)
{
    /// <summary>The property of a material that holds its stencil value.</summary>
    public const string Property = "_Stencil";

    /// <summary>The least texel alpha that writes the stencil.</summary>
    public const float WriteAlpha = 0.5f;

    public static StencilState None => default;

    public bool IsNone => Compare == StencilCompare.None;

    /// <summary>Whether the draws change the stored values.</summary>
    public bool Writes => Compare != StencilCompare.None && Pass != StencilOperation.None;

    /// <summary>Writes <paramref name="value"/> wherever the picture is opaque, whatever was stored.</summary>
    public static StencilState WriteValue(byte value, bool hideColor = false) => new(StencilCompare.Always, value, StencilOperation.Replace, hideColor);

    /// <summary>Draws only where <paramref name="value"/> is stored.</summary>
    public static StencilState TestEqual(byte value) => new(StencilCompare.Equal, value);

    /// <summary>The state a material's shader asks for with its "_Stencil" value (rounded, 0 to 255).</summary>
    public static StencilState Of(Material? material)
    {
        if (material == null) return None;
        var role = material.Shader.StencilRole;
        if (role == StencilRole.None) return None;
        byte value = (byte)Math.Clamp((int)MathF.Round(material.GetFloat(Property)), 0, 255);
        return role switch
        {
            StencilRole.Mask => WriteValue(value),
            StencilRole.HiddenMask => WriteValue(value, hideColor: true),
            StencilRole.Masked => TestEqual(value),
            _ => None,
        };
    }

    /// <summary>Whether a pixel holding <paramref name="stored"/> passes the test.</summary>
    public bool Passes(byte stored) => Compare switch
    {
        StencilCompare.Equal => stored == Reference,
        _ => true,
    };

    /// <summary>The value a passing pixel stores afterwards.</summary>
    public byte Next(byte stored) => Pass switch
    {
        StencilOperation.Replace => Reference,
        StencilOperation.Increment => stored == 255 ? stored : (byte)(stored + 1),
        StencilOperation.Decrement => stored == 0 ? stored : (byte)(stored - 1),
        _ => stored,
    };

    public override string ToString() => IsNone ? "None" : $"{Compare} {Reference} {Pass}{(HideColor ? " hidden" : "")}";
}
