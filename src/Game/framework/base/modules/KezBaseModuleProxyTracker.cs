/*
 * Watches a set of module proxies after start-up and reports which ones stay silent. Instance
 * creates the tracker on its own persistent game object, and TryStartTrackingModuleInitialization
 * fills the pending table, subscribes to the initialized event and starts a timer. Each event
 * removes its key; the run ends when the table empties or the timer fires, whichever comes first.
 * Both endings go through DestroyTracker, which undoes the subscription, the timer and the static
 * reference.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Logs the modules that have not reported initialised within <see cref="ModuleProxyInitializationMaxTime"/> seconds.</summary>
public sealed class KezBaseModuleProxyTracker : Behaviour
{
    public const string ClassName = "KezBaseModuleProxyTracker";
    public const float ModuleProxyInitializationMaxTime = 5f;

    private static KezBaseModuleProxyTracker? _instance;

    private readonly Dictionary<string, IKezBaseModuleProxy> _pendingProxies = new();
    private Coroutine? _routine;
    private bool _isSubscribed;

    public static KezBaseModuleProxyTracker Instance
    {
        get
        {
            if (EngineObject.IsAlive(_instance)) return _instance!;
            var holder = new GameObject(ClassName);
            EngineObject.DontDestroyOnLoad(holder);
            _instance = holder.AddComponent<KezBaseModuleProxyTracker>();
            return _instance;
        }
    }

    public static bool HasInstance => EngineObject.IsAlive(_instance);

    public void TryStartTrackingModuleInitialization(IReadOnlyList<IKezBaseModuleProxy> proxies)
    {
        if (proxies.Count == 0)
        {
            KezLogger.Log(ClassName, "No modules to track.");
            DestroyTracker();
            return;
        }
        // Keyed by module key, so two proxies with the same key count once and the later one is
        // kept.
        foreach (var proxy in proxies) _pendingProxies[proxy.GetModuleKey()] = proxy;
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Subscribe(HandleOnModuleInitialized);
        _isSubscribed = true;
        KezLogger.Log(ClassName, string.Format(CultureInfo.InvariantCulture,
            "Will start tracking modules initialization for {0} modules over {1} seconds.", _pendingProxies.Count, ModuleProxyInitializationMaxTime));
        _routine = StartCoroutine(WaitForModules());
    }

    private IEnumerator WaitForModules()
    {
        yield return new WaitForSeconds(ModuleProxyInitializationMaxTime);
        // Cleared because this routine is the one running; DestroyTracker then has no timer left
        // to stop.
        _routine = null;
        if (_pendingProxies.Count > 0)
        {
            var message = new StringBuilder(string.Format(CultureInfo.InvariantCulture,
                "{0} failed to initialize within {1} seconds:\n", _pendingProxies.Count, ModuleProxyInitializationMaxTime));
            message.AppendJoin("\n", _pendingProxies.Keys);
            KezLogger.Log(ClassName, message.ToString());
        }
        DestroyTracker();
    }

    private void HandleOnModuleInitialized(string key)
    {
        // An unknown key, or a second report of the same key, removes nothing and is ignored. With
        // A and B pending, A's event leaves one and returns; B's event empties the table and ends
        // the run.
        if (!_pendingProxies.Remove(key) || _pendingProxies.Count > 0) return;
        KezLogger.Log(ClassName, "All modules initialized.");
        DestroyTracker();
    }

    private void DestroyTracker()
    {
        KezLogger.Log(ClassName, "Destroying.");
        if (_isSubscribed) KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Unsubscribe(HandleOnModuleInitialized);
        _isSubscribed = false;
        if (_routine != null) StopCoroutine(_routine);
        _routine = null;
        // Only the current instance clears the reference, so the next use of Instance builds a new
        // tracker.
        if (ReferenceEquals(_instance, this)) _instance = null;
        EngineObject.Destroy(GameObject);
    }
}
