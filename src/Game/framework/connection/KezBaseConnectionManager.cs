/*
 * Runs the start-up connection phase from events. The fetching interface and the registered
 * modules report in, each module's first result is recorded, and evaluation waits until the fetch
 * is complete and the number of results equals the number of modules. The phase then ends in
 * GoOnline or GoOffline, or in a popup saying the app must close. Call Initialize first, then
 * register modules, then let fetching start. Most handlers check for Pending, so late reports
 * change nothing once a final state is set.
 */
namespace BravikWorld.Framework;

/// <summary>
/// The start-up connection phase: follows the backend configuration fetch and every module interface
/// registered while pending, shows the loading overlay and the connection popups, and ends in one final
/// <see cref="ConnectionState"/> announced through <see cref="OnConnectionStatusUpdated"/>. Main thread only.
/// </summary>
public sealed class KezBaseConnectionManager
{
    public const string ClassName = "KezBaseConnectionManager";

    private static readonly PerEngineState<Holder> _holder = new();

    private readonly KezBaseConnectionStateChecker _connectionStateChecker = new();
    private KezBaseDataFetchingConnectionInterface? _dataFetchingConnectionInterface;
    private KezBaseConnectionPopupHandler? _popupHandler;
    private KezBaseConnectionLoadingOverlay? _loadingOverlay;
    private List<IConnectionInterface> _activeModuleConnectionInterfaces = new();
    /// <summary>
    /// Result per interface that has reported. Null before Initialize and again after going online
    /// or offline, so readers must handle null.
    /// </summary>
    private Dictionary<IConnectionInterface, bool>? _moduleConnectionInterfaceOnlineState;
    /// <summary>
    /// Keeps the order of the reports, which a Dictionary does not promise when enumerated.
    /// </summary>
    private List<IConnectionInterface> _recordOrder = new();
    /// <summary>
    /// Filled during evaluation, not as reports arrive, so IsModuleOnline stays false for a module
    /// that has reported while others are still awaited.
    /// </summary>
    private List<string> _onlineModules = new();
    private bool _canGamePlayOffline;
    private bool _isInitialized;
    private IKezBaseConnectionTime? _connectionTime;

    /// <summary>
    /// Raised once the state is set and the overlay closed. The path that asks the player to close
    /// the app does not raise it.
    /// </summary>
    public event Action<KezBaseConnectionState>? OnConnectionStatusUpdated;

    public event Action? OnBackendDataFetchingFailed;

    public static KezBaseConnectionManager Instance => _holder.Value.Instance ??= new KezBaseConnectionManager();

    public KezBaseConnectionState ConnectionState { get; private set; } = KezBaseConnectionState.Pending;

    public bool IsInitialized => _isInitialized;

    public KezBaseDataFetchingConnectionInterface? DataFetchingConnectionInterface => _dataFetchingConnectionInterface;

    public KezBaseConnectionPopupHandler? PopupHandler => _popupHandler;

    public IKezBaseConnectionTime? ConnectionTime => _connectionTime;

    public void Initialize()
    {
        // A second call would subscribe new objects and drop the modules registered so far.
        if (_isInitialized) return;
        _connectionTime = new KezBaseConnectionTime();
        _connectionTime.Initialize();
        _canGamePlayOffline = KezBaseDataFetcherUrl.RuntimeData().BaseInformationData.CanPlayOffline;
        _dataFetchingConnectionInterface = new KezBaseDataFetchingConnectionInterface();
        // These handlers use the popup handler and overlay created further down, so the fetching
        // interface must not raise events before Initialize has finished.
        _dataFetchingConnectionInterface.OnDataFetchingStarted += HandleOnDataFetchingStarted;
        _dataFetchingConnectionInterface.OnReadyToGoOnline += HandleOnDataFetchingReadyToGoOnline;
        _dataFetchingConnectionInterface.OnAllDataReceived += HandleOnAllDataReceived;
        _dataFetchingConnectionInterface.OnTryAgainPopupRequested += HandleOnTryAgainPopupRequested;
        _dataFetchingConnectionInterface.OnFailedToConnectOnline += HandleOnDataFetchingFailedToConnectOnline;
        _popupHandler = new KezBaseConnectionPopupHandler();
        _popupHandler.Initialize();
        _loadingOverlay = new KezBaseConnectionLoadingOverlay();
        _loadingOverlay.Initialize();
        _activeModuleConnectionInterfaces = new List<IConnectionInterface>();
        _onlineModules = new List<string>();
        _moduleConnectionInterfaceOnlineState = new Dictionary<IConnectionInterface, bool>();
        _recordOrder = new List<IConnectionInterface>();
        _isInitialized = true;
    }

