/*
 * Drives the module proxies through two passes, initialisation and then launch, and decides which
 * of them may hold the screen. Each pass lists the keys it waits for, calls the proxies in order
 * and ends when events have struck the last key, so modules may answer at once or much later. The
 * constructor subscribes the four handlers and Dispose removes them. A launch asked for too early
 * is remembered and run when initialisation ends. Screen requests push the module that gives way
 * onto a stack, from which it is brought back when the screen is released.
 */
using System.Text;
using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>
/// Keeps the enabled module proxies (and every game proxy) in a fixed order, initialises them, launches them once
/// all have reported initialised, and arbitrates the screen between them.
/// </summary>
public sealed class KezBaseModuleProxyManager
{
    public const string ClassName = "<color=orange>KezBaseModuleProxyManager</color>";

    /// <summary>Keys that come first, in this order.</summary>
    public static readonly IReadOnlyList<string> ModulePriorityList = [KezBaseModuleKeys.KezMyCenter, KezBaseModuleKeys.KezAnalytics];

    private readonly List<IKezBaseModuleProxy> _moduleProxies;
    /// <summary>
    /// The module sent to the background last is the first one asked to return.
    /// </summary>
    private readonly Stack<IKezBaseModuleProxy> _moduleProxiesInBackground = new();
    /// <summary>
    /// A list and not a set, because two game proxies may share a key: the key then stands here
    /// twice and needs two reports.
    /// </summary>
    private readonly List<string> _pendingInitializationKeys = new();
    private readonly List<string> _pendingLaunchKeys = new();
    private ModuleProxyManagerState _moduleProxyManagerState = ModuleProxyManagerState.PendingModuleInitialization;
    /// <summary>
    /// Remembers a launch request that came before initialisation had ended; AllModulesInitialized
    /// consumes it.
    /// </summary>
    private bool _isLaunchModulesPending;
    private bool _isLaunchPassRunning;
    private bool _isLaunchPassComplete;

    /// <summary>Discovers the module proxies among the code units of "KezAssemblyData".</summary>
    public KezBaseModuleProxyManager(KezBaseRuntimeCoreData runtimeCoreData)
        : this(runtimeCoreData, KezBaseReflectionHelper.CreateInstance<IKezBaseModuleProxy>())
    {
    }

    /// <summary>Uses the given candidates, in registration order, instead of discovering them.</summary>
    public KezBaseModuleProxyManager(KezBaseRuntimeCoreData runtimeCoreData, IEnumerable<IKezBaseModuleProxy> candidates)
    {
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Subscribe(HandleOnModuleInitialized);
        KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Subscribe(HandleOnModuleLaunched);
        KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Subscribe(HandleOnModuleScreenRequest);
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe(HandleOnModuleOnScreenEvent);
        _moduleProxies = BuildProxyList(runtimeCoreData, candidates.ToList());
    }

    public event Action? OnAllModulesInitialized;

    public event Action? OnAllModulesLaunched;

    public event Action<string, bool>? OnModuleOnScreen;

    public ModuleProxyManagerState State => _moduleProxyManagerState;

    /// <summary>The kept proxies in their final order.</summary>
    public IReadOnlyList<IKezBaseModuleProxy> ModuleProxies => _moduleProxies;

    public void InitializeEnabledModules()
    {
        if (_moduleProxyManagerState != ModuleProxyManagerState.PendingModuleInitialization) return;
        // Set before any proxy is called. KezBaseGameProxy publishes its report from inside
        // Initialize, and HandleOnModuleInitialized ignores reports in any other state.
        _moduleProxyManagerState = ModuleProxyManagerState.ModulesInitializationInProgress;
        KezBaseModuleProxyTracker.Instance.TryStartTrackingModuleInitialization(_moduleProxies);
        if (_moduleProxies.Count == 0)
        {
            AllModulesInitialized();
            return;
        }
        _pendingInitializationKeys.Clear();
        // All keys are listed before the first Initialize call. Adding them one by one would let a
        // proxy that reports immediately empty the list and end the pass while others had not
        // started.
        _pendingInitializationKeys.AddRange(_moduleProxies.Select(static p => p.GetModuleKey()));
        // Loops over a copy, so a proxy or listener that causes ExcludeModulesByName to run does
        // not break the enumeration.
        foreach (var proxy in _moduleProxies.ToList())
        {
            LogFull("Initializing module with key " + proxy.GetModuleKey());
            proxy.Initialize();
        }
    }

