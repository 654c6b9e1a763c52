/*
 * Drives the running App through the menus that lead to a single video, with three tests that
 * share one round trip: open a menu, start an episode, return, and leave by the back key. Each
 * test owns a LessonMenuRun whose host is stepped until a condition holds or a step limit runs
 * out, so nothing is read before the App has reached that state. What was played is read from the
 * static GameSession, which the menus fill when a session starts. The first two tests reach the
 * episode by taps, while the third sends the menu request as a message. The Engine collection
 * keeps these tests from running in parallel with others that use the same static state.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.Lessons.Menus;

/// <summary>
/// The menus of single videos in the running App, by taps: the lesson video category's videos, the art-video page's
/// series and their episodes, and a video series handed to the lesson page; each plays its episode, is open again
/// when the child comes back, and closes by the back key.
/// </summary>
[Collection("Engine")]
public sealed class LessonVideoMenuFlowTests
{
    /// <summary>
    /// Completes guide steps one and two, in that order. The tests that go through the lesson page
    /// call it before OpenLessons; the art-video test does without it.
    /// </summary>
    private static void FinishGuide()
    {
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
    }

    /// <summary>
    /// Parses the text arguments of the current session, so it is only meaningful once
    /// SessionStarted has been waited for.
    /// </summary>
    private static VideoArgs PlayedArgs() => JsonRecords.FromJson<VideoArgs>(GameSession.SessionArgs)!;

    /// <summary>
    /// Presses back once and steps until the strip reports no open sub menu. On a timeout the
    /// message names the menu that stayed open.
    /// </summary>
    private static void BackToStrip(LessonMenuRun run)
    {
        run.PressBack();
        Assert.True(run.Host.StepUntil(() => !run.Strip.SubMenuController!.IsInSubMenu, 120), "back did not close the menu: " + run.SubMenu?.GetType().Name);
    }

    [Fact]
    public void The_lesson_video_category_lists_its_videos_plays_one_and_comes_back_to_them()
    {
        using var run = new LessonMenuRun();
        FinishGuide();
        var page = run.OpenLessons();
        // Category index 2 is the one holding videos instead of courses; the same 2 comes back as
        // the first part of the content index checked after the tap.
        var songs = LessonMenuRun.CategoryTile(page, 2);
        Assert.Equal("共3集", songs.CountText!.Text);
        Assert.Equal("一起唱", songs.NameText!.Text);

        var menu = run.Open<InteractVideoVideoMenu>(songs);
        // Sorted by SortingIndex so that the test does not depend on the order in which the menu
        // holds its tiles, and tiles[1] is surely the second video.
        var tiles = menu.MenuTiles.OfType<InteractVideoVideoTile>().OrderBy(static t => t.VideoEntry!.SortingIndex).ToArray();
        // SortingIndex counts from 1 while the content index's F2 counts from 0: the second video
        // has SortingIndex 2 and F2 1.
        Assert.Equal([1, 2, 3], tiles.Select(static t => t.VideoEntry!.SortingIndex));
        Assert.Equal([0, 1, 2], tiles.Select(static t => t.VideoEntry!.ContentIndex.F2));
        Assert.Equal(["数数歌", "颜色歌", "花园歌"], tiles.Select(static t => t.VideoEntry!.VideoInfo!.Title));
        Assert.All(tiles, static t => Assert.NotNull(t.ContentImage!.Texture));

        run.Finger.Tap(tiles[1]);
        Assert.True(run.Host.StepUntil(() => GameSession.SessionStarted, 120), "the video did not start");
        Assert.Equal(MinigameType.ChineseClassTv, GameSession.LastMiniGamePlayed!.Type);
        var args = PlayedArgs();
        Assert.Equal("IV_Video_ColourSong", args.TitleEn);
        Assert.True(File.Exists(args.VideoUrl), "the shipped video is not a file: " + args.VideoUrl);
        // The tap also records where the child was: category 2, second video (F2 = 1), the
        // remaining parts zero.
        Assert.Equal(new IV_ContentIndex(2, 1, 0, 0), IV_RemoteDataController.Instance.GetLastEntryData());

        run.Finger.ReturnFromEpisode();
        // Waits for IsAppear as well as the type, since a menu that exists but has not appeared
        // yet would not count as reopened.
        Assert.True(run.Host.StepUntil(() => run.SubMenu is InteractVideoVideoMenu { IsAppear: true }, 300), "the video menu did not reopen: " + run.SubMenu?.GetType().Name);
        BackToStrip(run);
        // Closing the sub menu must leave the strip on the lesson page it was opened from.
        Assert.Equal(GameMenuCategoryType.InteractVideos, run.Strip.CurrentCategoryType);
    }

    [Fact]
    public void The_art_video_page_opens_a_series_plays_an_episode_and_reopens_the_series_afterwards()
    {
        using var run = new LessonMenuRun();
        var tile = run.Strip.MainMenu!.MenuBaseTiles.OfType<MainMenuTile>().Single(t => t.OpenCategoryType == GameMenuCategoryType.ArtVideoMenu);
        run.Finger.Tap(tile);
        // Both conditions are needed: the strip can name the category as current while its page
        // has yet to appear.
        Assert.True(run.Host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.ArtVideoMenu
            && run.Strip.Pages[GameMenuCategoryType.ArtVideoMenu].IsAppear, 300), "the art-video page never showed");
        // Lets the shown page run 60 more steps before its tiles are read and tapped.
        run.Host.Step(60);
        var page = Assert.IsType<ArtVideoMenuCategory>(run.Strip.Pages[GameMenuCategoryType.ArtVideoMenu]);
        var series = Assert.Single(page.MenuTiles.OfType<ArtVideoSeriesTile>());
        Assert.Equal("小画家", series.NameText!.Text);
        Assert.True(series.TagObject!.ActiveSelf);

        var menu = run.Open<ArtVideoMenu>(series);
        Assert.Equal("小画家", menu.TitleText!.Text);
        Assert.Equal("新", menu.TagText!.Text);
        var episodes = menu.MenuTiles.OfType<ArtVideoTile>().OrderBy(static t => t.ArtEntry!.SortingIndex).ToArray();
        // These titles go through Translate before they are compared, unlike the song titles,
        // which are compared as stored.
        Assert.Equal(["画彩虹", "画花朵"], episodes.Select(static t => LocalizeStringManager.Translate(t.ArtEntry!.VideoInfo!.Title)));
        // Every episode's record lists the whole series, the tapped one included.
        Assert.All(episodes, e => Assert.Equal(2, e.ArtEntry!.VideoInfo!.AllVideos.Count));

        run.Finger.Tap(episodes[0]);
        Assert.True(run.Host.StepUntil(() => GameSession.SessionStarted, 120), "the episode did not start");
        Assert.Equal(MinigameType.ArtVideo, GameSession.LastMiniGamePlayed!.Type);
        Assert.Equal("IV_Art_Rainbow", PlayedArgs().TitleEn);

        run.Finger.ReturnFromEpisode();
        Assert.True(run.Host.StepUntil(() => run.SubMenu is ArtVideoMenu { IsAppear: true }, 300), "the series did not reopen: " + run.SubMenu?.GetType().Name);
        // The strip has to come back on the art-video page, not just with the right sub menu on
        // top, because the back key then uncovers that page.
        Assert.Equal(GameMenuCategoryType.ArtVideoMenu, run.Strip.CurrentCategoryType);
        BackToStrip(run);
        Assert.True(run.Strip.Pages[GameMenuCategoryType.ArtVideoMenu].IsAppear);
    }

    [Fact]
    public void A_video_series_handed_to_the_lessons_opens_its_lesson_menu_plays_the_named_episode_and_reopens_on_return()
    {
        using var run = new LessonMenuRun();
        FinishGuide();
        run.OpenLessons();
        // Takes the first series with at least two episodes, as the request names Episodes[1].
        // Naming the second one shows that the title is followed, since simply playing the first
        // episode would fail the check.
        var series = World.CategoriseVideoArgs.Values.First(static s => s.Episodes.Length > 1);
        // What the native shell's video list does with a series request (its list is not part of this build).
        var entry = new VideoMenuTileEntry
        {
            VideoTypeName = series.Title,
            TvEpisodes = series,
            StageCategory = StageCategory.TVMenu,
            MenuCategory = 4,
            MinigameType = MinigameType.MoboTimeTv,
            SortingIndex = 1,
            LastVideoTitle = series.Episodes[1].TitleEn,
        };
        // The same entry is stored as the session's last tile and passed as the request's
        // parameter, so the test can later see on it that LastVideoTitle was emptied.
        GameSession.LastMenuTileEntry = entry;
        World.TryFindMinigameEntry(MinigameType.MoboTimeTv, out var request);
        request.SubMenuType = SubMenuTypeEnum.InteractVideoVideo;
        request.SubMenuCategoryParam = entry;
        request.IsSubMenuImmediately = true;
        // No tile is tapped here: the message alone has to bring up the sub menu, with the type,
        // parameter and immediate flag set on the request above.
        MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu, request);

        // The named episode plays at once, through its card.
        Assert.True(run.Host.StepUntil(() => GameSession.SessionStarted, 300), "the named episode did not start");
        Assert.Equal(series.Episodes[1].TitleEn, PlayedArgs().TitleEn);
        // The name is used up by the play. It pairs with the check after the return that the menu
        // reopens without a session starting again.
        Assert.Equal("", entry.LastVideoTitle);

        run.Finger.ReturnFromEpisode();
        // The request asked for the InteractVideoVideo type, yet the menu that opens for a series
        // is a BWVVideoMenu, whose cards are still InteractVideoVideoTile, one for each episode.
        Assert.True(run.Host.StepUntil(() => run.SubMenu is BWVVideoMenu { IsAppear: true }, 300), "the series menu did not reopen: " + run.SubMenu?.GetType().Name);
        var menu = (BWVVideoMenu)run.SubMenu!;
        Assert.Equal(series.Episodes.Length, menu.MenuTiles.OfType<InteractVideoVideoTile>().Count());
        Assert.False(GameSession.SessionStarted);
        BackToStrip(run);
        Assert.Equal(GameMenuCategoryType.InteractVideos, run.Strip.CurrentCategoryType);
        Assert.True(run.Strip.Pages[GameMenuCategoryType.InteractVideos].IsAppear);
    }
}
