using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame;

/// <summary>
/// A game left for the menu gives its memory back: its pictures' rasters, its objects, and the heap's room they took.
/// </summary>
public sealed class GameMemoryTests
{
    [Theory]
    [InlineData(MinigameType.GameTangram)]
    [InlineData(MinigameType.GameTrashSorting)]
    public void The_menu_after_a_game_holds_only_rasters_drawn_since_it_came_back(MinigameType type)
    {
        using var scene = new FrameScene();
        MenuSession.Open(scene.Step);
        scene.Step(60);
        long menu = SvgPicture.CachedRasterBytes;

        MenuSession.TapTile(scene.Step, type);
        Assert.True(StepUntilUncovered(scene, () => scene.InPlayables && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true),
            "the game never showed");
        scene.Step(60);
        // The menu's own rasters go once the game has drawn, and the loader's theme as it goes: the game may hold less.
        long game = SvgPicture.CachedRasterBytes;
        Assert.True(game > 0, $"the game holds no rasters (the menu held {menu} bytes)");

        MenuSession.Tap(scene.Step, PlayablesController.Instance!.ExitButton!);
        int menuCame = -1;
        Assert.True(StepUntilUncovered(scene, () =>
        {
            if (menuCame < 0 && scene.InMenu) menuCame = Time.FrameCount;
            return EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true;
        }), "the menu never came back");
        long back = SvgPicture.CachedRasterBytes;
        // What is left that the menu has not drawn since it came is the game's.
        int left = SvgPicture.ReleaseRastersUnusedSince(menuCame);
        Assert.True(left == 0, $"the menu came back with {left} rasters it never drew still held ({back / 1048576.0:F1} MB in all, then {SvgPicture.CachedRasterBytes / 1048576.0:F1} MB; the game held {game / 1048576.0:F1} MB)");
    }

    /// <summary>
    /// Once the menu is back, nothing holds the left game's level any longer (a pool waiting with copies of its
    /// objects, the loader's cache of its templates): a full collection takes it.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.GameTapBeats)]
    [InlineData(MinigameType.GameTrashSorting)]
    public void The_level_of_a_game_left_for_the_menu_is_collected(MinigameType type)
    {
        using var scene = new FrameScene();
        MenuSession.Open(scene.Step);
        scene.Step(60);
        MenuSession.TapTile(scene.Step, type);
        Assert.True(StepUntilUncovered(scene, () => scene.InPlayables && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true),
            "the game never showed");
        // Long enough for the rhythm game's first notes to come and go through the pool.
        scene.Step(600);
        var level = WeakLevel();
        Assert.True(IsAlive(level), "the game showed no level");

        MenuSession.Tap(scene.Step, PlayablesController.Instance!.ExitButton!);
        Assert.True(StepUntilUncovered(scene, () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true), "the menu never came back");
        scene.Step(10);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(IsAlive(level), "the left game's level is still held after a full collection");
    }

    /// <summary>
    /// Once the menu is back, the left game's controller is collected too: neither the hint system it started (named
    /// as the last one), nor the 3D rays' list of colliders, nor the 2D physics' pooled contacts and solver arrays
    /// hold the game's tree any longer.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.GameBuyFood)]
    [InlineData(MinigameType.GameIcebreaker)]
    [InlineData(MinigameType.GamePuffyPinguin)]
    [InlineData(MinigameType.GameAvoidObstacle)]
    public void The_controller_of_a_game_left_for_the_menu_is_collected(MinigameType type)
    {
        using var scene = new FrameScene();
        MenuSession.Open(scene.Step);
        scene.Step(60);
        MenuSession.TapTile(scene.Step, type);
        Assert.True(StepUntilUncovered(scene, () => scene.InPlayables && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true),
            "the game never showed");
        // Long enough for the game's pieces to meet and part.
        scene.Step(300);
        var (controller, hints) = WeakControllerAndHints();

        MenuSession.Tap(scene.Step, PlayablesController.Instance!.ExitButton!);
        Assert.True(StepUntilUncovered(scene, () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true), "the menu never came back");
        scene.Step(10);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(hints != null && IsAlive(hints), "the left game's hint system is still held after a full collection");
        Assert.False(IsAlive(controller), "the left game's controller is still held after a full collection");
    }

