/*
 * Starts the Huawei module in a fixed order: listener, plug-in, the account, attribution and
 * channel objects that share both, then the start call. The outcome reaches the game through
 * KezBaseHuaweiProxy, either from a listener event or, when no plug-in could be opened, by calling
 * the success handler directly. Finally the module loads its language data and announces itself on
 * the event aggregator.
 */
using System.Text.Json;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.Huawei;

namespace BravikWorld.Device;

/// <summary>
/// The Huawei module's core: starts the plug-in, owns the listener, the account bridge, the attribution and the
/// channel tracker. Without the plug-in (the desktop) every call succeeds at once with an empty text.
/// </summary>
public sealed class KezHuawei
{
    public const string CLASS_NAME = "KezHuawei";

    private static readonly PerEngineState<Holder> _holder = new();

    private KezHuaweiListener? _huaweiListener;
    private IHuaweiPluginClass? _huaweiJavaClass;
    private KezHuaweiConfig? _config;
    private KezHuaweiChannelTracker? _huaweiChannelTracker;

    private KezHuawei() => Log("KezHuawei Constructor");

    public static KezHuawei? Instance
    {
        get => _holder.Value.Instance;
        private set => _holder.Value.Instance = value;
    }

    public bool IsInitialized { get; private set; }

    public KezHuaweiAccount? HuaweiAccount { get; private set; }

    public KezHuaweiAttribution? HuaweiAttribution { get; set; }

    public KezHuaweiListener? Listener => _huaweiListener;

    public static void Initialize()
    {
        var core = new KezHuawei();
        // Published before the start-up work, so that code reached during InitializeOnce, such as
        // a proxy subscriber reacting to success, already finds this core through Instance.
        Instance = core;
        core.InitializeOnce();
    }

    public static void Log(string message) => KezHuaweiLogger.Log(CLASS_NAME, message);

    private void InitializeOnce()
    {
        if (IsInitialized) return;
        Log("Initialize KezHuawei");
        // Means that start-up has begun, not that the plug-in has answered; its verdict arrives
        // through OnInitializeSuccess or OnInitializeFailed.
        IsInitialized = true;
        var runtimeData = KezBase.Instance?.RuntimeCoreData;
        if (runtimeData != null) runtimeData.HuaweiInformationData.ApiVersion = KezHuaweiAPIVersion.APIVersion;
        _config = new KezHuaweiConfig();
        var holder = new GameObject(CLASS_NAME);
        _huaweiListener = holder.AddComponent<KezHuaweiListener>();
        // The handlers are attached before the listener is initialised and the plug-in is called,
        // so an early answer isn't lost.
        _huaweiListener.OnInitializeSuccess += HandleOnInitializeSuccess;
        _huaweiListener.OnInitializeFailed += HandleOnInitializeFailed;
        _huaweiListener.OnGenericError += HandleOnGenericError;
        _huaweiListener.Initialize();
        _huaweiJavaClass = HuaweiPlugin.Open(HuaweiPlugin.ClassName);
        // Built before the start call as well, because their constructors take the listener and
        // subscribe to what they need.
        HuaweiAccount = new KezHuaweiAccount(_huaweiListener, _huaweiJavaClass);
        HuaweiAttribution = new KezHuaweiAttribution(_huaweiListener, _huaweiJavaClass);
        _huaweiChannelTracker = new KezHuaweiChannelTracker(_huaweiListener, _huaweiJavaClass);
        if (_huaweiJavaClass == null)
        {
            // With no plug-in there is nobody to answer, so success is reported synchronously,
            // before the module-initialised event is published below.
            HandleOnInitializeSuccess("");
        }
        else
        {
            string json = JsonSerializer.Serialize(_config, KezHuaweiJsonHelper.RecordOptions);
            Log(json);
            _huaweiJavaClass.CallStatic(KezHuaweiNativeMethodName.InitializeAPI, json);
        }
        KezBaseLanguageManager.Instance.LoadModuleLanguage(CLASS_NAME, null);
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Publish(CLASS_NAME);
    }

    private static void HandleOnInitializeSuccess(string message)
    {
        Log("HuaweiOnInitializeSuccess: " + message);
        // The result is dropped when no proxy has been initialised yet, so the proxy has to be in
        // place before this module starts.
        KezBaseHuaweiProxy.Instance?.SendOnInitializedEvent(true);
    }

    private static void HandleOnInitializeFailed(string message)
    {
        Log("Huawei_OnInitializeFailed: " + message);
        KezBaseHuaweiProxy.Instance?.SendOnInitializedEvent(false);
    }

    private static void HandleOnGenericError(string message) => Log("Huawei_OnGenericError and error message = " + message);

    private sealed class Holder
    {
        public KezHuawei? Instance;
    }
}
