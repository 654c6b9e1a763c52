namespace BravikWorld.House;

/// <summary>The direction of a camera drag.</summary>
[Flags]
public enum CameraControllerDirection
{
    None = 1,
    Left = 2,
    Right = 4,
    Up = 8,
    Down = 16,
    Horizontal = Left | Right,
    Vertical = Up | Down,
}
