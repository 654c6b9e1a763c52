/*
 * Works out which animals are still locked and which released entry is the newest. The plan comes
 * from saved preferences, or from the bundled asset when nothing is saved, and a remote plan of
 * equal or higher version replaces its contents. UpdateRemoteSettings runs the whole path: load,
 * parse, merge, save, then RefreshLockInformation compares the entries with PlanNow. The lock
 * query, area index and scene name read the result of the last refresh, so passing time alone
 * unlocks nothing until UpdateRemoteSettings runs again.
 */
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>
/// The dated release plan of new animals: which animals are still hidden, and which island area was released
/// last. Release times are wall-clock times of <see cref="PlanTimeZone"/>; the latest time the plan was checked at
/// is kept, so a clock set back never hides an animal that was already out.
/// </summary>
public sealed class ColorWorldUnlockAnimalManager : Singleton<ColorWorldUnlockAnimalManager>
{
    public const string OpenAnimalsNameKey = "ColorWorldUnlockNewAnimals";
    public const string OpenAnimalsAreaKey = "ColorWorldUnlockNewAnimalsArea";
    public const string UnlockAnimalPlanPath = "ColorWorld/UnlockAnimalPlan";
    public const string OpenAnimalsNotificationKey = "ColorWorldUnlockNewAnimalsNotification";
    public const string DefaultNotificationPlan = "[202009170800]colorWorld_PN1[202010090800]colorWorld_PN2[202010230800]colorWorld_PN1[202011060800]colorWorld_PN2";

    /// <summary>The latest plan time seen, "yyyyMMddHHmm"; a clock earlier than it counts as this time.</summary>
    public const string LatestCheckTimeKey = "ColorWorldUnlockLatestCheckTime";
    private const string LogTag = "ColorWorldUnlockAnimalManager";

    private string _unlockNotificationPlan = "";
    private string _newLockAnimalsNameJson = "";
    private string _allLockAnimalNameJson = "";
    private ColorWorldUnlockAnimalData? _unlockAnimalsPlan;
    /// <summary>
    /// The released entry with the latest time; null until a refresh finds one, and then the area
    /// index falls back to 1.
    /// </summary>
    private ColorWorldLockNewAnimals? _allUnlockNewAnimals;
    private readonly HashSet<string> _allLockAnimalName = new(StringComparer.Ordinal);

    /// <summary>The current instant; tests set their own.</summary>
    public static Func<DateTimeOffset> Clock { get; set; } = static () => DateTimeOffset.Now;

    /// <summary>The zone the plan's release times are written in: the device's local time.</summary>
    public static TimeZoneInfo PlanTimeZone { get; set; } = TimeZoneInfo.Local;

    public IReadOnlyCollection<string> LockedAnimalNames => _allLockAnimalName;

    protected override void Initialize() => UpdateRemoteSettings();

    protected override void Unintialize() => SaveUnlockAnimalPlan();

    public void UpdateRemoteSettings()
    {
        _unlockNotificationPlan = RemoteJsonDataManager.GetColorWorldOpenAnimalsNotification(OpenAnimalsNotificationKey, "");
        _newLockAnimalsNameJson = RemoteJsonDataManager.GetColorWorldOpenAnimalsName("ColorWorldOpenAnimalsName", "");
        _allLockAnimalNameJson = Preferences.GetString(OpenAnimalsNameKey, "");
        if (string.IsNullOrWhiteSpace(_allLockAnimalNameJson))
            _allLockAnimalNameJson = Resources.Load<TextAsset>(UnlockAnimalPlanPath)?.Text ?? "";

        var remote = Parse(_newLockAnimalsNameJson, "remote");
        _unlockAnimalsPlan = Parse(_allLockAnimalNameJson, "stored");
        if (_unlockAnimalsPlan == null) return;
        // An equal version also replaces the entries, so a stored version 3 takes a remote 3 or 4
        // but ignores a remote 2.
        if (remote != null && remote.Version >= _unlockAnimalsPlan.Version)
        {
            _unlockAnimalsPlan.Version = remote.Version;
            _unlockAnimalsPlan.LockAnimalsData = remote.LockAnimalsData;
            SaveUnlockAnimalPlan();
        }
        // Must follow the merge, because it reads the entries of whichever plan won.
        RefreshLockInformation();
    }

    /// <summary>
    /// Ordinal, case-sensitive lookup; a name that no future entry lists counts as unlocked.
    /// </summary>
    public bool GetLockStateByAnimalName(string modelName) => _allLockAnimalName.Contains(modelName);

