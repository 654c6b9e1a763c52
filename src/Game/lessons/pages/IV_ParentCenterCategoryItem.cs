/*
 * Fills a report row from a subject's config and the indices of its categories, then folds its
 * course strip in and out. Initialize must come before SetSpeciesData, since it hooks the toggle
 * and sets the closed state. SetSpeciesData appends a slot per course through Copy, which also
 * places it, and LayOutStrip then sizes the strip to hold them. Toggle clicks go through
 * HandleToggle to SetContentShown, which resizes the row and tells its owner through the callback,
 * so that the owner can restack its rows by GetHeight. Uninitialize unhooks the toggle and
 * destroys the slots.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// A subject row of the parent report: its icon, name, finished share and a strip of its courses that a toggle
/// opens and closes; empty slots fill the strip up to the subject's number of items.
/// </summary>
public sealed class IV_ParentCenterCategoryItem : Behaviour
{
    [SerializeField] private RectTransform? _rootSizeFitter;
    [SerializeField] private SvgImage? _icon;
    [SerializeField] private UiText? _nameText;
    [SerializeField] private UiText? _progressText;
    // The progress bar's fill, stretched over the finished share of its track.
    [SerializeField] private RectTransform? _progressSlider;
    [SerializeField] private Toggle? _contentToggle;
    [SerializeField] private RectTransform? _contentRect;
    [SerializeField] private RectTransform? _courseParent;
    [SerializeField] private ScrollRectEx? _scrollRect;
    [SerializeField] private float _topAddonHeight = 16f;
    [SerializeField] private float _barHeight = 32f;
    [SerializeField] private float _contentHeight = 140f;
    [SerializeField] private float _bottomPadding = 10f;
    [SerializeField] private float _courseSpacing = 180f;
    [SerializeField] private GameObject? _courseTemplate;
    [SerializeField] private GameObject? _emptyCourseTemplate;

    /// <summary>
    /// Real and empty slots alike, in strip order; its Count gives the next slot's place, the
    /// strip's width and the total in the progress text.
    /// </summary>
    private readonly List<IV_ParentCenterCourseItem> _courseItems = new();
    private Action<IV_ParentCenterCategoryItem>? _onSizeChange;
    private bool _isShowContent;
    /// <summary>
    /// Slots made from courses, counted before the empty ones are added; at 0 the toggle can't open
    /// the row.
    /// </summary>
    private int _realCourses;

    public RectTransform? RootSizeFitter { get => _rootSizeFitter; set => _rootSizeFitter = value; }
    public SvgImage? Icon { get => _icon; set => _icon = value; }
    public UiText? NameText { get => _nameText; set => _nameText = value; }
    public UiText? ProgressText { get => _progressText; set => _progressText = value; }
    public RectTransform? ProgressSlider { get => _progressSlider; set => _progressSlider = value; }
    /// <summary>The finished share the bar shows.</summary>
    public float ProgressValue { get; private set; }
    public Toggle? ContentToggle { get => _contentToggle; set => _contentToggle = value; }
    public RectTransform? ContentRect { get => _contentRect; set => _contentRect = value; }
    public RectTransform? CourseParent { get => _courseParent; set => _courseParent = value; }
    /// <summary>The sideways strip of courses; drags up and down go on to the page.</summary>
    public ScrollRectEx? ScrollRect { get => _scrollRect; set => _scrollRect = value; }
    public float TopAddonHeight { get => _topAddonHeight; set => _topAddonHeight = value; }
    public float BarHeight { get => _barHeight; set => _barHeight = value; }
    public float ContentHeight { get => _contentHeight; set => _contentHeight = value; }
    public float BottomPadding { get => _bottomPadding; set => _bottomPadding = value; }
    public float CourseSpacing { get => _courseSpacing; set => _courseSpacing = value; }
    public GameObject? CourseTemplate { get => _courseTemplate; set => _courseTemplate = value; }
    public GameObject? EmptyCourseTemplate { get => _emptyCourseTemplate; set => _emptyCourseTemplate = value; }
    public IReadOnlyList<IV_ParentCenterCourseItem> CourseItems => _courseItems;
    public bool IsShowContent => _isShowContent;
    public int RealCourseCount => _realCourses;

    public void Initialize(Action<IV_ParentCenterCategoryItem> onSizeChange, ScrollRect? pageScrollRect)
    {
        _onSizeChange = onSizeChange;
        if (_scrollRect != null) _scrollRect.ParentScrollRect = pageScrollRect;
        _isShowContent = false;
        ApplyContentShown();
        // Set silently and before the listener is added, so a toggle that was left on does not run
        // HandleToggle here.
        _contentToggle?.SetIsOnWithoutNotify(false);
        _contentToggle?.OnValueChanged.AddListener(HandleToggle);
    }

    public void Uninitialize()
    {
        _contentToggle?.OnValueChanged.RemoveListener(HandleToggle);
        foreach (var item in _courseItems)
        {
            item.Uninitialize();
            EngineObject.Destroy(item.GameObject);
        }
        _courseItems.Clear();
    }

    /// <summary>
    /// Appends to the slots already there, so call it once after each Initialize; Uninitialize
    /// empties the list for the next use.
    /// </summary>
    public void SetSpeciesData(InteractVideoSpeciesConfig species, IReadOnlyList<int> categoryIndices)
    {
        if (_nameText != null) _nameText.Text = LocalizeStringManager.Translate(species.Name);
        if (_icon != null) _icon.Picture = species.Icon;
        int finished = 0;
        var database = InteractVideoDatabaseSingleton.Loaded;
        foreach (int categoryIndex in categoryIndices)
        {
            // A missing database or category yields an empty list, so it is passed over without an
            // error.
            var courses = database?.Get(categoryIndex)?.GetCourses() ?? [];
            for (int position = 0; position < courses.Count; position++)
            {
                var course = courses[position];
                // Stage courses get no slot, yet position still counts them, because the content
                // index refers to a place in the full course list. With a stage course at 0, the
                // first slot shows position 1.
                if (course.IsStageCourse) continue;
                bool done = InteractVideoUtility.IsCourseFinish(new IV_ContentIndex(categoryIndex, position, 0, 0));
                AddCourseItem(_courseItems.Count, course, done);
                if (done) finished++;
            }
        }
        _realCourses = _courseItems.Count;
        // AddEmptyItem returns false without a template or parent, which ends the loop instead of
        // letting it spin. With more courses than TotalItemCount no empty slot is added.
        while (_courseItems.Count < species.TotalItemCount && AddEmptyItem()) { }
        // Empty slots count too: 2 finished of 3 courses with a TotalItemCount of 5 show "2 / 5"
        // and a share of 0.4.
        int total = _courseItems.Count;
        LayOutStrip();
        if (_progressText != null) _progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", finished, total);
        ProgressValue = total > 0 ? (float)finished / total : 0f;
        if (_progressSlider != null)
        {
            _progressSlider.AnchorMin = Vector2.Zero;
            _progressSlider.AnchorMax = new Vector2(ProgressValue, 1f);
            _progressSlider.GameObject.SetActive(ProgressValue > 0f);
        }
    }

    public void AddCourseItem(int index, InteractVideoCourse course, bool finished)
    {
        var item = Copy(_courseTemplate);
        if (item == null) return;
        item.SetCourse(index, course);
        item.SetFinishState(finished);
    }

    public void SetContentShown(bool show)
    {
        _isShowContent = show;
        ApplyContentShown();
        _onSizeChange?.Invoke(this);
    }

    /// <summary>
    /// When open, the top part replaces the bar's height and is not added to it: with the defaults
    /// 16 + 140 + 10 = 166, against 32 when closed.
    /// </summary>
    public float GetHeight() => _isShowContent ? _topAddonHeight + _contentHeight + _bottomPadding : _barHeight;

    private void ApplyContentShown()
    {
        if (_contentRect != null)
        {
            _contentRect.SizeDelta = new Vector2(_contentRect.SizeDelta.X, _isShowContent ? _contentHeight : 0f);
            _contentRect.GameObject.SetActive(_isShowContent);
        }
        if (_rootSizeFitter != null) _rootSizeFitter.SizeDelta = new Vector2(_rootSizeFitter.SizeDelta.X, GetHeight());
    }

    private void HandleToggle(bool show)
    {
        if (_realCourses > 0)
        {
            SetContentShown(show);
            return;
        }
        // Without real courses the row stays closed and the toggle is put back silently; a
        // notified change would enter this handler again.
        SetContentShown(false);
        _contentToggle?.SetIsOnWithoutNotify(false);
    }

    /// <summary>The strip's content is as wide as its slots, at least its view, and starts at its left end.</summary>
    private void LayOutStrip()
    {
        if (_courseParent == null) return;
        float view = _scrollRect?.Viewport?.SizeDelta.X ?? _courseParent.SizeDelta.X;
        // With a spacing of 210 and a view of 1660, 7 slots need 1470 and the view's width wins; 8
        // need 1680 and the strip scrolls.
        _courseParent.SizeDelta = new Vector2(Math.Max(view, _courseSpacing * _courseItems.Count), _courseParent.SizeDelta.Y);
        if (_scrollRect != null) _scrollRect.HorizontalNormalizedPosition = 0f;
    }

    private bool AddEmptyItem() => Copy(_emptyCourseTemplate) != null;

    /// <summary>
    /// Shared by both slot kinds; returns null and adds nothing when the template or the parent is
    /// unset.
    /// </summary>
    private IV_ParentCenterCourseItem? Copy(GameObject? template)
    {
        if (template == null || _courseParent == null) return null;
        var copy = EngineObject.Instantiate(template, _courseParent);
        copy.SetActive(true);
        var item = copy.GetComponent<IV_ParentCenterCourseItem>() ?? copy.AddComponent<IV_ParentCenterCourseItem>();
        var rect = (RectTransform)copy.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        // The count is read before the slot joins the list, so the first one sits half a spacing
        // in from the left: at 180, the first is at 90 and the second at 270.
        rect.AnchoredPosition = new Vector2(_courseSpacing * (_courseItems.Count + 0.5f), 0f);
        item.Initialize();
        _courseItems.Add(item);
        return item;
    }
}
