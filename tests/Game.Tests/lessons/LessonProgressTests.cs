/*
 * Covers the stored lesson progress: merging it with a cloud copy, surviving damaged text, playing
 * a course through and reloading it. It also checks the shipped lesson content and the ordering of
 * content indices. Start gives each test a fresh database and the real clock, and Record writes
 * progress texts that can serve as either the local or the cloud side. Tests that need local data
 * put it in Preferences first and then call RefreshData, which reads it into the controller.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons;

public sealed class LessonProgressTests
{
    /// <summary>
    /// The step field is 0, so the value serves both as the key of the course and as the index of
    /// its first step.
    /// </summary>
    private static readonly IV_ContentIndex Course = new(0, 0, 0, 0);

    private static ShellTestState Start()
    {
        // The clock is static and one test below pins it, so the real one is put back before each
        // test.
        InteractVideoClock.Now = static () => DateTime.Now;
        var state = new ShellTestState();
        // Dropping the old instance makes LoadNow fill a new one under the state just created.
        InteractVideoDatabaseSingleton.DestroySingleton();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        return state;
    }

    /// <summary>
    /// Builds the text of a record holding one course, serialised by the same JsonRecords that
    /// reads it back. Each case states only the values it cares about.
    /// </summary>
    private static string Record(int step, uint start = 100, ushort games = 0, int evaluate = -1, int rate = 0)
    {
        var record = new IV_RemoteData();
        // The lookup adds the course to the empty record and returns that entry, so the
        // assignments below end up in the serialised text.
        var course = record.GetCourseDataByIndexOrAdd(Course);
        course.CI.F3 = step;
        course.STS = start;
        course.GTs = games;
        course.E = evaluate;
        record.RDS.ER = rate;
        return JsonRecords.ToJson(record);
    }

    /// <summary>
    /// It begins like a record, but the bare word and the unclosed array make it impossible to
    /// parse.
    /// </summary>
    private const string DamagedText = "{\"LE\": [broken";

    /// <summary>
    /// The merge takes the higher step, the higher game count and the earlier start, each on its
    /// own. For "both changed" that gives step 2 from the cloud, 3 games from the local side and
    /// start 50 from the cloud. When one side is damaged, the values of the other stand. The texts
    /// are built when the test runner reads the cases, before Start has run, so Record must not
    /// depend on a shell state.
    /// </summary>
    public static TheoryData<string, string, string, int, int, uint, string?> MergeCases => new()
    {
        // case, local record, cloud copy, then the merged step, games and start, and the log line expected
        { "local ahead", Record(3, start: 100, games: 2), Record(1, start: 50), 3, 2, 50u, null },
        { "cloud ahead", Record(1, start: 100), Record(2, start: 50, games: 1), 2, 1, 50u, null },
        { "both changed", Record(1, start: 100, games: 3), Record(2, start: 50), 2, 3, 50u, null },
        { "damaged local", DamagedText, Record(2, start: 50, games: 1), 2, 1, 50u, "kept as 'IV_Data_.corrupt-" },
        { "damaged cloud", Record(3, start: 100, games: 2), "{not json", 3, 2, 100u, "the cloud copy could not be read" },
    };

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void A_cloud_copy_is_merged_so_no_finished_step_is_lost(string @case, string local, string cloud,
        int expectedStep, int expectedGames, uint expectedStart, string? expectedLog)
    {
        using var state = Start();
        // The text must be stored before RefreshData, which reads it from this key.
        Preferences.SetString("IV_Data_", local);
        IV_RemoteDataController.Instance.RefreshData();

        IV_RemoteDataController.Instance.HandleInteractVideoDataChange(cloud);

        var merged = IV_RemoteDataController.Instance.GetCourseRecordData(Course);
        // The case name serves only as the failure message.
        Assert.True(merged != null, @case);
        Assert.Equal(expectedStep, merged!.CI.F3);
        Assert.Equal(expectedGames, merged.GTs);
        Assert.Equal(expectedStart, merged.STS);
        // Rows with null make no claim about the log.
        if (expectedLog != null) Assert.Contains(state.Lines, l => l.Contains(expectedLog, StringComparison.Ordinal));
        // The merged record is what is stored, and what the cloud record gets.
        var stored = JsonRecords.FromJson<IV_RemoteData>(Preferences.GetString("IV_Data_"))!.GetCourseRecordData(Course)!;
        Assert.Equal(expectedStep, stored.CI.F3);
        Assert.Equal(expectedGames, stored.GTs);
        // The two are compared as whole texts, so the local store and the cloud record must
        // receive the same serialised form.
        Assert.Equal(Preferences.GetString("IV_Data_"), ZunRemoteData.Instance.InteractVideoData);
    }

    [Fact]
    public void A_damaged_local_record_is_kept_aside_logged_and_the_cloud_copy_fills_it()
    {
        using var state = Start();
        // The backup key contains the time, so the clock is pinned to make it predictable: year to
        // day, a dash, then hour to second, as in the key read below. This has to follow Start,
        // which resets the clock.
        InteractVideoClock.Now = static () => new DateTime(2026, 1, 2, 3, 4, 5);
        Preferences.SetString("IV_Data_", "{\"LE\": [broken");

        IV_RemoteDataController.Instance.RefreshData();

        Assert.Empty(IV_RemoteDataController.Instance.RemoteData.RDS.CS);
        Assert.Contains(state.Lines, l => l.Contains("kept as 'IV_Data_.corrupt-"));
        // The unreadable text must survive unchanged under the backup key.
        Assert.Equal("{\"LE\": [broken", Preferences.GetString("IV_Data_.corrupt-20260102-030405"));

        // The local record is empty at this point, so step 2 can come only from the cloud text.
        IV_RemoteDataController.Instance.HandleInteractVideoDataChange(Record(2));
        Assert.Equal(2, IV_RemoteDataController.Instance.GetCourseRecordData(Course)!.CI.F3);
    }

    [Fact]
    public void A_damaged_cloud_copy_is_logged_and_the_local_progress_stays()
    {
        using var state = Start();
        Preferences.SetString("IV_Data_", Record(3));
        IV_RemoteDataController.Instance.RefreshData();

        IV_RemoteDataController.Instance.HandleInteractVideoDataChange("{not json");

        // The unreadable cloud text must neither replace step 3 nor reset it.
        Assert.Equal(3, IV_RemoteDataController.Instance.GetCourseRecordData(Course)!.CI.F3);
        Assert.Contains(state.Lines, l => l.Contains("the cloud copy could not be read"));
    }

    [Fact]
    public void A_course_plays_step_to_step_and_its_progress_survives_a_restart()
    {
        using var state = Start();
        IV_RemoteDataController.Instance.RefreshData();
        var kinds = new List<InteractVideoTransitionTypeEnum>();
        var index = Course;
        bool completed = false;
        while (true)
        {
            IV_RemoteDataController.Instance.StartStep(index);
            // FinishStep reports completion at the gift step, which is not the last, so the result
            // is accumulated. The operator |= evaluates its right side even when completed is
            // already true; a short-circuiting || would leave the last step unfinished.
            completed |= IV_RemoteDataController.Instance.FinishStep(index);
            var next = InteractVideoUtility.GetNextStepEntry(index);
            // No next entry means the course has ended, and index then still names its last step.
            if (next == null) break;
            // The kind recorded is that of the step being entered, so five steps give four kinds
            // and step 0 is not among them.
            kinds.Add(next.TransitionType);
            index = next.ContentIndex;
        }
        Assert.Equal(4, index.F3);
        Assert.True(completed);
        Assert.Equal(new[] { InteractVideoTransitionTypeEnum.Game, InteractVideoTransitionTypeEnum.SubMenu,
            InteractVideoTransitionTypeEnum.Adventure, InteractVideoTransitionTypeEnum.SubMenu }, kinds);
        // The course has one game step, and finishing the adventure step does not raise this
        // count.
        Assert.Equal(1, IV_RemoteDataController.Instance.GetCourseRecordData(Course)!.GTs);

        // The next access to Instance creates a new controller, which has only the stored text to
        // read from.
        IV_RemoteDataController.DestroySingleton();

        Assert.True(InteractVideoUtility.IsCourseFinish(Course));
        Assert.Equal(4, IV_RemoteDataController.Instance.GetCourseRecordData(Course)!.CI.F3);
    }

    [Fact]
    public void Every_step_of_the_shipped_courses_resolves_and_the_courses_use_every_step_kind()
    {
        using var state = Start();
        var database = InteractVideoDatabaseSingleton.Loaded!;
        Assert.Equal(3, database.Count);
        // The third category holds plain videos, each shipped with its picture.
        var songs = Assert.IsType<InteractVideoCategory_Video>(database.Get(2));
        Assert.Equal(3, songs.VideoCount);
        Assert.All(songs.VideosList, static v => Assert.True(File.Exists(LessonVideoFiles.Address(v.VideoUrl)) && File.Exists(LessonVideoFiles.Address(v.IconUrl)), v.Name));
        var kinds = new HashSet<InteractVideoStepTypeEnum>();
        foreach (int category in new[] { 0, 1 })
        {
            var courses = database.Get(category)!.GetCourses();
            Assert.NotEmpty(courses);
            foreach (var course in courses)
            {
                // A painting course is its lite game, the gift step, and the report that shows the painting.
                bool painting = course.Steps[0] is InteractVideoStep_LiteGame;
                // A painting course needs at least its lite game and report; the others need at
                // least four steps.
                Assert.True(course.Steps.Length >= (painting ? 2 : 4));
                Assert.All(course.Steps, Assert.NotNull);
                // The kinds are gathered over all courses and compared with the whole enum below,
                // so a new step type fails here until a shipped course uses it.
                kinds.UnionWith(course.Steps.Select(static s => s.StepType));
                // The last step is the report, the one before it the gift step at which the course is complete.
                Assert.IsType(painting ? typeof(InteractVideoStep_LiteGame) : typeof(InteractVideoStep_Adventure), course.Steps[^2]);
                // A stage report may only refer to courses of its own category.
                if (course.IsStageCourse)
                    Assert.All(Assert.IsType<InteractVideoStep_StageReport>(course.Steps[^1]).Courses, c => Assert.Contains(c, courses));
                else
                    Assert.IsType(painting ? typeof(InteractVideoStep_LiteReport) : typeof(InteractVideoStep_Report), course.Steps[^1]);
                foreach (var video in course.Steps.OfType<InteractVideoStep_Video>())
                {
                    // Each question opens inside the shipped clip (8 s) before the step's trimmed end.
                    Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", video.VideoUrl)), video.VideoUrl);
                    // Times are in milliseconds: with 1500 trimmed from the end, the latest
                    // question allowed is at 6500. The lower bound of 1 rules out a question at
                    // time 0.
                    Assert.All(video.Question, q => Assert.InRange(q.QuestionTime, 1f, 8000f - video.EndTrimLengthMs));
                }
                // Games nested in adventure steps need an existing template just as stand-alone
                // game steps do.
                foreach (var game in course.Steps.OfType<InteractVideoStep_Adventure>().SelectMany(static a => a.Games).Concat(course.Steps.OfType<InteractVideoStep_Game>()))
                    Assert.True(Resources.Exists<Template>(game.MinigamePath), game.MinigamePath);
            }
        }
        var expected = Enum.GetValues<InteractVideoStepTypeEnum>();
        Assert.Equal(expected.OrderBy(static k => k), kinds.OrderBy(static k => k));
        // Indices outside the content give null instead of throwing: step 5 of a course that ends
        // at 4, category 9 of three, and a negative course.
        Assert.Null(database.GetStep(new IV_ContentIndex(0, 0, 5, 0)));
        Assert.Null(database.GetStep(new IV_ContentIndex(9, 0, 0, 0)));
        Assert.Null(database.GetCourse(new IV_ContentIndex(0, -1, 0, 0)));
    }

    /// <summary>
    /// In row one only the fourth field differs (0 against 5): the indices are unequal, yet neither
    /// is less or greater. Row two is decided by the step, -1 before 0. In row three the category
    /// -1 decides, whatever the 9s after it say.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 0, 0, 1, 5, false, false, false)]
    [InlineData(0, 0, -1, 0, 0, 0, 0, 0, false, true, false)]
    [InlineData(-1, 9, 9, 0, 0, 0, 0, 0, false, true, false)]
    public void Content_indices_order_by_category_course_and_step_only(int a1, int a2, int a3, int a4, int b1, int b2, int b3, int b4,
        bool equal, bool less, bool greater)
    {
        var a = new IV_ContentIndex(a1, a2, a3, a4);
        var b = new IV_ContentIndex(b1, b2, b3, b4);
        Assert.Equal(equal, a == b);
        Assert.Equal(less, a < b);
        Assert.Equal(greater, a > b);
        // For row one <= holds although both < and == are false, so it must not be replaced by a
        // test of those two.
        Assert.Equal(!greater, a <= b);
        var back = JsonRecords.FromJson<IV_ContentIndex>(JsonRecords.ToJson(b));
        // Equality includes the fourth field, so the 5 of row one must survive the JSON round trip
        // too.
        Assert.Equal(b, back);
    }
}
