/*
 * Assembles the analytics services and tracks whether the framework has initialised them. The
 * constructor only creates the two managers; Initialize makes this object the current instance,
 * reads the configuration, starts the enabled bridges and hands those that started to the privacy
 * controller. The session tracker is created only if that controller then reports analytics as
 * enabled. When the game data arrives, a one-time handler informs the event sink and, depending on
 * country and test mode, the privacy controller.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// The framework's analytics module: owns the event sink, the attribution bridge and the opt-out controller,
/// and starts the session tracker. Before the framework initialises it, <see cref="Instance"/> hands out inert
/// module objects whose sink caches events until the real one is ready.
/// </summary>
public sealed class KezAnalytics : IKezBaseModuleProxy
{
    public const string ClassName = "KezAnalytics";
    public const string ModuleKey = KezBaseModuleKeys.KezAnalytics;
    public const string NotInitializedWarning = "Module has not been initialized via KezBase. This Instance will not send events.";

    private static readonly PerEngineState<Holder> _holder = new();

    /// <summary>
    /// Null until Initialize runs, so the members that use it through ?. answer false or do nothing
    /// before then.
    /// </summary>
    private KezAnalyticsPrivacyController? _privacyController;
    private AnalyticsInformationData _analyticsData = new();
    private bool _isInitialized;

    public KezAnalytics()
    {
        SensorsData = new SensorsDataManager();
        AppsFlyer = new AppsFlyerManager();
    }

    /// <summary>
    /// Before initialisation each read builds and stores a fresh module, so two reads give two
    /// different objects, and handlers attached to one are not carried over to the next. Use
    /// IsInitialized to test readiness: it reads the holder directly, without a warning or a new
    /// object.
    /// </summary>
    public static KezAnalytics Instance
    {
        get
        {
            var holder = _holder.Value;
            if (holder.Instance is { _isInitialized: true }) return holder.Instance;
            KezAnalyticsLogger.LogWarning(ClassName, NotInitializedWarning);
            return holder.Instance = new KezAnalytics();
        }
    }

    public static bool IsInitialized => _holder.Value.Instance is { _isInitialized: true };

    public static bool IsAnalyticsEnabled => IsInitialized && _holder.Value.Instance!._privacyController?.IsAnalyticsEnabled() == true;

    /// <summary>The runtime configuration of the framework root; defaults when there is none.</summary>
    internal static KezBaseRuntimeCoreData RuntimeCoreData
        => EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData : new KezBaseRuntimeCoreData();

    /// <summary>The module's configuration record: the initialised module's, else the runtime configuration's.</summary>
    internal static AnalyticsInformationData AnalyticsData
        => _holder.Value.Instance is { _isInitialized: true } module ? module._analyticsData : RuntimeCoreData.AnalyticsInformationData;

    public SensorsDataManager SensorsData { get; }

    public AppsFlyerManager AppsFlyer { get; }

    public KezAnalyticsPrivacyController? PrivacyController => _privacyController;

    public KezAnalyticsSessionTracker? SessionTracker { get; private set; }

    public void Initialize()
    {
        _holder.Value.Instance = this;
        _isInitialized = true;
        // Must precede the bridges' start: once the flag above is set, AnalyticsData returns this
        // field, and AppsFlyerManager takes its developer key and app id from there. Left later,
        // it would read the defaults.
        _analyticsData = RuntimeCoreData.AnalyticsInformationData;
        KezAnalyticsLogger.LogBrief(ClassName, "Version: " + _analyticsData.Version);
        _privacyController = new KezAnalyticsPrivacyController();

        var localOptOut = new List<ILocalOptOutable>();
        var remoteOptOut = new List<IRemoteOptOutable>();
        // The enabled flag is tested first, so a disabled bridge is not started. One that returns
        // false, for example because of a remembered opt-out or an empty app id, stays out of the
        // opt-out list.
        if (_analyticsData.AppsFlyerEnabled && AppsFlyer.Initialize()) remoteOptOut.Add(AppsFlyer);
        if (_analyticsData.SensorsDataEnabled && SensorsData.Initialize()) remoteOptOut.Add(SensorsData);
        _privacyController.Initialize(localOptOut, remoteOptOut);

        if (_privacyController.IsAnalyticsEnabled())
        {
            var trackerObject = new GameObject(KezAnalyticsSessionTracker.ObjectName);
            SessionTracker = trackerObject.AddComponent<KezAnalyticsSessionTracker>();
            SessionTracker.Initialize();
        }
        KezBaseEventAggregator.GetEvent<OnGameDataReceivedEvent>().Subscribe(HandleOnGameDataReceived);
        KezBaseLanguageManager.Instance.LoadModuleLanguage(ModuleKey, null);
        // Published last, when the bridges, the privacy controller and any session tracker are
        // already in place for listeners.
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Publish(ModuleKey);
    }

    public void Launch() => KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Publish(ModuleKey);

    public void Dispose()
    {
    }

    public string GetModuleKey() => ModuleKey;

    public bool IsModuleOnScreen() => _privacyController?.IsOnScreen() == true;

    public bool IsModuleInTheBackground() => false;

    public bool TryMoveModuleToScreen() => false;

    public bool TryMoveModuleToBackground() => false;

    public void TryOptOut() => _privacyController?.TryOptOut();

    private void HandleOnGameDataReceived()
    {
        // Unsubscribing first makes this run once per Initialize, even if the event is published
        // again.
        KezBaseEventAggregator.GetEvent<OnGameDataReceivedEvent>().Unsubscribe(HandleOnGameDataReceived);
        SensorsData.HandleOnBackendDataReceived();
        bool isChina = RuntimeCoreData.GameInformationData.CountryCode == KezBaseCountryCode.CN;
        // With country code CN, test mode off and outside the editor, all three conditions are
        // false and the privacy controller is not told; any one of them being true is enough.
        if (!isChina || SensorsDataManager.IsTestModeOn() || Application.IsEditor) _privacyController?.DoOnBackendDataReceived();
    }

    private sealed class Holder
    {
        public KezAnalytics? Instance;
    }
}
