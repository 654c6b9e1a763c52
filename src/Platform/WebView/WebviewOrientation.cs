/*
 * Names the integer orientations OpenWebview takes; its shortest overload uses Portrait.
 */
namespace BravikWorld.Platform.WebView;

public enum WebviewOrientation
{
    Portrait = 0,
    Landscape = 1,
}
