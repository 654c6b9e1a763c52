/*
 * Drives the privacy-services page: creates the overlay, opens it from the parent centre or from
 * outside, and turns a tapped entry into a document or the analytics opt-out. Launch builds the
 * overlay and, unless native, publishes the button that opens it. Opening and hiding both pass
 * through ToggleOverlay, which switches multi-touch and publishes the service events.
 * _isFromMyCenter, set at opening, decides whether those events are sent. While a document or the
 * opt-out screen is up, the overlay's IsExternalPageShowing holds the back key until a closing
 * signal clears it.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>The Privacy-services button of the parent centre and its page of legal documents and privacy actions.</summary>
public sealed class KezMyCenterPrivacyServicesSubService : IKezMyCenterSubService, IServiceImplementer
{
    public const string ClassName = "KezMyCenterPrivacyServicesSubService";
    public const string ButtonContentName = "KezMyCenterPrivacyServicesButtonContent";
    public const string OverlayLandscapeName = "KezMyCenterPrivacyServicesOverlay_Landscape";
    public const string OverlayPortraitName = "KezMyCenterPrivacyServicesOverlay_Portrait";

    private KezMyCenterPrivacyServicesData _privacyServicesData = new();
    private KezMyCenterPrivacyServicesOverlay? _overlay;
    /// <summary>
    /// Until this is true the overlay keeps the China layout that its Initialize applied.
    /// </summary>
    private bool _backendDataReceived;
    /// <summary>
    /// Set at opening and read again at hiding, so one visit publishes both its events or neither.
    /// </summary>
    private bool _isFromMyCenter;
    private bool _multiTouchEnabled = true;
    private readonly bool _native;
    private readonly string _logTag;

    public KezMyCenterPrivacyServicesSubService() : this(native: false, ClassName)
    {
    }

    /// <summary>
    /// The native shell's variant (<paramref name="native"/>) registers no button, is always opened as a service
    /// named <see cref="ClassName"/> in its events, and opens documents in the web view's default configuration.
    /// </summary>
    public KezMyCenterPrivacyServicesSubService(bool native, string logTag)
    {
        _native = native;
        _logTag = logTag;
    }

    /// <summary>The name its opened and closed events carry.</summary>
    public string EventName => _native ? ClassName : ServiceName;

    public string ServiceName => "PrivacyServices";

    public int ServiceOrder => 60;

    public bool IsShowing { get; private set; }

    public KezMyCenterPrivacyServicesData PrivacyServicesData => _privacyServicesData;

    public KezMyCenterPrivacyServicesOverlay? Overlay => _overlay;

    public void Launch()
    {
        // A live overlay is reused, so its events are not subscribed to twice.
        if (!EngineObject.IsAlive(_overlay))
        {
            string name = KezBaseOrientationController.Instance.IsLandscape ? OverlayLandscapeName : OverlayPortraitName;
            var page = Resources.Load<Template>(name)?.Instantiate() ?? throw new InvalidOperationException("The privacy-services page template " + name + " is missing.");
            _overlay = page.GetComponent<KezMyCenterPrivacyServicesOverlay>() ?? throw new InvalidOperationException(name + " has no KezMyCenterPrivacyServicesOverlay.");
            _overlay.Initialize();
            _overlay.OnOverlayHidden += HandleOnOverlayHidden;
            _overlay.OnItemPressed += HandleOnItemPressed;
        }
        // Catches up on data that arrived before the overlay existed, when ApplyBackendData had
        // nothing to update.
        if (_backendDataReceived) _overlay!.ToggleButtonsWithRegion(IsChina);
        // This subscription outlives HandleOnAllServicesDisabled, so a repeated Launch removes it
        // before adding it and the handler still runs once per event.
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Unsubscribe(HandleOnModuleOnScreen);
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe(HandleOnModuleOnScreen);
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Subscribe(HandleOnAllServicesDisabled);
        // The native variant needs the subscriptions above but no button, so it stops here.
        if (_native) return;
        var content = Resources.Load<Template>(ButtonContentName)?.Instantiate().GetComponent<RectTransform>();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish(ServiceName, ServiceOrder, content, HandleOnPrivacyServicesButtonPressed);
    }

    public void ApplyBackendData(KezMyCenterPrivacyServicesData data)
    {
        _privacyServicesData = data;
        _backendDataReceived = true;
        if (EngineObject.IsAlive(_overlay)) _overlay!.ToggleButtonsWithRegion(IsChina);
    }

    public void HandleOnPrivacyServicesButtonPressed()
    {
        // Has to be set before ToggleOverlay, which reads it to decide whether to publish the
        // opened event.
        _isFromMyCenter = true;
        ToggleOverlay(true);
    }

    /// <summary>Opens the page from outside the parent centre; no service events are published.</summary>
    public void ShowOverlayExternally()
    {
        _isFromMyCenter = false;
        ToggleOverlay(true);
    }

    /// <summary>
    /// A missing KezBase or an Unknown region counts as not China and so selects the overseas
    /// layout.
    /// </summary>
    private static bool IsChina => EngineObject.IsAlive(KezBase.Instance) && KezBase.Instance!.RuntimeCoreData.GameInformationData.Region == KezBaseRegion.China;

    private void ToggleOverlay(bool open)
    {
        if (!EngineObject.IsAlive(_overlay)) return;
        IsShowing = open;
        if (open)
        {
            _overlay!.Show();
            // Saved only on opening; the closing branch puts this value back instead of simply
            // turning multi-touch on.
            _multiTouchEnabled = Input.MultiTouchEnabled;
            Input.MultiTouchEnabled = false;
        }
        else
        {
            Input.MultiTouchEnabled = _multiTouchEnabled;
        }
        if (!_isFromMyCenter) return;
        if (open) KezBaseEventAggregator.GetEvent<OnServiceOpened>().Publish(EventName);
        else KezBaseEventAggregator.GetEvent<OnServiceClosed>().Publish(EventName);
    }

    /// <summary>
    /// The overlay has already hidden itself, so only the service's state is updated. Calling Hide
    /// from here would raise the same event again and recurse.
    /// </summary>
    private void HandleOnOverlayHidden() => ToggleOverlay(false);

    /// <summary>
    /// Document entries go to OpenPage with their address; the opt-out opens a screen of the
    /// analytics module. IllegalContentReport has no case because the overlay answers that tap with
    /// its own popup.
    /// </summary>
    private void HandleOnItemPressed(KezMyCenterPrivacyServicesItemKind kind)
    {
        switch (kind)
        {
            case KezMyCenterPrivacyServicesItemKind.PrivacyPolicySummary:
                OpenPage(KezPrivacyPolicy.GetUrlPrivacyPolicySummary());
                break;
            case KezMyCenterPrivacyServicesItemKind.PrivacyPolicy:
                AboutUsAnalytics.SendMyCenterPrivacyPolicyTapEvent();
                OpenPage(KezPrivacyPolicy.PrivaryPolicyURL);
                break;
            case KezMyCenterPrivacyServicesItemKind.ChildProtectionRules:
                OpenPage(KezPrivacyPolicy.GetUrlPrivacyChildProtection());
                break;
            case KezMyCenterPrivacyServicesItemKind.TermsOfService:
                AboutUsAnalytics.SendMyCenterTermOfServiceTapEvent();
                // This address and the account deletion one come from the backend data with a
                // built-in fallback; the other documents take theirs from KezPrivacyPolicy.
                OpenPage(OrFallback(_privacyServicesData.TermsOfServiceUrl, "termsOfServiceUrl", KezMyCenterPrivacyServicesData.DefaultTermsOfServiceUrl));
                break;
            case KezMyCenterPrivacyServicesItemKind.ThirdPartySDKList:
                OpenPage(KezPrivacyPolicy.GetUrlThirdPartySdkList());
                break;
            case KezMyCenterPrivacyServicesItemKind.ChinaPermissionDescription:
                OpenPage(KezPrivacyPolicy.GetUrlPermissionDescription());
                break;
            case KezMyCenterPrivacyServicesItemKind.UserProfileList:
                OpenPage(KezPrivacyPolicy.GetUrlUserProfileList());
                break;
            case KezMyCenterPrivacyServicesItemKind.DeleteAccountGuidance:
                AboutUsAnalytics.SendMyCenterHowToDeleteAccountTapEvent();
                OpenPage(OrFallback(_privacyServicesData.DeleteAccountGuidanceUrl, "deleteAccountGuidanceUrl", KezMyCenterPrivacyServicesData.DefaultDeleteAccountGuidanceUrl));
                break;
            case KezMyCenterPrivacyServicesItemKind.AnalyticsOptOut:
                // No web view closes in this case, so the flag is cleared by
                // HandleOnModuleOnScreen when the analytics module leaves the screen.
                _overlay!.IsExternalPageShowing = true;
                KezAnalytics.Instance.TryOptOut();
                break;
        }
    }

    /// <summary>
    /// A blank address is logged under the given field name and replaced, so an entry still has a
    /// page before backend data arrives.
    /// </summary>
    private string OrFallback(string url, string field, string fallback)
    {
        if (!string.IsNullOrWhiteSpace(url)) return url;
        KezMyCenterLogger.Log(_logTag, field + " is empty in CMS!");
        return fallback;
    }

    private void OpenPage(string url)
    {
        // Checked before any state changes, so after the notice the overlay still answers the back
        // key.
        if (KezMyCenterOfflinePage.CannotOpen(url))
        {
            KezMyCenterOfflinePage.Show(null);
            return;
        }
        // Flag and subscription are set before opening, so that the direct call to
        // HandleOnWebViewClosed below can undo both when no web view results.
        _overlay!.IsExternalPageShowing = true;
        KezBaseWebView.OnWebViewClosed += HandleOnWebViewClosed;
        var config = _native ? new KezBaseWebViewConfig() : new KezBaseWebViewConfig { WebViewOrientation = WebViewOrientation.Portrait };
        int id = KezBaseWebView.OpenCustomizedWebView(url, config);
        // A page handed to the system browser, or refused, has no close of its own: the overlay takes the back key again.
        if (id == KezBaseWebView.NoWebViewId) HandleOnWebViewClosed(id);
    }

    private void HandleOnWebViewClosed(int id)
    {
        // Detaches itself on the first close, so each opened document has one handler at a time.
        KezBaseWebView.OnWebViewClosed -= HandleOnWebViewClosed;
        if (EngineObject.IsAlive(_overlay)) _overlay!.IsExternalPageShowing = false;
    }

    private void HandleOnModuleOnScreen(string key, bool onScreen)
    {
        // Other modules, and analytics coming on screen, are ignored; only analytics leaving the
        // screen gives the back key back to the overlay.
        if (key == KezAnalytics.ModuleKey && !onScreen && EngineObject.IsAlive(_overlay)) _overlay!.IsExternalPageShowing = false;
    }

    /// <summary>
    /// Only this subscription is dropped, so the next Launch can add it once; the overlay is kept
    /// and reused while it is alive.
    /// </summary>
    private void HandleOnAllServicesDisabled() => KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Unsubscribe(HandleOnAllServicesDisabled);
}
