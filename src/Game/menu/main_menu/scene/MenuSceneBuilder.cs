using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// Builds the main menu: the scene file's camera, then the canvas with its backdrop, sun, clouds and hills, the
/// strip of pages with their tiles, and the grass frame in front.
/// </summary>
public static class MenuSceneBuilder
{
    public const string SceneName = "Menu";
    public const string Pictures = "Menu/Pictures/";
    public static readonly Vector2 Reference = new(1920f, 1080f);
    public const float StripHeight = 620f;
    public const float StripY = -40f;
    public const float EntrySpacing = 40f;
    /// <summary>The main page's sky, and the grass along the bottom edge.</summary>
    public static readonly Color SkyColor = new(0.66f, 0.88f, 0.97f, 1f);
    public static readonly Color GrassColor = new(0x3F / 255f, 0xA3 / 255f, 0x4D / 255f, 1f);
    /// <summary>Every sub-menu type opens the same game page here; the main island's games use this one.</summary>
    public const SubMenuTypeEnum MainGamesSubMenu = SubMenuTypeEnum.ChineseVideo;
    public const string SoundDatabase = "Sounds/sound_database";
    private static readonly string[] MenuEffects = ["Sounds/S_UI_Tap", "Sounds/S_UI_Back", "Sounds/S_UI_Pop", MenuTileTemplates.ComingSoonSound,
        NativeShell.CalendarActivitySounds.CheckIn, NativeShell.CalendarActivitySounds.Prize];
    private static readonly string[] MenuMusics = [MenuStage.MenuMusic, OverseaMenuStage.FestivalMusic];

    /// <summary>The pictures the build loads by name from code, read ahead on workers with the scene file's.</summary>
    public const string PicturesAhead = "Menu/PicturesAhead";

    /// <summary>Registers the scene under its name.</summary>
    public static void Register()
    {
        SceneManager.RegisterRoutine(SceneName, static scene => Build(scene));
        SceneManager.SetPreparedAssets(SceneName, PicturesAhead);
    }

