namespace BravikWorld.Device;

/// <summary>
/// The system's two-button dialog. On this build the shell's dialog is stood in for by an in-window dialog through
/// the generic popup queue; it answers 1 for yes and 0 for no or the back key.
/// </summary>
public static class KezNativePopup
{
    public const string AndroidJavaClassName = "com.bravik.keznativeutility.KezNativePopupAndroid";
    public const string AndroidJavaCallbackClassName = "com.bravik.keznativeutility.KezNativePopupAndroidCallback";
    public const int YesOption = 1;
    public const int NoOption = 0;

    private static Action<int>? _callback;

    public delegate void KezNativePopupIOSCallback(int option);

    public static void ShowPopup(string title, string message, string yesText, string noText, Action<int>? callback)
    {
        _callback = callback;
        KezNativePopupDesktop.ShowNativePopup(title, message, yesText, noText, new KezNativePopupAndroidCallback(callback));
    }

    /// <summary>The iOS side's answer: goes to the callback given last.</summary>
    public static void HandleOnIOSActionSelected(int option) => _callback?.Invoke(option);

    /// <summary>One dialog's receiver: passes the chosen option on at once.</summary>
    public sealed class KezNativePopupAndroidCallback(Action<int>? targetCallback)
    {
        private readonly Action<int>? _targetCallback = targetCallback;

        public void HandleOnActionSelected(int option) => _targetCallback?.Invoke(option);
    }
}
