using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Account;

/// <summary>Reports taps on a quick-login button, while the remote quick-login switch is on.</summary>
public sealed class AccountLoginButton : Behaviour
{
    public const string ClickEvent = "AccountLogin_Click";
    public const string LoginTypeParameter = "LoginType";

    [SerializeField] private string _loginType = "";

    public void Click()
    {
        if (!RemoteConfigManager.Instance.UseQuickLogin) return;
        AnalHelper.Log(ClickEvent, LoginTypeParameter, _loginType, AnalyticsType.All);
    }
}
