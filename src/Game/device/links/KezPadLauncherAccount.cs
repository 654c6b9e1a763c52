using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// What the tablet launcher bridge needs of the account facade. The default goes to the facade for the login state
/// and token; the facade's account-data event, local clear and token login are not offered by it yet, so those are
/// logged and do nothing until they are.
/// </summary>
public class KezPadLauncherAccount
{
    public virtual event Action? OnAccountDataReceived
    {
        add { }
        remove { }
    }

    public virtual bool IsUserLoggedIn() => KezBaseAccountProxyManager.Instance.IsUserLoggedIn();

    public virtual string GetAccountToken() => KezBaseAccountProxyManager.Instance.GetAccountToken();

    public virtual void ClearLocalAccountUserData() => KezPadLauncherUtilityiLogger.Log("The account facade cannot clear local account data yet.");

    public virtual void LoginWithToken(string token, KezBaseRegion region)
        => KezPadLauncherUtilityiLogger.Log("The account facade cannot log in with a token yet.");
}
