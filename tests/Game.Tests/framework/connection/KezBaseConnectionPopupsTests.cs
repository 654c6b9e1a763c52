/*
 * Drives the connection phase from a fake account module and checks what the player is shown, what
 * the module is answered and which analytics events are cached. A typical test opens a
 * ConnectionTestScope, registers a FakeConnectionInterface with its manager, and lets the fake ask
 * for a retry or report an outcome. The result is then read from the popup manager, from a list
 * filled by the retry callback, or from the event cache. The timed tests count engine frames at 60
 * to a second, so long waits are stepped through rather than slept.
 */
using BravikWorld.Tests.PopupService;
using BravikWorld.Analytics;
using BravikWorld.Device;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using E = BravikWorld.Framework.KezBaseConnectionAnalyticsEvents;

namespace BravikWorld.Tests.Framework.ConnectionPhase;

/// <summary>
/// xUnit runs tests of one collection one after another. That matters here because the popup
/// manager, the event cache and the engine time are static and would mix between parallel tests.
/// </summary>
[Collection("Engine")]
public sealed class KezBaseConnectionPopupsTests
{
    /// <summary>
    /// Offline play decides whether the left button exists, and the config only decides its text.
    /// An empty text falls back to "Cancel", while "Later" is dropped entirely when offline play is
    /// not allowed.
    /// </summary>
    [Theory]
    [InlineData(true, "", "Cancel")]
    [InlineData(true, "Later", "Later")]
    [InlineData(false, "Later", "")]
    public void The_try_again_popup_has_a_left_button_only_with_offline_play(bool offlinePlay, string cancelText, string leftButton)
    {
        using var scope = new ConnectionTestScope(showConnectionScreen: true, canPlayOffline: offlinePlay);
        var answers = new List<bool>();
        var account = new FakeConnectionInterface();
        scope.Manager.RegisterConnectionInterface(account);

        // Passing answers.Add as the callback records both the value and the number of answers, so
        // a second call would show up as an extra item.
        account.RequestTryAgain(new TryAgainConnectionPopupConfig { CancelButtonText = cancelText, TryAgainCallback = answers.Add, Watermark = "W1" });

        var popup = GenericPopupDriver.Current!;
        Assert.Equal((KezBaseConnectionLocalizedMessages.GenericTryAgainPopupMessage, "Try Again", leftButton, "W1", HeaderIcons.Mobo_Annoyed),
            (popup.MessageText, popup.RightButtonText, popup.LeftButtonText, popup.WatermarkText, popup.HeaderIcon));
        // Back counts as a refusal and answers false once, also in the row where the popup has no
        // left button.
        GenericPopupDriver.Press(scope.Engine, GenericPopupDriver.Back);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void With_the_connection_screen_off_a_try_again_request_is_answered_yes_at_once()
    {
        using var scope = new ConnectionTestScope(showConnectionScreen: false);
        var answers = new List<bool>();
        // No frame is stepped between this call and the check, so the callback must run before the
        // method returns. No popup may be left behind either.
        scope.Manager.ShowTryAgainPopup("KezAccount", new TryAgainConnectionPopupConfig { TryAgainCallback = answers.Add });
        Assert.Equal([true], answers);
        Assert.Null(KezGenericPopupManager.CurrentConfiguration);
    }

    [Fact]
    public void A_module_report_closes_its_pending_popups_without_an_answer_and_a_link_tap_opens_the_settings()
    {
        using var scope = new ConnectionTestScope(showConnectionScreen: true);
        var permissions = new KezPermissionHandler();
        permissions.Initialize();
        var answers = new List<bool>();
        var account = new FakeConnectionInterface();
        scope.Manager.RegisterConnectionInterface(account);
        account.RequestTryAgain(new TryAgainConnectionPopupConfig { Message = KezBaseConnectionLocalizedMessages.ConnectToKezBackendFailedPopupOpenSettingsMessage, TryAgainCallback = answers.Add });
        // The first request holds the screen, so this one has to wait in the queue. Having one
        // popup open and one pending lets the later report prove that it clears both places.
        account.RequestTryAgain(new TryAgainConnectionPopupConfig { TryAgainCallback = answers.Add });
        Assert.Single(KezGenericPopupManager.PendingConfigurations);

        scope.Engine.Step();
        var message = KezGenericPopupManager.CurrentView!.MessageText!;
        foreach (var link in message.HrefInfos) GenericPopupDriver.TapLink(message, link);
        // This tap goes to the corner of the message after the links were tapped. Neither kind of
        // tap may close the popup, which the check on CurrentConfiguration confirms.
        GenericPopupDriver.TapAt(message, message.RectTransform.Rect.Min);
        Assert.True(((KezPermissionHelperEditor)permissions.PermissionHelper!).editorAppSettingsPopUp.IsShown);
        Assert.NotNull(KezGenericPopupManager.CurrentConfiguration);

        // The module's own report makes its questions pointless. The open and the queued popup
        // both go, and neither callback runs, so the module gets no retry answer after it has
        // given up.
        account.ReportFailed("gave up");
        Assert.Null(KezGenericPopupManager.CurrentConfiguration);
        Assert.Empty(KezGenericPopupManager.PendingConfigurations);
        Assert.Empty(answers);
        Assert.Empty(scope.Manager.PopupHandler!.PendingPopups("KezAccount"));
    }

    /// <summary>
    /// Upper bounds belong to the lower segment: 3 is still "0s - 3s" and 4 starts "3s - 6s". The
    /// cap works only upwards, so 65 becomes 45 while -2 stays -2. Exactly 45 is not yet "45s+".
    /// </summary>
    [Theory]
    [InlineData(-2, "0s - 3s", -2)]
    [InlineData(3, "0s - 3s", 3)]
    [InlineData(4, "3s - 6s", 4)]
    [InlineData(10, "6s - 10s", 10)]
    [InlineData(11, "10s - 15s", 11)]
    [InlineData(20, "15s - 20s", 20)]
    [InlineData(30, "20s - 30s", 30)]
    [InlineData(45, "30s - 45s", 45)]
    [InlineData(65, "45s+", 45)]
    public void Durations_report_their_segment_and_are_capped_at_45(int seconds, string segment, int clamped)
        => Assert.Equal((segment, clamped), (KezBaseConnectionUtilities.GetDurationSegment(seconds), KezBaseConnectionUtilities.GetClampedDuration(seconds)));

    [Fact]
    public void A_slow_backend_gets_timed_checks_at_10_and_20_seconds_naming_the_module_not_yet_online()
    {
        using var scope = new ConnectionTestScope();
        var account = scope.StartWithAccountAfterFetch();
        int started = FramesSinceFetchStart(scope);
        // Brings the phase just past 65 seconds, less the frames already run. With 10 frames gone,
        // for example, it steps 3900 - 10 + 2 = 3892; the 2 spare frames keep rounding from
        // leaving the clock short.
        scope.Engine.Step(65 * 60 - started + 2);
        account.ReportOnline();

        var events = KezAnalyticsEventsCacher.CachedEvents;
        var checks = events.Where(e => e.EventName == E.ConnectionStateCheckEvent).Select(e => (string?)e.EventParameters![E.ConnectionStateCheckTypeParam] + " "
            + e.EventParameters[E.ConnectionStateUnfinishedModuleParam]).ToList();
        // While the account is pending, a check names it by its full type name. The final check
        // comes with the online report and has nothing left to name, hence "None".
        Assert.Equal(["FirstTime " + typeof(FakeConnectionInterface).FullName, "SecondTime " + typeof(FakeConnectionInterface).FullName, "Online None"], checks);
        var duration = Assert.Single(events, e => e.EventName == E.ConnectionDurationEvent);
        // The event carries the capped 45, while ConnectionTime keeps the real 65 checked on the
        // next line. Changing one must not change the other.
        Assert.Equal((45, "45s+"), ((int)duration.EventParameters![E.DurationParam]!, (string?)duration.EventParameters[E.DurationSegmentParam]));
        Assert.Equal(65, scope.Manager.ConnectionTime!.ConnectionDuration);
        Assert.True(scope.Manager.IsModuleOnline(KezBaseModuleKeys.KezAccount));
        Assert.DoesNotContain(events, e => e.EventName == E.ConnectionToKezBackendFailedPopupPerSessionEvent);
        Assert.Equal(KezBaseConnectionState.AllServicesOnline, scope.Manager.ConnectionState);
    }

    // Frames run since the fetch started (the phase's clock starts there).
    private static int FramesSinceFetchStart(ConnectionTestScope scope) => (int)Math.Round(BravikWorld.Engine.Time.RealtimeSinceStartupAsDouble * 60) - scope.FetchStartFrame;

    [Fact]
    public void A_phase_over_before_10_seconds_has_only_its_final_check_and_ignores_late_reports()
    {
        using var scope = new ConnectionTestScope();
        KezBaseEventAggregator.GetEvent<OnDataFetchStartedEvent>().Publish();
        // 60 frames are one second, well before the first timed check at 10 seconds.
        scope.Engine.Step(60);
        // No module is registered yet, so the fetched data alone completes the phase as
        // AllServicesOnline.
        KezBaseEventAggregator.GetEvent<OnDataFetchedEvent>().Publish();
        var late = new FakeConnectionInterface();
        scope.Manager.RegisterConnectionInterface(late);
        late.ReportFailed("late");
        // Thirty more seconds pass both the 10 and the 20 second marks, so a check timer left
        // running after the phase would add events and fail the test.
        scope.Engine.Step(30 * 60);

        var checks = KezAnalyticsEventsCacher.CachedEvents.Where(e => e.EventName == E.ConnectionStateCheckEvent).ToList();
        Assert.Equal("Online", Assert.Single(checks).EventParameters![E.ConnectionStateCheckTypeParam]);
        Assert.Equal([KezBaseConnectionState.AllServicesOnline], scope.StatusUpdates);
        Assert.False(scope.Manager.IsModuleOnline(KezBaseModuleKeys.KezAccount));
    }
}
