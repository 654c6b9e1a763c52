/*
 * Walks through the menu with simulated touches and checks which page each way back ends on.
 * TapEntry opens a page from the main page, TapCorner presses one fixed point on the screen
 * whatever button lies there, and MenuTakesTaps tells when the menu is usable again after a game.
 * The tests use different rigs, so the helpers take the rig's step method as an argument.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Jobs;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ParentCentre;

namespace BravikWorld.Tests.Menu;

/// <summary>
/// The way back, by taps: every page opened from the main page has its back button in the top-left corner, where a
/// game's home button sits, and a game left by its home button or the back key returns to the page it came from.
/// </summary>
[Collection("Engine")]
public sealed class MenuWayBackTests
{
    /// <summary>The middle of the top-left corner's button, where a game's home button also sits, on the screen.</summary>
    private static Vector2 Corner()
    {
        // Margin and button size are in the units of the menu's reference layout, so they are
        // scaled by the screen's height: at twice the reference height both double. Screen y grows
        // upwards, so the distance from the top is subtracted from the height.
        float scale = Screen.Height / MenuSceneBuilder.Reference.Y;
        float middle = (MenuPageTemplates.BackButtonMargin + MenuPageTemplates.BackButtonSize * 0.5f) * scale;
        return new Vector2(middle, Screen.Height - middle);
    }

    private static void TapCorner(Action<int> step)
    {
        var corner = Corner();
        // Places the pointer unpressed, presses it, then lifts it, with a step after each so that
        // a frame sees each state. Set without steps between them, only the last state would be
        // seen.
        MenuSession.Press(corner, false);
        step(1);
        MenuSession.Press(corner, true);
        step(1);
        MenuSession.Press(corner, false);
        step(1);
    }

    /// <summary>
    /// Looked up at each use, because going into a game and back changes scenes and a kept
    /// reference could point to a destroyed strip.
    /// </summary>
    private static MenuScrollView Strip => EngineObject.FindFirstObjectByType<MenuScrollView>()!;

    /// <summary>Taps the main page's entry tile of the category and lets its page settle.</summary>
    private static void TapEntry(Action<int> step, GameMenuCategoryType category)
    {
        var main = Strip.MainMenu!;
        step(30);
        // Single fails the test if no tile, or more than one, opens the category.
        MenuSession.Tap(step, main.MenuBaseTiles.OfType<MainMenuTile>().Single(t => t.OpenCategoryType == category));
        step(60);
    }

    /// <summary>
    /// The pattern does not match null, so this is also false while no MenuStage exists. Both
    /// loaders have to be idle as well.
    /// </summary>
    private static bool MenuTakesTaps()
        => EngineObject.FindFirstObjectByType<MenuStage>() is { IsInteractive: true, IsLeaving: false } && !SceneSwitcher.IsLoading && !LwLoader.IsLoading;

    [Theory]
    [InlineData(GameMenuCategoryType.Main)]
    [InlineData(GameMenuCategoryType.LifeSkills)]
    [InlineData(GameMenuCategoryType.Featured)]
    [InlineData(GameMenuCategoryType.EmotionalLearning)]
    public void A_tap_on_the_corner_of_a_page_from_the_main_page_leads_back_and_the_parents_entry_returns(GameMenuCategoryType category)
    {
        using var rig = new ParentCentreRig().Load();
        MenuSession.Open(rig.Step);
        // Waits until the entry can be used first; otherwise its absence on the opened page would
        // prove nothing.
        Assert.True(MenuSession.StepUntil(rig.Step, () => rig.UI.EntryButton!.IsInteractable, 5), "the parents' entry never showed on the main page");

        TapEntry(rig.Step, category);
        // The tile for Main opens All Games as a sub-menu, while the other categories turn the
        // strip to a page of their own. Hence the two different checks.
        bool subMenu = category == GameMenuCategoryType.Main;
        Assert.Equal(subMenu, Strip.SubMenuController!.IsInSubMenu);
        if (!subMenu) Assert.Equal(category, Strip.CurrentCategoryType);
        Assert.False(rig.UI.EntryButton!.GameObject.ActiveInHierarchy, "the parents' entry stays over the back button of " + category);

        TapCorner(rig.Step);
        rig.Step(60);

        // The parents' entry shares this corner on the main page, so a tap that reached it would
        // bring up the gate instead of leading back.
        Assert.False(KezParentsLockManager.IsActiveAndVisible, "the corner opened the parents' gate");
        Assert.False(Strip.SubMenuController!.IsInSubMenu);
        Assert.Equal(GameMenuCategoryType.Main, Strip.CurrentCategoryType);
        Assert.True(rig.UI.EntryButton!.GameObject.ActiveInHierarchy, "the parents' entry did not come back on the main page");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_from_all_games_left_by_home_or_the_back_key_returns_to_all_games_which_takes_a_tap(bool backKey)
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameMemory);
        scene.Step(30);

        if (backKey)
        {
            // The key is held for a step before its release, so that a frame sees it down.
            InputSimulator.PressKey(KeyCode.Escape);
            scene.Step();
            InputSimulator.ReleaseKey(KeyCode.Escape);
            scene.Step();
        }
        else
        {
            MenuSession.Tap(scene.Step, EngineObject.FindObjectsByType<UiButton>().Single(static b => b.GameObject.Name == "Exit Button"));
        }
        Assert.True(scene.StepUntil(MenuTakesTaps), "the menu never came back");
        scene.Step(60);

        var page = Assert.IsAssignableFrom<GameMenuCategory>(Strip.SubMenuController!.GetCurrentMenu());
        Assert.Equal(GameMenuCategoryType.Main, page.GameMenuCategoryType);
        // The tap shows that the restored page responds and is not merely on display. It is enough
        // that a session has started and its scene is loading, so the game is not awaited.
        MenuSession.Tap(scene.Step, page.MenuTiles.First(static t => t.TileEntry?.MinigameType == MinigameType.GameMemory));
        Assert.True(GameSession.SessionStarted && SceneSwitcher.IsLoading, "a tile of All Games did not start its game");
    }

    [Fact]
    public void Home_from_a_life_skills_job_returns_to_its_page_and_a_second_tap_on_that_spot_leads_to_the_main_page()
    {
        using var scene = new JobScene();
        JobScene.PointTileAt(MinigameType.JobDoctor, JobScene.TestJobPath);
        MenuSession.Open(scene.Step);
        TapEntry(scene.Step, GameMenuCategoryType.LifeSkills);
        var lifeSkills = (GameMenuCategory)Strip.Pages[GameMenuCategoryType.LifeSkills];
        MenuSession.Tap(scene.Step, lifeSkills.MenuTiles.First(static t => t.TileEntry?.MinigameType == MinigameType.JobDoctor));
        // Waits for the job scene to be ready and the loader to be gone, since the corner tap that
        // follows is meant for the job's home button. The trace goes into the failure message.
        Assert.True(scene.StepUntil(() => scene.InJobs && EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>()?.IsJobsSceneReady == true && !LwLoader.IsLoading), scene.Trace);
        scene.Step(30);

        TapCorner(scene.Step);
        Assert.True(scene.StepUntil(MenuTakesTaps), "the home button did not lead to the menu\n" + scene.Trace);
        scene.Step(60);
        Assert.Equal(GameMenuCategoryType.LifeSkills, Strip.CurrentCategoryType);

        // The same point now holds the page's back button. If the tap went to a tile or to the
        // game just left, a session would have started.
        TapCorner(scene.Step);
        scene.Step(60);
        Assert.False(GameSession.SessionStarted, "the second tap started another game");
        Assert.True(scene.InMenu);
        Assert.Equal(GameMenuCategoryType.Main, Strip.CurrentCategoryType);
    }
}
