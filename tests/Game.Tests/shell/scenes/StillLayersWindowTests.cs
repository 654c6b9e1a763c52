/*
 * Opens the App in a real window through RaylibBackend, goes from the splash to the menu and into
 * the house, and checks two resting screens on the way. AssertAtRest does the checking: it steps a
 * few frames, makes sure the kept layers were really used, then counts the pixels that differ from
 * the same frame drawn whole. Each screen must be ready before its check, so the test first waits
 * for the start button, and later for the house to be ready with the loader gone.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The title and Bravik's house at rest in the window: their breathing mascots and drifting clouds are drawn again
/// over the still layers kept drawn under them, and every frame shows, pixel for pixel, what drawing it whole shows.
/// </summary>
[Collection("Engine")]
public sealed class StillLayersWindowTests
{
    private const int Checks = 4;
    /// <summary>
    /// With four checks, each screen moves on by 4 × 7 = 28 frames after its first 30, so the
    /// animation is compared at several points.
    /// </summary>
    private const int FramesBetweenChecks = 7;

    [SkippableFact]
    public void The_title_and_the_house_at_rest_show_each_frame_as_drawn_whole()
    {
        // An unset or empty DISPLAY reports the test as skipped rather than failed, before any
        // window is opened.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-still-layers-").FullName);
        var options = new EngineOptions { Headless = false, DataDirectory = data, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 };
        using var host = BravikWorld.App.Program.Start(options, new RaylibBackend(), out _)!;
        try
        {
            Assert.True(host.StepUntil(static () => StartButton() != null, 900), "the splash's start button never took taps");
            AssertAtRest(host, "the title");

            Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
            host.Step(30);
            TapInTheWindow(host, EngineObject.FindObjectsByType<HouseTile>().Single(static t => t.GameObject.ActiveInHierarchy));
            // A house not yet found gives null, which is not equal to true, so the wait goes on
            // instead of throwing.
            Assert.True(host.StepUntil(static () => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true
                && EngineObject.FindFirstObjectByType<LwLoader>() == null, 900), "the house never opened");
            AssertAtRest(host, "the house");
        }
        finally
        {
            // In a finally block, so a failed assertion still quits the App and removes its data
            // directory.
            Application.Quit();
            Directory.Delete(data, recursive: true);
        }
    }

    private static void AssertAtRest(EngineHost host, string screen)
    {
        WindowFrames.KeepWindowPixels(host.Backend);
        host.Step(30);
        for (int check = 1; check <= Checks; check++)
        {
            // Both counters are read before the steps and must have grown after them. Without
            // this, a renderer that drew every frame whole would pass the pixel comparison without
            // using the kept layers at all.
            int kept = WindowFrames.KeptLayersShown(host.Backend), copied = WindowFrames.KeptLayersCopied(host.Backend);
            host.Step(FramesBetweenChecks);
            Assert.True(WindowFrames.KeptLayersShown(host.Backend) > kept, $"{screen}, check {check}: no changed area started from the still layers kept drawn");
            Assert.True(WindowFrames.KeptLayersCopied(host.Backend) > copied, $"{screen}, check {check}: no still layers reached the window by a framebuffer copy");
            int differing = WindowFrames.PixelsDifferingFromFrameDrawnWhole(host);
            Assert.True(differing == 0, $"{screen}, check {check}: {differing} pixels of the window differ from the frame drawn whole");
        }
    }

    /// <summary>A finger put down and lifted on the middle of the UI object, through the window's pointer.</summary>
    private static void TapInTheWindow(EngineHost host, Behaviour target)
    {
        // The simulated pointer belongs to RaylibBackend, so the cast fails on another backend.
        // Press and release each last two frames so that both are seen, and null then ends the
        // simulation.
        var backend = (RaylibBackend)host.Backend;
        var point = Minigames.PuzzlesMazes.MenuWindowSession.WindowPoint(RectTransformUtility.ScreenCentre((RectTransform)target.Transform));
        backend.SimulatedPointer = (point, true);
        host.Step(2);
        backend.SimulatedPointer = (point, false);
        host.Step(2);
        backend.SimulatedPointer = null;
    }

    /// <summary>
    /// Gives the button once a tap on it would count: active, input enabled and no switch running.
    /// Otherwise it gives null, and the caller keeps stepping. The input manager is touched after a
    /// button has been found, so it need not exist earlier.
    /// </summary>
    private static SplashScreenButton? StartButton()
    {
        var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
        return start != null && start.GameObject.ActiveInHierarchy && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.IsLoading ? start : null;
    }
}
