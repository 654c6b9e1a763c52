using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back from a game to the menu by its home button, in the whole App: the tiles' pictures of the page the menu shows
/// again (the main island's games reopened, or an island's page of the strip) and the bar's tabs are rasterised under
/// the loader's cover, at the sizes the tiles pop in from and settle at, so no uncovered frame rasterises them on the
/// main thread; the tiles still pop in once the cover has lifted.
/// </summary>
[Collection("Engine")]
public sealed class MenuReturnCoverTests
{
    [Theory]
    [InlineData(MinigameType.GameTangram, false)]
    [InlineData(MinigameType.BookHappyAndSad, false)]
    [InlineData(MinigameType.GameTangram, true)]
    public void The_tiles_and_tabs_of_the_page_come_back_to_are_rasterised_under_the_cover(MinigameType type, bool houseFirst)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-return-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        if (houseFirst) MenuReturnJourney.IntoHouseAndHome(host);
        MenuReturnJourney.IntoGameAndHome(host, type);
        // The frame the cover lifts in draws uncovered: what draws make from it on is counted.
        using var made = new PicturesMadeInDraws();
        Assert.True(MenuReturnJourney.StepUntilUncovered(host, made.Clear), "the menu never came back uncovered");

        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        bool poppedIn = false;
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            poppedIn |= MenuReturnJourney.ShownTiles(strip).Any(static t => t.Transform.LocalScale.X > 1.001f);
        }
        var shown = MenuReturnJourney.ShownTiles(strip).ToList();
        Assert.Contains(shown, t => t.TileEntry?.MinigameType == type);
        Assert.True(poppedIn, "no tile popped in after the cover lifted");
        // The tiles' own pictures and the bar's tabs, at every size their appearance draws them.
        var readAhead = shown.SelectMany(static t => t.GetComponentsInChildren<SvgImage>(true)).Select(static i => i.Picture?.Name ?? "")
            .Where(static n => n.StartsWith(MenuTilePictures.Folder, StringComparison.Ordinal) && n != MenuTilePictures.TileFrame)
            .Concat([MenuSceneBuilder.Pictures + "MenuTabOn", MenuSceneBuilder.Pictures + "MenuTabOff"]).ToHashSet();
        Assert.True(readAhead.Count > 10);
        Assert.DoesNotContain(made.Names, readAhead.Contains);
        Application.Quit();
    }

    /// <summary>
    /// The swipe maze reopens the main island's sub-menu, with its back button and background shapes; the doctor and
    /// the feelings book come back to their island's page of the strip, with the corner's back button. The first two
    /// pages show a tile whose picture is its unlockable's icon (the gift box) rather than the menu's own.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.GameSwipeMaze, true)]
    [InlineData(MinigameType.JobDoctor, true)]
    [InlineData(MinigameType.BookHappyAndSad, false)]
    public void No_picture_is_rasterised_on_the_main_thread_once_the_cover_lifts(MinigameType type, bool giftTile)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-return-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        MenuReturnJourney.IntoGameAndHome(host, type);
        using var made = new PicturesMadeInDraws();
        int madeBefore = 0;
        Assert.True(MenuReturnJourney.StepUntilUncovered(host, () =>
        {
            made.Clear();
            madeBefore = SvgPicture.RastersMadeOnMainThread;
        }), "the menu never came back uncovered");
        // Until the tiles have popped in and settled.
        host.Step(120);

        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var shown = MenuReturnJourney.ShownTiles(strip).ToList();
        Assert.Contains(shown, t => t.TileEntry?.MinigameType == type);
        Assert.Equal(giftTile, shown.Any(static t => t.GetComponentsInChildren<SvgImage>().Any(static i => i.Picture?.Name == RewardPopUpTemplate.GiftBoxPicture)));
        Assert.Contains(EngineObject.FindObjectsByType<SvgImage>(), static i => i.Picture?.Name == MenuPageTemplates.BackPicture);
        Assert.True(SvgPicture.RastersMadeOnMainThread == madeBefore, $"made on the main thread: {string.Join(", ", made.Names)}");
        Application.Quit();
    }
}
