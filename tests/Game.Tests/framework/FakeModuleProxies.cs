/*
 * Supplies fake framework modules that write their calls to one shared log, so a test can check
 * the order of a launch. A FakeModuleProxy logs the call and then publishes the matching event
 * itself, unless its key is in Deferred; then the test publishes it through ReportInitialized or
 * ReportLaunched. The log, the deferred keys and the observer are static and outlive a test, so
 * Reset has to run between tests.
 */
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework;

/// <summary>What the fake proxies were asked, in order, and whether they answer at once.</summary>
public static class FakeProxyLog
{
    /// <summary>
    /// A plain list without a lock, so calls must be logged from one thread at a time.
    /// </summary>
    public static readonly List<string> Calls = new();

    /// <summary>Keys whose proxies hold their reports back until <see cref="Report"/>.</summary>
    public static readonly HashSet<string> Deferred = new();

    /// <summary>Called with each call's text as it is logged.</summary>
    public static Action<string>? CallObserver;

    public static void Reset()
    {
        Calls.Clear();
        Deferred.Clear();
        CallObserver = null;
    }

    public static void Add(string call)
    {
        // Stored before the observer runs, so an observer that reads Calls already finds this
        // entry last.
        Calls.Add(call);
        CallObserver?.Invoke(call);
    }

    public static void ReportInitialized(string key) => KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Publish(key);

    public static void ReportLaunched(string key) => KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Publish(key);
}

/// <summary>A framework module that logs its calls and reports at once unless deferred.</summary>
public class FakeModuleProxy(string key) : IKezBaseModuleProxy
{
    /// <summary>
    /// Launch does not set these flags; a test sets them, or the two move methods do.
    /// </summary>
    public bool OnScreen;
    public bool InBackground;
    public bool AgreesToBackground = true;

    public void Initialize()
    {
        // Logged before the event goes out, so anything a subscriber logs in response comes after
        // this entry.
        FakeProxyLog.Add("init " + key);
        if (!FakeProxyLog.Deferred.Contains(key)) FakeProxyLog.ReportInitialized(key);
    }

    public void Launch()
    {
        FakeProxyLog.Add("launch " + key);
        if (!FakeProxyLog.Deferred.Contains(key)) FakeProxyLog.ReportLaunched(key);
    }

    public void Dispose()
    {
    }

    public string GetModuleKey() => key;

    public bool IsModuleOnScreen() => OnScreen;

    public bool IsModuleInTheBackground() => InBackground;

    public bool TryMoveModuleToScreen()
    {
        // Only a module in the background can come back, so a second call in a row returns false
        // and logs nothing.
        if (!InBackground) return false;
        InBackground = false;
        OnScreen = true;
        // Written straight to the list, so CallObserver is not told of this entry.
        FakeProxyLog.Calls.Add("back " + key);
        return true;
    }

    public bool TryMoveModuleToBackground()
    {
        // A refusal leaves both flags as they were.
        if (!AgreesToBackground) return false;
        OnScreen = false;
        InBackground = true;
        return true;
    }
}

// Registered in the order of the system's module table.
[KezBaseRegistrationOrder(1)] public sealed class FakeWeChat() : FakeModuleProxy(KezBaseModuleKeys.KezWeChat);
[KezBaseRegistrationOrder(2)] public sealed class FakeUpdater() : FakeModuleProxy(KezBaseModuleKeys.KezUpdater);
[KezBaseRegistrationOrder(3)] public sealed class FakePermissions() : FakeModuleProxy(KezBaseModuleKeys.KezPermissions);
[KezBaseRegistrationOrder(4)] public sealed class FakeMyCenter() : FakeModuleProxy(KezBaseModuleKeys.KezMyCenter);
[KezBaseRegistrationOrder(5)] public sealed class FakeHuawei() : FakeModuleProxy(KezBaseModuleKeys.KezHuawei);
[KezBaseRegistrationOrder(6)] public sealed class FakeGameSettings() : FakeModuleProxy(KezBaseModuleKeys.KezGameSettings);
[KezBaseRegistrationOrder(7)] public sealed class FakeAnalytics() : FakeModuleProxy(KezBaseModuleKeys.KezAnalytics);
[KezBaseRegistrationOrder(8)] public sealed class FakeAccount() : FakeModuleProxy(KezBaseModuleKeys.KezAccount);

[KezBaseRegistrationOrder(9)]
public sealed class FakeGameProxy : KezBaseGameProxy
{
    public override string ModuleKey { get; set; } = "BravikWorldProxy";

    /// <summary>
    /// Logs first and leaves the reporting to the base class; Deferred is not consulted here.
    /// </summary>
    public override void Initialize()
    {
        FakeProxyLog.Add("init " + ModuleKey);
        base.Initialize();
    }

    public override void Launch()
    {
        FakeProxyLog.Add("launch " + ModuleKey);
        base.Launch();
    }
}
