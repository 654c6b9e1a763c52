/*
 * Fills the tile of one course and decides where a tap on it leads. SetMenuTileData stores the
 * entry and also writes it into the tile's MinigameEntry, from which the step menu later reads its
 * course. A tap either starts the first step directly or passes on to the base click with that
 * prepared request. The gift depends only on whether the course is finished and is worked out
 * again on each refresh and whenever the course menu shows.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.WidgetExtend;

namespace BravikWorld.Lessons;

/// <summary>
/// One course in its category's menu: picture, weekday, short name, subtitle and the gift it still holds. A course
/// not begun starts its first step at once; a course begun opens its step menu.
/// </summary>
public class InteractVideoCourseTile : GameMenuBaseTile
{
    /// <summary>
    /// The values are passed to the gift selector as indices; None stands for a finished course,
    /// whose gift is no longer held.
    /// </summary>
    public enum CourseTileStateEnum
    {
        None = -1,
        CloseGift = 0,
    }

    [SerializeField] private NetImageController? _contentNetImage;
    [SerializeField] private SvgImage? _contentSvg;
    [SerializeField] private UiText? _indexText;
    [SerializeField] private UiText? _nameText;
    [SerializeField] private UiText? _titleTipsText;
    [SerializeField] private GameObjSelector? _giftStateSelector;
    [SerializeField] private SoundInfo? _notInternetSound;

    private InteractVideoCourseTileEntry? _interactVideoEntry;
    private InteractVideoCategory? _category;
    private CourseTileStateEnum _state = CourseTileStateEnum.CloseGift;
    /// <summary>
    /// Replaced in the first Initialize by the colour of the name text, if the tile has one.
    /// </summary>
    private Color _defaultNameColor = MenuTileTemplates.TitleColor;
    private int _soundId = -1;

    public NetImageController? ContentNetImage { get => _contentNetImage; set => _contentNetImage = value; }
    public SvgImage? ContentSvg { get => _contentSvg; set => _contentSvg = value; }
    public UiText? IndexText { get => _indexText; set => _indexText = value; }
    public UiText? NameText { get => _nameText; set => _nameText = value; }
    public UiText? TitleTipsText { get => _titleTipsText; set => _titleTipsText = value; }
    public GameObjSelector? GiftStateSelector { get => _giftStateSelector; set => _giftStateSelector = value; }
    public SoundInfo? NotInternetSound { get => _notInternetSound; set => _notInternetSound = value; }
    public CourseTileStateEnum State => _state;
    public InteractVideoCourseTileEntry? GetEntry() => _interactVideoEntry;

    public override void Initialize()
    {
        // Read before the base call so that only the first initialization takes the colour; a
        // later one could pick up a colour changed in the meantime.
        bool first = !IsInitialized;
        base.Initialize();
        if (first && _nameText != null) _defaultNameColor = _nameText.Color;
    }

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        _interactVideoEntry = entry as InteractVideoCourseTileEntry;
        // The vertical position is dropped, so the course tiles all sit at height 0 in their row.
        base.SetMenuTileData(new Vector2(anchorPos.X, 0f), entry);
        if (_interactVideoEntry == null) return;
        SetUnlockState();
        // InteractVideoCourseStepMenu.SetEntryData casts this parameter back to a course entry;
        // without it the step menu would come up empty.
        MinigameEntry.SubMenuCategoryParam = _interactVideoEntry;
        MinigameEntry.SubMenuType = SubMenuTypeEnum.InteractVideoCourseStep;
        var course = _interactVideoEntry.CourseConfig;
        if (_titleTipsText != null) _titleTipsText.Text = LocalizeStringManager.Translate(_interactVideoEntry.TitleTips);
        // An unset opening time leaves the text empty; the default date would otherwise show as a
        // Monday.
        if (_indexText != null) _indexText.Text = course != null && course.OpenTime != default ? InteractVideoUtility.GetWeekDayName(course.OpenTime.DayOfWeek) : "";
        if (_nameText != null) _nameText.Text = LocalizeStringManager.Translate(_interactVideoEntry.ShortCourseName);
        LessonMenuRows.Fit(_nameText, LessonMenuTemplates.CourseNameFontSize);
        LessonMenuRows.Fit(_titleTipsText, LessonMenuTemplates.SubtitleFontSize);
        // An empty address starts no download. The title icon below is set in either case.
        if (_contentNetImage != null && course != null && course.ImageUrl.Length > 0) _contentNetImage.SetImageURL(course.ImageUrl, false);
        if (_contentSvg != null) _contentSvg.Picture = course?.TitleIcon;
        // Kept for the category name in the click log; an unknown category is logged as an empty
        // name.
        _category = InteractVideoDatabaseSingleton.Loaded?.Get(_interactVideoEntry.ContentIndex.F1);
        RefreshGiftState();
    }

    public void RefreshGiftState()
    {
        if (_interactVideoEntry == null) return;
        _state = InteractVideoUtility.IsFinishedCourse(_interactVideoEntry.ContentIndex) ? CourseTileStateEnum.None : CourseTileStateEnum.CloseGift;
        // Puts the name back to its stored colour, whatever the tile showed before.
        if (_nameText != null) _nameText.Color = _defaultNameColor;
        _giftStateSelector?.SetIndex((int)_state);
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshGiftState();
    }

    /// <summary>The course's own names stand on the tile, not the catalogue's title.</summary>
    public override void UpdateAsset() { }

    public override void OnClick(PointerEventData? eventData)
    {
        var entry = _interactVideoEntry;
        if (entry == null) return;
        // Comes before the checks below, so a tap refused for lack of network is passed on as an
        // entry too.
        IV_RemoteDataController.Instance.EntryCourse(entry.ContentIndex);
        var parameters = new Dictionary<AnalParam, string>
        {
            [AnalParam.CategoryName] = _category?.Name ?? "",
            [AnalParam.ClickName] = entry.CourseName,
        };
        var first = new IV_ContentIndex(entry.ContentIndex.F1, entry.ContentIndex.F2, 0, entry.ContentIndex.F4);
        // A course marked as coming soon never starts from here, even with nothing finished; it
        // goes on to the base click.
        if (!entry.IsComingSoon && !InteractVideoUtility.IsFinishedFirstStep(first))
        {
            if (!LessonOfflinePopup.IsOnline)
            {
                _soundId = LessonOfflinePopup.Show(_soundId, _notInternetSound, Transform);
                // Leaves before the report and the click event, so nothing is recorded as studied
                // and a waiting guide keeps waiting.
                return;
            }
            LessonStudyRecord.Report(first);
            InteractVideoUtility.StartStep(first, true);
            // The tap was answered: whoever waits for this tile's click (the first-run guide) hears it.
            OnClickEvent.Invoke();
            return;
        }
        AnalHelper.Log(AnalEvent.Pelvo_BVW_ChooseEpisode_Click, parameters, AnalyticsType.All);
        // Reached for a course whose first step is finished or that is coming soon; the base works
        // with the request prepared in SetMenuTileData.
        base.OnClick(eventData);
    }
}
