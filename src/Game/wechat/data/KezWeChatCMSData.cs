/*
 * Holds the configuration section that KezWeChatDataManager parses from JSON and caches as raw
 * text. The fields carry the data and their defaults, and the properties give the same values for
 * reading.
 */
namespace BravikWorld.WeChat;

/// <summary>The WeChat section of the backend configuration.</summary>
[Serializable]
public sealed class KezWeChatCMSData
{
    public string cmsDataVersion = "";
    public string popupImageURL = "";
    /// <summary>
    /// The popup shows while the shown count is below this, so the default allows one showing.
    /// </summary>
    public int maxShowPopupTimes = 1;
    public string openWeChatPopupInfoText = "";
    public string openWeChatPopupOKText = "";
    public string openWeChatPopupCloseText = "";
    public string gameRewardPopupInfo = "";
    public string gameRewardPopupOK = "";
    /// <summary>
    /// The base address for both follower requests.
    /// </summary>
    public string userBackendURL = "";
    public string gameParameters = "";
    /// <summary>
    /// Null unless the section supplies a list, unlike miniProgramConfigs, which starts empty.
    /// </summary>
    public List<string>? rewardParameters;
    public string h5Url = "";
    /// <summary>
    /// Compared as plain text; a value that differs from the cached one resets the popup's shown
    /// count.
    /// </summary>
    public string configTimestamp = "";
    /// <summary>
    /// With the interval below, the defaults poll for 12 × 5 = 60 seconds.
    /// </summary>
    public int boundCheckTimes = 12;
    public int boundCheckInterval = 5;
    public bool crmEnabled;
    public List<KezWeChatMiniProgramConfigData> miniProgramConfigs = new();
    public bool turnOffPopupInteraction;

    public string CMSDataVersion => cmsDataVersion;
    public string PopupImageURL => popupImageURL;
    public int MaxShowPopupTimes => maxShowPopupTimes;
    public string OpenWeChatPopupInfoText => openWeChatPopupInfoText;
    public string OpenWeChatPopupOKText => openWeChatPopupOKText;
    public string OpenWeChatPopupCloseText => openWeChatPopupCloseText;
    public string GameRewardPopupInfo => gameRewardPopupInfo;
    public string GameRewardPopupOK => gameRewardPopupOK;
    public string UserBackendURL => userBackendURL;
    public string GameParameters => gameParameters;
    public List<string>? RewardParameters => rewardParameters;
    public string H5URL => h5Url;
    public string ConfigTimestamp => configTimestamp;
    public int BoundCheckTimes => boundCheckTimes;
    public int BoundCheckInterval => boundCheckInterval;
    public bool CRMEnabled => crmEnabled;
    public List<KezWeChatMiniProgramConfigData> MiniProgramConfigs => miniProgramConfigs;
    public bool TurnOffPopupInteraction => turnOffPopupInteraction;
}
