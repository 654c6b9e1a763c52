/*
 * Holds one layout's controls for KezAccountUIPanelForgotPassword, which casts its orientation
 * component to this type and skips controls that are null.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the forgot-password page.</summary>
public sealed class KezAccountUIPanelForgotPasswordOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? btnClose;
    public Button? btnResetPassword;
    public KezAccountUIInputFieldControllerEmail? emailInputFieldController;
    public KezAccountUIErrorPopupComponent? errorPopupComponent;
}
