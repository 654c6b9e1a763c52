using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The splash's start button to the menu, in the whole App, with the menu built under the loader's cover a part a
/// frame (a slow machine) or with every part in one frame (a quick one): the quick one builds it in fewer frames, and
/// the same menu.
/// </summary>
[Collection("Engine")]
public sealed class MenuBuildShareTests
{
    [Fact]
    public void A_larger_share_of_each_frame_builds_the_same_menu_in_fewer_frames()
    {
        var slow = MenuFromStartButton(shareMs: 0);
        var quick = MenuFromStartButton(shareMs: 1e6);

        // The scene's ten parts and its pages but the first each took a frame of their own.
        Assert.True(quick.BuildFrames + 15 <= slow.BuildFrames, $"the menu was built in {quick.BuildFrames} frames with the larger share, {slow.BuildFrames} without");
        Assert.NotEmpty(slow.Draws);
        Assert.Equal(slow.Draws, quick.Draws);
    }

    /// <summary>The frames from the menu scene's first part to its last page built, and the settled menu's draws.</summary>
    private static (int BuildFrames, List<string> Draws) MenuFromStartButton(double shareMs)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-share-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        CoverBuildBudget.FrameMilliseconds = shareMs;
        MenuFromSplash.TapStart(host);

        int frame = 0, firstPart = -1, lastPage = -1, pages = 0;
        while (!MenuTakesTaps())
        {
            Assert.True(++frame < 1200, "the menu never took taps");
            host.Step();
            if (firstPart < 0 && SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName) firstPart = frame;
            int now = EngineObject.FindFirstObjectByType<MenuScrollView>()?.Pages.Count ?? 0;
            if (now > pages) lastPage = frame;
            pages = now;
        }
        // The menu settles: its first page drawn whole, whatever animates on it at rest.
        host.Step(60);
        // The pages' background shapes are drawn at random from their set on every visit.
        var draws = host.Recorder!.LastFrame.Where(static d => d.TextureName?.StartsWith("Menu/Shapes/", StringComparison.Ordinal) != true)
            .Select(static d => $"{d.Kind} {d.TextureName} {d.Text}").ToList();
        Application.Quit();
        return (lastPage - firstPart + 1, draws);
    }

    private static bool MenuTakesTaps()
        => EngineObject.FindFirstObjectByType<MenuStage>() is { IsInteractive: true } && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null;
}
