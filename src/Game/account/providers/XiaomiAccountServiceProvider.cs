/*
 * Passes sign-in requests to the Xiaomi facade and reports each answer through OnLoginComplete,
 * with escaped login data on success and empty text on failure.
 */
using BravikWorld.Device;

namespace BravikWorld.Account;

/// <summary>Sign-in with the Xiaomi account through the framework's Xiaomi facade; there is no time-out.</summary>
public sealed class XiaomiAccountServiceProvider : IThirdPartyAccountServiceProvider
{
    private const string ClassName = nameof(XiaomiAccountServiceProvider);

    public event Action<string>? OnLoginComplete;

    public string ProviderId => "Xiaomi";

    /// <summary>
    /// This one subscription serves all later sign-ins, so Initialize belongs before TryLogIn and
    /// should run once; a second subscription would report each answer twice.
    /// </summary>
    public void Initialize() => KezBaseXiaomiProxyManager.Instance.OnAccountSignIn += HandleSignIn;

    public void TryLogIn() => KezBaseXiaomiProxyManager.Instance.AccountSignIn();

    public void LogOut()
    {
    }

    private void HandleSignIn(string data, bool success)
    {
        if (success)
        {
            KezAccountLogger.Log(ClassName, "SignIn Success: ");
            OnLoginComplete?.Invoke(ThirdPartyLoginDataText.Convert(data));
            return;
        }
        KezAccountLogger.Log(ClassName, "SignIn Failed: " + data);
        OnLoginComplete?.Invoke("");
    }
}
