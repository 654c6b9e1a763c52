/*
 * Builds the lesson and art-video menus in code, as template objects under one parent. Install is
 * the entry point: it hands the strip its pages and fills the sub-menu controller's table. Each
 * page method starts from GamePage or SubMenuPage, then attaches a tile template built on TileRoot
 * or CreateEpisodeTile. Svg, Text, Line, Signs and Centre are the shared building blocks, and most
 * of their positions are measured from the middle of the parent. Pictures and texts left empty
 * here are filled when a tile or menu receives its data.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson menus' templates: the lesson page of the menu strip with its category cards, and the course, step and
/// lesson video sub-menus with their cards, all in one row.
/// </summary>
public static class LessonMenuTemplates
{
    /// <summary>
    /// Picture puts this folder before every name it loads, so callers pass the bare file name.
    /// </summary>
    public const string Pictures = "InteractVideo/Menu/";
    public const string Sounds = Pictures + "Sounds/";
    /// <summary>
    /// A cell is the space a tile takes in the row, a card the picture drawn in it. The card is 40
    /// narrower, which leaves that gap between neighbours without any spacing in the layout.
    /// </summary>
    public static readonly Vector2 CategoryCell = new(480f, 520f);
    public static readonly Vector2 CategoryCard = new(440f, 520f);
    public static readonly Vector2 CourseCell = new(400f, 440f);
    public static readonly Vector2 CourseCard = new(360f, 440f);
    public static readonly Vector2 StepCell = new(300f, 320f);
    public static readonly Vector2 StepCard = new(260f, 320f);
    public const float CategoryNameFontSize = 46f;
    public const float CourseNameFontSize = 38f;
    public const float StepNameFontSize = 28f;
    public const float SubtitleFontSize = 26f;
    /// <summary>
    /// The number of nodes in both sign rows of a category card. InteractVideoMenuTile uses that
    /// count to centre a shorter row.
    /// </summary>
    public const int CourseSigns = 6;
    public const float CourseSignSpacing = 48f;
    /// <summary>
    /// Height of the title line above the page's middle; the title, its tag and its icon share it
    /// so that they stay level.
    /// </summary>
    public const float TitleY = 360f;
    /// <summary>
    /// Shared by the step's state picture and its alert, which must have the same centre.
    /// </summary>
    public const float StepStateY = 112f;
    public const float ProgressLineHeight = 22f;
    public static readonly Color LineColor = new(0xF1 / 255f, 0xDD / 255f, 0xB8 / 255f, 1f); // CreamShade
    public static readonly Color LineFillColor = new(0x3F / 255f, 0xA3 / 255f, 0x4D / 255f, 1f); // Leaf
    public static readonly Color CourseMenuColor = new(0xA9 / 255f, 0xE1 / 255f, 0xF7 / 255f, 1f); // SkyLight
    public static readonly Color StepMenuColor = new(0xFF / 255f, 0xF0 / 255f, 0xA0 / 255f, 1f); // SunshineLight

    /// <summary>
    /// Prefixes the lesson folder. The page backdrop does not come through here, because it lives
    /// in the menu builder's folder.
    /// </summary>
    public static SvgPicture? Picture(string name) => MenuTilePictures.Load(Pictures + name);

    /// <summary>Gives the menu its lesson page and the sub-menu controller its lesson menus.</summary>
    public static void Install(Transform templates, MenuScrollView strip, SubMenuController subMenus, Transform overlayParent)
    {
        // Sets the strip's lesson page; the overlay parent goes along for the guide and its
        // introduction, which keep it as their own.
        strip.InteractVideoPageTemplate = CategoryPage(templates, overlayParent);
        // Built once before the loop, so rows with the same type share one page.
        var pages = new Dictionary<SubMenuTypeEnum, GameObject>
        {
            [SubMenuTypeEnum.InteractVideoCourse] = CourseMenuPage(templates),
            [SubMenuTypeEnum.InteractVideoCourseStep] = StepMenuPage(templates),
            [SubMenuTypeEnum.InteractVideoVideo] = VideoMenuPage(templates),
        };
        foreach (var row in subMenus.SubMenuDatas)
            if (pages.TryGetValue(row.Category, out var page)) row.MenuTemplate = page;
        strip.ArtVideoPageTemplate = ArtVideoPage(templates);
        // Registers the guide's progress object as a template; without an instance of the holder
        // this step is skipped.
        DonotDestroyOnLoadTemplate.Instance?.CombineOriginTemplates([LessonGuideTemplates.CreateProgress(templates).GameObject]);
        // Two pages answer type 7: a lesson video category's and a video series'; the request's parameter chooses.
        foreach (var row in subMenus.SubMenuDatas)
        {
            // Must happen before the series row is appended: both rows have the same type, so a
            // later pass would give the series row the category's parameter type too.
            if (row.Category == SubMenuTypeEnum.InteractVideoVideo) row.ParameterType = typeof(InteractVideoMenuTileEntry);
            if (row.Category == SubMenuTypeEnum.ArtVideoMenu) row.MenuTemplate = ArtVideoMenuPage(templates);
        }
        // The second row for this type, chosen when the request carries a VideoMenuTileEntry. The
        // array is replaced as a whole because an array cannot grow.
        subMenus.SubMenuDatas = subMenus.SubMenuDatas.Append(new SubMenuController.SubMenuData
        {
            Category = SubMenuTypeEnum.InteractVideoVideo,
            MenuTemplate = SeriesMenuPage(templates),
            ParameterType = typeof(VideoMenuTileEntry),
        }).ToArray();
    }

    /// <summary>The art-video page of the strip: one row of art-video series cards.</summary>
    public static GameObject ArtVideoPage(Transform templates)
    {
        // GamePage is given the component type, and the lookup below counts on finding that
        // component on the page.
        var page = MenuSceneBuilder.GamePage<ArtVideoMenuCategory>(templates);
        page.Name = "Art Video Page";
        page.GetComponent<ArtVideoMenuCategory>()!.TileTemplate = CreateArtSeriesTile(templates);
        return page;
    }

    public static ArtVideoSeriesTile CreateArtSeriesTile(Transform parent)
    {
        // Uses the course card's size and picture, so series and courses look alike in their rows.
        var tile = TileRoot<ArtVideoSeriesTile>(parent, "ArtVideoSeriesTile", CourseCell, CourseCard, "LessonCourseCard", out var body);
        var picture = UiBuilder.CreateObject("Picture", body).AddComponent<RawImage>();
        picture.RaycastTarget = false;
        // 304 by 171 is a 16:9 frame; changing one side alone would alter the shape of the cover.
        Centre(picture.RectTransform, new Vector2(0f, 60f), new Vector2(304f, 171f));
        tile.ContentImage = picture;
        tile.NameText = Text(body, "Name", CourseNameFontSize, new Vector2(0f, -92f), new Vector2(320f, 50f));
        // Sits in the card's upper right corner: the ribbon reaches 118 + 60 = 178, just inside
        // the card's half width of 180.
        var tag = Svg(body, "Tag", "TagRibbon", new Vector2(118f, 176f), new Vector2(120f, 56f));
        tile.TagObject = tag.GameObject;
        tile.TagText = Text(tag.Transform, "Tag Text", 26f, new Vector2(0f, 2f), new Vector2(104f, 40f));
        tile.TagText.Color = new Color(1f, 1f, 1f, 1f);
        // The same message that InteractVideoMenuCategory triggers to open a sub-menu.
        tile.UnlockClickId = BravikWorld.Core.MessageID.Menu_GetInSubMenu;
        return tile;
    }

    /// <summary>An art-video series' menu: its title and tag over a row of episode cards.</summary>
    public static GameObject ArtVideoMenuPage(Transform templates)
    {
        // Supplies the page with its scroll view, title and episode tile; only the tag is added
        // here.
        var page = SeriesPage<ArtVideoMenu, ArtVideoTile>(templates, "Art Video Menu", StepMenuColor, "ArtVideoTile");
        var menu = page.GetComponent<ArtVideoMenu>()!;
        var tag = Svg(page.Transform, "Tag", "TagRibbon", Vector2.Zero, new Vector2(140f, 64f));
        var tagRect = tag.RectTransform;
        // Svg has anchored the tag to the middle of its parent, but the page object is only 100
        // wide. The tag is therefore anchored to the left edge and placed from there by half the
        // reference width, 380 to the right of the title's centre.
        tagRect.AnchorMin = tagRect.AnchorMax = new Vector2(0f, 0.5f);
        tagRect.AnchoredPosition = new Vector2(MenuSceneBuilder.Reference.X * 0.5f + 380f, TitleY);
        menu.TagObject = tag.GameObject;
        menu.TagText = Text(tag.Transform, "Tag Text", 30f, new Vector2(0f, 2f), new Vector2(120f, 44f));
        menu.TagText.Color = new Color(1f, 1f, 1f, 1f);
        return page;
    }

    /// <summary>A video series' lesson menu: its name over a row of episode cards.</summary>
    public static GameObject SeriesMenuPage(Transform templates)
        => SeriesPage<BWVVideoMenu, InteractVideoVideoTile>(templates, "Lesson Series Menu", CourseMenuColor, "InteractVideoVideoTile");

    /// <summary>
    /// Shared by the art-video and the lesson series menus. The constraints guarantee the scroll,
    /// title and template members that are set below, and new() lets the components be created by
    /// type.
    /// </summary>
    private static GameObject SeriesPage<TMenu, TTile>(Transform templates, string name, Color colour, string tileName)
        where TMenu : LessonSeriesMenu, new() where TTile : LessonEpisodeTile, new()
    {
        var page = SubMenuPage<TMenu>(templates, name, colour, out var scroll, out var title);
        var menu = page.GetComponent<TMenu>()!;
        menu.SelfScrollRect = scroll;
        menu.TitleText = title;
        var tile = VideoMenuTemplates.CreateEpisodeTile<TTile>(templates, tileName);
        // Set by hand, because this tile comes from CreateEpisodeTile and not from TileRoot, which
        // sets it for the others.
        tile.ChangeLocalPosition = true;
        menu.TileTemplate = tile;
        return page;
    }

    /// <summary>The lesson page of the strip: one row of category cards, and the first-run guide that runs over it.</summary>
    public static GameObject CategoryPage(Transform templates, Transform overlayParent)
    {
        var page = MenuSceneBuilder.GamePage<InteractVideoMenuCategory>(templates);
        page.Name = "Lesson Page";
        var category = page.GetComponent<InteractVideoMenuCategory>()!;
        // One template serves both content types. Each type still needs its own row, since
        // GetMenuTileTemplate returns null for a type that is not listed.
        var tile = CreateCategoryTile(templates);
        category.TemplateConfig =
        [
            new ContentTemplateByType { Type = InteractVideoContentTypeEnum.Course, TileTemplate = tile },
            new ContentTemplateByType { Type = InteractVideoContentTypeEnum.Video, TileTemplate = tile },
        ];
        // The guide lives on the page itself, and the category shows and disposes it together with
        // the page.
        var guide = page.AddComponent<NewUserGuideController>();
        guide.ForceClickFlowTemplate = LessonGuideTemplates.CreateFlow(templates);
        guide.OverlayParent = overlayParent;
        var intro = page.AddComponent<NewUserGuideIntroController>();
        intro.BookHandlerTemplate = LessonGuideTemplates.CreateBook(templates);
        intro.OverlayParent = overlayParent;
        // The introduction is handed over once its book and overlay parent are set, and the guide
        // reaches the category last, fully assembled.
        guide.IntroController = intro;
        category.GuideController = guide;
        return page;
    }

    public static InteractVideoMenuTile CreateCategoryTile(Transform parent)
    {
        var tile = TileRoot<InteractVideoMenuTile>(parent, "InteractVideoMenuTile", CategoryCell, CategoryCard, "LessonCategoryCard", out var body);
        // No picture yet: the category's icon is put in when the tile gets its data.
        tile.ContentSvg = Svg(body, "Icon", null, new Vector2(0f, 118f), new Vector2(200f, 200f));
        tile.NameText = Text(body, "Name", 46f, new Vector2(0f, -16f), new Vector2(380f, 60f));
        tile.ContentText = Text(body, "Description", 28f, new Vector2(0f, -66f), new Vector2(380f, 40f));
        // The empty signs and the finished ones are two rows at the same spot. The total row takes
        // one index for the whole row, while the finished row has to switch each sign on its own,
        // hence the two selector types.
        var total = Signs(body, "Course Signs", "CourseSignEmpty", GameObjSelector.GameObjSelectorType.Upgrade);
        var finished = Signs(body, "Finished Signs", "CourseSignDone", GameObjSelector.GameObjSelectorType.MultiSelect);
        tile.TotalProgressSelector = total;
        tile.CourseProgressSelector = finished;
        // Half the spacing, 24, because removing one sign from the right end moves the middle of
        // the row by half a step.
        tile.CourseSignWidth = CourseSignSpacing * 0.5f;
        tile.LearningStepText = Text(body, "Learned", 26f, new Vector2(0f, -164f), new Vector2(380f, 36f));
        tile.CountText = Text(body, "Count", 26f, new Vector2(0f, -204f), new Vector2(380f, 36f));
        tile.CountText.Color = new Color(0x64 / 255f, 0x47 / 255f, 0xA8 / 255f, 1f); // GrapeDark
        var state = UiBuilder.CreateObject("State", body).AddComponent<GameObjSelector>();
        Centre((RectTransform)state.Transform, new Vector2(158f, 196f), new Vector2(100f, 100f));
        state.SelectorType = GameObjSelector.GameObjSelectorType.Select;
        // The index is the number of the category state, so the order must not change. Indexes 1
        // and 2 have no picture, and the nulls keep Learning at index 3.
        state.Nodes =
        [
            Svg(state.Transform, "UnPublish", "CategoryUnpublished", Vector2.Zero, new Vector2(100f, 100f)).GameObject,
            null, null,
            Svg(state.Transform, "Learning", "CategoryLearning", Vector2.Zero, new Vector2(100f, 100f)).GameObject,
        ];
        tile.StateSelector = state;
        tile.UnlockClickId = BravikWorld.Core.MessageID.Menu_GetInSubMenu;
        return tile;
    }

    /// <summary>A category's course menu: its name over a row of course cards.</summary>
    public static GameObject CourseMenuPage(Transform templates)
    {
        // The page and its component are made together; the scroll and title come back as out
        // values, so nothing has to be searched for by name.
        var page = SubMenuPage<InteractVideoCourseMenu>(templates, "Lesson Course Menu", CourseMenuColor, out var scroll, out var title);
        var menu = page.GetComponent<InteractVideoCourseMenu>()!;
        menu.OwnScroll = scroll;
        menu.TitleText = title;
        menu.TileTemplate = CreateCourseTile(templates);
        // The introduction is created from the page object itself, so the page must exist first.
        menu.UserGuide = LessonGuideTemplates.CreateCourseIntro(page);
        return page;
    }

    public static InteractVideoCourseTile CreateCourseTile(Transform parent)
    {
        var tile = TileRoot<InteractVideoCourseTile>(parent, "InteractVideoCourseTile", CourseCell, CourseCard, "LessonCourseCard", out var body);
        tile.IndexText = Text(body, "Weekday", 26f, new Vector2(0f, 174f), new Vector2(300f, 34f));
        // Left without a picture, as the course is not known yet.
        tile.ContentSvg = Svg(body, "Picture", null, new Vector2(0f, 54f), new Vector2(190f, 190f));
        tile.NameText = Text(body, "Name", 38f, new Vector2(0f, -92f), new Vector2(320f, 50f));
        tile.TitleTipsText = Text(body, "Subtitle", 26f, new Vector2(0f, -140f), new Vector2(320f, 36f));
        var gift = UiBuilder.CreateObject("Gift", body).AddComponent<GameObjSelector>();
        Centre((RectTransform)gift.Transform, new Vector2(128f, 160f), new Vector2(96f, 96f));
        gift.SelectorType = GameObjSelector.GameObjSelectorType.Select;
        // A single node: index 0 shows the closed gift, and there is no picture for an opened one.
        gift.Nodes = [Svg(gift.Transform, "Closed Gift", "GiftClosed", Vector2.Zero, new Vector2(96f, 96f)).GameObject];
        tile.GiftStateSelector = gift;
        // Stays null when the sound resource does not exist.
        tile.NotInternetSound = Voice(VideoMenuTemplates.NotInternetVoice);
        tile.UnlockClickId = BravikWorld.Core.MessageID.Menu_GetInSubMenu;
        return tile;
    }

    /// <summary>A course's step menu: its name and icon over the row of steps on their progress line.</summary>
    public static GameObject StepMenuPage(Transform templates)
    {
        var page = SubMenuPage<InteractVideoCourseStepMenu>(templates, "Lesson Step Menu", StepMenuColor, out var scroll, out var title);
        var menu = page.GetComponent<InteractVideoCourseStepMenu>()!;
        menu.SelfScrollRect = scroll;
        menu.TitleText = title;
        var icon = Svg(page.Transform, "Title Icon", null, Vector2.Zero, new Vector2(110f, 110f));
        var iconRect = icon.RectTransform;
        // Anchored to the left edge for the same reason as the title: the page object is narrow,
        // so the middle of the view is half the reference width from its left. The icon stands 260
        // left of the title's centre.
        iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(0f, 0.5f);
        iconRect.AnchoredPosition = new Vector2(MenuSceneBuilder.Reference.X * 0.5f - 260f, TitleY);
        menu.TitleIcon = icon;
        // The lines are children of the menu's Root, not of the page, so they move with the steps
        // when the row scrolls. The background is created before the fill that belongs on it.
        menu.ProgressBG = Line(menu.Root, "Progress", LineColor);
        menu.ProgressFG = Line(menu.Root, "Progress Fill", LineFillColor);
        menu.TileTemplate = CreateStepTile(templates);
        return page;
    }

    public static InteractVideoCourseStepTile CreateStepTile(Transform parent)
    {
        var tile = TileRoot<InteractVideoCourseStepTile>(parent, "InteractVideoCourseStepTile", StepCell, StepCard, "LessonStepCard", out var body);
        // The alert is larger than the state picture, 180 against 110, so it shows around it. It
        // starts inactive and waits for the step to need it.
        var alert = Svg(body, "Report Alert", "ReportAlert", new Vector2(0f, StepStateY), new Vector2(180f, 180f));
        alert.GameObject.SetActive(false);
        tile.LoopShakeAlert = alert.GameObject;
        var state = UiBuilder.CreateObject("State", body).AddComponent<GameObjSelector>();
        Centre((RectTransform)state.Transform, new Vector2(0f, StepStateY), new Vector2(110f, 110f));
        state.SelectorType = GameObjSelector.GameObjSelectorType.Select;
        // The position in this list is the index given to the selector: 0 to do, 1 done, 2 closed
        // gift, 3 open gift. Each name serves both as object name and as picture file.
        state.Nodes = new[] { "StepTodo", "StepDone", "GiftClosed", "GiftOpen" }
            .Select(name => (GameObject?)Svg(state.Transform, name, name, Vector2.Zero, new Vector2(110f, 110f)).GameObject).ToArray();
        tile.StateSelector = state;
        tile.ContentSvg = Svg(body, "Icon", null, new Vector2(0f, -6f), new Vector2(130f, 130f));
        tile.NameText = Text(body, "Name", StepNameFontSize, new Vector2(0f, -102f), new Vector2(236f, 40f));
        // Placed below and to the right of the step's icon, overlapping its edge, so the icon
        // stays recognisable.
        var locked = Svg(body, "Not Open", "StepLock", new Vector2(78f, -30f), new Vector2(76f, 76f));
        tile.NotOpenSign = locked.GameObject;
        tile.NotInternetSound = Voice(VideoMenuTemplates.NotInternetVoice);
        // Loaded from the lesson sound folder, while the sound above uses a path shared with the
        // video menus.
        tile.NextStepTipsSound = Voice(Sounds + "VO_Step_NextTips");
        return tile;
    }

    /// <summary>A lesson video category's menu: its name over a row of episode cards.</summary>
    public static GameObject VideoMenuPage(Transform templates)
    {
        // Built like SeriesPage but written out, because this menu derives from GameMenuCategory
        // and not from LessonSeriesMenu, which SeriesPage requires.
        var page = SubMenuPage<InteractVideoVideoMenu>(templates, "Lesson Video Menu", CourseMenuColor, out var scroll, out var title);
        var menu = page.GetComponent<InteractVideoVideoMenu>()!;
        menu.SelfScrollRect = scroll;
        menu.TitleText = title;
        var tile = VideoMenuTemplates.CreateEpisodeTile<InteractVideoVideoTile>(templates, "InteractVideoVideoTile");
        tile.ChangeLocalPosition = true;
        menu.TileTemplate = tile;
        return page;
    }

    /// <summary>
    /// Common frame of the sub-menus: a coloured backdrop, a tile container with its Root, a scroll
    /// view, a title and a back button. The caller passes the scroll and title on to its own menu
    /// type, since GameMenuCategory is all this method knows.
    /// </summary>
    private static GameObject SubMenuPage<T>(Transform templates, string name, Color colour, out ScrollRect scroll, out UiText title)
        where T : GameMenuCategory, new()
    {
        var page = UiBuilder.CreateObject(name, templates);
        var rect = (RectTransform)page.Transform;
        // Anchor and pivot lie on the left edge, so the page keeps its left side when its width
        // changes.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        // A width of 100 is only a start; the backdrop has its own full size and does not depend
        // on it.
        rect.SizeDelta = new Vector2(100f, MenuSceneBuilder.StripHeight);
        var menu = page.AddComponent<T>();
        var card = UiBuilder.CreateObject("Card", page.Transform).AddComponent<SvgImage>();
        card.Picture = Resources.Load<SvgPicture>(MenuSceneBuilder.Pictures + "MenuPageBackdrop");
        card.Color = colour;
        // The backdrop accepts pointer hits, so a touch between the tiles still lands on the page.
        card.RaycastTarget = true;
        var cardRect = card.RectTransform;
        cardRect.AnchorMin = cardRect.AnchorMax = cardRect.Pivot = new Vector2(0f, 0.5f);
        cardRect.SizeDelta = MenuSceneBuilder.Reference;
        var tiles = (RectTransform)UiBuilder.CreateObject("Tiles", page.Transform).Transform;
        tiles.AnchorMin = tiles.AnchorMax = tiles.Pivot = new Vector2(0f, 0.5f);
        // The row sits 40 below the middle, leaving more room for the title above.
        tiles.AnchoredPosition = new Vector2(0f, -40f);
        // Root holds the tiles and is what gets resized and scrolled; the container around it
        // keeps its place.
        var root = (RectTransform)UiBuilder.CreateObject("Root", tiles).Transform;
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0f, 0.5f);
        root.SizeDelta = new Vector2(100f, MenuSceneBuilder.StripHeight);
        menu.Root = root;
        menu.TilesContainer = tiles;
        menu.LeftOffset = 200f;
        // Called once the backdrop and Root both exist, since the scroll view is built from the
        // two.
        scroll = MenuPageTemplates.AddScroll(page, cardRect, root);
        title = Text(page.Transform, "Title", 56f, Vector2.Zero, new Vector2(900f, 80f));
        var titleRect = title.RectTransform;
        // Text has centred the title in the page object. It is anchored again to the left edge,
        // then moved to half the reference width, which is the middle of the view.
        titleRect.AnchorMin = titleRect.AnchorMax = new Vector2(0f, 0.5f);
        titleRect.AnchoredPosition = new Vector2(MenuSceneBuilder.Reference.X * 0.5f, TitleY);
        // The button arrives with a position of its own, so the shift is added to it and does not
        // replace it.
        var back = MenuPageTemplates.AddBackButton(page.Transform);
        ((RectTransform)back.Transform).AnchoredPosition += new Vector2(VideoMenuTemplates.BackButtonShift, 0f);
        return page;
    }

    /// <summary>
    /// Common base of the cards built here: an outer root as large as the cell and a picture inside
    /// it. Contents go into the returned body, so they move with the card.
    /// </summary>
    private static T TileRoot<T>(Transform parent, string name, Vector2 cell, Vector2 cardSize, string cardPicture, out Transform body)
        where T : GameMenuBaseTile, new()
    {
        var root = UiBuilder.CreateObject(name, parent);
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = cell;
        // Anchored and pivoted at the left middle, so a tile's x position is the left edge of its
        // cell.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        var tile = root.AddComponent<T>();
        var card = UiBuilder.CreateObject("Body", root.Transform).AddComponent<SvgImage>();
        card.Picture = Picture(cardPicture);
        // The card takes the taps for the whole tile; the pictures and texts placed on it have
        // their raycast switched off and let them through.
        card.RaycastTarget = true;
        var cardRect = card.RectTransform;
        cardRect.AnchorMin = cardRect.AnchorMax = cardRect.Pivot = new Vector2(0.5f, 0.5f);
        cardRect.SizeDelta = cardSize;
        body = card.Transform;
        tile.ActiveBounce = true;
        // The bounce acts on the body, so the root keeps the place the row gave it.
        tile.BounceTrans = body;
        tile.ChangeLocalPosition = true;
        tile.ClickSound = Resources.Load<SoundInfo>(MenuTileTemplates.TapSound);
        return tile;
    }

    /// <summary>
    /// Makes one row of equal signs with the first at the left; the selector type decides how an
    /// index is shown.
    /// </summary>
    private static GameObjSelector Signs(Transform body, string name, string picture, GameObjSelector.GameObjSelectorType type)
    {
        var selector = UiBuilder.CreateObject(name, body).AddComponent<GameObjSelector>();
        Centre((RectTransform)selector.Transform, new Vector2(0f, -116f), new Vector2(CourseSigns * CourseSignSpacing, 44f));
        selector.SelectorType = type;
        // Centres the row around 0: with six signs 48 apart the first stands at -120 and the last
        // at 120.
        float left = -(CourseSigns - 1) * CourseSignSpacing * 0.5f;
        selector.Nodes = Enumerable.Range(0, CourseSigns)
            .Select(i => (GameObject?)Svg(selector.Transform, "Sign " + i, picture, new Vector2(left + i * CourseSignSpacing, 0f), new Vector2(44f, 44f)).GameObject)
            .ToArray();
        // Starts with no sign selected, until the tile's progress is known.
        selector.SetIndex(-1);
        return selector;
    }

    private static Image Line(Transform root, string name, Color colour)
    {
        var image = UiBuilder.CreateObject(name, root).AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        // The pivot on the left makes a line grow to the right when its width is set, so its start
        // stays fixed.
        rect.Pivot = new Vector2(0f, 0.5f);
        // Width 0 keeps the line unseen until the step menu gives it a length.
        rect.SizeDelta = new Vector2(0f, ProgressLineHeight);
        return image;
    }

    /// <summary>
    /// Checks before loading, so a missing recording gives null and the tile is built without that
    /// sound.
    /// </summary>
    private static SoundInfo? Voice(string path) => Resources.Exists<SoundInfo>(path) ? Resources.Load<SoundInfo>(path) : null;

    private static SvgImage Svg(Transform parent, string name, string? picture, Vector2 centre, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        // A null name leaves the picture empty, for images that depend on the data shown later.
        if (picture != null) image.Picture = Picture(picture);
        // The size is a box to fit into: a picture of another shape keeps its proportions.
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Centre(image.RectTransform, centre, size);
        return image;
    }

    private static UiText Text(Transform parent, string name, float fontSize, Vector2 centre, Vector2 size)
    {
        var text = UiBuilder.CreateText(parent, "", fontSize);
        text.GameObject.Name = name;
        text.Color = MenuTileTemplates.TitleColor;
        // Without wrapping the text stays on one line, which lets LessonMenuRows.Fit compare its
        // preferred width with the box when it shrinks the font.
        text.Wrap = false;
        text.RaycastTarget = false;
        Centre(text.RectTransform, centre, size);
        return text;
    }

    /// <summary>
    /// Places a rectangle by its middle, relative to the middle of its parent. It overwrites
    /// anchors and pivot, so a caller that wants other anchors must set them after this call and
    /// then set the position again.
    /// </summary>
    private static void Centre(RectTransform rect, Vector2 centre, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
    }
}
