/*
 * Runs the parent centre as a framework module. Initialize creates the pages and takes over
 * Instance; Launch calls LoadMyCenter, which subscribes to the service events, builds _ui and
 * announces that services may register. This class switches the overlay through
 * TryToggleFullScreenOverlay, while ToggleEntry moves the entry button and news tile together.
 * Backend JSON arrives by event and goes to the pages whether or not the UI is loaded.
 * UnloadMyCenter undoes the load but leaves the module initialised, so LoadMyCenter can run again.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The parent centre module: the parents' entry button, the gated overlay of service tiles and buttons, the news
/// tile and the built-in About, Support and Privacy-services pages. Other features take a place in it by
/// publishing the service events; it places, orders and removes their elements.
/// </summary>
public sealed class KezMyCenter : IKezBaseModuleProxy
{
    public const string ClassName = "KezMyCenter";
    public const string UIObjectLandscapeName = "KezMyCenterUI_Landscape";
    public const string UIObjectPortraitName = "KezMyCenterUI_Portrait";

    private static readonly PerEngineState<Holder> _holder = new();

    private readonly List<IKezMyCenterSubService> _subServices = new();
    private KezMyCenterBaseUI? _ui;
    private KezMyCenterNewsPage? _newsPage;
    private KezMyCenterAboutUsSubService? _aboutUs;
    private KezMyCenterSupportSubService? _support;
    private KezMyCenterPrivacyServicesSubService? _privacyServices;
    private KezMyCenterMarketingPopup? _marketingPopup;
    private bool _isInitialized;
    private bool _isLoaded;
    /// <summary>
    /// Changes only when a move to or from the background succeeds; an overlay hidden in another
    /// way does not count as being in the background.
    /// </summary>
    private bool _isInBackground;

    /// <summary>The initialised module; before the framework initialises it, an inert one on which everything does nothing.</summary>
    public static KezMyCenter Instance
    {
        // Created on first read if none is set, so callers get no null. Such an instance fails the
        // _isInitialized check in LoadMyCenter and therefore stays unloaded.
        get => _holder.Value.Instance ??= new KezMyCenter();
        private set => _holder.Value.Instance = value;
    }

    /// <summary>Raised with true after the overlay has been shown and false after it has been hidden.</summary>
    public event Action<bool>? OnFullScreenOverlayToggled;

    /// <summary>The last backend section read; empty until the first one arrives.</summary>
    public KezMyCenterData MyCenterData { get; private set; } = new();

    public KezMyCenterPrivacyServicesSubService? PrivacyServices => _privacyServices;

    public KezMyCenterAboutUsSubService? AboutUs => _aboutUs;

    public KezMyCenterSupportSubService? Support => _support;

    public KezMyCenterNewsPage? NewsPage => _newsPage;

    public KezMyCenterMarketingPopup? MarketingPopup => _marketingPopup;

    /// <summary>The overlay, while loaded.</summary>
    public KezMyCenterBaseUI? UI => _ui;

    public IReadOnlyList<IKezMyCenterSubService> SubServices => _subServices;

    public bool IsInitialized => _isInitialized;

    public bool IsLoaded => _isLoaded;

    public void Initialize()
    {
        if (_isInitialized) return;
        // Replaces an inert instance that an earlier read may have created, so later callers reach
        // this one.
        Instance = this;
        var record = RuntimeRecord;
        if (record != null) record.ApiVersion = KezMyCenterAPIVersion.APIVersion;
        _newsPage = new KezMyCenterNewsPage();
        _aboutUs = new KezMyCenterAboutUsSubService();
        _support = new KezMyCenterSupportSubService();
        _privacyServices = new KezMyCenterPrivacyServicesSubService();
        // Without a runtime record the popup counts as switched off.
        if (record?.MarketingPopupEnabled == true) InitializeMarketingPopup();
        _subServices.Clear();
        _subServices.AddRange([_aboutUs, _support, _privacyServices]);
        _isInitialized = true;
        KezMyCenterLogger.Log(ClassName, "Initialized.");
        // Subscribed after the pages exist, so data that arrives straight away has somewhere to
        // go.
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Subscribe(HandleOnMyCenterDataReceived);
        KezBaseEventAggregator.GetEvent<OnServiceOpened>().Subscribe(HandleOnServiceOpened);
        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Subscribe(HandleOnServiceClosed);
        KezBaseLanguageManager.Instance.LoadModuleLanguage(ClassName, null);
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Publish(ClassName);
    }

    public void Launch()
    {
        LoadMyCenter();
        KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Publish(ClassName);
    }

    public void Dispose()
    {
    }

    public string GetModuleKey() => ClassName;

    public bool IsModuleOnScreen()
    {
        if (!_isLoaded) return false;
        // Four things can hold the screen: the overlay, a built-in page, the news page or the
        // popup. One is enough.
        return (EngineObject.IsAlive(_ui) && _ui!.IsShowing)
            || _subServices.Any(static s => s.IsShowing)
            || _newsPage?.IsOnScreen == true
            || _marketingPopup?.IsOnScreen == true;
    }

    public bool IsModuleInTheBackground() => _isInBackground;

    public bool TryMoveModuleToScreen()
    {
        // The flag is cleared only after the overlay has really been shown; if the toggle fails,
        // the module stays in the background and the call can be repeated.
        if (!_isInBackground || !TryToggleFullScreenOverlay(true)) return false;
        _isInBackground = false;
        _ui?.ReturnToForeground();
        _newsPage?.ReturnToForeground();
        return true;
    }

    public bool TryMoveModuleToBackground()
    {
        // Also false when the overlay is not showing, for example with just the entry button
        // visible, because the toggle then has nothing to hide.
        if (_isInBackground || !TryToggleFullScreenOverlay(false)) return false;
        _isInBackground = true;
        _ui?.SendToBackground();
        _newsPage?.SendToBackground();
        return true;
    }

    public void LoadMyCenter()
    {
        // Initialised means the four pages exist, which is what the null-forgiving calls below
        // rely on; the loaded check prevents double subscriptions and a second UI.
        if (!_isInitialized || _isLoaded) return;
        KezBaseEventAggregator.GetEvent<OnPrimaryServiceInitialized>().Subscribe(HandleOnPrimaryServiceInitialized);
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Subscribe(HandleOnSecondaryServiceInitialized);
        KezBaseEventAggregator.GetEvent<OnCustomSecondaryServiceInitialized>().Subscribe(HandleOnCustomSecondaryServiceInitialized);
        KezBaseEventAggregator.GetEvent<OnServiceRemovalRequested>().Subscribe(HandleOnServiceRemovalRequested);
        // The UI comes before the pages launch and before services are invited, because the
        // service handlers drop whatever arrives while _ui is null.
        LoadUI();
        _newsPage!.Launch();
        _newsPage.OnUIToggled += PublishOnScreenEvent;
        _aboutUs!.Launch();
        _support!.Launch();
        _privacyServices!.Launch();
        _isLoaded = true;
        // Published last, when the handlers, the UI and _isLoaded are all in place for services
        // that answer by publishing their elements.
        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Publish();
    }

    public void UnloadMyCenter()
    {
        if (!_isLoaded) return;
        // Must precede clearing _isLoaded, since the toggle refuses to act on an unloaded module
        // and OnServicesCanUnload would not be published.
        if (EngineObject.IsAlive(_ui) && _ui!.IsShowing) TryToggleFullScreenOverlay(false);
        _isLoaded = false;
        KezBaseEventAggregator.GetEvent<OnPrimaryServiceInitialized>().Unsubscribe(HandleOnPrimaryServiceInitialized);
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Unsubscribe(HandleOnSecondaryServiceInitialized);
        KezBaseEventAggregator.GetEvent<OnCustomSecondaryServiceInitialized>().Unsubscribe(HandleOnCustomSecondaryServiceInitialized);
        KezBaseEventAggregator.GetEvent<OnServiceRemovalRequested>().Unsubscribe(HandleOnServiceRemovalRequested);
        // The removal handler is already detached, so services that answer with a removal request
        // no longer reach _ui, which is disposed as a whole below.
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Publish();
        if (_ui != null)
        {
            _ui.OnParentsLockToggled -= PublishOnScreenEvent;
            _ui.OnShowFullScreenOverlay -= HandleOnShowFullScreenOverlay;
            _ui.OnHideFullScreenOverlay -= HandleOnHideFullScreenOverlay;
            _ui.OnAndroidBackButtonPressed -= HandleOnAndroidBackButtonPressed;
        }
        if (_newsPage != null)
        {
            _newsPage.OnUIToggled -= PublishOnScreenEvent;
            _newsPage.Dispose();
        }
        if (EngineObject.IsAlive(_ui)) _ui!.Dispose();
        // Service handlers check for this null, and a later LoadMyCenter builds a new UI.
        _ui = null;
    }

    /// <summary>The entry button is on screen; false when the module is not loaded.</summary>
    public bool IsEntryShown => _isLoaded && EngineObject.IsAlive(_ui) && _ui!.IsEntryShown;

    public void ShowMyCenter() => ToggleEntry(true, false);

    public void ShowMyCenterInstantly() => ToggleEntry(true, true);

    public void HideMyCenter() => ToggleEntry(false, false);

    public void HideMyCenterInstantly() => ToggleEntry(false, true);

    public void AnimateInNewsPage(bool instantly)
    {
        if (_newsPage == null) return;
        if (instantly) _newsPage.AnimateInNewsPageInstantly();
        else _newsPage.AnimateInNewsPage();
    }

    public void AnimateOutNewsPage(bool instantly)
    {
        if (_newsPage == null) return;
        if (instantly) _newsPage.AnimateOutNewsPageInstantly();
        else _newsPage.AnimateOutNewsPage();
    }

    /// <summary>Starts the gated opening exactly as a tap on the entry button does.</summary>
    public void TryOpenMyCenter()
    {
        if (!_isLoaded || !EngineObject.IsAlive(_ui) || _ui!.IsShowing) return;
        // Goes through the button's own handler instead of TryToggleFullScreenOverlay, which would
        // show the overlay directly.
        _ui.OnOpenCenterButtonPressed();
    }

    public void CloseMyCenter() => TryToggleFullScreenOverlay(false);

    /// <summary>Shows or hides the overlay; false when not loaded, without a UI, or when it already is in that state.</summary>
    public bool TryToggleFullScreenOverlay(bool enable)
    {
        // Asking for the present state returns false and publishes nothing, so callers can tell a
        // real change from a repeat.
        if (!_isLoaded || !EngineObject.IsAlive(_ui) || _ui!.IsShowing == enable) return false;
        if (enable)
        {
            _ui.ShowFullScreenOverlay();
            // Showing reports the screen state here; hiding reports it from
            // HandleOnHideFullScreenOverlay, when the UI raises its hidden event.
            PublishOnScreenEvent();
            KezBaseEventAggregator.GetEvent<OnServicesCanLoad>().Publish();
        }
        else
        {
            _ui.HideFullScreenOverlay();
            KezBaseEventAggregator.GetEvent<OnServicesCanUnload>().Publish();
        }
        return true;
    }

    private static MyCenterInformationData? RuntimeRecord => EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData.MyCenterInformationData : null;

    private void ToggleEntry(bool show, bool instantly)
    {
        if (!_isLoaded || !EngineObject.IsAlive(_ui)) return;
        _ui!.ToggleSettingsButton(show, instantly);
        if (show) AnimateInNewsPage(instantly);
        else AnimateOutNewsPage(instantly);
    }

    private void InitializeMarketingPopup()
    {
        // Only the first subclass found is used. With none, _marketingPopup stays null and the
        // null-conditional calls elsewhere skip the popup.
        var popup = KezMyCenterReflectionHelper.GetAbstractClassImplementers<KezMyCenterMarketingPopup>().FirstOrDefault();
        if (popup == null) return;
        _marketingPopup = popup;
        popup.Initialize();
        popup.OnAndroidBackButtonPressed += HandleOnAndroidBackButtonPressed;
        KezLogger.Log(ClassName, "Initializing Promotional Popup: " + popup.GetType().Name);
    }

    private void LoadUI()
    {
        bool landscape = KezBaseOrientationController.Instance.IsLandscape;
        string name = landscape ? UIObjectLandscapeName : UIObjectPortraitName;
        Template? template = null;
        // A custom template counts only if its root carries KezMyCenterBaseUI; otherwise the
        // built-in one for the current orientation is loaded, such as KezMyCenterUI_Landscape in
        // landscape.
        if (KezMyCenterCustomUIUtils.TryGetTemplate(out var custom) && custom!.Root.GetComponent<KezMyCenterBaseUI>() != null) template = custom;
        template ??= Resources.Load<Template>(name) ?? throw new InvalidOperationException("The parent centre's template " + name + " is missing.");
        var copy = template.Instantiate();
        _ui = copy.GetComponent<KezMyCenterBaseUI>()
            ?? throw new InvalidOperationException("The parent centre's template " + template.Name + " has no KezMyCenterBaseUI.");
        // Handlers are attached before Initialize, so events the UI raises during it are not
        // missed.
        _ui.OnParentsLockToggled += PublishOnScreenEvent;
        _ui.OnShowFullScreenOverlay += HandleOnShowFullScreenOverlay;
        _ui.OnHideFullScreenOverlay += HandleOnHideFullScreenOverlay;
        _ui.OnAndroidBackButtonPressed += HandleOnAndroidBackButtonPressed;
        _ui.Initialize();
    }

    /// <summary>
    /// Sends the state of the whole module, not of the part that changed: if the news page closes
    /// while the overlay is up, the published value is still true.
    /// </summary>
    private void PublishOnScreenEvent() => KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish(ClassName, IsModuleOnScreen());

    private void HandleOnShowFullScreenOverlay()
    {
        OnFullScreenOverlayToggled?.Invoke(true);
        // Listeners hear of the overlay first, then the popup gets its chance; the popup itself
        // decides whether to open.
        _marketingPopup?.ShowPopup();
    }

    private void HandleOnHideFullScreenOverlay()
    {
        OnFullScreenOverlayToggled?.Invoke(false);
        PublishOnScreenEvent();
    }

    private void HandleOnAndroidBackButtonPressed()
    {
        // The popup lies over the overlay, so it takes the back key first: one press closes the
        // popup, and the overlay goes with a press made after the popup has gone.
        if (_marketingPopup?.IsOnScreen == true)
        {
            _marketingPopup.HidePopup();
            return;
        }
        TryToggleFullScreenOverlay(false);
    }

    private void HandleOnServiceOpened(string id)
    {
        // An opened service takes the overlay's place, and HandleOnServiceClosed brings it back.
        // If the overlay is already hidden, the toggle does nothing.
        TryToggleFullScreenOverlay(false);
        KezLogger.Log(id + " is on screen.");
    }

    private void HandleOnServiceClosed(string id)
    {
        TryToggleFullScreenOverlay(true);
        KezLogger.Log(id + " is off screen.");
    }

    /// <summary>
    /// No UI or no list from it means that no service is overridden.
    /// </summary>
    private bool IsOverridden(string id) => _ui?.GetOverridedServices()?.Contains(id) == true;

    private void HandleOnPrimaryServiceInitialized(string id, int order, RectTransform element)
    {
        if (_ui == null) return;
        if (IsOverridden(id))
        {
            // The published element is not used for an overridden id. It is destroyed because
            // nothing else here would take it over, and the id and order are registered with null
            // in its place.
            if (EngineObject.IsAlive(element)) EngineObject.Destroy(element.GameObject);
            _ui.AddPrimaryService(id, order, null);
            return;
        }
        _ui.AddPrimaryService(id, order, element);
    }

    private void HandleOnSecondaryServiceInitialized(string id, int order, RectTransform? content, Action tapAction)
    {
        if (_ui == null) return;
        // An order listed for the id replaces the publisher's own; an unlisted id keeps what it
        // sent, such as 90 for the first example placeholder.
        if (KezMyCenterServicesLayoutUtils.TryGetOrderBySubServicesID(id, out int listed)) order = listed;
        if (IsOverridden(id))
        {
            if (EngineObject.IsAlive(content)) EngineObject.Destroy(content!.GameObject);
            // The tap action is passed on even when the content is replaced by null, so the
            // overriding entry can still run the service.
            _ui.AddSecondaryServiceButton(id, order, null, tapAction);
            return;
        }
        _ui.AddSecondaryServiceButton(id, order, content, tapAction);
    }

    private void HandleOnCustomSecondaryServiceInitialized(string id, int order, RectTransform element)
    {
        if (_ui == null) return;
        // Unlike the standard buttons, a custom one keeps its publisher's order and element, with
        // no listed order and no override check.
        _ui.AddCustomSecondaryServiceButton(id, order, element);
    }

    private void HandleOnServiceRemovalRequested(string id)
    {
        if (_ui == null) return;
        _ui.RemoveServiceObject(id);
    }

    private void HandleOnMyCenterDataReceived(string json)
    {
        KezMyCenterLogger.Log(ClassName, "Backend data received");
        KezMyCenterData data;
        try
        {
            // Reading is kept apart from applying, so malformed JSON is rejected before a page is
            // touched.
            data = KezMyCenterDataReader.Read(json);
        }
        catch (Exception e)
        {
            KezMyCenterLogger.LogError(ClassName, "Failed to parse Backend data. " + e.Message);
            return;
        }
        // Any failure of a page leaves the module's records and the content version as they were.
        try
        {
            ApplyToSubServices(data);
        }
        catch (Exception e)
        {
            KezMyCenterLogger.LogError(ClassName, "Failed to apply Backend data. " + e);
            return;
        }
        // Reached only when each page has accepted the data, so MyCenterData and the recorded
        // content version describe the same delivery.
        MyCenterData = data;
        var record = RuntimeRecord;
        if (record != null) record.CmsDataVersion = data.CmsDataVersion;
    }

    private void ApplyToSubServices(KezMyCenterData data)
    {
        // Pages are updated in this order, and an exception ends the sequence: if the news page
        // throws, About and Support already have the new data while Privacy services keeps its
        // previous addresses.
        _aboutUs?.ApplyBackendData(data.AboutData);
        _support?.ApplyBackendData(data.SupportData);
        _newsPage?.ApplyBackendData(data.NewsPageData);
        // Combines two sources: the policy and terms addresses come from KezPrivacyPolicy, the
        // account deletion address from the About section of the same delivery.
        _privacyServices?.ApplyBackendData(new KezMyCenterPrivacyServicesData
        {
            PrivacyPolicyUrl = KezPrivacyPolicy.PrivaryPolicyURL,
            TermsOfServiceUrl = KezPrivacyPolicy.TermsOfServiceUrl,
            DeleteAccountGuidanceUrl = data.AboutData.HowToDeleteAccountUrl,
        });
    }

    private sealed class Holder
    {
        public KezMyCenter? Instance;
    }
}
