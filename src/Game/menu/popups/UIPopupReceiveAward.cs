/*
 * Differs from the one-button popup in the template path alone.
 */
namespace BravikWorld.Menu;

public class UIPopupReceiveAward : UIPopupGeneralWithOneButton
{
    public UIPopupReceiveAward(UIPopupParameterOneButton? parameters) : base(parameters)
    {
    }

    public override string TemplatePath => Folder + "UIPopupReceiveAward";
}
