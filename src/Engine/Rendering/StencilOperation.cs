namespace BravikWorld.Engine;

/// <summary>What a pixel that passes the stencil test writes; <see cref="None"/> keeps the stored value.</summary>
public enum StencilOperation
{
    None = 0,
    Replace,
    /// <summary>Adds one, staying at 255.</summary>
    Increment,
    /// <summary>Takes one away, staying at 0.</summary>
    Decrement,
}
