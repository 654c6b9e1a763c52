namespace BravikWorld.Framework;

/// <summary>What the backend tells about the user and the game; filled from the backend reply.</summary>
public sealed class GameInformationData
{
    public KezBaseCountryCode CountryCode { get; set; }
    public string StoreURL { get; set; } = "";
    public string CustomGameData { get; set; } = "";
    public KezBaseRegion Region { get; set; }
    public List<RegionData> RegionsEndpoints { get; set; } = new();
    public bool ReviewMode { get; set; }
}
