namespace BravikWorld.FrameworkUI;

/// <summary>Options of one web view opening; the constructor gives the defaults.</summary>
public sealed class KezBaseWebViewConfig
{
    public WebViewOrientation WebViewOrientation = WebViewOrientation.FollowApp;
}
