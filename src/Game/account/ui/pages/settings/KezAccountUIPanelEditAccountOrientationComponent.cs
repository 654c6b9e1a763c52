/*
 * Holds the controls of one layout of the edit-account page, with no logic.
 * KezAccountUIPanelEditAccount skips missing references, so a layout may leave out controls it
 * does not offer.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the edit-account page.</summary>
public sealed class KezAccountUIPanelEditAccountOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public UiText? AccountRegisteredInfo;
    public Button? BtnUpdatePassword;
    public Button? BtnUpdateEmail;
    public UiText? CustomerServiceInfo;
    public Button? BtnCustomerService;
    public KezAccountUIBindUnbindButtonsGroup? BtnWechat;
    public KezAccountUIBindUnbindButtonsGroup? BtnXiaomi;
    public KezAccountUIBindUnbindButtonsGroup? BtnHuawei;
    /// <summary>
    /// Shown only while at least one bind/unbind control on the page is switched on.
    /// </summary>
    public GameObject? LinkedAccountsObject;
    public Button? BtnClose;
    public Button? BtnDeleteAccount;
    public KezAccountUIErrorPopupComponent? ErrorPopupComponent;
}
