namespace BravikWorld.Account;

/// <summary>The envelope of an account reply; a new one reads as "no internet".</summary>
[Serializable]
public sealed class KezAccountAPIResponse
{
    public int code = KezAccountAPIResponseCodes.NoInternet;
    public string message = "";
    public KezAccountAPIResponseData data = new();
}
