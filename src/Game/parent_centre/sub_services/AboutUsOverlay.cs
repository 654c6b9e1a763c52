/*
 * Runs the About page as a view: it turns taps into events and leaves the response to whoever
 * subscribes. Initialize has to run first, since it checks the required buttons, attaches the
 * listeners and leaves the page inactive. Show and Hide then switch the page on and off and load
 * or unload the icon at the stored path. The close button and the back key both end in Hide, which
 * raises OnOverlayHidden. WebViewIsShowing is set from outside and stops the back key from closing
 * the page behind a web view.
 */
using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>The About page: the app's icon and version, the maker's pages (introduction, review, newsletter) and the filing lookup.</summary>
public sealed class AboutUsOverlay : Behaviour
{
    [SerializeField] private KezMyCenterUIButton? _closeButton = null;
    [SerializeField] private KezMyCenterUIButton? _brandIntroductionButton = null;
    [SerializeField] private KezMyCenterUIButton? _writeReviewButton = null;
    [SerializeField] private KezMyCenterUIButton? _newsLetterButton = null;
    [SerializeField] private UiText? _versionText = null;
    [SerializeField] private Button? _versionButton = null;
    [SerializeField] private SvgImage? _appIconImage = null;
    [SerializeField] private Button? _icpLinkButton = null;

    /// <summary>
    /// Stays null when the template holds no popup, so its uses are null-conditional.
    /// </summary>
    private AboutUsVersionInfoPopup? _versionInfoPopup;

    /// <summary>
    /// An empty or blank path means that Show loads no icon.
    /// </summary>
    private string _appIconPath = "";

    public event Action? OnBrandIntroductionButtonPressed;

    public event Action? OnWriteReviewButtonPressed;

    public event Action? OnNewsLetterButtonPressed;

    public event Action? OnOverlayHidden;

    public event Action? OnICPLinkPressed;

    /// <summary>True while a page opened from the overlay is in the web view.</summary>
    public bool WebViewIsShowing { get; set; }

    public bool IsShowing => GameObject.ActiveSelf;

    public KezMyCenterUIButton? CloseButton => _closeButton;

    public KezMyCenterUIButton? BrandIntroductionButton => _brandIntroductionButton;

    public KezMyCenterUIButton? WriteReviewButton => _writeReviewButton;

    public KezMyCenterUIButton? NewsLetterButton => _newsLetterButton;

    public string AppIconPath => _appIconPath;

    public UiText? VersionText => _versionText;

    public Button? VersionButton => _versionButton;

    public SvgImage? AppIconImage => _appIconImage;

    public Button? ICPLinkButton => _icpLinkButton;

    public AboutUsVersionInfoPopup? VersionInfoPopup => _versionInfoPopup;

    public void Initialize()
    {
        // These four are required; the version text, icon, filing link and popup may be missing
        // and are then skipped.
        if (_closeButton == null || _brandIntroductionButton == null || _writeReviewButton == null || _newsLetterButton == null)
            throw new InvalidOperationException(GameObject.Name + ": the About page needs its close, introduction, review and newsletter buttons.");
        foreach (var button in GetComponentsInChildren<KezMyCenterUIButton>(includeInactive: true)) button.Initialize();
        DontDestroyOnLoad(GameObject);
        _closeButton.AddOnClickListener(Hide);
        // The event is read at tap time, so a handler subscribed after Initialize is still called.
        _brandIntroductionButton.AddOnClickListener(() => OnBrandIntroductionButtonPressed?.Invoke());
        _writeReviewButton.AddOnClickListener(() => OnWriteReviewButtonPressed?.Invoke());
        _newsLetterButton.AddOnClickListener(() => OnNewsLetterButtonPressed?.Invoke());
        _icpLinkButton?.OnClick.AddListener(() => OnICPLinkPressed?.Invoke());
        // The icon object stays off until SetAppIconImage receives a path that is not blank.
        _appIconImage?.GameObject.SetActive(false);
        if (_versionText != null) _versionText.Text = "v" + Application.Version;
        _versionInfoPopup = GetComponentInChildren<AboutUsVersionInfoPopup>(includeInactive: true);
        _versionInfoPopup?.Initialize();
        _versionButton?.OnClick.AddListener(() => _versionInfoPopup?.Show());
        // Switched off directly, not through Hide, so that setup raises no OnOverlayHidden.
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Stores the path without loading anything; the picture itself is read by the next Show.
    /// </summary>
    public void SetAppIconImage(string path)
    {
        _appIconPath = path ?? "";
        if (!string.IsNullOrWhiteSpace(_appIconPath)) _appIconImage?.GameObject.SetActive(true);
    }

    /// <summary>
    /// The null-forgiving access relies on Initialize, which throws when this button is missing.
    /// </summary>
    public void ToggleNewsLetterButton(bool show) => _newsLetterButton!.GameObject.SetActive(show);

    public void ToggleWriteReviewButton(bool show) => _writeReviewButton!.GameObject.SetActive(show);

    public void SetBackendDataIndicatorStateToReceived() => _versionInfoPopup?.SetPawToBackendDataReceivedColor();

    public void Show()
    {
        GameObject.SetActive(true);
        // The icon is read only while the page shows and let go again when it hides.
        if (_appIconImage != null && !string.IsNullOrWhiteSpace(_appIconPath)) _appIconImage.Picture = Resources.Load<SvgPicture>(_appIconPath);
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        // The picture is null when no icon was loaded. The asset is unloaded before the reference
        // is cleared, because the reference is what names it.
        if (_appIconImage != null && _appIconImage.Picture != null)
        {
            Resources.UnloadAsset(_appIconImage.Picture);
            _appIconImage.Picture = null;
        }
        // Raised last, so subscribers run after the page is switched off and the icon is released.
        OnOverlayHidden?.Invoke();
    }

    protected override void Update()
    {
        // While a web view is up the back key is left alone; otherwise one press could also close
        // the page beneath it.
        if (Input.BackPressed && !WebViewIsShowing) Hide();
    }
}
