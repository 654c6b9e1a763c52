using BravikWorld.Engine;

namespace BravikWorld.Account;

public static class KezAccountNativeUtils
{
    /// <summary>The application's product name as the engine reports it.</summary>
    public static string GetCurrentLocalizedAppName() => Application.ProductName;
}
