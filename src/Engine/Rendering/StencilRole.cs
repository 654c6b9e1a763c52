namespace BravikWorld.Engine;

/// <summary>What a shader does with the stencil value "_Stencil" of its material.</summary>
public enum StencilRole
{
    /// <summary>Draws as usual, neither reading nor writing the stencil.</summary>
    None = 0,

    /// <summary>Draws its picture and writes the value where the picture is opaque.</summary>
    Mask,

    /// <summary>Writes the value where the picture is opaque without showing it.</summary>
    HiddenMask,

    /// <summary>Draws only where the stencil holds the value.</summary>
    Masked,
}
