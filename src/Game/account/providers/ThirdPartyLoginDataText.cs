namespace BravikWorld.Account;

/// <summary>Prepares a provider's sign-in JSON to stand inside a quoted text value.</summary>
public static class ThirdPartyLoginDataText
{
    public static string Convert(string data) => (data ?? "").Replace("\"", "\\\"", StringComparison.Ordinal).Replace("\\/", "/", StringComparison.Ordinal);
}
