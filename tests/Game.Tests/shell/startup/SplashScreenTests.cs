/*
 * Runs the app headless on its splash and checks the back key, the way to the menu, the sounds and
 * the welcome animation. StartSplash resets the framework's state, starts the app and steps it
 * until the start button is active; PressBack then plays one full press and release. The back
 * key's answer depends on time and on what is showing: it is ignored at first, opens a closed
 * iris, and otherwise asks before quitting. Tests that need the question therefore step past the
 * first half second.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.PopupService;

namespace BravikWorld.Tests.ShellStartup;

[Collection("Engine")]
public sealed class SplashScreenTests
{
    private static string TempDir() => Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-splash-").FullName);

    /// <summary>The app on its splash, stepped until the splash has been set up.</summary>
    private static EngineHost StartSplash(string data)
    {
        // The reset comes before the start, so the app does not begin with framework state left by
        // an earlier test.
        FrameworkTestState.Reset();
        var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<SplashScreenButton>()?.GameObject.ActiveInHierarchy == true, 900));
        return host;
    }

    /// <summary>
    /// One frame runs with the key down and two after its release, so the next call counts as a new
    /// press.
    /// </summary>
    private static void PressBack(EngineHost host)
    {
        Engine.InputSimulator.PressKey(KeyCode.Escape);
        host.Step();
        Engine.InputSimulator.ReleaseKey(KeyCode.Escape);
        host.Step(2);
    }

    [Fact]
    public void The_back_key_asks_before_quitting_and_asks_again_after_a_cancel()
    {
        using var host = StartSplash(TempDir());
        var splash = EngineObject.FindFirstObjectByType<SplashScreen>()!;
        // Forty frames at 1/60 s are about 0.67 s, past the half second in which the back key is
        // ignored.
        host.Step(40, 1.0 / 60);

        PressBack(host);
        Assert.True(splash.IsExitPopupShown);
        var popup = GenericPopupDriver.Current!;
        Assert.Equal(LocalizeStringManager.Translate(SplashScreen.EXIT_POPUP_MESSAGE_KEY), popup.MessageText);
        Assert.Equal(HeaderIcons.Mobo_Annoyed, popup.HeaderIcon);

        var log = new Testing.RecordingLog();
        var previous = EngineLog.Handler;
        EngineLog.Handler = log;
        // The handler is swapped for this one press only, so the first press, which did open the
        // popup, leaves no line in the log checked below.
        try { PressBack(host); }
        finally { EngineLog.Handler = previous; }
        // The splash only logs; the popup itself takes the back key as its cancel.
        Assert.Contains(log.Entries, e => e.Text.EndsWith("****************** IsExitPopupShown", StringComparison.Ordinal));
        // No second popup was opened over the first, and a cancel must not quit.
        Assert.DoesNotContain(log.Entries, e => e.Text.EndsWith("****************** EXIT POPUP", StringComparison.Ordinal));
        Assert.False(Application.QuitRequested);

        host.Step(2);
        // The popup can be asked for again only if the cancel cleared IsExitPopupShown; a flag
        // left set would make the splash merely log.
        PressBack(host);
        Assert.True(splash.IsExitPopupShown);
        // The right button is the one that confirms: it closes the popup and requests the quit.
        GenericPopupDriver.PressButton(GenericPopupDriver.Right);
        Assert.False(splash.IsExitPopupShown);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_back_key_within_half_a_second_of_the_splash_is_ignored()
    {
        FrameworkTestState.Reset();
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = TempDir() }, new HeadlessBackend(), out _)!;
        // Five frames at 1/60 s are about 0.08 s, well inside the half second. StartSplash is not
        // used here because it may step many more frames while waiting for the button.
        host.Step(5, 1.0 / 60);

        PressBack(host);

        Assert.False(EngineObject.FindFirstObjectByType<SplashScreen>()!.IsExitPopupShown);
        Assert.Null(GenericPopupDriver.Current);
    }

    [Fact]
    public void A_closed_iris_is_opened_by_the_back_key_instead_of_the_exit_popup()
    {
        using var host = StartSplash(TempDir());
        host.Step(40, 1.0 / 60);
        var iris = FullScreenFadeAnimation.Instance!;
        // The iris is closed at once, without its animation, so the key press meets it fully
        // closed. One press does one thing: it opens the iris and leaves the exit popup for a
        // later press.
        iris.ZoomInInstantly(Color.White);

        PressBack(host);

        Assert.False(iris.IsZoomIn);
        Assert.False(EngineObject.FindFirstObjectByType<SplashScreen>()!.IsExitPopupShown);
    }

    [Fact]
    public void The_start_button_plays_the_leave_jump_hides_the_hat_and_opens_the_menu()
    {
        using var host = StartSplash(TempDir());
        // The hat is looked up before the click, while the splash scene that holds it is still the
        // active one.
        var hat = GameObject.Find("Hat")!;
        var start = EngineObject.FindFirstObjectByType<SplashScreenButton>()!;

        start.OnPointerClickByOutside();
        host.Step(30, 1.0 / 60);
        // Half a second after the click the splash is still the active scene, since the leave jump
        // plays before the switch.
        Assert.Equal("SplashScreen", SceneManager.GetActiveScene().Name);

        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == "Menu", 300));
        Assert.Equal(SwitchSceneStateType.Menu, SwitchSceneState.CrurrentSceneType);
        Assert.Equal(SwitchSceneStateType.SplashScreen, SwitchSceneState.LastSceneType);
        // Holds if the hat was deactivated or if its reference no longer counts as a live object
        // after the scene change.
        Assert.False(hat.ActiveSelf && hat);
    }

    [Fact]
    public void A_tap_on_the_start_button_clicks_through_the_splash_sound_manager()
    {
        using var host = StartSplash(TempDir());
        var start = EngineObject.FindFirstObjectByType<SplashScreenButton>()!;
        var effects = BravikWorld.InputSound.SoundManagerGame.Instance!._soundPlayerFx!;

        // Sounds are unmuted first, so the mute comparison below starts from a known setting.
        BravikWorld.InputSound.SoundPlayer.ToggleSoundsMute(false);
        var rect = (RectTransform)start.Transform;
        Engine.InputSimulator.SetTouch(0, RectTransformUtility.ScreenCentre(rect));
        host.Step();
        Engine.InputSimulator.LiftTouch(0);
        host.Step();

        // Filtering by name leaves out other effects playing at the same time.
        var clicks = effects.PlayingSounds.Where(static s => s.Name == "S_Splash_Click").ToList();
        // One tap, one click: the button's pointer click and the start button's own click share it.
        Assert.Single(clicks);
        // A click must be audible exactly when the effects setting is on, hence the negated Mute.
        Assert.All(clicks, static c => Assert.Equal(BravikWorld.InputSound.SoundPlayer.SfxGameSettingsState, !c.Sound!.audioSource.Mute));
        Assert.Null(start.GetComponent<AudioSource>());
    }

    [Fact]
    public void The_welcome_plays_once_per_process_and_later_shows_play_the_idle_loop()
    {
        using var host = StartSplash(TempDir());
        var character = EngineObject.FindFirstObjectByType<SplashScreenCharacter>()!;
        Assert.True(SplashScreenCharacter.isPlayedWelcome);
        Assert.StartsWith("Welcome_", character.Director!.Asset!.Name);

        // The flag is static and already set by the first show, so showing the same character
        // again has to choose the idle asset.
        character.Hide();
        character.Show();

        Assert.Same(character.IdleAsset, character.Director.Asset);
    }

    [Fact]
    public void The_splash_music_and_wind_play_once_the_splash_is_set_up()
    {
        using var host = StartSplash(TempDir());
        host.Step(5);
        var splash = EngineObject.FindFirstObjectByType<SplashScreen>()!;

        Assert.True(splash.MusicSource!.IsPlaying);
        Assert.NotNull(splash.MusicSource.Clip);
        var wind = GameObject.Find("Wind")!.GetComponent<AudioSource>()!;
        Assert.True(wind.IsPlaying && wind.Loop);
        Assert.NotNull(splash.StartButton!.ClickSound);
    }
}
