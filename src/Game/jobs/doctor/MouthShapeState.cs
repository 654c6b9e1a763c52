namespace BravikWorld.Jobs;

/// <summary>The morph targets of the patient's mouth, by index.</summary>
public enum MouthShapeState
{
    UP = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    LeftUp = 4,
    LeftDown = 5,
    RightUp = 6,
    RightDown = 7,
}
