using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The splash's start button to the menu, in the whole App, with the menu built under the loader's cover a part a
/// frame (a slow machine) or with every part in one frame (a quick one): the quick one takes taps sooner, on the
/// same menu.
/// </summary>
[Collection("Engine")]
public sealed class MenuBuildShareTests
{
    [Fact]
    public void A_larger_share_of_each_frame_reaches_the_same_menu_in_fewer_frames()
    {
        var slow = MenuFromStartButton(shareMs: 0);
        var quick = MenuFromStartButton(shareMs: 1e6);

        // The scene's ten parts and the pages but the first each took a frame of their own.
        Assert.True(quick.Frames + 15 <= slow.Frames, $"the menu took taps {quick.Frames} frames after the tap with the larger share, {slow.Frames} without");
        Assert.NotEmpty(slow.Draws);
        Assert.Equal(slow.Draws, quick.Draws);
    }

    private static (int Frames, List<string> Draws) MenuFromStartButton(double shareMs)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-share-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        CoverBuildBudget.FrameMilliseconds = shareMs;
        SplashScreenButton? start = null;
        Assert.True(host.StepUntil(() => (start = EngineObject.FindFirstObjectByType<SplashScreenButton>()) is { GameObject.ActiveInHierarchy: true }
            && ZunInputManager.Instance!.IsEnableInput(), 1200), "the splash's start button never showed");
        host.Step(30);
        MenuFromSplash.Tap(host, start!);

        int frames = 0;
        while (!MenuTakesTaps())
        {
            Assert.True(++frames < 1200, "the menu never took taps");
            host.Step();
        }
        // The menu settles: its first page drawn whole, whatever animates on it at rest.
        host.Step(60);
        // The pages' background shapes are drawn at random from their set on every visit.
        var draws = host.Recorder!.LastFrame.Where(static d => d.TextureName?.StartsWith("Menu/Shapes/", StringComparison.Ordinal) != true)
            .Select(static d => $"{d.Kind} {d.TextureName} {d.Text}").ToList();
        Application.Quit();
        return (frames, draws);
    }

    private static bool MenuTakesTaps()
        => EngineObject.FindFirstObjectByType<MenuStage>() is { IsInteractive: true } && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null;
}
