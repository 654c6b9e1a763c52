/*
 * Picks one starter proxy by reflection and passes its two events on to subscribers of this
 * singleton. Initialize must run before an intro can be reported; until then, or when no proxy
 * exists, IsShowingIntro is false.
 */
using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>Relays the intro of the first starter proxy found, if any.</summary>
public sealed class KezBaseStarterProxyManager
{
    private static KezBaseStarterProxyManager? _instance;

    private IStarterProxy? _starterProxy;
    private bool _isInitialized;

    public static KezBaseStarterProxyManager Instance => _instance ??= new KezBaseStarterProxyManager();

    public event Action? OnIntroComplete;

    public event Action? OnReleaseStart;

    public bool IsShowingIntro => _starterProxy?.IsShowingIntro() ?? false;

    public void Initialize()
    {
        if (_isInitialized) return;
        var proxies = KezBaseReflectionHelper.CreateInstance<IStarterProxy>();
        if (proxies.Count > 0)
        {
            _starterProxy = proxies[0];
            KezLogger.Log(nameof(KezBaseStarterProxyManager), "Selected Starter Proxy: " + _starterProxy.GetType().Name);
            // Both relays are attached before the proxy's Initialize, so events raised during that
            // call get through. They read the event when it fires, so later subscribers are
            // reached too.
            _starterProxy.OnIntroComplete += () => OnIntroComplete?.Invoke();
            _starterProxy.OnReleaseStart += () => OnReleaseStart?.Invoke();
            _starterProxy.Initialize();
        }
        _isInitialized = true;
    }

    internal static void ResetForTests() => _instance = null;
}
