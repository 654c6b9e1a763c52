using System.Globalization;
using BravikWorld.Device;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Binds each Lenovo login that the Lenovo channel module reports to the signed-in account, and tells the parent
/// how that went in the framework's popup; after a failure the account module opens for the Lenovo access point.
/// </summary>
public sealed class KezLenovoBinding
{
    public const string TargetProvider = "Lenovo";
    public const string ClassName = "KezLenovoBinding";

    private const string AuthorizationFailedCode = "100";
    private const int KezAccountAlreadyBoundResponse = 4032;
    private const int ThirdPartyAccountAlreadyBoundResponse = 4033;

    /// <summary>The login data text of one Lenovo login; empty or blank when it failed.</summary>
    public void OnLoginComplete(string loginData)
    {
        if (string.IsNullOrWhiteSpace(loginData))
        {
            ShowErrorPopup(KezAccountMessages.AccountAuthorizationFailed, AuthorizationFailedCode);
            return;
        }
        var manager = KezAccount.Instance?.AccountManager;
        if (manager == null)
        {
            KezAccountLogger.LogWarning(ClassName, "The account module is not running");
            return;
        }
        manager.BindToThirdParty(TargetProvider, loginData, "", HandleBindingComplete);
    }

    private void HandleBindingComplete(int code)
    {
        KezAccountLogger.Log(ClassName, "OnThirdPartyBindingRequestComplete responseCode : " + code);
        if (code == KezAccountAPIResponseCodes.Success)
        {
            KezGenericPopupManager.ShowPopup(new KezGenericPopupConfiguration("登录成功", "OK", HeaderIcons.Mobo_Happy, "", false, false, -1), static () => { });
            return;
        }
        string message = code switch
        {
            KezAccountAlreadyBoundResponse => KezAccountMessages.KezAccountAlreadyBound.Replace(KezAccountMessages.ThirdPartyID, TargetProvider, StringComparison.Ordinal),
            ThirdPartyAccountAlreadyBoundResponse => KezAccountMessages.ThirdPartyAccountAlreadyBound.Replace(KezAccountMessages.ThirdPartyID, TargetProvider, StringComparison.Ordinal),
            _ => KezAccountMessages.BindingFailed_Generic,
        };
        ShowErrorPopup(message, code.ToString(CultureInfo.InvariantCulture));
    }

    private static void ShowErrorPopup(string message, string errorCode)
        => KezGenericPopupManager.ShowPopup(new KezGenericPopupConfiguration(message, "OK", HeaderIcons.Mobo_Happy, errorCode, false, false, -1),
            static () => KezBaseAccountProxyManager.Instance.OpenAccountModule(TargetProvider, false, false, false, false));
}
