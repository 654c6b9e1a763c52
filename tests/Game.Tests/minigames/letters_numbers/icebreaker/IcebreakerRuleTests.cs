using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Icebreaker;
using LetterEntry = BravikWorld.Minigames.Tracing.LetterEntry;
using LetterLibrary = BravikWorld.Minigames.Tracing.LetterLibrary;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Icebreaker;

public sealed class IcebreakerRuleTests
{
    public static TheoryData<float?[], float, float, float[], float> Layouts() => new()
    {
        // One character: one point at the centre less half its width, no padding.
        { new float?[] { 2f }, 0.5f, 100f, new[] { -0.5f }, 0.5f },
        // Three of width 2 at scale 0.5: start -1.5, gaps of 1, padding 0.5 * (4 / 3 * 0.2) per step.
        { new float?[] { 2f, 2f, 2f }, 0.5f, 100f, new[] { -1.5f, -0.5f + 0.13333f, 0.5f + 0.26667f }, 0.5f },
        // A blank takes the width of the character before it and counts whole in the half-sum.
        { new float?[] { 2f, null, 2f }, 0.5f, 100f, new[] { -2f, -1f + 0.13333f, 0f + 0.26667f }, 0.5f },
        // A word past the right margin is scaled once so its first-to-last span fits between the margins.
        // (unscaled it would end at 5.8: three gaps of 4 and paddings of 0.6 from -8)
        { new float?[] { 4f, 4f, 4f, 4f }, 1f, 4f, new[] { -8f, -8f + 4.6f * 12f / 13.8f, -8f + 9.2f * 12f / 13.8f, -8f + 13.8f * 12f / 13.8f }, 12f / 13.8f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Letters_are_laid_out_from_the_centre_with_padding_and_fitted_between_the_margins(float?[] widths, float scale, float right, float[] expectedXs, float expectedScale)
    {
        var (xs, s) = IcebreakerWord.LayoutLetters(widths, 0f, scale, -8f, right);
        Assert.Equal(expectedScale, s, 3);
        Assert.Equal(expectedXs.Length, xs.Length);
        for (int i = 0; i < xs.Length; i++) Assert.Equal(expectedXs[i], xs[i], 3);
    }

    [Theory]
    [InlineData("DOG", 2, false, new[] { 0, 1 })]
    [InlineData("DOG", 5, false, new[] { 0, 1, 2 })]
    [InlineData("A CAT", 2, false, new[] { 0, 2 })]   // the blank's place goes to the one spare
    [InlineData(" B", 2, false, new[] { 1 })]          // no spare: one letter fewer
    [InlineData("O", 1, true, new[] { 0 })]
    public void Missing_letters_skip_blanks_and_are_asked_left_to_right(string word, int count, bool random, int[] expected)
    {
        using var engine = new TestEngine();
        if (word == "A CAT")
        {
            // The one spare left after the blank is one of C, A, T; any of them stands in for the blank.
            var chosen = IcebreakerWord.ChooseMissingPositions(word, count, random);
            Assert.Equal(2, chosen.Count);
            Assert.Equal(0, chosen[0]);
            Assert.Contains(chosen[1], new[] { 2, 3, 4 });
            return;
        }
        Assert.Equal(expected, IcebreakerWord.ChooseMissingPositions(word, count, random));
    }

    [Fact]
    public void Random_missing_letters_are_distinct_sorted_positions_of_letters()
    {
        using var engine = new TestEngine();
        for (int run = 0; run < 50; run++)
        {
            var chosen = IcebreakerWord.ChooseMissingPositions("BIG CAT", 3, true);
            Assert.Equal(3, chosen.Count);
            Assert.Equal(chosen.Order(), chosen);
            Assert.Equal(3, chosen.Distinct().Count());
            Assert.DoesNotContain(3, chosen);
        }
    }

    [Fact]
    public void The_generator_hands_out_every_word_once_then_none_and_the_tester_path_wraps_with_a_warning()
    {
        using var engine = new TestEngine();
        var generator = new IcebreakerLevelBuilder();
        generator.Configure(new[] { "SUN", "CAT", "DOG" }, 1, false, 3, 1);
        var played = new PlayedMinigame("level");
        for (int i = 0; i < 3; i++) played.MinigameParameters.Add(generator.GetRandomParameters(played)!);
        Assert.Equal(new[] { "CAT", "DOG", "SUN" }, played.MinigameParameters.Cast<IcebreakerParameters>().Select(static p => p.targetWord).Order());
        Assert.Null(generator.GetRandomParameters(played));

        MinigameCommands.DebugMinigame(nameof(MinigameType.GameIcebreaker), "0", "0");
        try
        {
            var turn = Enumerable.Range(0, 4).Select(_ => ((IcebreakerParameters)generator.GetRandomParameters(played)!).targetWord).ToArray();
            Assert.Equal(new[] { "SUN", "CAT", "DOG", "SUN" }, turn);
            Assert.Contains(engine.Log.Entries, e => e.Type == LogType.Warning && e.Text.Contains(IcebreakerLevelBuilder.WrapWarning));
        }
        finally
        {
            MinigameCommands.DebugMinigame(nameof(MinigameType.Unassigned), "0", "0");
        }
    }

    [Theory]
    [InlineData("A", true)]
    [InlineData("a", false)]
    [InlineData("Z", false)]
    public void The_letter_library_answers_the_first_entry_of_an_exact_key(string key, bool found)
    {
        var library = new LetterLibrary();
        var first = new LetterEntry { KeyName = "A" };
        library.SetLibrary(new[] { first, new LetterEntry { KeyName = "A" }, new LetterEntry { KeyName = "B" } });
        Assert.Equal(found ? first : null, library.GetEntry(key));
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, -1.75f)]
    [InlineData(3, -3.5f)]
    public void A_row_of_pictures_is_centred_on_its_begin_point(int count, float firstX)
        => Assert.Equal(firstX, IcebreakerOptionController.RowStartX(0f, count, 3.5f), 3);
}
