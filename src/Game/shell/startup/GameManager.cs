using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.NativeShell;

namespace BravikWorld.Shell;

/// <summary>
/// The application's start-up: the framework's first stage at once, then the launch flow — consent, the set-up
/// before the framework, the framework launch raced against <see cref="FrameworkLaunchTimeoutMilliseconds"/> of
/// real time, and the game's own launch.
/// </summary>
public static class GameManager
{
    public const int TargetFrameRate = 60;
    public const int FrameworkLaunchTimeoutMilliseconds = 12000;
    public const string ARRIVED_TO_CONNECTION_SCREEN_KEY = "ArrivedToConnectionScreenKey";
    public const string ARRIVED_TO_SPLASH_SCREEN_KEY = "ArrivedToSplashScreenKey";
    private const float ConsentPollSeconds = 0.03f;
    private const float FrameworkPollSeconds = 0.05f;
    private const string LogTag = "GameManager";
    private static readonly PerEngineState<State> _state = new();

    public static bool IsInitialized { get => _state.Value.Initialized; private set => _state.Value.Initialized = value; }

    public static bool IsLaunched { get => _state.Value.Launched; private set => _state.Value.Launched = value; }

    /// <summary>The stream key for the video player (see <see cref="StreamKeySetting"/>); empty until the framework is ready.</summary>
    public static byte[] StreamKey => _state.Value.StreamKey;

    /// <summary>The diagnostic log uploader, made before the framework launches; null until then.</summary>
    public static GelqLogUploader? LogUploader => _state.Value.LogUploader;

    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Application.TargetFrameRate = TargetFrameRate;
        Application.RunInBackground = false;
        // The window is locked to landscape, so the auto-rotation switches have nothing to turn.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        KezBase.Initialize();
        AnalyticsContextConnector.Connect();
    }

    /// <summary>Starts the launch flow once without waiting; <paramref name="onLaunchComplete"/> runs when it has finished.</summary>
    public static void Launch(Action? onLaunchComplete)
    {
        if (IsLaunched) return;
        IsLaunched = true;
        if (KezBase.Instance == null) throw new InvalidOperationException("GameManager.Initialize must run before Launch.");
        KezBaseInvokeHelper.Instance.StartCoroutine(LaunchFlow(onLaunchComplete));
    }

    private static IEnumerator LaunchFlow(Action? onLaunchComplete)
    {
        var state = _state.Value;
        var flow = new FlowStep();

        bool consentPending = true;
        if (flow.Run(() => KezBase.Instance!.CheckPrivacyPolicy(() => consentPending = false)))
            while (consentPending) yield return new WaitForSecondsRealtime(ConsentPollSeconds);

        // The network-permission prompt exists only on iOS; the desktop build takes the Android path.
        if (flow.Ok) flow.Run(InitializeBeforeFrameworkLaunch);

        if (flow.Ok)
        {
            bool frameworkDone = false;
            double deadline = Time.RealtimeSinceStartupAsDouble + FrameworkLaunchTimeoutMilliseconds / 1000.0;
            if (flow.Run(() => LaunchFramework(() => frameworkDone = true)))
            {
                while (!frameworkDone && Time.RealtimeSinceStartupAsDouble < deadline) yield return new WaitForSecondsRealtime(FrameworkPollSeconds);
                if (!frameworkDone) KezLogger.LogWarning(LogTag, "The framework did not launch within " + FrameworkLaunchTimeoutMilliseconds + " ms; the game starts anyway.");
            }
        }

        if (flow.Ok) flow.Run(LaunchGame);
        if (ReferenceEquals(state, _state.Value)) onLaunchComplete?.Invoke();
    }

    private static void InitializeBeforeFrameworkLaunch()
    {
        // From consent on, everything the game logs is kept for the parent's diagnostic report.
        GelqLogger.Initialize();
        _state.Value.LogUploader = new GelqLogUploader();
        NativeUIManager.InitializeSingleton();
    }

    private static void LaunchFramework(Action onDone)
    {
        KezUtilitiesAndModulesInitializer.Instance.Initialize(HandleFrameworkReady, () => HandleInitialModulesOutScreen(onDone), null);
    }

    private static void HandleInitialModulesOutScreen(Action onDone)
    {
        MessageCenter.Instance.TriggerEvent(MessageID.SplashScreen_CompletedLoadKezFramework, MessageReceiverID.UNLINKED);
        ZunInputManager.Instance?.ForceEnableInput();
        ReportEventWhenArrivedSplashScreen();
        if (KezBaseConnectionManager.Instance.ConnectionState == KezBaseConnectionState.Offline) RemoteGameStateManager.Instance.UseNativeUI = false;
        onDone();
    }

    private static void ReportEventWhenArrivedSplashScreen()
    {
        var parameters = new Dictionary<AnalParam, string>
        {
            [AnalParam.AdvertisementShow] = SliderLanding.ShouldShow() ? "True" : "False",
            [AnalParam.Time] = Time.RealtimeSinceStartup.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        AnalHelper.Log(AnalEvent.ArrivedTo_SplashScreen, parameters, AnalyticsType.All);
        if (Preferences.GetInt(ARRIVED_TO_SPLASH_SCREEN_KEY) == 1) return;
        AnalHelper.Log(AnalEvent.ArrivedTo_SplashScreen, parameters, AnalyticsType.Mixpanel);
        Preferences.SetInt(ARRIVED_TO_SPLASH_SCREEN_KEY, 1);
        // Written on a worker: the start button waits for this step.
        Preferences.SaveInBackground();
    }

    private static void HandleFrameworkReady()
    {
        AnalHelper.Log(AnalEvent.ArrivedTo_ConnectionScreen, AnalyticsType.All);
        if (Preferences.GetInt(ARRIVED_TO_CONNECTION_SCREEN_KEY) != 1)
        {
            AnalHelper.Log(AnalEvent.ArrivedTo_ConnectionScreen, AnalyticsType.Mixpanel);
            Preferences.SetInt(ARRIVED_TO_CONNECTION_SCREEN_KEY, 1);
            Preferences.SaveInBackground();
        }
        LimitActivityManager.Instance.PauseGame = false;
        NativeUIManager.CreateSingleton();
        TweenSettings.SetCapacity(200, 125);
        _state.Value.StreamKey = StreamKeySetting.Load();
        BravikWorld.Video.KezStreamVideoController.SetEncryptionKey(_state.Value.StreamKey);
    }

    private static void LaunchGame()
    {
        _ = RemoteConfigManager.Instance;
        _ = ZunRemoteData.Instance;
        // Developer commands that delete data exist only while test mode is on (which needs the framework's grant).
        if (KezBaseTestMode.Instance?.IsEnabled == true) DevCommandConsole.Instance?.RegisterCommands(typeof(DataRelatedCommand));
    }

    internal static void ResetForTests()
    {
        IsInitialized = false;
        IsLaunched = false;
    }

    /// <summary>Runs the flow's steps; the first one that throws is logged and ends the flow.</summary>
    private sealed class FlowStep
    {
        public bool Ok { get; private set; } = true;

        public bool Run(Action step)
        {
            if (!Ok) return false;
            try
            {
                step();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                Ok = false;
            }
            return Ok;
        }
    }

    private sealed class State
    {
        public bool Initialized;
        public bool Launched;
        public byte[] StreamKey = Array.Empty<byte>();
        public GelqLogUploader? LogUploader;
    }
}
