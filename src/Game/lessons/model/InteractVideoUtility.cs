/*
 * Turns a lesson index into a running step, or into the request for the step after it. In an index
 * F1 is the category, F2 the course and F3 the step, counted from 0. StartStep looks the step up,
 * reports and records the start, then hands it on by its class: GotoPlayable for scenes,
 * SendSubMenu for pages, a menu message for the lite game, a scene switch for the adventure. The
 * index travels along as session text, from which GetNextgameEntry finds the following step. No
 * state is kept here: steps come from the loaded database and progress from the remote data
 * controller.
 */
using BravikWorld.Account;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.ParentCentre;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>The lesson flow: starting a step by its kind, the transition to the next step, and the step tests.</summary>
public static class InteractVideoUtility
{
    public const int ADVENTURE_GAME_COUNT = 6;
    public const int LessonMenuCategory = (int)GameMenuCategoryType.InteractVideos;
    public const string BabyKey = "Baby";

    /// <summary>
    /// Read afresh on each use and null until the database has loaded, which is why lookups use a
    /// null-conditional call and the tests that need a step count then answer false.
    /// </summary>
    private static InteractVideoDatabase? Database => InteractVideoDatabaseSingleton.Loaded;

    private static IV_RemoteDataController Progress => IV_RemoteDataController.Instance;

    /// <summary>
    /// The JSON carries the index into the launched session; GetNextgameEntry parses it back
    /// through InteractVideoArgs.FromText.
    /// </summary>
    public static string SessionArgsOf(IV_ContentIndex index) => new InteractVideoArgs(index).ToJson();

    /// <summary>Starts a step: the mini-game scene for videos and games, a sub-menu for pages, the lite game or the adventure.</summary>
    public static void StartStep(IV_ContentIndex index, bool immediately)
    {
        // An unknown index or an unloaded database ends here, before anything is reported or
        // recorded. The immediately flag reaches only the question and report pages; the other
        // kinds ignore it.
        var step = Database?.GetStep(index);
        if (step == null) return;
        // The step is tested as not yet finished before its start is recorded.
        ReportEvent(index);
        Progress.StartStep(index);
        Progress.SetLastEntryData(index);
        switch (step)
        {
            case InteractVideoStep_Video video:
                var entry = new MinigameEntry
                {
                    MinigameName = video.AssetName,
                    Type = MinigameType.InteractVideo,
                    StageCategory = StageCategory.InteractVideoStep,
                    SessionArgs = SessionArgsOf(index),
                    MenuCategory = LessonMenuCategory,
                };
                // Path is assigned only when the step names one, so that an empty setting does not
                // overwrite the value a new entry starts with.
                if (!string.IsNullOrEmpty(video.PlayablePath)) entry.Path = video.PlayablePath;
                GotoPlayable(entry);
                break;
            case InteractVideoStep_Game game:
                GotoPlayable(GetMinigameEntryByGameStep(index, game));
                break;
            case InteractVideoStep_QA qa:
                SendSubMenu(new InteractVideoQAEntry
                {
                    SubMenuCategoryParam = qa,
                    QAConfig = qa,
                    ContentIndex = index,
                    SubMenuType = SubMenuTypeEnum.InteractVideoQA,
                    IsSubMenuImmediately = immediately,
                });
                break;
            // The stage report derives directly from InteractVideoStep, so it needs naming beside
            // InteractVideoStep_Report; a lite report is a subclass of the latter and matches
            // through it.
            case InteractVideoStep_Report or InteractVideoStep_StageReport:
                SendSubMenu(new InteractVideoReportEntry
                {
                    SubMenuCategoryParam = step,
                    ReportConfig = step,
                    ContentIndex = index,
                    SubMenuType = ReportSubMenuType(step),
                    IsSubMenuImmediately = immediately,
                });
                break;
            case InteractVideoStep_LiteGame:
                MessageCenter.Instance.TriggerEvent<InteractVideoStep, IV_ContentIndex>(MessageID.Menu_Goto_Lite_Game, step, index);
                break;
            case InteractVideoStep_Adventure adventure:
                KezMyCenter.Instance.HideMyCenter();
                // The adventure scene gets its games and mode through AdventureDatabase rather
                // than as arguments, so both must be set before SwitchScene, as must the loader
                // type.
                AdventureDatabase.SetMinigameEntries(DrawAdventureGames(index, adventure));
                AdventureDatabase.AdventureMode = AdventureModeEnum.InteractVideo;
                SwitchSceneState.LastSceneType = SwitchSceneStateType.Menu;
                LwLoader.UseLoaderType = LoaderType.Additive;
                SceneSwitcher.SwitchScene(SceneID.Adventure);
                break;
        }
    }

