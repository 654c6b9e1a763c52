using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Links the toolkit widgets of a page's template to their parts, which templates do not store: a text field's
/// "Text" and "Placeholder" children, a toggle's "Checkmark" child.
/// </summary>
internal static class KezAccountPageWidgets
{
    public const string TextName = "Text";
    public const string PlaceholderName = "Placeholder";
    public const string CheckmarkName = "Checkmark";

    public static void Wire(GameObject root)
    {
        foreach (var field in root.GetComponentsInChildren<InputField>(includeInactive: true))
        {
            field.TextComponent ??= Child(field, TextName)?.GetComponent<UiText>();
            field.Placeholder ??= Child(field, PlaceholderName)?.GetComponent<Graphic>();
        }
        foreach (var toggle in root.GetComponentsInChildren<Toggle>(includeInactive: true))
        {
            if (toggle.Graphic != null) continue;
            toggle.Graphic = Child(toggle, CheckmarkName)?.GetComponent<Graphic>();
        }
    }

    private static GameObject? Child(Component owner, string name)
    {
        foreach (Transform child in owner.Transform)
            if (child.GameObject.Name == name) return child.GameObject;
        return null;
    }
}
