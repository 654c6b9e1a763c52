/*
 * Keeps one privacy record in static memory and turns the build's data, the current language and
 * that record into the addresses of the legal pages. Initialize puts in a placeholder record with
 * version 0, UpdatePrivacyPolicyURL replaces it, and Dispose takes it away.
 * CacheAgreedPrivacyPolicyVersion stores the record's version in the preferences, and
 * CheckIfAgreedPrivacyPolicyIsLatestVersion compares that stored number with the record held at
 * the time of the call. The record itself is not saved here, so each run has to supply it again.
 */
using System.Globalization;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>Holds the current privacy-policy record and builds the addresses of the legal pages.</summary>
public static class KezPrivacyPolicy
{
    public const string ClassName = "KezPrivacyPolicy";
    public const string AgreedPrivacyPolicyVersionKey = "AgreedPrivacyPolicyVersionKey";
    public const int ApiVersion = 1;
    public const int NoDataVersion = 0;
    public const string PrivacyPolicyPath = "/privacy/gelq/android/index.html";
    public const string TermsOfServicePath = "/privacy/gelq/ott-privacy/android/index.html";
    public const string ChildProtectionPath = "/privacy/child-protection";
    public const string PrivacySummaryPath = "/privacy/summary";

    private static bool _initialized;
    /// <summary>
    /// Set by UpdatePrivacyPolicyURL and cleared only by ResetForTests, so it stays true through
    /// Dispose and another Initialize.
    /// </summary>
    private static bool _hasUpdatedPrivacyPolicyData;

    public static KezPrivacyPolicyData? PrivacyPolicyData { get; private set; }

    public static bool IsInitialized => _initialized;

    public static bool HasUpdatedPrivacyPolicyData => _hasUpdatedPrivacyPolicyData;

    public static void Initialize()
    {
        PrivacyPolicyData = new KezPrivacyPolicyData { region = "Unknown", version = NoDataVersion };
        _initialized = true;
    }

    public static void Dispose()
    {
        PrivacyPolicyData = null;
        _initialized = false;
    }

    /// <summary>
    /// Swaps the whole record, version and region included, and keeps the reference it is given, so
    /// later changes to that object show here too.
    /// </summary>
    public static void UpdatePrivacyPolicyURL(KezPrivacyPolicyData privacyPolicyData)
    {
        PrivacyPolicyData = privacyPolicyData;
        _hasUpdatedPrivacyPolicyData = true;
    }

    /// <summary>
    /// With a stored version of 2, a record of version 3 gives false and a record of version 2
    /// gives true. Without a record, or with the placeholder, the stored number is compared with 0,
    /// so the answer means most after UpdatePrivacyPolicyURL.
    /// </summary>
    public static bool CheckIfAgreedPrivacyPolicyIsLatestVersion()
        => Engine.Preferences.GetInt(AgreedPrivacyPolicyVersionKey) >= (PrivacyPolicyData?.version ?? NoDataVersion);

    public static void CacheAgreedPrivacyPolicyVersion()
    {
        // The version comes from the record held now, so a newer record has to be set before the
        // agreement is cached.
        int version = PrivacyPolicyData?.version ?? NoDataVersion;
        Engine.Preferences.SetInt(AgreedPrivacyPolicyVersionKey, version);
        Engine.Preferences.Save();
        KezConsentLogger.Log(ClassName, "Cache Agreed Privacy Policy Version: " + version.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The standard query; empty until <see cref="Initialize"/>.</summary>
    public static string GetURLParameters()
    {
        if (!_initialized) return "";
        return BuildPrivacyLocalURL() + "&language=" + KezBaseLanguageManager.Instance.Language.ToString().ToLowerInvariant()
            + "&api-version=" + ApiVersion.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Starts the query with the question mark, which lets GetURLParameters append its parts with
    /// an ampersand. For the platform "Android" the result ends in "&amp;platform=android".
    /// </summary>
    public static string BuildPrivacyLocalURL()
        => "?bundle-identifier=" + BundleIdentifier + "&platform=" + PlatformName.ToLowerInvariant();

    public static string GetURL() => Base + PrivacyPolicyPath;

    public static string PrivaryPolicyURL => GetURL();

    public static string TermsOfServiceUrl => Base + TermsOfServicePath;

    /// <summary>
    /// Unlike GetURL and TermsOfServiceUrl, this address carries the query; before Initialize it is
    /// the bare page address.
    /// </summary>
    public static string GetUrlPrivacyChildProtection() => Base + ChildProtectionPath + GetURLParameters();

    public static string ChildrenProtectionURL => GetUrlPrivacyChildProtection();

    public static string GetUrlPrivacyPolicySummary() => Base + PrivacySummaryPath + GetURLParameters();

    public static string GetUrlThirdPartySdkList() => PrivacyPolicyData?.urlThirdPartySdkList ?? "";

    public static string GetUrlUserProfileList() => PrivacyPolicyData?.urlUserProfileList ?? "";

    public static string GetUrlPermissionDescription() => PrivacyPolicyData?.urlPermissionDescription ?? "";

    /// <summary>The legal pages' base address, a setting of the build.</summary>
    public static string Base => KezFrameworkUISettings.Current.LegalPagesBaseUrl;

    /// <summary>
    /// Empty while there is no KezBase instance, which leaves the parameter in the query without a
    /// value.
    /// </summary>
    internal static string BundleIdentifier => KezBase.Instance?.RuntimeCoreData.BuildInformationData.BundleIdentifier ?? "";

    internal static string PlatformName => KezBase.Instance?.RuntimeCoreData.BuildInformationData.Platform ?? "";

    internal static void ResetForTests()
    {
        PrivacyPolicyData = null;
        _initialized = false;
        _hasUpdatedPrivacyPolicyData = false;
    }
}
