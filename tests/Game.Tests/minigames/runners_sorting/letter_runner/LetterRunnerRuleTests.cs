/*
 * Pins the rules by which the letter runner turns text into letters and deals out words. A single
 * character maps to a letter type whatever its case, and the shipped library must hold an item of
 * that same type for the characters of the easy generator's words. The dealing test draws from one
 * medium generator throughout, because the order of words carries on from one draw to the next.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.EatLetter;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class LetterRunnerRuleTests
{
    [Theory]
    [InlineData("A", EatLetterType.Letter_A)]
    [InlineData("a", EatLetterType.Letter_A)]
    [InlineData("z", EatLetterType.Letter_Z)]
    [InlineData(" ", EatLetterType.Letter_)]
    [InlineData("7", EatLetterType.Unassigned)]
    [InlineData("!", EatLetterType.Unassigned)]
    [InlineData("AB", EatLetterType.Unassigned)]
    public void A_character_names_its_letter(string text, EatLetterType type) => Assert.Equal(type, EatLetterLibrary.TypeOf(text));

    [Fact]
    public void The_shipped_library_finds_every_letter_of_every_word_and_nothing_for_a_digit()
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<EatLetterLevelGenerator>("Minigames/EatLetter/Generators/EatLetter_Easy")!;
        var library = generator.EatLetterLibrary!;
        foreach (var word in generator.WordsData)
            foreach (char c in word.Word)
                Assert.Equal(EatLetterLibrary.TypeOf(c.ToString()), library.GetDataByEatLetterName(c.ToString())!.Root.GetComponent<EatLetterItemByPath>()!.LetterType);
        Assert.Null(library.GetDataByEatLetterName("7"));
    }

    [Fact]
    public void Words_are_dealt_in_turn_so_none_comes_again_before_every_word_has_been_played()
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<EatLetterLevelGenerator>("Minigames/EatLetter/Generators/EatLetter_Medium")!;
        int all = generator.WordsData.Count;
        Assert.True(all >= 3 * generator.WordCount, "a session of three levels needs its words without repeats");
        // Four passes on the same generator also cover the change from one full deal to the next,
        // where a repeat could slip in.
        for (int round = 0; round < 4; round++)
        {
            var seen = new List<string>();
            // Whole-number division: 12 words at 2 a level make 6 draws. With 7 words only 3 draws
            // would be made and 6 words seen, so the count below also requires the words to divide
            // evenly into levels.
            for (int level = 0; level < all / generator.WordCount; level++)
            {
                var words = generator.DrawWords();
                Assert.Equal(generator.WordCount, words.Count);
                Assert.Equal(words.Count, words.Distinct().Count());
                seen.AddRange(words.Select(static w => w.Word));
            }
            Assert.Equal(all, seen.Distinct().Count());
        }
    }
}
