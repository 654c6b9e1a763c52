/*
 * Turns the settings page's button events into a Status for the flow. Start takes the managers and
 * the page from KezAccount.Instance, subscribes, and lets PreparePage fill and open the page; Stop
 * removes the subscriptions and destroys the page. Close, edit and add taps complete the step
 * directly, while switching the kid and logging out pass through OpenPopup and act only in the OK
 * button's callback. A suspended account ends the step with the close status, whether it is found
 * on entry or reported later.
 */
using BravikWorld.Analytics;

namespace BravikWorld.Account;

/// <summary>
/// The settings page of a signed-in parent: the account, one card per kid with the active one selected, and the
/// buttons that end the step. Switching the active kid and logging out ask first.
/// </summary>
public sealed class KezAccountFlowStepAccountSettings : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepAccountSettings";

    /// <summary>
    /// The members leave the step as plain ints through RaiseOnComplete, so renumbering one changes
    /// what the receiver gets. The value 3 has no member here.
    /// </summary>
    public enum Status
    {
        BtnCloseClicked = 0,
        BtnLogoutClicked = 1,
        BtnEditProfileClicked = 2,
        BtnEditAccountClicked = 4,
        BtnAddProfileClicked = 5,
    }

    private KezAccountManager? _accountManager;
    private KezAccountDataManager? _dataManager;
    private KezAccountUIPanelAccountSettings? _page;
    private KezAccountUIGenericPopup? _genericPopup;

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        _accountManager = account?.AccountManager;
        _dataManager = account?.DataManager;
        _page = account?.UIManager?.GetPanel<KezAccountUIPanelAccountSettings>();
        if (_page != null)
        {
            _page.OnBtnCloseClicked += HandleClose;
            _page.OnBtnLogoutClicked += HandleLogout;
            _page.OnBtnProfileEditClicked += HandleProfileEdit;
            _page.OnProfileSelected += HandleProfileSelected;
            _page.OnBtnEditAccountClicked += HandleEditAccount;
            _page.OnBtnAddProfileClicked += HandleAddProfile;
        }
        // Attached before PreparePage, which may call HandleAccountSuspended at once. That handler
        // detaches itself, so in the other order a suspended account would end the step and then
        // be subscribed again.
        if (_accountManager != null) _accountManager.OnAccountIsSuspended += HandleAccountSuspended;
        PreparePage();
    }

    /// <summary>
    /// Each part is guarded against null, so this also works after a Start that found no account or
    /// no page. Removing a handler that HandleAccountSuspended has already taken off has no effect.
    /// </summary>
    public override void Stop()
    {
        if (_accountManager != null) _accountManager.OnAccountIsSuspended -= HandleAccountSuspended;
        if (_genericPopup != null) _genericPopup.OnPanelAndroidBackButtonTapped -= HandlePopupBack;
        if (_page != null)
        {
            _page.OnBtnCloseClicked -= HandleClose;
            _page.OnBtnLogoutClicked -= HandleLogout;
            _page.OnBtnProfileEditClicked -= HandleProfileEdit;
            _page.OnProfileSelected -= HandleProfileSelected;
            _page.OnBtnEditAccountClicked -= HandleEditAccount;
            _page.OnBtnAddProfileClicked -= HandleAddProfile;
            _page.DestroyUIPanel();
        }
        _page = null;
        _genericPopup = null;
    }

    /// <summary>
    /// Read from the manager at each use, so handlers see the data as it is at the tap and not as
    /// it was in Start. Without a manager or data the caller gets a new blank object, so the result
    /// needs no null check.
    /// </summary>
    private UserProfileDataBackend User => _accountManager?.AccountUserData.data ?? new UserProfileDataBackend();

    private LoginTypes FlowType => _dataManager?.AccountFlowType ?? LoginTypes.None;

    private void PreparePage()
    {
        var user = User;
        // Checked before anything is shown: a suspended account ends the step without its page
        // being opened.
        if (user.isSuspended)
        {
            HandleAccountSuspended();
            return;
        }
        var page = _page;
        if (page == null) return;
        page.EnableGlobalAccountButtons();
        // A limit below 1 means no cap. With a limit of 3, two kids give 2 < 3 and the button is
        // on, while three kids give 3 < 3 and it is off; with a limit of 0 it stays on for any
        // number.
        int limit = _dataManager?.Data.profileLimit ?? 0;
        page.ToggleAddProfileButton(limit < 1 || user.kidProfileDatas.Count < limit);
        page.SetAccountRegisteredInfoText(FlowType, user.userLoginIdentifier);
        // The registered identifier is shown above, so this line shows the other contact: the
        // phone number for an e-mail flow, the e-mail for a phone flow. Other flow types set
        // nothing here.
        if (FlowType == LoginTypes.Email) page.SetAccountFlowTypeAndInfo(FlowType, user.phoneNumber);
        else if (FlowType == LoginTypes.PhoneNumber) page.SetAccountFlowTypeAndInfo(FlowType, user.email);
        page.Open();
        page.CreateProfileCards(user.kidProfileDatas);
        // The selection goes by kid id, so it follows the creation of the cards, and centring
        // follows the selection. Without a manager the id passed is 0.
        page.SetSelectedProfile(_accountManager?.AccountUserData.ActiveKidId ?? 0);
        page.CenterSelectedProfile();
    }

    private void HandleAccountSuspended()
    {
        KezAccountLogger.Log(ClassName, "AccountManager_OnAccountIsSuspended");
        // Detached before completing, so a repeated suspension event cannot complete the step a
        // second time.
        if (_accountManager != null) _accountManager.OnAccountIsSuspended -= HandleAccountSuspended;
        RaiseOnComplete((int)Status.BtnCloseClicked);
    }

    private void HandleClose() => RaiseOnComplete((int)Status.BtnCloseClicked);

    private void HandleProfileEdit(long kidId)
    {
        // Stored before completing, because completion hands control to the flow and the kid must
        // be in place by then. With kids 11 and 12, id 12 picks the second; an id that matches no
        // kid stores the default value.
        KezAccountHelper.CurrentKidForEditing = User.kidProfileDatas.FirstOrDefault(k => k.id == kidId);
        RaiseOnComplete((int)Status.BtnEditProfileClicked);
        KezAnalytics.Instance.SensorsData.LogEvent("Account_Profile_Edit");
    }

    private void HandleAddProfile()
    {
        // HandleProfileEdit uses the same static slot, so a new object is put there to keep an
        // earlier kid's data out of the added profile.
        KezAccountHelper.CurrentKidForEditing = new KidProfileData();
        RaiseOnComplete((int)Status.BtnAddProfileClicked);
        KezAccountAnalyticEvents.SendAddNewKidInfoTapEvent();
    }

    private void HandleEditAccount()
    {
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("EditAccount", "", "");
        if (FlowType == LoginTypes.PhoneNumber) KezAnalytics.Instance.SensorsData.LogEvent("Account_EditTap");
        RaiseOnComplete((int)Status.BtnEditAccountClicked);
    }

    /// <summary>
    /// A tap on a card only asks. The OK callback keeps the tapped kidId and then marks the card
    /// and makes the kid active; Cancel has no callback, so page and manager are left with the kid
    /// they had.
    /// </summary>
    private void HandleProfileSelected(long kidId)
        => OpenPopup(new KezAccountUIGenericPopupConfig
        {
            Message = KezAccountMessages.GetCustomMessageLocalization(KezAccountMessages.SwitchProfileMessage, false),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikWave,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK),
                AutoClose = true,
                OnButtonClick = () =>
                {
                    _page?.SetSelectedProfile(kidId);
                    _accountManager?.SetActiveKid(kidId);
                },
            },
            ButtonTwo = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Cancel),
                AutoClose = true,
            },
        });

    private void HandleLogout()
    {
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("LogoutAccount", "", "");
        OpenPopup(new KezAccountUIGenericPopupConfig
        {
            Title = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.LogoutWarningInfo),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikQuestion,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK),
                AutoClose = true,
                OnButtonClick = () =>
                {
                    KezAccountLogger.Log(ClassName, "Logging out user");
                    LogOut();
                },
            },
            ButtonTwo = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Cancel),
                AutoClose = true,
                OnButtonClick = () => KezAccountLogger.Log(ClassName, "User cancelled Logout"),
            },
        });
    }

    private void OpenPopup(KezAccountUIGenericPopupConfig config)
    {
        var popup = KezAccount.Instance?.UIManager?.GetPanel<KezAccountUIGenericPopup>();
        if (popup == null) return;
        // The panel from an earlier question may be a different object, so its back-key handler is
        // removed while _genericPopup still points to it.
        if (_genericPopup != null) _genericPopup.OnPanelAndroidBackButtonTapped -= HandlePopupBack;
        _genericPopup = popup;
        popup.ClearButtonAction();
        popup.SetGenericPopupConfig(config);
        // Removing before adding leaves one subscription when the same popup object is used again;
        // otherwise the handler would be attached once more with each question.
        popup.OnPanelAndroidBackButtonTapped -= HandlePopupBack;
        popup.OnPanelAndroidBackButtonTapped += HandlePopupBack;
        popup.Open();
    }

    /// <summary>
    /// The back key counts as a refusal: the popup closes and no button callback is called from
    /// here, so neither a switch nor a logout follows.
    /// </summary>
    private void HandlePopupBack()
    {
        var popup = _genericPopup;
        if (popup == null) return;
        popup.OnPanelAndroidBackButtonTapped -= HandlePopupBack;
        popup.Close();
    }

    private void LogOut()
    {
        // The platform names are collected before the manager logs out, since they come from the
        // signed-in account's data. ToList runs the query here and not at some later use, when
        // that data may have changed.
        var platforms = User.boundPlatformDatas.Select(static p => p.platformName).ToList();
        KezAccount.Instance?.ThirdPartyAccountServicesManagerManager?.LogOut(platforms);
        _accountManager?.LogOut();
        KezAccountAnalyticErrorController.SendAnalyticsErrorLogoutEvent("LogoutButton");
        _page?.Close();
        RaiseOnComplete((int)Status.BtnLogoutClicked);
    }
}
