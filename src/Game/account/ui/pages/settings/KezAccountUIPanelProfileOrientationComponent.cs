/*
 * Holds the controls of one layout of the kid profile page; the age and gender controls keep their
 * own values, which KezAccountUIPanelProfile reads from them.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the kid profile page.</summary>
public sealed class KezAccountUIPanelProfileOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? btnClose;
    public Button? btnFinish;
    public KezAccountUIInputFieldController? inputField_Nickname;
    public KezAccountUIPanelProfileAgeComponet? ProfileAgeComponet;
    public KezAccountUIPanelProfileGenderComponet? ProfileGenderComponet;
    public KezAccountUIErrorPopupComponent? ErrorPopupComponent;
}
