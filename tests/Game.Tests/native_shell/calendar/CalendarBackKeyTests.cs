/*
 * Drives the menu scene headless, brings up a calendar or offline popup by taps, then sends Escape
 * through simulated input and checks what has closed. Run maps the backend replies and loads the
 * menu, Settle waits until the menu takes input again, and PressBack sends a single key press.
 * Settle has to stand between a tap and PressBack, since a press sent during the cool-down would
 * be ignored and the popup would seem stuck.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>The back key with a calendar popup up, reached from the menu by taps: the popup goes, the calendar under it stays.</summary>
[Collection("Engine")]
public sealed class CalendarBackKeyTests
{
    private static CalendarMenuRun Run(bool withBackend = true)
    {
        var run = new CalendarMenuRun(withBackend);
        run.Scope.Reply(CalendarActivityServerConnect.ActivityEntryAPI, "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\"}}");
        run.Scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, CalendarMenuTests.Detail);
        run.OpenMenu();
        return run;
    }

    private static void PressBack(CalendarMenuRun run)
    {
        // Escape stays down across one frame of 1/60 s before it is let go, so code that polls
        // input per frame has a frame in which to see it.
        InputSimulator.PressKey(KeyCode.Escape);
        run.Host.StepSettled(1, 1 / 60.0);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        run.Host.StepSettled(2, 1 / 60.0);
    }

    // Past the menu's back-key cool-down and any input block a tap left behind.
    private static void Settle(CalendarMenuRun run)
    {
        run.Host.StepSettled(40, 1 / 60.0);
        // A missing ZunInputManager counts as ready, because null != false is true; only a manager
        // that refuses input prolongs the wait.
        Assert.True(run.Host.StepSettledUntil(static () => ZunInputManager.Instance?.IsEnableInput() != false, 600));
    }

    /// <summary>
    /// The expected popup follows from the state each day has in CalendarMenuTests.Detail: day 1 is
    /// done, day 3 is today, day 5 is locked and day 2 was missed. The 0 in the tips row is not
    /// read, as that button belongs to the page.
    /// </summary>
    [Theory]
    [InlineData("day", 1, "UIPopupTaskFinish")]
    [InlineData("day", 3, "UIPopupTaskUnLock")]
    [InlineData("day", 5, "UIPopupTaskLock")]
    [InlineData("day", 2, "UIPopupTaskShare")]
    [InlineData("reward", 3, "UIPopupAwardDetail")]
    [InlineData("reward", 1, "UIPopupReceiveAward")]
    [InlineData("tips", 0, "UIPopupRuleTips")]
    public void The_back_key_closes_the_calendar_popup_on_top_and_leaves_the_calendar_open(string tapped, int day, string popup)
    {
        using var run = Run();
        run.OpenCalendar();
        // A tap lands on a screen position, so the map page that holds the day has to be in view
        // first.
        if (tapped == "day") run.ShowCellOf(run.Day(day));
        Component target = tapped switch
        {
            "day" => run.Day(day),
            "reward" => run.Day(day).Reward!,
            _ => run.Page.TipsButton!,
        };
        run.Tap(target);
        Assert.NotNull(CalendarMenuRun.Popup(popup));
        Settle(run);

        PressBack(run);

        Assert.Null(CalendarMenuRun.Popup(popup));
        Assert.True(run.Page.IsShowing, "the back key closed the calendar under the popup");
        // The switcher set by CalendarMenuRun records scene requests, so an empty list shows that
        // the key did not also make the menu leave.
        Assert.Empty(run.Switches);

        // With the popup gone, the next press closes the calendar.
        Settle(run);
        PressBack(run);
        Assert.False(run.Page.IsShowing, "the back key left the calendar up over the menu");
    }

    [Fact]
    public void The_back_key_closes_the_offline_message_over_the_menu()
    {
        using var run = Run(withBackend: false);
        // Waits between request attempts complete at once, so the message comes up without real
        // time passing. The delegate is static, which is why the finally block puts a real delay
        // back.
        BravikWorld.Framework.KezWebRequestManager.AttemptDelay = static (_, _) => Task.CompletedTask;
        try
        {
            run.Tap(run.CalendarButton);
            Assert.True(run.Host.StepSettledUntil(static () => CalendarMenuRun.Popup("UIPopupGeneralTips") != null, 3000), "no message was shown");
            Settle(run);

            PressBack(run);

            Assert.Null(CalendarMenuRun.Popup("UIPopupGeneralTips"));
            Assert.Empty(run.Switches);
        }
        finally
        {
            BravikWorld.Framework.KezWebRequestManager.AttemptDelay = static (span, token) => Task.Delay(span, token);
        }
    }
}
