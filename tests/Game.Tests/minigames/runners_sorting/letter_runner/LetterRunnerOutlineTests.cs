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

        // Each outline notes when it is hidden: the next word may take it again in the very frame it is hidden.
        var watches = first.Select(static l => l.GameObject.AddComponent<HideWatch>()).ToList();
        // The next word's outlines as the frame it comes in shows them: a letter of the first word still on its way
        // may be eaten in the frames after (a tap of the finger takes two) and fill one of them before it is looked at.
        var nextWord = new GameObject("next word watch").AddComponent<WordWatch>();
        nextWord.Watch(background, firstWord);

        // Played as a child does until the word is over and its outlines shrink away.
        var finger = Finger.Touch(3, scene.Step);
        var item = RunnerPlay.Item(level);
        bool Until(Func<bool> condition, double seconds) => scene.StepUntil(() =>
        {
            if (EngineObject.IsAlive(level) && item.CanMove && item.ItemCollider is { Enabled: true } && RunnerPlay.WantedLane(level) is { } lane && lane != RunnerPlay.CurrentLane(item))
                RunnerPlay.TapLane(finger, level, lane, scene.Step);
            return condition();
        }, seconds);
        Assert.True(Until(() => background.CurrentWord == null, 120), "the first word never ended");
        Assert.True(Until(() => first.Exists(static l => l.Transform.LocalScale.X < 0.5f), 10), "the word's outlines never shrank");
        string States() => string.Join("; ", first.Select((l, i) => $"{l.GameObject.Name} active={l.GameObject.ActiveSelf} scale={l.Transform.LocalScale.X} hiddenAtScale={watches[i].ScaleWhenHidden} kept={l.IsKept} outline={l.IsOutline} inWord={background.CorrectLetters.Contains(l)} t={BravikWorld.Engine.Time.TimeAsDouble}"));
        Assert.True(Until(() => watches.TrueForAll(static w => w.ScaleWhenHidden != null), 10), "the shrunk outlines stayed shown: " + States());
        Assert.True(watches.TrueForAll(static w => w.ScaleWhenHidden < 0.5f), "an outline was hidden before it shrank: " + States());
        // Those the next word has not taken again stay hidden.
        Assert.True(first.TrueForAll(l => !l.GameObject.ActiveSelf || background.CurrentWord is { } next && !ReferenceEquals(next, firstWord) && background.CorrectLetters.Contains(l)),
            "a hidden outline came back outside a word: " + States());
        Assert.True(Until(() => background.CurrentWord is { } word && !ReferenceEquals(word, firstWord), 60), "no second word came");

        // The second word's outlines stand in its place, none of them made since the level began.
        Assert.Equal(made, background.Outlines.MadeCount);
        Assert.Same(background.CurrentWord, nextWord.Word);
        Assert.Equal(nextWord.Word!.Word.Length, nextWord.Outlines.Count);
        Assert.All(nextWord.Outlines, static o => Assert.True(o.Shown && o.Outline && o.Scale > 0.5f, o.ToString()));
    }

    /// <summary>Notes a word's outlines as its first frame shows them, once a word other than the one given comes.</summary>
    private sealed class WordWatch : Behaviour
    {
        private EatLetterBackgroundControllerByPath? _board;
        private EatLetterWordData? _before;

        public EatLetterWordData? Word { get; private set; }

        public List<(string Name, bool Shown, bool Outline, float Scale)> Outlines { get; } = new();

        public void Watch(EatLetterBackgroundControllerByPath board, EatLetterWordData before)
        {
            _board = board;
            _before = before;
        }

        protected override void LateUpdate()
        {
            if (Word != null || _board?.CurrentWord is not { } word || ReferenceEquals(word, _before)) return;
            Word = word;
            foreach (var l in _board.CorrectLetters) Outlines.Add((l.GameObject.Name, l.GameObject.ActiveInHierarchy, l.IsOutline, l.Transform.LocalScale.X));
        }
    }

    /// <summary>Notes how big its object was when it was first hidden.</summary>
    private sealed class HideWatch : Behaviour
    {
        public float? ScaleWhenHidden { get; private set; }

        protected override void OnDisable() => ScaleWhenHidden ??= Transform.LocalScale.X;
    }
}
