/*
 * Declares an empty serializable class with no members of its own.
 */
namespace BravikWorld.Platform.WebView;

[Serializable]
public sealed class WebviewData;
