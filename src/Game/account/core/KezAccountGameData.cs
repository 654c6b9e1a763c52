namespace BravikWorld.Account;

/// <summary>One child's game data: the cloud-save request body and the data of its reply.</summary>
[Serializable]
public sealed class KezAccountGameData
{
    public string accountID = "";
    public long childID;
    public string bundleId = "";
    public string gameData = "";
}
