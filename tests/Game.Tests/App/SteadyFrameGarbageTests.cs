using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.App;

/// <summary>
/// The whole App headless, reached by taps as a child reaches it: once the menu has settled, its frames make no
/// garbage on the main thread (the drawing recorded, the music mixed, the UI stepped).
/// </summary>
[Collection("Engine")]
public sealed class SteadyFrameGarbageTests
{
    [Fact]
    public void A_settled_menu_makes_no_garbage_frame_after_frame()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-garbage-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        try
        {
            Assert.True(host.StepUntil(() => StartButton() != null, 900), "the splash's start button never took taps");
            Tap(host, StartButton()!);
            Assert.True(host.StepUntil(MenuReady, 900), "the menu never became ready");
            // The entry animations come to rest, and what the menu plays has been decoded on its worker.
            host.Step(600);
            host.SettleWorkers();
            Assert.True(SpinWait.SpinUntil(PlayingClipsDecoded, TimeSpan.FromSeconds(30)), "the menu's sounds were never decoded");
            host.Step(60);

            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(30);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(MenuReady());
            Assert.Equal(0, allocated);
        }
        finally
        {
            Application.Quit();
        }
    }

    private static SplashScreenButton? StartButton()
    {
        var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
        return start != null && start.GameObject.ActiveInHierarchy && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.IsLoading ? start : null;
    }

    private static bool MenuReady() => !SceneSwitcher.IsLoading && !LwLoader.IsLoading && !LwLoader.StartLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null
        && SceneManager.GetActiveScene().Name == "Menu" && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true;

    private static bool PlayingClipsDecoded()
        => EngineObject.FindObjectsByType<AudioSource>().All(static s => !s.IsPlaying || s.Clip == null || s.Clip.IsDecoded);

    /// <summary>A finger put down and lifted on the middle of a UI object, a frame each.</summary>
    private static void Tap(EngineHost host, Behaviour target)
    {
        var rect = (RectTransform)target.Transform;
        var centre = RectTransformUtility.ScreenCentre(rect);
        InputSimulator.SetTouch(0, centre);
        host.Step();
        InputSimulator.LiftTouch(0);
        host.Step();
    }
}
