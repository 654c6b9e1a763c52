/*
 * Drives the detail view of one activity, from filling it with map pages to scrolling between them
 * and offering a reminder. Initialized stores the data, matches the cells to the map pages and, on
 * its first run, attaches the button listeners; later runs reuse both until Dispose. Arrow taps,
 * the opening position and the settling after a drag go through ScrollTo, which sets the target
 * that Update then eases towards. Update also counts down the two delays that Initialized starts.
 * ShowPage and HidePage switch the page's visibility and its place in the shared stack of opened
 * pages, without loading or clearing data.
 */
using BravikWorld.Account;
using BravikWorld.Colouring;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>
/// The detail page of one activity: its title, the make-up counter, the rules and list buttons, and the map pages
/// side by side in a horizontal scroll view (cells are reused when the page is filled again).
/// </summary>
public sealed class CalendarActivityPage : Behaviour, IUIPage
{
    public const float CellWidth = 1920f;
    public const float ScrollSeconds = 0.5f;

    [SerializeField] private UiText? _titleText;
    [SerializeField] private RectTransform? _cellParent;
    [SerializeField] private CalendarActivityPatchItem? _patchItem;
    [SerializeField] private Button? _listButton;
    [SerializeField] private Button? _tipsButton;
    [SerializeField] private Button? _previousButton;
    [SerializeField] private Button? _nextButton;
    [SerializeField] private CalendarActivityMap? _mapTemplate;
    [SerializeField] private CalendarActivityMap? _firstMapTemplate;
    [SerializeField] private ScrollRect? _scrollView;

    /// <summary>
    /// Index i belongs to map page i. Cells past the current page count stay here hidden, ready for
    /// a later fill with more pages.
    /// </summary>
    private readonly List<CalendarActivityMap> _cells = new();
    private CalendarActivityPageData? _pageData;
    private bool _initialized;
    private bool _needAddTeacher;
    private int _shownCell;
    private float _scrollFrom;
    private float _scrollTo;
    /// <summary>
    /// Negative means no scroll is running; from 0 up it is the time spent in the current one. The
    /// two delays below are also off when negative, but hold the time left.
    /// </summary>
    private float _scrollTime = -1f;
    private float _reminderIn = -1f;
    private float _irisIn = -1f;

    public UiText? TitleText { get => _titleText; set => _titleText = value; }
    public RectTransform? CellParent { get => _cellParent; set => _cellParent = value; }
    public CalendarActivityPatchItem? PatchItem { get => _patchItem; set => _patchItem = value; }
    public Button? ListButton { get => _listButton; set => _listButton = value; }
    public Button? TipsButton { get => _tipsButton; set => _tipsButton = value; }
    public Button? PreviousButton { get => _previousButton; set => _previousButton = value; }
    public Button? NextButton { get => _nextButton; set => _nextButton = value; }
    public CalendarActivityMap? MapTemplate { get => _mapTemplate; set => _mapTemplate = value; }
    public CalendarActivityMap? FirstMapTemplate { get => _firstMapTemplate; set => _firstMapTemplate = value; }
    public ScrollRect? ScrollView { get => _scrollView; set => _scrollView = value; }

    public Action? ActivityListButtonClick { get; set; }

    public bool IsShowing { get; private set; }

    public CalendarActivityPageData? PageData => _pageData;

    /// <summary>The map pages' cells, in page order; only the active ones show a page.</summary>
    public IReadOnlyList<CalendarActivityMap> Cells => _cells;

    /// <summary>The cell the view is on or scrolling to.</summary>
    public int ShownCell => _shownCell;

    public void ShowPage()
    {
        var stack = ActivityPageManager.Instance.OpenedPages;
        // Without this check a page shown twice would sit in the stack twice, and one HidePage
        // would take out a single entry.
        if (!stack.Contains(this)) stack.Push(this);
        IsShowing = true;
        GameObject.SetActive(true);
    }

    public void HidePage()
    {
        GameObject.SetActive(false);
        IsShowing = false;
        var stack = ActivityPageManager.Instance.OpenedPages;
        // Pops only when this page is on top, so that hiding it cannot remove a page opened after
        // it.
        if (stack.Count > 0 && ReferenceEquals(stack.Peek(), this)) stack.Pop();
    }

