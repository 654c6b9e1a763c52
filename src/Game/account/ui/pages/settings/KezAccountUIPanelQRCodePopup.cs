namespace BravikWorld.Account;

/// <summary>
/// A QR code in one of two modes: refreshable, a binding code that expires while the binding status is polled; or
/// fixed, the template's picture after a successful binding, with a save-and-open-the-app button.
/// </summary>
public sealed class KezAccountUIPanelQRCodePopup : KezAccountUIPanel
{
    private KezAccountUiPanelAccountBindingSucceedPanelOrientationComponent? _layout;
    private KezAccountQRCodeTimers? _timers;
    private bool canRefreshQrCode;
    private float _buttonFontSize;

    public event Action? OnBtnCloseClicked;

    public event Action? OnBtnSaveQRCodeAndOpenAppClicked;

    public KezAccountUiPanelAccountBindingSucceedPanelOrientationComponent? Layout => _layout;

    public bool CanRefreshQrCode => canRefreshQrCode;

    public Engine.Texture2D? QRCodeTexture => _timers?.Texture;

    public bool IsTimerRunning => _timers?.IsRunning ?? false;

    public override void Initialize()
    {
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUiPanelAccountBindingSucceedPanelOrientationComponent;
        _timers = new KezAccountQRCodeTimers(this, () => ApplyMessageToggle(false));
        _buttonFontSize = _layout?.textSaveQRCodeAndOpenAppButton?.FontSize ?? 0f;
        if (_layout?.imageQRCode != null && _layout.imageQRCode.Texture == null) _layout.imageQRCode.Texture = _layout.fixedQRCodeTexture;
        _layout?.btnClose?.OnClick.AddListener(CloseClicked);
        _layout?.btnSaveQRCodeAndOpenApp?.OnClick.AddListener(() => OnBtnSaveQRCodeAndOpenAppClicked?.Invoke());
        OnPanelAndroidBackButtonTapped += CloseClicked;
    }

    public void SetupPanel(KezAccountUIPanelQRCodePopupTexts texts, bool canRefresh)
    {
        canRefreshQrCode = canRefresh;
        var layout = _layout;
        if (layout == null) return;
        if (layout.textTitle != null) layout.textTitle.Text = texts.Title;
        if (layout.textQRCodeIntroduction != null) layout.textQRCodeIntroduction.Text = texts.Introduction;
        if (layout.textQRCodeScanFlow != null) layout.textQRCodeScanFlow.Text = texts.Description;
        if (layout.textSaveQRCodeAndOpenAppButton != null)
        {
            layout.textSaveQRCodeAndOpenAppButton.Text = texts.ButtonText;
            // The expired-code notice is longer than a caption: it shrinks to the button's width.
            Lessons.LessonMenuRows.Fit(layout.textSaveQRCodeAndOpenAppButton, _buttonFontSize);
        }
        ApplyMessageToggle(true);
        if (layout.imageQRCode != null) layout.imageQRCode.Enabled = !canRefresh;
        if (layout.rawImageQRCode != null) layout.rawImageQRCode.Enabled = canRefresh;
    }

    public void ApplyQRCodeData(long expireSeconds, byte[] bytes)
    {
        ApplyMessageToggle(true);
        _timers?.Apply(_layout?.rawImageQRCode, expireSeconds, bytes);
    }

    public void ApplyScanQRCodeResultTimeLimitationData(int checkTimes, int checkInterval)
    {
        if (_timers == null) return;
        (_timers.BoundCheckTimes, _timers.BoundCheckInterval) = (checkTimes, checkInterval);
    }

    public void StopTimer()
    {
        if (canRefreshQrCode) _timers?.Stop();
    }

    /// <summary>The fixed-mode picture as PNG bytes, for saving to the photo album; empty without one.</summary>
    public byte[] GetSavingQRCodeBytes() => _layout?.imageQRCode?.MainTexture?.EncodeToPNG() ?? [];

    protected override void HandleOnPanelOpened()
    {
        if (!canRefreshQrCode) return;
        _timers?.ApplyBindingManagerData(ApplyQRCodeData);
    }

    protected override void HandleOnPanelClosed() => _timers?.Stop();

    protected override void OnDestroy() => _timers?.DestroyTexture();

    /// <summary>True while the code is valid: the scan steps show and, when refreshable, the save button waits for expiry.</summary>
    private void ApplyMessageToggle(bool valid)
    {
        var layout = _layout;
        if (layout == null) return;
        layout.textQRCodeScanFlow?.GameObject.SetActive(!canRefreshQrCode || valid);
        layout.btnSaveQRCodeAndOpenApp?.GameObject.SetActive(!canRefreshQrCode || !valid);
    }

    private void CloseClicked()
    {
        StopTimer();
        OnBtnCloseClicked?.Invoke();
    }
}
