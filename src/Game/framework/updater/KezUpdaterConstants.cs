namespace BravikWorld.Framework;

public static class KezUpdaterConstants
{
    /// <summary>Sent as the updater's API version with the backend configuration request.</summary>
    public const string ApiVersion = "2";
}
