/*
 * Starts the service framework in stages and relays what its modules report. The first stage
 * creates the root object and loads the core data, the consent check may exclude modules, and the
 * later stages start the shared services and module proxies and then launch them. From there the
 * proxy manager's events drive the flow: modules initialised leads to the first data fetch,
 * modules launched leads to the deep-link access point. The static Instance carries the state
 * between stages, and the later static stages throw when it is not alive.
 */
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Framework;

/// <summary>
/// The root of the service framework, on the persistent object "KezBase". The shell drives it once through
/// <see cref="Initialize"/>, <see cref="CheckPrivacyPolicy"/>, <see cref="InitializeModules"/> and
/// <see cref="LaunchUtilitiesAndModules"/>, in that order.
/// </summary>
public sealed class KezBase : Behaviour
{
    public const string ClassName = "KezBase";
    public const string LogTag = "<color=orange>KezBase</color>";

    private KezBaseData? _baseData;
    private KezBaseModuleProxyManager? _moduleProxyManager;
    /// <summary>
    /// Module keys declined before the proxy manager exists; null when none are waiting.
    /// </summary>
    private List<string>? _pendingExclusions;

    public static KezBase? Instance { get; private set; }

    /// <summary>Raised once all enabled module proxies reported initialised, in the order handlers were added.</summary>
    public event Action? OnUtilitiesAndModulesInitialized;

    public event Action? OnUtilitiesAndModulesLaunched;

    public event Action<string, bool>? OnIsOnScreen;

    public bool IsAllModulesInitialized { get; private set; }

    public KezBaseRuntimeCoreData RuntimeCoreData { get; private set; } = new();

    public KezBaseModuleProxyManager? ModuleProxyManager => _moduleProxyManager;

    /// <summary>A framework module covers the game.</summary>
    public static bool IsOnScreen => EngineObject.IsAlive(Instance) && Instance!._moduleProxyManager?.IsAnyModuleOnScreen() == true;

    /// <summary>First stage: creates the root and reads the runtime configuration.</summary>
    public static void Initialize()
    {
        // A repeated call changes nothing while the root is alive; a destroyed root is replaced by
        // a new one.
        if (EngineObject.IsAlive(Instance)) return;
        var holder = new GameObject(ClassName);
        // Assigned before DoInitialize, so code run during that step can already reach Instance.
        Instance = holder.AddComponent<KezBase>();
        Instance.DoInitialize();
        EngineObject.DontDestroyOnLoad(holder);
    }

    public static void InitializeModules() => RequireInstance().DoInitializeModules();

    public static void LaunchUtilitiesAndModules() => RequireInstance().DoLaunchUtilitiesAndModules();

    /// <summary>
    /// False without a live root, and also before InitializeModules has created the proxy manager.
    /// </summary>
    public static bool LogCurrentModuleOnScreen()
        => EngineObject.IsAlive(Instance) && Instance!._moduleProxyManager != null && Instance._moduleProxyManager.LogCurrentModuleOnScreen();

    public static void Dispose()
    {
        // Compares with plain null instead of IsAlive, so the services are still disposed when the
        // engine object is already gone.
        if (Instance is null) return;
        Instance._moduleProxyManager?.Dispose();
        KezWebRequestManager.Dispose();
        KezBaseThreadManager.Dispose();
        KezBasePushNotificationsProxyManager.Dispose();
        KezPrivacyPolicy.Dispose();
        Instance = null;
    }

    /// <summary>The consent check; the callback runs when it is done, whatever the outcome.</summary>
    public void CheckPrivacyPolicy(Action? onComplete)
    {
        // With this switch on, the callback runs before the method returns and no module is
        // excluded.
        if (RuntimeCoreData.BaseInformationData.KillPrivacyPolicy)
        {
            onComplete?.Invoke();
            return;
        }
        KezBaseLegalAgreementManager.Instance.Initialize();
        KezLogger.Log(ClassName, "TryAutoInitializeModules | HandleLegalCheck... ");
        KezBaseLegalAgreementManager.HandleLegalCheck(status =>
        {
            // Declining is the one outcome that excludes modules. None is logged as an error, yet
            // start-up continues, because the callback below runs after every case.
            switch (status)
            {
                case KezBaseLegalAgreementStatus.None:
                    KezLogger.LogError(ClassName, "Legal Checked status = " + status);
                    break;
                case KezBaseLegalAgreementStatus.Decline:
                    KezLogger.Log(ClassName, "Start to exclude modules | Legal Checked status = " + status);
                    ExcludeModules(KezPrivacyPolicyDataHelper.ExcludedModules);
                    break;
                case KezBaseLegalAgreementStatus.Accepted:
                case KezBaseLegalAgreementStatus.NoNeeded:
                    KezLogger.Log(ClassName, "Legal Checked status = " + status);
                    break;
            }
            onComplete?.Invoke();
        });
    }

    private static KezBase RequireInstance() => EngineObject.IsAlive(Instance)
        ? Instance!
        : throw new InvalidOperationException("KezBase.Initialize must run before the later start-up stages.");

    private void DoInitialize()
    {
        KezLogger.Log(LogTag, "DoInitialize!");
        KezBaseThreadManager.Initialize();
        _baseData = new KezBaseData();
        // CheckPrivacyPolicy, the proxy manager and FetchData all depend on this data, so it has
        // to be loaded in the first stage.
        RuntimeCoreData = _baseData.GetRuntimeCoreData();
        KezPrivacyPolicy.Initialize();
        new KezParentsLockManager().Initialize();
    }

