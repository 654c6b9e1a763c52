/*
 * Runs the icon popup base on its own template, passing the parameters through unchanged.
 */
namespace BravikWorld.Menu;

public class UIPopupTaskComplete : UIPopupGeneralWithIcon
{
    public UIPopupTaskComplete(UIPopupParameterIcon? parameters) : base(parameters)
    {
    }

    public override string TemplatePath => Folder + "UIPopupTaskComplete";
}