    /// <summary>
    /// Register after Initialize, which starts a new list, and only once per interface: the list
    /// would hold a duplicate twice but the results only once, so the two counts would never match.
    /// After the phase has ended the call is ignored and nothing is subscribed.
    /// </summary>
    public void RegisterConnectionInterface(IConnectionInterface connectionInterface)
    {
        if (ConnectionState != KezBaseConnectionState.Pending) return;
        Log("RegisterConnectionInterface " + connectionInterface.TargetModuleKey);
        connectionInterface.OnReadyToGoOnline += HandleOnModuleReadyToGoOnline;
        connectionInterface.OnFailedToConnectOnline += HandleOnModuleFailedToConnectOnline;
        connectionInterface.OnConnectionErrorOccurred += HandleOnModuleConnectionError;
        connectionInterface.OnTryAgainPopupRequested += HandleOnTryAgainPopupRequested;
        connectionInterface.OnConnectionDurationAfterBackendDataEventRequested += HandleOnDurationEventRequested;
        _activeModuleConnectionInterfaces.Add(connectionInterface);
    }

    /// <summary>True only for a module whose interface reported online.</summary>
    public bool IsModuleOnline(string moduleKey) => _onlineModules.Contains(moduleKey);

    /// <summary>
    /// Unlike a popup requested through the interface's event, this one is not limited to the
    /// Pending state. Before Initialize it does nothing.
    /// </summary>
    public void ShowTryAgainPopup(string requesterId, TryAgainConnectionPopupConfig configuration)
        => _popupHandler?.TryShowTryAgainPopup(requesterId, configuration);

    public void ClearPendingPopups(string requesterId) => _popupHandler?.ClearPendingPopups(requesterId);

    private static void Log(string message) => KezBaseConnectionLogger.Log(ClassName, message);

    private int RecordedCount => _moduleConnectionInterfaceOnlineState?.Count ?? 0;

    private void HandleOnDataFetchingStarted()
    {
        _connectionTime!.StartTrackingConnection();
        _loadingOverlay!.ShowConnectionLoadingOverlay();
        // The checker calls back into CheckConnectionState, which hands it the current results.
        _connectionStateChecker.StartChecking(CheckConnectionState);
    }

    private void HandleOnDataFetchingReadyToGoOnline(IConnectionInterface _)
    {
        _connectionTime!.HandleOnBackendDataFetched();
        Log("Data Fetching Succeeded after " + _connectionTime.BackendDataFetchingDuration + " seconds.");
        // Modules may all have reported before the fetch ended. Their own reports could not
        // trigger evaluation then, so it is done here. With 2 of 3 reported nothing happens yet,
        // and the third report triggers it.
        if (_activeModuleConnectionInterfaces.Count == 0) GoOnline(KezBaseConnectionState.AllServicesOnline);
        else if (RecordedCount == _activeModuleConnectionInterfaces.Count) EvaluateConnectionStatus();
    }

    private void HandleOnAllDataReceived()
        => KezBaseConnectionAnalyticsLogger.LogConnectToKezBackendDurationEvent(_connectionTime!.BackendDataFetchingDuration);

    private void HandleOnTryAgainPopupRequested(IConnectionInterface connectionInterface, TryAgainConnectionPopupConfig configuration)
    {
        if (ConnectionState != KezBaseConnectionState.Pending) return;
        _popupHandler!.TryShowTryAgainPopup(connectionInterface.TargetModuleKey, configuration);
    }

