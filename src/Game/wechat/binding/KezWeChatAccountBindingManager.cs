/*
 * Routes the account module's WeChat binding events to the backend request processor and the SDK
 * bridge, and publishes the answers back as events. Initialize must run first: it creates the
 * processor that the status, code, bind and unbind handlers use. Each of those handlers drops
 * events whose key is not SocialSDKKey, attaches a one-shot completion handler to the processor
 * and then sends the request. The completion handler detaches itself and republishes the result
 * under the same key.
 */
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>Answers the account module's binding events that name WeChat, through the backend and the SDK bridge.</summary>
public sealed class KezWeChatAccountBindingManager
{
    public const string SocialSDKKey = "WeChat";

    private KezWeChatDataAccountBindingRequestProcessor? _requestProcessor;
    private int _boundCheckTimes;
    private int _boundCheckInterval;

    public int BoundCheckTimes => _boundCheckTimes;

    public int BoundCheckInterval => _boundCheckInterval;

    /// <summary>
    /// Stores the polling limits as given, without a range check; they only travel on to listeners
    /// when a QR code has loaded.
    /// </summary>
    public void Initialize(int boundCheckTimes, int boundCheckInterval)
    {
        _boundCheckTimes = boundCheckTimes;
        _boundCheckInterval = boundCheckInterval;
        // The processor has to exist before the subscriptions, because the handlers dereference it
        // without a null check.
        _requestProcessor = new KezWeChatDataAccountBindingRequestProcessor();
        KezBaseEventAggregator.GetEvent<OnAccountBindingStatusRequested>().Subscribe(HandleStatusRequested);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequested>().Subscribe(HandleQRCodeRequested);
        KezBaseEventAggregator.GetEvent<OnAccountBindingRequested>().Subscribe(HandleBindRequested);
        KezBaseEventAggregator.GetEvent<OnAccountUnBindingRequested>().Subscribe(HandleUnbindRequested);
        KezBaseEventAggregator.GetEvent<OnAccountOpenSocialAppRequested>().Subscribe(HandleOpenAppRequested);
        // Published last, so a listener that reacts at once with a request already finds the
        // handlers subscribed.
        KezBaseEventAggregator.GetEvent<OnAccountBindingEnabled>().Publish(SocialSDKKey, KezWeChatMessages.GetDictionary());
    }

    public void AccountBindingCanceled() => KezBaseEventAggregator.GetEvent<OnAccountBindingCanceled>().Publish(SocialSDKKey);

    private void HandleStatusRequested(string key, string token)
    {
        if (key != SocialSDKKey) return;
        // Attached before the request goes out, since a request may answer before the call
        // returns.
        _requestProcessor!.OnWeChatAccountBindingStatusUpdated += HandleStatusUpdated;
        _requestProcessor.RequestGetWeChatBindingStatus(token);
    }

    private void HandleStatusUpdated(bool bound)
    {
        // Detaching first keeps the handler one-shot: a later status request attaches it again and
        // gets one answer, not two.
        _requestProcessor!.OnWeChatAccountBindingStatusUpdated -= HandleStatusUpdated;
        KezBaseEventAggregator.GetEvent<OnAccountBindingStatusUpdated>().Publish(SocialSDKKey, bound);
    }

    private void HandleQRCodeRequested(string key, string token)
    {
        if (key != SocialSDKKey) return;
        // The same one-shot pattern as for the status; the token is passed on unchanged.
        _requestProcessor!.OnGetTempQRCodeRequestComplete += HandleQRCodeComplete;
        _requestProcessor.RequestGetTempQRCode(token);
    }

    private void HandleQRCodeComplete(long expiry, byte[]? bytes)
    {
        _requestProcessor!.OnGetTempQRCodeRequestComplete -= HandleQRCodeComplete;
        // Null and empty pictures both count as failure, and then neither the time limits nor the
        // code is published.
        if (bytes is not { Length: > 0 })
        {
            KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequestFailed>().Publish(SocialSDKKey);
            return;
        }
        // The limits go out before the code because KezWeChatQRCodePopup starts polling on the
        // code event and reads the limits it stored from this one.
        KezBaseEventAggregator.GetEvent<OnAccountBindingScanQRCodeTimeLimitationDataLoaded>().Publish(SocialSDKKey, _boundCheckTimes, _boundCheckInterval);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataLoaded>().Publish(SocialSDKKey, expiry, bytes);
    }

    private void HandleBindRequested(string key, string token)
    {
        if (key != SocialSDKKey) return;
        var sdk = KezWeChat.Instance.SDKManager;
        // A missing SDK manager is reported in the same way as an app that is not installed.
        if (sdk == null || !sdk.IsWeChatAppInstalled())
        {
            KezBaseEventAggregator.GetEvent<OnAccountBindingSDKNotInstalled>().Publish(SocialSDKKey);
            return;
        }
        // The bind request needs the code that the login hands back, so the completion handler is
        // attached only inside the callback. A login that never calls back leaves nothing
        // attached.
        sdk.TryAuthLogin(code =>
        {
            _requestProcessor!.OnWeChatAccountBindingComplete += HandleBindComplete;
            _requestProcessor.RequestWeChatAccountBinding(code, token);
        });
    }

    private void HandleBindComplete(bool success, string messageKey)
    {
        _requestProcessor!.OnWeChatAccountBindingComplete -= HandleBindComplete;
        // On success the message key is empty; on failure it is one of the processor's two text
        // keys.
        KezBaseEventAggregator.GetEvent<OnAccountBindingComplete>().Publish(SocialSDKKey, success, messageKey);
    }

    private void HandleUnbindRequested(string key, string token)
    {
        if (key != SocialSDKKey) return;
        _requestProcessor!.OnWeChatAccountUnBindingComplete += HandleUnbindComplete;
        _requestProcessor.RequestWeChatAccountUnBinding(token);
    }

    private void HandleUnbindComplete(bool success)
    {
        _requestProcessor!.OnWeChatAccountUnBindingComplete -= HandleUnbindComplete;
        KezBaseEventAggregator.GetEvent<OnAccountUnBindingComplete>().Publish(SocialSDKKey, success);
    }

    private void HandleOpenAppRequested(string key)
    {
        // Opening the app needs no backend reply, so this bypasses the processor.
        if (key == SocialSDKKey) KezWeChat.Instance.OpenWeChat();
    }
}
