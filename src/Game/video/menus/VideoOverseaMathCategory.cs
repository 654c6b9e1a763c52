using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The overseas maths category: one page per maths topic side by side, and a bar of topic tabs that stays on
/// screen while the category is shown; a tab brings its page to the view's left edge, scrolling selects the tab of
/// the page nearest that edge, and the selected tab colours the menu.
/// </summary>
public class VideoOverseaMathCategory : OverseaGameMenuCategory
{
    [SerializeField] private RectTransform? _subMenuRoot;
    [SerializeField] private RectTransform? _barRoot;
    [SerializeField] private OverseaSubMenuBarItem? _subMenuBarItem;
    [SerializeField] private GameObject? _pageTemplate;

    private readonly List<VideoOverseaSubCategory> _subMenuList = new();
    private readonly List<OverseaSubMenuBarItem> _subMenuBarList = new();
    private readonly Dictionary<OverseaGameSubMenuCategoryType, VideoOverseaSubCategory> _subMenuDictionary = new();
    private ScrollRect? _scrollRect;
    private float _pagesWidth;
    private bool _listening;

    public RectTransform? SubMenuRoot { get => _subMenuRoot; set => _subMenuRoot = value; }
    public RectTransform? BarRoot { get => _barRoot; set => _barRoot = value; }
    public OverseaSubMenuBarItem? SubMenuBarItem { get => _subMenuBarItem; set => _subMenuBarItem = value; }
    /// <summary>The page of a topic whose content names no page template of its own, scene data.</summary>
    public GameObject? PageTemplate { get => _pageTemplate; set => _pageTemplate = value; }
    public IReadOnlyList<VideoOverseaSubCategory> Pages => _subMenuList;
    public IReadOnlyList<OverseaSubMenuBarItem> Tabs => _subMenuBarList;

