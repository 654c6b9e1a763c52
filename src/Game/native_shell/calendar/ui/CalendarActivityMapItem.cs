/*
 * Shows one calendar day and turns a tap on it into a popup, a task or a make-up request.
 * UpdateData stores the record and its state, and OnTaskItemButton chooses the popup from that
 * state. For an unlocked day the path runs on through OnClickTaskPopup and the activity check to
 * GotoTask, which starts a video, a lesson or a game. CalendarActivityRuntimeHelper carries the
 * task index, the task id and the came-from-calendar flag across to the code that runs when the
 * child returns to the menu.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.WidgetExtend;
using BravikWorld.Shell;
using BravikWorld.Video;
using static BravikWorld.NativeShell.CalendarActivityState;
using RewardType = BravikWorld.NativeShell.CalendarActivityState.RewardType;

namespace BravikWorld.NativeShell;

/// <summary>
/// A day on the map: its number, task picture, state mark and reward mark. A tap explains the day's state and
/// starts its task (a video, a lesson or a game), or offers a make-up for a missed day.
/// </summary>
public sealed class CalendarActivityMapItem : CalendarActivityItemBase
{
    [SerializeField] private UiText? _dayText;
    [SerializeField] private NetImageController?[] _taskImages = [];
    [SerializeField] private CalendarActivityRewardItem? _rewardTemplate;
    [SerializeField] private Transform? _rewardParent;
    [SerializeField] private GameObject? _unlockMark;
    [SerializeField] private GameObject? _lockMark;
    [SerializeField] private GameObject? _completeMark;
    [SerializeField] private GameObject? _uncompletedMark;
    [SerializeField] private Button? _taskButton;

    /// <summary>
    /// The state of the latest record, stored by UpdateItemState. The marks and the tap both read
    /// it, so what a tap does matches the mark on display.
    /// </summary>
    private CalendarState _state;
    private CalendarActivityRewardItem? _reward;
    private CalendarActivityMapItemData? _data;
    /// <summary>
    /// True while the tap listener is attached; Dispose clears it together with the listener, so
    /// that a later Initialize can attach it again.
    /// </summary>
    private bool _initialized;

    public UiText? DayText { get => _dayText; set => _dayText = value; }
    public NetImageController?[] TaskImages { get => _taskImages; set => _taskImages = value; }
    public CalendarActivityRewardItem? RewardTemplate { get => _rewardTemplate; set => _rewardTemplate = value; }
    public Transform? RewardParent { get => _rewardParent; set => _rewardParent = value; }
    public GameObject? UnlockMark { get => _unlockMark; set => _unlockMark = value; }
    public GameObject? LockMark { get => _lockMark; set => _lockMark = value; }
    public GameObject? CompleteMark { get => _completeMark; set => _completeMark = value; }
    public GameObject? UncompletedMark { get => _uncompletedMark; set => _uncompletedMark = value; }
    public Button? TaskButton { get => _taskButton; set => _taskButton = value; }

    public CalendarActivityMapItemData? Data => _data;
    public CalendarState State => _state;
    public CalendarActivityRewardItem? Reward => _reward;

    public override void Initialize(CalendarActivityItemBaseData data)
    {
        // Without this guard a second Initialize would add the listener again, and one tap would
        // open two popups.
        if (!_initialized) _taskButton?.OnClick.AddListener(OnTaskItemButton);
        _initialized = true;
        UpdateData(data);
    }

    public override void UpdateData(CalendarActivityItemBaseData data)
    {
        GameObject.SetActive(true);
        // A record of another type leaves the previous day, its marks and its reward as they were,
        // though the item is already visible.
        if (data is not CalendarActivityMapItemData day) return;
        _data = day;
        UpdateReward(day.RewardData);
        UpdateItemState(day);
    }

    private void UpdateReward(CalendarActivityRewardItemData reward)
    {
        // The mark is hidden, not destroyed, so a later record with a reward can use it again.
        if (reward.RewardType == RewardType.None)
        {
            _reward?.Hide();
            return;
        }
        // The mark is made when the first record with a reward arrives and serves the later ones
        // too. Without a template the day simply has no reward mark.
        if (_reward == null && _rewardTemplate != null)
        {
            var made = EngineObject.Instantiate(_rewardTemplate.GameObject, _rewardParent ?? Transform);
            made.Name = "Reward";
            _reward = made.GetComponent<CalendarActivityRewardItem>();
        }
        _reward?.Initialize(reward);
    }

    private void UpdateItemState(CalendarActivityMapItemData day)
    {
        _state = day.calendarState;
        if (_dayText != null) _dayText.Text = CalendarActivityTexts.Format(CalendarActivityTexts.DayNumber, day.Index);
        foreach (var image in _taskImages) image?.SetImageURL(day.IconUrl, false);
        // Each mark is tied to one state, so at most one of the four is visible, and a state
        // without a mark hides them all.
        _unlockMark?.SetActive(_state == CalendarState.Unlock);
        _lockMark?.SetActive(_state == CalendarState.Lock);
        _completeMark?.SetActive(_state == CalendarState.Complete);
        _uncompletedMark?.SetActive(_state == CalendarState.Patch);
    }

    public override void Dispose()
    {
        _reward?.Dispose();
        _reward = null;
        _taskButton?.OnClick.RemoveListener(OnTaskItemButton);
        _initialized = false;
    }

    /// <summary>
    /// The unlocked, completed and make-up cases record the day's index in CurrentTaskIndex; a
    /// locked day only explains itself and leaves the index alone.
    /// </summary>
    public void OnTaskItemButton()
    {
        if (_data == null) return;
        var details = _data.BigItemData;
        var popups = UIPopupManager.Instance;
        switch (_state)
        {
            case CalendarState.Unlock:
                CalendarActivityRuntimeHelper.CurrentTaskIndex = _data.Index;
                popups.ShowPopup(UIPopupManager.PopupType.TaskUnLockPopup, new UIPopupParameterOneButton(
                    CalendarActivityTexts.T(CalendarActivityTexts.Unlocked), details.Title, null, details.IconUrl,
                    CalendarActivityTexts.T(CalendarActivityTexts.GoStudy), OnClickTaskPopup, null));
                break;
            case CalendarState.Lock:
                popups.ShowPopup(UIPopupManager.PopupType.TaskLockPopup, new UIPopupParameterIcon(
                    details.Title, CalendarActivityTexts.T(CalendarActivityTexts.FinishOnTime), null, details.IconUrl));
                break;
            case CalendarState.Complete:
                CalendarActivityRuntimeHelper.CurrentTaskIndex = _data.Index;
                popups.ShowPopup(UIPopupManager.PopupType.TaskFinishPopup, new UIPopupParameterIcon(
                    CalendarActivityTexts.T(CalendarActivityTexts.CheckedIn), details.Title, null, details.IconUrl));
                break;
            case CalendarState.Patch:
                OnPatchDay(details);
                break;
            default:
                KezLogger.Log("CalendarActivityMapItem", "activity OnTaskItemButton");
                break;
        }
    }

    private void OnPatchDay(CalendarActivityMapBigItemData details)
    {
        // The null-forgiving access relies on the only caller, OnTaskItemButton, which has already
        // returned when there is no record.
        CalendarActivityRuntimeHelper.CurrentTaskIndex = _data!.Index;
        var manager = CalendarActivityDataManager.Instance;
        // Once the activity is complete, the make-up is requested straight away, with no look at
        // the remaining count and no sharing popup.
        if (manager.PageData?.ActivityState == ActivityState.Complete)
        {
            manager.RequestPunch(details.TaskId, CompleteType.Patch);
            return;
        }
        // Missing page data counts as no make-ups left. A count of 0 gives the tips popup, while 1
        // or more opens the share popup with that number as its title. The count is only read
        // here, not reduced.
        int left = manager.PageData?.PatchCount ?? 0;
        if (left < 1)
        {
            UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.TaskTipsPopup,
                new UIPopupParameterBase(details.Title, CalendarActivityTexts.T(CalendarActivityTexts.NoMakeUpsLeft), null));
            return;
        }
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.TaskSharePopup, new UIPopupParameterTwoButton(
            left.ToString(System.Globalization.CultureInfo.InvariantCulture), CalendarActivityTexts.T(CalendarActivityTexts.ShareToFinish), null,
            _data.ShareUrl, CalendarActivityTexts.T(CalendarActivityTexts.ShareMakeUp), OnClickPatchPopup,
            CalendarActivityTexts.T(CalendarActivityTexts.DownloadPicture), OnClickDownloadPopup));
    }

    // The make-up counts once the poster is shared or saved; the backend's reply decides.
    public void OnClickPatchPopup()
    {
        // The popup runs this later, after the tap that opened it, so the record is checked again.
        if (_data == null) return;
        CalendarActivityDataManager.Instance.RequestPunch(_data.TaskId, CompleteType.Patch);
        AnalHelper.Log(AnalEvent.Punch_ShareButton, AnalParam.CourseName, _data.BigItemData.Title, AnalyticsType.All);
    }

    /// <summary>
    /// Saving the poster makes the same make-up request as sharing it, including the share
    /// analytics event.
    /// </summary>
    public void OnClickDownloadPopup() => OnClickPatchPopup();

    /// <summary>
    /// GotoTask is passed as a callback, not called here, so the helper's check of the activity
    /// decides whether the task starts.
    /// </summary>
    public void OnClickTaskPopup() => CalendarActivityAddWechatHelper.CheckActivitySate(_data?.PunchCode, GotoTask);

    public void GotoTask()
    {
        if (_data == null) return;
        var manager = CalendarActivityDataManager.Instance;
        // In a completed activity the task is not launched; the normal check-in is requested at
        // once and the method ends.
        if (manager.PageData?.ActivityState == ActivityState.Complete)
        {
            manager.RequestPunch(_data.TaskId, CompleteType.Normal);
            return;
        }
        var details = _data.BigItemData;
        // Normal videos and animations share one player path. A task type not listed here starts
        // nothing.
        switch (details.TaskType)
        {
            case TaskType.NormalVideo:
            case TaskType.Animation:
                OnPlayVideo(details.VideoUrl);
                break;
            case TaskType.InteractVideo:
                PlayInteractVideo();
                break;
            case TaskType.Game:
                OnGotoGame();
                break;
        }
    }

    public void OnPlayVideo(string videoUrl)
    {
        // The video plays inside the ChineseClassTv minigame, so without that minigame's data
        // nothing starts and the calendar flags stay untouched.
        if (_data == null || !World.TryFindMinigameData(MinigameType.ChineseClassTv, out _)) return;
        World.TryFindMinigameEntry(MinigameType.ChineseClassTv, out var entry);
        entry.MenuCategory = (int)GameMenuCategoryType.Main;
        GameSession.LastMenuTileEntry = null;
        // The minigame entry is the carrier for the video: its address and title travel as JSON in
        // SessionArgs.
        entry.SessionArgs = JsonRecords.ToJson(VideoUtility.GetVideoArgs(new VideoInfo { VideoUrl = videoUrl, Title = _data.BigItemData.Title }));
        // Flag and task id are set before the event, so its listeners already find them.
        // CalendarActivityManager.Initialize reads the flag at the next menu start to know that
        // the child comes from the calendar. Unlike a game, a video requests no check-in here.
        CalendarActivityRuntimeHelper.IsPlayFromActivity = true;
        CalendarActivityRuntimeHelper.CurrentTaskId = _data.TaskId;
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, entry);
        AnalHelper.Log(AnalEvent.Punch_TaskClick, AnalParam.CourseName, _data.BigItemData.Title, AnalyticsType.All);
    }

    // A game counts as done when it is launched.
    public void OnGotoGame()
    {
        if (_data == null) return;
        var details = _data.BigItemData;
        // Parsing is case-sensitive, but it also accepts numeric text: "9999" would parse even
        // with no such member, and IsDefined then rejects it. The last test requires that the
        // minigame has data in this world.
        if (Enum.TryParse<MinigameType>(details.ResourceId, false, out var type) && Enum.IsDefined(type) && World.TryFindMinigameData(type, out _))
        {
            World.TryFindMinigameEntry(type, out var entry);
            entry.MinigameName = details.ResourceId;
            MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, entry);
        }
        CalendarActivityRuntimeHelper.IsPlayFromActivity = true;
        CalendarActivityDataManager.Instance.RequestPunch(_data.TaskId, CompleteType.Normal);
        AnalHelper.Log(AnalEvent.Punch_TaskClick, AnalParam.CourseName, details.Title, AnalyticsType.All);
    }

    // A lesson task: the series comes from the native video catalogue, its lesson category from the lesson database.
    public void PlayInteractVideo()
    {
        if (_data == null) return;
        var details = _data.BigItemData;
        // Without the native UI there is no catalogue to search, and that case ends in the same
        // logged error as an unknown series.
        var series = NativeUIManager.HasInstance ? NativeUIManager.Instance.Videos.FindSeries(details.ResourceId) : null;
        if (series == null)
        {
            KezLogger.LogError("CalendarActivityMapItem", "dont find this videoIndex " + details.ResourceId);
            return;
        }
        // A series without a lesson category ends the attempt silently.
        if (NativeVideoManager.LessonCategoryOf(series) is not { } category) return;
        int course = NativeVideoManager.PairCourses(category, series, details.SectionId);
        // A negative index means that no course matches the series and section.
        if (course < 0) return;
        // Set only after all the lookups have succeeded, so a failed one does not make the next
        // menu start look like a return from a calendar task.
        CalendarActivityRuntimeHelper.IsPlayFromActivity = true;
        CalendarActivityRuntimeHelper.CurrentTaskId = _data.TaskId;
        AnalHelper.Log(AnalEvent.Punch_TaskClick, AnalParam.CourseName, details.Title, AnalyticsType.All);
        BravikWorld.Lessons.InteractVideoUtility.StartStep(new BravikWorld.Lessons.IV_ContentIndex(category.CategoryIndex, course, 0, 0), true);
    }
}
