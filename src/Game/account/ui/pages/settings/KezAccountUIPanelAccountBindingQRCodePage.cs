/*
 * Shows a QR code with its tip until the code expires, then swaps the tip for the timeout message.
 * Opening the page pulls the code and poll numbers from the account's binding manager and feeds
 * the code through ApplyQRCodeData, which starts the expiry countdown and the status polls in the
 * timers object. Closing the page or tapping close stops both. Initialize has to run first, since
 * it creates the timers and finds the layout.
 */
namespace BravikWorld.Account;

/// <summary>A standalone page with the refreshable binding QR code, a safety tip and, once the code expires, a timeout message with a refresh link.</summary>
public sealed class KezAccountUIPanelAccountBindingQRCodePage : KezAccountUIPanel
{
    public const string HeaderTextKey = KezAccountBindingMessages.BindingQRCodePageHeaderTextKey;
    public const string IntroductionTextKey = KezAccountBindingMessages.BindingQRCodePageIntroductionTextKey;
    public const string SafeTipTextKey = KezAccountBindingMessages.BindingQRCodePageSafeTipMessageTextKey;
    public const string TimeOutTextKey = KezAccountBindingMessages.BindingQRCodeTimeOutMessageTextKey;

    private KezAccountUIPanelAccountBindingQRCodePageOrientationComponent? _layout;
    private KezAccountQRCodeTimers? _timers;

    public event Action? OnBtnCloseClicked;

    public event Action? OnRefreshQRCodeTextClicked;

    public KezAccountUIPanelAccountBindingQRCodePageOrientationComponent? Layout => _layout;

    public Engine.Texture2D? QRCodeTexture => _timers?.Texture;

    public bool IsTimerRunning => _timers?.IsRunning ?? false;

    public override void Initialize()
    {
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelAccountBindingQRCodePageOrientationComponent;
        _timers = new KezAccountQRCodeTimers(this, () => ShowValidCodeTexts(false));
        var layout = _layout;
        if (layout?.btnClose != null)
        {
            layout.btnClose.Initialize();
            layout.btnClose.AddOnClickListener(CloseClicked);
        }
        OnPanelAndroidBackButtonTapped += CloseClicked;
        // Only reports the tap; a new code comes in through ApplyQRCodeData, which brings the tip
        // back.
        if (layout?.clickableTextQrCodeTimeOut != null) layout.clickableTextQrCodeTimeOut.OnLinkClicked += _ => OnRefreshQRCodeTextClicked?.Invoke();
        var binding = KezAccount.Instance?.BindingManager;
        if (layout != null && binding != null)
        {
            if (layout.textQRCodePageHeader != null) layout.textQRCodePageHeader.Text = binding.GetLocalizedMessage(HeaderTextKey);
            if (layout.textQRCodeIntroductionMessage != null) layout.textQRCodeIntroductionMessage.Text = binding.GetLocalizedMessage(IntroductionTextKey);
            if (layout.textQRCodeSafeTipMessage != null) layout.textQRCodeSafeTipMessage.Text = binding.GetLocalizedMessage(SafeTipTextKey);
            if (layout.textQRCodeTimeOutMessage != null) layout.textQRCodeTimeOutMessage.Text = binding.GetLocalizedMessage(TimeOutTextKey);
        }
        ShowValidCodeTexts(true);
    }

    public void ApplyQRCodeData(long expireSeconds, byte[] bytes)
    {
        // Must come before Apply: with expireSeconds at 0 or below, Apply reports expiry at once
        // and switches to the timeout message, which a later call here would undo.
        ShowValidCodeTexts(true);
        _timers?.Apply(_layout?.rawImageQRCode, expireSeconds, bytes);
    }

    /// <summary>
    /// Polling copies these numbers when it starts, so set them before ApplyQRCodeData. With 20
    /// checks at an interval of 3, polls go out about 3, 6 and up to 60 seconds after the start.
    /// Opening the page overwrites both when a binding manager exists.
    /// </summary>
    public void ApplyScanQRCodeResultTimeLimitationData(int checkTimes, int checkInterval)
    {
        if (_timers == null) return;
        (_timers.BoundCheckTimes, _timers.BoundCheckInterval) = (checkTimes, checkInterval);
    }

    public void StopTimer() => _timers?.Stop();

    protected override void HandleOnPanelOpened()
    {
        _timers?.ApplyBindingManagerData(ApplyQRCodeData);
    }

    /// <summary>
    /// Leaves the texture alone; OnDestroy releases it.
    /// </summary>
    protected override void HandleOnPanelClosed() => _timers?.Stop();

    protected override void OnDestroy() => _timers?.DestroyTexture();

    private void ShowValidCodeTexts(bool valid)
    {
        _layout?.qRCodeSafeTipMessageObject?.SetActive(valid);
        _layout?.qRCodeTimeOutMessageObject?.SetActive(!valid);
    }

    private void CloseClicked()
    {
        StopTimer();
        OnBtnCloseClicked?.Invoke();
    }
}
