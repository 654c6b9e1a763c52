/*
 * Runs the menu headless against a hand-built overseas catalogue and follows one path through it:
 * tile, episode row, refused tap, playable tap, return. The catalogue and the picture reader are
 * static state, so the fixture goes in after the app has started and comes out again in Dispose.
 * VideoMenuRun does the tapping and waiting, and the assertions read the live menu objects between
 * taps.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// The main menu's overseas videos, headless and by taps: their one tile opens a row of coloured episode cards,
/// an episode without a video is coming soon, a playable one starts with every playable episode, and coming back
/// reopens the row.
/// </summary>
[Collection("Engine")]
public sealed class OverseaVideoSubMenuTests : IDisposable
{
    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-oversea-videos-").FullName);

    public void Dispose()
    {
        VideoCatalogueFixture.Uninstall();
        // The test's host is a using local, so it is already disposed when xUnit calls this and
        // the directory can go.
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Two_series_give_one_row_of_five_cards_with_the_one_without_a_video_coming_soon()
    {
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        // Called without series, this empties both catalogues and hooks up the picture reader. It
        // has to come before the two entries below: run later, it would wipe them.
        VideoCatalogueFixture.Install();
        var dinosaurs = VideoCatalogueFixture.Series("Dinosaurs", 3, 0);
        // The empty address turns the second episode into the coming-soon card and leaves 3 + 2 -
        // 1 = 4 playable ones.
        dinosaurs.Episodes[1].VideoUrl = "";
        World.OverseaVideos[dinosaurs.Title] = dinosaurs;
        World.OverseaVideos["Planets"] = VideoCatalogueFixture.Series("Planets", 2, 2);
        var run = new VideoMenuRun(host);
        run.WaitForMenu();

        var page = run.OpenPage(GameMenuCategoryType.OverSeaVideos);
        var entry = Assert.Single(page.MenuTiles.OfType<OverseaVideoSubMenuTile>());
        run.Tap(entry);
        Assert.True(host.StepUntil(() => run.SubMenu is OverseaVideoMenuCategory { VideoTiles.Count: > 0 }, 120), "the overseas videos did not open");
        host.Step(60);
        var menu = (OverseaVideoMenuCategory)run.SubMenu!;
        var cards = menu.VideoTiles.Cast<OverseaVideoMenuTile>().ToList();

        Assert.Equal(["Dinosaurs 1", "Dinosaurs 2", "Dinosaurs 3", "Planets 1", "Planets 2"], cards.Select(static c => c.TitleText!.Text));
        // The rounded centre heights collapse to one value only when all five cards stand in the
        // same row.
        var rows = cards.Select(static c => MathF.Round(RectTransformUtility.UiScreenRect(c.RectTransform).Center.Y)).Distinct();
        Assert.Single(rows);
        Assert.Equal([false, true, false, false, false], cards.Select(static c => c.TileEntry!.IsComingSoon));
        Assert.True(cards[1].ComingSoonObjects[0].ActiveSelf);
        Assert.Equal(cards[1].ComingSoonBarColor, cards[1].ContentImage!.Color);
        // Each episode, even the one without an address, must carry a list of 4; Single throws if
        // the counts differ.
        Assert.Equal(4, World.OverseaVideos.Values.SelectMany(static s => s.Episodes).Select(static e => e.AllVideos.Count).Distinct().Single());
        Assert.NotEqual(cards[0].BookBackground!.Color, cards[3].BookBackground!.Color);

        // The refused tap comes first, because after a playable one SessionStarted would already
        // be true.
        run.Tap(cards[1]);
        Assert.False(GameSession.SessionStarted, "a coming-soon card plays nothing");
        run.Tap(cards[3]);
        Assert.True(GameSession.SessionStarted);
        var args = JsonRecords.FromJson<VideoArgs>(GameSession.SessionArgs)!;
        Assert.Equal("Planets episode 1", args.TitleEn);
        Assert.Equal(4, args.AllVideos.Count);

        run.ReturnFromEpisode();
        Assert.IsType<OverseaVideoMenuCategory>(run.SubMenu);
        Application.Quit();
    }
}