    /// <summary>The transition to the step after <paramref name="current"/>, or null after the last step.</summary>
    public static InteractVideoTransitionEntry? GetNextStepEntry(IV_ContentIndex current)
    {
        var next = current;
        next.F3 += 1;
        var step = Database?.GetStep(next);
        // In a course of six steps, F3 = 5 asks for step 6, which does not exist, and gives null.
        // A database that is not loaded gives null too, so null alone does not prove the course
        // has ended.
        if (step == null) return null;
        var transition = new InteractVideoTransitionEntry { ContentIndex = next, SessionArgs = SessionArgsOf(next) };
        switch (step)
        {
            case InteractVideoStep_Game game:
                transition.Entry = GetMinigameEntryByGameStep(next, game);
                transition.TransitionType = InteractVideoTransitionTypeEnum.Game;
                break;
            case InteractVideoStep_QA qa:
                transition.Entry = new InteractVideoQAEntry { QAConfig = qa, SubMenuCategoryParam = qa, SubMenuType = SubMenuTypeEnum.InteractVideoQA, ContentIndex = next };
                transition.TransitionType = InteractVideoTransitionTypeEnum.SubMenu;
                break;
            case InteractVideoStep_Report report:
                transition.Entry = new InteractVideoReportEntry { ReportConfig = report, SubMenuCategoryParam = report, SubMenuType = ReportSubMenuType(report), ContentIndex = next };
                transition.TransitionType = InteractVideoTransitionTypeEnum.SubMenu;
                break;
            case InteractVideoStep_Adventure adventure:
                transition.Entry = new InteractVideoAdventureEntry { AdventureConfig = adventure, SubMenuCategoryParam = adventure, SubMenuType = SubMenuTypeEnum.InteractVideoCourseStep, ContentIndex = next };
                transition.TransitionType = InteractVideoTransitionTypeEnum.Adventure;
                break;
            case InteractVideoStep_LiteGame:
                // This case acts as well as answers: it sends the message that opens the lite game
                // and leaves Entry null, so each call that meets such a step sends it again.
                transition.TransitionType = InteractVideoTransitionTypeEnum.Adventure;
                MessageCenter.Instance.TriggerEvent<InteractVideoStep, IV_ContentIndex>(MessageID.Menu_Goto_Lite_Game, step, next);
                break;
        }
        return transition;
    }

    /// <summary>
    /// The games of an adventure step's run: <see cref="ADVENTURE_GAME_COUNT"/> drawn in turn from the step's games,
    /// each launched as a game step of the adventure step's index.
    /// </summary>
    public static List<MinigameEntry> DrawAdventureGames(IV_ContentIndex index, InteractVideoStep_Adventure step)
    {
        // Unset slots of the asset are dropped first, and a step with no games left gives an empty
        // list, as there is nothing to draw from.
        var games = step.Games.Where(static g => g != null).ToList();
        var entries = new List<MinigameEntry>(ADVENTURE_GAME_COUNT);
        if (games.Count == 0) return entries;
        var draw = new ListInTurn<InteractVideoStep_Game>(games);
        // The number of entries is fixed, whatever the number of games: with four games, six draws
        // must repeat some. The entries share one index, so their session arguments are the same.
        for (int i = 0; i < ADVENTURE_GAME_COUNT; i++) entries.Add(GetMinigameEntryByGameStep(index, draw.GetAny()));
        return entries;
    }

    /// <summary>The launch request of the game step after the one the running lesson session plays, or null.</summary>
    public static MinigameEntry? GetNextgameEntry()
    {
        // The session text is read as a lesson index only if the last category entered was the
        // lessons; text that does not parse also ends in null.
        if (GameSession.LastCategoryEntered != GameMenuCategoryType.InteractVideos) return null;
        var args = InteractVideoArgs.FromText(GameSession.SessionArgs);
        if (args == null) return null;
        var next = args.ContentIndex;
        next.F3 += 1;
        return Database?.GetStep<InteractVideoStep_Game>(next) is { } game ? GetMinigameEntryByGameStep(next, game) : null;
    }

    /// <summary>The menu tile of a lesson category, addressed by its own index.</summary>
    public static InteractVideoMenuTileEntry GetTileEntry(IV_ContentIndex index, int sortingIndex, InteractVideoCategory category) => new()
    {
        CategoryTitleName = category.Name,
        CategoryTitleContent = category.Content,
        ContentIndex = index,
        CategoryConfig = category,
        NewTagIcon = null,
        StageCategory = StageCategory.InteractVideo,
        MenuCategory = LessonMenuCategory,
        MinigameType = MinigameType.InteractVideo,
        SortingIndex = sortingIndex,
        IsNew = category.IsNew,
        TileId = TileIdCount.TileIndex,
    };

