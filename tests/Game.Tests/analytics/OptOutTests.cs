/*
 * Drives the analytics opt-out against a fake backend and checks the request sent, the stored
 * flags, the SDK state and the overlay's screens. Most tests build an AnalyticsTestScope, open the
 * overlay through the module's privacy controller, act on a button by simulated input or by
 * invoking its click, and then step the engine until the reply has been handled. A success leaves
 * both SDK flags at 1 and the enabled flag at 0, while a failure leaves them at 0, 0 and 1. Those
 * flags outlive a module, which is how a later run is imitated by initialising the module again in
 * the same scope.
 */
using BravikWorld.Tests.PopupService;
using System.Text.Json.Nodes;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Platform.Analytics;
using BravikWorld.Tests.Framework;
using SDK = BravikWorld.Platform.Attribution.AppsFlyer;

namespace BravikWorld.Tests.Analytics;

/// <summary>
/// Preferences, simulated input and the KezAnalytics instance are static, so tests touching them
/// must not overlap; xUnit runs the classes of one collection one after another.
/// </summary>
[Collection("Engine")]
public sealed class OptOutTests
{
    /// <summary>
    /// Used both to map the fake reply and to pick the opt-out posts out of the recorded requests,
    /// so the two cannot drift apart.
    /// </summary>
    private const string OptOutPath = RemoteOptOutManager.OptOutURL;

    /// <summary>
    /// Needs an initialised module. The overlay is read right after TryOptOut, with no frame
    /// between, so it has to exist by the time that call returns; the two frames then pass before a
    /// test reads widget positions or sends input.
    /// </summary>
    private static KezAnalyticsPrivacyOverlay Open(AnalyticsTestScope scope)
    {
        scope.Module!.TryOptOut();
        var overlay = scope.Module.PrivacyController!.Overlay!;
        scope.Engine.Step(2);
        return overlay;
    }

    /// <summary>A mouse tap in the middle of the widget, as a parent's finger would.</summary>
    private static void Tap(AnalyticsTestScope scope, Component widget)
    {
        var corners = ((RectTransform)widget.Transform).GetWorldCorners();
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre: (100, 50) and
        // (300, 110) give (200, 80).
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        InputSimulator.MoveMouse(centre);
        // Move, press and release each get a frame of their own. Setting the button down and up
        // again without a step between would leave no frame in which the press can be seen.
        scope.Engine.Step();
        InputSimulator.SetMouseButton(0, true);
        scope.Engine.Step();
        InputSimulator.SetMouseButton(0, false);
        scope.Engine.Step();
    }

    /// <summary>
    /// Escape plays the back key. It is released and stepped as well, so that a second call counts
    /// as a new press.
    /// </summary>
    private static void PressBack(AnalyticsTestScope scope)
    {
        InputSimulator.PressKey(KeyCode.Escape);
        scope.Engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        scope.Engine.Step();
    }

