/*
 * Reads and writes the player's consent in the preferences and derives from it whether the game
 * may be entered and whether the popup's events may be sent. Both decisions combine the country
 * code from KezBase with the stored flags, so they are worked out anew on each read. The Cache
 * methods save at once, which lets an answer outlast the run. Reading the country check also sets
 * up the console command, so these getters do more than return a value.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>The consent's stored answers, link names and the modules dropped after a refusal.</summary>
public static class KezPrivacyPolicyDataHelper
{
    public const string ClassName = "KezPrivacyPolicyDataHelper";
    public const string StatusOfPrivacyPolicyKey = "StatusOfPrivacyPolicyKey";
    public const string HasAgreedPrivacyPolicyKey = "HasAgreedPrivacyPolicyKey";
    public const string HasTrackedPrivacyPolicyEventsKey = "HasTrackedPrivacyPolicyEventsKey";
    /// <summary>
    /// The same key as in KezPrivacyPolicy, so both names refer to one stored entry.
    /// </summary>
    public const string AgreedPrivacyPolicyVersionKey = KezPrivacyPolicy.AgreedPrivacyPolicyVersionKey;
    /// <summary>
    /// The double quotes are part of the value, as in the href attributes of the popup's texts; a
    /// comparison with the bare word tos would not match.
    /// </summary>
    public const string TermsHrefText = "\"tos\"";
    public const string PrivacyHrefText = "\"privacy\"";
    public const string ChildrenAgeProtectionHrefText = "\"childrenprotection\"";

    /// <summary>Module keys dropped from the module proxies when consent is declined.</summary>
    public static readonly IReadOnlyList<string> ExcludedModules = [KezBaseModuleKeys.KezAnalytics, KezBaseModuleKeys.KezHuawei];

    public static string TermsLinkURL => KezPrivacyPolicy.TermsOfServiceUrl;

    public static KezBaseLegalAgreementStatus GetStatusOfPrivacyPolicy()
    {
        // The key is tested first so that "never stored" gives None whatever number None has. A
        // stored number is cast without a range check.
        var status = Preferences.HasKey(StatusOfPrivacyPolicyKey)
            ? (KezBaseLegalAgreementStatus)Preferences.GetInt(StatusOfPrivacyPolicyKey)
            : KezBaseLegalAgreementStatus.None;
        KezConsentLogger.Log(ClassName, "Get Status Of Privacy Policy: " + status);
        return status;
    }

    public static void CacheStatusOfPrivacyPolicy(KezBaseLegalAgreementStatus status)
    {
        // The answer is stored as the enum's number, so renumbering KezBaseLegalAgreementStatus
        // would change the meaning of answers already saved.
        Preferences.SetInt(StatusOfPrivacyPolicyKey, (int)status);
        Preferences.Save();
        KezConsentLogger.Log(ClassName, "Cache Status Of Privacy Policy!");
    }

    /// <summary>
    /// Only a stored 1 counts as agreement; CacheHasAgreedPrivacyPolicyData writes 0 for a refusal.
    /// </summary>
    public static bool HasAgreedPrivacyPolicy => Preferences.GetInt(HasAgreedPrivacyPolicyKey) == 1;

    public static void CacheHasAgreedPrivacyPolicyData(bool agree)
    {
        Preferences.SetInt(HasAgreedPrivacyPolicyKey, agree ? 1 : 0);
        Preferences.Save();
        KezConsentLogger.Log(ClassName, "Cache Has Agreed Privacy Policy data!");
    }

    public static bool HasTrackedPrivacyPolicyEvents
    {
        get
        {
            bool tracked = Preferences.GetInt(HasTrackedPrivacyPolicyEventsKey) == 1;
            KezConsentLogger.Log(ClassName, "Has Tracked Privacy Policy Events: " + tracked);
            return tracked;
        }
    }

    /// <summary>
    /// To be called once the popup's events are sent; from then on CanTrackEvent is false until the
    /// preferences are removed.
    /// </summary>
    public static void CacheHasTrackedPrivacyPolicyEventsData()
    {
        Preferences.SetInt(HasTrackedPrivacyPolicyEventsKey, 1);
        Preferences.Save();
        KezConsentLogger.Log(ClassName, "Cache Has Tracked Privacy Policy Events data!");
    }

    public static bool IsChinaCountryCode
    {
        get
        {
            // Without a KezBase instance the code is Unknown and the result false, so the country
            // has to be known before the access and tracking checks are relied on.
            var code = KezBase.Instance?.RuntimeCoreData.GameInformationData.CountryCode ?? KezBaseCountryCode.Unknown;
            KezConsentLogger.Log(ClassName, "Country Code: " + code);
            bool china = code == KezBaseCountryCode.CN;
            // Runs on each CN read; the command's Initialize returns early once its object exists.
            if (china) KezPrivacyPolicyConsoleCommand.Initialize();
            return china;
        }
    }

    public static bool CanAccessGame
    {
        get
        {
            // Outside CN the right side is not evaluated, so access does not depend on a stored
            // answer. For CN it needs the stored agreement.
            bool can = !IsChinaCountryCode || HasAgreedPrivacyPolicy;
            KezConsentLogger.Log(ClassName, "Can Access Game: " + can);
            return can;
        }
    }

    public static bool CanTrackEvent
    {
        get
        {
            // All three must hold: CN, agreed and not yet tracked. A player who refused is
            // therefore not reported, and one who agreed is reported until the tracked flag is
            // stored.
            bool can = IsChinaCountryCode && HasAgreedPrivacyPolicy && !HasTrackedPrivacyPolicyEvents;
            KezConsentLogger.Log(ClassName, "Can Track Event: " + can);
            return can;
        }
    }

    /// <summary>
    /// Clears the answer, the tracked flag and the status together, so a later agreement can be
    /// tracked again.
    /// </summary>
    public static void RemovePrivacyPolicyPopupPreferences()
    {
        Preferences.DeleteKey(HasAgreedPrivacyPolicyKey);
        Preferences.DeleteKey(HasTrackedPrivacyPolicyEventsKey);
        Preferences.DeleteKey(StatusOfPrivacyPolicyKey);
        Preferences.Save();
        KezConsentLogger.Log(ClassName, "The privacy policy popup's stored preferences have been removed.");
    }
}