    private void DoInitializeModules()
    {
        KezLogger.Log(LogTag, "Initialize Modules!");
        KezWebRequestManager.Initialize();
        KezBaseAppGroupManager.Instance.Initialize();
        KezDeepLinker.Instance.Initialize();
        KezBaseStarterProxyManager.Instance.Initialize();
        KezGameSettingsProxyManager.Instance.Initialize();
        KezBaseAccountProxyManager.Instance.Initialize();
        KezBaseHuaweiProxyManager.Instance.Initialize();
        KezBasePushNotificationsProxyManager.Initialize();
        KezBaseWeChatProxyManager.Instance.Initialize();
        KezBaseXiaomiProxyManager.Instance.Initialize();
        KezGameSettingsAudioMixer.Attach();
        KezBaseNativeAudioHelper.Initialize();
        KezBaseLanguageManager.Instance.LoadModuleLanguage(ClassName, null);

        _moduleProxyManager = new KezBaseModuleProxyManager(RuntimeCoreData);
        // Must come before InitializeEnabledModules, or modules the player declined would be
        // started.
        if (_pendingExclusions != null) _moduleProxyManager.ExcludeModulesByName(_pendingExclusions);
        _pendingExclusions = null;
        // Subscribed before initialisation begins, so a report raised during that call is not
        // missed.
        _moduleProxyManager.OnModuleOnScreen += HandleOnModuleOnScreen;
        _moduleProxyManager.OnAllModulesInitialized += HandleOnAllModulesInitialized;
        _moduleProxyManager.OnAllModulesLaunched += HandleOnAllModulesLaunched;
        _moduleProxyManager.InitializeEnabledModules();
        KezLogger.Log(LogTag, "Initialize Modules complete.");
    }

    private void DoLaunchUtilitiesAndModules()
    {
        KezLogger.Log(LogTag, "Launching utilities and modules.");
        // Published ahead of the launch call, so subscribers can act before this stage launches
        // the modules.
        KezBaseEventAggregator.GetEvent<OnUtilitiesAndModulesLaunchStartingEvent>().Publish();
        _moduleProxyManager?.LaunchEnabledModules();
    }

    /// <summary>A decline before the manager exists is kept and applied when it is created, before modules initialise.</summary>
    private void ExcludeModules(IEnumerable<string> keys)
    {
        if (_moduleProxyManager != null) _moduleProxyManager.ExcludeModulesByName(keys);
        else (_pendingExclusions ??= new List<string>()).AddRange(keys);
    }

    private void HandleOnAllModulesInitialized()
    {
        // Set before the events go out, so their handlers already see true.
        IsAllModulesInitialized = true;
        // Refetch requests are handled from this point on; one published earlier does not reach
        // this class.
        KezBaseEventAggregator.GetEvent<OnDataReFetchRequestedEvent>().Subscribe(HandleOnDataReFetchRequested);
        KezBaseEventAggregator.GetEvent<OnAllModulesInitializedEvent>().Publish();
        OnUtilitiesAndModulesInitialized?.Invoke();
        KezLogger.Log(LogTag, "Trying to fetch the data.");
        // Comes after the notifications, so handlers can subscribe to the fetch events before the
        // first fetch is announced.
        FetchData(false);
    }

    private void HandleOnDataReFetchRequested()
    {
        KezLogger.Log(LogTag, "Refetch data request received.");
        FetchData(true);
    }

    private void FetchData(bool isForced)
    {
        // Read on every fetch, so a decline made after start-up stops the next one. Either
        // condition is enough, and a forced refetch is stopped too: with the kill switch off and
        // the agreement declined, the not-allowed event is published and the method ends.
        bool hasDeclined = KezBaseLegalAgreementManager.Instance.HasDeclinedAgreement;
        if (RuntimeCoreData.BaseInformationData.KillOutgoingTraffic || hasDeclined)
        {
            KezLogger.Log(LogTag, string.Format(CultureInfo.InvariantCulture,
                "Outgoing traffic is not allowed. Data fetching will not start. | HasDeclinedAgreement = {0}", hasDeclined));
            KezBaseEventAggregator.GetEvent<OnDataFetchNotAllowedEvent>().Publish();
            return;
        }
        KezLogger.Log(LogTag, "Starting the data fetch.");
        KezBaseEventAggregator.GetEvent<OnDataFetchStartedEvent>().Publish();
        DataFetchRequested?.Invoke(isForced);
    }

    /// <summary>Where the backend configuration fetcher hooks in; the argument is whether a running fetch restarts.</summary>
    internal static event Action<bool>? DataFetchRequested;

    private void HandleOnAllModulesLaunched()
    {
        KezLogger.Log(LogTag, "Utilities and modules launched.");
        KezDeepLinker.Instance.TryToRunAccessPoint();
        KezBaseEventAggregator.GetEvent<OnUtilitiesAndModulesLaunchedEvent>().Publish();
        // Passed by ref because delegates are immutable and cleaning has to replace the field
        // itself. The call below then uses the cleaned list, which may be null.
        KezBaseActionCleaner.CleanAction(ref OnUtilitiesAndModulesLaunched);
        OnUtilitiesAndModulesLaunched?.Invoke();
    }

    private void HandleOnModuleOnScreen(string key, bool isOnScreen)
    {
        KezLogger.Log(LogTag, "Module with a key " + key + " is " + (isOnScreen ? "" : "not") + " on screen.");
        // Cleaned on every on-screen change, just before the handlers are called.
        KezBaseActionCleaner.CleanAction(ref OnIsOnScreen);
        OnIsOnScreen?.Invoke(key, isOnScreen);
    }

    /// <summary>
    /// Clears the static references without disposing the services, unlike Dispose.
    /// </summary>
    internal static void ResetForTests()
    {
        Instance = null;
        DataFetchRequested = null;
    }
}