    /// <summary>Opens the course menu of a category (the video menu for a video category) as the menu's sub-menu.</summary>
    public static void GotoCourseMenu(InteractVideoCategory category)
    {
        var tile = GetTileEntry(new IV_ContentIndex(category.CategoryIndex, 0, 0, 0), 0, category);
        // Without a registered entry for the lesson mini-game nothing opens. The fields are filled
        // in before SendSubMenu, because the entry itself is the message's content.
        if (!World.TryFindMinigameEntry(MinigameType.InteractVideo, out var entry)) return;
        entry.SubMenuCategoryParam = tile;
        entry.Type = MinigameType.InteractVideo;
        entry.StageCategory = StageCategory.InteractVideo;
        entry.MenuCategory = LessonMenuCategory;
        entry.SubMenuType = category.ContentType == InteractVideoContentTypeEnum.Video
            ? SubMenuTypeEnum.InteractVideoVideo
            : SubMenuTypeEnum.InteractVideoCourse;
        entry.IsSubMenuImmediately = true;
        SendSubMenu(entry);
    }

    /// <summary>The current child's name, or the translation of "Baby" when the profile has none.</summary>
    public static string GetUserName()
    {
        // A missing account, a missing profile and a null name all become an empty string here, so
        // one test below covers them together with an empty name.
        string name = KezAccount.Instance?.AccountManager.CurrentKidProfileData?.name ?? "";
        return string.IsNullOrEmpty(name) ? LocalizeStringManager.Translate(BabyKey) : name;
    }

    /// <summary>The day's name in Simplified Chinese, whatever the device's language.</summary>
    public static string GetWeekDayName(DayOfWeek day)
    {
        // The Chinese texts are loaded before the lookup, which names that language explicitly.
        // The key is the enum's English name, such as "Monday".
        LanguageManager.Instance.LoadDeviceLanguage(KezBaseLanguage.ChineseSimplified, LocalizeStringManager.LANGUAGE_PATH);
        return LocalizeStringManager.Translate(KezBaseLanguage.ChineseSimplified, day.ToString());
    }

    /// <summary>
    /// The index goes only into the session arguments, so an adventure can launch many games under
    /// its own step's index.
    /// </summary>
    public static MinigameEntry GetMinigameEntryByGameStep(IV_ContentIndex index, InteractVideoStep_Game step) => new()
    {
        MinigameName = step.AssetName,
        Type = step.MinigameType,
        Path = step.MinigamePath,
        StageCategory = StageCategory.InteractVideoStep,
        SessionArgs = SessionArgsOf(index),
        SpecialLevel = step.LevelGenerator,
        MenuCategory = LessonMenuCategory,
    };

    public static void GotoPlayable(MinigameEntry entry)
    {
        // Videos and game steps both start through here, so activity time is enabled before either
        // is launched.
        LimitActivityManager.Instance.CanAddActivityTime = true;
        PlayablesUtility.GotoPlayable(entry);
    }

    /// <summary>Analytics of entering a step; the first course's steps also count the first time each is entered.</summary>
    public static void ReportEvent(IV_ContentIndex index)
    {
        var database = Database;
        var course = database?.GetCourse(index);
        if (database == null || course == null) return;
        string stepName = database.GetStep(index)?.AssetName ?? "";
        AnalHelper.Log(AnalEvent.EnterCategory, new Dictionary<AnalParam, string>
        {
            [AnalParam.CategoryName] = database.GetCategory(index)?.AssetName ?? "",
            [AnalParam.CourseName] = course.AssetName,
            [AnalParam.EnterStepName] = stepName,
        }, AnalyticsType.All);
        // Only steps of category 0, course 0 go on, and only while the course record does not
        // cover them; a step that was entered but not finished can therefore be counted again.
        if (!IsFirstCourse(index) || IsFinishedStep(index)) return;
        // Steps count from 0 but the events from 1: F3 = 2 logs FirstEnterStep3, and anything
        // outside 0 to 5 logs FirstEnterWrongStep.
        var first = (uint)index.F3 switch
        {
            0 => AnalEvent.FirstEnterStep1,
            1 => AnalEvent.FirstEnterStep2,
            2 => AnalEvent.FirstEnterStep3,
            3 => AnalEvent.FirstEnterStep4,
            4 => AnalEvent.FirstEnterStep5,
            5 => AnalEvent.FirstEnterStep6,
            _ => AnalEvent.FirstEnterWrongStep,
        };
        AnalHelper.Log(first, AnalParam.EnterStepName, stepName, AnalyticsType.All);
    }

