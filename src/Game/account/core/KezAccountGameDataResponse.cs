namespace BravikWorld.Account;

[Serializable]
public sealed class KezAccountGameDataResponse
{
    public KezAccountGameData data = new();
    public int code = -1;
    public string message = "";
}
