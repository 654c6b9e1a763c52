/*
 * Keeps the configuration section and the follower record, starting from cached copies and
 * replacing them as the backend answers. Initialize loads the cache, requests the picture and a
 * fresh follower record, and then listens for the backend section. A section that differs from the
 * cached text replaces it, is saved and triggers the same requests again. Follower replies update
 * the record, its cache and the verified flag before listeners are told. Without a section,
 * requests are skipped and the getters return null, zero, false or empty text.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>
/// The WeChat module's data: the backend section (cached between runs), the follower record from the follow-status
/// service, the follow popup's picture and how often the popup has been shown.
/// </summary>
public sealed class KezWeChatDataManager
{
    public const string ClassName = "KezWeChatDataManager";

    /// <summary>
    /// Created in Initialize, which must run before any request method.
    /// </summary>
    private KezWeChatDataRequestProcessor? _dataRequestProcessor;
    private KezWeChatCMSData? _weChatCMSData;
    private KezWeChatUserData? _weChatUserData;
    private int _currentPopupShownCount;
    /// <summary>
    /// The raw text, kept to compare with the backend's text without parsing either.
    /// </summary>
    private string _cachedWeChatData = "";
    /// <summary>
    /// True once the server has confirmed the follower record; a record from the cache alone does
    /// not count.
    /// </summary>
    private bool _weChatUserDataVerifiedWithServer;
    /// <summary>
    /// The timestamp from the cached section, taken at load and not updated when a new section
    /// arrives.
    /// </summary>
    private string _cachedConfigTimestamp = "";

    public event Action<byte[]>? OnPopupImageLoaded;
    public event Action? OnWeChatUserDataUpdated;
    public event Action? OnUserDataAfterAuthorizationRequestComplete;
    public event Action? OnUserDataAfterAuthorizationRequestFailed;
    public event Action? OnAllDataReceived;

    public KezWeChatCMSData? CMSData => _weChatCMSData;

    public KezWeChatUserData? UserData => _weChatUserData;

    public int CurrentPopupShownCount => _currentPopupShownCount;

    public bool IsUserDataVerifiedWithServer => _weChatUserDataVerifiedWithServer;

    public void Initialize()
    {
        _currentPopupShownCount = Preferences.GetInt(KezWeChatDataKeys.WeChat_Popup_Show_Count, 0);
        // Must exist before LoadCachedData, which already sends requests through it.
        _dataRequestProcessor = new KezWeChatDataRequestProcessor();
        _dataRequestProcessor.OnPopupImageRequestComplete += bytes => OnPopupImageLoaded?.Invoke(bytes);
        // Comes before the subscription, so that the first backend section has a cached text to be
        // compared with.
        LoadCachedData();
        KezBaseEventAggregator.GetEvent<OnWeChatReceiveDataEvent>().Subscribe(OnBackendDataReceived);
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Subscribe(HandleAllDataReceived);
    }

    private void LoadCachedData()
    {
        // Loaded first because its openID is needed for the follower request at the end.
        KezWeChatDataUtils.LoadDataFromJSON(KezWeChatDataKeys.WeChatUserData_Cache_Key, out _weChatUserData);
        _cachedWeChatData = KezWeChatDataUtils.LoadDataFromJSON(KezWeChatDataKeys.WeChatData_Cache_Key, out _weChatCMSData);
        _cachedConfigTimestamp = _weChatCMSData?.configTimestamp ?? "";
        SetCMSVersion();
        // Does nothing without a cached section; the backend handler then makes the request when
        // one arrives.
        RequestPopupImage();
        RequestUpdatedWeChatUserData(_weChatUserData?.openID ?? "");
    }

    private void OnBackendDataReceived(string json)
    {
        // Identical text needs no work, since loading the cache already did the same steps. The
        // subscription stays in place in that case.
        if (_cachedWeChatData.Length > 0 && _cachedWeChatData == json)
        {
            KezWeChatLogger.Log(ClassName, "Cached data and backend data are the same, will not process backend data.");
            return;
        }
        KezWeChatLogger.Log(ClassName, "Received backend data: " + json);
        // The first text that differs ends the subscription, so one new section is handled and
        // later ones are not.
        KezBaseEventAggregator.GetEvent<OnWeChatReceiveDataEvent>().Unsubscribe(OnBackendDataReceived);
        KezWeChatCMSData? parsed = null;
        // Parsing goes into a local, so the cached section stays in use when the text cannot be
        // read.
        if (!KezWeChatDataUtils.SetDataFromJSON(ref parsed, json)) return;
        _weChatCMSData = parsed;
        SetCMSVersion();
        // Saves the text exactly as received, because the next run compares against it character
        // by character.
        KezWeChatDataUtils.SaveData(json, KezWeChatDataKeys.WeChatData_Cache_Key);
        ResetShowCount(parsed!.configTimestamp);
        RequestPopupImage();
        RequestUpdatedWeChatUserData(_weChatUserData?.openID ?? "");
        KezWeChatLogger.Log(ClassName, "CRM enabled status: " + (parsed.crmEnabled ? "True" : "False")
            + " | CRM mini program configs found: " + parsed.miniProgramConfigs.Count.ToString(CultureInfo.InvariantCulture));
    }

    private void ResetShowCount(string newTimestamp)
    {
        // An empty cached timestamp, as on a first run, keeps the count. With "A" cached, a new
        // "A" keeps it too, while "B" sets it to 0 and saves it.
        if (_cachedConfigTimestamp.Length == 0 || _cachedConfigTimestamp == newTimestamp) return;
        _currentPopupShownCount = 0;
        Preferences.SetInt(KezWeChatDataKeys.WeChat_Popup_Show_Count, 0);
        Preferences.Save();
    }

    private void HandleAllDataReceived()
    {
        // Passed on only if a section exists, whether from the cache or the backend.
        if (_weChatCMSData != null) OnAllDataReceived?.Invoke();
    }

    private void SetCMSVersion()
    {
        var record = KezWeChat.RuntimeRecord;
        // A blank version leaves the record's earlier value untouched.
        if (record != null && !string.IsNullOrWhiteSpace(_weChatCMSData?.cmsDataVersion)) record.CmsDataVersion = _weChatCMSData!.cmsDataVersion;
    }

    private void RequestPopupImage()
    {
        if (_weChatCMSData != null) _dataRequestProcessor!.RequestPopupImage(_weChatCMSData.popupImageURL);
    }

    public void RequestUpdatedWeChatUserData(string openID)
    {
        // Without an openID or a section there is nothing to ask or nowhere to ask it, so no event
        // is raised either.
        if (string.IsNullOrEmpty(openID) || _weChatCMSData == null) return;
        // Cleared before the request, so that until the server confirms the record a user marked
        // as not following does not get the popup.
        _weChatUserDataVerifiedWithServer = false;
        _dataRequestProcessor!.RequestUserData(_weChatCMSData.userBackendURL, openID, text =>
        {
            if (text.Length > 0) UpdateWeChatUserDataFromBackendJSON(text);
            else OnWeChatUserDataUpdated?.Invoke();
        });
    }

    /// <summary>
    /// Leaves the verified flag as it is while the request runs, and also sends the template id and
    /// the h5 address from the section.
    /// </summary>
    public void RequestUserDataAfterAuthorization(string openID)
    {
        if (string.IsNullOrEmpty(openID) || _weChatCMSData == null) return;
        string templateId = KezWeChat.RuntimeRecord?.WeChatTemplateID ?? "";
        _dataRequestProcessor!.RequestUserDataAfterAuthorization(_weChatCMSData.userBackendURL, openID, templateId, _weChatCMSData.h5Url, text =>
        {
            if (text.Length == 0)
            {
                OnUserDataAfterAuthorizationRequestFailed?.Invoke();
                return;
            }
            // The record is updated before the completion event, so listeners to that event read
            // the new data.
            UpdateWeChatUserDataFromBackendJSON(text);
            OnUserDataAfterAuthorizationRequestComplete?.Invoke();
        });
    }

    private void UpdateWeChatUserDataFromBackendJSON(string json)
    {
        KezWeChatUserData? parsed = null;
        // Text that does not parse changes nothing: record, flag and cache keep their values.
        if (!KezWeChatDataUtils.SetDataFromJSON(ref parsed, json)) return;
        _weChatUserDataVerifiedWithServer = true;
        _weChatUserData = parsed;
        KezWeChatDataUtils.SaveData(json, KezWeChatDataKeys.WeChatUserData_Cache_Key);
        // Raised last, once the flag, the record and the cache all agree.
        OnWeChatUserDataUpdated?.Invoke();
    }

    /// <summary>
    /// Needs a section, showings left and a user who is unknown or confirmed as not following. With
    /// a maximum of 1 and a count of 0, no record gives true, an unverified record gives false, and
    /// a count of 1 gives false in every case.
    /// </summary>
    public bool HasRequirementsForPopup()
        => _weChatCMSData != null && _currentPopupShownCount < _weChatCMSData.maxShowPopupTimes
            && (_weChatUserData == null || (!_weChatUserData.isFollowing && _weChatUserDataVerifiedWithServer));

    /// <summary>
    /// Saved at once, so the count survives a run that ends abruptly.
    /// </summary>
    public void IncrementCurrentPopupShownCount()
    {
        _currentPopupShownCount++;
        Preferences.SetInt(KezWeChatDataKeys.WeChat_Popup_Show_Count, _currentPopupShownCount);
        Preferences.Save();
    }

    /// <summary>
    /// Gives 0 without a section; the default of 12 applies only when a section exists but leaves
    /// the value out.
    /// </summary>
    public int GetBoundCheckTimes() => _weChatCMSData?.boundCheckTimes ?? 0;

    public int GetBoundCheckInterval() => _weChatCMSData?.boundCheckInterval ?? 0;

    public bool IsWeChatPopupInteractionTurnedOff() => _weChatCMSData?.turnOffPopupInteraction ?? false;

    /// <summary>
    /// No close text is passed, so it stays empty in the result.
    /// </summary>
    public KezWeChatCustomPopupData? GetGameRewardPopupData()
        => _weChatCMSData == null ? null : new KezWeChatCustomPopupData(_weChatCMSData.gameRewardPopupInfo, _weChatCMSData.gameRewardPopupOK);

    public KezWeChatCustomPopupData? GetCustomPopupData()
        => _weChatCMSData == null ? null
            : new KezWeChatCustomPopupData(_weChatCMSData.openWeChatPopupInfoText, _weChatCMSData.openWeChatPopupOKText, _weChatCMSData.openWeChatPopupCloseText);

    /// <summary>
    /// Reads the cached record as well, whether or not the server has verified it.
    /// </summary>
    public bool IsUserFollowing() => _weChatUserData?.isFollowing == true;

    public string UserInitialFollowDate_UTC() => _weChatUserData?.initialFollowDate ?? "";

    public bool GetCrmEnabledStatus() => _weChatCMSData?.crmEnabled ?? false;

    /// <summary>
    /// Null means no section is loaded; an empty list means a section without mini programs.
    /// </summary>
    public List<KezWeChatMiniProgramConfigData>? GetMiniProgramConfigs() => _weChatCMSData?.miniProgramConfigs;

    /// <summary>
    /// Needs a section; the decision itself is left to KezWeChatDataUtils.
    /// </summary>
    public bool IsGameReward() => _weChatCMSData != null && KezWeChatDataUtils.IsGameReward(_weChatCMSData.rewardParameters);

    public bool HasGameParameters() => !string.IsNullOrEmpty(_weChatCMSData?.gameParameters);

    public string GameParameters() => _weChatCMSData?.gameParameters ?? "";
}
