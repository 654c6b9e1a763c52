/*
 * Sends sign-in, sign-out and revoke requests to the plug-in, whose answers come back later as
 * listener events. The constructor ties those events to the handlers, which log them and pass them
 * to KezBaseHuaweiProxy. With no plug-in, each request calls its success handler directly, so the
 * answer arrives before the request method returns.
 */
using BravikWorld.Platform.Huawei;

namespace BravikWorld.Device;

/// <summary>Signs a Huawei account in and out through the plug-in and relays its answers to the Huawei proxy.</summary>
public sealed class KezHuaweiAccount
{
    public const string CLASS_NAME = nameof(KezHuaweiAccount);

    private readonly bool _isInitialized;
    private readonly IHuaweiPluginClass? _huaweiJavaClass;

    public KezHuaweiAccount(KezHuaweiListener listener, IHuaweiPluginClass? huaweiJavaClass)
    {
        // Subscribed for the listener's lifetime and never removed, so building a second account
        // on the same listener would relay each answer twice.
        listener.OnAccountSignInSuccess += HandleSignInSuccess;
        listener.OnAccountSignInFailed += HandleSignInFailed;
        listener.OnAccountSignOutSuccess += HandleSignOutSuccess;
        listener.OnAccountSignOutFailed += HandleSignOutFailed;
        _huaweiJavaClass = huaweiJavaClass;
        _isInitialized = true;
    }

    public void SignIn()
    {
        KezHuaweiLogger.Log(CLASS_NAME, "IsInitialized==" + (_isInitialized ? "True" : "False"));
        if (!_isInitialized) return;
        // Without the plug-in the sign-in succeeds at once with an empty result.
        if (_huaweiJavaClass == null)
        {
            HandleSignInSuccess("");
            return;
        }
        KezHuaweiLogger.Log(CLASS_NAME, "SignIn");
        _huaweiJavaClass.CallStatic(KezHuaweiNativeMethodName.AccountSignIn);
    }

    public void SignOut()
    {
        if (!_isInitialized) return;
        if (_huaweiJavaClass == null) HandleSignOutSuccess("");
        else _huaweiJavaClass.CallStatic(KezHuaweiNativeMethodName.AccountSignOut);
    }

    /// <summary>
    /// Has no event of its own: without the plug-in it ends in the sign-out success handler, so
    /// subscribers see a revoke as a sign-out with an empty result.
    /// </summary>
    public void RevokeAccess()
    {
        if (!_isInitialized) return;
        if (_huaweiJavaClass == null) HandleSignOutSuccess("");
        else _huaweiJavaClass.CallStatic(KezHuaweiNativeMethodName.AccountRevokeAccess);
    }

    private void HandleSignInSuccess(string result)
    {
        // The result carries the account's credentials: they are masked in the log, passed on unchanged.
        KezHuaweiLogger.Log(CLASS_NAME, "Huawei_OnSignInSuccess and result = " + Framework.KezWebRequestMasking.MaskText(result));
        KezBaseHuaweiProxy.Instance?.SendOnAccountSignInEvent(result, true);
    }

    /// <summary>
    /// The failure code travels in the same text argument that holds the result on success, so a
    /// subscriber must check the flag before reading the text.
    /// </summary>
    private void HandleSignInFailed(string returnCode)
    {
        KezHuaweiLogger.Log(CLASS_NAME, "Huawei_OnSignInFailed and returnCode = " + returnCode);
        KezBaseHuaweiProxy.Instance?.SendOnAccountSignInEvent(returnCode, false);
    }

    private void HandleSignOutSuccess(string result)
    {
        KezHuaweiLogger.Log(CLASS_NAME, "Huawei_OnSignOutSuccess and result = " + result);
        KezBaseHuaweiProxy.Instance?.SendOnAccountSignOutEvent(result, true);
    }

    private void HandleSignOutFailed(string returnCode)
    {
        KezHuaweiLogger.Log(CLASS_NAME, "Huawei_OnSignOutFailed and returnCode = " + returnCode);
        KezBaseHuaweiProxy.Instance?.SendOnAccountSignOutEvent(returnCode, false);
    }
}
