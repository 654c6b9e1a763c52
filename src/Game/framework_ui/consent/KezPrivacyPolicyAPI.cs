/*
 * Builds the address of the privacy record from a base address, picked by the test mode's tier,
 * and a fixed path. KezPrivacyPolicyDataFetcher appends the query from KezPrivacyPolicy and sends
 * APIVersion as a header.
 */
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>Where the privacy record is fetched: the privacy API of the backend tier chosen in test mode.</summary>
public static class KezPrivacyPolicyAPI
{
    public const string FetchPrivacyPolicyData = "/gms/privacy/";

    public static int APIVersion { get; } = 1;

    /// <summary>
    /// The base addresses are read by position: 0 is production, 1 preview and 2 staging, so the
    /// setting must keep this order.
    /// </summary>
    public static string RequestUrlProduction => KezFrameworkUISettings.Current.PrivacyApiBaseUrls[0];

    public static string RequestUrlPreview => KezFrameworkUISettings.Current.PrivacyApiBaseUrls[1];

    public static string RequestUrlStaging => KezFrameworkUISettings.Current.PrivacyApiBaseUrls[2];

    public static string GetFetchPrivacyPolicyDataRequestUrl()
    {
        // Without a living test mode object the tier is Production.
        var tier = Engine.EngineObject.IsAlive(KezBaseTestMode.Instance) ? KezBaseTestMode.Instance!.TierType : KezBaseTestModeTierType.Production;
        string baseUrl = tier switch
        {
            KezBaseTestModeTierType.Production => RequestUrlProduction,
            KezBaseTestModeTierType.Preview => RequestUrlPreview,
            KezBaseTestModeTierType.Staging => RequestUrlStaging,
            _ => "",
        };
        // A tier outside the three cases has an empty base, which leaves just the path
        // "/gms/privacy/".
        return baseUrl + FetchPrivacyPolicyData;
    }
}
