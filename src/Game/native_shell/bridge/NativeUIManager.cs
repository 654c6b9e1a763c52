using System.Collections;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// The hub between the game and the native shell that draws the menus when the remote flag UseNativeUI is on:
/// the shell's messages come in on the object "NativeUIHandler", the calls out go through one platform manager,
/// and the child goes back to the shell with message 1032 when leaving the game's content.
/// </summary>
public sealed class NativeUIManager : Singleton<NativeUIManager>
{
    private static NativeUIPlatformManager _platformManager = new();
    private GameObject? _handlerObject;
    private KezBaseTask? _startup;

    /// <summary>The calls to the native side; made by <see cref="InitializeSingleton"/>.</summary>
    public static NativeUIPlatformManager PlatformManager => _platformManager;

    /// <summary>The popup id of the exit question, so a return to the shell can close it.</summary>
    public static long QuitGamePopupId { get; set; }

    /// <summary>The last sub-menu request passed to the shell's handler ("id@False").</summary>
    public static string LastSubMenuRequest { get; private set; } = "";

    public static bool IsInitialized { get; private set; }

    public NativeUIHandler? Handler { get; private set; }

    public NativeUserInfo UserInfo { get; } = new();

    public NativeUIMenu Menu { get; } = new();

    /// <summary>The client of the shell's backend.</summary>
    public ServerConnectManager Backend { get; } = new();

    /// <summary>The shell backend's video catalogue.</summary>
    public NativeVideoManager Videos { get; } = new();

    /// <summary>The child's study records for the shell.</summary>
    public NativeGameRecord GameRecord { get; } = new();

    /// <summary>The game's parent screens that the shell's parent centre opens.</summary>
    public NativeMyCenterHelper MyCenter { get; } = new();

    /// <summary>True once the delayed start-up has installed the routed messages' handlers.</summary>
    public bool IsRouting { get; private set; }

    /// <summary>Before the framework starts: the platform side, then the channel and the tier go to the shell.</summary>
    public static void InitializeSingleton(NativeUIPlatform? platform = null)
    {
        _platformManager = new NativeUIPlatformManager();
        _platformManager.Intialize(platform);
        IsInitialized = true;
        NativeMyCenterHelper.DoInitialize();
        var build = EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData.BuildInformationData.Platform : "";
        _platformManager.AndroidChannel(build);
        _platformManager.SendTierType(TierName, NativeUIHelper.IsOversea);
    }

    private static string TierName => (KezBaseTestMode.Instance?.TierType ?? KezBaseTestModeTierType.Production).ToString();

    protected override void Initialize()
    {
        _startup = new KezBaseTask(DelayedStartup());
        _handlerObject = new GameObject(NativeUIHandler.ObjectName);
        Handler = _handlerObject.AddComponent<NativeUIHandler>();
        UserInfo.Initialize();
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Subscribe(HandleOnAllDataReceived);
        RemoteConfigManager.Instance.OnHaveRemoteConfigData += SendFestivalIconState;
    }

    // Every arrival of the remote configuration tells the shell whether to show the festival icon.
    private static void SendFestivalIconState() => _platformManager.SendFestivalIconState(RemoteConfigManager.Instance.UseFestivalIcon);

    protected override void Unintialize()
    {
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Unsubscribe(HandleOnAllDataReceived);
        if (RemoteConfigManager.HasInstance) RemoteConfigManager.Instance.OnHaveRemoteConfigData -= SendFestivalIconState;
        _startup?.Stop();
        MyCenter.DoStop();
        if (EngineObject.IsAlive(_handlerObject)) EngineObject.Destroy(_handlerObject!);
        _handlerObject = null;
        Handler = null;
        IsRouting = false;
    }

    private IEnumerator DelayedStartup()
    {
        yield return null;
        yield return null;
        ZunInputManager.Instance?.ClearInput();
        if (Handler != null)
        {
            Handler.Intialize();
            MyCenter.DoStart();
            foreach (var (message, request) in MyCenter.Requests) Handler.MyCenterMessages[message] = request;
        }
        // Without the shell's menus its backend has nothing to serve, so the device is not reported to it either.
        bool shellMenus = BravikWorld.Menu.MenuShell.UseNativeUI;
        if (shellMenus) Backend.Initialize();
        Backend.Videos = Videos;
        Videos.SetOwner(this);
        yield return null;
        Menu.Initialize(this);
        IsRouting = true;
        yield return null;
        GameRecord.Initialize(this);
        if (shellMenus) _ = new KezBaseTask(Backend.ReceiveVideoEpisode());
    }

