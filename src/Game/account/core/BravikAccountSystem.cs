/*
 * Implements the token store on top of KezAccountManager.AccountUserData, keeping no copy, so a
 * changed record is seen at once.
 */
namespace BravikWorld.Account;

/// <summary>The own backend's token, held by the account record.</summary>
public sealed class BravikAccountSystem : IAccountSystem
{
    private readonly KezAccountManager _manager;

    public BravikAccountSystem(KezAccountManager manager)
    {
        _manager = manager;
    }

    public bool IsUserLoggedIn() => _manager.AccountUserData.IsUserLogIn;

    /// <summary>
    /// Null is stored as an empty text, the same value that ClearAccountToken leaves.
    /// </summary>
    public void SetAccountToken(string newToken) => _manager.AccountUserData.AuthorizationToken = newToken ?? "";

    public string GetAccountToken() => _manager.AccountUserData.AuthorizationToken;

    public void ClearAccountToken() => _manager.AccountUserData.AuthorizationToken = "";
}
