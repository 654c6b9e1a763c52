using BravikWorld.Engine;
using BravikWorld.Minigames.TreasureHunt;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

/// <summary>
/// The iris that opens a level grows to sixty times its size in a second, drawn in tiles of a new size every frame.
/// </summary>
public sealed class TreasureHuntIrisTests
{
    [Fact]
    public void The_next_levels_iris_has_its_tiles_made_on_workers_shows_each_frame_and_the_level_plays_after()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTreasureHunt);
        var iris = EngineObject.FindFirstObjectByType<TreasureHuntTransition>()!;
        var finger = Finger.Touch(3, scene.Step);
        var first = TreasureHuntSessionTests.PlayLevel(scene.Step, c => scene.StepUntil(c), null, finger, wrongFirst: false);
        bool opened = false;
        iris.Played += open => opened |= open;
        Assert.True(scene.StepUntil(() => opened), "the next level's iris never opened");
        Assert.False(LwLoader.IsCovering);

        int madeOnMainThread = SvgPicture.RastersMadeOnMainThread;
        int framesDrawingIris = 0, framesWithoutIris = 0;
        var recorder = scene.State.Engine.Host.Recorder!;
        while (iris.Root!.ActiveInHierarchy && framesDrawingIris + framesWithoutIris < 180)
        {
            scene.Step();
            if (!iris.Root.ActiveInHierarchy) break;
            bool drawn = recorder.LastFrame.Any(static c => c.Kind == DrawCommandKind.TexturedQuad && c.TextureName?.EndsWith("Transition/Iris", StringComparison.Ordinal) == true);
            if (drawn) framesDrawingIris++;
            else framesWithoutIris++;
        }

        Assert.False(iris.Root.ActiveInHierarchy, "the iris never finished opening");
        // Every frame of the opening showed the iris at its size, its tiles made side by side on the workers.
        Assert.True(framesDrawingIris >= 30 && framesWithoutIris == 0, $"the iris was drawn in {framesDrawingIris} frames and left out of {framesWithoutIris}");
        Assert.Equal(madeOnMainThread, SvgPicture.RastersMadeOnMainThread);
        // Sizes drawn once each start no tiles off the screen that nothing would take.
        Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);

        TreasureHuntSessionTests.PlayLevel(scene.Step, c => scene.StepUntil(c), first, finger, wrongFirst: false);
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
    }

    [Fact]
    public void The_opened_iris_keeps_no_tiles_while_the_level_plays_and_closes_and_opens_again_after()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTreasureHunt);
        var iris = EngineObject.FindFirstObjectByType<TreasureHuntTransition>()!;
        var picture = EngineObject.FindObjectsByType<SvgRenderer>(includeInactive: true)
            .Select(static r => r.Picture).First(static p => p?.Name.EndsWith("Transition/Iris", StringComparison.Ordinal) == true)!;
        // The iris waits closed and hidden until the level's start opens it: opened, it is hidden at its full size.
        Assert.True(scene.StepUntil(() => !iris.Root!.ActiveInHierarchy && iris.Target!.LocalScale.X >= iris.BigCover),
            "the first level's iris never finished opening");

        scene.Step(30);
        Assert.Equal(0, KeptRasters.TilesOf(picture));

        // The level's end closes the iris from its opened size and the next level's opens it again, each frame drawn.
        var finger = Finger.Touch(3, scene.Step);
        var first = TreasureHuntSessionTests.PlayLevel(scene.Step, c => scene.StepUntil(c), null, finger, wrongFirst: false);
        bool opened = false;
        iris.Played += open => opened |= open;
        Assert.True(scene.StepUntil(() => opened), "the next level's iris never opened");
        Assert.True(scene.StepUntil(() => !iris.Root!.ActiveInHierarchy), "the next level's iris never finished opening");
        scene.Step(30);
        Assert.Equal(0, KeptRasters.TilesOf(picture));
        TreasureHuntSessionTests.PlayLevel(scene.Step, c => scene.StepUntil(c), first, finger, wrongFirst: false);
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
    }

    [Fact]
    public void The_iris_tiles_the_cache_lets_go_of_while_it_grows_free_their_pixels_at_once()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTreasureHunt);
        var iris = EngineObject.FindFirstObjectByType<TreasureHuntTransition>()!;
        var picture = EngineObject.FindObjectsByType<SvgRenderer>(includeInactive: true)
            .Select(static r => r.Picture).First(static p => p?.Name.EndsWith("Transition/Iris", StringComparison.Ordinal) == true)!;
        var finger = Finger.Touch(3, scene.Step);
        TreasureHuntSessionTests.PlayLevel(scene.Step, c => scene.StepUntil(c), null, finger, wrongFirst: false);
        bool opened = false;
        iris.Played += open => opened |= open;
        Assert.True(scene.StepUntil(() => opened), "the next level's iris never opened");

        // Each frame of the opening draws a new size: the tiles of the sizes passed are let go of as it grows.
        var watch = new RasterPixelsWatch(picture);
        for (int frame = 0; frame < 180 && iris.Root!.ActiveInHierarchy; frame++)
        {
            scene.Step();
            watch.Look();
        }

        Assert.False(iris.Root!.ActiveInHierarchy, "the iris never finished opening");
        Assert.True(watch.Destroyed >= 30, $"only {watch.Destroyed} of the iris's tiles were let go of");
        Assert.Equal(0, watch.PixelBytesOfDestroyed);
    }
}
