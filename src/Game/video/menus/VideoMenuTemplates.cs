using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The video menus' templates: the series tile (a little television), the episode card (a film frame) and its
/// grid of two rows, and the series sub-menu's page over the cinema backdrop.
/// </summary>
public static class VideoMenuTemplates
{
    public const string Pictures = "Menu/Video/";
    public static readonly Vector2 SeriesTileSize = new(300f, 240f);
    public static readonly Vector2 EpisodeTileSize = new(300f, 240f);
    public static readonly Vector2 EpisodeCell = new(300f, 250f);
    public static readonly Vector2 EpisodeSpacing = new(30f, 20f);
    public const int EpisodeRows = 2;
    public const float TitleFontSize = 22f;
    public const float CountFontSize = 24f;
    public const float BackButtonShift = 170f;
    public const string NotInternetVoice = "Menu/Sounds/S_Menu_NoInternet";

    public static SvgPicture? Picture(string name) => MenuTilePictures.Load(Pictures + name);

    /// <summary>The series cards' colours of the overseas video sub-menu, from the palette, repeated as needed.</summary>
    public static readonly Color[] OverseaVideoColors =
    {
        new(0x5B / 255f, 0xC0 / 255f, 0xEB / 255f, 1f), // Sky
        new(0xFD / 255f, 0xD8 / 255f, 0x35 / 255f, 1f), // Sunshine
        new(0x7B / 255f, 0xCB / 255f, 0x7F / 255f, 1f), // LeafLight
        new(0xFF / 255f, 0xB8 / 255f, 0x70 / 255f, 1f), // TangerineLight
        new(0xBB / 255f, 0xA4 / 255f, 0xEE / 255f, 1f), // GrapeLight
        new(0xFF / 255f, 0x8F / 255f, 0xA3 / 255f, 1f), // Blush
    };

    /// <summary>The menu table's video rows: series tiles, episode grids, the overseas videos' tile and their cards.</summary>
    public static IEnumerable<MenuItemTemplates> MenuTableRows(Transform templates)
    {
        var series = CreateSeriesTile(templates);
        var episode = CreateEpisodeTile<VideoMenuTile>(templates);
        var grid = CreateEpisodeGrid(templates, episode);
        var overseaVideos = CreateOverseaVideosTile(templates);
        var overseaCard = CreateOverseaVideoTile(templates);
        yield return new MenuItemTemplates { Category = StageCategory.TVMenu, TileTemplate = series.GameObject };
        yield return new MenuItemTemplates { Category = StageCategory.Tv, TileTemplate = grid.GameObject };
        yield return new MenuItemTemplates { Category = StageCategory.OverSeaVideosSubMenuTile, TileTemplate = overseaVideos.GameObject };
        yield return new MenuItemTemplates { Category = StageCategory.OverSeaVideos, TileTemplate = overseaCard.GameObject };
    }

