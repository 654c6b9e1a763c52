namespace BravikWorld.FrameworkUI;

/// <summary>The screen orientation an in-app web view takes while it is open.</summary>
public enum WebViewOrientation
{
    FollowApp = 0,
    Portrait = 1,
    Landscape = 2,
}
