/*
 * Holds the references of one layout of the account settings page, with no logic;
 * KezAccountUIPanelAccountSettings reads them after casting its orientation component to this
 * type.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the account settings page.</summary>
public sealed class KezAccountUIPanelAccountSettingsOrientationComponent : KezAccountUIPanelOrientationComponent
{
    /// <summary>
    /// Copied once for each kid; the page activates every copy itself, so the template can stay
    /// inactive.
    /// </summary>
    public KezAccountUIPanelAccountSettingsProfileCard? ProfileCardTemplate;
    public ScrollRect? ProfilesScrollRect;
    public Scrollbar? Scrollbar;
    public HorizontalOrVerticalLayoutGroup? ProfilesScrollRectLayoutGroup;
    public ContentSizeFitter? ScrollRectContentSizeFitter;
    public Button? BtnClose;
    public Button? BtnLogout;
    public Button? BtnEditAccount;
    public Button? BtnAddProfile;
    public KezAccountUIPanelAccountSettingsInfoGroup? AccoutInfoGroup;
    public KezAccountUIPanelAccountSettingsInfoGroup? EmailInfoGroup;
    public KezAccountUIPanelAccountSettingsInfoGroup? PhoneNumberInfoGroup;
}
