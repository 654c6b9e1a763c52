/*
 * Connects the calendar's data manager, its two pages, the native shell and the reward popup.
 * Initialize registers the callbacks once and OnDestroy clears them. An opening request checks the
 * connection, covers the screen where a detail page is wanted and asks the data manager; the reply
 * comes back through OnDetailPageUpdate, OpenActivityListPage or OnActivityUnavailable. A reward
 * is not shown directly: RewardPopup starts a countdown that Update runs down before ShowReward
 * looks up the task.
 */
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Shell;
using RewardType = BravikWorld.NativeShell.CalendarActivityState.RewardType;

namespace BravikWorld.NativeShell;

/// <summary>
/// The check-in calendar in the menu scene: opens the detail and list pages, follows login and resume, hides the
/// pages on the way back to the native menu, and shows the reward popup when the child comes back from a task
/// started in the calendar. Without a reachable backend it says the calendar is unavailable.
/// </summary>
public sealed class CalendarActivityManager : Behaviour
{
    public const float RewardPopupDelay = 0.6f;
    private const string LogTag = "CalendarActivityManager";

    [SerializeField] private CalendarActivityPage? _activityPage;
    [SerializeField] private CalendarActivityListPage? _activityListPage;
    private CalendarActivityPageData? _pageData;
    private bool _initialized;
    /// <summary>
    /// Set when a detail page is requested and cleared by the page update or the failure reply. It
    /// lets OnActivityUnavailable tell a failure the child is waiting on from one that happens with
    /// no calendar page in view.
    /// </summary>
    private bool _waitingForPage;
    /// <summary>
    /// Seconds until the reward popup; negative while none is pending.
    /// </summary>
    private float _rewardIn = -1f;
    private int _rewardTaskId = -1;

    public CalendarActivityPage? ActivityPage { get => _activityPage; set => _activityPage = value; }
    public CalendarActivityListPage? ActivityListPage { get => _activityListPage; set => _activityListPage = value; }

