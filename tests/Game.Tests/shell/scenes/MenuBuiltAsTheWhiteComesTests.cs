using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The splash's start button to a game, by taps, in the whole App: the jump ends with the screen white at once, so
/// the menu is built and set up beneath the loader while its white fades in, and takes taps as soon as the white
/// has come instead of only starting then; its parts are still built within each frame's share.
/// </summary>
[Collection("Engine")]
public sealed class MenuBuiltAsTheWhiteComesTests
{
    /// <summary>Frames after the white has come until the cover lifts: the end of the fade's wait, then the frames that draw the menu whole beneath it.</summary>
    private const int FramesToLift = 4;

    /// <summary>Real seconds a frame waits at most for the pictures started on workers before it.</summary>
    private static readonly TimeSpan WorkerPatience = TimeSpan.FromMinutes(1);

    // No share builds a part a frame, as a slow machine does; a share larger than any build builds it in one.
    [Theory]
    [InlineData(0.0)]
    [InlineData(1e6)]
    public void The_menu_is_built_while_the_white_fades_in_and_its_tile_opens_the_game(double shareMs)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-white-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        CoverBuildBudget.FrameMilliseconds = shareMs;
        MenuFromSplash.TapStart(host);

        int frame = 0, menuFrom = -1, whiteAt = -1, pages = 0, mostPagesInAFrame = 0;
        bool setUpWhenWhite = false;
        while (!MenuTakesTaps())
        {
            Assert.True(++frame < 1200, "the menu never took taps");
            // The cover also waits for the pictures rasterised on workers, which a loaded machine makes any number of
            // frames later: each frame here finds those started before it made, as where the workers keep up.
            Assert.True(SvgPicture.WaitForRastersAhead(WorkerPatience), "the workers never made the pictures started ahead");
            host.Step();
            if (menuFrom < 0 && SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName) menuFrom = frame;
            int now = EngineObject.FindFirstObjectByType<MenuScrollView>()?.Pages.Count ?? 0;
            mostPagesInAFrame = Math.Max(mostPagesInAFrame, now - pages);
            pages = now;
            if (whiteAt >= 0 || EngineObject.FindFirstObjectByType<SceneFader>()?.LoadingImageBackground is not { Color.A: >= 1f }) continue;
            whiteAt = frame;
            setUpWhenWhite = !SceneSwitcher.IsLoading && pages > 2;
        }

        Assert.True(whiteAt > 0, "the loader's white never came");
        Assert.True(menuFrom >= 0 && menuFrom < whiteAt, $"the menu's build began in frame {menuFrom}, the white had come in frame {whiteAt}");
        if (shareMs == 0)
        {
            // A slow machine: begun early, the build still makes no more than a page a frame.
            Assert.Equal(1, mostPagesInAFrame);
        }
        else
        {
            Assert.True(setUpWhenWhite, "the menu was not set up with its pages when the white had come");
            Assert.True(frame <= whiteAt + FramesToLift, $"the menu took taps in frame {frame}, the white came in frame {whiteAt}");
        }

        // The menu it shows takes a child's tap on a game's tile.
        host.Step(60);
        var tile = MenuFromSplash.ShowTile(host, MinigameType.GameTrashSorting);
        Assert.NotNull(tile);
        MenuFromSplash.Tap(host, tile!);
        Assert.True(host.StepUntil(static () => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>() is { IsGameReady: true }, 1800), "the game never showed");
        Assert.Equal(MinigameType.GameTrashSorting, GameSession.LastMiniGamePlayed!.Type);
        Application.Quit();
    }

    private static bool MenuTakesTaps()
        => EngineObject.FindFirstObjectByType<MenuStage>() is { IsInteractive: true } && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null;
}
