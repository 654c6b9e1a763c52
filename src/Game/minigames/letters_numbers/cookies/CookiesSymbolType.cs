namespace BravikWorld.Minigames.Cookies;

/// <summary>A comparison symbol, read as left number, symbol, right number.</summary>
public enum CookiesSymbolType
{
    SmallerThan = 0,
    EqualTo = 1,
    GreaterThan = 2,
}
