/*
 * Sits between the account screens and a social module that talk to each other only through the
 * event aggregator. Initialize subscribes to one event, the announcement that binding is
 * available; its handler stores the SDK name and texts, subscribes to the outcome events and asks
 * for the current status. Screens then call Bind, Unbind or the QR code requests, which publish
 * with the stored SDK name, and listen to the C# events here. A successful outcome first goes
 * through KezAccountManager.RefreshAccountData, and the refresh result decides what the screens
 * are told.
 */
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// Binds the signed-in account to a social app's account. It never calls the social module: it publishes request
/// events addressed to the module that announced binding and turns that module's outcome events into its own.
/// A successful binding or unbinding is reported only once the account data has been refreshed.
/// </summary>
public sealed class KezAccountBindingManager
{
    private readonly KezAccountManager _accountManager;
    private Dictionary<string, string> _localizedDictionary = new(StringComparer.Ordinal);
    private string _latestBindingMessage = "";
    /// <summary>
    /// These four delegates are kept because a lambda can only be unsubscribed through the same
    /// instance; without them the next completion could not take the previous pair off the account
    /// manager.
    /// </summary>
    private Action<bool>? _bindRefreshSucceeded;
    private Action<int>? _bindRefreshFailed;
    private Action<bool>? _unbindRefreshSucceeded;
    private Action<int>? _unbindRefreshFailed;

    public KezAccountBindingManager(KezAccountManager accountManager)
    {
        _accountManager = accountManager;
    }

    public event Action<bool, string>? OnAccountBindingRequestComplete;

    public event Action<bool>? OnAccountUnbindingRequestComplete;

    public event Action<long, byte[]>? OnQRCodeDataLoaded;

    public event Action<int, int>? OnScanQRCodeTimeLimitationDataLoaded;

    public event Action? OnQRCodeDataRequestFailed;

    public event Action? OnAccountBindingCanceled;

    public event Action? OnSocialAppNotInstalled;

    public event Action<bool>? OnAccountBindingStatusUpdated;

    public bool IsAccountBindingEnabled { get; set; }

    public string ActiveSocialSDK { get; set; } = "";

    public bool IsBinding { get; set; }

    public byte[] QRCodeByes { get; set; } = [];

    public long QRCodeExpireTime { get; set; }

    public int BoundCheckTimes { get; set; }

    public int BoundCheckInterval { get; set; }

    /// <summary>
    /// Only the announcement is subscribed here, so outcome events published before a module has
    /// announced itself are not handled.
    /// </summary>
    public void Initialize()
    {
        KezBaseEventAggregator.GetEvent<OnAccountBindingEnabled>().Subscribe(HandleOnAccountBindingEnabled);
    }

