namespace BravikWorld.Engine;

/// <summary>Which way a capsule's long side runs.</summary>
public enum CapsuleDirection2D
{
    None = 0,
    Vertical,
    Horizontal,
}
