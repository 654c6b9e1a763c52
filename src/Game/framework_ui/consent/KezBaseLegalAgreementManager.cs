/*
 * Decides at start-up whether a parent must be asked for consent, and passes the resulting status
 * to the callback given to HandleLegalCheck. Initialize has to run first, because it loads the
 * built-in record into PrivacyPolicyData and connects the controller's answer to this class. The
 * check then either calls back at once, or opens the popup and calls back after the parent agrees.
 * A refusal in the popup quits the application without reaching the callback. The callback, the
 * record and the instance are static, so the whole process shares them.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The consent check at every start-up, before the modules initialise: shows the consent popup when the parent must
/// agree, stores the answer and gives the start-up one outcome (a refusal in the popup quits the application).
/// </summary>
public sealed class KezBaseLegalAgreementManager
{
    public const string ClassName = "KezBaseLegalAgreementManager";
    public const string DurationParameter = "Duration";
    public const string FetchDurationEvent = "PrivacyPolicyFetchDuration";

    /// <summary>The built-in record: version 0 for the China region, with its page paths.</summary>
    public const string DefaultPrivacyPolicyRecordPaths = """
        {"version":0,"region":"China","urlThirdPartySdkList":"/privacy/gelq/sdk/android/index.html","urlUserProfileList":"/privacy/gelq/infoCollection/android/index.html","urlPermissionDescription":"/privacy/gelq/permissionDesc/android/index.html"}
        """;

    private static KezBaseLegalAgreementManager? _instance;
    /// <summary>
    /// A single slot: a second HandleLegalCheck replaces the callback of the first, and the
    /// callback stays set after it has run.
    /// </summary>
    private static Action<KezBaseLegalAgreementStatus>? _legalCheckComplete;

    private bool _isInitialized;
    private KezBasePrivacyPolicyController? privacyPolicyController;

    public static KezBaseLegalAgreementManager Instance => _instance ??= new KezBaseLegalAgreementManager();

    public static KezPrivacyPolicyData? PrivacyPolicyData { get; set; }

    public event Action? OnGameAccessAllowed;

    public bool IsInitialized => _isInitialized;

    public KezBasePrivacyPolicyController? PrivacyPolicyController => privacyPolicyController;

    /// <summary>The stored consent status is Decline.</summary>
    public bool HasDeclinedAgreement => Preferences.GetInt(KezPrivacyPolicyDataHelper.StatusOfPrivacyPolicyKey) == (int)KezBaseLegalAgreementStatus.Decline;

    /// <summary>
    /// A repeated call returns at once, so each instance subscribes to its controller and to the
    /// module event a single time.
    /// </summary>
    public void Initialize()
    {
        if (_isInitialized) return;
        KezPrivacyPolicyConsoleCommand.Initialize();
        PrivacyPolicyData = KezPrivacyPolicy.PrivacyPolicyData;
        privacyPolicyController = new KezBasePrivacyPolicyController();
        privacyPolicyController.OnGameAccessAllowed += PrivacyPolicyController_OnGameAccessAllowed;
        // The built-in text gives region China, so the region test of the start-up check holds
        // until PrivacyPolicyData is replaced.
        var record = JsonRecords.FromJson<KezPrivacyPolicyData>(DefaultRecordText()) ?? new KezPrivacyPolicyData();
        PrivacyPolicyData = record;
        KezPrivacyPolicy.UpdatePrivacyPolicyURL(record);
        KezBaseEventAggregator.GetEvent<OnAllModulesInitializedEvent>().Subscribe(HandleOnAllModulesInitialized);
        _isInitialized = true;
    }

    /// <summary>The built-in record with its page paths on the legal pages' base address.</summary>
    private static string DefaultRecordText()
        => DefaultPrivacyPolicyRecordPaths.Replace("\"/privacy/", "\"" + KezPrivacyPolicy.Base + "/privacy/", StringComparison.Ordinal);

    /// <summary>
    /// When no popup is needed, the callback runs before this method returns.
    /// </summary>
    public static void HandleLegalCheck(Action<KezBaseLegalAgreementStatus> callback)
    {
        KezConsentLogger.Log(ClassName, "HandleLegalCheck");
        _legalCheckComplete = callback;
        Instance.CheckLegalLegalAgreementStatus();
    }

    private void CheckLegalLegalAgreementStatus()
    {
        if (KezBaseLegalAgreementsChinaPIPLValidator.IsAndroidKezChinaPIPLEnabled)
        {
            _legalCheckComplete?.Invoke(KezBaseLegalAgreementStatus.NoNeeded);
            return;
        }
        KezConsentLogger.Log(ClassName, "CheckLegalLegalAgreementStatus...");
        // An acceptance counts only for the latest policy version; with an older one the parent is
        // asked again.
        if (KezPrivacyPolicyDataHelper.GetStatusOfPrivacyPolicy() == KezBaseLegalAgreementStatus.Accepted)
        {
            if (KezPrivacyPolicy.CheckIfAgreedPrivacyPolicyIsLatestVersion()) _legalCheckComplete?.Invoke(KezBaseLegalAgreementStatus.Accepted);
            else ShowPopup();
            return;
        }
        // Any stored status except Accepted gets here, Decline included. With the offline flag
        // off, region China opens the popup and another region answers NoNeeded.
        if (RequireLegalAgreementCheckAtAppStart()) ShowPopup();
        else _legalCheckComplete?.Invoke(KezBaseLegalAgreementStatus.NoNeeded);
    }

    private void ShowPopup() => (privacyPolicyController ??= new KezBasePrivacyPolicyController()).ShowPopup();

    /// <summary>
    /// Without a KezBase instance the flag counts as off, and the case-sensitive region match
    /// decides alone.
    /// </summary>
    private static bool RequireLegalAgreementCheckAtAppStart()
        => KezBase.Instance?.RuntimeCoreData.BaseInformationData.PrivacyPolicyShowPopupInOfflineState == true
            || string.Equals(PrivacyPolicyData?.region, nameof(KezBaseRegion.China), StringComparison.Ordinal);

    public void PrivacyPolicyController_OnGameAccessAllowed(bool agree)
    {
        // Listeners run before the status is stored, so during this event they still read the
        // earlier one; the start-up callback runs after the store.
        OnGameAccessAllowed?.Invoke();
        var status = agree ? KezBaseLegalAgreementStatus.Accepted : KezBaseLegalAgreementStatus.Decline;
        KezPrivacyPolicyDataHelper.CacheStatusOfPrivacyPolicy(status);
        _legalCheckComplete?.Invoke(status);
    }

    private void HandleOnAllModulesInitialized()
    {
        // Unsubscribing first keeps the duration to one log entry for each Initialize.
        KezBaseEventAggregator.GetEvent<OnAllModulesInitializedEvent>().Unsubscribe(HandleOnAllModulesInitialized);
        int duration = KezPrivacyPolicyDataFetcher.Instance.FetchingDuration;
        KezAnalytics.Instance.SensorsData.LogEvent(FetchDurationEvent, new Dictionary<string, object?> { [DurationParameter] = duration });
    }

    /// <summary>
    /// Dropping the instance makes the next use of Instance build a new one, which needs Initialize
    /// again.
    /// </summary>
    internal static void ResetForTests()
    {
        _instance = null;
        _legalCheckComplete = null;
        PrivacyPolicyData = null;
    }
}
