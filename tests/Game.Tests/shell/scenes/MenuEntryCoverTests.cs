using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The menu from the splash's start button, in the whole App: its pages are built under the loader's cover, as many a
/// frame as the frame's share of building allows, and the cover lifts on a menu whose pages are all built and whose
/// pictures are all drawn.
/// </summary>
[Collection("Engine")]
public sealed class MenuEntryCoverTests
{
    // No share builds a page a frame, as a slow machine does; a share larger than any build builds them in one.
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(1e6, true)]
    public void The_menu_builds_its_pages_under_the_cover_as_the_frames_share_allows_and_shows_them_all_when_it_lifts(double shareMs, bool inOneFrame)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-entry-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        CoverBuildBudget.FrameMilliseconds = shareMs;
        Assert.True(host.StepUntil(() =>
        {
            var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
            if (start != null && start.GameObject.ActiveInHierarchy && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.SwitchedBefore)
            {
                start.OnPointerClickByOutside();
                return true;
            }
            return false;
        }, 1200), "the splash's start button never showed");

        int pages = 0, mostInOneFrame = 0, framesBuilding = 0;
        for (int frame = 0; frame < 1200; frame++)
        {
            host.Step();
            Assert.True(SvgPicture.AheadBytesTakenThisFrame <= SvgPicture.AheadBytesPerFrame || SvgPicture.AheadRastersTakenThisFrame == 1,
                $"frame {frame} took {SvgPicture.AheadRastersTakenThisFrame} rasters made ahead ({SvgPicture.AheadBytesTakenThisFrame} bytes)");
            bool covered = EngineObject.FindFirstObjectByType<LwLoader>() != null;
            int now = EngineObject.FindFirstObjectByType<MenuScrollView>()?.Pages.Count ?? 0;
            if (now > pages)
            {
                Assert.True(covered, "a menu page was built after the cover lifted");
                mostInOneFrame = Math.Max(mostInOneFrame, now - pages);
                framesBuilding++;
            }
            pages = now;
            var stage = EngineObject.FindFirstObjectByType<MenuStage>();
            if (stage == null || covered || SceneSwitcher.IsLoading) continue;

            Assert.True(stage.IsInteractive);
            Assert.False(SvgPicture.RasterizeAhead);
            Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
            var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
            Assert.True(strip.Pages.Count > 2);
            Assert.Equal(strip.Pages.Count, pages);
            Assert.Equal(inOneFrame ? pages : 1, mostInOneFrame);
            Assert.Equal(inOneFrame ? 1 : pages, framesBuilding);
            var shown = EngineObject.FindObjectsByType<SvgImage>().Where(static i => i.IsActiveAndEnabled && i.Picture != null && i.Color.A > 0f).ToList();
            Assert.NotEmpty(shown);
            Assert.All(shown, static i => Assert.NotNull(i.MainTexture));
            Application.Quit();
            return;
        }
        Assert.Fail("the menu never showed");
    }

    [Fact]
    public void The_loader_and_the_menu_built_from_the_splash_take_every_picture_read_ahead()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-ahead-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        var parsed = new List<string>();
        bool tapped = false;
        void Heard(string picture)
        {
            if (tapped) parsed.Add(picture);
        }
        Resources.PictureParsedInLoad += Heard;
        try
        {
            Assert.True(host.StepUntil(() =>
            {
                var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
                if (start == null || !start.GameObject.ActiveInHierarchy || !ZunInputManager.Instance!.IsEnableInput() || SceneSwitcher.SwitchedBefore) return false;
                tapped = true;
                start.OnPointerClickByOutside();
                return true;
            }, 1200), "the splash's start button never showed");

            // Each frame comes once the workers' reads are through, as on a device whose workers keep up with its frames.
            Assert.True(host.StepUntil(static () => Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1))
                && EngineObject.FindFirstObjectByType<MenuStage>() is { IsInteractive: true }
                && EngineObject.FindFirstObjectByType<LwLoader>() == null && !SceneSwitcher.IsLoading, 1200), "the menu never showed");

            // Every picture the loader scene and the menu load by name was read on a worker before its part was built.
            Assert.Empty(parsed);
            Application.Quit();
        }
        finally { Resources.PictureParsedInLoad -= Heard; }
    }
}