    /// <summary>The scene's own objects, in parts (as many a frame as its share of building allows under the loader's cover); the scene file holds the camera.</summary>
    public static IEnumerator Build(BravikWorld.Engine.Scene scene)
    {
        var budget = new CoverBuildBudget();
        var camera = SceneCamera(SceneFile.Build(SceneFile.Folder + "/" + SceneName));
        // The menu's canvases draw through the scene's camera, so cameras of a higher depth (the account pages')
        // draw over them and the framework's overlays stay above both.
        var canvas = UiBuilder.CreateCanvas("Menu Canvas", Reference, 1f, camera);
        var root = canvas.Transform;

        var backdrop = Picture(root, "Backdrop", "MenuPageBackdrop", Vector2.Zero, Reference);
        Picture(root, "Hills", "MenuHills", new Vector2(0f, -360f), new Vector2(1920f, 360f));

        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var table = MenuTable(templates.Transform);
        yield return budget.NextPart();

        var scroll = Strip(root);
        var content = scroll.Content!;
        // The sky's sun and clouds sit in front of the pages' shapes, above the tiles.
        Picture(root, "Sun", "MenuSun", new Vector2(800f, 300f), new Vector2(160f, 160f));
        Picture(root, "Cloud A", "MenuCloud", new Vector2(-640f, 310f), new Vector2(260f, 130f));
        Picture(root, "Cloud B", "MenuCloud", new Vector2(200f, 330f), new Vector2(200f, 100f));

        yield return budget.NextPart();
        var bar = MenuBar(root);
        yield return budget.NextPart();
        var subMenus = UiBuilder.CreateObject("Sub Menus", root).AddComponent<SubMenuController>();
        subMenus.MenuHeight = Reference.Y;
        subMenus.Transform.LocalPosition = new Vector3(-Reference.X * 0.5f, 0f, 0f);
        var subMenuPage = SubMenuPage(templates.Transform);
        var colorWorldPage = ColorWorldSubMenuPage(templates.Transform);
        yield return budget.NextPart();
        var seriesPage = Video.VideoMenuTemplates.SeriesSubMenuPage<Video.VideoSubCategory>(templates.Transform);
        var overseaVideoPage = Video.VideoMenuTemplates.SeriesSubMenuPage<Video.OverseaVideoMenuCategory>(templates.Transform, "Oversea Video Sub Menu Page");
        subMenus.SubMenuDatas = Enum.GetValues<SubMenuTypeEnum>().Where(static t => t != SubMenuTypeEnum.None)
            .Select(t => new SubMenuController.SubMenuData
            {
                Category = t,
                MenuTemplate = t switch
                {
                    SubMenuTypeEnum.ChineseVideoCourse => seriesPage,
                    SubMenuTypeEnum.OverseaVideoMenu => overseaVideoPage,
                    SubMenuTypeEnum.ColorWorldMap => colorWorldPage,
                    _ => subMenuPage,
                },
            }).ToArray();
        yield return budget.NextPart();
        Lessons.LessonPageTemplates.Register(subMenus, templates.Transform, Reference);

        var grass = Picture(root, "Grass", "MenuGrass", new Vector2(0f, -480f), new Vector2(1920f, 120f));
        grass.RaycastTarget = false;

        var strip = new GameObject("Menu Scroll View").AddComponent<MenuScrollView>();
        strip.CanvasRoot = content;
        strip.ScrollRect = scroll;
        strip.MenuTable = table;
        strip.Background = backdrop;
        yield return budget.NextPart();
        strip.MainPageTemplate = MainPage(templates.Transform);
        yield return budget.NextPart();
        strip.VideoPageTemplate = GamePage<Video.VideoMenuCategory>(templates.Transform);
        yield return budget.NextPart();
        Lessons.LessonMenuTemplates.Install(templates.Transform, strip, subMenus, root);
        yield return budget.NextPart();
        strip.HousePageTemplate = MenuPageTemplates.HousePage(templates.Transform, MenuTilePictures.For(MinigameType.GameGetHome));
        strip.SubMenuController = subMenus;
        strip.InfiniteScroll = scroll.GetComponent<UiInfiniteScroll>();
        strip.ScrollViewTouch = scroll.GetComponent<ScrollViewTouch>();
        strip.Canvas = canvas;
        var backFlow = new GameObject("Menu Back Flow").AddComponent<MenuBackFlowManager>();
        backFlow.SubMenuController = subMenus;
        var corner = backFlow.GameObject.AddComponent<MenuBackCorner>();
        corner.Strip = strip;
        corner.BackButton = PageBackButton(root, subMenus.Transform);
        yield return budget.NextPart();

        var sounds = SoundManager(applySettings: false);
        var manager = new GameObject("Menu Manager").AddComponent<MenuManager>();
        manager.MenuScrollView = strip;
        manager.RewardPopUpTemplate = RewardPopUpTemplate.Create(templates.Transform, Reference, camera);
        // Every visit hands out the waiting rewards once the menu shows; with none, the parents' entry comes back.
        manager.OnMenuShown.AddListener(manager.ShowRewardPopUp);
        var stageObject = new GameObject("Menu Stage");
        stageObject.SetActive(false);
        var controller = stageObject.AddComponent<MenuStage>();
        controller.MenuManager = manager;
        controller.SoundManager = sounds;
        controller.BackFlow = backFlow;
        controller.MenuBar = bar;
        controller.BgMusic = Resources.Load<SoundInfo>(MenuStage.MenuMusic);
        controller.BgSpecialMusic = controller.BgMusic;
        // The check-in calendar over the menu, opened by its desk-calendar button on the grass.
        var calendar = NativeShell.CalendarActivityTemplates.Create(camera);
        NativeShell.CalendarActivityTemplates.MenuButton(root, CalendarButtonCenter, calendar);
        stageObject.SetActive(true);
    }

