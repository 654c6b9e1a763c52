/*
 * Walks through the calendar as a child would: opening it from the menu, tapping days, rewards and
 * the prize, starting a task and coming back to the menu. Run maps the entry and detail replies
 * and loads the menu; CalendarMenuRun then supplies the taps and finds the popups. Expected values
 * follow from the task list in Detail, so a change to an entry there changes what several tests
 * must expect. Results are read from the page, the popups, the recorded requests and the static
 * CalendarActivityRuntimeHelper.
 */
using BravikWorld.Engine;
using BravikWorld.NativeShell;
using BravikWorld.Testing;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>The calendar reached from the menu by taps, against the loopback backend.</summary>
[Collection("Engine")]
public sealed class CalendarMenuTests
{
    // Day 1 done with its sticker received, day 2 missed (a make-up), day 3 today (a game), day 4 and later locked; day 7 the prize.
    internal const string Detail = "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\",\"open\":true,\"title\":\"春天打卡\",\"supplementLimit\":2,"
        + "\"backgroundUrls\":[],\"rule\":\"每天学一课\",\"supplementRule\":\"可以补两次\",\"detailList\":["
        + "{\"id\":101,\"active\":true,\"complete\":true,\"receive\":true,\"award\":true,\"awardName\":\"星星贴纸\",\"title\":\"认识形状\",\"punchType\":1},"
        + "{\"id\":102,\"active\":true,\"title\":\"数一数\",\"punchType\":1,\"shareUrl\":\"\"},"
        + "{\"id\":103,\"active\":true,\"today\":true,\"award\":true,\"awardName\":\"小红花\",\"title\":\"拼图\",\"punchType\":3,\"resourceId\":\"GamePuzzle\"},"
        + "{\"id\":104,\"title\":\"颜色\"},{\"id\":105,\"title\":\"字母\"},{\"id\":106,\"title\":\"天气\"},"
        + "{\"id\":107,\"award\":true,\"entity\":true,\"awardName\":\"书包\",\"title\":\"星期\"}]}}";

