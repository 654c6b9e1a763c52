using BravikWorld.Engine;

namespace BravikWorld.Minigames.Memory;

/// <summary>A set of card pictures and how many of them one board deals.</summary>
public sealed class MemoryCellLibrary : DataAsset
{
    public const string AssetName = "MemoryCellLibrary_";

    [SerializeField] private SvgPicture?[] _cellSVG = Array.Empty<SvgPicture?>();
    [SerializeField] private int _limitCount = default;

    public SvgPicture?[] CellSVG => _cellSVG;

    public int Limit => _limitCount;
}
