namespace BravikWorld.Framework;

public sealed class KezStarterData
{
    public bool ShowIntroVideo { get; set; }
    public bool LoadFirstSceneViaAssetCatalog { get; set; }
    public string FirstScenePath { get; set; } = "";
}
