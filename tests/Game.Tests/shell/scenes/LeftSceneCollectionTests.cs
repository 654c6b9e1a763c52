using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The full collection a switch asks for as it lets go of the scene left behind runs under the loader's cover: by the
/// first frame a child sees uncovered it has ended, and the play after it starts none of its own.
/// </summary>
public sealed class LeftSceneCollectionTests
{
    // Two seconds of play after the cover lifts.
    private const int PlayFrames = 120;

    [Theory]
    [InlineData(MinigameType.GameTrashSorting)]
    [InlineData(MinigameType.GameTapBeats)]
    public void Into_a_game_and_back_to_the_menu_the_left_scenes_collection_ends_before_the_cover_lifts(MinigameType type)
    {
        using var scene = new FrameScene();
        MenuSession.Open(scene.Step);
        scene.Step(60);
        int collected = 0;
        // A second round plays the same game again on the data the first one saved.
        for (int round = 1; round <= 2; round++)
        {
            MenuSession.TapTile(scene.Step, type);
            var intoGame = new CollectionWatch();
            Assert.True(intoGame.StepUntilUncovered(scene, () => scene.InPlayables && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true),
                $"round {round}: the game never showed");
            collected += intoGame.AssertEndedUnderTheCover($"round {round}, menu → {type}");
            intoGame.AssertNoneStartedIn(scene, PlayFrames, $"round {round}, playing {type}");

            MenuSession.Tap(scene.Step, PlayablesController.Instance!.ExitButton!);
            var home = new CollectionWatch();
            Assert.True(home.StepUntilUncovered(scene, () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true),
                $"round {round}: the menu never came back");
            collected += home.AssertEndedUnderTheCover($"round {round}, {type} → menu");
            home.AssertNoneStartedIn(scene, PlayFrames, $"round {round}, the menu");
        }
        // A switch that left nothing behind to let go of asks for none.
        Assert.True(collected > 0, "no switch let go of the left scene with a full collection");
    }

    /// <summary>The full collections started frame by frame from a switch's start, and whether they have ended.</summary>
    private sealed class CollectionWatch
    {
        // The last collection index seen before the frame in which the latest full collection started.
        private long _latestStartedAfter = -1;
        private int _started;

        public bool StepUntilUncovered(FrameScene scene, Func<bool> shown)
        {
            for (int frame = 0; frame < 1200; frame++)
            {
                if (shown() && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null) return true;
                Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
                Step(scene);
            }
            return false;
        }

        /// <summary>Gives how many full collections the switch started; the last of them has ended.</summary>
        public int AssertEndedUnderTheCover(string switched)
        {
            if (_started == 0) return 0;
            bool ended = GC.GetGCMemoryInfo(GCKind.Background).Index > _latestStartedAfter
                || GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > _latestStartedAfter;
            Assert.True(ended, $"{switched}: the full collection was still running when the cover lifted ({_started} started in the switch)");
            return _started;
        }

        public void AssertNoneStartedIn(FrameScene scene, int frames, string playing)
        {
            int before = _started;
            for (int frame = 0; frame < frames; frame++) Step(scene);
            Assert.True(_started == before, $"{playing}: {_started - before} full collections started in play");
        }

        // Each frame takes a screen's sixtieth of a second of real time, as the collection's threads see it.
        private void Step(FrameScene scene)
        {
            long index = GC.GetGCMemoryInfo(GCKind.Any).Index;
            int full = GC.CollectionCount(GC.MaxGeneration);
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            scene.Step();
            var left = TimeSpan.FromSeconds(1 / 60.0) - System.Diagnostics.Stopwatch.GetElapsedTime(start);
            if (left > TimeSpan.Zero) Thread.Sleep(left);
            if (GC.CollectionCount(GC.MaxGeneration) == full) return;
            _started += GC.CollectionCount(GC.MaxGeneration) - full;
            _latestStartedAfter = index;
        }
    }
}
