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
}
