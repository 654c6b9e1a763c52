using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// A scene left behind gives its pictures' rasters back: in the whole App, the menu after a visit to the house holds
/// about the rasters it held before it, not the house's as well.
/// </summary>
[Collection("Engine")]
public sealed class SceneMemoryTests
{
    [Fact]
    public void The_menu_after_a_visit_to_the_house_holds_no_more_rasters_than_before()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-scene-memory-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);
        long menu = SvgPicture.CachedRasterBytes;

        MenuFromSplash.Tap(host, EngineObject.FindObjectsByType<HouseTile>().Single(static t => t.GameObject.ActiveInHierarchy));
        Assert.True(StepUntilShown(host, "House"), "the house never showed");
        host.Step(60);
        long house = SvgPicture.CachedRasterBytes;
        Assert.True(house > menu, $"the house added no rasters ({house} bytes against the menu's {menu})");

        var home = EngineObject.FindObjectsByType<Button>().First(static b => b.GameObject.ActiveInHierarchy && b.IsInteractable() && b.GameObject.Name == "Home Button");
        MenuFromSplash.Tap(host, home);
        Assert.True(StepUntilShown(host, "Menu"), "the menu never came back");
        host.Step(60);
        long back = SvgPicture.CachedRasterBytes;
        Assert.True(back <= menu * 1.1, $"the menu came back holding {back / 1048576.0:F1} MB of rasters, against {menu / 1048576.0:F1} MB before the house's {house / 1048576.0:F1} MB");
        Application.Quit();
    }

    /// <summary>Frames until the scene shows uncovered, each once the workers' reads are through.</summary>
    private static bool StepUntilShown(EngineHost host, string scene)
    {
        for (int frame = 0; frame < 1200; frame++)
        {
            if (SceneManager.GetActiveScene().Name == scene && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null) return true;
            Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
            host.Step();
        }
        return false;
    }
}
