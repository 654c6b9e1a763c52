using BravikWorld.Video;

namespace BravikWorld.Menu;

/// <summary>A video series tile's entry.</summary>
public class VideoMenuTileEntry : BaseTileEntry
{
    public string VideoTypeName = "";
    public TvEpisodes? TvEpisodes;
    public string LastVideoTitle = "";
}
