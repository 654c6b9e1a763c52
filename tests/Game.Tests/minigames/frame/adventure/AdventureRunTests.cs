/*
 * Plays adventure runs from the tile on the main page to the map, through the games and back to
 * the menu. PlayNextGame finishes one game, after which a test waits for the map to return with
 * the step raised by one. The step counts finished games and also indexes the map: the marker
 * rests at the point of that number, and the next game belongs to the point after it. Leaving or
 * finishing removes the Adventure instance, so a later entry takes its place from the saved data.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame.Adventures;

public sealed class AdventureRunTests
{
    private static AdventureData Saved => DataManager.Instance.CachedGameData.AdventureLockData;

    [Fact]
    public void A_run_from_the_tile_plays_nine_different_allowed_games_walks_every_point_gives_the_gift_and_rests_the_tile()
    {
        using var scene = new AdventureScene();
        var tile = scene.CreateTile();
        Assert.False(tile.IsLockAdventure);
        scene.EnterFromTile(tile);
        Assert.Equal(0, scene.Map!.Step);
        // Point 0 is the start, 1 to 9 belong to the games and 10 is the goal.
        Assert.Equal(11, scene.Map.Paths.Length);

        var played = new List<MinigameType>();
        MinigameController? previous = null;
        for (int step = 0; step < AdventureData.MAX_STEP; step++)
        {
            played.Add(scene.PlayNextGame(previous));
            // Handed to the next PlayNextGame, so that this finished game's controller is not
            // mistaken for the new one.
            previous = MinigameController.Instance;
            // The flag of the point walked to is down before its game starts.
            var flag = (AdventureFlag)scene.Map!.AllAdventureFlags[step + 1]!;
            Assert.False(flag.IsFlagShown);
            // Winning the level does not raise the step by itself; that comes with the return to
            // the map, which the next wait looks for.
            Assert.Equal(step, AdventureDatabase.CurrentStep);
            Assert.True(scene.Frame.StepUntil(() => AdventureDatabase.CurrentStep == step + 1 && scene.OnMap), $"step {step}: " + string.Join("\n", scene.Frame.Lines.TakeLast(15)));
            Assert.Equal(step + 1, Saved.CurrentStep);
            // The map is back in full light, not dimmed as it was when the game was asked for.
            Assert.False(scene.Map!.BlackBackground!.ActiveSelf);
            Assert.True(scene.Map.Background!.ActiveSelf);
        }

        // After the ninth game the marker walks to the goal, the gift pops up and the menu follows.
        var marker = scene.Map!.TargetBravik!;
        Assert.True(scene.Frame.StepUntil(() => scene.Map?.HasReward == true));
        // Positions are compared by distance, as the marker's moves may leave a tiny remainder.
        Assert.True(scene.Frame.StepUntil(() => (marker.Position - scene.Map!.Paths[10].Position).Magnitude < 0.01f));
        // Checked before the wait for the menu, because the map is gone with the Adventure
        // instance afterwards.
        Assert.True(scene.Map!.Transform.Find("Gift")!.GameObject.ActiveSelf);
        Assert.True(scene.Frame.StepUntil(() => scene.Frame.InMenu), string.Join("\n", scene.Frame.Lines.TakeLast(15)));
        scene.Frame.Step(2);

        Assert.Equal(9, played.Distinct().Count());
        Assert.DoesNotContain(played, t => AdventureDatabase.ExcludedTypes.Contains(t) || !MinigameTypeConstants.IsAMinigame(t));
        Assert.False(BravikWorld.Playables.Adventure.HaveInstance);
        // The gift puts the step back to 0, so the finished run is known from its reward day and
        // not from its step.
        Assert.Equal(0, Saved.CurrentStep);
        Assert.Single(Saved.RewardDays);
        Assert.Equal(0, Saved.AbortCount);
        Assert.True(RewardSystem.lastRewardBox is { Rewarded: true });
        Assert.Equal(SwitchSceneStateType.Adventure, SwitchSceneState.LastSceneType);
        Assert.Equal(StageAdventure.ADVENTURE_COMPLETED, Preferences.GetInt(StageAdventure.ARRIVED_TO_ADVENTURE_SCREEN_KEY));
        // Each event carries the step its game was played at, before the raise: "0" for the first
        // game and "8" for the ninth, in that order.
        Assert.Equal(Enumerable.Range(0, 9).Select(static i => i.ToString()), scene.Events("GameSession_Adventure_Step").Select(static e => (string)e["StepName"]!));
        Assert.Equal("0", (string)Assert.Single(scene.Events("GameSession_Adventure"))["AdventureAbortCount"]!);
        Assert.Empty(scene.Events("GameSession_Adventure_Aborted"));

        // Back on the main page the tile rests for six hours and a minute.
        tile = scene.CreateTile();
        Assert.True(tile.IsLockAdventure);
        Assert.True(tile.LockCoverObj!.ActiveSelf);
        // A little under six hours and a minute is left, and the label shows just the whole hours.
        Assert.Equal("6 h", tile.CooldownText!.Text);
    }

    [Fact]
    public void A_saved_step_resumes_at_its_point_and_leaving_mid_step_counts_an_abort_and_offers_the_same_game_again()
    {
        using var scene = new AdventureScene();
        // Set before the tile is made and tapped, since the map takes its step from the saved data
        // on entry.
        Saved.CurrentStep = 4;
        var tile = scene.CreateTile();
        scene.EnterFromTile(tile);

        var map = scene.Map!;
        Assert.Equal(4, map.Step);
        Assert.True((map.TargetBravik!.Position - map.Paths[4].Position).Magnitude < 0.01f);
        // At step 4 the flags of points 0 to 4 are down and those of 5 to 9 still stand.
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(((AdventureFlag)map.AllAdventureFlags[i]!).IsFlagShown));
        Assert.All(Enumerable.Range(5, 5), i => Assert.True(((AdventureFlag)map.AllAdventureFlags[i]!).IsFlagShown));

        // The first game of the resumed run is step 5's; the child leaves in the middle of it.
        Assert.True(scene.Frame.StepUntil(() => scene.Frame.InPlayables && MinigameController.Instance?.CurrentLevel != null
            && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true));
        var drawn = GameSession.LastMiniGamePlayed!.Type;
        // The game is already noted while it runs, before the child leaves, which is how the next
        // entry can offer it again.
        Assert.Equal(drawn, AdventureDatabase.LastAbortMinigameType);
        // The map is gone from over the game, so the game's home button takes the child's tap.
        Assert.False(BravikWorld.Playables.Adventure.Instance.AdventureMapRoot!.GameObject.ActiveInHierarchy);
        MenuSession.Tap(scene.Frame.Step, PlayablesController.Instance!.ExitButton!);
        Assert.True(scene.Frame.StepUntil(() => scene.Frame.InMenu), string.Join("\n", scene.Frame.Lines.TakeLast(15)));
        scene.Frame.Step(2);
        // With the instance gone, the next entry has to build a new map and cannot lean on the old
        // one.
        Assert.False(BravikWorld.Playables.Adventure.HaveInstance);
        Assert.Equal(1, Saved.AbortCount);
        // Leaving adds an abort but keeps the step, as its game was not finished.
        Assert.Equal(4, Saved.CurrentStep);
        var aborted = Assert.Single(scene.Events("GameSession_Adventure_Aborted"));
        Assert.Equal("4", (string)aborted["StepName"]!);
        Assert.Equal(drawn.ToString(), (string)aborted["MinigameName"]!);

        // Entering again resumes at step 4 with the same game.
        tile = scene.CreateTile();
        scene.EnterFromTile(tile);
        Assert.Equal(4, scene.Map!.Step);
        Assert.True(scene.Frame.StepUntil(() => scene.Frame.InPlayables && MinigameController.Instance?.CurrentLevel != null));
        Assert.Equal(drawn, GameSession.LastMiniGamePlayed!.Type);
    }

    [Fact]
    public void The_back_key_on_the_map_between_two_games_returns_to_the_menu()
    {
        using var scene = new AdventureScene();
        scene.EnterFromTile(scene.CreateTile());
        scene.PlayNextGame(null);
        Assert.True(scene.Frame.StepUntil(() => scene.OnMap && AdventureDatabase.CurrentStep == 1));

        InputSimulator.PressKey(KeyCode.Escape);
        scene.Frame.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        Assert.True(scene.Frame.StepUntil(() => scene.Frame.InMenu), string.Join("\n", scene.Frame.Lines.TakeLast(15)));
        scene.Frame.Step(2);
        // The first game was finished, so its step is kept. Leaving from the map still counts as
        // an abort, though no game was running.
        Assert.Equal(1, Saved.CurrentStep);
        Assert.Equal(1, Saved.AbortCount);
    }

    [Fact]
    public void A_mode_without_a_map_template_takes_the_normal_map()
    {
        using var scene = new AdventureScene();
        // Set before the adventure is created, because the mode decides which map template is
        // looked for.
        AdventureDatabase.AdventureMode = AdventureModeEnum.CNY;
        var adventure = AdventureSceneBuilder.CreateAdventure();

        Assert.NotNull(adventure.Map);
        // Falling back to the normal map must not be logged as a missing template.
        Assert.DoesNotContain(scene.Frame.Lines, l => l.Contains("has no map template."));
        // The adventure was made directly and not entered from a tile, so the test makes it appear
        // itself and gives it a second to do so.
        adventure.Appear();
        scene.Frame.StepSeconds(1);
        Assert.True(adventure.AppearAdventureMode);
    }
}
