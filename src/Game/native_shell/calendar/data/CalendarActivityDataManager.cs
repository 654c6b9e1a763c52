/*
 * Holds the check-in activity's current data and keeps it in step with the backend. An entry reply
 * leads to a detail request, whose reply BuildPages turns into PageData before DetailPageUpdate is
 * raised. Accepted check-ins and rewards do not edit the pages: they note the task id and request
 * the detail again, so new states come from the backend. Refusals with a code are shown as a
 * popup. The punch code, activity state, last rewarded task and prize flag live in
 * CalendarActivityRuntimeHelper, which other calendar code reads too.
 */
using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Menu;
using BravikWorld.Shell;
using static BravikWorld.NativeShell.CalendarActivityState;
using RewardType = BravikWorld.NativeShell.CalendarActivityState.RewardType;

namespace BravikWorld.NativeShell;

/// <summary>
/// The check-in activity's model: owns the check-in client, turns an activity's detail into map pages (at most four
/// items a page, the add-teacher item first, the physical prize last), decides the state of every day and reward,
/// keeps the activity list and reacts to the open, check-in, reward and award-check replies.
/// </summary>
public sealed class CalendarActivityDataManager : Singleton<CalendarActivityDataManager>
{
    public const int PageCapacity = 4;
    public const string ErrorTitle = "提示";
    public const string ErrorButton = "确认";
    private const string Tag = "CalendarActivityDataManager";

    private CalendarActivityServerConnect? _serverConnect;

    /// <summary>Raised when new page data is ready.</summary>
    public Action? DetailPageUpdate { get; set; }

    /// <summary>Raised when the activity list has arrived.</summary>
    public Action? ActivityListPageGet { get; set; }

    /// <summary>Raised when an entry, detail or list request ended without a readable reply.</summary>
    public Action? ActivityUnavailable { get; set; }

    /// <summary>Raised when the backend accepted a check-in.</summary>
    public Action? DayCheckedIn { get; set; }

    /// <summary>
    /// Null until the first detail arrives. Every detail replaces the whole object, so an item kept
    /// from an earlier one no longer shows the current state.
    /// </summary>
    public CalendarActivityPageData? PageData { get; private set; }

    /// <summary>
    /// The same object as the first item of the first page, or null when the detail has no active
    /// teacher.
    /// </summary>
    public CalendarActivityAddWechatData? WechatData { get; private set; }

    public ActivityData[]? ActivityListData { get; private set; }

    /// <summary>
    /// Usable only after Initialize has created the client.
    /// </summary>
    public CalendarActivityServerConnect ServerConnect => _serverConnect!;

    protected override void Initialize()
    {
        _serverConnect = new CalendarActivityServerConnect();
        _serverConnect.Initialize();
        _serverConnect.ActivityEntryEvent = OnActivityEntryEvent;
        _serverConnect.ActivityDetailEvent = OnActivityDetailEvent;
        _serverConnect.ActivityListEvent = OnActivityListEvent;
        _serverConnect.ActivityOpenEvent = OnActivityOpenEvent;
        _serverConnect.ActivityPunchEvent = OnActivityPunchEvent;
        _serverConnect.ActivityRewardEvent = OnActivityRewardEvent;
        _serverConnect.ActivityCheckRewardEvent = OnActivityCheckRewardEvent;
        // The path is dropped, so listeners cannot tell which request failed. Open, check-in,
        // reward and award-check requests without a usable reply arrive here as well.
        _serverConnect.RequestFailedEvent = _ => ActivityUnavailable?.Invoke();
    }

    protected override void Unintialize()
    {
        // Nothing to detach if Initialize never ran. Once the slots are cleared, a late entry,
        // detail or list reply no longer changes the model.
        if (_serverConnect == null) return;
        _serverConnect.ActivityEntryEvent = null;
        _serverConnect.ActivityDetailEvent = null;
        _serverConnect.ActivityListEvent = null;
        _serverConnect.RequestFailedEvent = null;
    }

    public void ActivityEntry(string punchCode)
    {
        // The code is stored before the request because UpdateCurrentActivityDetail later reloads
        // whichever activity is noted here.
        CalendarActivityRuntimeHelper.CurrentPunchId = punchCode;
        _serverConnect!.GetActivityDetail(punchCode);
    }

