/*
 * Holds constant key texts and folder prefixes, one switch shared by the whole process, and a
 * builder for numbered light keys. The constants are copied into calling code when it is compiled,
 * so a changed text reaches another assembly only after that is rebuilt.
 */
namespace BravikWorld.Shell;

/// <summary>Key texts and resource folders shared by several parts of the game.</summary>
public static class GlobalKeys
{
    /// <summary>
    /// The folder constants end in a slash, so a resource name can be appended directly.
    /// </summary>
    public const string GameSpecificPath = "BravikWorld/GameSpecific/";
    public const string UpdaterPath = "BravikWorld/Updater/";
    public const string DifficultyPath = "BravikWorld/Difficulty/";
    public const string LibraryPath = "BravikWorld/Libraries/";
    public const string CorePath = "BravikWorld/Core/";
    public const string GeneratorPath = "BravikWorld/LevelGenerators/";
    public const string ModifierPath = "BravikWorld/Modifiers/";
    public const string ActivitiesPath = "BravikWorld/Activities/";
    public const string MessageReceiverIdentifiersPath = "BravikWorld/MessageIdentifiers/";
    public const string MessageBundlePath = "BravikWorld/MessageBundle/";
    public const string ParentsLock_Account = "AccountPage";
    public const string HasGift = "hasGift";
    public const string GiftIsUnlockable = "giftIsUnlockable";
    public const string LastChangedLightSourceType = "lastChangedLightSourceType";
    public const string LastChangedLightSourceState = "lastChangedLightSourceState";
    public const string HasInternet = "hasInternet";
    public const string FloorIndex = "floorIndex";
    public const string HasNativeRateReminder = "HasNativeRateReminder";

    /// <summary>While false, the back key does not leave a job scene.</summary>
    public static bool JobBackButton = true;

    /// <summary>
    /// Light 3 gives "lightLevel3", so each light ID has its own key.
    /// </summary>
    public static string LightLevel(int roomLightId) => string.Format("lightLevel{0}", roomLightId);
}
