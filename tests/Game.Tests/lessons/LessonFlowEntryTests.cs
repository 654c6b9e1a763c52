/*
 * Checks what the lesson helpers hand to the menus: sub-menu requests, category tiles, the next
 * game, adventure draws, names and gifts. Start builds a shell state and loads the lesson database
 * into the singleton, and each test then calls InteractVideoUtility, or the database itself for
 * gifts, and inspects the result. Menu requests are caught through a MessageCenter listener, while
 * the next-game test prepares the static GameSession first. Texts that load over several frames
 * are awaited with StepUntil, which steps the engine of the same state.
 */
using BravikWorld.Account;
using BravikWorld.Core;
using BravikWorld.House;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons;

/// <summary>The launch requests, tiles and names the lesson menus and pages take from the flow.</summary>
public sealed class LessonFlowEntryTests
{
    /// <summary>
    /// The caller owns the returned state and must dispose it. LoadNow has filled
    /// InteractVideoDatabaseSingleton.Loaded by the time it returns, so the tests can read
    /// categories from it without stepping a frame.
    /// </summary>
    private static ShellTestState Start(string language = "English", string locale = "en_US")
    {
        var state = new ShellTestState(language, locale);
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        return state;
    }

    [Fact]
    public void The_course_menu_of_a_course_category_and_the_video_menu_of_a_video_category_open_as_sub_menus()
    {
        // The lessons are in the catalogue for Simplified Chinese only.
        using var state = Start("ChineseSimplified", "zh_CN");
        // The listener has to be in place before GotoCourseMenu is called. It keeps the entries in
        // call order, so index 0 is the course menu and index 1 the video menu.
        var opened = new List<MenuEntry>();
        MessageCenter.Instance.AddEventListener<MenuEntry>(MessageID.Menu_GetInSubMenu, opened.Add);
        var courses = InteractVideoDatabaseSingleton.Loaded!.Get(1)!;
        // This video category is built by hand rather than taken from the database, so the test
        // has to call Initialize on it itself.
        var videos = new InteractVideoCategory_Video();
        videos.Initialize();

        InteractVideoUtility.GotoCourseMenu(courses);
        InteractVideoUtility.GotoCourseMenu(videos);

        // Exactly one request per call is expected. The count also guards the two index reads
        // below.
        Assert.Equal(2, opened.Count);
        var courseMenu = Assert.IsType<MinigameEntry>(opened[0]);
        Assert.Equal(SubMenuTypeEnum.InteractVideoCourse, courseMenu.SubMenuType);
        Assert.True(courseMenu.IsSubMenuImmediately);
        Assert.Equal((MinigameType.InteractVideo, StageCategory.InteractVideo, (int)GameMenuCategoryType.InteractVideos),
            (courseMenu.Type, courseMenu.StageCategory, courseMenu.MenuCategory));
        var tile = Assert.IsType<InteractVideoMenuTileEntry>(courseMenu.SubMenuCategoryParam);
        // Only the category number is set, because the menu opens on a category as a whole:
        // course, step and the last field stay 0.
        Assert.Equal(new IV_ContentIndex(1, 0, 0, 0), tile.ContentIndex);
        // The tile must refer to the very category object that was passed in, not to an equal one.
        Assert.Same(courses, tile.CategoryConfig);
        Assert.Equal((courses.Name, courses.Content), (tile.CategoryTitleName, tile.CategoryTitleContent));
        Assert.Equal(SubMenuTypeEnum.InteractVideoVideo, opened[1].SubMenuType);
    }

    [Fact]
    public void Each_category_tile_gets_its_own_id_and_the_category_s_texts()
    {
        using var state = Start();
        var category = InteractVideoDatabaseSingleton.Loaded!.Get(0)!;

        // Both calls pass the same content index and category and differ only in the sorting
        // number, so a TileId made from the content index alone would fail the check below.
        var first = InteractVideoUtility.GetTileEntry(new IV_ContentIndex(0, 0, 0, 0), 0, category);
        var second = InteractVideoUtility.GetTileEntry(new IV_ContentIndex(0, 0, 0, 0), 1, category);

        Assert.NotEqual(first.TileId, second.TileId);
        Assert.Equal(1, second.SortingIndex);
        Assert.Equal(("IV_Category_Animals", MinigameType.InteractVideo, StageCategory.InteractVideo), (first.CategoryTitleName, first.MinigameType, first.StageCategory));
        Assert.Null(first.NewTagIcon);
        Assert.Equal(category.IsNew, first.IsNew);
    }

    /// <summary>
    /// Row one stands on step 0, which is followed by a game at step 1. Rows two and three move to
    /// steps after which no game is offered. The last row repeats step 0 but with another menu
    /// category entered, so the step alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(GameMenuCategoryType.InteractVideos, 0, true)]
    [InlineData(GameMenuCategoryType.InteractVideos, 1, false)]
    [InlineData(GameMenuCategoryType.InteractVideos, 4, false)]
    [InlineData(GameMenuCategoryType.Main, 0, false)]
    public void The_next_game_is_offered_only_when_a_lesson_session_is_followed_by_a_game_step(GameMenuCategoryType entered, int step, bool offered)
    {
        using var state = Start();
        var index = new IV_ContentIndex(0, 1, step, 0);
        // GetNextgameEntry takes no arguments, so the category and the session it is to judge by
        // are set in the static GameSession before the call.
        GameSession.LastCategoryEntered = entered;
        GameSession.StartSession("", MinigameType.InteractVideo, InteractVideoUtility.SessionArgsOf(index), null);

        var next = InteractVideoUtility.GetNextgameEntry();

        Assert.Equal(offered, next != null);
        // The rows that expect no offer end here, and the checks below describe the offered game
        // only.
        if (next == null) return;
        Assert.Equal((MinigameType.GameTangram, "Minigames/Tangram/GameTangram"), (next.Type, next.Path));
        // The launch arguments travel as text, so they are parsed back before comparing. From step
        // 0 the entry must carry (0, 1, 1, 0).
        Assert.Equal(new IV_ContentIndex(0, 1, step + 1, 0), InteractVideoArgs.FromText(next.SessionArgs)!.ContentIndex);
    }

