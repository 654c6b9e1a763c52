using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame;

/// <summary>
/// A game from its menu tile is built a part a frame in the new scene, under the loader's cover, and the cover
/// lifts on its first level already built.
/// </summary>
public sealed class GameBuildCoverTests
{
    [Theory]
    [InlineData(MinigameType.GameMemory)]
    [InlineData(MinigameType.GameTrashSorting)]
    public void The_cover_lifts_on_a_game_built_over_several_frames_under_it(MinigameType type)
    {
        using var scene = new FrameScene();
        scene.TapTileInMenu(type);

        int framesBuildingUnderCover = 0;
        for (int frame = 0; frame < 1200; frame++)
        {
            bool covered = EngineObject.FindFirstObjectByType<LwLoader>() != null;
            var controller = PlayablesController.Instance;
            if (scene.InPlayables && !covered && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true)
            {
                Assert.True(controller!.HasBuiltGame);
                Assert.NotNull(MinigameController.Instance?.CurrentLevel);
                Assert.True(framesBuildingUnderCover > 1, $"the game was built in {framesBuildingUnderCover} frame(s) under the cover");
                return;
            }
            if (scene.InPlayables && covered && controller != null && !controller.HasBuiltGame) framesBuildingUnderCover++;
            // The cover waits a number of frames for the build, whose pictures and parts are read on workers: each
            // frame comes once they are through, as on a device whose workers keep up with its frames.
            Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
            scene.Step();
        }
        Assert.Fail("the game never showed");
    }

    /// <summary>
    /// The template of the first level is read under the cover, for a game with many level templates too (the
    /// tangram draws among dozens), so the frame that builds the level reads and parses none.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.GameTangram)]
    [InlineData(MinigameType.GameMemory)]
    public void The_frame_that_builds_the_first_level_reads_no_template(MinigameType type)
    {
        using var scene = new FrameScene();
        scene.TapTileInMenu(type);
        var read = new List<string>();
        Action<string> heard = read.Add;
        Resources.TemplateReadInLoad += heard;
        try
        {
            for (int frame = 0; frame < 1200; frame++)
            {
                Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
                bool built = MinigameController.Instance?.CurrentLevel != null;
                read.Clear();
                scene.Step();
                if (built || MinigameController.Instance?.CurrentLevel == null) continue;
                Assert.True(read.Count == 0, $"the frame that built the first level read {string.Join(", ", read)}");
                return;
            }
        }
        finally
        {
            Resources.TemplateReadInLoad -= heard;
        }
        Assert.Fail("the first level was never built");
    }
}