    /// <summary>Called by the menu scene when it starts.</summary>
    public void Initialize()
    {
        // Both pages are hidden at each call, while the registrations below are made only once.
        _activityPage?.HidePage();
        _activityListPage?.HidePage();
        if (!_initialized)
        {
            ActivityPageManager.CreateSingleton();
            MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GotoNativeMenu, GotoNativeMenu);
            var data = CalendarActivityDataManager.Instance;
            data.DetailPageUpdate = OnDetailPageUpdate;
            data.ActivityListPageGet = OpenActivityListPage;
            data.ActivityUnavailable = OnActivityUnavailable;
            data.DayCheckedIn = CalendarActivitySounds.PlayCheckIn;
            KezBaseAccountProxyManager.Instance.OnUserLoginStateChanged += OnUserLoginStateChanged;
            // The native shell opens the calendar by its messages.
            if (NativeUIManager.HasInstance && NativeUIManager.Instance.Handler is { } handler)
            {
                handler.OnOpenCalenderActivityPage = OnOpenCalenderActivityPage;
                handler.OnOpenCalenderActivityListPage = OnOpenCalenderActivityListPage;
            }
            _initialized = true;
        }
        // The rest matters only when a task was started from the calendar; an ordinary menu start
        // ends here.
        if (!CalendarActivityRuntimeHelper.IsPlayFromActivity) return;
        if (CheckInternet()) CalendarActivityDataManager.Instance.UpdateCurrentActivityDetail();
        if (CalendarActivityRuntimeHelper.CurrentRewardTaskId > 0) RewardPopup(CalendarActivityRuntimeHelper.CurrentRewardTaskId);
        // Cleared after use, so that the next menu start does not show the same reward again. The
        // popup is scheduled even when the connection check above fails.
        CalendarActivityRuntimeHelper.CurrentRewardTaskId = -1;
    }

    protected override void OnDestroy()
    {
        // Without Initialize there is nothing registered to undo. Otherwise each callback set
        // there is cleared, so that a late reply does not reach the disposed pages.
        if (!_initialized) return;
        _activityPage?.Dispose();
        _activityListPage?.Dispose();
        ActivityPageManager.DestroySingleton();
        var data = CalendarActivityDataManager.Instance;
        data.DetailPageUpdate = null;
        data.ActivityListPageGet = null;
        data.ActivityUnavailable = null;
        data.DayCheckedIn = null;
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoNativeMenu, GotoNativeMenu);
        KezBaseAccountProxyManager.Instance.OnUserLoginStateChanged -= OnUserLoginStateChanged;
        if (NativeUIManager.HasInstance && NativeUIManager.Instance.Handler is { } handler)
        {
            handler.OnOpenCalenderActivityPage = null;
            handler.OnOpenCalenderActivityListPage = null;
        }
        _initialized = false;
    }

    /// <summary>Opens the detail page of an activity (the native shell's message, a list entry).</summary>
    public void OnOpenCalenderActivityPage(string? punchCode)
    {
        // The check comes before the cover and the flag: offline, nothing is requested and no page
        // is awaited.
        if (!CheckInternet()) return;
        // The white cover goes up before the request, so it hides the menu while the answer is on
        // its way. If the answer fails, OnActivityUnavailable lifts it.
        FullScreenFadeAnimation.Instance?.ZoomInInstantly(new Color(1f, 1f, 1f, 1f));
        CalendarActivityRuntimeHelper.CanReminderPopup = true;
        _waitingForPage = true;
        CalendarActivityDataManager.Instance.ActivityEntry(punchCode ?? "");
    }

    /// <summary>Opens the current activity: the backend names it, then its detail opens.</summary>
    public void OpenCurrentActivity()
    {
        if (!CheckInternet()) return;
        FullScreenFadeAnimation.Instance?.ZoomInInstantly(new Color(1f, 1f, 1f, 1f));
        CalendarActivityRuntimeHelper.CanReminderPopup = true;
        _waitingForPage = true;
        // No punch code is known here, so the request goes straight to the server connection
        // instead of through ActivityEntry.
        CalendarActivityDataManager.Instance.ServerConnect.GetActivityEntry();
    }

    public void OnOpenCalenderActivityListPage()
    {
        if (CheckInternet()) OnGetActivityListPage();
    }

    public void OnGetActivityListPage() => CalendarActivityDataManager.Instance.GetActivityList();

    public void OnDetailPageUpdate()
    {
        // Cleared before the null checks, so the wait ends with the update even when there is no
        // data or no page to show.
        _waitingForPage = false;
        _pageData = CalendarActivityDataManager.Instance.PageData;
        if (_pageData == null || _activityPage == null) return;
        // The list page is only deactivated. Its HidePage would also detach the entries'
        // listeners, drop OpenActivityPage and pop the page from the opened stack.
        _activityListPage?.GameObject.SetActive(false);
        _activityPage.ShowPage();
        _activityPage.ActivityListButtonClick = OnGetActivityListPage;
        _activityPage.Initialized(_pageData);
    }

    public void OpenActivityListPage()
    {
        if (_activityListPage == null) return;
        _activityPage?.GameObject.SetActive(false);
        // Assigned at each opening, because the list page's HidePage and Dispose set it to null.
        _activityListPage.OpenActivityPage = OnOpenCalenderActivityPage;
        _activityListPage.Initialize(CalendarActivityDataManager.Instance.ActivityListData);
        _activityListPage.ShowPage();
    }

    // Without an answer the page cannot open: the child is told, and the covered screen opens again.
    private void OnActivityUnavailable()
    {
        // A failure is reported only to a child who waits for the detail page or is looking at it;
        // in other cases it passes silently.
        if (!_waitingForPage && _activityPage is not { IsShowing: true }) return;
        _waitingForPage = false;
        KezLogger.LogWarning(LogTag, "The check-in backend gave no readable answer");
        FullScreenFadeAnimation.Instance?.ZoomOut(0.1f);
        // Without a configured backend no later try can help, so the child is not asked to try again.
        bool noBackend = CalendarActivityHosts.IsPlaceholder(CalendarActivityDataManager.Instance.ServerConnect.BaseUrl);
        string message = noBackend ? CalendarActivityTexts.Offline : CalendarActivityTexts.Unavailable;
        UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GeneralPopupTips, new UIPopupParameterButton(
            CalendarActivityTexts.T(CalendarActivityTexts.Tip), CalendarActivityTexts.T(message), null,
            CalendarActivityTexts.T(CalendarActivityTexts.Ok), null));
    }

    public void OnUserLoginStateChanged(bool loggedIn)
    {
        // The new login state itself is not used: logging in and logging out both reload the
        // detail, and only while its page is showing.
        if (_activityPage is { IsShowing: true }) CalendarActivityDataManager.Instance.UpdateCurrentActivityDetail();
    }

    public void GotoNativeMenu()
    {
        _activityPage?.HidePage();
        _activityListPage?.HidePage();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Only the return from a pause reloads the detail, so that a page left open catches up
        // with the backend.
        if (!paused && _activityPage is { IsShowing: true }) CalendarActivityDataManager.Instance.UpdateCurrentActivityDetail();
    }

    /// <summary>
    /// More than a query: when it returns false it has already shown the no-internet popup and
    /// opened the covered screen, so callers just return. The popup receives
    /// NativeUIManager.GotoNativeUI as its callback.
    /// </summary>
    public bool CheckInternet()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable) return true;
        string ok = KezBaseConnectionLocalizedMessages.OK;
        // The shared message can be empty, and the button would then have no label.
        if (string.IsNullOrEmpty(ok)) ok = "OK";
        var configuration = new KezGenericPopupConfiguration(LocalizeStringManager.Translate(CalendarActivityTexts.NoInternet), ok,
            HeaderIcons.Mobo_Annoyed, "", false, true, -1);
        KezGenericPopupManager.ShowPopup(configuration, NativeUIManager.GotoNativeUI);
        FullScreenFadeAnimation.Instance?.ZoomOut(0.1f);
        return false;
    }

    /// <summary>Shows the reward of the task the child just finished, a moment after the menu starts.</summary>
    public void RewardPopup(int taskId)
    {
        // A second call before the countdown ends replaces the task and starts the delay again, so
        // one popup appears, for the latest task.
        _rewardTaskId = taskId;
        _rewardIn = RewardPopupDelay;
    }

    protected override void Update()
    {
        // Idle frames stop at the first test. Otherwise the frame time is subtracted and the
        // method goes on only when the result is below zero: from 0.6 with frames of 0.25 s the
        // value runs 0.35, 0.10, -0.15, and the third frame shows the reward.
        if (_rewardIn < 0f || (_rewardIn -= Time.DeltaTime) >= 0f) return;
        _rewardIn = -1f;
        ShowReward(_rewardTaskId);
    }

    private void ShowReward(int taskId)
    {
        // After a return from a task no detail page may have opened yet, so the data manager's
        // page data stands in. Data already stored by OnDetailPageUpdate is kept.
        _pageData ??= CalendarActivityDataManager.Instance.PageData;
        var day = CalendarActivityDataManager.FindTask(_pageData, taskId);
        if (day == null) return;
        var reward = day.RewardData;
        // A virtual reward is shown whenever its task is found, but goods only when CanTakeGoods
        // is set. Other reward types end without a popup.
        if (reward.RewardType == RewardType.Virtual)
        {
            CalendarActivitySounds.PlayPrize();
            UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GetAwardPopup, new UIPopupParameterOneButton(
                CalendarActivityTexts.T(CalendarActivityTexts.Congratulations), reward.AwardName, null, reward.BigItemData.IconUrl,
                CalendarActivityTexts.T(CalendarActivityTexts.Confirm), null, null));
        }
        else if (reward.RewardType == RewardType.Goods && CalendarActivityRuntimeHelper.CanTakeGoods)
        {
            CalendarActivitySounds.PlayPrize();
            // The callback captures this task's id and award, so the claim does not depend on
            // _rewardTaskId, which a later RewardPopup call can change.
            UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GetAwardPopup, new UIPopupParameterOneButton(
                reward.BigItemData.Title, "", null, reward.BigItemData.IconUrl, CalendarActivityTexts.T(CalendarActivityTexts.GoTake),
                () => OnClickRewardPopup(taskId, reward.AwardResource, reward.AwardName), null));
        }
    }

    public void OnClickRewardPopup(int taskId, string awardResource, string awardName)
        => CalendarActivityPrizeDelivery.Claim(awardResource, taskId, awardName);
}
