namespace BravikWorld.Painting;

/// <summary>Where the region painter takes its paint from.</summary>
public enum ChannelsPaintingType
{
    Color = 0,
    Texture = 1,
    Scrape = 2,
}
