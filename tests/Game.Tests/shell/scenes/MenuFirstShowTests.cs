using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The menu shown first, from the splash's start button, in the whole App: what its first uncovered frames draw (the
/// bar's tabs, the parent centre's entry button) was rasterised on workers under the loader's cover.
/// </summary>
[Collection("Engine")]
public sealed class MenuFirstShowTests
{
    [Fact]
    public void No_picture_is_rasterised_on_the_main_thread_once_the_cover_lifts_from_the_menu_shown_first()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-first-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(host.StepUntil(() =>
        {
            var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
            if (start == null || !start.GameObject.ActiveInHierarchy || !ZunInputManager.Instance!.IsEnableInput() || SceneSwitcher.SwitchedBefore) return false;
            start.OnPointerClickByOutside();
            return true;
        }, 1200), "the splash's start button never showed");
        using var made = new PicturesMadeInDraws();
        int madeBefore = 0;
        Assert.True(MenuReturnJourney.StepUntilUncovered(host, () =>
        {
            made.Clear();
            madeBefore = SvgPicture.RastersMadeOnMainThread;
        }), "the menu never showed uncovered");
        host.Step(120);

        Assert.True(EngineObject.FindFirstObjectByType<MenuStage>()!.IsInteractive);
        Assert.Contains(EngineObject.FindObjectsByType<SvgImage>(), static i => i.IsActiveAndEnabled && i.Picture?.Name == MenuSceneBuilder.Pictures + "MenuTabOn");
        Assert.True(SvgPicture.RastersMadeOnMainThread == madeBefore, $"made on the main thread: {string.Join(", ", made.Names)}");
        Application.Quit();
    }
}
