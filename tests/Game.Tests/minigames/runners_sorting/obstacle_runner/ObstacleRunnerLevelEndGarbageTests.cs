using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.Runner;

/// <summary>What a level's end does on the main thread, reached from the tile as a child plays.</summary>
public sealed class ObstacleRunnerLevelEndGarbageTests
{
    // Some tweens of the next level's start share the frame; the old level's few hundred objects do not.
    private const long FrameBound = 4 * 1024;

    // The frame that ends a level stores the save and logs the level's analytics event. With no analytics sink
    // ready, as here, the event waits in the sink's cache as a copy with its log line (1-2 KB); the save's
    // whole text (7 KB) and the event's own tables are not made again.
    private const long LevelEndBound = 5 * 1024;

    [Fact]
    public void From_the_tile_the_frame_that_ends_the_level_saves_and_reports_it_without_garbage()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        AvoidObstacleLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null, 60));
        var first = level!;
        Assert.True(scene.StepUntil(() => RunnerPlay.Item(first).CanMove, 10), "the caterpillar never started");
        int saves = 0;
        DataManager.Instance.OnSaveDataResult += _ => saves++;

        long allocated = -1;
        for (int frame = 0; frame < 60 * 120 && allocated < 0; frame++)
        {
            int savesBefore = saves;
            var paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (saves > savesBefore && GC.GetTotalPauseDuration() == paused) allocated = bytes;
        }

        Assert.True(allocated >= 0, "the level never ended with a save");
        Assert.InRange(allocated, 0, LevelEndBound);
        // The file holds the record as its text form writes it.
        Assert.Equal(new JSONSerializer(writeEveryMember: true).Serialize(DataManager.Instance.CachedGameData), File.ReadAllText(DataManager.FilePath));
    }

    // Building a level makes its few hundred objects; its template and pictures were read as the last one ended.
    private const long BuildBound = 2 * 1024 * 1024;

    [Fact]
    public void From_the_tile_the_next_level_is_built_from_a_template_read_as_the_last_one_ended()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        AvoidObstacleLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null, 60));
        var first = level!;
        var root = MinigameController.Instance!.CurrentLevel!;
        Assert.True(scene.StepUntil(() => RunnerPlay.Item(first).CanMove, 10), "the caterpillar never started");

        long built = -1;
        int templatesRead = -1, picturesParsed = -1;
        int templatesInFrame = 0, picturesInFrame = 0;
        Action<string> heard = _ => templatesInFrame++;
        Action<string> parsedHere = _ => picturesInFrame++;
        Resources.TemplateReadInLoad += heard;
        Resources.PictureParsedInLoad += parsedHere;
        try
        {
            for (int frame = 0; frame < 60 * 120 && built < 0; frame++)
            {
                (templatesInFrame, picturesInFrame) = (0, 0);
                long before = GC.GetAllocatedBytesForCurrentThread();
                scene.Step();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (!ReferenceEquals(MinigameController.Instance?.CurrentLevel, root))
                    (built, templatesRead, picturesParsed) = (bytes, templatesInFrame, picturesInFrame);
                // The virtual clock's frames come far faster than a screen's: the workers get the real time of theirs.
                Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
            }
        }
        finally
        {
            Resources.TemplateReadInLoad -= heard;
            Resources.PictureParsedInLoad -= parsedHere;
        }

        Assert.Equal((0, 0), (templatesRead, picturesParsed));
        Assert.InRange(built, 0, BuildBound);
        // The level built is the next one, and it plays.
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null && !ReferenceEquals(level, first), 120), "no next level");
        Assert.True(scene.StepUntil(() => RunnerPlay.Item(level!).CanMove, 600), "the next level's caterpillar never started");
    }

    // The outro's frames read the next level's template and the templates it refers to and build their objects.
    // With a string made for each key, number, vector and field path they made 130-139 KB before a plain level and
    // 304-309 KB before a level with tracks (35 KB files); matched and parsed on the document's bytes, 81-99 and
    // 181-183 KB (a second outro finds some of its templates read already); then 112-113 and 172-217 KB; with no path,
    // step or type name made for each object and no box for each number field, 61-97 and 115-167 KB.
    private static long OutroBound(string template) => template.Contains("Tracks", StringComparison.Ordinal) ? 195 * 1024 : 108 * 1024;

    [Fact]
    public void From_the_tile_the_outro_reads_the_next_level_s_templates_without_their_text()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        AvoidObstacleLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null, 60));
        var readInLoads = new List<string>();
        Action<string> heard = readInLoads.Add;
        Resources.TemplateReadInLoad += heard;
        try
        {
            var measured = new List<(string Template, long Bytes)>();
            // The levels draw their templates: the countdowns end the first two levels, or the first before one with tracks
            // (a session plays three at least).
            for (int ends = 0; ends < 2 && !measured.Exists(static m => m.Template.Contains("Tracks", StringComparison.Ordinal)); ends++)
            {
                var played = level!;
                var controller = MinigameController.Instance!;
                var root = controller.CurrentLevel!;
                Assert.True(scene.StepUntil(() => RunnerPlay.Item(played).CanMove, 600), "the caterpillar never started");
                Assert.True(scene.StepUntil(() => !played.GamePlaying, 60 * 120), "the level never ended");

                // From the frame after the end to the frame that builds the next level, which is not counted.
                long outro = 0;
                for (int frame = 0; frame < 60 * 30 && ReferenceEquals(MinigameController.Instance?.CurrentLevel, root); frame++)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    scene.Step();
                    if (ReferenceEquals(MinigameController.Instance?.CurrentLevel, root)) outro += GC.GetAllocatedBytesForCurrentThread() - before;
                    // The virtual clock's frames come far faster than a screen's: the workers get the real time of theirs.
                    Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
                }
                var next = MinigameController.Instance?.CurrentLevel;
                Assert.False(next == null || ReferenceEquals(next, root), $"no next level after {string.Join(", ", measured)}");
                measured.Add((next!.Name, outro));
                Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null && !ReferenceEquals(level, played), 120),
                    $"no next level after {string.Join(", ", measured)}; now {MinigameController.Instance?.CurrentLevel?.Name}");
            }

            Assert.NotEmpty(measured);
            Assert.All(measured, m => Assert.True(m.Bytes < OutroBound(m.Template), $"the outro before {m.Template} made {m.Bytes} bytes"));
            // Every template was read ahead, none by the build.
            Assert.Empty(readInLoads);
        }
        finally
        {
            Resources.TemplateReadInLoad -= heard;
        }
    }

    [Fact]
    public void From_the_tile_the_session_s_last_level_ends_on_the_stamp_card_with_its_pictures_read_ahead()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        Assert.True(scene.StepUntil(() => RunnerPlay.Current<AvoidObstacleLevelController>() != null, 60));
        var parsed = new List<string>();
        Action<string> heard = parsed.Add;
        Resources.PictureParsedInLoad += heard;

        // The levels play out to the session's end, where the reward database is first read with its stamp card.
        bool shown = false;
        try
        {
            for (int frame = 0; frame < 60 * 240 && !shown; frame++)
            {
                scene.Step();
                shown = RewardSystem.RewardScreen != null;
                // The virtual clock's frames come far faster than a screen's: the workers get the real time of theirs.
                Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
            }
        }
        finally { Resources.PictureParsedInLoad -= heard; }

        Assert.True(shown, "the stamp card never showed");
        var card = RewardSystem.RewardScreen!.GetComponentsInChildren<SvgRenderer>(includeInactive: true);
        Assert.Contains(card, static r => r.Picture?.Name.EndsWith("Ending/Card", StringComparison.Ordinal) == true);
        // Every picture of the levels and of the card was read on a worker, none in a frame.
        Assert.Empty(parsed);
    }

    [Fact]
    public void From_the_tile_the_level_left_behind_is_destroyed_without_copying_its_tree()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        AvoidObstacleLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null, 60));
        var first = level!;
        var root = MinigameController.Instance!.CurrentLevel!;
        Assert.True(scene.StepUntil(() => RunnerPlay.Item(first).CanMove, 10), "the caterpillar never started");
        // The countdown ends the level; the next one is built and the old one goes once the change is over.
        Assert.True(scene.StepUntil(() => !first.GamePlaying, 120), "the countdown never ended");
        Assert.True(scene.StepUntil(() => !ReferenceEquals(MinigameController.Instance?.CurrentLevel, root), 30), "no next level");

        long allocated = -1;
        for (int frame = 0; frame < 60 * 10 && EngineObject.IsAlive(root); frame++)
        {
            var paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!EngineObject.IsAlive(root) && GC.GetTotalPauseDuration() == paused) allocated = bytes;
        }

        Assert.False(EngineObject.IsAlive(root), "the old level stayed");
        Assert.InRange(allocated, 0, FrameBound);
        Assert.NotNull(RunnerPlay.Current<AvoidObstacleLevelController>());
    }
}
