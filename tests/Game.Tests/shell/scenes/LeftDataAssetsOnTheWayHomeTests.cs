using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back from a game to the menu by its home button, in the whole App: the data assets the game loaded (its
/// configuration, with the templates, pictures and sounds it names) and that the menu does not ask for are no longer
/// held loaded and are collected once the menu is back, while the menu's own are the same instances; the game played
/// again on the same data loads them anew.
/// </summary>
[Collection("Engine")]
public sealed class LeftDataAssetsOnTheWayHomeTests
{
    [Theory]
    [InlineData(MinigameType.JobBakery)]
    [InlineData(MinigameType.GameTapBeats)]
    [InlineData(MinigameType.JobPizzeria)]
    public void The_data_assets_a_game_loaded_are_let_go_of_on_the_way_home(MinigameType type)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-left-data-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);
        var inMenu = DataAssets.HeldNames().ToHashSet();
        var menuAssets = inMenu.Select(static name => DataAssets.Load<DataAsset>(name)!).ToList();

        for (int visit = 1; visit <= 2; visit++)
        {
            var gameOnly = new List<(string Name, WeakReference Asset)>();
            MenuReturnJourney.IntoGameAndHome(host, type, () =>
            {
                host.Step(60);
                foreach (var name in DataAssets.HeldNames().Except(inMenu))
                    gameOnly.Add((name, new WeakReference(DataAssets.Load<DataAsset>(name))));
            });
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(60);
            Assert.True(gameOnly.Count > 0, $"visit {visit}: the game loaded no data asset of its own");
            // Those the menu asks for again (the jobs' database, the replay pop-up's animations) stay.
            var letGo = gameOnly.Where(static g => !DataAssets.IsHeld(g.Name)).ToList();
            Assert.True(letGo.Count > 0, $"visit {visit}: the menu still holds every data asset the game loaded: {string.Join(", ", gameOnly.Select(static g => g.Name))}");
            // The way home's compaction has run: what the game alone held is gone.
            Assert.Contains(letGo, static g => !g.Asset.IsAlive);
            // The menu's own not unloaded by their owners (the loader lets its configurations go each run): the same
            // instances, whether still held loaded or taken back by the load.
            var copied = menuAssets.Where(static a => !a.IsDestroyed && !ReferenceEquals(DataAssets.Load<DataAsset>(a.ResourcePath), a)).Select(static a => a.ResourcePath).ToList();
            Assert.True(copied.Count == 0, $"visit {visit}: the menu's read again: {string.Join(", ", copied)}");
        }
        Application.Quit();
    }
}