    /// <summary>
    /// Modules are not consulted here: without backend data the game goes offline, or must close if
    /// it cannot be played offline.
    /// </summary>
    private void HandleOnDataFetchingFailedToConnectOnline(IConnectionInterface _, string reason)
    {
        if (ConnectionState != KezBaseConnectionState.Pending) return;
        Log("Data Fetching Failed - " + reason);
        OnBackendDataFetchingFailed?.Invoke();
        if (_canGamePlayOffline) GoOffline();
        else PrepareToCloseApp();
    }

    private void HandleOnModuleReadyToGoOnline(IConnectionInterface connectionInterface)
    {
        // The Pending check is needed beside HasReported, which returns false for every interface
        // once the results have been set to null.
        if (ConnectionState != KezBaseConnectionState.Pending || HasReported(connectionInterface)) return;
        string key = connectionInterface.TargetModuleKey;
        int since = _connectionTime!.TimeSinceBackendDataReceived;
        Log("Connection Interface for " + key + " connected online after: " + since + " seconds.");
        KezBaseConnectionAnalyticsLogger.LogConnectionInterfaceOnline(key, since);
        // Recorded before evaluation, which compares the number of results with the number of
        // modules.
        Record(connectionInterface, true);
        // The module's outcome is settled, so its waiting try-again popups no longer apply.
        _popupHandler!.ClearPendingPopups(key);
        TryEvaluateAfterModuleReport();
    }

    /// <summary>
    /// A failure counts as a report too, so one failed module does not keep the phase waiting;
    /// evaluation decides what it means.
    /// </summary>
    private void HandleOnModuleFailedToConnectOnline(IConnectionInterface connectionInterface, string reason)
    {
        if (ConnectionState != KezBaseConnectionState.Pending || HasReported(connectionInterface)) return;
        string key = connectionInterface.TargetModuleKey;
        Log("Connection interface for " + key + " failed to connect online after: " + _connectionTime!.TimeSinceBackendDataReceived + " seconds.");
        Record(connectionInterface, false);
        _popupHandler!.ClearPendingPopups(key);
        KezBaseConnectionAnalyticsLogger.LogOnModuleFailedToLaunchOnline(reason);
        TryEvaluateAfterModuleReport();
    }

    /// <summary>
    /// Errors are only sent to analytics. They do not settle the module, which may still report
    /// online or failed.
    /// </summary>
    private void HandleOnModuleConnectionError(string error)
    {
        if (ConnectionState == KezBaseConnectionState.Pending) KezBaseConnectionAnalyticsLogger.LogConnectionErrorEvent(error);
    }

    private void HandleOnDurationEventRequested(string eventName)
        => KezBaseConnectionAnalyticsLogger.LogConnectionDurationAfterBackendDataEvent(eventName, _connectionTime!.TimeSinceBackendDataReceived);

    // The first report of an interface decides; a repeated one is ignored whole (no logs, events, popups or evaluation).
    private bool HasReported(IConnectionInterface connectionInterface)
        => _moduleConnectionInterfaceOnlineState?.ContainsKey(connectionInterface) ?? false;

    private void Record(IConnectionInterface connectionInterface, bool isOnline)
    {
        if (_moduleConnectionInterfaceOnlineState == null || HasReported(connectionInterface)) return;
        _moduleConnectionInterfaceOnlineState[connectionInterface] = isOnline;
        _recordOrder.Add(connectionInterface);
    }

    /// <summary>
    /// Covers the case where the last module reports after the fetch;
    /// HandleOnDataFetchingReadyToGoOnline covers the opposite order.
    /// </summary>
    private void TryEvaluateAfterModuleReport()
    {
        if (KezBaseDataFetcher.Instance.IsCompleted() && RecordedCount == _activeModuleConnectionInterfaces.Count) EvaluateConnectionStatus();
    }

    /// <summary>
    /// Example: A is online, B failed and offline play is allowed. A becomes an online module, the
    /// popup is shown, and its callback sets PartiallyOnline. Without offline play the app must
    /// close instead; with both online no popup is needed.
    /// </summary>
    private void EvaluateConnectionStatus()
    {
        _connectionTime!.StopTrackingConnection();
        var record = _moduleConnectionInterfaceOnlineState!;
        bool allOnline = record.Values.All(static v => v);
        // Only interfaces that reported online count as online modules.
        foreach (var connectionInterface in _recordOrder)
            if (record[connectionInterface] && !_onlineModules.Contains(connectionInterface.TargetModuleKey))
                _onlineModules.Add(connectionInterface.TargetModuleKey);
        if (allOnline) GoOnline(KezBaseConnectionState.AllServicesOnline);
        else if (!_canGamePlayOffline) PrepareToCloseApp();
        else _popupHandler!.ShowPartiallyOnlinePopup(() => GoOnline(KezBaseConnectionState.PartiallyOnline));
    }

