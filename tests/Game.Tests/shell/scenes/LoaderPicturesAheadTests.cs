using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// A game's tile tapped in the menu: the loader's pictures (the loading screen's art and the game's loading theme)
/// are rasterised on workers from the tap, so the frame that builds the loader scene rasterises none of them, and
/// the loader still shows the theme at its size before the game opens and lets go of it once gone; the same again on
/// a second visit.
/// </summary>
public sealed class LoaderPicturesAheadTests
{
    [Fact]
    public void The_frame_that_builds_the_loader_rasterises_no_picture_and_the_loader_shows_the_games_theme()
    {
        using var scene = new FrameScene();
        int frameStart = 0, madeAsTheLoaderCame = -1;
        using var mark = scene.State.Engine.Host.Loop.Register(FramePhase.Clock, () => frameStart = SvgPicture.RastersMadeOnMainThread);
        SceneManager.SceneLoaded += (loaded, _) =>
        {
            if (loaded.Name == LwLoader.LOADER_SCENE) madeAsTheLoaderCame = SvgPicture.RastersMadeOnMainThread - frameStart;
        };
        for (int run = 0; run < 2; run++)
        {
            madeAsTheLoaderCame = -1;
            scene.TapTileInMenu(MinigameType.GameMemory);
            Texture2D? theme = null;
            float wanted = 0f;
            Assert.True(scene.StepUntil(() =>
            {
                if (theme == null && EngineObject.FindFirstObjectByType<MinigameScreenLoaderHelper>()?.ChosenAssets?.BackgroundFrames is { } picture
                    && FindImage("LoadingBackground") is { Texture: { } texture })
                {
                    theme = texture;
                    wanted = picture.NaturalSize.X;
                }
                return scene.InPlayables && EngineObject.FindFirstObjectByType<LwLoader>() == null
                    && PlayablesController.Instance?.ExitButton?.GameObject.ActiveInHierarchy == true;
            }), $"run {run + 1}: the game never opened");

            Assert.Equal(0, madeAsTheLoaderCame);
            Assert.NotNull(theme);
            Assert.True(theme!.Width >= wanted, $"run {run + 1}: the theme is {theme.Width} pixels wide for a picture of {wanted}");
            // Gone with the loader: the game does not keep it while the child plays.
            scene.Step();
            Assert.True(theme.IsDestroyed, $"run {run + 1}: the theme's raster was kept after the loader went");

            MenuSession.Tap(scene.Step, PlayablesController.Instance!.ExitButton!);
            Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading), string.Join("\n", scene.Lines.TakeLast(15)));
            scene.StepSeconds(6);
        }
    }

    private static Image? FindImage(string name)
        => EngineObject.FindObjectsByType<Image>(true).FirstOrDefault(i => i.GameObject.Name == name);
}
