/*
 * Checks what the colouring world keeps in memory while it is shown and after it is left. Each
 * test enters from the real menu through ColourWorldVisit, stepping frames with the base class's
 * Step, and then looks at weak references, kept rasters or decoded sounds. Two tests leave and
 * enter again, because something held over from the first visit only shows on the second.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>The colouring world left for the menu by its back button leaves nothing of its scene behind.</summary>
public sealed class ColourWorldMemoryTests : ColourWorldJourney
{
    [Fact]
    public void The_colouring_world_left_for_the_menu_is_collected()
    {
        var visit = new ColourWorldVisit(Step);
        visit.EnterFromMenu();
        // Taken while the world is still up, since both parts are reached through live objects.
        // Only weak references are kept, so the test itself does not hold the scene.
        var (holder, map) = WeakSceneParts();

        MenuSession.Tap(Step, ColourWorldVisit.MapUI!.BackButton!);
        // All three conditions are needed: the menu scene can be active while the switch is still
        // running or before the menu accepts taps.
        Assert.True(MenuSession.StepUntil(Step, static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName
            && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 10),
            "the back button did not bring the child back to the menu");
        Step(10);
        // The first collection queues finalizers, the wait lets them run, and the second
        // collection takes the objects that only they were still keeping.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(IsAlive(holder), "the left colouring world's scene roots are still held after a full collection");
        Assert.False(IsAlive(map), "the left colouring world's map is still held after a full collection");
    }

    [Fact]
    public void The_colouring_world_keeps_no_loading_theme_while_the_child_plays()
    {
        var visit = new ColourWorldVisit(Step);
        visit.EnterFromMenu();

        Step(60);

        Assert.Empty(KeptRasters.Named("Loader/Themes/"));
    }

    [Fact]
    public void Only_the_island_shown_holds_its_animals_names_decoded()
    {
        var visit = new ColourWorldVisit(Step);
        for (int entry = 0; entry < 2; entry++)
        {
            visit.EnterFromMenu();
            AssertNamesDecodedOnlyFor(ColourWorldVisit.Gather!.CurrentMapIndex, $"entry {entry + 1}");
            // The second entry is checked on arrival only; its purpose is to show that nothing
            // from the island swiped to last time is still decoded.
            if (entry == 1) break;
            visit.SwipeToNextIsland();
            AssertNamesDecodedOnlyFor(ColourWorldVisit.Gather!.CurrentMapIndex, "after the swipe");

            MenuSession.Tap(Step, ColourWorldVisit.MapUI!.BackButton!);
            Assert.True(MenuSession.StepUntil(Step, static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName
                && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 10),
                "the back button did not bring the child back to the menu");
            Step(30);
        }
    }

    [Fact]
    public void The_plane_holds_no_raster_until_the_map_is_dragged_near_an_edge()
    {
        var visit = new ColourWorldVisit(Step);
        // Opened before the first entry, so its count covers each frame up to the check after the
        // swipe, the menu and the loading included.
        using var madeInDraws = new KeptRasters.MadeInDraws(PlaneName);
        for (int entry = 0; entry < 2; entry++)
        {
            visit.EnterFromMenu();
            Step(60);
            Assert.Empty(KeptRasters.Named(PlaneName));
            // An empty list of kept rasters is not enough, as one could still be in the making and
            // arrive later.
            Assert.Equal(0, KeptRasters.OnTheWay(Plane()));
            // The second entry ends here: it only has to show that leaving and coming back brought
            // no raster with it.
            if (entry == 1) break;

            // The plane flies over the switch from a raster made on a worker as the map neared the edge.
            visit.SwipeToNextIsland();
            Assert.Equal(0, madeInDraws.Made);
            // Dragged well away from the edge, the plane lets its raster go.
            visit.Drag(-Screen.Width * 0.6f);
            Step(60);
            Assert.Empty(KeptRasters.Named(PlaneName));

            MenuSession.Tap(Step, ColourWorldVisit.MapUI!.BackButton!);
            Assert.True(MenuSession.StepUntil(Step, static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName
                && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 10),
                "the back button did not bring the child back to the menu");
            Step(30);
        }
    }

    private const string PlaneName = "ColorWorld/Pictures/Plane";

    /// <summary>
    /// Looks among inactive images too, so that the picture is found while the plane is not flying.
    /// </summary>
    private static SvgPicture Plane() => EngineObject.FindObjectsByType<SvgImage>(includeInactive: true)
        .Select(static i => i.Picture).First(static p => p?.Name == PlaneName)!;

    // The names the island's animals speak are decoded (ahead of a tap), no other island's are.
    private void AssertNamesDecodedOnlyFor(int shown, string when)
    {
        // Decoding runs apart from the frames, so the snapshot below waits until it is idle; taken
        // earlier, it could miss names still on their way.
        Assert.True(SoundDecoding.WaitUntilIdle(TimeSpan.FromSeconds(30)), "the names were never decoded");
        Step(2);
        var decoded = DecodedSounds.Decoded().ToHashSet();
        var categories = ColorWorldDatabase.Instance!.Database;
        // Both lists are filled before anything is asserted, so that a failure names all the clips
        // concerned and not just the first.
        List<string> ownMissing = [], othersHeld = [];
        // A clip the shown island also uses is not held against another island, as it has to be
        // decoded anyway. An animal without a name sound adds nothing to either list.
        for (int i = 0; i < categories.Count; i++)
            foreach (var model in categories[i].Models)
                foreach (var clip in model.AnimalNameSound?.audioClips ?? [])
                    if (i == shown && !decoded.Contains(clip)) ownMissing.Add(clip.Name);
                    else if (i != shown && decoded.Contains(clip) && !categories[shown].Models.Any(m => m.AnimalNameSound?.audioClips.Contains(clip) == true))
                        othersHeld.Add($"{categories[i].CategoryName}: {clip.Name}");
        Assert.True(ownMissing.Count == 0, $"{when}: the shown island's names not decoded: {string.Join(", ", ownMissing)}");
        Assert.True(othersHeld.Count == 0, $"{when}: other islands' names held decoded: {string.Join(", ", othersHeld)}");
    }

    /// <summary>
    /// TryGetTarget hands out a strong reference. Kept in a frame of its own, it is gone on return
    /// and cannot linger on the test's stack.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static bool IsAlive<T>(WeakReference<T> weak) where T : class => weak.TryGetTarget(out _);

    // Kept apart so no strong reference to the scene stays on the test's stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference<ColorWorldSceneHolder>, WeakReference<ColorWorldMap>) WeakSceneParts()
        => (new(ColorWorldSceneHolder.Instance ?? throw new InvalidOperationException("the colouring world has no scene holder")),
            new(ColourWorldVisit.Gather?.CurrentMap ?? throw new InvalidOperationException("the colouring world shows no map")));
}