    public void UpdateCurrentActivityDetail() => _serverConnect!.GetActivityDetail(CalendarActivityRuntimeHelper.CurrentPunchId ?? "");

    public void GetActivityList() => _serverConnect!.GetActivityList();

    public void RequestActivityOpen(string punchCode) => _serverConnect!.RequestActivityOpen(punchCode);

    public void RequestPunch(int punchDetailId, CompleteType completeType) => _serverConnect!.RequestPunch(punchDetailId, completeType);

    public void RequestReward(int punchDetailId) => _serverConnect!.RequestReward(punchDetailId);

    /// <summary>A locked day, today's (or any day while logged out) open or done, a past day done or open for a make-up.</summary>
    public static CalendarState GetTaskState(ActivityDetailItemData day)
    {
        // Inactive wins over the other flags. An active, unfinished past day is Patch for a
        // logged-in user but Unlock for a logged-out one, who is never offered a make-up.
        if (!day.Active) return CalendarState.Lock;
        if (day.Today || !KezBaseAccountProxyManager.Instance.IsUserLoggedIn())
            return day.Complete ? CalendarState.Complete : CalendarState.Unlock;
        return day.Complete ? CalendarState.Complete : CalendarState.Patch;
    }

    public static RewardState GetRewardState(ActivityDetailItemData day)
    {
        // The order decides: an unfinished day is Showing even if its other flags are set, and a
        // received award is Took even if CanReceiveAward is still true.
        if (!day.Complete) return RewardState.Showing;
        if (day.Receive) return RewardState.Took;
        return day.CanReceiveAward ? RewardState.CanTake : RewardState.Showing;
    }

    /// <summary>
    /// Entity matters only when Award is set; a day without an award is None either way.
    /// </summary>
    public static RewardType GetRewardType(ActivityDetailItemData day)
        => !day.Award ? RewardType.None : day.Entity ? RewardType.Goods : RewardType.Virtual;

    /// <summary>
    /// Expire outranks Open, so an activity that is both counts as Complete.
    /// </summary>
    public static ActivityState GetActivityState(ActivityDetailData detail)
        => detail.Expire ? ActivityState.Complete : detail.Open ? ActivityState.InProgress : ActivityState.Pending;

    /// <summary>The day with this task id, in page and item order; none when no page holds it.</summary>
    public CalendarActivityMapItemData? FindTask(int taskId) => FindTask(PageData, taskId);

    /// <summary>
    /// OfType leaves out the teacher and prize items. That matters for the prize, which carries the
    /// same task id as its day.
    /// </summary>
    public static CalendarActivityMapItemData? FindTask(CalendarActivityPageData? pages, int taskId)
        => pages?.MapData.SelectMany(static p => p.ItemData).OfType<CalendarActivityMapItemData>().FirstOrDefault(i => i.TaskId == taskId);

