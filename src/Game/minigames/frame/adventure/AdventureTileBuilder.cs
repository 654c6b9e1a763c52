/*
 * Makes one menu tile from the shared entry-tile template, then adds a cover picture and a text
 * line to its bouncing body, both switched off at first. Create hands the two back on the
 * AdventureButton, as LockCoverObj and CooldownText, so code holding the button can show them
 * without searching the hierarchy.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>The adventure's main-page tile: the treasure map card, and its resting cover with the time left.</summary>
public static class AdventureTileBuilder
{
    public const string TitleKey = "MenuCategory_Adventure";
    public const float CooldownFontSize = 48f;
    public const float CooldownY = -14f;

    public static AdventureButton Create(Transform parent)
    {
        var tile = MenuTileTemplates.CreateEntryTile<AdventureButton>(parent, "Adventure Entry",
            MenuTilePictures.Load(AdventureMapBuilder.Pictures + "AdventureTile"), TitleKey, GameMenuCategoryType.Unassigned, MessageID.Common_GotoAvdenture);
        var body = tile.BounceTrans;

        var cover = UiBuilder.CreateObject("Lock Cover", body).AddComponent<SvgImage>();
        cover.Picture = MenuTilePictures.Load(AdventureMapBuilder.Pictures + "AdventureLockCover");
        // Neither the cover nor the text takes raycasts, so neither catches a tap meant for the
        // tile.
        cover.RaycastTarget = false;
        AdventureMapBuilder.Place(cover.RectTransform, Vector2.Zero, new Vector2(MenuTileTemplates.TileSize, MenuTileTemplates.TileSize));
        cover.GameObject.SetActive(false);

        var text = UiBuilder.CreateText(body, "", CooldownFontSize);
        text.Name = "Cooldown";
        text.Color = new Color(1f, 0.941f, 0.627f, 1f);
        text.Wrap = false;
        text.RaycastTarget = false;
        // The box is 24 narrower than the tile, and with wrapping off the text stays on one line.
        AdventureMapBuilder.Place(text.RectTransform, new Vector2(0f, CooldownY), new Vector2(MenuTileTemplates.TileSize - 24f, 60f));
        text.GameObject.SetActive(false);

        tile.LockCoverObj = cover.GameObject;
        tile.CooldownText = text;
        return tile;
    }
}