    [Fact]
    public void An_adventure_step_draws_six_of_its_games_in_turn_each_launched_as_a_step_of_the_adventure()
    {
        using var state = Start();
        var index = new IV_ContentIndex(1, 0, 3, 0);
        var step = InteractVideoDatabaseSingleton.Loaded!.GetStep<InteractVideoStep_Adventure>(index)!;

        var games = InteractVideoUtility.DrawAdventureGames(index, step);

        Assert.Equal(InteractVideoUtility.ADVENTURE_GAME_COUNT, games.Count);
        // Every game of the step comes once before any comes again.
        Assert.Equal(step.Games.Select(static g => g.MinigameType).OrderBy(static t => t), games.Take(step.Games.Length).Select(static g => g.Type).OrderBy(static t => t));
        // This is the seam between two rounds: with four games in the step it compares draws 3 and
        // 4, so the same game may not come twice running. It needs a step with at least two games
        // but fewer than six, otherwise the indices run out of range.
        Assert.NotEqual(games[step.Games.Length - 1].Type, games[step.Games.Length].Type);
        // Each drawn game carries the index of the adventure step itself, and its stage category
        // is InteractVideoStep, unlike the InteractVideo category of the course menu and tiles.
        // The path is passed as the message so that a failure names the missing template.
        Assert.All(games, g =>
        {
            Assert.Equal(index, InteractVideoArgs.FromText(g.SessionArgs)!.ContentIndex);
            Assert.Equal(StageCategory.InteractVideoStep, g.StageCategory);
            Assert.True(Engine.Resources.Exists<Engine.Template>(g.Path), g.Path);
        });
    }

    /// <summary>
    /// An empty profile name means that no profile is set up, and the expected word then follows
    /// the language. The third row shows that a profile name wins over that word.
    /// </summary>
    [Theory]
    [InlineData("English", "en_US", "", "Baby")]
    [InlineData("ChineseSimplified", "zh_CN", "", "宝贝")]
    [InlineData("English", "en_US", "Lina", "Lina")]
    public void The_child_is_named_by_the_profile_or_else_by_the_word_for_baby(string language, string locale, string profileName, string expected)
    {
        using var state = Start(language, locale);
        LocalizeStringManager.Initialize();
        // The texts arrive over later frames, and the fallback word is one of them, so the name is
        // asked for only after loading has ended.
        Assert.True(StepUntil(state, static () => LocalizeStringManager.IsLoaded));
        if (profileName.Length > 0)
        {
            KezAccount.StartModule();
            KezAccount.Instance!.AccountManager.CurrentKidProfileData = new KidProfileData { id = 12, name = profileName };
        }

        Assert.Equal(expected, InteractVideoUtility.GetUserName());
    }

    [Fact]
    public void Day_names_are_Simplified_Chinese_on_any_device()
    {
        using var state = Start();
        // The first result is ignored because the names may not be loaded yet. The wait below asks
        // again before each frame until the Chinese name appears, although the state is English.
        InteractVideoUtility.GetWeekDayName(DayOfWeek.Monday);
        Assert.True(StepUntil(state, static () => InteractVideoUtility.GetWeekDayName(DayOfWeek.Monday) == "星期一"));
        // Sunday is read without another wait, so the names must become available together.
        Assert.Equal("星期日", InteractVideoUtility.GetWeekDayName(DayOfWeek.Sunday));
    }

    [Fact]
    public void A_lesson_gift_is_claimed_only_when_it_names_a_reward_and_is_never_drawn_twice()
    {
        using var state = Start();
        var database = InteractVideoDatabaseSingleton.Loaded!;
        var record = DataManager.Instance.CachedGameData;
        var given = new List<RewardDatabase.Result>();
        // A single draw may give nothing, so the test draws repeatedly and handles both outcomes.
        for (int draw = 0; draw < 30; draw++)
        {
            var reward = database.GenerateReward();
            // The box is read straight after its own draw because the static field only holds the
            // latest one.
            var gift = RewardSystem.lastRewardBox;
            if (reward == null)
            {
                // The pattern is false for a missing box as well as for one that is not rewarded,
                // so both pass.
                Assert.False(gift is { Rewarded: true });
                continue;
            }
            Assert.NotEqual(RewardType.Unassigned, reward.Type);
            Assert.True(gift!.Rewarded);
            Assert.Contains(gift.ContentID, record.RemainRewardData.RemainRewardList);
            given.Add(reward);
        }
        // Without this check, thirty empty draws would satisfy the uniqueness test below, since 0
        // equals 0. A repeated reward makes the distinct count smaller, such as 11 against 12.
        Assert.NotEmpty(given);
        Assert.Equal(given.Count, given.Distinct().Count());
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame. It is
    /// evaluated once more after the loop, which lets success on the last frame count, so it must
    /// tolerate repeated calls.
    /// </summary>
    private static bool StepUntil(ShellTestState state, Func<bool> condition, int frames = 300)
    {
        for (int i = 0; i < frames && !condition(); i++) state.Engine.StepSettled();
        return condition();
    }
}