    public void LaunchEnabledModules()
    {
        switch (_moduleProxyManagerState)
        {
            case ModuleProxyManagerState.PendingModuleInitialization:
                KezLogger.Log(ClassName, "Will Initialize modules then launch. ");
                // Set before the call below, since initialisation can finish inside that call and
                // looks at this flag as it ends.
                _isLaunchModulesPending = true;
                InitializeEnabledModules();
                break;
            case ModuleProxyManagerState.ModulesInitializationInProgress:
                _isLaunchModulesPending = true;
                break;
            case ModuleProxyManagerState.ModulesInitialized:
                RunLaunchPass();
                break;
        }
    }

    /// <summary>
    /// Belongs before the passes start: the pending lists are filled from _moduleProxies at the
    /// start of a pass, and keys already waiting there are not struck here.
    /// </summary>
    public void ExcludeModulesByName(IEnumerable<string> keys)
    {
        var excluded = new HashSet<string>(keys);
        _moduleProxies.RemoveAll(p => excluded.Contains(p.GetModuleKey()));
    }

    public bool IsAnyModuleOnScreen() => _moduleProxies.Any(static p => p.IsModuleOnScreen());

    /// <summary>
    /// When several modules claim the screen, the last in the kept order is returned; with none the
    /// result is false and proxy is null.
    /// </summary>
    public bool GetModuleOnScreen(out IKezBaseModuleProxy? proxy)
    {
        proxy = _moduleProxies.LastOrDefault(static p => p.IsModuleOnScreen());
        return proxy != null;
    }

    public bool GetModuleByKey(string key, out IKezBaseModuleProxy? proxy)
    {
        proxy = _moduleProxies.LastOrDefault(p => p.GetModuleKey() == key);
        return proxy != null;
    }

    public bool LogCurrentModuleOnScreen()
    {
        if (!GetModuleOnScreen(out var proxy)) return false;
        KezLogger.Log(ClassName, "Module with key " + proxy!.GetModuleKey() + " is on screen.");
        return true;
    }

    public void Dispose()
    {
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Unsubscribe(HandleOnModuleInitialized);
        KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Unsubscribe(HandleOnModuleLaunched);
        KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Unsubscribe(HandleOnModuleScreenRequest);
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Unsubscribe(HandleOnModuleOnScreenEvent);
    }

    /// <summary>
    /// Each enabled key admits one candidate, while game proxies stay even when their key is
    /// disabled or used up. With A enabled, B disabled and ordinary candidates A1, B1, A2, the walk
    /// keeps A2, drops B1, and drops A1 because A2 has already taken the key.
    /// </summary>
    private static List<IKezBaseModuleProxy> BuildProxyList(KezBaseRuntimeCoreData runtimeCoreData, List<IKezBaseModuleProxy> candidates)
    {
        var enabledKeys = new List<string>();
        foreach (var record in runtimeCoreData.GetModuleInformationData())
        {
            // Holding each key once is what lets Remove below act as both the enabled test and the
            // duplicate test.
            if (record.Enabled && !enabledKeys.Contains(record.ModuleKey)) enabledKeys.Add(record.ModuleKey);
        }

        // Walking from the last candidate means the last registered proxy of a key wins.
        var kept = new List<IKezBaseModuleProxy>();
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            var candidate = candidates[i];
            string key = candidate.GetModuleKey();
            if (enabledKeys.Remove(key))
            {
                kept.Add(candidate);
                LogFull("Module proxy " + key + " instantiated properly.");
            }
            else if (candidate is KezBaseGameProxy)
            {
                kept.Add(candidate);
                LogFull("Instantiated game proxy " + key);
            }
            else
            {
                LogFull("Removing module proxy for " + key + ". Module is disabled or its key is duplicated.");
            }
        }
        // The walk collected the proxies backwards, so this restores registration order before the
        // stable sorts rely on it.
        kept.Reverse();

