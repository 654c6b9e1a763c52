/*
 * Runs GrowUpLevelModel over a hand-made table and library whose numbers are small enough to check
 * by hand, then tests the table reader and the shipped data. Model builds a fresh model around the
 * test's one record, so a test sets the record up, makes a call and reads the same record again.
 * Saving is replaced by a counter, which shows when the model saves. xUnit creates the class anew
 * for each case, so the record and the counter start fresh.
 */
using BravikWorld.Engine;
using BravikWorld.NativeShell;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.NativeShell;

/// <summary>The growth level model's rules, case by case, over a small level table and library.</summary>
[Collection("Engine")]
public sealed class GrowUpLevelRulesTests : IDisposable
{
    /// <summary>
    /// Has a time of day on purpose: the model must compare and store dates, not moments.
    /// </summary>
    private static readonly DateTime Today = new(2026, 5, 12, 15, 30, 0);

    private readonly ShellTestState _state = new();
    private readonly GrowUpData _record = new();
    private int _saves;

    public void Dispose() => _state.Dispose();

    // Level 2 costs 50, level 3 costs 80, level 4 costs 120; a stray level-6 row sits among them.
    private static List<GrowUpLevelConfig> Table() => new()
    {
        new() { Level = 1, CostExpValue = 0 }, new() { Level = 2, CostExpValue = 50 }, new() { Level = 3, CostExpValue = 80 },
        new() { Level = 6, CostExpValue = 10 }, new() { Level = 4, CostExpValue = 120 },
    };

    /// <summary>
    /// Only minigames and jobs have an entry here, which leaves books as the case of a mode without
    /// one. The tubes begin at levels 2, 5 and 9, so there are levels before, between and after
    /// them.
    /// </summary>
    private static GrowUpDataLibrary Library()
    {
        var library = new GrowUpDataLibrary();
        library.ExperienceLibraries.Add(new GrowUpExperienceLibrary { ExpMode = ExperienceModeEnum.Minigame, FinishCount = 1, ExpValue = 20, LimitExpValueOneDay = 50 });
        library.ExperienceLibraries.Add(new GrowUpExperienceLibrary { ExpMode = ExperienceModeEnum.Job, FinishCount = 1, ExpValue = 30, LimitExpValueOneDay = 30 });
        foreach (int level in new[] { 2, 5, 9 }) library.TubeLibraries.Add(new GrowUpTubeLibrary { Level = level });
        return library;
    }

    private GrowUpLevelModel Model() => new(_record, Table(), Library(), () => _saves++);

    /// <summary>
    /// Counts the analytics lines in the log that carry the mode's name in quotes, so one mode's
    /// events are not mistaken for another's.
    /// </summary>
    private int GrowUpEvents(string mode) => _state.Lines.Count(l => l.Contains("Adding Event To Cache: GrowUp with parameters") && l.Contains("\"" + mode + "\""));

    [Theory]
    [InlineData(MinigameType.GameMemory, ExperienceModeEnum.Minigame)]
    [InlineData(MinigameType.JobBakery, ExperienceModeEnum.Job)]
    [InlineData(MinigameType.BookColors, ExperienceModeEnum.Book)]
    [InlineData(MinigameType.MiniBook04, ExperienceModeEnum.Book)]
    [InlineData(MinigameType.MoboTimeTv, ExperienceModeEnum.Unassigned)]
    [InlineData(MinigameType.Unassigned, ExperienceModeEnum.Unassigned)]
    public void A_content_type_counts_as_the_mode_its_name_starts_with(MinigameType type, ExperienceModeEnum mode)
        => Assert.Equal(mode, GrowUpDataManager.ModeOf(type));

    [Theory]
    // mode, today's counter before, added, counter after, event logged
    [InlineData(ExperienceModeEnum.Minigame, 0, 20, 20, true)]
    [InlineData(ExperienceModeEnum.Minigame, 40, 10, 50, true)]
    [InlineData(ExperienceModeEnum.Minigame, 50, 0, 50, false)]
    [InlineData(ExperienceModeEnum.Minigame, 70, 0, 70, false)]
    [InlineData(ExperienceModeEnum.Job, 0, 30, 30, true)]
    [InlineData(ExperienceModeEnum.Book, 0, 0, 0, false)]
    public void A_finish_adds_its_experience_to_todays_counter_up_to_the_daily_cap(ExperienceModeEnum mode, int before, int added, int after, bool logged)
    {
        // The record already stands at today, so no day change wipes the counter given by the
        // case.
        _record.CurrentData = Today.Date;
        _record.LimitExpData = GrowUpLevelModel.DailyCounterOrder.Select(m => new LimitExpData { ExperienceMode = (int)m, CurrentExpOneDay = m == mode ? before : 0 }).ToList();

        // A minigame finish is worth 20 with a cap of 50. From 40 only 10 still fit, and from 50
        // none do. A counter already at 70 is left there and not pulled down to the cap. Books
        // have no library entry and so earn nothing.
        Assert.Equal(added, Model().AddDailyExperience(mode, Today));

        Assert.Equal(after, _record.LimitExpData.Single(c => c.ExperienceMode == (int)mode).CurrentExpOneDay);
        Assert.Equal(logged ? 1 : 0, GrowUpEvents(mode.ToString()));
        // Adding experience does not save by itself when the day stays the same; the caller has to
        // call Save.
        Assert.Equal(0, _saves);
    }