    /// <summary>All framework data arrived: the catalogue once more while it is empty, the sign-in, the channel and the review mode.</summary>
    public void HandleOnAllDataReceived()
    {
        if (Videos.BWVCategoriseVideoArgs.Count == 0 && BravikWorld.Menu.MenuShell.UseNativeUI) _ = new KezBaseTask(Backend.ReceiveVideoEpisode());
        if (KezBaseAccountProxyManager.Instance.IsUserLoggedIn())
            BravikWorld.Analytics.AnalHelper.Log(LoginSuccessEvent, new Dictionary<string, object?>(), BravikWorld.Analytics.AnalyticsType.All);
        _ = new KezBaseTask(SendUserTokenSoon());
        string channel = _platformManager.GetAndroidChannel();
        if (string.IsNullOrWhiteSpace(channel))
            channel = EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData.AnalyticsInformationData.SensorsDataReleaseChannel : "";
        if (BravikWorld.Analytics.KezAnalytics.IsInitialized)
            BravikWorld.Analytics.KezAnalytics.Instance.SensorsData.SetUserProperties(new Dictionary<string, object?> { [ChannelProperty] = channel });
        bool review = EngineObject.IsAlive(KezBase.Instance) && KezBase.Instance!.RuntimeCoreData.GameInformationData.ReviewMode;
        _platformManager.ReviewMode(review);
    }

    public const string LoginSuccessEvent = "Pelvo_Login_Success";
    public const string ChannelProperty = "Android_Channel";

    private static IEnumerator SendUserTokenSoon()
    {
        yield return new WaitForSecondsRealtime(0.1f);
        if (HasInstance) SendUserToken();
    }

    public static void SendUserToken()
    {
        if (!BravikWorld.Menu.MenuShell.UseNativeUI) return;
        Instance.UserInfo.SendUserToken(_platformManager);
        if (KezBaseAccountProxyManager.Instance.IsUserLoggedIn()) Instance.GameRecord.SendLocalGameDataToService();
        _platformManager.SendTierType(TierName, NativeUIHelper.IsOversea);
    }

    public static void CleanUserToken()
    {
        if (BravikWorld.Menu.MenuShell.UseNativeUI) Instance.UserInfo.SendUserToken(_platformManager);
    }

    /// <summary>The child leaves the game's content for the shell's menus.</summary>
    public static void GotoNativeUI()
    {
        if (!BravikWorld.Menu.MenuShell.UseNativeUI) return;
        NativeUIHelper.IsInNativeMenu = true;
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoNativeMenu);
        KezGenericPopupManager.ClosePopup(QuitGamePopupId);
        if (!KezBaseAccountProxyManager.Instance.IsUserLoggedIn()) Instance.GameRecord.SendLocalGameData();
        Instance.Menu.GotoNativeUI(Instance.UserInfo);
    }

    /// <summary>After the parents' gate of the shell's parent-centre button.</summary>
    public static void SendOpenMyCenter()
    {
        NativeUIHelper.OpenMyCenterByEngine = true;
        SendUserToken();
        _platformManager.OpenMyCenter();
    }

    /// <summary>A pending deep link's sub-menu, as if the shell had asked for it.</summary>
    public static void GotoSubMenu(string request)
    {
        LastSubMenuRequest = request;
        if (HasInstance) Instance.Handler?.GotoSubMenu(request);
    }

    /// <summary>A studied item: to the shell's backend while signed in, else kept for the shell.</summary>
    public static void SendGameDataToService(string categoryId, string sectionId, int chapterIndex, bool finished, bool isMinigame)
    {
        if (string.IsNullOrEmpty(categoryId) || !BravikWorld.Menu.MenuShell.UseNativeUI) return;
        var records = Instance.GameRecord;
        if (KezBaseAccountProxyManager.Instance.IsUserLoggedIn()) records.SendGameDataToService(categoryId, sectionId, chapterIndex, finished);
        else records.SaveGameRecord(categoryId, sectionId, chapterIndex, finished, isMinigame);
    }

    internal static void ResetForTests()
    {
        DestroySingleton();
        NativeMyCenterHelper.ResetForTests();
        _platformManager = new NativeUIPlatformManager();
        QuitGamePopupId = 0;
        IsInitialized = false;
        LastSubMenuRequest = "";
        NativeUIHelper.OpenEngineAccessPoint = "";
        NativeUIHelper.OpenMyCenterByEngine = false;
        NativeUIHelper.IsInNativeMenu = false;
    }
}
