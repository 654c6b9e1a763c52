namespace BravikWorld.Framework;

/// <summary>The API base address of one region.</summary>
public sealed class RegionData
{
    public string Region { get; set; } = "";
    public string Url { get; set; } = "";
}
