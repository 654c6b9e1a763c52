/*
 * Plays mini-game sessions in a FrameScene, from the launch through the levels, the stamp card and
 * the replay popup, and covers the ways back to the menu. The tests act through input or messages,
 * step frames until a condition holds, and then read the result from LevelEventJournal, the log
 * lines and the static session and scene state. PlayLevel is the shared way through a level. Since
 * much of that state is static, each test opens its own FrameScene before it touches any of it.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame;

public sealed class MinigameSessionTests
{
    /// <summary>
    /// More starts than reached goals means a level is running and not yet won. After the first
    /// level the counts are 1 and 1, so a second call waits for the next start (2 against 1) and
    /// cannot score the level that is already over. A single point is enough to reach the goal of
    /// these levels.
    /// </summary>
    private static void PlayLevel(FrameScene scene)
    {
        Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Count(n => n == "start") > LevelEventJournal.Names.Count(n => n == "goal reached")));
        LevelGoalTracker.Instance!.IncreaseScore();
    }

    [Fact]
    public void A_catalogue_game_started_from_the_menu_plays_its_levels_in_the_event_order_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameMemory);

        Assert.Empty(scene.State.Engine.Log.Errors);
        var controller = MinigameController.Instance!;
        Assert.Equal(2, controller.LevelsToPlay);
        Assert.Equal(new[] { "reset", "goals", "setup", "start", "group Intro1" }, LevelEventJournal.Names.Take(5));
        // The second intro group waits the first one's 0.5 s.
        scene.StepSeconds(0.6);
        Assert.Contains("group Intro2", LevelEventJournal.Names);
        // A journal entry reads as a name, an @ and a time in seconds, so the text after the @ is
        // the number.
        var times = LevelEventJournal.Entries.Where(e => e.StartsWith("group Intro")).Select(e => double.Parse(e[(e.IndexOf('@') + 1)..])).ToArray();
        Assert.InRange(times[1] - times[0], 0.49, 0.56);

        PlayLevel(scene);
        PlayLevel(scene);
        // The failure message carries the last log lines and the whole journal, which show where
        // the session stopped.
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)) + string.Join(",", LevelEventJournal.Entries));
        var title = RewardSystem.RewardScreen!.Transform.Find("Card/Title")!.GetComponent<TextMesh>()!;
        Assert.True(scene.StepUntil(() => title.Text == "Well done!", 1), "the card's ribbon reads '" + title.Text + "'");

        // The outro group runs 0.4 s, then the level waits its added 0.5 s before the next level is built.
        double At(string name, int nth) => LevelEventJournal.Entries.Where(e => e.StartsWith(name + " @")).Select(e => double.Parse(e[(e.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture)).ElementAt(nth);
        // The two waits add up to 0.9 s; the upper bound leaves about four frames of 1/60 s for
        // rounding up to whole steps.
        Assert.InRange(At("reset", 1) - At("group Outro", 0), 0.88, 0.97);
        Assert.InRange(At("end", 0) - At("goal reached", 0), 0.19, 0.25);
        // Group entries are left out because they run on their own timing. What remains is a fixed
        // order: the same six events for each of the two levels, then a single "finished".
        var order = LevelEventJournal.Names.Where(n => !n.StartsWith("group")).ToArray();
        Assert.Equal(new[] { "reset", "goals", "setup", "start", "goal reached", "end", "reset", "goals", "setup", "start", "goal reached", "end", "finished" }, order);
        var templates = scene.State.Engine.Log.Entries.Count(e => e.Text.Contains("ERROR LEVELS"));
        Assert.Equal(0, templates);
        // This one session of two levels leaves the counter at 2, so the number cannot be read as
        // a count of sessions.
        Assert.Equal(2, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameMemory));
        Assert.Contains("GameMemory", DataManager.Instance.CachedGameData.UserActivityData.CompletedGameName);
    }

    [Fact]
    public void After_the_card_the_replay_popup_counts_down_and_replays_the_same_game_with_the_same_arguments()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameMemory);
        // Set after the launch and before the levels end, so the value seen after the replay shows
        // that the arguments were carried over.
        GameSession.SessionArgs = "{\"round\":1}";
        PlayLevel(scene);
        PlayLevel(scene);

        Assert.True(scene.StepUntil(() => ReplayConfirmPopup.Instance is { IsCountingDown: true }));
        // The old controller can still be there while the scenes change, so the replay is
        // recognised by a different instance, not merely by one being present.
        var firstController = MinigameController.Instance;
        // Letting the countdown run out replays: a new scene builds the same game.
        Assert.True(scene.StepUntil(() => MinigameController.Instance != null && !ReferenceEquals(MinigameController.Instance, firstController)));
        Assert.True(scene.InPlayables);
        Assert.Equal(MinigameType.GameMemory, MinigameController.Instance!.SaveId);
        Assert.Equal("{\"round\":1}", GameSession.SessionArgs);
        Assert.Equal(1, PlayablesController.ReplayTimes);
        Assert.Equal(PlayablesController.EVENT_REPLAY, PlayablesController.Instance!.ReplayStatus);
        // The popup has to be gone from the objects kept across scene loads, not just hidden,
        // before the new round counts as clear of it.
        Assert.True(scene.StepUntil(() => DonotDestroyOnLoadTemplate.Instance?.GetExistInstanceByType<ReplayConfirmPopup>() == null));
        Assert.True(PlayablesController.Instance.ExitButton!.GameObject.ActiveInHierarchy);
        // The second load of the scene brings the popup's template again, which is no fault.
        Assert.DoesNotContain(scene.Lines, l => l.Contains("is registered already"));
        Assert.DoesNotContain(scene.State.Engine.Log.Errors, e => e.Contains("DonotDestroyOnLoadTemplate"));
    }

    [Fact]
    public void A_tap_on_home_during_the_countdown_leads_to_the_menu_and_no_new_round()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameMemory);
        PlayLevel(scene);
        PlayLevel(scene);
        // The countdown alone is not enough to wait for: the buttons grow in, so the tap is held
        // back until Replay has reached full size.
        Assert.True(scene.StepUntil(() => ReplayConfirmPopup.Instance is { IsCountingDown: true } p && p.Transform.Find("UiScale/Replay")!.LocalScale.X >= 1f));
        var popup = ReplayConfirmPopup.Instance!;
        var firstController = MinigameController.Instance;
        // Counted before the tap, so that a single further start would betray a new round.
        int starts = LevelEventJournal.Names.Count(n => n == "start");

        // A finger on the orange home button, seen through the popup's own camera.
        var camera = popup.Transform.Find("PopupCamera")!.GetComponent<Camera>()!;
        var home = camera.WorldToScreenPoint(popup.Transform.Find("UiScale/Home")!.Position);
        InputSimulator.SetTouch(2, new Vector2(home.X, home.Y));
        scene.Step();
        InputSimulator.LiftTouch(2);
        scene.Step();
        // The tap has to stop the countdown at once, within the two frames of touch and lift, or
        // it could still run out and replay.
        Assert.False(popup.IsCountingDown);

        // Past the end of the countdown: the menu, never the same game again.
        for (int i = 0; i < (popup.CountDownDuration + 3) * 60 && !scene.InMenu; i++)
        {
            scene.Step();
            // The controller may be gone once the scene is left, and null then falls back to the
            // first one. Only a different, living controller fails the check.
            Assert.Same(firstController, MinigameController.Instance is { } c ? c : firstController);
        }
        Assert.True(scene.InMenu, string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(starts, LevelEventJournal.Names.Count(n => n == "start"));
        Assert.False(GameSession.SessionStarted);
        Assert.Equal(0, PlayablesController.ReplayTimes);
    }

    [Fact]
    public void The_back_key_during_the_countdown_refuses_and_the_menu_follows()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameMemory);
        PlayLevel(scene);
        PlayLevel(scene);
        Assert.True(scene.StepUntil(() => ReplayConfirmPopup.Instance is { IsCountingDown: true }));

        // The key is held for one frame; its release is seen by the first step of the wait below.
        InputSimulator.PressKey(KeyCode.Escape);
        scene.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        Assert.True(scene.StepUntil(() => scene.InMenu), string.Join("\n", scene.Lines.TakeLast(15)));

        Assert.False(GameSession.SessionStarted);
        Assert.Equal(0, PlayablesController.ReplayTimes);
        Assert.Equal(SwitchSceneStateType.Game, SwitchSceneState.LastSceneType);
    }

    /// <summary>
    /// The first case leaves the tile as it is and fails when the first level is built. The second
    /// points the tile at a path that does not exist, so the load itself fails.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.GameShapes, null, "The first level of GameShapes could not be built")]
    [InlineData(MinigameType.BookHappyAndSad, "Books/Missing/BookMissing", "could not be loaded")]
    public void A_tile_whose_game_cannot_be_played_brings_the_child_back_to_the_menu(MinigameType type, string? missingPath, string logged)
    {
        using var scene = new FrameScene();
        if (missingPath != null) BravikWorld.Tests.Jobs.JobScene.PointTileAt(type, missingPath);
        scene.TapTileInMenu(type);

        // The failure comes while the switch into the mini-game scene still runs; the way back waits for it.
        Assert.True(scene.StepUntil(() => scene.InPlayables));
        // Being in the menu scene is not the end of the way back: the switch and the loader must
        // be done and the menu must take taps, or the child would face a dead screen.
        Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading && !LwLoader.IsLoading
            && EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuStage>()?.IsInteractive == true), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.False(GameSession.SessionStarted);
        Assert.Equal(SwitchSceneStateType.Game, SwitchSceneState.LastSceneType);
        Assert.Contains(scene.Lines, l => l.Contains(logged));
        // That line would show a scene switch asked for while another was still running.
        Assert.DoesNotContain(scene.Lines, l => l.Contains("SwitchScene _loading= True"));
    }

    [Fact]
    public void The_exit_button_shows_once_the_game_has_started_and_a_tap_on_it_brings_the_child_back_to_the_menu()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameMemory);
        var exit = PlayablesController.Instance!.ExitButton;
        Assert.NotNull(exit);
        Assert.True(exit!.GameObject.ActiveInHierarchy);

        // The tap goes through the pointer as in the menu: hover, press and release, a frame each.
        MenuSession.Tap(scene.Step, exit);
        Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading), string.Join("\n", scene.Lines.TakeLast(15)));

        Assert.False(GameSession.SessionStarted);
        Assert.Equal(SwitchSceneStateType.Game, SwitchSceneState.LastSceneType);
        // Leaving by the button before the last level is over is recorded as an aborted game.
        Assert.Contains(scene.Lines, l => l.Contains("Adding Event To Cache: GameSession_Minigame_Aborted"));
    }

    [Fact]
    public void A_game_opened_again_after_the_child_left_it_shows_its_loading_theme_again()
    {
        using var scene = new FrameScene();
        // Both runs share one scene, because the second has to load its theme after the first
        // run's assets were let go.
        for (int run = 0; run < 2; run++)
        {
            scene.TapTileInMenu(MinigameType.GameMemory);
            bool themed = false;
            Assert.True(scene.StepUntil(() =>
            {
                // The loader lives for only part of the wait, and the condition below holds only
                // once it is gone. The flag therefore collects a sighting in any frame.
                themed |= EngineObject.FindFirstObjectByType<MinigameScreenLoaderHelper>()?.ChosenAssets?.BackgroundFrames != null;
                return scene.InPlayables && EngineObject.FindFirstObjectByType<LwLoader>() == null
                    && PlayablesController.Instance?.ExitButton?.GameObject.ActiveInHierarchy == true;
            }));
            Assert.True(themed, $"run {run + 1}: the loader showed no theme");

            MenuSession.Tap(scene.Step, PlayablesController.Instance!.ExitButton!);
            Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading), string.Join("\n", scene.Lines.TakeLast(15)));
            // Leaving the game lets go of the assets nothing holds any more.
            Assert.True(scene.StepUntil(() => Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), 10));
            scene.StepSeconds(6);
        }
    }

    [Fact]
    public void Leaving_mid_session_takes_the_abort_points_and_the_go_to_menu_message_returns_to_the_menu()
    {
        using var scene = new FrameScene();
        // Starting from 8 makes the deduction visible: leaving takes 3 points, which gives the 5
        // checked at the end.
        DataManager.Instance.CachedGameData.GameProgression.GameSkillMap["GameMemory"] = 8;
        scene.LaunchFromMenu(MinigameType.GameMemory);

        BravikWorld.Core.MessageCenter.Instance.TriggerEvent(BravikWorld.Core.MessageID.Common_GotoMenu);
        Assert.True(scene.StepUntil(() => scene.InMenu), string.Join("\n", scene.Lines.TakeLast(15)));

        Assert.Equal(5, DataManager.Instance.CachedGameData.GameProgression.GameSkillMap["GameMemory"]);
    }

    [Fact]
    public void A_special_level_from_the_session_builds_the_first_level_only()
    {
        using var scene = new FrameScene();
        var special = DataAssets.Load<LevelGenerator>("FrameFixtures/SpecialGenerator")!;
        Assert.True(World.TryFindMinigameEntry(MinigameType.GameMemory, out var entry));
        // The special level travels on the entry itself, which GotoPlayable then receives.
        entry.SpecialLevel = special;
        // A lesson step opens its game with a special level through the scene switcher.
        PlayablesUtility.GotoPlayable(entry);
        Assert.True(scene.StepUntil(() => scene.InPlayables && MinigameController.Instance?.CurrentLevel != null));

        var controller = MinigameController.Instance!;
        Assert.Same(special, controller.LevelGenerator);
        Assert.StartsWith("LevelC", controller.CurrentLevel!.Name);
        PlayLevel(scene);
        // The second start marks the next level as built, the earliest moment to see which
        // generator made it.
        Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Count(n => n == "start") == 2));

        // The special generator serves one level only; the controller has moved on to another for
        // the second.
        Assert.NotSame(special, controller.LevelGenerator);
    }

    [Fact]
    public void Opened_without_a_session_the_scene_loads_the_texts_and_plays_its_fallback_game_as_an_upgraded_one()
    {
        using var scene = new FrameScene();
        // Opens the scene with no launch before it and no known previous scene, so the scene has
        // to start a session of its own.
        FrameScene.OpenPlayables(SwitchSceneStateType.Unassigned);
        scene.Step(2);

        Assert.True(GameSession.SessionStarted);
        Assert.True(GameSession.IsUpgradeGame);
        Assert.Equal(MinigameType.GameMemory, GameSession.LastMiniGamePlayed!.Type);
        Assert.Equal(MinigameType.GameMemory, MinigameController.Instance!.SaveId);
        // The texts arrive later than the session, which is why they get a wait of up to two
        // seconds while the checks above need only two frames.
        Assert.True(scene.StepUntil(() => LanguageManager.Instance.IsFolderLoaded(LocalizeStringManager.LANGUAGE_PATH), 2));
        Assert.Contains(scene.Lines, l => l.Contains("Adding Event To Cache: Scene with parameters") && l.Contains("\"SceneName\":\"Playables\""));
    }

    [Fact]
    public void Leaving_for_the_menu_goes_through_the_loader_with_the_white_cover_and_sets_the_menu_scene_up()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameMemory);
        BravikWorld.Core.MessageCenter.Instance.TriggerEvent(BravikWorld.Core.MessageID.Common_GotoMenu);
        // Checked without a step in between: the message starts the switch at once. The loader
        // type is read here too, while the loader is in use.
        Assert.True(SceneSwitcher.IsLoading);
        Assert.Equal(LoaderType.InOutHasWhiteOverlay, LwLoader.UseLoaderType);

        // All three must hold, since the menu scene can be open while the switch or the loader is
        // still finishing.
        Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading && !LwLoader.IsLoading));
        Assert.Equal(SwitchSceneStateType.Game, SwitchSceneState.LastSceneType);
        // The extra fade time is static, so a value left over here would carry into the next
        // switch.
        Assert.Equal(0f, SceneSwitcher.AdditionalFadeTime);
        Assert.Contains(scene.Lines, l => l.Contains("Adding Event To Cache: Scene with parameters") && l.Contains("\"SceneName\":\"Menu\""));
        Assert.DoesNotContain(scene.Lines, l => l.Contains("has no scene controller"));
    }
}