    /// <summary>
    /// True for the last step but one: in a course of six steps, F3 = 4.
    /// </summary>
    public static bool IsGiftStep(IV_ContentIndex index) => StepCount(index) is int steps && steps == index.F3 + 2;

    /// <summary>
    /// True for the last step by position, whatever its class: in a course of six steps, F3 = 5.
    /// </summary>
    public static bool IsReportStep(IV_ContentIndex index) => StepCount(index) is int steps && steps == index.F3 + 1;

    /// <summary>
    /// Despite the name, this tests the step's place within its course, not the course's place in
    /// its category.
    /// </summary>
    public static bool IsLastCourse(IV_ContentIndex index) => IsReportStep(index);

    public static bool IsStageCourse(IV_ContentIndex index) => Database?.GetCourse(index)?.IsStageCourse == true;

    /// <summary>
    /// The last step is not required: with six steps, a record at F3 = 4 is enough. No record or no
    /// database gives false.
    /// </summary>
    public static bool IsCourseFinish(IV_ContentIndex index)
        => StepCount(index) is int steps && Progress.GetCourseRecordData(index) is { } record && record.CI.F3 >= steps - 2;

    /// <summary>
    /// Reads the flag kept in the record, whereas IsCourseFinish works from the step count; the two
    /// can differ.
    /// </summary>
    public static bool IsFinishedCourse(IV_ContentIndex index) => Progress.GetCourseRecordData(index)?.IsFinishedCourse == true;

    /// <summary>
    /// The record's CI marks the furthest finished step, so earlier steps of the course count as
    /// finished too.
    /// </summary>
    public static bool IsFinishedStep(IV_ContentIndex index)
        => Progress.GetCourseRecordData(index) is { } record && record.CI >= index;

    /// <summary>
    /// A later step passes without a look at the record; only for F3 = 0 is progress checked.
    /// </summary>
    public static bool IsFinishedFirstStep(IV_ContentIndex index)
        => index.F3 != 0 || IsFinishedStep(new IV_ContentIndex(index.F1, index.F2, 0, 0));

    public static bool IsFinishFirstStep(int step) => IsFinishedStep(new IV_ContentIndex(0, 0, step, 0));

    /// <summary>
    /// One step past the record is open: a record at F3 = 2 opens steps 0 to 3. Without a record
    /// only step 0 is.
    /// </summary>
    public static bool IsCourseStepOpen(IV_ContentIndex index)
        => Progress.GetCourseRecordData(index) is { } record ? record.CI.F3 >= index.F3 - 1 : index.F3 == 0;

    /// <summary>
    /// Stricter than IsCourseStepOpen: a record at F3 = 2 makes only step 3 current, not those
    /// already finished.
    /// </summary>
    public static bool IsCurrentStep(IV_ContentIndex index)
        => Progress.GetCourseRecordData(index) is { } record ? record.CI.F3 + 1 == index.F3 : index.F3 == 0;

    public static bool IsFirstStep(IV_ContentIndex index, int step) => index.F1 == 0 && index.F2 == 0 && index.F3 == step;

    public static bool IsFirstCourse(IV_ContentIndex index) => index.F1 == 0 && index.F2 == 0;

    public static bool IsFirstCategory(IV_ContentIndex index) => index.F1 == 0;

    public static bool IsUrl(string? text) => text != null && text.Contains("://", StringComparison.Ordinal);

    private static int? StepCount(IV_ContentIndex index) => Database?.GetCourse(index)?.Steps.Length;

    /// <summary>
    /// A lite report is also an InteractVideoStep_Report, so it must be matched by its own type
    /// before the default takes the plain reports.
    /// </summary>
    private static SubMenuTypeEnum ReportSubMenuType(InteractVideoStep step) => step switch
    {
        InteractVideoStep_LiteReport => SubMenuTypeEnum.InteractVideoLiteGameReport,
        InteractVideoStep_StageReport => SubMenuTypeEnum.InteractVideoStageReport,
        _ => SubMenuTypeEnum.InteractVideoReport,
    };

    /// <summary>
    /// The type argument is the base class, so question, report and mini-game entries go out under
    /// the same message signature.
    /// </summary>
    private static void SendSubMenu(MenuEntry entry)
        => MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu, entry);
}
