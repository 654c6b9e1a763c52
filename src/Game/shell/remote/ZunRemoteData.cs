/*
 * Keeps one child's lesson progress in memory, in the preferences and in the account's cloud save,
 * and starts the reward exchange. DownloadData shows the local copy first and then lets the cloud
 * answer replace it; UploadData stores locally and sends only once that answer has arrived. Login,
 * logout, child changes and the all-data event drive these calls, sharing the flags for cloud
 * readiness, received data and login type. Local keys are built from the current login and child,
 * so content has to be saved while its owner is still current.
 */
using BravikWorld.Analytics;
using BravikWorld.Account;
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Lessons;
using BravikWorld.NativeShell;
using BravikWorld.ParentCentre;

namespace BravikWorld.Shell;

/// <summary>
/// The per-child data that follows the child across devices: the lessons' progress, kept locally per account and
/// child and in the account's cloud save, and the mascots' rewards through <see cref="ZunUserRewardData"/>.
/// Progress is always stored locally; it is uploaded only for a logged-in user once the cloud copy has arrived.
/// </summary>
public sealed class ZunRemoteData : Singleton<ZunRemoteData>
{
    /// <summary>
    /// Written into each record and checked on reading together with the subtype. Changing either
    /// number makes records already stored locally or in the cloud be ignored.
    /// </summary>
    public const int REMOTE_DATA_TYPE = 12;
    public const int REMOTE_DATA_IV_SUB_TYPE = 0;
    public const string REMOTE_DATA_PREFERENCE_KEY = "Remote_Data_";
    public const string LOGOUT_BACK_TO_SPLASH_MESSAGE = "LogoutSuccessAlert";
    public const string CHANGE_KIDS_BACK_TO_SPLASH_MESSAGE = "ChangeKidsAlert";
    public const string OK_BUTTON_KEY = "OK";
    private const string LogTag = "ZunRemoteData";

    /// <summary>
    /// Set by an accepted cloud answer and lowered on login, child change and clearing. While it is
    /// false UploadData writes only locally, so older local progress cannot overwrite the cloud
    /// copy.
    /// </summary>
    private bool _remoteDataAlready;
    private ZunRemoteDataContent _dataContent = new();
    /// <summary>
    /// The child last seen by the handlers; 0 marks that none is active, so the next child change
    /// is treated as a sign-in.
    /// </summary>
    private long _kidsID;
    /// <summary>
    /// Decides who starts the first download: a login before all data has arrived leaves it to
    /// HandleOnAllDataReceived, a later login starts it itself.
    /// </summary>
    private bool _haveAllData;
    private ZunUserRewardData _userRewardData = new();
    /// <summary>
    /// Remembered from the login because the logout paths test it without asking the account
    /// manager again.
    /// </summary>
    private bool _isPhoneNumberLogin;
    /// <summary>
    /// Held so that Unintialize unsubscribes from the same object that Initialize subscribed to.
    /// </summary>
    private KezAccountManager? _accountManager;

    /// <summary>
    /// Raised when progress is loaded from the local or the cloud copy, not when
    /// SetInteractVideoData changes it.
    /// </summary>
    public event Action<string>? OnInteractVideoDataChange;

    public string InteractVideoData => _dataContent.IV;

    public bool IsRemoteDataAlready => _remoteDataAlready;

    public ZunUserRewardData UserRewardData => _userRewardData;

    public static bool IsUserLogin => KezBaseAccountProxyManager.Instance.IsUserLoggedIn();

    protected override void Initialize()
    {
        _remoteDataAlready = false;
        IV_RemoteDataController.CreateSingleton();
        _isPhoneNumberLogin = KezBaseAccountProxyManager.Instance.IsCurrentAccountTypePhoneNumber();
        if (IsUserLogin) NativeUIHelper.IsLogOuting = false;
        KezBaseAccountProxyManager.Instance.OnUserLoginStateChanged += OnUserLoginStateChanged;
        KezBaseAccountProxyManager.Instance.OnInitialUserDataReceived += OnInitialUserDataReceived;
        _accountManager = KezAccount.Instance?.AccountManager;
        if (_accountManager != null)
        {
            _accountManager.OnLogOut += HandleOnAccountLogout;
            _accountManager.OnActiveKidChanged += HandleOnActiveKidChanged;
        }
        _kidsID = KezAccount.Instance?.ActiveKidId ?? 0;
        _userRewardData = new ZunUserRewardData();
        // Sets the service address, so it has to come before DownloadData, which may start the
        // reward exchange.
        _userRewardData.Initialize();
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Subscribe(HandleOnAllDataReceived);
        DownloadData();
    }

    protected override void Unintialize()
    {
        KezBaseAccountProxyManager.Instance.OnUserLoginStateChanged -= OnUserLoginStateChanged;
        KezBaseAccountProxyManager.Instance.OnInitialUserDataReceived -= OnInitialUserDataReceived;
        if (_accountManager != null)
        {
            _accountManager.OnLogOut -= HandleOnAccountLogout;
            _accountManager.OnActiveKidChanged -= HandleOnActiveKidChanged;
        }
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Unsubscribe(HandleOnAllDataReceived);
        UploadData();
    }

