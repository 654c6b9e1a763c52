using BravikWorld.FrameworkUI;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>A web view that records the addresses and options it is asked to open; the test speaks for the page and closes it.</summary>
internal sealed class RecordingWebView : IKezWebView
{
    public event Action<int>? OnWebViewFinished;
    public event Action<string>? OnWebViewPageStarted;
    public event Action<string>? OnWebViewPageLoaded { add { } remove { } }
    public event Action<int, string>? OnWebViewErrorReceived { add { } remove { } }
    public event Action<string, string, Dictionary<string, string>>? OnWebViewMessageReceived;

    public List<string> Opened { get; } = new();

    public List<KezBaseWebViewConfig?> Configurations { get; } = new();

    public int Open(string url, KezBaseWebViewConfig? configuration)
    {
        Opened.Add(url);
        Configurations.Add(configuration);
        OnWebViewPageStarted?.Invoke(url);
        return Opened.Count;
    }

    /// <summary>A message of the page on show, as a page command link.</summary>
    public void Say(string path) => OnWebViewMessageReceived?.Invoke("bravik://" + path, path, new Dictionary<string, string>());

    public void Close(bool revertToOriginalOrientation) => OnWebViewFinished?.Invoke(Opened.Count);
    public void Dispose() { }
    public void ReloadCurrentPage() { }
    public void AddJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }
    public void EvaluateJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }
    public void ToggleAndroidLoadingIndicator(bool on) { }
    public void ShowToolbar() { }
}