    /// <summary>
    /// May be called again with new data. The data and the teacher flag are set before Refill,
    /// because GetObject and ProvideData read them.
    /// </summary>
    public void Initialized(CalendarActivityPageData data)
    {
        _pageData = data;
        if (_titleText != null) _titleText.Text = data.Title;
        _needAddTeacher = CalendarActivityDataManager.Instance.WechatData != null;
        Refill(data);
        if (_initialized)
        {
            _patchItem?.UpdateData(data.PatchCount);
            // Whole-number division turns a task index into its map page: if the capacity were 4,
            // index 9 would give page 2. At index 0 no scroll is started.
            if (CalendarActivityRuntimeHelper.CurrentTaskIndex > 0) ScrollTo(CalendarActivityRuntimeHelper.CurrentTaskIndex / CalendarActivityDataManager.PageCapacity, ScrollSeconds);
        }
        else
        {
            // Initialize takes the label's text as its format string, so later fills use
            // UpdateData; reading the label again would pick up the finished number instead of the
            // placeholder.
            _patchItem?.Initialize(data.PatchCount);
            _listButton?.OnClick.AddListener(OnPageListClick);
            _tipsButton?.OnClick.AddListener(OnTipsClick);
            _previousButton?.OnClick.AddListener(OnPreviousClick);
            _nextButton?.OnClick.AddListener(OnNextClick);
            _initialized = true;
            ScrollTo(0, 0f);
        }
        // Comes after the scroll above, which still needs the old index.
        if (data.ActivityState == ActivityState.Pending) CalendarActivityRuntimeHelper.CurrentTaskIndex = 0;
        _reminderIn = 0.5f;
        _irisIn = 0.4f;
    }

    private void Refill(CalendarActivityPageData data)
    {
        for (int i = 0; i < data.MapData.Length; i++)
        {
            var template = i == 0 && _needAddTeacher ? _firstMapTemplate : _mapTemplate;
            // A cell's name tells which template it was copied from. This matters for cell 0: if
            // the teacher flag has changed since the last fill, the cell is destroyed here and
            // made from the other template below.
            if (i < _cells.Count && _cells[i].Name != CellName(template)) ReturnObject(i);
            if (i >= _cells.Count) _cells.Add(GetObject(i));
            else if (_cells[i] == null) _cells[i] = GetObject(i);
            ProvideData(_cells[i], i);
        }
        for (int i = data.MapData.Length; i < _cells.Count; i++) _cells[i].Hide();
        // Three map pages give a width of 5760. The minimum of one page keeps empty data from
        // shrinking the scroll content to nothing.
        if (_cellParent != null) _cellParent.SizeDelta = new Vector2(CellWidth * Math.Max(1, data.MapData.Length), _cellParent.SizeDelta.Y);
        UpdateArrows();
    }

    private static string CellName(CalendarActivityMap? template) => template?.Name ?? "";

    public CalendarActivityMap GetObject(int index)
    {
        var template = index == 0 && _needAddTeacher ? _firstMapTemplate : _mapTemplate;
        var made = EngineObject.Instantiate(template!.GameObject, _cellParent ?? Transform);
        made.Name = CellName(template);
        made.SetActive(true);
        var rect = (RectTransform)made.Transform;
        // The cell's centre, counted from the parent's left edge: index 2 stands at 1920 * 2.5 =
        // 4800.
        rect.AnchoredPosition = new Vector2(CellWidth * (index + 0.5f), 0f);
        rect.LocalScale = Vector3.One;
        return made.GetComponent<CalendarActivityMap>()!;
    }

    /// <summary>
    /// Leaves a null in the list instead of removing the entry, so the cells after it keep their
    /// page numbers. The caller must fill the gap, as Refill does.
    /// </summary>
    public void ReturnObject(int index)
    {
        var cell = _cells[index];
        cell.Dispose();
        EngineObject.Destroy(cell.GameObject);
        _cells[index] = null!;
    }

    public void ProvideData(CalendarActivityMap cell, int index)
    {
        if (_pageData != null) cell.Initialize(_pageData.MapData[index]);
    }

    public void ScrollTo(int cell, float seconds)
    {
        int count = _pageData?.MapData.Length ?? 1;
        // Out-of-range requests end at the first or last page: with three pages, cell 5 becomes 2
        // and the target is -3840. The content moves left to show later pages, hence the negative
        // sign.
        _shownCell = Math.Clamp(cell, 0, Math.Max(0, count - 1));
        float target = -CellWidth * _shownCell;
        if (_cellParent == null) return;
        _scrollView?.StopMovement();
        if (seconds <= 0f)
        {
            _cellParent.AnchoredPosition = new Vector2(target, _cellParent.AnchoredPosition.Y);
            _scrollTime = -1f;
        }
        else
        {
            _scrollFrom = _cellParent.AnchoredPosition.X;
            _scrollTo = target;
            _scrollTime = 0f;
            _scrollDuration = seconds;
        }
        UpdateArrows();
    }

    /// <summary>
    /// Stays above zero, since ScrollTo sets it only for a positive time; Update divides by it.
    /// </summary>
    private float _scrollDuration = ScrollSeconds;

