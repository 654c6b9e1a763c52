/*
 * Runs the one-button popup unchanged over a template of its own.
 */
namespace BravikWorld.Menu;

public class UIPopupGetAward : UIPopupGeneralWithOneButton
{
    public UIPopupGetAward(UIPopupParameterOneButton? parameters) : base(parameters)
    {
    }

    public override string TemplatePath => Folder + "UIPopupGetAward";
}
