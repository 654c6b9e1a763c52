using BravikWorld.Menu;

namespace BravikWorld.Lessons;

/// <summary>The menu tile of one video of a lesson video category; the episode's record is in <see cref="MenuTileEntry.VideoInfo"/>.</summary>
public sealed class InteractVideoVideoTileEntry : MenuTileEntry
{
    public IV_ContentIndex ContentIndex;
    public string CourseName = "";
}