    /// <summary>
    /// The way back to the menu compacts the managed heap while the loader still covers the screen: the holes the
    /// left game's objects leave, the large ones' too, are given back instead of staying committed.
    /// </summary>
    [Fact]
    public void The_way_back_to_the_menu_compacts_the_managed_heap_under_the_cover()
    {
        using var scene = new FrameScene();
        MenuSession.Open(scene.Step);
        scene.Step(60);
        MenuSession.TapTile(scene.Step, MinigameType.GameTrashSorting);
        Assert.True(StepUntilUncovered(scene, () => scene.InPlayables && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true),
            "the game never showed");
        scene.Step(60);
        long before = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        MenuSession.Tap(scene.Step, PlayablesController.Instance!.ExitButton!);
        // Whether the frame that ran the collection began with the loader's cover up.
        bool covered = false, coverBefore = true;
        long seen = before;
        Assert.True(StepUntilUncovered(scene, () =>
        {
            long index = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            if (index != seen) covered = coverBefore;
            seen = index;
            coverBefore = EngineObject.FindFirstObjectByType<LwLoader>() != null;
            return EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true;
        }), "the menu never came back");

        var full = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(full.Index > before, "no full blocking collection ran on the way back");
        Assert.True(covered, "the full collection ran after the cover had lifted");
        Assert.True(full.Compacted, "the way back's full collection left the heap uncompacted");
        var large = full.GenerationInfo[3];
        Assert.True(large.FragmentationAfterBytes < 1 << 20,
            $"the large objects' heap kept {large.FragmentationAfterBytes / 1048576.0:F1} MB of holes after the way back's collection");
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static bool IsAlive<T>(WeakReference<T> weak) where T : class => weak.TryGetTarget(out _);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference<MinigameController>, WeakReference<HintSystem>?) WeakControllerAndHints()
        => (new(MinigameController.Instance ?? throw new InvalidOperationException("no game is running")),
            HintSystem.Instance is { } hints ? new(hints) : null);

    // Kept apart so no strong reference to the level stays on the test's stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<GameObject> WeakLevel()
        => new(MinigameController.Instance?.CurrentLevel ?? throw new InvalidOperationException("no game is running"));

    /// <summary>Frames until <paramref name="shown"/> holds with the loader's cover gone, each once the workers' reads are through.</summary>
    /// <summary>
    /// The treasure hunt's iris opens under the loader's cover, scaled up each frame far past the screen, so it is drawn
    /// in tiles of a new size each frame: the finished tiles of the sizes it has passed are dropped, not kept waiting
    /// for the frames' upload budget (they took hundreds of megabytes at the switch).
    /// </summary>
    [Fact]
    public void Under_the_cover_the_treasure_hunts_iris_keeps_no_tiles_of_the_sizes_it_has_passed()
    {
        using var scene = new FrameScene();
        MenuSession.Open(scene.Step);
        scene.Step(60);
        // The tiles in reach of the screen (a quarter screen around it, rounded out to whole tiles) at two sizes:
        // this frame's and the last's.
        long reach = (long)(Screen.Width * 1.5f + 1024) * (long)(Screen.Height * 1.5f + 1024) * 4;
        long most = 0;

        MenuSession.TapTile(scene.Step, MinigameType.GameTreasureHunt);
        Assert.True(StepUntilUncovered(scene, () =>
        {
            // Every tile started is finished before the next frame, however busy the machine.
            Assert.True(SvgPicture.WaitForRastersAhead(TimeSpan.FromMinutes(1)), "the raster workers never finished");
            most = Math.Max(most, SvgPicture.FinishedBytesOnTheWay);
            Assert.True(most <= 2 * reach, $"{most / 1048576.0:F0} MB of finished rasters on the way, against {2 * reach / 1048576.0:F0} MB in reach at two sizes");
            return scene.InPlayables && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true;
        }), "the game never showed");
        Assert.True(most > 0, "no raster was made ahead under the cover");
    }

    private static bool StepUntilUncovered(FrameScene scene, Func<bool> shown)
    {
        for (int frame = 0; frame < 1200; frame++)
        {
            if (shown() && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null) return true;
            Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished reading");
            scene.Step();
        }
        return false;
    }
}
