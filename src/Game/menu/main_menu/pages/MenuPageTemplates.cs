using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The parts of the menu's page templates that belong to the pages: the sub-menu's scroll and way back, and the house page.</summary>
public static class MenuPageTemplates
{
    public const string BackPicture = MenuSceneBuilder.Pictures + "MenuBack";
    public const float BackButtonSize = 150f;
    public const float BackButtonMargin = 36f;
    public static readonly Color HouseColor = new(0.95f, 0.62f, 0.3f, 1f);

    /// <summary>
    /// Lets a sub-menu page scroll on its own: a horizontal scroll view on the page whose view is the card and whose
    /// content is the tile root, so drags on tiles and on the card both move the tiles.
    /// </summary>
    public static ScrollRect AddScroll(GameObject page, RectTransform card, RectTransform tileRoot)
    {
        var scroll = page.AddComponent<ScrollRect>();
        scroll.Viewport = card;
        scroll.Content = tileRoot;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Elastic;
        scroll.Inertia = true;
        return scroll;
    }

    /// <summary>A round back button in the page's top-left corner, drawn over the tiles.</summary>
    public static UiButton AddBackButton(Transform page)
    {
        var image = UiBuilder.CreateObject("Back Button", page).AddComponent<SvgImage>();
        image.Picture = Resources.Load<SvgPicture>(BackPicture);
        image.PreserveAspect = true;
        image.RaycastTarget = true;
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(BackButtonSize, BackButtonSize);
        rect.AnchoredPosition = new Vector2(BackButtonMargin + BackButtonSize * 0.5f, MenuSceneBuilder.Reference.Y * 0.5f - BackButtonMargin - BackButtonSize * 0.5f);
        var button = image.GameObject.AddComponent<UiButton>();
        button.ActiveBounce = true;
        button.BounceTransform = image.Transform;
        button.Invokables = [image.GameObject.AddComponent<MenuBackInvokable>()];
        return button;
    }

    /// <summary>The house page: one view wide, its house tile leaving for the house.</summary>
    public static GameObject HousePage(Transform templates, SvgPicture? housePicture)
    {
        var page = UiBuilder.CreateObject("House Page", templates);
        var rect = (RectTransform)page.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(MenuSceneBuilder.Reference.X, MenuSceneBuilder.StripHeight);
        var house = page.AddComponent<MainMenuCategory>();
        house.MenuCategoryType = GameMenuCategoryType.House;
        house.PageBackgroundColor = HouseColor;
        var tile = MenuTileTemplates.CreateEntryTile<MainMenuTile>(page.Transform, "House Entry", housePicture, "MenuCategory_House", GameMenuCategoryType.House, BravikWorld.Core.MessageID.Common_GotoHouse);
        tile.ChangeLocalPosition = false;
        tile.RectTransform.AnchoredPosition = new Vector2((MenuSceneBuilder.Reference.X - MenuTileTemplates.TileSize) * 0.5f, 0f);
        house.MenuBaseTiles = [tile];
        return page;
    }
}
