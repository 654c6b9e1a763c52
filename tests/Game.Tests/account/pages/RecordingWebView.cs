/*
 * Stands in for the in-app browser by noting requested addresses instead of showing them. Open
 * appends to a list that tests read back, and Close reports the finish of the latest opening; the
 * remaining operations do nothing.
 */
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Game.Tests.Account.Pages;

/// <summary>An in-app web view that records the addresses it is asked to open.</summary>
internal sealed class RecordingWebView : IKezWebView
{
    public event Action<int>? OnWebViewFinished;
    /// <summary>
    /// Empty accessors satisfy the interface while dropping the handler, so these four events are
    /// never raised.
    /// </summary>
    public event Action<string>? OnWebViewPageStarted { add { } remove { } }
    public event Action<string>? OnWebViewPageLoaded { add { } remove { } }
    public event Action<int, string>? OnWebViewErrorReceived { add { } remove { } }
    public event Action<string, string, Dictionary<string, string>>? OnWebViewMessageReceived { add { } remove { } }

    public List<string> Opened { get; } = new();

    public int Open(string url, KezBaseWebViewConfig? configuration)
    {
        Opened.Add(url);
        // The returned id is the new list length: 1 for the first address, 2 for the second. Close
        // raises the same number, or 0 if nothing was opened.
        return Opened.Count;
    }

    public void Close(bool revertToOriginalOrientation) => OnWebViewFinished?.Invoke(Opened.Count);
    public void Dispose() { }
    public void ReloadCurrentPage() { }
    public void AddJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }
    public void EvaluateJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }
    public void ToggleAndroidLoadingIndicator(bool on) { }
    public void ShowToolbar() { }
}