    [Fact]
    public void Opting_out_sends_one_request_for_both_sdks_shows_success_and_drops_every_later_event_in_this_run_and_the_next()
    {
        using var scope = new AnalyticsTestScope();
        scope.Backend.Map(OptOutPath, 200, """{"code":0}""");
        var onScreen = new List<bool>();
        // Subscribed before the overlay opens, so the list catches both the opening and the
        // closing. The event carries a module key, and reports for other modules are left out.
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe((key, shown) => { if (key == KezAnalytics.ModuleKey) onScreen.Add(shown); });
        scope.GameDataArrives();
        // Events cached before the opt-out have to be gone first, or the empty-cache check further
        // down would trip over them.
        Assert.True(scope.DrainCache());

        var overlay = Open(scope);
        Assert.True(scope.Module!.IsModuleOnScreen());
        Assert.True(overlay.IsOptOutScreenShown);
        Tap(scope, overlay.OptOutButton!);
        // Checked on the frame that ends the tap, before waiting: the reply arrives
        // asynchronously, so success has to be awaited by stepping.
        Assert.True(overlay.IsProcessingShown);
        Assert.True(scope.StepUntil(() => overlay.IsSuccessScreenShown));

        // Assert.Single returns the one match, so this both proves that the SDKs share a request
        // and hands over its body.
        var post = Assert.Single(scope.Backend.Requests, static r => r.Path == OptOutPath);
        var body = JsonNode.Parse(post.Body)!;
        Assert.Equal(SDK.getAppsFlyerId(), (string?)body["appsflyer"]!["identityValue"]);
        Assert.True(Guid.TryParse((string?)body["appsflyer"]!["identityValue"], out _));
        Assert.Equal("1234567890", (string?)body["appsflyer"]!["propertyId"]);
        Assert.Equal("", (string?)body["appsflyer"]!["apiToken"]);
        // The mixpanel block is sent even though it has no values. Comparing the whole text also
        // catches a field that is added, dropped or renamed.
        Assert.Equal("{\"distinctId\":\"\",\"projectToken\":\"\"}", body["mixpanel"]!.ToJsonString());
        Assert.True(Guid.TryParse((string?)body["sensorsdata"]!["distinctId"], out _));
        Assert.False((bool)body["sensorsdata"]!["isLoginId"]!);
        Assert.Equal("com.bravikworld.game", (string?)body["sensorsdata"]!["bundleId"]);
        // The flags run in opposite senses: 1 means opted out for an SDK, but 0 means off for the
        // enabled key. That key is read with a fallback of 1, so a missing value cannot pass for a
        // stored 0.
        Assert.Equal((1, 1, 0), (Preferences.GetInt(SensorsDataManager.OptedOutKey), Preferences.GetInt(AppsFlyerManager.OptedOutKey),
            Preferences.GetInt(KezAnalyticsPrivacyController.AnalyticsEnabledKey, 1)));
        Assert.True(KezAnalyticsSensorsData.IsDisabled);
        Assert.Null(EngineObject.FindFirstObjectByType<AppsFlyerSDKHandler>());

        // Counted after the opt-out, so calls made while opting out do not matter. Logging through
        // the helper and straight through the SDK wrapper must both leave the number unchanged.
        int recorded = scope.SdkCalls.Count;
        AnalHelper.Log(AnalEvent.Toys, AnalParam.ToysName, "Ball", AnalyticsType.All);
        KezAnalytics.Instance.SensorsData.LogEvent("AfterOptOut");
        Assert.Equal(recorded, scope.SdkCalls.Count);
        Assert.Empty(KezAnalyticsEventsCacher.CachedEvents);

        PressBack(scope);
        Assert.True(overlay.IsDestroyed);
        // One true for the opening and one false for the back key; a repeated report would fail
        // here too.
        Assert.Equal([true, false], onScreen);

        // The next run: the stored opt-out keeps every SDK off, there is no tracker and nothing is cached.
        var next = scope.InitializeModule();
        next.SensorsData.LogEvent("NextRun");
        Assert.False(KezAnalytics.IsAnalyticsEnabled);
        Assert.Null(next.SessionTracker);
        // Both SDK flags are already 1, so nothing is left to ask, and the overlay opened below
        // goes straight to its success screen.
        Assert.False(next.PrivacyController!.HasOptOutableSDKs());
        Assert.Empty(KezAnalyticsEventsCacher.CachedEvents);
        Assert.True(Open(scope).IsSuccessScreenShown);
    }

    /// <summary>
    /// Each row spoils one part of a good reply: a non-zero code, an empty body, a body that is not
    /// JSON, and a server error whose body still says code 0. The last shows that the status counts
    /// as well as the body.
    /// </summary>
    public static TheoryData<int, string> FailedReplies => new()
    {
        { 200, """{"code":1}""" },
        { 200, "" },
        { 200, "not json" },
        { 500, """{"code":0}""" },
    };

    [Theory]
    [MemberData(nameof(FailedReplies))]
    public void A_failed_opt_out_shows_the_popup_keeps_every_sdk_running_and_returns_to_the_opt_out_screen(int status, string reply)
    {
        using var scope = new AnalyticsTestScope();
        scope.Backend.Map(OptOutPath, status, reply);
        scope.GameDataArrives();
        var overlay = Open(scope);

        Tap(scope, overlay.OptOutButton!);
        Assert.True(scope.StepUntil(() => GenericPopupDriver.Current != null, 30));

        var popup = GenericPopupDriver.Current!;
        // The third item is false when the left button has no text, so the popup offers a single
        // button.
        Assert.Equal(("Something went wrong, please try again.", "OK", false), (popup.MessageText, popup.RightButtonText, popup.LeftButtonText.Length > 0));
        // The overlay stays on the processing screen behind the popup; pressing the popup's button
        // is what brings the opt-out screen back.
        Assert.True(overlay.IsProcessingShown);

        Assert.True(GenericPopupDriver.PressButton(GenericPopupDriver.Right));
        Assert.True(overlay.IsOptOutScreenShown);
        Assert.False(overlay.IsProcessingShown);
        Assert.Equal((0, 0, 1), (Preferences.GetInt(SensorsDataManager.OptedOutKey), Preferences.GetInt(AppsFlyerManager.OptedOutKey),
            Preferences.GetInt(KezAnalyticsPrivacyController.AnalyticsEnabledKey, 1)));
        Assert.True(scope.Module!.SensorsData.CanOptOut());
        Assert.True(SDK.IsStarted);
        // Both SDKs are still listed, so another try can ask them again. After a success an SDK
        // leaves this list.
        Assert.Equal(2, scope.Module.PrivacyController!.RemoteOptOutSDKs.Count);
    }

