using System.Globalization;

namespace BravikWorld.Colouring;

/// <summary>One release of the plan: when, which animals, and the island area that opens with them.</summary>
[Serializable]
public class ColorWorldLockNewAnimals
{
    public const string TimeFormat = "yyyyMMddHHmm";

    public string ActiveTimeString = "";
    public List<string> LockAnimalsName = new();
    public string LockedSceneName = "";
    public int UnlockAreaIndex;
    private DateTime _activeTime;

    /// <summary>The release time as local wall-clock time; throws <see cref="FormatException"/> when it is not 12 digits.</summary>
    public DateTime ActiveTime
    {
        get
        {
            if (_activeTime == default)
                _activeTime = DateTime.ParseExact(ActiveTimeString ?? "", TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None);
            return _activeTime;
        }
    }
}
