/*
 * Compares what the window shows with a full capture after each frame, first on the idle main page
 * and then through a page change. The menu is loaded and made interactive before WindowFrames
 * starts keeping window pixels, and AssertFrames then does the comparing. It also demands that
 * enough frames were drawn in part or held, since a menu redrawn whole each time would match its
 * capture without testing anything.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

/// <summary>The menu's window, drawn only where it changes, shows every frame as a whole drawing would.</summary>
[Collection("Engine")]
public sealed class MenuWindowFrameTests
{
    [SkippableFact]
    public void The_idle_menu_is_drawn_only_where_it_changes_and_each_frame_shows_what_its_capture_shows()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-menu-frames-").FullName;
        MenuTileDataManager.DestroySingleton();
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }))
        {
            LocalizeStringManager.Initialize();
            // At most 600 frames, ten seconds of game time. The loop then ends without failing by
            // itself.
            for (int i = 0; i < 600 && !LocalizeStringManager.IsLoaded; i++) host.Loop.RunFrame(1.0 / 60.0);
            MenuSceneBuilder.Register();
            SceneManager.LoadScene(MenuSceneBuilder.SceneName);
            for (int i = 0; i < 600 && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive != true; i++) host.Loop.RunFrame(1.0 / 60.0);
            WindowFrames.KeepWindowPixels(host.Backend);
            AssertFrames(host, 90, "the idle main page");

            // A page change moves everything; the next page settles into parts again.
            var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
            strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);
            AssertFrames(host, 150, "the page change and the idle category page");
            // The managers are destroyed while the host still runs; the data singleton is reset
            // after the host is disposed.
            foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        }
        MenuTileDataManager.DestroySingleton();
        Directory.Delete(dir, true);
    }

    private static void AssertFrames(EngineHost host, int frames, string what)
    {
        // The counters are read before and after, so only frames of this call count.
        int spared = Spared(host);
        for (int i = 0; i < frames; i++)
        {
            host.Loop.RunFrame(1.0 / 60.0);
            string? difference = WindowFrames.WindowDiffersFromCapture(host.Backend, out int compared);
            Assert.True(difference == null, $"{what}, frame {i}: {difference}");
            // Guards against a match that rests on too few points.
            Assert.True(compared > 1000, $"{what}, frame {i}: only {compared} points compared");
        }
        // A third is enough: 30 of 90 frames, or 50 of 150.
        Assert.True(Spared(host) - spared >= frames / 3, $"{what}: hardly any frame was drawn in part or held");
    }

    private static int Spared(EngineHost host) => WindowFrames.PartFramesDrawn(host.Backend) + WindowFrames.HeldFramesShown(host.Backend);
}
