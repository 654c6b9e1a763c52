namespace BravikWorld.Minigames.Cookies;

/// <summary>The comparison's rules: the expected symbol, which plates it eats, and what each plate shows.</summary>
public static class CookiesRules
{
    public const int MinSymbolSide = 1;
    public const int MaxSymbolSide = 18;
    public const int PlusPicture = 0;
    public const int MinusPicture = 1;
    public const int SignedDigitOffset = 2;

    public static CookiesSymbolType ExpectedSymbol(int left, int right)
        => left > right ? CookiesSymbolType.GreaterThan : left == right ? CookiesSymbolType.EqualTo : CookiesSymbolType.SmallerThan;

    /// <summary>The larger side is eaten; both sides when they are equal.</summary>
    public static bool EatsLeft(CookiesSymbolType symbol) => symbol is CookiesSymbolType.EqualTo or CookiesSymbolType.GreaterThan;

    public static bool EatsRight(CookiesSymbolType symbol) => symbol is CookiesSymbolType.SmallerThan or CookiesSymbolType.EqualTo;

    public static int ClampSymbolSide(int number) => Math.Clamp(number, MinSymbolSide, MaxSymbolSide);

    /// <summary>The digits of a number up to 99, the tens first when there are any.</summary>
    public static int[] Digits(int number)
    {
        number = Math.Clamp(number, 0, 99);
        return number > 9 ? new[] { number / 10, number % 10 } : new[] { number };
    }

    /// <summary>
    /// A sum or difference of two digits worth <paramref name="number"/> (1 to 18), as (first, plus, second).
    /// <paramref name="pick"/> draws an integer from min to max, both included; <paramref name="chance"/> a float in [0, 1).
    /// </summary>
    public static (int First, bool Plus, int Second) Expression(int number, Func<int, int, int> pick, Func<float> chance)
    {
        number = ClampSymbolSide(number);
        if (number >= 10)
        {
            int a = pick(1, 9);
            return number - a < 10 ? (a, true, number - a) : (number - 9, true, 9);
        }
        if (chance() < 0.5f)
        {
            int b = pick(number, 9);
            return (b, false, b - number);
        }
        int first = pick(0, number - 1);
        return (first, true, number - first);
    }

    /// <summary>The picture indices a plate shows, in order.</summary>
    public static int[] PictureIndices(CookiesType type, int number, bool haveSymbol, Func<int, int, int> pick, Func<float> chance)
    {
        switch (type)
        {
            case CookiesType.Normal:
                return new int[Math.Max(0, number)];
            case CookiesType.Number:
                return Digits(number);
            case CookiesType.SymbolAndNumber when !haveSymbol:
                return Digits(number).Select(static d => d + SignedDigitOffset).ToArray();
            case CookiesType.SymbolAndNumber:
                var (first, plus, second) = Expression(number, pick, chance);
                return new[] { first + SignedDigitOffset, plus ? PlusPicture : MinusPicture, second + SignedDigitOffset };
            default:
                return Array.Empty<int>();
        }
    }
}
