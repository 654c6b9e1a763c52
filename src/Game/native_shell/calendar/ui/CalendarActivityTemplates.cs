/*
 * Assembles the calendar's object trees in code and connects their components to the scripts that
 * run them. Create makes the canvas, an inactive holder for templates and the manager, then builds
 * the two pages, whose back buttons need that manager. The pages hold only their fixed frame; map
 * pages, day cards, prizes and list entries are built once under the holder and handed to the
 * scripts as templates to copy. Nearly everything visible passes through the small picture, button
 * and text helpers at the end, which place things by their centre. MenuButton is called
 * separately, with a finished manager, to add the entrance.
 */
using BravikWorld.Engine;
using BravikWorld.WidgetExtend;

namespace BravikWorld.NativeShell;

/// <summary>
/// Builds the check-in calendar of the menu scene: its own canvas over the menu with the detail page (the map pages
/// in a horizontal scroll view), the list page and their templates, and the manager that runs them.
/// </summary>
public static class CalendarActivityTemplates
{
    /// <summary>
    /// Prefix for the resource names given to Picture; the closing slash is needed because the name
    /// is appended directly.
    /// </summary>
    public const string Pictures = "Calendar/Pictures/";
    /// <summary>Above the menu and its sub-menus, below the game popups, the loader and the parents' gate.</summary>
    public const int SortingOrder = 350;
    /// <summary>
    /// The width equals CalendarActivityPage.CellWidth. Change both together, or the map pages will
    /// overlap or leave gaps between them.
    /// </summary>
    public static readonly Vector2 Reference = new(1920f, 1080f);
    /// <summary>
    /// Neighbouring places on a map page are 400 apart, so cards 260 wide leave 140 between them.
    /// </summary>
    public static readonly Vector2 DaySize = new(260f, 300f);
    /// <summary>
    /// Colour channels run from 0 to 1, so each byte is divided by 255: 0x2D is 45, which gives
    /// about 0.18.
    /// </summary>
    public static readonly Color Ink = new(0x2D / 255f, 0x2A / 255f, 0x32 / 255f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>Where the four items of a map page stand along its path.</summary>
    public static readonly Vector2[] Places = [new(-600f, 30f), new(-200f, -130f), new(200f, 50f), new(600f, -110f)];

    /// <summary>The calendar's canvas with its pages, drawn through <paramref name="camera"/> when given (the scene's).</summary>
    public static CalendarActivityManager Create(Camera? camera = null)
    {
        var canvas = UiBuilder.CreateCanvas("Calendar Canvas", Reference, 1f, camera);
        canvas.SortingOrder = SortingOrder;
        var root = canvas.Transform;
        var templates = UiBuilder.CreateObject("Calendar Templates", root);
        // An inactive parent keeps the templates under it out of sight. Copies have to be made
        // under another parent to appear.
        templates.SetActive(false);

        // Added before the pages are built, because both bind their back buttons to its
        // GotoNativeMenu.
        var manager = canvas.GameObject.AddComponent<CalendarActivityManager>();
        manager.ActivityPage = DetailPage(root, templates.Transform, manager);
        manager.ActivityListPage = ListPage(root, templates.Transform, manager);
        return manager;
    }

    private static CalendarActivityPage DetailPage(Transform root, Transform templates, CalendarActivityManager manager)
    {
        var pageObject = UiBuilder.CreateObject("Calendar Detail Page", root);
        ((RectTransform)pageObject.Transform).Stretch();
        var page = pageObject.AddComponent<CalendarActivityPage>();
        var block = pageObject.AddComponent<Image>();
        block.Color = new Color(0.66f, 0.88f, 0.97f, 1f);
        // The full-screen background takes touches, so taps beside the controls do not reach the
        // menu behind it.
        block.RaycastTarget = true;

        var view = UiBuilder.CreateObject("Map View", pageObject.Transform);
        ((RectTransform)view.Transform).Stretch();
        // Alpha 0 keeps this image unseen, while it still gives the scroll view a surface for
        // drags over its whole area.
        view.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var viewport = (RectTransform)UiBuilder.CreateObject("Viewport", view.Transform).Transform;
        viewport.Stretch();
        // Clips the row of cells to the screen area, as the row is wider than the view once there
        // is more than one map page.
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)UiBuilder.CreateObject("Cells", viewport).Transform;
        // Anchored and pivoted at the left edge, so x = 0 shows the first cell and -1920 the
        // second. ScrollTo and the settling in Update rely on this.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        // One page wide to begin with; Refill widens it to the number of map pages.
        content.SizeDelta = Reference;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        page.ScrollView = scroll;
        page.CellParent = content;

        // The header, buttons and counter are created after the map view, so as later siblings
        // they draw over it and stay put while it scrolls.
        var header = Picture(pageObject.Transform, "Title Card", "CalendarEntry", new Vector2(0f, 462f), new Vector2(820f, 124f));
        page.TitleText = Text(header.Transform, "", 50f, Ink, new Vector2(0f, 4f), new Vector2(760f, 100f));
        Button(pageObject.Transform, "Back Button", "CalendarBack", new Vector2(-690f, 462f), 130f).OnClick.AddListener(manager.GotoNativeMenu);
        page.TipsButton = Button(pageObject.Transform, "Rules Button", "CalendarRules", new Vector2(700f, 462f), 130f);
        page.ListButton = Button(pageObject.Transform, "List Button", "CalendarList", new Vector2(860f, 462f), 130f);
        page.PreviousButton = Button(pageObject.Transform, "Previous Button", "CalendarBack", new Vector2(-870f, -20f), 130f);
        page.NextButton = Button(pageObject.Transform, "Next Button", "CalendarNext", new Vector2(870f, -20f), 130f);

        var counter = Picture(pageObject.Transform, "Make-up Counter", "CalendarEntry", new Vector2(-660f, -478f), new Vector2(500f, 92f));
        var patch = counter.GameObject.AddComponent<CalendarActivityPatchItem>();
        // The patch item takes this text as its format string when the page is first filled, so it
        // has to be set here and keep its placeholder for the count.
        patch.Text = Text(counter.Transform, CalendarActivityTexts.T(CalendarActivityTexts.MakeUpsLeft), 38f, Ink, new Vector2(0f, 4f), new Vector2(460f, 80f));
        page.PatchItem = patch;

        // One template of each kind serves both map templates below.
        var day = DayItem(templates);
        var teacher = TeacherItem(templates);
        var goods = GoodsItem(templates);
        page.MapTemplate = MapTemplate(templates, "Map Page", day, teacher, goods);
        // The name must differ from the other map template's: the page compares names to tell
        // whether its first cell came from the right one.
        page.FirstMapTemplate = MapTemplate(templates, "First Map Page", day, teacher, goods);
        // Hidden until ShowPage activates it.
        pageObject.SetActive(false);
        return page;
    }

