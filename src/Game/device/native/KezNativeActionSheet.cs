using BravikWorld.Engine;
using BravikWorld.Platform.ActionSheet;

namespace BravikWorld.Device;

/// <summary>
/// The system's list of actions. On Android the shell's activity shows it and answers by message; on every other
/// platform the in-window desktop sheet does. The callback gets the chosen index, or -1 for cancel.
/// </summary>
public static class KezNativeActionSheet
{
    public const string AndroidJavaClassName = KezNativeActionSheetAndroidActivity.JavaClassName;

    public static void ShowActionSheet(string title, string message, string cancelText, string[] actions, Action<int>? callback)
    {
        if (!KezDevicePlatform.IsAndroid)
        {
            KezNativeActionSheetDesktop.Show(title, message, cancelText, actions, callback);
            return;
        }
        KezNativeActionSheetCallbackListener.Instance.SetCallbackAction(callback);
        KezNativeActionSheetAndroidActivity.StartActivity(new Dictionary<string, object?>
        {
            ["titleText"] = title,
            ["messageText"] = message,
            ["cancelText"] = cancelText,
            ["actions"] = actions,
            ["callbackObject"] = KezNativeActionSheetCallbackListener.ClassName,
            ["callbackMethod"] = KezNativeActionSheetCallbackListener.CallbackMethodName,
        });
    }
}
