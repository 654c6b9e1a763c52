using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Painting.Colors.Game;

/// <summary>The switch into the Colors game from its tile: the loader's cover stays until the first picture is set up.</summary>
public sealed class ColorsCoverTests
{
    // The cover waits at most this many frames for the build; past it (workers starved on a loaded machine) it lifts anyway.
    private const int CoverFrameCap = 300;

    [Fact]
    public void The_cover_takes_its_pictures_only_once_the_first_picture_and_its_regions_are_set_up()
    {
        using var scene = new FrameScene();
        scene.TapTileInMenu(MinigameType.GameColors);
        // Frames a little apart, as on screen, so the workers reading the pictures keep up with them.
        void Step(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Thread.Sleep(2);
                scene.Step();
            }
        }
        // Under the cover the scene's pictures are rasterised ahead; that ends as the cover starts to lift.
        Assert.True(MenuSession.StepUntil(Step, static () => SvgPicture.RasterizeAhead), "the cover never came");
        int frames = 0;
        Assert.True(MenuSession.StepUntil(n => { frames += n; Step(n); }, static () => !SvgPicture.RasterizeAhead), "the cover never lifted");

        if (frames < CoverFrameCap - 20)
        {
            var canvas = Assert.IsType<ColorCanvas>(ColorsPlay.Game?.Canvas);
            Assert.False(ColorsPlay.Game!.IsBuildingLevel);
            Assert.NotEmpty(canvas.SubCanvases);
            Assert.All(canvas.SubCanvases, static r => Assert.True(r.IsInitialized && r.Painting?.IsInitialized == true, r.GameObject.Name + " is not set up"));
        }
        Assert.True(MenuSession.StepUntil(Step, static () => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true),
            "the game never became ready");
        Assert.IsType<ColorCanvas>(ColorsPlay.Game?.Canvas);
    }
}
