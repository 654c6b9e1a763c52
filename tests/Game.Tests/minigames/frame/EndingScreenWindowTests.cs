/*
 * Plays the menu and a stub game in a real window and checks the ending screens by counting pixels
 * within colour ranges. Each test hands PlayInWindow a condition that is polled once a frame; when
 * it holds, a frame is captured, saved as PNG and returned for counting. The run is steered by
 * LevelEventJournal, a static list of level events, which is why it is cleared before the window
 * opens. Without a display the tests are skipped.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Frame;

[Collection("Engine")]
public sealed class EndingScreenWindowTests
{
    [SkippableFact]
    public void The_window_shows_the_full_stamp_card_with_its_gift_framesLefta_catalogue_game_from_the_menu()
    {
        var frame = PlayInWindow(earlierWins: 2, () =>
        {
            var gift = RewardSystem.RewardScreen?.Transform.Find("Gift");
            // The narrow band from 1 to 1.01 takes the shot with the gift at its full size: a
            // scale of 0.9 or 1.05 on the way there is turned down and polled again.
            return gift != null && gift.GameObject.ActiveSelf && gift.LocalScale.X >= 1f && gift.LocalScale.X < 1.01f;
        }, "ending-screen.png");
        var pixels = frame.GetPixels32();
        // The card's cream face and the red stamps fill a good part of the screen.
        Assert.True(pixels.Count(static p => p.R > 240 && p.G > 225 && p.B > 190 && p.B < 225) > pixels.Length / 20, "no card face");
        // This threshold is a fixed pixel count, unlike the card's share of the frame, so it
        // depends on the window's size.
        Assert.True(pixels.Count(static p => p.R > 230 && p.G is > 70 and < 110 && p.B is > 80 and < 120) > 3000, "no stamps");
    }

    [SkippableFact]
    public void The_window_shows_the_replay_popup_counting_down_framesLefta_card_that_is_not_full()
    {
        var frame = PlayInWindow(earlierWins: 0, () => ReplayConfirmPopup.Instance is { IsCountingDown: true } popup && popup.Transform.Find("UiScale/Replay")!.LocalScale.X >= 1f, "replay-popup.png", extraFrames: 150,
            after: window =>
            {
                // A tap on the orange home button, seen through the popup's own camera, ends in the menu.
                var popup = ReplayConfirmPopup.Instance!;
                var camera = popup.Transform.Find("PopupCamera")!.GetComponent<Camera>()!;
                var home = camera.WorldToScreenPoint(popup.Transform.Find("UiScale/Home")!.Position);
                var at = MenuWindowSession.WindowPoint(new Vector2(home.X, home.Y));
                // Up, down and up again, with a step after each so that the engine sees every
                // state in a frame of its own; the last one completes the tap.
                window.Backend.SimulatedPointer = (at, false);
                window.Step();
                window.Backend.SimulatedPointer = (at, true);
                window.Step();
                window.Backend.SimulatedPointer = (at, false);
                window.Step();
                Assert.False(popup.IsCountingDown);
                Assert.True(window.StepUntil(() => SceneManager.GetActiveScene().Name == nameof(SceneID.Menu)
                    && EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading), "home did not lead to the menu");
                window.Step(30);
                window.Screenshot("replay-popup-home-to-menu.png");
                // The game finished once and no replay was counted, so the tap went home without
                // starting another round.
                Assert.Equal(1, LevelEventJournal.Names.Count(n => n == "finished"));
                Assert.Equal(0, PlayablesController.ReplayTimes);
            });
        var pixels = frame.GetPixels32();
        // The green play-again button and the orange home button are on screen.
        Assert.True(pixels.Count(static p => p.G > 180 && p.R is > 70 and < 110 && p.B is > 90 and < 125) > 3000, "no play-again button");
        Assert.True(pixels.Count(static p => p.R > 240 && p.G is > 120 and < 155 && p.B < 90) > 1500, "no home button");
    }

    [SkippableFact]
    public void The_window_shows_both_mascots_holding_up_the_hand_for_the_high_five()
    {
        PlayablesEnding? ending = null;
        var frame = PlayInWindow(earlierWins: 0, () =>
        {
            // The condition is polled every frame, so the ending is built inside it, once, as soon
            // as a level exists. Until then the null ending makes the condition false.
            if (ending == null && MinigameController.Instance?.CurrentLevel != null)
            {
                ending = HighFiveEndingBuilder.Build();
                ending.Initialize();
                ending.ShowRewardSequence();
            }
            return ending?.HighFiveButton?.IsEnabled == true;
        }, "high-five-ending.png", extraFrames: 40);
        var pixels = frame.GetPixels32();
        Assert.True(pixels.Count(static p => p.R > 245 && p.G is > 195 and < 225 && p.B < 90) > 2000, "no hand");
        // The green range 121 to 149 lies apart from the hand's 196 to 224, so no pixel counts for
        // both.
        Assert.True(pixels.Count(static p => p.R > 235 && p.G is > 120 and < 150 && p.B < 80) > 2000, "no Bravik");
        Assert.True(pixels.Count(static p => p.R is > 125 and < 155 && p.G is > 95 and < 120 && p.B > 195) > 2000, "no Mobo");
    }

    /// <summary>
    /// The real menu in the window, a tap on the stub game's tile, its levels played until <paramref name="shotWhen"/>
    /// holds; the frame is saved, then <paramref name="after"/> goes on in the same window.
    /// </summary>
    private static Texture2D PlayInWindow(int earlierWins, Func<bool> shotWhen, string fileName, int extraFrames = 0, Action<MenuWindowSession>? after = null)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        LevelEventJournal.Entries.Clear();
        try
        {
            using var window = new MenuWindowSession();
            for (int i = 0; i < earlierWins; i++) DataManager.Instance.CachedGameData.BeatGame(MinigameType.GameMemory);
            window.TapTile(MinigameType.GameMemory);

            Texture2D? frame = null;
            // Minus one means the condition has not held yet; from then on it counts down and the
            // condition is not polled again.
            int framesLeft = -1;
            for (int i = 0; i < 3000 && frame == null; i++)
            {
                window.Step();
                var names = LevelEventJournal.Names.ToList();
                // A level is running while starts outnumber reached goals, as with 2 starts and 1
                // goal. Only then is a point scored, on every 90th frame (i = 89, 179 and so on),
                // which leaves frames between points for the game to react.
                if (names.Count(n => n == "start") > names.Count(n => n == "goal reached") && i % 90 == 89) LevelGoalTracker.Instance?.IncreaseScore();
                if (framesLeft < 0 && shotWhen()) framesLeft = extraFrames;
                // Checked before the decrement: 0 extra frames captures in the very frame the
                // condition held, 150 captures 150 frames later. The wait has to fit in the loop's
                // 3000 frames too, or the frame stays null.
                if (framesLeft == 0) frame = window.Backend.Device.CaptureFrame();
                if (framesLeft > 0) framesLeft--;
            }

            Assert.NotNull(frame);
            string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", fileName);
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.WriteAllBytes(kept, frame!.EncodeToPNG());
            Console.WriteLine("Screenshot: " + kept);
            // Runs after the capture, so its steps cannot change the returned picture, and before
            // the window is disposed at the end of the try block.
            after?.Invoke(window);
            return frame;
        }
        finally
        {
            // This state is static and would carry over into the next test, so it is reset even
            // when an assertion fails.
            SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
        }
    }
}
