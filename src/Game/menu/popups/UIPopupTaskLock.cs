/*
 * Pairs the icon popup base's behaviour with one more template path.
 */
namespace BravikWorld.Menu;

public class UIPopupTaskLock : UIPopupGeneralWithIcon
{
    public UIPopupTaskLock(UIPopupParameterIcon? parameters) : base(parameters)
    {
    }

    public override string TemplatePath => Folder + "UIPopupTaskLock";
}
