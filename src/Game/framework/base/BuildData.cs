namespace BravikWorld.Framework;

/// <summary>The facts of one build, read from the runtime settings.</summary>
public sealed class BuildData
{
    public string VCSVersion = "";
    public string EngineVersion = "";
    public DeploymentInfo DeploymentInfo = DeploymentInfo.Default;
    public string BundleVersion = "";
    public string BundleIdentifier = "";
    public int BundleVersionCode;
    public bool AdvertisementEnabled;
    public bool isOBBEnabled;
}
