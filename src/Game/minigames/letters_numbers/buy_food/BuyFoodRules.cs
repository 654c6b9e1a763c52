using System.Globalization;
using System.Text;
using BravikWorld.Core;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>The arithmetic of paying: greedy pieces of an amount, what the tray total means, and how the ticket writes it.</summary>
public static class BuyFoodRules
{
    public const int DenominationCount = 3;

    /// <summary>Pieces per denomination, largest first; what the three cannot reach is dropped.</summary>
    public static int[] GetRightResult(IReadOnlyList<int> values, int amount)
    {
        var counts = new int[DenominationCount];
        int left = amount;
        for (int k = DenominationCount - 1; k >= 0; k--)
        {
            if (left > 0 && values[k] > 0)
            {
                counts[k] = left / values[k];
                left %= values[k];
            }
            KezLogger.Log(string.Concat("remind money  ", Text(left), " rightResult[i] ： ", Text(counts[k]), " MoneyValue ： ", Text(values[k])));
        }
        return counts;
    }

    /// <summary>The piece values of <paramref name="counts"/>, largest pieces first.</summary>
    public static void GetRightMoney(IReadOnlyList<int> counts, IReadOnlyList<int> values, List<int> into)
    {
        into.Clear();
        for (int k = counts.Count - 1; k >= 0; k--)
            for (int i = 0; i < counts[k]; i++) into.Add(values[k]);
    }

    public static PaymentResult Judge(int total, int price)
        => total == price ? PaymentResult.Exact : total < price ? PaymentResult.Under : PaymentResult.Over;

    /// <summary>
    /// The greedy answer for a price: up to <paramref name="maxMoney"/> the largest piece beyond
    /// <paramref name="answerCount"/> is brought by hand (its index, else −1); above it the ten note is
    /// (index <see cref="DenominationCount"/>) and the child pays the rest.
    /// </summary>
    public static (int[] Counts, int ExtraIndex) PlanAnswer(IReadOnlyList<int> values, int price, int answerCount, int maxMoney)
    {
        if (price > maxMoney) return (GetRightResult(values, price - maxMoney), DenominationCount);
        var counts = GetRightResult(values, price);
        if (counts.Sum() <= answerCount) return (counts, -1);
        for (int k = DenominationCount - 1; k >= 0; k--)
        {
            if (counts[k] <= 0) continue;
            counts[k]--;
            return (counts, k);
        }
        return (counts, -1);
    }

    /// <summary>"7" alone, or "7 = 5 + 2".</summary>
    public static string TicketText(int price, IReadOnlyList<int> values)
    {
        var text = new StringBuilder(Text(price));
        if (values.Count < 2) return text.ToString();
        text.Append(" =");
        for (int i = 0; i < values.Count; i++)
        {
            if (i > 0) text.Append(" +");
            text.Append(' ').Append(Text(values[i]));
        }
        return text.ToString();
    }

    /// <summary>The ticket's character size: the size at start, shrunk for more than <paramref name="defaultCount"/> values.</summary>
    public static float TicketCharacterSize(float startSize, int valueCount, int defaultCount)
        => valueCount <= 0 ? startSize : Math.Min(startSize, startSize * defaultCount / valueCount);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
