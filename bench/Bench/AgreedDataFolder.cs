using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Bench;

/// <summary>A fresh data folder whose preferences say the privacy policy was agreed to, so the App starts without its popup.</summary>
public static class AgreedDataFolder
{
    public static string Create(string prefix)
    {
        string data = Directory.CreateTempSubdirectory(prefix).FullName;
        File.WriteAllText(Path.Combine(data, Preferences.FileName), "{\"" + KezPrivacyPolicyDataHelper.StatusOfPrivacyPolicyKey + "\": {\"int\": 1}}");
        return data;
    }
}
