namespace BravikWorld.Colouring;

/// <summary>Which hard limits of a fake-3D map a position touches or passes.</summary>
[Flags]
public enum Fake3DLimitType
{
    None = 0,
    MinX = 1,
    MaxX = 2,
    MaxY = 4,
    MinY = 8,
}
