namespace BravikWorld.Engine;

/// <summary>When a pixel passes the stencil test; <see cref="None"/> turns the test (and writing) off.</summary>
public enum StencilCompare
{
    None = 0,
    Always,
    Equal,
}
