/*
 * Defines the settings each module adds to the shared switch, version and backend fields of its
 * base classes. A record's type fixes its module key, which is how code holding only the base type
 * can tell which module it belongs to. The key is left out of JSON because it comes from the type
 * and not from stored data. The records hold values only: they neither check them nor enforce
 * links between a switch and the identifiers beside it.
 */
using System.Text.Json.Serialization;

namespace BravikWorld.Framework;

// One configuration record per module, keyed by its module key.

public sealed class AdvertisementInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezAdvertisement;
    /// <summary>
    /// These provider switches are separate from the inherited Enabled; nothing here turns one off
    /// when the other is off.
    /// </summary>
    public bool AdMobEnabled { get; set; }
    public bool IronSourceEnabled { get; set; }
    public string IronSourceAppKey { get; set; } = "";
}

public sealed class CrossPromotion3InformationData : ModuleInformationData
{
    /// <summary>
    /// Adds no settings of its own; the class exists to bind the inherited fields to this module's
    /// key.
    /// </summary>
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezCrosspromotion3;
}

public sealed class AccountInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezAccount;
    public bool NonSkippableFlowEnabled { get; set; }
    /// <summary>
    /// Global and China have separate switches, and both may be on at once; choosing the one that
    /// applies is left to the reader of the record.
    /// </summary>
    public bool EnableWelcomeScreenOnStartForGlobal { get; set; }
    public bool EnableWelcomeScreenOnStartForChina { get; set; }
    public bool InitialConnectionAutoTimeoutEnabled { get; set; }
    public bool AlwaysShowAccountEnabled { get; set; }
    public bool EnableYaxoOneClickLogin { get; set; }
    public string YaxoClientId { get; set; } = "";
}

public sealed class UpdaterInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezUpdater;
}

public sealed class WeChatInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezWeChat;
    public string WeChatAppID { get; set; } = "";
    public string WeChatTemplateID { get; set; } = "";
    public string WeChatUniversalLink { get; set; } = "";
}

public sealed class AnalyticsInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezAnalytics;
    /// <summary>
    /// Each analytics provider has its own switch, independent of its identifiers below, so an
    /// identifier may be filled in while its provider is off.
    /// </summary>
    public bool SensorsDataEnabled { get; set; }
    public bool EngineAnalyticsEnabled { get; set; }
    public bool AppsFlyerEnabled { get; set; }
    public bool FirebaseEnabled { get; set; }
    /// <summary>
    /// Spelled without the final "d" of its neighbours. System.Text.Json matches by property name
    /// unless told otherwise, so renaming it would change which key of stored configuration fills
    /// it.
    /// </summary>
    public bool MixpanelEnable { get; set; }
    public bool RevenueReportingEnabled { get; set; }
    public string SensorsDataAppName { get; set; } = "";
    public bool SensorsDataReleaseChannelEnabled { get; set; }
    public string SensorsDataReleaseChannel { get; set; } = "";
    /// <summary>
    /// Debug and production addresses are stored side by side; the record does not say which one is
    /// in use.
    /// </summary>
    public string SensorsDataDebugServerURL { get; set; } = "";
    public string SensorsDataProductionServerURL { get; set; } = "";
    public bool SensorsDataABTestEnabled { get; set; }
    public string SensorsDataABTestURL { get; set; } = "";
    public string AppsFlyerAppId { get; set; } = "";

    /// <summary>The web site whose privacy policy page the opt-out overlay links to.</summary>
    public string PrivacyPolicyHost { get; set; } = "https://www.bravikworld.example";

    /// <summary>The attribution account's developer key; a secret setting, never logged.</summary>
    public string AppsFlyerDevKey { get; set; } = "";
    public string MixpanelToken { get; set; } = "";
}

public sealed class GameSettingsInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezGameSettings;
}

public sealed class MyCenterInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezMyCenter;
    public string AppIconPath { get; set; } = "";
    public bool MarketingPopupEnabled { get; set; }
    /// <summary>
    /// Phrased as a negative: its default of false means "not disabled", while the default of
    /// MarketingPopupEnabled above means "off".
    /// </summary>
    public bool PrivacyServicesPersonalizedPushNotificationsDisabled { get; set; }
}

public sealed class HuaweiInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezHuawei;
    public string HuaweiAppID { get; set; } = "";
    public string AgconnectJsonPath { get; set; } = "";
    public string HuaweiProductID { get; set; } = "";
    public string HuaweiClientSecret { get; set; } = "";
}

public sealed class ZarnInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezZarn;
}

public sealed class XiaomiInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezXiaomi;
    /// <summary>
    /// XiaoDuInformationData has properties of the same names; the values belong to separate
    /// records and are not shared.
    /// </summary>
    public string AppID { get; set; } = "";
    public string AppKey { get; set; } = "";
}

public sealed class PermissionInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezPermissions;
}

public sealed class PushNotificationsInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezPushNotifications;
    public bool QuorPushEnabled { get; set; }
    /// <summary>
    /// Debug and live credentials are kept together and nothing here selects a pair, so code
    /// reading them must take the identifier and key from the same set.
    /// </summary>
    public string QuorPushDebugAppId { get; set; } = "";
    public string QuorPushDebugAppKey { get; set; } = "";
    public string QuorPushLiveAppId { get; set; } = "";
    public string QuorPushLiveAppKey { get; set; } = "";
    public string QuorPushLocation { get; set; } = "";
    /// <summary>
    /// The configuration service has separate debug and live hosts and backup addresses, but one
    /// protocol, URL and port for both.
    /// </summary>
    public string QuorPushConfigServiceEntityDebugHostName { get; set; } = "";
    public string QuorPushConfigServiceEntityDebugBackupIp { get; set; } = "";
    public string QuorPushConfigServiceEntityLiveHostName { get; set; } = "";
    public string QuorPushConfigServiceEntityLiveBackupIp { get; set; } = "";
    public string QuorPushConfigServiceEntityProtocol { get; set; } = "";
    public string QuorPushConfigServiceEntityUrl { get; set; } = "";
    /// <summary>
    /// Kept as text, so an unset port is an empty string and not 0.
    /// </summary>
    public string QuorPushConfigServiceEntityPort { get; set; } = "";
    /// <summary>
    /// The log service has a single set of values, without a debug and live split.
    /// </summary>
    public string QuorPushLogServiceEntityHostName { get; set; } = "";
    public string QuorPushLogServiceEntityBackupIp { get; set; } = "";
    public string QuorPushLogServiceEntityProtocol { get; set; } = "";
    public string QuorPushLogServiceEntityUrl { get; set; } = "";
    public string QuorPushLogServiceEntityPort { get; set; } = "";
}

public sealed class XiaoDuInformationData : ModuleInformationData
{
    [JsonIgnore] public override string ModuleKey => KezBaseModuleKeys.KezXiaoDu;
    public string AppID { get; set; } = "";
    public string AppKey { get; set; } = "";
}

/// <summary>The parents' gate's backend record; it has no module switch.</summary>
public sealed class ParentsLockInformationData : InformationData;

/// <summary>The game's own backend record; it has no module switch.</summary>
public sealed class CustomGameDataInformationData : InformationData;
