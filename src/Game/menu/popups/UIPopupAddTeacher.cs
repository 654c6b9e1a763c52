/*
 * Gives the tips popup another template, keeping its texts, callback and closing.
 */
namespace BravikWorld.Menu;

public class UIPopupAddTeacher : UIPopupGeneralTips
{
    public UIPopupAddTeacher(UIPopupParameterButton? parameters) : base(parameters)
    {
    }

    public override string TemplatePath => Folder + "UIPopupAddTeacher";
}