    /// <summary>Builds the page data of a detail record; the add-teacher item is returned apart as well.</summary>
    public static CalendarActivityPageData BuildPages(ActivityDetailData detail, out CalendarActivityAddWechatData? wechat)
    {
        var backgrounds = detail.BackgroundUrls ?? [];
        // Wraps around when there are fewer pictures than the index asks for: with 3 pictures,
        // index 4 takes picture 1. Without pictures the address is empty, which also avoids a
        // division by zero.
        string Background(int index) => backgrounds.Length == 0 ? "" : backgrounds[index % backgrounds.Length];
        var pages = new List<CalendarActivityMapData>();
        var page = new CalendarActivityMapData { PunchCode = detail.PunchCode, BackgroundUrl = Background(0) };
        // Counts the days a page may take, not its items; the teacher is accounted for by lowering
        // it.
        int capacity = PageCapacity;
        wechat = null;
        if (detail.AddTeacher is { Active: not 0 } teacher)
        {
            wechat = new CalendarActivityAddWechatData
            {
                WebUrl = teacher.WebUrl,
                MiniProgramId = teacher.MiniProgramId,
                MiniProgramUrl = teacher.MiniProgramUrl,
                PopUpIconUrl = teacher.IconUrl,
            };
            page.ItemData.Add(wechat);
            // The teacher fills one of the four places, so the first page takes three days.
            capacity = PageCapacity - 1;
        }
        CalendarActivityGoodsRewardData? goods = null;
        string goodsUrl = "";
        var days = detail.DetailList ?? [];
        // Counts days only; the teacher item is not included, as capacity already allows for it.
        int tasksOnPage = 0;
        for (int k = 0; k < days.Length; k++)
        {
            // An empty entry still becomes a default day, so the days after it keep their numbers.
            var day = days[k] ?? new ActivityDetailItemData();
            var item = BuildDay(detail.PunchCode, day, k + 1);
            if (day.Entity)
            {
                // Held back until the loop ends, because the prize belongs after the last day. It
                // shares the day's id, number and reward state; if several days have a physical
                // prize, the last one wins.
                goods = new CalendarActivityGoodsRewardData
                {
                    AwardName = day.AwardName,
                    AwardResource = day.AwardResource,
                    IconUrl = day.AwardUrl,
                    RewardState = item.RewardData.RewardState,
                    TaskId = day.Id,
                    Title = day.Title,
                    Index = k + 1,
                };
                goodsUrl = day.AwardUrl;
            }
            page.ItemData.Add(item);
            // A page closes as soon as it is full. With a teacher, days 1 to 3 fill the first page
            // and 4 to 7 the second; without one it is 1 to 4 and 5 to 8.
            if (++tasksOnPage < capacity) continue;
            pages.Add(page);
            // The index is the number of days placed so far, not the page number: after a first
            // page with a teacher it is 3, after one without it is 4.
            page = new CalendarActivityMapData { PunchCode = detail.PunchCode, BackgroundUrl = Background(k + 1) };
            capacity = PageCapacity;
            tasksOnPage = 0;
        }
        // No capacity check is needed: the current page always has at least one place free, since
        // a full one was closed in the loop. With four days and no teacher the prize stands alone
        // on page two.
        if (goods != null) page.ItemData.Add(goods);
        // Added even when it holds nothing, so MapData has at least one page, also for a detail
        // without days.
        pages.Add(page);
        return new CalendarActivityPageData
        {
            Title = detail.Title,
            PatchCount = detail.SupplementLimit,
            TipsContent = detail.Rule,
            PatchContent = detail.SupplementRule,
            PunchCode = detail.PunchCode,
            ActivityState = GetActivityState(detail),
            MapData = pages.ToArray(),
            GoodsUrl = goodsUrl,
            PopupUrl = detail.PopupUrl,
        };
    }

    private static CalendarActivityMapItemData BuildDay(string punchCode, ActivityDetailItemData day, int index)
    {
        // Each state is worked out once and copied into the day and its nested records, so that
        // they agree. Code that changes one copy has to change the others. PunchType is cast
        // unchecked, so a number outside TaskType is kept as it is.
        var state = GetTaskState(day);
        var rewardState = GetRewardState(day);
        var rewardType = GetRewardType(day);
        return new CalendarActivityMapItemData
        {
            Index = index,
            PunchCode = punchCode,
            calendarState = state,
            IconUrl = day.HeadUrl,
            Title = day.Title,
            TaskId = day.Id,
            ShareUrl = day.ShareUrl,
            PopupUrl = day.PopupUrl,
            BigItemData = new CalendarActivityMapBigItemData
            {
                TaskId = day.Id,
                calendarState = state,
                IconUrl = day.HeadUrl,
                VideoUrl = day.VideoUrl,
                Title = day.Title,
                ResourceId = day.ResourceId,
                SectionId = day.SectionId,
                TaskType = (TaskType)day.PunchType,
                BundleId = day.BundleId,
            },
            RewardData = new CalendarActivityRewardItemData
            {
                TaskId = day.Id,
                RewardState = rewardState,
                RewardType = rewardType,
                AwardResource = day.AwardResource,
                AwardName = day.AwardName,
                Index = index,
                BigItemData = new CalendarActivityRewardBigItemData { RewardState = rewardState, RewardType = rewardType, IconUrl = day.AwardUrl, Title = "" },
            },
        };
    }

    private void OnActivityEntryEvent(string punchCode) => ActivityEntry(punchCode);