    [Fact]
    public void A_record_that_never_counted_starts_a_counter_for_the_mode_on_its_first_finish()
    {
        _record.CurrentData = Today.Date;

        Assert.Equal(20, Model().AddDailyExperience(ExperienceModeEnum.Minigame, Today));

        // Only the finished mode gets a counter here, unlike a day change, which writes all four.
        var counter = Assert.Single(_record.LimitExpData!);
        Assert.Equal(((int)ExperienceModeEnum.Minigame, 20), (counter.ExperienceMode, counter.CurrentExpOneDay));
    }

    [Theory]
    // record's day relative to today, whether the counters start again
    [InlineData(-1, true)]
    [InlineData(-400, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void On_a_later_day_the_counters_start_again_from_four_zeros_and_the_record_is_saved(int days, bool changes)
    {
        // The 23 hours show that calendar days count, not elapsed time. Yesterday at 23:00 is only
        // 16.5 hours before 15:30 today and still resets, while 23:00 today lies ahead and does
        // not. A record from tomorrow, as after the clock was set back, is left alone too.
        _record.CurrentData = Today.Date.AddDays(days).AddHours(23);
        _record.LimitExpData = new List<LimitExpData> { new() { ExperienceMode = (int)ExperienceModeEnum.Job, CurrentExpOneDay = 30 } };

        Assert.Equal(changes, Model().ChangeDayIfNeeded(Today));

        if (!changes)
        {
            Assert.Equal(30, Assert.Single(_record.LimitExpData).CurrentExpOneDay);
            Assert.Equal(0, _saves);
            return;
        }
        // The stored day loses its time of day.
        Assert.Equal(Today.Date, _record.CurrentData);
        Assert.Equal(new[] { ExperienceModeEnum.Book, ExperienceModeEnum.Job, ExperienceModeEnum.Minigame, ExperienceModeEnum.HouseInteract },
            _record.LimitExpData.Select(static c => (ExperienceModeEnum)c.ExperienceMode));
        Assert.All(_record.LimitExpData, static c => Assert.Equal(0, c.CurrentExpOneDay));
        Assert.Equal(1, _saves);
    }

    [Fact]
    public void Yesterdays_full_counter_does_not_hold_back_todays_first_finish()
    {
        _record.CurrentData = Today.Date.AddDays(-1);
        _record.LimitExpData = new List<LimitExpData> { new() { ExperienceMode = (int)ExperienceModeEnum.Job, CurrentExpOneDay = 30 } };

        // No call to ChangeDayIfNeeded comes first, so AddDailyExperience has to change the day
        // itself. With yesterday's 30 still counted against the cap of 30, it would return 0.
        Assert.Equal(30, Model().AddDailyExperience(ExperienceModeEnum.Job, Today));
        Assert.Equal(30, _record.LimitExpData.Single(c => c.ExperienceMode == (int)ExperienceModeEnum.Job).CurrentExpOneDay);
    }

    [Theory]
    // level, experience before -> level, experience after, levels gained
    [InlineData(1, 49, 1, 49, 0)]
    [InlineData(1, 50, 2, 0, 1)]
    [InlineData(1, 140, 3, 10, 2)]
    [InlineData(1, 250, 4, 0, 3)]
    [InlineData(3, 119, 3, 119, 0)]
    [InlineData(4, 500, 4, 500, 0)]
    [InlineData(5, 10, 6, 0, 1)]
    public void The_experience_buys_each_next_level_scanning_the_table_once_in_its_order(int level, int exp, int newLevel, int newExp, int gained)
    {
        _record.Level = level;
        _record.Exp = exp;

        // From level 1 with 140, level 2 takes 50 and level 3 takes 80, which leaves 10, too
        // little for the 120 of level 4. At level 4 there is no row for level 5, so 500 stays
        // unspent and the level 6 row is not jumped to. From level 5 that same row is the next one
        // and takes the 10.
        Assert.Equal(gained, Model().LevelUp());

        Assert.Equal((newLevel, newExp), (_record.Level, _record.Exp));
    }

    [Theory]
    [InlineData(0, -5, 1, 0)]
    [InlineData(-3, 7, 1, 7)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(2, -1, 2, 0)]
    [InlineData(7, 33, 7, 33)]
    public void Saving_keeps_the_level_at_least_one_and_the_experience_not_negative(int level, int exp, int storedLevel, int storedExp)
    {
        _record.Level = level;
        _record.Exp = exp;

        // The limits are written back into the record itself, not just into what is stored. There
        // is no upper limit: level 7 stays although the table has no such row.
        Model().Save();

        Assert.Equal((storedLevel, storedExp), (_record.Level, _record.Exp));
        Assert.Equal(1, _saves);
    }

    [Theory]
    // level -> experience needed within it, tube entry's level (0: none)
    [InlineData(0, 0, 0)]
    [InlineData(1, 50, 0)]
    [InlineData(2, 80, 2)]
    [InlineData(3, 120, 2)]
    [InlineData(4, 0, 2)]
    [InlineData(5, 10, 5)]
    [InlineData(8, 0, 5)]
    [InlineData(9, 0, 9)]
    [InlineData(40, 0, 9)]
    public void A_level_needs_the_cost_of_the_next_one_and_shows_the_tube_of_the_last_entry_it_has_reached(int level, int needed, int tubeLevel)
    {
        var model = Model();

        // Looks up the row of the level above: level 5 needs the 10 of the level 6 row, while
        // levels 4 and 8 have no next row and give 0.
        Assert.Equal(needed, model.ExpNeededWithin(level));
        // The tube is the last entry at or below the level, so level 8 still shows the one from
        // level 5 and level 40 the one from level 9. Below level 2 the result is null, written as
        // 0 in the cases.
        Assert.Equal(tubeLevel, model.TubeOf(level)?.Level ?? 0);
    }

    [Fact]
    public void A_library_without_tubes_gives_no_tube_and_the_top_level_shows_a_full_tube()
    {
        var model = new GrowUpLevelModel(_record, Table(), new GrowUpDataLibrary(), () => _saves++);
        Assert.Null(model.TubeOf(3));
        _record.Level = 4;
        // Level 4 has no next cost to divide by, so the progress is given as full.
        Assert.Equal(1f, model.Progress);
        _record.Level = 2;
        _record.Exp = 20;
        // Level 3 costs 80, so 20 is a quarter of the way.
        Assert.Equal(0.25f, model.Progress);
    }

    /// <summary>
    /// Spaces, a trailing carriage return and quotes are stripped, and a fraction is cut off, not
    /// rounded, so 7.9 gives 7. Empty text, words and numbers too large for an int all give 0
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" 12\r", 12)]
    [InlineData("\"40\"", 40)]
    [InlineData("-3", -3)]
    [InlineData("7.9", 7)]
    [InlineData("", 0)]
    [InlineData("ten", 0)]
    [InlineData("99999999999", 0)]
    public void A_table_cell_reads_as_a_whole_number_or_zero(string cell, int value) => Assert.Equal(value, GrowUpLevelTable.ParseInt(cell));

