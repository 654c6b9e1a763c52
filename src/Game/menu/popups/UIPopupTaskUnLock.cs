/*
 * Binds the one-button popup base to its own template and adds no behaviour.
 */
namespace BravikWorld.Menu;

public class UIPopupTaskUnLock : UIPopupGeneralWithOneButton
{
    public UIPopupTaskUnLock(UIPopupParameterOneButton? parameters) : base(parameters)
    {
    }

    public override string TemplatePath => Folder + "UIPopupTaskUnLock";
}
