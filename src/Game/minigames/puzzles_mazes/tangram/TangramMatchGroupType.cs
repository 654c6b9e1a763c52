namespace BravikWorld.Minigames.Tangram;

/// <summary>The four flag groups of a tangram type.</summary>
public enum TangramMatchGroupType
{
    UnAssigned = 0,
    Color = 1,
    Shape = 2,
    Size = 3,
    Angle = 4,
}
