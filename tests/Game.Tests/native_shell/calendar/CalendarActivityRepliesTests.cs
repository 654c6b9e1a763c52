/*
 * Drives CalendarActivityDataManager against canned backend replies and checks what follows:
 * further requests, pop-ups, callbacks and the shared state in CalendarActivityRuntimeHelper. A
 * test registers its replies on a CalendarBackendScope, usually calls Loaded to bring in the
 * three-day calendar, then makes a request and waits for the outcome. The totals given to
 * WaitForRequests run from the start of the scope, so the initial load counts as one. The manager
 * is a shared instance, so the Engine collection matters: its classes do not run in parallel with
 * one another.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.Testing;
using BravikWorld.Tests.Menu;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>The data manager's answers to the open, check-in, reward and award-check replies of the loopback backend.</summary>
[Collection("Engine")]
public sealed class CalendarActivityRepliesTests
{
    /// <summary>
    /// The three days differ in their reward: day 101 has a virtual one, 102 a physical prize
    /// (entity is true) and 103 none. The tests pick a day id to pick the follow-up.
    /// </summary>
    private const string Day1Virtual = "{\"id\":101,\"active\":true,\"today\":true,\"award\":true,\"awardName\":\"贴纸\"}";
    private const string Day2Prize = "{\"id\":102,\"active\":true,\"award\":true,\"entity\":true,\"awardName\":\"书包\"}";
    private const string Day3Plain = "{\"id\":103,\"active\":true}";
    private const string Detail = "{\"code\":0,\"data\":{\"punchCode\":\"CODE\",\"open\":true,\"title\":\"t\",\"backgroundUrls\":[\"b\"],\"detailList\":["
        + Day1Virtual + "," + Day2Prize + "," + Day3Plain + "]}}";

    /// <summary>
    /// The virtual reward is refreshed, the physical prize is checked with the backend, and a plain
    /// day just reloads the detail. Id 999 matches no day, so nothing is reloaded, though it is
    /// still stored as the current reward task.
    /// </summary>
    [Theory]
    [InlineData(101, "refresh", 1)]
    [InlineData(102, "check", 1)]
    [InlineData(103, "", 1)]
    [InlineData(999, "", 0)]
    public void A_checked_in_day_refreshes_its_reward_and_reloads_the_calendar(int punched, string follow, int reloads)
    {
        using var scope = new CalendarBackendScope();
        scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, Detail);
        scope.Reply(CalendarActivityServerConnect.PunchAPI, "{\"code\":0,\"data\":" + punched + "}");
        var manager = Loaded(scope);

        manager.RequestPunch(punched, CompleteType.Normal);
        // For day 102 the total is 4: first load, punch, reload and award check.
        scope.WaitForRequests(2 + reloads + (follow == "check" ? 1 : 0));

        Assert.Equal(punched, CalendarActivityRuntimeHelper.CurrentRewardTaskId);
        Assert.Equal(follow == "refresh", scope.Journal.Contains("refresh"));
        Assert.Equal(follow == "check" ? 1 : 0, scope.Backend.Requests.Count(static r => r.Path == CalendarActivityServerConnect.CheckRewardAPI));
        Assert.Equal(1 + reloads, scope.Backend.Requests.Count(static r => r.Path == CalendarActivityServerConnect.ActivityDetailAPI));
    }

    [Theory]
    [InlineData(CalendarActivityServerConnect.PunchAPI, "{\"code\":4002,\"message\":\"今天已经打过卡\"}", "今天已经打过卡")]
    [InlineData(CalendarActivityServerConnect.RewardAPI, "{\"code\":4003,\"message\":\"奖励已领取\"}", "奖励已领取")]
    [InlineData(CalendarActivityServerConnect.ActivityOpenAPI, "{\"code\":4004,\"message\":\"活动未开始\"}", "活动未开始")]
    [InlineData(CalendarActivityServerConnect.CheckRewardAPI, "{\"code\":0,\"message\":\"没有奖品\"}", "没有奖品")]
    public void A_refusal_shows_the_backends_message_in_the_tips_popup_and_keeps_the_page(string path, string reply, string message)
    {
        using var scope = new CalendarBackendScope();
        scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, Detail);
        scope.Reply(path, reply);
        var manager = Loaded(scope);
        // Held so that Assert.Same can show that a refusal has not rebuilt the pages.
        var pages = manager.PageData;

        switch (path)
        {
            case CalendarActivityServerConnect.PunchAPI: manager.RequestPunch(101, CompleteType.Normal); break;
            case CalendarActivityServerConnect.RewardAPI: manager.RequestReward(101); break;
            case CalendarActivityServerConnect.ActivityOpenAPI: manager.RequestActivityOpen("CODE"); break;
            // CheckReward is called on the connection directly; its refusal is a reply with code 0
            // that has a message but no data.
            default: manager.ServerConnect.CheckReward(102); break;
        }
        scope.WaitForRequests(2);

        var popup = GamePopupTests.Shown("UIPopupGeneralTips");
        Assert.NotNull(popup);
        Assert.Equal((CalendarActivityDataManager.ErrorTitle, message), (popup!.GetElement<UiText>("title")!.Text, popup.GetElement<UiText>("content")!.Text));
        Assert.Same(pages, manager.PageData);
        Assert.Equal(-1, CalendarActivityRuntimeHelper.CurrentRewardTaskId);
    }

    /// <summary>
    /// The rows cover three ways to fail: an HTTP error status, a body that is not JSON, and code 0
    /// without data. Unlike a refusal, they carry no message to show.
    /// </summary>
    [Theory]
    [InlineData(CalendarActivityServerConnect.PunchAPI, 500, "")]
    [InlineData(CalendarActivityServerConnect.PunchAPI, 503, "<html>busy</html>")]
    [InlineData(CalendarActivityServerConnect.PunchAPI, 200, "")]
    [InlineData(CalendarActivityServerConnect.PunchAPI, 200, "<html>error</html>")]
    [InlineData(CalendarActivityServerConnect.PunchAPI, 200, "{\"code\":0}")]
    [InlineData(CalendarActivityServerConnect.RewardAPI, 500, "")]
    [InlineData(CalendarActivityServerConnect.RewardAPI, 200, "{\"code\":0}")]
    [InlineData(CalendarActivityServerConnect.ActivityOpenAPI, 200, "")]
    [InlineData(CalendarActivityServerConnect.CheckRewardAPI, 503, "")]
    [InlineData(CalendarActivityServerConnect.CheckRewardAPI, 200, "<html>error</html>")]
    public void A_check_in_reply_that_fails_tells_the_calendar_the_activity_is_unavailable(string path, int status, string body)
    {
        using var scope = new CalendarBackendScope();
        scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, Detail);
        scope.Reply(path, body, status);
        var manager = Loaded(scope);
        int told = 0;
        // Set after the load, so the count covers just the tested call; the later check for 1 also
        // rules out a repeated report.
        manager.ActivityUnavailable = () => told++;

        switch (path)
        {
            case CalendarActivityServerConnect.PunchAPI: manager.RequestPunch(101, CompleteType.Normal); break;
            case CalendarActivityServerConnect.RewardAPI: manager.RequestReward(101); break;
            case CalendarActivityServerConnect.ActivityOpenAPI: manager.RequestActivityOpen("CODE"); break;
            default: manager.ServerConnect.CheckReward(102); break;
        }

        // Waits for the callback itself, not a request total, because the outcome under test is
        // the report.
        Assert.True(scope.Engine.Host.StepSettledUntil(() => told > 0, 2000), "the failure was never told");
        Assert.Equal(1, told);
        Assert.Equal(-1, CalendarActivityRuntimeHelper.CurrentRewardTaskId);
    }

    /// <summary>
    /// The punched day is 102 throughout. The second row fails on the award type and the third on
    /// the day id, so both conditions have to hold.
    /// </summary>
    [Theory]
    [InlineData(102, 3, true)]
    [InlineData(102, 1, false)]
    [InlineData(101, 3, false)]
    public void Only_an_award_check_of_the_punched_day_for_a_physical_prize_lets_the_child_take_it(int checkedDay, int awardType, bool canTake)
    {
        using var scope = new CalendarBackendScope();
        scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, Detail);
        scope.Reply(CalendarActivityServerConnect.PunchAPI, "{\"code\":0,\"data\":102}");
        scope.Reply(CalendarActivityServerConnect.CheckRewardAPI,
            "{\"code\":0,\"data\":{\"awardType\":" + awardType + ",\"punchDetailId\":" + checkedDay + "}}");
        var manager = Loaded(scope);

        manager.RequestPunch(102, CompleteType.Normal);
        scope.WaitForRequests(4);

        Assert.Equal(canTake, CalendarActivityRuntimeHelper.CanTakeGoods);
    }

    [Fact]
    public void An_opened_activity_loads_the_detail_of_the_code_the_backend_returns()
    {
        using var scope = new CalendarBackendScope();
        scope.Reply(CalendarActivityServerConnect.ActivityOpenAPI, "{\"code\":0,\"data\":\"OPENED\"}");
        scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, Detail);
        int updates = 0;
        // Loaded is not used here, because the open reply itself must lead to the detail request.
        // The callback has to be set before that detail arrives.
        CalendarActivityDataManager.Instance.DetailPageUpdate = () => updates++;

        CalendarActivityDataManager.Instance.RequestActivityOpen("CODE");
        scope.WaitForRequests(2);

        // The query names OPENED, the code from the reply, and not CODE, the one that was sent.
        Assert.Contains(scope.Backend.Requests, static r => r.Path == CalendarActivityServerConnect.ActivityDetailAPI && r.Query.StartsWith("?punchCode=OPENED&"));
        Assert.Equal(1, updates);
        Assert.Equal(ActivityState.InProgress, CalendarActivityRuntimeHelper.CurrentActivityState);
    }

    /// <summary>
    /// Needs the detail reply to be registered beforehand: ActivityEntry sends one detail request,
    /// and PageData is filled from its answer.
    /// </summary>
    private static CalendarActivityDataManager Loaded(CalendarBackendScope scope)
    {
        var manager = CalendarActivityDataManager.Instance;
        manager.ActivityEntry("CODE");
        scope.WaitForRequests(1);
        Assert.NotNull(manager.PageData);
        return manager;
    }
}