    private static CalendarActivityMap MapTemplate(Transform templates, string name, CalendarActivityMapItem day, CalendarActivityAddWechatItem teacher,
        CalendarActivityGoodsRewardItem goods)
    {
        var cell = UiBuilder.CreateObject(name, templates);
        var rect = (RectTransform)cell.Transform;
        // The anchor is the left edge of the row and the pivot is the cell's own centre, which is
        // why GetObject places cells at half-page offsets such as 960 and 2880.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Reference;
        var map = cell.AddComponent<CalendarActivityMap>();
        // Created first, so the built-in picture lies beneath the activity's own background, which
        // is loaded into the RawImage below.
        var backdrop = Picture(cell.Transform, "Backdrop", "CalendarMapPage", Vector2.Zero, Reference);
        backdrop.RaycastTarget = true;
        var remote = UiBuilder.CreateObject("Background", cell.Transform);
        ((RectTransform)remote.Transform).Stretch();
        var image = remote.AddComponent<RawImage>();
        image.RaycastTarget = false;
        var net = remote.AddComponent<NetImageController>();
        net.Image = image;
        remote.AddComponent<CalendarNetPictureShow>().Image = image;
        map.Background = net;
        // Created last, so the items draw over both backgrounds.
        var items = UiBuilder.CreateObject("Items", cell.Transform);
        ((RectTransform)items.Transform).Stretch();
        map.ItemParent = items.Transform;
        map.DayTemplate = day;
        map.AddWechatTemplate = teacher;
        map.GoodsTemplate = goods;
        map.Places = Places;
        return map;
    }


