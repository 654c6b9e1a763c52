using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The scenes with the most pictures, from their menu tiles in the whole App: under the loader's cover their
/// rasters are sent a frame's share at a time, so no covered frame's draw carries the whole scene's uploads, and the
/// cover still lifts on a scene drawn whole.
/// </summary>
[Collection("Engine")]
public sealed class CoveredUploadBudgetTests
{
    [Theory]
    [InlineData(MinigameType.JobColorWorld, nameof(SceneID.ColorWorld))]
    [InlineData(MinigameType.JobDoctor, nameof(SceneID.Jobs))]
    public void No_covered_frame_sends_more_than_its_share(MinigameType type, string scene)
    {
        using var host = StartAtMenu();
        var tile = MenuFromSplash.ShowTile(host, type);
        Assert.NotNull(tile);
        MenuFromSplash.Tap(host, tile!);
        StepUntilUncoveredWithinShare(host, scene);
        Application.Quit();
    }

    [Fact]
    public void The_house_and_the_way_back_send_a_share_a_frame_each_time()
    {
        using var host = StartAtMenu();
        MenuFromSplash.Tap(host, HouseTile());
        StepUntilUncoveredWithinShare(host, "House");
        host.Step(60);
        MenuFromSplash.Tap(host, EngineObject.FindObjectsByType<Button>(true).Single(static b => b.GameObject.Name == "Home Button"));
        StepUntilUncoveredWithinShare(host, MenuSceneBuilder.SceneName);
        // Again on the same data: the house's rasters come from the cache or the workers as the first time.
        host.Step(180);
        MenuFromSplash.TapTab(host, GameMenuCategoryType.Main);
        host.Step(60);
        MenuFromSplash.Tap(host, HouseTile());
        StepUntilUncoveredWithinShare(host, "House");
        Application.Quit();
    }

    private static EngineHost StartAtMenu()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-covered-uploads-").FullName);
        var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);
        return host;
    }

    private static HouseTile HouseTile() => EngineObject.FindObjectsByType<HouseTile>().Single(static t => t.GameObject.ActiveInHierarchy);

    /// <summary>Steps until <paramref name="scene"/> shows uncovered, each covered frame within its share.</summary>
    private static void StepUntilUncoveredWithinShare(EngineHost host, string scene)
    {
        long sentUnderTheCover = 0;
        for (int frame = 0; frame < 900; frame++)
        {
            bool covered = EngineObject.FindFirstObjectByType<LwLoader>() != null;
            if (SceneManager.GetActiveScene().Name == scene && !covered)
            {
                Assert.True(sentUnderTheCover > 0, "nothing was sent under the cover");
                var shown = EngineObject.FindObjectsByType<SvgRenderer>().Where(static r => r.IsVisible && r.Picture != null && r.Color.A > 0f).ToList();
                Assert.All(shown, static r => Assert.NotNull(r.LastTexture));
                return;
            }
            // Every raster is made by the time its frame comes, as on a machine whose workers keep up: what bounds a
            // frame's uploads is then the budget alone.
            if (covered) Assert.True(SvgPicture.WaitForRastersAhead(TimeSpan.FromMinutes(1)), "the workers never finished the rasters");
            host.Step();
            if (!covered || EngineObject.FindFirstObjectByType<LwLoader>() == null) continue;
            var uploads = host.Recorder!.LastFrameUploads;
            long bytes = uploads.Sum(static u => u.Pixels * 4);
            sentUnderTheCover += bytes;
            Assert.True(bytes <= SvgPicture.AheadBytesPerFrame || uploads.Count == 1,
                $"a covered frame sent {bytes} bytes in {uploads.Count} uploads ({string.Join(", ", uploads.OrderByDescending(static u => u.Pixels).Take(6).Select(static u => $"{u.TextureName} {u.Pixels * 4}"))})");
        }
        Assert.Fail($"{scene} never showed uncovered");
    }
}
