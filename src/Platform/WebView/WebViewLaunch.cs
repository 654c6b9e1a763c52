namespace BravikWorld.Platform.WebView;

/// <summary>One "launchWebView" call as the plug-in receives it.</summary>
public sealed record WebViewLaunch(string Url, string[] Domains, string UserAgent, bool ShowTitleBar, int Orientation, AndroidWebviewImplCallbackListener Listener);
