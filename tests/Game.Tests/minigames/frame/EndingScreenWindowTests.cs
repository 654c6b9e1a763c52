using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame;

[Collection("Engine")]
public sealed class EndingScreenWindowTests
{
    [SkippableFact]
    public void The_window_shows_the_full_stamp_card_with_its_gift_after_a_catalogue_game_from_the_menu()
    {
        var frame = PlayInWindow(earlierWins: 2, () =>
        {
            var gift = RewardSystem.RewardScreen?.Transform.Find("Gift");
            return gift != null && gift.GameObject.ActiveSelf && gift.LocalScale.X >= 1f && gift.LocalScale.X < 1.01f;
        }, "ending-screen.png");
        var pixels = frame.GetPixels32();
        // The card's cream face and the red stamps fill a good part of the screen.
        Assert.True(pixels.Count(static p => p.R > 240 && p.G > 225 && p.B > 190 && p.B < 225) > pixels.Length / 20, "no card face");
        Assert.True(pixels.Count(static p => p.R > 230 && p.G is > 70 and < 110 && p.B is > 80 and < 120) > 3000, "no stamps");
    }

    [SkippableFact]
    public void The_window_shows_the_replay_popup_counting_down_after_a_card_that_is_not_full()
    {
        var frame = PlayInWindow(earlierWins: 0, () => ReplayConfirmPopup.Instance is { IsCountingDown: true } popup && popup.Transform.Find("UiScale/Replay")!.LocalScale.X >= 1f, "replay-popup.png", extraFrames: 150);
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
        Assert.True(pixels.Count(static p => p.R > 235 && p.G is > 120 and < 150 && p.B < 80) > 2000, "no Bravik");
        Assert.True(pixels.Count(static p => p.R is > 125 and < 155 && p.G is > 95 and < 120 && p.B > 195) > 2000, "no Mobo");
    }

    private static Texture2D PlayInWindow(int earlierWins, Func<bool> shotWhen, string fileName, int extraFrames = 0)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-ending-shot-").FullName;
        ShellTestState.Reset();
        LevelEventJournal.Entries.Clear();
        try
        {
            using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 });
            new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
            FrameScene.RegisterScenes();
            for (int i = 0; i < earlierWins; i++) DataManager.Instance.CachedGameData.BeatGame(MinigameType.GameMemory);
            Assert.True(World.TryFindMinigameData(MinigameType.GameMemory, out var entry));
            GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
            GameSession.StartSession(entry!.MinigamePath, MinigameType.GameMemory, "", null);
            FrameScene.OpenPlayables(SwitchSceneStateType.Menu);

            Texture2D? frame = null;
            int after = -1;
            for (int i = 0; i < 3000 && frame == null; i++)
            {
                host.Loop.RunFrame(1.0 / 60.0);
                var names = LevelEventJournal.Names.ToList();
                if (names.Count(n => n == "start") > names.Count(n => n == "goal reached") && i % 90 == 89) LevelGoalTracker.Instance?.IncreaseScore();
                if (after < 0 && shotWhen()) after = extraFrames;
                if (after == 0) frame = host.Backend.Device.CaptureFrame();
                if (after > 0) after--;
            }

            Assert.NotNull(frame);
            string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", fileName);
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.WriteAllBytes(kept, frame!.EncodeToPNG());
            Console.WriteLine("Screenshot: " + kept);
            return frame;
        }
        finally
        {
            ShellTestState.Reset();
            SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
            Directory.Delete(dir, recursive: true);
        }
    }
}
