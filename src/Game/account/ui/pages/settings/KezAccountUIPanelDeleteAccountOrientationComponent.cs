/*
 * Holds the controls of one layout of the account deletion page; if either input field is missing,
 * KezAccountUIPanelDeleteAccount keeps the delete button untappable.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the account deletion page.</summary>
public sealed class KezAccountUIPanelDeleteAccountOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? closeButton;
    public Button? deleteAccountButton;
    public KezAccountUIInputFieldController? passwordInputFieldController;
    public KezAccountUIInputFieldController? deleteTextInputFieldController;
    public KezAccountUIErrorPopupComponent? errorPopupComponent;
}
