namespace BravikWorld.Account;

[Serializable]
public sealed class KezAccountFileUploadResponse
{
    public KezAccountFileUploadResponseData data = new();
    public int code = -1;
    public string message = "";
}