    private static CalendarActivityMapItem DayItem(Transform templates)
    {
        var card = Picture(templates, "Day", "CalendarDay", Vector2.Zero, DaySize);
        // Picture switches touches off; the card needs them back on because its button is hit
        // through this graphic.
        card.RaycastTarget = true;
        var item = card.GameObject.AddComponent<CalendarActivityMapItem>();
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        item.TaskButton = button;
        item.DayText = Text(card.Transform, "", 36f, White, new Vector2(0f, 84f), new Vector2(230f, 56f));
        var picture = UiBuilder.CreateObject("Task Picture", card.Transform);
        var pictureRect = (RectTransform)picture.Transform;
        pictureRect.SizeDelta = new Vector2(200f, 150f);
        pictureRect.AnchoredPosition = new Vector2(0f, -40f);
        var raw = picture.AddComponent<RawImage>();
        // Lets a tap on the task picture go through to the card's button beneath it.
        raw.RaycastTarget = false;
        var net = picture.AddComponent<NetImageController>();
        net.Image = raw;
        picture.AddComponent<CalendarNetPictureShow>().Image = raw;
        item.TaskImages = [net];
        // The four marks share one spot over the task picture, so the script that switches them on
        // should show one at a time.
        item.UnlockMark = Mark(card.Transform, "Unlock Mark", "CalendarUnlock");
        item.LockMark = Mark(card.Transform, "Lock Mark", "CalendarLock");
        item.CompleteMark = Mark(card.Transform, "Complete Mark", "CalendarDone");
        item.UncompletedMark = Mark(card.Transform, "Uncompleted Mark", "CalendarMissed");
        // The point lies 18 units inside the card's top right corner (half the card is 130 by
        // 150). A mark 120 wide centred there sticks out by 42 on both sides.
        var rewardParent = UiBuilder.CreateObject("Reward Place", card.Transform);
        ((RectTransform)rewardParent.Transform).AnchoredPosition = new Vector2(112f, 132f);
        item.RewardParent = rewardParent.Transform;
        // Built under the template holder and not on the card, so copying a day does not copy a
        // reward mark with it.
        item.RewardTemplate = RewardItem(templates);
        return item;
    }

