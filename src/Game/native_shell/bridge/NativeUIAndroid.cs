/*
 * Forwards the platform calls to the Android shell by method name, mostly through
 * CallAndroidNativeMethod, which adds the current activity. GetAndroidChannel calls the message
 * handler directly because it needs a text back. The name strings are the contract with the shell
 * and mix upper and lower case first letters, so they must not be tidied.
 */
using BravikWorld.Platform.AndroidShell;

namespace BravikWorld.NativeShell;

/// <summary>The Android shell's side: each call is a static method of the shell's message class, the activity first.</summary>
public sealed class NativeUIAndroid : NativeUIPlatform
{
    /// <summary>
    /// The access point travels as the third argument; isOversea is not passed on here.
    /// </summary>
    public override void ShowNativeUI(string userJson, string secondText, bool isOversea)
    {
        CallAndroidNativeMethod("showNativeUi", userJson, secondText, NativeUIHelper.OpenEngineAccessPoint);
        // Cleared only after the call has read it, so one access point is handed back once and the
        // next call sends an empty text unless a new one was set.
        NativeUIHelper.OpenEngineAccessPoint = "";
    }

    public override void SetUserToken(string userJson, string secondText) => CallAndroidNativeMethod("setUserToken", userJson, secondText);

    public override void SendTierType(string tierName, bool isOversea) => CallAndroidNativeMethod("SendTierType", tierName, isOversea);

    public override void AndroidChannel(string channel) => CallAndroidNativeMethod("setChannel", channel);

    public override string GetAndroidChannel() => EngineMsgHandler.CallStaticText("getAndroidChannel", AndroidSystem.currentActivity);

    public override void SendLocalGameRecord(string recordsJson) => CallAndroidNativeMethod("sendLocalGameRecord", recordsJson);

    public override void OpenMyCenter() => CallAndroidNativeMethod("openMyCenter");

    public override void ApplicationQuit() => CallAndroidNativeMethod("applicationQuit");

    public override void SoundAndMusic(bool soundEffectsOn, bool musicOn) => CallAndroidNativeMethod("soundAndMusic", soundEffectsOn, musicOn);

    public override void ShowAirPlayPopUp() => CallAndroidNativeMethod("ShowAirPlayPopUp");

    private static void CallAndroidNativeMethod(string method, params object?[] arguments)
        => EngineMsgHandler.CallStatic(method, AndroidSystem.currentActivity, arguments);
}
