/*
 * Turns the framework-wide fetch events into the IConnectionInterface events of one participant.
 * The constructor subscribes, so an instance must exist before the fetch starts if it is to see
 * the start. A failure leads either to a try-again popup request or, with the connection screen
 * off, to the retry limit and then OnFailedToConnectOnline. Success comes in two steps: the
 * fetched event raises OnReadyToGoOnline, and the later all-data event sets ReceivedData and
 * raises OnAllDataReceived. Giving up or receiving all data ends the tracking of the fetch, which
 * IsSubscribed shows.
 */
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// The framework's own participant in the connection phase: it follows the backend configuration fetch,
/// asks the user to try again after a failure (connection screen on) and otherwise gives up at once.
/// </summary>
public sealed class KezBaseDataFetchingConnectionInterface : IConnectionInterface
{
    public const string ClassName = "KezBaseDataFetchingConnectionInterface";

    /// <summary>Silent background re-fetches allowed while the connection screen is off.</summary>
    public const int MaxDataFetchingAttempts = 0;

    private readonly bool _showScreenEnabled;
    private bool _isDataFetchingBeingTracked;
    /// <summary>
    /// Counts only silent background re-fetches; those the user asks for in the popup do not use up
    /// the limit.
    /// </summary>
    private int _dataFetchingAttempts;
    private bool _subscribed;

    public KezBaseDataFetchingConnectionInterface()
    {
        // Read once here, so a later change of the setting does not affect this instance.
        _showScreenEnabled = KezBaseDataFetcherUrl.RuntimeData().BaseInformationData.ShowConnectionScreen;
        KezBaseEventAggregator.GetEvent<OnDataFetchStartedEvent>().Subscribe(HandleOnDataFetchingStarted);
        KezBaseEventAggregator.GetEvent<OnDataFetchFailureEvent>().Subscribe(HandleOnDataFetchingFailed);
        KezBaseEventAggregator.GetEvent<OnDataFetchedEvent>().Subscribe(HandleOnDataFetchingComplete);
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Subscribe(HandleOnAllDataReceivedEvent);
        KezBaseEventAggregator.GetEvent<OnDataFetchNotAllowedEvent>().Subscribe(HandleOnDataFetchNotAllowed);
        _subscribed = true;
    }

    public event Action? OnDataFetchingStarted;

    public event Action? OnAllDataReceived;

    public event Action<IConnectionInterface>? OnReadyToGoOnline;

    public event Action<IConnectionInterface, TryAgainConnectionPopupConfig>? OnTryAgainPopupRequested;

    public event Action<IConnectionInterface, string>? OnFailedToConnectOnline;

#pragma warning disable CS0067 // part of the contract; this participant never raises them
    public event Action<string>? OnConnectionDurationAfterBackendDataEventRequested;

    public event Action<string>? OnConnectionErrorOccurred;
#pragma warning restore CS0067

    public string TargetModuleKey => KezBaseModuleKeys.KezBase;

    public int TryAgainPopupShowCount { get; set; }

    public bool ReceivedData { get; set; }

    /// <summary>Still following the fetch (neither given up nor done).</summary>
    public bool IsSubscribed => _subscribed;

    private void HandleOnDataFetchingStarted()
    {
        // The flag is not reset, so a re-fetch that raises the start event again is not announced
        // a second time.
        if (_isDataFetchingBeingTracked) return;
        _isDataFetchingBeingTracked = true;
        OnDataFetchingStarted?.Invoke();
    }

    private void HandleOnDataFetchingFailed(int code)
    {
        // Logged for each failure, before the choice between popup, retry and giving up, so
        // failures that are later recovered are reported too. A code of -1 is logged as
        // "KezBackend_-1".
        KezBaseConnectionAnalyticsLogger.LogConnectToKezBackendErrorEvent("KezBackend_" + code);
        if (_showScreenEnabled)
        {
            RequestTryAgainPopup(code);
            return;
        }
        // With a limit of 0 the test 0 < 0 fails and the first failure goes straight to offline.
        // With a limit of 2, two failures would each start a re-fetch and the third would give up.
        if (_dataFetchingAttempts < MaxDataFetchingAttempts)
        {
            _dataFetchingAttempts++;
            KezBaseConnectionLogger.Log(ClassName, "Data fetching failed, will retry in background. Retry Count: " + _dataFetchingAttempts);
            KezBaseEventAggregator.GetEvent<OnDataReFetchRequestedEvent>().Publish();
            return;
        }
        KezBaseConnectionLogger.Log(ClassName, "Data fetching retry limit reached, no more retrying, going offline.");
        SendOnFailedToConnectOnlineEvent(KezBaseConnectionErrors.ConnectToKezBackendFailed);
    }

