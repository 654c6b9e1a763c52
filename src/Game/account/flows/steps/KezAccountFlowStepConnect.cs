/*
 * Works as a chain of callbacks. Start subscribes to the data status and to the fetch failure,
 * then passes the current status through the same handler. Received data goes to CheckAccountData,
 * which reports at once or after an account refresh; corrupted data or a failed fetch ends
 * offline. BecomeReady and GoOffline complete the step first and then tell the connection
 * interface. The one-click eligibility check runs beside this and does not hold up the report.
 */
using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// The start-up step: waits for the account data from the backend, checks a stored login against it (refreshing
/// the account when a parent is signed in) and reports online or offline to the flow and to the connection phase.
/// It shows no page.
/// </summary>
public sealed class KezAccountFlowStepConnect : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepConnect";
    public const float OneClickLoginEligibilityTimeOut = 10f;
    public const string CorruptedDataReason = "CorruptedData";
    public const string RefreshDurationEvent = "Account_InitialAccountDataRefreshDuration";
    public const string OneClickTimeOutAccessPoint = "Appstart";

    public enum Status
    {
        Online = 0,
        Offline = 1,
    }

    private KezBaseTask? _eligibilityTask;
    private KezAccountDataManager? _dataManager;
    private KezAccountManager? _accountManager;

    private static KezAccountConnectionInterface Connection => KezAccountConnectionInterface.Instance;

    public override void Start()
    {
        KezAccountLogger.Log(ClassName, "KezAccountFlowStepConnect.Start is called");
        var connectionManager = KezBaseConnectionManager.Instance;
        // Only a running connection phase waits for this module's report.
        if (connectionManager.IsInitialized) connectionManager.RegisterConnectionInterface(Connection);
        var account = KezAccount.Instance;
        if (account == null)
        {
            KezAccountLogger.LogError(ClassName, "The account module is not running.");
            return;
        }
        _dataManager = account.DataManager;
        _accountManager = account.AccountManager;
        // Removing before adding keeps one subscription if Start runs again on the same instance;
        // a double one would examine the same data twice.
        _dataManager.OnDataStatusChanged -= HandleDataStatusChanged;
        _dataManager.OnDataStatusChanged += HandleDataStatusChanged;
        connectionManager.OnBackendDataFetchingFailed -= HandleBackendDataFetchingFailed;
        connectionManager.OnBackendDataFetchingFailed += HandleBackendDataFetchingFailed;
        // The data may have arrived before this step subscribed, and then no further event would
        // announce it. Passing in the present status covers that case.
        HandleDataStatusChanged(_dataManager.DataStatus);
    }

    /// <summary>
    /// Pending only logs and waits for the next change. Corrupted goes offline but keeps this
    /// subscription, so a later Received is still handled.
    /// </summary>
    private void HandleDataStatusChanged(DataStatusType status)
    {
        switch (status)
        {
            case DataStatusType.Pending:
                KezAccountLogger.Log(ClassName, "Connecting to Bravik...");
                break;
            case DataStatusType.Received:
                HandleDataReceived();
                break;
            case DataStatusType.Corrupted:
                KezAnalytics.Instance.SensorsData.LogEvent(KezAccountDataManager.BackendErrorEvent,
                    new Dictionary<string, object?> { ["ErrorMessage"] = "Corrupted account data." });
                GoOffline(CorruptedDataReason);
                break;
        }
    }

    // The data-status subscription stays: account data that arrives later is still examined and reported.
    private void HandleBackendDataFetchingFailed()
    {
        // Detached first, so a repeated failure does not complete the step again. Unlike
        // GoOffline, this path tells only the flow and sends no offline request to the connection
        // interface.
        KezBaseConnectionManager.Instance.OnBackendDataFetchingFailed -= HandleBackendDataFetchingFailed;
        RaiseOnComplete((int)Status.Offline);
    }

    private void HandleDataReceived()
    {
        // One examination is enough: a second Received would attach the refresh handlers again and
        // report twice.
        _dataManager!.OnDataStatusChanged -= HandleDataStatusChanged;
        CheckAccountData();
        var root = KezBase.Instance;
        // Without a live root object the feature counts as switched off, and the data behind it is
        // not read.
        bool oneClick = EngineObject.IsAlive(root) && root!.RuntimeCoreData.AccountInformationData.EnableYaxoOneClickLogin;
        if (!oneClick) return;
        KezAccountLogger.Log(ClassName, string.Format("Yaxo HandleDataReceived | enableYaxoOneClickLogin = {0}", oneClick));
        // The watchdog must be running before the check starts. If the check answered at once in
        // the other order, there would be no task to stop, and the watchdog would later record a
        // time-out that did not happen.
        StartOneClickLoginEligibilityTask();
        _accountManager!.CheckOneClickLoginEligibility(HandleOneClickLoginEligibilityChecked);
    }

    /// <summary>
    /// Sorts the start-up into four cases: no flow type reports Offline, nobody signed in reports
    /// Online, an e-mail or phone account is refreshed and reports when the answer comes, and an
    /// account of another type is logged out and reports Online. The Offline case also goes through
    /// BecomeReady, so the connection interface still gets its ready event.
    /// </summary>
    private void CheckAccountData()
    {
        KezAccountLogger.Log(ClassName, "Handling KezAccountData Received From Backend");
        var manager = _accountManager!;
        if (_dataManager!.AccountFlowType == LoginTypes.None)
        {
            KezAccountLogger.Log(ClassName, "No LoginType is set.");
            BecomeReady(Status.Offline);
            return;
        }
        if (!manager.IsUserLoggedIn)
        {
            BecomeReady(Status.Online);
            return;
        }
        if (manager.GetAccountType() is LoginTypes.Email or LoginTypes.PhoneNumber)
        {
            // Both handlers are attached before the call, so an answer given during
            // RefreshAccountData is not missed.
            manager.OnAccountDataRefreshSucceeded += HandleRefreshSucceeded;
            manager.OnAccountDataRefreshFailed += HandleRefreshFailed;
            manager.RefreshAccountData();
            return;
        }
        KezAccountLogger.Log(ClassName, "Logging out user because they don't have details for the current LoginType.");
        manager.LogOut();
        KezAccountAnalyticErrorController.SendAnalyticsErrorLogoutEvent("ConnectionScreen_DiffrentRegion");
        BecomeReady(Status.Online);
    }

    private void HandleRefreshSucceeded(bool isInitialUserData) => HandleRefreshComplete();

    /// <summary>
    /// The code only chooses the reason sent to analytics: 1070 gives
    /// ConnectionScreen_TokenExpired, while a code such as 12 falls to
    /// ConnectionScreen_UnknownError. Whatever the code, the local user data is cleared and the
    /// step still ends Online, now with nobody signed in.
    /// </summary>
    private void HandleRefreshFailed(int code)
    {
        KezAccountLogger.Log(ClassName, "AccountManager_OnAccountDataRefreshFailed :" + code);
        string reason = code switch
        {
            1070 => "ConnectionScreen_TokenExpired",
            1080 => "ConnectionScreen_TokenInvalid",
            _ => "ConnectionScreen_UnknownError",
        };
        KezAccountAnalyticErrorController.SendAnalyticsErrorLogoutEvent(reason);
        _accountManager!.ClearLocalAccountUserData();
        HandleRefreshComplete();
    }

    private void HandleRefreshComplete()
    {
        KezAccountLogger.Log(ClassName, "HandleOnAccountDataRefreshComplete");
        Connection.SendOnConnectionDurationAfterBackendDataEventRequested(RefreshDurationEvent);
        // Both go, whichever of them fired. One left behind would complete this step again at a
        // later refresh.
        _accountManager!.OnAccountDataRefreshSucceeded -= HandleRefreshSucceeded;
        _accountManager.OnAccountDataRefreshFailed -= HandleRefreshFailed;
        BecomeReady(Status.Online);
    }

    /// <summary>
    /// Whatever the status, the fetch-failure handler goes first, so that a late failure cannot add
    /// an Offline report. The flow is told before the connection interface.
    /// </summary>
    private void BecomeReady(Status status)
    {
        KezBaseConnectionManager.Instance.OnBackendDataFetchingFailed -= HandleBackendDataFetchingFailed;
        RaiseOnComplete((int)status);
        Connection.SendOnReadyToGoOnlineEvent();
    }

    private void GoOffline(string reason)
    {
        KezBaseConnectionManager.Instance.OnBackendDataFetchingFailed -= HandleBackendDataFetchingFailed;
        RaiseOnComplete((int)Status.Offline);
        Connection.SendOnRequestToGoOfflineEvent(reason);
    }

    private void StartOneClickLoginEligibilityTask()
    {
        KezAccountLogger.Log(ClassName, "Yaxo StartOneClickLoginEligibilityTask");
        // Ends an earlier watchdog before its reference is overwritten; afterwards nothing could
        // stop it.
        StopOneClickLoginEligibilityTask();
        _eligibilityTask = new KezBaseTask(OneClickLoginEligibilityWatchdog());
    }

    // Only records a time-out; the eligibility check itself goes on.
    private IEnumerator OneClickLoginEligibilityWatchdog()
    {
        yield return new WaitForSecondsRealtime(OneClickLoginEligibilityTimeOut);
        KezAccountAnalyticsHelper.LogAccountGetOneClickInfoTimeoutResult(OneClickTimeOutAccessPoint);
        HandleOneClickLoginEligibilityChecked();
    }

    /// <summary>
    /// Reached from the eligibility check and from the watchdog. Whichever comes second finds no
    /// task and only writes the log line.
    /// </summary>
    private void HandleOneClickLoginEligibilityChecked()
    {
        KezAccountLogger.Log(ClassName, "Yaxo HandleOneClickLoginEligibilityChecked");
        StopOneClickLoginEligibilityTask();
    }

    private void StopOneClickLoginEligibilityTask()
    {
        if (_eligibilityTask == null) return;
        // When the watchdog itself leads here, this call is its last statement, so stopping the
        // task cuts off no work.
        if (_eligibilityTask.Running)
        {
            KezAccountLogger.Log(ClassName, "Yaxo StopOneClickLoginEligibilityTask");
            _eligibilityTask.Stop();
        }
        _eligibilityTask = null;
    }
}
