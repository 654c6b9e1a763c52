/*
 * Shows one lesson category as a card and prepares the request that opens its sub-menu.
 * SetMenuTileData stores the entry, fills the texts and the request, then calls RefreshState,
 * which settles the lock state, the progress signs, the text colours and the click timeline in
 * that order. Refresh repeats the state part alone, so progress can change without new tile data.
 * OnClick plays the timeline chosen by the last RefreshState, lets the base handle the tap, then
 * stores a preference and logs the entry.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.EngineExtend;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// A lesson category on the lesson page: its name, description, icon, how many courses it holds and how many the
/// child finished; a tap opens its course menu (its video menu for a category of videos).
/// </summary>
public class InteractVideoMenuTile : GameMenuBaseTile
{
    /// <summary>
    /// The format strings double as text keys: they are translated first and filled afterwards, so
    /// a translation must keep the {0} and {1} placeholders or the numbers vanish.
    /// </summary>
    public const string CountFormat = "共{0}集";
    public const string LearnedFormat = "已学习: {0}/{1} 课";
    public static readonly Color LockedTextColor = new(0.8392157f, 0.8392157f, 0.8392157f, 1f);

    [SerializeField] private SvgImage? _contentSvg;
    [SerializeField] private UiText? _nameText;
    [SerializeField] private UiText? _contentText;
    [SerializeField] private GameObjSelector? _stateSelector;
    [SerializeField] private GameObjSelector? _totalProgressSelector;
    [SerializeField] private GameObjSelector? _courseProgressSelector;
    /// <summary>
    /// The distance both sign rows move for each sign the category does not need.
    /// CreateCategoryTile sets it to half the sign spacing, 24.
    /// </summary>
    [SerializeField] private float _courseSignWidth = 2.4f;
    [SerializeField] private UiText? _learningStepText;
    [SerializeField] private UiText? _countText;
    [SerializeField] private StateTimelineLink[] _stateTimelines = Array.Empty<StateTimelineLink>();

    private Color _defaultNameColor = MenuTileTemplates.TitleColor;
    private Color _defaultContentColor = MenuTileTemplates.TitleColor;
    /// <summary>
    /// Guards the default colours: a later Initialize could otherwise read the locked grey from the
    /// texts and keep it as the normal colour.
    /// </summary>
    private bool _coloursTaken;
    private InteractVideoMenuTileEntry? _interactVideoEntry;
    private InteractVideoCategoryStateEnum _categoryState = InteractVideoCategoryStateEnum.None;
    /// <summary>
    /// Null when the current state has no linked timeline or the tile has no category.
    /// </summary>
    private TimelinePlayer? _stateTimelineOnClick;

    public SvgImage? ContentSvg { get => _contentSvg; set => _contentSvg = value; }
    public UiText? NameText { get => _nameText; set => _nameText = value; }
    public UiText? ContentText { get => _contentText; set => _contentText = value; }
    public GameObjSelector? StateSelector { get => _stateSelector; set => _stateSelector = value; }
    public GameObjSelector? TotalProgressSelector { get => _totalProgressSelector; set => _totalProgressSelector = value; }
    public GameObjSelector? CourseProgressSelector { get => _courseProgressSelector; set => _courseProgressSelector = value; }
    public float CourseSignWidth { get => _courseSignWidth; set => _courseSignWidth = value; }
    public UiText? LearningStepText { get => _learningStepText; set => _learningStepText = value; }
    public UiText? CountText { get => _countText; set => _countText = value; }
    public StateTimelineLink[] StateTimelines { get => _stateTimelines; set => _stateTimelines = value; }
    public InteractVideoMenuTileEntry? InteractVideoEntry => _interactVideoEntry;
    public InteractVideoCategoryStateEnum CategoryState => _categoryState;

    public override void Initialize()
    {
        base.Initialize();
        if (_coloursTaken) return;
        _coloursTaken = true;
        if (_nameText != null) _defaultNameColor = _nameText.Color;
        if (_contentText != null) _defaultContentColor = _contentText.Color;
    }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        _interactVideoEntry = entry as InteractVideoMenuTileEntry;
        // The tile keeps its horizontal place but is set to height 0, whatever height the layout
        // passed in.
        base.SetMenuTileData(new Vector2(anchorPos.X, 0f), entry);
        int count = 0;
        var category = _interactVideoEntry?.CategoryConfig;
        if (_interactVideoEntry != null && category != null)
        {
            if (category is InteractVideoCategory_Video videos)
            {
                // The type selects the page the request opens, and the count comes from the
                // matching source: videos here, courses in the other branch.
                MinigameEntry.SubMenuType = SubMenuTypeEnum.InteractVideoVideo;
                count = videos.VideoCount;
            }
            else
            {
                MinigameEntry.SubMenuType = SubMenuTypeEnum.InteractVideoCourse;
                count = category.GetCourses().Count;
            }
            // The sub-menu reads its category back from this parameter. InteractVideoVideoMenu
            // casts it to this entry type and ignores the request if the cast fails.
            MinigameEntry.SubMenuCategoryParam = _interactVideoEntry;
            if (_nameText != null) _nameText.Text = LocalizeStringManager.Translate(_interactVideoEntry.CategoryTitleName);
            if (_contentText != null) _contentText.Text = LocalizeStringManager.Translate(_interactVideoEntry.CategoryTitleContent);
            // Fit measures the text, so it must follow the assignment. It starts again from the
            // full font size, so a short name after a long one is not left small.
            LessonMenuRows.Fit(_nameText, LessonMenuTemplates.CategoryNameFontSize);
            LessonMenuRows.Fit(_contentText, LessonMenuTemplates.SubtitleFontSize);
            if (_contentSvg != null) _contentSvg.Picture = category.Icon;
        }
        // The count stays 0 for an entry without a category; five courses give "共5集" before
        // translation.
        if (_countText != null) _countText.Text = string.Format(LocalizeStringManager.Translate(CountFormat), count);
        RefreshState();
    }

    public void RefreshState()
    {
        var entry = _interactVideoEntry;
        var category = entry?.CategoryConfig;
        if (entry == null || category == null)
        {
            _categoryState = InteractVideoCategoryStateEnum.None;
            // No category means no state, so the selector gets -1 and the timeline of an earlier
            // entry is dropped.
            _stateSelector?.SetIndex(-1);
            _stateTimelineOnClick = null;
            return;
        }
        if (!category.IsPublished)
        {
            _categoryState = InteractVideoCategoryStateEnum.UnPublish;
            SetLockState();
        }
        else
        {
            _categoryState = InteractVideoCategoryStateEnum.Learning;
            // The lock state comes before the colours below, which read IsUnlocked to choose
            // between the default and the grey.
            SetUnlockState();
            RefreshProgress(entry, category);
        }
        try
        {
            if (_nameText != null) _nameText.Color = IsUnlocked ? _defaultNameColor : LockedTextColor;
            if (_contentText != null) _contentText.Color = IsUnlocked ? _defaultContentColor : LockedTextColor;
        }
        catch (Exception e)
        {
            KezLogger.LogError(GameObject.Name, "_nameText name = " + GameObject.Name + " e = " + e.Message);
        }
        // The enum's number is used as the node index, so the nodes must follow the enum's order.
        // CreateCategoryTile puts the UnPublish picture at node 0 and the Learning picture at node
        // 3.
        _stateSelector?.SetIndex((int)_categoryState);
        _stateTimelineOnClick = GetTimeLinePlayerByState(_categoryState);
    }

    private void RefreshProgress(InteractVideoMenuTileEntry entry, InteractVideoCategory category)
    {
        var records = new List<IV_CourseRecordData>();
        try
        {
            // Collects the course records whose F1 matches this category. If the call throws, the
            // error is logged and the progress is drawn from the records gathered so far, possibly
            // none.
            IV_RemoteDataController.Instance.GetCourseRecordDatas(record => record.CI.F1 == entry.ContentIndex.F1, records);
        }
        catch (Exception e)
        {
            KezLogger.LogError(GameObject.Name, "GetCourseRecordDatas name e = " + e.Message);
        }
        // The finished signs are required for everything below: without their selector the total
        // signs and the learned text are not updated either.
        if (_courseProgressSelector == null) return;
        // Clears the signs first, since courses without a record are not visited by the loop.
        _courseProgressSelector.SetIndex(-1);
        int finished = 0;
        foreach (var record in records)
        {
            bool done = InteractVideoUtility.IsCourseFinish(record.CI);
            if (done) finished++;
            // F2 is the course's sign number. Records with F2 0, 1 and 2 of which only 0 and 2 are
            // finished switch on signs 0 and 2, and the finished count is 2.
            _courseProgressSelector.SetIndexState(record.CI.F2, done);
        }
        // Other content types stop here: they have no total signs and no learned text to fill.
        if (category.ContentType != InteractVideoContentTypeEnum.Course) return;
        try
        {
            int courses = category.GetCourses().Count;
            // The selector takes the index of the last sign, so four courses pass 3.
            _totalProgressSelector?.SetIndex(courses - 1);
            if (_totalProgressSelector != null)
            {
                // Centres a short row. With six signs 48 apart and four courses, the first four
                // stand from -120 to 24, with their middle at -48; 24 * (6 - 4) = 48 moves that
                // middle to 0.
                float x = _courseSignWidth * (_totalProgressSelector.GetCount() - courses);
                SetLocalX(_totalProgressSelector.Transform, x);
                // Both rows move by the same amount, so each finished sign stays over its empty
                // one.
                SetLocalX(_courseProgressSelector.Transform, x);
            }
            if (_learningStepText != null) _learningStepText.Text = string.Format(LocalizeStringManager.Translate(LearnedFormat), finished, courses);
        }
        catch (Exception e)
        {
            KezLogger.LogError(GameObject.Name, "_learningStepText name = " + LocalizeStringManager.Translate(category.Name) + " e = " + e.Message);
        }
    }

    private static void SetLocalX(Transform transform, float x)
    {
        var position = transform.LocalPosition;
        transform.LocalPosition = new Vector3(x, position.Y, position.Z);
    }

    /// <summary>
    /// The first link with the state wins; no match gives null, and a tap then plays nothing.
    /// </summary>
    public TimelinePlayer? GetTimeLinePlayerByState(InteractVideoCategoryStateEnum state)
        => _stateTimelines.FirstOrDefault(link => link.State == state)?.Timeline;

    public override void OnClick(PointerEventData? eventData)
    {
        _stateTimelineOnClick?.Play(null, null);
        base.OnClick(eventData);
        var category = _interactVideoEntry?.CategoryConfig;
        if (category == null) return;
        // Marks the category as tapped under its Name, so a changed name starts without the mark.
        // This happens for a click without pointer data too.
        Preferences.SetInt(category.Name, 1);
        Preferences.Save();
        // A click without pointer data is not logged to analytics.
        if (eventData == null) return;
        AnalHelper.Log(AnalEvent.EnterCategory, AnalParam.CategoryName, category.AssetName, AnalyticsType.All);
        AnalHelper.Log(AnalEvent.Pelvo_BVW_EnterChooseEpisode, new Dictionary<AnalParam, string>
        {
            [AnalParam.CategoryName] = category.Name,
            [AnalParam.SwitchFrom] = "MainMenu_Video",
        }, AnalyticsType.All);
        // The entry cannot be null here, because the category was read from it. Only the category
        // at F1 0 and F2 0 sends the extra event.
        if (_interactVideoEntry!.ContentIndex.F1 == 0 && _interactVideoEntry.ContentIndex.F2 == 0)
            AnalHelper.Log(AnalEvent.FirstEnterCategory, AnalParam.CategoryName, category.AssetName, AnalyticsType.All);
    }

    public override void Refresh()
    {
        // The state follows the base refresh, so this tile's lock state and colours have the last
        // word.
        base.Refresh();
        RefreshState();
    }

    /// <summary>The catalogue's title is not this tile's: the category's name stands instead.</summary>
    public override void UpdateAsset()
    {
        // The base is not called. Without a picture on the entry, the category icon set by
        // SetMenuTileData stays.
        if (_interactVideoEntry?.TileSvgAsset is { } picture && _contentSvg != null) _contentSvg.Picture = picture;
    }
}
