/*
 * Gathers the whole configuration in one object whose sections all start as default instances, so
 * a section can be read before anything is loaded. GetModuleInformationData exposes the module
 * sections through their common base type, which lets callers walk them without knowing each
 * class. A new module needs both a property here and an entry in that list, or a walk over the
 * list will miss it.
 */
namespace BravikWorld.Framework;

/// <summary>The framework's runtime configuration: build, base switches, game data and one record per module.</summary>
public sealed class KezBaseRuntimeCoreData
{
    public BuildInformationData BuildInformationData { get; set; } = new();
    public BaseInformationData BaseInformationData { get; set; } = new();
    public DeviceInformationData DeviceInformationData { get; set; } = new();
    public GameInformationData GameInformationData { get; set; } = new();
    public AdvertisementInformationData AdvertisementInformationData { get; set; } = new();
    public CrossPromotion3InformationData CrossPromotion3InformationData { get; set; } = new();
    public AccountInformationData AccountInformationData { get; set; } = new();
    public UpdaterInformationData UpdaterInformationData { get; set; } = new();
    public WeChatInformationData WeChatInformationData { get; set; } = new();
    public GameSettingsInformationData GameSettingsInformationData { get; set; } = new();
    public MyCenterInformationData MyCenterInformationData { get; set; } = new();
    public AnalyticsInformationData AnalyticsInformationData { get; set; } = new();
    public HuaweiInformationData HuaweiInformationData { get; set; } = new();
    public ZarnInformationData ZarnInformationData { get; set; } = new();
    public XiaomiInformationData XiaomiInformationData { get; set; } = new();
    /// <summary>
    /// Not a ModuleInformationData, so it has no module key and is absent from the module list.
    /// </summary>
    public KezStarterData KezStarterData { get; set; } = new();
    public XiaoDuInformationData XiaoDuInformationData { get; set; } = new();
    /// <summary>
    /// Derives from InformationData only, as CustomGameDataInformationData does: both have API and
    /// data versions and fetch arguments but no Enabled switch, so neither can join the module
    /// list.
    /// </summary>
    public ParentsLockInformationData ParentsLockInformationData { get; set; } = new();
    public CustomGameDataInformationData CustomGameDataInformationData { get; set; } = new();
    public PermissionInformationData PermissionInformationData { get; set; } = new();
    public PushNotificationsInformationData PushNotificationsInformationData { get; set; } = new();

    /// <summary>The module records in their fixed order; a new list each call, holding the same records.</summary>
    public List<ModuleInformationData> GetModuleInformationData() =>
    [
        AdvertisementInformationData,
        CrossPromotion3InformationData,
        AccountInformationData,
        UpdaterInformationData,
        WeChatInformationData,
        AnalyticsInformationData,
        GameSettingsInformationData,
        MyCenterInformationData,
        HuaweiInformationData,
        ZarnInformationData,
        XiaomiInformationData,
        PermissionInformationData,
        PushNotificationsInformationData,
        XiaoDuInformationData,
    ];
}
