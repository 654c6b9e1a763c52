/*
 * Plays the calendar through its screens: CalendarMenuRun opens the menu and the calendar, and the
 * tests tap cards and pop-up buttons, then look at backend requests, opened URLs and pop-ups. Run
 * prepares an activity that is not yet open and has a teacher card, for a logged-in or logged-out
 * child. Effects that take time, such as a request, are reached by stepping the host before the
 * results are read.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.NativeShell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>The add-teacher card, the reminder and the logged-out child, reached by taps from the menu.</summary>
[Collection("Engine")]
public sealed class CalendarAddTeacherTests
{
    /// <summary>
    /// The activity is Pending because open is false and no expiry is set. Its one day is active,
    /// today's and not done, which makes it Unlock.
    /// </summary>
    private const string Pending = "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\",\"open\":false,\"title\":\"春天打卡\",\"popupUrl\":\"\","
        + "\"addTeacher\":{\"active\":1,\"webUrl\":\"https://teacher.example.org/add\",\"miniProgramId\":\"mp1\"},"
        + "\"detailList\":[{\"id\":101,\"active\":true,\"today\":true,\"title\":\"拼图\",\"punchType\":3,\"resourceId\":\"GamePuzzle\"}]}}";

    private static CalendarMenuRun Run(bool loggedIn, string detail = Pending)
    {
        var run = new CalendarMenuRun(loggedIn: loggedIn);
        // Replies are registered before the menu opens, so they are ready when the calendar asks
        // for them. The caller disposes the returned run.
        run.Scope.Reply(CalendarActivityServerConnect.ActivityEntryAPI, "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\"}}");
        run.Scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, detail);
        run.OpenMenu();
        run.OpenCalendar();
        return run;
    }

    [Fact]
    public void A_pending_activitys_teacher_card_opens_the_activity_and_the_teachers_page_in_one_tap()
    {
        using var run = Run(loggedIn: true);
        var teacher = Assert.IsType<CalendarActivityAddWechatItem>(run.Page.Cells[0].Items[0]);
        Assert.Equal(CalendarActivityTexts.T(CalendarActivityTexts.OpenActivity), teacher.ButtonText!.Text);
        // OpenedUrls may already hold entries, so the count marks where this tap's begin; Single
        // then fails on none or on several.
        int opened = Application.OpenedUrls.Count;

        run.Tap(teacher.Button!);
        Assert.True(run.Host.StepSettledUntil(() => run.Scope.Backend.Requests.Any(static r => r.Path == CalendarActivityServerConnect.ActivityOpenAPI), 3000));

        var open = run.Scope.Backend.Requests.First(static r => r.Path == CalendarActivityServerConnect.ActivityOpenAPI);
        Assert.Equal("{\"punchCode\":\"SPRING\"}", open.Body);
        Assert.Equal("https://teacher.example.org/add", Application.OpenedUrls.Skip(opened).Single());
    }

    [Fact]
    public void In_a_pending_activity_going_to_study_opens_the_activity_first_and_starts_nothing()
    {
        using var run = Run(loggedIn: true);
        run.Tap(run.Day(1));
        CalendarMenuRun.TapPopupButton(CalendarMenuRun.Popup("UIPopupTaskUnLock")!);
        Assert.True(run.Host.StepSettledUntil(() => run.Scope.Backend.Requests.Any(static r => r.Path == CalendarActivityServerConnect.ActivityOpenAPI), 3000));
        // A few more steps give a punch or an entry in Switches time to show up, since the checks
        // below look for absence.
        run.Host.StepSettled(5);

        Assert.DoesNotContain(run.Scope.Backend.Requests, static r => r.Path == CalendarActivityServerConnect.PunchAPI);
        Assert.Empty(run.Switches);
        Assert.False(CalendarActivityRuntimeHelper.IsPlayFromActivity);
    }

    [Fact]
    public void A_logged_out_child_tapping_the_teacher_card_or_the_list_button_lands_in_the_account_module()
    {
        using var run = Run(loggedIn: false);
        // Gives the reminder time to appear, then closes it if it did, so that it is gone before
        // the card is tapped.
        run.Host.StepSettled(60, 1 / 60.0);
        CalendarMenuRun.Popup("UIPopupActivityReminder")?.GetElement<Button>("closeButton")?.OnClick.Invoke();
        run.Host.StepSettled(3);
        var opened = new List<string>();
        var account = KezAccount.StartModule();
        // Subscribed before the first tap, because two entries are expected: one from the card and
        // one from the list button.
        account.EventManager.OnOpenAccountModule += (point, _) => opened.Add(point);

        run.Tap(((CalendarActivityAddWechatItem)run.Page.Cells[0].Items[0]).Button!);
        run.Host.StepSettled(40, 1 / 60.0);
        run.Tap(run.Page.ListButton!);
        run.Host.StepSettled(5);

        Assert.Equal([CalendarActivityAddWechatHelper.AccessPoint, CalendarActivityAddWechatHelper.AccessPoint], opened);
        Assert.DoesNotContain(run.Scope.Backend.Requests, static r => r.Path == CalendarActivityServerConnect.ActivityOpenAPI);
        Assert.DoesNotContain(run.Scope.Backend.Requests, static r => r.Path == CalendarActivityServerConnect.ActivityListAPI);
    }

    [Fact]
    public void The_reminder_shows_once_when_the_calendar_opens_and_not_after_a_reload()
    {
        using var run = Run(loggedIn: true);
        run.Host.StepSettled(60, 1 / 60.0);
        var reminder = CalendarMenuRun.Popup("UIPopupActivityReminder");
        Assert.NotNull(reminder);
        Assert.Equal(CalendarActivityTexts.T(CalendarActivityTexts.OpenActivity), CalendarMenuRun.PopupText(reminder!, "buttonText"));
        reminder!.GetElement<Button>("closeButton")?.OnClick.Invoke();
        run.Host.StepSettled(3);

        CalendarActivityDataManager.Instance.UpdateCurrentActivityDetail();
        // Opening the calendar sent the first detail request, so a total of 2 means the reload has
        // gone out.
        Assert.True(run.Host.StepSettledUntil(() => run.Scope.Backend.Requests.Count(static r => r.Path == CalendarActivityServerConnect.ActivityDetailAPI) == 2, 3000));
        // The same span as after opening, when the reminder did appear, so its absence here is
        // meaningful.
        run.Host.StepSettled(60, 1 / 60.0);

        Assert.Null(CalendarMenuRun.Popup("UIPopupActivityReminder"));
    }
}
