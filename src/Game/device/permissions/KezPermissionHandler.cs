/*
 * Runs permission requests from the game to the platform helper and brings the answers back
 * through two public delegates. Initialize must come first: it creates the helper, hooks up the
 * forwarding methods and only then lets requests through. RequestPermission either goes straight
 * to the helper or shows a popup first, and a refusal there counts as a denial. ShowSettingsPopup
 * uses the same popup to lead to the settings page. Both popup routes log one event when shown and
 * another when answered.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Device;

/// <summary>
/// The permission module: checks and asks for runtime permissions through one platform helper, with a rationale
/// popup first where the request's mode says so, and reports each outcome with the permission type.
/// </summary>
public sealed class KezPermissionHandler : IKezBaseModuleProxy
{
    public const string ModuleKey = KezBaseModuleKeys.KezPermissions;
    public const string PopupShowEvent = "KezPermission_Popup_Show";
    public const string PopupClickEvent = "KezPermission_Popup_Click";
    public const string PermissionTypeParam = "PermissionType";
    public const string PermissionResultParam = "PermissionResult";
    public const string ResultAllow = "Allow";
    public const string ResultCancel = "Cancel";

    /// <summary>
    /// Bare names without the "android.permission." prefix, compared case-sensitively with the
    /// request's type text.
    /// </summary>
    public static readonly IReadOnlyList<string> AndroidSensitivePermissions =
    [
        "CAMERA", "RECORD_AUDIO", "WRITE_EXTERNAL_STORAGE", "READ_EXTERNAL_STORAGE", "ACCESS_FINE_LOCATION", "ACCESS_COARSE_LOCATION", "WRITE_SETTINGS",
    ];

    private static readonly PerEngineState<Holder> _holder = new();

    private bool _isInitialized;
    private IKezPermissionHelper? _permissionHelper;

    public enum ShowRationaleType
    {
        Never = 0,
        IfRequired = 1,
        Always = 2,
    }

    /// <summary>The handler the framework initialised; none before that.</summary>
    public static KezPermissionHandler? Instance
    {
        get => _holder.Value.Instance;
        private set => _holder.Value.Instance = value;
    }

    /// <summary>Where tests put a helper of their own instead of the platform's.</summary>
    internal static Func<IKezPermissionHelper>? HelperFactoryOverride { get; set; }

    /// <summary>
    /// A plain delegate field, not an event, so subscribe with += ; a simple assignment would throw
    /// out the other listeners.
    /// </summary>
    public Action<string>? OnPermissionRequestAuthorized;

    public Action<string>? OnPermissionRequestDenied;

    internal IKezPermissionHelper? PermissionHelper => _permissionHelper;

    public void Initialize()
    {
        Instance = this;
        _permissionHelper = HelperFactoryOverride?.Invoke() ?? CreatePlatformHelper();
        // The forwarding methods read the public delegates only when an answer comes, so listeners
        // may subscribe before or after this call.
        _permissionHelper.AddAuthorizedHandler(ForwardAuthorized);
        _permissionHelper.AddDeniedHandler(ForwardDenied);
        // Set before the initialised event is published, so a listener to that event can already
        // request a permission.
        _isInitialized = true;
        KezBaseLanguageManager.Instance.LoadModuleLanguage(ModuleKey, null);
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Publish(ModuleKey);
    }

    public void Launch() => KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Publish(ModuleKey);

    public void Dispose()
    {
    }

    public string GetModuleKey() => ModuleKey;

    public bool IsModuleOnScreen() => false;

    public bool IsModuleInTheBackground() => false;

    public bool TryMoveModuleToScreen() => false;

    public bool TryMoveModuleToBackground() => false;

    /// <summary>Granted now; false before the module is initialised.</summary>
    public bool HasPermission(KezPermissionData data) => _permissionHelper?.HasPermission(data) ?? false;

    /// <summary>The system may still be asked; false when only the settings page can grant it (or before initialisation).</summary>
    public bool CanRequestPermission(KezPermissionData data) => _permissionHelper?.CanRequestPermission(data) ?? false;

    /// <summary>
    /// Sends the request on without first checking HasPermission or CanRequestPermission. The
    /// outcome comes later through the two delegates, not as a return value.
    /// </summary>
    public void RequestPermission(KezPermissionRequestData request)
    {
        // Before Initialize the request is dropped and neither delegate is called. Past this check
        // _permissionHelper is set, which the null-forgiving calls below rely on.
        if (!_isInitialized) return;
        string type = request.permissionData.permissionType;
        // With IfRequired, "CAMERA" on Android in a Chinese language shows the popup first, while
        // the same request on iOS goes straight to the helper. Never and any undefined value also
        // skip the popup.
        bool showRationale = request.showRationale switch
        {
            ShowRationaleType.Always => true,
            ShowRationaleType.IfRequired => IsSensitive(type) && IsAndroidChinaMarket(),
            _ => false,
        };
        if (!showRationale)
        {
            _permissionHelper!.RequestPermission(request.permissionData);
            return;
        }
        ShowRationalePopup(type, request.rationale, request.nativePopup, accepted =>
        {
            // Refusing the popup keeps the system dialog from being asked for, so the denial is
            // raised here; listeners hear it just as they hear one from the system.
            if (accepted) _permissionHelper!.RequestPermission(request.permissionData);
            else OnPermissionRequestDenied?.Invoke(type);
        });
    }

    public void ShowAppSettings()
    {
        if (_permissionHelper == null)
        {
            KezPermissionLogger.LogError("The settings page cannot open before the permission module is initialised.");
            return;
        }
        _permissionHelper.ShowAppSettings();
    }

    /// <summary>
    /// The answer passed to the callback says only whether the user agreed to go to the settings,
    /// not whether the permission was then granted. A refusal here does not raise
    /// OnPermissionRequestDenied.
    /// </summary>
    public void ShowSettingsPopup(string type, Action<bool>? callback, bool nativePopup)
    {
        ShowRationalePopup(type, KezPermissionDefaultRationale.GetLocalizedSettingsRedirect(type), nativePopup, accepted =>
        {
            // The settings page is asked for before the callback runs.
            if (accepted) ShowAppSettings();
            callback?.Invoke(accepted);
        });
    }

    public static bool IsSensitive(string type) => AndroidSensitivePermissions.Contains(type, StringComparer.Ordinal);

    /// <summary>
    /// True on Android when either the game's region is China or the current language is Chinese;
    /// one of them is enough.
    /// </summary>
    public static bool IsAndroidChinaMarket()
    {
        if (!KezDevicePlatform.IsAndroid) return false;
        // With no KezBase instance the comparison is false, and the language alone decides.
        bool chinaRegion = KezBase.Instance?.RuntimeCoreData.GameInformationData.Region == KezBaseRegion.China;
        return chinaRegion || KezBaseLanguageManager.Instance.IsCurrentLanguageChinese;
    }

    /// <summary>
    /// Desktop players fall to the editor helper, although KezDevicePlatform.UsesAndroidPlugins is
    /// true for them.
    /// </summary>
    private static IKezPermissionHelper CreatePlatformHelper() => KezDevicePlatform.Current switch
    {
        RuntimePlatform.IPhonePlayer => new KezPermissionHelperIOS(),
        RuntimePlatform.Android => new KezPermissionHelperAndroid(),
        _ => new KezPermissionHelperEditor(),
    };

    private void ForwardAuthorized(string type) => OnPermissionRequestAuthorized?.Invoke(type);

    private void ForwardDenied(string type) => OnPermissionRequestDenied?.Invoke(type);

    /// <summary>
    /// Shared by requests and the settings popup. The caller gives the finished text and what to do
    /// with the answer; the type serves only the analytics events.
    /// </summary>
    private static void ShowRationalePopup(string type, string text, bool nativePopup, Action<bool> onAnswer)
    {
        LogEvent(PopupShowEvent, new Dictionary<string, object?> { [PermissionTypeParam] = type });
        // The click is logged before onAnswer, so the event is sent ahead of any system dialog or
        // settings page the answer leads to.
        void Answer(bool accepted)
        {
            LogEvent(PopupClickEvent, new Dictionary<string, object?>
            {
                [PermissionTypeParam] = type,
                [PermissionResultParam] = accepted ? ResultAllow : ResultCancel,
            });
            onAnswer(accepted);
        }
        string accept = KezPermissionDefaultRationale.GetLocalizedAccept();
        string decline = KezPermissionDefaultRationale.GetLocalizedDecline();
        if (nativePopup)
        {
            // The native dialog answers with a number: 1 becomes accepted, and 0, which covers the
            // back key too, becomes a refusal. The generic popup below gives a bool already.
            KezNativePopup.ShowPopup("", text, accept, decline, option => Answer(option == KezNativePopup.YesOption));
            return;
        }
        var configuration = new KezGenericPopupConfiguration(text, accept, decline, HeaderIcons.Bravik_PointAt, "", true, false, -1);
        KezGenericPopupManager.ShowPopup(configuration, (Action<bool>)Answer);
    }

    private static void LogEvent(string name, Dictionary<string, object?> parameters)
        => KezAnalytics.Instance.SensorsData.LogEvent(name, parameters);

    /// <summary>
    /// Both values are static and would carry over into the next test; a leftover factory would be
    /// used by the next Initialize.
    /// </summary>
    internal static void ResetForTests()
    {
        _holder.Value.Instance = null;
        HelperFactoryOverride = null;
    }

    /// <summary>
    /// A class, so that setting Instance through _holder.Value changes the kept object and not a
    /// copy.
    /// </summary>
    private sealed class Holder
    {
        public KezPermissionHandler? Instance;
    }
}
