/*
 * Carries the names by which the plug-in's answers find their receiver. The defaults of the log
 * and callback names equal the public method names of KezHuaweiListener, for example
 * "HWSignInSuccess", so renaming a method there needs the same change here.
 */
namespace BravikWorld.Device;

/// <summary>What the plug-in is started with: the object and the handler names its answers go to.</summary>
[Serializable]
public sealed class KezHuaweiConfig
{
    /// <summary>
    /// Must be the name of the object that carries the listener, since answers are addressed to it.
    /// </summary>
    public string ReceiverObjectName { get; set; } = KezHuawei.CLASS_NAME;
    public string LogMethodName { get; set; } = "HWLog";
    public string InitializeSuccessCallbackKey { get; set; } = "HWSDKOnInitializeSuccess";
    public string InitializeFailedCallbackKey { get; set; } = "HWSDKOnInitializeFailed";
    public string GenericErrorCallbackKey { get; set; } = "HWGenericError";
    public string SignInSuccessCallbackKey { get; set; } = "HWSignInSuccess";
    public string SignInFailedCallbackKey { get; set; } = "HWSignInFailed";
    public string SignOutSuccessCallbackKey { get; set; } = "HWSignOutSuccess";
    public string SignOutFailedCallbackKey { get; set; } = "HWSignOutFailed";
    public string GetAdvertisingIdSuccessCallbackKey { get; set; } = "HWGetAdvertisingIdSuccess";
    public string GetAdvertisingIdFailedCallbackKey { get; set; } = "HWGetAdvertisingIdFailed";
}
