namespace BravikWorld.Platform.WebView;

/// <summary>The listener the plug-in calls when the user closes its page.</summary>
public sealed class AndroidWebviewImplCallbackListener
{
    public Action? onClose;

    public void onWebViewClose() => onClose?.Invoke();
}
