using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// The kid profile page: nickname, age and gender of the kid being edited (a new empty record for an addition),
/// saved to the backend on continue or skip; the backend's refusals are shown on the page.
/// </summary>
public sealed class KezAccountFlowStepProfile : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepProfile";
    public const string ErrorCodePrefix = "AccB";
    public const int ProfileLimitReachedCode = 4044;

    public enum Status
    {
        BtnCloseClicked = 0,
        Finished = 1,
        AccountBinding = 2,
        ProfileLimitReached = 3,
        Suspended = 4,
    }

    private KezAccountUIManager? _accountUIManager;
    private KezAccountManager? _accountManager;
    private KezAccountUIPanelProfile? _page;

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountManager = account.AccountManager;
        _accountUIManager = account.UIManager;
        _page = _accountUIManager?.GetPanel<KezAccountUIPanelProfile>();
        var page = _page;
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The profile page could not be loaded.");
            return;
        }
        page.OnBtnCloseClicked += HandleClose;
        page.OnBtnContinueClicked += HandleContinue;
        page.OnBtnSkipClicked += HandleSkip;
        _accountManager.OnAccountIsSuspended += HandleAccountSuspended;
        var kid = Kid;
        page.SetDefaultUIData(kid.name, kid.age, kid.gender);
        page.Open();
    }

    public override void Stop()
    {
        var page = _page;
        _page = null;
        if (_accountManager != null) _accountManager.OnAccountIsSuspended -= HandleAccountSuspended;
        if (page == null) return;
        page.Close();
        page.OnBtnCloseClicked -= HandleClose;
        page.OnBtnContinueClicked -= HandleContinue;
        page.OnBtnSkipClicked -= HandleSkip;
        if (Engine.EngineObject.IsAlive(page)) page.DestroyUIPanel();
    }

    // The record being edited; a move here without one edits a new kid.
    private static KidProfileData Kid => KezAccountHelper.CurrentKidForEditing ??= new KidProfileData();

    private void HandleContinue()
    {
        KezAnalytics.Instance.SensorsData.LogEvent("Account_Profile_Complete");
        Save();
    }

    // Skipping saves what the page holds, as continue does, without the completion event.
    private void HandleSkip() => Save();

    private void Save()
    {
        var page = _page;
        var manager = _accountManager;
        if (page == null || manager == null) return;
        int age = page.GetInputAge();
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        var kid = Kid;
        string name = page.GetInputName();
        if (string.IsNullOrWhiteSpace(name)) name = kid.name;
        string gender = page.GetInputGender();
        if (string.IsNullOrWhiteSpace(gender)) gender = kid.gender;
        manager.UpdateKidProfile(kid.id, name, age, gender, HandleSaved);
    }

    private void HandleSaved(int code)
    {
        KezLoadingPopup.ClosePopup(ClassName);
        KezAccountLogger.Log(ClassName, "Kid profile saved: " + code);
        // A reply that arrives after the page was left changes nothing on screen.
        var page = _page;
        if (page == null) return;
        if (code == KezAccountAPIResponseCodes.Success)
        {
            var kids = _accountManager?.AccountUserData.data.kidProfileDatas ?? new List<KidProfileData>();
            KezAccountAnalyticEvents.SendAccountProfileKidsInfoEvent(kids);
            KezAccountAnalyticEvents.SendAddNewKidInfoCompletedEvent(kids.Count);
            RaiseOnComplete((int)Status.Finished);
            return;
        }
        if (code == ProfileLimitReachedCode)
        {
            ShowError(KezAccountMessages.KidProfileLimitReached, code, () =>
            {
                if (_page != null) RaiseOnComplete((int)Status.ProfileLimitReached);
            });
            return;
        }
        ShowError(KezAccountMessages.SomethingWentWrong, code, null);
    }

    private void ShowError(string message, int code, Action? closed)
        => _page?.ErrorPopup?.Show(KezAccountMessages.GetLocalizedMessage(message), ErrorCodePrefix + code.ToString(CultureInfo.InvariantCulture), closed);

    private void HandleAccountSuspended()
    {
        KezLoadingPopup.ClosePopup(ClassName);
        KezAccountLogger.Log(ClassName, "AccountManager_OnAccountIsSuspended");
        RaiseOnComplete((int)Status.Suspended);
    }

    private void HandleClose() => RaiseOnComplete((int)Status.BtnCloseClicked);
}
