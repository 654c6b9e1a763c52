/*
 * Assembles menu tiles in code from nested UI objects. CreateTile makes a root that holds the tile
 * component and a body that holds the frame, picture, title and badges, then hands these parts to
 * the tile. The game tile methods return that result as it is, while CreateEntryTile also fills in
 * the picture, title key, category and message. Sizes and offsets derive from the 240-unit card,
 * with positions measured from its centre. The tile is not initialized here, so callers can still
 * adjust it before Initialize reads its values.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The menu's tile templates: a card with the content picture, its title, the new tag and the lock.</summary>
public static class MenuTileTemplates
{
    public const float TileSize = 240f;
    public const float PictureSize = 168f;
    public const float TitleHeight = 44f;
    public const float TitleFontSize = 24f;
    public const float NewTagSize = 72f;
    public const float ComingSoonBadgeSize = 104f;
    public const string TapSound = "Sounds/S_UI_Tap";
    public const string ComingSoonSound = "Menu/Sounds/S_Menu_ComingSoon";
    public static readonly Color TitleColor = new(0.176f, 0.165f, 0.196f, 1f);
    /// <summary>The palette's dark grape: the gift's shade, dark enough to read on the cream band.</summary>
    public static readonly Color ComingSoonTitleColor = new(0x64 / 255f, 0x47 / 255f, 0xA8 / 255f, 1f);

    /// <summary>An inactive content tile, parked under <paramref name="parent"/>, to be copied by the pages.</summary>
    public static GameMenuTile CreateGameTile(Transform? parent, string name = "GameMenuTile")
        => CreateTile<GameMenuTile>(parent, name, out _);

    /// <summary>A game tile run by <typeparamref name="T"/>, for tiles that add parts of their own.</summary>
    public static T CreateGameTile<T>(Transform? parent, string name) where T : GameMenuTile, new()
        => CreateTile<T>(parent, name, out _);

    /// <summary>An entry tile of the main page showing <paramref name="picture"/> and the title key.</summary>
    public static T CreateEntryTile<T>(Transform? parent, string name, SvgPicture? picture, string titleKey, GameMenuCategoryType opens, MessageID message)
        where T : MainMenuTile, new()
    {
        var tile = CreateTile<T>(parent, name, out var content);
        content.Picture = picture;
        // The raw key is stored as the title text; MainMenuTile.Initialize reads it from there and
        // translates it, so it must be set before that call.
        tile.TextEqualizer!.TextComponent!.Text = titleKey;
        tile.OpenCategoryType = opens;
        tile.UnlockClickId = message;
        return tile;
    }

    private static T CreateTile<T>(Transform? parent, string name, out SvgImage content) where T : MenuBaseTile, new()
    {
        var root = UiBuilder.CreateObject(name, parent);
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(TileSize, TileSize);
        // Anchor and pivot sit at the middle of the left edge, so an anchored x position gives the
        // tile's left side and pages can place tiles by adding widths.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        var tile = root.AddComponent<T>();

        // The visible parts hang under a separate body so that the press bounce scales the body
        // while the appear tween scales the root, and neither overwrites the other.
        var body = UiBuilder.CreateObject("Body", root.Transform);
        Stretch((RectTransform)body.Transform, Vector2.Zero, new Vector2(TileSize, TileSize));
        var frame = body.AddComponent<SvgImage>();
        frame.Picture = MenuTilePictures.Load(MenuTilePictures.TileFrame);
        // The frame alone takes raycasts; the parts drawn over it switch them off so that they do
        // not catch the tap.
        frame.RaycastTarget = true;

        var picture = UiBuilder.CreateObject("Picture", body.Transform).AddComponent<SvgImage>();
        Stretch(picture.RectTransform, new Vector2(0f, 18f), new Vector2(PictureSize, PictureSize));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        var title = UiBuilder.CreateText(body.Transform, "", TitleFontSize);
        title.Color = TitleColor;
        // With wrapping off, a long title keeps its full line width, which the tile's font
        // shrinking measures against the title's box.
        title.Wrap = false;
        title.RaycastTarget = false;
        // The centre lies at -120 + 22 + 20 = -78, and the width of 240 - 64 = 176 leaves 32 units
        // free on each side.
        Stretch(title.RectTransform, new Vector2(0f, -TileSize * 0.5f + TitleHeight * 0.5f + 20f), new Vector2(TileSize - 64f, TitleHeight));
        var equalizer = title.GameObject.AddComponent<TextSizeEqualizer_Text>();

        var newTag = UiBuilder.CreateObject("NewTag", body.Transform).AddComponent<SvgImage>();
        // Centred at (96, 96) with a size of 72, the tag reaches 132 and so sticks out 12 units
        // past the card's edge at 120.
        Stretch(newTag.RectTransform, new Vector2(TileSize * 0.5f - 24f, TileSize * 0.5f - 24f), new Vector2(NewTagSize, NewTagSize));
        newTag.RaycastTarget = false;
        newTag.Enabled = false;

        var lockIcon = UiBuilder.CreateObject("Lock", body.Transform).AddComponent<SvgImage>();
        // The lock's centre is (80, -60), in the lower right of the card.
        Stretch(lockIcon.RectTransform, new Vector2(TileSize * 0.5f - 40f, -TileSize * 0.5f + 60f), new Vector2(64f, 64f));
        lockIcon.Picture = MenuTilePictures.Load(MenuTilePictures.Lock);
        lockIcon.RaycastTarget = false;
        lockIcon.GameObject.SetActive(false);

        // A gift in the top corner: the content's own picture still says what is coming.
        var comingSoon = UiBuilder.CreateObject("ComingSoon", body.Transform).AddComponent<SvgImage>();
        // The centre is 120 - 52 + 6 = 74 on both axes, so the gift's outer edge reaches 126, 6
        // units beyond the card.
        Stretch(comingSoon.RectTransform, new Vector2(TileSize * 0.5f - ComingSoonBadgeSize * 0.5f + 6f, TileSize * 0.5f - ComingSoonBadgeSize * 0.5f + 6f), new Vector2(ComingSoonBadgeSize, ComingSoonBadgeSize));
        comingSoon.Picture = MenuTilePictures.Load(MenuTilePictures.ComingSoon);
        comingSoon.RaycastTarget = false;
        comingSoon.GameObject.SetActive(false);

        tile.ActiveBounce = true;
        // Must be set before the tile is initialized, since Initialize records the resting scale
        // of this transform.
        tile.BounceTrans = body.Transform;
        tile.TextEqualizer = equalizer;
        tile.ClickSound = Resources.Load<SoundInfo>(TapSound);
        content = picture;
        // Only game tiles are given the badge parts. On an entry tile the same objects exist but
        // stay hidden, as nothing refers to them.
        if (tile is GameMenuTile gameTile)
        {
            gameTile.ContentSvg = picture;
            gameTile.NewTag = newTag;
            gameTile.LockIcon = lockIcon;
            gameTile.ComingSoonObjects = new[] { comingSoon.GameObject };
            gameTile.ComingSoonTextColor = ComingSoonTitleColor;
            gameTile.ComingSoonVoice = Resources.Load<SoundInfo>(ComingSoonSound);
        }
        return tile;
    }

    /// <summary>
    /// Centres the rectangle in its parent at a fixed size; it does not stretch with the parent.
    /// The position is set last because it is relative to the anchors and pivot.
    /// </summary>
    private static void Stretch(RectTransform rect, Vector2 center, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
    }
}
