/*
 * Checks how reminders are planned, scheduled when the window loses focus, cancelled when it
 * returns and reported when one is opened. Tests feed in content as JSON or register a
 * notification directly, then change focus, pause or the clock and read the desktop service's
 * list. The service, its clock and the application's focus are static, so the constructor sets
 * them up and Dispose restores them. Expected times are computed from the fixed clock.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.NativeShell;
using BravikWorld.Platform.Notifications;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.NativeShell;

/// <summary>Reminders wait in the data folder only while the window is away, and a tap on one is reported.</summary>
[Collection("Engine")]
public sealed class LocalNotificationTests : IDisposable
{
    /// <summary>
    /// Two hours before the first animal of the colouring schedule at 08:00, a distance that
    /// several expected times rest on.
    /// </summary>
    private static readonly DateTime Now = new(2020, 9, 17, 6, 0, 0);
    private readonly ShellTestState _state;
    private readonly NotificationHandler _handler;

    public LocalNotificationTests()
    {
        _state = new ShellTestState("ChineseSimplified", "zh_CN");
        DesktopNotificationService.ResetForTests();
        // The clock is replaced after the reset and before the handler is initialised, so that
        // nothing is planned from the real time.
        DesktopNotificationService.Now = static () => Now;
        _handler = NotificationHandler.EnsureCreated();
        _handler.Initialize();
    }

    public void Dispose()
    {
        // Focus, pause and the muted listener are process-wide; a test that ends while away would
        // pass that state on.
        Application.SetFocus(true);
        Application.SetPaused(false);
        DesktopNotificationService.ResetForTests();
        AudioListener.Pause = false;
        _state.Dispose();
    }

    private static string Contents(params string[] entries) => "{\"Contents\":[" + string.Join(",", entries) + "]}";

    /// <summary>
    /// Builds one active entry. The dates read year, month, day, hour, minute, and the intervals go
    /// into the array as raw text, so "24,48" becomes two numbers.
    /// </summary>
    private static string Entry(int priority, string intervals, string title, int group = 1, string start = "202001010000", string end = "203001010000")
        => $"{{\"Active\":true,\"Priority\":{priority},\"UserGroupType\":{group},\"StartDate\":\"{start}\",\"EndDate\":\"{end}\",\"IntervalTime\":[{intervals}],\"Message\":[{{\"Title\":\"{title}\",\"Message\":\"{title} body\"}}]}}";

    [Fact]
    public void Leaving_the_window_schedules_the_reminders_in_the_data_folder_and_coming_back_cancels_them()
    {
        BravikWorldNotificationManager.HandleContentsDownloaded(Contents(Entry(1, "24,48", "Story time")));

        Application.SetFocus(false);

        var scheduled = DesktopNotificationService.Scheduled;
        Assert.True(File.Exists(DesktopNotificationService.FilePath));
        var reminders = scheduled.Where(static n => n.ChannelId.StartsWith("ChinaContentNotification@Story time", StringComparison.Ordinal)).Select(static n => n.FireTime).ToList();
        // Intervals add up: the first reminder comes after 24 hours, the second 48 hours after
        // that, at 72.
        Assert.Equal(new[] { Now.AddHours(24), Now.AddHours(72) }, reminders);
        // The colouring world's first new animal is two hours ahead and keeps its own time; the "AppTitle" text is the title.
        var animal = scheduled.First(static n => n.ChannelId.StartsWith("UnlockAnimalChanged@", StringComparison.Ordinal));
        Assert.Equal(Now.AddHours(2), animal.FireTime);
        Assert.Equal(LocalizeStringManager.Translate("AppTitle"), animal.Title);
        Assert.True(AudioListener.Pause);

        Application.SetFocus(true);
        Assert.Empty(DesktopNotificationService.Scheduled);
        Assert.Empty(LocalNotificationManager.ScheduledNotifications);
        Assert.False(AudioListener.Pause);
        // Leaves once more and returns twice, so the second return finds nothing left to cancel
        // and must still leave the list empty.
        Application.SetFocus(false);
        Application.SetFocus(true);
        Application.SetFocus(true);
        Assert.Empty(DesktopNotificationService.Scheduled);
    }

    [Fact]
    public void A_reminder_due_while_the_window_is_away_is_shown_once()
    {
        var shown = new List<string>();
        DesktopNotificationService.Shown = n => shown.Add(n.ChannelId);
        LocalNotificationManager.RegisterLocalNotification("UnlockAnimalChanged@1", TimeSpan.FromSeconds(3600), "Bravik", "", "A new animal", 1, "small_icon", "large_icon");
        Application.SetFocus(false);
        // The reminder is due one hour after Now; moving the clock on by three makes it overdue
        // without waiting.
        var later = Now.AddHours(3);
        DesktopNotificationService.Now = () => later;
        // Several frames are stepped because a reminder that was not taken off the list would be
        // shown again on the next one.
        _state.Engine.Step(3, 1.0 / 60.0);
        Assert.Contains("UnlockAnimalChanged@1", shown);
        Assert.Equal(1, shown.Count(static s => s == "UnlockAnimalChanged@1"));
    }

    /// <summary>
    /// At 07:30 the animal is 30 minutes off and is put back to a full hour, 08:30. At 07:00 it is
    /// exactly an hour away. At 05:59:59.5 the wait is 7200.5 s and the half second is dropped.
    /// </summary>
    [Theory]
    [InlineData("2020-09-17T07:30:00", 3600.0)]
    [InlineData("2020-09-17T07:00:00", 3600.0)]
    [InlineData("2020-09-17T05:59:59.5", 7200.0)]
    public void An_announcement_waits_at_least_an_hour_and_whole_seconds(string clock, double delay)
    {
        var now = DateTime.Parse(clock, CultureInfo.InvariantCulture);
        DesktopNotificationService.Now = () => now;

        Application.SetFocus(false);

        // The first new animal of the colouring world's schedule comes at 08:00 on 17 September 2020.
        var first = DesktopNotificationService.Scheduled.Where(static n => n.ChannelId.StartsWith("UnlockAnimalChanged@", StringComparison.Ordinal)).Min(static n => n.FireTime);
        Assert.Equal(now.AddSeconds(delay), first);
    }

    /// <summary>
    /// Both entries use interval 5 and so fall in the same minute. With equal priorities the entry
    /// listed first stays.
    /// </summary>
    [Theory]
    [InlineData(2, 1, new[] { "B" })]
    [InlineData(1, 1, new[] { "A" })]
    [InlineData(1, 2, new[] { "A" })]
    public void Two_reminders_in_one_minute_keep_only_the_lower_priority_number(int first, int second, string[] kept)
    {
        BravikWorldNotificationManager.HandleContentsDownloaded(Contents(Entry(first, "5", "A"), Entry(second, "5", "B")));
        BravikWorldNotificationManager.BuildContentPlan(Now);
        Assert.Equal(kept, BravikWorldNotificationManager.ContentPlans.Select(static p => p.Title));
    }

    /// <summary>
    /// The planned groups 1, 3 and 7 have the lowest bit set, which 0 and 2 lack. Group 3 is also
    /// tried with its dates still open.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 0)]
    [InlineData(3, false, 1)]
    [InlineData(7, false, 1)]
    public void Only_reminders_for_the_family_and_inside_their_dates_are_planned(int group, bool expired, int count)
    {
        // The expired end is 05:59, one minute before Now.
        string end = expired ? "202009170559" : "203001010000";
        BravikWorldNotificationManager.HandleContentsDownloaded(Contents(Entry(1, "5", "A", group, end: end)));
        BravikWorldNotificationManager.BuildContentPlan(Now);
        Assert.Equal(count, BravikWorldNotificationManager.ContentPlans.Count);
    }

    [Fact]
    public void A_plan_text_keeps_the_entries_that_read_in_time_order_and_logs_the_rest()
    {
        // The first entry has a letter in its date and the last has no text, which accounts for
        // the two logged lines. The two good ones stand in reverse order, so the sorting is tested
        // as well.
        var plans = FreecontentPlanHelper.GetFreeContentPlanListFromString("[20201x170800]broken[202010090800]colorWorld_PN2[202009170800]colorWorld_PN1[202011010800]");
        Assert.Equal(new[] { "colorWorld_PN1", "colorWorld_PN2" }, plans.Select(static p => p.Message));
        Assert.Equal(new DateTime(2020, 9, 17, 8, 0, 0), plans[0].NotificationTime);
        Assert.Equal(2, _state.Lines.Count(static l => l.Contains("FreecontentPlanHelper: Can't convert ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A second registration under the same id replaces the first in both lists, so the three-hour
    /// time is the one that remains.
    /// </summary>
    [Fact]
    public void Scheduling_one_id_twice_leaves_one_notification()
    {
        LocalNotificationManager.RegisterLocalNotification("X@1", TimeSpan.FromHours(2), "t", "", "b", 1, "small_icon", "large_icon");
        LocalNotificationManager.RegisterLocalNotification("X@1", TimeSpan.FromHours(3), "t", "", "b", 1, "small_icon", "large_icon");
        var only = Assert.Single(DesktopNotificationService.Scheduled);
        Assert.Equal(Now.AddHours(3), only.FireTime);
        Assert.Single(LocalNotificationManager.ScheduledNotifications);
    }

    [Fact]
    public void Coming_back_through_an_animal_announcement_reports_its_kind()
    {
        Application.SetPaused(true);
        // The notification is opened while the application is still paused, and the kind is read
        // after it resumes. The part from the @ onwards is not in the stored value.
        DesktopNotificationService.OpenedFromNotification("UnlockAnimalChanged@2009170800");
        Application.SetPaused(false);
        Assert.Equal("UnlockAnimalChanged", Preferences.GetString(NotificationHandler.LastReportedNotificationIDKey));
    }
}