    public void SetInteractVideoData(string text)
    {
        _dataContent.IV = text ?? "";
        UploadData();
    }

    public void UploadData()
    {
        // Saved before the checks, so progress survives on the device when the user is logged out
        // or the upload fails.
        SaveLocalizationData();
        if (!_remoteDataAlready || !IsUserLogin || KezAccount.Instance == null) return;
        KezAccount.Instance.UploadGameData(KezAccount.Instance.ActiveKidId, GetSaveDataJSON(_dataContent),
            (success, answer) =>
            {
                if (success) KezLogger.Log(LogTag, "Remote Data Upload Success: " + answer);
            },
            attempt => KezLogger.LogWarning(LogTag, "Remote Data Upload Try Again " + attempt));
    }

    public void DownloadData()
    {
        // The local copy comes first, so the child has progress to show while the request runs and
        // keeps it if the request fails.
        ReadLocalizationData();
        if (!IsUserLogin || KezAccount.Instance == null) return;
        _userRewardData.BeginSync();
        var account = KezAccount.Instance;
        // Captured so that the answer can be compared with the child who is active when it
        // arrives.
        long kid = account.ActiveKidId;
        account.DownloadGameData(kid, GetSaveDataJSON(new ZunRemoteDataContent()),
            (success, text) =>
            {
                // An answer for a child or login that is no longer current is dropped.
                if (!success || !IsUserLogin || account.ActiveKidId != kid) return;
                // A valid cloud record replaces the local progress; text that is empty, unreadable
                // or of another type leaves it as it is.
                GetDataContentByJSON(text, _dataContent);
                // Raised before the event, so a listener that calls SetInteractVideoData in
                // response can already upload.
                _remoteDataAlready = true;
                KezLogger.Log(LogTag, "Remote Data Download Success: " + text);
                OnInteractVideoDataChange?.Invoke(_dataContent.IV);
                SaveLocalizationData();
                MessageCenter.Instance.TriggerEvent(MessageID.Common_RemoteDataChanged, MessageReceiverID.UNLINKED);
            },
            attempt => KezLogger.LogWarning(LogTag, "Remote Data Download Try Again " + attempt));
    }

    /// <summary>
    /// Nothing is queued while logged out. The bulk upload started by DownloadData is built from
    /// the rewards owned on the device, so it covers earlier ones.
    /// </summary>
    public void UploadRewardData(int rewardId)
    {
        if (IsUserLogin) _userRewardData.UploadUserRewardData(rewardId);
    }

    public void ResetData() => ClearData();

    public string GetRecordDataKey()
    {
        if (!IsUserLogin) return "";
        // User 42 with child 7 gives "42_7", stored under "Remote_Data_42_7".
        return string.Format("{0}_{1}", KezBaseAccountProxyManager.Instance.GetAccountUserID(), KezAccount.Instance?.ActiveKidId ?? 0);
    }

    public void ReadLocalizationData()
    {
        // Each account and child starts from their own copy, never from the previous child's.
        _dataContent = new ZunRemoteDataContent();
        GetDataContentByJSON(Preferences.GetString(REMOTE_DATA_PREFERENCE_KEY + GetRecordDataKey(), ""), _dataContent);
        // Raised even when nothing was stored, so that listeners let go of the previous child's
        // progress.
        OnInteractVideoDataChange?.Invoke(_dataContent.IV);
    }

    public string SaveLocalizationData()
    {
        string text = GetSaveDataJSON(_dataContent);
        Preferences.SetString(REMOTE_DATA_PREFERENCE_KEY + GetRecordDataKey(), text);
        Preferences.Save();
        return text;
    }

    /// <summary>The content inside an inner record inside the outer record, each written as JSON text.</summary>
    public static string GetSaveDataJSON(ZunRemoteDataContent content)
    {
        // The inner record becomes a string field of the outer one, so its quotes are escaped and
        // GetDataContentByJSON has to parse twice, outer first.
        string inside = JsonRecords.ToJson(new ZunRemoteDataInsideData { data = content, subtype = REMOTE_DATA_IV_SUB_TYPE });
        return JsonRecords.ToJson(new ZunRemoteDataRequestData { data = inside, type = REMOTE_DATA_TYPE });
    }

