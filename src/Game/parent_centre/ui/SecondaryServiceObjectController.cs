/*
 * Wraps a service's content in a copy of a button template and hands the copy to the base row,
 * which sorts it among the others and shows the row. The caller removes the service through the
 * returned ServiceObject.
 */
using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>The row of small service buttons; a service's content is put into a copy of the standard button.</summary>
public sealed class SecondaryServiceObjectController : ServiceObjectController
{
    public const string DefaultSecondaryServiceButtonName = "MyCenterSecondaryServiceButton";

    public ServiceObject AddNewServiceObject(string id, int order, RectTransform? content, Action? tapAction)
    {
        var template = Resources.Load<Template>(DefaultSecondaryServiceButtonName)
            ?? throw new InvalidOperationException("The secondary service button template " + DefaultSecondaryServiceButtonName + " is missing.");
        var copy = template.Instantiate();
        var button = copy.GetComponentInChildren<Button>(includeInactive: true)
            ?? throw new InvalidOperationException(DefaultSecondaryServiceButtonName + " has no button.");
        if (tapAction != null) button.OnClick.AddListener(tapAction);
        if (content != null) content.SetParent(button.Transform, false);
        // The row is given the copy's own rectangle, not the content's, so a later Remove destroys
        // the button together with the content inside it.
        var rect = copy.GetComponent<RectTransform>() ?? throw new InvalidOperationException(DefaultSecondaryServiceButtonName + " has no rectangle.");
        return AddNewServiceObject(id, order, rect);
    }
}
