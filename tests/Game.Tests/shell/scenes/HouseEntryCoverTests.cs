using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The house from the menu's house tile, in the whole App: the loader's cover stays until the house can be drawn
/// whole, its pictures being rasterised on workers under it, so the first uncovered frame shows every picture.
/// </summary>
[Collection("Engine")]
public sealed class HouseEntryCoverTests
{
    [Fact]
    public void The_cover_lifts_on_a_house_whose_pictures_are_all_drawn()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-house-entry-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(host.StepUntil(() =>
        {
            var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
            if (start != null && start.GameObject.ActiveInHierarchy && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.SwitchedBefore) start.OnPointerClickByOutside();
            return EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null;
        }, 1200), "the menu never became ready");
        host.Step(60);

        var tile = EngineObject.FindObjectsByType<HouseTile>().Single(static t => t.GameObject.ActiveInHierarchy);
        Tap(host, tile);

        bool raterisedUnderTheCover = false;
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
                Application.Quit();
                return;
            }
            raterisedUnderTheCover |= covered && SvgPicture.PicturesWithRastersInFlight > 0;
            host.Step();
        }
        Assert.Fail("the house never showed");
    }

    /// <summary>A finger put down and lifted on the middle of the tile, a frame each.</summary>
    private static void Tap(EngineHost host, Behaviour target)
    {
        var rect = (RectTransform)target.Transform;
        var centre = RectTransformUtility.WorldToScreenPoint(null, rect.TransformPoint(new Vector3(rect.Rect.Center.X, rect.Rect.Center.Y, 0f)));
        InputSimulator.SetTouch(0, centre);
        host.Step();
        InputSimulator.LiftTouch(0);
        host.Step();
    }
}
