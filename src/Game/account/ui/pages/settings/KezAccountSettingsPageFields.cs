using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Joins each text field of a page template to its "Text" and "Placeholder" children.</summary>
internal static class KezAccountSettingsPageFields
{
    public static void Join(GameObject page)
    {
        foreach (var field in page.GetComponentsInChildren<InputField>(includeInactive: true))
        {
            foreach (var child in field.Transform.Children)
            {
                if (child.GameObject.Name == "Text" && field.TextComponent == null) field.TextComponent = child.GetComponent<UiText>();
                else if (child.GameObject.Name == "Placeholder" && field.Placeholder == null) field.Placeholder = child.GetComponent<Graphic>();
            }
        }
    }
}
