using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Asks the social app to bind the signed-in account; without the app installed it fetches a QR code for the next
/// step instead. The binding manager keeps the code and the poll limits for the QR-code step.
/// </summary>
public class KezAccountFlowStepAccountBindingRequest : KezAccountFlowStep
{
    public const string LoadingPopupKey = "KezAccountFlowStepAccountBindingRequest";

    public enum Status
    {
        SocialAppNotInstalledDataRequestSucceed = 0,
        SocialAppNotInstalledDataRequestFailed = 1,
        AccountBindingCanceled = 2,
        AccountBindingRequestSucceed = 3,
        AccountBindingRequestFailed = 4,
    }

    private KezAccountBindingManager? _binding;
    private KezAccountUIGenericPopup? _genericPopup;

    public override void Start()
    {
        RaiseOnScreen(true);
        _binding = KezAccountBindingStepSupport.Binding;
        var binding = _binding;
        if (binding == null) return;
        // Without a social module that announced binding nobody would answer: the code request fails at once.
        if (!binding.IsAccountBindingEnabled)
        {
            _binding = null;
            RaiseOnComplete((int)Status.SocialAppNotInstalledDataRequestFailed);
            KezAccountBindingStepSupport.OpenSomethingWentWrong();
            return;
        }
        binding.OnAccountBindingCanceled += HandleCanceled;
        binding.OnSocialAppNotInstalled += HandleNotInstalled;
        binding.OnAccountBindingRequestComplete += HandleBindingComplete;
        binding.OnScanQRCodeTimeLimitationDataLoaded += HandleLimitsLoaded;
        binding.OnQRCodeDataLoaded += HandleQRCodeLoaded;
        binding.OnQRCodeDataRequestFailed += HandleQRCodeFailed;
        KezLoadingPopup.ShowPopup(LoadingPopupKey, 0f);
        binding.Bind(KezAccountBindingStepSupport.Token);
    }

    public override void Stop()
    {
        KezAccountBindingStepSupport.Close(ref _genericPopup);
        var binding = _binding;
        _binding = null;
        if (binding == null) return;
        binding.OnAccountBindingCanceled -= HandleCanceled;
        binding.OnSocialAppNotInstalled -= HandleNotInstalled;
        binding.OnAccountBindingRequestComplete -= HandleBindingComplete;
        binding.OnScanQRCodeTimeLimitationDataLoaded -= HandleLimitsLoaded;
        binding.OnQRCodeDataLoaded -= HandleQRCodeLoaded;
        binding.OnQRCodeDataRequestFailed -= HandleQRCodeFailed;
    }

    private void HandleCanceled()
    {
        KezLoadingPopup.ClosePopup(LoadingPopupKey);
        RaiseOnComplete((int)Status.AccountBindingCanceled);
    }

    // The loading popup stays while the code is fetched.
    private void HandleNotInstalled() => _binding?.RequestQRCodeFromSDK(KezAccountBindingStepSupport.Token);

    private void HandleLimitsLoaded(int checkTimes, int checkInterval) => _binding?.ApplyScanQRCodeResultTimeLimitationData(checkTimes, checkInterval);

    private void HandleQRCodeLoaded(long expireTime, byte[] bytes)
    {
        KezLoadingPopup.ClosePopup(LoadingPopupKey);
        _binding?.ApplyQRCodeData(expireTime, bytes);
        RaiseOnComplete((int)Status.SocialAppNotInstalledDataRequestSucceed);
    }

    // Reported first, so the message stays over the page of the step that follows.
    private void HandleQRCodeFailed()
    {
        KezLoadingPopup.ClosePopup(LoadingPopupKey);
        RaiseOnComplete((int)Status.SocialAppNotInstalledDataRequestFailed);
        KezAccountBindingStepSupport.OpenSomethingWentWrong();
    }

    private void HandleBindingComplete(bool success, string message)
    {
        KezLoadingPopup.ClosePopup(LoadingPopupKey);
        var binding = _binding;
        binding?.UpdateAccountBindingStatus(success);
        if (success)
        {
            KezAccountBindingAnalyticsEvents.SendAccountBindingSuccessEvent(KezAccountBindingStepSupport.SocialSDK);
            RaiseOnComplete((int)Status.AccountBindingRequestSucceed);
            return;
        }
        KezAccountBindingStepSupport.Close(ref _genericPopup);
        _genericPopup = KezAccountBindingStepSupport.OpenPopup(new KezAccountUIGenericPopupConfig
        {
            Message = FailureMessage(binding, message),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikQuestion,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountBindingStepSupport.Text(KezAccountBindingMessages.AccountBindingOKButtonTextKey),
                OnButtonClick = () => RaiseOnComplete((int)Status.AccountBindingRequestFailed),
            },
        });
    }

    // A failure without a reason (the account data did not refresh) still says that something went wrong.
    private static string FailureMessage(KezAccountBindingManager? binding, string? message)
    {
        string text = string.IsNullOrEmpty(message) ? "" : binding?.GetLocalizedMessage(message) ?? "";
        return text.Length > 0 ? text : KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SomethingWentWrong);
    }
}
