using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>The adventure map's step and its lock after a finish.</summary>
[Serializable]
public class AdventureData
{
    public const int MAX_STEP = 9;
    public const int INTERVAL_TIME_HOUR = 6;
    public const bool HAS_TIME_LIMIT = false;

    public int CurrentStep;
    public int AbortCount;
    public List<DateTime> RewardDays = new();
    public DateTime LastFinishTime = DateTime.MinValue;
    public bool FirstClickButton;
    public DateTime NextUnlockTime = WallClock.Now.Date;

    // The wait after a finish is one minute longer than the lock, so the map never opens a minute early.
    private readonly TimeSpan _intervalUnlock = new(INTERVAL_TIME_HOUR, 1, 0);

    public bool IsFinishOnce(DateTime now) => Math.Abs((now - LastFinishTime).TotalHours) < INTERVAL_TIME_HOUR;

    /// <summary>Locked within six hours of a finish or past the last step; the two times are not used.</summary>
    public bool IsLock(DateTime startTime, DateTime endTime) => IsFinishOnce(WallClock.Now) || CurrentStep > MAX_STEP;

    public bool FinishAdventure()
    {
        if (CurrentStep < MAX_STEP) return false;
        var now = WallClock.Now;
        if (IsFinishOnce(now)) return true;
        RewardDays.Add(now);
        NextUnlockTime = now + _intervalUnlock;
        LastFinishTime = now;
        DataManager.Instance.SaveData();
        AbortCount = 0;
        return true;
    }
}