        // OrderBy is stable: both sorts keep registration order among equals.
        return kept
            .OrderBy(static p => Priority(p.GetModuleKey()))
            .OrderBy(static p => p is KezBaseGameProxy ? 1 : 0)
            .ToList();
    }

    /// <summary>
    /// KezMyCenter gives 0, KezAnalytics gives 1 and any other key int.MaxValue. The sort on game
    /// proxies runs after the one using this rank and so outweighs it: a game proxy comes after the
    /// ordinary modules whatever its key.
    /// </summary>
    private static int Priority(string key)
    {
        for (int i = 0; i < ModulePriorityList.Count; i++)
        {
            if (ModulePriorityList[i] == key) return i;
        }
        return int.MaxValue;
    }

    private void RunLaunchPass()
    {
        // The launch pass runs once per manager; a repeated request, during the pass or after it,
        // does nothing.
        if (_isLaunchPassRunning || _isLaunchPassComplete) return;
        if (_moduleProxies.Count == 0)
        {
            KezLogger.Log(ClassName, "Could not find any enabled modules to initialize. Skipping the step. ");
            // Marked complete before the event, so a listener that asks for a launch again does
            // not start another round.
            _isLaunchPassComplete = true;
            OnAllModulesLaunched?.Invoke();
            return;
        }
        // Raised before the first Launch call, because a proxy may report from inside it and
        // HandleOnModuleLaunched drops reports while this is false.
        _isLaunchPassRunning = true;
        _pendingLaunchKeys.Clear();
        _pendingLaunchKeys.AddRange(_moduleProxies.Select(static p => p.GetModuleKey()));
        foreach (var proxy in _moduleProxies.ToList())
        {
            LogFull("Loading module with key " + proxy.GetModuleKey());
            proxy.Launch();
        }
    }

    private void AllModulesInitialized()
    {
        KezLogger.Log(ClassName, "Initialized all modules.");
        // Changed before the event so that a listener calling LaunchEnabledModules launches
        // straight away. If a launch was pending as well, the guard in RunLaunchPass stops the
        // second one.
        _moduleProxyManagerState = ModuleProxyManagerState.ModulesInitialized;
        OnAllModulesInitialized?.Invoke();
        if (!_isLaunchModulesPending) return;
        _isLaunchModulesPending = false;
        RunLaunchPass();
    }

    private void AllModulesLaunched()
    {
        _isLaunchPassRunning = false;
        _isLaunchPassComplete = true;
        OnAllModulesLaunched?.Invoke();
    }

    private void HandleOnModuleInitialized(string key)
    {
        LogFull("Initialized module with key " + key);
        if (_moduleProxyManagerState != ModuleProxyManagerState.ModulesInitializationInProgress) return;
        if (RemovePending(_pendingInitializationKeys, key)) AllModulesInitialized();
    }

    private void HandleOnModuleLaunched(string key)
    {
        LogFull("Launched module with key " + key);
        if (!_isLaunchPassRunning) return;
        if (RemovePending(_pendingLaunchKeys, key)) AllModulesLaunched();
    }

    /// <summary>Strikes the key from its pass's list; true when that emptied the list.</summary>
    private static bool RemovePending(List<string> pending, string key)
    {
        // A key that is not waiting, such as a repeated report, returns false even if the list is
        // empty, so it cannot complete a pass a second time.
        if (!pending.Remove(key)) return false;
        if (pending.Count > 0)
        {
            if (KezLogger.IsEnabled)
            {
                var lines = new StringBuilder("Waiting for following modules.");
                foreach (string waiting in pending) lines.Append('\n').Append("\t-> ").Append(waiting);
                LogFull(lines.ToString());
            }
            return false;
        }
        KezLogger.Log(ClassName, "There are no more pending modules.");
        return true;
    }

    /// <summary>
    /// Grants at once when the screen is free. Otherwise the module on screen must agree to move to
    /// the background, and its refusal denies the request; a game proxy refuses unless it overrides
    /// TryMoveModuleToBackground.
    /// </summary>
    private void HandleOnModuleScreenRequest(string requesterKey)
    {
        if (GetModuleOnScreen(out var onScreen))
        {
            if (!onScreen!.TryMoveModuleToBackground())
            {
                KezBaseEventAggregator.GetEvent<OnModuleScreenDeniedEvent>().Publish(requesterKey);
                return;
            }
            _moduleProxiesInBackground.Push(onScreen);
        }
        KezBaseEventAggregator.GetEvent<OnModuleScreenGrantedEvent>().Publish(requesterKey);
    }

    private void HandleOnModuleOnScreenEvent(string key, bool isOnScreen)
    {
        LogFull(string.Format(System.Globalization.CultureInfo.InvariantCulture, "HandleOnModuleOnScreenEvent: {0}, {1}", key, isOnScreen));
        if (isOnScreen)
        {
            OnModuleOnScreen?.Invoke(key, true);
            return;
        }
        // A module that left the screen for the background has only made room for another. Going
        // on would pull a waiting module back over the requester.
        if (GetModuleByKey(key, out var proxy) && proxy!.IsModuleInTheBackground())
        {
            LogFull("HandleOnModuleOnScreenEvent: module " + key + " is in background");
            return;
        }
        if (_moduleProxiesInBackground.Count > 0)
        {
            // A module that comes back reports its own on-screen change.
            while (_moduleProxiesInBackground.TryPop(out var waiting))
            {
                // Modules that refuse to return are dropped from the stack, and the search stops
                // at the first that accepts. With C on top of B, a refusal by C leads to B being
                // asked.
                if (waiting.TryMoveModuleToScreen()) break;
            }
            return;
        }
        // Reached only when no module was waiting, so listeners learn that the screen was given up
        // with nobody to take it back.
        OnModuleOnScreen?.Invoke(key, false);
    }

    private static void LogFull(string message)
    {
        if (KezLogger.LogLevel == KezLogLevel.Full) KezLogger.Log(ClassName, message);
    }
}
