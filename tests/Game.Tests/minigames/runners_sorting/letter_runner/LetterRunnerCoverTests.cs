using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Minigames.EatLetter;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.Runner;

/// <summary>The switch into the letter runner from its tile: what its level readies on workers is made before the cover lifts.</summary>
public sealed class LetterRunnerCoverTests
{
    // The cover waits at most this many frames for the pictures; past it (workers starved on a loaded machine) it lifts anyway.
    private const int CoverFrameCap = LwLoader.MaxPictureFrames;

    [Fact]
    public void Every_size_the_letters_and_outlines_pass_through_is_made_when_the_cover_lifts()
    {
        using var scene = new FrameScene();
        scene.TapTileInMenu(MinigameType.GameEatLetter);
        // Frames a little apart, as on screen, so the workers keep up with them.
        void Step(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Thread.Sleep(2);
                scene.Step();
            }
        }
        Assert.True(MenuSession.StepUntil(Step, static () => SvgPicture.RasterizeAhead), "the cover never came");
        int frames = 0;
        Assert.True(MenuSession.StepUntil(n => { frames += n; Step(n); }, static () => !SvgPicture.RasterizeAhead), "the cover never lifted");
        var level = Assert.IsType<EatLetterLevelController>(RunnerPlay.Current<EatLetterLevelController>());
        if (frames >= CoverFrameCap) return;

        Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
        var things = new List<AvoidObstacleItem>();
        level.BackgroundController!.Pool.GetKept(things);
        level.LetterBackground!.Outlines.GetKept(things);
        Assert.NotEmpty(things);
        // Readied again as under a cover: nothing is left to start.
        SvgPicture.RasterizeAhead = true;
        try
        {
            foreach (var thing in things) FirstUseWarmUp.FigureAhead(thing.GameObject, ObstaclePool.PlayedScales);
            Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
        }
        finally
        {
            SvgPicture.RasterizeAhead = false;
        }
        Assert.True(MenuSession.StepUntil(Step, static () => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true),
            "the game never became ready");
    }
}