    private static GameObject Mark(Transform card, string name, string picture)
    {
        var mark = Picture(card, name, picture, new Vector2(0f, -40f), new Vector2(140f, 140f));
        // Marks start hidden, so a new card shows no state until its script sets one.
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    private static CalendarActivityRewardItem RewardItem(Transform templates)
    {
        var mark = Picture(templates, "Reward", "CalendarReward", Vector2.Zero, new Vector2(120f, 120f));
        mark.RaycastTarget = true;
        var button = mark.GameObject.AddComponent<Button>();
        button.TargetGraphic = mark;
        var item = mark.GameObject.AddComponent<CalendarActivityRewardItem>();
        item.ZoomButton = button;
        return item;
    }

    private static CalendarActivityAddWechatItem TeacherItem(Transform templates)
    {
        var card = Picture(templates, "Teacher", "CalendarTeacher", Vector2.Zero, DaySize);
        var item = card.GameObject.AddComponent<CalendarActivityAddWechatItem>();
        // The side of 0 is ignored because a size is given. The button reaches from -138 down to
        // -242 and so overlaps the card's lower edge, at -150, by 12 units.
        var button = Button(card.Transform, "Teacher Button", "CalendarButtonGreen", new Vector2(0f, -190f), 0f, new Vector2(280f, 104f));
        item.Button = button;
        item.ButtonText = Text(button.Transform, "", 36f, White, new Vector2(0f, 6f), new Vector2(250f, 80f));
        return item;
    }

    private static CalendarActivityGoodsRewardItem GoodsItem(Transform templates)
    {
        var prize = Picture(templates, "Prize", "CalendarPrize", Vector2.Zero, new Vector2(320f, 320f));
        // The whole prize picture can be tapped, in addition to the labelled button below it.
        prize.RaycastTarget = true;
        var item = prize.GameObject.AddComponent<CalendarActivityGoodsRewardItem>();
        var tap = prize.GameObject.AddComponent<Button>();
        tap.TargetGraphic = prize;
        var button = Button(prize.Transform, "Prize Button", "CalendarButton", new Vector2(0f, -200f), 0f, new Vector2(280f, 104f));
        item.Button = button;
        item.ButtonText = Text(button.Transform, "", 36f, White, new Vector2(0f, 6f), new Vector2(250f, 80f));
        tap.OnClick.AddListener(item.ButtonClick);
        return item;
    }

    private static CalendarActivityListPage ListPage(Transform root, Transform templates, CalendarActivityManager manager)
    {
        var pageObject = UiBuilder.CreateObject("Calendar List Page", root);
        ((RectTransform)pageObject.Transform).Stretch();
        var page = pageObject.AddComponent<CalendarActivityListPage>();
        var backdrop = Picture(pageObject.Transform, "Backdrop", "CalendarMapPage", Vector2.Zero, Reference);
        // Takes touches across the page so that they do not reach what lies behind it.
        backdrop.RaycastTarget = true;
        var header = Picture(pageObject.Transform, "Title Card", "CalendarEntry", new Vector2(0f, 462f), new Vector2(820f, 124f));
        Text(header.Transform, CalendarActivityTexts.T(CalendarActivityTexts.AllActivities), 50f, Ink, new Vector2(0f, 4f), new Vector2(760f, 100f));
        Button(pageObject.Transform, "Back Button", "CalendarBack", new Vector2(-690f, 462f), 130f).OnClick.AddListener(manager.GotoNativeMenu);

        var list = UiBuilder.CreateObject("Entries", pageObject.Transform);
        var listRect = (RectTransform)list.Transform;
        // Four entries fit the height: 4 * 170 plus 3 gaps of 24 make 752 of the 820 units.
        listRect.SizeDelta = new Vector2(1200f, 820f);
        listRect.AnchoredPosition = new Vector2(0f, -60f);
        var column = list.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 24f;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // With expanding and size control off, the layout only positions the entries, and they
        // keep the 1200 by 170 set in ListEntry.
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        column.ChildControlWidth = column.ChildControlHeight = false;
        page.ItemParent = list.Transform;
        page.ItemTemplate = ListEntry(templates);
        pageObject.SetActive(false);
        return page;
    }

    private static CalendarActivityItem ListEntry(Transform templates)
    {
        var card = Picture(templates, "Activity", "CalendarEntry", Vector2.Zero, new Vector2(1200f, 170f));
        card.RaycastTarget = true;
        // Allows the card picture to stretch to the wide entry shape instead of keeping its own
        // proportions.
        card.PreserveAspect = false;
        var item = card.GameObject.AddComponent<CalendarActivityItem>();
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        item.Button = button;
        var icon = UiBuilder.CreateObject("Icon", card.Transform);
        var iconRect = (RectTransform)icon.Transform;
        iconRect.SizeDelta = new Vector2(120f, 120f);
        iconRect.AnchoredPosition = new Vector2(-500f, 4f);
        var raw = icon.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        var net = icon.AddComponent<NetImageController>();
        net.Image = raw;
        icon.AddComponent<CalendarNetPictureShow>().Image = raw;
        item.Icon = net;
        // Moved to the first place among the siblings, so it lies under the activity's icon at the
        // same spot and can be seen while no icon covers it.
        Picture(card.Transform, "Calendar", "CalendarMenuButton", new Vector2(-500f, 4f), new Vector2(120f, 120f)).Transform.SetSiblingIndex(0);
        // The box runs from -430 to 270, which clears the icon, ending at -440, and the progress
        // text, starting at 330. Moving one of them means checking the others.
        item.NameText = Text(card.Transform, "", 44f, Ink, new Vector2(-80f, 28f), new Vector2(700f, 60f), TextAnchor.MiddleLeft);
        item.StateText = Text(card.Transform, "", 32f, new Color(0.75f, 0.38f, 0.1f, 1f), new Vector2(-80f, -34f), new Vector2(700f, 48f), TextAnchor.MiddleLeft);
        var progress = UiBuilder.CreateObject("Progress", card.Transform);
        ((RectTransform)progress.Transform).AnchoredPosition = new Vector2(440f, 4f);
        // The script gets the parent object as well as the text, so the progress display can be
        // switched as a whole.
        item.ProgressObject = progress;
        item.ProgressText = Text(progress.Transform, "", 48f, Ink, Vector2.Zero, new Vector2(220f, 70f));
        return item;
    }

    /// <summary>The menu's way into the calendar: a desk calendar in a corner.</summary>
    public static Button MenuButton(Transform parent, Vector2 center, CalendarActivityManager manager)
    {
        // The centre is an offset from the middle of the parent, not from a corner, so the caller
        // chooses the corner through it.
        var button = Button(parent, "Calendar Button", "CalendarMenuButton", center, 150f);
        button.OnClick.AddListener(manager.OpenCurrentActivity);
        return button;
    }

    /// <summary>
    /// Common base for the pictures here. Touches are off by default so that decoration does not
    /// block the controls beneath; callers that want taps switch them on afterwards.
    /// </summary>
    private static SvgImage Picture(Transform parent, string name, string picture, Vector2 center, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        image.Picture = Resources.Load<SvgPicture>(Pictures + picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        // Anchors and pivot in the middle make the given centre an offset from the parent's
        // middle, with positive y pointing up.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return image;
    }

    private static Button Button(Transform parent, string name, string picture, Vector2 center, float side, Vector2? size = null)
    {
        // A given size wins; otherwise the button is a square with the given side, such as 130 by
        // 130 for the header buttons.
        var image = Picture(parent, name, picture, center, size ?? new Vector2(side, side));
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    private static UiText Text(Transform parent, string text, float size, Color color, Vector2 center, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiBuilder.CreateText(parent, text, size, alignment);
        label.Color = color;
        // Long text breaks into lines within the box width instead of running on past it.
        label.Wrap = true;
        var rect = (RectTransform)label.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = box;
        rect.AnchoredPosition = center;
        return label;
    }
}
