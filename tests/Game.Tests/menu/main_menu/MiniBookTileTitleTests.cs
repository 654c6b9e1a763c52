/*
 * Checks, through the running menu, that the mini book tiles carry the expected titles for a
 * device language. The test opens the menu, finds the tab whose category holds the books, taps it
 * and reads the tile texts.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Menu;

/// <summary>The mini books' tiles on the menu say what each book is about, as the English menu shows them.</summary>
[Collection("Engine")]
public sealed class MiniBookTileTitleTests
{
    [Theory]
    [InlineData("English", "en_US", new[] { "My Garden", "At the Beach", "Rainy Day", "Good Night" })]
    public void Each_mini_book_tile_is_named_by_its_topic(string system, string locale, string[] titles)
    {
        using var language = BravikWorld.Tests.ShellData.ShellTestState.DeviceLanguageScope(system, locale);
        var scene = new FrameScene();
        try
        {
            MenuSession.Open(scene.Step);
            var books = MinigameTypeConstants.AllMiniBooks;
            var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
            // The tab is found from the first book's category, so the books must share one page or
            // the tile lookup below throws.
            var island = World.CategoriesDatas.First(i => i.Minigames.Any(m => m.MinigameType == books[0])).Type;
            MenuSession.TapTab(scene.Step, island);
            scene.Step(60);
            var page = (GameMenuCategory)strip.Pages[island];
            // Titles come out in the order of AllMiniBooks, which the expected array must follow.
            var shown = books.Select(b => page.MenuTiles.First(t => t.TileEntry?.MinigameType == b).TitleText?.Text).ToArray();
            Assert.Equal(titles, shown);
        }
        finally
        {
            MenuSession.Close();
            scene.Dispose();
        }
    }
}