    [Fact]
    public void An_earlier_opt_out_is_repeated_without_the_overlay_once_the_backend_data_arrives()
    {
        // Initialisation is held back so that the stored choice is in place when the module
        // starts. The enabled key is 0 while the SDK keys are unset, which is the state of an
        // opt-out that still has to reach the backend.
        using var scope = new AnalyticsTestScope(initializeModule: false);
        scope.Backend.Map(OptOutPath, 200, """{"code":0}""");
        Preferences.SetInt(KezAnalyticsPrivacyController.AnalyticsEnabledKey, 0);
        scope.InitializeModule();

        scope.GameDataArrives();
        Assert.True(scope.StepUntil(() => Preferences.GetInt(SensorsDataManager.OptedOutKey) == 1));

        Assert.Single(scope.Backend.Requests, static r => r.Path == OptOutPath);
        Assert.False(scope.Module!.PrivacyController!.IsOnScreen());
        Assert.Null(GenericPopupDriver.Current);
    }

    [Fact]
    public void In_china_without_test_mode_nothing_is_wired_and_no_automatic_attempt_runs()
    {
        // The same stored opt-out and the same good reply as in the test above; the country code
        // is what differs, so a missing request can be put down to it.
        using var scope = new AnalyticsTestScope(initializeModule: false, editRoot: static r => r["gameInformationData"]!["countryCode"] = 2);
        scope.Backend.Map(OptOutPath, 200, """{"code":0}""");
        Preferences.SetInt(KezAnalyticsPrivacyController.AnalyticsEnabledKey, 0);
        scope.InitializeModule();

        scope.GameDataArrives();
        // There is no condition to wait for when nothing should happen, so a fixed stretch of time
        // gives an unwanted attempt the chance to show itself.
        scope.Engine.StepFor(0.5);

        Assert.DoesNotContain(scope.Backend.Requests, static r => r.Path == OptOutPath);
        Assert.Equal(0, Preferences.GetInt(SensorsDataManager.OptedOutKey));
    }

    [Fact]
    public void Before_the_backend_data_an_opt_out_still_ends()
    {
        using var scope = new AnalyticsTestScope();
        scope.Backend.Map(OptOutPath, 200, """{"code":0}""");
        // GameDataArrives is deliberately left out here, and the overlay must still get past the
        // processing screen.
        var overlay = Open(scope);

        Tap(scope, overlay.OptOutButton!);

        Assert.True(scope.StepUntil(() => overlay.IsSuccessScreenShown));
    }

    /// <summary>
    /// Says it cannot opt out, but would report itself ready at once, inside the call, if it were
    /// asked.
    /// </summary>
    private sealed class SilentSdk : IRemoteOptOutable
    {
        public event Action<IRemoteOptOutable>? OnReadyToOptOut;

        /// <summary>
        /// Records that completion was called, whatever result was passed in.
        /// </summary>
        public bool Completed { get; private set; }

        public bool CanOptOut() => false;

        public void OptOut(OptOutRequestData request) => OnReadyToOptOut?.Invoke(this);

        public void CompleteOptingOut(bool success) => Completed = true;
    }

    [Fact]
    public void The_request_goes_once_every_sdk_asked_is_ready_even_when_the_list_holds_one_that_cannot_opt_out()
    {
        using var scope = new AnalyticsTestScope();
        scope.Backend.Map(OptOutPath, 200, """{"code":0}""");
        var silent = new SilentSdk();
        var controller = new KezAnalyticsPrivacyController();
        // A separate controller is used so that its list can mix the stub with the module's real
        // SensorsData, the stub coming first.
        controller.Initialize([], [silent, scope.Module!.SensorsData]);

        controller.TryOptOut();
        var overlay = controller.Overlay!;
        overlay.OptOutButton!.OnClick.Invoke();

        // A controller that waited for two ready reports because the list holds two entries, while
        // asking just the one that can opt out, would never send the request.
        Assert.True(scope.StepUntil(() => overlay.IsSuccessScreenShown));
        Assert.Single(scope.Backend.Requests, static r => r.Path == OptOutPath);
        Assert.False(silent.Completed);
        Assert.Equal(1, Preferences.GetInt(SensorsDataManager.OptedOutKey));
        // SensorsData has left the list after its success; the stub was neither completed nor
        // removed.
        Assert.Equal([silent], controller.RemoteOptOutSDKs);
    }

