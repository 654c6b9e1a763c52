namespace BravikWorld.Painting;

/// <summary>The alternative backdrops of the Colors game.</summary>
public enum ColorAssetsType
{
    Unassigned = 0,
    Beach01 = 1,
    Beach02 = 2,
    Max = 3,
}
