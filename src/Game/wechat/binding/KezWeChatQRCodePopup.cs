/*
 * Runs the QR code popup as a state machine whose State decides both what is visible and which
 * events are heeded. Open instantiates the template and calls Show, which subscribes and asks for
 * a code. A loaded code moves Loading to Scanning and starts two coroutines, one polling the
 * binding status and one counting down. They end in Bound or Expired, and a failed load ends in
 * Failed; the refresh button starts over from Expired or Failed. Close and OnDestroy both drop the
 * subscriptions.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.ParentCentre;

namespace BravikWorld.WeChat;

/// <summary>
/// The binding QR code on screen for a phone to scan, driven only by the framework's binding events as the
/// account's binding page drives them: it asks for the code, shows the picture, polls the binding status the
/// given number of times at the given interval, counts the code's life down, and offers a fresh code once it expires.
/// </summary>
public sealed class KezWeChatQRCodePopup : Behaviour
{
    public const string TemplateName = "KezWeChatQRCodePopup";
    public const string SocialSDKKey = KezWeChatAccountBindingManager.SocialSDKKey;

    [SerializeField] private RawImage? qrCodeImage = null;
    [SerializeField] private GameObject? scanningGroup = null;
    [SerializeField] private GameObject? boundGroup = null;
    [SerializeField] private GameObject? expiredGroup = null;
    [SerializeField] private GameObject? loadingGroup = null;
    [SerializeField] private GameObject? failedGroup = null;
    [SerializeField] private UiText? countdownText = null;
    [SerializeField] private KezMyCenterUIButton? closeButton = null;
    [SerializeField] private KezMyCenterUIButton? refreshButton = null;
    [SerializeField] private Graphic? blockerImage = null;
    [SerializeField] private Transform? panel = null;

    /// <summary>
    /// Kept because every refresh and every status poll sends it again.
    /// </summary>
    private string _token = "";
    /// <summary>
    /// Zero until the time limits arrive, in which case Poll ends without a request.
    /// </summary>
    private int _checkTimes;
    private int _checkInterval;
    private long _secondsLeft;
    /// <summary>
    /// Counts over the popup's whole life; a refresh does not reset it.
    /// </summary>
    private int _statusRequests;
    /// <summary>
    /// Kept so that StopWaiting can stop it; it may still refer to a coroutine that has run to its
    /// end.
    /// </summary>
    private Coroutine? _polling;
    private Coroutine? _countdown;
    /// <summary>
    /// Owned by the popup: destroyed when a new code replaces it and again in OnDestroy.
    /// </summary>
    private Texture2D? _qrTexture;

    /// <summary>
    /// The argument is true only when the popup was closed from the Bound state.
    /// </summary>
    public event Action<bool>? OnClosed;

    public KezWeChatQRCodePopupState State { get; private set; }

    public int StatusRequests => _statusRequests;

    public long SecondsLeft => _secondsLeft;

    public Button? CloseButton => closeButton?.Button;

    public Button? RefreshButton => refreshButton?.Button;

    public RawImage? QRCodeImage => qrCodeImage;

    /// <summary>Opens the QR code page for the signed-in account's token.</summary>
    public static KezWeChatQRCodePopup Open(string token)
    {
        // A missing template or component is a setup error and throws instead of returning null.
        var copy = Resources.Load<Template>(TemplateName)?.Instantiate() ?? throw new InvalidOperationException("The QR code template " + TemplateName + " is missing.");
        var popup = copy.GetComponent<KezWeChatQRCodePopup>() ?? throw new InvalidOperationException(TemplateName + " has no KezWeChatQRCodePopup.");
        // Show sends the first request before the caller receives the popup, so a caller attaches
        // to OnClosed only after that.
        popup.Show(token);
        return popup;
    }

    private void Show(string token)
    {
        _token = token;
        // Includes inactive objects, because buttons in groups that are switched off need
        // initializing as well.
        foreach (var button in GetComponentsInChildren<KezMyCenterUIButton>(includeInactive: true)) button.Initialize();
        closeButton?.AddOnClickListener(Close);
        refreshButton?.AddOnClickListener(RequestCode);
        // The subscriptions come before RequestCode at the end, so that an answer given at once is
        // not missed.
        KezBaseEventAggregator.GetEvent<OnAccountBindingScanQRCodeTimeLimitationDataLoaded>().Subscribe(HandleTimeLimitation);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataLoaded>().Subscribe(HandleQRCodeLoaded);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequestFailed>().Subscribe(HandleQRCodeFailed);
        KezBaseEventAggregator.GetEvent<OnAccountBindingStatusUpdated>().Subscribe(HandleStatusUpdated);
        // The panel starts at zero scale, set before the opening animation takes over. Without a
        // panel the popup's own transform is animated and its scale is left alone.
        if (panel != null) panel.LocalScale = Vector3.Zero;
        KezWeChatPopupAnimator.Instance.AnimateInPopup(blockerImage, panel ?? Transform, null);
        RequestCode();
    }

    public void Close()
    {
        // A second call does nothing, so OnClosed is raised at most once.
        if (State == KezWeChatQRCodePopupState.Closed) return;
        // Must be read before SetState overwrites the state with Closed.
        bool bound = State == KezWeChatQRCodePopupState.Bound;
        StopWaiting();
        SetState(KezWeChatQRCodePopupState.Closed);
        Unsubscribe();
        KezWeChatPopupAnimator.Instance.AnimateOutPopup(blockerImage, panel ?? Transform, () =>
        {
            // The object may already be gone when the animation ends, for example if it was
            // destroyed from elsewhere in the meantime.
            if (EngineObject.IsAlive(this)) EngineObject.Destroy(GameObject);
        });
        OnClosed?.Invoke(bound);
    }

    /// <summary>
    /// Used for the first code and as the refresh button's listener. Stopping the coroutines first
    /// keeps an old countdown from expiring the new code.
    /// </summary>
    private void RequestCode()
    {
        StopWaiting();
        SetState(KezWeChatQRCodePopupState.Loading);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequested>().Publish(SocialSDKKey, _token);
    }

    /// <summary>
    /// Arrives before the code itself; the values only take effect when Poll starts.
    /// </summary>
    private void HandleTimeLimitation(string key, int checkTimes, int checkInterval)
    {
        if (key != SocialSDKKey) return;
        _checkTimes = checkTimes;
        _checkInterval = checkInterval;
    }

    private void HandleQRCodeLoaded(string key, long expiry, byte[] bytes)
    {
        // Only a code that is being waited for is accepted, so a picture that arrives after Close
        // or after a failure is ignored.
        if (key != SocialSDKKey || State != KezWeChatQRCodePopupState.Loading) return;
        if (_qrTexture != null) EngineObject.Destroy(_qrTexture);
        _qrTexture = KezWeChatTexture.Decode(bytes);
        // Bytes that do not decode end in Failed, which offers the refresh button.
        if (_qrTexture == null)
        {
            SetState(KezWeChatQRCodePopupState.Failed);
            return;
        }
        // A QR code scales up with hard edges, or phones read it badly.
        _qrTexture.FilterMode = FilterMode.Point;
        qrCodeImage!.Texture = _qrTexture;
        // The value is already a number of seconds left, not a point in time.
        _secondsLeft = expiry;
        // Scanning is set before the coroutines start because both check for it. With 0 seconds
        // left, CountDown reaches that check without waiting, and it also needs _polling to be
        // assigned so it can stop it.
        SetState(KezWeChatQRCodePopupState.Scanning);
        _polling = StartCoroutine(Poll());
        _countdown = StartCoroutine(CountDown());
    }

    private void HandleQRCodeFailed(string key)
    {
        if (key == SocialSDKKey && State == KezWeChatQRCodePopupState.Loading) SetState(KezWeChatQRCodePopupState.Failed);
    }

    private void HandleStatusUpdated(string key, bool bound)
    {
        // A false status changes nothing and polling goes on; only a true one while Scanning ends
        // the wait.
        if (key != SocialSDKKey || State != KezWeChatQRCodePopupState.Scanning || !bound) return;
        StopWaiting();
        SetState(KezWeChatQRCodePopupState.Bound);
    }

    /// <summary>
    /// Waits before each request: 12 checks at 5 seconds ask after 5, 10 and so on up to 60
    /// seconds. When the checks run out the state stays Scanning until the countdown ends.
    /// </summary>
    private IEnumerator Poll()
    {
        for (int i = 0; i < _checkTimes; i++)
        {
            yield return new WaitForSecondsRealtime(_checkInterval);
            // The state can change during the wait, so it is checked again before asking.
            if (State != KezWeChatQRCodePopupState.Scanning) yield break;
            _statusRequests++;
            KezBaseEventAggregator.GetEvent<OnAccountBindingStatusRequested>().Publish(SocialSDKKey, _token);
        }
    }

    /// <summary>
    /// Shows the starting value, then one step a second: from 2 it shows 00:02, 00:01 and 00:00,
    /// and then expires the code.
    /// </summary>
    private IEnumerator CountDown()
    {
        ShowCountdown();
        while (_secondsLeft > 0)
        {
            yield return new WaitForSecondsRealtime(1f);
            _secondsLeft--;
            ShowCountdown();
        }
        if (State != KezWeChatQRCodePopupState.Scanning) yield break;
        // Stops only the polling; StopWaiting would also stop this coroutine, which is still
        // running and has yet to set Expired.
        if (_polling != null) StopCoroutine(_polling);
        _polling = null;
        SetState(KezWeChatQRCodePopupState.Expired);
    }

    private void ShowCountdown()
    {
        // Minutes are not wrapped into hours: 125 seconds shows as 02:05 and 3700 as 61:40.
        if (countdownText != null) countdownText.Text = (_secondsLeft / 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture)
            + ":" + (_secondsLeft % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Clearing the fields makes repeated calls harmless.
    /// </summary>
    private void StopWaiting()
    {
        if (_polling != null) StopCoroutine(_polling);
        if (_countdown != null) StopCoroutine(_countdown);
        _polling = null;
        _countdown = null;
    }

    /// <summary>
    /// The single place that changes State, so visibility cannot drift from it. At most one group
    /// is active at a time, and None and Closed show none.
    /// </summary>
    private void SetState(KezWeChatQRCodePopupState state)
    {
        State = state;
        loadingGroup?.SetActive(state == KezWeChatQRCodePopupState.Loading);
        scanningGroup?.SetActive(state == KezWeChatQRCodePopupState.Scanning);
        boundGroup?.SetActive(state == KezWeChatQRCodePopupState.Bound);
        expiredGroup?.SetActive(state == KezWeChatQRCodePopupState.Expired);
        failedGroup?.SetActive(state == KezWeChatQRCodePopupState.Failed);
        refreshButton?.GameObject.SetActive(state is KezWeChatQRCodePopupState.Expired or KezWeChatQRCodePopupState.Failed);
        // Only a live code looks scannable; a spent one fades so nobody scans it.
        if (qrCodeImage != null) qrCodeImage.Color = state == KezWeChatQRCodePopupState.Scanning ? Color.White : Color.White.WithAlpha(0.15f);
    }

    /// <summary>
    /// Has to match the subscriptions in Show one for one, or a closed popup would go on receiving
    /// events.
    /// </summary>
    private void Unsubscribe()
    {
        KezBaseEventAggregator.GetEvent<OnAccountBindingScanQRCodeTimeLimitationDataLoaded>().Unsubscribe(HandleTimeLimitation);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataLoaded>().Unsubscribe(HandleQRCodeLoaded);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequestFailed>().Unsubscribe(HandleQRCodeFailed);
        KezBaseEventAggregator.GetEvent<OnAccountBindingStatusUpdated>().Unsubscribe(HandleStatusUpdated);
    }

    protected override void OnDestroy()
    {
        // Covers a popup that is destroyed without Close; after a normal Close it is the second
        // call.
        Unsubscribe();
        if (_qrTexture != null) EngineObject.Destroy(_qrTexture);
        _qrTexture = null;
    }
}
