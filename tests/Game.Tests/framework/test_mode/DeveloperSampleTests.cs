/*
 * Drives the developer samples through console commands and checks what each leaves behind. The
 * constructor swaps the static web view launcher for one that records into a list, adds an event
 * system for taps, loads the console and registers the sample commands; Dispose puts the launcher
 * back and ends the engine. Each test then executes a command by name, steps the engine by hand
 * and reads the resulting objects: the native utility demo, the recorded launches or a timeline's
 * director.
 */
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Platform.WebView;
using BravikWorld.Testing;
using BravikWorld.Tests.Consent;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Framework;

/// <summary>The developer samples, opened from the testers' console as test mode registers them.</summary>
[Collection("Engine")]
public sealed class DeveloperSampleTests : IDisposable
{
    private readonly ConsentScreen _framework = new();
    /// <summary>
    /// Taken while fields initialise, before the constructor body replaces the static launcher, so
    /// Dispose can restore the value that was there before this test.
    /// </summary>
    private readonly Action<WebViewLaunch> _launcher = AndroidWebviewImpl.LaunchWebView;
    private readonly List<WebViewLaunch> _launches = new();

    public DeveloperSampleTests()
    {
        AndroidWebviewImpl.LaunchWebView = _launches.Add;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        KezConsole.Load();
        // The console must be loaded first, because the registration goes through its Instance.
        DevCommandConsole.Instance!.RegisterCommands(typeof(KezDeveloperSampleCommands));
    }

    public void Dispose()
    {
        AndroidWebviewImpl.LaunchWebView = _launcher;
        _framework.Dispose();
    }

    private TestEngine Engine => _framework.State.Engine;

    /// <summary>
    /// Finds the button by its object's name. Single throws when no button or more than one has
    /// that name, so a tap cannot land on the wrong one unnoticed.
    /// </summary>
    private void Tap(string button) => MenuSession.Tap(n => Engine.Step(n), EngineObject.FindObjectsByType<Button>().Single(b => b.GameObject.Name == button));

    private KezNativeUtilityDemo OpenDemo(string amount, bool cancel)
    {
        Assert.True(DevCommandConsole.Instance!.Execute("OpenNativeUtilityDemo"));
        var demo = EngineObject.FindFirstObjectByType<KezNativeUtilityDemo>()!;
        demo.AmountField!.Text = amount;
        demo.TitleField!.Text = "Pick one";
        demo.MessageField!.Text = "A sample";
        demo.CancelToggle!.IsOn = cancel;
        Engine.Step();
        return demo;
    }

    [Fact]
    public void The_demos_action_sheet_offers_as_many_options_as_asked_and_tells_the_choice()
    {
        var demo = OpenDemo("3", cancel: true);

        Tap("Action Sheet");

        var sheet = KezNativeActionSheetDesktop.Current!;
        Assert.Equal(["Option 0", "Option 1", "Option 2"], sheet.Options.Select(static o => o.optionText));
        Assert.NotNull(sheet.CancelOption);
        // After a choice the engine takes one step before the response text is read; the cancel
        // choice below is read back without a step.
        sheet.Options[1].Select();
        Engine.Step();
        Assert.Equal("User selected: Option 1", demo.UserResponseField!.Text);

        Tap("Action Sheet");
        KezNativeActionSheetDesktop.Current!.CancelOption!.Select();
        Assert.Equal("User cancelled", demo.UserResponseField.Text);

        Engine.Host.Step(70, 1.0 / 60);
        Assert.Equal("CellularDataState: Unknown", demo.CellularDataStateField!.Text);
        Tap("Close");
        Assert.Null(EngineObject.FindFirstObjectByType<KezNativeUtilityDemo>());
    }

    /// <summary>
    /// Each text is tried on both buttons: empty, not a number and a negative number. Neither a
    /// sheet nor a popup may be open afterwards.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("-1")]
    public void An_amount_that_is_not_a_whole_number_of_zero_or_more_shows_nothing(string amount)
    {
        OpenDemo(amount, cancel: false);

        Tap("Action Sheet");
        Tap("Popup");

        Assert.Null(KezNativeActionSheetDesktop.Current);
        Assert.False(KezGenericPopupManager.IsShowing);
    }

    [Theory]
    [InlineData("OpenWebViewPortrait", 0)]
    [InlineData("OpenWebViewLandscape", 1)]
    [InlineData("OpenWebViewFollowApp", 1)]
    public void The_terms_page_opens_in_the_web_view_in_each_orientation(string command, int orientation)
    {
        Assert.True(DevCommandConsole.Instance!.Execute(command));

        var launch = Assert.Single(_launches);
        Assert.Equal((WebViewOrientationExample.Url, orientation), (launch.Url, launch.Orientation));
        Assert.Equal("https://www.bravikworld.example/terms", launch.Url);
    }

    [Fact]
    public void Releasing_space_replays_the_scenes_timeline_from_its_start()
    {
        var director = new GameObject("Cutscene").AddComponent<PlayableDirector>();
        var asset = new TimelineAsset();
        // The clip lasts 2 seconds, so after 60 frames of 1/60 second the director stands near 1
        // second, still inside the clip and clearly away from the start.
        asset.Tracks.Add(new TrackAsset { Name = "Hold", Kind = TrackKind.Activation, Clips = { new TimelineClip { Duration = 2 } } });
        director.Asset = asset;
        Assert.True(DevCommandConsole.Instance!.Execute("ReplayTimelineOnSpace"));
        director.Play();
        Engine.Host.Step(60, 1.0 / 60);
        Assert.True(director.Time > 0.9);

        InputSimulator.PressKey(KeyCode.Space);
        Engine.Step();
        Assert.True(director.Time > 0.9, "a held key replays nothing yet");
        InputSimulator.ReleaseKey(KeyCode.Space);
        Engine.Step();

        // Playing with a time under 0.1 tells a restart from both a stopped director and one that
        // simply ran on past 0.9.
        Assert.Equal(PlayState.Playing, director.State);
        Assert.True(director.Time < 0.1, "the timeline starts again: " + director.Time);
    }
}
