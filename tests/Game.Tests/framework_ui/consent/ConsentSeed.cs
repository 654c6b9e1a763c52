using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Tests.Consent;

/// <summary>A parent who already agreed to the privacy policy, for runs that test what comes after the consent.</summary>
public static class ConsentSeed
{
    /// <summary>Writes a preference file with the agreement into a data folder before the app starts.</summary>
    public static string Agreed(string dataDirectory)
    {
        var file = Path.Combine(dataDirectory, Preferences.FileName);
        File.WriteAllText(file, "{\"" + KezPrivacyPolicyDataHelper.StatusOfPrivacyPolicyKey + "\": {\"int\": 1}}");
        return dataDirectory;
    }

    /// <summary>Stores the agreement in the running engine's preferences.</summary>
    public static void AgreeNow() => Preferences.SetInt(KezPrivacyPolicyDataHelper.StatusOfPrivacyPolicyKey, (int)KezBaseLegalAgreementStatus.Accepted);
}
