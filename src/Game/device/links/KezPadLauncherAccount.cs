using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>What the tablet launcher bridge needs of the account facade; tests stand in their own.</summary>
public class KezPadLauncherAccount
{
    public virtual event Action? OnAccountDataReceived
    {
        add => KezBaseAccountProxyManager.Instance.OnAccountDataReceived += value;
        remove => KezBaseAccountProxyManager.Instance.OnAccountDataReceived -= value;
    }

    public virtual bool IsUserLoggedIn() => KezBaseAccountProxyManager.Instance.IsUserLoggedIn();

    public virtual string GetAccountToken() => KezBaseAccountProxyManager.Instance.GetAccountToken();

    public virtual void ClearLocalAccountUserData() => KezBaseAccountProxyManager.Instance.ClearLocalAccountUserData();

    public virtual void LoginWithToken(string token, KezBaseRegion region) => KezBaseAccountProxyManager.Instance.LoginWithToken(token, region, null);
}
