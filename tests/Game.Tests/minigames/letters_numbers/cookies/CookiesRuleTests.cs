/*
 * Pins the rules of the cookies game with worked cases: which symbol belongs between two numbers,
 * which plates are eaten, how a number becomes a sum or difference of two digits, and which
 * pictures a plate shows. The rules take their random draws as functions, so the tests pass in
 * fixed values and can name the exact result.
 */
using BravikWorld.Minigames.Cookies;

namespace BravikWorld.Tests.Minigames.Cookies;

public sealed class CookiesRuleTests
{
    /// <summary>
    /// Equal numbers have both plates eaten; otherwise only the larger side is.
    /// </summary>
    [Theory]
    [InlineData(4, 7, CookiesSymbolType.SmallerThan, false, true)]
    [InlineData(5, 5, CookiesSymbolType.EqualTo, true, true)]
    [InlineData(9, 2, CookiesSymbolType.GreaterThan, true, false)]
    [InlineData(0, 1, CookiesSymbolType.SmallerThan, false, true)]
    [InlineData(18, 0, CookiesSymbolType.GreaterThan, true, false)]
    public void The_expected_symbol_and_the_eaten_plates_follow_the_numbers(int left, int right, CookiesSymbolType symbol, bool eatsLeft, bool eatsRight)
    {
        Assert.Equal(symbol, CookiesRules.ExpectedSymbol(left, right));
        Assert.Equal(eatsLeft, CookiesRules.EatsLeft(symbol));
        Assert.Equal(eatsRight, CookiesRules.EatsRight(symbol));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(18, 18)]
    [InlineData(25, 18)]
    public void The_symbol_side_is_clamped_to_one_to_eighteen(int drawn, int shown) => Assert.Equal(shown, CookiesRules.ClampSymbolSide(drawn));

    // number, the integer drawn, the float drawn -> first, plus, second
    [Theory]
    [InlineData(15, 3, 0.9f, 6, true, 9)]
    [InlineData(15, 7, 0.9f, 7, true, 8)]
    [InlineData(10, 9, 0.1f, 9, true, 1)]
    [InlineData(18, 1, 0.1f, 9, true, 9)]
    [InlineData(1, 0, 0.9f, 0, true, 1)]
    [InlineData(1, 1, 0.1f, 1, false, 0)]
    [InlineData(1, 9, 0.1f, 9, false, 8)]
    [InlineData(6, 8, 0.2f, 8, false, 2)]
    [InlineData(6, 4, 0.7f, 4, true, 2)]
    public void A_sum_or_difference_is_worth_the_number(int number, int drawn, float chance, int first, bool plus, int second)
    {
        // The stub ignores the range it is asked for, so a row can feed in a draw that does not
        // fit. For 15 a draw of 3 would need a 12, so the first digit becomes 6 and the second 9.
        // From 10 up the result is a sum even at a chance of 0.1, since no digit less another
        // reaches 10.
        var (a, isPlus, b) = CookiesRules.Expression(number, (_, _) => drawn, () => chance);
        Assert.Equal((first, plus, second), (a, isPlus, b));
        Assert.Equal(number, isPlus ? a + b : a - b);
        Assert.InRange(a, 0, 9);
        Assert.InRange(b, 0, 9);
    }

    [Fact]
    public void Every_draw_for_every_number_gives_two_digits_worth_it()
    {
        // 18 is the largest number two digits can make, as 9 + 9; the chances 0.1 and 0.9 lead to
        // the difference and the sum where both are possible.
        for (int n = 1; n <= 18; n++)
            foreach (float chance in new[] { 0.1f, 0.9f })
            {
                // The draw ranges asked for are the ones the rules name; each end is tried.
                foreach (bool low in new[] { true, false })
                {
                    // Returns one end of the asked range, with `max` itself included, and fails if
                    // the range is empty.
                    int Pick(int min, int max)
                    {
                        Assert.True(min <= max, $"empty range for {n}");
                        return low ? min : max;
                    }
                    var (a, plus, b) = CookiesRules.Expression(n, Pick, () => chance);
                    Assert.Equal(n, plus ? a + b : a - b);
                    Assert.InRange(a, 0, 9);
                    Assert.InRange(b, 0, 9);
                }
            }
    }

    /// <summary>
    /// With symbols, a digit's picture stands two places after its value and index 0 is the plus:
    /// 13 gives 3 and 5. The last row draws 3 and 0.9, which makes 15 into 6 + 9 and so gives 8, 0,
    /// 11. Plain number plates use the digits themselves, with or without a symbol.
    /// </summary>
    [Theory]
    [InlineData(CookiesType.Normal, 4, false, new[] { 0, 0, 0, 0 })]
    [InlineData(CookiesType.Number, 7, false, new[] { 7 })]
    [InlineData(CookiesType.Number, 42, false, new[] { 4, 2 })]
    [InlineData(CookiesType.Number, 10, true, new[] { 1, 0 })]
    [InlineData(CookiesType.SymbolAndNumber, 13, false, new[] { 3, 5 })]
    [InlineData(CookiesType.SymbolAndNumber, 0, false, new[] { 2 })]
    [InlineData(CookiesType.SymbolAndNumber, 15, true, new[] { 8, 0, 11 })]
    public void A_plate_shows_its_pictures_in_order(CookiesType type, int number, bool haveSymbol, int[] pictures)
        => Assert.Equal(pictures, CookiesRules.PictureIndices(type, number, haveSymbol, (_, _) => 3, () => 0.9f));
}
