/*
 * Fixed reason strings for backend connection trouble; being const, they are copied into the
 * assemblies that use them at compile time.
 */
namespace BravikWorld.Framework;

/// <summary>Reason texts of the connection phase.</summary>
public static class KezBaseConnectionErrors
{
    public const string DataFetchingErrorPrefix = "BaseCDF";
    public const string ConnectToKezBackendCanceledByUser = "ConnectToKezBackendCanceledByUser";
    public const string ConnectToKezBackendFailed = "ConnectToKezBackendFailed";
    public const string DataFetchNotAllowed = "DataFetchNotAllowed";
}
