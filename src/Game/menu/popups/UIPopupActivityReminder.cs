/*
 * Reuses the one-button popup's behaviour whole and changes just the template it loads.
 */
namespace BravikWorld.Menu;

public class UIPopupActivityReminder : UIPopupGeneralWithOneButton
{
    public UIPopupActivityReminder(UIPopupParameterOneButton? parameters) : base(parameters)
    {
    }

    public override string TemplatePath => Folder + "UIPopupActivityReminder";
}