    /// <summary>
    /// Returns an empty text until binding is enabled, and afterwards the key itself when the
    /// module gave no text for it. For example, an unknown "UnbindingFailedTextKey" comes back as
    /// "UnbindingFailedTextKey", which makes the gap visible on the screen.
    /// </summary>
    public string GetLocalizedMessage(string key)
    {
        if (!IsAccountBindingEnabled) return "";
        return _localizedDictionary.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>
    /// Does nothing when nobody is signed in, since the request needs an account token.
    /// </summary>
    public void TryRequestAccountBindingStatus()
    {
        if (_accountManager.IsUserLoggedIn) RequestAccountBindingStatus(_accountManager.GetAccountToken());
    }

    public void RequestAccountBindingStatus(string token) => KezBaseEventAggregator.GetEvent<OnAccountBindingStatusRequested>().Publish(ActiveSocialSDK, token);

    public void RequestQRCodeFromSDK(string token) => KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequested>().Publish(ActiveSocialSDK, token);

    public void Bind(string token) => KezBaseEventAggregator.GetEvent<OnAccountBindingRequested>().Publish(ActiveSocialSDK, token);

    public void Unbind(string token) => KezBaseEventAggregator.GetEvent<OnAccountUnBindingRequested>().Publish(ActiveSocialSDK, token);

    public void OpenSocialApp() => KezBaseEventAggregator.GetEvent<OnAccountOpenSocialAppRequested>().Publish(ActiveSocialSDK);

    /// <summary>
    /// Stores the code for later reading; null bytes become an empty array, so readers can use its
    /// length without a null check.
    /// </summary>
    public void ApplyQRCodeData(long expireTime, byte[] bytes)
    {
        QRCodeExpireTime = expireTime;
        QRCodeByes = bytes ?? [];
    }

    public void ApplyScanQRCodeResultTimeLimitationData(int checkTimes, int checkInterval)
    {
        BoundCheckTimes = checkTimes;
        BoundCheckInterval = checkInterval;
    }

    public void UpdateAccountBindingStatus(bool isBinding) => IsBinding = isBinding;

    private void HandleOnAccountBindingEnabled(string socialSdk, Dictionary<string, string> texts)
    {
        ActiveSocialSDK = socialSdk ?? "";
        // The module's dictionary is used as it is, so its own comparer decides how keys match;
        // only the fallback for null is certain to be ordinal.
        _localizedDictionary = texts ?? new Dictionary<string, string>(StringComparer.Ordinal);
        IsAccountBindingEnabled = true;
        // Cleared before the status request below, so the previous value is not shown for a newly
        // announced module while the answer is pending.
        IsBinding = false;
        KezBaseEventAggregator.GetEvent<OnAccountBindingComplete>().Subscribe(HandleBindingComplete);
        KezBaseEventAggregator.GetEvent<OnAccountUnBindingComplete>().Subscribe(HandleUnbindingComplete);
        // The full name selects the aggregator's event type rather than this class's C# event of
        // the same name.
        KezBaseEventAggregator.GetEvent<BravikWorld.Framework.OnAccountBindingCanceled>().Subscribe(HandleCanceled);
        KezBaseEventAggregator.GetEvent<OnAccountBindingSDKNotInstalled>().Subscribe(HandleNotInstalled);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataLoaded>().Subscribe(HandleQRCodeLoaded);
        KezBaseEventAggregator.GetEvent<OnAccountBindingScanQRCodeTimeLimitationDataLoaded>().Subscribe(HandleTimeLimitation);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequestFailed>().Subscribe(HandleQRCodeFailed);
        KezBaseEventAggregator.GetEvent<BravikWorld.Framework.OnAccountBindingStatusUpdated>().Subscribe(HandleStatusUpdated);
        // Comes after the subscriptions, so an answer published while the request is still running
        // already finds its handler.
        TryRequestAccountBindingStatus();
    }

    private void HandleStatusUpdated(string socialSdk, bool isBinding)
    {
        // Set before the event is raised, so a subscriber that reads IsBinding sees the new value.
        IsBinding = isBinding;
        OnAccountBindingStatusUpdated?.Invoke(isBinding);
        KezAccountBindingAnalyticsEvents.SendAccountBindingStatusEvent(ActiveSocialSDK, IsBinding);
    }

    private void HandleBindingComplete(string socialSdk, bool success, string message)
    {
        if (!success)
        {
            // A failed binding changes nothing in the account data, so it is reported at once with
            // the module's message and without a refresh.
            OnAccountBindingRequestComplete?.Invoke(false, message);
            return;
        }
        // Held in a field until the refresh ends; the success lambda reads the field when it runs,
        // so it reports the latest message.
        _latestBindingMessage = message ?? "";
        // Takes off the pair left by an earlier completion. Otherwise two bindings in a row would
        // leave two pairs attached, and one refresh would report the result twice.
        if (_bindRefreshSucceeded != null) _accountManager.OnAccountDataRefreshSucceeded -= _bindRefreshSucceeded;
        if (_bindRefreshFailed != null) _accountManager.OnAccountDataRefreshFailed -= _bindRefreshFailed;
        _bindRefreshSucceeded = _ => OnAccountBindingRequestComplete?.Invoke(true, _latestBindingMessage);
        // The binding itself succeeded here but the refresh did not, so listeners get false with
        // an empty message instead of the module's text.
        _bindRefreshFailed = _ => OnAccountBindingRequestComplete?.Invoke(false, "");
        _accountManager.OnAccountDataRefreshSucceeded += _bindRefreshSucceeded;
        _accountManager.OnAccountDataRefreshFailed += _bindRefreshFailed;
        // Called only after both handlers are attached, so a result that arrives during the call
        // is not lost.
        _accountManager.RefreshAccountData();
    }

    private void HandleUnbindingComplete(string socialSdk, bool success)
    {
        if (!success)
        {
            OnAccountUnbindingRequestComplete?.Invoke(false);
            return;
        }
        // Same exchange of handlers as for binding, but with separate fields, so an unbinding does
        // not remove the handlers of a binding.
        if (_unbindRefreshSucceeded != null) _accountManager.OnAccountDataRefreshSucceeded -= _unbindRefreshSucceeded;
        if (_unbindRefreshFailed != null) _accountManager.OnAccountDataRefreshFailed -= _unbindRefreshFailed;
        _unbindRefreshSucceeded = _ => OnAccountUnbindingRequestComplete?.Invoke(true);
        _unbindRefreshFailed = _ => OnAccountUnbindingRequestComplete?.Invoke(false);
        _accountManager.OnAccountDataRefreshSucceeded += _unbindRefreshSucceeded;
        _accountManager.OnAccountDataRefreshFailed += _unbindRefreshFailed;
        _accountManager.RefreshAccountData();
    }

    private void HandleCanceled(string socialSdk) => OnAccountBindingCanceled?.Invoke();

    private void HandleNotInstalled(string socialSdk) => OnSocialAppNotInstalled?.Invoke();

    /// <summary>
    /// Only passes the code on; QRCodeByes and QRCodeExpireTime change when a listener hands the
    /// data to ApplyQRCodeData. The scan time limits work the same way through their own apply
    /// method.
    /// </summary>
    private void HandleQRCodeLoaded(string socialSdk, long expireTime, byte[] bytes) => OnQRCodeDataLoaded?.Invoke(expireTime, bytes);

    private void HandleTimeLimitation(string socialSdk, int checkTimes, int checkInterval) => OnScanQRCodeTimeLimitationDataLoaded?.Invoke(checkTimes, checkInterval);

    private void HandleQRCodeFailed(string socialSdk) => OnQRCodeDataRequestFailed?.Invoke();
}
