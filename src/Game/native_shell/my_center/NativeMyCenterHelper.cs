using System.Collections;
using BravikWorld.Account;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Lessons;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// Opens the game's own parent screens that the shell's parent centre asks for, and sends the parent back to the
/// shell when the screen closes.
/// </summary>
public sealed class NativeMyCenterHelper
{
    public const string KezGameSettingsServiceName = "KezGameSettings";
    public const string AccountAccessPoint = "KezMyCenter";
    private const string LogTag = "NativeMyCenterHelper";

    private bool _moduleOffScreenSubscribed;
    private bool _accountOffScreenSubscribed;

    public static NativeDiagnosticService? Diagnostics { get; private set; }

    /// <summary>The requests, by the shell's message names.</summary>
    public IReadOnlyDictionary<string, Action> Requests => new Dictionary<string, Action>(StringComparer.Ordinal)
    {
        ["OpenAccount"] = HandleOnOpenAccount,
        ["OpenSetting"] = HandleOnOpenGameSettingsButtonTapped,
        ["OpenTimeLock"] = HandleOnOpenTimeLock,
        ["OpenStudyReport"] = HandleOnOpenStudyReport,
        ["OpenAboutUs"] = HandleOnOpenAboutUsButtonTapped,
        ["OpenSupport"] = HandleOnOpenSupportButtonTapped,
        ["OpenOpenPrivacyServices"] = HandleOnOpenPrivacyServicesButtonTapped,
        ["OpenDiagnostics"] = ShowDiagnosticService,
    };

    public void DoStart()
    {
        Diagnostics = new NativeDiagnosticService();
        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Subscribe(HandleOnServiceClosed);
    }

    public void DoStop()
    {
        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Unsubscribe(HandleOnServiceClosed);
        UnsubscribeModuleOffScreen();
        UnsubscribeAccountOffScreen();
    }

    public void HandleOnOpenAccount()
    {
        OpenIris();
        UnsubscribeAccountOffScreen();
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe(HandleOnAccountOffScreen);
        _accountOffScreenSubscribed = true;
        KezAccount.OpenAccountModule(AccountAccessPoint, false, false, false, false, false, false);
    }

    public void HandleOnOpenGameSettingsButtonTapped()
    {
        OpenIris();
        UnsubscribeAccountOffScreen();
        UnsubscribeModuleOffScreen();
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe(HandleOnModuleOffScreen);
        _moduleOffScreenSubscribed = true;
        KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Publish(KezGameSettingsServiceName);
    }

    public void HandleOnOpenTimeLock()
    {
        OpenIris();
        LimitActivityManager.Instance.HandleOnOpenModuleButtonTapped();
    }

    public void HandleOnOpenStudyReport()
    {
        OpenIris();
        InteractVideoService.Instance.HandleOnOpenModuleButtonTapped();
    }

    // The shell's own About, Support and Privacy pages are not part of this build; the game's parent centre keeps its own.
    public void HandleOnOpenAboutUsButtonTapped() => KezLogger.LogWarning(LogTag, "The shell's About page is not part of this build.");

    public void HandleOnOpenSupportButtonTapped() => KezLogger.LogWarning(LogTag, "The shell's Support page is not part of this build.");

    public void HandleOnOpenPrivacyServicesButtonTapped() => KezLogger.LogWarning(LogTag, "The shell's Privacy-services page is not part of this build.");

    public void ShowDiagnosticService()
    {
        if (KezBaseLegalAgreementManager.Instance.HasDeclinedAgreement) return;
        OpenIris();
        Diagnostics?.ShowDiagnosticService();
    }

    private static void OpenIris() => FullScreenFadeAnimation.Instance?.ZoomOut(0.1f);

    private void HandleOnAccountOffScreen(string key, bool onScreen)
    {
        if (key != KezBaseAccountProxyManager.AccountModuleKey || onScreen) return;
        UnsubscribeAccountOffScreen();
        KezMyCenter.Instance.CloseMyCenter();
        _ = new KezBaseTask(GotoNativeCheckLogin());
    }

    private void HandleOnModuleOffScreen(string key, bool onScreen)
    {
        if (key != KezGameSettingsServiceName || onScreen) return;
        UnsubscribeModuleOffScreen();
        _ = new KezBaseTask(GotoNative());
    }

    private void HandleOnServiceClosed(string serviceName)
    {
        UnsubscribeModuleOffScreen();
        _ = new KezBaseTask(GotoNative());
    }

    private static IEnumerator GotoNative()
    {
        KezMyCenter.Instance.CloseMyCenter();
        yield return null;
        KezLogger.Log(LogTag, "GotoNative");
        KezMyCenter.Instance.CloseMyCenter();
        NativeUIManager.GotoNativeUI();
    }

    private static IEnumerator GotoNativeCheckLogin()
    {
        yield return null;
        if (NativeUIHelper.IsInNativeMenu && !NativeUIHelper.IsLogOuting) NativeUIManager.GotoNativeUI();
    }

    private void UnsubscribeModuleOffScreen()
    {
        if (!_moduleOffScreenSubscribed) return;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Unsubscribe(HandleOnModuleOffScreen);
        _moduleOffScreenSubscribed = false;
    }

    private void UnsubscribeAccountOffScreen()
    {
        if (!_accountOffScreenSubscribed) return;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Unsubscribe(HandleOnAccountOffScreen);
        _accountOffScreenSubscribed = false;
    }
}
