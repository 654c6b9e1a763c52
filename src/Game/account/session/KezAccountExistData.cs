namespace BravikWorld.Account;

/// <summary>The reply of the account-exists check.</summary>
[Serializable]
public sealed class KezAccountExistData
{
    public KezAccountExistFlag data = new();
}
