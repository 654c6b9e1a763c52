/*
 * Starts the app headless, taps through the splash to the menu, enters the house and presses the
 * back key there, then checks that no splash is left and that none wrote to the log. StartButton
 * and MenuTakesTaps are the conditions the host is stepped on, so a tap goes out only once it can
 * land. The log handler is static and shared by the process, so the earlier one is kept and put
 * back in the finally block.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.ShellStartup;

/// <summary>The splash goes with its scene: past the start button, neither its back key nor its way to the menu answers elsewhere.</summary>
[Collection("Engine")]
public sealed class SplashLeavesWithItsSceneTests
{
    [Fact]
    public void In_the_house_the_back_key_reaches_no_splash_and_leads_back_to_the_menu()
    {
        string data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-splash-leaves-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        var previousLog = EngineLog.Handler;
        var log = new RecordingLog();
        try
        {
            Action<int> step = frames => host.Step(frames);
            Assert.True(host.StepUntil(static () => StartButton() != null, 900), "the splash's start button never took taps");
            MenuSession.Tap(step, StartButton()!);
            Assert.True(host.StepUntil(MenuTakesTaps, 900), "the menu never took taps");
            // Recording starts only in the menu, so lines the splash writes while it is still on
            // screen do not count against it.
            EngineLog.Handler = log;

            // The back key in the house leads back to the menu, and only there.
            EnterTheHouse(host);
            InputSimulator.PressKey(KeyCode.Escape);
            // The key stays down for two frames before its release, so the press is there for a
            // frame to read.
            host.Step(2);
            InputSimulator.ReleaseKey(KeyCode.Escape);
            Assert.True(host.StepUntil(MenuTakesTaps, 900), "the back key did not lead back to a menu that takes taps");

            Assert.DoesNotContain(log.Entries, static e => e.Text.StartsWith("SplashScreen", StringComparison.Ordinal));
            Assert.Null(EngineObject.FindFirstObjectByType<SplashScreen>(true));
        }
        finally
        {
            EngineLog.Handler = previousLog;
            Application.Quit();
        }
    }

    private static void EnterTheHouse(EngineHost host)
    {
        host.Step(30);
        MenuSession.Tap(frames => host.Step(frames), EngineObject.FindFirstObjectByType<HouseTile>()!);
        Assert.True(host.StepUntil(static () => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true, 900), "the house never opened");
    }

    /// <summary>
    /// Gives the button only when it is active, input is enabled and no scene is loading, and null
    /// otherwise, so a null check is enough to poll for readiness.
    /// </summary>
    private static SplashScreenButton? StartButton()
    {
        var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
        return start != null && start.GameObject.ActiveInHierarchy && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.IsLoading ? start : null;
    }

    /// <summary>
    /// The scene's name alone is not enough: the stage must also report itself interactive, and a
    /// missing stage counts as not ready.
    /// </summary>
    private static bool MenuTakesTaps() => !SceneSwitcher.IsLoading && SceneManager.GetActiveScene().Name == "Menu"
        && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true;
}
