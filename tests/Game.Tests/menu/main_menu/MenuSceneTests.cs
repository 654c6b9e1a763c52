/*
 * Loads the registered menu scene on a stepped test engine and checks the page strip, tiles,
 * sub-menus, back key, iris and the way out of the menu. Both test classes replace the static
 * scene switcher with a recorder, reset the tile data and register the scene before a test runs;
 * Open then loads the scene and steps two frames. Tests act through messages, pointer events or
 * key presses, and step further frames where an animation has to finish. The message centre, the
 * switcher and the tile data are shared state, so Dispose puts them back before it ends the
 * engine.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

// The message centre and the picture reader are shared by the whole test run.
[Collection("Engine")]
public sealed class MenuSceneTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<MenuSceneRequest> _switches = new();

    public MenuSceneTests()
    {
        // Records the request and answers true, so a test can see which scene a tap asked for
        // without any game being loaded.
        MenuSceneLauncher.Switcher = request => { _switches.Add(request); return true; };
        // Entries cached by an earlier test would otherwise be handed out again, so the tile data
        // starts from a new manager.
        MenuTileDataManager.DestroySingleton();
        MenuSceneBuilder.Register();
    }

    public void Dispose()
    {
        // The message centre outlives the engine: take the menu's listeners down with its objects.
        foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        // The switcher is static: left in place, the recorder would go on catching launches after
        // this test has ended.
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        _engine.Dispose();
    }

    /// <summary>
    /// Whatever the menu should find at its start, such as the iris, a deep link or the calendar
    /// flag, must be set up before this call, because the scene start has already run when it
    /// returns.
    /// </summary>
    private MenuScrollView Open()
    {
        Assert.NotNull(SceneManager.LoadScene(MenuSceneBuilder.SceneName));
        _engine.Step(2);
        return EngineObject.FindFirstObjectByType<MenuScrollView>()!;
    }

    /// <summary>The back key pressed and released, as a child's device sends it (two frames).</summary>
    private void PressBack()
    {
        InputSimulator.PressKey(KeyCode.Escape);
        _engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _engine.Step();
    }

    /// <summary>The persistent iris the splash scene leaves for every later scene.</summary>
    private static FullScreenFadeAnimation Iris()
    {
        var holderObject = new GameObject(nameof(DonotDestroyOnLoadTemplate));
        // The holder stays inactive until its templates are assigned. Activating it then creates
        // the iris at once, which is why Instance can be read below without stepping a frame.
        holderObject.SetActive(false);
        var holder = holderObject.AddComponent<DonotDestroyOnLoadTemplate>();
        holder.OriginTemplates = [Resources.Load<Template>("Templates/" + nameof(FullScreenFadeAnimation))!.Root];
        holderObject.SetActive(true);
        return FullScreenFadeAnimation.Instance!;
    }

    private static Color IrisColour(FullScreenFadeAnimation iris) => iris.GetComponentInChildren<Graphic>()!.Color;

    [Fact]
    public void The_strip_starts_at_main_with_every_island_after_it_in_catalogue_order()
    {
        var strip = Open();
        // Turns the catalogue order round so that it begins at Main: A, B, Main, C becomes Main,
        // C, A, B. Types without a template are left out, as they get no page.
        var islands = World.CategoriesDatas.Select(static i => i.Type).ToList();
        int main = islands.IndexOf(GameMenuCategoryType.Main);
        var expected = islands.Skip(main).Concat(islands.Take(main)).Where(t => strip.GetCategoryTemplateByType(t) != null).ToList();

        Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);
        // Both sides are sorted because this line only compares which pages exist; their order is
        // checked by the positions below.
        Assert.Equal(expected.OrderBy(static t => t), strip.Pages.Keys.OrderBy(static t => t));
        // Each page sits at the sum of the widths before it, or one strip further left where the endless scroll
        // has already moved it behind the main page.
        float x = 0f;
        foreach (var type in expected)
        {
            // With a strip 8000 wide, a page whose predecessors add up to 5000 may stand at 5000
            // or at -3000, each within one unit.
            float position = strip.PagePositions[type];
            Assert.True(MathF.Abs(position - x) < 1f || MathF.Abs(position - (x - strip.ScrollRectWidth)) < 1f, type + " at " + position);
            Assert.Equal(position, strip.Pages[type].RectTransform.AnchoredPosition.X, 1);
            x += strip.Pages[type].CategorySize.X;
        }
        // After the loop x holds the sum of all page widths. It must equal the strip's width, or
        // the endless scroll would show a gap or an overlap where the ends meet.
        Assert.Equal(strip.ScrollRectWidth, x, 1);
        Assert.Equal(1920f, strip.Pages[GameMenuCategoryType.Main].CategorySize.X, 1);
        Assert.True(EngineObject.FindFirstObjectByType<MenuStage>()!.IsInteractive);
    }

    [Fact]
    public void Dragging_the_strip_round_and_round_keeps_every_page_reachable_from_its_tab()
    {
        var strip = Open();
        var content = strip.ScrollRect!.Content!;
        // Two laps to the left, then one to the right: pages leaving the view wrap to the other end.
        for (int step = 0; step < 40; step++)
        {
            // 26 steps of a thirteenth make the two laps and 14 steps of a fourteenth the one
            // back. Small steps with a frame after each let the pages wrap along the way instead
            // of jumping a whole lap at once.
            content.AnchoredPosition += new Vector2(step < 26 ? -strip.ScrollRectWidth / 13f : strip.ScrollRectWidth / 14f, 0f);
            _engine.Step(1);
        }
        // The stored position and the real one must still agree after the wrapping.
        foreach (var (type, page) in strip.Pages)
            Assert.Equal(page.RectTransform.AnchoredPosition.X, strip.PagePositions[type], 1);
        // Makes sure the drag left at least one page outside the range from 0 to the strip's
        // width; without that the loop below would only test the untouched layout.
        Assert.Contains(strip.PagePositions.Values, x => x < 0f || x >= strip.ScrollRectWidth);

        var viewport = strip.ScrollRect.Viewport!;
        // One array serves both calls, so viewLeft has to be taken from it before the page's
        // corners overwrite the viewport's.
        var corners = new Vector3[4];
        foreach (var type in strip.Pages.Keys.ToList())
        {
            // With true as second argument the page must stand at the viewport's left edge after a
            // single frame, wherever the drag had left it.
            strip.SwitchMenuCategory(type, true);
            _engine.Step(1);
            viewport.GetWorldCorners(corners);
            float viewLeft = corners[0].X;
            strip.Pages[type].RectTransform.GetWorldCorners(corners);
            Assert.Equal(viewLeft, corners[0].X, 0);
        }
    }

    [Fact]
    public void A_game_page_fades_its_island_shapes_in_when_shown_and_out_when_left()
    {
        var strip = Open();
        var island = World.CategoriesDatas.First(static i => i.Type == GameMenuCategoryType.LifeSkills);
        var page = (GameMenuCategory)strip.Pages[GameMenuCategoryType.LifeSkills];
        var shapes = page.BackgroundShape!;
        // Assert.All passes on an empty list, so the shapes are first shown to exist; otherwise
        // the colour checks below could succeed without testing anything.
        Assert.NotEmpty(island.BackgroundShapePaths);
        Assert.NotEmpty(shapes.Shapes);
        Assert.All(shapes.Shapes, s => Assert.Contains(s.Picture!.Name, island.BackgroundShapePaths));
        Assert.All(shapes.Shapes, static s => Assert.Equal(0f, s.Color.A));

        strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);
        _engine.Step(30);
        var colour = island.BackgroundShapeColor;
        // Red, green and blue come from the island's catalogue colour, while the alpha must reach
        // 1 whatever alpha the catalogue gives.
        Assert.All(shapes.Shapes, s => Assert.Equal(new Color(colour.R, colour.G, colour.B, 1f), s.Color));

        strip.SwitchMenuCategory(GameMenuCategoryType.Main, true);
        _engine.Step(30);
        Assert.All(shapes.Shapes, static s => Assert.Equal(0f, s.Color.A));
    }

    [Fact]
    public void A_pending_deep_link_goes_to_the_shell_once_and_no_page_is_opened_over_it()
    {
        // Set before Open, because the scene start is what hands the link to the shell and clears
        // the id.
        BravikWorld.NativeShell.NativeUIHelper.DeepLinkResourceId = "sub42";
        var strip = Open();
        Assert.Equal("sub42@False", BravikWorld.NativeShell.NativeUIManager.LastSubMenuRequest);
        Assert.Equal("", BravikWorld.NativeShell.NativeUIHelper.DeepLinkResourceId);
        // No page has been chosen: the strip stays unassigned while the shell is asked to show the
        // linked one.
        Assert.Equal(GameMenuCategoryType.Unassigned, strip.CurrentCategoryType);
        // The message sent by hand still makes a request, but one without the id, which shows that
        // the first request used it up.
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Goto_SubMenu_DeepLink);
        Assert.Equal("@False", BravikWorld.NativeShell.NativeUIManager.LastSubMenuRequest);
    }

    [Fact]
    public void Back_from_a_calendar_game_the_iris_covers_the_menu_in_white_and_the_first_back_press_only_opens_it()
    {
        var iris = Iris();
        Assert.False(iris.IsZoomIn);
        // The flag must be set before Open: the scene start reads it, closes the iris in white and
        // clears it again, so that the next visit counts as an ordinary one.
        BravikWorld.NativeShell.CalendarActivityRuntimeHelper.IsPlayFromActivity = true;
        var strip = Open();
        Assert.True(iris.IsZoomIn);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), IrisColour(iris));
        Assert.Equal(GameMenuCategoryType.Unassigned, strip.CurrentCategoryType);
        Assert.False(BravikWorld.NativeShell.CalendarActivityRuntimeHelper.IsPlayFromActivity);

        // Gets past the first half second, in which the menu ignores the back key, so that the
        // press below counts.
        _engine.Step(40);
        PressBack();
        Assert.False(iris.IsZoomIn);
        _engine.Step(40);
        Assert.Equal(0f, IrisColour(iris).A);
        // The first press was spent on the iris. Only the second, below, reaches the strip and
        // brings up Main.
        Assert.Equal(GameMenuCategoryType.Unassigned, strip.CurrentCategoryType);

        PressBack();
        _engine.Step(30);
        Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);
    }

    [Fact]
    public void Back_from_an_ordinary_game_no_iris_covers_the_menu()
    {
        // The iris exists here too, but the calendar flag is not set, so its presence alone must
        // not make the menu close it.
        var iris = Iris();
        Open();
        Assert.False(iris.IsZoomIn);
        Assert.Equal(0f, IrisColour(iris).A);
    }

    [Fact]
    public void Every_catalogue_game_gets_a_tile_in_two_row_columns()
    {
        var strip = Open();
        var page = (GameMenuCategory)strip.Pages[GameMenuCategoryType.LifeSkills];
        strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);
        var island = World.CategoriesDatas.First(static i => i.Type == GameMenuCategoryType.LifeSkills);
        // One tile per catalogue game: a game dropped or built twice would change the count.
        Assert.Equal(island.Minigames.Length, page.MenuTiles.Count);
        Assert.All(page.MenuTiles, static t => Assert.True(t.TileSize.X >= 120f));
        // Two distinct heights among all tiles show that the columns have exactly two rows,
        // however many columns there are.
        Assert.Equal(2, page.MenuTiles.Select(static t => t.RectTransform.AnchoredPosition.Y).Distinct().Count());
    }

    [Fact]
    public void Tapping_a_game_tile_launches_it_and_the_back_key_returns_to_main()
    {
        var strip = Open();
        strip.SwitchMenuCategory(GameMenuCategoryType.Main, true);
        // The message carries the category as a number inside an entry; the strip switches during
        // the call, so the next line can check it without a frame.
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Menu, new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.LifeSkills });
        Assert.Equal(GameMenuCategoryType.LifeSkills, strip.CurrentCategoryType);
        var page = (GameMenuCategory)strip.Pages[GameMenuCategoryType.LifeSkills];
        var tile = page.MenuTiles.First(static t => t.TileEntry!.MinigameType == MinigameType.GameTrashSorting);
        _engine.Step(30);
        // Down and up follow each other with no frame between, and the request is checked straight
        // after, so the launch has to happen within these two calls. Assert.Single also rules out
        // a second launch from one tap.
        tile.OnPointerDown(new PointerEventData(null));
        tile.OnPointerUp(new PointerEventData(null));
        var request = Assert.Single(_switches);
        Assert.Equal(MenuSceneLauncher.Playables, request.Scene);
        Assert.Equal(MinigameType.GameTrashSorting, GameSession.LastMiniGamePlayed!.Type);

        PressBack();
        _engine.Step(30);
        Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);
    }

    [Fact]
    public void Without_a_native_shell_the_remote_native_flag_never_hides_the_menu()
    {
        // Turned on before Open so that the scene starts with the remote flag set.
        // MenuShell.UseNativeUI must stay false all the same, and it is the strip's horizontal
        // scrolling, checked below, that shows the menu still works.
        RemoteGameStateManager.Instance.NativeToggle();
        Assert.True(RemoteGameStateManager.Instance.UseNativeUI);
        Assert.False(MenuShell.UseNativeUI);
        var strip = Open();
        strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);
        Assert.True(strip.ScrollRect!.Horizontal);
        // The flag lives in a singleton and would carry over into later tests.
        RemoteGameStateManager.DestroySingleton();
    }

    [Fact]
    public void Sub_menus_stack_below_the_strip_and_the_back_key_closes_them_before_returning_to_main()
    {
        var strip = Open();
        var controller = strip.SubMenuController!;
        var outs = 0;
        void Out() => outs++;
        // Counts how often the menu announces that the sub-menus have been left. The handler goes
        // to the shared message centre, so it is removed again at the end.
        MessageCenter.Instance.AddEventListener(MessageID.Menu_GetOutFromSubmenu, Out);
        strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);
        foreach (var category in new[] { GameMenuCategoryType.Featured, GameMenuCategoryType.EmotionalLearning })
            MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu,
                new MinigameEntry { SubMenuType = SubMenuTypeEnum.ChineseVideo, MenuCategory = (int)category });
        _engine.Step(60);
        float h = controller.MenuHeight;
        // Each open sub-menu raises the root by one menu height and lies one height lower itself.
        // With a height of 1000 and two open, the root is at 2000 and the top page at -2000, so
        // the two offsets cancel and the top page is the one in view.
        Assert.Equal(2 * h, controller.MenuRoot.LocalPosition.Y, 1);
        var top = (GameMenuCategory)controller.GetCurrentMenu()!;
        Assert.Equal(-2 * h, top.Transform.LocalPosition.Y, 1);
        Assert.NotEmpty(top.MenuTiles);

        // Each press closes one level: the root goes from twice the height to once, then to 0.
        // Both closings together give a single leaving message, sent for the last one.
        PressBack();
        _engine.Step(60);
        Assert.Equal(h, controller.MenuRoot.LocalPosition.Y, 1);
        PressBack();
        _engine.Step(60);
        Assert.False(controller.IsInSubMenu);
        Assert.Equal(1, outs);
        // Closing the sub-menus leaves the strip on the page they were opened from; it takes a
        // third press, with the stack empty, to return to Main.
        Assert.Equal(GameMenuCategoryType.LifeSkills, strip.CurrentCategoryType);

        PressBack();
        _engine.Step(60);
        Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_GetOutFromSubmenu, Out);
    }

    [Fact]
    public void Closing_the_last_sub_menu_blocks_taps_while_it_moves_refreshes_the_lesson_page_then_leaves_it_and_hides_the_tap_hint()
    {
        // Created by the test so that it can read whether the menu has switched input off.
        var input = new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
        var strip = Open();
        var controller = strip.SubMenuController!;
        var flow = EngineObject.FindFirstObjectByType<MenuBackFlowManager>()!;
        var hint = new GameObject("Tap Hint");
        flow.HintTap = hint;
        // Refreshes and leaving go into one list, so the checks below prove their order as well as
        // their number.
        var heard = new List<string>();
        void Refreshed(GameMenuCategoryType type) => heard.Add("refresh " + type);
        void Out() => heard.Add("out");
        MessageCenter.Instance.AddEventListener<GameMenuCategoryType>(MessageID.Common_Refresh_Category, Refreshed);
        MessageCenter.Instance.AddEventListener(MessageID.Menu_GetOutFromSubmenu, Out);
        // A failed check must not leave the two handlers in the shared message centre, hence the
        // removal in finally.
        try
        {
            MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu,
                new MinigameEntry { SubMenuType = SubMenuTypeEnum.ChineseVideo, MenuCategory = (int)GameMenuCategoryType.Featured });
            _engine.Step(60);
            var page = controller.GetCurrentMenu()!;
            Assert.True(input.IsEnableInput());
            // A lesson page had asked to come back to its step.
            BravikWorld.Lessons.IV_RemoteDataController.Instance.needBackToStep = true;

            // PressBack steps only two frames, so the checks that follow see the closing move
            // under way: input is off, the refresh has been sent, but the page still lives and the
            // leaving message is outstanding.
            PressBack();
            Assert.False(input.IsEnableInput());
            // The refresh names InteractVideos although the closed page was opened with the
            // category Featured: it is needBackToStep that asks for the lesson page.
            Assert.Equal(["refresh " + GameMenuCategoryType.InteractVideos], heard);
            Assert.True(EngineObject.IsAlive(page));
            Assert.True(hint.ActiveSelf);

            // Once the move is over, input returns, the page is destroyed, the leaving message
            // follows the refresh, the hint is hidden and the request to go back to a step is
            // cleared.
            _engine.Step(40);
            Assert.True(input.IsEnableInput());
            Assert.False(EngineObject.IsAlive(page));
            Assert.Equal(["refresh " + GameMenuCategoryType.InteractVideos, "out"], heard);
            Assert.False(hint.ActiveSelf);
            Assert.False(BravikWorld.Lessons.IV_RemoteDataController.Instance.needBackToStep);
            Assert.Equal(0f, controller.MenuRoot.LocalPosition.Y, 1);
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener<GameMenuCategoryType>(MessageID.Common_Refresh_Category, Refreshed);
            MessageCenter.Instance.RemoveEventListener(MessageID.Menu_GetOutFromSubmenu, Out);
        }
    }

    [Theory]
    [InlineData(SubMenuTypeEnum.InteractVideoReport, true)]
    [InlineData(SubMenuTypeEnum.InteractVideoCourse, false)]
    public void Closing_without_a_move_takes_off_only_a_lesson_report_and_keeps_its_page(SubMenuTypeEnum top, bool closes)
    {
        var strip = Open();
        var controller = strip.SubMenuController!;
        // The plain sub-menu goes in first, so that a page remains beneath the one under test and
        // the controller still counts as inside a sub-menu after the close.
        foreach (var type in new[] { SubMenuTypeEnum.ChineseVideo, top })
            MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu,
                new MinigameEntry { SubMenuType = type, MenuCategory = (int)GameMenuCategoryType.Featured });
        _engine.Step(60);
        var page = controller.GetCurrentMenu()!;
        float h = controller.MenuHeight;
        Assert.True(page.IsAppear);

        controller.PopupSubMenu();
        _engine.Step(60);
        // The root must stay at two heights in both cases, since PopupSubMenu takes a page off
        // without moving the stack.
        Assert.Equal(2 * h, controller.MenuRoot.LocalPosition.Y, 1);
        Assert.True(EngineObject.IsAlive(page));
        Assert.Equal(!closes, page.IsAppear);
        // For a report the current menu becomes another page, while the report disappears but is
        // not destroyed. For a course nothing changes: it stays visible and current.
        Assert.Equal(closes, !ReferenceEquals(page, controller.GetCurrentMenu()));
        Assert.True(controller.IsInSubMenu);
    }

    [Fact]
    public void The_main_islands_entry_tile_opens_its_games_as_a_sub_menu_and_they_launch()
    {
        var strip = Open();
        var main = (MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
        // Single demands exactly one tile on the main page that opens the Main category itself.
        // Tapping it has to stack a sub-menu, as the strip already shows Main.
        var entry = main.MenuBaseTiles.OfType<MainMenuTile>().Single(static t => t.OpenCategoryType == GameMenuCategoryType.Main);
        _engine.Step(30);
        entry.OnPointerDown(new PointerEventData(null));
        entry.OnPointerUp(new PointerEventData(null));
        _engine.Step(60);

        Assert.True(strip.SubMenuController!.IsInSubMenu);
        var page = (GameMenuCategory)strip.SubMenuController.GetCurrentMenu()!;
        var island = World.CategoriesDatas.First(static i => i.Type == GameMenuCategoryType.Main);
        // Sorted on both sides, because only the set of games matters here and not the order of
        // the tiles.
        Assert.Equal(island.Minigames.Select(static m => m.MinigameType).OrderBy(static t => t), page.MenuTiles.Select(static t => t.TileEntry!.MinigameType).OrderBy(static t => t));

        var memory = page.MenuTiles.First(static t => t.TileEntry!.MinigameType == MinigameType.GameMemory);
        _engine.Step(30);
        memory.OnPointerDown(new PointerEventData(null));
        memory.OnPointerUp(new PointerEventData(null));
        // Opening the sub-menu must not have asked for a scene: the only request recorded is the
        // one from the game tile.
        Assert.Equal(MenuSceneLauncher.Playables, Assert.Single(_switches).Scene);
        Assert.Equal(MinigameType.GameMemory, GameSession.LastMiniGamePlayed!.Type);
    }

    [Fact]
    public void A_tab_of_the_menu_bar_switches_the_strip_and_is_drawn_selected()
    {
        var strip = Open();
        var bar = EngineObject.FindFirstObjectByType<MenuBarManager>()!;
        Assert.True(bar.MenuBarTiles.Single(static t => t.CategoryType == GameMenuCategoryType.Main).IsAppear);
        var tab = bar.MenuBarTiles.Single(static t => t.CategoryType == GameMenuCategoryType.LifeSkills);
        _engine.Step(30);
        tab.OnPointerDown(new PointerEventData(null));
        tab.OnPointerUp(new PointerEventData(null));
        _engine.Step(60);
        Assert.Equal(GameMenuCategoryType.LifeSkills, strip.CurrentCategoryType);
        Assert.True(tab.IsAppear);
        // Together with the line above, this proves that the Main tab, selected at the start, has
        // been deselected.
        Assert.Single(bar.MenuBarTiles, static t => t.IsAppear);
    }
}

// The message centre and the picture reader are shared by the whole test run.
[Collection("Engine")]
public sealed class MenuStageTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<MenuSceneRequest> _switches = new();
    private readonly List<string> _messages = new();

    public MenuStageTests()
    {
        MenuSceneLauncher.Switcher = request => { _switches.Add(request); return true; };
        MenuTileDataManager.DestroySingleton();
        MenuSceneBuilder.Register();
        // Added in the constructor because the loaded message is sent while Open runs; a listener
        // added after that would miss it.
        MessageCenter.Instance.AddEventListener<bool>(MessageID.SplashScreen_CompletedLoadMenu, OnLoaded);
        MessageCenter.Instance.AddEventListener(MessageID.DES_CharacterSoundMute, OnMute, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.AddEventListener(MessageID.DES_CharacterSoundUnMute, OnUnmute, MessageReceiverID.DES_MESSAGE);
    }

    public void Dispose()
    {
        // Removed by hand, as these listeners belong to the test and not to a scene object that is
        // destroyed below.
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.SplashScreen_CompletedLoadMenu, OnLoaded);
        MessageCenter.Instance.RemoveEventListener(MessageID.DES_CharacterSoundMute, OnMute, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.RemoveEventListener(MessageID.DES_CharacterSoundUnMute, OnUnmute, MessageReceiverID.DES_MESSAGE);
        foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        foreach (var stage in EngineObject.FindObjectsByType<MenuStage>()) EngineObject.DestroyImmediate(stage.GameObject);
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        _engine.Dispose();
    }

    private void OnLoaded(bool value) => _messages.Add("loaded " + value);

    private void OnMute() => _messages.Add("mute");

    private void OnUnmute() => _messages.Add("unmute");

    private MenuStage Open()
    {
        Assert.NotNull(SceneManager.LoadScene(MenuSceneBuilder.SceneName));
        _engine.Step(2);
        return EngineObject.FindFirstObjectByType<MenuStage>()!;
    }

    [Fact]
    public void The_scene_start_says_the_menu_loaded_and_the_back_key_waits_half_a_second_then_acts_once_per_release()
    {
        var stage = Open();
        Assert.Contains("loaded True", _messages);
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        // Leaves Main so that the back key has a visible effect: a press that counts returns the
        // strip to Main, an ignored one leaves it here.
        strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);

        // Within the first half second the back key does nothing.
        InputSimulator.PressKey(KeyCode.Escape);
        _engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _engine.Step();
        Assert.Equal(GameMenuCategoryType.LifeSkills, strip.CurrentCategoryType);

        // Open and the first press used about four frames. Thirty more take the stage past the
        // half second, so the next release counts.
        _engine.Step(30);
        InputSimulator.PressKey(KeyCode.Escape);
        _engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _engine.Step();
        // The back key has no sound of its own.
        Assert.False(SoundManagerGame.Instance!.IsSoundPlaying(Resources.Load<SoundInfo>("Sounds/S_UI_Back")!.Name));
        _engine.Step(29);
        Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);
        Assert.True(stage.IsInteractive);
    }

    [Fact]
    public void The_go_to_splash_message_opens_the_iris_leaves_for_the_splash_and_the_back_key_is_ignored_after()
    {
        var holderObject = new GameObject(nameof(DonotDestroyOnLoadTemplate));
        holderObject.SetActive(false);
        holderObject.AddComponent<DonotDestroyOnLoadTemplate>().OriginTemplates = [Resources.Load<Template>("Templates/" + nameof(FullScreenFadeAnimation))!.Root];
        holderObject.SetActive(true);
        var iris = FullScreenFadeAnimation.Instance!;
        var stage = Open();
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);
        // Closes the iris first, so that the message has something to open; IsZoomIn must be false
        // again as soon as the message has been handled.
        iris.ZoomIn(new Color(1f, 1f, 1f, 1f));

        MessageCenter.Instance.TriggerEvent(MessageID.Common_GoToSplashScreen);
        Assert.True(stage.IsLeaving);
        Assert.False(iris.IsZoomIn);
        Assert.Equal(SwitchSceneStateType.Menu, SwitchSceneState.LastSceneType);
        Assert.Equal(LoaderType.InOutHasWhiteOverlay, LwLoader.UseLoaderType);

        // Waits well beyond the initial half second, so if the key is ignored now it is because
        // the stage is leaving and not because it has just started.
        _engine.Step(40);
        InputSimulator.PressKey(KeyCode.Escape);
        _engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _engine.Step(30);
        Assert.Equal(GameMenuCategoryType.LifeSkills, strip.CurrentCategoryType);
    }

    [Fact]
    public void Leaving_the_menu_clears_the_title_size_groups_for_the_next_visit()
    {
        Open();
        _engine.Step(10);
        // The list is static and outlives the scene. Finding it filled first gives the later check
        // for an empty list its meaning.
        Assert.NotEmpty(TextSizeEqualizer_Text.textsToEqualize);
        // A scene with a single empty object is enough, since it is leaving the menu that has to
        // clear the list.
        SceneManager.Register("Elsewhere", static _ => new GameObject("Elsewhere"));
        SceneManager.LoadScene("Elsewhere");
        _engine.Step(2);
        Assert.Empty(TextSizeEqualizer_Text.textsToEqualize);
    }
}
