/*
 * Connects the About page to the parent centre, the web view and the preference store. Launch
 * builds the overlay, publishes the button unless native, and restores the stored page data;
 * ApplyBackendData replaces that data, refreshes the page and stores it for later launches. A
 * press on the button shows the overlay and turns multi-touch off until the overlay reports that
 * it is hidden. Taps on the page come back as events to handlers here, which open the matching
 * address. When all services are disabled the handlers are detached and the overlay is destroyed.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The About button of the parent centre and its page. The page's addresses come from the backend's About
/// section, kept in the preference store so the page works with the last known data before the next fetch.
/// </summary>
public sealed class KezMyCenterAboutUsSubService : IKezMyCenterSubService, IServiceImplementer
{
    public const string ClassName = "KezMyCenterAboutUsSubService";
    public const string ButtonContentName = "AboutUsButtonContent";
    public const string OverlayLandscapeName = "AboutUsOverlay_Landscape";
    public const string OverlayPortraitName = "AboutUsOverlay_Portrait";

    /// <summary>The national lookup of internet content filings, where the app's filing number can be checked.</summary>
    public const string ICPFilingLookupUrl = "https://beian.miit.gov.cn/";

    /// <summary>
    /// Starts as a default object, so the handlers have something to read before the cache or the
    /// backend has supplied data.
    /// </summary>
    private KezMyCenterAboutData _aboutData = new();
    /// <summary>
    /// Held only from loading until Launch has published it; after that the reference is dropped.
    /// </summary>
    private RectTransform? _aboutButtonContent;
    private AboutUsOverlay? _aboutUsOverlay;
    /// <summary>
    /// Remembers that data arrived, so an overlay created later can be brought up to date.
    /// </summary>
    private bool _backendDataReceived;
    private bool _multiTouchStateWhenOpened = true;
    /// <summary>
    /// The preference key of the stored data; variants built with different keys keep separate
    /// copies.
    /// </summary>
    private readonly string _cacheKey;
    private readonly bool _native;

    public KezMyCenterAboutUsSubService() : this(ClassName, native: false)
    {
    }

    /// <summary>
    /// The native shell's variant (<paramref name="native"/>) registers no button, keeps the review button as its
    /// template has it and opens pages in the web view's default configuration.
    /// </summary>
    public KezMyCenterAboutUsSubService(string cacheKey, bool native)
    {
        _cacheKey = cacheKey;
        _native = native;
    }

    public string ServiceName => "AboutUs";

    public int ServiceOrder => 10;

    public bool IsShowing { get; private set; }

    public KezMyCenterAboutData AboutData => _aboutData;

    public bool BackendDataReceived => _backendDataReceived;

    public AboutUsOverlay? Overlay => _aboutUsOverlay;

    public void Launch()
    {
        // Has to come first: the publish below passes on the button content loaded here, and
        // ReadCache needs the overlay to update.
        LoadButtonAndOverlay();
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Subscribe(HandleOnAllServicesDisabled);
        if (!_native) KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish(ServiceName, ServiceOrder, _aboutButtonContent, HandleOnAboutButtonPressed);
        _aboutButtonContent = null;
        // Data applied before Launch is not replaced by an older copy, because ApplyBackendData
        // has already written it under the same key.
        ReadCache();
    }

    /// <summary>
    /// May run before Launch: UpdateDisplay then returns without an overlay, and
    /// LoadButtonAndOverlay repeats the update once it has created one.
    /// </summary>
    public void ApplyBackendData(KezMyCenterAboutData data)
    {
        _aboutData = data;
        _backendDataReceived = true;
        UpdateDisplay();
        Preferences.SetString(_cacheKey, System.Text.Json.JsonSerializer.Serialize(data, KezBaseJson.RecordOptions));
        Preferences.Save();
    }

    public void HandleOnAboutButtonPressed()
    {
        // Without a live overlay nothing opens, and no opened event is published that would lack
        // its closed counterpart.
        if (!EngineObject.IsAlive(_aboutUsOverlay)) return;
        _aboutUsOverlay!.Show();
        IsShowing = true;
        KezBaseEventAggregator.GetEvent<OnServiceOpened>().Publish(ServiceName);
        // Saved before it is switched off, so that closing restores the earlier state; if
        // multi-touch was already off, it stays off.
        _multiTouchStateWhenOpened = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
    }

    private void LoadButtonAndOverlay()
    {
        // A live overlay is reused, which also keeps the handlers below from being attached twice.
        if (!EngineObject.IsAlive(_aboutUsOverlay))
        {
            // The orientation is read only when the overlay is created; a later rotation does not
            // swap the template.
            string name = KezBaseOrientationController.Instance.IsLandscape ? OverlayLandscapeName : OverlayPortraitName;
            var page = Resources.Load<Template>(name)?.Instantiate() ?? throw new InvalidOperationException("The About page template " + name + " is missing.");
            _aboutUsOverlay = page.GetComponent<AboutUsOverlay>() ?? throw new InvalidOperationException(name + " has no AboutUsOverlay.");
            _aboutUsOverlay.Initialize();
            _aboutUsOverlay.OnBrandIntroductionButtonPressed += HandleOnBrandIntroductionButtonPressed;
            _aboutUsOverlay.OnWriteReviewButtonPressed += HandleOnWriteReviewButtonPressed;
            _aboutUsOverlay.OnNewsLetterButtonPressed += HandleOnNewsLetterButtonPressed;
            _aboutUsOverlay.OnOverlayHidden += HandleOnOverlayHidden;
            _aboutUsOverlay.OnICPLinkPressed += HandleOnICPLinkPressed;
            // Has to follow Initialize, which switches the icon object off; in the reverse order
            // the icon would stay hidden.
            _aboutUsOverlay.SetAppIconImage(EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData.MyCenterInformationData.AppIconPath : "");
            if (_backendDataReceived) UpdateDisplay();
        }
        if (!_native) _aboutButtonContent = Resources.Load<Template>(ButtonContentName)?.Instantiate().GetComponent<RectTransform>();
    }

    private void ReadCache()
    {
        string text = Preferences.GetString(_cacheKey, "");
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            // Stored text that parses to null keeps the current data.
            _aboutData = KezBaseJson.FromJson<KezMyCenterAboutData>(text) ?? _aboutData;
        }
        catch (System.Text.Json.JsonException e)
        {
            // Unreadable text is logged and otherwise ignored: the current data stays, and the
            // page is not refreshed from it.
            KezMyCenterLogger.LogError(ClassName, "The stored About data cannot be read: " + e.Message);
            return;
        }
        UpdateDisplay();
    }

    private void UpdateDisplay()
    {
        if (!EngineObject.IsAlive(_aboutUsOverlay)) return;
        // Runs after a successful cache read as well as after backend data, so the popup's icon
        // changes colour in both cases.
        _aboutUsOverlay!.SetBackendDataIndicatorStateToReceived();
        // Without a live KezBase the region is Unknown, which hides the newsletter button because
        // only Global shows it.
        var region = EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData.GameInformationData.Region : KezBaseRegion.Unknown;
        _aboutUsOverlay!.ToggleNewsLetterButton(region == KezBaseRegion.Global);
        if (!_native) _aboutUsOverlay.ToggleWriteReviewButton(_aboutData.ShowWriteReviewButton);
    }

    private void HandleOnOverlayHidden()
    {
        Input.MultiTouchEnabled = _multiTouchStateWhenOpened;
        IsShowing = false;
        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Publish(ServiceName);
    }

    /// <summary>
    /// Analytics are sent before the page check, so a tap counts even when the offline notice
    /// appears instead.
    /// </summary>
    private void HandleOnBrandIntroductionButtonPressed()
    {
        AboutUsAnalytics.SendMyCenterAboutKezTapEvent();
        OpenInWebView(_aboutData.BrandIntroductionURL);
    }

    private void HandleOnWriteReviewButtonPressed()
    {
        AboutUsAnalytics.SendMyCenterWriteReviewTapEvent();
        AboutUsAppReviewHelper.TryOpenAppPageInStore(_aboutData.AppReviewURL, _aboutData.PlatformAppStorePackageName);
    }

    private void HandleOnNewsLetterButtonPressed()
    {
        AboutUsAnalytics.SendMyCenterNewsletterTapEvent();
        OpenInWebView(_aboutData.NewsletterURL);
    }

    // The lookup is a government site outside the web view's hosts: it opens in the system browser, https only.
    private static void HandleOnICPLinkPressed() => KezURLUtility.OpenURLInBrowser(ICPFilingLookupUrl);

    private void OpenInWebView(string url)
    {
        // Checked before any state changes, so a missing or refused address, or offline play,
        // leaves the overlay in charge of the back key.
        if (KezMyCenterOfflinePage.CannotOpen(url))
        {
            KezMyCenterOfflinePage.Show(null);
            return;
        }
        // The flag and the subscription are both set before opening, so that the direct call to
        // HandleOnWebViewClosed below can undo both when no web view results.
        _aboutUsOverlay!.WebViewIsShowing = true;
        KezBaseWebView.OnWebViewClosed += HandleOnWebViewClosed;
        var config = _native ? new KezBaseWebViewConfig() : new KezBaseWebViewConfig { WebViewOrientation = WebViewOrientation.Portrait };
        int id = KezBaseWebView.OpenCustomizedWebView(url, config);
        // A page handed to the system browser, or refused, has no close of its own: the overlay takes the back key again.
        if (id == KezBaseWebView.NoWebViewId) HandleOnWebViewClosed(id);
    }

    private void HandleOnWebViewClosed(int id)
    {
        // Detaches itself on the first close, so opening several pages in turn does not pile up
        // handlers.
        KezBaseWebView.OnWebViewClosed -= HandleOnWebViewClosed;
        // The overlay may have been destroyed while the page was open.
        if (EngineObject.IsAlive(_aboutUsOverlay)) _aboutUsOverlay!.WebViewIsShowing = false;
    }

    private void HandleOnAllServicesDisabled()
    {
        // Done before the early return, so the subscription goes even when the overlay is already
        // gone and the next Launch adds just one.
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Unsubscribe(HandleOnAllServicesDisabled);
        _aboutButtonContent = null;
        if (!EngineObject.IsAlive(_aboutUsOverlay)) return;
        _aboutUsOverlay!.OnBrandIntroductionButtonPressed -= HandleOnBrandIntroductionButtonPressed;
        _aboutUsOverlay.OnWriteReviewButtonPressed -= HandleOnWriteReviewButtonPressed;
        _aboutUsOverlay.OnNewsLetterButtonPressed -= HandleOnNewsLetterButtonPressed;
        _aboutUsOverlay.OnOverlayHidden -= HandleOnOverlayHidden;
        _aboutUsOverlay.OnICPLinkPressed -= HandleOnICPLinkPressed;
        EngineObject.DestroyImmediate(_aboutUsOverlay.GameObject);
        // Cleared so that the next Launch builds a new overlay, in the orientation of that moment.
        _aboutUsOverlay = null;
    }
}
