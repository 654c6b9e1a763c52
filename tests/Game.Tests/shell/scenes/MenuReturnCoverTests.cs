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
    [InlineData(MinigameType.GameTangram)]
    [InlineData(MinigameType.BookHappyAndSad)]
    public void The_tiles_and_tabs_of_the_page_come_back_to_are_rasterised_under_the_cover(MinigameType type)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-return-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);
        var tile = MenuFromSplash.ShowTile(host, type);
        Assert.NotNull(tile);
        MenuFromSplash.Tap(host, tile!);
        Assert.True(host.StepSettledUntil(static () => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>() is { IsGameReady: true } && !SceneSwitcher.IsLoading
            && EngineObject.FindFirstObjectByType<LwLoader>() == null, 1800), "the game never showed");
        host.Step(30);

        Behaviour? home = null;
        Assert.True(host.StepSettledUntil(() => (home = HomeButton()) != null, 600), "the game showed no home button");
        MenuFromSplash.Tap(host, home!);
        // The frame the cover lifts in draws uncovered: what draws make from it on is counted.
        using var made = new PicturesMadeInDraws();
        bool uncovered = false;
        for (int frame = 0; frame < 1800 && !uncovered; frame++)
        {
            host.SettleWorkers();
            made.Clear();
            host.Step();
            uncovered = SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName && EngineObject.FindFirstObjectByType<LwLoader>() == null;
        }
        Assert.True(uncovered, "the menu never came back uncovered");

        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        bool poppedIn = false;
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            poppedIn |= ShownTiles(strip).Any(static t => t.Transform.LocalScale.X > 1.001f);
        }
        var shown = ShownTiles(strip).ToList();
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

    private static Behaviour? HomeButton()
    {
        static bool Shown(Component c) => c.GameObject.ActiveInHierarchy && c.Transform is RectTransform && c.GameObject.Name is "Exit Button" or "Home Button";
        return EngineObject.FindObjectsByType<UiButton>().FirstOrDefault(static b => Shown(b) && b.Enabled)
            ?? (Behaviour?)EngineObject.FindObjectsByType<Button>().FirstOrDefault(static b => Shown(b) && b.IsInteractable());
    }

    private static IEnumerable<GameMenuBaseTile> ShownTiles(MenuScrollView strip)
    {
        var page = strip.SubMenuController?.GetCurrentMenu() as GameMenuCategory
            ?? strip.Pages.GetValueOrDefault(strip.CurrentCategoryType) as GameMenuCategory;
        return page?.MenuTiles ?? [];
    }
}
