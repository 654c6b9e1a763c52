/*
 * Answers the shell's named requests by opening the matching parent screen, and brings the shell's
 * UI back afterwards. DoInitialize subscribes to the backend data that creates the static About,
 * Support and Privacy pages, while DoStart and DoStop bracket the listening for closed services.
 * Account and game settings are followed through module screen events, with a flag for each
 * subscription; other returns come from the service-closed event or a callback. Most returns run
 * as short tasks that wait a frame before the shell is shown.
 */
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

    /// <summary>
    /// True while HandleOnModuleOffScreen is subscribed; the flag has to change together with the
    /// subscription, because UnsubscribeModuleOffScreen relies on it.
    /// </summary>
    private bool _moduleOffScreenSubscribed;
    private bool _accountOffScreenSubscribed;

    public static NativeDiagnosticService? Diagnostics { get; private set; }

    /// <summary>The last parent-centre data the backend sent; null until then.</summary>
    public static KezMyCenterData? MyCenterData { get; private set; }

    /// <summary>The native variants of the About, Support and Privacy-services pages; made anew with each parent-centre data.</summary>
    public static NativeAboutUsSubService? AboutUs { get; private set; }

    public static NativeSupportSubService? Support { get; private set; }

    public static NativePrivacyServicesSubService? PrivacyServices { get; private set; }

    /// <summary>Before the framework starts: the parent-centre data feeds the native pages from then on.</summary>
    public static void DoInitialize()
    {
        var received = KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>();
        // Removing the handler first keeps a repeated call from handling each message twice.
        received.Unsubscribe(HandleOnMyCenterDataReceived);
        received.Subscribe(HandleOnMyCenterDataReceived);
    }

    internal static void ResetForTests()
    {
        MyCenterData = null;
        AboutUs = null;
        Support = null;
        PrivacyServices = null;
        Diagnostics = null;
    }

    private static void HandleOnMyCenterDataReceived(string json)
    {
        KezMyCenterData data;
        try
        {
            // Reading comes before any assignment, so unreadable data leaves the previous data and
            // pages in use.
            data = KezMyCenterDataReader.Read(json);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException or NotSupportedException)
        {
            KezLogger.LogError(LogTag, "The parent-centre data cannot be read: " + e.Message);
            return;
        }
        MyCenterData = data;
        // Each message replaces all three pages, so a reference taken from these properties
        // earlier points to an outdated page. Every page is launched before it receives its data.
        AboutUs = new NativeAboutUsSubService();
        AboutUs.Launch();
        Support = new NativeSupportSubService();
        Support.Launch();
        PrivacyServices = new NativePrivacyServicesSubService();
        PrivacyServices.Launch();
        AboutUs.ApplyBackendData(data.AboutData);
        Support.ApplyBackendData(data.SupportData);
        // The policy and terms addresses come from KezPrivacyPolicy; only the account-deletion
        // guidance is taken from the message, out of its About data.
        PrivacyServices.ApplyBackendData(new KezMyCenterPrivacyServicesData
        {
            PrivacyPolicyUrl = KezPrivacyPolicy.PrivaryPolicyURL,
            TermsOfServiceUrl = KezPrivacyPolicy.TermsOfServiceUrl,
            DeleteAccountGuidanceUrl = data.AboutData.HowToDeleteAccountUrl,
        });
    }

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
        // Until this runs Diagnostics is null and a diagnostics request opens no upload flow.
        Diagnostics = new NativeDiagnosticService();
        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Subscribe(HandleOnServiceClosed);
    }

    /// <summary>
    /// Also drops any screen subscription still waiting for its module to close, so a later event
    /// cannot send the parent to the shell.
    /// </summary>
    public void DoStop()
    {
        KezBaseEventAggregator.GetEvent<OnServiceClosed>().Unsubscribe(HandleOnServiceClosed);
        UnsubscribeModuleOffScreen();
        UnsubscribeAccountOffScreen();
    }

    public void HandleOnOpenAccount()
    {
        OpenIris();
        // Dropping an earlier subscription first means that asking twice still leaves one handler,
        // and so one return to the shell.
        UnsubscribeAccountOffScreen();
        // Subscribed before the module opens, so that no screen event raised during opening is
        // missed. The event reports both appearing and disappearing; the handler acts on the
        // latter.
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe(HandleOnAccountOffScreen);
        _accountOffScreenSubscribed = true;
        KezAccount.OpenAccountModule(AccountAccessPoint, false, false, false, false, false, false);
    }

    public void HandleOnOpenGameSettingsButtonTapped()
    {
        OpenIris();
        // An account subscription left from an earlier request is dropped too, so only the
        // settings module leads back from here.
        UnsubscribeAccountOffScreen();
        UnsubscribeModuleOffScreen();
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe(HandleOnModuleOffScreen);
        _moduleOffScreenSubscribed = true;
        // The settings are requested by name through an event, and HandleOnModuleOffScreen later
        // matches that same name.
        KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Publish(KezGameSettingsServiceName);
    }

    public void HandleOnOpenTimeLock()
    {
        // No module subscription is made here; a service that publishes OnServiceClosed brings the
        // parent back through HandleOnServiceClosed.
        OpenIris();
        LimitActivityManager.Instance.HandleOnOpenModuleButtonTapped();
    }

    public void HandleOnOpenStudyReport()
    {
        OpenIris();
        InteractVideoService.Instance.HandleOnOpenModuleButtonTapped();
    }

    // Before the first parent-centre data the native pages do not exist: the request hands the parent straight back.
    public void HandleOnOpenAboutUsButtonTapped()
    {
        OpenIris();
        if (AboutUs == null) ReturnWithoutPage("About");
        else AboutUs.HandleOnAboutButtonPressed();
    }

    public void HandleOnOpenSupportButtonTapped()
    {
        OpenIris();
        // Support takes the return to the shell as its own closing callback, which bypasses the
        // GotoNative task.
        if (Support == null) ReturnWithoutPage("Support");
        else Support.OpenSupport(NativeUIManager.GotoNativeUI);
    }

    public void HandleOnOpenPrivacyServicesButtonTapped()
    {
        OpenIris();
        if (PrivacyServices == null) ReturnWithoutPage("Privacy services");
        else PrivacyServices.HandleOnPrivacyServicesButtonPressed();
    }

    private static void ReturnWithoutPage(string page)
    {
        KezLogger.LogWarning(LogTag, "The " + page + " page has no parent-centre data yet.");
        // The iris has already been opened, so the parent must be sent back rather than left
        // without a page.
        _ = new KezBaseTask(GotoNative());
    }

    public void ShowDiagnosticService()
    {
        // Checked before the iris opens: after a declined agreement the request does nothing at
        // all.
        if (KezBaseLegalAgreementManager.Instance.HasDeclinedAgreement) return;
        OpenIris();
        Diagnostics?.ShowDiagnosticService();
    }

    private static void OpenIris() => FullScreenFadeAnimation.Instance?.ZoomOut(0.1f);

    private void HandleOnAccountOffScreen(string key, bool onScreen)
    {
        // Events of other modules, and this module coming on screen, pass by and leave the
        // subscription in place.
        if (key != KezBaseAccountProxyManager.AccountModuleKey || onScreen) return;
        UnsubscribeAccountOffScreen();
        KezMyCenter.Instance.CloseMyCenter();
        // Leaving the account screen may be part of a logout, so this return checks the login
        // state instead of going back unconditionally.
        _ = new KezBaseTask(GotoNativeCheckLogin());
    }

    private void HandleOnModuleOffScreen(string key, bool onScreen)
    {
        if (key != KezGameSettingsServiceName || onScreen) return;
        UnsubscribeModuleOffScreen();
        _ = new KezBaseTask(GotoNative());
    }

    /// <summary>
    /// The name is not examined: with the shell's menus in use, any closed service leads back to
    /// the shell.
    /// </summary>
    private void HandleOnServiceClosed(string serviceName)
    {
        // Without the shell's menus the page was opened from the game's own parent centre, which stays open.
        if (!BravikWorld.Menu.MenuShell.UseNativeUI) return;
        UnsubscribeModuleOffScreen();
        _ = new KezBaseTask(GotoNative());
    }

    /// <summary>
    /// Closes the parent centre, waits a frame and closes it again, so one that reappeared during
    /// that frame is gone before the shell's UI is shown.
    /// </summary>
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
        // The state is read a frame later, so changes made while the account module closes are
        // taken into account.
        yield return null;
        if (NativeUIHelper.IsInNativeMenu && !NativeUIHelper.IsLogOuting) NativeUIManager.GotoNativeUI();
    }

    /// <summary>
    /// Does nothing when not subscribed, so callers may use it freely before subscribing and when
    /// stopping.
    /// </summary>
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
