using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>A child's way into a game or a job from its menu tile and back by the game's home button, in the whole App.</summary>
internal static class MenuReturnJourney
{
    /// <summary>Opens the game or job from its tile and taps its home button, stepping until the menu is about to be uncovered.</summary>
    public static void IntoGameAndHome(EngineHost host, MinigameType type, Action? beforeHome = null)
    {
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);
        var tile = MenuFromSplash.ShowTile(host, type);
        Assert.NotNull(tile);
        MenuFromSplash.Tap(host, tile!);
        Assert.True(host.StepSettledUntil(static () => ContentReady() && !SceneSwitcher.IsLoading
            && EngineObject.FindFirstObjectByType<LwLoader>() == null, 1800), "the game never showed");
        host.Step(30);
        Behaviour? home = null;
        Assert.True(host.StepSettledUntil(() => (home = HomeButton()) != null, 600), "the game showed no home button");
        beforeHome?.Invoke();
        MenuFromSplash.Tap(host, home!);
    }

    // A game's scene, or a job's with its first block started.
    private static bool ContentReady()
        => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>() is { IsGameReady: true }
            || (EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>() is { IsJobsSceneReady: true }
                && EngineObject.FindFirstObjectByType<BravikWorld.Jobs.GenericJob>()?.CurrentBlock != null);

    /// <summary>Opens the house from its tile and taps its home button; the way home is still to be stepped.</summary>
    public static void IntoHouseAndTapHome(EngineHost host)
    {
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);
        MenuFromSplash.Tap(host, EngineObject.FindObjectsByType<HouseTile>().Single(static t => t.GameObject.ActiveInHierarchy));
        Assert.True(host.StepSettledUntil(static () => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true
            && EngineObject.FindFirstObjectByType<LwLoader>() == null, 1800), "the house never opened");
        host.Step(60);
        MenuFromSplash.Tap(host, EngineObject.FindObjectsByType<Button>(true).Single(static b => b.GameObject.Name == "Home Button"));
    }

    /// <summary>Opens the house from its tile and taps its home button, stepping until the menu takes taps again.</summary>
    public static void IntoHouseAndHome(EngineHost host)
    {
        IntoHouseAndTapHome(host);
        Assert.True(StepUntilUncovered(host), "the menu never came back from the house");
        // Its page is built and its tiles pop in once the cover has gone; the strip is brought back to the main page.
        host.Step(180);
        MenuFromSplash.TapTab(host, GameMenuCategoryType.Main);
        host.Step(60);
    }

    /// <summary>Settled frames until the one the menu is uncovered in; <paramref name="beforeEach"/> runs before each.</summary>
    public static bool StepUntilUncovered(EngineHost host, Action? beforeEach = null)
    {
        for (int frame = 0; frame < 1800; frame++)
        {
            host.SettleWorkers();
            beforeEach?.Invoke();
            host.Step();
            if (SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName && EngineObject.FindFirstObjectByType<LwLoader>() == null) return true;
        }
        return false;
    }

    /// <summary>The tiles of the page shown: the sub-menu on top, else the strip's current page.</summary>
    public static IEnumerable<GameMenuBaseTile> ShownTiles(MenuScrollView strip)
    {
        var page = strip.SubMenuController?.GetCurrentMenu() as GameMenuCategory
            ?? strip.Pages.GetValueOrDefault(strip.CurrentCategoryType) as GameMenuCategory;
        return page?.MenuTiles ?? [];
    }

    /// <summary>The shown game's or job's home button that takes taps, if any.</summary>
    internal static Behaviour? HomeButton()
    {
        static bool Shown(Component c) => c.GameObject.ActiveInHierarchy && c.Transform is RectTransform && c.GameObject.Name is "Exit Button" or "Home Button";
        return EngineObject.FindObjectsByType<UiButton>().FirstOrDefault(static b => Shown(b) && b.Enabled)
            ?? (Behaviour?)EngineObject.FindObjectsByType<Button>().FirstOrDefault(static b => Shown(b) && b.IsInteractable());
    }

    /// <summary>Full compacting collections with their finalizers, until what nothing holds is gone.</summary>
    public static void CollectEverything()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
    }
}
