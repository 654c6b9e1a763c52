using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back from a game to the menu by its home button, in the whole App: the "$asset" references the switch followed
/// through the game's files are no longer kept, while those of the menu, followed on the way home, are; the game
/// follows its own again on the next visit, on the same data. So do the marks of the game's pictures taken from
/// the read ahead.
/// </summary>
[Collection("Engine")]
public sealed class LeftReferencesOnTheWayHomeTests
{
    [Theory]
    [InlineData(MinigameType.GameTapBeats)]
    [InlineData(MinigameType.JobWexa)]
    public void A_left_games_file_references_are_not_kept_in_the_menu(MinigameType type)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-left-references-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        string root = DataPaths.AssetsRoot;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        var menu = KeptReferences.Files(root).ToHashSet();
        Assert.NotEmpty(menu);

        for (int visit = 1; visit <= 2; visit++)
        {
            List<string> game = [];
            MenuReturnJourney.IntoGameAndHome(host, type, () => game = KeptReferences.Files(root).Where(f => !menu.Contains(f)).ToList());
            Assert.NotEmpty(game);
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(60);

            var kept = KeptReferences.Files(root).ToHashSet();
            Assert.DoesNotContain(game, kept.Contains);
            Assert.Contains(MenuSceneFile, kept);
        }
        Application.Quit();
    }

    [Fact]
    public void A_left_games_picture_marks_are_not_kept_in_the_menu()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-left-claims-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        string root = DataPaths.AssetsRoot;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);
        var menu = KeptReferences.PictureClaims(root).ToHashSet();

        for (int visit = 1; visit <= 2; visit++)
        {
            List<string> game = [];
            MenuReturnJourney.IntoGameAndHome(host, MinigameType.GameTapBeats,
                () => game = KeptReferences.PictureClaims(root).Where(f => !menu.Contains(f)).ToList());
            // The game took its pictures from the read ahead, on the second visit as on the first.
            Assert.NotEmpty(game);
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(60);

            Assert.DoesNotContain(game, KeptReferences.PictureClaims(root).ToHashSet().Contains);
        }
        Application.Quit();
    }

    private const string MenuSceneFile = SceneFile.Folder + "/" + BravikWorld.Menu.MenuSceneBuilder.SceneName;
}
