/*
 * Decides at each launch whether test features may be used, and connects the tester's panel to the
 * saved choices. Instance creates the component, Initialize loads settings and data and subscribes
 * to the panel, and StartCheckTestModeEnvironment sends the permission request. The reply ends in
 * CompletePermission, which on success opens the panel; from then on the panel's events reach the
 * Handle methods, which write through the data manager and raise this class's events. Tier and
 * region choices are saved from a popup's callback, which then quits the app so that they apply at
 * the next launch.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Framework;

/// <summary>
/// Test mode: whether this device may use test features (asked of an internal address at every launch and
/// granted only when the answer is the pass phrase), the tester's saved choices, the controls panel and the
/// events that tell the rest of the app. One persistent object "KezBaseTestMode", created on first use.
/// </summary>
public sealed class KezBaseTestMode : Behaviour
{
    public const string baseName = "KezBaseTestMode";

    /// <summary>The default permission address; the setting "testModeUrl" replaces it.</summary>
    public const string TestModeUrl = "https://testmode.bravikworld.internal:5443/test_mode.txt";

    /// <summary>The default pass phrase; the setting "testModePhrase" replaces it.</summary>
    public const string TestModePhrase = "let the tester play";

    public const string LogTag = "<color=yellow>KezBaseTestMode</color>";

    /// <summary>
    /// One of these is picked at random to end the tier popup's message.
    /// </summary>
    private static readonly string[] Faces =
    [
        "(╯°□°）╯︵ ┻━┻", "ლ(ಠ_ಠლ)", "ლ(╥﹏╥ლ)", "(╬ Ò ‸ Ó)", "щ(ºДºщ)", "( ؕؔʘ̥̥̥̥ ه ؔؕʘ̥̥̥̥ )?", "ヽ༼ ಠ益ಠ ༽ﾉ", "(ノಠ益ಠ)ノ",
    ];

    private static readonly PerEngineState<Holder> _holder = new();

    /// <summary>
    /// Stays pending until a reply is handled, so IsAllowed is false at first, whatever was saved.
    /// </summary>
    private PermissionStatus permissionStatus = PermissionStatus.Pending;
    private KezBaseTestModeDataManager? _dataManager;
    private KezBaseTestModeControls? _controls;
    private KezBaseTestModeAndroidHelper? _androidHelper;
    private KezBaseTestModeSettings _settings = new();
    private KezWebRequest? _permissionRequest;
    private bool _isInitialized;
    /// <summary>
    /// True while the request manager is not running yet; Update retries as long as it is set.
    /// </summary>
    private bool _permissionRequestWaiting;
    private Action<bool>? _onTestModeToggled;
    private Action<KezLogLevel>? _onLogLevelChanged;
    private Action? _onTestModeHidden;

    public enum PermissionStatus
    {
        Pending = 0,
        Allowed = 1,
        Disallowed = 2,
    }

    /// <summary>Raised with the saved enabled flag; handlers run in the order they were added.</summary>
    public event Action<bool> OnTestModeToggled { add => _onTestModeToggled += value; remove => _onTestModeToggled -= value; }

    /// <summary>
    /// Raised on a level choice and on each UpdateTestModeState, so a handler can receive the same
    /// level twice.
    /// </summary>
    public event Action<KezLogLevel> OnLogLevelChanged { add => _onLogLevelChanged += value; remove => _onLogLevelChanged -= value; }

    /// <summary>
    /// Raised when the tester closes the panel; the hiding done before a tier or region popup does
    /// not raise it.
    /// </summary>
    public event Action OnTestModeHidden { add => _onTestModeHidden += value; remove => _onTestModeHidden -= value; }

    /// <summary>The test-mode component; created on first use, nothing once it has been destroyed.</summary>
    public static KezBaseTestMode? Instance
    {
        // The destroyed flag blocks re-creation, so a late caller gets null instead of a fresh,
        // uninitialised object.
        get
        {
            var holder = _holder.Value;
            if (IsAlive(holder.Instance)) return holder.Instance;
            if (holder.WasDestroyed) return null;
            var go = new GameObject(baseName);
            holder.Instance = go.AddComponent<KezBaseTestMode>();
            DontDestroyOnLoad(go);
            return holder.Instance;
        }
    }

    public PermissionStatus Permission => permissionStatus;

    public bool IsAllowed => permissionStatus == PermissionStatus.Allowed;

    /// <summary>
    /// Needs both the saved switch and this launch's permission. A saved true with a pending or
    /// refused request gives false, and so does a missing data manager, because null == true is
    /// false.
    /// </summary>
    public bool IsEnabled => _dataManager?.Data.IsTestModeEnabled == true && IsAllowed;

    /// <summary>
    /// Reads as Production until Initialize has created the data manager.
    /// </summary>
    public KezBaseTestModeTierType TierType => _dataManager?.Data.TestModeTierType ?? KezBaseTestModeTierType.Production;

    public KezBaseTestModeForcedRegion ForcedRegion => _dataManager?.Data.TestModeForcedRegion ?? KezBaseTestModeForcedRegion.None;

    public KezBaseTestModeControls? Controls => _controls;

    public KezBaseTestModeAndroidHelper? AndroidHelper => _androidHelper;

    public KezBaseTestModeDataManager? DataManager => _dataManager;

    public static void LogMessage(string message) => KezLogger.Log(LogTag, message);

    /// <summary>First stage: loads the saved choices, binds the shell helper and sets up the hidden panel.</summary>
    public void Initialize()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        LogMessage("Initializing!");
        // Must be loaded before a request is sent, since the address and the expected phrase come
        // from here.
        _settings = KezBaseTestModeSettings.Load();
        _dataManager = new KezBaseTestModeDataManager();
        _androidHelper = new KezBaseTestModeAndroidHelper();
        _androidHelper.Initialize();

        var panel = new GameObject(KezBaseTestModeControls.ObjectName);
        panel.Transform.SetParent(Transform, false);
        _controls = panel.AddComponent<KezBaseTestModeControls>();
        // The panel only raises events; saving and notifying happen in these handlers.
        _controls.OnToggleClicked += HandleToggleClicked;
        _controls.OnLogLevelSelected += HandleLogLevelSelected;
        _controls.OnCloseClicked += HandleCloseClicked;
        _controls.OnTierSelected += HandleTierSelected;
        _controls.OnForcedRegionSelected += HandleForcedRegionSelected;
        _controls.Initialize();

        // The delegate reads the saved region each time it is called, so it needs no refresh when
        // the choice changes.
        KezWebRequest.ForcedRegionProvider = ForcedRegionParameter;
    }

    /// <summary>
    /// Second stage: asks the permission address on every launch (a saved "on" grants nothing by itself) and
    /// tells the saved state at once.
    /// </summary>
    public void StartCheckTestModeEnvironment()
    {
        // Covers a caller that skipped the first stage; UpdateTestModeState below needs the data
        // manager.
        if (_dataManager == null) Initialize();
        LogMessage("Starting permission request.");
        StartPermissionRequest();
        UpdateTestModeState();
    }

    /// <summary>
    /// Sends the saved values to the listeners, the enabled flag first and then the log level. The
    /// flag is the raw saved one, sent even while permission is pending; IsEnabled is the value
    /// that also takes permission into account. Initialize must have run.
    /// </summary>
    public void UpdateTestModeState()
    {
        var data = _dataManager!.Data;
        _onTestModeToggled?.Invoke(data.IsTestModeEnabled);
        _onLogLevelChanged?.Invoke(data.LogLevel);
    }

    /// <summary>
    /// Call this after Initialize: before that there is no panel and the registration is dropped
    /// silently.
    /// </summary>
    public void RegisterCustomButton(string displayName, Color color, Action callback) => _controls?.RegisterCustomButton(displayName, color, callback);

    public void Quit() => Application.Quit();

    protected override void OnDestroy()
    {
        var holder = _holder.Value;
        // Only the registered instance marks the holder; another copy being destroyed leaves it
        // alone.
        if (ReferenceEquals(holder.Instance, this))
        {
            holder.Instance = null;
            holder.WasDestroyed = true;
        }
        _permissionRequest?.StopRequest();
        // Delegates made from the same method and object compare equal, so the provider is cleared
        // only if it is still this component's own.
        if (KezWebRequest.ForcedRegionProvider == ForcedRegionParameter) KezWebRequest.ForcedRegionProvider = null;
    }

    /// <summary>
    /// None gives null, and another region gives its name in lower case, so GB becomes "gb".
    /// Invariant casing keeps the result independent of the device language.
    /// </summary>
    private string? ForcedRegionParameter()
        => ForcedRegion == KezBaseTestModeForcedRegion.None ? null : ForcedRegion.ToString().ToLowerInvariant();

    protected override void Update()
    {
        if (_permissionRequestWaiting && KezWebRequestManager.IsInitialized) StartPermissionRequest();
    }

    // Sent as soon as the request manager runs; until then test mode stays pending.
    private void StartPermissionRequest()
    {
        // Recomputed on each call: once the manager runs, the flag drops to false, Update stops
        // retrying and the waiting request is sent once.
        _permissionRequestWaiting = !KezWebRequestManager.IsInitialized;
        if (_permissionRequestWaiting) return;
        _permissionRequest = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(_settings.TestModeUrl));
        _permissionRequest.OnRequestDone += HandlePermissionRequestDone;
    }

    private void HandlePermissionRequestDone(KezWebRequestResponseData? response)
    {
        _permissionRequest = null;
        // The comparison is exact and case-sensitive: a missing reply, an error or one extra
        // character in the text, such as a trailing line break, counts as a refusal.
        bool allowed = response != null && !response.HasError && string.Equals(response.TextData, _settings.TestModePhrase, StringComparison.Ordinal);
        CompletePermission(allowed);
    }

    /// <summary>Stands in for the permission address's answer.</summary>
    internal void CompletePermissionForTests(bool allowed) => CompletePermission(allowed);

    /// <summary>
    /// Records the answer and, if allowed, opens and fills the panel, then notifies the listeners
    /// again. A refusal only sets the status: the panel stays hidden and no event is raised.
    /// Initialize must have run, because the panel and the data manager are used without a check.
    /// </summary>
    private void CompletePermission(bool allowed)
    {
        LogMessage("Permission request completed.");
        permissionStatus = allowed ? PermissionStatus.Allowed : PermissionStatus.Disallowed;
        if (!allowed) return;
        LogMessage("Enabling controls.");
        _controls!.EnableControls(_dataManager!.IsForcedModeOn);
        _controls.DisplayTestMode(_dataManager.Data);
        UpdateTestModeState();
    }

    private void HandleToggleClicked()
    {
        LogMessage("Toggled!");
        _dataManager!.SetIsEnabled(!_dataManager.Data.IsTestModeEnabled);
        _controls!.DisplayTestMode(_dataManager.Data);
        UpdateTestModeState();
    }

    /// <summary>
    /// Makes no display call; the panel's own Update notices the new level in the data object it
    /// was given.
    /// </summary>
    private void HandleLogLevelSelected(KezLogLevel level)
    {
        LogMessage("Selecting LogLevel " + level + ".");
        _dataManager!.SetLogLevel(level);
        _onLogLevelChanged?.Invoke(_dataManager.Data.LogLevel);
    }

    private void HandleCloseClicked()
    {
        LogMessage("Closing controls.");
        _controls!.HideControls();
        _onTestModeHidden?.Invoke();
    }

    /// <summary>
    /// Hides the panel and asks for confirmation. Nothing is saved until the popup's callback runs,
    /// and the app quits right after saving.
    /// </summary>
    private void HandleTierSelected(KezBaseTestModeTierType tier)
    {
        LogMessage("Selecting Tier " + tier + ".");
        _controls!.HideControls();
        string message = "This app is going to quit now. The next time you open it, Test Mode is going to be set to the " + tier
            + " tier.\n\n" + Faces[Random.Range(0, Faces.Length)];
        var configuration = new KezGenericPopupConfiguration(message, "Oh ok!", HeaderIcons.None, "", true, false, -1);
        KezGenericPopupManager.ShowPopup(configuration, () =>
        {
            _androidHelper!.SaveTestModeTierType(tier.ToString());
            _dataManager!.SetTierType(tier);
            // Choosing Production also drops a saved forced region, so none is carried into the
            // next launch.
            if (tier == KezBaseTestModeTierType.Production) _dataManager.SetForcedRegion(KezBaseTestModeForcedRegion.None);
            Quit();
        });
    }

    private void HandleForcedRegionSelected(KezBaseTestModeForcedRegion region)
    {
        LogMessage(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Selecting Forced Region: {0}", region));
        _controls!.HideControls();
        if (region != KezBaseTestModeForcedRegion.None)
        {
            string message = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "This app is going to quit now. Please select which environment you'd like to use with the region <color=orange>{0}</color>. \n\n d=====(￣▽￣*)b", region);
            var configuration = new KezGenericPopupConfiguration(message, "Preview", "Staging", HeaderIcons.None, "", true, false, -1);
            // The callback's flag picks the tier: true saves Preview, false saves Staging.
            // Production is not offered together with a forced region.
            KezGenericPopupManager.ShowPopup(configuration, isRight =>
                SaveRegionAndQuit(isRight ? KezBaseTestModeTierType.Preview : KezBaseTestModeTierType.Staging, region), null, null);
            return;
        }
        // Read before the popup opens, so the tier named in the message is the one that gets
        // saved.
        var tier = TierType;
        string noneMessage = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "This app is going to quit now and your location will be used to determine your region on the next launch in the <color=yellow>{0}</color> environment. \n\n d=====(￣▽￣*)b", tier);
        var noneConfiguration = new KezGenericPopupConfiguration(noneMessage, "OK", HeaderIcons.None, "", true, false, -1);
        KezGenericPopupManager.ShowPopup(noneConfiguration, () => SaveRegionAndQuit(tier, region));
    }

    /// <summary>
    /// Both writes come before Quit, so the tier and the region change together for the next
    /// launch.
    /// </summary>
    private void SaveRegionAndQuit(KezBaseTestModeTierType tier, KezBaseTestModeForcedRegion region)
    {
        _androidHelper!.SaveTestModeTierType(tier.ToString());
        _dataManager!.SetTierType(tier);
        _dataManager.SetForcedRegion(region);
        Quit();
    }

    private sealed class Holder
    {
        public KezBaseTestMode? Instance;
        public bool WasDestroyed;
    }
}
