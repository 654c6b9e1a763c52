/*
 * Plays a scripted video step to its end with the calendar's static task state set beforehand,
 * then counts the check-in requests that reached a loopback backend. The hosts file, the request
 * manager and the fake account are set up before the step opens, so that a check-in sent at its
 * end has somewhere to go. The finally block clears the static state for the tests that follow.
 */
using BravikWorld.Device;
using BravikWorld.Framework;
using BravikWorld.Lessons;
using BravikWorld.NativeShell;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.Lessons.VideoStep;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>A lesson step started from the calendar checks its day in when the step ends in the lesson player.</summary>
[Collection("Engine")]
public sealed class CalendarLessonCheckInTests
{
    private static readonly IV_ContentIndex FarmVideo = new(0, 0, 0, 0);

    /// <summary>
    /// The rows are a calendar step not yet confirmed (one punch), a step whose task 205 is already
    /// confirmed (none), and a step started outside the calendar (none).
    /// </summary>
    [Theory]
    [InlineData(true, -1, 1)]
    [InlineData(true, 205, 0)]
    [InlineData(false, -1, 0)]
    public void The_end_of_a_calendar_lesson_step_checks_the_day_in_unless_it_already_was(bool fromCalendar, int confirmed, int punches)
    {
        using var backend = new FakeBackend();
        backend.Map(CalendarActivityServerConnect.PunchAPI, 200, "{\"code\":0,\"data\":205}");
        // Set ahead of KezWebRequestManager.Initialize, so handlers made from then on pass through
        // the fake backend's configuration.
        KezWebTransport.HandlerSetup = handler => backend.ConfigureHandler(handler);
        CalendarActivityDataManager.DestroySingleton();
        try
        {
            using var session = new VideoStepSession(scriptedSeconds: 8);
            Directory.CreateDirectory(Path.GetDirectoryName(CalendarActivityHosts.FilePath)!);
            File.WriteAllText(CalendarActivityHosts.FilePath, "{\"China\": [\"" + backend.BaseUrl + "\"]}");
            KezWebRequestManager.Initialize();
            KezBaseAccountProxyManager.Instance.UseProxy(new FakeAccountProxy(new List<string>()) { LoggedIn = true });
            // The calendar's day (task 205) started this step.
            CalendarActivityRuntimeHelper.IsPlayFromActivity = fromCalendar;
            CalendarActivityRuntimeHelper.CurrentTaskId = 205;
            // A value equal to CurrentTaskId marks the day as already checked in; -1 matches no
            // task.
            CalendarActivityRuntimeHelper.CurrentRewardTaskId = confirmed;
            session.SetQuestions(FarmVideo);
            session.Open(FarmVideo);

            session.Until(() => IV_NextStepConfirmPopup.Instance?.IsShown == true, "the end of the step");
            // An expected request ends the wait as soon as it arrives. Its absence raises no
            // event, so the other cases let a second pass before counting.
            if (punches > 0) session.Until(() => backend.Requests.Count(static r => r.Path == CalendarActivityServerConnect.PunchAPI) >= punches, "the check-in");
            else session.Seconds(1);

            var sent = backend.Requests.Where(static r => r.Path == CalendarActivityServerConnect.PunchAPI).ToList();
            Assert.Equal(punches, sent.Count);
            if (punches > 0) Assert.Equal("{\"punchDetailId\":205,\"completeType\":1,\"kid\":0}", sent[0].Body);
        }
        finally
        {
            // The session was declared inside the try, so it is already disposed when this runs,
            // while the backend is disposed only afterwards.
            KezWebRequestManager.Dispose();
            KezWebTransport.HandlerSetup = null;
            CalendarActivityDataManager.DestroySingleton();
            CalendarActivityRuntimeHelper.ResetForTests();
            KezBaseAccountProxyManager.ResetForTests();
        }
    }
}
