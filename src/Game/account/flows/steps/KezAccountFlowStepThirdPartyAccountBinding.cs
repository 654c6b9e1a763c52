using BravikWorld.Analytics;

namespace BravikWorld.Account;

/// <summary>
/// Binds the picked channel account (Huawei or Xiaomi) to the signed-in account; when the backend asks for an SMS
/// code it opens the code page, whose check button repeats the binding with the code.
/// </summary>
public sealed class KezAccountFlowStepThirdPartyAccountBinding : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepThirdPartyAccountBinding";
    public const int DefaultCountDownTime = 60;
    public const string BindStatusEvent = "Account_ThirdParty_Bind_Status";

    private KezAccountSubFlowStepThirdPartyAccountBinding? _subFlowStep;
    private string _currentSelectedProviderName = "";
    private KezAccountUIPanelValidateThirdPartyBindCode? _panelValidateThirdPartyBindCode;

    public override void Start()
    {
        var account = KezAccount.Instance;
        if (account == null) return;
        _panelValidateThirdPartyBindCode = account.UIManager.GetPanel<KezAccountUIPanelValidateThirdPartyBindCode>();
        _panelValidateThirdPartyBindCode?.SetMobileNumber(account.AccountManager.AccountUserData.MobileNumber, null);
        _currentSelectedProviderName = account.ThirdPartyAccountServicesManagerManager.SelectedThirdPartyAccountServiceId;
        _subFlowStep = _currentSelectedProviderName switch
        {
            KezAccountSubFlowStepHuaweiBinding.TargetProvider => new KezAccountSubFlowStepHuaweiBinding(),
            KezAccountSubFlowStepXiaomiBinding.TargetProvider => new KezAccountSubFlowStepXiaomiBinding(),
            _ => null,
        };
        if (_panelValidateThirdPartyBindCode != null)
        {
            _panelValidateThirdPartyBindCode.OnBtnCheckValidationCode += HandleCheckValidationCode;
            _panelValidateThirdPartyBindCode.OnBtnSendCodeClicked += HandleSendCode;
            _panelValidateThirdPartyBindCode.OnPanelHidden += HandleCodePageClosed;
        }
        if (_subFlowStep == null)
        {
            KezAccountLogger.LogError(ClassName, "No channel binding for provider '" + _currentSelectedProviderName + "'");
            HandleSubFlowComplete((int)ThirdPartyAccountBindUnbindStatus.Failed);
            return;
        }
        _subFlowStep.OnComplete += HandleSubFlowComplete;
        _subFlowStep.Start();
    }

    public override void Stop()
    {
        var subFlow = _subFlowStep;
        _subFlowStep = null;
        if (subFlow != null)
        {
            subFlow.OnComplete -= HandleSubFlowComplete;
            subFlow.Stop();
        }
        var page = _panelValidateThirdPartyBindCode;
        _panelValidateThirdPartyBindCode = null;
        if (page == null) return;
        page.OnBtnCheckValidationCode -= HandleCheckValidationCode;
        page.OnBtnSendCodeClicked -= HandleSendCode;
        page.OnPanelHidden -= HandleCodePageClosed;
        if (Engine.EngineObject.IsAlive(page)) page.DestroyUIPanel();
    }

    private void HandleCheckValidationCode()
    {
        var page = _panelValidateThirdPartyBindCode;
        if (page != null) _subFlowStep?.TryLogInWithValidationCode(page.GetValidationCode());
    }

    private void HandleSendCode()
    {
        var manager = KezAccount.Instance?.AccountManager;
        manager?.SendValidationCode(manager.AccountUserData.MobileNumber, KezAccountAPIValidationCodeType.AuthCodeForYaxo, null);
    }

    // The page's close button and the back key only close it: without a code there is no binding.
    private void HandleCodePageClosed()
    {
        if (_subFlowStep == null) return;
        KezAccountLogger.Log(ClassName, "The code page was closed without a code");
        HandleSubFlowComplete((int)ThirdPartyAccountBindUnbindStatus.Failed);
    }

    private void HandleSubFlowComplete(int status)
    {
        switch ((ThirdPartyAccountBindUnbindStatus)status)
        {
            case ThirdPartyAccountBindUnbindStatus.NeedVerificationCode:
                var page = _panelValidateThirdPartyBindCode;
                if (page != null)
                {
                    page.Open();
                    // The wait runs on across openings of the page.
                    page.StartRetryCountdownWithCountdownTime(KezAccountCountDown.GetCountDownByAccessPoint(ClassName, DefaultCountDownTime));
                }
                break;
            case ThirdPartyAccountBindUnbindStatus.Completed:
                KezAnalytics.Instance.SensorsData.LogEvent(BindStatusEvent, new Dictionary<string, object?> { ["ThirdParty"] = _currentSelectedProviderName, ["Status"] = true });
                RaiseOnComplete((int)ThirdPartyAccountBindUnbindStatus.Completed);
                break;
            default:
                RaiseOnComplete((int)ThirdPartyAccountBindUnbindStatus.Failed);
                break;
        }
        KezAccount.Instance?.EventManager.SendOnThirdPartyAccountServiceFlowCompletedEvent();
    }
}
