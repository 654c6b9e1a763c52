/*
 * Behaves as the icon popup does, built from a different template.
 */
namespace BravikWorld.Menu;

public class UIPopupAwardDetail : UIPopupGeneralWithIcon
{
    public UIPopupAwardDetail(UIPopupParameterIcon? parameters) : base(parameters)
    {
    }

    public override string TemplatePath => Folder + "UIPopupAwardDetail";
}
