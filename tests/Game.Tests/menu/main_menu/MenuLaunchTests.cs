using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Analytics;

namespace BravikWorld.Tests.Menu;

public sealed class MenuLaunchTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<MenuSceneRequest> _switches = new();
    private readonly List<MinigameEntry> _confirmed = new();
    private readonly MenuManager _manager;

    public MenuLaunchTests()
    {
        MenuSceneLauncher.Switcher = request => { _switches.Add(request); return true; };
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.House_Confirm_GotoPlayables, OnConfirm);
        _manager = new GameObject("Menu Manager").AddComponent<MenuManager>();
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.House_Confirm_GotoPlayables, OnConfirm);
        EngineObject.DestroyImmediate(_manager.GameObject);
        MenuSceneLauncher.ResetSwitcher();
        _engine.Dispose();
    }

    private void OnConfirm(MinigameEntry entry) => _confirmed.Add(entry);

    private static MinigameEntry Entry(MinigameType type, StageCategory stage, int category = 3)
        => new() { Type = type, StageCategory = stage, MenuCategory = category, Path = "Content/" + type, SessionArgs = "args", MinigameName = type.ToString() };

    [Theory]
    [InlineData(MinigameType.GameColors, StageCategory.Games, "Playables", 3)]
    [InlineData(MinigameType.BookColors, StageCategory.Books, "Playables", 2)]
    [InlineData(MinigameType.MiniBook01, StageCategory.MiniBook, "Playables", 2)]
    [InlineData(MinigameType.JobBakery, StageCategory.Jobs, "Jobs", 3)]
    [InlineData(MinigameType.JobWexa, StageCategory.Jobs, "Jobs", 2)]
    public void A_tile_tap_starts_a_session_and_switches_with_its_loading_type(MinigameType type, StageCategory stage, string scene, int loader)
    {
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, Entry(type, stage, category: 5));

        var request = Assert.Single(_switches);
        Assert.Equal(new MenuSceneRequest(scene, loader, MenuSceneLauncher.SceneKindMenu, false, true, true), request);
        Assert.Equal(type, GameSession.LastMiniGamePlayed!.Type);
        Assert.Equal("Content/" + type, GameSession.LastMiniGamePlayed.MinigamePath);
        Assert.Equal(stage == StageCategory.Jobs ? "" : "args", GameSession.SessionArgs);
        Assert.Equal(GameMenuCategoryType.LifeSkills, GameSession.LastCategoryEntered);
        Assert.Single(_confirmed);
    }

    [Fact]
    public void The_paint_world_opens_the_colouring_world_without_the_confirmation()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, Entry(MinigameType.GamePaintAndPlay, StageCategory.Games));
        Assert.Equal(MenuSceneLauncher.ColorWorld, Assert.Single(_switches).Scene);
        Assert.Empty(_confirmed);
    }

    [Fact]
    public void Content_without_a_scene_switches_nowhere_and_does_not_throw()
    {
        MenuSceneLauncher.ResetSwitcher();
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, Entry(MinigameType.ChineseClassTv, StageCategory.ChineseVideos));
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, Entry(MinigameType.GameColors, StageCategory.Games));
        Assert.Empty(_switches);
        Assert.Equal(2, _confirmed.Count);
    }
}

public sealed class MenuLaunchEventTests
{
    [Theory]
    [InlineData(StageCategory.Books, "Book_Start")]
    [InlineData(StageCategory.Tv, "TV_MoboTime_Start")]
    [InlineData(StageCategory.MiniBook, "MiniBook_Start")]
    [InlineData(StageCategory.Jobs, "GameSession_Minigame_Start")]
    [InlineData(StageCategory.Games, "GameSession_Minigame_Start")]
    public void The_launch_event_depends_on_the_stage_and_names_the_menu_category(StageCategory stage, string expected)
    {
        using var scope = new AnalyticsTestScope();
        scope.GameDataArrives();
        MenuManager.ReportEvent(new MinigameEntry { Type = MinigameType.GameColors, StageCategory = stage, MenuCategory = 4, MinigameName = "GameColors" });
        var sent = scope.LastSent(expected);
        Assert.NotNull(sent);
        Assert.Equal("4 ", (string?)sent!["StageCategory"]);
        Assert.Equal("Menu ", (string?)sent["EntrySource"]);
    }
}
