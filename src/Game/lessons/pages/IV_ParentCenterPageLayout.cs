/*
 * Creates the report's interface in code, then leaves its content to IV_ParentCenterPage. The
 * first Initialize runs Build, and later ones use the kept page. Build sets up the canvas, the
 * scroll view and the summary and wires the parts into the page's properties. Row makes a hidden
 * subject row with its own course slot templates, which the page and its rows copy as they fill
 * themselves. Positions and sizes are in units of the reference resolution, and several depend on
 * one another.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;
using static BravikWorld.Lessons.LessonPageParts;

namespace BravikWorld.Lessons;

/// <summary>
/// The parent report's template: on its first use it builds the page over the parent centre (summary card,
/// subject rows in a scroll view, the close button) and hands the call on to the page.
/// </summary>
public sealed class IV_ParentCenterPageLayout : Behaviour, IInteractVideoParentCenterPage
{
    /// <summary>Above the parent centre's overlays.</summary>
    public const int SortingOrder = 25000;
    public static readonly Vector2 Reference = new(1920f, 1080f);
    public const float ListWidth = 1700f;
    public const float SummaryHeight = 300f;

    /// <summary>
    /// These four go into the row template in Build and replace the row's own defaults, so a change
    /// after the first Initialize has no effect on the rows.
    /// </summary>
    [SerializeField] private float _barHeight = 100f;
    [SerializeField] private float _topAddonHeight = 100f;
    [SerializeField] private float _contentHeight = 170f;
    [SerializeField] private float _bottomPadding = 20f;

    private IV_ParentCenterPage? _page;

    public IV_ParentCenterPage? Page => _page;

    public void Initialize(Action onHide)
    {
        _page ??= Build();
        _page.Initialize(onHide);
    }

    private IV_ParentCenterPage Build()
    {
        // Components already on the object are used again instead of being added twice.
        var canvas = GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var scaler = GameObject.GetComponent<CanvasScaler>() ?? GameObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = Reference;
        // 1 scales by height alone: 1080 units fill the screen from top to bottom whatever its
        // width, so a wider screen shows more than 1920 units across and the backdrop has to
        // stretch.
        scaler.MatchWidthOrHeight = 1f;
        if (GameObject.GetComponent<GraphicRaycaster>() == null) GameObject.AddComponent<GraphicRaycaster>();
        // Buttons, toggles and drags need an event system, so one is made if there is none yet.
        if (EventSystem.Current == null) new GameObject("EventSystem").AddComponent<EventSystem>();

        var root = Fill(Transform, "Parent Report");
        // Takes clicks and drags itself, so they do not reach the screen beneath.
        var backdrop = Picture(root, "Backdrop", Pictures + "ParentBackdrop", Vector2.Zero, Reference, raycast: true);
        backdrop.PreserveAspect = false;
        backdrop.RectTransform.Stretch();
        var page = root.GameObject.AddComponent<IV_ParentCenterPage>();
        var title = Text(root, "Title", new Vector2(0f, 470f), new Vector2(900f, 100f), 60f);
        title.Color = Color.White;
        title.Text = LocalizeStringManager.Translate("IV_StudyReport");
        page.BtnBack = PictureButton(root, "Close", Pictures + "CloseButton", new Vector2(-840f, 470f), new Vector2(120f, 120f));

        var viewport = Rect(root, "Viewport", new Vector2(0f, -70f), new Vector2(ListWidth + 40f, 880f));
        viewport.GameObject.AddComponent<RectMask2D>();
        // The almost clear picture gives the viewport a surface that catches drags, so scrolling
        // also works in the gaps between the rows.
        viewport.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.01f);
        // Starts with no height; RefreshContentHeight sets it once the rows are known.
        var content = Top(viewport, "Content", 0f, new Vector2(ListWidth + 40f, 0f));
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        page.ScrollContentRect = content;
        page.ContentScrollRect = scroll;
        page.TopInfoRect = Summary(content, page);
        // Puts the list's top at -320: the 300 of the summary and a gap of 20.
        page.CategoryListRect = Top(content, "Subjects", -SummaryHeight - 20f, new Vector2(ListWidth, 0f));
        // The holder is inactive, so the template below it does not show; copies go under the
        // subject list instead, where they are visible.
        var templates = new GameObject("Row Template");
        templates.Transform.SetParent(root, false);
        templates.SetActive(false);
        page.RowTemplate = Row(templates.Transform);
        return page;
    }

    /// <summary>
    /// Anchors a box by its top edge to the middle of its parent's top, so a negative y moves it
    /// down and a greater height extends it downwards only.
    /// </summary>
    private static RectTransform Top(Transform parent, string name, float y, Vector2 size)
    {
        var rect = Rect(parent, name, new Vector2(0f, y), size);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        // Set again because the anchors and pivot it is measured from have just changed.
        rect.AnchoredPosition = new Vector2(0f, y);
        return rect;
    }

    /// <summary>
    /// Returns the card's rectangle, whose height the page adds to that of the rows.
    /// </summary>
    private static RectTransform Summary(RectTransform content, IV_ParentCenterPage page)
    {
        var panel = Picture(content, "Summary", Pictures + "SummaryPanel", Vector2.Zero, new Vector2(ListWidth, SummaryHeight));
        panel.PreserveAspect = false;
        var rect = panel.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        page.TxtName = Text(rect, "Name", new Vector2(-560f, 85f), new Vector2(520f, 80f), 54f, TextAnchor.MiddleLeft);
        Label(rect, "Days Label", "IV_Parent_Days", new Vector2(-560f, 5f));
        page.TxtDayCount = Text(rect, "Days", new Vector2(-560f, -65f), new Vector2(520f, 90f), 72f, TextAnchor.MiddleLeft);
        Label(rect, "Points Label", "IV_Parent_Points", new Vector2(-90f, 5f));
        page.TxtLearnedPointCount = Text(rect, "Points", new Vector2(-90f, -65f), new Vector2(420f, 90f), 72f, TextAnchor.MiddleLeft);
        page.TxtEvaluateMsg = Text(rect, "Message", new Vector2(-90f, 85f), new Vector2(420f, 80f), 40f, TextAnchor.MiddleLeft);
        page.TxtEvaluateMsg.Color = new Color(0.25f, 0.64f, 0.3f, 1f);

        var rank = Rect(rect, "Rank", new Vector2(500f, 10f), new Vector2(640f, 260f));
        var counts = new UiText[3];
        // The order must match the assignment after the loop: gold counts A_Plus, silver A_Normal,
        // bronze A_Reduce. The columns stand at x -230, -80 and 70.
        string[] medals = ["MedalGold", "MedalSilver", "MedalBronze"];
        for (int i = 0; i < 3; i++)
        {
            Picture(rank, medals[i], Pictures + medals[i], new Vector2(-230f + i * 150f, 40f), new Vector2(100f, 124f));
            counts[i] = Text(rank, medals[i] + " Count", new Vector2(-230f + i * 150f, -60f), new Vector2(140f, 60f), 44f);
        }
        (page.TxtAPlusCount, page.TxtANormalCount, page.TxtAReduceCount) = (counts[0], counts[1], counts[2]);
        page.TxtRankRace = Text(rank, "Rate", new Vector2(230f, 30f), new Vector2(170f, 90f), 64f);
        page.TxtRankRace.Color = new Color(0.95f, 0.55f, 0.16f, 1f);
        var rateLabel = Text(rank, "Rate Label", new Vector2(230f, -55f), new Vector2(200f, 80f), 28f);
        rateLabel.Text = LocalizeStringManager.Translate("IV_Parent_Rank");
        page.RankNode = rank.GameObject;
        // Shares the place of the rank node; the page shows one of the two at a time.
        var none = Text(rect, "No Rank", new Vector2(500f, 10f), new Vector2(640f, 200f), 40f);
        none.Text = LocalizeStringManager.Translate("IV_Parent_NoRank");
        page.NoneRankNode = none.GameObject;
        return rect;
    }

    private static void Label(Transform parent, string name, string key, Vector2 position)
    {
        var label = Text(parent, name, position, new Vector2(520f, 60f), 34f, TextAnchor.MiddleLeft);
        label.Text = LocalizeStringManager.Translate(key);
        label.Color = new Color(0.4f, 0.38f, 0.45f, 1f);
    }

    private GameObject Row(Transform parent)
    {
        var rowRect = Top(parent, "Subject Row", 0f, new Vector2(ListWidth, _barHeight));
        var row = rowRect.GameObject.AddComponent<IV_ParentCenterCategoryItem>();
        (row.BarHeight, row.TopAddonHeight, row.ContentHeight, row.BottomPadding) = (_barHeight, _topAddonHeight, _contentHeight, _bottomPadding);
        row.RootSizeFitter = rowRect;
        // The bar is 12 lower than the row, so closed rows of 100 have bars of 88 with gaps of 12
        // between them.
        var bar = Picture(rowRect, "Bar", Pictures + "RowBar", Vector2.Zero, new Vector2(ListWidth, _barHeight - 12f), raycast: true);
        bar.PreserveAspect = false;
        var barRect = bar.RectTransform;
        barRect.AnchorMin = barRect.AnchorMax = new Vector2(0.5f, 1f);
        barRect.Pivot = new Vector2(0.5f, 1f);
        barRect.AnchoredPosition = Vector2.Zero;
        // The toggle sits on the bar itself, so a click on the bar opens or closes the row.
        var toggle = bar.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = bar;
        row.ContentToggle = toggle;
        row.Icon = Picture(barRect, "Icon", null, new Vector2(-790f, 0f), new Vector2(80f, 80f));
        row.NameText = Text(barRect, "Name", new Vector2(-540f, 0f), new Vector2(400f, 80f), 44f, TextAnchor.MiddleLeft);
        row.ProgressText = Text(barRect, "Progress", new Vector2(60f, 0f), new Vector2(200f, 80f), 40f);
        row.ProgressSlider = Bar(barRect, new Vector2(420f, 0f));
        Picture(barRect, "Arrow", Pictures + "ToggleArrow", new Vector2(790f, 0f), new Vector2(70f, 70f));
        // Begins where the top part ends: 100 down and 170 high, which with the padding of 20
        // makes the 290 that GetHeight returns for an open row.
        var strip = Top(rowRect, "Courses", -_topAddonHeight, new Vector2(ListWidth, _contentHeight));
        row.ContentRect = strip;
        // The slots scroll sideways inside the strip's masked view.
        var view = Rect(strip, "Course View", Vector2.Zero, new Vector2(ListWidth - 40f, _contentHeight));
        view.GameObject.AddComponent<RectMask2D>();
        view.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.01f);
        var courses = Rect(view, "Course Parent", Vector2.Zero, new Vector2(ListWidth - 40f, _contentHeight));
        // Anchor and pivot on the left keep that edge in place when LayOutStrip widens the strip,
        // and slot positions count from there.
        courses.AnchorMin = courses.AnchorMax = new Vector2(0f, 0.5f);
        courses.Pivot = new Vector2(0f, 0.5f);
        courses.AnchoredPosition = Vector2.Zero;
        row.CourseParent = courses;
        var stripScroll = view.GameObject.AddComponent<ScrollRectEx>();
        stripScroll.Viewport = view;
        stripScroll.Content = courses;
        stripScroll.Vertical = false;
        row.ScrollRect = stripScroll;
        // The slot width of 190 plus a gap of 20.
        row.CourseSpacing = 210f;
        // Kept inside the row, so a copy of the row brings its own slot templates; the inactive
        // holder keeps them out of sight.
        var templates = new GameObject("Course Templates");
        templates.Transform.SetParent(rowRect, false);
        templates.SetActive(false);
        row.CourseTemplate = Course(templates.Transform, "Course Slot", Pictures + "CourseSlot", withContent: true);
        row.EmptyCourseTemplate = Course(templates.Transform, "Empty Slot", Pictures + "EmptySlot", withContent: false);
        return rowRect.GameObject;
    }

    /// <summary>
    /// Returns the fill, whose right anchor the row later moves: on the track of 400, a share of
    /// 0.4 covers 160.
    /// </summary>
    private static RectTransform Bar(Transform parent, Vector2 position)
    {
        var track = Picture(parent, "Progress Bar", Pictures + "ProgressTrack", position, new Vector2(400f, 30f));
        track.PreserveAspect = false;
        var fill = Picture(track.Transform, "Fill", Pictures + "ProgressFill", Vector2.Zero, Vector2.Zero);
        fill.PreserveAspect = false;
        fill.RectTransform.Stretch();
        return fill.RectTransform;
    }

    private static GameObject Course(Transform parent, string name, string picture, bool withContent)
    {
        var slot = Picture(parent, name, picture, Vector2.Zero, new Vector2(190f, 150f));
        slot.PreserveAspect = false;
        var item = slot.GameObject.AddComponent<IV_ParentCenterCourseItem>();
        // An empty slot stops here: it has the component, which the row's Copy looks for, but no
        // picture, name or mark.
        if (!withContent) return slot.GameObject;
        item.Image = Picture(slot.Transform, "Picture", null, new Vector2(0f, 20f), new Vector2(96f, 96f));
        item.NameText = Text(slot.Transform, "Name", new Vector2(0f, -50f), new Vector2(180f, 44f), 22f);
        item.UnFinishSign = Picture(slot.Transform, "Unfinished", Pictures + "UnfinishedSign", new Vector2(70f, 52f), new Vector2(54f, 54f)).GameObject;
        return slot.GameObject;
    }
}
