using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// A job and the colouring world from their menu tiles, in the whole App: the scene's objects are made as it is set
/// up, under the loader's cover, and the cover stays until they have drawn with their pictures rasterised on workers,
/// so no uncovered frame makes them and the first one shows them all.
/// </summary>
[Collection("Engine")]
public sealed class ContentEntryCoverTests
{
    [Theory]
    [InlineData(MinigameType.JobDoctor, nameof(SceneID.Jobs))]
    [InlineData(MinigameType.JobColorWorld, nameof(SceneID.ColorWorld))]
    public void The_cover_lifts_on_a_scene_whose_pictures_were_rasterised_under_it(MinigameType type, string scene)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-content-entry-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);

        var tile = MenuFromSplash.ShowTile(host, type);
        Assert.NotNull(tile);
        MenuFromSplash.Tap(host, tile!);

        bool rasterisedUnderTheCover = false;
        var madeInDraws = new List<string>();
        for (int frame = 0; frame < 900; frame++)
        {
            bool inScene = SceneManager.GetActiveScene().Name == scene;
            bool covered = EngineObject.FindFirstObjectByType<LwLoader>() != null;
            if (inScene && !covered)
            {
                Assert.True(rasterisedUnderTheCover, "no picture of the scene was rasterised under the cover");
                Assert.Empty(madeInDraws);
                Assert.False(SvgPicture.RasterizeAhead);
                Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
                Application.Quit();
                return;
            }
            rasterisedUnderTheCover |= inScene && covered && SvgPicture.PicturesWithRastersInFlight > 0;
            var drawn = EngineObject.FindObjectsByType<SvgRenderer>().Where(static r => r.LastTexture != null).ToHashSet();
            // Headless frames are far shorter than a device's: under the cover each waits for the workers, so the
            // loader's frame cap is not spent before a busy machine's workers have made the scene's pictures.
            if (covered) Assert.True(SvgPicture.WaitForRastersAhead(TimeSpan.FromMinutes(1)), "the workers never finished the rasters");
            host.Step();
            // Under the cover, a picture first drawn (or made and drawn) in a frame that no longer rasterised ahead
            // was made by that frame's draw.
            if (covered && !SvgPicture.RasterizeAhead && SceneManager.GetActiveScene().Name == scene)
                madeInDraws.AddRange(EngineObject.FindObjectsByType<SvgRenderer>().Where(r => r.LastTexture != null && !drawn.Contains(r)).Select(static r => r.GameObject.Name));
        }
        Assert.Fail("the scene never showed uncovered");
    }
}