    private void GoOnline(KezBaseConnectionState state)
    {
        // Only the first final state counts, so a popup callback that arrives after the phase has
        // ended does nothing.
        if (ConnectionState != KezBaseConnectionState.Pending) return;
        Log("Total Connection Duration: " + _connectionTime!.ConnectionDuration + " seconds.");
        // Set before the event is raised, so listeners that read ConnectionState already see the
        // final value.
        SetConnectionState(state);
        _loadingOverlay!.CloseConnectionLoadingOverlay();
        OnConnectionStatusUpdated?.Invoke(state);
        LogFinalAnalytics();
        KezBaseConnectionAnalyticsLogger.LogConnectionDurationEvent(_connectionTime.ConnectionDuration);
        _connectionStateChecker.StopChecking();
        // Must run before the results are set to null below, or every module would be passed on as
        // not online.
        CheckConnectionState(KezBaseConnectionStateChecker.CheckType.Online);
        _moduleConnectionInterfaceOnlineState = null;
    }

    /// <summary>
    /// Has no Pending check of its own; its caller makes it.
    /// </summary>
    private void GoOffline()
    {
        SetConnectionState(KezBaseConnectionState.Offline);
        _loadingOverlay!.CloseConnectionLoadingOverlay();
        OnConnectionStatusUpdated?.Invoke(KezBaseConnectionState.Offline);
        LogFinalAnalytics();
        _connectionStateChecker.StopChecking();
        CheckConnectionState(KezBaseConnectionStateChecker.CheckType.Offline);
        _moduleConnectionInterfaceOnlineState = null;
    }

    /// <summary>
    /// Leaves ConnectionState at Pending and keeps the results.
    /// </summary>
    private void PrepareToCloseApp()
    {
        LogFinalAnalytics();
        _popupHandler!.ShowAppMustClosePopup();
    }

    /// <summary>Settles the connection state and announces it, as the connection phase would.</summary>
    internal void AnnounceStateForTests(KezBaseConnectionState state)
    {
        SetConnectionState(state);
        OnConnectionStatusUpdated?.Invoke(state);
    }

    private void SetConnectionState(KezBaseConnectionState state)
    {
        Log("Setting Global Connection State To: " + state);
        ConnectionState = state;
    }

    /// <summary>
    /// When the try-again popup was not shown the count is 0, and the logger sends nothing.
    /// </summary>
    private void LogFinalAnalytics()
        => KezBaseConnectionAnalyticsLogger.LogConnectToKezBackendTimeOutPopupShownPerSessionEvent(_dataFetchingConnectionInterface!.TryAgainPopupShowCount);

    /// <summary>
    /// Builds a separate list of results: reported modules first, in the order they reported, then
    /// the silent ones as false. With A, B and C registered, B online and then A failed, it passes
    /// B true, A false, C false. A failed module and a silent one therefore look the same to the
    /// checker.
    /// </summary>
    private void CheckConnectionState(KezBaseConnectionStateChecker.CheckType type)
    {
        var copy = new List<KeyValuePair<IConnectionInterface, bool>>();
        if (_moduleConnectionInterfaceOnlineState != null)
            foreach (var connectionInterface in _recordOrder)
                if (_moduleConnectionInterfaceOnlineState.TryGetValue(connectionInterface, out bool online))
                    copy.Add(new(connectionInterface, online));
        foreach (var connectionInterface in _activeModuleConnectionInterfaces)
            if (_moduleConnectionInterfaceOnlineState == null || !_moduleConnectionInterfaceOnlineState.ContainsKey(connectionInterface))
                copy.Add(new(connectionInterface, false));
        _connectionStateChecker.CheckState(type, copy);
    }

    private sealed class Holder
    {
        public KezBaseConnectionManager? Instance;
    }
}
