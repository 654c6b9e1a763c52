/*
 * Gives the icon popup base a separate template and forwards its parameters untouched.
 */
namespace BravikWorld.Menu;

public class UIPopupTaskFinish : UIPopupGeneralWithIcon
{
    public UIPopupTaskFinish(UIPopupParameterIcon? parameters) : base(parameters)
    {
    }

    public override string TemplatePath => Folder + "UIPopupTaskFinish";
}
