using BravikWorld.Menu;

namespace BravikWorld.Lessons;

/// <summary>The menu tile of one episode of an art-video series; the episode's record is in <see cref="MenuTileEntry.VideoInfo"/>.</summary>
public sealed class ArtVideoTileEntry : MenuTileEntry
{
    public IV_ContentIndex ContentIndex;
    public string CategoryName = "";
}