    private static CalendarMenuRun Run(string detail = Detail, bool withBackend = true)
    {
        var run = new CalendarMenuRun(withBackend);
        // Mapped before the menu loads, so a request sent as soon as the scene starts gets this
        // reply and not the backend's empty fallback envelope.
        run.Scope.Reply(CalendarActivityServerConnect.ActivityEntryAPI, "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\"}}");
        run.Scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, detail);
        run.OpenMenu();
        return run;
    }

    [Fact]
    public void The_native_shells_message_opens_the_calendar_of_the_code_it_names()
    {
        // The message handler is static, so it is cleared both here and in the finally block to
        // keep one test's receivers out of another.
        BravikWorld.Platform.AndroidShell.EngineMsgHandler.ResetForTests();
        using var run = new CalendarMenuRun();
        try
        {
            run.Scope.Reply(CalendarActivityServerConnect.ActivityEntryAPI, "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\"}}");
            run.Scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, Detail);
            // The shell's stand-in takes the menus, as the phone's shell does.
            BravikWorld.Menu.MenuShell.NativeShellPresent = true;
            // Both flags are set before the manager is created, so it already finds the native
            // shell in use when it starts.
            BravikWorld.Shell.RemoteGameStateManager.Instance.UseNativeUI = true;
            NativeUIManager.InitializeSingleton();
            NativeUIManager.CreateSingleton();
            // The bridge starts with the game, before the menu scene.
            Assert.True(run.Host.StepSettledUntil(static () => NativeUIManager.Instance.IsRouting, 600));
            run.OpenMenu();

            // Receiver and message are named by text, so both must match the handler exactly. The
            // return value tells that the message was delivered, and the page then opens in later
            // frames.
            Assert.True(BravikWorld.Platform.AndroidShell.EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "OpenCalenderActivityPage", "SPRING"));
            Assert.True(run.Host.StepSettledUntil(() => run.Page.IsShowing && run.Page.Cells.Count > 0, 3000), "the detail page never opened");
            Assert.Equal("春天打卡", run.Page.TitleText!.Text);
        }
        finally
        {
            BravikWorld.Menu.MenuShell.NativeShellPresent = false;
            NativeUIManager.DestroySingleton();
            BravikWorld.Platform.AndroidShell.EngineMsgHandler.ResetForTests();
        }
    }

    [Fact]
    public void A_tap_on_the_menus_calendar_opens_the_map_with_each_days_state_mark_and_the_prize_last()
    {
        using var run = Run();
        run.OpenCalendar();

        Assert.Equal("春天打卡", run.Page.TitleText!.Text);
        // Seven days and the prize are spread over two map pages.
        Assert.Equal(2, run.Page.Cells.Count(static c => c.GameObject.ActiveSelf));
        // Takes the first active mark in a fixed order, so each day gives one word. Task 101 is
        // complete and reads done, 102 is active but neither complete nor today and reads missed,
        // 103 is today and reads open, and 104 to 107 are not active and read lock.
        var marks = run.Days.OrderBy(static d => d.Data!.Index).Select(static d =>
            d.UnlockMark!.ActiveSelf ? "open" : d.LockMark!.ActiveSelf ? "lock" : d.CompleteMark!.ActiveSelf ? "done" : d.UncompletedMark!.ActiveSelf ? "missed" : "none");
        Assert.Equal(["done", "missed", "open", "lock", "lock", "lock", "lock"], marks);
        Assert.Equal(CalendarActivityTexts.Format(CalendarActivityTexts.DayNumber, 3), run.Day(3).DayText!.Text);
        Assert.Equal(CalendarActivityTexts.Format(CalendarActivityTexts.MakeUpsLeft, 2), run.Page.PatchItem!.Text!.Text);
        var last = run.Page.Cells[1].Items;
        // The prize is not a day of its own but an extra item at the end of the last page.
        Assert.IsType<CalendarActivityGoodsRewardItem>(last[^1]);
        Assert.Equal(CalendarActivityTexts.T(CalendarActivityTexts.ExtraPrize), ((CalendarActivityGoodsRewardItem)last[^1]).ButtonText!.Text);
        // Only days with a reward carry a mark.
        Assert.Equal([true, false, true, false, false, false, true], run.Days.OrderBy(static d => d.Data!.Index).Select(static d => d.Reward is { } r && r.GameObject.ActiveSelf));
    }

    [Fact]
    public void Each_map_page_takes_its_background_picture_a_frame_after_it_is_filled_and_keeps_its_items_width()
    {
        // The replacement needs the exact text found in Detail; if the spacing there changed, the
        // list would stay empty and the address check below would fail.
        using var run = Run(Detail.Replace("\"backgroundUrls\":[]", "\"backgroundUrls\":[\"https://img.example.test/a.png\",\"https://img.example.test/b.png\"]"));
        run.OpenCalendar();

        var pages = run.Page.Cells;
        Assert.All(pages, static p => Assert.Equal(p.Data!.BackgroundUrl, p.Background!.ImageURL));
        Assert.StartsWith("https://img.example.test/", pages[0].Background!.ImageURL);
        // The last argument allows for rounding: widths are compared to one decimal place.
        Assert.All(pages, static p => Assert.Equal(((RectTransform)p.ItemParent!).Rect.Width, ((RectTransform)p.Transform).Rect.Width, 1));

        // Filled again, the page asks for its picture only once it has laid the new items out.
        var first = pages[0];
        var again = new CalendarActivityMapData { BackgroundUrl = "https://img.example.test/c.png", ItemData = first.Data!.ItemData };
        first.UpdateData(again);
        // Straight after UpdateData the old address must still be there; a single Step then gives
        // the page the one frame it needs to set the new one.
        Assert.NotEqual(again.BackgroundUrl, first.Background!.ImageURL);
        run.Host.Step(1);
        Assert.Equal("https://img.example.test/c.png", first.Background.ImageURL);
    }

    /// <summary>
    /// The last column is the CurrentTaskIndex expected after the tap. The locked day 5 leaves it
    /// at -1, while the done, missed and current days store their own index. A null title means
    /// that the expected text is worked out in the test.
    /// </summary>
    [Theory]
    [InlineData(1, "UIPopupTaskFinish", CalendarActivityTexts.CheckedIn, 1)]
    [InlineData(3, "UIPopupTaskUnLock", CalendarActivityTexts.Unlocked, 3)]
    [InlineData(5, "UIPopupTaskLock", null, -1)]
    [InlineData(2, "UIPopupTaskShare", null, 2)]
    public void A_tap_on_a_day_explains_its_state_and_remembers_only_reachable_days(int day, string popup, string? title, int remembered)
    {
        using var run = Run();
        run.OpenCalendar();
        var item = run.Day(day);
        run.ShowCellOf(item);

        run.Tap(item);

        var shown = CalendarMenuRun.Popup(popup);
        Assert.NotNull(shown);
        // The share popup's title is the number of make-ups left, as the popup writes it.
        string expectedTitle = title != null ? CalendarActivityTexts.T(title) : day == 2 ? ">2<" : item.Data!.BigItemData.Title;
        Assert.Contains(expectedTitle, CalendarMenuRun.PopupText(shown!, "title"));
        Assert.Equal(remembered, CalendarActivityRuntimeHelper.CurrentTaskIndex);
    }

    [Fact]
    public void Going_to_study_a_game_day_starts_the_game_and_checks_the_day_in_at_once()
    {
        using var run = Run();
        run.Scope.Reply(CalendarActivityServerConnect.PunchAPI, "{\"code\":0,\"data\":103}");
        run.OpenCalendar();
        run.Tap(run.Day(3));

        CalendarMenuRun.TapPopupButton(CalendarMenuRun.Popup("UIPopupTaskUnLock")!);
        // Nothing is played between the button and this wait, so the request must come from
        // starting the game and not from finishing it.
        Assert.True(run.Host.StepSettledUntil(() => run.Scope.Backend.Requests.Any(static r => r.Path == CalendarActivityServerConnect.PunchAPI), 3000));

        var punch = run.Scope.Backend.Requests.First(static r => r.Path == CalendarActivityServerConnect.PunchAPI);
        Assert.Equal("{\"punchDetailId\":103,\"completeType\":1,\"kid\":0}", punch.Body);
        // This flag tells the menu, when it loads again, that a calendar task was being played.
        Assert.True(CalendarActivityRuntimeHelper.IsPlayFromActivity);
        Assert.NotEmpty(run.Switches);
    }

    /// <summary>
    /// Day 1 has receive set in Detail and shows its reward as received. Day 3 has an award but is
    /// not complete, so its popup tells how to earn it.
    /// </summary>
    [Theory]
    [InlineData(3, "UIPopupAwardDetail")]
    [InlineData(1, "UIPopupReceiveAward")]
    public void A_reward_mark_explains_a_coming_reward_and_shows_a_received_one(int day, string popup)
    {
        using var run = Run();
        run.OpenCalendar();

        run.Tap(run.Day(day).Reward!);

        var shown = CalendarMenuRun.Popup(popup);
        Assert.NotNull(shown);
        string title = day == 1 ? CalendarActivityTexts.T(CalendarActivityTexts.Received) : CalendarActivityTexts.T(CalendarActivityTexts.FinishForReward);
        Assert.Equal(title, CalendarMenuRun.PopupText(shown!, "title"));
    }

    [Fact]
    public void The_prize_before_it_is_earned_names_the_day_that_wins_it()
    {
        using var run = Run();
        run.OpenCalendar();
        var prize = (CalendarActivityGoodsRewardItem)run.Page.Cells[1].Items[^1];
        // The prize sits on the second map page, so a tap before the page is turned would miss it.
        run.ShowCellOf(prize);

        run.Tap(prize.Button!);

        var shown = CalendarMenuRun.Popup("UIPopupAwardDetail");
        Assert.NotNull(shown);
        // The 7 is the number of the last day in Detail, the one whose completion wins the prize.
        Assert.Equal(CalendarActivityTexts.Format(CalendarActivityTexts.FinishDaysForReward, 7), CalendarMenuRun.PopupText(shown!, "title"));
        // Translates for Chinese explicitly, so the wording is checked whatever language the test
        // runs in.
        Assert.Equal("完成7天打卡领奖励", string.Format(BravikWorld.Shell.LocalizeStringManager.Translate(BravikWorld.Framework.KezBaseLanguage.ChineseSimplified, CalendarActivityTexts.FinishDaysForReward), 7));
    }

    [Fact]
    public void Without_a_backend_the_calendar_says_it_cannot_open_offline_instead_of_an_empty_map()
    {
        using var run = Run(withBackend: false);
        BravikWorld.Framework.KezWebRequestManager.AttemptDelay = static (_, _) => Task.CompletedTask;

        run.Tap(run.CalendarButton);
        Assert.True(run.Host.StepSettledUntil(() => CalendarMenuRun.Popup("UIPopupGeneralTips") != null, 3000), "no message was shown");

        // No later try can reach a backend that is not set up, so the child is not asked to try again.
        Assert.Equal(CalendarActivityTexts.T(CalendarActivityTexts.Offline), CalendarMenuRun.PopupText(CalendarMenuRun.Popup("UIPopupGeneralTips")!, "content"));
        Assert.False(run.Page.IsShowing);
        // The loopback server is still running, but the hosts file that names it was deleted; the
        // empty list shows that nothing was sent there.
        Assert.Empty(run.Scope.Backend.Requests);
    }

    /// <summary>
    /// Task 103 has an ordinary award and shows it. Task 107 is marked entity, so its popup also
    /// depends on CanTakeGoods, and the two rows differ only in that. Task 102 has no award and
    /// shows nothing.
    /// </summary>
    [Theory]
    [InlineData(103, false, "UIPopupGetAward")]
    [InlineData(107, true, "UIPopupGetAward")]
    [InlineData(107, false, null)]
    [InlineData(102, false, null)]
    public void Back_from_a_calendar_task_the_menu_shows_its_reward_and_forgets_the_task(int task, bool canTakeGoods, string? popup)
    {
        using var run = Run();
        run.OpenCalendar();
        // Puts the static state by hand where a finished task would leave it, so no game has to be
        // played. The detail data must already be loaded by OpenCalendar, since the task's award
        // is looked up in it.
        CalendarActivityRuntimeHelper.IsPlayFromActivity = true;
        CalendarActivityRuntimeHelper.CurrentRewardTaskId = task;
        CalendarActivityRuntimeHelper.CanTakeGoods = canTakeGoods;

        BravikWorld.Engine.SceneManager.LoadScene(BravikWorld.Menu.MenuSceneBuilder.SceneName);
        run.Host.StepSettled(3);
        // Three steps after the load the task is already forgotten while the popup is not up yet,
        // so another load of the menu would not show the reward twice. The 60 frames that follow,
        // one second, cover the delay before it appears.
        Assert.Equal(-1, CalendarActivityRuntimeHelper.CurrentRewardTaskId);
        Assert.Null(CalendarMenuRun.Popup("UIPopupGetAward"));
        run.Host.StepSettled(60, 1 / 60.0);

        if (popup == null) Assert.Null(CalendarMenuRun.Popup("UIPopupGetAward"));
        else Assert.NotNull(CalendarMenuRun.Popup(popup));
    }
}