    private void RequestTryAgainPopup(int code)
    {
        // The message pointing to the settings is used only on iOS and only once a popup has been
        // shown: the first request sees a count of 0 and gets the plain message, the next sees 1
        // and gets the settings one.
        bool openSettings = Application.Platform == RuntimePlatform.IPhonePlayer && TryAgainPopupShowCount > 0;
        var configuration = new TryAgainConnectionPopupConfig
        {
            Message = openSettings
                ? KezBaseConnectionLocalizedMessages.ConnectToKezBackendFailedPopupOpenSettingsMessage
                : KezBaseConnectionLocalizedMessages.ConnectToKezBackendFailedPopupMessage,
            Watermark = KezBaseConnectionErrors.DataFetchingErrorPrefix + code.ToString(System.Globalization.CultureInfo.InvariantCulture),
            PopupReason = KezBaseConnectionErrors.ConnectToKezBackendFailed,
            TryAgainCallback = HandleOnDataFetchingFailedPopupClosed,
            PopupShownCallback = HandleOnTryAgainPopupShown,
            CancelButtonText = KezBaseConnectionLocalizedMessages.PlayOffline,
        };
        OnTryAgainPopupRequested?.Invoke(this, configuration);
    }

    private void HandleOnTryAgainPopupShown()
    {
        // Counted when the popup is shown, not when it is requested, so a request that never
        // reaches the screen does not change the next message.
        TryAgainPopupShowCount++;
        KezBaseConnectionAnalyticsLogger.LogConnectToKezBackendFailedPopupEvent();
    }

    private void HandleOnDataFetchingFailedPopupClosed(bool shouldTryAgain)
    {
        if (shouldTryAgain)
        {
            // The subscriptions stay in place, so the outcome of the re-fetch comes back to the
            // same handlers and another failure can ask for another popup.
            KezBaseEventAggregator.GetEvent<OnDataReFetchRequestedEvent>().Publish();
            return;
        }
        // A refusal carries its own reason, which keeps a user's choice to play offline apart from
        // a failure that ended the attempts.
        KezBaseConnectionAnalyticsLogger.LogOfflineModeSelectedEvent(KezBaseConnectionErrors.ConnectToKezBackendCanceledByUser);
        SendOnFailedToConnectOnlineEvent(KezBaseConnectionErrors.ConnectToKezBackendCanceledByUser);
    }

    /// <summary>
    /// Keeps the subscriptions, because the phase is finished here only when the all-data event
    /// arrives.
    /// </summary>
    private void HandleOnDataFetchingComplete() => OnReadyToGoOnline?.Invoke(this);

    private void HandleOnAllDataReceivedEvent()
    {
        // Set before the event is raised, so a listener that reads ReceivedData already sees true.
        ReceivedData = true;
        UnsubscribeFromEvents();
        OnAllDataReceived?.Invoke();
    }

    private void HandleOnDataFetchNotAllowed() => SendOnFailedToConnectOnlineEvent(KezBaseConnectionErrors.DataFetchNotAllowed);

    private void SendOnFailedToConnectOnlineEvent(string reason)
    {
        // Unsubscribing comes first, so fetch events set off by a listener of
        // OnFailedToConnectOnline no longer reach this participant and cannot make it report
        // twice.
        UnsubscribeFromEvents();
        OnFailedToConnectOnline?.Invoke(this, reason);
    }

    /// <summary>
    /// Ends only the tracking of the fetch. The all-data subscription is left in place, so data
    /// arriving after a give-up still sets ReceivedData and raises OnAllDataReceived.
    /// </summary>
    private void UnsubscribeFromEvents()
    {
        KezBaseEventAggregator.GetEvent<OnDataFetchStartedEvent>().Unsubscribe(HandleOnDataFetchingStarted);
        KezBaseEventAggregator.GetEvent<OnDataFetchFailureEvent>().Unsubscribe(HandleOnDataFetchingFailed);
        KezBaseEventAggregator.GetEvent<OnDataFetchedEvent>().Unsubscribe(HandleOnDataFetchingComplete);
        KezBaseEventAggregator.GetEvent<OnDataFetchNotAllowedEvent>().Unsubscribe(HandleOnDataFetchNotAllowed);
        _subscribed = false;
    }
}
