using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.EatLetter;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class LetterRunnerSessionTests
{
    /// <summary>Plays one letter level to its goal; answers its words and how many outlines were filled by eating.</summary>
    internal static (string[] Words, int Filled) PlayLevel(EatLetterLevelController level, Finger finger, Action<int> step, Func<Func<bool>, double, bool> stepUntil, Action? midLevel = null)
    {
        var item = RunnerPlay.Item(level);
        Assert.True(stepUntil(() => item.CanMove, 15), "the caterpillar never started");
        var background = level.LetterBackground!;
        var words = level.Words.Select(static w => w.Word).ToArray();
        Assert.Equal(2, words.Length);
        int filled = 0;
        item.OnEatRightItem += _ => filled++;
        // The word waits at the top as outlines, one per character.
        Assert.True(stepUntil(() => background.CurrentWord != null, 5));
        Assert.Equal(words[0].Length, background.CorrectLetters.Count);
        Assert.All(background.CorrectLetters, static l => Assert.True(l.IsOutline));
        RunnerPlay.PlayToGoal(level, finger, step, c => stepUntil(c, 120), midLevel);
        return (words, filled);
    }

    [Fact]
    public void A_session_from_the_tile_spells_its_words_by_lane_taps_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameEatLetter);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        int levels = MinigameController.Instance!.LevelsToPlay;
        var finger = Finger.Touch(3, scene.Step);
        var words = new List<string>();
        int filled = 0;
        EatLetterLevelController? level = null;
        for (int i = 0; i < levels; i++)
        {
            var previous = level;
            Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<EatLetterLevelController>()) != null && !ReferenceEquals(level, previous), 60));
            var (played, eaten) = PlayLevel(level!, finger, scene.Step, (c, s) => scene.StepUntil(c, s));
            words.AddRange(played);
            filled += eaten;
        }
        // Pictures rasterise on workers meanwhile: a loaded machine may need more frames.
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 60), string.Join("\n", scene.Lines.TakeLast(15)));
        // Six words, two a level: none comes twice in a session of three levels.
        Assert.Equal(words.Count, words.Distinct().Count());
        Assert.True(filled >= words.Count, $"only {filled} letters were eaten for {words.Count} words");
        // The counter shows every word of the session, and only those.
        Assert.Equal(words.Count, EatLetterBackgroundControllerByPath.GetWordCount);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameEatLetter));
    }
}
