/*
 * Plays the shell's side of the parent centre on a ParentCentreRig: a test publishes the backend's
 * data as an event, sends the message the shell would send, closes the page and waits for the
 * showNativeUi call that hands the parent back. The constructor resets the static state, waits
 * until NativeUIManager is routing and clears the recorded calls, so counting starts from zero;
 * Dispose takes the set-up down after each test. Service events of both kinds go into one list,
 * which lets a test compare their order. The last test runs the other way, from a button in the
 * game through the gate to the shell.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.NativeShell;
using BravikWorld.ParentCentre;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.ParentCentre;

namespace BravikWorld.Tests.NativeShell.MyCenter;

/// <summary>The shell's parent centre opens the game's About, Support and Privacy-services pages, and closing them hands the parent back.</summary>
[Collection("Engine")]
public sealed class NativeMyCenterSubServiceTests : IDisposable
{
    /// <summary>
    /// The word false occurs just once, in the review switch, so a plain text replacement can flip
    /// that switch and nothing else.
    /// </summary>
    private const string Data = """{"aboutData":{"showWriteReviewButton":false,"howToDeleteAccountUrl":"https://help.example/delete"},"supportData":{"supportURL":"https://help.example/support?bundleId=[bundleId]"}}""";

    private readonly ParentCentreRig _rig = new();
    private readonly List<string> _events = new();
    /// <summary>
    /// Kept in fields because Dispose must unsubscribe the same delegate instances that were
    /// subscribed.
    /// </summary>
    private readonly KezBaseEventBase<string>.EventAction _onOpened;
    private readonly KezBaseEventBase<string>.EventAction _onClosed;

    public NativeMyCenterSubServiceTests()
    {
        EngineMsgHandler.ResetForTests();
        NativeUIManager.ResetForTests();
        // Drops pages cached in the preferences by an earlier test, so what is read under these
        // keys was stored during this one.
        Preferences.DeleteKey(NativeAboutUsSubService.CacheKey);
        Preferences.DeleteKey(NativeSupportSubService.CacheKey);
        _onOpened = name => _events.Add("opened " + name);
        _onClosed = name => _events.Add("closed " + name);
        KezBaseEventAggregator.GetEvent<OnServiceOpened>().Subscribe(_onOpened);
        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Subscribe(_onClosed);
        _rig.Load();
        // The platform name and both native flags are in place before the manager is created, so
        // it starts up with a shell present.
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Huawei";
        BravikWorld.Menu.MenuShell.NativeShellPresent = true;
        RemoteGameStateManager.Instance.UseNativeUI = true;
        NativeUIManager.InitializeSingleton();
        NativeUIManager.CreateSingleton();
        // Messages sent before the manager routes would have nobody to act on them, so no test
        // starts until it does.
        Assert.True(_rig.State.Engine.Host.StepSettledUntil(static () => NativeUIManager.Instance.IsRouting, 60));
        // Forgets calls made while starting up, which would otherwise be counted by ShownNative.
        EngineMsgHandler.ClearCalls();
    }

    public void Dispose()
    {
        KezBaseEventAggregator.GetEvent<OnServiceOpened>().Unsubscribe(_onOpened);
        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Unsubscribe(_onClosed);
        CustomerService.ResetForTests();
        NativeUIManager.ResetForTests();
        BravikWorld.Menu.MenuShell.NativeShellPresent = false;
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => RuntimeBuildInformation.Platform();
        EngineMsgHandler.ResetForTests();
        _rig.Dispose();
    }

    /// <summary>
    /// The recorded showNativeUi calls stand for the parent being handed back, since no real shell
    /// is there to come forward.
    /// </summary>
    private int ShownNative => EngineMsgHandler.Calls.Count(static c => c.Method == "showNativeUi");

    /// <summary>
    /// Fails at once if the message isn't accepted, rather than later as a wait that runs out.
    /// </summary>
    private void Send(string message) => Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, message, ""));

    /// <summary>
    /// Press and release each get a step of their own, so the engine sees the key go down and come
    /// up in different frames.
    /// </summary>
    private void PressBack()
    {
        InputSimulator.PressKey(KeyCode.Escape);
        _rig.Step(1);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _rig.Step(1);
    }

    /// <summary>
    /// Asks for at least this many returns, and on failure prints the rig's last ten lines to show
    /// where it stopped.
    /// </summary>
    private void WaitForReturn(int returns)
        => Assert.True(_rig.State.Engine.Host.StepSettledUntil(() => ShownNative >= returns, 120), string.Join("\n", _rig.Lines.TakeLast(10)));

    [Fact]
    public void The_about_page_opens_without_the_backends_review_switch_and_its_close_returns_to_the_shell()
    {
        // Published first with the switch on, only to read how the review button stands then. The
        // second publish turns the switch off and makes a new page object; if its button stands
        // the same, the switch had no effect on it.
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish(Data.Replace("false", "true", StringComparison.Ordinal));
        var about = NativeMyCenterHelper.AboutUs!;
        bool templateReview = about.Overlay!.WriteReviewButton!.GameObject.ActiveSelf;
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish(Data);
        Assert.NotSame(about, NativeMyCenterHelper.AboutUs);
        about = NativeMyCenterHelper.AboutUs!;
        // The game's own parent centre keeps its one About button.
        Assert.Single(_rig.Rows.Secondary, static id => id == "AboutUs");

        Send("OpenAboutUs");
        Assert.True(about.IsShowing);
        Assert.Equal(templateReview, about.Overlay!.WriteReviewButton!.GameObject.ActiveSelf);
        // The page ignores the switch, yet the value is still stored with the rest of the data.
        Assert.Contains("\"showWriteReviewButton\":false", Preferences.GetString(NativeAboutUsSubService.CacheKey), StringComparison.Ordinal);

        PressBack();
        WaitForReturn(1);
        Assert.False(about.IsShowing);
        Assert.Equal(["opened AboutUs", "closed AboutUs"], _events);
    }

    [Fact]
    public void The_privacy_page_carries_the_delete_account_guide_and_closing_it_returns_to_the_shell()
    {
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish(Data);
        var privacy = NativeMyCenterHelper.PrivacyServices!;
        Assert.Equal("https://help.example/delete", privacy.PrivacyServicesData.DeleteAccountGuidanceUrl);

        // The doubled Open is how the message is really spelt; the handler is reached by this
        // exact name.
        Send("OpenOpenPrivacyServices");
        Assert.True(privacy.IsShowing);
        PressBack();
        WaitForReturn(1);

        Assert.Equal(["opened KezMyCenterPrivacyServicesSubService", "closed KezMyCenterPrivacyServicesSubService"], _events);
    }

    [Fact]
    public void Support_hands_over_the_backends_address_and_returns_to_the_shell_when_its_page_closes_without_service_events()
    {
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish(Data);
        // The stored address still carries the bundleId placeholder, which is why the opened
        // address is compared below only up to the equals sign.
        Assert.Contains("support?bundleId", Preferences.GetString(NativeSupportSubService.CacheKey), StringComparison.Ordinal);
        // Without the camera the page asks for the permission in a popup; its close ends the page.
        CustomerService.AskForCameraPermission = static (_, answer) => answer(false);
        // Both hooks answer straight away, inside Send, so the popup is already the current view
        // when its button is pressed without a step in between.
        CustomerService.AskForPhotoLibraryPermission = static (_, answer) => answer(true);

        Send("OpenSupport");
        Assert.StartsWith("https://help.example/support?bundleId=", CustomerService.GetUrl(), StringComparison.Ordinal);
        // The parent must not be handed back while the popup is still up, or the wait below would
        // pass before anything was closed.
        Assert.Equal(0, ShownNative);
        KezGenericPopupManager.CurrentView!.RightButton!.OnClick.Invoke();
        WaitForReturn(1);

        Assert.Empty(_events);
        Assert.False(NativeMyCenterHelper.Support!.IsShowing);
    }

    /// <summary>
    /// Text that isn't JSON leaves the pages unmade. A request must still end in a return,
    /// otherwise the parent would be stuck between shell and game, and no service events may be
    /// raised.
    /// </summary>
    [Theory]
    [InlineData("OpenAboutUs")]
    [InlineData("OpenSupport")]
    [InlineData("OpenOpenPrivacyServices")]
    public void Before_any_parent_centre_data_a_page_request_hands_the_parent_straight_back(string message)
    {
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("not json");
        Assert.Null(NativeMyCenterHelper.AboutUs);

        Send(message);
        WaitForReturn(1);
        Assert.Empty(_events);
    }
    /// <summary>
    /// A right answer gives one openMyCenter call and sets OpenMyCenterByEngine; a wrong one gives
    /// no call and leaves the flag false.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_games_parent_centre_button_opens_the_shells_parent_centre_only_behind_a_passed_gate(bool answerRight, int opened)
    {
        var canvas = UiBuilder.CreateCanvas("Native My Center", new Vector2(1920f, 1080f));
        var button = UiBuilder.CreateButton(canvas.Transform, "My Center");
        button.GameObject.AddComponent<NativeMyCenterButton>().Button = button;
        _rig.Step(2);

        _rig.Tap(button);
        // Gives the gate time to appear before it is answered.
        _rig.Step(40);
        _rig.AnswerGate(answerRight);

        Assert.Equal(opened, EngineMsgHandler.Calls.Count(static c => c.Method == "openMyCenter"));
        Assert.Equal(answerRight, NativeUIHelper.OpenMyCenterByEngine);
        // The canvas was built by the test itself, so the test removes it.
        EngineObject.Destroy(canvas.GameObject);
    }
}
