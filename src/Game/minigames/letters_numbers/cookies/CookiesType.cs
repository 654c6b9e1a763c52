namespace BravikWorld.Minigames.Cookies;

/// <summary>What the plates show: cookies to count, the numbers in digits, or a sum or difference against a number.</summary>
public enum CookiesType
{
    Normal = 0,
    Number = 1,
    SymbolAndNumber = 2,
}
