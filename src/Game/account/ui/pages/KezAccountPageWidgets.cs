using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Joins the parts of a page's widgets that a template cannot name: a text field's label ("Text") and hint
/// ("Placeholder"), a toggle's tick ("Checkmark"), and sets up the account buttons below the page.
/// </summary>
internal static class KezAccountPageWidgets
{
    private const float UprightReferenceWidth = 1440f;

    public static void Join(GameObject root)
    {
        foreach (var field in root.GetComponentsInChildren<InputField>(true))
        {
            field.TextComponent ??= Child<UiText>(field, "Text");
            field.Placeholder ??= Child<Graphic>(field, "Placeholder");
        }
        foreach (var toggle in root.GetComponentsInChildren<Toggle>(true))
        {
            toggle.Graphic ??= Child<Graphic>(toggle, "Checkmark");
            if (toggle.Graphic != null) toggle.Graphic.CrossFadeAlpha(toggle.IsOn ? 1f : 0f, 0f, true);
        }
        foreach (var button in root.GetComponentsInChildren<KezAccountButton>(true)) button.Initialize();
        foreach (var button in root.GetComponentsInChildren<KezAccountAuthenticationSMSCodeButton>(true)) button.Initialize();
    }

    /// <summary>
    /// A one-layout page is drawn for landscape; upright, its canvas scales by the screen's width instead, so that
    /// its card fits across.
    /// </summary>
    public static void FitOneLayoutUpright(KezAccountUIPanel page)
    {
        if (KezBaseOrientationController.Instance.IsLandscape) return;
        var scaler = page.GetComponent<CanvasScaler>();
        if (scaler == null) return;
        scaler.ReferenceResolution = new Vector2(UprightReferenceWidth, UprightReferenceWidth * 16f / 9f);
        scaler.MatchWidthOrHeight = 0f;
    }

    /// <summary>The button's state, for a toolkit button or an account button beside it.</summary>
    public static void SetInteractable(Button? button, bool interactable)
    {
        if (button == null) return;
        var account = button.GetComponent<KezAccountButton>();
        if (account != null) account.ToggleInteractable(interactable);
        else button.Interactable = interactable;
    }

    private static T? Child<T>(Component owner, string name) where T : Component
    {
        var child = owner.Transform.Find(name);
        return child?.GetComponent<T>();
    }
}
