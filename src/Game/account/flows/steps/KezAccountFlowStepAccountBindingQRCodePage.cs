/*
 * Links the QR-code panel with the binding manager while the parent scans. Start subscribes to
 * both and opens the panel; from then on the manager's events drive the step, bringing new codes,
 * poll limits and the binding status. Two things end it: the close button or a status update of
 * true. Stop detaches from both and clears the fields, so it has to run before the step is started
 * again.
 */
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Shows the binding QR code that the request step fetched and waits until the social app reports the account bound;
/// an expired code is replaced by a new one from the page's refresh button.
/// </summary>
public class KezAccountFlowStepAccountBindingQRCodePage : KezAccountFlowStep
{
    public const string LoadingPopupKey = "KezAccountFlowStepAccountBindingQRCodePage";

    public enum Status
    {
        BtnCloseClicked = 0,
        AccountBindingSuccessful = 1,
    }

    private KezAccountBindingManager? _binding;
    private KezAccountUIPanelQRCodePopup? _page;
    private KezAccountUIGenericPopup? _genericPopup;

    public override void Start()
    {
        RaiseOnScreen(true);
        _page = KezAccount.Instance?.UIManager?.GetPanel<KezAccountUIPanelQRCodePopup>();
        _binding = KezAccountBindingStepSupport.Binding;
        if (_page != null)
        {
            _page.OnBtnCloseClicked += HandleClose;
            _page.OnBtnSaveQRCodeAndOpenAppClicked += HandleRefresh;
        }
        if (_binding != null)
        {
            _binding.OnAccountBindingStatusUpdated += HandleStatusUpdated;
            _binding.OnScanQRCodeTimeLimitationDataLoaded += HandleLimitsLoaded;
            _binding.OnQRCodeDataLoaded += HandleQRCodeLoaded;
            _binding.OnQRCodeDataRequestFailed += HandleQRCodeFailed;
        }
        // Without a panel the manager's handlers stay attached, so a reported binding still
        // completes the step.
        if (_page == null) return;
        KezAccountBindingStepSupport.OpenQRCodePopup(_page, KezAccountBindingMessages.BindingQRCodePageHeaderTextKey,
            KezAccountBindingMessages.BindingQRCodePageIntroductionTextKey, KezAccountBindingMessages.BindingQRCodePageSafeTipMessageTextKey,
            KezAccountBindingMessages.BindingQRCodeTimeOutMessageTextKey, true);
    }

    public override void Stop()
    {
        // The fields are emptied before the clean-up, so a second Stop finds nothing left to undo.
        var page = _page;
        _page = null;
        if (page != null)
        {
            // The engine may have destroyed the panel already; Close is then skipped, but the
            // handlers still come off.
            if (Engine.EngineObject.IsAlive(page)) page.Close();
            page.OnBtnCloseClicked -= HandleClose;
            page.OnBtnSaveQRCodeAndOpenAppClicked -= HandleRefresh;
        }
        KezAccountBindingStepSupport.Close(ref _genericPopup);
        var binding = _binding;
        _binding = null;
        if (binding == null) return;
        binding.OnAccountBindingStatusUpdated -= HandleStatusUpdated;
        binding.OnScanQRCodeTimeLimitationDataLoaded -= HandleLimitsLoaded;
        binding.OnQRCodeDataLoaded -= HandleQRCodeLoaded;
        binding.OnQRCodeDataRequestFailed -= HandleQRCodeFailed;
    }

    private void HandleClose() => RaiseOnComplete((int)Status.BtnCloseClicked);

    // Shown once the code has expired: fetch a new one and stay.
    private void HandleRefresh()
    {
        // Leaving before the loading popup opens matters: with no manager to answer, neither the
        // loaded nor the failed handler would close it.
        if (_binding == null) return;
        KezLoadingPopup.ShowPopup(LoadingPopupKey, 0f);
        _binding.RequestQRCodeFromSDK(KezAccountBindingStepSupport.Token);
    }

    private void HandleQRCodeLoaded(long expireTime, byte[] bytes)
    {
        KezLoadingPopup.ClosePopup(LoadingPopupKey);
        // The new code goes to the manager, which keeps it, and to the open panel, which shows it.
        _binding?.ApplyQRCodeData(expireTime, bytes);
        _page?.ApplyQRCodeData(expireTime, bytes);
    }

    private void HandleLimitsLoaded(int checkTimes, int checkInterval)
    {
        _binding?.ApplyScanQRCodeResultTimeLimitationData(checkTimes, checkInterval);
        _page?.ApplyScanQRCodeResultTimeLimitationData(checkTimes, checkInterval);
    }

    // The expired code stays with its refresh button, under the same message the request step gives.
    private void HandleQRCodeFailed()
    {
        KezLoadingPopup.ClosePopup(LoadingPopupKey);
        // Closing the previous message first keeps repeated failed refreshes from stacking popups.
        KezAccountBindingStepSupport.Close(ref _genericPopup);
        _genericPopup = KezAccountBindingStepSupport.OpenSomethingWentWrong();
    }

    private void HandleStatusUpdated(bool isBinding)
    {
        if (!isBinding) return;
        // The timer stops before the status is raised, because the flow may stop this step in
        // answer and Stop clears _page.
        _page?.StopTimer();
        RaiseOnComplete((int)Status.AccountBindingSuccessful);
    }
}