    [Fact]
    public void The_privacy_link_opens_the_policy_page_and_the_close_button_closes_the_overlay()
    {
        using var scope = new AnalyticsTestScope();
        scope.GameDataArrives();
        var overlay = Open(scope);

        Tap(scope, Assert.Single(overlay.PrivacyPolicyTexts));
        // Reads the last opened address, so earlier entries in the static list do not matter.
        Assert.Equal("https://www.bravikworld.example/privacy/gelq/android/index.html", Application.OpenedUrls[^1]);

        Tap(scope, overlay.CloseButton!);
        Assert.True(overlay.IsDestroyed);
        Assert.False(scope.Module!.IsModuleOnScreen());
    }

    [Fact]
    public void The_developer_reset_forgets_every_stored_opt_out()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        // Filling and checking both walk Keys, so a new preference is covered here once it is in
        // that list.
        foreach (string key in KezAnalyticsPreferences.Keys) Preferences.SetInt(key, 1);

        KezAnalyticsPreferences.DeleteAllAnalyticsPrefs();

        Assert.All(KezAnalyticsPreferences.Keys, static key => Assert.False(Preferences.HasKey(key)));
        Assert.Contains(scope.Lines, static l => l.EndsWith("Deleted all player prefs for KezAnalytics.", StringComparison.Ordinal));
        Assert.True(scope.InitializeModule().SensorsData.IsInitialized);
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_request_runs()
    {
        using var scope = new AnalyticsTestScope();
        var overlay = Open(scope);
        // Puts the screen up directly, with no request behind it, so no reply can change the
        // screen during the test.
        overlay.ShowOptOutProcessingScreen();

        PressBack(scope);
        Assert.False(overlay.IsDestroyed);

        // The same key closes the overlay from this screen, which shows that the processing screen
        // was what held it back.
        overlay.ShowOptOutScreen();
        PressBack(scope);
        Assert.True(overlay.IsDestroyed);
    }

    [Fact]
    public void The_close_button_darkens_while_held_and_only_when_it_can_be_used()
    {
        using var scope = new AnalyticsTestScope();
        var overlay = Open(scope);
        var close = overlay.CloseButton!;
        var graphic = close._pressedEffects[0]._targetGraphic!;
        var normal = graphic.Color;
        var corners = ((RectTransform)close.Transform).GetWorldCorners();
        // Tap is not used here because the colour has to be looked at between press and release.
        InputSimulator.MoveMouse(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        scope.Engine.Step();

        InputSimulator.SetMouseButton(0, true);
        scope.Engine.Step();
        Assert.Equal(close._pressedEffects[0]._pressedColor, graphic.Color);
        // Disabled while held: the release then leaves the dark colour in place, because the
        // effect does not react on a button that cannot be used.
        close.Button!.Interactable = false;
        InputSimulator.SetMouseButton(0, false);
        scope.Engine.Step();
        Assert.Equal(close._pressedEffects[0]._pressedColor, graphic.Color);

        close.Button.Interactable = true;
        InputSimulator.SetMouseButton(0, true);
        scope.Engine.Step();
        InputSimulator.SetMouseButton(0, false);
        scope.Engine.Step();
        Assert.Equal(normal, graphic.Color);
        // The button's own transition is off, so the colour change comes from the pressed effect
        // and not from the button tinting itself.
        Assert.Equal(Transition.None, close.Button.Transition);
    }

    [Fact]
    public void The_loading_circle_moves_its_shades_round_one_dot_per_step()
    {
        using var scope = new AnalyticsTestScope();
        var overlay = Open(scope);
        overlay.ShowOptOutProcessingScreen();
        var circle = overlay.GetComponentInChildren<KezAnalyticsLoadingCircle>(includeInactive: true)!;
        scope.Engine.Step();
        var before = circle._images.Select(static i => i.Color.A).ToArray();

        // One step hands each dot's alpha to the next dot and the last one's to the first: 1, 0.6,
        // 0.3 becomes 0.3, 1, 0.6.
        circle.Step();

        var after = circle._images.Select(static i => i.Color.A).ToArray();
        Assert.Equal(before[^1], after[0]);
        Assert.Equal(before[..^1], after[1..]);
        // Just the alpha travels; red, green and blue stay those of the circle.
        Assert.All(circle._images, i => Assert.Equal((circle.Color.R, circle.Color.G, circle.Color.B), (i.Color.R, i.Color.G, i.Color.B)));
    }
}
