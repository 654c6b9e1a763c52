namespace BravikWorld.Device;

// The shared app-group file: one entry per application of the maker that registered itself.

[Serializable]
public sealed class KezBaseAppGroupJSONData
{
    public List<KezBaseIOSAppData> appDatas = new();
}

[Serializable]
public sealed class KezBaseIOSAppData
{
    public string bundleID = "";

    public string dataPath = "";
}
