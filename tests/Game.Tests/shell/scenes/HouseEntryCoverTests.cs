using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The house from the menu's house tile, in the whole App: the loader's cover stays until the house can be drawn
/// whole, its pictures being rasterised on workers under it and taken a frame's budget at a time, so the first
/// uncovered frame shows every picture and no frame uploads them all.
/// </summary>
[Collection("Engine")]
public sealed class HouseEntryCoverTests
{
    [Fact]
    public void The_cover_lifts_on_a_house_whose_pictures_are_all_drawn()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-house-entry-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);

        var tile = EngineObject.FindObjectsByType<HouseTile>().Single(static t => t.GameObject.ActiveInHierarchy);
        var parsed = new List<string>();
        Action<string> heard = parsed.Add;
        Resources.PictureParsedInLoad += heard;
        try
        {
            Walk(host, tile, parsed);
        }
        finally { Resources.PictureParsedInLoad -= heard; }
    }

    private static void Walk(EngineHost host, HouseTile tile, List<string> parsed)
    {
        MenuFromSplash.Tap(host, tile);

        bool raterisedUnderTheCover = false;
        int tookOverFrames = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            bool covered = EngineObject.FindFirstObjectByType<LwLoader>() != null;
            if (SceneManager.GetActiveScene().Name == "House" && !covered)
            {
                Assert.False(SvgPicture.RasterizeAhead);
                Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
                var shown = EngineObject.FindObjectsByType<SvgRenderer>().Where(static r => r.IsVisible && r.Picture != null && r.Color.A > 0f).ToList();
                Assert.NotEmpty(shown);
                Assert.All(shown, static r => Assert.NotNull(r.LastTexture));
                Assert.True(raterisedUnderTheCover, "no picture of the house was rasterised under the cover");
                Assert.True(tookOverFrames > 1, "the house's pictures were all taken in one frame");
                // Every picture the build loads by name was read on a worker before its part was built.
                Assert.Empty(parsed);
                Application.Quit();
                return;
            }
            raterisedUnderTheCover |= covered && SvgPicture.PicturesWithRastersInFlight > 0;
            // Each frame comes once the workers' reads are through, as on a device whose workers keep up with its
            // frames (on a busy machine the build would otherwise read a late picture itself).
            Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
            host.Step();
            // No frame takes more finished rasters (and so uploads) than its budget, but for one that is larger alone.
            Assert.True(SvgPicture.AheadBytesTakenThisFrame <= SvgPicture.AheadBytesPerFrame || SvgPicture.AheadRastersTakenThisFrame == 1,
                $"a frame took {SvgPicture.AheadRastersTakenThisFrame} rasters made ahead ({SvgPicture.AheadBytesTakenThisFrame} bytes)");
            tookOverFrames += SvgPicture.AheadRastersTakenThisFrame > 0 ? 1 : 0;
        }
        Assert.Fail("the house never showed");
    }
}
