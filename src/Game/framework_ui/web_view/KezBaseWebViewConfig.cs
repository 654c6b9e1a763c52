/*
 * Carries the wishes for one opening from the caller through KezBaseWebView to the view. The
 * fields are mutable and not validated here; nullable ones stay null until the caller sets them.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Options of one web view opening; the constructor gives the defaults. The desktop view reads only the orientation.</summary>
public sealed class KezBaseWebViewConfig
{
    /// <summary>
    /// KezBaseWebViewOrientationHelper uses this only when the address names no orientation of its
    /// own. KezNativeWebView singles out Portrait and opens both other values as landscape.
    /// </summary>
    public WebViewOrientation WebViewOrientation = WebViewOrientation.FollowApp;
    public Color SafeAreaBorderColor = new(1f, 1f, 1f, 1f);
    public bool EnableWebPageSafeArea = true;
    public bool ShowToolbar = true;
    public bool UseCustomToolbarOnIOS;
    public bool LongPressContextMenuEnabled = true;
    public bool EnableAndroidBackButton = true;
    public bool ShowToolbarNavigationButtons = true;
    public bool ClearCookiesBeforeShow;
    public bool ClearCookiesAfterShow;
    public bool CleanCacheBeforeShow;
    public bool CleanCacheAfterShow;
    public bool DisableToolbarForwardButton;
    public bool DisableAndroidSafeArea;
    public string? DoneButtonText;
    public bool ShowLoadingIndicator = true;
    public bool CustomAndroidLoadingIndicator;
    public string? LoadingIndicatorText;
    public int? SortOrder;
    public ToolbarColorConfiguration? ToolbarColorConfig;

    public sealed class ToolbarColorConfiguration
    {
        /// <summary>
        /// Takes the text colour first and the background second, each as red, green, blue, alpha;
        /// both are fixed after construction.
        /// </summary>
        public ToolbarColorConfiguration(float textR, float textG, float textB, float textA, float backgroundR, float backgroundG, float backgroundB, float backgroundA)
        {
            ToolbarTextColor = new Color(textR, textG, textB, textA);
            ToolbarBackgroundColor = new Color(backgroundR, backgroundG, backgroundB, backgroundA);
        }

        public Color ToolbarTextColor { get; }

        public Color ToolbarBackgroundColor { get; }
    }
}
