namespace BravikWorld.House;

/// <summary>What kind of place a drop area is.</summary>
public enum AreaType
{
    None = 0,
    Reposition = 1,
    Props = 2,
}