    private void UpdateArrows()
    {
        // With three pages, page 0 shows only the next arrow and page 2 only the previous one. A
        // count of 0 hides both.
        int count = _pageData?.MapData.Length ?? 0;
        _previousButton?.GameObject.SetActive(_shownCell > 0);
        _nextButton?.GameObject.SetActive(_shownCell < count - 1);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_scrollTime >= 0f && _cellParent != null)
        {
            _scrollTime += dt;
            float t = Math.Min(1f, _scrollTime / _scrollDuration);
            // Quadratic ease-out, fast at first and slowing to the target: halfway through the
            // time, 1 - 0.5 * 0.5 = 0.75 of the distance is covered.
            float eased = 1f - (1f - t) * (1f - t);
            _cellParent.AnchoredPosition = new Vector2(_scrollFrom + (_scrollTo - _scrollFrom) * eased, _cellParent.AnchoredPosition.Y);
            if (t >= 1f) _scrollTime = -1f;
        }
        else if (_scrollView is { IsDragging: false } && _cellParent != null && _pageData != null && MathF.Abs(_scrollView.Velocity.X) < 1f)
        {
            // A drag that ends between two map pages settles on the nearer one.
            int nearest = Math.Clamp((int)MathF.Round(-_cellParent.AnchoredPosition.X / CellWidth), 0, Math.Max(0, _pageData.MapData.Length - 1));
            // The tolerance of 1 unit keeps a settled view from starting a new scroll every frame.
            // At x = -2500 the nearest page is 1 (2500 / 1920 is about 1.3), so ScrollTo heads for
            // -1920.
            if (MathF.Abs(_cellParent.AnchoredPosition.X + nearest * CellWidth) > 1f) ScrollTo(nearest, 0.25f);
        }
        // Fires once: the subtraction takes the delay below zero, and the first test then fails on
        // later frames.
        if (_reminderIn >= 0f && (_reminderIn -= dt) < 0f) ShowReminderPopup();
        if (_irisIn >= 0f && (_irisIn -= dt) < 0f) FullScreenFadeAnimation.Instance?.ZoomOut(0f);
    }

    /// <summary>
    /// Needs no bounds check, as ScrollTo clamps. Counting starts from the target page, so two
    /// quick taps on the next arrow move two pages even while the first scroll is running.
    /// </summary>
    public void OnPreviousClick() => ScrollTo(_shownCell - 1, ScrollSeconds);

    public void OnNextClick() => ScrollTo(_shownCell + 1, ScrollSeconds);

    public void OnPageListClick()
    {
        if (!KezInput.Instance.IsEnableInput()) return;
        ZunInputManager.Instance?.DisableInput("OnPageListClick", 0.5f);
        // The list opens only for a logged-in user; others are sent to the account module instead.
        if (KezBaseAccountProxyManager.Instance.IsUserLoggedIn()) ActivityListButtonClick?.Invoke();
        else KezAccount.OpenAccountModule(CalendarActivityAddWechatHelper.AccessPoint, false, false, true, true, false, false);
    }

    public void OnTipsClick()
    {
        if (!KezInput.Instance.IsEnableInput()) return;
        ZunInputManager.Instance?.DisableInput("OnTipsClick", 0.5f);
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.RulePopupTips, new UIPopupParameterRule(
            CalendarActivityTexts.T(CalendarActivityTexts.Rules), _pageData?.TipsContent, null, _pageData?.PatchContent));
    }

    public void ShowReminderPopup()
    {
        if (!CalendarActivityRuntimeHelper.CanReminderPopup || _pageData == null) return;
        // Cleared before the content is examined, so the permission is used up even when a started
        // activity has nothing to announce.
        CalendarActivityRuntimeHelper.CanReminderPopup = false;
        string button;
        Action? action = null;
        if (_pageData.ActivityState == ActivityState.Pending)
        {
            button = CalendarActivityTexts.T(CalendarActivityTexts.OpenActivity);
            // Copied into a local so that the button keeps this activity's code even if the page
            // is filled with other data while the popup is open.
            string code = _pageData.PunchCode;
            action = () => CalendarActivityAddWechatHelper.CheckActivitySate(code);
        }
        else
        {
            // Past the pending state, a reminder needs at least one unlocked day with a popup
            // address; OfType leaves out items of other kinds.
            bool any = _pageData.MapData.SelectMany(static p => p.ItemData).OfType<CalendarActivityMapItemData>()
                .Any(static d => d.calendarState == CalendarState.Unlock && !string.IsNullOrWhiteSpace(d.PopupUrl));
            if (!any) return;
            button = CalendarActivityTexts.T(CalendarActivityTexts.Confirm);
        }
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.ActivityReminder,
            new UIPopupParameterOneButton("", "", null, _pageData.PopupUrl, button, action, null));
    }

    public void Dispose()
    {
        ActivityListButtonClick = null;
        _listButton?.OnClick.RemoveListener(OnPageListClick);
        _tipsButton?.OnClick.RemoveListener(OnTipsClick);
        _previousButton?.OnClick.RemoveListener(OnPreviousClick);
        _nextButton?.OnClick.RemoveListener(OnNextClick);
        // The null check covers a gap left by ReturnObject.
        foreach (var cell in _cells) cell?.Dispose();
        _cells.Clear();
        // Makes the next Initialized attach the button listeners again. The list callback was
        // dropped too, so its owner has to set it anew.
        _initialized = false;
        IsShowing = false;
        GameObject.SetActive(false);
    }
}
