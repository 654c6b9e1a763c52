using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The overseas menu's tile templates: the main menu's tile cards, carrying the overseas tile kinds.</summary>
public static class OverseaMenuTiles
{
    /// <summary>An inactive content tile, parked under <paramref name="parent"/>, for the game pages to copy.</summary>
    public static OverseaGameMenuTile CreateGameTile(Transform parent)
    {
        var card = MenuTileTemplates.CreateGameTile(parent, nameof(OverseaGameMenuTile));
        var tile = card.GameObject.AddComponent<OverseaGameMenuTile>();
        tile.ContentSvg = card.ContentSvg;
        CopyContent(card, tile);
        EngineObject.DestroyImmediate(card);
        return tile;
    }

    /// <summary>A card showing <paramref name="picture"/> with the title key, carrying a tile of kind <typeparamref name="T"/>.</summary>
    public static T CreateTile<T>(Transform parent, string name, SvgPicture? picture, string titleKey, MessageID message) where T : MenuBaseTile, new()
    {
        var card = MenuTileTemplates.CreateEntryTile<MainMenuTile>(parent, name, picture, titleKey, GameMenuCategoryType.Unassigned, message);
        var tile = card.GameObject.AddComponent<T>();
        CopyBase(card, tile);
        EngineObject.DestroyImmediate(card);
        return tile;
    }

    /// <summary>A promoted content tile on a card, its picture shown at once.</summary>
    public static OverseaFeatureMenuTile CreateFeatureTile(Transform parent, MinigameType type, OverseaGameMenuCategoryType opens, GameMenuTable table)
    {
        var card = MenuTileTemplates.CreateGameTile(parent, type + " Feature");
        var tile = card.GameObject.AddComponent<OverseaFeatureMenuTile>();
        CopyContent(card, tile);
        card.ContentSvg!.Picture = MenuTilePictures.For(type);
        EngineObject.DestroyImmediate(card);
        tile.EntryMinigameType = type;
        tile.OpenCategoryType = opens;
        tile.MenuTable = table;
        return tile;
    }

    private static void CopyContent(GameMenuBaseTile from, GameMenuBaseTile to)
    {
        CopyBase(from, to);
        to.LockIcon = from.LockIcon;
        to.NewTag = from.NewTag;
        to.ComingSoonVoice = from.ComingSoonVoice;
        to.ComingSoonObjects = from.ComingSoonObjects;
    }

    private static void CopyBase(MenuBaseTile from, MenuBaseTile to)
    {
        to.ClickSound = from.ClickSound;
        to.ActiveBounce = from.ActiveBounce;
        to.ChangeLocalPosition = from.ChangeLocalPosition;
        to.TextEqualizer = from.TextEqualizer;
        to.BounceTrans = from.BounceTrans;
        to.UnlockClickId = from.UnlockClickId;
    }
}
