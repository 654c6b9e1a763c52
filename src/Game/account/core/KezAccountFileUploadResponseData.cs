namespace BravikWorld.Account;

[Serializable]
public sealed class KezAccountFileUploadResponseData
{
    public string fileUrl = "";
}