    /// <summary>
    /// A video sub-menu page: the cinema backdrop over the whole screen, the tiles' root that scrolls on its own,
    /// and the back button.
    /// </summary>
    public static GameObject SeriesSubMenuPage<T>(Transform templates, string name = "Series Sub Menu Page") where T : GameMenuCategory, new()
    {
        var page = UiBuilder.CreateObject(name, templates);
        var rect = (RectTransform)page.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(100f, MenuSceneBuilder.StripHeight);
        var category = page.AddComponent<T>();
        var card = UiBuilder.CreateObject("Card", page.Transform).AddComponent<SvgImage>();
        card.Picture = Resources.Load<SvgPicture>(MenuSceneBuilder.Pictures + "MenuPageBackdrop");
        card.RaycastTarget = true;
        var cardRect = card.RectTransform;
        cardRect.AnchorMin = cardRect.AnchorMax = cardRect.Pivot = new Vector2(0f, 0.5f);
        cardRect.SizeDelta = MenuSceneBuilder.Reference;
        var backdrop = UiBuilder.CreateObject("Cinema", card.Transform).AddComponent<SvgImage>();
        backdrop.Picture = Picture("VideoSubMenuBackdrop");
        backdrop.RaycastTarget = false;
        ((RectTransform)backdrop.Transform).Stretch();
        backdrop.GameObject.SetActive(false);
        var tiles = (RectTransform)UiBuilder.CreateObject("Tiles", page.Transform).Transform;
        tiles.AnchorMin = tiles.AnchorMax = tiles.Pivot = new Vector2(0f, 0.5f);
        var root = (RectTransform)UiBuilder.CreateObject("Root", tiles).Transform;
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0f, 0.5f);
        root.SizeDelta = new Vector2(100f, MenuSceneBuilder.StripHeight);
        category.Root = root;
        category.TilesContainer = tiles;
        category.LeftOffset = 220f;
        var scroll = MenuPageTemplates.AddScroll(page, cardRect, root);
        // Beside the parents' entry, which stands in the top-left corner over every page.
        var back = MenuPageTemplates.AddBackButton(page.Transform);
        ((RectTransform)back.Transform).AnchoredPosition += new Vector2(BackButtonShift, 0f);
        backdrop.GameObject.SetActive(category is not VideoSubCategory);
        switch (category)
        {
            case VideoSubCategory series:
                series.SelfScrollRect = scroll;
                series.MoboTimeTextColor = MenuTileTemplates.TitleColor;
                series.MoboTimeBackgroundRoot = backdrop.GameObject;
                break;
            case OverseaVideoSubMenuCategory overseasVideos:
                overseasVideos.SelfScrollRect = scroll;
                overseasVideos.Colors = OverseaVideoColors;
                break;
            case VideoSubMenuPage overseasSeries:
                overseasSeries.SelfScrollRect = scroll;
                overseasSeries.MoboTimeTextColor = MenuTileTemplates.TitleColor;
                break;
            case OverseaVideoMenuCategory overseas:
                overseas.Colors = OverseaVideoColors;
                break;
        }
        return page;
    }

    /// <summary>
    /// The overseas maths category's page: the topic pages' root, the tab bar above the tiles, the tab template and
    /// the topic page template with its maths video tile.
    /// </summary>
    public static GameObject OverseaMathPage(GameObject page, Transform templates)
    {
        var category = page.GetComponent<VideoOverseaMathCategory>()!;
        category.SubMenuRoot = category.Root;
        var bar = (RectTransform)UiBuilder.CreateObject("Topic Tabs", page.Transform).Transform;
        bar.AnchorMin = bar.AnchorMax = new Vector2(0f, 0.5f);
        bar.Pivot = new Vector2(0.5f, 0.5f);
        bar.SizeDelta = new Vector2(MathTabSize.X * 5f, MathTabSize.Y);
        bar.AnchoredPosition = new Vector2(0f, MathBarY);
        var row = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildControlWidth = row.ChildControlHeight = false;
        category.BarRoot = bar;

        var tab = UiBuilder.CreateObject("Topic Tab", templates).AddComponent<SvgImage>();
        tab.RaycastTarget = true;
        tab.PreserveAspect = true;
        tab.RectTransform.SizeDelta = MathTabSize;
        var item = tab.GameObject.AddComponent<OverseaSubMenuBarItem>();
        item.BarVisual = tab;
        category.SubMenuBarItem = item;

        var topic = UiBuilder.CreateObject("Topic Page", templates);
        var topicRect = (RectTransform)topic.Transform;
        topicRect.AnchorMin = topicRect.AnchorMax = topicRect.Pivot = new Vector2(0f, 0.5f);
        topicRect.SizeDelta = new Vector2(100f, MenuSceneBuilder.StripHeight);
        var subPage = topic.AddComponent<VideoOverseaSubCategory>();
        var root = (RectTransform)UiBuilder.CreateObject("Root", topic.Transform).Transform;
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0f, 0.5f);
        root.SizeDelta = new Vector2(100f, MenuSceneBuilder.StripHeight);
        subPage.Root = root;
        var video = CreateEpisodeTile<VideoMenuTile>(templates, "MathVideoTile");
        video.ChangeLocalPosition = true;
        subPage.VideoTileTemplate = video.GameObject;
        category.PageTemplate = topic;
        return page;
    }

    public static readonly Vector2 MathTabSize = new(160f, 120f);
    /// <summary>The tab bar sits above the page's two rows of tiles, under the menu's own bar.</summary>
    public const float MathBarY = 370f;

    /// <summary>An overseas page that holds videos: its series tiles and the overseas videos' tile come from these templates.</summary>
    public static GameObject OverseaVideoPage(GameObject page, Transform templates)
    {
        var category = page.GetComponent<VideoOverseaMenuCategory>()!;
        category.VideoTemplates =
        [
            new MenuItemTemplates { Category = StageCategory.TVMenu, TileTemplate = CreateSeriesTile(templates).GameObject },
            new MenuItemTemplates { Category = StageCategory.OverSeaVideosSubMenuTile, TileTemplate = CreateOverseaVideosTile(templates).GameObject },
        ];
        return page;
    }

    /// <summary>The overseas videos' one tile on their page: the videos' picture on the menu's tile card.</summary>
    public static OverseaVideoSubMenuTile CreateOverseaVideosTile(Transform parent)
    {
        var size = new Vector2(MenuTileTemplates.TileSize, MenuTileTemplates.TileSize);
        var tile = TileRoot<OverseaVideoSubMenuTile>(parent, "OverseaVideoSubMenuTile", size, "", out var body, out var frame);
        frame.Picture = MenuTilePictures.Load(MenuTilePictures.TileFrame);
        tile.ContentSvg = Svg(body, "Picture", null, new Vector2(0f, 18f), new Vector2(MenuTileTemplates.PictureSize, MenuTileTemplates.PictureSize));
        tile.TextEqualizer = Title(body, new Vector2(0f, -size.Y * 0.5f + MenuTileTemplates.TitleHeight * 0.5f + 20f), new Vector2(size.X - 64f, MenuTileTemplates.TitleHeight));
        tile.UnlockClickId = BravikWorld.Core.MessageID.Menu_GetInSubMenu;
        AddNewTag(tile, body, size);
        return tile;
    }

    /// <summary>An overseas episode card: a book cover tinted in the series colour with a sticker, the picture on it.</summary>
    public static OverseaVideoMenuTile CreateOverseaVideoTile(Transform parent)
    {
        var tile = CreateEpisodeTile<OverseaVideoMenuTile>(parent, "OverseaVideoMenuTile");
        var body = tile.BounceTrans;
        var frame = body.GetComponent<SvgImage>()!;
        frame.Picture = Picture("VideoBookBackground");
        tile.BookBackground = frame;
        tile.BookSticker = Svg(body, "Sticker", "VideoBookSticker", new Vector2(112f, 90f), new Vector2(64f, 64f));
        var comingSoon = Svg(body, "ComingSoon", null, new Vector2(90f, 80f), new Vector2(MenuTileTemplates.ComingSoonBadgeSize, MenuTileTemplates.ComingSoonBadgeSize));
        comingSoon.Picture = MenuTilePictures.Load(MenuTilePictures.ComingSoon);
        comingSoon.GameObject.SetActive(false);
        tile.ComingSoonObjects = new[] { comingSoon.GameObject };
        tile.ComingSoonTextColor = MenuTileTemplates.ComingSoonTitleColor;
        tile.ComingSoonVoice = Resources.Load<SoundInfo>(MenuTileTemplates.ComingSoonSound);
        tile.ChangeLocalPosition = true;
        return tile;
    }

    /// <summary>A series tile: the series picture on the television's screen, its title below and the episode count.</summary>
    public static VideoSubMenuTile CreateSeriesTile(Transform parent)
    {
        var tile = TileRoot<VideoSubMenuTile>(parent, "VideoSubMenuTile", SeriesTileSize, "VideoSeriesFrame", out var body, out var frame);
        var picture = Raw(body, "Picture", new Vector2(-14f, 16f), new Vector2(204f, 120f));
        var loading = Svg(body, "Loading", "VideoLoading", new Vector2(-14f, 16f), new Vector2(80f, 80f));
        var title = Title(body, new Vector2(-14f, -65f), new Vector2(200f, 28f));
        var pill = Svg(body, "Count", "VideoCountPill", new Vector2(104f, 98f), new Vector2(100f, 46f));
        var count = UiBuilder.CreateText(pill.Transform, "", CountFontSize);
        count.Color = MenuTileTemplates.TitleColor;
        count.Wrap = false;
        tile.ContentImage = picture;
        tile.Background = frame;
        tile.LoadObject = loading.GameObject;
        tile.CountText = count;
        tile.FinialTextColor = MenuTileTemplates.TitleColor;
        tile.TextEqualizer = title;
        tile.UnlockClickId = BravikWorld.Core.MessageID.Menu_GetInSubMenu;
        AddNewTag(tile, body, SeriesTileSize);
        return tile;
    }

    /// <summary>An episode card: the picture in the film frame, the numbered title below, a play badge once the picture is there.</summary>
    public static T CreateEpisodeTile<T>(Transform parent, string name = "VideoMenuTile") where T : VideoMenuTile, new()
    {
        var tile = TileRoot<T>(parent, name, EpisodeTileSize, "VideoEpisodeFrame", out var body, out _);
        var picture = Raw(body, "Picture", new Vector2(-2f, 20f), new Vector2(244f, 132f));
        var loading = Svg(body, "Loading", "VideoLoading", new Vector2(-2f, 20f), new Vector2(72f, 72f));
        var play = Svg(body, "Play", "VideoPlayBadge", new Vector2(100f, -30f), new Vector2(76f, 76f));
        play.Enabled = false;
        var title = Title(body, new Vector2(-2f, -78f), new Vector2(236f, 30f));
        tile.ContentImage = picture;
        tile.LoadingObject = loading.GameObject;
        tile.StartObject = play;
        tile.TextEqualizer = title;
        tile.ContentSvg = null;
        tile.NotInternetSound = Resources.Exists<SoundInfo>(NotInternetVoice) ? Resources.Load<SoundInfo>(NotInternetVoice) : null;
        // The grid places the cards.
        tile.ChangeLocalPosition = false;
        AddNewTag(tile, body, EpisodeTileSize);
        return tile;
    }

    /// <summary>The grid of one series' episodes: two rows of cards, a spacer template for the five-episode layout.</summary>
    public static VideoMenuTileGroup CreateEpisodeGrid(Transform parent, VideoMenuTile tileTemplate, string name = "VideoMenuTileGroup")
    {
        var root = UiBuilder.CreateObject(name, parent);
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        float height = EpisodeRows * EpisodeCell.Y + (EpisodeRows - 1) * EpisodeSpacing.Y;
        rect.SizeDelta = new Vector2(EpisodeCell.X, height);
        var group = root.AddComponent<VideoMenuTileGroup>();
        var grid = root.AddComponent<GridLayoutGroup>();
        grid.CellSize = EpisodeCell;
        grid.Spacing = EpisodeSpacing;
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = EpisodeRows;
        grid.StartAxis = GridAxis.Horizontal;
        grid.Padding = new RectOffset((int)(group.PaddingX * 0.5f), 0, 0, 0);
        var spacer = UiBuilder.CreateObject("EmptyTile", parent);
        ((RectTransform)spacer.Transform).SizeDelta = EpisodeCell;
        group.TileContainer = grid;
        group.VideoTileTemplate = tileTemplate;
        group.EmptyTile = spacer;
        return group;
    }

    private static T TileRoot<T>(Transform parent, string name, Vector2 size, string framePicture, out Transform body, out SvgImage frame)
        where T : GameMenuBaseTile, new()
    {
        var root = UiBuilder.CreateObject(name, parent);
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = size;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        var tile = root.AddComponent<T>();
        var bodyObject = UiBuilder.CreateObject("Body", root.Transform);
        Centre((RectTransform)bodyObject.Transform, Vector2.Zero, size);
        frame = bodyObject.AddComponent<SvgImage>();
        if (framePicture.Length > 0) frame.Picture = Picture(framePicture);
        frame.RaycastTarget = true;
        body = bodyObject.Transform;
        tile.ActiveBounce = true;
        tile.BounceTrans = body;
        tile.ClickSound = Resources.Load<SoundInfo>(MenuTileTemplates.TapSound);
        return tile;
    }

    private static void AddNewTag(GameMenuBaseTile tile, Transform body, Vector2 size)
    {
        var newTag = Svg(body, "NewTag", null, new Vector2(-size.X * 0.5f + 30f, size.Y * 0.5f - 24f), new Vector2(MenuTileTemplates.NewTagSize, MenuTileTemplates.NewTagSize));
        newTag.Enabled = false;
        tile.NewTag = newTag;
    }

    private static RawImage Raw(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<RawImage>();
        image.RaycastTarget = false;
        image.Enabled = false;
        Centre(image.RectTransform, centre, size);
        return image;
    }

    private static SvgImage Svg(Transform parent, string name, string? picture, Vector2 centre, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        if (picture != null) image.Picture = Picture(picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Centre(image.RectTransform, centre, size);
        return image;
    }

    private static TextSizeEqualizer_Text Title(Transform parent, Vector2 centre, Vector2 size)
    {
        var text = UiBuilder.CreateText(parent, "", TitleFontSize);
        text.Color = MenuTileTemplates.TitleColor;
        text.Wrap = false;
        text.RaycastTarget = false;
        Centre(text.RectTransform, centre, size);
        return text.GameObject.AddComponent<TextSizeEqualizer_Text>();
    }

    private static void Centre(RectTransform rect, Vector2 centre, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
    }
}