    [Fact]
    public void The_table_is_read_by_its_column_names_with_blank_lines_and_other_columns_left_out()
    {
        var csv = new LoadCSVFile();
        // The text begins with a byte order mark, puts the columns in another order and adds a
        // Note column, so reading by position would fail. The blank line is dropped, but the row
        // with only one cell is kept, and its missing numbers read as 0.
        csv.LoadFile(new TextAsset("GrowUpLevelConfig", "\uFEFFNote,CostExpValue,Level\r\nfirst,0,1\r\n\r\nsecond, 60 ,2\r\nshort\r\n"));

        var table = GrowUpLevelTable.Read(csv.GetAllKeys(), csv.GetAllData());

        Assert.Equal(new[] { (1, 0), (2, 60), (0, 0) }, table.Select(static e => (e.Level, e.CostExpValue)));
    }

    [Fact]
    public void The_shipped_table_and_library_load_with_a_rising_table_every_mode_and_tubes_in_level_order()
    {
        List<GrowUpLevelConfig>? table = null;
        GrowUpLevelTable.Load(t => table = t);
        Assert.True(_state.Engine.Host.StepUntil(() => table != null, 60), "the level table never loaded");
        Assert.True(table!.Count >= 5);
        // Levels must run 1, 2, 3 and so on in file order, without a gap: a missing row would stop
        // the child there, as the stray row case above shows.
        Assert.Equal(Enumerable.Range(1, table.Count), table.Select(static e => e.Level));
        // Level 1 is left out because it is where a record starts and may cost nothing.
        Assert.All(table.Skip(1), static e => Assert.True(e.CostExpValue > 0));

        var library = GrowUpDataLibrary.Load()!;
        Assert.Equal(new[] { ExperienceModeEnum.Minigame, ExperienceModeEnum.Job, ExperienceModeEnum.Book, ExperienceModeEnum.HouseInteract },
            library.ExperienceLibraries.Select(static e => e.ExpMode));
        // The daily cap must have room for at least one full finish, or even the first one of the
        // day would be cut short.
        Assert.All(library.ExperienceLibraries, static e => Assert.True(e.ExpValue > 0 && e.LimitExpValueOneDay >= e.ExpValue));
        // A first tube at level 1 means that no level a saved record can hold is without one.
        Assert.Equal(1, library.TubeLibraries[0].Level);
        // Compares the list with its own sorted copy, so equal neighbours would pass but a step
        // down would not.
        Assert.Equal(library.TubeLibraries.Select(static t => t.Level).Order(), library.TubeLibraries.Select(static t => t.Level));
        Assert.All(library.TubeLibraries, static t => Assert.True(t.Asset != null && t.AddExpParticle != null && t.Particle != null));
        Assert.Empty(_state.Engine.Log.Errors);
    }
}
