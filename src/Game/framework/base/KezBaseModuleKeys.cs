/*
 * Holds each key as a constant whose text equals its own name. The compiler copies constants into
 * the code that uses them, so after a changed value, assemblies built against the old one must be
 * rebuilt.
 */
namespace BravikWorld.Framework;

/// <summary>The keys that name a module in configuration, backend data, texts, events and analytics.</summary>
public static class KezBaseModuleKeys
{
    public const string KezBase = "KezBase";
    public const string KezAdvertisement = "KezAdvertisement";
    public const string KezAnalytics = "KezAnalytics";
    /// <summary>
    /// The lower-case p and the 3 belong to the key: a case-sensitive comparison with
    /// "KezCrossPromotion3" fails.
    /// </summary>
    public const string KezCrosspromotion3 = "KezCrosspromotion3";
    public const string KezAccount = "KezAccount";
    public const string KezUpdater = "KezUpdater";
    public const string KezWeChat = "KezWeChat";
    public const string KezGameSettings = "KezGameSettings";
    public const string KezMyCenter = "KezMyCenter";
    public const string KezHuawei = "KezHuawei";
    public const string KezXiaomi = "KezXiaomi";
    public const string KezPermissions = "KezPermissions";
    public const string KezPushNotifications = "KezPushNotifications";
    public const string KezXiaoDu = "KezXiaoDu";
    public const string KezZarn = "KezZarn";
    public const string KezParentsLock = "KezParentsLock";
    public const string KezCustomGameData = "KezCustomGameData";
}
