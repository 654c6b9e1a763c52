using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>One treasure hunt map: its grid size, its cells (absent ones stay hidden) and the flags in the dock.</summary>
[Serializable]
public sealed class TreasureHuntParameters : IMinigameParameters
{
    public int MapCellXCount;
    public int MapCellYCount;
    public HuntCellData[] CellData = Array.Empty<HuntCellData>();
    public int FlagAmount;
}
