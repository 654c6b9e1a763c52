/*
 * Holds the privacy-services entries, decides which of them show and reports their taps.
 * Initialize has to run first: it files the assigned entries in _items by kind and applies the
 * China layout, which stands until ToggleButtonsWithRegion is called again with the actual region.
 * A tap raises OnItemPressed for the owner to act on, except on the report entry, which opens a
 * popup belonging to the page. Update lets an external page and that popup have the back key
 * before the page hides itself. Entries missing from a template are absent from _items, and the
 * lookups allow for that.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The privacy-services page: one entry per legal document or privacy action; which entries show depends on the
/// region, the runtime switches and whether the privacy-policy service has an address for the document.
/// </summary>
public sealed class KezMyCenterPrivacyServicesOverlay : Behaviour
{
    public const float OverseaLayoutMinHeight = 250f;

    [SerializeField] private KezMyCenterUIButton? _closeButton = null;
    [SerializeField] private KezMyCenterPrivacyServicesItem? _privacyPolicySummary = null;
    [SerializeField] private KezMyCenterPrivacyServicesItem? _privacyPolicy = null;
    [SerializeField] private KezMyCenterPrivacyServicesItem? _childProtectionRules = null;
    [SerializeField] private KezMyCenterPrivacyServicesItem? _termsOfService = null;
    [SerializeField] private KezMyCenterPrivacyServicesItem? _thirdPartySDKList = null;
    [SerializeField] private KezMyCenterPrivacyServicesItem? _chinaPermissionDescription = null;
    [SerializeField] private KezMyCenterPrivacyServicesItem? _userProfileList = null;
    [SerializeField] private KezMyCenterPrivacyServicesItem? _analyticsOptOut = null;
    [SerializeField] private KezMyCenterPrivacyServicesItem? _deleteAccountGuidance = null;
    [SerializeField] private KezMyCenterPrivacyServicesItem? _illegalContentReport = null;
    [SerializeField] private GameObject? _personalizedPushNotifications = null;
    [SerializeField] private GameObject? _analyticsOptOutDescription = null;

    /// <summary>
    /// Holds only entries the template assigns, so read it with TryGetValue rather than by index.
    /// </summary>
    private readonly Dictionary<KezMyCenterPrivacyServicesItemKind, KezMyCenterPrivacyServicesItem> _items = new();
    private ScrollRect? _scrollRect;
    private PrivacyServicesIllegalReportPopup? _reportPopup;

    /// <summary>Raised with the entry tapped; the illegal-content report shows its popup instead.</summary>
    public event Action<KezMyCenterPrivacyServicesItemKind>? OnItemPressed;

    public event Action? OnOverlayHidden;

    /// <summary>True while a document is in the web view or the analytics opt-out screen is open.</summary>
    public bool IsExternalPageShowing { get; set; }

    public bool IsShowing => GameObject.ActiveSelf;

    public KezMyCenterUIButton? CloseButton => _closeButton;

    public IReadOnlyDictionary<KezMyCenterPrivacyServicesItemKind, KezMyCenterPrivacyServicesItem> Items => _items;

    public GameObject? PersonalizedPushNotifications => _personalizedPushNotifications;

    public GameObject? AnalyticsOptOutDescription => _analyticsOptOutDescription;

    public PrivacyServicesIllegalReportPopup? ReportPopup => _reportPopup;

    public void Initialize()
    {
        // Only the close button is required; entries, popup and scroll view may be missing.
        if (_closeButton == null) throw new InvalidOperationException(GameObject.Name + ": the privacy-services page needs its close button.");
        foreach (var button in GetComponentsInChildren<KezMyCenterUIButton>(includeInactive: true)) button.Initialize();
        DontDestroyOnLoad(GameObject);
        _items.Clear();
        Add(KezMyCenterPrivacyServicesItemKind.PrivacyPolicySummary, _privacyPolicySummary);
        Add(KezMyCenterPrivacyServicesItemKind.PrivacyPolicy, _privacyPolicy);
        Add(KezMyCenterPrivacyServicesItemKind.ChildProtectionRules, _childProtectionRules);
        Add(KezMyCenterPrivacyServicesItemKind.TermsOfService, _termsOfService);
        Add(KezMyCenterPrivacyServicesItemKind.ThirdPartySDKList, _thirdPartySDKList);
        Add(KezMyCenterPrivacyServicesItemKind.ChinaPermissionDescription, _chinaPermissionDescription);
        Add(KezMyCenterPrivacyServicesItemKind.UserProfileList, _userProfileList);
        Add(KezMyCenterPrivacyServicesItemKind.AnalyticsOptOut, _analyticsOptOut);
        Add(KezMyCenterPrivacyServicesItemKind.DeleteAccountGuidance, _deleteAccountGuidance);
        _reportPopup = GetComponentInChildren<PrivacyServicesIllegalReportPopup>(includeInactive: true);
        _reportPopup?.Initialize();
        _reportPopup?.Hide();
        if (_illegalContentReport != null)
        {
            _items[KezMyCenterPrivacyServicesItemKind.IllegalContentReport] = _illegalContentReport;
            // Wired here instead of through Add, so this tap does not raise OnItemPressed. Without
            // a popup in the template the tap does nothing.
            _illegalContentReport.Setup(() => _reportPopup?.Show());
        }
        _scrollRect = GetComponentInChildren<ScrollRect>(includeInactive: true);
        ToggleButtonsWithRegion(true);
        // Switched off directly, not through Hide, so that setup raises no OnOverlayHidden.
        GameObject.SetActive(false);
        _closeButton.AddOnClickListener(Hide);
    }

    /// <summary>Shows the entries that apply: the China layout, or the overseas one.</summary>
    public void ToggleButtonsWithRegion(bool china)
    {
        // Without a live KezBase the switches are read from default runtime data.
        var runtime = EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData : new KezBaseRuntimeCoreData();
        // This switch hides the summary, child protection, SDK list, permission and user profile
        // entries. The privacy policy entry ignores it and needs only the China layout and an
        // address.
        bool kill = runtime.BaseInformationData.KillPrivacyPolicy;
        Toggle(KezMyCenterPrivacyServicesItemKind.PrivacyPolicySummary, china && !kill && !string.IsNullOrWhiteSpace(KezPrivacyPolicy.GetUrlPrivacyPolicySummary()));
        Toggle(KezMyCenterPrivacyServicesItemKind.PrivacyPolicy, china && !string.IsNullOrWhiteSpace(KezPrivacyPolicy.PrivaryPolicyURL));
        Toggle(KezMyCenterPrivacyServicesItemKind.ChildProtectionRules, china && !kill && !string.IsNullOrWhiteSpace(KezPrivacyPolicy.GetUrlPrivacyChildProtection()));
        Toggle(KezMyCenterPrivacyServicesItemKind.ThirdPartySDKList, china && !kill && !string.IsNullOrWhiteSpace(KezPrivacyPolicy.GetUrlThirdPartySdkList()));
        Toggle(KezMyCenterPrivacyServicesItemKind.ChinaPermissionDescription, china && !kill && !string.IsNullOrWhiteSpace(KezPrivacyPolicy.GetUrlPermissionDescription()));
        Toggle(KezMyCenterPrivacyServicesItemKind.UserProfileList, china && !kill && !string.IsNullOrWhiteSpace(KezPrivacyPolicy.GetUrlUserProfileList()));
        // The setting is phrased as "disabled", hence the negation.
        _personalizedPushNotifications?.SetActive(china && !runtime.MyCenterInformationData.PrivacyServicesPersonalizedPushNotificationsDisabled);
        Toggle(KezMyCenterPrivacyServicesItemKind.IllegalContentReport, china);
        Toggle(KezMyCenterPrivacyServicesItemKind.AnalyticsOptOut, !china && runtime.AnalyticsInformationData.Enabled);
        // Does not depend on the region: it needs accounts enabled and a platform other than iOS.
        Toggle(KezMyCenterPrivacyServicesItemKind.DeleteAccountGuidance,
            KezBaseRuntimePlatformHelper.GetTargetPlatform() is not BravikWorld.Framework.Runtime.Platforms.IOS && runtime.AccountInformationData.Enabled);
        // These entries carry their detail line only in the China layout. The terms entry is not
        // shown or hidden in this method, so it keeps its own active state.
        foreach (var kind in new[] { KezMyCenterPrivacyServicesItemKind.AnalyticsOptOut, KezMyCenterPrivacyServicesItemKind.TermsOfService, KezMyCenterPrivacyServicesItemKind.DeleteAccountGuidance })
            if (_items.TryGetValue(kind, out var item)) item.ToggleDetailText(china);
        bool hasOptOut = _items.TryGetValue(KezMyCenterPrivacyServicesItemKind.AnalyticsOptOut, out var optOut);
        // The note explains the opt-out entry, so it never stands without it.
        _analyticsOptOutDescription?.SetActive(hasOptOut && optOut!.GameObject.ActiveSelf);
        // Tests the runtime region, not the argument. With china false, analytics enabled and
        // region Global, the note is switched on above, then the entry gets a minimum height of
        // 250 and the note goes off again. With region Unknown the method returns here and the
        // note stays.
        if (runtime.GameInformationData.Region != KezBaseRegion.Global || !hasOptOut) return;
        var layout = optOut!.GetComponent<LayoutElement>();
        if (layout != null) layout.MinHeight = OverseaLayoutMinHeight;
        _analyticsOptOutDescription?.SetActive(false);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        // Scrolls back to the top, so a reopened page does not start where the last visit ended.
        if (_scrollRect != null) _scrollRect.VerticalNormalizedPosition = 1f;
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        // Raised after the page is switched off, for both the close button and the back key; the
        // owner undoes its own opening steps on it.
        OnOverlayHidden?.Invoke();
    }

    protected override void Update()
    {
        if (!Input.BackPressed || IsExternalPageShowing) return;
        // The popup may already have closed on this same key press. Testing only IsShowing would
        // then let one press close both the popup and the page.
        if (_reportPopup != null && (_reportPopup.IsShowing || _reportPopup.ClosedByBackKeyThisFrame)) return;
        Hide();
    }

    private void Add(KezMyCenterPrivacyServicesItemKind kind, KezMyCenterPrivacyServicesItem? item)
    {
        if (item == null) return;
        _items[kind] = item;
        // The kind is captured per entry, and the event is read at tap time, so the owner can
        // subscribe after Initialize.
        item.Setup(() => OnItemPressed?.Invoke(kind));
    }

    /// <summary>
    /// A kind without an entry is ignored, so callers need not know what the template contains.
    /// </summary>
    private void Toggle(KezMyCenterPrivacyServicesItemKind kind, bool show)
    {
        if (_items.TryGetValue(kind, out var item)) item.GameObject.SetActive(show);
    }
}