    public override void Initialize()
    {
        base.Initialize();
        if (_listening) return;
        MessageCenter.Instance.AddUniqueEventListener<OverseaGameMenuCategoryType>(MessageID.Menu_OnCompleteChangePage, OnCompleteMovePage);
        _listening = true;
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var page in _subMenuList) page.Dispose();
        MessageCenter.Instance.RemoveEventListener<OverseaGameMenuCategoryType>(MessageID.Menu_OnCompleteChangePage, OnCompleteMovePage);
        _listening = false;
    }

    /// <summary>Builds the topic pages and their tabs, then sizes the category to their summed width.</summary>
    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
    {
        _scrollRect = scrollRect;
        BuildPages(templateData.FirstOrDefault() ?? new MenuTableEntry(), scrollRect);
        base.SetCategoryData(categoryData, templateData, scrollRect);
    }

    private void BuildPages(MenuTableEntry row, ScrollRect? scrollRect)
    {
        var parent = _subMenuRoot ?? Root;
        float x = LeftOffset;
        foreach (var topic in CategoryData?.SubOverseaContent ?? Array.Empty<OverseaSubContentData>())
        {
            if (topic == null) continue;
            var template = topic.PageTemplate?.Root ?? _pageTemplate
                ?? throw new InvalidOperationException("The maths category " + GameObject.Name + " has no page template for " + topic.SubCategory + ".");
            var copy = EngineObject.Instantiate(template, parent);
            copy.SetActive(true);
            var page = copy.GetComponent<VideoOverseaSubCategory>()
                ?? throw new InvalidOperationException("The page template of " + topic.SubCategory + " has no maths page.");
            page.Initialize();
            page.SetCategoryData(topic, row, scrollRect);
            page.RectTransform.AnchoredPosition = new Vector2(x, 0f);
            _subMenuList.Add(page);
            _subMenuDictionary[topic.SubCategory] = page;
            x += page.CategorySize.X;
            if (_subMenuBarItem == null || _barRoot == null) continue;
            var tab = EngineObject.Instantiate(_subMenuBarItem.GameObject, _barRoot).GetComponent<OverseaSubMenuBarItem>()!;
            tab.GameObject.SetActive(true);
            tab.Initialize(topic.UnSelectBarAsset, topic.SelectBarAsset, topic.SubCategory, topic.BackgroundColor);
            tab.OnClick += OnBarClick;
            _subMenuBarList.Add(tab);
        }
        _pagesWidth = x;
        _barRoot?.GameObject.SetActive(false);
    }

    /// <summary>The category's own tiles are its pages.</summary>
    public override float CalculateSize(IReadOnlyList<BaseTileEntry?> entries) => _pagesWidth;

    public override System.Collections.IEnumerator SpawnTiles(List<BaseTileEntry?> entries, int startIndex, int endIndex)
    {
        yield break;
    }

    public override void Show()
    {
        if (IsAppear) return;
        base.Show();
        foreach (var page in _subMenuList) page.Show();
    }

    public override void Hide()
    {
        if (!IsAppear) return;
        base.Hide();
        foreach (var page in _subMenuList) page.Hide();
    }

    public override void OnScrollViewChanged(Vector2 delta)
    {
        base.OnScrollViewChanged(delta);
        if (!IsAppear) return;
        KeepBarInView();
        var nearest = NearestPage();
        if (nearest == null) return;
        foreach (var tab in _subMenuBarList) tab.SelectBar(nearest.Topic);
    }

    public void OnBarClick(OverseaGameSubMenuCategoryType topic)
    {
        SelectSubPage(topic);
        AnalHelper.Log(AnalEvent.MathSubCategoryTap, AnalParam.EntrySource, topic.ToString(), AnalyticsType.Sensor);
    }

    /// <summary>Moves the strip so that the topic's page starts at the view's left edge, and selects its tab.</summary>
    public void SelectSubPage(OverseaGameSubMenuCategoryType topic)
    {
        if (!_subMenuDictionary.TryGetValue(topic, out var page)) return;
        var content = _scrollRect?.Content;
        if (content != null && PageAnchor() is { } left)
        {
            _scrollRect!.StopMovement();
            var position = content.Position;
            content.Position = new Vector3(position.X + left - PageLeft(page), position.Y, position.Z);
        }
        foreach (var tab in _subMenuBarList) tab.SelectBar(topic);
        KeepBarInView();
    }

    /// <summary>The tabs show only while the menu rests on this category; a topic the child left is selected on arrival, once.</summary>
    public void OnCompleteMovePage(OverseaGameMenuCategoryType type)
    {
        bool here = type == CategoryType;
        _barRoot?.GameObject.SetActive(here);
        if (!here) return;
        var remembered = (OverseaGameSubMenuCategoryType)GameSession.LastMathCategoryEntered;
        if (remembered != OverseaGameSubMenuCategoryType.Unassigned)
        {
            SelectSubPage(remembered);
            GameSession.LastMathCategoryEntered = 0;
        }
        else if (NearestPage() is { } nearest)
        {
            foreach (var tab in _subMenuBarList) tab.SelectBar(nearest.Topic);
        }
        KeepBarInView();
    }

    /// <summary>The page whose left edge is nearest the view's left edge, the first winning ties.</summary>
    private VideoOverseaSubCategory? NearestPage()
    {
        if (PageAnchor() is not { } left) return _subMenuList.FirstOrDefault();
        VideoOverseaSubCategory? best = null;
        float distance = float.MaxValue;
        foreach (var page in _subMenuList)
        {
            float d = MathF.Abs(PageLeft(page) - left);
            if (d >= distance) continue;
            distance = d;
            best = page;
        }
        return best;
    }

    /// <summary>The tabs stand still over the view's middle while the pages scroll under them.</summary>
    private void KeepBarInView()
    {
        var viewport = _scrollRect?.Viewport;
        if (_barRoot == null || viewport == null) return;
        var corners = new Vector3[4];
        viewport.GetWorldCorners(corners);
        var position = _barRoot.Position;
        _barRoot.Position = new Vector3((corners[TOP_LEFT].X + corners[TOP_RIGHT].X) * 0.5f, position.Y, position.Z);
    }

    /// <summary>Where a chosen page starts: the category's left offset in from the view's left edge.</summary>
    private float? PageAnchor()
    {
        var viewport = _scrollRect?.Viewport;
        if (viewport == null) return null;
        var corners = new Vector3[4];
        viewport.GetWorldCorners(corners);
        return corners[TOP_LEFT].X + LeftOffset * RectTransform.LossyScale.X;
    }

    private static float PageLeft(VideoOverseaSubCategory page)
    {
        var corners = new Vector3[4];
        page.RectTransform.GetWorldCorners(corners);
        return corners[TOP_LEFT].X;
    }
}
