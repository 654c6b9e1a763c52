using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellScenes;

namespace BravikWorld.Tests.ShellStartup;

/// <summary>
/// Past the start button the splash's button pictures are let go of: neither the menu nor a game opened from it, nor
/// the menu again after the game's home button, keeps their rasters. Twice over on the same data.
/// </summary>
[Collection("Engine")]
public sealed class SplashPicturesLetGoTests
{
    [Fact]
    public void The_menu_and_a_book_from_it_keep_none_of_the_splash_buttons_rasters()
    {
        string data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-splash-pictures-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        try
        {
            Assert.True(host.StepUntil(static () => KeptRasters.Named(SplashSceneBuilder.StartButtonPicture).Count > 0, 900), "the splash never showed its start button");
            Assert.True(MenuFromSplash.ReachMenu(host), "the menu never took taps");
            host.Step(60);
            AssertNoneKept("the menu");

            for (int round = 1; round <= 2; round++)
            {
                MenuReturnJourney.IntoGameAndHome(host, MinigameType.BookShapes, () => AssertNoneKept($"round {round}: the book"));
                Assert.True(MenuReturnJourney.StepUntilUncovered(host), $"round {round}: the menu never came back");
                host.Step(180);
                AssertNoneKept($"round {round}: the menu after the book");
                MenuFromSplash.TapTab(host, GameMenuCategoryType.Main);
                host.Step(60);
            }
        }
        finally
        {
            Application.Quit();
        }
    }

    private static void AssertNoneKept(string where)
    {
        var kept = KeptRasters.Named("Splash/Pictures/");
        Assert.True(kept.Count == 0, $"{where} keeps the splash's rasters: " + string.Join(", ", kept));
    }
}
