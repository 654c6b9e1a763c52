using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Cookies;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Cookies;

public sealed class CookiesSessionTests
{
    /// <summary>Waits for the next level; taps both plates, drops a wrong symbol, then the right one, until the goal.</summary>
    internal static CookiesController PlayLevel(Action<int> step, Func<Func<bool>, bool> stepUntil, CookiesController? previous, Finger finger, Action<CookiesController>? midLevel = null)
    {
        CookiesController? level = null;
        Assert.True(stepUntil(() =>
        {
            level = CookiesPlay.Current;
            return level != null && !ReferenceEquals(level, previous) && level.SymbolDock!.Items.Count == 3;
        }));
        step(90);
        var tracker = LevelGoalTracker.Instance!;
        Assert.Equal(1, tracker.Goal);
        CookiesPlay.Tap(finger, level!.LeftArea!);
        CookiesPlay.Tap(finger, level.RightArea!);
        var expected = level.SymbolArea!.CookiesSymbolType;
        var wrong = CookiesPlay.Item(level, (CookiesSymbolType)(((int)expected + 1) % 3));
        CookiesPlay.Drag(finger, wrong, level.SymbolArea, step);
        step(60);
        Assert.Equal(0, tracker.Score);
        midLevel?.Invoke(level);
        CookiesPlay.Drag(finger, CookiesPlay.Item(level, expected), level.SymbolArea, step);
        Assert.True(stepUntil(() => tracker.Score >= tracker.Goal), $"{level.LeftNumber} {expected} {level.RightNumber} was not scored");
        return level;
    }

    [Fact]
    public void A_session_started_from_the_menu_compares_every_level_by_dragging_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameCookies);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        int levels = MinigameController.Instance!.LevelsToPlay;
        Assert.Equal(5, levels);
        var finger = Finger.Touch(3, scene.Step);
        CookiesController? level = null;
        var pairs = new List<(int, int)>();
        for (int i = 0; i < levels; i++)
        {
            level = PlayLevel(scene.Step, c => scene.StepUntil(c), level, finger);
            pairs.Add((level.LeftNumber, level.RightNumber));
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(levels, pairs.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameCookies));
    }
}