    private void OnActivityDetailEvent(ActivityDetailData detail)
    {
        // Pages, teacher and activity state are all set before the event is raised, because its
        // handlers read them from here and from the runtime helper.
        PageData = BuildPages(detail, out var wechat);
        WechatData = wechat;
        CalendarActivityRuntimeHelper.CurrentActivityState = PageData.ActivityState;
        DetailPageUpdate?.Invoke();
    }

    private void OnActivityListEvent(ActivityData[] list)
    {
        ActivityListData = list;
        ActivityListPageGet?.Invoke();
    }

    private void OnActivityOpenEvent(int code, object? content)
    {
        if (code != 0)
        {
            ShowError(Text(content));
            return;
        }
        // A successful reply's content is taken as the punch code of the opened activity, whose
        // detail is loaded next. CurrentPunchId is not changed by this.
        _serverConnect!.GetActivityDetail(Text(content));
    }

    private void OnActivityPunchEvent(int code, object? content)
    {
        if (code != 0)
        {
            ShowError(Text(content));
            return;
        }
        if (!TryTaskId(content, out int taskId)) return;
        // Has to be set before CheckReward is sent, as the award-check reply is compared with it.
        CalendarActivityRuntimeHelper.CurrentRewardTaskId = taskId;
        DayCheckedIn?.Invoke();
        // Looks in the pages from before the check-in, which is enough since only the reward type
        // is needed. A task id that is on no page ends the method without a reload.
        var day = FindTask(taskId);
        if (day == null) return;
        switch (day.RewardData.RewardType)
        {
            case RewardType.Virtual:
                KezBaseAccountProxyManager.Instance.RefreshAccountData();
                ZunRemoteData.Instance.UploadRewardData(0);
                break;
            case RewardType.Goods:
                // A physical prize is confirmed by a separate request; its reply sets CanTakeGoods
                // and may arrive before or after the reloaded detail.
                _serverConnect!.CheckReward(taskId);
                break;
        }
        UpdateCurrentActivityDetail();
    }

    private void OnActivityRewardEvent(int code, object? content)
    {
        if (code != 0)
        {
            ShowError(Text(content));
            return;
        }
        if (!TryTaskId(content, out int taskId)) return;
        CalendarActivityRuntimeHelper.CurrentRewardTaskId = taskId;
        UpdateCurrentActivityDetail();
    }

    private void OnActivityCheckRewardEvent(RewardResourceData? record, string message)
    {
        if (record == null)
        {
            ShowError(message);
            return;
        }
        // Both conditions guard the flag: a late reply for another day, or an award type other
        // than 3, leaves it as it was.
        if (record.PunchDetailId == CalendarActivityRuntimeHelper.CurrentRewardTaskId && record.AwardType == (int)RewardType.Goods)
            CalendarActivityRuntimeHelper.CanTakeGoods = true;
    }

    // A reply whose data is no 32-bit integer carries no task id: it is logged and changes nothing.
    private static bool TryTaskId(object? content, out int taskId)
    {
        taskId = 0;
        // Only a JSON number that fits an int passes. The number 12 gives 12, while 12.5 and the
        // quoted "12" are refused.
        if (content is JsonElement { ValueKind: JsonValueKind.Number } number && number.TryGetInt32(out taskId)) return true;
        KezLogger.LogError(Tag, "The reply carries no task id: " + Text(content));
        return false;
    }

    /// <summary>
    /// Takes the content of either outcome: a message string, or a JsonElement. A JSON string loses
    /// its quotes, so it can serve as a punch code, and other JSON stays raw text.
    /// </summary>
    private static string Text(object? content) => content switch
    {
        null => "",
        string text => text,
        JsonElement { ValueKind: JsonValueKind.String } element => element.GetString() ?? "",
        JsonElement element => element.GetRawText(),
        _ => content.ToString() ?? "",
    };

    private static void ShowError(string message)
        => UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GeneralPopupTips, new UIPopupParameterButton(ErrorTitle, message, null, ErrorButton, null));

    /// <summary>
    /// Drops the data and the listeners but keeps the client and its handlers, so the instance goes
    /// on working without another Initialize.
    /// </summary>
    internal void ResetForTests()
    {
        PageData = null;
        WechatData = null;
        ActivityListData = null;
        DetailPageUpdate = null;
        ActivityListPageGet = null;
        ActivityUnavailable = null;
        DayCheckedIn = null;
    }
}
