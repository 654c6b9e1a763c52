using BravikWorld.Analytics;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// The growth rules over one growth record: daily caps per mode, the day change of the counters, level-ups from the
/// level table, the saving bounds, and what the level page shows of a level.
/// </summary>
public sealed class GrowUpLevelModel
{
    /// <summary>The counters a new day starts with, in this order.</summary>
    public static readonly ExperienceModeEnum[] DailyCounterOrder =
    {
        ExperienceModeEnum.Book, ExperienceModeEnum.Job, ExperienceModeEnum.Minigame, ExperienceModeEnum.HouseInteract,
    };

    private readonly GrowUpData _record;
    private readonly IReadOnlyList<GrowUpLevelConfig> _levels;
    private readonly GrowUpDataLibrary? _library;
    private readonly Action _save;

    public GrowUpLevelModel(GrowUpData record, IReadOnlyList<GrowUpLevelConfig> levels, GrowUpDataLibrary? library, Action save)
    {
        _record = record ?? throw new ArgumentNullException(nameof(record));
        _levels = levels ?? throw new ArgumentNullException(nameof(levels));
        _library = library;
        _save = save ?? throw new ArgumentNullException(nameof(save));
    }

    public GrowUpData Record => _record;

    /// <summary>
    /// Adds one finish of <paramref name="mode"/> to today's counter, up to the mode's daily cap; returns what was
    /// added (0 once the cap is reached or when the library has no entry for the mode).
    /// </summary>
    public int AddDailyExperience(ExperienceModeEnum mode, DateTime today)
    {
        ChangeDayIfNeeded(today);
        var entry = _library?.ExperienceOf(mode);
        if (entry == null) return 0;
        var counter = CounterOf(mode);
        if (counter.CurrentExpOneDay >= entry.LimitExpValueOneDay) return 0;
        int added = Math.Min(entry.ExpValue, entry.LimitExpValueOneDay - counter.CurrentExpOneDay);
        counter.CurrentExpOneDay += added;
        AnalHelper.Log(AnalEvent.GrowUp, AnalParam.ExperienceType, mode.ToString(), AnalyticsType.All);
        return added;
    }

    /// <summary>On a later calendar day the counters start again from zero, and the record is saved.</summary>
    public bool ChangeDayIfNeeded(DateTime today)
    {
        if (_record.CurrentData.Date >= today.Date) return false;
        _record.CurrentData = today.Date;
        _record.LimitExpData = DailyCounterOrder.Select(static m => new LimitExpData { ExperienceMode = (int)m }).ToList();
        _save();
        return true;
    }

    /// <summary>Takes every level the experience pays for, scanning the table once in its order; returns how many.</summary>
    public int LevelUp()
    {
        int levelsGained = 0;
        foreach (var entry in _levels)
        {
            if (entry.Level != _record.Level + 1 || _record.Exp < entry.CostExpValue) continue;
            _record.Level = entry.Level;
            _record.Exp -= entry.CostExpValue;
            levelsGained++;
        }
        return levelsGained;
    }

    /// <summary>Writes the record with a level of at least 1 and no negative experience.</summary>
    public void Save()
    {
        if (_record.Level < 2) _record.Level = 1;
        if (_record.Exp < 0) _record.Exp = 0;
        _save();
    }

    /// <summary>The experience that takes a child from <paramref name="level"/> to the next one; 0 at the top.</summary>
    public int ExpNeededWithin(int level) => _levels.FirstOrDefault(e => e.Level == level + 1)?.CostExpValue ?? 0;

    /// <summary>How full the tube of the current level is, from 0 to 1; full at the top level.</summary>
    public float Progress
    {
        get
        {
            int needed = ExpNeededWithin(_record.Level);
            return needed <= 0 ? 1f : Math.Clamp((float)_record.Exp / needed, 0f, 1f);
        }
    }

    /// <summary>
    /// The tube shown at <paramref name="level"/>: the entry before the first one for a higher level; none below the
    /// first entry, the last entry above them all.
    /// </summary>
    public GrowUpTubeLibrary? TubeOf(int level)
    {
        var tubes = _library?.TubeLibraries;
        if (tubes == null || tubes.Count == 0) return null;
        for (int i = 0; i < tubes.Count; i++)
        {
            if (tubes[i].Level > level) return i == 0 ? null : tubes[i - 1];
        }
        return tubes[^1];
    }

    private LimitExpData CounterOf(ExperienceModeEnum mode)
    {
        _record.LimitExpData ??= new List<LimitExpData>();
        var counter = _record.LimitExpData.Find(c => c.ExperienceMode == (int)mode);
        if (counter != null) return counter;
        // A record from before the first day change, or edited by hand, may lack the mode.
        counter = new LimitExpData { ExperienceMode = (int)mode };
        _record.LimitExpData.Add(counter);
        return counter;
    }
}
