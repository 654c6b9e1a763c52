/*
 * Builds the overseas menu in code when its scene is opened by name. Register gives SceneManager a
 * delegate to Build, which loads the scene file's camera and then creates the canvas, an inactive
 * holder for templates, the page strip, the sub menus, the tab bar and the popup host. The private
 * factory methods make these parts, and Build joins them by setting references on the strip, the
 * managers and the stage. Creation order matters twice: later siblings on the canvas are drawn
 * over earlier ones, and the stage's object stays inactive until its fields are set.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// Builds the overseas menu from its catalogue asset: the scene file's camera, then the canvas with the sky,
/// sun, clouds and hills, the bar of category tabs, the endless strip of category pages, the grass frame in
/// front, and the popup host with the feature popup.
/// </summary>
public static class OverseaMenuSceneBuilder
{
    /// <summary>
    /// The enum member's name is both the registered scene name and the name of the scene file that
    /// Build loads, so renaming the member means renaming that file too.
    /// </summary>
    public const string SceneName = nameof(BravikWorld.Shell.SceneID.OverseaMenu);
    public const string ContentAsset = GameCategoryTagManager.Folder + OverseaContentDataManager.AssetName;
    public const string Pictures = GameCategoryTagManager.Folder + "Pictures/";
    /// <summary>
    /// Joined with the category's enum name to form a title key, so Math gives
    /// OverseaCategory_Math. Renaming a category therefore changes the key its title is looked up
    /// by.
    /// </summary>
    public const string TitleKeyPrefix = "OverseaCategory_";
    public const string FeaturePopupTitleKey = "FeaturePopup_Title";
    /// <summary>
    /// The reference size and the strip and bar measures come from MenuSceneBuilder, so a layout
    /// change there moves the overseas menu as well.
    /// </summary>
    public static readonly Vector2 Reference = MenuSceneBuilder.Reference;
    public const float StripHeight = MenuSceneBuilder.StripHeight;
    public const float StripY = MenuSceneBuilder.StripY;
    public const float BarY = MenuSceneBuilder.BarY;
    public const float TabSize = 150f;

    /// <summary>The main page's entries: the category each opens, its picture and its message.</summary>
    private static readonly (OverseaGameMenuCategoryType Opens, string Picture)[] Entries =
    {
        (OverseaGameMenuCategoryType.Featured, "NewTag"),
        (OverseaGameMenuCategoryType.ABC, nameof(MinigameType.GameTracingLetters)),
        (OverseaGameMenuCategoryType.Math, nameof(MinigameType.GameTracingNumbers)),
        (OverseaGameMenuCategoryType.LifeSkills, nameof(MinigameType.JobDoctor)),
        (OverseaGameMenuCategoryType.Art, nameof(MinigameType.GameColors)),
        (OverseaGameMenuCategoryType.House, nameof(MinigameType.GameGetHome)),
    };

    /// <summary>The feature popup's tiles: the new content and the category that shows it.</summary>
    private static readonly (MinigameType Type, OverseaGameMenuCategoryType Opens)[] FeaturedContent =
    {
        (MinigameType.GameTangram, OverseaGameMenuCategoryType.Math),
        (MinigameType.GameTrashSorting, OverseaGameMenuCategoryType.LifeSkills),
        (MinigameType.GameSwipeMaze, OverseaGameMenuCategoryType.Featured),
    };

    /// <summary>
    /// Hands over a delegate and creates nothing itself; the menu's objects come into being when
    /// the delegate is run.
    /// </summary>
    public static void Register() => SceneManager.Register(SceneName, static scene => Build(scene));

    /// <summary>
    /// Goes from templates to live parts to managers, because each step needs references made
    /// before it: the strip takes the table, the bar and the sub menus, the manager takes the
    /// strip, and the stage takes the manager and the back flow.
    /// </summary>
    public static OverseaMenuStage Build(BravikWorld.Engine.Scene scene)
    {
        var camera = MenuSceneBuilder.SceneCamera(SceneFile.Build(SceneFile.Folder + "/" + SceneName));
        var content = DataAssets.Load<OverseaContentDataManager>(ContentAsset);
        // Drawn through the scene's camera, like the main menu's, so the account pages' camera draws over it.
        var canvasObject = UiBuilder.CreateCanvas("Oversea Menu Canvas", Reference, 1f, camera);
        var root = canvasObject.Transform;

        // The backdrop, sun and hills are created before the strip so that the pages are drawn in
        // front of them. The backdrop's reference is kept because the strip receives it as its
        // Background.
        var backdrop = Picture(root, "Backdrop", MenuSceneBuilder.Pictures + "MenuPageBackdrop", Vector2.Zero, Reference);
        Picture(root, "Sun", MenuSceneBuilder.Pictures + "MenuSun", new Vector2(800f, 300f), new Vector2(160f, 160f));
        Picture(root, "Hills", MenuSceneBuilder.Pictures + "MenuHills", new Vector2(0f, -360f), new Vector2(1920f, 360f));

        // Objects parented here are inactive through their parent, so the templates are neither
        // drawn nor updated while they serve as models.
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var table = MenuTable(templates.Transform);

        var scroll = MenuSceneBuilder.Strip(root);
        var subMenus = UiBuilder.CreateObject("Sub Menus", root).AddComponent<SubMenuController>();
        subMenus.MenuHeight = Reference.Y;
        // Half the reference width to the left of the middle is the canvas's left edge. Pages
        // anchored and pivoted on their left side then extend to the right from there.
        subMenus.Transform.LocalPosition = new Vector3(-Reference.X * 0.5f, 0f, 0f);
        var subMenuPage = GamePage(templates.Transform, "Sub Menu Page");
        var seriesPage = Video.VideoMenuTemplates.SeriesSubMenuPage<Video.VideoSubMenuPage>(templates.Transform);
        var videosPage = Video.VideoMenuTemplates.SeriesSubMenuPage<Video.OverseaVideoSubMenuCategory>(templates.Transform, "Oversea Video Sub Menu Page");
        // Each sub menu type except None gets an entry. The two video types have page templates of
        // their own and the rest share the plain game page, so a new enum value gets the shared
        // page unless a case is added here.
        subMenus.SubMenuDatas = Enum.GetValues<SubMenuTypeEnum>().Where(static t => t != SubMenuTypeEnum.None)
            .Select(t => new SubMenuController.SubMenuData
            {
                Category = t,
                MenuTemplate = t switch { SubMenuTypeEnum.ChineseVideoCourse => seriesPage, SubMenuTypeEnum.OverseaVideoMenu => videosPage, _ => subMenuPage },
            }).ToArray();

        // Created after the strip and the sub menus, so the grass is drawn over them, and before
        // the bar and the popup host, which stay in front of it.
        var grass = Picture(root, "Grass", MenuSceneBuilder.Pictures + "MenuGrass", new Vector2(0f, -480f), new Vector2(1920f, 120f));
        grass.RaycastTarget = false;
        var bar = MenuBar(root, templates.Transform);

        var popups = PopupHost(root);
        var featurePopUp = FeaturePopup(templates.Transform);

        var strip = scroll.GameObject.AddComponent<OverseaMenuScrollView>();
        strip.CanvasRoot = scroll.Content;
        strip.ScrollRect = scroll;
        // The same table also supplies the main page's feature tile, so changes to the table reach
        // both the strip and that tile.
        strip.MenuTable = table;
        strip.MenuBarManager = bar;
        strip.SubMenuController = subMenus;
        strip.InfiniteScroll = scroll.GameObject.AddComponent<UiInfiniteScroll>();
        strip.ScrollViewTouch = scroll.GameObject.AddComponent<ScrollViewTouch>();
        strip.Background = backdrop;
        strip.Canvas = canvasObject;
        // The main page holds the same popup object as the stage below, not a second copy.
        strip.PageTemplates.Add((OverseaGameMenuCategoryType.Main, MainPage(templates.Transform, table, featurePopUp)));
        strip.PageTemplates.Add((OverseaGameMenuCategoryType.House, HousePage(templates.Transform)));
        // The maths and letters pages begin as game pages with their own category component.
        // VideoMenuTemplates takes each one and returns the page object that is registered here.
        strip.PageTemplates.Add((OverseaGameMenuCategoryType.Math, Video.VideoMenuTemplates.OverseaMathPage(GamePage<Video.VideoOverseaMathCategory>(templates.Transform, "Math Page"), templates.Transform)));
        // The letters page is short enough to show its series and the overseas videos without scrolling.
        strip.PageTemplates.Add((OverseaGameMenuCategoryType.ABC, Video.VideoMenuTemplates.OverseaVideoPage(GamePage<Video.VideoOverseaMenuCategory>(templates.Transform, "Video Page"), templates.Transform)));

        var manager = new GameObject("Oversea Menu Manager").AddComponent<OverseaMenuManager>();
        manager.MenuScrollView = strip;
        manager.OverseaContent = content;
        var backFlow = new GameObject("Oversea Menu Back Flow").AddComponent<OverseaMenuBackFlowManager>();
        backFlow.MenuManager = manager;
        // Must be the same sub menu controller the strip uses, so that a back press acts on the
        // sub menu the strip has opened.
        backFlow.SubMenuController = subMenus;

        // The object is switched off before the component is added and switched on after the last
        // field is set, so the stage finds its manager, music and popup in place when it wakes.
        var stageObject = new GameObject("Oversea Menu Stage");
        stageObject.SetActive(false);
        var stage = stageObject.AddComponent<OverseaMenuStage>();
        stage.MenuManager = manager;
        stage.BackFlow = backFlow;
        // Without the main menu's own settings handler, the scene's settings component applies the sound switches.
        stage.SoundManager = MenuSceneBuilder.SoundManager(applySettings: true);
        stage.FeaturePopUp = featurePopUp;
        stage.BgMusic = Resources.Load<SoundInfo>(MenuStage.MenuMusic);
        stage.BgSpecialMusic = Resources.Load<SoundInfo>(OverseaMenuStage.FestivalMusic);
        stageObject.SetActive(true);
        // No reference to the host is needed: it is reached through its message receiver, as when
        // the stage sends DES_PopUp.
        _ = popups;
        return stage;
    }

    /// <summary>
    /// Makes the table from one row per stage category. The five rows listed here point at a single
    /// tile template, so editing that tile changes the five together, and the video rows are
    /// appended after them.
    /// </summary>
    private static GameMenuTable MenuTable(Transform templates)
    {
        var tile = OverseaMenuTiles.CreateGameTile(templates);
        var stages = new[] { StageCategory.Games, StageCategory.Books, StageCategory.Jobs, StageCategory.MiniBook, StageCategory.ComingSoon };
        var assets = new MenuTableAssets { NewTagIcon = MenuTilePictures.Load(MenuTilePictures.NewTag) };
        var rows = stages.Select(s => new MenuItemTemplates { Category = s, TileTemplate = tile.GameObject }).Concat(Video.VideoMenuTemplates.MenuTableRows(templates));
        var table = GameMenuTable.Create(assets, rows.ToArray());
        // The shared row carries the tile card; every overseas item uses it unless it names a template of its own.
        table.SetPageTemplate(GamePage(templates, "Game Page"));
        return table;
    }

    /// <summary>The bar of tabs along the top; the scroll view fills it with one tab per category.</summary>
    private static OverseaMenuBarManager MenuBar(Transform parent, Transform templates)
    {
        var barObject = UiBuilder.CreateObject("Oversea Menu Bar", parent);
        var barRect = (RectTransform)barObject.Transform;
        // Anchors and pivot in the centre make BarY a distance from the middle of the canvas, not
        // from its top edge.
        barRect.AnchorMin = barRect.AnchorMax = barRect.Pivot = new Vector2(0.5f, 0.5f);
        barRect.SizeDelta = new Vector2(Reference.X, 140f);
        barRect.AnchoredPosition = new Vector2(0f, BarY);
        var row = barObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // With neither expansion nor size control, the layout group places the tabs but leaves
        // them the size that Tab gave them.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildControlWidth = row.ChildControlHeight = false;
        var bar = barObject.AddComponent<OverseaMenuBarManager>();
        bar.Content = barObject.Transform;
        bar.MenuBarTileTemplate = Tab<OverseaMenuBarTile>(templates, "Tab");
        // The house tab is a template apart from the common one because it carries the reward
        // badge and its count.
        var house = Tab<OverseaMenuBarHouseTile>(templates, "House Tab");
        var badge = UiBuilder.CreateObject("Badge", house.Transform).AddComponent<SvgImage>();
        badge.Picture = MenuTilePictures.Load(MenuTilePictures.NewTag);
        badge.RaycastTarget = false;
        badge.RectTransform.SizeDelta = new Vector2(56f, 56f);
        badge.RectTransform.AnchoredPosition = new Vector2(56f, 48f);
        // The count is a child of the badge, so hiding or moving the badge takes the number with
        // it.
        var count = UiBuilder.CreateText(badge.Transform, "", 26f);
        count.RaycastTarget = false;
        house.RewardIconObjects = [badge.GameObject];
        house.RemainRewardCountText = count;
        bar.HouseTile = house;
        return bar;
    }

    /// <summary>
    /// Makes an inactive tab template for the common or the house tile. The visual gets no picture
    /// here, so one has to be set on the tab that is made from it.
    /// </summary>
    private static T Tab<T>(Transform templates, string name) where T : OverseaMenuBarTile, new()
    {
        var tabObject = UiBuilder.CreateObject(name, templates);
        var rect = (RectTransform)tabObject.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(TabSize, 130f);
        var tab = tabObject.AddComponent<T>();
        var visual = UiBuilder.CreateObject("Visual", tabObject.Transform).AddComponent<SvgImage>();
        visual.RaycastTarget = true;
        tab.Visual = visual;
        // The whole tab is the bounce target, so whatever is parented to it, such as the house
        // tab's badge, moves along.
        tab.BounceTrans = tabObject.Transform;
        tab.ClickSound = Resources.Load<SoundInfo>(MenuTileTemplates.TapSound);
        return tab;
    }

    /// <summary>
    /// Shorthand for the plain category component; pages with special behaviour name their own type
    /// in the generic form.
    /// </summary>
    private static GameObject GamePage(Transform templates, string name) => GamePage<OverseaGameMenuCategory>(templates, name);

    /// <summary>
    /// Nests the page, its tiles container and an inner root, each anchored and pivoted on its left
    /// side. Widening any of them therefore pushes the right edge outward and leaves the first tile
    /// where it is. The width of 100 is a starting value for a page that has no tiles yet.
    /// </summary>
    private static GameObject GamePage<T>(Transform templates, string name) where T : OverseaGameMenuCategory, new()
    {
        var page = PageObject(templates, name, 100f);
        var category = page.AddComponent<T>();
        var tiles = (RectTransform)UiBuilder.CreateObject("Tiles", page.Transform).Transform;
        tiles.AnchorMin = tiles.AnchorMax = tiles.Pivot = new Vector2(0f, 0.5f);
        var pageRoot = (RectTransform)UiBuilder.CreateObject("Root", tiles).Transform;
        pageRoot.AnchorMin = pageRoot.AnchorMax = pageRoot.Pivot = new Vector2(0f, 0.5f);
        pageRoot.SizeDelta = new Vector2(100f, StripHeight);
        category.Root = pageRoot;
        category.TilesContainer = tiles;
        category.LeftOffset = 120f;
        return page;
    }

    /// <summary>
    /// Common frame of the page templates: strip height, with the left middle as both anchor and
    /// pivot, so that a page's x position is its left edge whatever its width.
    /// </summary>
    private static GameObject PageObject(Transform templates, string name, float width)
    {
        var page = UiBuilder.CreateObject(name, templates);
        var rect = (RectTransform)page.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(width, StripHeight);
        return page;
    }

    /// <summary>The main page: a drifting cloud layer, the category entries in two rows and the promoted tile.</summary>
    private static GameObject MainPage(Transform templates, GameMenuTable table, GameObject featurePopUp)
    {
        // Unlike the game pages, this one has a fixed width of one full reference screen, which
        // the centring sums below rely on.
        var page = PageObject(templates, "Main Page", Reference.X);
        var main = page.AddComponent<OverseaMainMenuCategory>();
        main.MenuCategoryType = GameMenuCategoryType.Main;
        main.PageBackgroundColor = content(OverseaGameMenuCategoryType.Main);
        main.FeaturePopUp = featurePopUp;

        var clouds = UiBuilder.CreateObject("Clouds", page.Transform);
        var cloudsRect = (RectTransform)clouds.Transform;
        // The layer has the page's width and the same left edge, so its middle is the page's
        // middle, and the clouds' offsets count from there.
        cloudsRect.AnchorMin = cloudsRect.AnchorMax = new Vector2(0f, 0.5f);
        cloudsRect.Pivot = new Vector2(0f, 0.5f);
        cloudsRect.AnchoredPosition = Vector2.Zero;
        cloudsRect.SizeDelta = new Vector2(Reference.X, StripHeight);
        // Beside the tiles, left and right, where they drift with the page.
        Picture(clouds.Transform, "Cloud A", MenuSceneBuilder.Pictures + "MenuCloud", new Vector2(-800f, 200f), new Vector2(200f, 100f));
        Picture(clouds.Transform, "Cloud B", MenuSceneBuilder.Pictures + "MenuCloud", new Vector2(830f, -40f), new Vector2(160f, 80f));
        main.DifferentSpeedBackground = clouds.AddComponent<DifferentSpeedBackground>();

        // A column is one tile plus one gap, and the column count rounds up so that an odd last
        // entry still gets a column: six entries give (6 + 1) / 2 = 3. The feature tile is two
        // tiles and a gap, the height of both rows. If a tile were 200, the gap 20 and the page
        // 1920, then step is 220, featureSize 420, the block 3 * 220 + 420 = 1080 and left (1920 -
        // 1080) / 2 = 420.
        float step = MenuTileTemplates.TileSize + MenuSceneBuilder.EntrySpacing;
        int columns = (Entries.Length + 1) / 2;
        float featureSize = step + MenuTileTemplates.TileSize;
        float left = (Reference.X - columns * step - featureSize) * 0.5f;
        var tiles = new List<MenuBaseTile>();
        for (int i = 0; i < Entries.Length; i++)
        {
            var (opens, picture) = Entries[i];
            var tile = EntryTile(page.Transform, opens, picture);
            // Entries fill column by column, upper row first. The integer division runs before the
            // multiplication, so entry 3 gives 3 / 2 = 1 and lands in the second column, lower
            // row.
            tile.RectTransform.AnchoredPosition = new Vector2(left + i / 2 * step, i % 2 == 0 ? step * 0.5f : -step * 0.5f);
            tiles.Add(tile);
            if (opens == OverseaGameMenuCategoryType.Math)
            {
                main.MathTile = tile.GameObject;
                // Without the overseas maths feature the same place opens the colouring games.
                var colouring = EntryTile(page.Transform, OverseaGameMenuCategoryType.Art, nameof(MinigameType.JobColorWorld), "OverseaCategory_Coloring");
                // EntryTile names a tile after the category it opens, so without this the tile
                // would share the name of the real Art entry.
                colouring.Name = "Coloring Entry";
                colouring.RectTransform.AnchoredPosition = tile.RectTransform.AnchoredPosition;
                main.ColorWorldTile = colouring.GameObject;
                // Both tiles at this place go into the page's list; MathTile and ColorWorldTile
                // let the page tell them apart.
                tiles.Add(colouring);
            }
        }
        // Takes the first row of FeaturedContent, so reordering that table changes this tile as
        // well as the popup's first one.
        var feature = OverseaMenuTiles.CreateFeatureTile(page.Transform, FeaturedContent[0].Type, FeaturedContent[0].Opens, table);
        feature.ChangeLocalPosition = false;
        feature.RectTransform.SizeDelta = new Vector2(featureSize, featureSize);
        // The tile's content is enlarged by the ratio of the new size to the normal one; with a
        // 200 tile and a featureSize of 420 the scale is 2.1.
        feature.BounceTrans.LocalScale = Vector3.One * (featureSize / MenuTileTemplates.TileSize);
        feature.RectTransform.AnchoredPosition = new Vector2(left + columns * step, 0f);
        tiles.Add(feature);
        // The order is that of Entries, with the colouring tile straight after the maths one and
        // the feature tile last: eight tiles for six entries.
        main.MenuBaseTiles = tiles.ToArray();
        return page;
    }

    /// <summary>
    /// Makes a tile that opens a category. The house entry sends its own message and the others
    /// send the menu switch. The title key follows from the category unless one is passed, as for
    /// the colouring tile, whose title differs from that of the Art category it opens.
    /// </summary>
    private static OverseaMainMenuTile EntryTile(Transform page, OverseaGameMenuCategoryType opens, string picture, string? titleKey = null)
    {
        var message = opens == OverseaGameMenuCategoryType.House ? MessageID.Common_GotoHouse : MessageID.Common_Switch_Menu;
        var tile = OverseaMenuTiles.CreateTile<OverseaMainMenuTile>(page, opens + " Entry", MenuTilePictures.Load(MenuTilePictures.Folder + picture),
            titleKey ?? TitleKeyPrefix + opens, message);
        tile.OpenCategoryType = opens;
        tile.ChangeLocalPosition = false;
        return tile;
    }

    /// <summary>The house page: one big entry that opens the house.</summary>
    private static GameObject HousePage(Transform templates)
    {
        // Uses the main page's component with the House type, but sets no popup, clouds or maths
        // and colouring tiles on it.
        var page = PageObject(templates, "House Page", Reference.X);
        var house = page.AddComponent<OverseaMainMenuCategory>();
        house.MenuCategoryType = GameMenuCategoryType.House;
        house.PageBackgroundColor = content(OverseaGameMenuCategoryType.House);
        var tile = EntryTile(page.Transform, OverseaGameMenuCategoryType.House, nameof(MinigameType.GameGetHome));
        tile.BounceTrans.LocalScale = Vector3.One * 1.6f;
        // Centres the tile by its unscaled width, since the 1.6 is applied to the bounce transform
        // and not to the tile's rect. With a 1920 page and a 200 tile, x is 860.
        tile.RectTransform.AnchoredPosition = new Vector2((Reference.X - MenuTileTemplates.TileSize) * 0.5f, 0f);
        house.MenuBaseTiles = [tile];
        return page;
    }

    /// <summary>
    /// Looks up a category's background colour in the content asset, the first matching entry
    /// winning. The sky colour stands in when the asset is not found or has no entry for the
    /// category.
    /// </summary>
    private static Color content(OverseaGameMenuCategoryType type)
        => DataAssets.Load<OverseaContentDataManager>(ContentAsset)?.OverseaContent.FirstOrDefault(c => c.Category == type)?.BackgroundColor ?? MenuSceneBuilder.SkyColor;

    /// <summary>The host that shows a popup object sent with 13001 and removes it on 13002.</summary>
    private static UIPopUpController PopupHost(Transform parent)
    {
        var go = UiBuilder.CreateObject("Popups", parent);
        // Kept off while the receiver is filled in, so it has its message and its listener by the
        // time it is enabled.
        go.SetActive(false);
        ((RectTransform)go.Transform).Stretch();
        var host = go.AddComponent<UIPopUpController>();
        host.PopUpRoot = go.Transform;
        var receiver = go.AddComponent<MessageReceiver>();
        var show = new OnMessageReceivedEvent();
        show.AddListener(host.PopUp);
        receiver.MessageIDs = [MessageID.DES_PopUp];
        receiver.OnMessageReceivedEvents = [show];
        // Popups ask to be closed without an argument, which the receiver (one argument) cannot hear.
        go.AddComponent<PopupCloseListener>();
        go.SetActive(true);
        return host;
    }

    /// <summary>The feature popup: a card of the new content, each tile with its tags; a tap on a tile or beside the card closes it.</summary>
    private static GameObject FeaturePopup(Transform templates)
    {
        // Builds a single popup object under the inactive templates. It comes on screen when it is
        // sent as the argument of DES_PopUp.
        var popup = UiBuilder.CreateObject("Feature Popup", templates);
        ((RectTransform)popup.Transform).Stretch();
        popup.AddComponent<UpdateFeaturePopUp>();
        // The dim layer is the first child and so lies behind the card, covering the full screen
        // to catch taps that miss the card.
        var dim = UiBuilder.CreateObject("Dim", popup.Transform).AddComponent<Image>();
        ((RectTransform)dim.Transform).Stretch();
        dim.Color = new Color(0f, 0f, 0f, 0.45f);
        dim.RaycastTarget = true;
        dim.GameObject.AddComponent<FeaturePopupCloser>();
        var card = Picture(popup.Transform, "Card", Pictures + "FeaturePopupCard", new Vector2(0f, -20f), new Vector2(1200f, 720f));
        // Picture turns touches off, so they are turned on again here. Otherwise a tap on the
        // card's empty area would reach the dim layer and close the popup.
        card.RaycastTarget = true;
        var title = UiBuilder.CreateText(card.Transform, LocalizeStringManager.Translate(FeaturePopupTitleKey), 48f);
        title.Color = MenuTileTemplates.TitleColor;
        title.RaycastTarget = false;
        title.RectTransform.SizeDelta = new Vector2(560f, 80f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 283f);

        var tagItem = TagItem(templates);
        float step = 360f;
        for (int i = 0; i < FeaturedContent.Length; i++)
        {
            var (type, opens) = FeaturedContent[i];
            var tile = OverseaMenuTiles.CreateTile<UpdateFeaturePopupTile>(card.Transform, type + " Feature", MenuTilePictures.For(type), "", MessageID.Common_Switch_Menu);
            tile.ChangeLocalPosition = false;
            tile.RectTransform.AnchorMin = tile.RectTransform.AnchorMax = tile.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            // Subtracting 1 centres a row of exactly three: x is -360, 0 and 360. A fourth tile
            // would land at 720, past the card's half width of 600, so another row in
            // FeaturedContent needs a new formula here.
            tile.RectTransform.AnchoredPosition = new Vector2((i - 1) * step, 40f);
            tile.Minigame = type;
            // Both fields get the same category, cast to int because the tile stores plain
            // numbers.
            tile.OpenCategoryType = tile.OpenNewMenuCategoryType = (int)opens;
            tile.Text = tile.TitleText;
            var tags = UiBuilder.CreateObject("Tags", tile.Transform);
            var tagsRect = (RectTransform)tags.Transform;
            tagsRect.AnchorMin = tagsRect.AnchorMax = tagsRect.Pivot = new Vector2(0.5f, 0.5f);
            tagsRect.SizeDelta = new Vector2(step - 20f, 150f);
            // The tag box is 150 high and its centre is 90 below the tile's lower edge, which
            // leaves a gap of 15. Two 64-high pills and the 8 spacing take 136 and fit; a third
            // pill would need 208.
            tagsRect.AnchoredPosition = new Vector2(0f, -MenuTileTemplates.TileSize * 0.5f - 90f);
            var column = tags.AddComponent<VerticalLayoutGroup>();
            column.Spacing = 8f;
            column.ChildAlignment = TextAnchor.UpperCenter;
            column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
            column.ChildControlWidth = column.ChildControlHeight = false;
            tile.TagRoot = tags.Transform;
            // The three tiles share one pill template, so it must be treated as a model and not
            // altered for a single tile.
            tile.TagItem = tagItem;
        }
        return popup;
    }

    /// <summary>
    /// Makes an empty pill whose icon and title are handed to GameCategoryItem, the component that
    /// holds them for filling in.
    /// </summary>
    private static GameCategoryItem TagItem(Transform templates)
    {
        var pill = Picture(templates, "Tag Item", Pictures + "TagPill", Vector2.Zero, new Vector2(220f, 64f));
        var item = pill.GameObject.AddComponent<GameCategoryItem>();
        // The icon is 52 wide and centred at -76, so it starts at -102, 8 units inside the left
        // end of the 220-wide pill.
        var icon = Picture(pill.Transform, "Icon", null, new Vector2(-76f, 2f), new Vector2(52f, 52f));
        var text = UiBuilder.CreateText(pill.Transform, "", 24f);
        text.Color = MenuTileTemplates.TitleColor;
        text.RaycastTarget = false;
        // The pill has a fixed height with room for one line, so a long tag must not wrap onto a
        // second.
        text.Wrap = false;
        text.RectTransform.SizeDelta = new Vector2(140f, 48f);
        text.RectTransform.AnchoredPosition = new Vector2(24f, 2f);
        item.Icon = icon;
        item.Title = text;
        return item;
    }

    /// <summary>
    /// Places a picture by its centre, measured from the parent's middle. Touches are off so that
    /// decoration does not block what lies behind it; a caller that wants them, such as the popup's
    /// card, turns them on afterwards.
    /// </summary>
    private static SvgImage Picture(Transform parent, string name, string? picture, Vector2 center, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        // A null name leaves the image without a picture, to be set later, as for the tag's icon.
        if (picture != null) image.Picture = Resources.Load<SvgPicture>(picture);
        // The picture keeps its proportions, so size is the box it must fit in and not necessarily
        // the area it fills.
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return image;
    }
}
