using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Lessons.Pages;

/// <summary>
/// The lesson adventure map shown as the adventure scene shows it: at each showing it is initialised, appears and
/// after its appear time walks on; six games are asked for, and the seventh showing gives the reward.
/// </summary>
[Collection("Engine")]
public sealed class LessonAdventureMapTests : IDisposable
{
    private static readonly IV_ContentIndex Adventure = new(0, 1, 1, 0);

    private readonly LessonPageSession _session = new();
    private readonly List<int> _games = new();
    private readonly AdventureMapInteractVideo _map;

    public LessonAdventureMapTests()
    {
        MessageCenter.Instance.AddEventListener(MessageID.Common_AdventureGotoPlayables, CountGame);
        var canvas = UiBuilder.CreateCanvas("Map Canvas", LessonMapTemplates.Reference);
        // The adventure scene shows the map over everything; the menu of this session lies below it.
        canvas.SortingOrder = 1000;
        if (canvas.GetComponent<GraphicRaycaster>() == null) canvas.GameObject.AddComponent<GraphicRaycaster>();
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        var copy = EngineObject.Instantiate(LessonMapTemplates.Map(holder.Transform), canvas.Transform);
        copy.SetActive(true);
        _map = copy.GetComponent<AdventureMapInteractVideo>()!;
        // The lesson flow keeps the step it started last.
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 1, 0, 0));
        IV_RemoteDataController.Instance.SetLastEntryData(Adventure);
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_AdventureGotoPlayables, CountGame);
        AdventureDatabase.LastAbortMinigameType = MinigameType.Unassigned;
        _session.Dispose();
    }

    private void CountGame() => _games.Add(1);

    private void Show()
    {
        _map.Initialize();
        _map.AppearMap();
        _session.Scene.Step(10);
        _map.ReachGoalAnimation();
    }

    [Fact]
    public void Six_games_are_played_flag_by_flag_and_the_seventh_showing_gives_the_reward_and_finishes_the_step()
    {
        Show();
        // Point 0 has no flag; flags 1 to 6 stand on the other points, none reached before the first walk.
        Assert.Null(_map.AllAdventureFlags[0]);
        Assert.All(_map.AllAdventureFlags.Skip(1), f => Assert.IsType<AdventureFlagInteractVideo>(f));
        for (int game = 1; game <= 6; game++)
        {
            if (game > 1) Show();
            Assert.True(_session.Scene.StepUntil(() => _games.Count == game, 10), _session.Trace);
            Assert.Equal(game - 1, _map.CurrentInteractVideoStep);
            var flags = _map.AllAdventureFlags.Skip(1).Cast<AdventureFlagInteractVideo>().ToList();
            Assert.Equal(Enumerable.Range(1, 6).Select(p => p <= game), flags.Select(f => f.IsReached));
            Assert.Equal(_map.Paths[game].Position, _map.TargetBravik!.Position);
            Assert.Equal(game.ToString(System.Globalization.CultureInfo.InvariantCulture), flags[game - 1].Text!.Text);
            Assert.False(InteractVideoUtility.IsFinishedStep(Adventure));
            // The game was played; the adventure scene shows the map again.
            AdventureDatabase.LastAbortMinigameType = MinigameType.GameMemory;
        }

        var before = _map.TargetBravik!.Position;
        Show();
        Assert.Equal(MinigameType.Unassigned, AdventureDatabase.LastAbortMinigameType);
        Assert.True(_session.Scene.StepUntil(() => InteractVideoUtility.IsFinishedStep(Adventure), 10), _session.Trace);
        Assert.True(_map.HasReward);
        Assert.Equal(6, _games.Count);
        Assert.Equal(before, _map.TargetBravik!.Position);
        Assert.Equal(GameMenuCategoryType.InteractVideos, GameSession.LastCategoryEntered);
        Assert.True(_session.Scene.StepUntil(() => _session.Scene.InMenu && !SceneSwitcher.IsLoading, 10), _session.Trace);
    }

    [Fact]
    public void The_reward_pops_up_the_gift_panel_with_its_drawn_gift_and_a_tap_on_the_box_leaves_for_the_menu()
    {
        var panel = _map.GetComponent<LessonMapRewardPanel>()!.Panel!;
        Assert.False(panel.Root!.ActiveSelf);
        for (int game = 1; game <= 6; game++)
        {
            Show();
            Assert.True(_session.Scene.StepUntil(() => _games.Count == game, 10), _session.Trace);
        }
        var random = Engine.Random.State;
        try
        {
            // A draw that lands on a gift naming a reward.
            Engine.Random.InitState(2);
            Show();
            Assert.True(_session.Scene.StepUntil(() => panel.Root.ActiveInHierarchy, 10), _session.Trace);
        }
        finally
        {
            Engine.Random.State = random;
        }
        Assert.NotNull(panel.Reward);
        Assert.NotNull(panel.RewardIcon!.Picture);
        Assert.Same(InteractVideoRewardUI.IconOf(panel.Reward), panel.RewardIcon.Picture);
        Assert.Equal(InteractVideoRewardUI.IconScale, panel.RewardIcon.Transform.LocalScale.X, 3);
        Assert.Equal("A gift for you!", panel.Root.GetComponentsInChildren<UiText>().Single().Text);

        // The child opens the box long before the map's own delay is out.
        _session.Scene.Step(40);
        Assert.False(InteractVideoUtility.IsFinishedStep(Adventure));
        _session.Tap(panel.OpenBoxButton!);
        Assert.True(panel.OpenRewardTimeline!.IsPlaying, "the tap did not open the box");
        double limit = LessonMapTemplates.GiftOpenTime + 1.0;
        Assert.True(limit < LessonMapTemplates.DelaySwitchSceneTime);
        Assert.True(_session.Scene.StepUntil(() => InteractVideoUtility.IsFinishedStep(Adventure), limit), _session.Trace);
        // The opened box has handed its gift out; the menu does not show it again.
        Assert.Empty(DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList);
        Assert.True(_session.Scene.StepUntil(() => _session.Scene.InMenu && !SceneSwitcher.IsLoading, 10), _session.Trace);
    }
}
