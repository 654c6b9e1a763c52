using BravikWorld.Engine;
using BravikWorld.Minigames.EatLetter;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

/// <summary>The word outlines at the top of the letter runner: made when the level begins, hidden and taken again by later words.</summary>
public sealed class LetterRunnerOutlineTests
{
    [Fact]
    public void The_second_word_shows_outlines_made_when_the_level_began_and_the_first_words_are_hidden_after_shrinking()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameEatLetter);
        EatLetterLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<EatLetterLevelController>()) != null, 60));
        var background = level!.LetterBackground!;
        Assert.True(scene.StepUntil(() => background.CurrentWord != null, 20));
        var firstWord = background.CurrentWord!;
        var first = background.CorrectLetters.ToList();
        int made = background.Outlines.MadeCount;
        Assert.True(made >= first.Count);
        Assert.All(first, static l => Assert.True(l.GameObject.ActiveInHierarchy && l.IsOutline));

        // Played as a child does until the word is over and its outlines shrink away.
        var finger = Finger.Touch(3, scene.Step);
        var item = RunnerPlay.Item(level);
        Func<bool> steer = () =>
        {
            if (!EngineObject.IsAlive(level)) return true;
            if (item.CanMove && item.ItemCollider is { Enabled: true } && RunnerPlay.WantedLane(level) is { } lane && lane != RunnerPlay.CurrentLane(item))
                RunnerPlay.TapLane(finger, level, lane, scene.Step);
            return false;
        };
        Assert.True(scene.StepUntil(() => steer() || background.CurrentWord == null, 120), "the first word never ended");
        Assert.True(scene.StepUntil(() => steer() || first.Exists(static l => l.Transform.LocalScale.X < 0.5f), 10), "the word's outlines never shrank");
        Assert.True(scene.StepUntil(() => steer() || first.TrueForAll(static l => !l.GameObject.ActiveSelf), 10), "the shrunk outlines stayed shown: " + string.Join("; ", first.Select(l => $"{l.GameObject.Name} active={l.GameObject.ActiveSelf} scale={l.Transform.LocalScale.X} kept={l.IsKept} outline={l.IsOutline} inWord={background.CorrectLetters.Contains(l)} t={BravikWorld.Engine.Time.TimeAsDouble}")));
        Assert.True(scene.StepUntil(() => steer() || background.CurrentWord is { } word && !ReferenceEquals(word, firstWord), 60), "no second word came");

        // The second word's outlines stand in its place, none of them made since the level began.
        Assert.Equal(made, background.Outlines.MadeCount);
        Assert.Equal(background.CurrentWord!.Word.Length, background.CorrectLetters.Count);
        Assert.All(background.CorrectLetters, static l => Assert.True(l.GameObject.ActiveInHierarchy && l.IsOutline && l.Transform.LocalScale.X > 0.5f));
    }
}
