using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Painting.Colors.Game;

/// <summary>The switch into the Colors game from its tile: the loader's cover stays until the first picture is set up.</summary>
public sealed class ColorsCoverTests
{
    [Fact]
    public void The_cover_takes_its_pictures_only_once_the_first_picture_and_its_regions_are_set_up()
    {
        using var scene = new FrameScene();
        scene.TapTileInMenu(MinigameType.GameColors);
        // Under the cover the scene's pictures are rasterised ahead; that ends as the cover starts to lift.
        Assert.True(scene.StepUntil(static () => SvgPicture.RasterizeAhead), "the cover never came");
        Assert.True(scene.StepUntil(static () => !SvgPicture.RasterizeAhead), "the cover never lifted");

        var canvas = Assert.IsType<ColorCanvas>(ColorsPlay.Game?.Canvas);
        Assert.False(ColorsPlay.Game!.IsBuildingLevel);
        Assert.NotEmpty(canvas.SubCanvases);
        Assert.All(canvas.SubCanvases, static r => Assert.True(r.IsInitialized && r.Painting?.IsInitialized == true, r.GameObject.Name + " is not set up"));
        Assert.True(scene.StepUntil(static () => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true), "the game never became ready");
        Assert.Same(canvas, ColorsPlay.Game!.Canvas);
    }
}
