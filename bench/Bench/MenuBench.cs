/*
 * Loads the menu scene without a window, steps it until the stage reports itself interactive, then
 * times a run of frames on the main page and another on a page of game tiles. Wall time and
 * processor time are taken over the same frames, so a gap between them shows waiting, not work.
 */
using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Bench;

/// <summary>The main menu headless: virtual time until it takes taps, and the cost of one frame once it runs.</summary>
public static class MenuBench
{
    public static void Run(int frames)
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench-menu") });
        MenuSceneBuilder.Register();
        var build = Stopwatch.StartNew();
        SceneManager.LoadScene(MenuSceneBuilder.SceneName);
        int framesToInteractive = 0;
        // Gives up after 600 frames, ten virtual seconds; a printed 600 can therefore mean that
        // the menu never became interactive.
        while (EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive != true && framesToInteractive < 600)
        {
            host.Step();
            framesToInteractive++;
        }
        Console.WriteLine($"menu scene: interactive after {framesToInteractive} frames ({framesToInteractive / 60.0:F3} s of virtual time), {build.Elapsed.TotalMilliseconds:F0} ms of wall time");

        // Five virtual seconds let opening animations run out before the clock starts.
        host.Step(300);
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var clock = Stopwatch.StartNew();
        double processor = ThreadClock.ProcessorMs();
        host.Step(frames);
        Console.WriteLine($"menu scene, main page: {clock.Elapsed.TotalMilliseconds / frames:F3} ms per frame, {(ThreadClock.ProcessorMs() - processor) / frames:F3} ms of processor time");

        strip.SwitchMenuCategory(BravikWorld.Shell.GameMenuCategoryType.LifeSkills, true);
        // The same settling time again, so the page change is not measured.
        host.Step(300);
        clock.Restart();
        processor = ThreadClock.ProcessorMs();
        host.Step(frames);
        Console.WriteLine($"menu scene, a page of game tiles: {clock.Elapsed.TotalMilliseconds / frames:F3} ms per frame, {(ThreadClock.ProcessorMs() - processor) / frames:F3} ms of processor time");
    }
}
