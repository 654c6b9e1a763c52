/*
 * Runs one consent popup from loading to disposal and turns its events into stored data, analytics
 * and an answer. ShowPopup picks an optional background, and LoadUI builds the popup and attaches
 * the handlers. Agreeing stores the consent, raises OnGameAccessAllowed and disposes the popup,
 * while refusing quits without raising that event. A tapped link leaves the popup open and goes
 * through the parents' gate before a page opens.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>Shows the consent popup, stores an agreement and opens the legal pages behind the parents' gate.</summary>
public sealed class KezBasePrivacyPolicyController
{
    public const string PopupResourcePath = "KezPrivacyPolicyPopupUI";
    public const int ParentsLockSortOrder = 102;

    public KezPrivacyPolicyPopupUI? PopupUI { get; private set; }

    public event Action<bool>? OnGameAccessAllowed;

    public bool IsShowing { get; private set; }

    /// <summary>
    /// An empty or missing background path passes null on, so the popup loads without a custom
    /// background.
    /// </summary>
    public void ShowPopup()
    {
        IsShowing = true;
        string backgroundPath = KezBase.Instance?.RuntimeCoreData.BaseInformationData.PrivacyPolicyBackgroundTemplatePath ?? "";
        var background = string.IsNullOrEmpty(backgroundPath) ? null : Resources.Load<Template>(backgroundPath);
        LoadUI(background);
    }

    public void LoadUI(Template? customBackground)
    {
        var template = Resources.Load<Template>(PopupResourcePath)
            ?? throw new InvalidOperationException("The consent popup template " + PopupResourcePath + " is missing.");
        var instance = template.Instantiate();
        // Keeps the popup alive across scene loads while it waits for an answer.
        EngineObject.DontDestroyOnLoad(instance);
        PopupUI = instance.GetComponent<KezPrivacyPolicyPopupUI>()
            ?? throw new InvalidOperationException("The template " + PopupResourcePath + " has no KezPrivacyPolicyPopupUI on its root.");
        PopupUI.OnAgreePrivacyPolicy += PopupOnAgreePrivacyPolicy;
        PopupUI.OnDisagreePrivacyPolicy += PopupOnDisagreePrivacyPolicy;
        PopupUI.OnHrefTextTapped += PopupOnHrefTextTapped;
        PopupUI.LoadUI(customBackground);
        // A parent who agreed to an earlier version starts in the update flow; one who has not
        // agreed yet stays in the normal flow.
        if (KezPrivacyPolicyDataHelper.HasAgreedPrivacyPolicy && !KezPrivacyPolicy.CheckIfAgreedPrivacyPolicyIsLatestVersion())
            PopupUI.StartFlowFromUpdatePrivacyPopup();
    }

    private void PopupOnAgreePrivacyPolicy() => OnUserFinishedPrivacyPolicyPopup(true);

    /// <summary>
    /// The agreement and its version are stored before the event, so listeners can already read
    /// both. Dispose comes last, once they have run.
    /// </summary>
    private void OnUserFinishedPrivacyPolicyPopup(bool agree)
    {
        KezPrivacyPolicyDataHelper.CacheHasAgreedPrivacyPolicyData(agree);
        KezPrivacyPolicy.CacheAgreedPrivacyPolicyVersion();
        SendPrivacyPolicyPopupEvents();
        OnGameAccessAllowed?.Invoke(agree);
        Dispose();
    }

    // A refusal ends the application; nothing but the tracked flag of the events is stored.
    private void PopupOnDisagreePrivacyPolicy()
    {
        SendPrivacyPolicyPopupEvents();
        Application.Quit();
    }

    private static void SendPrivacyPolicyPopupEvents()
    {
        if (!KezPrivacyPolicyDataHelper.CanTrackEvent) return;
        // The flag is stored before the events are sent, so it is already set if sending fails.
        KezPrivacyPolicyDataHelper.CacheHasTrackedPrivacyPolicyEventsData();
        KezPrivacyPolicyPopupAnalytics.SendPrivacyPolicyPopupEvents();
    }

    /// <summary>
    /// A failed gate or an unknown link text opens nothing.
    /// </summary>
    private void PopupOnHrefTextTapped(string hrefText) => KezParentsLockManager.Show(passed =>
    {
        if (!passed) return;
        string? url = hrefText switch
        {
            KezPrivacyPolicyDataHelper.TermsHrefText => KezPrivacyPolicyDataHelper.TermsLinkURL,
            KezPrivacyPolicyDataHelper.PrivacyHrefText => KezPrivacyPolicy.GetURL(),
            KezPrivacyPolicyDataHelper.ChildrenAgeProtectionHrefText => KezPrivacyPolicy.GetUrlPrivacyChildProtection(),
            _ => null,
        };
        if (url != null) OpenUrl(url);
    }, null, ParentsLockSortOrder);

    /// <summary>Opens a legal page in the system browser; only absolute https addresses open.</summary>
    public static bool OpenUrl(string url) => KezLinkUrl.TryOpen(url);

    /// <summary>
    /// Safe to repeat: without a popup it only clears IsShowing. Subscribers of OnGameAccessAllowed
    /// stay attached, so the same controller can show another popup.
    /// </summary>
    public void Dispose()
    {
        IsShowing = false;
        if (PopupUI == null) return;
        PopupUI.OnAgreePrivacyPolicy -= PopupOnAgreePrivacyPolicy;
        PopupUI.OnDisagreePrivacyPolicy -= PopupOnDisagreePrivacyPolicy;
        PopupUI.OnHrefTextTapped -= PopupOnHrefTextTapped;
        PopupUI.Dispose();
        PopupUI = null;
    }
}
