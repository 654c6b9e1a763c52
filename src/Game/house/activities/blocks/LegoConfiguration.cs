using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>One construction: the blocks it is made of, in building order.</summary>
public class LegoConfiguration : DataAsset
{
    public const string AssetName = "Lego_Construction_";

    [SerializeField] private LegoEntry[] _legoEntries = [];

    public LegoEntry[] Entries { get => _legoEntries; set => _legoEntries = value; }
}
