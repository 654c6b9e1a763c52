/*
 * Runs the overseas menu scene on a test engine with simulated mouse, keys and messages instead of
 * the whole App. Open loads the scene; the tests then step frames and read the strip, the bar and
 * static records such as GameSession. The constructor replaces the scene switcher with a stub that
 * notes each request, so a launch can be checked without leaving the menu, and its listeners
 * collect splash, popup and category messages. Launcher, tile data, content and time scale are
 * static, so Dispose has to restore them for later tests.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

/// <summary>The overseas menu driven headless: swipes, the background blend, the back key, launching content and the feature popup.</summary>
[Collection("Engine")]
public sealed class OverseaMenuFlowTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<MenuSceneRequest> _switches = new();
    private readonly List<string> _messages = new();

    public OverseaMenuFlowTests()
    {
        // Returning true tells the launcher that the switch was accepted, so it carries on as
        // after a real one.
        MenuSceneLauncher.Switcher = request => { _switches.Add(request); return true; };
        // Dropped here as well as in Dispose, so that tile data left by another test class is not
        // reused.
        MenuTileDataManager.DestroySingleton();
        OverseaMenuSceneBuilder.Register();
        MessageCenter.Instance.AddEventListener(MessageID.Common_GoToSplashScreen, OnSplash);
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitch);
        MessageCenter.Instance.AddEventListener<EngineObject>(MessageID.DES_PopUp, OnPopUp, MessageReceiverID.DES_MESSAGE);
    }

    /// <summary>
    /// The listeners are removed first, so the destroying below adds nothing to the lists. Scene
    /// objects go while the engine is alive, and the engine goes last.
    /// </summary>
    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GoToSplashScreen, OnSplash);
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitch);
        MessageCenter.Instance.RemoveEventListener<EngineObject>(MessageID.DES_PopUp, OnPopUp, MessageReceiverID.DES_MESSAGE);
        foreach (var manager in EngineObject.FindObjectsByType<OverseaMenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        foreach (var stage in EngineObject.FindObjectsByType<OverseaMenuStage>()) EngineObject.DestroyImmediate(stage.GameObject);
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        World.OverseaContentData = null;
        // The popup test sets the scale to zero; left there, scaled time would stand still in
        // later tests.
        Time.TimeScale = 1f;
        _engine.Dispose();
    }

    private void OnSplash() => _messages.Add("splash");

    /// <summary>
    /// Keeps the received references themselves, not copies, so that a test can tell whether an
    /// entry was reused.
    /// </summary>
    private readonly List<MinigameEntry> _switchEntries = new();

    private void OnSwitch(MinigameEntry entry) => _switchEntries.Add(entry);

    private void OnPopUp(EngineObject popup) => _messages.Add("popup " + popup.Name);

    /// <summary>
    /// Loads the menu scene, gives it two frames to build and returns its strip. With
    /// featureOffered the current version is saved as already offered, which keeps the feature
    /// popup from opening over the page; pass false to leave that preference alone.
    /// </summary>
    private OverseaMenuScrollView Open(bool featureOffered = true)
    {
        if (featureOffered) Preferences.SetInt(UpdateFeaturePopUp.FEATURE_POP_UP, UpdateFeaturePopUp.UPDATE_VERSION);
        // The child comes back from a game (the splash's own arrival is driven through the App).
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Game;
        Assert.NotNull(SceneManager.LoadScene(OverseaMenuSceneBuilder.SceneName));
        _engine.Step(2);
        return EngineObject.FindFirstObjectByType<OverseaMenuScrollView>()!;
    }

    /// <summary>A finger drag across the strip by <paramref name="dx"/> screen pixels, then lifted.</summary>
    private void Swipe(float dx)
    {
        // The finger starts near the side it moves away from, which leaves room for the drag: -400
        // runs from 1780 to 1380, and 400 from 140 to 540.
        var start = new Vector2(dx < 0 ? 1780f : 140f, 540f);
        InputSimulator.MoveMouse(start);
        InputSimulator.SetMouseButton(0, true);
        _engine.Step();
        // Ten equal moves with a frame each make a drag the scroll view can follow, not a single
        // jump.
        for (int i = 1; i <= 10; i++)
        {
            InputSimulator.MoveMouse(start + new Vector2(dx * i / 10f, 0f));
            _engine.Step();
        }
        InputSimulator.SetMouseButton(0, false);
        _engine.Step();
    }

    /// <summary>
    /// Pages lie 1920 apart, and 85 percent of the view is 1632. A drag of -400 brings the
    /// neighbour's edge to 1520, inside that limit, so the strip moves on; -200 leaves it at 1720
    /// and the strip falls back. The 400 case mirrors the first, towards the page on the left.
    /// </summary>
    [Theory]
    [InlineData(-400f, OverseaGameMenuCategoryType.Featured, -1920f)]
    [InlineData(-200f, OverseaGameMenuCategoryType.Main, 0f)]
    [InlineData(400f, OverseaGameMenuCategoryType.House, 1920f)]
    public void A_swipe_snaps_to_the_neighbour_once_its_edge_is_within_85_percent_of_the_view_else_back(float dx, OverseaGameMenuCategoryType shown, float contentX)
    {
        var strip = Open();
        _engine.Step(40);
        Swipe(dx);
        // The page is already chosen in the frame in which the finger lifts; the thirty frames
        // after it let the strip slide into place.
        Assert.Equal(shown, strip.CurrentCategoryType);
        _engine.Step(30);
        Assert.Equal(contentX, strip.ScrollRect!.Content!.AnchoredPosition.X, 1);
        Assert.True(strip.Pages[shown].IsAppear);
        var bar = EngineObject.FindFirstObjectByType<OverseaMenuBarManager>()!;
        Assert.True(bar.MenuBarTiles.Single(t => t.CategoryType == shown).IsAppear);
        // A settled strip has to be out of its drag state and leave the tabs open to taps.
        Assert.False(strip.IsMenuDragged);
        Assert.All(bar.MenuBarTiles, static t => Assert.True(t.CanClick, t.CategoryType + " cannot be tapped"));
    }

    /// <summary>
    /// The first two numbers are the entering page's left and right edges in a view from 0 to 1920.
    /// The third is the share of the current page's colour: an edge halfway across gives 0.5, a
    /// page filling the view 0, and one with a single pixel showing nearly 1.
    /// </summary>
    [Theory]
    [InlineData(960f, 3000f, 0.5f)]
    [InlineData(0f, 1920f, 0f)]
    [InlineData(1919f, 3839f, 1f)]
    public void The_background_blends_from_the_entering_page_to_the_current_one_in_whole_8_bit_steps(float left, float right, float f)
    {
        var entering = new Color(10 / 255f, 200 / 255f, 101 / 255f, 1f);
        var current = new Color(255 / 255f, 0f, 50 / 255f, 1f);
        var colour = OverseaMenuScrollView.BlendColor(left, right, 0f, 1920f, entering, current);
        // Each channel: entering + (current - entering) x f, truncated.
        int Mix(int a, int b) => (int)(a + (b - a) * (f >= 1f ? 1919f / 1920f : f));
        // Halfway, red is 10 + 245 x 0.5 = 132.5, cut to 132, and blue is 101 - 25.5 = 75.5, cut
        // to 75. In the last case an f of 1 stands for 1919/1920, so red ends at 254 and not 255.
        Assert.Equal(Mix(10, 255), (int)MathF.Round(colour.R * 255f));
        Assert.Equal(Mix(200, 0), (int)MathF.Round(colour.G * 255f));
        Assert.Equal(Mix(101, 50), (int)MathF.Round(colour.B * 255f));
    }

    [Fact]
    public void While_a_page_is_dragged_in_the_background_lies_between_the_two_pages_colours()
    {
        var strip = Open();
        _engine.Step(40);
        var main = strip.Pages[OverseaGameMenuCategoryType.Main].BackgroundColor;
        var featured = strip.Pages[OverseaGameMenuCategoryType.Featured].BackgroundColor;
        var start = new Vector2(1780f, 540f);
        InputSimulator.MoveMouse(start);
        InputSimulator.SetMouseButton(0, true);
        _engine.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Ten moves of 96 pixels make 960, half the view, so the colours are mixed about
            // evenly while the finger is still down.
            InputSimulator.MoveMouse(start - new Vector2(96f * i, 0f));
            _engine.Step();
        }
        var colour = strip.Background!.Color;
        // The margin of 0.01 rules out either page's own colour. It needs the two blues to be more
        // than 0.02 apart, so a change of page colours can upset this check.
        Assert.InRange(colour.B, MathF.Min(main.B, featured.B) + 0.01f, MathF.Max(main.B, featured.B) - 0.01f);
        InputSimulator.SetMouseButton(0, false);
        _engine.Step(30);
        Assert.Equal(OverseaGameMenuCategoryType.Featured, strip.CurrentCategoryType);
        // Once the strip has settled, the colour must equal the page's own, with no remainder of
        // the blend.
        Assert.Equal(featured, strip.Background.Color);

        // A colour sent for the maths page is ignored elsewhere.
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_ChangeBackgroundColor, Color.Black);
        Assert.Equal(featured, strip.Background.Color);
    }

    /// <summary>
    /// The pause runs from one press to the next. Two seconds leaves for the splash, one second
    /// only raises ready again, and 0.3 seconds raises nothing.
    /// </summary>
    [Theory]
    [InlineData(2.0, "goto")]
    [InlineData(1.0, "ready")]
    [InlineData(0.3, "")]
    public void Back_on_main_leaves_for_the_splash_only_after_a_long_pause_since_the_last_press(double pause, string expected)
    {
        var strip = Open();
        var stage = EngineObject.FindFirstObjectByType<OverseaMenuStage>()!;
        var flow = EngineObject.FindFirstObjectByType<OverseaMenuBackFlowManager>()!;
        var events = new List<string>();
        flow.GotoSplashScreen.AddListener(() => events.Add("goto"));
        flow.ReadyGotoSplashScreen.AddListener(() => events.Add("ready"));
        // A first press a second into the visit only gets the child ready to leave.
        _engine.Step(60);
        PressBack();
        Assert.Equal(["ready"], events);
        // Cleared so that the second press is judged alone.
        events.Clear();

        // The two frames taken off are the release frame of the first press and the press frame of
        // the second. Two seconds thus gives 118 steps and presses 120 frames apart.
        _engine.Step((int)Math.Round(pause * 60) - 2);
        PressBack();
        Assert.Equal(expected, string.Join(" ", events));
        bool leaves = expected == "goto";
        // The splash message and IsLeaving have to agree with the event: a press that only gets
        // ready must not start the leaving.
        Assert.Equal(leaves ? ["splash"] : [], _messages);
        Assert.Equal(leaves, stage.IsLeaving);
        Assert.Equal(OverseaGameMenuCategoryType.Main, strip.CurrentCategoryType);
    }

    /// <summary>The back key pressed and released, as a child's device sends it (two frames).</summary>
    private void PressBack()
    {
        InputSimulator.PressKey(KeyCode.Escape);
        _engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _engine.Step();
    }

    /// <summary>
    /// Going back from two categories in turn sends two switch messages; the third press finds the
    /// strip on main and leaves.
    /// </summary>
    [Fact]
    public void Back_in_another_category_returns_to_main_with_one_reused_entry_and_a_second_back_later_leaves_for_the_splash()
    {
        var strip = Open();
        var stage = EngineObject.FindFirstObjectByType<OverseaMenuStage>()!;
        foreach (var category in new[] { OverseaGameMenuCategoryType.Math, OverseaGameMenuCategoryType.Art })
        {
            strip.SwitchMenuCategory(category, true);
            // The switch has to settle first, so that the key is pressed on the other category and
            // not on main.
            _engine.Step(40);
            InputSimulator.PressKey(KeyCode.Escape);
            _engine.Step();
            InputSimulator.ReleaseKey(KeyCode.Escape);
            _engine.Step();
            Assert.Equal(OverseaGameMenuCategoryType.Main, strip.CurrentCategoryType);
            // The back key has no sound of its own.
            Assert.False(BravikWorld.InputSound.SoundManagerGame.Instance!.IsSoundPlaying(Resources.Load<BravikWorld.InputSound.SoundInfo>("Sounds/S_UI_Back")!.Name));
        }
        Assert.Equal(2, _switchEntries.Count);
        // Both messages carry one and the same object, so a listener that needs its values later
        // has to copy them.
        Assert.Same(_switchEntries[0], _switchEntries[1]);
        Assert.Equal((int)OverseaGameMenuCategoryType.Main, _switchEntries[0].MenuCategory);

        // At 120 frames, two seconds, this press is late enough to leave rather than only get
        // ready.
        _engine.Step(120);
        InputSimulator.PressKey(KeyCode.Escape);
        _engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _engine.Step();
        Assert.Contains("splash", _messages);
        Assert.True(stage.IsLeaving);
        Assert.Equal(SwitchSceneStateType.Menu, SwitchSceneState.LastSceneType);
    }

    [Fact]
    public void A_tile_tap_launches_its_game_and_records_the_maths_sub_category_only_for_maths()
    {
        var strip = Open();
        strip.SwitchMenuCategory(OverseaGameMenuCategoryType.LifeSkills, true);
        _engine.Step(40);
        var page = (OverseaGameMenuCategory)strip.Pages[OverseaGameMenuCategoryType.LifeSkills];
        var tile = page.MenuTiles.First(static t => t.TileEntry!.MinigameType == MinigameType.GameTrashSorting);
        tile.OnPointerDown(new PointerEventData(null));
        tile.OnPointerUp(new PointerEventData(null));
        // Compared as joined text, so that a failure prints the logged errors.
        Assert.Equal("", string.Join("\n", _engine.Log.Errors));
        // Single also shows that one press and release pair launches the game once.
        var request = Assert.Single(_switches);
        Assert.Equal(new MenuSceneRequest(MenuSceneLauncher.Playables, MenuSceneLauncher.LoaderGameSpecialLoading, MenuSceneLauncher.SceneKindMenu, false, true, false), request);
        Assert.Equal(MinigameType.GameTrashSorting, GameSession.LastMiniGamePlayed!.Type);
        // Life skills is not maths, so the sub-category stays at 0.
        Assert.Equal(0, GameSession.LastMathCategoryEntered);

        // This launch goes in as a message without a tile, so the category and sub-category can be
        // given directly: Math with 2, which has to be recorded.
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, new MinigameEntry
        {
            Type = MinigameType.GameTracingNumbers,
            StageCategory = StageCategory.Games,
            MenuCategory = (int)OverseaGameMenuCategoryType.Math,
            SubMenuCategory = 2,
            Path = "p",
        });
        Assert.Equal(2, GameSession.LastMathCategoryEntered);
        // The overseas category is recorded in the other menu's enum by its number, so the check
        // converts through int.
        Assert.Equal((GameMenuCategoryType)(int)OverseaGameMenuCategoryType.Math, GameSession.LastCategoryEntered);
    }

    [Fact]
    public void A_category_no_scene_opens_leaves_the_loader_idle_but_still_confirms_and_records_the_launch()
    {
        // Puts the launcher's own switcher back, because the stub would accept even a category
        // that no scene opens.
        MenuSceneLauncher.ResetSwitcher();
        Open();
        var confirmed = new List<MinigameEntry>();
        void Confirm(MinigameEntry e) => confirmed.Add(e);
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.House_Confirm_GotoPlayables, Confirm);
        // The start values are set by hand: StartLoading must still be false after the launch,
        // while LastSceneType has to change from SplashScreen to Menu.
        LwLoader.StartLoading = false;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.SplashScreen;
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, new MinigameEntry
        {
            Type = MinigameType.ArtVideo,
            StageCategory = StageCategory.ArtVideo,
            MenuCategory = (int)OverseaGameMenuCategoryType.Art,
        });
        // Removed before the checks, so that a failed one cannot leave the listener registered.
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.House_Confirm_GotoPlayables, Confirm);
        Assert.False(LwLoader.StartLoading);
        Assert.False(SceneSwitcher.IsLoading);
        Assert.Equal(SwitchSceneStateType.Menu, SwitchSceneState.LastSceneType);
        Assert.Single(confirmed);
        // The game type is handed over as the scene argument even though no scene opens to read
        // it.
        Assert.Equal(MinigameType.ArtVideo, SceneArgs<MinigameType>.Args);
        Assert.Equal((GameMenuCategoryType)(int)OverseaGameMenuCategoryType.Art, GameSession.LastCategoryEntered);
    }

    [Fact]
    public void The_feature_popup_is_offered_once_and_its_tile_opens_its_category_then_highlights_new_content_half_a_second_later_in_paused_time()
    {
        // Without the key this counts as a first visit; a saved current version would hold the
        // popup back.
        Preferences.DeleteKey(UpdateFeaturePopUp.FEATURE_POP_UP);
        // The guide allows the popup once the adventure's tile has been tapped (in the main menu).
        BravikWorld.Playables.AdventureDatabase.FirstClickButton = true;
        var strip = Open(featureOffered: false);
        _engine.Step(2);
        Assert.Equal(["popup Feature Popup"], _messages);
        // The version is already saved while the popup is still open, so closing it without
        // choosing a tile counts as offered too.
        Assert.Equal(UpdateFeaturePopUp.UPDATE_VERSION, Preferences.GetInt(UpdateFeaturePopUp.FEATURE_POP_UP, 0));
        var host = EngineObject.FindFirstObjectByType<UIPopUpController>()!;
        Assert.NotNull(host.Content);

        // One list takes both messages, so that their order is checked as well.
        var newContent = new List<string>();
        void OnNew(MinigameType t) => newContent.Add("new " + t);
        void OnCategory(int c) => newContent.Add("category " + c);
        MessageCenter.Instance.AddEventListener<MinigameType>(MessageID.Menu_Show_New_Content, OnNew);
        var tile = host.Content!.GetComponentsInChildren<UpdateFeaturePopupTile>().Single(static t => t.Minigame == MinigameType.GameTrashSorting);
        _engine.Step(30);
        // With scaled time stopped, the delay before the highlight can only pass if it runs on
        // unscaled time.
        Time.TimeScale = 0f;
        tile.OnPointerDown(new PointerEventData(null));
        tile.OnPointerUp(new PointerEventData(null));
        // After three frames, about 0.05 seconds, the category has changed and the popup is gone,
        // but the highlight must not have been sent yet.
        _engine.Step(3);
        Assert.Equal(OverseaGameMenuCategoryType.LifeSkills, strip.CurrentCategoryType);
        Assert.Null(host.Content);
        Assert.Empty(newContent);
        // Heard after the category page registered its own (unique) listener.
        MessageCenter.Instance.AddEventListener<int>(MessageID.Menu_Show_New_Content_Category, OnCategory);
        // That makes 33 frames since the tap, about 0.55 seconds, just past the half second.
        _engine.Step(30);
        MessageCenter.Instance.RemoveEventListener<MinigameType>(MessageID.Menu_Show_New_Content, OnNew);
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Menu_Show_New_Content_Category, OnCategory);
        Assert.Equal(["new GameTrashSorting", "category " + (int)OverseaGameMenuCategoryType.LifeSkills], newContent);

        // A later visit does not offer it again.
        foreach (var manager in EngineObject.FindObjectsByType<OverseaMenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        // Drops the first visit's popup message, so the last check sees the second visit alone.
        _messages.Clear();
        Open(featureOffered: false);
        _engine.Step(2);
        Assert.DoesNotContain(_messages, static m => m.StartsWith("popup ", StringComparison.Ordinal));
    }
}
