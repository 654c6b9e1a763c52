/*
 * Starts the whole App headless and walks from the splash to a menu and on to a game. Test mode's
 * forced region decides which menu scene the start button opens, so it is set after Program.Start
 * and before the tap. The long test runs the App twice over one data folder, so that what the
 * first run saved affects the second. Loading is spread over frames, hence the waits with a frame
 * limit. The region is reset and the App quit before the host is disposed.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

/// <summary>The App with test mode forcing a Global region: the start-up opens the overseas menu, and it leads to a game.</summary>
[Collection("Engine")]
public sealed class OverseaMenuAppTests
{
    /// <summary>
    /// Makes a new folder per call, with consent already given, so that no consent step holds up
    /// the splash.
    /// </summary>
    private static string TempDir() => Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-oversea-app-").FullName);

    /// <summary>
    /// Taps the splash's start button as soon as it accepts a tap, then waits until the overseas
    /// stage reports MenuReady. The region must already be one that leads to the overseas menu, or
    /// the second wait runs out.
    /// </summary>
    private static void TapStart(EngineHost host, bool adventureTapped = false)
    {
        Assert.True(host.StepUntil(() =>
        {
            var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
            // The button may be absent or hidden, input locked or a scene still loading. A tap at
            // such a moment could be lost, so the poll tries again on the next frame.
            if (start == null || !start.GameObject.ActiveInHierarchy || !ZunInputManager.Instance!.IsEnableInput() || SceneSwitcher.IsLoading) return false;
            // Set just before the tap, so the value is in place when the menu decides about its
            // popup.
            if (adventureTapped) BravikWorld.Playables.AdventureDatabase.FirstClickButton = true;
            start.OnPointerClickByOutside();
            return true;
        }, 900), "the splash's start button never took a tap");
        Assert.True(host.StepSettledUntil(static () => EngineObject.FindFirstObjectByType<OverseaMenuStage>()?.MenuReady == true && !SceneSwitcher.IsLoading, 900),
            "the overseas menu never became ready (active scene " + SceneManager.GetActiveScene().Name + ")");
    }

    /// <summary>
    /// Press and release get a frame each, so the key is seen going down and coming up and the next
    /// call counts as a new press.
    /// </summary>
    private static void Back(EngineHost host)
    {
        InputSimulator.PressKey(KeyCode.Escape);
        host.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        host.Step();
    }

    /// <summary>
    /// The button and the tap are the same in both cases; US ends in the overseas scene and CN in
    /// the Menu scene.
    /// </summary>
    [Theory]
    [InlineData(KezBaseTestModeForcedRegion.US, "OverseaMenu")]
    [InlineData(KezBaseTestModeForcedRegion.CN, "Menu")]
    public void The_forced_region_picks_the_menu_the_start_button_opens(KezBaseTestModeForcedRegion region, string scene)
    {
        var options = new EngineOptions { Headless = true, DataDirectory = TempDir() };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        KezBaseTestMode.Instance!.DataManager!.SetIsEnabled(true);
        KezBaseTestMode.Instance.DataManager.SetForcedRegion(region);
        Assert.True(host.StepUntil(() =>
        {
            var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
            // The condition is polled repeatedly, and SwitchedBefore keeps it from tapping again
            // once a switch has been made.
            if (start != null && start.GameObject.ActiveInHierarchy && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.SwitchedBefore) start.OnPointerClickByOutside();
            return SceneManager.GetActiveScene().Name == scene && !SceneSwitcher.IsLoading;
        }, 900), "the " + scene + " scene never opened (active scene " + SceneManager.GetActiveScene().Name + ")");
        // Cleared before quitting so that the forced choice does not reach a later start.
        KezBaseTestMode.Instance.DataManager.SetForcedRegion(KezBaseTestModeForcedRegion.None);
        Application.Quit();
    }

    [Fact]
    public void In_the_Global_region_the_splash_opens_the_overseas_menu_which_offers_its_popup_once_leaves_on_back_and_launches_a_game()
    {
        // One folder serves both starts, because the second relies on the first having saved that
        // the popup was offered.
        string data = TempDir();
        using (var host = StartGlobal(data))
        {
            // The feature popup waits for the adventure's first tap, which a main menu visit once saved.
            TapStart(host, adventureTapped: true);
            Assert.Equal(OverseaMenuSceneBuilder.SceneName, SceneManager.GetActiveScene().Name);
            Assert.Equal(1, Preferences.GetInt(OverseaMenuStage.ARRIVED_TO_MENU_SCREEN_KEY, 0));
            // The popup comes once the menu's pages are built, over frames (later on a loaded machine).
            var popups = EngineObject.FindFirstObjectByType<UIPopUpController>()!;
            Assert.True(host.StepUntil(() => popups.Content != null, 600), "the feature popup never opened");

            // Beside the card, a tap closes the popup.
            popups.Content!.GetComponentInChildren<FeaturePopupCloser>()!.OnPointerClick(new PointerEventData(null));
            // The popup gets a few frames to close before Content is checked.
            host.Step(5);
            Assert.Null(popups.Content);

            // From another category the back key returns to the main one; after a pause the next leaves for the splash.
            var strip = EngineObject.FindFirstObjectByType<OverseaMenuScrollView>()!;
            strip.SwitchMenuCategory(OverseaGameMenuCategoryType.ABC, true);
            // Forty frames let the switch settle, so the back key acts on the ABC page.
            host.Step(40);
            Back(host);
            Assert.Equal(OverseaGameMenuCategoryType.Main, strip.CurrentCategoryType);
            // About two seconds at 60 frames each. One second after the last press, the back key
            // would only get ready to leave.
            host.Step(120);
            Back(host);
            Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == nameof(SceneID.SplashScreen) && !SceneSwitcher.IsLoading, 900), "back never reached the splash");
            // Called inside the using block, so the first App has quit before the second starts on
            // the same folder.
            Stop();
        }

        // The next start offers no popup; a game tile on the life-skills page opens the game scene.
        using (var host = StartGlobal(data))
        {
            TapStart(host);
            host.Step(10);
            Assert.Null(EngineObject.FindFirstObjectByType<UIPopUpController>()!.Content);
            var strip = EngineObject.FindFirstObjectByType<OverseaMenuScrollView>()!;
            var bar = EngineObject.FindFirstObjectByType<OverseaMenuBarManager>()!;
            var tab = bar.MenuBarTiles.Single(static t => t.CategoryType == OverseaGameMenuCategoryType.LifeSkills);
            // A tap is a press and release pair, handed straight to the tab; the tile below is
            // tapped the same way.
            tab.OnPointerDown(new PointerEventData(null));
            tab.OnPointerUp(new PointerEventData(null));
            host.Step(40);
            Assert.Equal(OverseaGameMenuCategoryType.LifeSkills, strip.CurrentCategoryType);
            var page = (OverseaGameMenuCategory)strip.Pages[OverseaGameMenuCategoryType.LifeSkills];
            var tile = page.MenuTiles.First(static t => t.TileEntry!.MinigameType == MinigameType.GameTrashSorting);
            tile.OnPointerDown(new PointerEventData(null));
            tile.OnPointerUp(new PointerEventData(null));
            // No frame is stepped between the tap and these checks: the tap itself must start the
            // loader, choose its kind and record the menu as the scene being left.
            Assert.True(LwLoader.StartLoading);
            Assert.Equal(LoaderType.GameSpecialLoading, LwLoader.UseLoaderType);
            Assert.Equal(SwitchSceneStateType.Menu, SwitchSceneState.LastSceneType);
            Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == "Playables", 600), "the game scene never opened");
            Assert.Equal(MinigameType.GameTrashSorting, GameSession.LastMiniGamePlayed!.Type);
            Stop();
        }
    }

    /// <summary>
    /// Starts the App over the given folder and forces GB, which leads to the overseas menu as US
    /// does. The region is set after Start, once test mode's instance is there to take it.
    /// </summary>
    private static EngineHost StartGlobal(string data)
    {
        // The guide is process-wide: a reward popup an earlier test left open holds the feature popup back.
        NewUserGuideManager.DestroySingleton();
        var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        KezBaseTestMode.Instance!.DataManager!.SetIsEnabled(true);
        KezBaseTestMode.Instance.DataManager.SetForcedRegion(KezBaseTestModeForcedRegion.GB);
        return host;
    }

    /// <summary>
    /// The null checks let Quit be reached even when test mode is already gone.
    /// </summary>
    private static void Stop()
    {
        KezBaseTestMode.Instance?.DataManager?.SetForcedRegion(KezBaseTestModeForcedRegion.None);
        Application.Quit();
    }
}
