namespace BravikWorld.Painting;

/// <summary>What a brush does to the pixels under it.</summary>
public enum DrawingType
{
    DrawOver = 0,
    CutOut = 1,
    Restore = 2,
    Stamp = 3,
    Rainbow = 4,
    Fill = 5,
}
