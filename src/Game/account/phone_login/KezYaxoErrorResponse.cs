namespace BravikWorld.Account;

/// <summary>Every failure answer of the phone-login plug-in.</summary>
[Serializable]
public sealed class KezYaxoErrorResponse
{
    public bool IsBusinessError;
    public int ErrorCode;
    public string ErrorMessage = "";
}
