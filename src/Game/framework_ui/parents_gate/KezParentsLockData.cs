namespace BravikWorld.FrameworkUI;

/// <summary>The gate's section of the backend configuration; field names are the JSON keys.</summary>
[Serializable]
public sealed class KezParentsLockData
{
    public string cmsDataVersion = "";
    public List<KezParentsLockAccessPointConfig> accessPointConfigs = new();
}
