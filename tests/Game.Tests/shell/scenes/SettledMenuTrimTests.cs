using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back from a game to the menu by its home button, in the whole App: once the menu has settled (its page come back to
/// has made its pictures after the cover went), the C heap's free pages are handed back again, as what the menu made
/// and dropped since the way home's trim would otherwise stay resident; the game opens again after it.
/// </summary>
[Collection("Engine")]
public sealed class SettledMenuTrimTests
{
    [Fact]
    public void The_settled_menu_gives_back_the_free_pages_of_its_way_home()
    {
        if (!OperatingSystem.IsLinux()) return;
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-settled-trim-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        using var trims = new HeapTrims();

        for (int visit = 1; visit <= 2; visit++)
        {
            MenuReturnJourney.IntoGameAndHome(host, MinigameType.GameTapBeats);
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(10);
            // The way home's own trim, queued as the cover began to lift, is over by now.
            GC.WaitForPendingFinalizers();
            host.SettleWorkers();
            Thread.Sleep(200);
            int uncovered = trims.Count;

            host.Step(LeftSceneRelease.SettledSceneFrames + 60);
            host.SettleWorkers();
            Assert.True(trims.PassWithin(uncovered, 5), "the settled menu gave nothing back");
        }
        Application.Quit();
    }
}
