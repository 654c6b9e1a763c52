/*
 * Names the title bar states 0 and 1; OpenWebview itself takes a bool.
 */
namespace BravikWorld.Platform.WebView;

public enum WebviewTitleBar
{
    Hide = 0,
    Show = 1,
}
