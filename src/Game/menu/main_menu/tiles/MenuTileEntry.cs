using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Menu;

/// <summary>A content tile's entry: its pictures, its video and the path handed to the play session.</summary>
public class MenuTileEntry : BaseTileEntry
{
    public SvgPicture? TileSvgAsset;
    public SvgPicture? TileSprite;
    public VideoInfo? VideoInfo;
    public string MinigamePath = "";
}
