using BravikWorld.Engine;
using BravikWorld.House;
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

    /// <summary>The picture a game's tile shows: its unlockable's icon when it has one, else the menu's own.</summary>
    public static SvgPicture? ForTile(Unlockable? unlockable, MinigameType type) => unlockable?.Icon ?? For(type);

    public static SvgPicture? ForTile(MinigameType type) => ForTile(Database.Resource.UnlockableDatabase?.FindByContentType(type), type);

    public static SvgPicture? Load(string path) => Resources.Exists<SvgPicture>(path) ? Resources.Load<SvgPicture>(path) : null;
}
