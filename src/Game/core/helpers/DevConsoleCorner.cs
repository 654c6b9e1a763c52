namespace BravikWorld.Core;

/// <summary>Where the developer console draws its open button.</summary>
public enum DevConsoleCorner
{
    None = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomRight = 4,
}
