namespace BravikWorld.FrameworkUI;

/// <summary>The privacy-policy record; field names are the JSON keys.</summary>
[Serializable]
public sealed class KezPrivacyPolicyData
{
    public int version;
    public string region = "";
    public string urlThirdPartySdkList = "";
    public string urlUserProfileList = "";
    public string urlPermissionDescription = "";
}