    /// <summary>Takes the content of a record text of the right type and subtype; anything else changes nothing.</summary>
    public static void GetDataContentByJSON(string? text, ZunRemoteDataContent content)
    {
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            var outer = JsonRecords.FromJson<ZunRemoteDataRequestData>(text);
            if (outer == null || outer.type != REMOTE_DATA_TYPE) return;
            var inside = JsonRecords.FromJson<ZunRemoteDataInsideData>(outer.data);
            if (inside == null || inside.subtype != REMOTE_DATA_IV_SUB_TYPE) return;
            // Assigned only after both checks have passed, so a failure at any step leaves the
            // caller's content whole.
            content.IV = inside.data.IV;
        }
        catch (ArgumentException e)
        {
            KezLogger.LogError(LogTag, "A per-child record could not be read: " + e.Message);
        }
    }

    private void OnUserLoginStateChanged(bool isLoggedIn)
    {
        if (!isLoggedIn)
        {
            NativeUIManager.CleanUserToken();
            // Only a phone number login has its rewards reset on logout; for other account types
            // they stay on the device.
            if (_isPhoneNumberLogin)
            {
                KezLogger.Log(LogTag, "ClearRewardData == ");
                _userRewardData.ClearRewardData();
            }
            return;
        }
        NotePhoneNumberLogin();
        AnalHelper.Log(AnalEvent.Pelvo_Login_Success, AnalyticsType.All);
        _kidsID = KezAccount.Instance?.ActiveKidId ?? 0;
        RemoteGameStateManager.Instance.UpdateGameStorePlanState();
        NativeUIManager.SendUserToken();
        IV_RemoteDataController.Instance.RefreshData();
        // The flag may still stand for the previous account, so uploads wait for this account's
        // own cloud copy.
        _remoteDataAlready = false;
        if (_haveAllData) DownloadData();
        NativeUIHelper.IsLogOuting = false;
    }

    private void HandleOnAllDataReceived()
    {
        if (IsUserLogin)
        {
            NotePhoneNumberLogin();
            DownloadData();
            NativeUIHelper.IsLogOuting = false;
        }
        // Set for logged-out users too, so that a login from now on downloads at once.
        _haveAllData = true;
    }

    private void OnInitialUserDataReceived()
    {
        if (IsUserLogin) NotePhoneNumberLogin();
    }

    private void NotePhoneNumberLogin()
    {
        _isPhoneNumberLogin = KezBaseAccountProxyManager.Instance.IsCurrentAccountTypePhoneNumber();
        KezLogger.Log(LogTag, "_isPhoneNumberLogin == " + _isPhoneNumberLogin);
    }

    private void HandleOnAccountLogout()
    {
        NativeUIHelper.IsLogOuting = true;
        RemoteGameStateManager.Instance.UpdateGameStorePlanState();
        // Reset ahead of the language check, so that in every language the next active child
        // counts as a sign-in.
        _kidsID = 0;
        if (!LanguageUtility.IsChineseExceptTraditional) return;
        ClearData();
        ClearDataAndBackToSplashScreen(LocalizeStringManager.Translate(LOGOUT_BACK_TO_SPLASH_MESSAGE));
    }

    private void HandleOnActiveKidChanged(long kidId)
    {
        // A previous child other than 0 means a switch between children. In this language setting
        // a switch also clears the device's data and returns to the splash screen.
        if (_kidsID != 0 && LanguageUtility.IsChineseExceptTraditional)
        {
            ClearData();
            ClearDataAndBackToSplashScreen(LocalizeStringManager.Translate(CHANGE_KIDS_BACK_TO_SPLASH_MESSAGE));
        }
        // Read before _kidsID is overwritten: 0 to 7 is a sign-in and leaves the download to the
        // login, while 7 to 9 downloads here.
        bool signingIn = _kidsID == 0;
        _kidsID = kidId;
        _remoteDataAlready = false;
        // A sign-in makes its first child active just before it reports the login, whose handler downloads.
        if (!signingIn) DownloadData();
    }

    private void ClearData()
    {
        // Lowered first, so an UploadData call during the clearing cannot send emptied progress to
        // the cloud.
        _remoteDataAlready = false;
        _dataContent = new ZunRemoteDataContent();
        IV_RemoteDataController.Instance.ResetData();
        LiteGameDataController.DeleteData();
        if (_isPhoneNumberLogin) _userRewardData.ClearRewardData();
    }

    private void ClearDataAndBackToSplashScreen(string message)
    {
        KezMyCenter.Instance.CloseMyCenter();
        _remoteDataAlready = false;
        ClearData();
        // The data is already cleared here; only the message and the return that follows its
        // confirmation are skipped while the suspension popup is showing.
        if (KezAccount.Instance?.IsAccountSuspendedPopupVisible == true) return;
        var popup = new KezGenericPopupConfiguration(message, LocalizeStringManager.Translate(OK_BUTTON_KEY), HeaderIcons.Mobo_Annoyed, "",
            isScalable: true, isTransparent: false, fontSize: -1);
        KezGenericPopupManager.ShowPopup(popup, HandleOnBackToSplashScreen);
    }

    /// <summary>
    /// Runs as the popup's callback and ends the logging-out state that HandleOnAccountLogout began
    /// before handing over to the native screens.
    /// </summary>
    private static void HandleOnBackToSplashScreen()
    {
        NativeUIHelper.IsLogOuting = false;
        NativeUIManager.GotoNativeUI();
    }

    [Serializable]
    public sealed class ZunRemoteDataInsideData
    {
        public ZunRemoteDataContent data = new();
        public int subtype;
    }

    [Serializable]
    public sealed class ZunRemoteDataRequestData
    {
        /// <summary>
        /// Holds the inner record as JSON text, not as a nested object.
        /// </summary>
        public string data = "";
        public int type;
    }
}

/// <summary>The per-child record: the lessons' progress JSON.</summary>
[Serializable]
public sealed class ZunRemoteDataContent
{
    public string IV = "";
}
