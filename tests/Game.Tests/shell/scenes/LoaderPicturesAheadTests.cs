using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;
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

    [Fact]
    public void The_games_theme_goes_to_the_GPU_in_the_loaders_first_frame_not_in_the_one_that_first_shows_it()
    {
        using var scene = new FrameScene();
        var recorder = (RecordingRenderDevice)RenderSystem.Device!;
        for (int run = 0; run < 2; run++)
        {
            scene.TapTileInMenu(MinigameType.GameTapAlphaBalloon);
            const string Theme = "Loader/Themes/Sky";
            int createdIn = -1, firstShownIn = -1;
            for (int frame = 0; frame < 30 && firstShownIn < 0; frame++)
            {
                // The window's frames are 16 ms apart: the workers make the theme's raster from the tap meanwhile.
                Assert.True(SvgPicture.WaitForRastersAhead(TimeSpan.FromSeconds(20)), "the workers never finished");
                scene.Step();
                if (recorder.LastFrameUploads.Any(static u => u.TextureName == Theme && u.Kind == TextureUploadKind.Create)) createdIn = frame;
                if (recorder.LastFrame.Any(static d => d.TextureName == Theme)) firstShownIn = frame;
            }

            Assert.True(firstShownIn >= 0, $"run {run + 1}: the loader never showed the balloons' theme");
            Assert.True(createdIn >= 0 && createdIn < firstShownIn,
                $"run {run + 1}: the theme went to the GPU in frame {createdIn} after the tap, first shown in frame {firstShownIn}");
            Assert.True(scene.StepUntil(() => scene.InPlayables && EngineObject.FindFirstObjectByType<LwLoader>() == null
                && PlayablesController.Instance?.ExitButton?.GameObject.ActiveInHierarchy == true), $"run {run + 1}: the game never opened");
            Assert.DoesNotContain(KeptRasters.All(), static r => r.Picture == Theme);

            MenuSession.Tap(scene.Step, PlayablesController.Instance!.ExitButton!);
            Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading), string.Join("\n", scene.Lines.TakeLast(15)));
            scene.StepSeconds(6);
        }
    }

    [Fact]
    public void The_loaders_pictures_are_made_at_the_pixels_they_cover_on_a_smaller_window()
    {
        using var scene = new FrameScene();
        // A 1280x720 window.
        WindowDrawScale.Set(2f / 3f);
        scene.TapTileInMenu(MinigameType.GameTapAlphaBalloon);
        Texture2D? theme = null, art = null;
        Assert.True(scene.StepUntil(() =>
        {
            theme ??= FindImage("LoadingBackground") is { Texture: { } shown } ? shown : null;
            art ??= FindImage("LoadingArt")?.Texture;
            return scene.InPlayables && EngineObject.FindFirstObjectByType<LwLoader>() == null;
        }), "the game never opened");

        Assert.NotNull(theme);
        Assert.Equal((1280, 720), (theme!.Width, theme.Height));
        // The art is drawn 832 logical pixels wide, 555 on this window: its size step there is 640.
        Assert.NotNull(art);
        Assert.Equal(640, art!.Width);
    }

    private static Image? FindImage(string name)
        => EngineObject.FindObjectsByType<Image>(true).FirstOrDefault(i => i.GameObject.Name == name);
}
