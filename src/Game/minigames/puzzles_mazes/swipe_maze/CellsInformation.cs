namespace BravikWorld.PuzzlesMazes;

/// <summary>One column of a swipe maze board, bottom to top.</summary>
[Serializable]
public class CellsInformation
{
    public CellBasicProperty[] CellsProperties = Array.Empty<CellBasicProperty>();
}