    /// <summary>The strip pages' way back, in the corner where a sub-menu page has its own, drawn under the sub-menus.</summary>
    private static GameObject PageBackButton(Transform root, Transform subMenus)
    {
        var button = MenuPageTemplates.AddBackButton(root).GameObject;
        button.Name = "Page Back Button";
        button.Transform.SetSiblingIndex(subMenus.GetSiblingIndex());
        button.SetActive(false);
        return button;
    }

    /// <summary>The camera of the scene file's roots.</summary>
    internal static Camera? SceneCamera(GameObject[] roots)
        => roots.Select(static r => r.GetComponent<Camera>()).FirstOrDefault(static c => c != null);

    public const float BarY = 460f;
    public static readonly Vector2 CalendarButtonCenter = new(-850f, -445f);
    public const float TabWidth = 150f;

    /// <summary>The menu bar along the top: one tab per island with its category's picture; the house tab counts waiting rewards.</summary>
    private static MenuBarManager MenuBar(Transform parent)
    {
        var barObject = UiBuilder.CreateObject("Menu Bar", parent);
        var barRect = (RectTransform)barObject.Transform;
        barRect.AnchorMin = barRect.AnchorMax = barRect.Pivot = new Vector2(0.5f, 0.5f);
        barRect.SizeDelta = new Vector2(Reference.X, 130f);
        barRect.AnchoredPosition = new Vector2(0f, BarY);
        // Tabs of categories this build does not show hide themselves; the row closes up around them.
        var row = barObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildControlWidth = row.ChildControlHeight = false;
        var bar = barObject.AddComponent<MenuBarManager>();
        var off = Resources.Load<SvgPicture>(Pictures + "MenuTabOff");
        var on = Resources.Load<SvgPicture>(Pictures + "MenuTabOn");
        var types = World.CategoriesDatas.Select(static i => i.Type).ToList();
        int main = types.IndexOf(GameMenuCategoryType.Main);
        if (main > 0) types = types.Skip(main).Concat(types.Take(main)).ToList();
        var tabs = new List<MenuBarTile>();
        for (int i = 0; i < types.Count; i++)
        {
            var type = types[i];
            var tabObject = UiBuilder.CreateObject(type + " Tab", barObject.Transform);
            var rect = (RectTransform)tabObject.Transform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(TabWidth, 130f);
            MenuBarTile tab = type == GameMenuCategoryType.House ? tabObject.AddComponent<MenuBarHouseTile>() : tabObject.AddComponent<MenuBarTile>();
            var visual = UiBuilder.CreateObject("Tab", tabObject.Transform).AddComponent<SvgImage>();
            visual.RaycastTarget = true;
            var picture = EntryPictures.FirstOrDefault(e => e.Type == type).Picture;
            var icon = UiBuilder.CreateObject("Icon", tabObject.Transform).AddComponent<SvgImage>();
            icon.Picture = picture != null ? MenuTilePictures.Load(MenuTilePictures.Folder + picture) : null;
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.RectTransform.SizeDelta = new Vector2(84f, 84f);
            icon.RectTransform.AnchoredPosition = new Vector2(0f, 6f);
            tab.CategoryType = type;
            tab.Visual = visual;
            tab.SelectAsset = on;
            tab.UnselectAsset = off;
            tab.BounceTrans = tabObject.Transform;
            tab.ClickSound = Resources.Load<SoundInfo>("Sounds/S_UI_Tap");
            if (tab is MenuBarHouseTile house)
            {
                var badge = UiBuilder.CreateObject("Badge", tabObject.Transform).AddComponent<SvgImage>();
                badge.Picture = MenuTilePictures.Load(MenuTilePictures.NewTag);
                badge.RaycastTarget = false;
                badge.RectTransform.SizeDelta = new Vector2(56f, 56f);
                badge.RectTransform.AnchoredPosition = new Vector2(52f, 46f);
                var count = UiBuilder.CreateText(badge.Transform, "", 26f);
                count.RaycastTarget = false;
                house.RewardIconObjects = [badge.GameObject];
                house.RemainRewardCountText = count;
            }
            tabs.Add(tab);
        }
        bar.MenuBarTiles = tabs.ToArray();
        return bar;
    }

