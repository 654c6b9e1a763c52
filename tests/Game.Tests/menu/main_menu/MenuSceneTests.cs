using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

public sealed class MenuSceneTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<MenuSceneRequest> _switches = new();

    public MenuSceneTests()
    {
        MenuSceneLauncher.Switcher = request => { _switches.Add(request); return true; };
        MenuTileDataManager.DestroySingleton();
        MenuSceneBuilder.Register();
    }

    public void Dispose()
    {
        // The message centre outlives the engine: take the menu's listeners down with its objects.
        foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        _engine.Dispose();
    }

    private MenuScrollView Open()
    {
        Assert.NotNull(SceneManager.LoadScene(MenuSceneBuilder.SceneName));
        _engine.Step(2);
        return EngineObject.FindFirstObjectByType<MenuScrollView>()!;
    }

    [Fact]
    public void The_strip_starts_at_main_with_every_island_after_it_in_catalogue_order()
    {
        var strip = Open();
        var islands = World.CategoriesDatas.Select(static i => i.Type).ToList();
        int main = islands.IndexOf(GameMenuCategoryType.Main);
        var expected = islands.Skip(main).Concat(islands.Take(main)).Where(t => strip.GetCategoryTemplateByType(t) != null).ToList();

        Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);
        Assert.Equal(expected, strip.PagePositions.OrderBy(static p => p.Value).Select(static p => p.Key));
        float x = 0f;
        foreach (var type in expected)
        {
            Assert.Equal(x, strip.PagePositions[type], 1);
            x += strip.Pages[type].CategorySize.X;
        }
        Assert.Equal(1920f, strip.Pages[GameMenuCategoryType.Main].CategorySize.X, 1);
        Assert.True(EngineObject.FindFirstObjectByType<MenuStage>()!.IsInteractive);
    }

    [Fact]
    public void Every_catalogue_game_gets_a_tile_in_two_row_columns()
    {
        var strip = Open();
        var page = (GameMenuCategory)strip.Pages[GameMenuCategoryType.LifeSkills];
        strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);
        var island = World.CategoriesDatas.First(static i => i.Type == GameMenuCategoryType.LifeSkills);
        Assert.Equal(island.Minigames.Length, page.MenuTiles.Count);
        Assert.All(page.MenuTiles, static t => Assert.True(t.TileSize.X >= 120f));
        Assert.Equal(2, page.MenuTiles.Select(static t => t.RectTransform.AnchoredPosition.Y).Distinct().Count());
    }

    [Fact]
    public void Tapping_a_game_tile_launches_it_and_the_back_key_returns_to_main()
    {
        var strip = Open();
        strip.SwitchMenuCategory(GameMenuCategoryType.Main, true);
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Menu, new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.LifeSkills });
        Assert.Equal(GameMenuCategoryType.LifeSkills, strip.CurrentCategoryType);
        var page = (GameMenuCategory)strip.Pages[GameMenuCategoryType.LifeSkills];
        var tile = page.MenuTiles.First(static t => t.TileEntry!.MinigameType == MinigameType.GameTrashSorting);
        _engine.Step(30);
        tile.OnPointerDown(new PointerEventData(null));
        tile.OnPointerUp(new PointerEventData(null));
        var request = Assert.Single(_switches);
        Assert.Equal(MenuSceneLauncher.Playables, request.Scene);
        Assert.Equal(MinigameType.GameTrashSorting, GameSession.LastMiniGamePlayed!.Type);

        EngineObject.FindFirstObjectByType<MenuStage>()!.OnBack();
        _engine.Step(30);
        Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);
    }

    [Fact]
    public void Without_a_native_shell_the_remote_native_flag_never_hides_the_menu()
    {
        RemoteGameStateManager.Instance.NativeToggle();
        Assert.True(RemoteGameStateManager.Instance.UseNativeUI);
        Assert.False(MenuShell.UseNativeUI);
        var strip = Open();
        strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);
        Assert.True(strip.ScrollRect!.Horizontal);
        RemoteGameStateManager.DestroySingleton();
    }

    [Fact]
    public void Sub_menus_stack_below_the_strip_and_the_back_key_closes_them_before_returning_to_main()
    {
        var strip = Open();
        var controller = strip.SubMenuController!;
        var outs = 0;
        void Out() => outs++;
        MessageCenter.Instance.AddEventListener(MessageID.Menu_GetOutFromSubmenu, Out);
        strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);
        foreach (var category in new[] { GameMenuCategoryType.Featured, GameMenuCategoryType.EmotionalLearning })
            MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu,
                new MinigameEntry { SubMenuType = SubMenuTypeEnum.ChineseVideo, MenuCategory = (int)category });
        _engine.Step(60);
        float h = controller.MenuHeight;
        Assert.Equal(2 * h, controller.MenuRoot.LocalPosition.Y, 1);
        var top = (GameMenuCategory)controller.GetCurrentMenu()!;
        Assert.Equal(-2 * h, top.Transform.LocalPosition.Y, 1);
        Assert.NotEmpty(top.MenuTiles);

        var scene = EngineObject.FindFirstObjectByType<MenuStage>()!;
        scene.OnBack();
        _engine.Step(60);
        Assert.Equal(h, controller.MenuRoot.LocalPosition.Y, 1);
        scene.OnBack();
        _engine.Step(60);
        Assert.False(controller.IsInSubMenu);
        Assert.Equal(1, outs);
        Assert.Equal(GameMenuCategoryType.LifeSkills, strip.CurrentCategoryType);

        scene.OnBack();
        _engine.Step(60);
        Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_GetOutFromSubmenu, Out);
    }

    [Fact]
    public void The_main_islands_entry_tile_opens_its_games_as_a_sub_menu_and_they_launch()
    {
        var strip = Open();
        var main = (MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
        var entry = main.MenuBaseTiles.OfType<MainMenuTile>().Single(static t => t.OpenCategoryType == GameMenuCategoryType.Main);
        _engine.Step(30);
        entry.OnPointerDown(new PointerEventData(null));
        entry.OnPointerUp(new PointerEventData(null));
        _engine.Step(60);

        Assert.True(strip.SubMenuController!.IsInSubMenu);
        var page = (GameMenuCategory)strip.SubMenuController.GetCurrentMenu()!;
        var island = World.CategoriesDatas.First(static i => i.Type == GameMenuCategoryType.Main);
        Assert.Equal(island.Minigames.Select(static m => m.MinigameType).OrderBy(static t => t), page.MenuTiles.Select(static t => t.TileEntry!.MinigameType).OrderBy(static t => t));

        var memory = page.MenuTiles.First(static t => t.TileEntry!.MinigameType == MinigameType.GameMemory);
        _engine.Step(30);
        memory.OnPointerDown(new PointerEventData(null));
        memory.OnPointerUp(new PointerEventData(null));
        Assert.Equal(MenuSceneLauncher.Playables, Assert.Single(_switches).Scene);
        Assert.Equal(MinigameType.GameMemory, GameSession.LastMiniGamePlayed!.Type);
    }
}