    public int UnlockAreaIndex => _allUnlockNewAnimals?.UnlockAreaIndex ?? 1;

    public string LockedSceneName => _allUnlockNewAnimals?.LockedSceneName ?? "";

    /// <summary>
    /// Compares the area last marked as shown with the released one: 0 against 1 gives true, and
    /// after SaveShowNewAreaState stores 1 it stays false until an entry with a higher index is
    /// released.
    /// </summary>
    public bool ShowNewArea => Preferences.GetInt(OpenAnimalsAreaKey, 0) < UnlockAreaIndex;

    public void SaveShowNewAreaState()
    {
        Preferences.SetInt(OpenAnimalsAreaKey, UnlockAreaIndex);
        Preferences.Save();
    }

    public void SaveUnlockAnimalPlan()
    {
        if (_unlockAnimalsPlan == null) return;
        _allLockAnimalNameJson = JsonRecords.ToJson(_unlockAnimalsPlan);
        Preferences.SetString(OpenAnimalsNameKey, _allLockAnimalNameJson);
        Preferences.Save();
    }

    public string UnlockNotificationPlan
    {
        get
        {
            // Asked for again only while nothing is cached; the answer is then kept until
            // UpdateRemoteSettings overwrites the field.
            if (string.IsNullOrEmpty(_unlockNotificationPlan))
                _unlockNotificationPlan = RemoteJsonDataManager.GetColorWorldOpenAnimalsNotification(OpenAnimalsNotificationKey, DefaultNotificationPlan);
            if (string.IsNullOrEmpty(_unlockNotificationPlan)) _unlockNotificationPlan = DefaultNotificationPlan;
            return _unlockNotificationPlan;
        }
    }

    /// <summary>The plan's wall-clock time now, never earlier than a time already seen.</summary>
    public static DateTime PlanNow()
    {
        var now = TimeZoneInfo.ConvertTime(Clock(), PlanTimeZone).DateTime;
        // Seconds are dropped because the saved text holds whole minutes, so both sides of the
        // comparison have the same precision.
        now = new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, 0, DateTimeKind.Unspecified);
        var seenText = Preferences.GetString(LatestCheckTimeKey, "");
        // With 202010090800 saved and a clock at 07:59 that day, 08:00 is returned and the saved
        // time stays. Text that does not parse is ignored and overwritten with the current minute.
        if (DateTime.TryParseExact(seenText, ColorWorldLockNewAnimals.TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var seen) && seen > now)
            return seen;
        Preferences.SetString(LatestCheckTimeKey, now.ToString(ColorWorldLockNewAnimals.TimeFormat, CultureInfo.InvariantCulture));
        Preferences.Save();
        return now;
    }

    private void RefreshLockInformation()
    {
        // The names are rebuilt from nothing on each refresh; otherwise animals released since the
        // last one would stay locked.
        _allLockAnimalName.Clear();
        var now = PlanNow();
        var latest = DateTime.MinValue;
        foreach (var entry in _unlockAnimalsPlan!.LockAnimalsData)
        {
            if (entry == null) continue;
            DateTime time;
            try
            {
                time = entry.ActiveTime;
            }
            catch (FormatException)
            {
                // An entry without a readable date is left out; the rest of the plan still counts.
                KezLogger.LogWarning(LogTag, "A release entry has no date of the form yyyyMMddHHmm: \"" + entry.ActiveTimeString + "\".");
                continue;
            }
            // The comparison is strict, so an entry for 08:00 is already released in the minute
            // 08:00.
            if (time > now)
            {
                // Names of all future entries are joined, so an animal listed in both a released
                // and a future entry stays locked.
                foreach (var name in entry.LockAnimalsName) _allLockAnimalName.Add(name);
            }
            else if (time >= latest)
            {
                // Entries may stand in any order, as only the latest released time is kept; on
                // equal times the later one in the array wins. At 10 October, entries for 17
                // September, 9 October and 23 October give the second, and the third one's names
                // are locked.
                _allUnlockNewAnimals = entry;
                latest = time;
            }
        }
    }

    /// <summary>
    /// Gives null for blank text, and for unreadable text after a warning, so one bad plan does not
    /// stop the other from being read.
    /// </summary>
    private static ColorWorldUnlockAnimalData? Parse(string text, string which)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonRecords.FromJson<ColorWorldUnlockAnimalData>(text);
        }
        catch (ArgumentException e)
        {
            KezLogger.LogWarning(LogTag, "The " + which + " release plan is no readable plan: " + e.Message);
            return null;
        }
    }
}