    /// <summary>A horizontal scroll view whose content holds the pages side by side.</summary>
    public static ScrollRect Strip(Transform parent)
    {
        var go = UiBuilder.CreateObject("Strip", parent);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(Reference.X, StripHeight);
        rect.AnchoredPosition = new Vector2(0f, StripY);
        go.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var viewport = (RectTransform)UiBuilder.CreateObject("Viewport", go.Transform).Transform;
        viewport.Stretch();
        // The view clips only sideways: the pages' shapes reach past the strip's top and bottom edges.
        viewport.OffsetMin = new Vector2(0f, -Reference.Y);
        viewport.OffsetMax = new Vector2(0f, Reference.Y);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)UiBuilder.CreateObject("Content", viewport).Transform;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(Reference.X, StripHeight);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = go.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        go.AddComponent<UiInfiniteScroll>();
        go.AddComponent<ScrollViewTouch>();
        return scroll;
    }

    private static SvgImage Picture(Transform parent, string name, string picture, Vector2 center, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        image.Picture = Resources.Load<SvgPicture>(Pictures + picture);
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return image;
    }

    /// <summary>The menu table: one content tile for every stage category the game pages show, and the page template.</summary>
    private static GameMenuTable MenuTable(Transform templates)
    {
        var tile = MenuTileTemplates.CreateGameTile(templates);
        var stages = new[] { StageCategory.Games, StageCategory.Books, StageCategory.Jobs, StageCategory.MiniBook, StageCategory.ColorWorldMap, StageCategory.ComingSoon };
        var assets = new MenuTableAssets { NewTagIcon = MenuTilePictures.Load(MenuTilePictures.NewTag) };
        var rows = stages.Select(s => new MenuItemTemplates { Category = s, TileTemplate = tile.GameObject }).Concat(Video.VideoMenuTemplates.MenuTableRows(templates));
        var table = GameMenuTable.Create(assets, rows.ToArray());
        table.SetPageTemplate(GamePage(templates));
        return table;
    }

    private static GameObject GamePage(Transform templates) => GamePage<GameMenuCategory>(templates);

    /// <summary>A page of the strip with its background shapes and tile root, run by <typeparamref name="T"/>.</summary>
    public static GameObject GamePage<T>(Transform templates) where T : GameMenuCategory, new()
    {
        var page = UiBuilder.CreateObject("Game Page", templates);
        var rect = (RectTransform)page.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(100f, StripHeight);
        var category = page.AddComponent<T>();
        category.BackgroundShape = BackgroundShape(page.Transform);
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
    /// How fast a page's background shapes follow its scrolling. Our pages are about one view wide, and a slower
    /// layer lays out shapes only over that share of the page, so the shapes move with the page.
    /// </summary>
    public const float ShapeLayerSpeed = 1f;

    /// <summary>The field of shapes behind a game page's tiles, on a layer that scrolls slower than the page.</summary>
    private static MenuBackgroundShape BackgroundShape(Transform page)
    {
        var area = UiBuilder.CreateObject("Background Shapes", page);
        ((RectTransform)area.Transform).Stretch();
        var shapes = area.AddComponent<MenuBackgroundShape>();
        var layer = (RectTransform)UiBuilder.CreateObject("Shape Layer", area.Transform).Transform;
        layer.Stretch();
        layer.Pivot = new Vector2(0f, 0.5f);
        var moving = layer.GameObject.AddComponent<DifferentSpeedBackground>();
        moving.MoveSpeed = ShapeLayerSpeed;
        var template = UiBuilder.CreateObject("Shape", area.Transform).AddComponent<SvgImage>();
        template.RaycastTarget = false;
        template.PreserveAspect = true;
        var rect = template.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        // Shapes are drawn at ten times their size, as their layout spaces them.
        rect.LocalScale = new Vector3(MenuBackgroundShape.UI_SIZE_TIMES, MenuBackgroundShape.UI_SIZE_TIMES, 1f);
        shapes.ShapeTemplate = template;
        shapes.Layer = moving;
        return shapes;
    }

    /// <summary>A sub-menu page: a card over the menu holding a game page of the entry's island.</summary>
    private static GameObject SubMenuPage(Transform templates)
    {
        var page = SubMenuPage<GameMenuCategory>(templates);
        page.GetComponent<GameMenuCategory>()!.ReopensAfterContent = true;
        return page;
    }

    /// <summary>The colouring world's sub-menu: the first island's map on the card, behind one tile per island.</summary>
    private static GameObject ColorWorldSubMenuPage(Transform templates)
    {
        var page = SubMenuPage<BravikWorld.Colouring.ColorWorldMapSubMenu>(templates);
        page.Name = "Colour World Sub Menu Page";
        var menu = page.GetComponent<BravikWorld.Colouring.ColorWorldMapSubMenu>()!;
        var card = page.Transform.Find("Card")!;
        var mapParent = (RectTransform)UiBuilder.CreateObject("Map", card).Transform;
        mapParent.Stretch();
        menu.MapParent = mapParent;
        menu.CategoryTileTemplate = BravikWorld.Colouring.ColorWorldCategoryTile.CreateTemplate(templates);
        return page;
    }

    private static GameObject SubMenuPage<T>(Transform templates) where T : GameMenuCategory, new()
    {
        var page = GamePage<T>(templates);
        page.Name = "Sub Menu Page";
        var rect = (RectTransform)page.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        var card = UiBuilder.CreateObject("Card", page.Transform).AddComponent<SvgImage>();
        card.Picture = Resources.Load<SvgPicture>(Pictures + "MenuPageBackdrop");
        card.Color = new Color(1f, 0.97f, 0.9f, 1f);
        card.RaycastTarget = true;
        card.Transform.SetSiblingIndex(0);
        var cardRect = card.RectTransform;
        cardRect.AnchorMin = cardRect.AnchorMax = cardRect.Pivot = new Vector2(0f, 0.5f);
        cardRect.SizeDelta = new Vector2(Reference.X, Reference.Y);
        cardRect.AnchoredPosition = Vector2.Zero;
        // The shapes cover the whole card, however few tiles the page holds.
        var shapes = page.GetComponent<GameMenuCategory>()!.BackgroundShape!.Transform;
        shapes.SetParent(card.Transform, false);
        ((RectTransform)shapes).Stretch();
        MenuPageTemplates.AddScroll(page, cardRect, page.GetComponent<GameMenuCategory>()!.Root);
        MenuPageTemplates.AddBackButton(page.Transform);
        return page;
    }

    /// <summary>The picture of each category, on its entry tile and on its tab.</summary>
    private static readonly (GameMenuCategoryType Type, string Picture)[] EntryPictures =
    {
        (GameMenuCategoryType.Featured, "NewTag"),
        (GameMenuCategoryType.Main, nameof(MinigameType.GameShapes)),
        (GameMenuCategoryType.EmotionalLearning, nameof(MinigameType.BookHappyAndSad)),
        (GameMenuCategoryType.LifeSkills, nameof(MinigameType.JobDoctor)),
        (GameMenuCategoryType.House, nameof(MinigameType.GameGetHome)),
        (GameMenuCategoryType.ChineseVideos, nameof(MinigameType.MoboTimeTv)),
        (GameMenuCategoryType.InteractVideos, nameof(MinigameType.InteractVideo)),
        (GameMenuCategoryType.ColorWorld, nameof(MinigameType.JobColorWorld)),
        (GameMenuCategoryType.OverSeaVideos, nameof(MinigameType.OverSeaVideo)),
        (GameMenuCategoryType.ArtVideoMenu, nameof(MinigameType.ArtVideo)),
    };

    /// <summary>The main page: one entry tile per island, in two rows.</summary>
    private static GameObject MainPage(Transform templates)
    {
        var page = UiBuilder.CreateObject("Main Page", templates);
        var rect = (RectTransform)page.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(Reference.X, StripHeight);
        var main = page.AddComponent<MainMenuCategory>();
        main.MenuCategoryType = GameMenuCategoryType.Main;
        main.PageBackgroundColor = SkyColor;

        var entries = EntryPictures;
        // The adventure's tile comes first, then one entry tile per island.
        int slots = entries.Length + 1;
        int columns = (slots + 1) / 2;
        float step = MenuTileTemplates.TileSize + EntrySpacing;
        float left = (Reference.X - columns * step + EntrySpacing) * 0.5f;
        var tiles = new List<MenuBaseTile>();
        var adventure = BravikWorld.Playables.AdventureTileBuilder.Create(page.Transform);
        adventure.ChangeLocalPosition = false;
        adventure.RectTransform.AnchoredPosition = new Vector2(left, step * 0.5f);
        tiles.Add(adventure);
        for (int i = 0; i < entries.Length; i++)
        {
            var (type, picture) = entries[i];
            // The main island has no page of its own in the strip (the main page is the entry tiles), so its games open as a sub-menu.
            var message = type switch
            {
                GameMenuCategoryType.House => MessageID.Common_GotoHouse,
                GameMenuCategoryType.Main or GameMenuCategoryType.ColorWorld => MessageID.Menu_GetInSubMenu,
                _ => MessageID.Common_Switch_Menu,
            };
            string title = "MenuCategory_" + type;
            MainMenuTile tile = type == GameMenuCategoryType.House
                ? MenuTileTemplates.CreateEntryTile<HouseTile>(page.Transform, type + " Entry", MenuTilePictures.Load(MenuTilePictures.Folder + picture), title, type, message)
                : MenuTileTemplates.CreateEntryTile<MainMenuTile>(page.Transform, type + " Entry", MenuTilePictures.Load(MenuTilePictures.Folder + picture), title, type, message);
            tile.ChangeLocalPosition = false;
            if (type == GameMenuCategoryType.Main) tile.OpenSubMenuType = MainGamesSubMenu;
            if (type == GameMenuCategoryType.ColorWorld) tile.OpenSubMenuType = SubMenuTypeEnum.ColorWorldMap;
            int slot = i + 1;
            float y = slot % 2 == 0 ? step * 0.5f : -step * 0.5f;
            tile.RectTransform.AnchoredPosition = new Vector2(left + slot / 2 * step, y);
            tiles.Add(tile);
        }
        main.MenuBaseTiles = tiles.ToArray();
        return page;
    }

    /// <summary>
    /// The scene's sound manager: every effect of the sound database and the menu musics; with
    /// <paramref name="applySettings"/>, a component that applies the settings switches (the main menu's scene
    /// controller applies them itself).
    /// </summary>
    public static SoundManagerGame SoundManager(bool applySettings)
    {
        GameSoundSetting.ReadSettingStates();
        var effects = DataAssets.Load<SoundDatabase>(SoundDatabase)?.Database.SoundInfos.ToArray() ?? [];
        var named = MenuEffects.Select(static s => Resources.Load<SoundInfo>(s)).OfType<SoundInfo>();
        var music = MenuMusics.Select(static s => Resources.Load<SoundInfo>(s)).OfType<SoundInfo>();
        var manager = SoundManagerGame.Create("Sound Manager", named.Concat(effects), music);
        if (applySettings) manager.GameObject.AddComponent<GameSoundSetting>();
        return manager;
    }
}
