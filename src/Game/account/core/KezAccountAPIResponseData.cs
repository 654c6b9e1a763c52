namespace BravikWorld.Account;

/// <summary>The link a password-reset or QR-code reply carries.</summary>
[Serializable]
public sealed class KezAccountAPIResponseData
{
    public string url = "";
}
