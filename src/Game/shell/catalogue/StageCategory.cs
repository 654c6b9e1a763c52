namespace BravikWorld.Shell;

/// <summary>The kind of scene a content item opens, and the menu tile kind.</summary>
public enum StageCategory
{
    Unassigned = 0,
    Games = 1,
    Books = 2,
    Tv = 3,
    Jobs = 4,
    TVMenu = 5,
    MiniBook = 6,
    ChineseVideos = 7,
    InteractVideo = 8,
    InteractVideoCourse = 9,
    InteractVideoStep = 10,
    InteractVideoVideo = 11,
    ColorWorldMap = 12,
    OverSeaVideos = 13,
    OverSeaVideosSubMenuTile = 14,
    ArtVideo = 15,
    ComingSoon = 100,
}
