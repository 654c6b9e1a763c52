/*
 * Runs one Huawei sign-in at a time against a five-second countdown. TryLogIn starts the countdown
 * and asks the facade; HandleSignIn or HandleTimeOut then reports through OnLoginComplete, with
 * empty text for a failure. Initialize must come first, since it supplies the facade and the
 * timer.
 */
using BravikWorld.Device;

namespace BravikWorld.Account;

/// <summary>Sign-in with the Huawei account through the framework's Huawei facade, ended by a time-out when no answer comes.</summary>
public sealed class HuaweiAccountServiceProvider : IThirdPartyAccountServiceProvider
{
    public const float LoginTimeOut = 5f;
    private const string ClassName = nameof(HuaweiAccountServiceProvider);

    private KezBaseHuaweiProxyManager? _facade;
    private HuaweiAccountServiceHelper? _helper;

    public event Action<string>? OnLoginComplete;

    public string ProviderId => "Huawei";

    public void Initialize()
    {
        _facade = KezBaseHuaweiProxyManager.Instance;
        _helper = HuaweiAccountServiceHelper.Create();
        _helper.OnLoginTimeOut += HandleTimeOut;
    }

    public void TryLogIn()
    {
        // Before Initialize the call ends here and OnLoginComplete is not raised.
        if (_facade == null || _helper == null) return;
        _helper.StartLoginTimeout(LoginTimeOut);
        // Removing before adding keeps a single subscription when an earlier attempt is still
        // open, so one answer is reported once.
        _facade.OnAccountSignIn -= HandleSignIn;
        _facade.OnAccountSignIn += HandleSignIn;
        _facade.AccountSignIn();
    }

    public void LogOut() => _facade?.AccountSignOut();

    public void RevokeAccountAccess() => _facade?.RevokeAccountAccess();

    private void HandleSignIn(string data, bool success)
    {
        _helper?.StopLoginTimeout();
        if (_facade != null) _facade.OnAccountSignIn -= HandleSignIn;
        string result;
        if (success)
        {
            KezAccountLogger.Log(ClassName, "Login success: ");
            // Quotes are escaped for use inside a quoted value: {"a":1} becomes {\"a\":1}.
            result = ThirdPartyLoginDataText.Convert(data);
        }
        else
        {
            KezAccountLogger.Log(ClassName, "Login failed: " + data);
            result = "";
        }
        OnLoginComplete?.Invoke(result);
    }

    // The result subscription stays: an answer that still comes is reported as well.
    private void HandleTimeOut()
    {
        // Subscribers hear the empty result before the facade is told to cancel.
        OnLoginComplete?.Invoke("");
        _facade?.AccountCancelSignIn();
    }
}
