/*
 * Tests what the menu manager does when content is launched: the session it records, the scene
 * switch it requests, the confirmation it sends, the analytics event it reports, and its check for
 * a waiting gift. Launch tests send the go-to-playables message and read the results from
 * _switches and _confirmed. The scene switcher is replaced by a recorder, so no scene is loaded.
 * Managers listen to the shared message centre, so the fixtures destroy them before disposing
 * their engine.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Analytics;

namespace BravikWorld.Tests.Menu;

// The message centre and the picture reader are shared by the whole test run.
[Collection("Engine")]
public sealed class MenuLaunchTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<MenuSceneRequest> _switches = new();
    private readonly List<MinigameEntry> _confirmed = new();
    private readonly MenuManager _manager;

    public MenuLaunchTests()
    {
        // Returning true reports the switch as done, so the manager carries on as after a real
        // one.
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

    /// <summary>
    /// Category 3 is only a default; a test that checks the remembered category passes its own.
    /// </summary>
    private static MinigameEntry Entry(MinigameType type, StageCategory stage, int category = 3)
        => new() { Type = type, StageCategory = stage, MenuCategory = category, Path = "Content/" + type, SessionArgs = "args", MinigameName = type.ToString() };

    /// <summary>
    /// The stage alone picks the scene here, Jobs or Playables, while the loading type also depends
    /// on the content: the bakery job loads with 3, the other job with 2.
    /// </summary>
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
        // Compares the whole request by value, so a change in any of its flags fails the test too.
        Assert.Equal(new MenuSceneRequest(scene, loader, MenuSceneLauncher.SceneKindMenu, false, true, true), request);
        Assert.Equal(type, GameSession.LastMiniGamePlayed!.Type);
        Assert.Equal("Content/" + type, GameSession.LastMiniGamePlayed.MinigamePath);
        // A job starts with empty session arguments even though its entry carries \"args\".
        Assert.Equal(stage == StageCategory.Jobs ? "" : "args", GameSession.SessionArgs);
        // The entry's category number 5 is the one for LifeSkills.
        Assert.Equal(GameMenuCategoryType.LifeSkills, GameSession.LastCategoryEntered);
        Assert.Single(_confirmed);
    }

    [Fact]
    public void A_job_dresses_each_mascot_before_its_switch_and_play_time_counts_from_the_tap()
    {
        var sent = new List<(int Actor, string Cloth, int SwitchesBefore)>();
        // The delegates are kept in a list because removing a listener needs the same delegate
        // that was added. Each one notes how many switches had happened when it ran.
        var handlers = new[] { 0, 1 }.Select(actor => (actor, handler: (Action<BravikWorld.House.JobOutfitEntry>)(e => sent.Add((actor, e.ClothTexturePath, _switches.Count))))).ToList();
        foreach (var (actor, handler) in handlers) MessageCenter.Instance.AddEventListener(MessageID.Gameplay_ChangeJobOutfit, handler, actor);
        var jobs = BravikWorld.House.Database.Resource.JobDatabase!;
        // Outfits are listed for actor 1 first and actor 0 second, so the expected order shows
        // that the list order is followed and not the actor number.
        jobs.Database.Add(new BravikWorld.House.Job { Type = MinigameType.JobDoctor, Outfits = { new() { ActorID = 1, ClothTexturePath = "coat" }, new() { ActorID = 0, ClothTexturePath = "cap" } } });
        // Starts as false so that the launch has to be what turns it on.
        BravikWorld.NativeShell.LimitActivityManager.Instance.CanAddActivityTime = false;
        try
        {
            MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, Entry(MinigameType.JobDoctor, StageCategory.Jobs));
            // A switch count of 0 in both entries proves that the mascots were dressed before the
            // scene was requested.
            Assert.Equal(new[] { (1, "coat", 0), (0, "cap", 0) }, sent);
            Assert.Equal(MenuSceneLauncher.Jobs, Assert.Single(_switches).Scene);
            Assert.True(BravikWorld.NativeShell.LimitActivityManager.Instance.CanAddActivityTime);
        }
        finally
        {
            // The job was appended to a shared database, so the last element is the one to take
            // out again.
            jobs.Database.RemoveAt(jobs.Database.Count - 1);
            foreach (var (actor, handler) in handlers) MessageCenter.Instance.RemoveEventListener(MessageID.Gameplay_ChangeJobOutfit, handler, actor);
        }
    }

    [Fact]
    public void The_paint_world_opens_the_colouring_world_without_the_confirmation()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, Entry(MinigameType.GamePaintAndPlay, StageCategory.Games));
        Assert.Equal(MenuSceneLauncher.ColorWorld, Assert.Single(_switches).Scene);
        // This content skips the confirmation message that ordinary playables send.
        Assert.Empty(_confirmed);
    }

    [Fact]
    public void Content_without_a_scene_switches_nowhere_and_does_not_throw()
    {
        // Takes the recorder away so that the launcher's own switcher handles both requests; the
        // confirmations must still go out, one for each message.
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
        // Calls the reporting method directly, so neither a manager nor a message is needed.
        MenuManager.ReportEvent(new MinigameEntry { Type = MinigameType.GameColors, StageCategory = stage, MenuCategory = 4, MinigameName = "GameColors" });
        var sent = scope.LastSent(expected);
        Assert.NotNull(sent);
        // The trailing space is part of the value sent, here and in the entry source, so the
        // comparison must include it.
        Assert.Equal("4 ", (string?)sent!["StageCategory"]);
        Assert.Equal("Menu ", (string?)sent["EntrySource"]);
    }
}

// The message centre and the picture reader are shared by the whole test run.
[Collection("Engine")]
public sealed class MenuGiftCheckTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose()
    {
        foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        // Global variables outlive the engine, so the gift flag is cleared for the tests that
        // follow.
        BravikWorld.Chat.GlobalVariables.Set(MenuManager.HasGift, false);
        _engine.Dispose();
    }

    // Bravik's lamp and party hat in the shipped reward database.
    [Theory]
    [InlineData(10004, true)]
    [InlineData(10001, false)]
    [InlineData(-5, false)]
    public void The_gift_check_marks_a_waiting_furniture_gift_as_a_treasure_box_and_a_waiting_gift_brings_the_child_to_main(int lastReward, bool furniture)
    {
        new GameObject("Menu Manager").AddComponent<MenuManager>();
        // Lets the new manager live through a frame before the gift message is sent.
        _engine.Step();
        DataManager.Instance.CachedGameData.RemainRewardData.LastRwardId = lastReward;
        BravikWorld.Chat.GlobalVariables.Set(MenuManager.HasGift, true);
        // A category other than Main is set first, so the return to Main is visible as a change.
        GameSession.LastCategoryEntered = GameMenuCategoryType.LifeSkills;

        MessageCenter.Instance.TriggerEvent(MessageID.Menu_CheckGift_State);
        Assert.Equal(GameMenuCategoryType.Main, GameSession.LastCategoryEntered);
        // The return to Main is immediate, but the treasure box flag is read only after thirty
        // steps. An id of -5 must leave it false, like the hat.
        _engine.Step(30);
        Assert.Equal(furniture, BravikWorld.Chat.GlobalVariables.Get<bool>(MenuManager.GiftIsUnlockable));
    }
}
