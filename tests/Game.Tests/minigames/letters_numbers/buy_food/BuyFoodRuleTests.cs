/*
 * Pins the arithmetic of the food shop with tables of worked cases: splitting an amount into
 * pieces, choosing what the paw brings, judging the tray and writing the receipt. The cases call
 * `BuyFoodRules` directly, without a level. Those that split an amount first create a
 * `TestEngine`, whose log one of them reads back.
 */
using BravikWorld.Minigames.BuyFood;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.BuyFood;

public sealed class BuyFoodRuleTests
{
    /// <summary>
    /// Ascending order matters: the counts in every result stand at the same index as their
    /// denomination here.
    /// </summary>
    private static readonly int[] Coins = [1, 2, 5];

    [Theory]
    // amount -> pieces of 1, 2, 5
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(3, 1, 1, 0)]
    [InlineData(4, 0, 2, 0)]
    [InlineData(5, 0, 0, 1)]
    [InlineData(8, 1, 1, 1)]
    [InlineData(9, 0, 2, 1)]
    [InlineData(10, 0, 0, 2)]
    [InlineData(19, 0, 2, 3)]
    public void An_amount_is_paid_with_the_largest_pieces_first(int amount, int ones, int twos, int fives)
    {
        using var engine = new TestEngine();
        Assert.Equal([ones, twos, fives], BuyFoodRules.GetRightResult(Coins, amount));
        // The 99 is a leftover that must be gone afterwards, or the sum would be 99 too high; the
        // list is refilled, not appended to.
        var values = new List<int> { 99 };
        BuyFoodRules.GetRightMoney([ones, twos, fives], Coins, values);
        Assert.Equal(amount, values.Sum());
        Assert.Equal(values.OrderDescending(), values);
        Assert.Contains(engine.Log.Entries, static e => e.Text.StartsWith("remind money  ", StringComparison.Ordinal) && e.Text.Contains(" rightResult[i] ： "));
    }

    [Fact]
    public void What_the_three_denominations_cannot_reach_is_left_unpaid()
    {
        using var engine = new TestEngine();
        // Largest first without going back: 9 takes a 5, then a 3, and the last 1 fits no piece.
        // So 8 is paid, although 5 + 2 + 2 would reach 9.
        Assert.Equal([0, 1, 1], BuyFoodRules.GetRightResult([2, 3, 5], 9));
    }

    /// <summary>
    /// The counts leave out the paw's piece. A price of 11 would fit three pieces as 5 + 5 + 1, yet
    /// the ten still comes by paw and the child pays 1; a price of exactly 10 stays with the child
    /// as two 5s.
    /// </summary>
    [Theory]
    // price, most pieces the child pays -> pieces of 1, 2, 5 on the answer, the piece the paw brings (-1 none, 3 the ten)
    [InlineData(8, 3, 1, 1, 1, -1)]
    [InlineData(9, 2, 0, 2, 0, 2)]    // 5 + 2 + 2: the paw brings the 5, the child pays two 2s
    [InlineData(8, 2, 1, 1, 0, 2)]
    [InlineData(4, 1, 0, 1, 0, 1)]    // 2 + 2 with one piece: the paw brings a 2
    [InlineData(10, 2, 0, 0, 2, -1)]
    [InlineData(13, 3, 1, 1, 0, 3)]   // the ten comes by paw and the child pays 3
    [InlineData(11, 3, 1, 0, 0, 3)]
    [InlineData(19, 3, 0, 2, 1, 3)]
    public void A_price_beyond_the_childs_pieces_brings_one_piece_by_paw(int price, int answerCount, int ones, int twos, int fives, int extra)
    {
        using var engine = new TestEngine();
        var (counts, extraIndex) = BuyFoodRules.PlanAnswer(Coins, price, answerCount, BuyFoodController.MaxMoney);
        Assert.Equal([ones, twos, fives], counts);
        Assert.Equal(extra, extraIndex);
    }

    [Theory]
    [InlineData(3, 5, PaymentResult.Under)]
    [InlineData(5, 5, PaymentResult.Exact)]
    [InlineData(7, 5, PaymentResult.Over)]
    [InlineData(0, 1, PaymentResult.Under)]
    public void The_tray_total_is_under_exact_or_over_the_price(int total, int price, PaymentResult result)
        => Assert.Equal(result, BuyFoodRules.Judge(total, price));

    /// <summary>
    /// The sum is written only from two pieces up; with none or one the price stands alone.
    /// </summary>
    [Theory]
    [InlineData(7, new int[0], "7")]
    [InlineData(7, new[] { 7 }, "7")]
    [InlineData(7, new[] { 5, 2 }, "7 = 5 + 2")]
    [InlineData(13, new[] { 10, 2, 1 }, "13 = 10 + 2 + 1")]
    public void The_receipt_writes_the_price_and_the_pieces_in_tray_order(int price, int[] values, string text)
        => Assert.Equal(text, BuyFoodRules.TicketText(price, values));

    /// <summary>
    /// The rows follow 3 / values, capped at 1: four values give 0.75 and six give 0.5 of the base
    /// size 0.1.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 1f)]
    [InlineData(4, 0.75f)]
    [InlineData(6, 0.5f)]
    public void A_long_receipt_writes_smaller(int values, float scale)
        => Assert.Equal(0.1f * scale, BuyFoodRules.TicketCharacterSize(0.1f, values, BuyFoodTicket.DefaultCharacterCount), 5);
}
