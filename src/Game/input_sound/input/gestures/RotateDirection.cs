namespace BravikWorld.InputSound;

public enum RotateDirection
{
    Left = 0,
    Right = 1,
}
