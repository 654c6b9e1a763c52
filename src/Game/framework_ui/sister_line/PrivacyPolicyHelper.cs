/*
 * Answers whether the player has agreed to the legal terms. A stored agreement answers true at
 * once; otherwise CheckPrivacyPolicy loads the popup, connects its events and shows it, and the
 * answer comes from the button pressed. Links in the popup open only after its parents' gate is
 * passed. The owner calls Dispose once the answer has arrived.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>The sister line's consent check: one stored status, no version, no analytics.</summary>
public sealed class PrivacyPolicyHelper
{
    public const string StatusOfPrivacyPolicyKey = "StatusOfPrivacyPolicyKey";
    public const string PopupResourcePath = "GelqPrivacyPolicy";
    /// <summary>
    /// The quotes belong to the value, because link names arrive exactly as written in the tag.
    /// </summary>
    public const string TermsHrefText = "\"tos\"";
    public const string PrivacyHrefText = "\"privacy\"";
    public const string ChildrenAgeProtectionHrefText = "\"childrenprotection\"";

    private GelqPrivacyPolicyPopup? _popup;

    public GelqPrivacyPolicyPopup? Popup => _popup;

    /// <summary>Only a stored agreement (1) skips the popup; no status or a refusal asks again.</summary>
    public static bool ShouldShow => Preferences.GetInt(StatusOfPrivacyPolicyKey) != (int)KezBaseLegalAgreementStatus.Accepted;

    public static string TOSURL => KezPrivacyPolicy.TermsOfServiceUrl;

    public static string PPURL => KezPrivacyPolicy.PrivaryPolicyURL;

    public static string CPURL => KezPrivacyPolicy.ChildrenProtectionURL;

    public void CheckPrivacyPolicy(Action<bool> callback)
    {
        if (!ShouldShow)
        {
            callback(true);
            return;
        }
        var template = Resources.Load<Template>(PopupResourcePath)
            ?? throw new InvalidOperationException("The consent popup template " + PopupResourcePath + " is missing.");
        var instance = template.Instantiate();
        // The popup has to outlive a scene change, since it is disposed only after the callback,
        // which may already load the next scene.
        EngineObject.DontDestroyOnLoad(instance);
        var popup = instance.GetComponent<GelqPrivacyPolicyPopup>()
            ?? throw new InvalidOperationException("The template " + PopupResourcePath + " has no GelqPrivacyPolicyPopup on its root.");
        popup.OnAgreePrivacyPolicy += () =>
        {
            // Stored before the callback, so the agreement is kept whatever the callback does
            // next.
            MarkPass();
            callback(true);
        };
        // A refusal stores nothing here, so ShouldShow remains true and the next check asks again.
        popup.OnDisagreePrivacyPolicy += () => callback(false);
        popup.OnHrefTextTapped += OnLinkTapped;
        _popup = popup;
        popup.LoadUI(null);
    }

    private void OnLinkTapped(string linkName) => _popup?.ShowParentsLock(passed =>
    {
        // The gate reports false for each wrong answer and may still report true later, so a false
        // is simply ignored.
        if (!passed) return;
        string? url = linkName switch
        {
            TermsHrefText => TOSURL,
            PrivacyHrefText => PPURL,
            ChildrenAgeProtectionHrefText => CPURL,
            _ => null,
        };
        // A link name that matches none of the three constants opens nothing.
        if (url != null) OpenUrl(url);
    });

    /// <summary>Stores the agreement and saves it at once, so a crash right after cannot lose it.</summary>
    public static void MarkPass()
    {
        Preferences.SetInt(StatusOfPrivacyPolicyKey, (int)KezBaseLegalAgreementStatus.Accepted);
        Preferences.Save();
    }

    public static bool OpenUrl(string url) => KezLinkUrl.TryOpen(url);

    public void Dispose()
    {
        // The engine may have destroyed the popup already, so a reference that is not null is not
        // enough to call it.
        if (_popup != null && EngineObject.IsAlive(_popup)) _popup.Dispose();
        _popup = null;
    }
}
