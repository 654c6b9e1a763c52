using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The menu's own tile picture of each content item, "MenuTiles/" followed by the type name.</summary>
public static class MenuTilePictures
{
    public const string Folder = "MenuTiles/";
    public const string NewTag = Folder + "NewTag";
    public const string Lock = Folder + "Lock";
    public const string TileFrame = Folder + "TileFrame";
    public const string ComingSoon = Folder + "ComingSoon";

    /// <summary>The picture of the type, or none when the menu ships none for it.</summary>
    public static SvgPicture? For(MinigameType type) => Load(Folder + type);

    public static SvgPicture? Load(string path) => Resources.Exists<SvgPicture>(path) ? Resources.Load<SvgPicture>(path) : null;
}
